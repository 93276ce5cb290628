/*
 * Runs the faction's prayer screen and task hall on the main screen fixture, with server replies
 * fed straight into their readers and the sent messages read back from the fixture. A test opens a
 * screen, lets frames pass with Settle, feeds a reply and then checks the shown texts, the last
 * tip and the requests that went out. The config tables, quests and tips live in shared instances,
 * so the fixture's set-up reloads the tables, and counts are often compared with a value taken
 * just before the step.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Faction;

/// <summary>The faction's prayer and task hall over the main screen, fed by their replies.</summary>
public sealed class FactionActivityScreensTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: static () =>
    {
        foreach (var (table, file) in new (IConfigTable, string)[]
                 {
                     (FactionDonateTableManager.Instance, "paixi_donate_data"), (FactionIncenseTableManager.Instance, "paixi_xiang_data"),
                     (ItemTableManager.Instance, "item_data"), (TaskDataManager.Instance, "mission_data"),
                 })
        {
            // The tables are shared instances; clearing them first keeps rows of an earlier test
            // from mixing with the shipped ones.
            table.ClearTable();
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        }
        // Three pieces of item 100003: the hand-in tests below take their maximum from this
        // number.
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateItemList([new ItemBaseData { OnlyId = "r", Id = 100003, Count = 3 }]);
    });

    public void Dispose() => _f.Dispose();

    private static T Screen<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.GetInstance<T>();

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// Lets 1.1 seconds pass unless told otherwise, as needed after opening a screen and between
    /// two presses that should both count.
    /// </summary>
    private void Settle(float seconds = 1.1f) => _f.Host.StepSeconds(seconds);

    private List<T> SentOf<T>(MessageId id, Func<AbstractBinaryMsgReader, T> read) =>
        _f.Sent.Readers.Where(r => new MessageId(r.BigId, r.SmallId) == id).Select(read).ToList();

    private List<uint> Prayers() => SentOf(ToFactionPrayMessage.Id, r => ToFactionPrayMessage.Request.Read(r).IncenseId);

    /// <summary>
    /// Feeds a reply with level 1, a value of 35, one prayer record for each name and the prayers
    /// left. The amount uint.MaxValue shows whether large numbers are printed unsigned.
    /// </summary>
    private static void PrayData(uint left, params string[] who) =>
        Feed(new GetFactionPrayReader(), new FactionPrayMessage.Response(1, 35,
            ValueList.Of(who.Select(w => new FactionPrayMessage.PrayEvent(w, "苏合香", uint.MaxValue, 30)).ToArray()), left));

    private DialogFactionPray OpenPray()
    {
        var pray = Screen<DialogFactionPray>();
        pray.ShowDlg(true);
        PrayData(2, "甲", "乙", "丙");
        Settle();
        return pray;
    }

    [Fact]
    public void Prayer_data_draws_the_offers_at_the_censers_level_and_the_record_newest_first_and_a_new_reply_replaces_it()
    {
        var pray = OpenPray();
        // The level 1 and the 35 are those PrayData sends; the 100 is not part of the reply.
        Assert.Equal(("1", "35/100", false), pray.Shown);
        Assert.True(pray.PrayButton.GameObject.ActiveSelf);
        Assert.Equal(("苏合香", "30", "60", "20"), (pray.Offers[1].Name.Content, pray.Offers[1].NomValue.Content, pray.Offers[1].FactionValue.Content, pray.Offers[1].MoneyValue.Content));
        string Line(string who) => LanguageTableManager.Instance.ReplaceWords(10682, new List<string> { who, "苏合香", "4294967295", "30" });
        // The reply names 甲, 乙, 丙 in that order, so the rows must run the other way round.
        Assert.Equal([Line("丙"), Line("乙"), Line("甲")], pray.rows.Select(r => r.Shown));

        // No records and no prayers left: the old rows must go instead of staying above the new
        // ones, and the button hides.
        PrayData(0);
        Assert.Empty(pray.rows);
        Assert.True(pray.Shown.NoneLeftShown);
        Assert.False(pray.PrayButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void Opening_chooses_offer_one_a_success_switches_every_offer_off_and_the_next_prayer_needs_an_offer_on_again()
    {
        var pray = OpenPray();
        pray.PrayButton.Press();
        // A second press with no frame in between must not send a second prayer.
        pray.PrayButton.Press();
        Assert.Equal([1u], Prayers());
        Settle();

        // Opening the screen may already have sent 26/43, so the count is taken here and the
        // success must add exactly one.
        int asked = _f.Count(26, 43);
        Feed(new ReaderToFactionPrayResult(), new ToFactionPrayMessage.Response(ToFactionPrayMessage.ToPrayWin));
        Assert.Equal(Word(10691), TipManager.Instance.Last);
        Assert.Equal(asked + 1, _f.Count(26, 43));
        Assert.All(pray.Offers, o => Assert.False(o.Toggle.IsOn));
        // The success left no offer on, so this press tips and the list of sent prayers stays at
        // one.
        pray.PrayButton.Press();
        Assert.Equal(Word(11586), TipManager.Instance.Last);
        Assert.Equal([1u], Prayers());

        Settle();
        pray.Offers[2].Toggle.IsOn = true;
        // Offer 2 is switched on after offer 3 and takes its place: index 1 carries incense id 2,
        // which is the id sent next.
        pray.Offers[1].Toggle.IsOn = true;
        pray.PrayButton.Press();
        Assert.Equal([1u, 2u], Prayers());
    }

    /// <summary>
    /// A tip of 0 marks a result for which nothing may be shown, as for the bytes 0 and 5.
    /// </summary>
    [Theory]
    [InlineData(ToFactionPrayMessage.GoldInsufficient, 10334u)]
    [InlineData(ToFactionPrayMessage.IngotInsufficient, 11169u)]
    [InlineData(ToFactionPrayMessage.TodayNumInsufficient, 11587u)]
    [InlineData((byte)0, 0u)]
    [InlineData((byte)5, 0u)]
    public void A_refused_prayer_tips_its_reason_and_keeps_the_chosen_offer(byte result, uint tip)
    {
        var pray = OpenPray();
        // Counted as well as compared by text, because Last alone could still hold a tip from
        // before the reply.
        int tips = TipManager.Instance.Shown.Count;
        Feed(new ReaderToFactionPrayResult(), new ToFactionPrayMessage.Response(result));
        Assert.Equal(tip == 0 ? tips : tips + 1, TipManager.Instance.Shown.Count);
        if (tip != 0) Assert.Equal(Word(tip), TipManager.Instance.Last);
        Assert.True(pray.Offers[0].Toggle.IsOn);
    }

    /// <summary>
    /// Puts a quest straight into the shared task data. The defaults make one that the daily tab
    /// lists: a faction quest in progress, open from level 1.
    /// </summary>
    private static stQuestInfo Quest(uint id, uint openLv = 1, int progress = 0, uint max = 0, emTaskState state = emTaskState.QUESTDOING, emTaskType type = emTaskType.FACTIONS)
    {
        var q = new stQuestInfo { id = id, questtype = type, nState = state, openLv = openLv, progress = progress, maxProgress = max, questname = "任务" + id };
        ZRTaskMain.Instance.Data.AddNewTask(q);
        return q;
    }

    private DialogFactionTask OpenTasks()
    {
        var hall = Screen<DialogFactionTask>();
        hall.ShowDlg(true);
        Settle();
        return hall;
    }

    [Fact]
    public void The_daily_tab_lists_the_faction_quests_open_at_the_players_level_with_their_progress_and_glides_only_past_three()
    {
        // 3001 gives "3 / 10" and a fill of 0.3. 3002 has a maximum of 0 and a progress of 1,
        // which shows as "1 / 1" and a full bar. 3003 opens at level 30 and 5001 is of another
        // type, so both stay out.
        Quest(3001, progress: 3, max: 10);
        Quest(3002, progress: 1);
        Quest(3003, openLv: 30);
        Quest(5001, type: emTaskType.LIFEEXP);
        var hall = OpenTasks();
        Assert.Equal([3001u, 3002], hall.dailyRows.Select(r => r.taskInfo!.id));
        Assert.Equal(("3 / 10", 0.3f), (hall.dailyRows[0].Shown.Progress, hall.dailyRows[0].Shown.Fill));
        Assert.Equal(("1 / 1", 1f), (hall.dailyRows[1].Shown.Progress, hall.dailyRows[1].Shown.Fill));
        Assert.Equal(0f, hall.DailyDeceleration);

        // The fourth faction quest turns the gliding on although it is not listed: with 3001, 3002
        // and 3003 there were three and the deceleration was 0, with 3004 there are four while the
        // rows stay at two.
        Quest(3004, openLv: 40);
        hall.OnClickEveryDayTask();
        Assert.Equal(2, hall.dailyRows.Count);
        Assert.Equal(0.135f, hall.DailyDeceleration);
    }

    [Fact]
    public void Without_a_listed_quest_the_empty_notice_shows_and_a_completed_quest_is_claimed_once_from_its_row()
    {
        Quest(3003, openLv: 30);
        var hall = OpenTasks();
        Assert.True(hall.NoDailyShown);

        Quest(3001, state: emTaskState.QUESTCOMPLETED);
        // The quest was added behind the open hall's back; choosing the tab again rebuilds its
        // rows.
        hall.OnClickEveryDayTask();
        Assert.False(hall.NoDailyShown);
        var row = hall.dailyRows.Single();
        Assert.Equal((false, true), (row.Shown.Track, row.Shown.Receive));
        int before = _f.Count(15, 2);
        row.ReceiveButton.OnClick.Invoke();
        // The second click comes 2.1 seconds later, so it is ignored although it is no quick
        // double press.
        Settle(2.1f);
        row.ReceiveButton.OnClick.Invoke();
        Assert.Equal(before + 1, _f.Count(15, 2));
    }

    [Fact]
    public void Only_a_creatable_faction_quest_is_submitted_by_the_task_hall()
    {
        OpenTasks();
        int before = _f.Count(15, 2);
        // The wrong type goes first, so the unchanged count shows that the hall looks at the type
        // and not just at the event.
        ZRTaskMain.Instance.Data.Notify(ZREventDispatchType.EVENT_TASK_CANCREATE, [new stQuestInfo { id = 5001, questtype = emTaskType.LIFEEXP }]);
        Assert.Equal(before, _f.Count(15, 2));
        ZRTaskMain.Instance.Data.Notify(ZREventDispatchType.EVENT_TASK_CANCREATE, [new stQuestInfo { id = 3001, questtype = emTaskType.FACTIONS }]);
        Assert.Equal(before + 1, _f.Count(15, 2));
    }

    /// <summary>
    /// Takes the maximum before the current count, in the order of the record, but puts the item
    /// last so that it can default to the one the player holds. Both rewards go into each task.
    /// </summary>
    private static FactionStaffTaskMessage.StaffTask Staff(uint id, uint max, uint cur, uint item = 100003) =>
        new(id, item, max, cur, "委托" + id, false, ValueList.Of(new FactionStaffTaskMessage.Reward(500001, 300), new FactionStaffTaskMessage.Reward(9, 1)));

    private static void StaffList(params FactionStaffTaskMessage.StaffTask[] tasks) =>
        Feed(new CmdGetStaffTaskResultFromLs(), new FactionStaffTaskMessage.Response(ValueList.Of(tasks)));

    [Fact]
    public void Staff_tasks_still_wanting_items_come_first_and_a_complete_one_offers_no_hand_in()
    {
        var hall = OpenTasks();
        hall.OnClickStaffTask();
        Assert.Equal(1, _f.Count(26, 200));
        // Tasks 1 and 3 still want 5 and 4 items and come first. Task 2 is full, and task 4 with 0
        // of 0 counts as full too. The names are sorted before comparing, as the order within
        // either half is not checked.
        StaffList(Staff(1, 10, 5), Staff(2, 10, 10), Staff(3, 4, 0), Staff(4, 0, 0));
        Assert.True(hall.StaffShown);
        Assert.Equal(["委托2", "委托4"], hall.staffRows.Skip(2).Select(r => r.Shown.Name).Order());
        Assert.Equal(["委托1", "委托3"], hall.staffRows.Take(2).Select(r => r.Shown.Name).Order());
        var done = hall.staffRows.Single(r => r.Shown.Name == "委托2");
        Assert.Equal(("10 / 10", 1f, Word(12132)), (done.Shown.Progress, done.Shown.Fill, done.Shown.Button));
        Assert.Equal(1f, hall.staffRows.Single(r => r.Shown.Name == "委托4").Shown.Fill);
        // Two rewards were sent with the task, 500001 and 9, and the row shows one of them.
        Assert.Single(done.rewards);
        done.TrackButton.Press();
        Settle();
        Assert.False(hall.HandPanelShown);

        StaffList();
        Assert.True(hall.NoStaffShown);
    }

    /// <summary>
    /// Holding 3 with 7 wanted allows 3, holding 20 allows 7. A zero on either side gives null,
    /// meaning no hand-in at all, and not a maximum of 0.
    /// </summary>
    [Theory]
    [InlineData(3u, 7u, 3u)]
    [InlineData(20u, 7u, 7u)]
    [InlineData(0u, 7u, null)]
    [InlineData(5u, 0u, null)]
    public void The_hand_in_allows_the_smaller_of_held_and_still_wanted(uint held, uint wanted, uint? max) =>
        Assert.Equal(max, DialogFactionTask.HandInMax(held, wanted));

    [Fact]
    public void The_hand_in_panel_keeps_its_count_between_one_and_the_maximum_and_sends_what_was_typed()
    {
        var hall = OpenTasks();
        hall.OnClickStaffTask();
        // 7 of 10 are still wanted and 3 are held, so the maximum is 3.
        StaffList(Staff(1, 10, 3));
        hall.staffRows[0].TrackButton.Press();
        Settle();
        Assert.True(hall.HandPanelShown);
        Assert.Equal(("1", 3u), (hall.Count.Text, hall.numberMax));
        Assert.Equal((LanguageTableManager.Instance.ReplaceWord(12129, "胭脂"), LanguageTableManager.Instance.ReplaceWord(12130, "3")), hall.HandLines);
        Operation Hold(string name) => hall.GameObject.Transform.Find("HandPanel/HandBody/" + name)!.GameObject.GetComponent<Operation>()!;
        void Tap(Operation op)
        {
            // Down and up without a frame in between make one tap, so holding time plays no part
            // in the count.
            op.OnPointerDown(new PointerEventData());
            op.OnPointerUp(new PointerEventData());
        }
        var (plus, minus) = (Hold("PlusBtn"), Hold("MinusBtn"));
        // Four taps go 1, 2, 3, 3, 3 and stop at the maximum; the four on minus go 3, 2, 1, 1, 1.
        for (int i = 0; i < 4; i++) Tap(plus);
        Assert.Equal("3", hall.Count.Text);
        for (int i = 0; i < 4; i++) Tap(minus);
        Assert.Equal("1", hall.Count.Text);
        hall.Count.Text = "50";
        // Setting the text does not raise the event by itself; ending the edit is what brings 50
        // down to 3.
        hall.Count.OnEndEdit.Invoke("50");
        Assert.Equal("3", hall.Count.Text);

        // The edit is not ended here, so the text is not brought into range and the request
        // carries a count of 0.
        hall.Count.Text = "0";
        hall.GameObject.Transform.Find("HandPanel/HandBody/SureBtn")!.GameObject.GetComponent<Button>()!.Press();
        Assert.False(hall.HandPanelShown);
        Assert.Equal([(1u, 100003u, 0u)], SentOf(ContributionStaffTaskMessage.Id, r => ContributionStaffTaskMessage.Request.Read(r)).Select(q => (q.TaskId, q.ItemId, q.ItemCount)));

        // The refusal tips but neither asks for the list again nor changes the row's progress.
        int asked = _f.Count(26, 200);
        Feed(new CmdGetContributionStaffTaskResultFromLs(), new ContributionStaffTaskMessage.Response(1, ContributionStaffTaskMessage.OverWanted));
        Assert.Equal(Word(12122), TipManager.Instance.Last);
        Assert.Equal(asked, _f.Count(26, 200));
        Assert.Equal("3 / 10", hall.staffRows[0].Shown.Progress);
    }

    [Fact]
    public void Holding_none_of_the_item_tips_and_opens_no_panel()
    {
        var hall = OpenTasks();
        hall.OnClickStaffTask();
        // The player holds item 100003 and not 100005, so there is no maximum and the panel stays
        // shut.
        StaffList(Staff(1, 4, 0, item: 100005));
        hall.staffRows[0].TrackButton.Press();
        Settle();
        Assert.Equal(Word(12128), TipManager.Instance.Last);
        Assert.False(hall.HandPanelShown);
    }
}
