/*
 * Presses the sign-in page's make-up button for a given day and record, and compares the outcome
 * as one string: "tip" plus the last tip, or "ask" plus the confirm dialog's text. The constructor
 * loads the price table and one activity, and each case then sets the clock, stores a record and
 * shows the page. When a price is asked, the confirm button is pressed as well and the resulting
 * request is read back.
 */
using System.Text;

namespace Client.Tests.Activity;

/// <summary>The sign-in page's make-up button: nothing to make up, none left, or the price asked and the request sent.</summary>
public sealed class SignInMakeUpTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent = RecordingSender.Install();
    private readonly LogCapture _log = new();

    public SignInMakeUpTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        ActivitySignInTableManager.Instance.ClearTable();
        ActivitySignInTableManager.Instance.Load("signin_data", Resources.LoadBytes("csvData/signin_data.csv")!); // make-ups cost 20, 40, 60
        ActivityTableManager.Instance.ClearTable();
        ActivityTableManager.Instance.Load("activity_data", Encoding.UTF8.GetBytes("编号,活动名称,显示区域,类别,排序,活动类型,活动有效性\n1001,签到,2,5,1,100,1\n"));
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The third case shows the order of the checks: with 9 of 9 earlier days signed and no
    /// make-ups left, the answer is that nothing is missing, not that the make-ups ran out. The
    /// price follows those used: 3 - 2 = 1 used gives the second price, 40.
    /// </summary>
    public static TheoryData<string, int, int, bool, uint, string> Cases => new()
    {
        // why, day of the month, days signed, today signed, make-ups left (of 3) -> what the press shows
        { "the 1st, nothing signed yet", 1, 0, false, 2, "tip 暂无可补签的日期" },
        { "every day up to today signed", 10, 10, true, 2, "tip 暂无可补签的日期" },
        { "every day before today signed", 10, 9, false, 0, "tip 暂无可补签的日期" },
        { "days missing, none left to make up", 10, 7, true, 0, "tip 补签次数不足" },
        { "days missing, one make-up used", 10, 7, true, 2, "ask 是否花费40元宝补签一次？" },
        { "days missing, none used", 10, 3, false, 3, "ask 是否花费20元宝补签一次？" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_make_up_is_offered_only_for_missing_days_and_costs_by_the_make_ups_used(string why, int day, int signed, bool today, uint left, string shows)
    {
        // Noon keeps the day of the month the same in time zones up to nearly twelve hours either
        // side of UTC.
        CommonVariable.ApplyTimeSync(new DateTimeOffset(2026, 3, day, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds());
        var record = new SignInListData { ActivityId = 1001, IsSignIn = today, RemedySignInCount = left, RemedySignInMax = 3 };
        for (int i = 1; i <= signed; i++) record.DicSignIn[(byte)i] = (byte)i;
        // The record is written straight into the dictionary, without an update call, so it has to
        // be in place before the page is shown.
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().SignIn[1001] = record;
        var page = ZRUIHelper.Instance.GetInstance<DialogActivitySignIn>();
        page.ShowActivity(1001, true);
        _sent.Clear();

        page.OnRemedySignClick();
        bool asked = ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>();
        var confirm = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.True(shows == (asked ? "ask " + confirm.MsgText.Content : "tip " + TipManager.Instance.Last), why);
        // Nothing may be sent before the player agrees to the price, so this holds for the asked
        // cases too.
        Assert.Empty(_sent.Readers);
        if (!asked) return;
        confirm.confirmBtn.Press();
        // The host is advanced half a second after the press before the request is looked for.
        _host.StepSeconds(0.5f);
        var request = Assert.Single(_sent.Readers);
        Assert.Equal((57, 3, 1001u), ((int)request.BigId, (int)request.SmallId, request.ReadUint32()));
    }
}
