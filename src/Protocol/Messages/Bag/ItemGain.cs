using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>An item id and how many of it: one entry of the gains of an item use, a gift opening or a piece sale.</summary>
[WireRecord]
public readonly partial record struct ItemGain(uint ItemId, uint Count);

/// <summary>The gains list shared by the use, gift and sale replies: i32 n, then n × (u32 item id, u32 count).</summary>
public static class ItemGains
{
    public static IReadOnlyList<ItemGain> Read(AbstractBinaryMsgReader reader)
    {
        int n = reader.ReadInt32();
        var gains = new List<ItemGain>();
        for (int i = 0; i < n; i++) gains.Add(new ItemGain(reader.ReadUint32(), reader.ReadUint32()));
        return gains;
    }

    public static void Write(AbstractBinaryMsgWriter writer, IReadOnlyList<ItemGain> gains)
    {
        writer.WriteInt32(gains.Count);
        foreach (var g in gains)
        {
            writer.WriteUint32(g.ItemId);
            writer.WriteUint32(g.Count);
        }
    }
}

/// <summary>The body of the use, gift and sale replies: what the player got (empty when refused).</summary>
public abstract record GainsReply(IReadOnlyList<ItemGain> Gains)
{
    public void Write(AbstractBinaryMsgWriter writer) => ItemGains.Write(writer, Gains);

    public virtual bool Equals(GainsReply? other) => other != null && ListEquality.Same(Gains, other.Gains);

    public override int GetHashCode() => ListEquality.Hash(Gains);
}

/// <summary>The body of the gift and sale requests: string unique id of the stack, u32 count, u32 item id.</summary>
public abstract record StackItemRequest(string OnlyId, uint Count, uint ItemId)
{
    public void Write(AbstractBinaryMsgWriter writer)
    {
        writer.WriteString(OnlyId);
        writer.WriteUint32(Count);
        writer.WriteUint32(ItemId);
    }
}

/// <summary>Value equality for the list fields of message records.</summary>
public static class ListEquality
{
    public static bool Same<T>(IReadOnlyList<T> a, IReadOnlyList<T> b) => a.SequenceEqual(b);

    public static int Hash<T>(IReadOnlyList<T> list) => list.Count;
}
