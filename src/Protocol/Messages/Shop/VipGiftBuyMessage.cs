namespace Protocol.Messages;

/// <summary>Buys a VIP level's gift (18, 2).</summary>
public static partial class VipGiftBuyMessage
{
    public static readonly MessageId Id = new(18, 2);

    /// <summary>Client to server: the privilege row's id.</summary>
    [WireRecord]
    public sealed partial record Request(uint RowId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => VipGiftBuyMessage.Id;
    }

    /// <summary>Server to client: the row and the result (3 bought; 1 VIP too low, 2 gold short, 4 other).</summary>
    [WireRecord]
    public sealed partial record Response(uint RowId, byte Num) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => VipGiftBuyMessage.Id;
    }
}
