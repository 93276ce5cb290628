using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the main screen's tip flags (38, 3); no fields.</summary>
public sealed class CmdMainTipRequestData : RequestLogicCommand<CmdMainTipRequestData>, IRequestFactory<CmdMainTipRequestData>
{
    public static CmdMainTipRequestData Create() => new();

    public CmdMainTipRequestData() : base(MainTipMessage.Id)
    {
    }
}
