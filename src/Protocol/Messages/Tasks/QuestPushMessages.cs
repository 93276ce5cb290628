using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A quest given to the role (15, 3).</summary>
public static class CreateQuestMessage
{
    public static readonly MessageId Id = new(15, 3);

    /// <summary>Server to client: the quest record.</summary>
    public sealed record Push(QuestRecord Quest) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => CreateQuestMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) => new(QuestRecord.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => Quest.Write(writer);
    }
}

/// <summary>A quest's state and progress changed (15, 4).</summary>
public static class QuestDoingMessage
{
    public static readonly MessageId Id = new(15, 4);

    /// <summary>Server to client: u32 id, u8 state, i32 progress.</summary>
    public sealed record Push(uint QuestId, byte State, int Progress) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => QuestDoingMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint8(), reader.ReadInt32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(QuestId);
            writer.WriteUint8(State);
            writer.WriteInt32(Progress);
        }
    }
}

/// <summary>A quest finished (15, 5).</summary>
public static class QuestFinishMessage
{
    public static readonly MessageId Id = new(15, 5);

    /// <summary>Server to client: u32 id, u8 state.</summary>
    public sealed record Push(uint QuestId, byte State) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => QuestFinishMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(QuestId);
            writer.WriteUint8(State);
        }
    }
}

/// <summary>An NPC's talk menu (15, 6).</summary>
public static class QuestDialogMessage
{
    public static readonly MessageId Id = new(15, 6);

    /// <summary>Server to client: u32 NPC id, string menu XML.</summary>
    public sealed record Push(uint NpcId, string Menu) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => QuestDialogMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadString());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(NpcId);
            writer.WriteString(Menu);
        }
    }
}

/// <summary>The main line again (15, 8).</summary>
public static class QuestRefreshMessage
{
    public static readonly MessageId Id = new(15, 8);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => QuestRefreshMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: a u8 count, then the quest records.</summary>
    public sealed record Response(ValueList<QuestRecord> Quests) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => QuestRefreshMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            var list = MessageLists.Read(reader, MessageLists.Check(reader, reader.ReadUint8(), QuestRecord.Size), QuestRecord.Read);
            return new Response(list);
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            if (Quests.Count > byte.MaxValue) throw new InvalidOperationException($"{Quests.Count} quests do not fit the u8 count of (15, 8)");
            writer.WriteUint8((byte)Quests.Count);
            foreach (var q in Quests) q.Write(writer);
        }
    }
}

/// <summary>An NPC's task mark (15, 9).</summary>
public static class QuestTipsMessage
{
    public static readonly MessageId Id = new(15, 9);

    /// <summary>Server to client: u32 NPC id, u32 scene unit id, u8 mark.</summary>
    public sealed record Push(uint NpcId, uint TempId, byte Mark) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => QuestTipsMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(NpcId);
            writer.WriteUint32(TempId);
            writer.WriteUint8(Mark);
        }
    }
}

/// <summary>A quest film (15, 10): the talk lines to play for a quest.</summary>
public static class QuestFilmMessage
{
    public static readonly MessageId Id = new(15, 10);

    /// <summary>Server to client: u32 quest, i32 status, i32 type, i32 count, then the talk line ids.</summary>
    public sealed record Push(uint QuestId, int Status, int Type, ValueList<uint> TalkLines) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => QuestFilmMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader)
        {
            uint quest = reader.ReadUint32();
            int status = reader.ReadInt32();
            int type = reader.ReadInt32();
            var lines = MessageLists.Read(reader, MessageLists.CheckOrNone(reader, reader.ReadInt32(), 4), static reader => reader.ReadUint32());
            return new Push(quest, status, type, lines);
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(QuestId);
            writer.WriteInt32(Status);
            writer.WriteInt32(Type);
            writer.WriteInt32(TalkLines.Count);
            foreach (uint id in TalkLines) writer.WriteUint32(id);
        }
    }
}

/// <summary>The pushes of module 15 that carry nothing the client reads: 11, 13, 14 and the first pull 21.</summary>
public static class QuestSignalMessages
{
    public static readonly MessageId PracticeRefreshId = new(15, 11);
    public static readonly MessageId ClientFinishId = new(15, 13);
    public static readonly MessageId CompleteMarkId = new(15, 14);
    public static readonly MessageId FirstPullId = new(15, 21);

    /// <summary>The first pull (15, 21): no fields; the client answers with the refresh request.</summary>
    public sealed record FirstPull : IMessageBody<FirstPull>
    {
        static MessageId IMessageBody<FirstPull>.Id => FirstPullId;

        public static FirstPull Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}

/// <summary>An NPC-visit removal (15, 15).</summary>
public static class ToNpcVisitDelMessage
{
    public static readonly MessageId Id = new(15, 15);

    /// <summary>Server to client: u16 unit, u8 x, u8 y.</summary>
    public sealed record Push(ushort TmpId, byte X, byte Y) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ToNpcVisitDelMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint16(), reader.ReadUint8(), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint16(TmpId);
            writer.WriteUint8(X);
            writer.WriteUint8(Y);
        }
    }
}

/// <summary>Activity quests (15, 22).</summary>
public static class CreateActivityQuestMessage
{
    public static readonly MessageId Id = new(15, 22);

    /// <summary>One reward of an activity quest: u32 item, i32 count.</summary>
    public readonly record struct Reward(uint ItemId, int Count);

    /// <summary>
    /// Client to server: i32 n and n quest ids (u32); i32 m and m counts needed (i32); i32 k reward
    /// lists, each an i32 e and e rewards.
    /// </summary>
    public sealed record Request(ValueList<uint> TaskIds, ValueList<int> NeedCounts, ValueList<ValueList<Reward>> Rewards) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CreateActivityQuestMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader)
        {
            int n = MessageLists.Check(reader, reader.ReadInt32(), 4);
            var ids = new uint[n];
            for (int i = 0; i < n; i++) ids[i] = reader.ReadUint32();
            int m = MessageLists.Check(reader, reader.ReadInt32(), 4);
            var needs = new int[m];
            for (int i = 0; i < m; i++) needs[i] = reader.ReadInt32();
            int k = MessageLists.Check(reader, reader.ReadInt32(), 4);
            var rewards = new ValueList<Reward>[k];
            for (int i = 0; i < k; i++)
            {
                rewards[i] = MessageLists.Read(reader, MessageLists.Check(reader, reader.ReadInt32(), 8), static reader => new Reward(reader.ReadUint32(), reader.ReadInt32()));
            }
            return new Request(new ValueList<uint>(ids), new ValueList<int>(needs), new ValueList<ValueList<Reward>>(rewards));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt32(TaskIds.Count);
            foreach (uint id in TaskIds) writer.WriteUint32(id);
            writer.WriteInt32(NeedCounts.Count);
            foreach (int c in NeedCounts) writer.WriteInt32(c);
            writer.WriteInt32(Rewards.Count);
            foreach (var list in Rewards)
            {
                writer.WriteInt32(list.Count);
                foreach (var r in list)
                {
                    writer.WriteUint32(r.ItemId);
                    writer.WriteInt32(r.Count);
                }
            }
        }
    }

    /// <summary>Server to client: i32 count, then the activity quests.</summary>
    public sealed record Response(ValueList<ActivityQuestRecord> Quests) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CreateActivityQuestMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            var list = MessageLists.Read(reader, MessageLists.Check(reader, reader.ReadInt32(), ActivityQuestRecord.Size), ActivityQuestRecord.Read);
            return new Response(list);
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt32(Quests.Count);
            foreach (var q in Quests) q.Write(writer);
        }
    }
}
