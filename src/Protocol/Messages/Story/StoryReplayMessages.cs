namespace Protocol.Messages;

/// <summary>A replayable story round: u32 chapter, u32 round, u8 unlocked.</summary>
[WireRecord]
public readonly partial record struct StoryRoundRecord(uint ChapterId, uint RoundId, bool Unlocked)
{
    public const int Size = 9;
}

/// <summary>A replayable story chapter: u32 id, u8 unlocked, i32 count and its rounds.</summary>
[WireRecord]
public sealed partial record StoryChapterRecord(uint ChapterId, bool Unlocked, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<StoryRoundRecord> Rounds)
{
    public const int MinSize = 9;
}

/// <summary>The replayable story chapters (80, 1).</summary>
public static partial class StoryDataMessage
{
    public static readonly MessageId Id = new(80, 1);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => StoryDataMessage.Id;
    }

    /// <summary>Server to client: i32 count, then the chapters.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<StoryChapterRecord> Chapters) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => StoryDataMessage.Id;
    }
}

/// <summary>One replayable chapter again (80, 2).</summary>
public static partial class SingleStoryChapterMessage
{
    public static readonly MessageId Id = new(80, 2);

    /// <summary>Client to server: u32 chapter.</summary>
    [WireRecord]
    public sealed partial record Request(uint ChapterId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SingleStoryChapterMessage.Id;
    }

    /// <summary>Server to client: one chapter.</summary>
    [WireRecord]
    public sealed partial record Response(StoryChapterRecord Chapter) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SingleStoryChapterMessage.Id;
    }
}

/// <summary>One replayable round again (80, 3).</summary>
public static partial class SingleStoryRoundMessage
{
    public static readonly MessageId Id = new(80, 3);

    /// <summary>Client to server: u32 round.</summary>
    [WireRecord]
    public sealed partial record Request(uint RoundId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SingleStoryRoundMessage.Id;
    }

    /// <summary>Server to client: one round.</summary>
    [WireRecord]
    public sealed partial record Response(StoryRoundRecord Round) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SingleStoryRoundMessage.Id;
    }
}

/// <summary>Unlocks the story round of a level whose talk was played (80, 4); answered by (80, 3).</summary>
public static partial class UnlockStoryRoundMessage
{
    public static readonly MessageId Id = new(80, 4);

    /// <summary>Client to server: u32 level.</summary>
    [WireRecord]
    public sealed partial record Request(uint LevelId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UnlockStoryRoundMessage.Id;
    }
}
