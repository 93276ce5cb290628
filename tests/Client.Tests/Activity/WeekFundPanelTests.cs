/*
 * Drives the week-fund page from its configuration text to the claim upload. Open shows the page
 * and hands it the JSON, State plays the server's fund reply through the shared activity data, and
 * Rows reads the drawn rows back as text. Rows need both inputs: the configuration gives the
 * rewards by position, the state gives day numbers, purchase and claims. Uploads are caught in
 * _sent and errors in _log, so nothing leaves the test.
 */
namespace Client.Tests.Activity;

/// <summary>The week-fund page: its configuration, its rows by the server's fund state, the claim and the reward popup.</summary>
public sealed class WeekFundPanelTests : IDisposable
{
    private const uint Fund = 9009;
    private readonly RecordingSender _sent;
    private readonly LogCapture _log;

    public WeekFundPanelTests()
    {
        EngineHost.CreateHeadless();
        _sent = RecordingSender.Install();
        _log = new LogCapture();
        // The day captions, tips and item cells compared below need the text and item tables, so
        // both are loaded before a page opens.
        foreach (var (table, file) in new (IConfigTable, string)[] { (LanguageTableManager.Instance, "client_tishi_data"), (ItemTableManager.Instance, "item_data") })
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
    }

    public void Dispose() => _log.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>A fund of <paramref name="days"/> days; day d gives item 101000 × d.</summary>
    private static string Config(int days) =>
        "{\"StartTime\":0,\"OverTime\":2000000000,\"RewardStartTime\":0,\"RewardOverTime\":2000000000,\"ImgName\":\"WeekFund\",\"Describe\":\"七日领奖\",\"FundNum\":1010," +
        "\"RewardItemIdList\":[" + string.Join(",", Enumerable.Range(1, days).Select(static _ => "{\"ItemIdList\":[101000]}")) + "]," +
        "\"RewardItemNumberList\":[" + string.Join(",", Enumerable.Range(1, days).Select(static d => "{\"ItemNumberList\":[" + d + "]}")) + "]}";

    /// <summary>
    /// ShowActivity comes first because it gives the page the fund id that the configuration upload
    /// carries. Each call sends a (155, 65) message, so a test that inspects later uploads clears
    /// _sent after opening.
    /// </summary>
    private DialogActivityWeekFund Open(int days = 7)
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityWeekFund>();
        page.ShowActivity(Fund, true);
        page.GetHttpActivityInfoList(Config(days));
        return page;
    }

    /// <summary>
    /// Builds one entry per number in days and marks it claimed when the number is also in claimed;
    /// a claimed number outside days has no effect. The purchase flag is passed twice, in the reply
    /// and as an argument.
    /// </summary>
    private static void State(bool bought, int today, IEnumerable<uint> days, params uint[] claimed) =>
        Data.UpdateFundInfo(new GetFundInfo { activityId = Fund, qualification = bought, fundBoolList = days.Select(d => new GrtFundBool { Day = d, IsGet = claimed.Contains(d) }).ToList() }, bought, today);

    /// <summary>
    /// Joins each row's caption and button kind, for example "第1天 Claim", so a whole list is
    /// compared in one string.
    /// </summary>
    private static string Rows(DialogActivityWeekFund page) => string.Join(",", page.rewardItemList.Select(static r => r.tipTxt.Content + " " + r.Button));

    private static uint[] Week => [1, 2, 3, 4, 5, 6, 7];

    [Fact]
    public void The_configuration_shows_its_description_and_goes_to_the_server_each_opening()
    {
        var page = Open();
        Assert.Equal("七日领奖", page.activityTip.Content);
        var upload = Assert.Single(_sent.Readers);
        // Reading the id moves the message's reader on, so it is the first field of the body that
        // is compared with Fund here.
        Assert.Equal((155, 65, Fund), ((int)upload.BigId, (int)upload.SmallId, upload.ReadUint32()));
        // Opening again with the same text sends the configuration again, hence two messages in
        // total.
        Open();
        Assert.Equal(2, _sent.Readers.Count(static r => r.BigId == 155 && r.SmallId == 65));
    }

    /// <summary>
    /// Columns are the reason, bought, the fund day, the claimed days and the expected rows.
    /// Without a purchase each row says Pay, even for the claimed day 2. Otherwise a claimed day
    /// says Claimed, a day up to today Claim, and a later one NotYet: on day 3 with day 1 claimed,
    /// days 2 and 3 can be claimed and 4 to 7 wait. Day 9 lies past the last row and still leaves
    /// day 7 open.
    /// </summary>
    public static TheoryData<string, bool, int, uint[], string> Days => new()
    {
        { "not bought: pay whatever the days say", false, 0, [2], "第1天 Pay,第2天 Pay,第3天 Pay,第4天 Pay,第5天 Pay,第6天 Pay,第7天 Pay" },
        { "bought today", true, 1, [], "第1天 Claim,第2天 NotYet,第3天 NotYet,第4天 NotYet,第5天 NotYet,第6天 NotYet,第7天 NotYet" },
        { "day 3, day 1 claimed", true, 3, [1], "第1天 Claimed,第2天 Claim,第3天 Claim,第4天 NotYet,第5天 NotYet,第6天 NotYet,第7天 NotYet" },
        { "past the last day, all claimed but day 7", true, 9, [1, 2, 3, 4, 5, 6], "第1天 Claimed,第2天 Claimed,第3天 Claimed,第4天 Claimed,第5天 Claimed,第6天 Claimed,第7天 Claim" },
        { "a negative day reaches none", true, -1, [], "第1天 NotYet,第2天 NotYet,第3天 NotYet,第4天 NotYet,第5天 NotYet,第6天 NotYet,第7天 NotYet" },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void Each_fund_day_shows_one_button_by_purchase_claim_and_the_fund_day(string why, bool bought, int today, uint[] claimed, string rows)
    {
        var page = Open();
        State(bought, today, Week, claimed);
        // Assert.True takes a message, so a failure names the case and the actual rows.
        Assert.True(rows == Rows(page), why + ": " + Rows(page));
        var day3 = page.rewardItemList[2];
        // The four buttons share one place in the row, so exactly one of them may be active.
        Assert.Equal(1, new[] { day3.payBtn, day3.unGetBtn, day3.getBtn, day3.alreadBtn }.Count(static b => b.GameObject.ActiveSelf));
        Assert.Equal("101000x3", string.Join(",", day3.cells.Select(static c => c.TableData!.Id + "x" + c.numberTxt.Content)));
    }

    [Fact]
    public void A_row_takes_the_servers_day_number_and_claims_it()
    {
        var page = Open(2);
        // Two configured days meet server days 11 and 12. Rewards are matched by position, while
        // caption and claim use the server's number.
        State(true, 12, [11, 12]);
        Assert.Equal("第11天 Claim,第12天 Claim", Rows(page));
        _sent.Clear();
        page.rewardItemList[1].OnClaim();
        var claim = Assert.Single(_sent.Readers);
        // Tuple elements are evaluated left to right, so the two reads return the fund id and then
        // the day, 12.
        Assert.Equal((155, 67, Fund, 12u), ((int)claim.BigId, (int)claim.SmallId, claim.ReadUint32(), claim.ReadUint32()));
    }

    [Fact]
    public void Unequal_day_counts_and_a_claim_before_any_state_leave_the_list_empty()
    {
        var page = Open();
        // This reward arrives before any fund state, so there are no day numbers to draw rows
        // from.
        Data.FundRewardShow(new DialogActivityWeekFund.WeekRewardInfo { ItemIdList = [101000], ItemNumberList = [2] });
        Assert.Empty(page.rewardItemList);
        // Six server days against seven configured ones: the list stays empty and is not filled in
        // part.
        State(true, 1, [1, 2, 3, 4, 5, 6]);
        Assert.Empty(page.rewardItemList);
    }

    [Fact]
    public void A_claim_shows_its_items_then_the_rows_and_a_hidden_page_ignores_both_changes()
    {
        var page = Open();
        State(true, 1, Week);
        Data.FundRewardShow(new DialogActivityWeekFund.WeekRewardInfo { ItemIdList = [101000, 500001], ItemNumberList = [1, 2000] });
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Assert.Equal("101000x1,500001x2000", string.Join(",", ZRUIHelper.Instance.GetInstance<DialogReward>().Rows.Select(static r => r.ItemId + "x" + r.NumberText)));
        Assert.Equal(7, page.rewardItemList.Count);

        // The popup is closed first, so that if it were visible at the end, only the second reward
        // could have opened it.
        ZRUIHelper.Instance.GetInstance<DialogReward>().ShowDlg(false);
        page.ShowDlg(false);
        State(true, 1, Week, 1);
        Data.FundRewardShow(new DialogActivityWeekFund.WeekRewardInfo { ItemIdList = [101000], ItemNumberList = [1] });
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        // Day 1 was reported as claimed while the page was hidden, so a row still saying Claim
        // proves that the change was not drawn.
        Assert.StartsWith("第1天 Claim,", Rows(page));
    }

    [Fact]
    public void Not_bought_pay_opens_the_pay_screen()
    {
        var page = Open();
        State(false, 0, Week);
        page.rewardItemList[0].OnPay();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogPay>());
    }

    /// <summary>
    /// The first text is no JSON at all. The second is valid JSON, but it has two item lists
    /// against one number list and lacks the picture name and description.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"StartTime\":0,\"OverTime\":1,\"RewardStartTime\":0,\"RewardOverTime\":1,\"FundNum\":1,\"RewardItemIdList\":[{\"ItemIdList\":[1]},{\"ItemIdList\":[2]}],\"RewardItemNumberList\":[{\"ItemNumberList\":[1]}]}")]
    public void A_configuration_that_does_not_read_is_logged_keeps_the_rows_and_sends_nothing(string text)
    {
        var page = Open();
        State(true, 1, Week);
        _sent.Clear();
        page.GetHttpActivityInfoList(text);
        Assert.Contains("基金获取数据解析有问题", _log.Errors);
        Assert.Empty(_sent.Readers);
        // The earlier configuration must survive a failed read, because the next state draws its
        // seven rows from it.
        Assert.Equal(7, page.weekFundInfo.RewardList.Count);
        State(true, 2, Week);
        Assert.Equal(7, page.rewardItemList.Count);
    }
}
