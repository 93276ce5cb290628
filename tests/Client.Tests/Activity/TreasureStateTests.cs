/*
 * Calls the activity data's treasure handlers as their replies would and checks the stored records
 * and the notices raised. Paid hunts are kept in TreasureHunting and free ones in
 * TreasureHuntingNormal, both by activity id, each with a flag for drawing (canUse) and one for
 * claiming a tier (canGet). The fixture supplies the data, and the notice recorder collects codes
 * and payloads; several tests clear it after setup, so that the notices of the tested call stand
 * alone.
 */
namespace Client.Tests.Activity;

/// <summary>The paid and the free treasure hunts as their replies arrive: the draw and claim flags, and which replies are told.</summary>
public sealed class TreasureStateTests : IDisposable
{
    private readonly ActivityFixture _f = new();
    private readonly DataNotices _seen;

    /// <summary>
    /// Field initializers run before the constructor body, so the fixture is already in place when
    /// the recorder subscribes.
    /// </summary>
    public TreasureStateTests() => _seen = new DataNotices(ZRDataType.ACTIVITY);

    public void Dispose()
    {
        // The recorder is released before the fixture it was set up after.
        _seen.Dispose();
        _f.Dispose();
    }

    private DialogActivityData Data => _f.Data;

    /// <summary>
    /// Writes the held keys straight into the money data without an update call; the draw flag is
    /// worked out from them when the next draw arrives.
    /// </summary>
    private static void Keys(uint held) => ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().DicMoney[MoneyType.TREASUREKEY] = held;

    /// <summary>A paid hunt of tiers at 5, 10 and 20 draws.</summary>
    private static UpdateTreasureHuntingData Hunt(uint id) => new()
    {
        ActivityId = id,
        TotalRewardList = [.. new[] { 5, 10, 20 }.Select(static n => new TreasureTotalRewardData { totalCount = n })],
    };

    /// <summary>
    /// With 10 draws the tiers at 5 and 10 are reached. If just the first is taken, the one at 10
    /// can be claimed; if both are, the remaining tier needs 20 draws and the flag stays off.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, false }, true)]
    [InlineData(new[] { true, true, false }, false)] // the 20-draw tier is not reached at 10
    public void A_counts_reply_sets_the_claim_flag_by_the_first_untaken_tier_reached(bool[] taken, bool canGet)
    {
        Data.UpdateTreasureData(Hunt(9004));
        Data.UpdateTreasureTotalCount(9004, 10, [.. taken]);
        Assert.Equal(canGet, Data.TreasureHunting[9004].canGet);
        // A single notice is expected, so the setup call before the count reply must not raise
        // one.
        Assert.Equal([(60, (object?)10)], _seen);
    }

    [Theory]
    [InlineData(0u, false)]
    [InlineData(1u, true)]
    public void A_single_draw_sets_the_draw_flag_by_the_keys_held(uint keys, bool canUse)
    {
        Data.UpdateTreasureData(Hunt(9004));
        Keys(keys);
        // The last argument, 6, is the new total and replaces the record's count.
        Data.OnOneTreasure(TreasureHuntingState.Succ, 9004, 0.5f, 100103, 2, 6);
        Assert.Equal((canUse, 6), (Data.TreasureHunting[9004].canUse, Data.TreasureHunting[9004].totalCount));
    }

    [Fact]
    public void Failed_draws_are_told_and_change_no_record()
    {
        Data.UpdateTreasureData(Hunt(9004));
        Data.InitTreasureHuntingNormalData(new UpdateTreasureHuntingNormalData { ActivityId = 1131, totalCount = 4, dayUsedCount = 2, lastUsedTime = 7 });
        _seen.Clear();

        // The refused paid draw carries activity 0 and zeros; it must be announced without looking
        // up or overwriting a hunt.
        Data.OnOneTreasure(TreasureHuntingState.DayCountLimit, 0, 0, 0, 0, 0);
        Data.OnOneTreasureNormal(TreasureHuntingState.DayCountLimit, 1131, 0, 0, 0, 0, 0, 0);

        Assert.Equal([58, 77], _seen.Select(static s => s.Code));
        Assert.Equal(0, Data.TreasureHunting[9004].totalCount);
        var normal = Data.TreasureHuntingNormal[1131];
        // Zeros were passed in with the refusal, so the old values 4, 2 and 7 show that they were
        // not copied into the record.
        Assert.Equal((4, 2, 7L), (normal.totalCount, normal.dayUsedCount, normal.lastUsedTime));
    }

    [Fact]
    public void The_mall_refresh_acts_only_with_one_paid_hunt_and_the_day_refresh_only_with_a_free_one()
    {
        // There is no free hunt yet, so this refresh is dropped; with two paid hunts the mall
        // refresh below stays silent as well.
        Data.RefreshDayUsedCount([new UpdateTreasureHuntingNormalData { ActivityId = 1131, dayUsedCount = 3 }]);
        Data.UpdateTreasureData(Hunt(9004));
        Data.UpdateTreasureData(Hunt(9005));
        Data.RefreshTreasureHuntingRed();
        Assert.Empty(_seen);

        Data.InitTreasureHuntingNormalData(new UpdateTreasureHuntingNormalData { ActivityId = 1131, dayUsedCount = 1 });
        _seen.Clear();
        // The refreshed activity 1132 has no record. The notice is still raised, but the used
        // count of 1131 stays at 1 instead of taking the 3.
        Data.RefreshDayUsedCount([new UpdateTreasureHuntingNormalData { ActivityId = 1132, dayUsedCount = 3 }]);
        Assert.Equal([79], _seen.Select(static s => s.Code));
        Assert.Equal(1, Data.TreasureHuntingNormal[1131].dayUsedCount);
    }

    private const long Now = 1_700_000_000_000;

    /// <summary>
    /// The constants below give a cooldown of 600 seconds, or 600,000 ms, and a limit of 3 draws.
    /// The comparison is strict: exactly 600,000 ms is not yet due, one more millisecond is, and a
    /// third used draw rules it out regardless of time.
    /// </summary>
    [Theory]
    [InlineData(600_000, 2, false)] // the cooldown ends at this very instant
    [InlineData(600_001, 2, true)]
    [InlineData(600_001, 3, false)] // the day's three draws are used
    public void The_free_draw_is_due_after_its_cooldown_while_the_days_draws_last(long sinceLast, int usedToday, bool free)
    {
        // The clock is installed before the time is synced; a millisecond passing before the flag
        // is worked out would turn the first case from false to true.
        ManualClientClock.Install();
        CommonVariable.ApplyTimeSync(Now);
        ConstTableManager.Instance.Load("sys_const_data", System.Text.Encoding.UTF8.GetBytes("编号,常量英文名,常量中文名,常量类型,常量值\n11065,a,a,I,600\n11066,b,b,I,3\n"));
        // The flag is computed while the record is taken in, so the clock and the constants must
        // be set before this call.
        Data.InitTreasureHuntingNormalData(new UpdateTreasureHuntingNormalData { ActivityId = 1131, lastUsedTime = Now - sinceLast, dayUsedCount = usedToday });
        Assert.Equal(free, Data.TreasureHuntingNormal[1131].canUse);
    }

    [Fact]
    public void A_free_draw_spends_the_free_draw_and_a_tier_claim_refreshes_the_claim_flag()
    {
        Data.InitTreasureHuntingNormalData(new UpdateTreasureHuntingNormalData { ActivityId = 1131, totalCount = 4 });
        var record = Data.TreasureHuntingNormal[1131];
        // Set by hand so that the draw visibly switches it off, whatever the cooldown rule gave on
        // arrival.
        record.canUse = true;
        record.TotalRewardList.Add(new TreasureTotalRewardData { totalCount = 5 });

        Data.OnOneTreasureNormal(TreasureHuntingState.Succ, 1131, 0.5f, 100103, 2, 6, 1, Now);
        Assert.Equal((false, 6, 1, Now), (record.canUse, record.totalCount, record.dayUsedCount, record.lastUsedTime));

        // The total is now 6, past the tier at 5, so an untaken tier turns the claim flag on; the
        // next call marks it taken and turns it off.
        Data.OnGetTotalCountRewardNormal(TreasureGetRewardState.Succ, 0, [false], 1131, false);
        Assert.Equal([false], record.isGetList);
        Assert.True(record.canGet);
        Data.OnGetTotalCountRewardNormal(TreasureGetRewardState.Succ, 0, [true], 1131, false);
        Assert.False(record.canGet);
    }

    [Fact]
    public void A_second_free_state_keeps_its_board_and_tiers()
    {
        Data.InitTreasureHuntingNormalData(new UpdateTreasureHuntingNormalData { ActivityId = 1131, totalCount = 1 });
        var record = Data.TreasureHuntingNormal[1131];
        record.TotalRewardList.Add(new TreasureTotalRewardData { totalCount = 3 });
        // The second state brings no tiers of its own. The kept tier at 3 is judged against the
        // new total of 5 and is untaken, so the claim flag turns on, which the first total of 1
        // could not do.
        Data.InitTreasureHuntingNormalData(new UpdateTreasureHuntingNormalData { ActivityId = 1131, totalCount = 5, isGetList = [false] });
        Assert.Same(record, Data.TreasureHuntingNormal[1131]);
        Assert.Equal((5, true), (record.totalCount, record.canGet));
        Assert.Contains(record.TotalRewardList, static t => t.totalCount == 3);
    }
}
