/*
 * Drives the almanac screen over entries placed in the main data and counts the requests it sends.
 * The constructor loads two almanac entries and the opening levels of their functions, with the
 * user one level short of the second. Open shows the screen, which sends a request, and Reply
 * plays the server's answer. Stepping the host lets the countdowns run out, and an expired row
 * asks again unless a request is still open.
 */
using System.Text;
using Protocol.Messages;

namespace Client.Tests.Activity;

/// <summary>The almanac screen over the entries the server reports: rows, countdowns, one request at a time, and go by level.</summary>
public sealed class AlmanacScreenTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent = RecordingSender.Install();
    private readonly LogCapture _log = new();

    public AlmanacScreenTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        Load(HuangLiTableManager.Instance, "huangli_data", "编号,标题,跳转类型,跳转ID,系统开放编号,描述\n"
            + "1,宜：日程,5,55,10021,日程多得活跃\n2,宜：首领,5,74,10039,首领伤害提升\n");
        Load(FunctionEntranceTableManager.Instance, "xt_open_data", "编号,开放等级\n10021,1\n10039,30\n");
        // Entry 2 leads to function 10039, which opens at level 30, so 29 is the last level at
        // which its go button is refused.
        UserInfo.Instance.dwUserLevel = 29;
    }

    public void Dispose() => _log.Dispose();

    private static void Load(IConfigTable table, string file, string csv)
    {
        table.ClearTable();
        table.Load(file, Encoding.UTF8.GetBytes(csv));
    }

    /// <summary>
    /// Counts the almanac requests recorded since the test began, so the expected numbers below are
    /// running totals.
    /// </summary>
    private int Asks => _sent.Readers.Count(r => new MessageId(r.BigId, r.SmallId) == HuangLiMessage.Id);

    private static DialogHuangLi Screen => ZRUIHelper.Instance.GetInstance<DialogHuangLi>();

    /// <summary>
    /// Writes the entries into the main data directly, without a network frame. Called without
    /// arguments it passes an empty list, which clears the rows.
    /// </summary>
    private static void Reply(params (uint Id, long Seconds)[] entries) =>
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().UpdateHuangLiShow(entries.Select(e => new HuangLiNowShow { BuffId = e.Id, BuffTime = e.Seconds }).ToList());

    /// <summary>
    /// The short step lets the engine run after the screen is shown. Each call sends one request,
    /// which counts in Asks.
    /// </summary>
    private DialogHuangLi Open()
    {
        Screen.ShowDlg(true);
        _host.StepSeconds(0.1f);
        return Screen;
    }

    [Fact]
    public void Each_known_entry_gets_a_row_and_one_without_time_left_shows_neither_time_nor_description()
    {
        var screen = Open();
        Assert.Equal(1, Asks);
        // Entry 99 is not in the table and gets no row. Entry 2 has no seconds left, so its row
        // shows the title only.
        Reply((1, 3_700), (99, 50), (2, 0));
        var rows = screen.huangLiRowList;
        Assert.Equal(new uint[] { 1, 2 }, rows.Select(r => r.huangliSort));
        Assert.Equal(("宜：日程", "日程多得活跃", true), (rows[0].titleTxt.Content, rows[0].huangLiDescription.Content, rows[0].activityTime.GameObject.ActiveSelf));
        // 3,700 seconds is 1:01:40. The seconds are left out of the check because the countdown
        // may already have moved.
        Assert.StartsWith("1:01:", rows[0].activityTime.Content);
        Assert.Equal(("宜：首领", "", false), (rows[1].titleTxt.Content, rows[1].huangLiDescription.Content, rows[1].activityTime.GameObject.ActiveSelf));
        Reply();
        Assert.Empty(screen.huangLiRowList);
    }

    [Fact]
    public void Rows_ending_together_ask_once_and_no_second_request_goes_while_one_is_unanswered()
    {
        Open();
        // This answers the first request, so a new one may go. Both rows expire within the three
        // seconds and share one request, making two in all.
        Reply((1, 2), (2, 2));
        _host.StepSeconds(3f);
        Assert.Equal(2, Asks);
        // The second request has had no reply, so three more seconds add nothing.
        _host.StepSeconds(3f);
        Assert.Equal(2, Asks);
    }

    [Fact]
    public void Go_tips_below_the_functions_level_and_jumps_from_it()
    {
        var screen = Open();
        Reply((2, 100));
        screen.huangLiRowList[0].goButton.Press();
        Assert.Contains(LanguageTableManager.Instance.GetContent(10145), TipManager.Instance.Shown);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogActivity>());

        // The level is read at the press, not when the row was built: the same row now jumps
        // without a new reply.
        UserInfo.Instance.dwUserLevel = 30;
        screen.huangLiRowList[0].goButton.Press();
        _host.StepSeconds(0.1f);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogActivity>());
    }

    [Fact]
    public void Hiding_removes_every_row_and_showing_again_asks_again()
    {
        var screen = Open();
        Reply((1, 100));
        // The back button hides the screen and takes the rows with it, so the next opening starts
        // empty and needs its own request.
        screen.backBtn.Press();
        Assert.Empty(screen.huangLiRowList);
        Open();
        Assert.Equal(2, Asks);
    }
}
