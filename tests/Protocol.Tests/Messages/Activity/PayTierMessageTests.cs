/*
 * Pins the wire bodies of the single, cumulative and continuous pay messages and of the cumulative
 * consume messages. A row of Bodies pairs a label with a delegate that builds one message and
 * hands it to Golden.Check with the expected bytes in hex. xUnit feeds the rows to the theory,
 * which runs the delegate, so a message is built only when its own row runs. Supporting another
 * layout means adding a row, not a method.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The pay and consume tier states and claims, each against its field list.</summary>
public sealed class PayTierMessageTests
{
    /// <summary>
    /// Numbers are little-endian: id 9001 is 0x2329, hence 29230000. Widths differ between
    /// look-alike states: the single pay state writes claimed as four bytes, the cumulative one as
    /// one byte, so tier 300 unclaimed is 2C010000 00. Success is also coded in opposite ways: a
    /// tier claim grants with 1 and a refusal ends after its 0, while the continuous claim grants
    /// with 0 and its refusal 2 still carries an item count of 0.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "single pay state: id, n × (tier, reached, claimed)", () => Golden.Check(new SinglePayListMessage.Reply(9001, ValueList.Of(new SinglePayListMessage.Progress(6, 2, 1), new SinglePayListMessage.Progress(30, 0, 0))), "29230000 02000000 06000000 02000000 01000000 1E000000 00000000 00000000") },
        { "cumulative pay state: id, total, n × (tier, u8 claimed), trailing u8 red dot", () => Golden.Check(new CumulativePayListMessage.Reply(new CumulativeProgressFields(9006, 100, ValueList.Of(new TierClaimed(60, 1), new TierClaimed(300, 0)), 0)), "2E230000 64000000 02000000 3C000000 01 2C010000 00 00") },
        { "cumulative consume state with its red dot on", () => Golden.Check(new CumulativeConsumeListMessage.Reply(new CumulativeProgressFields(9007, 300, ValueList.Of(new TierClaimed(100, 0)), 1)), "2F230000 2C010000 01000000 64000000 00 01") },
        { "single pay claim: id, tier", () => Golden.Check(new SinglePayGetRewardMessage.Request(new TierClaimFields(9001, 30)), "29230000 1E000000") },
        { "cumulative pay claim: id, tier", () => Golden.Check(new CumulativePayGetRewardMessage.Request(new TierClaimFields(9006, 60)), "2E230000 3C000000") },
        { "cumulative consume claim: id, tier", () => Golden.Check(new CumulativeConsumeGetRewardMessage.Request(new TierClaimFields(9007, 100)), "2F230000 64000000") },
        { "claim granted: u8 1, n × (u32 item, u32 count)", () => Golden.Check(new SinglePayGetRewardMessage.Response(new TierClaimResult(true, ValueList.Of(new ActivityItem(100101, 2)))), "01 01000000 05870100 02000000") },
        { "claim refused: u8 0 alone", () => Golden.Check(new CumulativeConsumeGetRewardMessage.Response(TierClaimResult.Refused), "00") },
        { "continuous pay claim: id, day", () => Golden.Check(new GetContinuousPayRewardMessage.Request(9008, 2), "30230000 02000000") },
        { "continuous pay claim granted: u8 0, the items", () => Golden.Check(new GetContinuousPayRewardMessage.Response(0, ValueList.Of(new ActivityItem(101000, 2))), "00 01000000 888A0100 02000000") },
        { "continuous pay claim refused: its code, the count still there", () => Golden.Check(new GetContinuousPayRewardMessage.Response(2, ValueList<ActivityItem>.Empty), "02 00000000") },
        { "continuous pay state: id, day, pay, u8 finish, n × (day, u8 finish, u8 claimed, pay)", () => Golden.Check(new UpdateContinuousPayMessage.Reply(9008, 2, 6, 0, ValueList.Of(new UpdateContinuousPayMessage.PayDay(1, 1, 0, 30))), "30230000 02000000 06000000 00 01000000 01000000 01 00 1E000000") },
        { "cumulative pay claim granted with no items", () => Golden.Check(new CumulativePayGetRewardMessage.Response(new TierClaimResult(true, ValueList<ActivityItem>.Empty)), "01 00000000") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        // Puts the label to use, since xUnit's analyser flags a theory parameter that is never
        // read, and rejects a row with an empty one.
        Assert.NotEmpty(what);
        check();
    }
}
