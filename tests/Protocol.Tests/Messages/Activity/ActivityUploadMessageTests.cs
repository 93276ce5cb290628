/*
 * Pins the bodies of the activity configuration uploads, most of which are an id, four times and
 * one or more counted lists. Bodies holds an action per message and the theory runs them against
 * the expected hex. The four rank uploads share RankRewardFields and the two cumulative uploads
 * share CumulativeTierFields, and their rows expect identical bytes, so a change to a shared
 * layout has to be made in all the rows that use it. A separate fact covers the reading side,
 * where a count larger than the body must end in MsgReadException.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The activity configuration uploads, each against its field list.</summary>
public sealed class ActivityUploadMessageTests
{
    /// <summary>
    /// ActivityTimes(1, 2, 3, 4) becomes four eight-byte values, but the treasure hunt writes its
    /// times as four-byte ones and the welfare upload has none. An ActivityItem is eight bytes:
    /// (100101, 3) gives 05870100 03000000. Nested lists carry a count at each level. The rank rows
    /// write 02000000 for two tiers, then 01000000 and one item, then 00000000 for the empty tier,
    /// which therefore keeps its position. Weights are four-byte floats (0.25 is 0000803E), while
    /// damping values are eight-byte doubles. Negative counts are kept as two's complement, so -1
    /// is FFFFFFFF.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "welfare achieved: u32 id", () => Golden.Check(new InitWelfareAchievedMessage.Upload(9003), "2B230000") },
        { "wishing fountain: id, times, u32 pay", () => Golden.Check(new FontanaDiTreviMessage.Upload(9001, new ActivityTimes(1, 2, 3, 4), 30), "29230000 0100000000000000 0200000000000000 0300000000000000 0400000000000000 1E000000") },
        { "reward conversion: id, times, conversions with both item lists", () => Golden.Check(new RewardConversionListMessage.Upload(9002, new ActivityTimes(1, 2, 3, 4), ValueList.Of(new RewardConversionListMessage.Conversion(5, 2, 10, 1, ValueList.Of(new ActivityItem(100101, 3)), ValueList.Of(new ActivityItem(100102, 1), new ActivityItem(100103, -1))))), "2A230000 0100000000000000 0200000000000000 0300000000000000 0400000000000000 01000000 05000000 02000000 0A000000 01000000 01000000 0587010003000000 02000000 0687010001000000 07870100FFFFFFFF") },
        { "flash sale: id, times, goods with their own times", () => Golden.Check(new SecKillMallListMessage.Upload(9004, new ActivityTimes(1, 2, 3, 4), ValueList.Of(new SecKillMallListMessage.Goods(1, 100101, -2, 50, 100, 3, 1, 7, 8))), "2C230000 0100000000000000 0200000000000000 0300000000000000 0400000000000000 01000000 01000000 05870100 FEFFFFFF 32000000 64000000 03000000 01000000 0700000000000000 0800000000000000") },
        { "limited mall: id, times, goods", () => Golden.Check(new TimedMallListMessage.Upload(9002, new ActivityTimes(1, 2, 3, 4), ValueList.Of(new TimedMallListMessage.Goods(1, 100101, 1, 100, 50))), "2A230000 0100000000000000 0200000000000000 0300000000000000 0400000000000000 01000000 01000000 05870100 01000000 64000000 32000000") },
        { "UpdateCombatPowerRankMessage: id, times, tiers of items", () => Golden.Check(new UpdateCombatPowerRankMessage.Upload(new RankRewardFields(9005, new ActivityTimes(1, 2, 3, 4), ValueList.Of(ValueList.Of(new ActivityItem(100101, 1)), ValueList<ActivityItem>.Empty))), "2D230000 0100000000000000 0200000000000000 0300000000000000 0400000000000000 02000000 01000000 0587010001000000 00000000") },
        { "UpdateLevelRankMessage: id, times, tiers of items", () => Golden.Check(new UpdateLevelRankMessage.Upload(new RankRewardFields(9005, new ActivityTimes(1, 2, 3, 4), ValueList.Of(ValueList.Of(new ActivityItem(100101, 1)), ValueList<ActivityItem>.Empty))), "2D230000 0100000000000000 0200000000000000 0300000000000000 0400000000000000 02000000 01000000 0587010001000000 00000000") },
        { "UpdateConsumeRankMessage: id, times, tiers of items", () => Golden.Check(new UpdateConsumeRankMessage.Upload(new RankRewardFields(9005, new ActivityTimes(1, 2, 3, 4), ValueList.Of(ValueList.Of(new ActivityItem(100101, 1)), ValueList<ActivityItem>.Empty))), "2D230000 0100000000000000 0200000000000000 0300000000000000 0400000000000000 02000000 01000000 0587010001000000 00000000") },
        { "UpdatePayRankMessage: id, times, tiers of items", () => Golden.Check(new UpdatePayRankMessage.Upload(new RankRewardFields(9005, new ActivityTimes(1, 2, 3, 4), ValueList.Of(ValueList.Of(new ActivityItem(100101, 1)), ValueList<ActivityItem>.Empty))), "2D230000 0100000000000000 0200000000000000 0300000000000000 0400000000000000 02000000 01000000 0587010001000000 00000000") },
        { "lucky bag: id, times, prizes with f32 weights", () => Golden.Check(new TimedFukubukuroRecordListMessage.Upload(9006, new ActivityTimes(1, 2, 3, 4), ValueList.Of(new TimedFukubukuroRecordListMessage.Prize(100101, 2, 0.25f))), "2E230000 0100000000000000 0200000000000000 0300000000000000 0400000000000000 01000000 05870100 02000000 0000803E") },
        { "treasure hunt: id, four i32 times, lists, nested lists, f64 damping", () => Golden.Check(new TreasureHuntingMessage.Upload(9004, 10, 20, 30, 40, ValueList.Of(100101u, 100102u), ValueList.Of(1, 1), ValueList.Of(10), ValueList.Of(ValueList.Of(100103u)), ValueList.Of(ValueList.Of(1)), ValueList.Of(0.6, 0.4)), "2C230000 0A000000 14000000 1E000000 28000000 02000000 05870100 06870100 02000000 01000000 01000000 01000000 0A000000 01000000 01000000 07870100 01000000 01000000 01000000 02000000 333333333333E33F 9A9999999999D93F") },
        { "activity id list: i32 n × u32", () => Golden.Check(new OperationActivityListMessage.Upload(ValueList.Of(9001u, 9002u)), "02000000 29230000 2A230000") },
        { "CumulativeConsumeListMessage: id, times, u8 reset, amount tiers", () => Golden.Check(new CumulativeConsumeListMessage.Upload(new CumulativeTierFields(9007, new ActivityTimes(1, 2, 3, 4), 1, ValueList.Of(new AmountTier(600, ValueList.Of(new ActivityItem(100101, 2)))))), "2F230000 0100000000000000 0200000000000000 0300000000000000 0400000000000000 01 01000000 58020000 01000000 0587010002000000") },
        { "CumulativePayListMessage: id, times, u8 reset, amount tiers", () => Golden.Check(new CumulativePayListMessage.Upload(new CumulativeTierFields(9007, new ActivityTimes(1, 2, 3, 4), 1, ValueList.Of(new AmountTier(600, ValueList.Of(new ActivityItem(100101, 2)))))), "2F230000 0100000000000000 0200000000000000 0300000000000000 0400000000000000 01 01000000 58020000 01000000 0587010002000000") },
        { "single pay: id, times, u8 reset, tiers with reward count", () => Golden.Check(new SinglePayListMessage.Upload(9001, new ActivityTimes(1, 2, 3, 4), 0, ValueList.Of(new SinglePayListMessage.Tier(6, 1, ValueList.Of(new ActivityItem(100101, 1))))), "29230000 0100000000000000 0200000000000000 0300000000000000 0400000000000000 00 01000000 06000000 01000000 01000000 0587010001000000") },
        { "continuous pay: id, times, day tiers", () => Golden.Check(new UpdateContinuousPayMessage.Upload(9008, new ActivityTimes(1, 2, 3, 4), ValueList.Of(new UpdateContinuousPayMessage.Tier(3, 60, ValueList.Of(new ActivityItem(100101, 1))))), "30230000 0100000000000000 0200000000000000 0300000000000000 0400000000000000 01000000 03000000 3C000000 01000000 0587010001000000") },
        { "week fund: id, times, u32 fund, days of items", () => Golden.Check(new WeekFundInfoMessage.Upload(9009, new ActivityTimes(1, 2, 3, 4), 98, ValueList.Of(ValueList.Of(new ActivityItem(100101, 5)))), "31230000 0100000000000000 0200000000000000 0300000000000000 0400000000000000 62000000 01000000 01000000 0587010005000000") },
    };

    /// <summary>
    /// Bodies is read as a static member, and its rows contain delegates, which xUnit cannot
    /// serialize by default. Test runners may therefore show the theory as one case until it runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_upload_matches_its_field_list(string what, Action check)
    {
        // The label carries no expectation of its own; it only names the failing row, so it must
        // stay non-empty and should describe the layout being compared.
        Assert.NotEmpty(what);
        // The message is built inside the delegate, not while Bodies is enumerated. A constructor
        // that throws therefore fails its own row and leaves the other rows running.
        check();
    }

    /// <summary>
    /// The activity id list is a four-byte count followed by four-byte ids. Here the count is the
    /// whole body, so Read has to notice that nothing follows it instead of reserving room for the
    /// announced ids.
    /// </summary>
    [Fact]
    public void A_list_count_the_body_cannot_hold_is_a_read_error()
    {
        // Little-endian for 2147483647, the largest i32. It also probes the size check: multiplied
        // by four bytes per id in 32-bit arithmetic it wraps to -4, which would pass a plain
        // comparison with the bytes left.
        var body = Convert.FromHexString("FFFFFF7F");
        // The range runs from 0 to the array's full length, so once the count is read the reader
        // has no bytes left.
        var reader = new Wq.Engine.Net.BinaryMsgReader(155, 50, Wq.Engine.Net.MsgType.Logic, body, 0, body.Length);
        // Assert.Throws accepts this exact exception type only. An OutOfMemoryException or an
        // index error from an unchecked count would fail the test.
        Assert.Throws<Wq.Engine.Net.MsgReadException>(() => OperationActivityListMessage.Upload.Read(reader));
    }
}
