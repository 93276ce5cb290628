/*
 * Drives the appointment dialogs as a player and the server would. Server answers are fed straight
 * into their readers, buttons are clicked through the fixture's host, and the results are read
 * from dialog fields, the last tip, the log and the requests recorded by the fixture. Dialogs,
 * tables and data subjects are singletons, so each test starts from reset companion data and a
 * shown main screen. Requests of this feature share the first number 45, and the second one tells
 * them apart.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Official;

/// <summary>The appointment screen over the main screen, fed the server's answers: places, refresh refusals, collecting and the refresh-item counter.</summary>
public sealed class AppointMainScreenTests : IDisposable
{
    /// <summary>
    /// The tables are loaded through the fixture's before hook. The appointment table is cleared
    /// first, so rows loaded earlier cannot mix with these.
    /// </summary>
    private readonly MainScreenFixture _f = new(before: static () =>
    {
        AppointTableManager.Instance.ClearTable();
        AppointTableManager.Instance.Load("appoint_data", Resources.LoadBytes("csvData/appoint_data.csv")!);
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
    });

    public AppointMainScreenTests()
    {
        // The companion data is shared by the whole process. It is reset before the screen is
        // shown, so the screen cannot start from another test's tasks, and again in Dispose.
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().Reset();
        Screen.ShowDlg(true);
    }

    public void Dispose()
    {
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().Reset();
        _f.Dispose();
    }

    private static DialogAppointMain Screen => ZRUIHelper.Instance.GetInstance<DialogAppointMain>();

    /// <summary>
    /// State 0 is a waiting task with no servant assigned, 1 a running one and 2 a complete one.
    /// Anything but waiting carries servant 300001 in slot 0, which matters where a test checks who
    /// is still free.
    /// </summary>
    private static AppointTaskRecord Task(uint num, uint state) =>
        new(num, state, 60, 1, 3, 1, ValueList<AppointCommoner>.Empty, state == 0 ? ValueList<AppointSlot>.Empty : ValueList.Of(new AppointSlot(0, 300001)));

    /// <summary>
    /// Feeds a complete task list as the server's answer, so each call replaces the tasks shown
    /// before. Called with no arguments, it gives an empty list.
    /// </summary>
    private static void List(params AppointTaskRecord[] tasks) => Feed(new UpdateAppointTaskListReader(), new UpdateAppointTaskListMessage.Response(ValueList.Of(tasks)));

    [Fact]
    public void Three_prices_make_four_places_and_only_the_first_locked_one_offers_its_unlock()
    {
        // One task fills place 0 and leaves places 1 to 3 locked at half opacity with prices 1, 2
        // and 3. Only place 1 shows its unlock button, so places are bought in order.
        List(Task(1, 0));
        var rows = Screen.listViewTaskItemList;
        Assert.Equal(4, rows.Count);
        Assert.Equal((true, false), (rows[0].taskBtn.GameObject.ActiveSelf, rows[0].lockImg.ActiveSelf));
        Assert.Equal(new[] { (1, true, "1", 0.5f), (2, false, "2", 0.5f), (3, false, "3", 0.5f) },
            rows.Skip(1).Select(r => (r.fieldNum, r.unlockBtn.GameObject.ActiveSelf, r.unlockTextCostNum.Content, r.canvasGroup.Alpha)).ToArray());

        // as many tasks as places: nothing locked; an empty list keeps place 0 locked with nothing to unlock
        List(Task(1, 0), Task(2, 0), Task(3, 0), Task(4, 0));
        Assert.All(Screen.listViewTaskItemList, r => Assert.False(r.lockImg.ActiveSelf));
        List();
        Assert.Equal(4, Screen.listViewTaskItemList.Count);
        Assert.DoesNotContain(Screen.listViewTaskItemList, r => r.unlockBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_refresh_with_no_waiting_task_is_refused_without_asking_the_server()
    {
        // One running and one complete task: the list is not empty, yet a refresh would have
        // nothing to replace.
        List(Task(1, 1), Task(2, 2));
        Feed(new UpdateAppointTimesReader(), new UpdateAppointTimesMessage.Response(1, 0, 5));
        // The count is taken before the click because earlier steps may already have sent this
        // request. Only the difference tells whether the click asked the server.
        int asked = _f.Count(45, 7);
        UITest.Click(_f.Host, Screen.Transform.Find("PanelImg/InfoBar/RefreshBtn")!.GameObject);
        _f.Host.StepSeconds(1f);
        Assert.Equal((LanguageTableManager.Instance.GetContent(42013), asked), (TipManager.Instance.Last, _f.Count(45, 7)));
        // One of the day's five appointments is used, so 5 - 1 = 4 are shown, and the refused
        // refresh leaves that number alone.
        Assert.Equal("4次", Screen.TimesShown);
    }

    [Theory]
    [InlineData(false, 1u, null)] // an empty list may be refreshed
    [InlineData(true, 4u, null)]
    [InlineData(true, 5u, 42014u)] // the day's appointments used up
    public void A_refresh_asks_the_server_unless_the_days_appointments_are_used_up(bool waiting, uint used, uint? tip)
    {
        if (waiting) List(Task(1, 0));
        else List();
        // The limit is 5 here. With 4 used the request goes out, and with 5 used it is held back
        // and tip 42014 is shown instead.
        Feed(new UpdateAppointTimesReader(), new UpdateAppointTimesMessage.Response(used, 0, 5));
        int asked = _f.Count(45, 7);
        UITest.Click(_f.Host, Screen.Transform.Find("PanelImg/InfoBar/RefreshBtn")!.GameObject);
        _f.Host.StepSeconds(1.5f);
        Assert.Equal(tip == null ? asked + 1 : asked, _f.Count(45, 7));
        if (tip is { } id) Assert.Equal(LanguageTableManager.Instance.GetContent(id), TipManager.Instance.Last);
    }

    [Theory]
    [InlineData(1u, null)]
    [InlineData(5u, "5 | 0+311")]
    [InlineData(4u, "5 | 0+310")]
    [InlineData(3u, "5 | 0+309")]
    public void Collecting_shows_the_table_rewards_and_records_only_qualities_three_to_five(uint task, string? record)
    {
        // The task is listed as complete before the answer arrives, so that its removal from the
        // current tasks can be seen afterwards.
        List(Task(task, 2));
        Feed(new ReceiveFinishAppointTaskMessage(), new FinishAppointTaskMessage.Response(task, 1));
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Assert.DoesNotContain(task, ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().currentTaskListData.Keys);
        // The prefix picks out this group of records, as the log holds other lines too. Tasks 3, 4
        // and 5 give 309, 310 and 311, while task 1 must leave none.
        var records = _f.Log.Infos.Where(static l => l.StartsWith("5 | 0+3", StringComparison.Ordinal)).ToList();
        Assert.Equal(record == null ? [] : [record], records);
    }

    [Fact]
    public void The_refresh_item_counter_drops_the_leading_one_only_for_an_item_notice_with_none_held()
    {
        List(Task(1, 0));
        // With none held, the counter first shows the needed 1 and a red 0. An item notice that
        // still leaves none held then rewrites it without the leading 1.
        Assert.Equal("1<color=#FF0000>(0)</color>", Screen.ItemCounterShown);
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateItemList(new List<ItemBaseData>());
        Assert.Equal("<color=#FF0000>(0)</color>", Screen.ItemCounterShown);
        // one refresh item held: the full form in green
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateItemList([new ItemBaseData { OnlyId = "r", Id = 100106, Count = 1 }]);
        Assert.Equal("1<color=#00FF00>(1)</color>", Screen.ItemCounterShown);
    }

    [Fact]
    public void A_slot_offers_only_free_servants_of_its_exact_job_and_quality()
    {
        // 300000 the protagonist; 300001 job 1 quality 3; 300003 job 3 quality 3; 300005 job 1 quality 2; 300006 job 3 quality 4
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateServantList([.. new uint[] { 300000, 300001, 300003, 300005, 300006 }.Select(static id => new ServantData { Id = id })]);
        // The first slot wants job 1 and quality 3, and AppointCommoner(3, 3) makes a second slot
        // for job 3 and quality 3. So 300005 fails on quality in the first slot, 300006 fails on
        // quality in the second, and the protagonist appears in neither.
        var waiting = new AppointTaskRecord(7, 0, 60, 1, 3, 1, ValueList.Of(new AppointCommoner(3, 3)), ValueList<AppointSlot>.Empty);
        List(waiting);
        var choice = ZRUIHelper.Instance.GetInstance<DialogAppoint>();
        choice.OpenTheChildInterface(ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().currentTaskListData[7]);
        uint[] Listed() => choice.listViewServentItemList.Select(static r => r.Servant!.Id).ToArray();

        // Selecting a slot rebuilds the servant list for it, and Appoint then fills the selected
        // slot. The list must therefore be read again after each change of slot.
        choice.OnServantPos("ServantPos1");
        Assert.Equal([300001u], Listed());
        choice.Appoint(choice.listViewServentItemList[0]);
        choice.OnServantPos("ServantPos2");
        Assert.Equal([300003u], Listed());
        // a filled slot pressed again is emptied and offers its servant again
        choice.OnServantPos("ServantPos1");
        Assert.Equal([300001u], Listed());
        Assert.False(choice.taskServantDatas[0].meetrequire);

        // a servant on another running task is offered nowhere
        List(waiting, Task(8, 1));
        // The dialog is opened again so that it works from the new list. Task 8 is running with
        // 300001, the only servant who fits the first slot, so nobody is left to offer.
        choice.OpenTheChildInterface(ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().currentTaskListData[7]);
        choice.OnServantPos("ServantPos1");
        Assert.Empty(Listed());
    }

    [Fact]
    public void Start_with_an_empty_slot_tips_and_sends_nothing_and_with_every_slot_filled_sends_each_pair()
    {
        // Exactly one fitting servant for each slot, so index 0 of the list is always the intended
        // one.
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateServantList([.. new uint[] { 300001, 300003 }.Select(static id => new ServantData { Id = id })]);
        List(new AppointTaskRecord(7, 0, 60, 1, 3, 1, ValueList.Of(new AppointCommoner(3, 3)), ValueList<AppointSlot>.Empty));
        var choice = ZRUIHelper.Instance.GetInstance<DialogAppoint>();
        choice.OpenTheChildInterface(ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().currentTaskListData[7]);
        // Decodes the start requests from what was really sent, so the check covers the written
        // bytes and not just the dialog's state.
        StartAppointTaskMessage.Request[] Sent() => _f.Sent.Readers.Where(static r => r.BigId == 45 && r.SmallId == 2).Select(static r => StartAppointTaskMessage.Request.Read(r)).ToArray();
        void Start()
        {
            UITest.Click(_f.Host, choice.Transform.Find("AppointPanel/TaskHandleBtn")!.GameObject);
            _f.Host.StepSeconds(1f);
        }

        choice.OnServantPos("ServantPos1");
        var row = choice.listViewServentItemList[0];
        choice.Appoint(row);
        // Choosing a servant enlarges the icon in its row to 1.8.
        Assert.Equal(1.8f, row.iconImg.Transform.LocalScale.X);
        Start();
        // Only the first of two slots is filled, so the tip appears and no request has gone out.
        Assert.Equal((LanguageTableManager.Instance.GetContent(41011), 0), (TipManager.Instance.Last, Sent().Length));

        choice.OnServantPos("ServantPos2");
        choice.Appoint(choice.listViewServentItemList[0]);
        Start();
        // Slots are numbered from 0 on the wire: ServantPos1 is sent as slot 0 and ServantPos2 as
        // slot 1. The single entry also shows that the refused first press sent nothing later.
        Assert.Equal([new StartAppointTaskMessage.Request(7, ValueList.Of(new AppointSlot(0, 300001), new AppointSlot(1, 300003)))], Sent());
    }

    /// <summary>
    /// Puts the given number of item 102000 in the bag, lists task 1 as running and opens the popup
    /// through the row's own button. The bag is filled first, so the popup opens with the items
    /// already held. Opening also sends the first question for the remaining time, which stays
    /// unanswered until Remaining is called.
    /// </summary>
    private DialogAppointAccelerate OpenSpeedUp(uint held)
    {
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateItemList([new ItemBaseData { OnlyId = "a", Id = 102000, Count = held }]);
        List(Task(1, 1));
        UITest.Click(_f.Host, Screen.listViewTaskItemList[0].accelerateBtn.GameObject);
        _f.Host.StepSeconds(1f);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogAppointAccelerate>());
        return ZRUIHelper.Instance.GetInstance<DialogAppointAccelerate>();
    }

    /// <summary>
    /// Plays the server's answer with the seconds left. The same answer serves two moments: after
    /// opening it sets what the maximum button may choose, and after confirming it releases the
    /// spending request.
    /// </summary>
    private static void Remaining(uint seconds) => Feed(new GetCurrentTaskListRemainTimeReader(), new AppointRemainTimeMessage.Response(seconds));

    /// <summary>
    /// Confirming does not spend anything by itself. It asks for the time again, and the test must
    /// call Remaining before a request can appear in Used.
    /// </summary>
    private void Confirm(DialogAppointAccelerate speedUp)
    {
        UITest.Click(_f.Host, speedUp.Transform.Find("Panel/SureBtn")!.GameObject);
        _f.Host.StepSeconds(1f);
    }

    /// <summary>
    /// The latest spending request, or null while none has been sent.
    /// </summary>
    private UseAccelerateItemMessage.Request? Used() =>
        _f.Sent.Readers.Where(static r => r.BigId == 45 && r.SmallId == 5).Select(static r => UseAccelerateItemMessage.Request.Read(r)).LastOrDefault();

    [Fact]
    public void The_speed_up_measures_first_and_on_confirming_asks_again_and_spends_only_the_items_the_time_needs()
    {
        var speedUp = OpenSpeedUp(5);
        Assert.Equal((1, "1"), (_f.Count(45, 9), speedUp.CountText));
        Remaining(1300);
        // An item covers 600 seconds, so 1300 seconds need three: two cover only 1200. Five are
        // held, so the time is the limit here and not the bag.
        speedUp.OnMax();
        Assert.Equal("3", speedUp.CountText);
        // five chosen against 1300 seconds of 600 each: three go, two stay with the player
        speedUp.CountText = "5";
        Confirm(speedUp);
        // The second question is out, but nothing is spent yet, because the time may have run down
        // since the popup opened.
        Assert.Equal((2, null), (_f.Count(45, 9), Used()));
        Remaining(1300);
        // The request holds the item, the count cut from 5 to 3, and the task number.
        Assert.Equal(new UseAccelerateItemMessage.Request(102000, 3, 1), Used());
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogAppointAccelerate>());
    }

    [Theory]
    [InlineData(1u, "1", "minus", "0")]
    [InlineData(2u, "2", "plus", "2")] // plus stops at the count held
    [InlineData(2u, "1", "plus", "2")]
    [InlineData(1u, "0", "min", "0")] // minimum with one held changes nothing
    [InlineData(3u, "3", "min", "1")]
    [InlineData(1u, "1", "max", "1")] // maximum needs two held
    [InlineData(2u, "1", "max", "2")]
    public void The_count_buttons_stay_within_the_held_items(uint held, string start, string button, string count)
    {
        var speedUp = OpenSpeedUp(held);
        // 1300 seconds would take three items, so in the rows with one or two held it is the bag
        // that limits the count.
        Remaining(1300);
        speedUp.CountText = start;
        Action press = button switch { "minus" => speedUp.OnItemReduce, "plus" => speedUp.OnItemIncrease, "min" => speedUp.OnMin, _ => speedUp.OnMax };
        press();
        Assert.Equal(count, speedUp.CountText);
    }

    [Fact]
    public void A_list_rebuilt_under_the_speed_up_still_spends_on_the_task_it_was_opened_on()
    {
        // Three running tasks, with the popup opened from the second row, so a mix-up of rows
        // would show as task 1 or 3 in the request.
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateItemList([new ItemBaseData { OnlyId = "a", Id = 102000, Count = 5 }]);
        List(Task(1, 1), Task(2, 1), Task(3, 1));
        UITest.Click(_f.Host, Screen.listViewTaskItemList[1].accelerateBtn.GameObject);
        _f.Host.StepSeconds(1f);
        var speedUp = ZRUIHelper.Instance.GetInstance<DialogAppointAccelerate>();
        Remaining(1300);
        // a count-down elsewhere ended: the rows are rebuilt and the pooled row that opened the popup shows another task
        List(Task(1, 1), Task(2, 1), Task(3, 1));
        speedUp.CountText = "1";
        Confirm(speedUp);
        Remaining(1300);
        // The last number is the task. It must still be 2, so the popup has to remember the task
        // itself and not read it from the row that opened it.
        Assert.Equal(new UseAccelerateItemMessage.Request(102000, 1, 2), Used());
    }

    [Fact]
    public void A_bag_change_refills_only_the_rows_of_the_changed_items()
    {
        var speedUp = OpenSpeedUp(5);
        Remaining(1300);
        // A count other than the starting 1, so that a reset of the field can be told from a field
        // left alone.
        speedUp.CountText = "4";
        var bag = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        // another item changes: the chosen count and the rows stay
        bag.UpdateItemList([new ItemBaseData { OnlyId = "b", Id = 500001, Count = 3 }]);
        // The notice names only item 500001, yet the first row still shows 5 of its own item: a
        // notice changes the items it lists and leaves the rest of the bag as it was.
        Assert.Equal(("4", 5, 0), (speedUp.CountText, speedUp.listViewAccelerateItems[0].itemCount, speedUp.listViewAccelerateItems[1].itemCount));
        // the second row's item arrives: only its row is refilled, the chosen count on the first row stays
        bag.UpdateItemList([new ItemBaseData { OnlyId = "c", Id = 102001, Count = 2 }]);
        Assert.Equal(("4", 2), (speedUp.CountText, speedUp.listViewAccelerateItems[1].itemCount));
        // the selected row's own item changes: its count is refilled and the field restarts at 1
        bag.UpdateItemList([new ItemBaseData { OnlyId = "a", Id = 102000, Count = 7 }]);
        Assert.Equal(("1", 7), (speedUp.CountText, speedUp.listViewAccelerateItems[0].itemCount));
    }

    [Theory]
    // the count typed, the remaining time on confirming: the tip, and whether the time was asked again
    [InlineData("2", 0u, 11002u, true)]
    [InlineData("0", 600u, 10144u, false)]
    [InlineData("x", 600u, 10144u, false)]
    public void A_speed_up_with_no_time_left_or_no_count_sends_nothing_and_stays_open(string count, uint remaining, uint tip, bool askedAgain)
    {
        var speedUp = OpenSpeedUp(5);
        Remaining(1300);
        speedUp.CountText = count;
        Confirm(speedUp);
        // The answer is fed even where no question was sent, which shows that a late answer cannot
        // start the spending after the count was refused. With 0 seconds left and a valid count,
        // the question does go out and the refusal comes with the answer.
        Remaining(remaining);
        Assert.Equal((askedAgain ? 2 : 1, (UseAccelerateItemMessage.Request?)null), (_f.Count(45, 9), Used()));
        Assert.Equal(LanguageTableManager.Instance.GetContent(tip), TipManager.Instance.Last);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogAppointAccelerate>());
    }

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// Both the stop command 3 and the collect command 4 are read with the stop request's layout,
    /// so the task number must be readable the same way in each.
    /// </summary>
    private uint[] SentTasks(ushort command) =>
        _f.Sent.Readers.Where(r => r.BigId == 45 && r.SmallId == command).Select(static r => StopAppointTaskMessage.Request.Read(r).TaskNum).ToArray();

    [Fact]
    public void A_running_row_counts_down_and_asks_before_it_stops_and_a_complete_one_collects_without_a_speed_up()
    {
        List(Task(1, 1), Task(2, 2), Task(3, 0));
        var rows = Screen.listViewTaskItemList;
        // Packs the state mask, the speed-up button, the handle button and its label into one
        // string, so a failure shows the whole look of a row. The running row offers the speed-up,
        // and the complete one does not.
        static string Look(ListViewAppointTaskForShow r) =>
            $"{r.appointStateMask.ActiveSelf} {r.accelerateBtn.GameObject.ActiveSelf} {r.taskHandleBtn.GameObject.ActiveSelf} {r.taskHandleTxt.Content}";
        Assert.Equal([$"True True True {Word(11544)}", $"True False True {Word(11545)}"], rows.Take(2).Select(Look).ToArray());
        Assert.Equal((ListViewAppointTaskForShow.colorBlue, ListViewAppointTaskForShow.colorRed), (rows[0].taskHandleTxt.Color, rows[1].taskHandleTxt.Color));
        Assert.False(rows[2].appointStateMask.ActiveSelf);
        Assert.Equal("0:00:00", rows[1].remainTime.Content);
        // The running row's time changes as the clock advances, so only its form is checked. The
        // complete row is fixed at zero and can be compared exactly.
        Assert.Contains(":", rows[0].remainTime.Content, StringComparison.Ordinal);

        // a speed-up of a task that is not running tips and opens nothing
        rows[1].OnAccelerateClick();
        Assert.Equal((Word(11111), false), (TipManager.Instance.Last, ZRUIHelper.Instance.DialogVisible<DialogAppointAccelerate>()));

        // the running task's handle asks first; only the confirmation stops it
        UITest.Click(_f.Host, rows[0].taskHandleBtn.GameObject);
        _f.Host.StepSeconds(1f);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        // The dialog is open and nothing has been sent. Stopping is command 3, and it goes out
        // only after the confirm button is clicked.
        Assert.Empty(SentTasks(3));
        UITest.Click(_f.Host, ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().confirmBtn.GameObject);
        _f.Host.StepSeconds(1f);
        Assert.Equal([1u], SentTasks(3));
        Assert.Equal(Word(11115), TipManager.Instance.Last);

        UITest.Click(_f.Host, rows[1].taskHandleBtn.GameObject);
        _f.Host.StepSeconds(1f);
        // The complete row's handle sends command 4 at once, with no question in between, and the
        // click also leaves record 308 in the log.
        Assert.Equal([2u], SentTasks(4));
        Assert.Contains("5 | 0+308", _f.Log.Infos);
    }
}
