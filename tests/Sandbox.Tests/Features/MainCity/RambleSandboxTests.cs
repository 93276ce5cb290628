/*
 * Plays a companion's stroll plan through the client's own requests and checks the plan, the
 * rewards, the resets and their prices on both sides. Fetch, Report and Reset each send one
 * request, wait until the observer has counted another stroll answer, and then read the result the
 * client stored. After a task is reported the plan must be fetched again before the next report is
 * accepted, which is why the tests alternate the two. Requests the server drops bring no answer,
 * so those tests wait on the road's ignored count instead.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The court stroll (33, 2-4) against the sandbox with the shipped tables: the server keeps the plan, the rewards and the resets.</summary>
public sealed class RambleSandboxTests : IDisposable
{
    private const uint Companion = 300003;
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
        rambleTables: SandboxRambleTables.FromFolder(ShippedAssets.CsvData), companionTables: SandboxCompanionTables.FromFolder(ShippedAssets.CsvData),
        taskTables: SandboxTaskTables.FromFolder(ShippedAssets.CsvData));
    private readonly DialogCompanionData _data = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
    /// <summary>
    /// Stroll answers seen so far. The three request helpers compare it before and after sending,
    /// so a refused but answered request also ends their wait.
    /// </summary>
    private int _answers;

    public RambleSandboxTests() => ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, new Counter(() => _answers++));

    public void Dispose() => _road.Dispose();

    private sealed class Counter(Action count) : ZRUIObserver
    {
        // the stroll's own codes: the companion pushes at the first message count for nothing here
        public void OnDataChange(ZRBaseData eventData, int type, object? obj)
        {
            if (type is (int)CompanionNPCMessageType.RAMBLEDATA or (int)CompanionNPCMessageType.RAMBLETASKCOMPLETED or (int)CompanionNPCMessageType.RESETRAMBLEDATA) count();
        }
    }

    /// <summary>
    /// Besides returning the plan, this opens its current task for a report; a test that skips it
    /// after a successful report gets a refusal.
    /// </summary>
    private RambleData Fetch()
    {
        int before = _answers;
        _road.Send(() => _answers > before, GetNpcRambleDataSend.Instance.Writer(Companion));
        return _data.npcRambleData!;
    }

    /// <summary>
    /// Gives the client's done flag, which is false for an answered refusal. A report the server
    /// drops is not answered and would make this wait in vain.
    /// </summary>
    private bool Report(uint option)
    {
        int before = _answers;
        _road.Send(() => _answers > before, RambleTaskAccomplishSend.Instance.Writer(Companion, option));
        return _data.IsAccomplish;
    }

    /// <summary>
    /// Needs a finished plan: the reset of an unfinished one is dropped without an answer, so this
    /// wait would not end.
    /// </summary>
    private RambleResetResult Reset()
    {
        int before = _answers;
        _road.Send(() => _answers > before, ResetRambleTaskSend.Instance.Writer(Companion));
        return _data.resetResult;
    }

    /// <summary>
    /// Read from the server's bag, so a reward or price counts only if the server really booked it.
    /// </summary>
    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    [Fact]
    public void A_plan_runs_task_by_task_with_one_report_each_and_its_rewards()
    {
        var start = Fetch();
        // A fresh plan: task 10000 is current, none of its 4 tasks is done, and there are no
        // resets and no award records.
        Assert.Equal((Companion, 10000u, 0u, 4u, 0u, 0), (start.rambleNpcId, start.curTaskId, start.taskPlan, start.taskSumNum, start.curResetNum, start.recordCount));
        ulong silver = Held(500001), handkerchiefs = Held(100006);

        Assert.True(Report(2));
        Assert.False(Report(1)); // a repeat before the plan was fetched again
        var next = Fetch();
        Assert.Equal((10001u, 1u), (next.curTaskId, next.taskPlan));
        var record = Assert.Single(next.awardRecordList);
        Assert.Equal((1u, 4u), (record.rankId, record.taskSumNum));
        var drawn = Assert.Single(record.itemList); // the second answer draws one of its two rewards
        Assert.Contains((drawn.itemId, drawn.itemNum), new[] { (500001u, 1500u), (100006u, 2u) });
        // Either silver rises by 1500 or handkerchiefs by 2, and the other must stay as it was.
        Assert.Equal(drawn.itemId == 500001 ? (silver + 1500, handkerchiefs) : (silver, handkerchiefs + 2), (Held(500001), Held(100006)));

        // The refusal does not use the task up: the first answer is still accepted right after it,
        // with no fetch between.
        Assert.False(Report(2)); // task 10001 has no second answer
        Assert.True(Report(1));
        // The left side runs first, so Fetch has renewed the client's data by the time the record
        // count is read.
        Assert.Equal((2u, 2), (Fetch().taskPlan, _data.npcRambleData!.recordCount));
        _road.AssertStillOpen();
    }

    [Fact]
    public void Each_stroll_task_done_counts_once_on_the_schedules_stroll_entry_and_a_clients_report_counts_nothing()
    {
        const uint StrollEntry = 7002;
        int Progress() => _road.Features.Get<SandboxQuests>().StateOf(_road.ServerSide.Role!).Find(StrollEntry)!.Progress;
        Assert.Equal(0, Progress());

        // The client claims an action by itself. The count of exactly 1 after the first real task
        // shows that this claim added nothing.
        _road.Player.RecordPlayerAction(5, "0+130");
        Fetch();
        Assert.True(Report(1));
        Assert.False(Report(1)); // refused: not counted
        Assert.Equal(1, Progress());
        Fetch();
        Assert.True(Report(1));
        Assert.Equal(2, Progress());
    }

    [Fact]
    public void A_companion_not_open_to_the_role_has_no_stroll_and_its_reports_are_dropped()
    {
        const uint locked = 300008;   // opens when 景行's intimacy reaches its second grade
        ulong silver = Held(500001);
        // Both the fetch and the report must be dropped, each raising the ignored count; the
        // helpers can't be used because they wait for an answer.
        foreach (var request in new Wq.Engine.Net.AbstractBinaryMsgWriter[] { GetNpcRambleDataSend.Instance.Writer(locked), RambleTaskAccomplishSend.Instance.Writer(locked, 1) })
        {
            int before = _road.IgnoredCount;
            _road.Player.SendMsg(request);
            Wait.Until(() => _road.IgnoredCount > before, _road.Player.PollMsg, what: "the dropped stroll request");
        }
        Assert.Equal(0, _answers);
        Assert.Equal(silver, Held(500001));
        Assert.Equal(Companion, Fetch().rambleNpcId);   // an open one still strolls
    }

    /// <summary>
    /// Plays four full plans in one day. The three resets cost 50, 100 and 200, 350 gold in all,
    /// and the fourth is refused although its plan is finished.
    /// </summary>
    [Fact]
    public void A_finished_plan_resets_for_its_price_three_times_a_day()
    {
        _road.Vip(2);
        Fetch();
        ulong gold = Held(500000);
        for (int reset = 0; reset < 3; reset++)
        {
            for (int task = 0; task < 4; task++)
            {
                Assert.True(Report(1));
                Fetch();
            }
            Assert.Equal(4u, _data.npcRambleData!.taskPlan);
            Assert.False(Report(1));
            Assert.Equal(RambleResetResult.Succeed, Reset());
            // After a reset the plan is back at no tasks done, while the day's reset count goes up
            // by one.
            Assert.Equal((0u, (uint)reset + 1), (Fetch().taskPlan, _data.npcRambleData!.curResetNum));
        }
        Assert.Equal(gold - 50 - 100 - 200, Held(500000));
        for (int task = 0; task < 4; task++) { Report(1); Fetch(); }
        Assert.Equal(RambleResetResult.VipInsufficient, Reset());

        _road.Clock.Now = _road.Clock.Now.AddDays(1);
        Assert.Equal(0u, Fetch().curResetNum);
        // The new day clears the reset count but keeps the finished plan; were it started anew,
        // this reset would be dropped as unfinished.
        Assert.Equal(RambleResetResult.Succeed, Reset());
    }

    /// <summary>
    /// Takes a plan from no tasks done to all four. The plan must be open for a report on entry,
    /// either by a fetch or by a reset that has just succeeded.
    /// </summary>
    private void FinishPlan()
    {
        for (int task = 0; task < 4; task++)
        {
            Assert.True(Report(1));
            Fetch();
        }
    }

    // privilege_data: VIP 0 one reset a day, 1 two, 2 three, 4 four but never more than three
    [Theory]
    [InlineData(0u, 1)]
    [InlineData(1u, 2)]
    [InlineData(2u, 3)]
    [InlineData(4u, 3)]
    public void A_vip_level_resets_as_often_a_day_as_it_allows_and_again_from_the_servers_midnight(uint vip, int allowed)
    {
        _road.Vip(vip);
        // Granted before the balance is read. The dearest row spends 50 + 100 + 200 and then 50 on
        // the new day, 400 in all, so a refusal can't come from a lack of gold.
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, SandboxBag.GoldItem, 1000);
        Fetch();
        ulong gold = Held(500000);
        uint[] prices = [50, 100, 200];
        for (int reset = 0; reset < allowed; reset++)
        {
            // No fetch is needed after the previous round's reset: the reset itself opens the
            // first task.
            FinishPlan();
            Assert.Equal(RambleResetResult.Succeed, Reset());
        }
        FinishPlan();
        Assert.Equal(RambleResetResult.VipInsufficient, Reset());
        // With two resets allowed this is 50 + 100 = 150; the refused one costs nothing. The cast
        // is there because Sum has no overload for uint.
        Assert.Equal(gold - (ulong)prices.Take(allowed).Sum(p => (long)p), Held(500000));

        var midnight = new DateTimeOffset(_road.Clock.NextMidnight(), TimeSpan.Zero);
        // One millisecond before the day turns, the old day's limit must still hold.
        _road.Clock.Now = midnight - TimeSpan.FromMilliseconds(1);
        Assert.Equal(RambleResetResult.VipInsufficient, Reset());
        // the new day's first reset comes before any fetch rolls the day, and counts on the new day at the first price
        _road.Clock.Now = midnight;
        Assert.Equal(RambleResetResult.Succeed, Reset());
        Assert.Equal(1u, Fetch().curResetNum);
        // The new day starts again at the first price of 50, not at the one after the last paid.
        Assert.Equal(gold - (ulong)prices.Take(allowed).Sum(p => (long)p) - 50, Held(500000));
    }

    [Fact]
    public void A_report_of_an_answer_other_than_1_or_2_is_dropped_and_the_task_still_waits()
    {
        Fetch();
        ulong silver = Held(500001), handkerchiefs = Held(100006);
        foreach (uint option in new uint[] { 0, 3 })
        {
            int before = _road.IgnoredCount;
            _road.Player.SendMsg(RambleTaskAccomplishSend.Instance.Writer(Companion, option));
            Wait.Until(() => _road.IgnoredCount > before, _road.Player.PollMsg, what: "the dropped report");
        }
        // The one answer is that of the opening fetch; neither bad report was answered.
        Assert.Equal(1, _answers);
        Assert.Equal((silver, handkerchiefs), (Held(500001), Held(100006)));
        Assert.True(Report(2));
    }

    /// <summary>
    /// The two refusals differ in cause: 300001 has no stroll at all, while the companion has one
    /// whose tasks are not done.
    /// </summary>
    [Fact]
    public void Only_companions_stroll_and_unfinished_plans_do_not_reset()
    {
        var bad = GetNpcRambleDataSend.Instance.Writer(300001);
        int before = _answers;
        // The good fetch behind the bad one supplies the answer, and the companion id in the data
        // shows which of the two was answered.
        _road.Send(() => _answers > before, bad, GetNpcRambleDataSend.Instance.Writer(Companion));
        Assert.Equal(Companion, _data.npcRambleData!.rambleNpcId);
        Assert.Equal(1, _road.IgnoredCount);
        // Waits for the second ignored message, as a reset of an unfinished plan brings no answer.
        _road.Send(() => _road.IgnoredCount == 2, ResetRambleTaskSend.Instance.Writer(Companion));
        _road.AssertStillOpen();
    }
    /// <summary>Changes the first task's first answer in the tables the running sandbox reads: all its items, or that many drawn.</summary>
    private void FirstAnswerPays(int picks, params (uint Item, uint Count)[] items)
    {
        // The server looks an answer up when the report comes in, so a change made here also
        // reaches a plan that was fetched before.
        var tables = _road.Server.Options.RambleTables;
        foreach (var tasks in new[] { tables.FemaleTasks, tables.MaleTasks })
        {
            // Task 10000 need not be in both lists; FindIndex gives -1 where it is missing, and
            // that list is left alone.
            int at = tasks.FindIndex(t => t.Id == 10000);
            if (at >= 0) tasks[at] = tasks[at] with { One = new SandboxRambleAnswer(picks, items) };
        }
    }

    /// <summary>
    /// Picks of an answer with 20 rewards (handkerchiefs, 1 to 20 of them) → how many are granted: none, as many
    /// or more picks grant all in the table's order; fewer draw that many, never one twice.
    /// </summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(20, 20)]
    [InlineData(25, 20)]
    [InlineData(1, 1)]
    [InlineData(19, 19)]
    public void An_answer_grants_all_its_rewards_or_draws_as_many_as_its_picks_without_repeats(int picks, int granted)
    {
        Fetch();
        // Same item, but counts from 1 to 20, so each reward can be told from the others and a
        // repeated draw would show up as a duplicate pair.
        var rewards = Enumerable.Range(1, 20).Select(n => (100006u, (uint)n)).ToArray();
        FirstAnswerPays(picks, rewards);
        ulong handkerchiefs = Held(100006);
        Assert.True(Report(1));
        var drawn = Assert.Single(Fetch().awardRecordList).itemList.Select(i => (i.itemId, i.itemNum)).ToList();
        // Compared as a sequence, so the order counts too; a partial draw may come in any order
        // and is only checked for membership.
        if (granted == 20) Assert.Equal(rewards, drawn);
        Assert.Equal(granted, drawn.Count);
        Assert.Equal(granted, drawn.Distinct().Count());
        Assert.All(drawn, d => Assert.Contains(d, rewards));
        // The bag must grow by the sum of the recorded counts: with all 20 granted that is 210
        // handkerchiefs.
        Assert.Equal(handkerchiefs + (ulong)drawn.Sum(d => d.itemNum), Held(100006));
    }

    [Fact]
    public void A_plan_whose_task_left_the_tables_is_answered_not_done()
    {
        // The plan has to be fetched while task 10000 still exists, so that it holds a task the
        // tables then lose.
        Fetch();
        var tables = _road.Server.Options.RambleTables;
        foreach (var tasks in new[] { tables.FemaleTasks, tables.MaleTasks }) tasks.RemoveAll(t => t.Id == 10000);
        ulong silver = Held(500001);
        // Report returns only on an answer, so this also shows that the request was answered and
        // not dropped.
        Assert.False(Report(1));
        Assert.Equal(silver, Held(500001));
        _road.AssertStillOpen();
    }

    [Fact]
    public void An_award_of_none_in_a_table_row_is_neither_granted_nor_recorded()
    {
        Fetch();
        // Zero picks grant the whole list, so the silver entry with count 0 is left out for its
        // count and not by the draw.
        FirstAnswerPays(0, (500001, 0), (100006, 3));
        ulong silver = Held(500001), handkerchiefs = Held(100006);
        Assert.True(Report(1));
        var record = Assert.Single(Fetch().awardRecordList);
        Assert.Equal([(100006u, 3u)], record.itemList.Select(i => (i.itemId, i.itemNum)));
        Assert.Equal((silver, handkerchiefs + 3), (Held(500001), Held(100006)));
    }

    [Fact]
    public void With_fewer_reset_prices_than_resets_allowed_the_resets_stop_where_the_prices_do()
    {
        // Takes away the third price, leaving 50 and 100, while VIP 2 still allows three resets a
        // day.
        _road.Server.Options.RambleTables.ResetPrices.RemoveAt(2);
        _road.Vip(2);
        Fetch();
        ulong gold = Held(500000);
        for (int reset = 0; reset < 2; reset++)
        {
            FinishPlan();
            Assert.Equal(RambleResetResult.Succeed, Reset());
        }
        FinishPlan();
        // Running out of prices gives the same result as reaching the level's limit, and no gold
        // is taken for it.
        Assert.Equal(RambleResetResult.VipInsufficient, Reset());
        Assert.Equal(gold - 50 - 100, Held(500000));
        _road.AssertStillOpen();
    }
}
