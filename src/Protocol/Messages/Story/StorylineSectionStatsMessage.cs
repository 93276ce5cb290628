using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The story chapters and their levels (3, 1); the same chapter and level records make the single pushes 3/4 and 3/5.</summary>
public static class StorylineSectionStatsMessage
{
    public static readonly MessageId Id = new(3, 1);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => StorylineSectionStatsMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>One level: chapter, level, unlocked, cleared, on-the-hour drop open, its slot, drops left, challenges left, stars.</summary>
    public sealed record Level(uint ChapterId, uint LevelId, bool Unlocked, bool Cleared, bool DropOpen, byte DropSlot,
        int DropsLeft, int ChallengesLeft, uint Stars)
    {
        public static Level Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadUint8() != 0, r.ReadUint8() != 0,
            r.ReadUint8() != 0, r.ReadUint8(), r.ReadInt32(), r.ReadInt32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ChapterId);
            w.WriteUint32(LevelId);
            w.WriteUint8(Unlocked ? (byte)1 : (byte)0);
            w.WriteUint8(Cleared ? (byte)1 : (byte)0);
            w.WriteUint8(DropOpen ? (byte)1 : (byte)0);
            w.WriteUint8(DropSlot);
            w.WriteInt32(DropsLeft);
            w.WriteInt32(ChallengesLeft);
            w.WriteUint32(Stars);
        }
    }

    /// <summary>A star reward of a chapter: the stars it needs and whether it was claimed.</summary>
    public sealed record StarReward(uint Threshold, bool Claimed);

    /// <summary>One chapter: id, kind, unlocked, opened before, cleared, stars, its star rewards, its levels.</summary>
    public sealed record Chapter(uint Id, byte Kind, bool Unlocked, bool OpenedBefore, bool Cleared, uint Stars,
        ValueList<StarReward> StarRewards, ValueList<Level> Levels)
    {
        public static Chapter Read(AbstractBinaryMsgReader r)
        {
            uint id = r.ReadUint32();
            byte kind = r.ReadUint8();
            bool unlocked = r.ReadUint8() != 0, opened = r.ReadUint8() != 0, cleared = r.ReadUint8() != 0;
            uint stars = r.ReadUint32();
            var rewards = new List<StarReward>();
            for (int i = 0, n = StoryRead.Count(r, "star reward"); i < n; i++) rewards.Add(new StarReward(r.ReadUint32(), r.ReadUint8() != 0));
            var levels = new List<Level>();
            for (int i = 0, n = StoryRead.Count(r, "level"); i < n; i++) levels.Add(Level.Read(r));
            return new Chapter(id, kind, unlocked, opened, cleared, stars, new ValueList<StarReward>(rewards), new ValueList<Level>(levels));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(Id);
            w.WriteUint8(Kind);
            w.WriteUint8(Unlocked ? (byte)1 : (byte)0);
            w.WriteUint8(OpenedBefore ? (byte)1 : (byte)0);
            w.WriteUint8(Cleared ? (byte)1 : (byte)0);
            w.WriteUint32(Stars);
            w.WriteInt32(StarRewards.Count);
            foreach (var s in StarRewards)
            {
                w.WriteUint32(s.Threshold);
                w.WriteUint8(s.Claimed ? (byte)1 : (byte)0);
            }
            w.WriteInt32(Levels.Count);
            foreach (var l in Levels) l.Write(w);
        }
    }

    /// <summary>Server to client: an i32 count of chapters, then the on-the-hour slot (u32).</summary>
    public sealed record Response(ValueList<Chapter> Chapters, uint OClockTimeId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => StorylineSectionStatsMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            var chapters = new List<Chapter>();
            for (int i = 0, n = StoryRead.Count(r, "chapter"); i < n; i++) chapters.Add(Chapter.Read(r));
            return new Response(new ValueList<Chapter>(chapters), r.ReadUint32());
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Chapters.Count);
            foreach (var c in Chapters) c.Write(w);
            w.WriteUint32(OClockTimeId);
        }
    }
}

/// <summary>One chapter pushed after it changed (3, 4).</summary>
public static class SingleStorylineSectionMessage
{
    public static readonly MessageId Id = new(3, 4);

    /// <summary>Client to server: no fields (the client never sends it; the server pushes the chapter by itself).</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SingleStorylineSectionMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new();

        public void Write(AbstractBinaryMsgWriter w) { }
    }

    public sealed record Push(StorylineSectionStatsMessage.Chapter Chapter) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => SingleStorylineSectionMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(StorylineSectionStatsMessage.Chapter.Read(r));

        public void Write(AbstractBinaryMsgWriter w) => Chapter.Write(w);
    }
}

/// <summary>One level pushed after it changed (3, 5).</summary>
public static class SingleStorylineRoundMessage
{
    public static readonly MessageId Id = new(3, 5);

    public sealed record Push(StorylineSectionStatsMessage.Level Level) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => SingleStorylineRoundMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(StorylineSectionStatsMessage.Level.Read(r));

        public void Write(AbstractBinaryMsgWriter w) => Level.Write(w);
    }
}

/// <summary>A chapter was cleared and another unlocked (3, 2): u8 show the notice now, u32 cleared chapter, u32 unlocked chapter.</summary>
public static class UnlockStorylineSectionMessage
{
    public static readonly MessageId Id = new(3, 2);

    public sealed record Push(bool ShowNow, uint ClearedChapterId, uint UnlockedChapterId) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => UnlockStorylineSectionMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadUint8() != 0, r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(ShowNow ? (byte)1 : (byte)0);
            w.WriteUint32(ClearedChapterId);
            w.WriteUint32(UnlockedChapterId);
        }
    }
}

internal static class StoryRead
{
    /// <summary>An i32 count that must not be negative.</summary>
    public static int Count(AbstractBinaryMsgReader r, string what)
    {
        int n = r.ReadInt32();
        if (n < 0) throw new MsgReadException($"negative {what} count {n}");
        return n;
    }

    /// <summary>Item id and count pairs after an i32 count.</summary>
    public static ValueList<(uint Item, uint Count)> Items(AbstractBinaryMsgReader r)
    {
        var list = new List<(uint, uint)>();
        for (int i = 0, n = Count(r, "item"); i < n; i++) list.Add((r.ReadUint32(), r.ReadUint32()));
        return new ValueList<(uint, uint)>(list);
    }
}
