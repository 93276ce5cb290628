namespace Protocol.Messages;

/// <summary>One decoration of the player's list: its id and three flags.</summary>
[WireRecord]
public readonly partial record struct DecorationEntry(uint Id, bool IsOwn, bool IsDecorated, bool IsNew);

/// <summary>The player's decorations (6, 6).</summary>
public static partial class DecorationListMessage
{
    public static readonly MessageId Id = new(6, 6);

    /// <summary>Client to server: the list is asked for with no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DecorationListMessage.Id;
    }

    /// <summary>Server to client: an i32 count of decorations (0 or less carries none), then the rebuild-the-lists flag.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] IReadOnlyList<DecorationEntry> Decorations, bool IsUpdateListOverAll) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => DecorationListMessage.Id;

        public bool Equals(Response? other) => other != null && IsUpdateListOverAll == other.IsUpdateListOverAll && MessageLists.Same(Decorations, other.Decorations);

        public override int GetHashCode() => HashCode.Combine(IsUpdateListOverAll, MessageLists.Hash(Decorations));
    }
}
