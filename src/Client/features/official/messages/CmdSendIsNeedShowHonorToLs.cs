using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks whether an imperial edict waits to be shown (31, 13); no fields.</summary>
[FeatureFace]
public sealed class CmdSendIsNeedShowHonorToLs : RequestLogicCommand<CmdSendIsNeedShowHonorToLs>, IRequestFactory<CmdSendIsNeedShowHonorToLs>
{
    public static CmdSendIsNeedShowHonorToLs Create() => new();

    public CmdSendIsNeedShowHonorToLs() : base(ShowHonorMessage.Id)
    {
    }
}
