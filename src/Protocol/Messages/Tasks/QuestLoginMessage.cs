using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The quests of a role at login (15, 1).</summary>
public static class QuestLoginMessage
{
    public static readonly MessageId Id = new(15, 1);

    /// <summary>The kind byte whose quest carries its i32 progress needed.</summary>
    public const byte ActivityKind = 11;

    /// <summary>One quest: its kind (the quest type), the record, and for an activity quest the progress needed.</summary>
    public readonly record struct Entry(byte Kind, QuestRecord Quest, int MaxProgress = 0);

    /// <summary>Server to client: i32 count, then per quest u8 kind, the record, and for kind 11 an i32 more.</summary>
    public sealed record Push(ValueList<Entry> Quests) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => QuestLoginMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader)
        {
            int count = MessageLists.Check(reader, reader.ReadInt32(), 1 + QuestRecord.Size);
            var list = new Entry[count];
            for (int i = 0; i < count; i++)
            {
                byte kind = reader.ReadUint8();
                var quest = QuestRecord.Read(reader);
                list[i] = new Entry(kind, quest, kind == ActivityKind ? reader.ReadInt32() : 0);
            }
            return new Push(new ValueList<Entry>(list));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt32(Quests.Count);
            foreach (var e in Quests)
            {
                writer.WriteUint8(e.Kind);
                e.Quest.Write(writer);
                if (e.Kind == ActivityKind) writer.WriteInt32(e.MaxProgress);
            }
        }
    }
}
