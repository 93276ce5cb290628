using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Booleans of the battle messages: a byte where only 1 is true.</summary>
public static class BattleBool
{
    public static bool Read(AbstractBinaryMsgReader reader) => reader.ReadUint8() == 1;

    public static void Write(AbstractBinaryMsgWriter writer, bool value) => writer.WriteUint8(value ? (byte)1 : (byte)0);

    /// <summary>A list of u32 ids: an i32 count, then the ids.</summary>
    public static ValueList<uint> ReadIds(AbstractBinaryMsgReader reader)
    {
        return MessageLists.Read(reader, MessageLists.Check(reader, reader.ReadInt32(), 4), static reader => reader.ReadUint32());
    }

    /// <summary>The ids into the caller's list (emptied first).</summary>
    public static void ReadIds(AbstractBinaryMsgReader reader, List<uint> into)
    {
        into.Clear();
        int n = MessageLists.Check(reader, reader.ReadInt32(), 4);
        for (int i = 0; i < n; i++) into.Add(reader.ReadUint32());
    }

    public static void WriteIds(AbstractBinaryMsgWriter writer, IReadOnlyList<uint> ids)
    {
        writer.WriteInt32(ids.Count);
        // by index: a list seen through its interface would box its enumerator
        for (int i = 0; i < ids.Count; i++) writer.WriteUint32(ids[i]);
    }
}
