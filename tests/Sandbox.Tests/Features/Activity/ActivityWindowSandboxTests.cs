/*
 * Checks the edges of timed activities by acting one millisecond before a window's edge or exactly
 * on it. Where a bag balance is compared, it is read before At moves the held clock, so the
 * difference can only come from the action that follows. Requests go through Ask, which clears
 * _notices, sends over _road and waits for the answer's code. Payments and spends are handed
 * straight to Activities on the server, and their effect is read from the server's stored state.
 */
using System.Globalization;
using Client;
using Sandbox;
using Tests.Shared;

namespace Sandbox.Tests.Features;

/// <summary>
/// The timed activities' windows to the millisecond on the held clock: each takes a request from its start on and refuses it
/// from its end on (the client's countdown reaches 0 at the end). The default activities open a day before the clock's
/// 2026-03-10 09:00 UTC and run for seven days; their reward period ends a day after that.
/// </summary>
public sealed class ActivityWindowSandboxTests : IDisposable
{
    /// <summary>
    /// Kept as text because attribute arguments must be compile-time constants, which a
    /// DateTimeOffset cannot be; At parses them. The pairs describe a half-open window: Start is
    /// inside it, End is outside.
    /// </summary>
    private const string BeforeStart = "2026-03-09T08:59:59.999Z", Start = "2026-03-09T09:00:00Z";
    private const string BeforeEnd = "2026-03-16T08:59:59.999Z", End = "2026-03-16T09:00:00Z";
    /// <summary>
    /// Only the claim cases use this pair. BeforeRewardEnd lies almost a day past End, so a claim
    /// accepted there shows that claiming outlives drawing and paying.
    /// </summary>
    private const string BeforeRewardEnd = "2026-03-17T08:59:59.999Z", RewardEnd = "2026-03-17T09:00:00Z";

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so a case's clock changes, purchases
    /// and seeded state do not reach the next one through the road.
    /// </summary>
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), activityTables: SandboxActivityTables.FromFolder(ShippedAssets.CsvData));
    private readonly DataNotices<DialogActivityDataType> _notices = new(ZRDataType.ACTIVITY, static code => (DialogActivityDataType)code);

    public void Dispose()
    {
        // Released in the reverse order of creation: the listener goes while the road it listened
        // to still stands.
        _notices.Dispose();
        _road.Dispose();
    }

    /// <summary>
    /// The server's own service, used to seed state and to report payments that no client request
    /// carries.
    /// </summary>
    private SandboxActivities Activities => _road.Features.Get<SandboxActivities>();

    /// <summary>
    /// Reads the bag the server keeps, so a balance checked here does not depend on what the client
    /// has been told.
    /// </summary>
    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    /// <summary>
    /// Sets the clock outright, so it can also go back: BeforeStart is a day earlier than where the
    /// clock begins. The Z in the text fixes the offset to UTC whatever the machine's zone.
    /// </summary>
    private void At(string moment) => _road.Clock.Now = DateTimeOffset.Parse(moment, CultureInfo.InvariantCulture);

    /// <summary>Sends and waits for the notice of that code; gives its payload.</summary>
    private object? Ask(DialogActivityDataType code, Wq.Engine.Net.AbstractBinaryMsgWriter request)
    {
        // Without this, a notice of the same code left from an earlier step would end the wait at
        // once and be taken for the answer.
        _notices.Clear();
        // Waits on the code rather than on any notice, since other activity notices may arrive
        // first.
        _road.Send(() => _notices.Any(n => n.Code == code), request);
        return _notices.First(n => n.Code == code).Payload;
    }

    [Theory]
    [InlineData(BeforeStart, 1)]
    [InlineData(Start, 0)]
    [InlineData(BeforeEnd, 0)]
    [InlineData(End, 1)]
    public void The_timed_mall_sells_from_its_start_until_its_end(string moment, byte back)
    {
        // goods 1: 2 × 101000 for 30 gold
        ulong gold = Held(SandboxBag.GoldItem);
        At(moment);
        // The payload is the bare result byte, 0 for sold and 1 for refused. Unboxing demands
        // exactly a byte, so another payload type fails the case here.
        Assert.Equal(back, (byte)Ask(DialogActivityDataType.TIMED_MALL_BUY_ITEM, TimedMallBuyItemWriter.Writer(9002, 1))!);
        Assert.Equal(back == 0 ? gold - 30 : gold, Held(SandboxBag.GoldItem));
    }

    /// <summary>
    /// Goods 2 opens on 2026-03-11 at 09:00, two days after the activity itself. One millisecond
    /// earlier it is refused with 5 although goods 1 is already on sale; both stop at End.
    /// </summary>
    [Theory]
    [InlineData(BeforeStart, 1u, 5)]
    [InlineData(Start, 1u, 0)]
    [InlineData(BeforeEnd, 1u, 0)]
    [InlineData(End, 1u, 5)]
    [InlineData("2026-03-11T08:59:59.999Z", 2u, 5)]
    [InlineData("2026-03-11T09:00:00Z", 2u, 0)]
    [InlineData(BeforeEnd, 2u, 0)]
    [InlineData(End, 2u, 5)]
    public void A_flash_sale_goods_sells_from_its_own_start_until_its_own_end(string moment, uint goods, byte back)
    {
        // goods 1 at 60 gold for the activity's window; goods 2 at 120 from a day after the clock's start
        ulong gold = Held(SandboxBag.GoldItem);
        At(moment);
        var answer = (SecKillMallBuyItemData)Ask(DialogActivityDataType.SECKILL_MALL_BUY_ITEM, SecKillMallBuyItemWriter.Writer(9012, goods))!;
        Assert.Equal(back, answer.Back);
        // A sale takes 60 for goods 1 or 120 for goods 2; a refusal must leave the gold as it was.
        Assert.Equal(back == 0 ? gold - (goods == 1 ? 60ul : 120ul) : gold, Held(SandboxBag.GoldItem));
    }

    [Theory]
    [InlineData(BeforeStart, false)]
    [InlineData(Start, true)]
    [InlineData(BeforeEnd, true)]
    [InlineData(End, false)]
    public void The_lucky_bag_opens_from_its_start_until_its_end(string moment, bool opened)
    {
        // one bag costs one token (constant 11033)
        ulong tokens = Held(500107);
        At(moment);
        // Back is a bool here and true means opened, unlike the mall answers, where 0 means
        // success.
        Assert.Equal(opened, ((UseFukubukuroData)Ask(DialogActivityDataType.USE_FUKUBUKURO, UseFukubukuroWriter.Writer(9030, 1))!).Back);
        Assert.Equal(opened ? tokens - 1 : tokens, Held(500107));
    }

    [Theory]
    [InlineData(BeforeStart, 2)]
    [InlineData(Start, 0)]
    [InlineData(BeforeEnd, 0)]
    [InlineData(End, 2)]
    public void The_reward_conversion_exchanges_from_its_start_until_its_end(string moment, byte back)
    {
        // conversion 1: 1000 silver for 2 × 101000; 2 is out of the activity's time
        ulong silver = Held(500001);
        At(moment);
        // The exchange is answered under the reward list's code, so that is the code to wait for.
        Assert.Equal(back, ((RewardConversionData)Ask(DialogActivityDataType.GET_CONVERSION_REWARD_LIST, UseRewardConversionWriter.Writer(9040, 1))!).Back);
        Assert.Equal(back == 0 ? silver - 1000 : silver, Held(500001));
    }

    [Theory]
    [InlineData(BeforeStart, TreasureHuntingState.OutOfActivityTime)]
    [InlineData(Start, TreasureHuntingState.Succ)]
    [InlineData(BeforeEnd, TreasureHuntingState.Succ)]
    [InlineData(End, TreasureHuntingState.OutOfActivityTime)]
    public void The_paid_treasure_hunt_draws_from_its_start_until_its_end(string moment, TreasureHuntingState state)
    {
        // Gives the client its record of hunt 9004. It comes before Ask, whose clearing drops any
        // notice this update raises.
        Data.UpdateTreasureData(new UpdateTreasureHuntingData { ActivityId = 9004 });
        ulong keys = Held(500111);
        At(moment);
        Assert.Equal(state, Ask(DialogActivityDataType.ONE_TREASURE, StartOneTreasureHunting.Writer(9004)));
        // One draw costs one key (500111), and a refused draw takes none.
        Assert.Equal(state == TreasureHuntingState.Succ ? keys - 1 : keys, Held(500111));
    }

    [Theory]
    [InlineData(BeforeStart, TreasureGetRewardState.ActivityNotExist)]
    [InlineData(Start, TreasureGetRewardState.Succ)]
    [InlineData(BeforeRewardEnd, TreasureGetRewardState.Succ)]
    [InlineData(RewardEnd, TreasureGetRewardState.ActivityNotExist)]
    public void A_paid_hunt_s_tier_is_claimed_from_the_reward_start_until_the_reward_end(string moment, TreasureGetRewardState state)
    {
        // the first tier: 11 draws for 101001 × 2 and 100103 × 3
        Activities.Luck.Update(_road.RoleId, static () => new LuckState(), s => s.Paid[9004] = new LuckState.PaidHunt { Total = 11 });
        // Tells the client the same tiers the claim refers to. The seeded 11 draws meet the first
        // tier exactly.
        Data.UpdateTreasureData(new UpdateTreasureHuntingData { ActivityId = 9004, TotalRewardList = [new() { totalCount = 11 }, new() { totalCount = 20 }, new() { totalCount = 40 }, new() { totalCount = 60 }] });
        ulong exp = Held(101001);
        At(moment);
        // The tier is named by its zero-based index, so 0 is the one at 11 draws.
        var answer = ((TreasureGetRewardState, int))Ask(DialogActivityDataType.Get_TREASUER_TOTAL_REWARD, GetTotalTreasureRewardCommand.Writer(9004, 0))!;
        Assert.Equal(state, answer.Item1);
        Assert.Equal(state == TreasureGetRewardState.Succ ? exp + 2 : exp, Held(101001));
    }

    /// <summary>
    /// The client's data hangs on a process-wide instance, not on the road.
    /// </summary>
    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    [Theory]
    [InlineData(BeforeStart, 0u)]
    [InlineData(Start, 1u)]
    [InlineData(BeforeEnd, 1u)]
    [InlineData(End, 0u)]
    public void A_payment_counts_for_single_pay_from_its_start_until_its_end(string moment, uint reached)
    {
        At(moment);
        Activities.Paid(null, _road.RoleId, 6);
        // Reached maps activity, then tier, to a count. A payment outside the window may leave
        // either level missing, and both read as 0.
        Assert.Equal(reached, Activities.PayStateOf(_road.RoleId).Reached.GetValueOrDefault(9001u)?.GetValueOrDefault(6u) ?? 0);
    }

    [Theory]
    [InlineData(BeforeStart, false)]
    [InlineData(Start, true)]
    [InlineData(BeforeRewardEnd, true)]
    [InlineData(RewardEnd, false)]
    public void A_reached_single_pay_tier_is_claimed_from_the_reward_start_until_the_reward_end(string moment, bool granted)
    {
        // tier 6: 1000 silver, reached once
        Activities.PayStore.Update(_road.RoleId, static () => new PayActivityState(), s => s.Reached[9001] = new() { [6] = 1 });
        ulong silver = Held(500001);
        At(moment);
        // The same order as in Ask: clear first, then send and wait.
        _notices.Clear();
        // Here the tier is named by its amount, 6, not by an index.
        _road.Send(() => _notices.Any(n => n.Code == DialogActivityDataType.GET_SINGLE_PAY_REWARD), SinglePayGetRewardWriter.Instance.Writer(9001, 6));
        Assert.Equal(granted, ((PayTierRewardData)_notices.First(n => n.Code == DialogActivityDataType.GET_SINGLE_PAY_REWARD).Payload!).Back);
        Assert.Equal(granted ? silver + 1000 : silver, Held(500001));
    }

    [Theory]
    [InlineData(BeforeStart, 0u)]
    [InlineData(Start, 100u)]
    [InlineData(BeforeEnd, 100u)]
    [InlineData(End, 0u)]
    public void A_spend_counts_for_the_consume_ranking_from_its_start_until_its_end(string moment, uint total)
    {
        At(moment);
        Activities.Consumed(null, _road.RoleId, 100);
        // A missing total reads as 0, which is what a spend outside the window leaves.
        Assert.Equal(total, Activities.PayStateOf(_road.RoleId).Totals.GetValueOrDefault(9024u));
    }

    [Theory]
    [InlineData(BeforeStart, false)]
    [InlineData(Start, true)]
    [InlineData(BeforeEnd, true)]
    [InlineData(End, false)]
    public void The_week_fund_is_bought_from_its_start_until_its_end(string moment, bool bought)
    {
        // the fund's pay goods is 1010
        At(moment);
        Activities.GoodsPaid(null, _road.RoleId, 1010);
        // The purchase shows as a key in FundBoughtAt, so a payment outside the window must add
        // none.
        Assert.Equal(bought, Activities.PayStateOf(_road.RoleId).FundBoughtAt.ContainsKey(9009));
    }

    [Theory]
    [InlineData(BeforeStart, 1u)]
    [InlineData(Start, 2u)]
    [InlineData(BeforeEnd, 2u)]
    [InlineData(End, 1u)]
    public void A_payment_gives_a_wish_at_the_fountain_from_its_start_until_its_end(string moment, uint wishes)
    {
        // a role has one wish to begin with and one more for every 100 paid
        At(moment);
        Activities.Paid(null, _road.RoleId, 100);
        // Inside the window the 100 paid makes 1 + 1 = 2 wishes; outside it only the first
        // remains.
        Assert.Equal(wishes, Activities.FountainStateOf(_road.RoleId, 9041).Use);
    }

    [Theory]
    [InlineData(59_999, TreasureHuntingState.ProsLimit)]
    [InlineData(60_000, TreasureHuntingState.Succ)]
    public void The_normal_hunt_draws_again_from_the_moment_its_cooldown_ends(int afterMs, TreasureHuntingState state)
    {
        // normal hunt 1131, a cooldown of 60 s (constant 11065)
        Ask(DialogActivityDataType.INIT_TREASURENORMALDATA, UpdateTreasureHuntingNormalDataRequest.Writer(1131));
        // This accepted draw starts the cooldown at the held clock's present moment.
        Assert.Equal(TreasureHuntingState.Succ, Ask(DialogActivityDataType.ONE_TREASURE_NORMAL, StartTreasureHuntingNormal.Writer(1131)));
        // No real time passes. At 59,999 ms the second draw is still refused, and at exactly
        // 60,000 ms it is accepted.
        _road.Clock.Advance(TimeSpan.FromMilliseconds(afterMs));
        Assert.Equal(state, Ask(DialogActivityDataType.ONE_TREASURE_NORMAL, StartTreasureHuntingNormal.Writer(1131)));
    }
}

