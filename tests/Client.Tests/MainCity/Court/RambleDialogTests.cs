/*
 * Plays the court stroll dialog from start to report, with the server's part done by framing
 * responses and passing them to the message readers. The constructor loads the tables, sets VIP
 * level and companion, shows the dialog and sends it a first plan, then clears the record of sent
 * messages. Tests act through buttons or dialog methods, move time on by stepping the host, and
 * check the talk's lines, the tips and the requests sent. A report stays pending until
 * Accomplished answers it, and a new Plan then sets the next task.
 */
using System.Text;
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.MainCity.Court;

/// <summary>The court stroll over the main scene with the shipped stroll tables and a stand-in server: the task loop, the automatic mode and speed-up on the test clock, the reset hint.</summary>
public sealed class RambleDialogTests : IDisposable
{
    private readonly MainScreenFixture _f = new();
    private readonly DialogCourtRamble _ramble;
    /// <summary>
    /// Field initialisers run from top to bottom, so the fixture is built before the dialogue
    /// player is asked of the current client context; keep this order.
    /// </summary>
    private readonly Dialogue _talk = (Dialogue)ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Get();

    public RambleDialogTests()
    {
        // The tables and the user's state are in place before the dialog is fetched and shown, so
        // it opens on complete data.
        foreach (var name in new[] { "stroll_talk_group_data", "stroll_talk_data", "stroll_talk_changjing_data", "accompany_type_data", "privilege_data", "sys_const_data", "item_data" })
            Load(name);
        UserInfo.Instance.dwUserVipLevel = 2; // a speed-up of 8 ticks
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().CurrentCompanionNPCID = 10001; // the companion of role 300003
        _ramble = ZRUIHelper.Instance.GetInstance<DialogCourtRamble>();
        _ramble.ShowDlg(true);
        // The common starting point: task 10000, none of 4 done, no resets used.
        Plan(10000, 0, 4, 0);
        // Whatever opening the dialog sent is dropped, so the counts of requests in the tests
        // start at zero.
        _f.Sent.Clear();
    }

    public void Dispose() => _f.Dispose();

    private static void Load(string name)
    {
        // Any name without an arm of its own falls to the item table, which would then be cleared
        // and filled with the wrong file; a new table needs its own arm.
        IConfigTable table = name switch
        {
            "stroll_talk_group_data" => CourtRambleTableManager.Instance,
            "stroll_talk_data" => CourtRambleTalkTableManager.Instance,
            "stroll_talk_changjing_data" => CourtRambleSceneTableManager.Instance,
            "accompany_type_data" => CompanionTypeTableManager.Instance,
            "privilege_data" => VIPTableManager.Instance,
            "sys_const_data" => ConstTableManager.Instance,
            _ => ItemTableManager.Instance,
        };
        table.ClearTable();
        table.Load(name, Resources.LoadBytes("csvData/" + name + ".csv")!);
    }

    /// <summary>The server's stroll state arrives.</summary>
    private static void Plan(uint task, uint done, uint total, uint resets, params GetNpcRambleDataMessage.Record[] records) =>
        new GetNpcRambleDataReader().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(
            new GetNpcRambleDataMessage.Response(300003, task, done, total, resets, new ValueList<GetNpcRambleDataMessage.Record>(records))).Data));

    /// <summary>
    /// Plays the server's answer to a completion report. It ends the wait for that report, so the
    /// next one may go out.
    /// </summary>
    private static void Accomplished(byte flag) =>
        new RambleTaskAccomplishReader().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(new RambleTaskAccomplishMessage.Response(flag)).Data));

    /// <summary>
    /// Evaluated anew at each use, so it reflects what has been sent up to that moment. Messages
    /// 33/3 are the completion reports, decoded here to compare the NPC and the answer.
    /// </summary>
    private IEnumerable<RambleTaskAccomplishMessage.Request> Reports => _f.Sent.Readers
        .Where(r => (r.BigId, r.SmallId) == (33, 3)).Select(r => RambleTaskAccomplishMessage.Request.Read(r));

    /// <summary>
    /// How often the dialog has asked the server for the stroll plan, message 33/2.
    /// </summary>
    private int Asks => _f.Count(33, 2);

    private void Press(Button button)
    {
        // A button may be hidden or shielded for a while after an earlier press. Waiting here, and
        // failing with its name, keeps a press from being lost unnoticed.
        Assert.True(_f.Host.StepUntil(() => button.IsActiveAndEnabled && button.IsInteractable(), 60), button.Name + " never pressable");
        button.Press();
    }

    private void Seconds(float seconds)
    {
        // The test clock runs at 30 steps a second, so 7.9 seconds are 237 steps and 8.1 are 243.
        // No real time passes.
        for (int i = 0; i < (int)Math.Round(seconds * 30); i++) _f.Host.Step();
    }

    [Fact]
    public void The_plan_shows_the_task_and_its_records()
    {
        // The plan's 3 of 10 and the record's 3 of 10 are separate fields of the response, each
        // shown in its own text.
        Plan(10002, 3, 10, 0, new GetNpcRambleDataMessage.Record(3, 10, ValueList.Of(new GetNpcRambleDataMessage.Item(500001, 2000))));
        Assert.Equal(("湖畔琴声", "3/10", "3/10"), (_ramble.text_titileHint.Content, _ramble.text_customspassNum.Content, _ramble.text_taskRate.Content));
        var row = Assert.Single(_ramble.AwardRows);
        Assert.Equal(("任务", "3/10"), (row.text_task.Content, row.text_taskPlan.Content));
        Assert.Equal("2000", Assert.Single(row.m_ListSweepAwardItem).m_TxtNum.Content);
        Assert.Equal(300003u, _ramble.pitchOnNpcId);
        // the record's items sit inside their row's own list, whose mask would cut off what lies outside it
        _f.Host.Step();
        var list = row.m_ItemListView.Transform.WorldRect;
        var cell = row.m_ListSweepAwardItem[0].Transform.WorldRect;
        Assert.True(cell.yMin >= list.yMin && cell.yMax <= list.yMax, $"the item at {cell} outside its list at {list}");
    }

    /// <summary>A record's cell logs its item id at error level; a missing item leaves it empty with the lookup error, a tap opens the tip with where to get it (the preview's without).</summary>
    [Fact]
    public void Record_cells_log_their_items_and_taps_open_the_tip_with_where_to_get_it()
    {
        // Item 999999 is not in the item table and 500001 is, so one record shows the failing and
        // the working cell side by side.
        Plan(10002, 3, 10, 0, new GetNpcRambleDataMessage.Record(3, 10, ValueList.Of(new GetNpcRambleDataMessage.Item(999999, 5), new GetNpcRambleDataMessage.Item(500001, 2000))));
        var row = Assert.Single(_ramble.AwardRows);
        Assert.Contains("道具id:999999", _f.Log.Infos);
        Assert.Contains(_f.Log.Errors, e => e.EndsWith(" Couldn't find this id 999999 in item_data", StringComparison.Ordinal));
        Assert.Equal(("", "2000"), (row.m_ListSweepAwardItem[0].m_TxtNum.Content, row.m_ListSweepAwardItem[1].m_TxtNum.Content));

        var tip = ZRUIHelper.Instance.GetInstance<DialogItemTip>();
        // A cell that was never given an item: tapping it must not open the tip.
        var unset = row.m_ItemListView.AddItemForUnReUse<DialogCourtRamble.AwardItem>(row.m_ItemFrame);
        unset.OnClickBtn();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogItemTip>());
        row.m_ListSweepAwardItem[1].OnClickBtn();
        Assert.Equal((500001u, true), (tip.ShownItemId, tip.ShownAchieveApproach));
        var preview = Assert.IsType<DialogCourtRamble.PreviewAwardItem>(_ramble.rewardItemListView.AddItemForUnReUse<DialogCourtRamble.PreviewAwardItem>(_ramble.itemRewardObj));
        // The count is taken before the preview cell gets the missing item, because the record
        // cell has already logged an error. The preview must add none.
        int errors = _f.Log.Errors.Count();
        preview.SetItemInfo(new RambleItem { itemId = 999999, itemNum = 1 });
        Assert.Equal(errors, _f.Log.Errors.Count());
        preview.SetItemInfo(new RambleItem { itemId = 500001, itemNum = 3 });
        preview.OnClickBtn();
        Assert.Equal((500001u, false, "3"), (tip.ShownItemId, tip.ShownAchieveApproach, preview.m_TxtNum.Content));
    }

    /// <summary>By hand: the task talk, the question (a blank answer hidden), the answer's talk, one report, then the next plan and the completion record.</summary>
    [Fact]
    public void A_task_played_by_hand_is_reported_once()
    {
        Plan(10001, 0, 4, 0);
        Press(_ramble.startRambleBtn);
        Assert.True(_f.Host.StepUntil(() => _talk.IsVisible, 10));
        // The lines belong to task 10001, which also shows that the new plan replaced task 10000
        // from the constructor.
        Assert.Equal([500005u, 500006u], _talk.Lines);
        _talk.EndDialogue();
        Assert.True(_ramble.answerParent.GameObject.ActiveSelf);
        // Task 10001 has text for its first answer only, so the second button stays hidden.
        Assert.Equal((true, false), (_ramble.OptionOneBtn.GameObject.ActiveSelf, _ramble.OptionTwoBtn.GameObject.ActiveSelf));

        Press(_ramble.OptionOneBtn);
        Assert.True(_f.Host.StepUntil(() => _talk.IsVisible, 10));
        Assert.Equal([500007u], _talk.Lines);
        // The one-line talk is both tapped through and ended; the check below wants a single
        // report after the two calls.
        _talk.TapToViewDialogue();
        _talk.EndDialogue();
        // The report carries the companion's NPC id and the number of the chosen answer.
        Assert.Equal([new RambleTaskAccomplishMessage.Request(300003, 1)], Reports);

        // The server's answer does several things at once: the dialog asks for the next plan,
        // shows the tip, writes the completion record to the log and is free to report again.
        Accomplished(1);
        Assert.Equal(1, Asks);
        Assert.Equal("任务完成", TipManager.Instance.Shown[^1]);
        Assert.Contains("5 | 0+404", _f.Log.Infos);
        Assert.False(_ramble.IsCompletionPending);
    }

    [Fact]
    public void The_choice_s_mask_is_drawn_over_the_top_bar()
    {
        Plan(10001, 0, 4, 0);
        Press(_ramble.startRambleBtn);
        Assert.True(_f.Host.StepUntil(() => _talk.IsVisible, 10));
        _talk.EndDialogue();
        Assert.True(_ramble.answerParent.GameObject.ActiveSelf);
        // The interface is brought up to date first, so that the render list holds the mask just
        // shown.
        UISystem.UpdateNow();
        var list = RenderList.Current;
        list.EnsureUpToDate();
        // A position in the render list is its place in the drawing order, and a later item covers
        // an earlier one. -1 stands for not found.
        int mask = -1, bar = -1;
        for (int i = 0; i < list.Items.Length; i++)
        {
            if (!list.Items[i].Visible) continue;
            var go = list.Items[i].Graphic.GameObject;
            if (go == _ramble.maskImage.GameObject) mask = i;
            // The return button can own several graphics, so its path is matched by part and the
            // last match is kept: the topmost one has to lie below the mask.
            if (RoadControl.PathOf(go).Contains("TopUI/ReturnBtn", StringComparison.Ordinal)) bar = i;
        }
        // Without this check a top bar that was not found would stay at -1 and pass the comparison
        // below.
        Assert.True(mask >= 0 && bar >= 0, $"mask {mask}, top bar {bar}");
        Assert.True(bar < mask, $"the top bar's return is drawn at {bar}, over the mask at {mask}");
    }

    /// <summary>The award record reaches down to where the chat strip lies: the strip goes while it shows.</summary>
    [Fact]
    public void The_award_record_hides_the_chat_strip_until_it_closes()
    {
        var strip = ZRUIHelper.Instance.GetInstance<DialogChatChannel>();
        Assert.True(strip.GameObject.ActiveSelf);
        Press(_ramble.openAwardRecordBtn);
        // The record opens and closes some time after the press, so the strip is checked only once
        // the panel has changed state.
        Assert.True(_f.Host.StepUntil(() => _ramble.awardInterFace.GameObject.ActiveSelf, 30));
        Assert.False(strip.GameObject.ActiveSelf);
        Press(_ramble.awardReturnBtn);
        Assert.True(_f.Host.StepUntil(() => !_ramble.awardInterFace.GameObject.ActiveSelf, 60));
        Assert.True(strip.GameObject.ActiveSelf);
    }

    /// <summary>The player's figure stands on the stroll again after a task's talks and its report.</summary>
    [Fact]
    public void After_a_task_the_players_figure_stands_on_the_stroll_again()
    {
        // A figure counts only if it exists, is not destroyed and hangs under the stroll's own
        // holder; one that is still alive under another parent is not standing here.
        bool Standing() => _ramble.roleSkin is { IsDestroyed: false } m && ReferenceEquals(m.Transform.Parent, _ramble.roleModer.Transform);
        Assert.True(_f.Host.StepUntil(Standing, 30), "no figure on opening");
        Assert.Equal((new System.Numerics.Vector3(-74, -399, 0), new System.Numerics.Vector3(85, 85, 85)), (_ramble.roleSkin!.Transform.LocalPosition, _ramble.roleSkin.Transform.LocalScale));
        Plan(10001, 0, 4, 0);
        Press(_ramble.startRambleBtn);
        Assert.True(_f.Host.StepUntil(() => _talk.IsVisible, 10));
        _talk.EndDialogue();
        Press(_ramble.OptionOneBtn);
        Assert.True(_f.Host.StepUntil(() => _talk.IsVisible, 10));
        _talk.EndDialogue();
        Accomplished(1);
        // A second of steps gives the dialog time to put the figure back after the report is
        // answered.
        Seconds(1);
        Assert.True(Standing(), "the figure is gone after the task");
    }

    /// <summary>The step countdown reads 2, 1, 0: the task's talk opens on the third tick and one step follows every third tick.</summary>
    [Fact]
    public void The_automatic_mode_steps_every_third_second()
    {
        // The countdown starts at 3. After one second it reads 2, after two the talk is still
        // closed, and the third tick opens it.
        _ramble.OnClickOpenMotionBtnForUse();
        Assert.Equal(("漫步中", "3秒后自动漫步"), (_ramble.rambleState.Content, _ramble.text_CountDownNum.Content));
        Seconds(1);
        Assert.Equal("2秒后自动漫步", _ramble.text_CountDownNum.Content);
        Seconds(1);
        Assert.False(_talk.IsVisible);
        Seconds(1);
        Assert.True(_talk.IsVisible);
        Assert.Equal([500001u, 500002u], _talk.Lines);
        // From here each three seconds make one step: the first line gives way to the second, then
        // the question appears.
        Seconds(3);
        Assert.Equal([500002u], _talk.Lines);
        Seconds(3);
        Assert.True(_ramble.answerParent.GameObject.ActiveSelf);
        // The question is answered without a press. The extra 0.2 seconds leave room for the
        // answer's talk to open.
        Seconds(3.2f);
        Assert.Equal([500003u], _talk.Lines);
        Seconds(3);
        Assert.Single(Reports);
        Seconds(9);
        Assert.Single(Reports); // the answer is awaited; no second report
    }

    [Fact]
    public void The_speed_up_needs_the_automatic_mode_and_a_card()
    {
        // The two conditions are checked in order: without the automatic mode its tip comes first,
        // and only with it on is the missing card named.
        _ramble.SwitchSpeedUp();
        Assert.Equal("小主，请先开启自动！", TipManager.Instance.Shown[^1]);
        _ramble.OnClickOpenMotionBtnForUse();
        _ramble.SwitchSpeedUp();
        Assert.Equal(LanguageTableManager.Instance.GetContent(11723), TipManager.Instance.Shown[^1]);
        Assert.False(_ramble.isOpenSpeedUp);
    }

    /// <summary>Sped up (8 ticks at VIP 2) a completion with answer 1 goes every 8 ticks without a talk; a second waits for the first's answer.</summary>
    [Fact]
    public void A_sped_up_stroll_reports_every_speed_up_time_and_one_at_a_time()
    {
        // The largest possible time keeps the week card valid whatever the clock reads.
        ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>().UpdateActivityCardInfo(new InfoOfCard { weekCardTime = long.MaxValue }, 0);
        // The automatic mode goes on first, because the speed-up is refused without it.
        _ramble.OnClickOpenMotionBtnForUse();
        _ramble.SwitchSpeedUp();
        // At 7.9 seconds only seven ticks have passed and nothing may be sent; 0.2 seconds more
        // take the clock over the eighth.
        Seconds(7.9f);
        Assert.Empty(Reports);
        Seconds(0.2f);
        Assert.Equal([new RambleTaskAccomplishMessage.Request(300003, 1)], Reports);
        // Two more speed-up periods pass while the first report is unanswered, and neither sends
        // another.
        Seconds(16);
        Assert.Single(Reports);
        Assert.False(_talk.IsVisible);

        // The answer ends the wait and the plan sets the next task; one more period then brings
        // the second report.
        Accomplished(1);
        Plan(10001, 1, 4, 0);
        Seconds(8.1f);
        Assert.Equal(2, Reports.Count());
    }

    /// <summary>Sped up, the countdown's end reports answer 1 and, with the plan then done, switches the automatic mode off.</summary>
    [Fact]
    public void A_sped_up_stroll_switches_itself_off_once_the_plan_is_done()
    {
        ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>().UpdateActivityCardInfo(new InfoOfCard { weekCardTime = long.MaxValue }, 0);
        _ramble.OnClickOpenMotionBtnForUse();
        _ramble.SwitchSpeedUp();
        // The finished plan arrives while the countdown is running and does not stop it at once:
        // the automatic mode is still on until the countdown ends.
        Plan(10003, 4, 4, 0);
        Assert.True(_ramble.isOpenMotion);
        Seconds(8.1f);
        // The report still goes out at the end of the countdown, and only then do both modes
        // switch off. Ten further seconds must add nothing.
        Assert.Equal([new RambleTaskAccomplishMessage.Request(300003, 1)], Reports);
        Assert.False(_ramble.isOpenMotion || _ramble.isOpenSpeedUp);
        Seconds(10);
        Assert.Single(Reports);
    }

    [Fact]
    public void A_speed_up_time_below_one_second_counts_as_one()
    {
        VIPTableManager.Instance.ClearTable();
        // The table is replaced by a single row for VIP 2, the level set in the constructor, with
        // a speed-up time of 0.
        VIPTableManager.Instance.Load("privilege_data", Encoding.UTF8.GetBytes("编号,VIP等级,周卡加速时间\n1,2,0\n"));
        // Only the month card is set here, which shows that either card allows the speed-up.
        ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>().UpdateActivityCardInfo(new InfoOfCard { monthCardTime = long.MaxValue }, 0);
        _ramble.OnClickOpenMotionBtnForUse();
        _ramble.SwitchSpeedUp();
        // With 0 taken as one second, a single report is out after 33 steps.
        Seconds(1.1f);
        Assert.Single(Reports);
    }

    [Fact]
    public void A_finished_plan_refuses_to_start_and_offers_the_days_resets()
    {
        // With 4 of 4 done, both the start button and the automatic mode must refuse.
        Plan(10003, 4, 4, 0);
        _ramble.startRambleBtn.Press();
        Assert.Equal("小主，任务已全部完成，请重置！", TipManager.Instance.Shown[^1]);
        _ramble.OnClickOpenMotionBtnForUse();
        Assert.False(_ramble.isOpenMotion);

        _ramble.FillResetHint();
        // No reset is used yet, so the hint names the first one and its price from the constants
        // table.
        Assert.Equal(("今日第1次重置需花费50元宝，是否重置？", "重置"), (_ramble.text_content.Content, _ramble.text_InterfaceJump.Content));
        Press(_ramble.InterfaceJumpBtn);
        Assert.Equal(1, _f.Count(33, 4));
        // the reset and the next ask name the companion on the stroll
        _ramble.GetRambleData();
        // The filter keeps both kinds of request in sending order, the reset (33/4) before the ask
        // (33/2), and each is decoded by its own type. Exactly two entries also mean that the
        // reset alone sends no ask.
        Assert.Equal([300003u, 300003u], _f.Sent.Readers.Where(static r => (r.BigId, r.SmallId) is (33, 4) or (33, 2))
            .Select(static r => (r.BigId, r.SmallId) == (33, 4) ? ResetRambleTaskMessage.Request.Read(r).NpcId : GetNpcRambleDataMessage.Request.Read(r).NpcId));

        Plan(10003, 4, 4, 3);
        // The hint is still open from the first half, so it is hidden by hand; the last check then
        // shows that a used-up day does not bring it back.
        _ramble.hintInterFace.GameObject.SetActive(false);
        _ramble.FillResetHint();
        Assert.Equal("今日重置次数已用完", TipManager.Instance.Shown[^1]);
        Assert.False(_ramble.hintInterFace.GameObject.ActiveSelf);
    }

    /// <summary>A price list shorter than the resets gives its last price, logged, instead of failing.</summary>
    [Fact]
    public void A_reset_price_beyond_the_list_is_guarded()
    {
        ConstTableManager.Instance.ClearTable();
        // The price list holds one entry only. ResetPrice takes the number of resets already used,
        // so 0 reads the first price and 2 asks for the third, which is missing and falls back to
        // 50.
        ConstTableManager.Instance.Load("sys_const_data", Encoding.UTF8.GetBytes("编号,常量类型,常量值\n10047,E,\"50\"\n"));
        Assert.Equal((50u, 50u), (DialogCourtRamble.ResetPrice(0), DialogCourtRamble.ResetPrice(2)));
        Assert.Contains(_f.Log.Errors, e => e.Contains("reset 3 has none", StringComparison.Ordinal));
    }

    [Fact]
    public void Hiding_stops_the_automatic_mode_and_the_talk()
    {
        // Everything that could go on after closing is started first: the automatic mode, the
        // speed-up and a task's talk.
        ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>().UpdateActivityCardInfo(new InfoOfCard { weekCardTime = long.MaxValue }, 0);
        _ramble.OnClickOpenMotionBtnForUse();
        _ramble.SwitchSpeedUp();
        _ramble.isHaveInMovieTalk = false;
        _ramble.startRambleBtn.Press();
        _f.Host.StepUntil(() => _talk.IsVisible, 10);
        _ramble.ShowDlg(false);
        Assert.Equal((false, false, false, true), (_ramble.isOpenMotion, _ramble.isOpenSpeedUp, _talk.IsVisible, _ramble.timer == null));
        // Hiding also gives up the player's own figure, so the skin system no longer finds one
        // under that id.
        Assert.False(ChangeSkinSystem.Instance.GetRoleSkin(ChangeSkinSystem.OwnOnlyId, out _));
        // Ten seconds are longer than the speed-up of 8 ticks, so a timer that outlived the dialog
        // would have sent a report by now.
        Seconds(10);
        Assert.Empty(Reports);
    }
}
