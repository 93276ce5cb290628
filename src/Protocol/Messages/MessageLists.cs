using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Counted lists in message bodies.</summary>
public static class MessageLists
{
    /// <summary>
    /// Checks a list count read from a body: negative, or more items of at least
    /// <paramref name="minItemBytes"/> than the rest of the body can hold, is a read error.
    /// </summary>
    public static int Check(AbstractBinaryMsgReader reader, long count, int minItemBytes)
    {
        if (count < 0 || count * Math.Max(1, minItemBytes) > reader.Remaining)
            throw new MsgReadException($"list of {count} items does not fit the body ({reader.BigId},{reader.SmallId})");
        return (int)count;
    }

    /// <summary>
    /// A list count of a body where a negative count stands for an empty list; more items than the
    /// rest of the body can hold is a read error.
    /// </summary>
    public static int CheckOrNone(AbstractBinaryMsgReader reader, long count, int minItemBytes) =>
        count < 0 ? 0 : Check(reader, count, minItemBytes);

    /// <summary>Reads <paramref name="count"/> items, a count already checked against the body.</summary>
    public static ValueList<T> Read<T>(AbstractBinaryMsgReader reader, int count, Func<AbstractBinaryMsgReader, T> read)
    {
        var items = new T[count];
        for (int i = 0; i < count; i++) items[i] = read(reader);
        return new ValueList<T>(items);
    }

    /// <summary>Reads <paramref name="count"/> items, each given <paramref name="state"/> (what the read needs, passed without a closure).</summary>
    public static ValueList<T> Read<T, TState>(AbstractBinaryMsgReader reader, int count, TState state, Func<AbstractBinaryMsgReader, TState, T> read)
    {
        var items = new T[count];
        for (int i = 0; i < count; i++) items[i] = read(reader, state);
        return new ValueList<T>(items);
    }

    /// <summary>Reads <paramref name="count"/> pairs sent as two runs (every first value, then every second), a count already checked.</summary>
    public static ValueList<TItem> ReadColumns<TFirst, TSecond, TItem>(AbstractBinaryMsgReader reader, int count, Func<AbstractBinaryMsgReader, TFirst> first,
        Func<AbstractBinaryMsgReader, TSecond> second, Func<TFirst, TSecond, TItem> make)
    {
        var firsts = new TFirst[count];
        for (int i = 0; i < count; i++) firsts[i] = first(reader);
        var items = new TItem[count];
        for (int i = 0; i < count; i++) items[i] = make(firsts[i], second(reader));
        return new ValueList<TItem>(items);
    }

    /// <summary>
    /// Reads <paramref name="count"/> items, a count already checked against the body, into the
    /// caller's list (emptied first): a body read again into the same list allocates nothing.
    /// </summary>
    public static void ReadInto<T>(AbstractBinaryMsgReader reader, int count, List<T> into, Func<AbstractBinaryMsgReader, T> read)
    {
        into.Clear();
        for (int i = 0; i < count; i++) into.Add(read(reader));
    }

    /// <summary>As <see cref="ReadInto{T}"/>, each item given <paramref name="state"/> without a closure.</summary>
    public static void ReadInto<T, TState>(AbstractBinaryMsgReader reader, int count, List<T> into, TState state, Func<AbstractBinaryMsgReader, TState, T> read)
    {
        into.Clear();
        for (int i = 0; i < count; i++) into.Add(read(reader, state));
    }

    /// <summary>Reads items until the body ends: a list with no count, the body's last field.</summary>
    public static ValueList<T> ReadToEnd<T>(AbstractBinaryMsgReader reader, int minItemBytes, Func<AbstractBinaryMsgReader, T> read)
    {
        var items = new List<T>(Math.Min(reader.Remaining / Math.Max(1, minItemBytes), 1024));
        while (reader.Remaining > 0) items.Add(read(reader));
        return new ValueList<T>(items);
    }

    /// <summary>Lists equal item by item (records holding lists compare with this).</summary>
    public static bool Same<T>(IReadOnlyList<T>? a, IReadOnlyList<T>? b) =>
        ReferenceEquals(a, b) || (a != null && b != null && a.SequenceEqual(b));

    /// <summary>A hash of a list's items, matching <see cref="Same"/>.</summary>
    public static int Hash<T>(IReadOnlyList<T>? list)
    {
        var h = new HashCode();
        if (list != null) foreach (var item in list) h.Add(item);
        return h.ToHashCode();
    }
}
