using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the almanac buffs in force (71, 1); no fields.</summary>
[FeatureFace]
public sealed class CmdRequestHuangLi : RequestLogicCommand<CmdRequestHuangLi>, IRequestFactory<CmdRequestHuangLi>
{
    public static CmdRequestHuangLi Create() => new();

    public CmdRequestHuangLi() : base(HuangLiMessage.Id)
    {
    }

    /// <summary>A fresh writer with no field.</summary>
    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
