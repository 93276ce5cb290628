namespace Protocol.Messages;

/// <summary>Whether the role has applied to each listed faction (26, 131).</summary>
public static partial class FactionApplyStateMessage
{
    public static readonly MessageId Id = new(26, 131);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionApplyStateMessage.Id;
    }

    /// <summary>One faction's state.</summary>
    [WireRecord]
    public sealed partial record State(ulong FactionId, bool Applied);

    /// <summary>Server to client: an i32 count (none when not above 0), then u64 faction id and u8 applied.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<State> States) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionApplyStateMessage.Id;
    }
}
