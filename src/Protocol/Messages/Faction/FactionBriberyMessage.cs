namespace Protocol.Messages;

/// <summary>Whether the role may bribe the open dungeon boss (26, 2): its bribes left and its gold.</summary>
public static partial class FactionBriberyMessage
{
    public static readonly MessageId Id = new(26, 2);

    /// <summary>Results: may bribe, no bribes left, gold short.</summary>
    public const byte Succeed = 0, CountNotEnough = 1, GoldNotEnough = 2;

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionBriberyMessage.Id;
    }

    /// <summary>Server to client: u8 the result.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionBriberyMessage.Id;
    }
}
