/*
 * Runs the conversion page on a headless engine, with shipped tip and item tables, a recording
 * sender and a log capture. Data reaches the page in two steps: the configuration text goes
 * straight to it, then the server's counts go through the shared DialogActivityData, and the rows
 * exist only after the second. The tests read rows, tips, dialogs and sent messages back from the
 * page and the shared managers. The last test leaves the page out and loads the conversion table
 * from a text of its own.
 */
using System.Numerics;

namespace Client.Tests.ActivityRankingsAndSales;

/// <summary>The reward-conversion page: its rows from the configuration and the server's counts, the requirement text, the equal sign's place, the exchange and its answers.</summary>
public sealed class RewardConversionPanelTests : IDisposable
{
    private readonly RecordingSender _sent;
    private readonly LogCapture _log;

    public RewardConversionPanelTests()
    {
        EngineHost.CreateHeadless();
        _sent = RecordingSender.Install();
        _log = new LogCapture();
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        // The sync takes milliseconds: this is second 1,700,000,000, which lies between the
        // StartTime and OverTime of Config, so the activity counts as running.
        CommonVariable.ApplyTimeSync(1_700_000_000_000);
    }

    public void Dispose() => _log.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    // conversion 1: one item, both requirements; 2: two items, level only, then again as 5 with five items; 1 repeated last with one item, no requirement
    private const string Config = "{\"StartTime\":1600000000,\"OverTime\":1800000000,\"RewardStartTime\":1600000000,\"RewardOverTime\":1900000000," +
        "\"Describe\":\"兑换\",\"ImgName\":\"Change\",\"Id\":[1,2,5,1],\"ConversionMax\":[1,3,1,2],\"LevelRestriction\":[20,30,0,0],\"VipRestriction\":[3,0,0,0]," +
        "\"ConsumeItemIdList\":[{\"ItemIdList\":[500001]},{\"ItemIdList\":[101000,101001]},{\"ItemIdList\":[101000,101001,101002,101003,101005]},{\"ItemIdList\":[101002]}]," +
        "\"ConsumeItemNumberList\":[{\"ItemNumberList\":[1000]},{\"ItemNumberList\":[2,1]},{\"ItemNumberList\":[1,1,1,1,1]},{\"ItemNumberList\":[4]}]," +
        "\"RewardItemIdList\":[{\"ItemIdList\":[101000]},{\"ItemIdList\":[101003]},{\"ItemIdList\":[101005]},{\"ItemIdList\":[101003]}]," +
        "\"RewardItemNumberList\":[{\"ItemNumberList\":[2]},{\"ItemNumberList\":[1]},{\"ItemNumberList\":[1]},{\"ItemNumberList\":[3]}]}";

    /// <summary>
    /// Gives the page with its configuration read but still without rows; a test must follow with
    /// UpdateRewardConversionList for the same activity id, 9040, to get them.
    /// </summary>
    private static DialogActivityRewardConversion Open()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityRewardConversion>();
        page.ShowActivity(9040, true);
        page.GetHttpActivityInfoList(Config);
        return page;
    }

    /// <summary>
    /// Rows come from joining the two sources by conversion id, so four configured entries with
    /// three distinct ids give three rows.
    /// </summary>
    [Fact]
    public void Each_conversion_id_gives_one_row_with_its_items_count_requirement_and_equal_sign_place()
    {
        var page = Open();
        // The configuration alone builds nothing; the rows wait for the server's counts.
        Assert.Empty(page.listViewConversionList);
        Data.UpdateRewardConversionList(new RewardConversionListData { ActivityId = 9040, DicRewardConversion = { [1] = 2, [2] = 0 } });
        var rows = page.listViewConversionList;
        // the repeated id 1 keeps its first place and holds the later entry; id 5 has no count from the server and reads 0
        Assert.Equal([1u, 2u, 5u], rows.Select(static r => r.ConversionId));
        Assert.Equal(("今日剩余兑换次数：2", "今日剩余兑换次数：0"), (rows[0].ConversionNumberTxt.Content, rows[2].ConversionNumberTxt.Content));
        // The fourth entry of each configured list wins for id 1: item 101002 with number 4
        // replaces 500001 with 1000.
        Assert.Equal(["101002x4"], rows[0].listConversionItem.Select(static c => c.TableData!.Id + "x" + c.NumberTxt.Content));
        // The later entry of id 1 has level 0 and VIP 0, and a requirement of 0 is none, so the
        // text is hidden although the first entry asked for both.
        Assert.False(rows[0].RestrictionTxt.GameObject.ActiveSelf);
        Assert.Equal((true, "需要等级：30"), (rows[1].RestrictionTxt.GameObject.ActiveSelf, rows[1].RestrictionTxt.Content));
        // The equal sign moves with the count of consumed items: one item puts it at x 202, two at
        // 327, which is 125 further right.
        Assert.Equal(new Vector3(202f, -112f, 0), rows[0].EqualImg.Transform.LocalPosition);
        Assert.Equal(new Vector3(327f, -112f, 0), rows[1].EqualImg.Transform.LocalPosition);
        Assert.Equal(new Vector3(633f, -109.4f, 0), rows[1].RewardItemView.Transform.LocalPosition);
        // five consumed items: the template's places stay
        var template = page.giftItem.Transform.Find("EqualImg")!.LocalPosition;
        Assert.Equal(template, rows[2].EqualImg.Transform.LocalPosition);
        Assert.Equal("兑换", rows[0].ItemConversionBtnText.Content);
    }

    /// <summary>
    /// Both requirements are set by hand on the parsed record, because the repeated id 1 in Config
    /// ends with neither. This must happen before the counts arrive, since the rows are built then.
    /// </summary>
    [Fact]
    public void The_vip_requirement_shows_over_the_level_one()
    {
        var page = Open();
        page.rewardConversionInfo.DicConversionInfo[1].VipRestriction = 3;
        page.rewardConversionInfo.DicConversionInfo[1].LevelRestriction = 20;
        // The counts name no conversion at all, yet the configured rows still appear.
        Data.UpdateRewardConversionList(new RewardConversionListData { ActivityId = 9040 });
        Assert.Equal("需要VIP3", page.listViewConversionList[0].RestrictionTxt.Content);
    }

    /// <summary>
    /// Codes 2 to 5 each have a tip; 1 and 9 stand for codes without one, where the empty expected
    /// text means that no new tip may appear.
    /// </summary>
    [Theory]
    [InlineData(2, "不在兑换时间内")]
    [InlineData(3, "兑换次数已用完")]
    [InlineData(4, "等级或VIP不足")]
    [InlineData(5, "兑换材料不足")]
    [InlineData(1, "")]
    [InlineData(9, "")]
    public void The_exchange_goes_up_unchecked_and_a_refusal_shows_its_tip(byte back, string tip)
    {
        var page = Open();
        // Conversion 1 has no exchanges left, and the press below must still send: the client
        // leaves the refusal to the server.
        Data.UpdateRewardConversionList(new RewardConversionListData { ActivityId = 9040, DicRewardConversion = { [1] = 0 } });
        _sent.Clear();
        page.listViewConversionList[0].ItemConversionBtn.Press();
        var sent = Assert.Single(_sent.Readers);
        // The reads run from left to right, so they also fix the order in the message: activity id
        // first, then conversion id.
        Assert.Equal((155, 12, 9040u, 1u), ((int)sent.BigId, (int)sent.SmallId, sent.ReadUint32(), sent.ReadUint32()));

        // A marker tip: if it is still the last one after the answer, the answer showed nothing.
        TipManager.Instance.ShowTip("前");
        Data.GetConversionReward(new RewardConversionData { Back = back });
        Assert.Equal(tip.Length == 0 ? "前" : tip, TipManager.Instance.Last);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        // The same page takes a success after the refusal. Only code 0 opens the reward dialog,
        // which the line above proves was still closed.
        Data.GetConversionReward(new RewardConversionData { Back = 0, ItemIdList = { 101003 }, ItemNumberList = { 3 } });
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
    }

    /// <summary>
    /// One id with no matching ConversionMax makes the whole text unusable, so no request for the
    /// counts goes up.
    /// </summary>
    [Fact]
    public void A_configuration_that_does_not_read_is_logged_and_sends_nothing()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityRewardConversion>();
        page.ShowActivity(9040, true);
        // Cleared after the page is shown, so that only what reading the configuration sends is
        // checked.
        _sent.Clear();
        page.GetHttpActivityInfoList("{\"Id\":[1],\"ConversionMax\":[]}");
        Assert.Empty(_sent.Readers);
        Assert.Contains("活动ID：9040,类型：兑换活动,读取Json失败", _log.Errors);
    }

    [Fact]
    public void The_table_groups_its_rows_by_activity_type()
    {
        // Emptied first, so that the groups hold only the rows given here.
        RewardConversionTableManager.Instance.ClearTable();
        // The first line is the header. Quoted cells hold comma-separated lists, and the second
        // column is the activity type: ids 1 and 2 fall under 107, id 3 under 111.
        RewardConversionTableManager.Instance.Load("change_data", System.Text.Encoding.UTF8.GetBytes(
            "编号,活动类型,需要货币编号,需要货币数量,兑换道具编号,兑换道具数量,周期兑换道具次数,兑换道具刷新规则\n1,107,500001,1000,\"101000,101001\",\"2,1\",1,2\n2,107,500000,5,101003,1,3,1\n3,111,500001,10,101000,1,1,1\n"));
        var group = RewardConversionTableManager.Instance[107];
        Assert.Equal([1u, 2u], group.DicActivityRewardConversionType.Keys);
        var row = group.DicActivityRewardConversionType[1];
        // The two lists of a row run in parallel, so item 101000 goes with 2 and 101001 with 1.
        // Refresh rule 2 in the last column reads as ACTIVITY_NOT.
        Assert.Equal(("101000,101001", "2,1", RewardConversionUpdateType.ACTIVITY_NOT), (string.Join(",", row.ConversionItemIdList), string.Join(",", row.ConversionItemNumberList), row.UpdateType));
        Assert.Single(RewardConversionTableManager.Instance[111].DicActivityRewardConversionType);
    }
}
