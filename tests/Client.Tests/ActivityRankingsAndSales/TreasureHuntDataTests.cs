/*
 * Calls the activity data's treasure-hunt methods directly, as answers from the server would, and
 * compares the held records with the notices collected in _told. Hunts must first be put in by an
 * update or init call; answers are then matched to them by activity id. Setup also sends notices,
 * so the tests clear _told before the step they check. The last test replaces the shared slot and
 * tier tables with small texts, which Dispose undoes.
 */
using System.Text;

namespace Client.Tests.ActivityRankingsAndSales;

/// <summary>The treasure hunts' tables, and their answers as the activity data applies them: which records change and which notices go out.</summary>
public sealed class TreasureHuntDataTests : IDisposable
{
    private readonly LogCapture _log;
    private readonly DataNotices<DialogActivityDataType> _told;

    public TreasureHuntDataTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        // These constants decide whether a free draw is open, so they must be loaded before a
        // hunt's canUse is read.
        ConstTableManager.Instance.Load("sys_const_data", Resources.LoadBytes("csvData/sys_const_data.csv")!); // cooldown 60 s, 5 a day
        CommonVariable.ApplyTimeSync(1_700_000_000_000);
        _told = new DataNotices<DialogActivityDataType>(ZRDataType.ACTIVITY, static code => (DialogActivityDataType)code);
    }

    /// <summary>
    /// The table managers are shared by the whole process, so each board is cleared before loading,
    /// or rows from a test's own text would stay among the shipped ones.
    /// </summary>
    public void Dispose()
    {
        _told.Dispose();
        // the shipped boards again, for the tests that follow
        TreasureItemTabgleManager.Instance.ClearTable();
        TreasureItemTabgleManager.Instance.Load("xunbao_data", Resources.LoadBytes("csvData/xunbao_data.csv")!);
        TreasureRewardTableManager.Instance.ClearTable();
        TreasureRewardTableManager.Instance.Load("xunbao_award_data", Resources.LoadBytes("csvData/xunbao_award_data.csv")!);
        _log.Dispose();
    }

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>
    /// Builds reward tiers that carry nothing but their thresholds, in the order given.
    /// </summary>
    private static List<TreasureTotalRewardData> Tiers(params int[] thresholds) =>
        thresholds.Select(static t => new TreasureTotalRewardData { totalCount = t }).ToList();

    /// <summary>
    /// The first flag is up, so the tier at 10 is already claimed and cannot count. The next one at
    /// 30 decides: 30 itself is enough, 29 is not.
    /// </summary>
    [Theory]
    [InlineData(35, true)]
    [InlineData(30, true)]
    [InlineData(29, false)]
    public void A_tier_is_claimable_from_its_threshold_while_its_flag_is_down(int total, bool claimable) =>
        Assert.Equal(claimable, DialogActivityData.TierTest([true, false, false, false], total, Tiers(10, 30, 60, 100)));

    [Fact]
    public void Paid_answers_of_a_hunt_not_held_change_nothing_and_a_refused_draw_is_still_told()
    {
        Data.UpdateTreasureData(new UpdateTreasureHuntingData { ActivityId = 9004, TotalRewardList = Tiers(10, 30, 60, 100) });
        // A total of 12 passes the first threshold of 10 with its flag down, so the hunt starts
        // out claimable.
        Data.UpdateTreasureTotalCount(9004, 12, [false, false, false, false]);
        _told.Clear();

        // No hunt 7777 is held, so these three successes, each with a total of 40, have no record
        // to change and tell nothing.
        Data.OnGetTotalCountReward(7777, TreasureGetRewardState.Succ, 40, 0, [true, false, false, false]);
        Data.OnOneTreasure(TreasureHuntingState.Succ, 7777, 1000, 101003, 1, 40);
        Data.OnTenTreasure(7777, TreasureHuntingState.Succ, [1, 2], 40);
        Assert.Empty(_told);

        // A refusal needs no hunt: its id is 0, and the state itself is the payload of the notice,
        // so a panel can still react to it.
        Data.OnOneTreasure(TreasureHuntingState.MoneyRequest, 0, 0, 0, 0, 0);
        Assert.Equal([(DialogActivityDataType.ONE_TREASURE, (object)TreasureHuntingState.MoneyRequest)], _told);
        var held = Data.TreasureHunting[9004];
        // Still 12 and not 40: the answers for 7777 did not spill over into the held hunt.
        Assert.Equal((12, true), (held.totalCount, held.canGet));
    }

    [Fact]
    public void A_refused_free_draw_is_told_and_keeps_the_days_count_and_last_use()
    {
        Data.InitTreasureHuntingNormalData(new UpdateTreasureHuntingNormalData { ActivityId = 131, dayUsedCount = 2, lastUsedTime = 0 });
        var hunt = Data.TreasureHuntingNormal[131];
        Assert.True(hunt.canUse); // never drawn (time 0) and 2 of 5 used
        _told.Clear();

        // The zeros that come with the refusal are not values to store; taking them over would
        // reset the day's count from 2 to 0.
        Data.OnOneTreasureNormal(TreasureHuntingState.DayCountLimit, 131, 0, 0, 0, 0, 0, 0);
        Assert.Equal([(DialogActivityDataType.ONE_TREASURE_NORMAL, (object)TreasureHuntingState.DayCountLimit)], _told);
        Assert.Equal((2, 0L, true), (hunt.dayUsedCount, hunt.lastUsedTime, hunt.canUse));
    }

    [Fact]
    public void The_day_count_push_updates_only_held_hunts_once_and_before_any_hunt_tells_nothing()
    {
        // With no hunt held, the push has nothing to update and sends no notice.
        Data.RefreshDayUsedCount([new UpdateTreasureHuntingNormalData { ActivityId = 9, dayUsedCount = 4 }]);
        Assert.Empty(_told);

        Data.InitTreasureHuntingNormalData(new UpdateTreasureHuntingNormalData { ActivityId = 7, dayUsedCount = 1 });
        Data.InitTreasureHuntingNormalData(new UpdateTreasureHuntingNormalData { ActivityId = 9, dayUsedCount = 1 });
        _told.Clear();
        // Of the two pushed hunts only 9 is held: it goes from 1 to 4, hunt 7 is not named and
        // keeps 1, and 12 is not added.
        Data.RefreshDayUsedCount([new UpdateTreasureHuntingNormalData { ActivityId = 9, dayUsedCount = 4 }, new UpdateTreasureHuntingNormalData { ActivityId = 12, dayUsedCount = 3 }]);
        Assert.Equal((1, 4), (Data.TreasureHuntingNormal[7].dayUsedCount, Data.TreasureHuntingNormal[9].dayUsedCount));
        Assert.False(Data.TreasureHuntingNormal.ContainsKey(12));
        // One notice covers the whole push, without naming the hunts.
        Assert.Equal([(DialogActivityDataType.TREASUREHUNTING_NORMAL_REFRESHCOUNT, (object?)null)], _told);
    }

    [Fact]
    public void A_repeated_slot_id_keeps_its_place_with_the_later_values_and_a_missing_order_gives_an_empty_row()
    {
        var slots = TreasureItemTabgleManager.Instance;
        slots.ClearTable();
        // Id 1 appears twice, first with order 1 and then with order 3. The later line replaces
        // the values, but the slot keeps its first place in the table.
        slots.Load("xunbao_data", Encoding.UTF8.GetBytes("编号,顺序,特效,奖励,数量,阻尼\n1,1,0,101000,2,100\n2,2,0,101001,1,50.5\n1,3,0,101003,5,80\n"));
        Assert.Equal(new uint[] { 1, 2 }, slots.Select(static p => p.Key));
        Assert.Equal((3u, 101003u, 5, 80d), (slots[1].sort, slots[1].itemId, slots[1].itemCount, slots[1].damping));
        Assert.Equal(50.5d, slots.GetDataBySort(2).damping);
        // Order 1 belonged only to the replaced line, so nothing is found under it any more.
        Assert.False(slots.TryGetDataBySort(1, out _));
        // GetDataBySort answers a missing order with a row of zeros instead of null, so callers
        // can read it without a check; TryGetDataBySort tells the two cases apart.
        Assert.Equal((0u, 0u), (slots.GetDataBySort(1).id, slots.GetDataBySort(1).itemId));

        var tiers = TreasureRewardTableManager.Instance;
        tiers.ClearTable();
        // Empty reward cells give empty lists, and quoted cells split at their commas. A negative
        // number such as -1 is kept as it stands.
        tiers.Load("xunbao_award_data", Encoding.UTF8.GetBytes("编号,顺序,次数,奖励,数量\n1,1,10,,\n2,2,30,\"101000,101001\",\"2,-1\"\n"));
        Assert.Empty(tiers[1].rewardItemList);
        Assert.Equal([2, -1], tiers.GetDataBySort(2).rewardItemCountList);
        // No tier has order 9, so this is the empty row again: count 0 and a reward list that is
        // empty but not null.
        var none = tiers.GetDataBySort(9);
        Assert.Equal((0u, 0), (none.count, none.rewardItemList.Count));
    }
}
