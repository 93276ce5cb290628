using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks whether the role may bribe the open dungeon boss (26, 2).</summary>
public sealed class CmdSendBriberyBossMessage : RequestLogicCommand<CmdSendBriberyBossMessage>, IRequestFactory<CmdSendBriberyBossMessage>
{
    public static CmdSendBriberyBossMessage Create() => new();

    public CmdSendBriberyBossMessage() : base(FactionBriberyMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
