/*
 * Drives the grace dialog through a headless engine and reads back what it shows, asks, tips and
 * sends. The constructor loads the tables the dialog reads and installs a recording sender, so
 * each test starts by giving the hub its counts or by showing the dialog. A press then ends either
 * in the confirm question, whose OK sends the message, or in a tip. Server answers skip the press
 * and are handed straight to the hub.
 */
using System.Text;

using Client.Tests.State;

namespace Client.Tests.PalaceIntrigue;

/// <summary>The grace-to-the-world dialog: its cost, count and gifts, the question before the grace, and its tips.</summary>
public sealed class WorldGraceTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly RecordingSender _sent;

    public WorldGraceTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        // The last two quoted columns pair up by index, item 500064 with 50 and item 100001 with
        // 1, which is why the sponsor's gifts must read "50" and "1".
        PalaceActionRows.Load(
            "10010,恩泽天下,11,11,1,10073,1,0,0,12110,12113,g,pic_grace,1,恩泽,恩泽六宫,1,1,1,1,0,0,0,0,0,\"500064,100001\",\"50,1\"\n");
        // Row 11042 lists three items, matched by the three receiver gifts that each show "1"; the
        // 100 in row 11043 is the expected cost.
        ConstTableManager.Instance.Load("sys_const_data", Encoding.UTF8.GetBytes(
            "编号,常量英文名,常量中文名,常量类型,常量值\n11042,a,,E,\"500001,100001,100002\"\n11043,b,,I,100\n"));
        _sent = RecordingSender.Install();
    }

    public void Dispose() => _log.Dispose();

    private static DialogGongdouData Hub => ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();

    private static bool Asked => ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>();

    /// <summary>
    /// Presses the real button, then runs the engine for 0.6 s so that the question or the tip is
    /// up before a test looks for it.
    /// </summary>
    private void Grace(DialogWorldZada d)
    {
        ((ZRUIButton)d["ZadaBtn"]!).button.Press();
        _host.StepSeconds(0.6f);
    }

    [Fact]
    public void The_dialog_shows_cost_graces_left_and_one_of_each_gift()
    {
        Hub.OnRefreshZadaCount(2, 1);
        var grace = ZRUIHelper.Instance.GetInstance<DialogWorldZada>();
        grace.ShowDlg(true);
        // The hub takes the allowance first and the used count second, so (2, 1) reads as 2 - 1 =
        // 1 left, "1 / 2".
        Assert.Equal(("100", LanguageTableManager.Instance.GetContent(11717) + "1 / 2"), (grace.ShownCost, grace.ShownCount));
        Assert.Equal(["50", "1"], grace.sponsorRewards.Select(r => r.ShownCount));
        Assert.Equal(["1", "1", "1"], grace.receiverRewards.Select(r => r.ShownCount));

        // one grace left asks; cancelling sends nothing, the answer is the question's OK
        Grace(grace);
        Assert.True(Asked);
        Assert.Contains("100", ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().MsgText.Content);
        ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().cancelBtn.Press();
        Assert.DoesNotContain(_sent.Readers, r => (r.BigId, r.SmallId) == (28, 16));
        Grace(grace);
        ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().confirmBtn.Press();
        _host.StepSeconds(0.6f);
        // Single covers both rounds: the cancelled question added no (28, 16) message and the
        // accepted one added exactly one.
        Assert.Single(_sent.Readers, r => (r.BigId, r.SmallId) == (28, 16));
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(2, 2, true)]   // the allowance is tested, not what is left: the server refuses a used-up day
    public void Only_a_day_without_allowance_tips_instead_of_asking(int allowance, int used, bool asks)
    {
        Hub.OnRefreshZadaCount(allowance, used);
        var grace = ZRUIHelper.Instance.GetInstance<DialogWorldZada>();
        grace.ShowDlg(true);
        // With (2, 2) the dialog shows "0 / 2" and still asks; with (0, 0) it shows "0 / 0" and
        // tips.
        Assert.Equal(LanguageTableManager.Instance.GetContent(11717) + $"{allowance - used} / {allowance}", grace.ShownCount);
        Grace(grace);
        Assert.Equal(asks, Asked);
        Assert.Equal(asks ? null : LanguageTableManager.Instance.GetContent(11719), TipManager.Instance.Last);
    }

    [Theory]
    [InlineData(ZadaErrorState.Succ, 11698u)]
    [InlineData(ZadaErrorState.CountError, 11719u)]
    [InlineData(ZadaErrorState.OwnGradeLow, 10976u)]
    [InlineData(ZadaErrorState.MoneyRequest, 11718u)]
    [InlineData(ZadaErrorState.Other, 11341u)]
    public void The_answer_is_a_tip(ZadaErrorState state, uint tip)
    {
        ZRUIHelper.Instance.GetInstance<DialogWorldZada>().ShowDlg(true);
        Hub.OnZadaAll(state);
        Assert.Equal(LanguageTableManager.Instance.GetContent(tip), TipManager.Instance.Last);
    }

    [Fact]
    public void Another_players_grace_is_told_once_the_dialog_exists_even_hidden()
    {
        // Nothing may fetch the dialog before this call, since the null tip depends on it not
        // existing yet.
        Hub.ReceiveOtherZada("顾长风");
        Assert.Null(TipManager.Instance.Last);
        var grace = ZRUIHelper.Instance.GetInstance<DialogWorldZada>();
        grace.ShowDlg(true);
        grace.ShowDlg(false);
        Hub.ReceiveOtherZada("顾长风");
        Assert.Equal("顾长风恩泽天下，你获得了赏赐", TipManager.Instance.Last);
    }
}
