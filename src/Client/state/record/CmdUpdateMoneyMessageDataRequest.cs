using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// Asks for the money amounts (7, 1): one byte "all", then, when not all, one byte holding the
/// type's low eight bits. The peer reads exactly these bytes, so distinct types can collide.
/// </summary>
public class CmdUpdateMoneyMessageDataRequest : RequestLogicCommand<CmdUpdateMoneyMessageDataRequest>, IRequestFactory<CmdUpdateMoneyMessageDataRequest>
{
    public static CmdUpdateMoneyMessageDataRequest Create() => new();

    public CmdUpdateMoneyMessageDataRequest() : base(UpdateMoneyMessage.Id)
    {
    }

    /// <summary>The request message, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(bool all, MoneyType money)
    {
        AbstractBinaryMsgWriter writer = CreateNewWriter();
        new UpdateMoneyMessage.Request(all, (byte)((uint)money & 0xFF)).Write(writer);
        return writer;
    }
}
