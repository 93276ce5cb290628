using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks whether a sign-up is open and for which post (31, 18); no fields.</summary>
public sealed class CmdSendVerifyOfficialApplyTimeToLs : RequestLogicCommand<CmdSendVerifyOfficialApplyTimeToLs>, IRequestFactory<CmdSendVerifyOfficialApplyTimeToLs>
{
    public static CmdSendVerifyOfficialApplyTimeToLs Create() => new();

    public CmdSendVerifyOfficialApplyTimeToLs() : base(VerifyApplyTimeMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new VerifyApplyTimeMessage.Request().Write(writer);
        return writer;
    }
}
