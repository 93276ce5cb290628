/*
 * Drives the achievement dialog headlessly and reads its state back through its rows, lines and
 * lists. A test usually calls Screen, which publishes records into the shared
 * DialogAchievementData and then opens the dialog; after that it clicks, toggles or sends further
 * notices through the same data. Outgoing requests are read from the recording sender, warnings
 * from the log capture and tips from TipManager. Presses and the header fill take effect after a
 * delay, so tests step the host before checking them. The constructor's tables must be loaded
 * before a dialog is opened, as rows and rewards are built from them.
 */
using System.Text;

namespace Client.Tests.Achievement;

/// <summary>The achievement screen on its data: the lists' order, the rows' receive buttons, the reward panel, the answers' tips and the strategy note.</summary>
public sealed class AchievementScreenTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the host exists before the log capture, the
    /// sender and the data manager are touched; keep this order.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly RecordingSender _sent = RecordingSender.Install();
    private readonly DialogAchievementData _data = ZRDataSubjectManager.Instance.GetData<DialogAchievementData>();

    public AchievementScreenTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        // Four small rows, each with its own use: 1 has time 0 and a strategy holding a written
        // backslash-n, 2 gives no reward (item 0), 5 belongs to small type 2 and 9 to large type
        // 2. Changing a row shifts the counts and lists expected in several tests.
        AchievementTableManager.Instance.Load("achievement_data", Encoding.UTF8.GetBytes(
            "任务编号,任务名称,类型,小类型,描述,攻略,成就难度,花费时间,成就点数,奖励,数量\n" +
            "1,甲,1,1,d,一句\\n二句,3,0,10,500001,5\n2,乙,1,1,d,s,2,2,10,0,0\n5,丙,1,2,d,s,2,2,10,500001,5\n9,丁,2,1,d,s,2,2,10,500001,5\n"));
    }

    public void Dispose() => _log.Dispose();

    private static string Language(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// The target is fixed at 3, so a progress of 2 reads "2/3" on a row.
    /// </summary>
    private static AchievementData Record(uint id, emTaskState state, bool received = false, int progress = 0) =>
        new() { Id = id, TaskState = state, IsReceivePoint = received, CurProgress = progress, TargetProgress = 3 };

    /// <summary>
    /// Publishes the records first and opens the dialog afterwards, so the screen starts from data
    /// that is already there. The ordered map keeps the order of the arguments, which lets a test
    /// pass records unsorted and see the dialog sort them; a repeated id would overwrite the
    /// earlier record.
    /// </summary>
    private DialogAchievement Screen(params AchievementData[] records)
    {
        var map = new OrderedDictionary<uint, AchievementData>();
        foreach (var r in records) map[r.Id] = r;
        _data.NotifyUpdate(map);
        var screen = ZRUIHelper.Instance.GetInstance<DialogAchievement>();
        screen.ShowDlg(true);
        return screen;
    }

    [Fact]
    public void All_lists_the_claimable_first_then_the_rest_by_state_and_id()
    {
        // Passed out of order on purpose. Record 5 leads because it is completed and unreceived,
        // then come the new 9 and the doing 2, and 1 goes last because its points are already
        // received. The COMPLETED filter keeps both 5 and 1, received or not.
        var screen = Screen(Record(5, emTaskState.QUESTCOMPLETED), Record(2, emTaskState.QUESTDOING), Record(9, emTaskState.QUESTNEW), Record(1, emTaskState.QUESTCOMPLETED, received: true));
        Assert.Equal([5u, 9u, 2u, 1u], screen.GetAchievementShowList(AchievementShowType.ALL).Select(a => a.Id));
        Assert.Equal([5u, 1u], screen.GetAchievementShowList(AchievementShowType.COMPLETED).Select(a => a.Id));
        Assert.Empty(screen.GetAchievementShowList(AchievementShowType.END));
    }

    [Fact]
    public void A_row_s_reward_cell_lies_inside_its_row()
    {
        var screen = Screen(Record(1, emTaskState.QUESTDOING));
        screen.UpdateOverviewAchievementList(AchievementShowType.ALL);
        var row = Assert.Single(screen.OverviewRows);
        var cell = row.Transform.FindDeep("IconBg")!.WorldRect;
        var own = row.Transform.WorldRect;
        // Both comparisons are strict, so a cell that merely touches the row's upper or lower edge
        // fails too.
        Assert.True(cell.yMin > own.yMin && cell.yMax < own.yMax, cell + " in " + own);
    }

    [Fact]
    public void A_row_s_button_takes_points_only_from_a_completed_achievement_not_yet_received()
    {
        var screen = Screen(Record(1, emTaskState.QUESTCOMPLETED, received: true), Record(2, emTaskState.QUESTDOING, progress: 2), Record(5, emTaskState.QUESTCOMPLETED));
        screen.UpdateOverviewAchievementList(AchievementShowType.ALL);
        // Keyed by id because the screen sorts its rows, so a row's index says nothing about its
        // record.
        var rows = screen.OverviewRows.ToDictionary(r => r.Prop_AchievementData!.Id);
        Assert.Equal(("2/3", false, false, Language(10258)), (rows[2].ProgressLine, rows[2].FinishedShown, rows[2].Prop_BtnReceive.Interactable, rows[2].ReceiveLine));
        // Record 1 was made with progress 0 and still reads "3/3": a completed row shows its
        // target, not the stored progress. Its button stays interactable after the receipt, so the
        // click itself has to refuse to send.
        Assert.Equal(("3/3", true, true, Language(10674)), (rows[1].ProgressLine, rows[1].FinishedShown, rows[1].Prop_BtnReceive.Interactable, rows[1].ReceiveLine));

        // Drops whatever opening the screen has sent, leaving the two clicks as the source of what
        // is read below.
        _sent.Clear();
        rows[1].OnReceiveClick();
        rows[5].OnReceiveClick();
        _host.StepFrames(90); // the press animations end
        // Two clicks must give a single 25/6 request, with 1 as its first byte. Row 1 is already
        // received and adds none; a second request would make the sequence longer and fail.
        Assert.Equal([(byte)1], _sent.Readers.Where(r => (r.BigId, r.SmallId) == (25, 6)).Select(r => r.ReadUint8()));
    }

    [Fact]
    public void A_row_s_currency_reward_without_its_art_reads_its_name_on_a_ground_that_contrasts()
    {
        var screen = Screen(Record(1, emTaskState.QUESTDOING));
        screen.UpdateOverviewAchievementList(AchievementShowType.ALL);
        var row = screen.OverviewRows.Single(r => r.Prop_AchievementData!.Id == 1);
        // past the row's icon, the row's cream backdrop
        AssertWordReads(row.GameObject, row.GameObject.Transform.Find("Bg")!.GameObject.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void The_point_strip_s_and_the_reward_panel_s_currency_rewards_read_their_names()
    {
        // One reward at 100 points, with amount 5 for the first sex and 6 for the second. The
        // strip builds its row from this table together with the record delivered below, so both
        // are needed before PointRows holds anything.
        AchievementTitleTableManager.Instance.Load("achievement_chenghao_data", Encoding.UTF8.GetBytes(
            "任务编号,成就点,称号编号,性别1,奖励1,数量1,性别2,奖励2,数量2\n1,100,0,1,500001,5,2,500001,6\n"));
        UserInfo.Instance.Gender = emSexType.Female;
        var screen = Screen(Record(1, emTaskState.QUESTCOMPLETED));
        _data.NotifyDeliverPointRewardRecord([new() { Id = 1 }]);
        AssertWordReads(Assert.Single(screen.PointRows).GameObject, null);
        screen.OnRewardClick();
        // The list can hold switched-off items beside the shown one, so ActiveSelf picks the
        // visible item and Single insists on exactly one.
        AssertWordReads(screen.GameObject.Transform.FindDeep("OwnRewardList")!.GameObject.GetComponentsInChildren<DialogAchievement.RewardItem>().Single(r => r.GameObject.ActiveSelf).GameObject, null);
    }

    /// <summary>
    /// The currency word under <paramref name="row"/> is drawn at full strength and contrasts with the nearest opaque picture
    /// drawn around it (a missing frame is see-through), else with <paramref name="backdrop"/>, else the dark strip it lies on.
    /// </summary>
    private static void AssertWordReads(GameObject row, Color? backdrop)
    {
        var word = row.GetComponentsInChildren<Image>().Single(i => i.ArtText is { Length: > 0 });
        Assert.Equal("银两", word.ArtText);
        Assert.True(word.Color.a >= 0.99f, $"the word is drawn at {word.Color}");
        Color? ground = null;
        // Starts at the parent, so the word's own image is never taken for its ground, and stops
        // at the first plate that qualifies. A parent without an image, a plate with alpha below
        // 0.99 or one whose art is missing is passed over and the walk goes on upwards.
        for (var t = word.Transform.Parent; t != null && ground == null; t = t.Parent)
            if (t.GameObject.GetComponent<Image>() is { } plate && plate.Color.a >= 0.99f && !MissingArtLook.IsMissing(plate)) ground = plate.Color;
        var under = ground ?? backdrop ?? MissingArtLook.DarkBackdrop;
        Assert.True(ScreenCheck.Contrast(word.Color, under) >= 3f, $"{word.Color} on {under}");
    }

    [Fact]
    public void The_reward_panel_masks_unfinished_rewards_and_a_tap_opens_the_overview_on_its_filter()
    {
        var screen = Screen(Record(1, emTaskState.QUESTDOING), Record(2, emTaskState.QUESTCOMPLETED), Record(5, emTaskState.QUESTCOMPLETED), Record(9, emTaskState.QUESTFINISH));
        screen.OnRewardClick();
        Assert.True(screen.RewardPanelShown);
        // Of the four records, 5 is completed with a reward and counts as owned, while 1 is still
        // being done and counts as not owned.
        Assert.Equal((1, 1), (screen.OwnRewardCount, screen.NotOwnRewardCount)); // 2 gives no reward, 9 is finished
        var unfinished = screen.GameObject.Transform.FindDeep("NotOwnRewardList")!.GameObject.GetComponentsInChildren<DialogAchievement.RewardItem>().Single(r => r.GameObject.ActiveSelf);
        Assert.True(unfinished.Masked);
        unfinished.OnClick();
        Assert.True(screen.OverviewShown);
        Assert.Equal(AchievementShowType.DOING, screen.ShowType);

        // The first tap switched to the overview, so the reward panel has to be opened again
        // before its owned item can be tapped.
        screen.OnRewardClick();
        var own = screen.GameObject.Transform.FindDeep("OwnRewardList")!.GameObject.GetComponentsInChildren<DialogAchievement.RewardItem>().Single(r => r.GameObject.ActiveSelf);
        Assert.False(own.Masked);
        own.OnClick();
        Assert.Equal((true, AchievementShowType.COMPLETED), (screen.OverviewShown, screen.ShowType));
    }

    [Fact]
    public void Opening_alone_shows_all_and_fills_the_header_after_its_delay_and_Show_opens_on_the_unfinished()
    {
        var screen = Screen(Record(1, emTaskState.QUESTCOMPLETED), Record(2, emTaskState.QUESTDOING), Record(5, emTaskState.QUESTDOING));
        Assert.Equal((AchievementShowType.ALL, true), (screen.ShowType, screen.OverviewShown));
        // One of the three records is completed, so the expected count is 1 and the ratio 1/3,
        // shown as 33%.
        string count = Language(10453) + "1" + Language(10931);
        // Checked before any time passes: right after opening the header must not hold the count
        // yet. The 0.2 second step below carries it past its delay.
        Assert.NotEqual(count, screen.FinishNumLine);
        _host.StepSeconds(0.2f);
        Assert.Equal((count, Language(10454) + "33%"), (screen.FinishNumLine, screen.FinishRatioLine));

        // a title reply short of points shows the no-title text
        _data.NotifyUpdateTitle(UpdateAchievementTitleReturnCode.POINTMOSTLESS, 7);
        Assert.Equal(Language(10929), screen.TitleLine);

        // Hidden first so that Show is a real reopening; it starts on DOING, whereas ShowDlg(true)
        // started on ALL.
        screen.Hide();
        screen.Show();
        Assert.Equal((AchievementShowType.DOING, true), (screen.ShowType, screen.OverviewShown));
    }

    [Fact]
    public void The_growth_row_opens_unfolded_folds_on_a_tap_and_unfolds_again_on_its_first_small_type()
    {
        var screen = Screen(Record(1, emTaskState.QUESTDOING), Record(5, emTaskState.QUESTDOING), Record(9, emTaskState.QUESTDOING));
        screen.OnAchievementClick();
        var growth = screen.m_ListAchievementBillboardItem.Single(r => r.LargeType == AchievementLargeType.GROWUP);
        Assert.True(growth.IsUnFold);
        Assert.Equal([AchievementSmallType.GROWUP, AchievementSmallType.CHAPTER], growth.Menu.Select(m => m.AchievementSmallType));
        // Large type 1 has records 1 and 5, but its first small type is selected on opening, so
        // the panel lists 1 alone; 9 belongs to another large type.
        Assert.Equal([1u], screen.m_ListPanelAchievement.Select(a => a.Id));

        // Picks the second small type, which holds record 5. The choice matters later: unfolding
        // again has to drop it.
        growth.Menu[1].OnClick();
        Assert.Equal([5u], screen.m_ListPanelAchievement.Select(a => a.Id));
        growth.OnClick();
        Assert.False(growth.IsUnFold);
        growth.OnClick();
        Assert.True(growth.IsUnFold);
        // Folding and unfolding resets the choice to the first small type, and the list follows
        // from 5 back to 1. Checking the menu marks alone would miss a list that stayed behind.
        Assert.Equal((true, false), (growth.Menu[0].Selected, growth.Menu[1].Selected));
        Assert.Equal([1u], screen.m_ListPanelAchievement.Select(a => a.Id));
    }

    [Fact]
    public void Switching_the_overview_to_finished_rebuilds_it_once_and_a_toggle_going_off_keeps_the_list()
    {
        var screen = Screen(Record(1, emTaskState.QUESTCOMPLETED), Record(2, emTaskState.QUESTDOING));
        _host.StepSeconds(0.2f);
        Assert.Equal([1u, 2u], screen.m_ListAchievement.Select(a => a.Id));
        var finished = screen.GameObject.Transform.FindDeep("FinishedTog")!.GameObject.GetComponent<Toggle>()!;
        var unfinished = screen.GameObject.Transform.FindDeep("UnfinishedTog")!.GameObject.GetComponent<Toggle>()!;
        unfinished.IsOn = true;
        Assert.Equal([2u], screen.m_ListAchievement.Select(a => a.Id));
        finished.IsOn = true;
        // Single throws if the list holds more than one entry, so a rebuild that appended the
        // completed record twice would fail here.
        Assert.Equal((AchievementShowType.COMPLETED, 1u), (screen.ShowType, screen.m_ListAchievement.Single().Id));
        // A toggle reports going off as well as going on. Going off must change neither the filter
        // nor the list, or switching between toggles would disturb what the newly chosen one has
        // just built.
        finished.IsOn = false;
        Assert.Equal((AchievementShowType.COMPLETED, 1u), (screen.ShowType, screen.m_ListAchievement.Single().Id));
    }

    [Fact]
    public void The_point_strip_marks_receivable_received_and_unreached_rewards_and_starts_with_the_left_arrow_grey()
    {
        // Three thresholds around the player's 500 points: 100 and 300 are reached, 600 is not.
        // Together with the taken mark on record 1 this gives one row of each kind.
        AchievementTitleTableManager.Instance.Load("achievement_chenghao_data", Encoding.UTF8.GetBytes(
            "任务编号,成就点,称号编号,性别1,奖励1,数量1,性别2,奖励2,数量2\n1,100,0,1,500001,5,2,500001,6\n2,300,0,1,500001,5,2,500001,6\n3,600,0,1,500001,5,2,500001,6\n"));
        UserInfo.Instance.AchievementPoint = 500;
        var screen = Screen(Record(1, emTaskState.QUESTDOING));
        _data.NotifyDeliverPointRewardRecord([new() { Id = 1, IsReceive = true }, new() { Id = 2 }, new() { Id = 3 }]);
        var rows = screen.PointRows;
        // Receivable rewards come first, then unreached ones, then taken ones: 2 (300 of 500
        // points), 3 (600 is out of reach), 1 (already taken).
        Assert.Equal([2u, 3u, 1u], rows.Select(r => r.Prop_AchievementTitleTableData!.Id));
        Assert.Equal([(true, true, false), (false, false, false), (false, false, true)], rows.Select(r => (r.ReceiveShown, r.RedDotShown, r.ReceivedShown)));
        Assert.Equal("300", rows[0].PointLine);
        Assert.True(screen.PointArrowsOff.Left);
        screen.PointListMove(null);
        // After a move with null the left arrow is still off while the right one is usable, as the
        // strip stands at its start.
        Assert.Equal((true, false), screen.PointArrowsOff);

        _sent.Clear();
        rows[0].OnBtnClick();
        // Row 0 is the receivable reward of record 2; its click must send exactly one 25/5 request
        // whose first byte is the point reward type.
        var sent = _sent.Readers.Single(r => (r.BigId, r.SmallId) == (25, 5));
        Assert.Equal((byte)GetAchievementRewardType.GetPointReward, sent.ReadUint8());
    }

    [Fact]
    public void Records_that_came_before_the_screen_was_made_fill_its_strip_when_it_opens()
    {
        AchievementTitleTableManager.Instance.Load("achievement_chenghao_data", Encoding.UTF8.GetBytes(
            "任务编号,成就点,称号编号,性别1,奖励1,数量1,性别2,奖励2,数量2\n1,100,0,1,500001,5,2,500001,6\n2,300,0,1,500001,5,2,500001,6\n"));
        // The order is the point of this test: the records are delivered before Screen fetches the
        // dialog, so the strip has to be filled from the stored data on opening and cannot rely on
        // hearing the notice.
        _data.NotifyDeliverPointRewardRecord([new() { Id = 1 }, new() { Id = 2 }]);
        var screen = Screen(Record(1, emTaskState.QUESTDOING));
        Assert.Equal([1u, 2u], screen.PointRows.Select(r => r.Prop_AchievementTitleTableData!.Id));
    }

    [Theory]
    [InlineData(ReceiveAchievementPointReturnCode.NoCanReceive, "暂无可领取的成就点数", true)]
    [InlineData(ReceiveAchievementPointReturnCode.Defeat, null, true)]
    public void A_refused_receive_tips_and_writes_its_code_as_a_warning(ReceiveAchievementPointReturnCode code, string? tip, bool error)
    {
        _ = Screen(Record(1, emTaskState.QUESTCOMPLETED));
        // Clears what opening the screen has logged, so the warning found below comes from the
        // refusal.
        _log.Lines.Clear();
        _data.NotifyResponseReceiveAchievementPoint(new CmdReceiveAchievementPointResponseData { ReceiveType = ReceiveAchievementPointType.ReceiveAll, ReturnCode = code });
        Assert.Equal(error, _log.Warnings.Any(e => e.Contains("领取成就点数和奖励失败", StringComparison.Ordinal)));
        // A null tip means the tip is not checked in that row, not that none is shown; the next
        // theory covers the tip of each code.
        if (tip != null) Assert.Equal(tip, TipManager.Instance.Last);
    }

    [Theory]
    [InlineData((byte)0, null)]
    [InlineData((byte)1, null)]
    [InlineData((byte)2, "操作失败")]
    [InlineData((byte)3, "操作失败")]
    [InlineData((byte)4, "操作失败")]
    [InlineData((byte)5, "暂无可领取的成就点数")]
    [InlineData((byte)6, "操作失败")]
    [InlineData((byte)7, null)]
    public void A_refused_receive_shows_the_tip_of_its_code(byte code, string? tip)
    {
        var screen = Screen(Record(1, emTaskState.QUESTCOMPLETED));
        // Last keeps an older tip, so the number of shown tips is compared before and after. Codes
        // 0, 1 and 7 must leave it unchanged, which reads as null.
        int before = TipManager.Instance.Shown.Count;
        screen.ReceivePointDefeat((ReceiveAchievementPointReturnCode)code);
        Assert.Equal(tip, TipManager.Instance.Shown.Count == before ? null : TipManager.Instance.Last);
    }

    [Fact]
    public void The_answers_show_their_tips_and_a_reward_already_taken_shows_no_pop_up()
    {
        var screen = Screen(Record(1, emTaskState.QUESTCOMPLETED));
        screen.ReceivePointSuccess(new CmdReceiveAchievementPointResponseData { ReceiveType = ReceiveAchievementPointType.ReceiveAll, ReturnCode = ReceiveAchievementPointReturnCode.Valid });
        Assert.Equal("成就点数领取成功", TipManager.Instance.Last);
        var taken = new CmdGetAchievementRewardResponseData { GetRewardType = GetAchievementRewardType.GetPointReward, ReturnCode = GetAchievementRewardReturnCode.HASGOT };
        // The answer carries an item although the reward was already taken, so it is the return
        // code, not an empty reward list, that has to keep the pop-up away.
        taken.DicReward[500001] = 5;
        screen.GetAchievementRewardReturn(taken);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Assert.Equal("该奖励已领取", TipManager.Instance.Last);
    }

    [Fact]
    public void The_strategy_note_shows_its_stars_and_lines_and_an_unknown_id_shows_nothing()
    {
        var strategy = ZRUIHelper.Instance.GetInstance<DialogHaremStrategy>();
        strategy.ShowHaremStrategy(2);
        Assert.Equal((2, 2), (strategy.DifficultyStars, strategy.TimeStars));
        strategy.ShowHaremStrategy(1);
        Assert.Equal((3, 2), (strategy.DifficultyStars, strategy.TimeStars)); // time 0 leaves the stars as they were
        // The table holds a backslash followed by n in this strategy; the note must turn the two
        // characters into a real line break.
        Assert.Equal("一句\n二句", strategy.Note);
        // This overload takes a table row directly, which allows values that the loaded table does
        // not have.
        strategy.ShowHaremStrategy(new AchievementTableData { Difficulty = 6, Time = 5, Strategy = "" });
        Assert.Equal((3, 5), (strategy.DifficultyStars, strategy.TimeStars)); // 6 leaves the stars as they were, 5 lights all
        // Closes the note and lets 60 frames pass, so that it is gone before the unknown id is
        // tried; otherwise the last check would see the note still open from the calls above.
        strategy.ShowDlg(false);
        _host.StepFrames(60);
        strategy.ShowHaremStrategy(404);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogHaremStrategy>());
    }
}
