namespace Protocol.Messages;

/// <summary>Resets the faction dungeon (26, 5): every boss back at its full hit points.</summary>
public static partial class FactionResetCopyMessage
{
    public static readonly MessageId Id = new(26, 5);

    /// <summary>Results: reset, not allowed, the faction's contribution short.</summary>
    public const byte Succeed = 0, AuthorityNotEnough = 1, FactionExpNotEnough = 2;

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionResetCopyMessage.Id;
    }

    /// <summary>Server to client: u8 the result.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionResetCopyMessage.Id;
    }
}
