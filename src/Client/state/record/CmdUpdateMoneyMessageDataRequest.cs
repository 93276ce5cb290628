using Wq.Engine.Net;

namespace Client;

/// <summary>
/// Asks for the money amounts (7, 1): one byte "all", then, when not all, one byte holding the
/// type's low eight bits. The peer reads exactly these bytes, so distinct types can collide.
/// </summary>
public class CmdUpdateMoneyMessageDataRequest : RequestLogicCommand<CmdUpdateMoneyMessageDataRequest>
{
    public CmdUpdateMoneyMessageDataRequest() : base(7, 1)
    {
    }

    /// <summary>The request message, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(bool all, MoneyType money)
    {
        AbstractBinaryMsgWriter writer = CreateNewWriter();
        writer.WriteUint8(all ? (byte)1 : (byte)0);
        if (!all) writer.WriteUint8((byte)((uint)money & 0xFF));
        return writer;
    }
}
