/*
 * Drives the lucky bag through real client requests and compares the answers, the server's bag and
 * the draw records. An observer on the client's activity data gathers the answers into _answers,
 * which Draw clears before sending and reads after the wait. Tests that need known prizes replace
 * DrawIndex with a queue of pool indexes, while the weight tests call the sandbox's own DrawIndex.
 * The records come in a reply after the answer, so tests that read them wait for the client's
 * record list as well.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The lucky bag's server side: one or ten bags at the constants' prices in tokens, prizes by the sandbox's own weights, every prize recorded.</summary>
public sealed class FukubukuroSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), activityTables: SandboxActivityTables.FromFolder(ShippedAssets.CsvData));
    private readonly List<UseFukubukuroData> _answers = new();
    /// <summary>
    /// Kept in a field because Dispose must hand the same instance back to be unregistered.
    /// </summary>
    private readonly Observer _observer;

    public FukubukuroSandboxTests()
    {
        _observer = new Observer(_answers);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, _observer);
    }

    public void Dispose()
    {
        // The subject manager outlives the test, so an observer left registered would go on
        // filling this test's list.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, _observer);
        _road.Dispose();
    }

    private sealed class Observer(List<UseFukubukuroData> answers) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj)
        {
            // The ACTIVITY subject carries other notices too; both the code and the payload type
            // must match before an answer counts.
            if (type == (int)DialogActivityDataType.USE_FUKUBUKURO && obj is UseFukubukuroData d) answers.Add(d);
        }
    }

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    private const uint Bag = SandboxActivities.TimedFukubukuroId;

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    /// <summary>
    /// Returns as soon as the answer is in, which may be before the records reply.
    /// </summary>
    private UseFukubukuroData Draw(uint bags)
    {
        _answers.Clear();
        _road.Send(() => _answers.Count > 0, UseFukubukuroWriter.Writer(Bag, bags));
        return _answers[0];
    }

    [Fact]
    public void Bags_cost_the_constants_prices_give_the_drawn_prizes_and_are_recorded_newest_first()
    {
        // the pool is 101000×2, 101001×1, 101003×1, 500001×5000, ...; the draws take these prizes in turn
        var order = new Queue<int>([3, 2, 0, 2, 0, 2, 0, 2, 0, 2, 1]);
        // The queue holds 11 indexes, one for the single bag and ten for the ten; a further draw
        // would fall back to prize 0.
        _road.Features.Get<SandboxActivities>().DrawIndex = _ => order.TryDequeue(out int i) ? i : 0;
        ulong tokens = Held(500107), pills = Held(101000), stars = Held(101003), silver = Held(500001);
        Assert.Equal(20ul, tokens);

        var one = Draw(1);
        Assert.True(one.Back);
        // The first index, 3, is the silver prize, so one bag gives a single entry.
        Assert.Equal("500001x5000", string.Join(",", one.itemIdList.Zip(one.itemNumberList, static (i, n) => i + "x" + n)));
        _answers.Clear();
        // the records reply comes after the answer: wait for both
        _road.Send(() => _answers.Count > 0 && Data.TimedFukubukuro.TryGetValue(Bag, out var r) && r.MyRecordList.Count == 11, UseFukubukuroWriter.Writer(Bag, 10));
        var ten = _answers[0];
        Assert.True(ten.Back);
        Assert.Equal(10, ten.itemIdList.Count);
        // The ten remaining indexes are five 2s, four 0s and a 1: five of 101003, 4 × 2 of 101000
        // and one 101001. The silver comes from the single bag, and the cost is 1 + 10 tokens.
        Assert.Equal((tokens - 11, pills + 4 * 2, stars + 5, silver + 5000), (Held(500107), Held(101000), Held(101003), Held(500001)));

        // the records reply follows every accepted draw: own and district lists, newest first
        var records = Data.TimedFukubukuro[Bag];
        Assert.Equal(11, records.MyRecordList.Count);
        // The last index drawn was 1, so 101001 stands first and the opening silver last.
        Assert.Equal((101001u, 1u), (records.MyRecordList[0].ItemId, records.MyRecordList[0].ItemNumber));
        Assert.Equal((500001u, 5000u), (records.MyRecordList[^1].ItemId, records.MyRecordList[^1].ItemNumber));
        Assert.Equal(11, records.ServerRecordList.Count);
        Assert.All(records.ServerRecordList, r => Assert.Equal(FeatureRoad.RoleName, r.Name));

        // nine tokens left: ten bags are refused and take nothing
        Assert.False(Draw(10).Back);
        Assert.Equal(tokens - 11, Held(500107));
    }

    [Fact]
    public void With_no_free_grid_ten_bags_with_one_prize_not_held_open_none_while_held_prizes_and_money_still_come()
    {
        // prizes 0 101000×2, 2 101003×1, 3 500001×5000
        FullBag.Fill(_road, 101003);
        // The first ten indexes end in 2, whose item has no room. Then comes 3 for the single bag,
        // and 0 and 3 in turn for the last ten.
        var order = new Queue<int>([0, 0, 0, 0, 0, 0, 0, 0, 0, 2, 3, 0, 3, 0, 3, 0, 3, 0, 3, 0, 3]);
        // Dequeue throws on an empty queue, so a draw beyond the 21 planned would not pass
        // unnoticed.
        _road.Features.Get<SandboxActivities>().DrawIndex = _ => order.Dequeue();
        ulong pills = Held(101000), silver = Held(500001);

        var refused = Draw(10);
        Assert.False(refused.Back);
        // Nine of the ten prizes would have fitted, yet no token is taken and no pill given: the
        // request is refused whole.
        Assert.Equal((20ul, pills, 0ul), (Held(500107), Held(101000), Held(101003)));

        Assert.True(Draw(1).Back);
        _answers.Clear();
        _road.Send(() => _answers.Count > 0 && Data.TimedFukubukuro.TryGetValue(Bag, out var r) && r.MyRecordList.Count == 11, UseFukubukuroWriter.Writer(Bag, 10));
        Assert.True(_answers[0].Back);
        // Tokens are 20 - 1 - 10 = 9. Five 0s give 10 pills, and six 3s, counting the single
        // bag's, give 30000 silver.
        Assert.Equal((9ul, pills + 10, silver + 30000), (Held(500107), Held(101000), Held(500001)));
        // only the bags opened are recorded
        Assert.DoesNotContain(Data.TimedFukubukuro[Bag].MyRecordList, r => r.ItemId == 101003);
    }

    [Fact]
    public void A_draw_of_another_count_outside_the_bag_s_time_or_of_an_unknown_activity_is_refused()
    {
        // three bags are not a draw: no answer; the one bag after it is
        _road.Send(() => _answers.Count > 0, UseFukubukuroWriter.Writer(Bag, 3), UseFukubukuroWriter.Writer(Bag, 1));
        // One answer holding one item shows that the request for three bags was passed over and
        // the one after it served.
        Assert.Single(Assert.Single(_answers).itemIdList);
        _answers.Clear();
        // An activity that exists but is no lucky bag is answered with a refusal, not with
        // silence.
        _road.Send(() => _answers.Count > 0, UseFukubukuroWriter.Writer(SandboxActivities.SecKillMallId, 1));
        Assert.False(_answers[0].Back);
        ulong tokens = Held(500107);
        // From 2026-03-10 09:00 this reaches 21:00 on the 16th, twelve hours past the activity's
        // end.
        _road.Clock.Advance(TimeSpan.FromDays(6.5));
        Assert.False(Draw(1).Back);
        Assert.Equal(tokens, Held(500107));
    }

    [Fact]
    public void The_last_token_opens_one_bag_and_none_is_left_for_another()
    {
        var bag = _road.Features.Get<SandboxBag>();
        // Pays away all but one token, so the next draw costs exactly what is held.
        Assert.True(bag.TryPay(_road.ServerSide, [(500107, (uint)Held(500107) - 1)], out _));
        Assert.True(Draw(1).Back);
        Assert.Equal(0ul, Held(500107));
        Assert.False(Draw(1).Back);
    }

    /// <summary>
    /// Pairs of weights and the indexes that may come up, listed in ascending order because the
    /// test sorts what it drew.
    /// </summary>
    public static TheoryData<double[], int[]> Pools => new()
    {
        { [1, 1, 1], [0, 1, 2] }, // every prize comes up
        { [0, 1, 0], [1] }, // a prize of weight 0 never does
        { [-5, 2], [1] }, // nor one below 0
    };

    [Theory]
    [MemberData(nameof(Pools))]
    public void The_sandbox_s_own_draw_picks_only_prizes_of_some_weight_and_each_of_them(double[] weights, int[] drawn)
    {
        var draw = _road.Features.Get<SandboxActivities>().DrawIndex;
        // With three equal weights, the chance that 300 draws miss one of them is far too small to
        // matter.
        Assert.Equal(drawn, Enumerable.Range(0, 300).Select(_ => draw(weights)).Distinct().Order());
    }

    [Fact]
    public void A_prize_three_times_as_heavy_comes_up_about_three_times_as_often()
    {
        // The sandbox's own draw, not a queue. Weights 3 and 1 give index 0 a share of 3/4, and
        // the accepted range is about seven standard deviations wide on either side.
        var draw = _road.Features.Get<SandboxActivities>().DrawIndex;
        // 750 of 1000 expected, some 14 either way being usual
        Assert.InRange(Enumerable.Range(0, 1000).Count(_ => draw([3, 1]) == 0), 650, 850);
    }

    [Fact]
    public void The_bag_s_upload_is_answered_with_the_draw_records()
    {
        Assert.True(Draw(1).Back);
        Data.TimedFukubukuro.Clear();
        // The uploaded info is empty, yet the answer lists the earlier draw: the records come from
        // the server.
        _road.Send(() => Data.TimedFukubukuro.ContainsKey(Bag), UpdateTimedFukubukuroRecordListWriter.Writer(Bag, new DialogActivityTimedFukubukuro.TimedFukubukuroInfo()));
        Assert.Equal((1, 1), (Data.TimedFukubukuro[Bag].MyRecordList.Count, Data.TimedFukubukuro[Bag].ServerRecordList.Count));
    }
}

