using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Carries the bribe out after its hit-point check (26, 3); no reply.</summary>
public sealed class CmdSendLsBriberyBoss : RequestLogicCommand<CmdSendLsBriberyBoss>, IRequestFactory<CmdSendLsBriberyBoss>
{
    public static CmdSendLsBriberyBoss Create() => new();

    public CmdSendLsBriberyBoss() : base(FactionBriberyCarryMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
