/*
 * Drives the pay and consume activities from the client's side and checks what the sandbox sends
 * back. A test types a GM command such as "pay 30" to create progress, asks for that progress or
 * claims a tier through a request writer, then compares the client data with the expected numbers.
 * The helpers share one road and the client's data singletons, so they clear or count old state
 * before sending; otherwise an earlier answer would satisfy the wait. Deadlines and day changes
 * are reached by moving the road's clock, never by real waiting.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The single-pay, cumulative-pay and cumulative-consume activities' server side: progress from "pay"/"consume", claims decided by the sandbox.</summary>
public sealed class PayTierSandboxTests : IDisposable
{
    /// <summary>
    /// The tables are read from the shipped CSV folder, so an expected value such as the 20 gold
    /// shop price follows that data and has to change with it.
    /// </summary>
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), shopTables: SandboxShopTables.FromFolder(ShippedAssets.CsvData));
    private readonly DataNotices _answers;

    /// <summary>
    /// The account is marked as GM before any test body runs, because nearly all progress here is
    /// made by typed commands. The notices are set up here too, so they exist before the first
    /// claim is sent.
    /// </summary>
    public PayTierSandboxTests()
    {
        _road.Features.Get<SandboxGm>().MarkGm("feature-uid");
        _answers = new DataNotices(ZRDataType.ACTIVITY);
    }

    /// <summary>
    /// xUnit builds a new instance for each test case, so the road, its clock and the notices are
    /// made and released once per case.
    /// </summary>
    public void Dispose()
    {
        _answers.Dispose();
        _road.Dispose();
    }

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    private static DialogGMCommandData Gm => ZRDataSubjectManager.Instance.GetData<DialogGMCommandData>();

    private bool Type(string command)
    {
        // The answers are counted rather than cleared: the wait ends when the count passes this
        // one, and only then does LastOk belong to the command just sent. A refused command such
        // as "consume 0" also has to be answered, and gives false.
        int before = Gm.Answers;
        _road.Send(() => Gm.Answers > before, CmdGMCommandMessageDataRequest.Instance.Writer(command));
        return Gm.LastOk;
    }

    /// <summary>
    /// Sends one claim and returns a copy of its last answer. The two lists are copied as well, so
    /// clearing or changing the payload's lists later leaves the returned result alone.
    /// </summary>
    private PayTierRewardData Claim(Wq.Engine.Net.AbstractBinaryMsgWriter request)
    {
        // Without this, a second claim in the same test would find the first one's answer and
        // return at once.
        _answers.Clear();
        _road.Send(() => _answers.Payloads.OfType<PayTierRewardData>().Any(), request);
        var answer = _answers.Payloads.OfType<PayTierRewardData>().Last();
        return new PayTierRewardData { Back = answer.Back, ItemIdList = answer.ItemIdList.ToList(), ItemNumberList = answer.ItemNumberList.ToList() };
    }

    private SinglePayListData Single()
    {
        // Removing the old entry makes ContainsKey true only once new progress has arrived. The
        // object returned is the one held in the client's dictionary, not a copy.
        Data.SinglePay.Clear();
        _road.Send(() => Data.SinglePay.ContainsKey(SandboxActivities.SinglePayId), SinglePayListWriter.Writer(SandboxActivities.SinglePayId, new DialogActivitySinglePay.SinglePayInfo()));
        return Data.SinglePay[SandboxActivities.SinglePayId];
    }

    private CumulativePayListData Cumulative()
    {
        Data.CumulativePay.Clear();
        _road.Send(() => Data.CumulativePay.ContainsKey(SandboxActivities.CumulativePayId), CumulativePayListWriter.Writer(SandboxActivities.CumulativePayId, new DialogActivityCumulativePay.CumulativePayInfo()));
        return Data.CumulativePay[SandboxActivities.CumulativePayId];
    }

    private CumulativeConsumeListData Consume()
    {
        Data.CumulativeConsume.Clear();
        _road.Send(() => Data.CumulativeConsume.ContainsKey(SandboxActivities.CumulativeConsumeId), CumulativeConsumeListWriter.Writer(SandboxActivities.CumulativeConsumeId, new DialogActivityCumulativeConsume.CumulativeConsumeInfo()));
        return Data.CumulativeConsume[SandboxActivities.CumulativeConsumeId];
    }

    /// <summary>
    /// Writes each tier as key:times reached/times claimed, so "30:2/1" would be tier 30 reached
    /// twice and claimed once.
    /// </summary>
    private static string Tiers(SinglePayListData s) => string.Join(" ", s.DicSinglePay.Select(static t => $"{t.Key}:{t.Value.Pay}/{t.Value.Count}"));

    /// <summary>
    /// Reads the sandbox's own bag rather than the client's view, so the checks on granted items
    /// don't depend on a bag update reaching the client.
    /// </summary>
    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    [Fact]
    public void Single_pay_counts_a_payment_once_for_each_tier_it_reaches_up_to_the_tiers_times_and_claims_only_reaches()
    {
        Assert.Equal("6:0/0 30:0/0 98:0/0", Tiers(Single()));
        Assert.False(Claim(SinglePayGetRewardWriter.Instance.Writer(SandboxActivities.SinglePayId, 6)).Back);
        for (int i = 0; i < 3; i++) Assert.True(Type("pay 30"));
        // Three payments of 30 reach tiers 6 and 30 three times each, but the counts stop at their
        // limits of 1 and 2. Tier 98 is never reached.
        Assert.Equal("6:1/0 30:2/0 98:0/0", Tiers(Single()));

        ulong pills = Held(101000);
        var granted = Claim(SinglePayGetRewardWriter.Instance.Writer(SandboxActivities.SinglePayId, 30));
        Assert.Equal("True 500001x5000,101000x2", granted.Back + " " + string.Join(",", granted.ItemIdList.Zip(granted.ItemNumberList, static (i, n) => i + "x" + n)));
        Assert.True(Claim(SinglePayGetRewardWriter.Instance.Writer(SandboxActivities.SinglePayId, 30)).Back);
        Assert.True(Claim(SinglePayGetRewardWriter.Instance.Writer(SandboxActivities.SinglePayId, 6)).Back);
        // The refusals have different causes: 30 and 6 are used up, 98 was not reached, and 7 is
        // not a tier.
        foreach (uint tier in new uint[] { 30, 6, 98, 7 })
            Assert.False(Claim(SinglePayGetRewardWriter.Instance.Writer(SandboxActivities.SinglePayId, tier)).Back);
        Assert.False(Claim(SinglePayGetRewardWriter.Instance.Writer(SandboxActivities.CumulativePayId, 6)).Back);
        // Two granted claims of tier 30 bring 2 pieces each, so 4 in all; the refused claims must
        // add nothing.
        Assert.Equal(pills + 2 * 2, Held(101000));
        Assert.Equal("6:1/1 30:2/2 98:0/0", Tiers(Single()));
    }

    // the panels ask for no progress after a claim: the server sends it after its answer
    [Fact]
    public void After_a_claim_the_server_sends_the_progress_unasked_and_one_payment_reaches_a_tier_once()
    {
        Assert.True(Type("pay 30"));
        Assert.Equal("6:1/0 30:1/0 98:0/0", Tiers(Single())); // tier 30 rewards twice, but was reached once
        Assert.True(Claim(SinglePayGetRewardWriter.Instance.Writer(SandboxActivities.SinglePayId, 30)).Back);
        // No request is passed, so only progress the server sends by itself can raise Count to 1.
        // Calling Single() here would ask for it and hide a missing push.
        _road.Send(() => Data.SinglePay[SandboxActivities.SinglePayId].DicSinglePay[30].Count == 1);
        Assert.False(Claim(SinglePayGetRewardWriter.Instance.Writer(SandboxActivities.SinglePayId, 30)).Back);

        Assert.Equal(30u, Cumulative().Pay);
        Assert.True(Claim(CumulativePayGetRewardWriter.Instance.Writer(SandboxActivities.CumulativePayId, 6)).Back);
        _road.Send(() => Data.CumulativePay[SandboxActivities.CumulativePayId].DicCumulativePay[6].GetReward);
        // The total of 30 is above 7, so this is refused because no such tier exists and not
        // because too little was paid.
        Assert.False(Claim(CumulativePayGetRewardWriter.Instance.Writer(SandboxActivities.CumulativePayId, 7)).Back);

        Assert.True(Type("consume 100"));
        Assert.Equal(100u, Consume().Cumulative);
        Assert.True(Claim(CumulativeConsumeGetRewardWriter.Instance.Writer(SandboxActivities.CumulativeConsumeId, 100)).Back);
        _road.Send(() => Data.CumulativeConsume[SandboxActivities.CumulativeConsumeId].DicCumulativeConsume[100].GetReward);

        Assert.StartsWith("day 1 paid 30 done: 1:10/30", Days());
        Assert.Equal(0, ClaimDay(1));
        _road.Send(() => Data.ContinuousPay[SandboxActivities.ContinuousPayId].DicContinuousPay[1].GetReward);
    }

    [Fact]
    public void Cumulative_totals_reach_tiers_each_claimed_once_and_the_red_dot_follows_what_is_left()
    {
        Assert.True(Type("pay 20"));
        Assert.True(Type("pay 10"));
        var pay = Cumulative();
        // The two payments are added up: 20 + 10 = 30 reaches tier 30, which neither payment does
        // alone.
        Assert.Equal((30u, true), (pay.Pay, pay.RedPoint));
        Assert.True(Claim(CumulativePayGetRewardWriter.Instance.Writer(SandboxActivities.CumulativePayId, 30)).Back);
        Assert.True(Claim(CumulativePayGetRewardWriter.Instance.Writer(SandboxActivities.CumulativePayId, 6)).Back);
        Assert.False(Claim(CumulativePayGetRewardWriter.Instance.Writer(SandboxActivities.CumulativePayId, 6)).Back);
        Assert.False(Claim(CumulativePayGetRewardWriter.Instance.Writer(SandboxActivities.CumulativePayId, 98)).Back);
        pay = Cumulative();
        // The dot is off although tier 98 is unclaimed, since only reached and unclaimed tiers
        // light it.
        Assert.Equal((false, true, true, false), (pay.RedPoint, pay.DicCumulativePay[6].GetReward, pay.DicCumulativePay[30].GetReward, pay.DicCumulativePay[98].GetReward));

        Assert.Equal((0u, false), (Consume().Cumulative, Consume().RedPoint));
        Assert.True(Type("consume 300"));
        Assert.False(Type("consume 0"));
        var spent = Consume();
        // The refused "consume 0" leaves the total at 300. The keys are compared in the order the
        // client holds them, which is not sorted by amount.
        Assert.Equal((300u, true, "500,100,300"), (spent.Cumulative, spent.RedPoint, string.Join(",", spent.DicCumulativeConsume.Keys)));
        Assert.True(Claim(CumulativeConsumeGetRewardWriter.Instance.Writer(SandboxActivities.CumulativeConsumeId, 100)).Back);
        Assert.True(Claim(CumulativeConsumeGetRewardWriter.Instance.Writer(SandboxActivities.CumulativeConsumeId, 300)).Back);
        Assert.False(Claim(CumulativeConsumeGetRewardWriter.Instance.Writer(SandboxActivities.CumulativeConsumeId, 500)).Back);
        Assert.False(Consume().RedPoint);
    }

    [Fact]
    public void A_total_exactly_at_a_tier_lights_the_red_dot_until_that_tier_is_claimed()
    {
        Assert.False(Cumulative().RedPoint);
        Assert.True(Type("pay 6"));
        Assert.Equal((6u, true), (Cumulative().Pay, Cumulative().RedPoint));
        Assert.True(Claim(CumulativePayGetRewardWriter.Instance.Writer(SandboxActivities.CumulativePayId, 6)).Back);
        Assert.False(Cumulative().RedPoint);
    }

    [Fact]
    public void Gold_spent_on_goods_counts_for_the_cumulative_consume()
    {
        var shop = ZRDataSubjectManager.Instance.GetData<DialogShoppingData>();
        shop.goodspriceData = null;
        _road.Send(() => shop.goodspriceData != null, CmdPriceSendMessageData.Instance.Writer(1001, 5)); // mall_data 1001: 20 gold each
        Assert.Equal(1u, shop.goodspriceData!.num);
        // Five pieces at 20 gold each make 100, with no "consume" command involved.
        Assert.Equal(100u, Consume().Cumulative);
    }

    [Fact]
    public void Past_the_paying_period_a_payment_counts_for_nothing_and_past_the_reward_end_nothing_is_claimed()
    {
        Assert.True(Type("pay 6"));
        // Day 6.5 lies between the end of paying at day 6 and the end of rewards at day 7, so the
        // payment of 98 still succeeds as a command but moves no progress.
        _road.Clock.Advance(TimeSpan.FromDays(6.5));
        Assert.True(Type("pay 98"));
        Assert.Equal("6:1/0 30:0/0 98:0/0", Tiers(Single()));
        Assert.Equal(6u, Cumulative().Pay);
        _road.Clock.Advance(TimeSpan.FromDays(1));
        // Tier 6 was reached on the first day and never claimed, so at day 7.5 only the deadline
        // can refuse it.
        Assert.False(Claim(SinglePayGetRewardWriter.Instance.Writer(SandboxActivities.SinglePayId, 6)).Back);
        Assert.False(Claim(CumulativePayGetRewardWriter.Instance.Writer(SandboxActivities.CumulativePayId, 6)).Back);
    }

    [Theory]
    [InlineData(6 * 86400 - 1, 6u)] // the paying period runs six days from now, its end not in it
    [InlineData(6 * 86400, 0u)]
    public void A_payment_counts_until_the_paying_periods_last_second(int seconds, uint counted)
    {
        _road.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Assert.True(Type("pay 6"));
        Assert.Equal(counted, Cumulative().Pay);
    }

    [Theory]
    [InlineData(7 * 86400 - 1, true)] // rewards are claimed until seven days from now, the end's second not in it
    [InlineData(7 * 86400, false)]
    public void A_reward_is_claimed_until_the_reward_ends_second(int seconds, bool claimed)
    {
        // The payment is made before the clock moves, so the tier is reached in both rows and only
        // the moment of the claim differs.
        Assert.True(Type("pay 6"));
        _road.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Assert.Equal(claimed, Claim(CumulativePayGetRewardWriter.Instance.Writer(SandboxActivities.CumulativePayId, 6)).Back);
    }

    /// <summary>
    /// Writes the first three days as day:finished, claimed/paid, with 1 or 0 for each flag.
    /// "1:10/26" is day 1 finished, not yet claimed, with 26 paid.
    /// </summary>
    private string Days()
    {
        Data.ContinuousPay.Clear();
        _road.Send(() => Data.ContinuousPay.ContainsKey(SandboxActivities.ContinuousPayId), UpdateContinuousPayWriter.Writer(SandboxActivities.ContinuousPayId, new DialogActivityContinuousPay.ContinuousPayInfo()));
        var s = Data.ContinuousPay[SandboxActivities.ContinuousPayId];
        return $"day {s.Day} paid {s.Pay} {(s.Finish ? "done" : "open")}: " + string.Join(" ", s.DicContinuousPay.Where(static d => d.Key <= 3).Select(static d => $"{d.Key}:{(d.Value.Finish ? 1 : 0)}{(d.Value.GetReward ? 1 : 0)}/{d.Value.Pay}"));
    }

    /// <summary>
    /// Returns the answer's code: 0 when granted, 1 for a day not yet finished, 2 for a day already
    /// claimed. The payload stays in _answers until the next claim, so a test can still read its
    /// items.
    /// </summary>
    private byte ClaimDay(uint day)
    {
        _answers.Clear();
        _road.Send(() => _answers.Payloads.OfType<GetContinuousPayRewardData>().Any(), GetContinuousPayRewardWriter.Instance.Writer(SandboxActivities.ContinuousPayId, day));
        return _answers.Payloads.OfType<GetContinuousPayRewardData>().Last().Back;
    }

    [Fact]
    public void Continuous_day_n_is_the_nth_date_paying_that_days_need_and_each_day_claims_once()
    {
        // days need 6, 30, 30
        Assert.Equal("day 1 paid 0 open: 1:00/0 2:00/0 3:00/0", Days());
        Assert.True(Type("pay 6"));
        Assert.Equal("day 1 paid 6 done: 1:10/6 2:00/0 3:00/0", Days());
        Assert.True(Type("pay 20"));
        Assert.Equal("day 1 paid 26 done: 1:10/26 2:00/0 3:00/0", Days());
        // The tuple is evaluated from left to right, so day 1 is granted by its first claim and
        // refused by its second.
        Assert.Equal((1, 0, 2), (ClaimDay(2), ClaimDay(1), ClaimDay(1)));

        _road.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(Type("pay 6"));
        // On the new date the paid sum starts again at 6, which is short of the 30 needed, so day
        // 2 stays open.
        Assert.Equal("day 2 paid 6 open: 1:11/26 2:00/6 3:00/0", Days());
        _road.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(Type("pay 30"));
        // The date that fell short does not use up day 2, and its 6 is not carried over: the sum
        // is 30, not 36.
        Assert.Equal("day 2 paid 30 done: 1:11/26 2:10/30 3:00/0", Days());
        Assert.Equal((0, 1, 2), (ClaimDay(2), ClaimDay(3), ClaimDay(9)));
    }

    [Fact]
    public void A_continuous_day_s_claim_carries_its_items_and_a_refused_one_grants_nothing()
    {
        // day 1 gives 1000 silver and 2 × 101000
        Assert.True(Type("pay 6"));
        ulong silver = Held(500001), pills = Held(101000);
        Assert.Equal(1, ClaimDay(2));
        Assert.Equal(0, ClaimDay(1));
        // This has to be read before the next ClaimDay, which clears the answers.
        var granted = _answers.Payloads.OfType<GetContinuousPayRewardData>().Last();
        Assert.Equal("500001x1000,101000x2", string.Join(",", granted.ItemIdList.Zip(granted.ItemNumberList, static (i, n) => i + "x" + n)));
        Assert.Equal(2, ClaimDay(1));
        Assert.Equal((silver + 1000, pills + 2), (Held(500001), Held(101000)));
    }

    [Fact]
    public void A_payment_or_a_spend_sends_the_running_activities_progress_unasked()
    {
        // These four requests load the entries first, because the conditions below index them by
        // activity id and would fail on a missing key.
        Single();
        Cumulative();
        Consume();
        Days();
        Assert.True(Type("pay 30"));
        _road.Send(() => Data.SinglePay[SandboxActivities.SinglePayId].DicSinglePay[30].Pay == 1 && Data.CumulativePay[SandboxActivities.CumulativePayId].Pay == 30
            && Data.ContinuousPay[SandboxActivities.ContinuousPayId].Pay == 30);
        Assert.True(Type("consume 100"));
        _road.Send(() => Data.CumulativeConsume[SandboxActivities.CumulativeConsumeId].Cumulative == 100);
    }
}

