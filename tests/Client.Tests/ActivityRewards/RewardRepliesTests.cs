/*
 * Feeds typed responses to the activity readers through the inherited Feed and checks two
 * outcomes: the notices raised, with their codes and payloads, and the records kept in the
 * activity data. Claim answers are compared through Describe, which brings their different payload
 * types into one text form. State replies are looked up by activity id, then checked again through
 * the order of their notice codes.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;
using Client.Tests.Activity;

namespace Client.Tests.ActivityRewards;

/// <summary>The login, level, online and pay activities' replies as bytes: what the activity data stores and tells.</summary>
public sealed class RewardRepliesTests : ActivityRepliesFixture
{
    private static readonly ValueList<ActivityItem> Won = ValueList.Of(new ActivityItem(500001, 20), new ActivityItem(100003, 2));

    private static TierClaimResult Claim(bool back, params ActivityItem[] items) => new(back, new ValueList<ActivityItem>(items));

    /// <summary>
    /// Pairs ids with amounts by position, giving for example 500001x20,100003x2. Zip stops at the
    /// shorter list, so a missing id or amount shows up as a missing pair.
    /// </summary>
    private static string Items(List<uint> ids, List<uint> counts) => string.Join(",", ids.Zip(counts, (i, n) => i + "x" + n));

    /// <summary>
    /// The success part is a bool for some claims and a number for others, so it prints as True or
    /// as 1. The sign-in box puts its box type in front, and an unlisted payload type gives "?",
    /// which matches no expected text. A new claim kind needs its own arm here.
    /// </summary>
    private static string Describe(object? payload) => payload switch
    {
        SevenDayLoginRewardData d => d.Back + ":" + Items(d.ItemIdList, d.ItemNumberList),
        LevelRewardGetRewardData d => d.Back + ":" + Items(d.ItemIdList, d.ItemNumberList),
        OnlineRewardGetRewardData d => d.Back + ":" + Items(d.IdList, d.NumberList),
        GetContinuousPayRewardData d => d.Back + ":" + Items(d.ItemIdList, d.ItemNumberList),
        RemedySignInData d => d.Back + ":" + Items(d.ItemIdList, d.ItemNumberList),
        SignInTreasureBoxData d => d.TreasureBoxType + " " + d.Back + ":" + Items(d.ItemIdList, d.ItemNumberList),
        PayTierRewardData d => d.Back + ":" + Items(d.ItemIdList, d.ItemNumberList),
        _ => "?",
    };

    /// <summary>
    /// Each row holds a label, the feeding step, the expected notice codes and the text expected
    /// before the items. The feed is wrapped in an Action because this data is built before the
    /// test instance exists; it has to run inside the test, once the fixture is set up.
    /// </summary>
    public static TheoryData<string, Action, int[], string> Claims => new()
    {
        { "seven-day login", () => Feed(new SevenDayLoginRewardReader(), new SevenDayLoginRewardMessage.Response(true, Won)), [14, 28], "True" },
        { "make-up sign-in", () => Feed(new RemedySignInReader(), new RemedySignInMessage.Response(0, Won)), [11], "0" },
        { "sign-in box", () => Feed(new SignInTreasureBoxReader(), new SignInTreasureBoxMessage.Response(true, 2, Won)), [12], "TWO True" },
        { "level reward", () => Feed(new LevelRewardGetRewardReader(), new LevelRewardGetRewardMessage.Response(true, Won)), [16], "True" },
        { "online reward", () => Feed(new OnlineRewardGetRewardReader(), new OnlineRewardGetRewardMessage.Response(true, Won)), [29], "True" },
        { "continuous pay", () => Feed(new GetContinuousPayRewardReader(), new GetContinuousPayRewardMessage.Response(1, Won)), [49], "1" },
        { "single pay", () => Feed(new SinglePayGetRewardReader(), new SinglePayGetRewardMessage.Response(new TierClaimResult(true, Won))), [33], "True" },
        { "cumulative pay", () => Feed(new CumulativePayGetRewardReader(), new CumulativePayGetRewardMessage.Response(new TierClaimResult(true, Won))), [31], "True" },
        { "cumulative consume", () => Feed(new CumulativeConsumeGetRewardReader(), new CumulativeConsumeGetRewardMessage.Response(new TierClaimResult(true, Won))), [41], "True" },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_claims_answer_is_told_with_its_success_and_every_item_it_gave(string _, Action receive, int[] codes, string head)
    {
        // The codes are compared before the payloads because Assert.All passes on an empty list.
        // The seven-day login expects two notices, 14 and 28, and both must carry the same result.
        receive();
        Assert.Equal(codes, Notices.Select(n => n.Code));
        Assert.All(Notices, n => Assert.Equal(head + ":500001x20,100003x2", Describe(n.Payload)));
    }

    [Fact]
    public void A_pay_claims_record_refilled_by_the_next_answer_holds_only_that_answers_items()
    {
        // One reader handles both answers, so items left from the first would show up as
        // 500001x20,100003x2 beside the second answer's 500002x1. Just the last notice is
        // examined.
        var reader = new SinglePayGetRewardReader();
        Feed(reader, new SinglePayGetRewardMessage.Response(new TierClaimResult(true, Won)));
        Feed(reader, new SinglePayGetRewardMessage.Response(Claim(true, new ActivityItem(500002, 1))));
        Assert.Equal("True:500002x1", Describe(Notices[^1].Payload));
    }

    [Fact]
    public void The_state_replies_store_a_record_under_their_activity_with_its_tiers()
    {
        // Each reply uses its own activity id, which is the key its record is looked up by below.
        // The online time travels as ticks, and the claimed marks of the cumulative replies as 1
        // or 0.
        Feed(new UpdateSevenDayLoginReader(), new UpdateSevenDayLoginMessage.Response(105, true,
            ValueList.Of(new SevenDayMark(1, true, true), new SevenDayMark(2, true, false), new SevenDayMark(3, false, false))));
        Feed(new LevelRewardListReader(), new LevelRewardListMessage.Response(1102, ValueList.Of(new TierMark(10, true), new TierMark(20, false))));
        Feed(new OnlineRewardListReader(), new OnlineRewardListMessage.Response(1101, TimeSpan.FromMinutes(45).Ticks, ValueList.Of(new TierMark(30, true))));
        Feed(new SinglePayListReader(), new SinglePayListMessage.Reply(9010, ValueList.Of(new SinglePayListMessage.Progress(1, 2, 1), new SinglePayListMessage.Progress(2, 0, 0))));
        Feed(new CumulativePayListReader(), new CumulativePayListMessage.Reply(new CumulativeProgressFields(9001, 680, ValueList.Of(new TierClaimed(1, 1), new TierClaimed(2, 0)), 1)));
        Feed(new CumulativeConsumeListReader(), new CumulativeConsumeListMessage.Reply(new CumulativeProgressFields(9007, 300, ValueList.Of(new TierClaimed(1, 0)), 0)));

        var seven = Data.SevenDayLogin[105];
        Assert.True(seven.WeekFirst);
        // Each day becomes its number, L if logged in and C if claimed: day 2 was logged in but
        // not claimed and reads 2L-.
        Assert.Equal(["1LC", "2L-", "3--"], seven.SevenDayLoginList.Select(d => d.Day + (d.Login ? "L" : "-") + (d.IsGetReward ? "C" : "-")));
        Assert.Equal(new Dictionary<uint, bool> { [10] = true, [20] = false }, Data.LevelReward[1102].DicLevelReward);
        Assert.Equal((TimeSpan.FromMinutes(45), true), (Data.OnlineReward[1101].OnlineTime, Data.OnlineReward[1101].DicOnlineReward[30]));
        Assert.Equal(["1:2/1", "2:0/0"], Data.SinglePay[9010].DicSinglePay.Select(p => p.Key + ":" + p.Value.Pay + "/" + p.Value.Count));
        // Tier 1 was reached twice and claimed once, so a reward is outstanding and the activity
        // reports its dot. Tier 2, at 0/0, has nothing to claim.
        Assert.True(Data.SinglePayUpgrade(9010));
        var pay = Data.CumulativePay[9001];
        // The last field of the pay reply, 1, becomes the red dot, and the tier marks 1 and 0
        // become claimed and unclaimed. The consume reply below sends 0 for its dot.
        Assert.Equal((680u, true, true, false), (pay.Pay, pay.RedPoint, pay.DicCumulativePay[1].GetReward, pay.DicCumulativePay[2].GetReward));
        var consume = Data.CumulativeConsume[9007];
        Assert.Equal((300u, false, false), (consume.Cumulative, consume.RedPoint, consume.DicCumulativeConsume[1].GetReward));
        // Six replies give seven codes, so one of them raises two notices. The list also fixes
        // their order, which follows the order of the feeds above.
        Assert.Equal([13, 27, 15, 18, 32, 30, 40], Notices.Select(n => n.Code));
    }

    [Fact]
    public void A_negative_online_time_is_read_as_none()
    {
        // The value is -5 ticks, which would otherwise make a negative TimeSpan; the stored time
        // has to be exactly zero. The tier list is empty, and the record must still be stored
        // under 1101.
        Feed(new OnlineRewardListReader(), new OnlineRewardListMessage.Response(1101, -5, ValueList<TierMark>.Empty));
        Assert.Equal(TimeSpan.Zero, Data.OnlineReward[1101].OnlineTime);
    }
}
