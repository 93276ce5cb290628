/*
 * Drives the timed-activity hub from a list reply to its tags, the current tag's rows and the page
 * of the chosen activity. Most tests hand the JSON straight to the hub; two go through a fake HTTP
 * handler and step the engine host until the list arrives. The tables are loaded in the
 * constructor, and the hub is a shared dialog whose lists and current page are inspected after
 * each step. Activity types without a page can be listed too, so the current page may be null or
 * hidden while rows are shown.
 */
namespace Client.Tests.Activity;

/// <summary>The timed-activity hub over the sample tag table: a list reply becomes tags, rows and pages.</summary>
public sealed class TimedHubTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent = RecordingSender.Install();
    private readonly LogCapture _log = new();

    public TimedHubTests()
    {
        // The tag table decides which tags exist and in which area; the replies name tags just by
        // number.
        foreach (var (table, file) in new (IConfigTable, string)[]
        {
            (LanguageTableManager.Instance, "client_tishi_data"), (ActivityTableManager.Instance, "activity_data"), (ActivityTagTableManager.Instance, "activity_kind_data"),
            (ActivityRewardTableManager.Instance, "activity_reward_data"),
        })
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The tag numbers are inserted as raw text, so "3,4" becomes a two-element array and an empty
    /// string an empty one. The title is not escaped and must hold no quotes.
    /// </summary>
    private static string Entry(string title, uint id, string show, int kind) =>
        "{\"act_title\":\"" + title + "\",\"act_Id\":" + id + ",\"act_show\":[" + show + "],\"act_number\":" + kind + "}";

    /// <summary>
    /// Hands the reply to the hub directly, so neither a fetch nor stepping the host is needed
    /// before its rows can be read.
    /// </summary>
    private static DialogTimedActivity Hub(params string[] entries)
    {
        var hub = ZRUIHelper.Instance.GetInstance<DialogTimedActivity>();
        hub.GetHttpActivityInfoList("{\"date\":[" + string.Join(",", entries) + "]}");
        return hub;
    }

    /// <summary>
    /// Joins the titles in display order, so one comparison covers both which rows exist and their
    /// order.
    /// </summary>
    private static string Rows(DialogTimedActivity hub) => string.Join(",", hub.listViewActivityList.Select(static r => r.activityTxt.Content));

    [Fact]
    public void Activities_list_under_each_area_3_tag_they_name_and_the_first_opens_its_page_by_id()
    {
        // Tags 3 and 4 are the ones shown. N names no tag and A names 1 and 2, so neither gets a
        // row; P is under both shown tags and R under the second.
        var hub = Hub(Entry("P", 9001, "3,4", 113), Entry("N", 9002, "", 114), Entry("A", 9003, "1,2", 204), Entry("R", 9004, "4", 121));
        Assert.Equal("限时特惠,限时冲榜", string.Join(",", hub.listViewActivityTagList.Select(static t => t.activityTxt.Content)));
        Assert.Equal("P", Rows(hub));
        var page = Assert.IsType<DialogActivitySinglePay>(hub.currentDialog);
        Assert.Equal(9001u, page.ActivityId);
        Assert.True(page.GameObject.ActiveSelf);

        hub.OnClickActivityTag(hub.listViewActivityTagList[1]);
        Assert.Equal("P,R", Rows(hub));
        // P is also listed under the second tag, so switching tags keeps the very same page
        // instead of opening another.
        Assert.Same(page, hub.currentDialog);
    }

    [Fact]
    public void A_tag_that_does_not_list_the_open_type_opens_its_own_first_row()
    {
        var hub = Hub(Entry("P", 9001, "3", 113), Entry("W", 9003, "3", 108), Entry("R", 9004, "4", 121), Entry("L", 9005, "4", 109));
        // W is opened because tag 4 does not list it; the switch below then has no row to keep and
        // must choose one.
        hub.OnClickActivity(hub.listViewActivityList[1]);
        Assert.IsType<DialogActivityWelfareAchieved>(hub.currentDialog);

        hub.OnClickActivityTag(hub.listViewActivityTagList[1]);
        Assert.Equal("R,L", Rows(hub));
        var page = Assert.IsType<DialogActivityLevelRank>(hub.currentDialog);
        Assert.True(page.GameObject.ActiveSelf);
        // The selected row has to move together with the page, otherwise the hub would mark a row
        // of the tag just left.
        Assert.Same(hub.listViewActivityList[0], hub.currentListViewActivity);
    }

    [Fact]
    public void A_type_without_a_page_is_listed_and_opens_nothing_and_the_current_tag_again_rebuilds_nothing()
    {
        // F comes first but has no page, and the hub does not skip ahead to P, so nothing is open
        // after the reply.
        var hub = Hub(Entry("F", 9005, "3", 103), Entry("P", 9001, "3", 113));
        Assert.Equal("F,P", Rows(hub));
        Assert.Null(hub.currentDialog);

        // A copy is taken because the hub's own list would be compared with itself if it were
        // changed in place.
        var rows = hub.listViewActivityList.ToList();
        hub.OnClickActivityTag(hub.listViewActivityTagList[0]);
        Assert.Equal(rows, hub.listViewActivityList);
        Assert.Empty(_sent.Readers);

        // This overload chooses by activity type rather than by row, and it opens the page of P.
        hub.OnClickActivity(ActivityType.SINGLE_PAY);
        Assert.IsType<DialogActivitySinglePay>(hub.currentDialog);
        hub.OnClickActivity(hub.listViewActivityList[0]);
        Assert.False(hub.currentDialog!.GameObject.ActiveSelf); // the hidden page stays current
    }

    [Fact]
    public void A_reply_that_does_not_read_empties_the_list_is_logged_and_leaves_the_rows_shown()
    {
        var hub = Hub(Entry("P", 9001, "3", 113));
        // Broken JSON empties the data list but leaves the displayed rows untouched, so the two
        // disagree until a readable reply comes. A blank reply, tested below, clears both.
        hub.GetHttpActivityInfoList("{not json");
        Assert.Empty(hub.operateActivityList);
        Assert.Equal("P", Rows(hub));
        Assert.Contains(_log.Errors, static e => e.StartsWith("活动列表读取失败", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData(null)]
    public void A_blank_reply_lists_no_activity_and_the_rows_and_page_go(string? reply)
    {
        var hub = Hub(Entry("P", 9001, "3", 113));
        // The page is remembered before the blank reply, so its hiding can be checked whatever the
        // hub then holds as current.
        var page = hub.currentDialog!;
        hub.GetHttpActivityInfoList(reply);
        Assert.Empty(hub.operateActivityList);
        Assert.Equal("", Rows(hub));
        Assert.False(page.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_fetched_list_reads_past_a_byte_order_mark_and_a_failed_fetch_keeps_the_list()
    {
        LoginServerChoice.Provider = () => new LoginServerSetting { Index = 12, Name = "d", Id = 3 };
        // The handler's lambda captures this variable, not its value, so setting it later makes
        // the following list request fail without installing a new handler.
        bool fail = false;
        // Requests are told apart by the end of their body, so a failure hits the list fetch and
        // leaves other requests answered with status 200.
        var http = new FakeHttpHandler(r => fail && r.BodyText.EndsWith("&Activity=Activity", StringComparison.Ordinal)
            ? FakeHttpHandler.Status(System.Net.HttpStatusCode.BadGateway)
            : new HttpResponseMessage(System.Net.HttpStatusCode.OK)
            {
                Content = new ByteArrayContent([0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes("{\"date\":[" + Entry("A", 7, "3,4", 103) + "]}")]), // a type without a page
            });
        Http.Handler = http;
        var hub = ZRUIHelper.Instance.GetInstance<DialogTimedActivity>();
        hub.ShowDlg(true); // a show without a page fetches the list
        _host.StepUntilDeadline(() => hub.operateActivityList.Count == 1, 60, "list fetch");
        var row = Assert.Single(hub.operateActivityList);
        // The activity has no page but still becomes a full entry, which shows that reading the
        // list does not depend on a page.
        Assert.Equal(("A", 7u, (ActivityType)103, true, true, ActivityShowArea.Activity), (row.ActivityName, row.Id, row.ActivityType, row.Operate, row.Show, row.ShowArea));
        Assert.Equal([(ActivityTagType)3, (ActivityTagType)4], row.TypeList);
        Assert.Equal("Server=12&Activity=Activity", http.Requests[0].BodyText);
        // The count is taken before the failure because the first show may already have sent more
        // than one list request.
        int lists = http.Requests.Count(static r => r.BodyText.EndsWith("&Activity=Activity", StringComparison.Ordinal));

        fail = true;
        hub.UpdateHttpActivityList();
        // Waiting for the logged network error makes sure the failed reply was handled before the
        // list is examined.
        _host.StepUntilDeadline(() => _log.Errors.Any(static e => e.StartsWith("网络错误", StringComparison.Ordinal)), 60, "failed list fetch");
        Assert.Equal(lists + 1, http.Requests.Count(static r => r.BodyText.EndsWith("&Activity=Activity", StringComparison.Ordinal)));
        // The same row object must remain, so a list rebuilt with equal contents would not pass.
        Assert.Same(row, Assert.Single(hub.operateActivityList));
    }

    [Fact]
    public void A_show_again_lists_none_of_the_last_shows_rows_until_its_own_list_is_read()
    {
        LoginServerChoice.Provider = () => new LoginServerSetting { Index = 12, Name = "d", Id = 3 };
        Http.Handler = new FakeHttpHandler(_ => new HttpResponseMessage(System.Net.HttpStatusCode.OK)
        {
            Content = new StringContent("{\"date\":[" + Entry("P", 9001, "3", 113) + "," + Entry("C", 9006, "3", 112) + "]}"),
        });
        var hub = ZRUIHelper.Instance.GetInstance<DialogTimedActivity>();
        hub.ShowDlg(true);
        // Waits on the displayed rows rather than the data list, so the first show has finished
        // building before it is hidden.
        _host.StepUntilDeadline(() => Rows(hub) == "P,C", 60, "the first show's list");
        hub.ShowDlg(false);

        // a row pressed before the reply would be undone by it: the reply opens its first tag's first row
        hub.ShowDlg(true);
        // Checked before the host is stepped again, while the second reply is still outstanding;
        // the old rows and tags must already be gone.
        Assert.Equal("", Rows(hub));
        Assert.Empty(hub.listViewActivityTagList);
        _host.StepUntilDeadline(() => Rows(hub) == "P,C", 60, "the second show's list");
        Assert.IsType<DialogActivitySinglePay>(hub.currentDialog);
    }

    [Fact]
    public void A_list_fetched_again_rebuilds_the_current_tags_rows_keeps_a_listed_page_and_opens_the_first_when_it_went()
    {
        var hub = Hub(Entry("P", 9001, "3", 113), Entry("C", 9006, "3", 112));
        // The second row is opened on purpose: a hub that reopened the first row after each reply
        // would then be caught.
        hub.OnClickActivity(hub.listViewActivityList[1]);
        var cumulative = Assert.IsType<DialogActivityCumulativePay>(hub.currentDialog);

        // C moves from the second place to the first. Its page object stays open and the selection
        // mark follows the activity, not the old position.
        hub.GetHttpActivityInfoList("{\"date\":[" + Entry("C", 9006, "3", 112) + "," + Entry("Q", 9007, "3", 117) + "]}");
        Assert.Equal("C,Q", Rows(hub));
        Assert.Same(cumulative, hub.currentDialog);
        Assert.True(hub.listViewActivityList[0].selecteImg.GameObject.ActiveSelf);
        Assert.True(hub.listViewActivityTagList[0].selecteImg.GameObject.ActiveSelf);

        // C is missing from this reply, so its page has to be hidden and the first row, P, opened
        // in its place.
        hub.GetHttpActivityInfoList("{\"date\":[" + Entry("P", 9001, "3", 113) + "]}");
        Assert.Equal("P", Rows(hub));
        Assert.IsType<DialogActivitySinglePay>(hub.currentDialog);
        Assert.False(cumulative.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_words_page_opens_for_its_activity_and_the_boss_and_gift_code_pages_open_plainly()
    {
        var hub = Hub(Entry("W", 9008, "3", 204), Entry("B", 9009, "3", 106), Entry("C", 9010, "3", 202));
        // W is the first row and so opens with the reply; its page is also checked for the id
        // 9008, as it is shown for a particular activity.
        var words = Assert.IsType<DialogActivityWords>(hub.currentDialog);
        Assert.Equal(9008u, words.ActivityId);
        Assert.True(words.GameObject.ActiveSelf);

        // Rows two and three are opened in turn, and each must become the current, visible page of
        // its own type.
        hub.OnClickActivity(hub.listViewActivityList[1]);
        Assert.True(Assert.IsType<DialogActivityWorldBoss>(hub.currentDialog).GameObject.ActiveSelf);
        hub.OnClickActivity(hub.listViewActivityList[2]);
        Assert.True(Assert.IsType<DialogActivityCDK>(hub.currentDialog).GameObject.ActiveSelf);
    }
}
