/*
 * Drives the sweep dialog on a headless engine host: tests press its buttons, read the outgoing
 * requests from a recording sender, and hand answers straight to the story model, so no server is
 * involved. The constructor prepares one chapter and level with amounts left, then creates and
 * fills the dialog. Tips are shared state, so tests that check for new ones note the count first
 * and compare what came after it. Time moves when a test steps the host.
 */
using Protocol.Messages;

namespace Client.Tests.Story;

/// <summary>The sweep pop-up against the progress model on the test clock: the checks before a sweep, what it sends, its tips, its result rows and the use-gold switch.</summary>
public sealed class DialogSweepTests : IDisposable
{
    private const uint Chapter = 10000, Level = 100001, Silver = 500001;

    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent = RecordingSender.Install();
    private readonly DialogSweep _sweep;
    private static InterfaceStorylineSectionStats Story => InterfaceStorylineSectionStats.Instance;

    public DialogSweepTests()
    {
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        StoryFixture.LoadTables([(Level, Chapter, 3)], [(Chapter, KindType.NORMAL)]);
        var chapter = StoryFixture.Chapter(Chapter, KindType.NORMAL, true, true, (Level, true));
        Story.InformRefreshStorylineSection([chapter]);
        Story.CurrentOpenStorylineSectionId = Chapter;
        // Round reads the model's current round without a null check, so a round must be selected
        // before the two amounts are set.
        Story.RefreshCurrentRound(Level);
        // Ten challenges cover the ten-run button, and drops above zero keep the confirmation
        // dialog away; tests lower one of the two to reach the other paths.
        Round.CurrentRoundLeftOverChallengeAmount = 10;
        Round.CurrentRoundLeftOverFallingAmount = 3;
        _sweep = ZRUIHelper.Instance.GetInstance<DialogSweep>();
        _sweep.SetSweepData();
        _host.StepSeconds(0.3f);
    }

    public void Dispose() { }

    private static RoundStats Round => Story.CurrentRoundStats!;

    /// <summary>
    /// Decodes the recorded messages again on each read, so a test sees requests sent since its
    /// last look.
    /// </summary>
    private List<RapidStrikeMessage.Request> Sweeps => _sent.Readers.Where(r => (r.BigId, r.SmallId) == (3, 13)).Select(RapidStrikeMessage.Request.Read).ToList();

    private static IReadOnlyList<string> Tips => TipManager.Instance.Shown;

    /// <summary>
    /// Each number is one run and says how many rewards it holds, with amounts 100, 200, 300 and so
    /// on. Reply(1, 2, 1, 3) gives three runs of 2, 1 and 3 rewards; a code alone gives no runs, as
    /// the refusals use it.
    /// </summary>
    private static void Reply(byte code, params int[] rewardsPerRun) => Story.RapidStrike(new RapidStrikeMessage.Response(code, 2, 8,
        new ValueList<RapidStrikeMessage.Run>(rewardsPerRun.Select(n => new RapidStrikeMessage.Run(
            new ValueList<(uint, int)>(Enumerable.Range(1, n).Select(i => (Silver, i * 100)).ToList()))).ToList())));

    /// <summary>The two sweep buttons stand inside the panel with room at its right edge (the ten-run button lay flush against it).</summary>
    [Fact]
    public void The_sweep_buttons_stand_inside_the_panel()
    {
        var panel = _sweep.GameObject.Transform.FindDeep("SweepPanel")!.WorldRect;
        foreach (var name in new[] { "SweepOneTimesBtn", "SweepFiveTimesBtn" })
        {
            var button = _sweep.GameObject.Transform.FindDeep(name)!.WorldRect;
            Assert.True(button.xMin >= panel.xMin + 20 && button.xMax <= panel.xMax - 20, $"{name} {button} in the panel {panel}");
        }
    }

    [Fact]
    public void A_sweep_asks_for_one_or_ten_runs_once_until_its_answer()
    {
        _sweep.SweepOnceButton.Press();
        _sweep.SweepTenButton.Press();
        // The ten-run press came while the first request was unanswered, so it must add nothing.
        Assert.Equal([new RapidStrikeMessage.Request(Chapter, Level, 1, false)], Sweeps);
        Assert.True(_sweep.IsSweeping);
        Reply(6);
        Assert.Equal("元宝不足", Tips[^1]);
        Assert.False(_sweep.IsSweeping);

        _host.StepSeconds(1.1f);
        // Set after the dialog was filled, so the request shows that the flag is taken at the
        // press.
        UserInfo.Instance.IsUseGoldToSweep = true;
        _sweep.SweepTenButton.Press();
        Assert.Equal(new RapidStrikeMessage.Request(Chapter, Level, DialogSweep.TenTimes, true), Sweeps[^1]);
    }

    [Fact]
    public void Without_challenges_both_buttons_only_tip_even_while_a_sweep_runs()
    {
        _sweep.SweepOnceButton.Press();
        Round.CurrentRoundLeftOverChallengeAmount = 0;
        int before = Tips.Count;
        _host.StepSeconds(1.1f);
        _sweep.SweepOnceButton.Press();
        _sweep.SweepTenButton.Press();
        Assert.Equal(["今日挑战次数已用完", "今日挑战次数已用完"], Tips.Skip(before));
        Assert.Single(Sweeps);
    }

    /// <summary>
    /// A null tip means the code must end the sweep without adding a tip.
    /// </summary>
    [Theory]
    [InlineData(3, "今日挑战次数已用完")]
    [InlineData(5, "扫荡券不足")]
    [InlineData(7, "该关卡尚未通关，无法扫荡")]
    [InlineData(13, "三星通关后才能扫荡")]
    [InlineData(9, "操作失败")]
    [InlineData(14, null)]
    public void A_refusal_shows_its_tip_and_frees_the_buttons(byte code, string? tip)
    {
        _sweep.SweepOnceButton.Press();
        int before = Tips.Count;
        Reply(code);
        Assert.Equal(tip == null ? [] : [tip], Tips.Skip(before));
        Assert.False(_sweep.IsSweeping);
    }

    [Fact]
    public void With_fewer_challenges_than_ten_the_ten_runs_still_ask_ten_and_the_server_decides()
    {
        // Four is above zero, so the no-challenges check passes, and the request must still say
        // 10, not 4.
        Round.CurrentRoundLeftOverChallengeAmount = 4;
        int tips = Tips.Count;
        _sweep.SweepTenButton.Press();
        Assert.Equal(tips, Tips.Count);
        Assert.Equal([new RapidStrikeMessage.Request(Chapter, Level, 10, false)], Sweeps);
    }

    [Fact]
    public void With_no_drops_left_the_sweep_waits_for_the_confirmation_and_a_cancel_frees_the_buttons()
    {
        Round.CurrentRoundLeftOverFallingAmount = 0;
        var confirm = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        _sweep.SweepOnceButton.Press();
        Assert.True(confirm.GameObject.ActiveSelf);
        Assert.Empty(Sweeps);
        confirm.cancelBtn.Press();
        _host.StepSeconds(0.3f);
        Assert.False(_sweep.IsSweeping);

        _host.StepSeconds(1f);
        _sweep.SweepOnceButton.Press();
        confirm.confirmBtn.Press();
        _host.StepSeconds(0.3f);
        // One request in all: the cancelled attempt sent nothing, the confirmed one did.
        Assert.Single(Sweeps);
    }

    [Fact]
    public void The_runs_fly_in_one_after_another_and_a_new_result_starts_again_from_the_first()
    {
        _sweep.SweepTenButton.Press();
        // Ten runs were asked for but three are answered; the rows follow the answer.
        Reply(1, 2, 1, 3);
        var rows = _sweep.Rows;
        Assert.Equal(["第1次", "第2次", "第3次"], rows.Select(r => r.m_TxtSweepLevelTimes.Content));
        Assert.Equal([2, 1, 3], rows.Select(r => r.m_ListSweepAwardItem.Count));
        Assert.Equal("300", rows[2].m_ListSweepAwardItem[2].m_TxtNum.Content);
        Assert.All(rows, r => Assert.Equal(r.Home.X + 800f, r.RectTrans.AnchoredPosition.X));
        // Long enough for the first row to land and the second to be under way, while the third
        // still waits 800 to the right of its home.
        _host.StepSeconds(0.35f);
        Assert.Equal(rows[0].Home.X, rows[0].RectTrans.AnchoredPosition.X);
        Assert.InRange(rows[1].RectTrans.AnchoredPosition.X, rows[1].Home.X + 1f, rows[1].Home.X + 800f - 1f);
        Assert.Equal(rows[2].Home.X + 800f, rows[2].RectTrans.AnchoredPosition.X);
        // A successful answer keeps the dialog busy while rows still fly, whereas a refusal frees
        // it at once.
        Assert.True(_sweep.IsSweeping);

        _sweep.CloseButton.Press(); // closed mid-flight
        _host.StepSeconds(0.3f);
        Assert.False(_sweep.IsSweeping);
        _sweep.SetSweepData();
        Assert.Empty(_sweep.Rows);
        _sweep.SweepOnceButton.Press();
        Reply(1, 1, 1);
        _host.StepSeconds(0.65f);
        Assert.All(_sweep.Rows, r => Assert.Equal(r.Home.X, r.RectTrans.AnchoredPosition.X));
        Assert.False(_sweep.IsSweeping);
    }

    [Fact]
    public void The_switch_is_read_from_the_store_and_two_changes_leave_it_as_it_was()
    {
        // The constructor's dialog already exists, so a second host is made to get one that starts
        // up with the stored value.
        var fresh = EngineHost.CreateHeadless();
        PlayerPreference.Instance.IsUseGoldToSweep = true;
        // Opposite to the stored value, so the asserts show that the store wins.
        UserInfo.Instance.IsUseGoldToSweep = false;
        var sweep = ZRUIHelper.Instance.GetInstance<DialogSweep>();
        Assert.True(UserInfo.Instance.IsUseGoldToSweep);
        Assert.True(sweep.UseGoldToggle.IsOn);
        sweep.UseGoldToggle.IsOn = false;
        Assert.False(PlayerPreference.Instance.IsUseGoldToSweep);
        sweep.UseGoldToggle.IsOn = true;
        Assert.Equal((true, true), (PlayerPreference.Instance.IsUseGoldToSweep, UserInfo.Instance.IsUseGoldToSweep));
        // Keeps the second host reachable to the end of the test, since nothing else here uses the
        // variable.
        GC.KeepAlive(fresh);
    }
}
