using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Carries the bribe out after its hit-point check (26, 3); no reply.</summary>
public sealed class CmdSendLsBriberyBoss : RequestLogicCommand<CmdSendLsBriberyBoss>
{
    public CmdSendLsBriberyBoss() : base(FactionBriberyCarryMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
