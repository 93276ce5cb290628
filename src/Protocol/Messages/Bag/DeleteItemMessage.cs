namespace Protocol.Messages;

/// <summary>The deletion push (4, 15): the unique ids of the stacks that are gone.</summary>
public static partial class DeleteItemMessage
{
    public static readonly MessageId Id = new(4, 15);

    /// <summary>Server to client: i32 n, then n unique id strings.</summary>
    [WireRecord]
    public sealed partial record Push([Count(WireType.I32, NegativeIsEmpty = true)] IReadOnlyList<string> OnlyIds) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => DeleteItemMessage.Id;

        public bool Equals(Push? other) => other != null && ListEquality.Same(OnlyIds, other.OnlyIds);

        public override int GetHashCode() => ListEquality.Hash(OnlyIds);
    }
}

