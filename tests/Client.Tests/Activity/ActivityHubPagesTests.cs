/*
 * Exercises five activity pages: words, week and month cards, knead-face, almanac and world boss.
 * A test loads small tables where it needs them, shows a page taken from ZRUIHelper, then changes
 * data or presses a button and reads the page's widgets. Requests to the server are recognised by
 * their (BigId, SmallId) pair in _sent, which tests clear when earlier messages would blur the
 * count. Constructor and Dispose swap the platform's link opener and restore it.
 */
using System.Text;
using Protocol.Messages;

namespace Client.Tests.Activity;

/// <summary>The hub's words, card and knead-face pages over small tables.</summary>
public sealed class ActivityHubPagesTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent = RecordingSender.Install();
    private readonly LogCapture _log = new();
    /// <summary>
    /// Read before the constructor body installs _opener, so Dispose can put the earlier opener
    /// back.
    /// </summary>
    private readonly IUrlOpener _savedOpener = Platform.UrlOpener;
    private readonly AnyUrlOpener _opener = new();

    /// <summary>Opens whatever it is given, so only the page's own check stands between a link and the browser.</summary>
    private sealed class AnyUrlOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }

    public ActivityHubPagesTests()
    {
        Platform.UrlOpener = _opener;
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        // The tests show their pages with these ids: 9010 for the words, 1228 for knead-face and
        // 1223 for the cards.
        Load(ActivityTableManager.Instance, "activity_data", "编号,活动名称,显示区域,类别,排序,活动类型,活动有效性\n9010,公告,1,1,1,204,1\n1228,捏脸,1,2,2,128,1\n1223,卡,1,1,3,123,1\n");
    }

    public void Dispose()
    {
        Platform.UrlOpener = _savedOpener;
        _log.Dispose();
    }

    private static void Load(IConfigTable table, string file, string csv)
    {
        table.ClearTable();
        table.Load(file, Encoding.UTF8.GetBytes(csv));
    }

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>
    /// Gives the expected wording from the loaded language table, so tests can name a text id
    /// instead of repeating the text.
    /// </summary>
    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    [Theory]
    [InlineData("https://example.com/notice", true)]
    [InlineData("http://example.com", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/notice", false)]
    [InlineData("www.example.com", false)]
    [InlineData("", false)]
    public void Go_opens_only_an_absolute_web_link(string link, bool opens)
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityWords>();
        page.ShowDlg(true);
        Data.UpdateWord(new WordData { ActivityId = 9010, Word = "宴", OnClick = true, Connect = link });
        // The button shows for a bad link too, since OnClick is set; the link is judged only when
        // the button is pressed.
        Assert.True(page.goToBtn.GameObject.ActiveSelf);
        page.goToBtn.Press();
        Assert.Equal(opens ? [link] : [], _opener.Opened);
    }

    [Fact]
    public void A_page_of_an_activity_shows_only_its_own_words_and_on_show_the_last_kept_ones()
    {
        // Stored before the page is shown, so ShowActivity has to fetch the words from the model
        // and can't rely on a notice.
        Data.UpdateWord(new WordData { ActivityId = 9010, Word = "先到", OnClick = false, Connect = "" });
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityWords>();
        page.ShowActivity(9010, true);
        Assert.Equal(("先到", false), (page.wordsTxt.Content, page.goToBtn.GameObject.ActiveSelf));
        // This record belongs to activity 9011, so the page for 9010 must keep both its text and
        // its hidden button.
        Data.UpdateWord(new WordData { ActivityId = 9011, Word = "别家", OnClick = true, Connect = "https://example.com" });
        Assert.Equal("先到", page.wordsTxt.Content);
        Data.UpdateWord(new WordData { ActivityId = 9010, Word = "后到", OnClick = true, Connect = "https://example.com" });
        Assert.Equal(("后到", true), (page.wordsTxt.Content, page.goToBtn.GameObject.ActiveSelf));
    }

    /// <summary>
    /// All three are in milliseconds; a day is 24 of these hours.
    /// </summary>
    private const long Now = 1_000_000_000_000, Day = 86_400_000, Hour = 3_600_000;

    /// <summary>
    /// Part days are cut off, so 3 days 5 hours reads 3. A null text stands for an ended card,
    /// which shows the buy button instead.
    /// </summary>
    public static TheoryData<string, long, string?, bool> Cards => new()
    {
        { "10 days left: renewing waits", 10 * Day, "剩余10天", true },
        { "3 days 5 hours left: renewing opens pay", 3 * Day + 5 * Hour, "剩余3天", false },
        { "ended a second ago: buy again", -1000, null, false },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_card_shows_its_whole_days_left_while_running_and_buy_once_ended(string what, long left, string? days, bool renewTip)
    {
        Load(PayTableManager.Instance, "chongzhi_data", Resources.LoadBytes("csvData/chongzhi_data.csv") is { } pay ? Encoding.UTF8.GetString(pay) : "");
        // The manual clock keeps time still between the sync and the page's reading; with a
        // running clock exactly 10 days could slip just below and read 9.
        ManualClientClock.Install();
        CommonVariable.ApplyTimeSync(Now);
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityWeekCard>();
        page.ShowActivity(1223, true);
        var cards = ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>();
        cards.weekCardTime = Now + left;
        // The month card stays at 30 days in every row, which shows that the week card's state
        // does not leak into it.
        cards.monthCardTime = Now + 30 * Day;
        page.UpdateMains();

        Assert.Equal(days != null, page.week.ValidTxt.GameObject.ActiveSelf);
        Assert.Equal(days == null, page.week.BuyBtn.GameObject.ActiveSelf);
        if (days != null) Assert.Equal(days, page.week.ValidTxt.Content);
        Assert.Equal("剩余30天", page.month.ValidTxt.Content);
        // Tips from earlier steps may already be listed, so only those added after this count are
        // compared.
        int tips = TipManager.Instance.Shown.Count;
        page.WeekCardRenewedBtn();
        Assert.Equal(renewTip ? [W(DialogActivityWeekCard.RenewLaterTextId)] : [], TipManager.Instance.Shown.Skip(tips));
        // The parameter only labels the row in the test output; this check keeps it in use.
        Assert.NotEmpty(what);
    }

    [Fact]
    public void A_cards_shop_button_opens_the_mall_on_its_privilege_page()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityWeekCard>();
        page.ShowActivity(1223, true);
        page.CardShopBtn(1);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogShoppingMall>());
        Assert.Equal(6, ZRDataSubjectManager.Instance.GetData<DialogShoppingData>().ShopIndex);
    }

    /// <summary>Bands with gates 30, 50 and 80; opponents open at 1 and 60; prices 10, 20, 50.</summary>
    private static DialogActivityKneadFace KneadFacePage(uint level)
    {
        // Set before the page is shown, because the band and the opponents' locks depend on the
        // level.
        UserInfo.Instance.dwUserLevel = level;
        Load(KneadFaceTableManager.Instance, "nielian_reward_data", "编号,等级,血量,奖励道具,显示数量,基础数量,最大数量\n1,30,100,100103,,1,5\n2,50,100,100103,,2,8\n3,80,100,100103,,3,10\n");
        Load(KneadFaceModelTableManager.Instance, "nielian_model_data", "编号,等级,模型,模型名字,模型对话1,模型对话2,模型对话3\n1,1,400001,甲,一,一,一\n2,60,400002,乙,二,二,二\n");
        Load(KneadFaceConstTableManager.Instance, "nielian_data", "编号,描述,类型,常量值\n20002,价格,E,\"10,20,50\"\n");
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityKneadFace>();
        page.ShowActivity(1228, true);
        return page;
    }

    [Fact]
    public void Showing_asks_the_counts_shows_the_band_above_the_level_and_the_first_opponent()
    {
        var page = KneadFacePage(40);
        // Level 40 has passed gate 30 but not 50, so the second band applies, and its counts 2 and
        // 8 form the text.
        Assert.Equal("2-8个", page.rewardCountText.Content);
        var asked = Assert.Single(_sent.Readers, r => (r.BigId, r.SmallId) == (55, 20));
        Assert.Equal(1228u, asked.ReadUint32());
        Assert.Equal(new[] { "甲", "乙" }, page.npcItemList.Select(r => r.npcName));
        Assert.Equal(("甲", "一"), (page.npcItemList[0].npcNameText.Content, page.npcItemList[0].npcTalkText.Content));
        // The first opponent opens at level 1, so teaching is allowed at level 40.
        Assert.True(page.teachBtn.Interactable);

        Data.InitKneadFaceData(new KneadFaceData { ActivityId = 1228, OperationCount = 3 });
        Assert.Equal("3", page.leftCountText.Content);
        Data.InitKneadFaceData(new KneadFaceData { ActivityId = 128, OperationCount = 9 });
        Assert.Equal("3", page.leftCountText.Content); // another activity's record
    }

    [Fact]
    public void A_locked_opponent_blocks_teach_and_names_its_level()
    {
        var page = KneadFacePage(40);
        page.npcPageView.GoToPage(1);
        // Called by hand after the scroll so that the page takes up the new position; opponent 乙
        // needs level 60 and the player has 40.
        page.PageMove();
        Assert.Equal(1, page.selectedPage);
        Assert.False(page.teachBtn.Interactable);
        Assert.Equal("60级开启", page.teach_text.Content);
    }

    /// <summary>
    /// The number already bought is the index into the prices 10, 20, 50: after 2 purchases the
    /// next costs 50, and after 3 no price is left, so no box opens.
    /// </summary>
    [Theory]
    [InlineData(2u, "50")]
    [InlineData(3u, null)]
    public void Plus_asks_the_price_of_the_next_purchase_and_past_the_list_asks_nothing(uint bought, string? price)
    {
        var page = KneadFacePage(40);
        Data.InitKneadFaceData(new KneadFaceData { ActivityId = 1228, OperationCount = 0, buyedCount = bought });
        page.OnPlusBtnClick();
        bool asked = ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>();
        Assert.Equal(price != null, asked);
        if (price == null) return;
        var box = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.Equal("是否花费" + price + "元宝购买一次捏脸次数？", box.MsgText.Content);
        // Showing the page has already sent messages; clearing them leaves only what the confirm
        // press sends.
        _sent.Clear();
        box.confirmBtn.Press();
        _host.StepSeconds(0.5f); // the press animation runs first
        var buy = Assert.Single(_sent.Readers, r => (r.BigId, r.SmallId) == (55, 22));
        Assert.Equal(1228u, buy.ReadUint32());
    }

    /// <summary>
    /// The same error means different things by code: OperationCountLimit has a tip for a start but
    /// none for a purchase, and CanBuyCountLimit is the reverse.
    /// </summary>
    public static TheoryData<DialogActivityDataType, KneadFaceErr, uint?> Results => new()
    {
        { DialogActivityDataType.START_TEACH, KneadFaceErr.OperationCountLimit, 11865 },
        { DialogActivityDataType.START_TEACH, KneadFaceErr.CanBuyCountLimit, null },
        { DialogActivityDataType.KNEADFACEADDCOUNT, KneadFaceErr.OperationCountLimit, null },
        { DialogActivityDataType.KNEADFACEADDCOUNT, KneadFaceErr.MoneyRequest, 11169 },
        { DialogActivityDataType.KNEADFACEADDCOUNT, KneadFaceErr.CanBuyCountLimit, 11730 },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void A_refused_start_or_purchase_tips_its_reason_and_an_unlisted_result_nothing(DialogActivityDataType code, KneadFaceErr state, uint? tip)
    {
        KneadFacePage(40);
        int before = TipManager.Instance.Shown.Count;
        // Raises the notice directly with the result as its payload, so the page's choice of tip
        // is tested without a server reply.
        ZRDataSubjectManager.Instance.Notify(Data, (int)code, state);
        Assert.Equal(tip is { } id ? [W(id)] : [], TipManager.Instance.Shown.Skip(before));
    }

    [Fact]
    public void A_started_attempt_opens_the_game_with_the_band_and_the_selected_opponent()
    {
        KneadFacePage(40);
        _sent.Clear();
        Data.StarTeach(KneadFaceErr.Succ, 1228, 2, 0);
        var game = ZRUIHelper.Instance.GetInstance<DialogKneadFace>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogKneadFace>());
        // The model is the first opponent because the test never moved the page, and the item is
        // the one named in the band's row.
        Assert.Equal((1228u, 100103u, 1u), (game.activityData!.Id, game.rewardItemId, game.modelData!.id));
        // Opening the game must not send the (55, 24) request by itself.
        Assert.DoesNotContain(_sent.Readers, r => (r.BigId, r.SmallId) == (55, 24));

        Data.GetKneadFaceReward(new KneadFaceRewardData { state = KneadFaceErr.Succ, activityId = 1228, rewardId = 100103, rewardCount = 2 });
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
    }

    /// <summary>
    /// Counts from the start of the test, since _sent is not cleared there: one request on showing,
    /// then two in total.
    /// </summary>
    private int AlmanacAsks => _sent.Readers.Count(r => new MessageId(r.BigId, r.SmallId) == HuangLiMessage.Id);

    /// <summary>
    /// Each pair is an entry id and its remaining seconds; calling it with no pairs delivers an
    /// empty list.
    /// </summary>
    private static void AlmanacReply(params (uint Id, long Seconds)[] entries) =>
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().UpdateHuangLiShow(entries.Select(e => new HuangLiNowShow { BuffId = e.Id, BuffTime = e.Seconds }).ToList());

    [Fact]
    public void The_almanac_line_counts_down_only_a_running_entry_asks_again_at_its_end_once_and_an_empty_answer_keeps_it()
    {
        Load(HuangLiTableManager.Instance, "huangli_data", "编号,标题,跳转类型,跳转ID,系统开放编号,描述\n1,宜：日程,5,55,10021,日程多得活跃\n2,宜：首领,5,74,10039,首领伤害提升\n");
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityHuangDaoJiRi>();
        page.ShowDlg(true);
        Assert.Equal(1, AlmanacAsks);

        // Zero seconds left still shows the entry's description, though it has already ended.
        AlmanacReply((1, 0));
        Assert.Equal("日程多得活跃", page.descriptionTxt.Content);
        _host.StepSeconds(3f);
        Assert.Equal(1, AlmanacAsks); // an ended entry starts no countdown, so nothing is asked at zero

        AlmanacReply((2, 2));
        Assert.Equal("首领伤害提升", page.descriptionTxt.Content);
        // Steps past the entry's two seconds, so its end triggers the second request.
        _host.StepSeconds(3.5f);
        Assert.Equal(2, AlmanacAsks);
        page.AskEntries();
        Assert.Equal(2, AlmanacAsks); // unanswered: no second request

        AlmanacReply();
        Assert.Equal("首领伤害提升", page.descriptionTxt.Content);
    }

    [Fact]
    public void The_world_boss_page_switches_its_three_reward_lists_and_go_asks_entry_only_from_the_bosss_level()
    {
        // The second column is the reward type: two rows of type 1 and one each of types 2 and 3,
        // which gives the list sizes 2, 1 and 1 checked below. The kill row has an empty place
        // cell.
        Load(WorldBossRewardTableManager.Instance, "boss_award_data", "编号,奖励类型,排名,显示,奖励道具,奖励数量\n"
            + "1,1,\"1,1\",第1名,100103,5\n2,1,\"2,10\",第2-10名,100103,2\n3,2,\"1,1\",帮派第1,100102,3\n4,3,,击杀,100103,9\n");
        // Row 10039 sets the opening level to 30, which the last checks test from both sides.
        Load(FunctionEntranceTableManager.Instance, "xt_open_data", "编号,开放等级\n10039,30\n");
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityWorldBoss>();
        page.ShowDlg(true);
        (bool, bool, bool) Lit() => (page.individualClickBtn.GameObject.ActiveSelf, page.factionClickBtn.GameObject.ActiveSelf, page.killClickBtn.GameObject.ActiveSelf);
        Assert.Equal(2, page.listViewRechargeList.Count);
        page.OnFactionBtnClick();
        Assert.Equal((1, (false, true, false)), (page.listViewRechargeList.Count, Lit()));
        page.OnKillBtnClick();
        Assert.Equal((1, (false, false, true), WorldBossRewardType.Kill), (page.listViewRechargeList.Count, Lit(), page.CurrentRewardType));
        Assert.False(page.killNotClickBtn.GameObject.ActiveSelf);
        // The kill list turns vertical scrolling off, so going back to the faction list has to
        // turn it on again.
        Assert.False(page.RechargeListView.scrollView!.Vertical);
        page.OnFactionBtnClick();
        Assert.True(page.RechargeListView.scrollView!.Vertical);

        UserInfo.Instance.dwUserLevel = 29;
        // Cleared so that a request sent at level 29 would show up, and so that exactly one is
        // counted at level 30.
        _sent.Clear();
        page.OnGoToBtnClick();
        Assert.DoesNotContain(_sent.Readers, r => (r.BigId, r.SmallId) == (56, 6));
        UserInfo.Instance.dwUserLevel = 30;
        page.OnGoToBtnClick();
        Assert.Single(_sent.Readers, r => (r.BigId, r.SmallId) == (56, 6));
    }
}
