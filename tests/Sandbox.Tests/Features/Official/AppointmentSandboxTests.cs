/*
 * Sends appointment requests as a player on a FeatureRoad with the shipped tables, and checks the
 * answers together with the bag, the counters and the task list they leave. The constructor
 * registers a probe for each response type before it builds the road, and each probe collects its
 * answers in a list. Ask sends a request, waits for the matching list to grow and returns the
 * newest entry; the small helpers build on it. Tests that need other rows or counters change the
 * server's tables or the appointment store directly, and time passes by advancing the road's
 * clock.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The appointment tasks against the sandbox with the shipped tables: what each request is allowed and what a refusal leaves.</summary>
public sealed class AppointmentSandboxTests : IDisposable
{
    private readonly FeatureRoad _road;
    private readonly CommandsSet _commands = new();
    private readonly List<UpdateAppointTaskListMessage.Response> _lists;
    private readonly List<StartAppointTaskMessage.Response> _starts;
    private readonly List<StopAppointTaskMessage.Response> _stops;
    private readonly List<FinishAppointTaskMessage.Response> _finishes;
    private readonly List<UseAccelerateItemMessage.Response> _speedUps;
    private readonly List<RefreshAppointTaskListMessage.Response> _refreshes;
    private readonly List<UpdateAppointTimesMessage.Response> _counts;
    private readonly List<UnlockAppointTaskMessage.Response> _unlocks;
    private readonly List<AddAppointTimesByGoldMessage.Response> _buys;
    private readonly List<OpenChildAppointMessage.Response> _opens;
    private readonly List<AppointRemainTimeMessage.Response> _remains;
    private readonly List<RoleRefreshNumMessage.Response> _refreshAsks;

    public AppointmentSandboxTests()
    {
        // The probes are registered first because the finished command set is handed to the road
        // below. Got is kept as a live list, which grows as answers arrive, and Ask relies on
        // that.
        _lists = _commands.Register<AnswerProbe<UpdateAppointTaskListMessage.Response>>().Got;
        _starts = _commands.Register<AnswerProbe<StartAppointTaskMessage.Response>>().Got;
        _stops = _commands.Register<AnswerProbe<StopAppointTaskMessage.Response>>().Got;
        _finishes = _commands.Register<AnswerProbe<FinishAppointTaskMessage.Response>>().Got;
        _speedUps = _commands.Register<AnswerProbe<UseAccelerateItemMessage.Response>>().Got;
        _refreshes = _commands.Register<AnswerProbe<RefreshAppointTaskListMessage.Response>>().Got;
        _counts = _commands.Register<AnswerProbe<UpdateAppointTimesMessage.Response>>().Got;
        _unlocks = _commands.Register<AnswerProbe<UnlockAppointTaskMessage.Response>>().Got;
        _buys = _commands.Register<AnswerProbe<AddAppointTimesByGoldMessage.Response>>().Got;
        _opens = _commands.Register<AnswerProbe<OpenChildAppointMessage.Response>>().Got;
        _remains = _commands.Register<AnswerProbe<AppointRemainTimeMessage.Response>>().Got;
        _refreshAsks = _commands.Register<AnswerProbe<RoleRefreshNumMessage.Response>>().Got;
        _road = new FeatureRoad(commands: _commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), appointTables: SandboxAppointTables.FromFolder(ShippedAssets.CsvData));
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Sends one request and returns the answer it brought. The count is taken before sending, so
    /// an answer from an earlier call cannot be mistaken for the new one. Use it only where this
    /// response type is sure to come back: a request that is dropped, or answered with another
    /// message, never meets the condition.
    /// </summary>
    private T Ask<T, TRequest>(List<T> answers, TRequest request) where TRequest : IMessageBody<TRequest>
    {
        int before = answers.Count;
        _road.Send(() => answers.Count > before, MessageBody.Frame(request));
        return answers[^1];
    }

    /// <summary>
    /// Tests that edit Tables do so before their first call of this, so that the tasks they then
    /// see come from the edited rows.
    /// </summary>
    private ValueList<AppointTaskRecord> List() => Ask(_lists, new UpdateAppointTaskListMessage.Request()).Tasks;

    /// <summary>
    /// Read from the server's role state at each use, because the day's limits are 5 plus this
    /// level and the purchases also grow with it.
    /// </summary>
    private uint Vip => _road.Server.RoleInfo.StateOf(_road.RoleId).VipLevel;

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    /// <summary>
    /// Builds the slot list from pairs of slot index and servant id, with slots counted from 0. A
    /// refused start is recognised by a null Known in the answer.
    /// </summary>
    private StartAppointTaskMessage.Response Start(uint task, params (uint Slot, uint Servant)[] servants) =>
        Ask(_starts, new StartAppointTaskMessage.Request(task, new ValueList<AppointSlot>(servants.Select(static s => new AppointSlot(s.Slot, s.Servant)).ToList())));

    [Fact]
    public void A_task_starts_only_with_owned_exactly_matching_servants_and_counts_the_day()
    {
        // State is 0 while a task waits, 1 while it runs and 2 once its time is up. A waiting task
        // shows its full time as RemainTime.
        var task = Assert.Single(List());
        // the first place holds row 1: one leader of job 1 and quality 3, 60 seconds
        Assert.Equal((1u, 0u, 60u, 1, 3, 1, 0), (task.TaskListNum, task.State, task.RemainTime, task.LeaderJob, task.LeaderQuality, task.LeaderNeedNum, task.Commoners.Count));

        // Row 1 has the single slot 0, and each set below breaks one condition of it. The loop
        // expects a refusal for each, and the count checked after it must still be 0.
        var refused = new (uint, uint)[][]
        {
            [(0, 300005)], // job 1 but quality 2
            [(0, 300000)], // the protagonist
            [(0, 300006)], // not owned
            [(1, 300001)], // no slot 1
            [], // a slot left empty
            [(0, 300001), (0, 300001)], // one slot twice
        };
        foreach (var servants in refused)
            Assert.Null(Start(1, servants).Known);
        Assert.Null(Start(99, (0, 300001)).Known);
        // RemainTimes holds the appointments already used today, not those left: 0 after the
        // refusals here, 1 after the accepted start below.
        Assert.Equal(0u, Ask(_counts, new UpdateAppointTimesMessage.Request(0)).RemainTimes);

        var started = Start(1, (0, 300001)).Known!;
        Assert.Equal((StartAppointTaskMessage.StopTask, 1u), (started.State, started.AppointTimes));
        Assert.Equal(new AppointSlot(0, 300001), Assert.Single(started.Servants));
        // The same start again is refused because the task is already running, and the count read
        // next is still 1.
        Assert.Null(Start(1, (0, 300001)).Known);
        var counts = Ask(_counts, new UpdateAppointTimesMessage.Request(0));
        Assert.Equal((1u, 0u, 5u + Vip), (counts.RemainTimes, counts.HaveRefreshTimes, counts.MaxTimes));

        _road.Clock.Advance(TimeSpan.FromSeconds(20));
        // 60 seconds less the 20 that have passed.
        Assert.Equal(40u, Ask(_remains, new AppointRemainTimeMessage.Request(1)).RemainTime);
        var running = Assert.Single(List());
        Assert.Equal((1u, 40u, 300001u), (running.State, running.RemainTime, Assert.Single(running.Servants).ServantId));
    }

    [Fact]
    public void A_stop_frees_the_servants_and_only_a_complete_task_is_collected_for_its_rewards()
    {
        List();
        Start(1, (0, 300001));
        // Ask does not fit here. Finishing a task that is still running brings no finish answer
        // but the task list again, so the wait is on the lists.
        int lists = _lists.Count;
        _road.Send(() => _lists.Count > lists, MessageBody.Frame(new FinishAppointTaskMessage.Request(1)));
        Assert.Empty(_finishes);
        Assert.Equal(1u, _lists[^1].Tasks[0].State);

        Assert.Equal((byte)0, Ask(_stops, new StopAppointTaskMessage.Request(1)).State);
        // The first stop put the task back to waiting, so a second one has nothing to stop and
        // answers null, where an accepted stop answers 0.
        Assert.Null(Ask(_stops, new StopAppointTaskMessage.Request(1)).State);
        var waiting = Assert.Single(List());
        // A stop discards the time already run: the task waits again with its full 60 seconds and
        // no servants.
        Assert.Equal((0u, 60u, 0), (waiting.State, waiting.RemainTime, waiting.Servants.Count));

        Start(1, (0, 300001));
        _road.Clock.Advance(TimeSpan.FromSeconds(61));
        Assert.Equal(2u, Assert.Single(List()).State);
        // Read just before the collection, so the difference of 500 below is the reward of row 1
        // alone.
        ulong silver = Held(SandboxBag.SilverItem);
        Assert.Equal(new FinishAppointTaskMessage.Response(1, 2), Ask(_finishes, new FinishAppointTaskMessage.Request(1)));
        Assert.Equal(silver + 500, Held(SandboxBag.SilverItem));
        // the place holds the next row, waiting
        var next = Assert.Single(List());
        Assert.Equal((2u, 0u, 1, "1:2"), (next.TaskListNum, next.State, next.LeaderNeedNum, string.Join(",", next.Commoners.Select(static c => c.Job + ":" + c.Quality))));
    }

    /// <summary>
    /// The tables the server itself works with. A row replaced here is the one later requests are
    /// judged by, and since each test has its own road the change should stay within the test.
    /// </summary>
    private SandboxAppointTables Tables => _road.Server.Options.AppointTables;

    [Fact]
    public void The_days_appointments_end_at_five_and_the_choice_no_longer_opens()
    {
        List();
        // Each pass starts the task and stops it again. A stop does not give the appointment back,
        // so five passes use up the day although nothing was finished.
        for (int i = 0; i < 5; i++)
        {
            Assert.NotNull(Start(1, (0, 300001)).Known);
            Ask(_stops, new StopAppointTaskMessage.Request(1));
        }
        Assert.Null(Start(1, (0, 300001)).Known);
        Assert.Equal(SandboxAppointments.Failure, Ask(_opens, new OpenChildAppointMessage.Request(1)).Result);
        // The limit is 5 plus the VIP level, so the plain 5 expected here holds only while the
        // role starts at VIP 0.
        Assert.Equal((5u, 5u), (Ask(_counts, new UpdateAppointTimesMessage.Request(0)).RemainTimes, Ask(_counts, new UpdateAppointTimesMessage.Request(0)).MaxTimes));
    }

    /// <summary>
    /// Both sides of the end of a 60-second task: after 59 seconds it still runs with 1 second
    /// left, after 60 it is complete with 0.
    /// </summary>
    [Theory]
    [InlineData(59, 1u, 1u)]
    [InlineData(60, 2u, 0u)] // complete at its 60th second
    public void A_task_is_complete_when_its_time_has_run(int seconds, uint state, uint remain)
    {
        List();
        Start(1, (0, 300001));
        _road.Clock.Advance(TimeSpan.FromSeconds(seconds));
        var task = Assert.Single(List());
        Assert.Equal((state, remain), (task.State, task.RemainTime));
    }

    [Fact]
    public void A_task_not_on_the_list_is_answered_as_refused()
    {
        List();
        // Each request refuses in its own form: a stop with a null state, the time query with 0, a
        // speed-up with the task number echoed and 0 seconds, and the opening with Failure.
        Assert.Null(Ask(_stops, new StopAppointTaskMessage.Request(99)).State);
        Assert.Equal(0u, Ask(_remains, new AppointRemainTimeMessage.Request(99)).RemainTime);
        // Tuple elements are evaluated from left to right, so Ask has already added its answer
        // when _speedUps[^1] is read, and both values come from the same answer.
        Assert.Equal((99u, 0u), (Ask(_speedUps, new UseAccelerateItemMessage.Request(102000, 1, 99)).TaskNum, _speedUps[^1].RemainTime));
        Assert.Equal(SandboxAppointments.Failure, Ask(_opens, new OpenChildAppointMessage.Request(99)).Result);
    }

    [Theory]
    [InlineData(5u, 0u, 2ul, 2u)]   // to the exact end: two items of 600 seconds, complete
    [InlineData(1u, 600u, 1ul, 1u)] // half way: still running
    public void A_speed_up_takes_the_items_it_needs_and_completes_the_task_only_at_its_end(uint count, uint remain, ulong taken, uint state)
    {
        // At its usual 60 seconds the row is covered by a single item, so it is lengthened to make
        // the count matter. With 5 asked, 2 × 600 reach 1200 and the other three stay in the bag;
        // with 1 asked, 1200 - 600 leaves 600.
        Tables.Rows[1] = Tables.Rows[1] with { Time = 1200 };
        List();
        Start(1, (0, 300001));
        ulong held = Held(102000);
        Assert.Equal(remain, Ask(_speedUps, new UseAccelerateItemMessage.Request(102000, count, 1)).RemainTime);
        Assert.Equal(held - taken, Held(102000));
        // The first element asks for a new list, so _lists[^1] in the second already refers to
        // that list.
        Assert.Equal((state, remain), (Assert.Single(List()).State, _lists[^1].Tasks[0].RemainTime));
    }

    [Fact]
    public void The_protagonist_goes_on_no_task_even_one_asking_for_its_job_and_quality()
    {
        // the protagonist 300000 is of job 2 and quality 5
        Tables.Rows[1] = Tables.Rows[1] with { LeaderJob = 2, LeaderQuality = 5 };
        List();
        Assert.Null(Start(1, (0, 300000)).Known);
        Assert.Equal(0u, Assert.Single(List()).State);
    }

    [Fact]
    public void A_draw_passes_over_a_listed_row_and_goes_on_from_the_row_after_the_one_drawn()
    {
        // Each accepted refresh takes one item 100106, so two are granted for the two refreshes
        // below.
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, 100106, 2);
        List();
        Assert.Equal(SandboxAppointments.Succeed, Ask(_unlocks, new UnlockAppointTaskMessage.Request(1)).Result);
        // A running task keeps its place through a refresh, so only the second place is drawn
        // again below.
        Start(1, (0, 300001));
        // the next draw starts at row 1, which is running: row 2 follows it
        _road.Features.Get<SandboxAppointments>().Store.Update(_road.RoleId, static () => new AppointmentState(), static s => s.NextDraw = 0);
        // Row 2 can be drawn although it was listed, because its own place is the one being
        // refilled. The next refresh goes on after it and gives row 3.
        Assert.Equal("1,2", string.Join(",", Ask(_refreshes, new RefreshAppointTaskListMessage.Request(1)).Tasks.Select(static t => t.TaskListNum)));
        Assert.Equal("1,3", string.Join(",", Ask(_refreshes, new RefreshAppointTaskListMessage.Request(1)).Tasks.Select(static t => t.TaskListNum)));
    }

    [Fact]
    public void The_places_unlock_in_turn_for_1_2_and_3_gold_up_to_the_fourth()
    {
        List();
        ulong gold = Held(SandboxBag.GoldItem);
        foreach (int place in new[] { 1, 2, 3 })
            Assert.Equal(SandboxAppointments.Succeed, Ask(_unlocks, new UnlockAppointTaskMessage.Request(place)).Result);
        // Places are counted from 0 and the first is open from the start, so index 4 would be a
        // fifth place.
        Assert.Equal(SandboxAppointments.Failure, Ask(_unlocks, new UnlockAppointTaskMessage.Request(4)).Result);
        // 1 + 2 + 3 makes the 6 gold, so the refused place cost nothing. The list holds the first
        // place and the three unlocked ones.
        Assert.Equal((gold - 6, 4), (Held(SandboxBag.GoldItem), List().Count));
    }

    [Fact]
    public void A_place_is_unlocked_once_and_a_place_with_no_task_to_draw_unlocks_no_further()
    {
        // a table of one row: the second place stays empty
        foreach (uint num in Tables.Rows.Keys.Where(static n => n != 1).ToList()) Tables.Rows.Remove(num);
        List();
        ulong gold = Held(SandboxBag.GoldItem);
        // The unlock succeeds and is paid for although the only row is already listed and nothing
        // is left to draw for the new place.
        Assert.Equal(SandboxAppointments.Succeed, Ask(_unlocks, new UnlockAppointTaskMessage.Request(1)).Result);
        // Place 1 is refused because it is already open, and place 2 although it is next in turn,
        // since place 1 holds no task.
        foreach (int place in new[] { 1, 2 })
            Assert.Equal(SandboxAppointments.Failure, Ask(_unlocks, new UnlockAppointTaskMessage.Request(place)).Result);
        // Only the 1 gold of the accepted unlock is gone, and the empty place does not appear in
        // the list.
        Assert.Equal((gold - 1, 1), (Held(SandboxBag.GoldItem), List().Count));
    }

    [Fact]
    public void The_counts_answer_each_change_kind_and_drop_an_unknown_one()
    {
        List();
        foreach (byte change in new byte[] { 0, 1, 2 })
            Assert.Equal(5u + Vip, Ask(_counts, new UpdateAppointTimesMessage.Request(change)).MaxTimes);
        int ignored = _road.IgnoredCount;
        // Kind 3 gets no answer, so it is sent directly instead of through Ask. The known kind
        // sent after it gives the test something to wait for: once that is answered, the earlier
        // message has been handled and the ignored count can be compared.
        _road.Player.SendMsg(MessageBody.Frame(new UpdateAppointTimesMessage.Request(3)));
        Ask(_counts, new UpdateAppointTimesMessage.Request(0));
        Assert.Equal(ignored + 1, _road.IgnoredCount);
    }

    [Fact]
    public void Nothing_waiting_is_not_refreshed_and_a_servant_on_a_running_task_starts_no_other()
    {
        // place 1 will hold row 2, here asking what row 1 asks
        Tables.Rows[2] = Tables.Rows[1] with { Num = 2 };
        List();
        Assert.NotNull(Start(1, (0, 300001)).Known);
        ulong bags = Held(100106);
        var refused = Ask(_refreshes, new RefreshAppointTaskListMessage.Request(1));
        // The only listed task is running, so there is nothing to redraw. The answer still carries
        // the list, but no refresh is counted and no item is taken.
        Assert.Equal(("1", 0u, bags), (string.Join(",", refused.Tasks.Select(static t => t.TaskListNum)), refused.HaveRefreshTimes, Held(100106)));

        Assert.Equal(SandboxAppointments.Succeed, Ask(_unlocks, new UnlockAppointTaskMessage.Request(1)).Result);
        Assert.Null(Start(2, (0, 300001)).Known);
        Ask(_stops, new StopAppointTaskMessage.Request(1));
        // The same start that was refused a moment ago is taken now that the stop has freed the
        // servant.
        Assert.NotNull(Start(2, (0, 300001)).Known);
    }

    [Fact]
    public void A_slot_after_the_leaders_asks_for_the_ordinary_servants_in_order()
    {
        // Two leader slots and two ordinary ones make four. Slots 0 and 1 both ask for the
        // leader's job 1 and quality 3, slot 2 for the first ordinary pair and slot 3 for the
        // second.
        var row = new SandboxAppointTables.Row(1, 60, 1, 3, 2, [(2, 4), (3, 5)], []);
        Assert.Equal([(1, 3), (1, 3), (2, 4), (3, 5)], Enumerable.Range(0, row.Slots).Select(row.Need));
    }

    /// <summary>
    /// The cases run against row 1 at 60 seconds. A count above the need is cut down, but a count
    /// above the holding refuses the whole request: 5 takes one item while 6 takes none, even
    /// though one would do. The two cases together rely on the role starting with exactly five of
    /// item 102000.
    /// </summary>
    public static TheoryData<uint, uint, uint, ulong> SpeedUps => new()
    {
        // item, count asked, remaining seconds after (60 before), items taken
        { 102000, 5, 0, 1 }, // 600 seconds each: one is enough, four stay
        { 102001, 1, 0, 1 },
        { 102000, 0, 60, 0 },
        { 102000, 6, 60, 0 }, // more than held
        { 102002, 1, 60, 0 }, // not held
        { 100106, 1, 60, 0 }, // not a speed-up item
    };

    [Theory]
    [MemberData(nameof(SpeedUps))]
    public void A_speed_up_takes_only_the_items_the_time_needs(uint item, uint count, uint after, ulong taken)
    {
        List();
        Start(1, (0, 300001));
        ulong held = Held(item);
        var answer = Ask(_speedUps, new UseAccelerateItemMessage.Request(item, count, 1));
        Assert.Equal((1u, after), (answer.TaskNum, answer.RemainTime));
        Assert.Equal(held - taken, Held(item));
        // A speed-up to the end leaves the task complete and still listed; it is not collected by
        // that.
        Assert.Equal(after == 0 ? 2u : 1u, Assert.Single(List()).State);
    }

    [Theory]
    [InlineData(99u, false)] // not on the list
    [InlineData(1u, false)]  // listed, waiting
    [InlineData(1u, true)]   // running: the one that is sped up
    public void Only_a_running_task_is_sped_up_and_a_refused_speed_up_takes_no_item(uint task, bool started)
    {
        List();
        if (started) Start(1, (0, 300001));
        ulong held = Held(102000);
        var answer = Ask(_speedUps, new UseAccelerateItemMessage.Request(102000, 1, task));
        // The task number is echoed even in a refusal, so the answer alone does not show whether
        // the speed-up was taken; the items held and the state do.
        Assert.Equal((task, started ? held - 1 : held), (answer.TaskNum, Held(102000)));
        Assert.Equal(started ? 2u : 0u, Assert.Single(List()).State);
    }

    [Fact]
    public void The_refresh_ask_answers_the_days_refreshes_and_whether_the_refresh_item_is_held()
    {
        // The refresh below takes one of these items and at least one must remain for Success, so
        // the test also relies on the role starting with some.
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, 100106, 1);
        List();
        Ask(_refreshes, new RefreshAppointTaskListMessage.Request(1));
        var answer = Ask(_refreshAsks, new RoleRefreshNumMessage.Request());
        Assert.Equal((1u, RoleRefreshNumMessage.Success), (answer.HaveRefresh, answer.CostResult));

        // Pays away the whole holding. The refresh count stays at 1 and only CostResult changes,
        // which shows that the two values are independent.
        Assert.True(_road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(100106u, (uint)Held(100106))], out _));
        answer = Ask(_refreshAsks, new RoleRefreshNumMessage.Request());
        Assert.Equal((1u, RoleRefreshNumMessage.Fail), (answer.HaveRefresh, answer.CostResult));
    }

    [Fact]
    public void Unlock_refresh_and_purchases_charge_their_own_prices_and_refusals_change_nothing()
    {
        // The VIP level is raised first because the limits and the number of purchases checked
        // further down depend on it.
        _road.Vip(2);
        List();
        // Places open in turn, so place 2 is refused while place 1 is still locked; -1 is no place
        // at all.
        Assert.Equal(SandboxAppointments.Failure, Ask(_unlocks, new UnlockAppointTaskMessage.Request(2)).Result);
        Assert.Equal(SandboxAppointments.Failure, Ask(_unlocks, new UnlockAppointTaskMessage.Request(-1)).Result);
        ulong gold = Held(SandboxBag.GoldItem);
        Assert.Equal(SandboxAppointments.Succeed, Ask(_unlocks, new UnlockAppointTaskMessage.Request(1)).Result);
        Assert.Equal(gold - 1, Held(SandboxBag.GoldItem));
        Assert.Equal("1,2", string.Join(",", List().Select(static t => t.TaskListNum)));
        Assert.Equal(SandboxAppointments.Succeed, Ask(_opens, new OpenChildAppointMessage.Request(1)).Result); // with another task listed beside it

        // a refresh claiming another price is refused: nothing charged, the list unchanged
        ulong bags = Held(100106);
        Assert.Equal("1,2", string.Join(",", Ask(_refreshes, new RefreshAppointTaskListMessage.Request(0)).Tasks.Select(static t => t.TaskListNum)));
        Assert.Equal(bags, Held(100106));
        Start(1, (0, 300001));
        var refreshed = Ask(_refreshes, new RefreshAppointTaskListMessage.Request(1));
        // Task 1 is running and keeps its place; the waiting row 2 gives way to row 3. Only this
        // accepted refresh is counted, not the refused one before it.
        Assert.Equal(("1,3", 1u), (string.Join(",", refreshed.Tasks.Select(static t => t.TaskListNum)), refreshed.HaveRefreshTimes));
        Assert.Equal(bags - 1, Held(100106));

        // one purchase a day, one more per VIP level, 50 gold each (constant 11048)
        gold = Held(SandboxBag.GoldItem);
        // The bound is inclusive, so this makes Vip + 1 purchases: three at VIP 2, for 150 gold.
        // The next one is over the day's limit.
        for (uint i = 0; i <= Vip; i++)
            Assert.Equal(SandboxAppointments.Succeed, Ask(_buys, new AddAppointTimesByGoldMessage.Request()).Result);
        Assert.Equal(SandboxAppointments.FailForFull, Ask(_buys, new AddAppointTimesByGoldMessage.Request()).Result);
        Assert.Equal(gold - 50 * (Vip + 1), Held(SandboxBag.GoldItem));
        // At VIP 2 this is 5 + 2 for the level + 3 bought, so 10.
        Assert.Equal(5u + Vip + Vip + 1, Ask(_counts, new UpdateAppointTimesMessage.Request(1)).MaxTimes);
    }

    [Fact]
    public void Opening_needs_appointments_left_and_the_half_day_draws_waiting_tasks_anew_and_pushes_the_list()
    {
        List();
        Assert.Equal(SandboxAppointments.Succeed, Ask(_opens, new OpenChildAppointMessage.Request(1)).Result);
        Assert.Equal(SandboxAppointments.Failure, Ask(_opens, new OpenChildAppointMessage.Request(7)).Result);
        // Sets the used count straight to 14 instead of making that many starts. With nothing
        // bought the limit is 5 plus the VIP level, so 14 exhausts the day at any level up to 9.
        _road.Features.Get<SandboxAppointments>().Store.Update(_road.RoleId, static () => new AppointmentState(), static s => s.UsedToday = 5 + 9);
        Assert.Equal(SandboxAppointments.Failure, Ask(_opens, new OpenChildAppointMessage.Request(1)).Result);

        // the clock starts at 09:00: at noon the list is pushed with its waiting task drawn anew
        int lists = _lists.Count;
        _road.Clock.Advance(TimeSpan.FromHours(3) + TimeSpan.FromMinutes(1));
        // No request is given here. The call only waits, because the noon list comes unasked.
        _road.Send(() => _lists.Count > lists);
        Assert.Equal(2u, Assert.Single(_lists[^1].Tasks).TaskListNum);
        // Noon redraws the waiting tasks but does not start a new day, so the used count is still
        // 14.
        Assert.Equal(14u, Ask(_counts, new UpdateAppointTimesMessage.Request(0)).RemainTimes);
    }

    [Fact]
    public void The_noon_list_reaches_the_role_online_and_passes_over_a_client_with_no_role()
    {
        List();
        // a second client logged in that has entered no role yet
        Road.LoggedIn(_road.Server, FeatureRoad.OtherUid, new CommandsSet());
        int lists = _lists.Count;
        _road.Clock.Advance(TimeSpan.FromHours(3) + TimeSpan.FromMinutes(1));
        _road.Send(() => _lists.Count > lists);
        // A failure while the server goes through its clients would show as this log line, so the
        // arrival of the list alone does not prove that the client without a role was passed over
        // cleanly.
        Assert.DoesNotContain(_road.Log, static line => line.Contains("appointment clock check failed", StringComparison.Ordinal));
    }

    [Fact]
    public void On_a_server_east_of_utc_the_days_appointments_come_back_at_its_own_midnight()
    {
        // 2026-03-10 09:00 UTC is 17:00 on a UTC+8 server; its midnight is 16:00 UTC, still 10 March there
        _road.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("east8", TimeSpan.FromHours(8), "east8", "east8");
        List();
        _road.Features.Get<SandboxAppointments>().Store.Update(_road.RoleId, static () => new AppointmentState(), static s => s.UsedToday = 5 + 9);
        _road.Clock.Advance(TimeSpan.FromHours(6) + TimeSpan.FromMinutes(59)); // 23:59 there
        // Noon and midnight in UTC play no part here: it is 15:59 UTC, and the day on the server's
        // own clock has not ended.
        Assert.Equal(14u, Ask(_counts, new UpdateAppointTimesMessage.Request(0)).RemainTimes);

        _road.Clock.Advance(TimeSpan.FromMinutes(2)); // 00:01 there
        // It is 16:01 UTC, still 10 March there but already 11 March on the server. A reset that
        // followed the UTC date would still give 14.
        Assert.Equal(0u, Ask(_counts, new UpdateAppointTimesMessage.Request(0)).RemainTimes);
    }
}
