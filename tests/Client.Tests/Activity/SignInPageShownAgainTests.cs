/*
 * Follows one page through show, hide and show again while the activity data receives a new record
 * in between. The first record has today signed and the second has not, with the same three
 * sign-ins, so the today flag is what must change the page. A press right after the second show
 * must send the sign-in request without waiting for a further reply.
 */
using System.Text;

namespace Client.Tests.Activity;

/// <summary>The sign-in page shown again after the day changed while it was hidden: it shows the held record at once.</summary>
public sealed class SignInPageShownAgainTests : IDisposable
{
    private readonly RecordingSender _sent;
    private readonly LogCapture _log = new();

    public SignInPageShownAgainTests()
    {
        EngineHost.CreateHeadless();
        _sent = RecordingSender.Install();
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        ActivityTableManager.Instance.ClearTable();
        ActivityTableManager.Instance.Load("activity_data", Encoding.UTF8.GetBytes("编号,活动名称,显示区域,类别,排序,活动类型,活动有效性\n1001,签到,2,5,1,100,1\n"));
        CommonVariable.ApplyTimeSync(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds());
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Box days and listed sign-ins are kept equal, so three signed days read as "3 /31" in the
    /// page's counter.
    /// </summary>
    private static SignInListData Day(int signed, bool today)
    {
        var record = new SignInListData { ActivityId = 1001, IsSignIn = today, TreasureBoxSignInDay = (byte)signed, Day = 31 };
        for (int i = 1; i <= signed; i++) record.DicSignIn[(byte)i] = (byte)i;
        return record;
    }

    [Fact]
    public void A_day_begun_while_hidden_shows_on_the_next_show_and_its_sign_in_is_sent_at_once()
    {
        var data = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        var page = ZRUIHelper.Instance.GetInstance<DialogActivitySignIn>();
        page.ShowActivity(1001, true);
        data.UpdateSignInList(Day(3, today: true));
        Assert.Equal("已签到:3 /31", page.signInNumberTxt.Content);
        // Hidden before the next update, so the page cannot owe its new state to an update
        // received while visible.
        page.ShowActivity(1001, false);

        // the next day's record arrives while the page is hidden (the day's reset)
        data.UpdateSignInList(Day(3, today: false));
        page.ShowActivity(1001, true);
        // Showing the page may send requests of its own; clearing here makes the single request
        // below the press's.
        _sent.Clear();
        page.signInBtn.Press();

        var request = Assert.Single(_sent.Readers);
        Assert.Equal((57, 2, 1001u), ((int)request.BigId, (int)request.SmallId, request.ReadUint32()));
        // The expected button text is looked up by id, so rewording the language table does not
        // break the test.
        Assert.Equal(LanguageTableManager.Instance.GetContent(10822), page.signInBtnTxt.Content);
    }
}
