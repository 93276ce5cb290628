/*
 * Checks request bodies that are empty or hold a single field, using one data-driven test. Bodies
 * supplies pairs of a label and a delegate, and the theory runs each delegate as its own case. A
 * delegate builds its request and hands it to Golden.Check with the expected hex, so a new request
 * needs only a new row. The rows also record field widths: a one-byte choice is written as 02, a
 * four-byte number as 65000000.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The requests the broadcasts and the jumps send for features still to come, against their field lists.</summary>
public sealed class RefreshRequestMessageTests
{
    /// <summary>
    /// The checks are wrapped in delegates so that they run inside the test and not while this list
    /// is built; a mismatch then fails its own row and leaves the others to run. The module and
    /// command numbers in a label are plain text for the reader. An empty hex string means the
    /// request has no body bytes at all. The value 101 is 0x65, and "u-77" is its byte length 4
    /// followed by 75 2D 37 37.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "StorylineSectionStatsMessage (3, 1): no fields", () => Golden.Check(new StorylineSectionStatsMessage.Request(), "") },
        { "ClearChallengeFrequencyMessage (3, 12): the round", () => Golden.Check(new ClearChallengeFrequencyMessage.Request(101), "65000000") },
        { "BiographyListMessage (20, 5): no fields", () => Golden.Check(new BiographyListMessage.Request(), "") },
        { "BeforeUpdatePieceStoreMessage (13, 2): the refresh type", () => Golden.Check(new BeforeUpdatePieceStoreMessage.Request(2), "02") },
        { "PieceStoreDeadlineMessage (13, 3): no fields", () => Golden.Check(new PieceStoreDeadlineMessage.Request(), "") },
        { "InitConversionMessage (27, 1): no fields", () => Golden.Check(new InitConversionMessage.Request(), "") },
        { "NewsAndStrengMessage (17, 1): no fields", () => Golden.Check(new NewsAndStrengMessage.Request(), "") },
        { "WeeklyMessage (17, 2): no fields", () => Golden.Check(new WeeklyMessage.Request(), "") },
        { "DayCountRefreshMessage (28, 2): no fields", () => Golden.Check(new DayCountRefreshMessage.Request(), "") },
        { "CheckCanGetSalaryMessage (28, 5): no fields", () => Golden.Check(new CheckCanGetSalaryMessage.Request(), "") },
        { "ArenaFrequencyRefreshMessage (32, 1): no fields", () => Golden.Check(new ArenaFrequencyRefreshMessage.Request(), "") },
        { "WorldBossCountdownDeadlineMessage (56, 7): no fields", () => Golden.Check(new WorldBossCountdownDeadlineMessage.Request(), "") },
        { "FactionMemberListMessage (26, 35): the sort order", () => Golden.Check(new FactionMemberListMessage.Request(2), "02") },
        { "FactionShopMessage (26, 39): what is asked", () => Golden.Check(new FactionShopMessage.Request(2), "02") },
        { "FactionPrayMessage (26, 43): no fields", () => Golden.Check(new FactionPrayMessage.Request(), "") },
        { "FactionPhotoCopyDataMessage (26, 57): no fields", () => Golden.Check(new FactionPhotoCopyDataMessage.Request(), "") },
        { "IsHaveFactionMessage (26, 28): where the jump goes", () => Golden.Check(new IsHaveFactionMessage.Request(101), "65000000") },
        { "ScheduleRewardStateMessage (20, 20): no fields", () => Golden.Check(new ScheduleRewardStateMessage.Request(), "") },
        { "QuestResetMessage (15, 20): no fields", () => Golden.Check(new QuestResetMessage.Request(), "") },
        { "OwnRankMessage (22, 3): no fields", () => Golden.Check(new OwnRankMessage.Request(), "") },
        { "UpdateAppointTaskListMessage (45, 1): no fields", () => Golden.Check(new UpdateAppointTaskListMessage.Request(), "") },
        { "UpdateAppointTimesMessage (45, 8): the change asked", () => Golden.Check(new UpdateAppointTimesMessage.Request(2), "02") },
        { "FishingTimesMessage (64, 1): no fields", () => Golden.Check(new FishingTimesMessage.Request(), "") },
        { "UpdateLoveValueMessage (65, 30): whose love value", () => Golden.Check(new UpdateLoveValueMessage.Request(2), "02") },
        { "PersonInfoMessage (29, 1): the player", () => Golden.Check(new PersonInfoMessage.Request("u-77"), "04000000 752D3737") },
    };

    /// <summary>
    /// MemberData reads Bodies by name, so the property has to stay public and static, and its two
    /// type arguments must match the parameters below in order.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_request_matches_its_field_list(string what, Action check)
    {
        // The label takes no part in the byte comparison; it only has to be present so that a
        // failing row can be recognised.
        Assert.NotEmpty(what);
        check();
    }
}
