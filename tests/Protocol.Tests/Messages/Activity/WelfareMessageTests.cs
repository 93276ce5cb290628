/*
 * Pins the bodies of the week-fund draw and of the lunch and dinner sweep-roll messages. Some rows
 * of Bodies hold one check and others group several related messages in a block, all run by the
 * single theory at the end.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The week-fund draw (155, 67) and the sweep rolls (77, 1–6) against their field lists.</summary>
public sealed class WelfareMessageTests
{
    public static TheoryData<string, Action> Bodies => new()
    {
        { "week-fund draw: u32 id, u32 day", () => Golden.Check(new WeekFundRewardMessage.Request(9002, 3), "2A230000 03000000") },
        { "week-fund reward: u32 n × (u32 item, i32 count)", () => Golden.Check(
            new WeekFundRewardMessage.Response(new ValueList<ActivityItem>([new ActivityItem(100103, 5)])), "01000000 07870100 05000000") },
        { "week-fund reward, none", () => Golden.Check(new WeekFundRewardMessage.Response(ValueList<ActivityItem>.Empty), "00000000") },
        { "sweep-roll requests carry nothing", () =>
            {
                // These requests are told apart by their type alone, so the expected body is the
                // empty string.
                Golden.Check(new SweepRollMessages.InfoRequest(), "");
                Golden.Check(new SweepRollMessages.LunchRequest(), "");
                Golden.Check(new SweepRollMessages.PayLunchRequest(), "");
                Golden.Check(new SweepRollMessages.DinnerRequest(), "");
                Golden.Check(new SweepRollMessages.PayDinnerRequest(), "");
            } },
        { "sweep-roll states: u32 lunch, u32 dinner", () =>
            {
                // Lunch 1 and dinner 2 differ, so writing them in the wrong order would show.
                Golden.Check(new SweepRollMessages.InfoReply(1, 2), "01000000 02000000");
                Golden.Check(new SweepRollMessages.UpdatePush(3, 0), "03000000 00000000");
            } },
        { "sweep-roll claims: u32 lunch, u32 dinner, u8 result", () =>
            {
                // The claim replies repeat both states and then add the result as a single byte,
                // so 4 is 04 and not 04000000.
                Golden.Check(new SweepRollMessages.LunchReply(3, 0, 4), "03000000 00000000 04");
                Golden.Check(new SweepRollMessages.DinnerReply(3, 3, 5), "03000000 03000000 05");
            } },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        Assert.NotEmpty(what);
        // A failed check throws, so in a grouped row the checks after it do not run.
        check();
    }
}
