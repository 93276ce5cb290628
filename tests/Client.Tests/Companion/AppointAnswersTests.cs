/*
 * Feeds appointment answers to their readers and checks what the companion data model stores and
 * which change codes it raises. The test class is itself the observer: it registers for ROLE
 * changes in the constructor, collects code and payload in _seen, and unregisters in Dispose. Most
 * tests set up tasks with List, which also empties _seen, then feed one or more answers and
 * compare Codes in order. The data model is shared between tests, so it is reset before and after
 * each one.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;
using Client.Tests.Servant;

namespace Client.Tests.Companion;

/// <summary>The appointment answers as they reach the companion data model: what each changes and which change codes follow.</summary>
public sealed class AppointAnswersTests : ZRUIObserver, IDisposable
{
    private readonly HubTables _t = new();
    private readonly List<(int Code, object? Payload)> _seen = new();

    public AppointAnswersTests()
    {
        // Comes before the callback is registered, so tasks of an earlier test are gone and
        // nothing the reset may raise is recorded.
        Data.Reset();
        // Only task 7 gets a row, with a full time of 3725; tasks 8 and 9 are used as tasks the
        // table does not know.
        HubTables.Load(AppointTableManager.Instance, "编号,委派名,委派时间\n7,巡街,3725\n");
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, this);
    }

    public void Dispose()
    {
        // The subject manager is shared and would go on calling this finished test if it stayed
        // registered.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ROLE, this);
        Data.Reset();
        _t.Dispose();
    }

    private static DialogCompanionData Data => ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();

    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Other codes of the ROLE type are dropped, so the asserts on the exact order see the
        // appointment codes alone.
        if (type is 25 or 26 or 27 or 28 or 29 or 41 or 42 or 43 or 44) _seen.Add((type, obj));
    }

    /// <summary>
    /// Gives the task 60 as its remaining time and one commoner need, of job 2 and quality 3; the
    /// tests read these numbers back.
    /// </summary>
    private static AppointTaskRecord Task(uint num, uint state, params AppointSlot[] servants) =>
        new(num, state, 60, 1, 2, 1, ValueList.Of(new AppointCommoner(2, 3)), ValueList.Of(servants));

    private void List(params AppointTaskRecord[] tasks)
    {
        Feed(new RefreshAppointTaskListReader(), new RefreshAppointTaskListMessage.Response(ValueList.Of(tasks), 3));
        // Drops the codes raised by this setup, so Codes holds what the step under test raised.
        _seen.Clear();
    }

    private int[] Codes => _seen.Select(s => s.Code).ToArray();

    [Fact]
    public void A_refresh_builds_every_task_afresh_and_a_later_one_replaces_the_whole_list()
    {
        Feed(new RefreshAppointTaskListReader(), new RefreshAppointTaskListMessage.Response(ValueList.Of(Task(7, 0), Task(8, 2, new AppointSlot(0, 101))), 3));
        Assert.Equal((3u, "7,8"), (Data.haveRefreshNum, string.Join(",", Data.currentTaskListData.Keys)));
        // State 2 arrives as COMPLETETASK. The commoner need is split over two lists by index, job
        // 2 in one and quality 3 in the other.
        var done = Data.currentTaskListData[8];
        Assert.Equal((TaskStateType.COMPLETETASK, 1, 2, 3, 1), (done.taskStateType, done.CommonerNeedNum, done.commonServantJob[0], done.CommonerQuality[0], done.currentAppointedServants.Count));
        Assert.Empty(Data.currentTaskListData[7].currentAppointedServants);

        // An empty list is a full answer too: it removes both tasks and still takes the new
        // refresh count, 4.
        Feed(new RefreshAppointTaskListReader(), new RefreshAppointTaskListMessage.Response(ValueList<AppointTaskRecord>.Empty, 4));
        Assert.Equal((4u, 0), (Data.haveRefreshNum, Data.currentTaskListData.Count));
    }

    [Fact]
    public void A_start_places_the_servants_keeps_the_other_tasks_and_closes_the_choice()
    {
        List(Task(7, 0), Task(9, 0));
        // State 1 becomes STOPTASK, the slot numbers 0 and 1 become the keys of the servants, and
        // 4 is stored as the remaining times.
        Feed(new ReceiveStartAppointTaskMessage(), new StartAppointTaskMessage.Response(7,
            new(1, ValueList.Of(new AppointSlot(0, 101), new AppointSlot(1, 102)), 4)));
        var task = Data.currentTaskListData[7];
        Assert.Equal((TaskStateType.STOPTASK, "0,1"), (task.taskStateType, string.Join(",", task.currentAppointedServants.Keys.Order())));
        Assert.Equal((2, 4u), (Data.currentTaskListData.Count, Data.currentRemainAppointTimes));
        // 25 tells of the task list, 27 of the remaining times, and 42 closes the choice.
        Assert.Equal(new[] { 25, 27, 42 }, Codes);
    }

    [Fact]
    public void A_start_for_a_task_off_the_list_passes_the_stored_times()
    {
        List(Task(7, 0));
        // Stores 5 as the remaining times; the codes it raises are cleared, since only those of
        // the answer matter.
        Data.UpdateMainUIData(5);
        _seen.Clear();
        // Task 99 is not listed and has no body, so nothing is placed and task 7 keeps its state.
        // The same three codes still go out, and 27 carries the stored 5.
        Feed(new ReceiveStartAppointTaskMessage(), new StartAppointTaskMessage.Response(99, null));
        Assert.Equal((TaskStateType.STARTTASK, 5u), (Data.currentTaskListData[7].taskStateType, Data.currentRemainAppointTimes));
        Assert.Equal(new[] { 25, 27, 42 }, Codes);
        Assert.Equal(5u, _seen[1].Payload);
    }

    [Fact]
    public void A_stop_puts_the_full_time_back_and_frees_the_servants_and_a_task_without_a_row_keeps_its_time()
    {
        List(Task(7, 1, new AppointSlot(0, 101)), Task(8, 1, new AppointSlot(0, 102)));
        Feed(new ReceiveStopAppointTaskMessage(), new StopAppointTaskMessage.Response(7, 0));
        var task = Data.currentTaskListData[7];
        // 3725 comes from the row of task 7 in the table, not from the answer or the 60 it was
        // listed with. Task 8 below has no row and stays at 60.
        Assert.Equal((TaskStateType.STARTTASK, 3725u, 0), (task.taskStateType, task.currentRemainTime, task.currentAppointedServants.Count));

        Feed(new ReceiveStopAppointTaskMessage(), new StopAppointTaskMessage.Response(8, 0));
        Assert.Equal((60u, 0), (Data.currentTaskListData[8].currentRemainTime, Data.currentTaskListData[8].currentAppointedServants.Count));
        Assert.Equal(2, Data.currentTaskListData.Count);
        Assert.Equal(new[] { 25, 25 }, Codes);
    }

    [Fact]
    public void Collect_cost_and_remaining_time_answers_store_and_tell_their_values()
    {
        List(Task(7, 2));
        Feed(new ReceiveFinishAppointTaskMessage(), new FinishAppointTaskMessage.Response(7, 2));
        Feed(new GetRoleRefreshNumReader(), new RoleRefreshNumMessage.Response(6, 1));
        Feed(new GetCurrentTaskListRemainTimeReader(), new AppointRemainTimeMessage.Response(3725));
        // The collect answer gives the 2 remaining times, the refresh answer the count 6 and the
        // result 1, read as SUCCESS.
        Assert.Equal((2u, 6u, RefreshCostResult.SUCCESS, 3725u), (Data.currentRemainAppointTimes, Data.haveRefreshNum, Data.isCostEnough, Data.selectTaskRemainTime));
        // The first three codes come from the collect answer, 26 from the refresh count and 28
        // from the remaining time. The payload of 29 is the task number, 7.
        Assert.Equal(new[] { 25, 27, 29, 26, 28 }, Codes);
        Assert.Equal(7u, _seen[2].Payload);
        // Collecting does not take the task off the list.
        Assert.Single(Data.currentTaskListData);
    }

    [Fact]
    public void The_list_answer_replaces_the_tasks_keeps_slot_keys_and_a_count_below_one_empties_it()
    {
        Feed(new UpdateAppointTaskListReader(), new UpdateAppointTaskListMessage.Response(ValueList.Of(
            Task(7, 0), new AppointTaskRecord(8, 1, 30, 1, 2, 1, ValueList<AppointCommoner>.Empty, ValueList.Of(new AppointSlot(3, 101), new AppointSlot(1, 102))))));
        Assert.Equal("7,8", string.Join(",", Data.currentTaskListData.Keys));
        Assert.Equal((0, 1, 2), (Data.currentTaskListData[7].currentAppointedServants.Count, Data.currentTaskListData[7].CommonerNeedNum,
            Data.currentTaskListData[8].currentAppointedServants.Count));
        // The slots were sent as 3 and 1 and keep those numbers; counting the servants from 0
        // would give 0,1.
        Assert.Equal("1,3", string.Join(",", Data.currentTaskListData[8].currentAppointedServants.Keys.Order()));
        Assert.Empty(Data.currentTaskListData[8].commonServantJob);

        // Four FF bytes are a signed count of -1 with no tasks behind it. It has to empty the list
        // like a zero count, without reading on.
        new UpdateAppointTaskListReader().DoLogic(null!, Golden(UpdateAppointTaskListMessage.Id, "FFFFFFFF"));
        Assert.Empty(Data.currentTaskListData);
        Assert.Equal(new[] { 25, 25 }, Codes);
    }

    /// <summary>
    /// Makes a reader straight from body bytes, for bodies the Response records would not write,
    /// such as a negative count or a missing field.
    /// </summary>
    private static BinaryMsgReader Golden(MessageId id, string hex)
    {
        byte[] body = Convert.FromHexString(hex);
        return new BinaryMsgReader(id.Module, id.Command, MsgType.Logic, body, 0, body.Length);
    }

    [Fact]
    public void A_speed_up_to_zero_completes_the_task_and_one_for_an_unknown_task_reads_no_time_and_still_tells_the_list()
    {
        // The speed-up tip is taken from this table, so it is loaded before the text is looked up.
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        string spedUp = LanguageTableManager.Instance.GetContent(11110);
        // Emptied so that the tip counts below start from zero.
        TipManager.Instance.qCTips.Clear();
        List(Task(7, 1, new AppointSlot(0, 101)), Task(9, 1, new AppointSlot(0, 102)));
        Feed(new UseAccelerateitemReader(), new UseAccelerateItemMessage.Response(9, 30));
        // 30 is left, so task 9 keeps running with the new time; the next answer leaves 0 and
        // completes task 7.
        Assert.Equal((TaskStateType.STOPTASK, 30u, spedUp), (Data.currentTaskListData[9].taskStateType, Data.currentTaskListData[9].currentRemainTime, TipManager.Instance.Last));
        Feed(new UseAccelerateitemReader(), new UseAccelerateItemMessage.Response(7, 0));
        Assert.Equal((TaskStateType.COMPLETETASK, 0u), (Data.currentTaskListData[7].taskStateType, Data.currentTaskListData[7].currentRemainTime));
        Assert.Equal(2, TipManager.Instance.qCTips.Count);

        // The body is task number 99 (hex 63, low byte first) and nothing else. Reading a time
        // after it would run past the end, so this shows that the reader stops at an unknown task.
        var unknown = Golden(UseAccelerateItemMessage.Id, "63000000");
        new UseAccelerateitemReader().DoLogic(null!, unknown);
        Assert.Equal(new[] { 25, 25, 25 }, Codes);
        Assert.Equal(2, Data.currentTaskListData.Count);
        Assert.Equal(2, TipManager.Instance.qCTips.Count); // an unknown task shows no tip
    }

    [Fact]
    public void Counts_open_unlock_and_purchase_answers_reach_their_codes_with_results_passed_on_unchecked()
    {
        Feed(new UpdateAppointTimesReader(), new UpdateAppointTimesMessage.Response(2, 1, 6));
        // The wire order is remaining times 2, refresh count 1, maximum 6, which differs from the
        // order compared here.
        Assert.Equal((1u, 6u, 2u), (Data.haveRefreshNum, Data.curPlayerMaxNum, Data.currentRemainAppointTimes));
        Feed(new CmdReceiveOpenChildAppointInterfaceFromLs(), new OpenChildAppointMessage.Response(9, 1));
        Assert.Equal(9u, Data.playerSelectAppointNum);
        Feed(new CmdReceiveUnlockresultFromLs(), new UnlockAppointTaskMessage.Response(3));
        Feed(new CmdReceiveAddAppointTimesByGoldFromLs(), new AddAppointTimesByGoldMessage.Response(2));
        Assert.Equal(new[] { 27, 43, 41, 44 }, Codes);
        // One payload per code, in order: the times 2, then the results 1, 3 and 2 cast to
        // ResultType. The 3 passes through as a bare cast, so observers have to cope with values
        // they do not know.
        Assert.Equal(new object?[] { 2u, ResultType.FAILURE, (ResultType)3, ResultType.FAILFORFULL }, _seen.Select(x => x.Payload).ToArray());
    }
}
