using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The material chapters (73, 1): one request and one reply, both led by their sub-type.</summary>
public static class MaterialChapterMessage
{
    public static readonly MessageId Id = new(73, 1);

    /// <summary>The sub-types: the whole state, a battle's count, a sweep, the daily reset, a bought challenge.</summary>
    public const int MainRefresh = 0, ChapterChallenge = 1, ChapterSweep = 2, Resetting = 3, AddCount = 4;

    /// <summary>A material chapter and the challenges used of it today.</summary>
    public readonly record struct Chapter(uint ChapterId, uint ChapterType, int ChallengeCounts);

    /// <summary>A level (small chapter) and its completion (1 completed).</summary>
    public readonly record struct Level(uint SmallChapterId, uint CompleteType, uint CompleteState);

    /// <summary>An item a sweep paid.</summary>
    public readonly record struct Item(uint ItemId, uint Count);

    /// <summary>
    /// Client to server: i32 sub-type; a sweep (2) then u32 level id; a purchase (4) then u32 material
    /// chapter id, written only when not 0 (a bare purchase cannot be read back: it names no chapter).
    /// </summary>
    public sealed record Request(int Type, uint Id = 0) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => MaterialChapterMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader)
        {
            int type = reader.ReadInt32();
            return type is ChapterSweep or AddCount ? new Request(type, reader.ReadUint32()) : new Request(type);
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt32(Type);
            if (Type == ChapterSweep || (Type == AddCount && Id != 0)) writer.WriteUint32(Id);
        }
    }

    /// <summary>
    /// Server to client: i32 sub-type, then by sub-type — 0: i32 count of (u32 chapter, u32 type,
    /// i32 used), i32 count of (u32 level, u32 complete type, u32 complete state); 1: i32 used, u32
    /// level, u32 state; 2: i32 count of (u32 item, u32 count), i32 used; 3: nothing; 4: i32 used,
    /// i32 bought today, i32 result. Any other sub-type carries nothing more.
    /// </summary>
    public sealed record Response(int Type, ValueList<Chapter> Chapters, ValueList<Level> Levels, int ChallengeCounts, uint ChapterId,
        uint ChallengeState, ValueList<Item> Items, int Bought, int Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => MaterialChapterMessage.Id;

        public static Response Refresh(IEnumerable<Chapter> chapters, IEnumerable<Level> levels) =>
            new(MainRefresh, new ValueList<Chapter>(chapters), new ValueList<Level>(levels), 0, 0, 0, ValueList<Item>.Empty, 0, 0);

        public static Response Challenge(int used, uint levelId, uint state) =>
            new(ChapterChallenge, ValueList<Chapter>.Empty, ValueList<Level>.Empty, used, levelId, state, ValueList<Item>.Empty, 0, 0);

        public static Response Sweep(IEnumerable<Item> items, int used) =>
            new(ChapterSweep, ValueList<Chapter>.Empty, ValueList<Level>.Empty, used, 0, 0, new ValueList<Item>(items), 0, 0);

        public static Response Reset() => Other(Resetting);

        public static Response Purchase(int used, int bought, int result) =>
            new(AddCount, ValueList<Chapter>.Empty, ValueList<Level>.Empty, used, 0, 0, ValueList<Item>.Empty, bought, result);

        /// <summary>A sub-type without a body.</summary>
        public static Response Other(int type) => new(type, ValueList<Chapter>.Empty, ValueList<Level>.Empty, 0, 0, 0, ValueList<Item>.Empty, 0, 0);

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            int type = reader.ReadInt32();
            switch (type)
            {
                case MainRefresh:
                {
                    var chapters = MessageLists.Read(reader, MessageLists.CheckOrNone(reader, reader.ReadInt32(), 12),
                        static r => new Chapter(r.ReadUint32(), r.ReadUint32(), r.ReadInt32()));
                    var levels = MessageLists.Read(reader, MessageLists.CheckOrNone(reader, reader.ReadInt32(), 12),
                        static r => new Level(r.ReadUint32(), r.ReadUint32(), r.ReadUint32()));
                    return Refresh(chapters, levels);
                }
                case ChapterChallenge:
                    return Challenge(reader.ReadInt32(), reader.ReadUint32(), reader.ReadUint32());
                case ChapterSweep:
                {
                    var items = MessageLists.Read(reader, MessageLists.CheckOrNone(reader, reader.ReadInt32(), 8), static r => new Item(r.ReadUint32(), r.ReadUint32()));
                    return Sweep(items, reader.ReadInt32());
                }
                case AddCount:
                    return Purchase(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                default:
                    return Other(type);
            }
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt32(Type);
            switch (Type)
            {
                case MainRefresh:
                    writer.WriteInt32(Chapters.Count);
                    foreach (var c in Chapters)
                    {
                        writer.WriteUint32(c.ChapterId);
                        writer.WriteUint32(c.ChapterType);
                        writer.WriteInt32(c.ChallengeCounts);
                    }
                    writer.WriteInt32(Levels.Count);
                    foreach (var l in Levels)
                    {
                        writer.WriteUint32(l.SmallChapterId);
                        writer.WriteUint32(l.CompleteType);
                        writer.WriteUint32(l.CompleteState);
                    }
                    break;
                case ChapterChallenge:
                    writer.WriteInt32(ChallengeCounts);
                    writer.WriteUint32(ChapterId);
                    writer.WriteUint32(ChallengeState);
                    break;
                case ChapterSweep:
                    writer.WriteInt32(Items.Count);
                    foreach (var i in Items)
                    {
                        writer.WriteUint32(i.ItemId);
                        writer.WriteUint32(i.Count);
                    }
                    writer.WriteInt32(ChallengeCounts);
                    break;
                case AddCount:
                    writer.WriteInt32(ChallengeCounts);
                    writer.WriteInt32(Bought);
                    writer.WriteInt32(Result);
                    break;
            }
        }
    }
}
