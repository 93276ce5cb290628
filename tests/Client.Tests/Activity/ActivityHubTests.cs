/*
 * Drives the activity hub in a headless engine host and checks which tags and rows it lists, which
 * page it opens and which red dots light. The constructor loads a few rows into the two activity
 * tables; the tests then call the hub's click handlers directly or send it data-subject codes.
 * xUnit builds a new instance for each test, so this setup runs again every time. Dialogs, tables
 * and activity data are reached through singletons, and the ids and page types expected below
 * follow from the rows loaded here, unless a test loads its own.
 */
using System.Text;
using Protocol.Messages;

namespace Client.Tests.Activity;

/// <summary>The activity hub over a small tag and activity table: tags, rows by rank, the page each type opens and how, navigation.</summary>
public sealed class ActivityHubTests : IDisposable
{
    private readonly RecordingSender _sent;
    private readonly LogCapture _log;

    public ActivityHubTests()
    {
        EngineHost.CreateHeadless();
        _sent = RecordingSender.Install();
        _log = new LogCapture();
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        // Columns are id, name, area and shown. The hub lists area 1, so tags 1 and 2 appear; tag
        // 5 is in area 2, and tag 3 is switched off by its last 0.
        Load(ActivityTagTableManager.Instance, "activity_kind_data", "编号,名称,所属界面,是否显示\n1,精彩,1,1\n5,福利,2,1\n2,节日,1,1\n3,隐藏,1,0\n");
        // Columns are id, name, area, tag, rank, type and validity. Tag 1 lists 11 then 10 (ranks
        // 1 and 2), because row 13 is in area 2 and row 14 is not valid. Tag 2 lists 12 then 15
        // (ranks 3 and 6). Changing a rank, area or type here changes what the tests below expect.
        Load(ActivityTableManager.Instance, "activity_data", "编号,活动名称,显示区域,类别,排序,活动类型,活动有效性\n"
            + "10,签到,1,1,2,100,1\n11,首领,1,1,1,106,1\n12,兑换,1,2,3,202,1\n13,福利签到,2,1,4,100,1\n14,藏起,1,1,5,204,0\n15,首充,1,2,6,120,1\n");
    }

    public void Dispose() => _log.Dispose();

    private static void Load(IConfigTable table, string file, string csv)
    {
        // The table is a shared singleton, so old rows are dropped first. That lets a test call
        // this again to replace the constructor's rows.
        table.ClearTable();
        table.Load(file, Encoding.UTF8.GetBytes(csv));
    }

    private static DialogActivity Hub => ZRUIHelper.Instance.GetInstance<DialogActivity>();

    /// <summary>
    /// Keeps the list's own order, so comparing the result checks the ranking as well as which rows
    /// are present.
    /// </summary>
    private static uint[] Rows(DialogActivity hub) => hub.listViewActivityList.Select(r => r.TableData!.Id).ToArray();

    [Fact]
    public void Showing_lists_the_shown_area_one_tags_selects_the_first_and_opens_its_first_activity_by_rank()
    {
        var hub = Hub;
        hub.ShowDlg(true);
        Assert.Equal(new[] { ActivityTagType.ACTIVITY, ActivityTagType.LIMIT_ACTIVITY }, hub.listViewActivityTagList.Select(t => t.Tag));
        Assert.Equal(new uint[] { 11, 10 }, Rows(hub));
        // Row 11 has the lowest rank of the first tag, and its type 106 maps to the world boss
        // page.
        Assert.IsType<DialogActivityWorldBoss>(hub.currentDialog);
        Assert.True(hub.currentDialog!.GameObject.ActiveSelf);
        Assert.Same(hub.activityPanel.Transform, hub.currentDialog.Transform.Parent);
    }

    [Fact]
    public void A_page_by_id_gets_the_rows_id_a_plain_page_is_only_shown_and_a_type_without_a_page_opens_nothing()
    {
        var hub = Hub;
        hub.ShowDlg(true);
        // Single throws unless exactly one row has this id, so each such lookup also proves that
        // the row is listed once.
        hub.OnClickActivity(hub.listViewActivityList.Single(r => r.TableData!.Id == 10));
        var soon = Assert.IsType<DialogActivitySignIn>(hub.currentDialog);
        Assert.Equal(10u, soon.activityTableData!.Id);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogActivityWorldBoss>());

        hub.OnClickActivityTag(hub.listViewActivityTagList[1]);
        // The type last opened is 100, and this tag's rows have types 202 and 120, so there is no
        // match to keep.
        Assert.Equal(new uint[] { 12, 15 }, Rows(hub));
        // the new tag does not list the type last opened: its own first row opens
        Assert.IsType<DialogActivityCDK>(hub.currentDialog);
        Assert.False(soon.GameObject.ActiveSelf);
        hub.OnClickActivity(hub.listViewActivityList.Single(r => r.TableData!.Id == 12));
        Assert.IsType<DialogActivityCDK>(hub.currentDialog);
        // Type 120 has no page. The current type still moves on to it, while currentDialog keeps
        // pointing at the gift code page, which is why the last check can read that page's state.
        hub.OnClickActivity(hub.listViewActivityList.Single(r => r.TableData!.Id == 15));
        Assert.Equal(ActivityType.FIRST_PAY, hub.currentActivityType);
        Assert.False(hub.currentDialog!.GameObject.ActiveSelf); // the page before stays hidden
    }

    [Fact]
    public void The_sign_in_page_on_the_dialog_layer_holds_back_presses_outside_it_and_closes_by_its_own_x_and_in_the_hub_it_does_neither()
    {
        var hub = Hub;
        hub.ShowDlg(true);
        hub.OnClickActivity(hub.listViewActivityList.Single(r => r.TableData!.Id == 10));
        var page = Assert.IsType<DialogActivitySignIn>(hub.currentDialog);
        // The mask is a child of the page itself. It must be off inside the hub, where it would
        // otherwise catch presses meant for the tags and rows.
        var mask = page.Transform.Find("StandAloneMask")!.GameObject;
        Assert.False(mask.ActiveSelf);
        // its X would leave the hub standing with no page: the hub's return closes both
        Assert.False(page.closeBtn.GameObject.ActiveInHierarchy);

        hub.ShowDlg(false);
        // Moving the page to the dialog layer and showing it directly, without the hub, is what
        // makes it stand alone.
        page.Transform.SetParent(UITools.Instance.UIDialog, false);
        page.ShowActivity(10, true);
        // The point (20, 20) lies outside the page's content, so the topmost object hit there has
        // to be the mask.
        Assert.Same(mask, UITest.HitTest(new System.Numerics.Vector2(20, 20)));
        Assert.True(page.closeBtn.GameObject.ActiveInHierarchy);

        page.ShowDlg(false);
        // Back under the hub's panel the same page object must drop its stand-alone look, so the
        // state has to be worked out on each show and not just once.
        page.Transform.SetParent(hub.activityPanel.Transform, false);
        hub.ShowDlg(true);
        hub.OnClickActivity(hub.listViewActivityList.Single(r => r.TableData!.Id == 10));
        Assert.False(page.closeBtn.GameObject.ActiveInHierarchy);
    }

    public static TheoryData<ActivityType, Type> WelfarePages => new()
    {
        { (ActivityType)125, typeof(DialogActivityGetSweepRoll) },
        { (ActivityType)130, typeof(DialogActivityWeekFund) },
        { (ActivityType)132, typeof(DialogActivityVIPDayReward) },
    };

    [Theory]
    [MemberData(nameof(WelfarePages))]
    public void The_hub_opens_nothing_for_a_welfare_page_the_welfare_hall_opens(ActivityType type, Type page)
    {
        // Replaces the constructor's rows with one tag per area and the same type in both: row 30
        // for the hub, row 31 for the welfare hall. Only the place it is opened from differs.
        Load(ActivityTagTableManager.Instance, "activity_kind_data", "编号,名称,所属界面,是否显示\n1,精彩,1,1\n5,福利,2,1\n");
        Load(ActivityTableManager.Instance, "activity_data", "编号,活动名称,显示区域,类别,排序,活动类型,活动有效性\n"
            + $"30,甲,1,1,1,{(int)type},1\n31,乙,2,5,1,{(int)type},1\n");
        var hub = Hub;
        hub.ShowDlg(true);
        // The row is still selected, which shows that the missing page comes from its type and not
        // from an empty list.
        Assert.Equal(30u, hub.currentListViewActivity!.TableData!.Id);
        Assert.Null(hub.currentDialog);
        hub.ShowDlg(false);
        var hall = ZRUIHelper.Instance.GetInstance<DialogWelfare>();
        hall.ShowDlg(true);
        Assert.IsType(page, hall.currentDialog);
    }

    /// <summary>The gift code: an empty field says so and sends nothing; a refusal names what can refuse a code.</summary>
    [Fact]
    public void An_empty_gift_code_is_not_sent_and_a_refusal_says_why_it_can_be()
    {
        var hub = Hub;
        hub.ShowDlg(true);
        hub.OnClickActivityTag(hub.listViewActivityTagList[1]);
        var page = Assert.IsType<DialogActivityCDK>(hub.currentDialog);
        // Two spaces, not an empty string: blank text has to count as empty too.
        page.cdkInputField.Text = "  ";
        page.OnExchangeBtnClick();
        Assert.Equal("请输入兑换码", TipManager.Instance.Last);
        // Looks for the one message (60, 1), since opening the pages may have sent other requests.
        Assert.DoesNotContain(_sent.Readers, r => (r.BigId, r.SmallId) == (60, 1));
        // The refusal is handed straight to the page, so no request has to be sent first.
        page.BackCDK(new ActivityCDKData { Back = false });
        Assert.Equal("兑换失败：兑换码不存在、已使用过或兑换过于频繁", TipManager.Instance.Last);
    }

    [Fact]
    public void A_red_dot_refresh_forgets_the_type_last_opened_so_the_next_tag_opens_its_first_activity()
    {
        var hub = Hub;
        hub.ShowDlg(true);
        hub.OnClickActivity(hub.listViewActivityList.Single(r => r.TableData!.Id == 10));
        Assert.Equal(ActivityType.SIGNIN, hub.currentActivityType);
        // Sends the code without changing any data, so the forgotten type is the effect of the
        // notification alone.
        ZRDataSubjectManager.Instance.Notify(ZRDataSubjectManager.Instance.GetData<DialogActivityData>(), (int)DialogActivityDataType.UPDATE_SIGNIN_LIST, null);
        Assert.Equal(ActivityType.NONE, hub.currentActivityType);
        hub.OnClickActivityTag(hub.listViewActivityTagList[1]);
        Assert.IsType<DialogActivityCDK>(hub.currentDialog);
        Assert.True(hub.currentDialog!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_current_tag_again_neither_rebuilds_nor_reopens_and_hiding_forgets_tag_type_and_page()
    {
        var hub = Hub;
        hub.ShowDlg(true);
        // ToArray takes a copy. Comparing the live list with itself would pass even after a
        // rebuild.
        var rows = hub.listViewActivityList.ToArray();
        // Held in a local because the hub's own reference is null after the hide, and the page
        // must still be checked as hidden.
        var page = hub.currentDialog;
        hub.OnClickActivityTag(hub.listViewActivityTagList[0]);
        Assert.Equal(rows, hub.listViewActivityList);
        Assert.Same(page, hub.currentDialog);
        hub.ShowDlg(false);
        Assert.Equal((ActivityTagType.NONE, ActivityType.NONE, (ZRUIDialogBase?)null), (hub.currentActivityTagType, hub.currentActivityType, hub.currentDialog));
        Assert.False(page!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each row gives a label, the requested type, whether the request comes before the show, and
    /// the page expected. CDK is type 202 in row 12 under the second tag; no row has the VIP card's
    /// type, so that request falls back to row 11.
    /// </summary>
    public static TheoryData<string, ActivityType, bool, Type?> Navigations => new()
    {
        { "a type of the second tag opens its page", ActivityType.CDK, true, typeof(DialogActivityCDK) },
        { "a type no shown area-1 row has keeps the first activity", ActivityType.VIP_CARD, true, typeof(DialogActivityWorldBoss) },
        { "asked after the show, the request waits for the next show", ActivityType.CDK, false, typeof(DialogActivityWorldBoss) },
    };

    [Theory]
    [MemberData(nameof(Navigations))]
    public void A_navigation_request_is_carried_out_by_the_next_show_and_then_cleared(string what, ActivityType type, bool beforeShow, Type? page)
    {
        var hub = Hub;
        if (beforeShow) hub.NavigationActivity(type);
        hub.ShowDlg(true);
        if (!beforeShow) hub.NavigationActivity(type);
        Assert.IsType(page!, hub.currentDialog);
        // The flag is cleared by the show that handles the request. A request made after the show
        // leaves it set.
        Assert.Equal(!beforeShow, hub.navigation);
        Assert.NotEmpty(what);
        // the lit tag is one that lists the page shown
        var lit = Assert.Single(hub.listViewActivityTagList, t => t.Selected);
        Assert.Equal(hub.currentActivityTagType, lit.Tag);
        // Without this check the right page could open while the first tag stayed lit.
        if (beforeShow && type == ActivityType.CDK) Assert.Contains(lit.Tag, hub.GetActivityTagType(ActivityType.CDK));
    }

    [Fact]
    public void A_dot_code_refreshes_the_dots_a_list_code_does_not_and_an_area_two_row_lights_its_tag()
    {
        var hub = Hub;
        hub.ShowDlg(true);
        var data = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        var signIn = hub.listViewActivityList.Single(r => r.TableData!.Id == 10);
        Assert.False(signIn.Upgrade);
        // A sign-in record with IsSignIn left false is one still to be claimed, which is what
        // lights a dot.
        data.SignIn[10] = new SignInListData { ActivityId = 10 };
        // The data has already changed here, so a dot that stays off proves that this code does
        // not trigger a refresh.
        ZRDataSubjectManager.Instance.Notify(data, (int)DialogActivityDataType.ACTIVITY_LIST, null);
        Assert.False(signIn.Upgrade);
        ZRDataSubjectManager.Instance.Notify(data, (int)DialogActivityDataType.UPDATE_SIGNIN_LIST, null);
        Assert.True(signIn.Upgrade && hub.listViewActivityTagList[0].Upgrade);

        // Row 10 is now signed and row 13 is not. Row 13 is in area 2, so the hub does not list
        // it, yet it carries tag 1: the row's dot goes out while the tag's stays lit.
        data.SignIn[10] = new SignInListData { ActivityId = 10, IsSignIn = true };
        data.SignIn[13] = new SignInListData { ActivityId = 13 };
        ZRDataSubjectManager.Instance.Notify(data, (int)DialogActivityDataType.UPDATE_SIGNIN_LIST, null);
        Assert.False(signIn.Upgrade);
        Assert.True(hub.listViewActivityTagList[0].Upgrade);
        Assert.False(hub.listViewActivityTagList[1].Upgrade);
    }
}
