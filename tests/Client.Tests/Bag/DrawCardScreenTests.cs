/*
 * Drives the recruit screen with server messages and direct calls, then reads back its tips,
 * dialogs, countdowns and pages. The constructor shows the screen over the loaded tables and
 * empties the sender and the log, so a test sees just the traffic it causes. Check feeds the
 * answer to the question asked before a draw, Push feeds the free-draw state, and Asked decodes
 * the questions the client sent. Preferences and the last tip live in singletons, so tests that
 * depend on a preference set it first.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Bag;

/// <summary>The recruit screen's answers to the draw data, its free-draw countdowns and its pool pages, over the shipped tables.</summary>
public sealed class DrawCardScreenTests : BagFixture
{
    private readonly RecordingSender _sent;

    public DrawCardScreenTests()
    {
        _sent = RecordingSender.Install();
        WithScreens();
        Shipped(RoleTableManager.Instance, "monster_data");
        Shipped(ItemTableManager.Instance, "item_data");
        Shipped(ConstTableManager.Instance, "sys_const_data");
        Shipped(CardTypeTableManager.Instance, "cards_type_data");
        Shipped(DrawCardTableManager.Instance, "chou_cards_data");
        Shipped(ShopTableManager.Instance, "mall_data");
        Shipped(RoleProtoTableManager.Instance, "monster_prototype_data");
        Screen.ShowDrawCard();
        // Showing the screen may itself send and log; clearing must come after it, or Asked could
        // hold requests that no test made.
        _sent.Clear();
        Log.Lines.Clear();
    }

    private static DialogDrawCard Screen => ZRUIHelper.Instance.GetInstance<DialogDrawCard>();

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// Evaluated anew at each access, so a wait can poll it while frames run. Message 11/1 is the
    /// check sent before a draw; other traffic is filtered out.
    /// </summary>
    private List<BeforeDrawCardMessage.Request> Asked =>
        _sent.Readers.Where(static r => r.BigId == 11 && r.SmallId == 1).Select(static r => BeforeDrawCardMessage.Request.Read(r)).ToList();

    /// <summary>
    /// The buyMoney flag tells the screen that the answer belongs to a purchase already asked for,
    /// which decides whether it may ask again.
    /// </summary>
    private static void Check(byte code, DrawCardType type, bool buyMoney = false) =>
        Feed(new CmdBeforeDrawCardResponseData(), new BeforeDrawCardMessage.Response(code, (byte)type, buyMoney, true, 0));

    [Theory]
    [InlineData(2, DrawCardType.ONEGOLD, "元宝不足")]
    [InlineData(5, DrawCardType.NORMAL, "操作失败")]
    [InlineData(6, DrawCardType.TENGOLD, "今日招募次数已用完")]
    public void A_refused_check_is_told_with_its_tip(byte code, DrawCardType type, string tip)
    {
        Check(code, type);
        Assert.Equal(tip, TipManager.Instance.Last);
        Assert.Empty(Asked);
    }

    [Theory]
    [InlineData(DrawCardType.NORMAL, true)]
    [InlineData(DrawCardType.ONEGOLD, true)]
    [InlineData(DrawCardType.TENGOLD, false)]
    public void Too_few_normal_tickets_open_the_quick_buy_of_the_kinds_ticket_but_not_for_a_ten_draw(DrawCardType type, bool opens)
    {
        // Code 3 is answered by kind: a normal draw offers item 100107, a single premium draw
        // 100108, and a ten draw opens no quick buy.
        Check(3, type);
        Assert.Equal(opens, ZRUIHelper.Instance.ContainInstance<DialogQuickBuy>());
        if (opens) Assert.Equal(type == DrawCardType.NORMAL ? 100107u : 100108u, ZRUIHelper.Instance.GetInstance<DialogQuickBuy>().Id);
    }

    [Fact]
    public void Too_few_premium_tickets_without_asking_buy_with_gold_at_once_but_never_twice_in_a_row()
    {
        PlayerPreference.Instance.IsRemindWhenBuy = false;
        Check(4, DrawCardType.ONEGOLD);
        // The fields are the kind (2 for ONEGOLD), buy with gold, and ask before buying. With
        // reminders off the purchase goes out without a dialog.
        Assert.Equal([new BeforeDrawCardMessage.Request(2, true, false)], Asked);

        // the purchase itself came back short of tickets: told, not asked again
        _sent.Clear();
        // The same code 4 with buyMoney set must end in a tip; asking again here could loop for as
        // long as the server kept refusing.
        Check(4, DrawCardType.ONEGOLD, buyMoney: true);
        Assert.Empty(Asked);
        Assert.Equal(Word(90001), TipManager.Instance.Last);
    }

    [Fact]
    public void Too_few_premium_tickets_with_asking_quote_the_gold_the_tickets_cost_and_buy_on_confirm()
    {
        PlayerPreference.Instance.IsRemindWhenBuy = true;
        Check(4, DrawCardType.TENGOLD);
        // Nothing may be sent while the confirm box is open; the request belongs to the confirm
        // press.
        Assert.Empty(Asked);
        var box = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        // ten tickets at the discounted 280 each
        Assert.Equal("是否消耗2800元宝购买10张金招募令？", box.MsgText.Content);

        box.confirmBtn.OnClick.Invoke();
        // The request may come some frames after the press. The wait's own result is not asserted,
        // so a request that never comes fails at the next line.
        Host.StepUntil(() => Asked.Count > 0);
        Assert.Equal([new BeforeDrawCardMessage.Request(3, true, false)], Asked);
    }

    [Theory]
    [InlineData(DrawCardType.NORMAL, false)]
    [InlineData(DrawCardType.ONEGOLD, false)]
    [InlineData(DrawCardType.TENGOLD, true)] // only the ten draw reads the preference afresh
    public void A_draw_asks_with_the_held_or_the_fresh_ask_before_buying_preference(DrawCardType type, bool popUp)
    {
        // The two sources are set to opposite values so the request reveals which was read: false
        // comes from the held user info, true from the saved preference.
        UserInfo.Instance.IsRemindWhenBuy = false;
        PlayerPreference.Instance.IsRemindWhenBuy = true;
        Screen.OnDrawCardClick(type);
        Assert.Equal([new BeforeDrawCardMessage.Request((byte)type, false, popUp)], Asked);
    }

    public static TheoryData<string, uint[], byte, bool, bool> Results => new()
    {
        // what, new cards, first-draw mark, → reveal, reward-count tip
        { "cards", [1001], 0, true, true },
        { "pieces only", [], 0, false, true },
        { "a first draw", [1001], 1, true, false },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void A_draw_with_cards_is_revealed_one_with_pieces_only_goes_to_the_reward_popup(string what, uint[] news, byte first, bool reveal, bool countTip)
    {
        Assert.NotEmpty(what);
        PlayerPreference.Instance.DrawCardAnimationOnOff = true;
        // Any key of the draw table serves as the piece; taking the first avoids tying the case to
        // one id.
        uint piece = DrawCardTableManager.Instance.First().Key;
        // The second constructor argument is the return code: 1 is a draw that went through,
        // whereas the refusal test below passes 11.
        Feed(new CmdDrawCardResponseData(), new DrawCardMessage.Response(first, 1)
        {
            DrawCardType = 1, ItemNum = 1, NewTableId = new ValueList<uint>(news), OldTableId = new ValueList<uint>([]),
            PieceTableId = new ValueList<uint>([piece]), RewardNum = 7,
        });
        Assert.Equal(reveal, ZRUIHelper.Instance.DialogVisible<DialogDrawCardResult>());
        // Exactly one of the two dialogs opens: new cards lead to the reveal, and a draw without
        // them goes straight to the reward popup.
        Assert.Equal(!reveal, ZRUIHelper.Instance.DialogVisible<DialogReward>());
        // The tip is word 11037 with the reward count 7 filled in. A first draw leaves it out even
        // though it carries the same count.
        Assert.Equal(countTip, TipManager.Instance.Shown.Contains(LanguageTableManager.Instance.ReplaceWord(Word(11037), "7")));
    }

    [Theory]
    [InlineData(11, "背包已满")]
    [InlineData(7, "操作失败")]
    [InlineData(1, null)]
    public void A_refused_draw_is_told_by_its_code(byte code, string? tip)
    {
        // A null tip in the data means that Last must stay as it was, so the earlier value is kept
        // for comparison.
        string? before = TipManager.Instance.Last;
        DialogDrawCard.DrawCardDefeat((DrawCardReturnCode)code);
        Assert.Equal(tip ?? before, TipManager.Instance.Last);
    }

    [Fact]
    public void A_refusal_from_the_server_reaches_the_screen_as_its_tip()
    {
        Feed(new CmdDrawCardResponseData(), new DrawCardMessage.Response(0, 11));
        Assert.Equal("背包已满", TipManager.Instance.Last);
    }

    /// <summary>
    /// Starts of waits are compared with the synchronised server time, so tests derive them from
    /// this clock and not from the machine's own.
    /// </summary>
    private static long NowMs => CommonVariable.GetNowServerTimeOffsetByStopWatch().ToUnixTimeMilliseconds();

    /// <summary>
    /// The tick arguments are Unix milliseconds at which each wait began, not the time left.
    /// </summary>
    private static void Push(DrawCardType kind, int normalTimes, long normalTicks, int goldTimes, long goldTicks) =>
        Feed(new CmdDeliverDrawResponseData(), new DeliverDrawMessage.Push((byte)kind, normalTimes, normalTicks, goldTimes, goldTicks));

    /// <summary>
    /// With 10 seconds gone both waits are still open, so the counts alone decide. A normal
    /// countdown needs some draws used and some left: 5 runs, while 0 and 10 do not. A premium
    /// countdown runs at 0 and not at 1.
    /// </summary>
    public static TheoryData<string, int, int, int, bool, bool> FreeCases => new()
    {
        // name, normal times, premium times, seconds into both waits (600 s normal, 1800 s premium), normal countdown, premium countdown
        { "premium used up, its wait running", 10, 0, 10, false, true },
        { "a premium draw held: no premium countdown", 10, 1, 10, false, false },
        { "all normal draws held: no normal countdown", 10, 1, 10, false, false },
        { "no normal draw left: no normal countdown", 0, 1, 10, false, false },
        { "some normal draws used, the wait running", 5, 1, 10, true, false },
    };

    [Theory]
    [MemberData(nameof(FreeCases))]
    public void Which_countdowns_run_follows_the_free_draws_held(string name, int normal, int gold, int secondsIn, bool normalRuns, bool goldRuns)
    {
        Assert.NotEmpty(name);
        long start = NowMs - secondsIn * 1000L;
        // Each message names one kind though it carries both pairs of values, so both kinds are
        // pushed to settle both displays.
        Push(DrawCardType.NORMAL, normal, start, gold, start);
        Push(DrawCardType.ONEGOLD, normal, start, gold, start);
        var shown = Screen.FreeShown;
        Assert.Equal((normalRuns, goldRuns), (shown.Normal, shown.Gold));
        // a running countdown takes the free times' place
        Assert.Equal(normalRuns, shown.NormalFree.Length == 0);
        Assert.Equal(goldRuns, shown.GoldFree.Length == 0);
    }

    [Fact]
    public void A_countdown_started_again_within_one_frame_keeps_running()
    {
        // the draw's answer and the screen shown again both set the premium free draws in one frame
        long start = NowMs - 10_000L;
        // No frame is stepped between these two pushes, so the second start meets a countdown that
        // has not yet ticked.
        Push(DrawCardType.ONEGOLD, 10, start, 0, start);
        Push(DrawCardType.ONEGOLD, 10, start, 0, start);
        // The text is taken before time moves; a countdown that was flagged as running but no
        // longer ticked would still show it after three seconds.
        string first = Screen.GoldCountDownText;
        Host.StepSeconds(3);
        Assert.True(Screen.FreeShown.Gold);
        Assert.NotEqual(first, Screen.GoldCountDownText);
    }

    [Fact]
    public void A_wait_already_over_starts_no_countdown_and_its_free_draw_shows_a_red_dot()
    {
        // That is 100,000 seconds back, well past both the 600 and the 1800 second wait.
        long longAgo = NowMs - 100_000_000L;
        Push(DrawCardType.NORMAL, 5, longAgo, 0, longAgo);
        Push(DrawCardType.ONEGOLD, 5, longAgo, 0, longAgo);
        Assert.Equal((false, "免费次数：5/10"), (Screen.FreeShown.Normal, Screen.FreeShown.NormalFree));
        Assert.False(Screen.FreeShown.Gold);
        Assert.True(Screen.RedDots.Normal);
    }

    [Fact]
    public void The_end_of_a_countdown_turns_into_the_red_dot_of_its_draw()
    {
        var clock = ManualClientClock.Install();
        // The manual clock has to be in place before the time sync, and the start is computed
        // after both, so that NowMs and the wait share one time base.
        CommonVariable.ApplyTimeSync(new DateTimeOffset(2026, 12, 31, 9, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds());
        long start = NowMs - 1000;
        Push(DrawCardType.NORMAL, 5, start, 1, start);
        Assert.True(Screen.FreeShown.Normal);
        Assert.False(Screen.RedDots.Normal);

        // the normal wait is 600 s in the samples; the clock runs on with the frames
        clock.Advance(600_000);
        Host.StepSeconds(600);
        Assert.False(Screen.FreeShown.Normal);
        Assert.True(Screen.RedDots.Normal);
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 0, 0)]
    [InlineData(3, 0, 1)]
    [InlineData(6, 0, 4)]
    public void The_random_start_page_is_never_the_last_of_two_or_more(int servants, int lowest, int highest)
    {
        // Fixed seeds make the draw repeatable, and 200 of them are enough to meet both ends of
        // the range. With six servants the pages run from 0 to 5, and the highest start is 4.
        var pages = Enumerable.Range(0, 200).Select(seed => DialogDrawCard.StartPage(servants, new Random(seed))).ToHashSet();
        Assert.Equal(lowest, pages.Min());
        Assert.Equal(highest, pages.Max());
    }

    [Fact]
    public void A_pages_stars_run_down_from_201_in_steps_of_50_and_its_name_runs_one_character_a_line()
    {
        var page = Screen.Pages[0];
        // A servant of quality 4 gives four stars, placed at 201 - 50 * i: 201, 151, 101 and 51.
        var four = RoleTableManager.Instance.Select(static r => r.Value).First(static r => r.Quality == 4);
        Assert.True(page.SetCardId(four.Id));
        page.LoadServantStar();
        Assert.Equal([201f, 151f, 101f, 51f], page.Stars.Select(static s => ((RectTransform)s.Transform).AnchoredPosition.Y));
        page.RefreshCardName("云若兰");
        // Line breaks go between characters and not after the last, so three characters give two
        // breaks.
        Assert.Equal("云\n若\n兰", page.CardName);
    }

    [Fact]
    public void Turning_a_page_keeps_the_model_of_the_new_page_only()
    {
        Assert.True(Screen.Pages.Count > 1);
        // The test turns to cur + 1, which must exist; the rule that a start page is never the
        // last of two or more leaves room for it.
        int cur = Screen.PageView.CurPage;
        Screen.PageView.GoToPage(cur + 1);
        Host.StepUntil(() => Screen.Pages[cur + 1].HasModel);
        // Comparing the whole list of pages with a model also proves that the page just left gave
        // its model up.
        Assert.Equal([cur + 1], Screen.Pages.Select((p, i) => (p, i)).Where(x => x.p.HasModel).Select(x => x.i));
    }
}
