/*
 * Runs the level screen on the shipped tables in a headless engine, covering the detail panel,
 * battle and purchase checks, row list, scrolling and star chests. A test first sets the user's
 * level or edits a table row where needed, then opens the screen with a chapter built by the
 * fixture, because the screen fills itself from that state. Buttons are pressed as a player would,
 * requests are decoded from the recording sender, and server answers are fed in through the story
 * data's Inform methods. Tips and control states then show the result.
 */
using Protocol.Messages;
using static Client.Tests.Story.StoryScreenFixture;

namespace Client.Tests.Story;

/// <summary>The level screen on the shipped tables: the detail by level kind, the battle checks and start, the rows, locating and the star chests.</summary>
public sealed class LevelScreenTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent = RecordingSender.Install();
    private static InterfaceStorylineSectionStats Story => InterfaceStorylineSectionStats.Instance;
    private static InterfaceStorylineRound Screen => ZRUIHelper.Instance.GetInstance<InterfaceStorylineRound>();
    private static IReadOnlyList<string> Tips => TipManager.Instance.Shown;

    /// <summary>
    /// Loads the tables but opens nothing, so that a test can still change user data or table rows
    /// before the first fill.
    /// </summary>
    public LevelScreenTests() => LoadShippedTables();

    public void Dispose() { }

    /// <summary>
    /// Feeds the chapter to the story data before opening, since the screen takes its levels and
    /// stars from there. The 0.3 seconds let the opening play on before a test presses anything.
    /// </summary>
    private void Open(StorylineSectionStats chapter)
    {
        Story.InformRefreshStorylineSection([chapter]);
        Assert.True(Screen.Open(SceneTableManager.Instance[Chapter]));
        _host.StepSeconds(0.3f);
    }

    /// <summary>
    /// Decodes the recorded messages whose module and command match the id; other traffic is
    /// ignored, so counts and list comparisons speak about this one request type.
    /// </summary>
    private List<T> Sent<T>(MessageId id, Func<Wq.Engine.Net.AbstractBinaryMsgReader, T> read) =>
        _sent.Readers.Where(r => (r.BigId, r.SmallId) == (id.Module, id.Command)).Select(r => read(r)).ToList();

    /// <summary>
    /// Columns: user level, line-up power, the level's recommended power, expected text. Power must
    /// be strictly greater to lose the red: 3000 against 3000 is red, 3001 is plain. At user level
    /// 0 the required level is shown in place of the power, even with a power of 9999.
    /// </summary>
    public static TheoryData<uint, uint, uint, string> Recommendations => new()
    {
        { 1, 3000, 3000, "<color=#e1210c>推荐战力：3000</color>" }, // equal power: red
        { 1, 3001, 3000, "推荐战力：3000" },
        { 0, 9999, 3000, "需要等级：1" },
    };

    [Theory]
    [MemberData(nameof(Recommendations))]
    public void A_battle_level_recommends_its_power_in_red_until_the_line_up_exceeds_it(uint level, uint power, uint recommended, string shown)
    {
        UserInfo.Instance.dwUserLevel = level;
        UserInfo.Instance.EmbattleCombatPower = power;
        // Pins the table value the expected texts rest on, so a changed table fails here and not
        // as a puzzling text difference.
        Assert.Equal(recommended, LevelTableManager.Instance[BattleLevel].levelMTData!.RecommendCbtPw);
        Open(FirstChapter());
        Assert.Equal(BattleLevel, Story.CurrentRoundId); // the newest open level
        Assert.Equal(shown, Screen.RecommendText);
        Assert.Equal("剩余挑战次数：10", Screen.ChallengesText);
        // Order: battle, story, first-clear reward, sweep reward. A battle level hides the story
        // button; the story level in the next test gives the exact reverse.
        Assert.Equal((true, false, true, true), (Screen.BattleButton.GameObject.ActiveSelf, Screen.StoryButton.GameObject.ActiveSelf,
            Screen.FirstClearRewardButton.GameObject.ActiveSelf, Screen.SweepRewardButton.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_story_level_shows_its_talk_button_and_no_battle_parts()
    {
        UserInfo.Instance.dwUserLevel = 1;
        Open(FirstChapter());
        // Row 0 is the story level. Pressing it moves the selection away from the battle level
        // that opening had chosen.
        Screen.RoundElementList[0].Button.Press();
        Assert.Equal(StoryLevel, Story.CurrentRoundId);
        Assert.Equal([true, false, false], Screen.RoundElementList.Select(r => r.IsSelected));
        Assert.Equal((false, true, false, false, ""), (Screen.BattleButton.GameObject.ActiveSelf, Screen.StoryButton.GameObject.ActiveSelf,
            Screen.FirstClearRewardButton.GameObject.ActiveSelf, Screen.SweepRewardButton.GameObject.ActiveSelf, Screen.ChallengesText));
    }

    /// <summary>
    /// Columns: challenges left, drops left, expected tip, inspections sent. A count of -1 is
    /// refused just like 0; with 5 left the request goes out and no tip appears.
    /// </summary>
    public static TheoryData<int, int, string, int> BattleChecks => new()
    {
        { 0, 3, "今日挑战次数已用完", 0 },
        { -1, 3, "今日挑战次数已用完", 0 },
        { 5, 3, "", 1 },
    };

    [Theory]
    [MemberData(nameof(BattleChecks))]
    public void The_battle_button_asks_for_the_inspection_only_with_challenges_left(int challenges, int drops, string tip, int inspections)
    {
        UserInfo.Instance.dwUserLevel = 1;
        Open(FirstChapter(challenges: challenges, drops: drops));
        // Counted after opening and before the press, so the check below looks at the tips the
        // press itself caused.
        int tips = Tips.Count;
        Screen.BattleButton.Press();
        _host.StepSeconds(0.3f);
        Assert.Equal(tip, Tips.Skip(tips).FirstOrDefault() ?? "");
        Assert.Equal(inspections, Sent(InspectRoundMissionMessage.Id, InspectRoundMissionMessage.Request.Read).Count);
    }

    /// <summary>
    /// The button shows while left is below the cap, and a cap of 0 is read as 10: cap 0 with 9
    /// left compares 9 &lt; 10 and shows it, while cap 5 with 5 left hides it.
    /// </summary>
    [Theory]
    [InlineData(10, 10, false)]
    [InlineData(10, 9, true)] // a first clear leaves nine: the buy-back gives the ten back
    [InlineData(10, 0, true)]
    [InlineData(5, 5, false)] // a level of five a day is full at five
    [InlineData(5, 4, true)]
    [InlineData(0, 9, true)]  // a row naming none has ten, as the server counts
    public void The_buy_button_shows_while_a_battle_level_has_fewer_challenges_than_its_row_gives_a_day(int cap, int left, bool shown)
    {
        UserInfo.Instance.dwUserLevel = 1;
        // Must be set before opening, because the button's state is checked right after the first
        // fill.
        LevelTableManager.Instance[BattleLevel].maxSweepNum = cap;
        Open(FirstChapter(challenges: left));
        Assert.Equal(BattleLevel, Story.CurrentRoundId);
        Assert.Equal(shown, Screen.BuyChallengesButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_buy_button_asks_the_price_sends_the_purchase_and_hides_once_ten_are_back_and_a_story_level_has_none()
    {
        UserInfo.Instance.dwUserLevel = 1;
        Open(FirstChapter(challenges: 9));
        // The press opens a confirmation that names the price; the purchase request is expected
        // after its confirm button is pressed.
        Screen.BuyChallengesButton.Press();
        _host.StepSeconds(0.3f);
        var confirm = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.Equal("是否花费50元宝购买挑战次数？", confirm.MsgText.Content);
        confirm.confirmBtn.Press();
        _host.StepSeconds(0.3f);
        Assert.Equal([new PurchaseChallengeMessage.Request(BattleLevel)], Sent(PurchaseChallengeMessage.Id, PurchaseChallengeMessage.Request.Read));

        // Result code 1 with the new count of 10. The open screen updates itself from this answer:
        // 10 is no longer below the day's cap, so the buy button goes.
        Story.InformPurchaseNumberOfChallenge(1, 10);
        Assert.Equal(("剩余挑战次数：10", false, "购买成功"), (Screen.ChallengesText, Screen.BuyChallengesButton.GameObject.ActiveSelf, Tips[^1]));
        Screen.RoundElementList[0].Button.Press();
        Assert.Equal(StoryLevel, Story.CurrentRoundId);
        Assert.False(Screen.BuyChallengesButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_drops_left_the_battle_asks_first_and_a_valid_inspection_starts_it_with_the_return_target()
    {
        UserInfo.Instance.dwUserLevel = 1;
        // Challenges remain but drops are used up, so the battle is still allowed, though after a
        // question.
        Open(FirstChapter(drops: 0));
        Screen.BattleButton.Press();
        _host.StepSeconds(0.3f);
        var confirm = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        // Nothing may reach the server while the question is open; the inspection goes out on
        // confirming.
        Assert.Empty(Sent(InspectRoundMissionMessage.Id, InspectRoundMissionMessage.Request.Read));
        confirm.confirmBtn.Press();
        _host.StepSeconds(0.3f);
        Assert.Equal([new InspectRoundMissionMessage.Request(BattleLevel)], Sent(InspectRoundMissionMessage.Id, InspectRoundMissionMessage.Request.Read));

        // Set before the answer arrives, as the answer starts the battle and the return target is
        // checked after it.
        ZRNavigationSystem.Instance.IsTaskLevel = false;
        // The valid answer sends the battle start by itself, with no further press. Assert.Single
        // fails on a missing start as well as on a doubled one.
        Story.InformInspectRoundMissionStatus(CheckLevelTaskStateReturnCode.VALID);
        var start = Assert.Single(Sent(BattleStartMessage.Id, BattleStartMessage.Request.Read));
        Assert.Equal((Chapter, BattleLevel, (uint)BattleType.Pve, (byte)BattleSite.HomeCourt), (start.ChapterId, start.LevelId, start.BattleType, start.Site));
        Assert.Equal(TurnMainType.Level, CommonVariable.S_TurnMainType);
        // A refusing answer shows its tip.
        Story.InformInspectRoundMissionStatus(CheckLevelTaskStateReturnCode.LEVELLOCK);
        Assert.Equal("关卡尚未解锁", Tips[^1]);
    }

    [Fact]
    public void Rows_show_lock_stars_and_sweep_mark_and_a_locked_row_names_the_level_to_play()
    {
        UserInfo.Instance.dwUserLevel = 1;
        var chapter = FirstChapter();
        // The middle row becomes a cleared battle level with two of three stars. Its count of -1
        // would block a battle, yet it still earns the sweep mark, which asks for a count other
        // than 0.
        chapter.DictionaryRound[BattleLevel].WhetherRoundGoThrough = true;
        chapter.DictionaryRound[BattleLevel].RoundStar = 2;
        chapter.DictionaryRound[BattleLevel].CurrentRoundLeftOverChallengeAmount = -1;
        Open(chapter);
        var rows = Screen.RoundElementList;
        // The third row is locked and drawn at 0.8 opacity; the two open ones are at full opacity.
        Assert.Equal([1f, 1f, 0.8f], rows.Select(r => r.Alpha));
        Assert.Equal([false, true, false], rows.Select(r => r.IsCanSweepShown)); // a cleared battle level with a count other than 0
        var stars = rows[1].StarArea;
        Assert.Equal(["Star1", "Star2", "Star3"], Enumerable.Range(0, stars.ChildCount).Select(i => stars.GetChild(i).Name));
        // The three star slots always exist at fixed places; the number earned decides which
        // LevelStar inside them is active, here the first two.
        Assert.Equal([-153.6f, -79.3f, -5.3f], Enumerable.Range(0, 3).Select(i => stars.GetChild(i).AnchoredPosition.X));
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(i => stars.GetChild(i).FindDeep("LevelStar")!.GameObject.ActiveSelf));

        // Pressing a locked row gives a tip naming level 2, the one to clear first.
        rows[2].Button.Press();
        Assert.Equal("请先通关第2关", Tips[^1]); // the row of the chapter's default level, its newest open one
        Assert.Equal(BattleLevel, chapter.TacitRoundId);
    }

    /// <summary>A cleared level that drops an item this hour shows the item's icon beside its can-sweep mark, not under it.</summary>
    [Fact]
    public void The_hourly_drop_icon_and_the_can_sweep_mark_stand_apart()
    {
        // The drop icon needs these tables on top of the shipped ones loaded by the constructor.
        LoadHourlyTables();
        var chapter = FirstChapter();
        var round = chapter.DictionaryRound[BattleLevel];
        (round.WhetherRoundGoThrough, round.RoundStar, round.CurrentRoundLeftOverChallengeAmount, round.WhetherIntegralPointFallingOpen) = (true, 3, 5, true);
        Open(chapter);
        _host.Step();
        var row = Screen.RoundElementList[1];
        // Both marks must be visible, otherwise the overlap check below would prove nothing.
        Assert.True(row.IsDropIconShown && row.IsCanSweepShown);
        var drop = row.Button.Transform.FindDeep("SpecialPropImg")!.WorldRect;
        var mark = row.Button.Transform.FindDeep("CanSweepImg")!.WorldRect;
        Assert.False(drop.Overlaps(mark), $"the drop icon {drop} over the can-sweep mark {mark}");
    }

    [Fact]
    public void Opening_and_locating_with_no_current_row_keep_the_content_at_x_85()
    {
        Open(FirstChapter());
        var content = Screen.RoundList!.GetContent();
        Assert.Equal(new System.Numerics.Vector2(85, 0), content.AnchoredPosition);
        // An id that matches no row: locating must cope with it and leave the list's x offset
        // alone.
        Story.CurrentRoundId = 999; // no row is current
        Screen.LocateCurSelectLevel();
        Assert.Equal(85, content.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void Locating_keeps_the_first_six_rows_on_the_first_page(int row, bool scrolled)
    {
        // The fixture's three levels plus 100004 to 100008 make eight rows, enough to need
        // scrolling. Row n is level 100000 + n.
        var chapter = FirstChapter();
        for (uint id = 100004; id <= 100008; id++) chapter.DictionaryRound[id] = new RoundStats { StorylineSectionId = Chapter, RoundId = id };
        Open(chapter);
        var content = Screen.RoundList!.GetContent();
        Story.CurrentRoundId = 100000 + (uint)row;
        Screen.LocateCurSelectLevel();
        // Row 6 still fits the first page, so y does not rise above 0; row 7 scrolls to a positive
        // y. The x offset of 85 has to survive both.
        Assert.Equal((85f, scrolled), (content.AnchoredPosition.X, content.AnchoredPosition.Y > 0));
    }

    [Fact]
    public void Chests_stand_most_stars_first_with_their_states_and_the_star_bar()
    {
        Open(FirstChapter(stars: 3));
        var area = Screen.ChestArea;
        // Box 1 is the six-star chest at the top and box 2 the three-star chest below it, so the
        // number in a control's name is its place from the top and not its star count.
        Assert.Equal(["ChapterAwardBox1", "ChapterAwardBox2"], Enumerable.Range(0, area.ChildCount).Select(i => area.GetChild(i).Name));
        Assert.Equal([49f, -67f], Enumerable.Range(0, 2).Select(i => area.GetChild(i).AnchoredPosition.Y));
        Assert.Equal("6", area.FindDeep("ChapterStarNum1")!.GameObject.GetComponent<Text>()!.Content);
        Assert.True(area.FindDeep("NotClearChapterAwardImg1")!.GameObject.ActiveSelf);      // 6 out of reach
        Assert.True(area.FindDeep("ClearanceChapterAwardRedDot2")!.GameObject.ActiveSelf);  // 3 ready
        // The 9 is the sum of the levels' RoundFullStar, which gives a fill of one third. The test
        // after this one sets those values to 0 and gets "0/0".
        Assert.Equal(("3/9", 3f / 9), (Screen.StarProgressText, Screen.StarProgressFill));

        var claimed = FirstChapter(stars: 3);
        claimed.DictionaryStorylineSectionTakeNotesStarReward[3] = true;
        // Refreshes this one chapter while the screen is open; the chest must change from ready to
        // received without reopening.
        Story.InformRefreshOneStorylineSection(claimed);
        var received = area.FindDeep("ClearWithReceivedChapterAwardImg2")!.GameObject;
        Assert.True(received.ActiveSelf);
        Assert.False(area.FindDeep("ClearanceChapterAwardRedDot2")!.GameObject.ActiveSelf);
        // a claimed chest reads so; out of reach it is only a box
        Assert.Equal("已领取", received.GetComponentsInChildren<Text>(true).Single().Content);
        Assert.Empty(area.FindDeep("NotClearChapterAwardImg1")!.GameObject.GetComponentsInChildren<Text>(true));
    }

    [Fact]
    public void A_chapter_without_stars_to_earn_shows_an_empty_bar()
    {
        var chapter = FirstChapter(stars: 0);
        Story.InformRefreshStorylineSection([chapter]);
        // Zeroed before opening so the first fill already meets a total of 0. The fill has to be 0
        // and not the NaN that a float division of 0 by 0 yields.
        SceneTableManager.Instance[Chapter].m_NewLevelDic.Values.ToList().ForEach(l => l.RoundFullStar = 0);
        Assert.True(Screen.Open(SceneTableManager.Instance[Chapter]));
        Assert.Equal(("0/0", 0f), (Screen.StarProgressText, Screen.StarProgressFill));
    }

    /// <summary>
    /// The actions are stored and run later, after the test has opened the screen. A tip of 0 means
    /// that no tip may appear, as for the unknown purchase code 9. Purchase code 3 is tested apart,
    /// since its text has a word filled in; "bought" is the success, which is told by a tip too.
    /// </summary>
    public static TheoryData<string, Action, uint> Refusals => new()
    {
        { "inspection 2", () => Story.InformInspectRoundMissionStatus(CheckLevelTaskStateReturnCode.INVALIDID), 90001 },
        { "inspection 3", () => Story.InformInspectRoundMissionStatus(CheckLevelTaskStateReturnCode.CHAPTERLOCK), 11956 },
        { "inspection 4", () => Story.InformInspectRoundMissionStatus(CheckLevelTaskStateReturnCode.LEVELLOCK), 11957 },
        { "plot 2", () => Story.GoThroughStoryRound(new GoThroughStoryRoundStats { RetCode = ClearPlotLevelReturnCode.INVALIDID }), 11106 },
        { "plot 3", () => Story.GoThroughStoryRound(new GoThroughStoryRoundStats { RetCode = ClearPlotLevelReturnCode.ISLOCK }), 11105 },
        { "plot 4", () => Story.GoThroughStoryRound(new GoThroughStoryRoundStats { RetCode = ClearPlotLevelReturnCode.NOTPLOTLEVEL }), 11107 },
        { "buy 2", () => Story.InformPurchaseNumberOfChallenge(2, 0), 90001 },
        { "buy 4", () => Story.InformPurchaseNumberOfChallenge(4, 0), 90001 },
        { "buy 5", () => Story.InformPurchaseNumberOfChallenge(5, 0), 10757 },
        { "buy 9", () => Story.InformPurchaseNumberOfChallenge(9, 0), 0 },
        { "bought", () => Story.InformPurchaseNumberOfChallenge(1, 3), 10309 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Each_refusal_is_told_by_its_tip(string what, Action answer, uint tip)
    {
        Open(FirstChapter());
        int before = Tips.Count;
        answer();
        // With no tip expected, an unchanged count is the proof; the name passed in says which
        // case failed.
        if (tip == 0) Assert.True(before == Tips.Count, what);
        else Assert.True(LanguageTableManager.Instance.GetContent(tip) == Tips[^1], what + ": " + Tips[^1]);
    }

    [Fact]
    public void A_purchase_short_of_gold_names_the_currency_and_a_bad_id_or_table_is_logged()
    {
        Open(FirstChapter());
        // Started after opening, so the exact list at the end holds the errors logged by the three
        // answers alone.
        using var log = new LogCapture();
        Story.InformPurchaseNumberOfChallenge(3, 0);
        var language = LanguageTableManager.Instance;
        // The text has a gap that takes the name of item 500000 from the item table.
        Assert.Equal(language.ReplaceWord(language.GetContent(10082), ItemTableManager.Instance[500000].Name), Tips[^1]);
        Story.InformPurchaseNumberOfChallenge(2, 0);
        Story.InformPurchaseNumberOfChallenge(4, 0);
        // Codes 2 and 4 show the same tip to the player, so the log is what tells them apart. Code
        // 3 logs no error.
        Assert.Equal(["无效Id", "常量表异常"], log.Errors);
    }
}
