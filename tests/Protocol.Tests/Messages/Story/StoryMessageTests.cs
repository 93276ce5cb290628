/*
 * Checks the story chapter bodies as a table of named cases, each holding a delegate that compares
 * one message with its expected hex. The level and chapter samples are built once and reused, and
 * the chapter's hex embeds the level's, so a change to the level layout shows up in the chapter
 * cases too.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The story chapter messages, each direction against its field list.</summary>
public sealed class StoryMessageTests
{
    /// <summary>
    /// The -1 shows that a signed field is written as FFFFFFFF, and the false between two trues
    /// exposes a swap with either neighbour.
    /// </summary>
    private static readonly StorylineSectionStatsMessage.Level Level = new(0x2710, 0x0186A1, true, false, true, 7, -1, 2, 3);
    private const string LevelBytes = "10270000 A1860100 01 00 01 07 FFFFFFFF 02000000 03000000";

    /// <summary>
    /// Must stay below Level: static fields initialise in textual order, and this one copies Level
    /// into its list.
    /// </summary>
    private static readonly StorylineSectionStatsMessage.Chapter Chapter = new(0x2710, 2, true, false, true, 5,
        ValueList.Of(new StorylineSectionStatsMessage.StarReward(3, true)), ValueList.Of(Level));
    /// <summary>
    /// Both nested lists, star rewards and then levels, have a four-byte count of their own.
    /// </summary>
    private const string ChapterBytes = "10270000 02 01 00 01 05000000" + " 01000000 03000000 01" + " 01000000 " + LevelBytes;

    /// <summary>
    /// A refused 3/3 ends after its code and a refused 3/13 after its two numbers, without even a
    /// zero count, whereas 3/1 without chapters still writes one.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "3/1 request: no fields", () => Golden.Check(new StorylineSectionStatsMessage.Request(), "") },
        { "3/1 answer: chapters then the hour slot", () => Golden.Check(new StorylineSectionStatsMessage.Response(ValueList.Of(Chapter), 9), "01000000 " + ChapterBytes + " 09000000") },
        { "3/1 answer: no chapters", () => Golden.Check(new StorylineSectionStatsMessage.Response(ValueList<StorylineSectionStatsMessage.Chapter>.Empty, 0), "00000000 00000000") },
        { "3/2: show now, cleared, unlocked", () => Golden.Check(new UnlockStorylineSectionMessage.Push(true, 1, 2), "01 01000000 02000000") },
        { "3/3 request: chapter, stars", () => Golden.Check(new ChapterStarRewardMessage.Request(0x2710, 6), "10270000 06000000") },
        { "3/3 claimed: code, items", () => Golden.Check(new ChapterStarRewardMessage.Response(1, ValueList.Of((5u, 6u))), "01 01000000 05000000 06000000") },
        { "3/3 refused: the code alone", () => Golden.Check(new ChapterStarRewardMessage.Response(6, ValueList<(uint, uint)>.Empty), "06") },
        { "3/4: one chapter", () => Golden.Check(new SingleStorylineSectionMessage.Push(Chapter), ChapterBytes) },
        { "3/5: one level", () => Golden.Check(new SingleStorylineRoundMessage.Push(Level), LevelBytes) },
        { "3/13 request: chapter, level, runs, gold as one byte", () => Golden.Check(new RapidStrikeMessage.Request(1, 2, 10, true), "01000000 02000000 0A000000 01") },
        { "3/13 done: code, drops, challenges, runs of rewards", () => Golden.Check(
            new RapidStrikeMessage.Response(1, 2, 3, ValueList.Of(new RapidStrikeMessage.Run(ValueList.Of((7u, -1))))),
            "01 02000000 03000000 01000000 01000000 07000000 FFFFFFFF") },
        { "3/13 refused: code, drops, challenges only", () => Golden.Check(new RapidStrikeMessage.Response(5, 2, 3, ValueList<RapidStrikeMessage.Run>.Empty), "05 02000000 03000000") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        Assert.NotNull(what);
        // The comparison runs only here, so a mismatch fails its own case and not the building of
        // the table.
        check();
    }
}
