/*
 * Drives the lucky-bag page and its dialog headless, with the game's tables loaded and requests
 * caught by a recording sender. Open shows activity 9030; the HTTP config given to the page then
 * makes it upload the prize pool, and the server's record list binds the prize slots. Records,
 * draw answers and token counts come in through shared data objects, and the page follows them.
 * Tests that count requests clear the sender after opening, so that only later ones are seen.
 */
using Protocol.Messages;

namespace Client.Tests.ActivityRankingsAndSales;

/// <summary>The lucky-bag page and its pool and records dialog: the pool's upload, the first five prizes, the hints, the draws, the records.</summary>
public sealed class FukubukuroPanelTests : IDisposable
{
    private readonly RecordingSender _sent;
    private readonly LogCapture _log;

    /// <summary>
    /// The host comes first and the log capture before the tables, so faults logged while these
    /// load are caught too.
    /// </summary>
    public FukubukuroPanelTests()
    {
        EngineHost.CreateHeadless();
        _sent = RecordingSender.Install();
        _log = new LogCapture();
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        ConstTableManager.Instance.Load("sys_const_data", Resources.LoadBytes("csvData/sys_const_data.csv")!);
        // The value is in milliseconds, 1,700,000,000 s, and lies between the configs' StartTime
        // of 1,600,000,000 and OverTime of 1,800,000,000, so the activity is running.
        CommonVariable.ApplyTimeSync(1_700_000_000_000);
        UserInfo.Instance.strName = "静如";
    }

    public void Dispose() => _log.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    // seven prizes
    private const string Pool = "{\"StartTime\":1600000000,\"OverTime\":1800000000,\"RewardStartTime\":1600000000,\"RewardOverTime\":1900000000," +
        "\"ImgName\":\"Bag\",\"Describe\":\"福袋\",\"RewardItemIdList\":[101000,101001,101003,500001,100103,101002,101005]," +
        "\"RewardItemNumberList\":[2,1,1,5000,2,1,-1],\"RewardItemRandomList\":[0.1,0.2,0.1,0.2,0.1,0.2,0.1]}";

    private static DialogActivityTimedFukubukuro Open()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityTimedFukubukuro>();
        page.ShowActivity(9030, true);
        return page;
    }

    /// <summary>
    /// Goes in as an ordinary money update, so that a page already open has to react to it by
    /// itself.
    /// </summary>
    private static void Tokens(uint n)
    {
        var update = new CmdUpdateMoneyMessageData();
        update.ListMoneyData.Add(new MoneyData { MoneyType = MoneyType.FUKUBUKURO, Number = n });
        ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().UpdateMoney(update);
    }

    [Fact]
    public void The_pool_goes_up_with_single_precision_weights_and_the_page_shows_its_first_five_and_the_dialog_all_seven()
    {
        var page = Open();
        // Drops what opening the page sent, so that Assert.Single sees the upload alone.
        _sent.Clear();
        page.GetHttpActivityInfoList(Pool);
        var upload = Assert.Single(_sent.Readers);
        // Each read moves the reader on, so the checks must keep the body's order: activity id,
        // times, number of prizes, then a prize's id, count and weight. Dropping one read shifts
        // all that follow it.
        Assert.Equal((155, 15, 9030u), ((int)upload.BigId, (int)upload.SmallId, upload.ReadUint32()));
        var times = ActivityTimes.Read(upload);
        Assert.NotEqual(0, times.Start);
        Assert.Equal(7, upload.ReadInt32());
        Assert.Equal((101000u, 2, 0.1f), (upload.ReadUint32(), upload.ReadInt32(), upload.ReadSingle()));
        Assert.Equal(("1", "10", "开启1次：", "开10次"), (page.UseOneConsumeNumberTxt.Content, page.UseTenConsumeNumberTxt.Content, page.UseOneConsumeTxt.Content, page.UseTenBtnTxt.Content));

        // the slots are bound once the server's records answer the upload
        page.ItemBtns[4].Press();
        // Slot 4 holds the fifth prize, 100103. Before the records arrive a press on it must open
        // no tip; the same press after them must.
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogItemTip>());
        Data.UpdateTimedFukubukuroRecordList(new UpdateTimedFukubukuroRecordListData { ActivityId = 9030 });
        Assert.All(page.ItemBtns, static b => Assert.True(b.GameObject.ActiveSelf));
        page.ItemBtns[4].Press();
        Assert.Equal(100103u, ZRUIHelper.Instance.GetInstance<DialogItemTip>().ShownItemId);

        page.RewardBtn.Press();
        var dialog = ZRUIHelper.Instance.GetInstance<DialogActivityTimedFukubukuroReward>();
        Assert.Equal("奖励预览", dialog.TitleTxt.Content);
        // The dialog lists the whole pool although the page has slots for five, and a count of -1
        // is shown as it stands.
        Assert.Equal(["经验丹（小）2", "经验丹（中）1", "升星石1", "银两5000", "扫荡券2", "经验丹（大）1", "突破丹-1"],
            dialog.itemList.Select(static c => c.NameTxt.Content + c.NumberTxt.Content));
        Assert.DoesNotContain(_log.Faults, static e => !e.StartsWith("网络错误", StringComparison.Ordinal));

        // The dialog belongs to the page, so hiding the page must take it along.
        page.ShowDlg(false);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_piece_in_the_pool_marks_its_item_row_with_its_use()
    {
        MergeCardTableManager.Instance.Load("merge_cards_data", Resources.LoadBytes("csvData/merge_cards_data.csv")!);
        ItemTableManager.Instance.TryGetValue(200001, out var piece);
        ItemTableManager.Instance.TryGetValue(101004, out var ownPiece);
        ItemTableManager.Instance.TryGetValue(101000, out var plain);
        // Both uses are set to 0 so that 146 and 147 can come only from the marking. The rows are
        // objects of the shared item table, which is why the change shows through these
        // references; the plain item's use is noted before the page opens.
        piece!.ChildUseType = ownPiece!.ChildUseType = 0;
        uint plainUse = plain!.ChildUseType;
        var page = Open();
        page.GetHttpActivityInfoList("{\"StartTime\":1600000000,\"OverTime\":1800000000,\"RewardStartTime\":1600000000,\"RewardOverTime\":1900000000," +
            "\"ImgName\":\"Bag\",\"Describe\":\"福袋\",\"RewardItemIdList\":[200001,101004,101000],\"RewardItemNumberList\":[1,1,1],\"RewardItemRandomList\":[0.3,0.3,0.4]}");
        Data.UpdateTimedFukubukuroRecordList(new UpdateTimedFukubukuroRecordListData { ActivityId = 9030 });
        page.RewardBtn.Press();
        // 200001 makes a servant the player lacks: put together (146); 101004 always breaks (147); a plain item keeps its use
        Assert.Equal((146u, 147u, plainUse), (piece.ChildUseType, ownPiece.ChildUseType, plain.ChildUseType));
    }

    /// <summary>
    /// The rows sit on the edges: 9 tokens light the hint for one but not for ten, 10 light both,
    /// and 12345 shows the thousands separator. The buttons stay pressable even at 0, because a
    /// draw without tokens is refused by the server's answer.
    /// </summary>
    [Theory]
    [InlineData(0u, false, false, "0")]
    [InlineData(9u, true, false, "9")]
    [InlineData(10u, true, true, "10")]
    [InlineData(12345u, true, true, "12,345")]
    public void The_tokens_held_light_the_one_and_ten_hints(uint held, bool one, bool ten, string shown)
    {
        var page = Open();
        Tokens(held);
        Assert.Equal((one, ten, shown), (page.OneUpgradeImg.GameObject.ActiveSelf, page.TenUpgradeImg.GameObject.ActiveSelf, page.CurrentMoneyNumberTxt.Content));
        Assert.True(page.UseTenBtn.Interactable && page.UseOneBtn.Interactable);
    }

    [Fact]
    public void Draws_go_up_without_a_token_check_and_their_answer_shows_the_prizes_or_the_no_token_tip()
    {
        var page = Open();
        Tokens(0);
        _sent.Clear();
        // With no token held both presses still send, each with the number of draws after the
        // activity id, in the order pressed: 10, then 1.
        page.UseTenBtn.Press();
        page.UseOneBtn.Press();
        Assert.Equal([(155, 16, 9030u, 10u), (155, 16, 9030u, 1u)], _sent.Readers.Select(static r => ((int)r.BigId, (int)r.SmallId, r.ReadUint32(), r.ReadUint32())));

        // The refusal goes first, while no prize dialog has been shown yet; after a granted draw
        // the check for a hidden dialog would mean nothing.
        Data.UseFukubukuro(new UseFukubukuroData { Back = false });
        Assert.Equal("福袋不足", TipManager.Instance.Last);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Data.UseFukubukuro(new UseFukubukuroData { Back = true, itemIdList = { 101003 }, itemNumberList = { 1 } });
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
    }

    [Fact]
    public void Records_arrive_oldest_first_and_show_newest_first_the_own_ones_under_the_current_name()
    {
        // An own record holds an item and a count, a server record a name as well. The lists are
        // stored in the order received and turned round for display: A, B, C is shown as C, B, A.
        var data = UpdateTimedFukubukuroRecordListReader.Read(new TimedFukubukuroRecordListMessage.Reply(9030,
            ValueList.Of(new TimedFukubukuroRecordListMessage.OwnRecord(101000, 2), new TimedFukubukuroRecordListMessage.OwnRecord(101003, 5)),
            ValueList.Of(new TimedFukubukuroRecordListMessage.ServerRecord("A", 101000, 1), new TimedFukubukuroRecordListMessage.ServerRecord("B", 101001, 2), new TimedFukubukuroRecordListMessage.ServerRecord("C", 101003, 3))));
        Data.UpdateTimedFukubukuroRecordList(data);

        var page = Open();
        page.RewardRecordBtn.Press();
        var dialog = ZRUIHelper.Instance.GetInstance<DialogActivityTimedFukubukuroReward>();
        Assert.Equal("开启记录", dialog.TitleTxt.Content);
        Assert.Equal(["C 获得了 3个升星石", "B 获得了 2个经验丹（中）", "A 获得了 1个经验丹（小）"], Lines(dialog));

        dialog.MyBtn.Press();
        Assert.Equal(["静如 获得了 5个升星石", "静如 获得了 2个经验丹（小）"], Lines(dialog));
        // The model holds no name for own records; the dialog puts in the player's name when it
        // builds the lines. That is why the rename below shows up once the tabs are switched away
        // and back.
        Assert.All(Data.TimedFukubukuro[9030].MyRecordList, static r => Assert.Null(r.Name));
        UserInfo.Instance.strName = "雅静";
        dialog.SeverBtn.Press();
        dialog.MyBtn.Press();
        Assert.StartsWith("雅静 ", Lines(dialog)[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// Joins the three texts of each row with spaces, so one string checks name, verb and prize in
    /// display order.
    /// </summary>
    private static List<string> Lines(DialogActivityTimedFukubukuroReward dialog) =>
        dialog.recordList.Select(static r => r.NameTxt.Content + " " + r.GetTxt.Content + " " + r.RewardTxt.Content).ToList();
}
