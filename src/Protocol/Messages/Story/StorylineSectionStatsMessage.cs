using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The story chapters and their levels (3, 1); the same chapter and level records make the single pushes 3/4 and 3/5.</summary>
public static partial class StorylineSectionStatsMessage
{
    public static readonly MessageId Id = new(3, 1);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => StorylineSectionStatsMessage.Id;
    }

    /// <summary>One level: chapter, level, unlocked, cleared, on-the-hour drop open, its slot, drops left, challenges left, stars.</summary>
    [WireRecord]
    public sealed partial record Level(uint ChapterId, uint LevelId, bool Unlocked, bool Cleared, bool DropOpen, byte DropSlot,
        int DropsLeft, int ChallengesLeft, uint Stars)
    {
    }

    /// <summary>A star reward of a chapter: the stars it needs and whether it was claimed.</summary>
    [WireRecord]
    public sealed partial record StarReward(uint Threshold, bool Claimed);

    /// <summary>One chapter: id, kind, unlocked, opened before, cleared, stars, its star rewards, its levels.</summary>
    [WireRecord]
    public sealed partial record Chapter(uint Id, byte Kind, bool Unlocked, bool OpenedBefore, bool Cleared, uint Stars,
        ValueList<StarReward> StarRewards, ValueList<Level> Levels)
    {
    }

    /// <summary>Server to client: an i32 count of chapters, then the on-the-hour slot (u32).</summary>
    [WireRecord]
    public sealed partial record Response(ValueList<Chapter> Chapters, uint OClockTimeId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => StorylineSectionStatsMessage.Id;
    }
}

/// <summary>One chapter pushed after it changed (3, 4).</summary>
public static partial class SingleStorylineSectionMessage
{
    public static readonly MessageId Id = new(3, 4);

    /// <summary>Client to server: no fields (the client never sends it; the server pushes the chapter by itself).</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SingleStorylineSectionMessage.Id;
    }

    [WireRecord]
    public sealed partial record Push(StorylineSectionStatsMessage.Chapter Chapter) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => SingleStorylineSectionMessage.Id;
    }
}

/// <summary>One level pushed after it changed (3, 5).</summary>
public static partial class SingleStorylineRoundMessage
{
    public static readonly MessageId Id = new(3, 5);

    [WireRecord]
    public sealed partial record Push(StorylineSectionStatsMessage.Level Level) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => SingleStorylineRoundMessage.Id;
    }
}

/// <summary>A chapter was cleared and another unlocked (3, 2): u8 show the notice now, u32 cleared chapter, u32 unlocked chapter.</summary>
public static partial class UnlockStorylineSectionMessage
{
    public static readonly MessageId Id = new(3, 2);

    [WireRecord]
    public sealed partial record Push(bool ShowNow, uint ClearedChapterId, uint UnlockedChapterId) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => UnlockStorylineSectionMessage.Id;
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
