namespace Protocol.Messages;

/// <summary>Opening lucky bags (155, 16).</summary>
public static partial class UseFukubukuroMessage
{
    public static readonly MessageId Id = new(155, 16);

    /// <summary>Client to server: u32 activity id, u32 bags to open.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId, uint Draws) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseFukubukuroMessage.Id;
    }

    /// <summary>One prize won: u32 item, u32 count.</summary>
    [WireRecord]
    public readonly partial record struct Won(uint ItemId, uint ItemNumber);

    /// <summary>Server to client: u8 result (any value but 0 is a draw made), i32 n × (u32 item, u32 count); the count is always sent.</summary>
    [WireRecord]
    public sealed partial record Response(byte Back, ValueList<Won> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UseFukubukuroMessage.Id;
    }
}
