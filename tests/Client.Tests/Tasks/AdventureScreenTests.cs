/*
 * Drives the adventure data, the book dialog and the show dialog through a TaskFixture, and checks
 * both what they display and which requests go out. A list message updates the data, which redraws
 * the open book. A trigger or confirmed finish makes the data submit a quest and open the show;
 * triggers met during a show wait in a queue until it closes. A task store update hands in
 * completed adventure quests and reports them. The tables are shared singletons, filled in the
 * constructor before Data.Init, so a test that needs its own adventure rows clears that table
 * first.
 */
using System.Text;
using Protocol.Messages;

namespace Client.Tests.Tasks;

/// <summary>The adventure data, book, carousel and show.</summary>
public sealed class AdventureScreenTests : IDisposable
{
    private readonly TaskFixture _f = new();

    public AdventureScreenTests()
    {
        TaskDataManager.Instance.Load("mission_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "mission_data.csv")));
        AdventureTableManager.Instance.Load("qiyu_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "qiyu_data.csv")));
        LanguageTableManager.Instance.Load("client_tishi_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "client_tishi_data.csv")));
        // The value 2 becomes the show's EndTime. The steps of 1.95 s and 2.2 s in the tests below
        // are chosen around it, so they must change with it.
        ConstTableManager.Instance.Load("sys_const_data", Encoding.UTF8.GetBytes("编号,常量英文名,常量中文名,常量类型,常量值\n10066,AdventureShowTime,奇遇展示时长,F,2\n"));
        Data.Init();
    }

    public void Dispose() => _f.Dispose();

    private static DialogAdventureData Data => ZRDataSubjectManager.Instance.GetData<DialogAdventureData>();

    /// <summary>
    /// Matches by prefix because a recorded request may carry its payload after the command, as in
    /// "15/2:9,9001"; the whole string is returned so that tests can compare the payload too.
    /// </summary>
    private List<string> Sends(ushort module, ushort command) => _f.Requests().Where(r => r.StartsWith($"{module}/{command}", StringComparison.Ordinal)).ToList();

    public static TheoryData<bool, bool?, string> Statuses => new()
    {
        { false, null, "未触发" },
        { true, false, "已触发" },
        { true, true, "已完成" },
    };

    [Theory]
    [MemberData(nameof(Statuses))]
    public void A_card_shows_whether_its_adventure_fired_and_was_completed(bool trigger, bool? finished, string status)
    {
        // A null finished stands for an adventure with no held data at all, which differs from
        // held data whose Finish is false.
        var held = finished is bool f ? new AdventureData { TriggerId = 1015, Finish = f } : null;
        Assert.Equal(status, DialogAdventure.StatusOf(trigger, held));
    }

    [Fact]
    public void The_book_lists_the_personal_adventures_and_follows_the_list_messages()
    {
        var book = ZRUIHelper.Instance.GetInstance<DialogAdventure>();
        // Creating the dialog is enough to request the list; it has not been shown yet.
        Assert.Equal(["101/26"], Sends(101, 26));
        TaskFixture.Receive(new AdventureListReader(), new AdventureListMessage.Response(ValueList.Of(
            new AdventureListMessage.Adventure(1016, false, ValueList.Of<AdventureListMessage.Quest>()))));
        // The message names only 1016, yet both cards remain: cards come from the table and the
        // message only sets their status. The texts stay on the first card although the second is
        // the triggered one.
        Assert.Equal(["未触发", "已触发"], book.Cards.Select(c => c.StatusText));
        Assert.Equal(("迷路的小猫", "未触发"), (book.Texts.Name, book.Texts.Status));

        // a triggered card reported without quests opens empty details
        book.OnDetailsClick(book.Cards[1]);
        Assert.Equal("", book.DetailsText);

        TaskFixture.Receive(new AdventureListReader(), new AdventureListMessage.Response(ValueList.Of<AdventureListMessage.Adventure>()));
        AdventureTableManager.Instance.ClearTable();
        // Row 1 is public and row 2 is hidden, so neither qualifies as a card. The update that
        // follows makes the book redraw from this table, and with no current card its texts must
        // become blank.
        AdventureTableManager.Instance.Load("qiyu_data", Encoding.UTF8.GetBytes("奇遇编号,奇遇名,奇遇是否显示,全服还是个人\n1,甲,1,1\n2,乙,0,0\n"));
        Data.UpdateAdventureList(new Dictionary<uint, AdventureData>());
        Assert.Empty(book.Cards);
        Assert.Equal(("", ""), (book.Texts.Name, book.Texts.Status));
    }

    [Fact]
    public void Taps_open_a_fired_cards_quest_text_tip_an_unfired_one_and_a_list_message_goes_back_to_the_first_card()
    {
        // The doubled backslash puts a literal backslash and n into the CSV cell; the details text
        // must show it as a real line break.
        TaskDataManager.Instance.Load("mission_data", Encoding.UTF8.GetBytes("任务编号,任务类型,完成描述\n9501,9,寻猫\\n回宫\n"));
        AdventureTableManager.Instance.ClearTable();
        // Adventure 4 is public and 5 is not shown, which leaves 1, 2 and 3 as cards. Only
        // adventure 1 is reported as fired below, so card 0 opens and card 1 gives a tip.
        AdventureTableManager.Instance.Load("qiyu_data", Encoding.UTF8.GetBytes(
            "奇遇编号,奇遇名,任务编号,奇遇是否显示,全服还是个人\n1,甲,9501,1,0\n2,乙,9502,1,0\n3,丙,9503,1,0\n4,丁,9504,1,1\n5,戊,9505,0,0\n"));
        var book = ZRUIHelper.Instance.GetInstance<DialogAdventure>();
        book.ShowDlg(true);
        var fired = new Dictionary<uint, AdventureData> { [1] = new() { TriggerId = 1, AdventureTaskList = [new() { TaskId = 9501 }] } };
        Data.UpdateAdventureList(fired);
        Assert.Equal(["甲", "乙", "丙"], book.Cards.Select(c => c.TableData!.Name));

        book.Cards[0].OnClick();
        Assert.Equal((true, "寻猫\n回宫"), (book.DetailsShown, book.DetailsText));
        book.OnSureBtnClick();
        Assert.False(book.DetailsShown);

        var bar = ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        // Tapping the public tab only raises a tip: the first toggle stays selected and the three
        // personal cards stay listed.
        book.OnPublicClick();
        Assert.Equal(LanguageTableManager.Instance.GetContent(12051), TipManager.Instance.Last);
        Assert.Equal([true, false], bar.listViewToggleList.Select(t => t.slecte));
        Assert.Equal(3, book.Cards.Count);

        book.NextScroll();
        // A move to the neighbouring card lasts one second, so 1.5 s is enough to finish it before
        // the current card is read.
        _f.Step(1.5f);
        Assert.Same(book.Cards[1], book.CurrentAdventure);
        book.Cards[1].OnClick();
        Assert.Equal(LanguageTableManager.Instance.GetContent(11372), TipManager.Instance.Last);
        Assert.False(book.DetailsShown);

        // Moves the book on once more, so that the return to card 0 below can only come from the
        // list update.
        book.NextScroll();
        _f.Step(1.5f);
        Data.UpdateAdventureList(fired);
        Assert.Same(book.Cards[0], book.CurrentAdventure);
        Assert.Equal(("甲", "已触发"), (book.Texts.Name, book.Texts.Status));
    }

    [Fact]
    public void Two_cards_scale_between_one_and_the_step_below_it_and_moves_last_a_second_per_card()
    {
        float[] w = [0.1f, 0.4f];
        // A card has scale 1 when the position equals its own entry in w, and 1 minus the step at
        // its neighbour's entry. At 0.1 card 0 has 1 and card 1 has 0.8; at 0.4 they swap.
        Assert.Equal([1f, 0.8f], new[] { 0, 1 }.Select(i => DialogAdventure.ScaleOf(i, w[0], w, 0.2f)), new ToleranceComparer());
        Assert.Equal([0.8f, 1f], new[] { 0, 1 }.Select(i => DialogAdventure.ScaleOf(i, w[1], w, 0.2f)), new ToleranceComparer());
        float[] four = [0f, 0.25f, 0.5f, 0.75f];
        // Time is counted in cards passed, not in distance: from 0 to 0.75 over spacings of 0.25
        // is three cards, hence 3 s.
        Assert.Equal(3f, DialogAdventure.MoveSeconds(four[0], four[3], four), 4);
        Assert.Equal(1f, DialogAdventure.MoveSeconds(four[1], four[2], four), 4);
        // 0.375 lies exactly halfway between 0.25 and 0.5, and the tie goes to the lower index.
        Assert.Equal(1, DialogAdventure.NearestOf(0.375f, four));
        // a middle card of three grows from 0.8 to 1 while it comes to the front, then shrinks on the far side
        float[] three = [0f, 0.5f, 1f];
        Assert.Equal([0.8f, 1f, 0.9f, 0.8f], new[] { 0f, 0.5f, 0.75f, 1f }.Select(p => DialogAdventure.ScaleOf(1, p, three, 0.2f)), new ToleranceComparer());
        // A single card has no neighbour to give a spacing, so its scale stays 1 and a move takes
        // no time.
        Assert.Equal(1f, DialogAdventure.ScaleOf(0, 0.3f, [0.3f], 0.2f));
        Assert.Equal(0f, DialogAdventure.MoveSeconds(0f, 1f, [0.3f]));
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }

    [Fact]
    public void With_an_end_time_of_2_the_close_button_comes_at_2_s_the_pops_and_fades_stop_and_the_doors_run_on()
    {
        var show = ZRUIHelper.Instance.GetInstance<DialogAdventureShow>();
        show.ShowFinish(1016);
        Assert.Equal(("月下琴声", 2f), (show.NameText, show.EndTime));
        _f.Step(1.95f);
        Assert.False(show.CloseShown);
        // Brings the total to 2.1 s, just past the end time, where 1.95 s was just short of it.
        _f.Step(0.15f);
        Assert.True(show.CloseShown);
        _f.Step(1.5f);
        var t = show.Timeline;
        // The show has now run 3.6 s, well past its end time. The name stands at 0, while the left
        // door has travelled to -2000.
        Assert.Equal((1f, 1f, 1f, 0f, -2000f), (t.Qi, t.Cheng, t.Panel, t.Name, t.DoorLeftX));
        Assert.Equal(-340f, t.CloudLeftX, 1);
    }

    /// <summary>A fired adventure submits its first quest; the guide's adventure 1015 shows nothing, a type-5 trigger 107/115/128/129 shows and hides at once.</summary>
    [Theory]
    [InlineData(1015u, "15/2:9,9001", false, false)]
    [InlineData(1016u, "15/2:9,9011", true, true)]
    [InlineData(1017u, "15/2:9,9021", true, false)]
    [InlineData(1018u, "15/2:9,9031", true, true)]
    [InlineData(1019u, "15/2:9,9041", true, false)]
    public void A_fired_adventure_submits_its_first_quest_and_plays_its_show_by_its_trigger(uint adventure, string submit, bool made, bool shown)
    {
        AdventureTableManager.Instance.ClearTable();
        // Hiding needs both the type and the number: 1016 has number 107 with type 1, 1018 has
        // type 5 with number 110, and both stay visible. 1015 has a hiding pair too, but for it no
        // dialog is created at all.
        AdventureTableManager.Instance.Load("qiyu_data", Encoding.UTF8.GetBytes(
            "奇遇编号,任务编号,触发器大型类,触发器编号\n1015,9001,5,107\n1016,9011,1,107\n1017,9021,5,107\n1018,9031,5,110\n1019,9041,5,129\n"));
        _f.Sent.Clear();
        Data.AdventureTrigger(adventure);
        Data.AdventureTrigger(4242); // no row: ignored
        Assert.Equal([submit], Sends(15, 2));
        bool exists = ZRUIHelper.Instance.ContainInstance<DialogAdventureShow>();
        Assert.Equal((made, shown), (exists, exists && ZRUIHelper.Instance.DialogVisible<DialogAdventureShow>()));
        // Returns before GetInstance, which creates a missing dialog and would hide the fact that
        // none was made.
        if (!made) return;
        var show = ZRUIHelper.Instance.GetInstance<DialogAdventureShow>();
        Assert.Equal((true, false), (show.TriggerShown, show.FinishShown));
        Assert.NotNull(show.GameObject.GetComponent<Operation>()); // a tap on the trigger face ends it
    }

    /// <summary>A confirmed finish hands the quest in again and plays the finish of the chain's adventure; adventure number 107 hides it at once.</summary>
    [Theory]
    [InlineData(9011u, true, "15/2:9,9011", true, "月下琴声")]
    [InlineData(9011u, false, "", false, "")]
    [InlineData(9071u, true, "15/2:9,9071", false, "静听")]
    public void A_confirmed_finish_submits_the_quest_again_and_plays_the_finish_show(uint task, bool back, string submit, bool shown, string name)
    {
        TaskDataManager.Instance.Load("mission_data", Encoding.UTF8.GetBytes(TaskFixture.Header + "9011,月下,9,,,,0\n9071,静听,9,,,,0\n"));
        AdventureTableManager.Instance.ClearTable();
        // Here 107 is the adventure's own number in the first column; its trigger number is 110,
        // so the hiding in the third case cannot come from the trigger. The expected name 月下琴声 is
        // this table's, not the quest name 月下.
        AdventureTableManager.Instance.Load("qiyu_data", Encoding.UTF8.GetBytes("奇遇编号,奇遇名,任务编号,触发器大型类,触发器编号\n1016,月下琴声,9011,1,110\n107,静听,9071,1,110\n"));
        _f.Sent.Clear();
        Data.AdventureFinishBack(task, back);
        Assert.Equal(submit == "" ? [] : [submit], Sends(15, 2));
        bool exists = ZRUIHelper.Instance.ContainInstance<DialogAdventureShow>();
        Assert.Equal(back, exists);
        if (!exists) return;
        var show = ZRUIHelper.Instance.GetInstance<DialogAdventureShow>();
        // The hidden show is still filled in: for adventure 107 the finish face and the name are
        // set although the dialog is not visible.
        Assert.Equal((shown, true, name), (ZRUIHelper.Instance.DialogVisible<DialogAdventureShow>(), show.FinishShown, show.NameText));
    }

    [Fact]
    public void The_show_draws_on_its_own_layer_5_added_once_and_removed_on_hiding()
    {
        var show = ZRUIHelper.Instance.GetInstance<DialogAdventureShow>();
        show.ShowDlg(true);
        // Showing an already visible dialog must not add a second canvas or raycaster.
        show.ShowDlg(true);
        var canvas = Assert.Single(show.GameObject.GetComponents<Canvas>());
        Assert.Equal((true, 5), (canvas.OverrideSorting, canvas.SortingOrder));
        Assert.Single(show.GameObject.GetComponents<GraphicRaycaster>());
        show.ShowDlg(false);
        _f.Step(0.1f);
        // Counts only components not yet destroyed, so one that is still listed after its removal
        // does not matter.
        Assert.Equal((0, 0), (show.GameObject.GetComponents<Canvas>().Count(c => !c.IsDestroyed), show.GameObject.GetComponents<GraphicRaycaster>().Count(c => !c.IsDestroyed)));
    }

    [Fact]
    public void Adventures_that_fire_during_a_show_are_played_one_per_close_and_none_is_dropped()
    {
        Data.AdventureTrigger(1016);
        Assert.Equal(["15/2:9,9011"], Sends(15, 2));
        var show = ZRUIHelper.Instance.GetInstance<DialogAdventureShow>();
        Assert.True(show.TriggerShown);
        // Both triggers arrive while the first show is up, so they are queued and submit nothing
        // yet. The repeated 1016 is kept as its own entry, not merged with the one being played.
        Data.AdventureTrigger(1016);
        Data.AdventureTrigger(1015);
        Assert.Equal([1016u, 1015], Data.AdventureListId);
        Assert.Single(Sends(15, 2));

        show.ShowFinish(1016);
        // Runs past the 2 s end time, after which the close button is shown, before the show is
        // closed.
        _f.Step(2.2f);
        show.OnCloseClick();
        // Closing takes the head of the queue and submits its quest, hence the second 9011, and
        // leaves 1015 waiting.
        Assert.Equal(["15/2:9,9011", "15/2:9,9011"], Sends(15, 2));
        Assert.Equal([1015u], Data.AdventureListId);
        // A tap on the trigger face ends a show just as closing does, so it plays the last waiting
        // adventure.
        ZRUIHelper.Instance.GetInstance<DialogAdventureShow>().OnClickTrigger(null);
        Assert.Equal("15/2:9,9001", Sends(15, 2).Last());
        Assert.Empty(Data.AdventureListId);
    }

    [Theory]
    [InlineData(false, new[] { "15/2:9,9001", "15/2:9,9002", "101/107" })]
    [InlineData(true, new string[0])]
    public void A_completed_quest_with_a_next_one_hands_in_both_unless_the_next_is_already_held(bool nextHeld, string[] requests)
    {
        var quest = new stQuestInfo().Fill(9001, emTaskState.QUESTCOMPLETED, 1);
        TaskFixture.Store.AddNewTask(quest);
        if (nextHeld) TaskFixture.Store.AddNewTask(new stQuestInfo().Fill(9002, emTaskState.QUESTDOING, 0));
        // Drops whatever was recorded during set-up, so the comparison covers only what the
        // notification sends.
        _f.Sent.Clear();
        TaskFixture.Store.Notify(ZREventDispatchType.EVENT_TASK_UPDATE, [quest]);
        Assert.Equal(requests, _f.Requests());
        if (nextHeld) return;
        var finish = _f.Sent.Readers.Single(r => (r.BigId, r.SmallId) == (101, 107));
        // The report names the completed quest 9001, not the next quest 9002 that was handed in
        // along with it.
        Assert.Equal((1015u, 9001u), (finish.ReadUint32(), finish.ReadUint32()));
    }

    [Fact]
    public void A_completed_adventure_quest_is_handed_in_and_reported_once_however_often_the_role_entered()
    {
        // The constructor has already called Init. A second call stands for the role entering
        // again and must not double the reaction to a task update.
        Data.Init();
        var quest = new stQuestInfo().Fill(9002, emTaskState.QUESTCOMPLETED, 1);
        TaskFixture.Store.AddNewTask(quest);
        _f.Sent.Clear();
        TaskFixture.Store.Notify(ZREventDispatchType.EVENT_TASK_UPDATE, [quest]);
        Assert.Equal(["15/2:9,9002", "101/107"], _f.Requests());
        var finish = _f.Sent.Readers.Single(r => (r.BigId, r.SmallId) == (101, 107));
        Assert.Equal((1015u, 9002u), (finish.ReadUint32(), finish.ReadUint32()));

        _f.Sent.Clear();
        // A quest still in progress triggers neither a hand-in nor a report.
        TaskFixture.Store.Notify(ZREventDispatchType.EVENT_TASK_UPDATE, [new stQuestInfo().Fill(9001, emTaskState.QUESTDOING, 0)]);
        Assert.Empty(_f.Requests());
    }
}
