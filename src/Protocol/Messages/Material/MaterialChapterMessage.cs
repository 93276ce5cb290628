namespace Protocol.Messages;

/// <summary>The material chapters (73, 1): one request and one reply, both led by their sub-type.</summary>
public static partial class MaterialChapterMessage
{
    public static readonly MessageId Id = new(73, 1);

    /// <summary>The sub-types: the whole state, a battle's count, a sweep, the daily reset, a bought challenge.</summary>
    public const int MainRefresh = 0, ChapterChallenge = 1, ChapterSweep = 2, Resetting = 3, AddCount = 4;

    /// <summary>A material chapter and the challenges used of it today.</summary>
    [WireRecord]
    public readonly partial record struct Chapter(uint ChapterId, uint ChapterType, int ChallengeCounts);

    /// <summary>A level (small chapter) and its completion (1 completed).</summary>
    [WireRecord]
    public readonly partial record struct Level(uint SmallChapterId, uint CompleteType, uint CompleteState);

    /// <summary>An item a sweep paid.</summary>
    [WireRecord]
    public readonly partial record struct Item(uint ItemId, uint Count);

    /// <summary>
    /// Client to server: i32 sub-type; a sweep (2) then u32 level id; a purchase (4) then u32 material
    /// chapter id, written only when not 0 (a bare purchase cannot be read back: it names no chapter).
    /// </summary>
    [WireRecord]
    public sealed partial record Request(int Type, [When("Type is ChapterSweep or AddCount"), Omit("Type == AddCount && Id == 0")] uint Id = 0) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => MaterialChapterMessage.Id;
    }

    /// <summary>
    /// Server to client: i32 sub-type, then by sub-type — 0: i32 count of (u32 chapter, u32 type,
    /// i32 used), i32 count of (u32 level, u32 complete type, u32 complete state); 1: i32 used, u32
    /// level, u32 state; 2: i32 count of (u32 item, u32 count), i32 used; 3: nothing; 4: i32 used,
    /// i32 bought today, i32 result. Any other sub-type carries nothing more.
    /// </summary>
    [WireRecord]
    public sealed partial record Response(int Type,
        [When("Type == MainRefresh"), Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Chapter> Chapters,
        [When("Type == MainRefresh"), Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Level> Levels,
        [When("Type == ChapterSweep"), Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Item> Items,
        [When("Type is ChapterChallenge or ChapterSweep or AddCount")] int ChallengeCounts,
        [When("Type == ChapterChallenge")] uint ChapterId,
        [When("Type == ChapterChallenge")] uint ChallengeState,
        [When("Type == AddCount")] int Bought,
        [When("Type == AddCount")] int Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => MaterialChapterMessage.Id;

        public static Response Refresh(IEnumerable<Chapter> chapters, IEnumerable<Level> levels) =>
            new(MainRefresh, new ValueList<Chapter>(chapters), new ValueList<Level>(levels), ValueList<Item>.Empty, 0, 0, 0, 0, 0);

        public static Response Challenge(int used, uint levelId, uint state) =>
            new(ChapterChallenge, ValueList<Chapter>.Empty, ValueList<Level>.Empty, ValueList<Item>.Empty, used, levelId, state, 0, 0);

        public static Response Sweep(IEnumerable<Item> items, int used) =>
            new(ChapterSweep, ValueList<Chapter>.Empty, ValueList<Level>.Empty, new ValueList<Item>(items), used, 0, 0, 0, 0);

        public static Response Reset() => Other(Resetting);

        public static Response Purchase(int used, int bought, int result) =>
            new(AddCount, ValueList<Chapter>.Empty, ValueList<Level>.Empty, ValueList<Item>.Empty, used, 0, 0, bought, result);

        /// <summary>A sub-type without a body.</summary>
        public static Response Other(int type) => new(type, ValueList<Chapter>.Empty, ValueList<Level>.Empty, ValueList<Item>.Empty, 0, 0, 0, 0, 0);
    }
}
