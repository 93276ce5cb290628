using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>An item id and how many of it: one entry of the gains of an item use, a gift opening or a piece sale.</summary>
public readonly record struct ItemGain(uint ItemId, uint Count);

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

/// <summary>Value equality for the list fields of message records.</summary>
public static class ListEquality
{
    public static bool Same<T>(IReadOnlyList<T> a, IReadOnlyList<T> b) => a.SequenceEqual(b);

    public static int Hash<T>(IReadOnlyList<T> list) => list.Count;
}
