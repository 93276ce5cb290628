/*
 * Exercises the exchange of items for activity rewards by sending client messages through
 * FeatureRoad and comparing the answer code, the client's counts and the items in the sandbox bag.
 * Convert sends one exchange and returns the answer that the Observer collected, while Counts asks
 * for the list again and renders the uses left. The client data hangs on the ZRDataSubjectManager
 * singleton, not on the test, so the helpers clear what they wait for before sending. The
 * constructor registers the observer and Dispose takes it off again before closing the road.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The reward conversion's server side: counts for every configured conversion, exchanges checked against time, uses left, level and items.</summary>
public sealed class RewardConversionSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData));
    private readonly List<RewardConversionData> _answers = new();
    private readonly Observer _observer;

    public RewardConversionSandboxTests()
    {
        _observer = new Observer(_answers);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, _observer);
    }

    public void Dispose()
    {
        // The manager is a singleton that outlives this test, so an observer left registered would
        // go on collecting answers into a finished test's list.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, _observer);
        _road.Dispose();
    }

    private sealed class Observer(List<RewardConversionData> answers) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj)
        {
            // ACTIVITY changes of other types reach this callback too; the filter keeps them from
            // ending the wait in Convert early.
            if (type == (int)DialogActivityDataType.GET_CONVERSION_REWARD_LIST && obj is RewardConversionData d) answers.Add(d);
        }
    }

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    private const uint Id = SandboxActivities.RewardConversionId;

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    private string Counts()
    {
        // Without the clear, an entry from an earlier call would satisfy the wait at once and old
        // counts would be returned. The text pairs each conversion with its uses left, so "1:1
        // 2:3" means one use of conversion 1 and three of conversion 2.
        Data.RewardConversion.Clear();
        _road.Send(() => Data.RewardConversion.ContainsKey(Id), RewardConversionListWriter.Writer(Id, new DialogActivityRewardConversion.RewardConversionInfo()));
        return string.Join(" ", Data.RewardConversion[Id].DicRewardConversion.Select(static c => $"{c.Key}:{c.Value}"));
    }

    /// <summary>One exchange's answer; with <paramref name="counted"/>, also waits for the counts the server sends after a made exchange.</summary>
    private RewardConversionData Convert(uint conversion, Func<bool>? counted = null)
    {
        // Emptying the list first makes index 0 the answer to this request and not to an earlier
        // one.
        _answers.Clear();
        _road.Send(() => _answers.Count > 0 && (counted?.Invoke() ?? true), UseRewardConversionWriter.Writer(Id, conversion));
        return _answers[0];
    }

    [Fact]
    public void A_conversion_takes_its_items_gives_its_rewards_and_stops_at_its_limit()
    {
        // conversion 1: 1000 silver for 2 × 101000, once; conversion 2 asks level 100
        Assert.Equal("1:1 2:3", Counts());
        ulong silver = Held(500001), pills = Held(101000);
        // The counts arrive after the answer, so the wait goes on until conversion 1 has left its
        // starting value of 1; the check on 0 below could otherwise read the old count.
        var made = Convert(1, () => Data.RewardConversion[Id].DicRewardConversion[1] != 1);
        Assert.Equal((0, "101000x2"), (made.Back, string.Join(",", made.ItemIdList.Zip(made.ItemNumberList, static (i, n) => i + "x" + n))));
        Assert.Equal((silver - 1000, pills + 2), (Held(500001), Held(101000)));
        Assert.Equal(0u, Data.RewardConversion[Id].DicRewardConversion[1]);

        // Three refusals with their own codes: 3 when the uses are spent, 4 when the role's level
        // is too low, 1 for a conversion that is not in the list.
        Assert.Equal(3, Convert(1).Back);
        Assert.Equal(4, Convert(2).Back);
        Assert.Equal(1, Convert(9).Back);
        Assert.Equal((silver - 1000, pills + 2), (Held(500001), Held(101000)));
        Assert.Equal("1:0 2:3", Counts());
    }

    [Fact]
    public void Without_the_items_or_after_the_activity_nothing_is_converted()
    {
        // Paying all but 999 leaves the silver one short of the 1000 that conversion 1 costs.
        Assert.True(_road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(500001u, (uint)Held(500001) - 999)], out _));
        Assert.Equal(5, Convert(1).Back);
        Assert.Equal(999ul, Held(500001));
        _road.Clock.Advance(TimeSpan.FromDays(6.5));
        // The silver is still short here, yet the answer is 2 and not 5: the time is checked
        // before the items.
        Assert.Equal(2, Convert(1).Back);
        Assert.Equal("1:1 2:3", Counts());
    }

    [Fact]
    public void A_role_exactly_at_the_level_converts_and_each_conversion_counts_towards_the_limit()
    {
        // conversion 2: 2 × 101000 and 1 × 101001 for 1 × 101003, three times, from level 100
        _road.Server.RoleInfo.Store.Update(_road.RoleId, SandboxRoleInfo.Start, s => s with { Level = 100 });
        var bag = _road.Features.Get<SandboxBag>();
        // Three conversions cost 3 × 2 = 6 of 101000 and 3 × 1 = 3 of 101001, so the grants cover
        // the whole limit.
        bag.Grant(_road.RoleId, 101000, 6);
        bag.Grant(_road.RoleId, 101001, 3);
        ulong stars = Held(101003);
        Assert.Equal(0, Convert(2).Back);
        Assert.Equal("1:1 2:2", Counts());
        Assert.Equal(0, Convert(2).Back);
        Assert.Equal(0, Convert(2).Back);
        Assert.Equal(3, Convert(2).Back);
        Assert.Equal((stars + 3, "1:1 2:0"), (Held(101003), Counts()));
    }

    [Fact]
    public void With_no_free_grid_a_conversion_giving_an_item_not_held_takes_nothing_and_one_giving_a_held_item_is_made()
    {
        // conversion 1: 1000 silver for 2 × 101000; conversion 2: 2 × 101000 and 1 × 101001 for 1 × 101003, from level 100
        _road.Server.RoleInfo.Store.Update(_road.RoleId, SandboxRoleInfo.Start, s => s with { Level = 100 });
        FullBag.Fill(_road, 101000);
        ulong silver = Held(500001);
        Assert.Equal(1, Convert(1).Back);
        // The silver is unchanged, so a reward that finds no room is refused before anything is
        // paid or counted.
        Assert.Equal((silver, 0ul, "1:1 2:3"), (Held(500001), Held(101000), Counts()));

        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, 101000, 2);
        ulong stars = Held(101003);
        Assert.Equal(0, Convert(2, () => Data.RewardConversion[Id].DicRewardConversion[2] != 3).Back);
        // The two granted 101000 are spent as the price, which brings that item back to 0.
        Assert.Equal((stars + 1, 0ul), (Held(101003), Held(101000)));
    }

    [Fact]
    public void A_conversion_naming_an_activity_the_server_does_not_run_converts_nothing()
    {
        ulong silver = Held(500001);
        _answers.Clear();
        // Sent directly because Convert has the configured activity's id built in.
        _road.Send(() => _answers.Count > 0, UseRewardConversionWriter.Writer(9999, 1));
        Assert.Equal(1, _answers[0].Back);
        Assert.Equal((silver, "1:1 2:3"), (Held(500001), Counts()));
    }

    [Fact]
    public void A_vip_role_makes_a_conversion_that_asks_no_vip_level()
    {
        _road.Vip(1);
        Assert.Equal(0, Convert(1).Back);
    }
}

