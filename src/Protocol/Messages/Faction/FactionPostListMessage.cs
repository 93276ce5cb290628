namespace Protocol.Messages;

/// <summary>The own faction's post slots (26, 45).</summary>
public static partial class FactionPostListMessage
{
    public static readonly MessageId Id = new(26, 45);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionPostListMessage.Id;
    }

    /// <summary>One slot: its key, post kind and holder (both empty when vacant).</summary>
    [WireRecord]
    public sealed partial record Slot(uint TagKeyId, uint PostId, string UserName, string UserId);

    /// <summary>Server to client: an i32 count, then the slots.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Slot> Slots) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionPostListMessage.Id;
    }
}
