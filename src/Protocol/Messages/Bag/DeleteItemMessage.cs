using Wq.Engine.Net;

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

/// <summary>A list of strings as i32 n, then n strings.</summary>
public static class StringList
{
    public static IReadOnlyList<string> Read(AbstractBinaryMsgReader reader)
    {
        int n = reader.ReadInt32();
        var list = new List<string>();
        for (int i = 0; i < n; i++) list.Add(reader.ReadString());
        return list;
    }

    public static void Write(AbstractBinaryMsgWriter writer, IReadOnlyList<string> list)
    {
        writer.WriteInt32(list.Count);
        foreach (string s in list) writer.WriteString(s);
    }
}
