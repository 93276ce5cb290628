using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A quest as the server sends it: u32 id, u8 state, i32 progress.</summary>
public readonly record struct QuestRecord(uint Id, byte State, int Progress)
{
    public const int Size = 9;

    public static QuestRecord Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint8(), reader.ReadInt32());

    public void Write(AbstractBinaryMsgWriter writer)
    {
        writer.WriteUint32(Id);
        writer.WriteUint8(State);
        writer.WriteInt32(Progress);
    }

    /// <summary>An i32 count, then the quests.</summary>
    public static ValueList<QuestRecord> ReadList(AbstractBinaryMsgReader reader)
    {
        return MessageLists.Read(reader, MessageLists.Check(reader, reader.ReadInt32(), Size), Read);
    }

    public static void WriteList(AbstractBinaryMsgWriter writer, IReadOnlyList<QuestRecord> quests)
    {
        writer.WriteInt32(quests.Count);
        foreach (var q in quests) q.Write(writer);
    }
}

/// <summary>An activity quest: the quest record and the i32 progress it needs.</summary>
public readonly record struct ActivityQuestRecord(QuestRecord Quest, int MaxProgress)
{
    public const int Size = QuestRecord.Size + 4;

    public static ActivityQuestRecord Read(AbstractBinaryMsgReader reader) => new(QuestRecord.Read(reader), reader.ReadInt32());

    public void Write(AbstractBinaryMsgWriter writer)
    {
        Quest.Write(writer);
        writer.WriteInt32(MaxProgress);
    }
}
