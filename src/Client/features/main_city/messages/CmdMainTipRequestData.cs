using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the main screen's tip flags (38, 3); no fields.</summary>
public sealed class CmdMainTipRequestData : RequestLogicCommand<CmdMainTipRequestData>
{
    public CmdMainTipRequestData() : base(MainTipMessage.Id)
    {
    }
}
