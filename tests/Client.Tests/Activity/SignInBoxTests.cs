/*
 * Checks the four treasure boxes of the sign-in page against the shipped reward tables. The
 * constructor loads the tables into shared singleton managers, fixes the clock and shows activity
 * 100, so each test starts from an open page. A test pushes a record through the activity data,
 * and the page's boxes are then read, pressed or handed an open answer. Two different counts
 * matter: a box's look follows the record's box days, while a tap goes by the sign-ins listed in
 * the record. Outgoing requests are observed through the recording sender, which is cleared before
 * a press that is to be judged.
 */
using System.Text;

namespace Client.Tests.Activity;

/// <summary>The sign-in page's four boxes over the shipped tables (boxes need 7, 14, 21 and 28 days): looks, taps and the open answer.</summary>
public sealed class SignInBoxTests : IDisposable
{
    private readonly RecordingSender _sent;
    private readonly LogCapture _log;
    private readonly DialogActivitySignIn _page;

    public SignInBoxTests()
    {
        EngineHost.CreateHeadless();
        _sent = RecordingSender.Install();
        _log = new LogCapture();
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        SpriteAnimationConfigManager.Instance.Load("SpriteAnimationConfig", Resources.LoadBytes("xmlData/SpriteAnimationConfig.xml")!);
        // The manager and table names cross over: ActivitySignInTableManager takes signin_data,
        // while SignInTableManager takes activity_signin_data. Both are cleared first because the
        // managers are singletons that may still hold another test's rows.
        ActivitySignInTableManager.Instance.ClearTable();
        ActivitySignInTableManager.Instance.Load("signin_data", Resources.LoadBytes("csvData/signin_data.csv")!);
        SignInTableManager.Instance.ClearTable();
        SignInTableManager.Instance.Load("activity_signin_data", Resources.LoadBytes("csvData/activity_signin_data.csv")!);
        ActivityTableManager.Instance.ClearTable();
        // One inline row stands in for the activity table; its id 100 must match the id shown
        // below and the ActivityId that Record sets, or the record and the page would belong to
        // different activities.
        ActivityTableManager.Instance.Load("activity_data", Encoding.UTF8.GetBytes("编号,活动名称,显示区域,类别,排序,活动类型,活动有效性\n100,签到,2,5,1,100,1\n"));
        // The clock is set before the page is shown, so the month in use does not depend on the
        // day the tests run.
        CommonVariable.ApplyTimeSync(new DateTimeOffset(2026, 3, 10, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds());
        _page = ZRUIHelper.Instance.GetInstance<DialogActivitySignIn>();
        _page.ShowActivity(100, true);
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Box days and listed sign-ins are separate arguments so that a case can make them disagree,
    /// as the second tap case does with 0 box days and 7 sign-ins.
    /// </summary>
    private static SignInListData Record(uint type, byte boxDays, int signed, bool oneClaimed = false, bool twoClaimed = false)
    {
        var record = new SignInListData { ActivityId = 100, SignInType = type, Day = 30, TreasureBoxSignInDay = boxDays, TreasureBoxOne = oneClaimed, TreasureBoxTwo = twoClaimed };
        for (int i = 1; i <= signed; i++) record.DicSignIn[(byte)i] = (byte)i;
        return record;
    }

    /// <summary>
    /// Goes through the activity data rather than the page, so the looks checked afterwards also
    /// depend on the page hearing the update.
    /// </summary>
    private void Show(SignInListData record) => ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateSignInList(record);

    /// <summary>
    /// A missing animation component, a stopped one and a one-shot one each give false, since the
    /// pattern fails on null as well as on either flag.
    /// </summary>
    private static bool Looping(Image image) =>
        image.GameObject.GetComponent<SpriteAnimation>() is { isPlaying: true, loop: true };

    public static TheoryData<string, uint, byte, bool, string, bool, bool> Looks => new()
    {
        // why, sign-in type, box days, box 1 claimed -> box 1's label, closed image shown, ready animation
        { "one day short of 7", 1, 6, false, "7天", true, false },
        { "7 days reached", 1, 7, false, "7天", true, true },
        { "claimed", 1, 7, true, "7天", false, false },
        { "a type with no box rows: 0 days, ready at once", 9, 0, false, "0天", true, true },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_box_is_ready_from_its_days_and_a_claimed_one_shows_only_its_mark(string why, uint type, byte boxDays, bool claimed, string label, bool closed, bool ready)
    {
        // No sign-ins are listed here, so a ready animation can come from the box days alone: 7 of
        // 7 loops, 6 of 7 does not.
        Show(Record(type, boxDays, 0, claimed));
        var box = _page.boxes[0];
        Assert.True(label == box.DayTxt.Content, why);
        // The claimed mark is compared with the claimed input itself, so it must be shown exactly
        // when the closed image is hidden in these cases.
        Assert.True((closed, ready, claimed) == (box.CloseImg.GameObject.ActiveSelf, Looping(box.CloseImg), box.Get.GameObject.ActiveSelf), why);
        Assert.False(box.OpenImg.GameObject.ActiveSelf, why);
        // the first reward of the month's box row: 20000 silver
        Assert.Equal("20000", box.Number.Content);
    }

    public static TheoryData<string, byte, int, bool, bool> Taps => new()
    {
        // why, box days, sign-ins listed, box 1 claimed -> request sent (else the reward's tip)
        { "sign-ins below the box's 7", 7, 6, false, false },
        { "7 sign-ins listed, though the box days are lower", 0, 7, false, true },
        { "claimed", 7, 7, true, false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_asks_for_the_box_only_when_enough_sign_ins_are_listed_and_it_is_not_claimed(string why, byte boxDays, int signed, bool claimed, bool sends)
    {
        Show(Record(1, boxDays, signed, claimed));
        // Drops whatever was sent while the page was being shown and updated, leaving the press as
        // the sole source of requests.
        _sent.Clear();
        _page.boxes[0].Btn.Press();
        if (sends)
        {
            var request = Assert.Single(_sent.Readers);
            // The tuple is evaluated left to right, so the reads must stay in wire order: the
            // activity id as four bytes, then the box number as one byte.
            Assert.Equal((57, 4, 100u, (byte)1), ((int)request.BigId, (int)request.SmallId, request.ReadUint32(), request.ReadUint8()));
            Assert.False(ZRUIHelper.Instance.DialogVisible<DialogItemTip>(), why);
            return;
        }
        // A tap that may not claim falls back to showing what the box holds, so the absence of a
        // request is paired with the tip's item id.
        Assert.True(!_sent.Readers.Any(), why);
        Assert.Equal(500001u, ZRUIHelper.Instance.GetInstance<DialogItemTip>().ShownItemId);
    }

    [Fact]
    public void A_failed_open_only_tips_and_box_four_opens_on_its_closed_image()
    {
        Show(Record(1, 0, 0));
        // The answer is handed straight to the page, so no earlier tap or request is needed; box
        // one must get no opening animation from a refusal.
        _page.SignInTreasureBoxBack(new SignInTreasureBoxData { Back = false, TreasureBoxType = OpenTreasureBoxType.ONE });
        Assert.Equal("领取失败", TipManager.Instance.Last);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Assert.Null(_page.boxes[0].OpenImg.GameObject.GetComponent<SpriteAnimation>());

        var four = _page.boxes[3];
        // Box four plays its one-shot opening on the closed image and leaves the open image
        // without an animation, unlike box two below.
        _page.SignInTreasureBoxBack(new SignInTreasureBoxData { Back = true, TreasureBoxType = OpenTreasureBoxType.FOUR, ItemIdList = { 500000 }, ItemNumberList = { 200 } });
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Assert.True(four.CloseImg.GameObject.GetComponent<SpriteAnimation>() is { isPlaying: true, loop: false });
        Assert.Null(four.OpenImg.GameObject.GetComponent<SpriteAnimation>());

        // The item lists are not filled here, because this step looks at the animation alone.
        _page.SignInTreasureBoxBack(new SignInTreasureBoxData { Back = true, TreasureBoxType = OpenTreasureBoxType.TWO });
        Assert.True(_page.boxes[1].OpenImg.GameObject.GetComponent<SpriteAnimation>() is { isPlaying: true, loop: false });
    }
}
