namespace Protocol.Messages;

/// <summary>An item id and how many of it: one entry of the gains of an item use, a gift opening or a piece sale.</summary>
[WireRecord]
public readonly partial record struct ItemGain(uint ItemId, uint Count);

/// <summary>The body of the use, gift and sale replies: what the player got (empty when refused).</summary>
public abstract record GainsReply(IReadOnlyList<ItemGain> Gains)
{
    public virtual bool Equals(GainsReply? other) => other != null && ListEquality.Same(Gains, other.Gains);

    public override int GetHashCode() => ListEquality.Hash(Gains);
}

/// <summary>The body of the gift and sale requests: string unique id of the stack, u32 count, u32 item id.</summary>
public abstract record StackItemRequest(string OnlyId, uint Count, uint ItemId);

/// <summary>Value equality for the list fields of message records.</summary>
public static class ListEquality
{
    public static bool Same<T>(IReadOnlyList<T> a, IReadOnlyList<T> b) => a.SequenceEqual(b);

    public static int Hash<T>(IReadOnlyList<T> list) => list.Count;
}
