namespace Protocol.Messages;

/// <summary>The bag-grid push (4, 105): grids owned and grid purchases made.</summary>
public static partial class BagGridMessage
{
    public static readonly MessageId Id = new(4, 105);

    /// <summary>Server to client: u32 grids, u32 purchases.</summary>
    [WireRecord]
    public sealed partial record Push(uint Count, uint BuyCount) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => BagGridMessage.Id;
    }

    /// <summary>Client to server, no fields: asks for the grids (the client never sends it; they arrive as pushes).</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BagGridMessage.Id;
    }
}
