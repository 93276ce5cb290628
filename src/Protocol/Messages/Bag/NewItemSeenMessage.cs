namespace Protocol.Messages;

/// <summary>The report that the player has seen new stacks (4, 487); it has no reply.</summary>
public static partial class NewItemSeenMessage
{
    public static readonly MessageId Id = new(4, 487);

    /// <summary>Client to server: i32 n, then n unique id strings.</summary>
    [WireRecord]
    public sealed partial record Request([Count(WireType.I32, NegativeIsEmpty = true)] IReadOnlyList<string> OnlyIds) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => NewItemSeenMessage.Id;

        public bool Equals(Request? other) => other != null && ListEquality.Same(OnlyIds, other.OnlyIds);

        public override int GetHashCode() => ListEquality.Hash(OnlyIds);
    }
}
