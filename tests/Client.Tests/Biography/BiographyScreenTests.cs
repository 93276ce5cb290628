/*
 * Runs the biography dialog in a headless engine and checks what it shows and which messages it
 * sends. The constructor fills the table managers, partly from the client's csv resources and
 * partly from small hand-written tables, and a test may load a table again with rows of its own. A
 * test builds list data with Biography and List, passes it through Show, calls the screen's
 * handlers or presses its buttons, then reads the screen's properties, the shown tips or the
 * recorded messages. Screen, data and tables are singletons, so the engine host is created first
 * and the tables are filled before a test opens the dialog.
 */
using System.Text;
using Protocol.Messages;

namespace Client.Tests.Biography;

/// <summary>The biography screen on small tables: pages with filler cards, selection slides, the re-selection after a battle, the header's countdown and the star rewards.</summary>
public sealed class BiographyScreenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order and before the constructor body, so the host exists
    /// before the sender is installed and before a table is loaded.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent = RecordingSender.Install();
    /// <summary>
    /// Looked up at every access instead of being stored, so the dialog is first requested by a
    /// test, after the constructor has filled the tables.
    /// </summary>
    private static DialogBiography Screen => ZRUIHelper.Instance.GetInstance<DialogBiography>();
    private static DialogBiographyData Data => ZRDataSubjectManager.Instance.GetData<DialogBiographyData>();

    public BiographyScreenTests()
    {
        // These tables come from the client's own resources, so tip texts and constants expected
        // below change with the csv files. The hand-written tables that follow keep their numbers
        // under the tests' control.
        foreach (var name in new[] { "client_tishi_data", "item_data", "sys_const_data", "skeleton_anim_data_table", "guanka_monster_data", "guanka_base_data" })
            Load(name, Resources.LoadBytes("csvData/" + name + ".csv")!);
        // five ordinary biographies (1-5) and an elite one (9); biography 1 has three levels in chapter 40001 (rewards at 5, 10 and 15 stars)
        var rows = new StringBuilder("编号,类型,开启等级,传记名,传记名男,传记副标题,龙骨编号,龙骨编号男,下一个章节\n");
        // Values follow the header's nine columns. Type 1 is ordinary and type 2 elite, and the
        // two kinds get different skeleton numbers, 400001 and 400002, which lets a test tell
        // whose figure stands on a card.
        foreach (uint id in new uint[] { 1, 2, 3, 4, 5 }) rows.Append($"{id},1,1,传{id},传{id},副{id},400001,400001,0\n");
        rows.Append("9,2,1,精九,精九,副九,400002,400002,0\n");
        Load("zhuanji_data", Encoding.UTF8.GetBytes(rows.ToString()));
        // The middle level has empty reward columns on purpose: the level row test expects no gift
        // on it. The maximum of 3 per level is the second number in texts such as "1/3".
        Load("zhuanji_guanka_data", Encoding.UTF8.GetBytes("关卡编号,传记编号,章节编号,章节名,章节名男,关卡,最大次数,通关奖励,通关奖励数量\n"
            + "400101,1,40001,旧时,旧时,甲,3,500001,50\n400102,1,40001,旧时,旧时,乙,3,,\n400103,1,40001,旧时,旧时,丙,3,500001,80\n"));
        // The scene number equals the levels' chapter number 40001, which ties the star thresholds
        // to the chapter. The threshold list is quoted because it contains commas itself.
        Load("scene_data", Encoding.UTF8.GetBytes("场景编号,场景类型,星级数量需求,通章奖励,奖励数量\n40001,9,\"5,10,15\",\"[500001/500001/500001]\",\"[1/2/3]\"\n"));
        // Level 30 lies above the opening level 1 of the biography rows, so the player's level
        // locks none of them.
        UserInfo.Instance.dwUserLevel = 30;
    }

    public void Dispose() { }

    private static void Load(string name, byte[] bytes)
    {
        // Picks the manager by csv name. A name without an arm of its own goes to the scene table,
        // so a test that needs another table has to add an arm here.
        Action<string, byte[]> load = name switch
        {
            "client_tishi_data" => LanguageTableManager.Instance.Load,
            "item_data" => ItemTableManager.Instance.Load,
            "sys_const_data" => ConstTableManager.Instance.Load,
            "skeleton_anim_data_table" => SkeletonAnimTableManager.Instance.Load,
            "guanka_monster_data" => LevelMonsterTableManager.Instance.Load,
            "guanka_base_data" => LevelTableManager.Instance.Load,
            "zhuanji_data" => BiographyTableManager.Instance.Load,
            "zhuanji_guanka_data" => BiographyLevelTableManager.Instance.Load,
            _ => SceneTableManager.Instance.Load,
        };
        load(name, bytes);
    }

    private static BiographyLevelListData List(uint challenges, params BiographyData[] biographies)
    {
        // The target lies 125 seconds ahead of the server clock, so a running countdown starts at
        // about 02:05. Tests compare the prefix "02:0", which leaves some five seconds of slack
        // for a slow run.
        var list = new BiographyLevelListData { ChallengeCount = challenges, ChallengeTargetTime = CommonVariable.GetNowServerTimeByStopWatch().AddSeconds(125) };
        list.BiographyLevelList.AddRange(biographies);
        return list;
    }

    /// <summary>
    /// Builds an open biography with one level per star value, numbered upwards from 400101.
    /// Biography(1, 3, 2, 0) gives 400101 with 3 stars and 400102 with 2, both finished, and 400103
    /// open but unfinished. Without star values the biography has no levels.
    /// </summary>
    private static BiographyData Biography(uint id, params byte[] stars)
    {
        var b = new BiographyData { Id = id, Open = true };
        uint level = 400101;
        // C# evaluates the index before the assigned value, so the key uses the number before
        // level++ raises it, and key and Id agree.
        foreach (byte s in stars) b.DicBiographyLevel[level] = new BiographyLevelData { Id = level++, Star = s, Open = true, Finish = s > 0, ChallengeCount = 2 };
        return b;
    }

    /// <summary>
    /// Only biography 1 has levels, and its stars add up to 3 + 2 + 0 = 5. Five ordinary entries
    /// overflow a page of four, and number 9 belongs to the elite tab.
    /// </summary>
    private static BiographyData[] Six() => [Biography(1, 3, 2, 0), Biography(2), Biography(3), Biography(4), Biography(5), Biography(9)];

    /// <summary>
    /// The dialog is opened before the list arrives, so the data change reaches a visible screen.
    /// The short step then lets the engine run its frame work before the test reads anything.
    /// </summary>
    private void Show(BiographyLevelListData list)
    {
        Screen.ShowDlg(true);
        Data.UpdateBagList(list);
        _host.StepSeconds(0.1f);
    }

    [Fact]
    public void Five_cards_of_a_kind_make_two_pages_with_three_hidden_fillers_and_the_page_buttons_follow_the_page()
    {
        Show(List(3, Six()));
        // Slots count from 1 to 4 on a page, so the fifth card starts again at 1 on the second
        // page. The three fillers that complete 5 cards to 8 do not appear in Cards, nor does the
        // elite biography.
        Assert.Equal([1, 2, 3, 4, 1], Screen.Cards.Select(c => (int)c.Slot));
        Assert.Equal(2, Screen.PageView.TotalPage);
        // Five stars earned out of three levels with three stars each, 3 × 3 = 9.
        Assert.Equal("5/9", Screen.Cards[0].StarText);
        Assert.Equal("传1\n.\n副1", Screen.Cards[0].NameText);
        Assert.Equal((false, true), (Screen.LeftButton.Interactable, Screen.RightButton.Interactable));
        Screen.OnRightClick();
        Assert.Equal(1, Screen.PageView.CurPage);
        Assert.Equal((true, false), (Screen.LeftButton.Interactable, Screen.RightButton.Interactable));
        // Models follow the page: turning to the second page takes the figure from a card of the
        // first and gives one to the fifth card.
        Assert.False(Screen.Cards[0].HasModel);
        Assert.True(Screen.Cards[4].HasModel);
        // A click to the right on the last page must leave the page number at 1 rather than run
        // past the end.
        Screen.OnRightClick();
        Assert.Equal(1, Screen.PageView.CurPage);
        Screen.OnLeftClick();
        Assert.Equal((false, true), (Screen.LeftButton.Interactable, Screen.RightButton.Interactable));
    }

    [Fact]
    public void A_card_in_slot_three_slides_two_slots_to_the_first_and_back_and_opens_its_levels_between()
    {
        Show(List(3, Six()));
        var card = Screen.Cards[2];
        float home = card.HomeX;
        // With true the card slides, and the mask covers the screen while it moves. Tests that
        // pass false read the result straight away without stepping the engine.
        Screen.OnBiographyClick(card, true);
        Assert.True(Screen.MaskShown);
        // Long enough for the slide to finish. Slot 3 lies two slots from the first, so the card
        // ends 2 × MovePos left of its home, and only then are the levels open and the mask gone.
        _host.StepSeconds(0.6f);
        Assert.Equal(home - 2 * Screen.MovePos, card.RectTrans.LocalPosition.X, 2);
        Assert.True(Screen.IsBiographyLevel);
        Assert.False(Screen.MaskShown);
        Assert.Equal([false, false, true, false, false], Screen.Cards.Select(c => c.GameObject.ActiveSelf));
        // A second click on the selected card undoes the selection: it slides home, the levels
        // close and the other cards return.
        Screen.OnBiographyClick(card, true);
        _host.StepSeconds(0.6f);
        Assert.Equal(home, card.RectTrans.LocalPosition.X, 2);
        Assert.False(Screen.IsBiographyLevel);
        Assert.All(Screen.Cards, c => Assert.True(c.GameObject.ActiveSelf));
    }

    [Fact]
    public void After_a_battle_the_challenged_biography_is_selected_again_in_the_first_slot_with_its_levels()
    {
        // The state a battle leaves behind has to be in place before Show: the list's arrival
        // reads the remembered id and type and carries out the pending selection that
        // AddOnBiographyClick requests.
        Data.CurrentBiographyId = 3;
        Data.Type = BiographyType.Ordinary;
        Screen.AddOnBiographyClick();
        Show(List(3, Six()));
        var card = Screen.CurrentBiography!;
        Assert.Equal(3u, card.Table!.Id);
        Assert.Equal(card.HomeX - 2 * Screen.MovePos, card.RectTrans.LocalPosition.X, 2);
        Assert.True(Screen.IsBiographyLevel);
        // The pending request is used up by the selection, so a later list does not select the
        // card again.
        Assert.False(Screen.IsOnNeedBiographyClick);
    }

    [Fact]
    public void The_header_counts_down_only_below_the_maximum_and_its_end_asks_for_the_list()
    {
        Show(List(3, Six()));
        Assert.Equal("挑战次数：  3/3", Screen.ChallengesText);
        // The list's target time is 125 seconds ahead here too. The reset text still reads zero
        // because 3 of 3 challenges leave nothing to recover.
        Assert.Equal("恢复：00:00", Screen.ResetText);
        Data.UpdateBagList(List(2, Six()));
        Assert.StartsWith("恢复：02:0", Screen.ResetText, StringComparison.Ordinal);
        // Opening the screen may already have sent list requests, so the count is taken first and
        // just the one caused by the countdown's end is measured.
        int before = _sent.Readers.Count(r => (r.BigId, r.SmallId) == (20, 5));
        Screen.UpdateReset(true);
        Assert.Equal(before + 1, _sent.Readers.Count(r => (r.BigId, r.SmallId) == (20, 5)));
    }

    [Fact]
    public void Twelve_stars_of_fifteen_mark_the_first_two_rewards_claimable_and_fill_the_bar_to_four_fifths()
    {
        // Four levels with three stars give 12. Against the thresholds 5, 10 and 15 the first two
        // rewards are reached and the third is not, and the bar stands at 12 / 15 = 0.8.
        Show(List(3, Biography(1, 3, 3, 3, 3)));
        // The constructor's level table ends at 400103. This one has a row for 400104 too and is
        // loaded before the click that brings up the levels and the star rewards.
        Load("zhuanji_guanka_data", Encoding.UTF8.GetBytes("关卡编号,传记编号,章节编号,最大次数\n400101,1,40001,3\n400102,1,40001,3\n400103,1,40001,3\n400104,1,40001,3\n"));
        Screen.OnBiographyClick(Screen.Cards[0], false);
        Assert.Equal([true, true, false], Screen.Claimable);
        Assert.Equal([false, false, false], Screen.Claimed);
        Assert.Equal(0.8f, Screen.StarFill, 3);
        Assert.True(Screen.Cards[0].Upgrade);
        // The third chest needs 15 stars, so a click previews its content. The first is claimable,
        // so a click on it sends the claim instead.
        Screen.OnTreasureClick(BiographyTreasureType.Three);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogCommonAward>());
        Screen.OnTreasureClick(BiographyTreasureType.One);
        Assert.Equal(new BiographyStarRewardMessage.Request(1, 1), BiographyStarRewardMessage.Request.Read(_sent.Readers.Last(r => (r.BigId, r.SmallId) == (20, 214))));
    }

    /// <summary>Each tab's card stands its own character's figure; a figure without pictures shows no name, the card's title names it.</summary>
    [Fact]
    public void Each_tabs_cards_stand_their_own_characters_figure_named_only_by_the_card()
    {
        Show(List(3, Six()));
        Assert.Equal([("court_npc_400001", "")], Figures(Screen.Cards[0]));
        Assert.StartsWith("传1", Screen.Cards[0].NameText, StringComparison.Ordinal);
        // The elite tab fills Cards anew, so index 0 now means biography 9 with skeleton 400002,
        // no longer biography 1.
        Screen.OnEliteBiographyClick();
        _host.StepSeconds(0.1f);
        Assert.Equal([("court_npc_400002", "")], Figures(Screen.Cards[0]));
    }

    /// <summary>
    /// Collects the visible figures of a card with the name shown beside each. Inactive children
    /// are fetched too and then filtered by their state in the hierarchy. A missing, destroyed or
    /// hidden label counts as an empty name.
    /// </summary>
    private static List<(string, string)> Figures(ListViewBiography card) =>
        card.GameObject.GetComponentsInChildren<Armature>(true).Where(a => a.GameObject.ActiveInHierarchy)
            .Select(a => (a.ArmatureName, a.NameLabel is { IsDestroyed: false } label && label.GameObject.ActiveInHierarchy ? label.Content : "")).ToList();

    [Fact]
    public void A_claimed_star_reward_reads_claimed_over_its_chest()
    {
        var b = Biography(1, 3, 3, 3, 3);
        // Set before Show because the screen takes the claimed state from the list. Twelve stars
        // also reach the second reward, which must still read as not claimed.
        b.OneReward = true;
        Show(List(3, b));
        Load("zhuanji_guanka_data", Encoding.UTF8.GetBytes("关卡编号,传记编号,章节编号,最大次数\n400101,1,40001,3\n400102,1,40001,3\n400103,1,40001,3\n400104,1,40001,3\n"));
        Screen.OnBiographyClick(Screen.Cards[0], false);
        Assert.Equal([true, false, false], Screen.Claimed);
        var mark = Screen.GameObject.Transform.FindDeep("GetTreasureOneImg")!;
        Assert.Equal("已领取", mark.GameObject.GetComponentsInChildren<Text>(true).Single().Content);
        var chest = Screen.GameObject.Transform.FindDeep("TreasureOneBtn")!.WorldRect;
        // Being active is not enough: the mark has to contain the chest's centre and span at least
        // 90 percent of its width, so a mark shown in the wrong place fails.
        Assert.True(mark.WorldRect.Contains(chest.center) && mark.WorldRect.width >= chest.width * 0.9f, $"the mark {mark.WorldRect} over the chest {chest}");
    }

    [Fact]
    public void A_level_row_shows_its_stars_greys_when_closed_and_its_gift_claims_or_previews()
    {
        var b = Biography(1, 2, 0, 0);
        // Closes the third level, while the second stays open with 0 stars. This separates closed
        // from unfinished: only the closed row turns grey.
        b.DicBiographyLevel[400103].Open = false;
        Show(List(3, b));
        Screen.OnBiographyClick(Screen.Cards[0], false);
        var rows = Screen.LevelRows;
        Assert.Equal([true, true, false], rows[0].Stars);
        Assert.Equal((false, false, true), (rows[0].Grey, rows[1].Grey, rows[2].Grey));
        // A gift shows where the level table names a reward. 400102 has none, while 400103 shows
        // its gift although the level is closed.
        Assert.Equal((true, false, true), (rows[0].GiftShown, rows[1].GiftShown, rows[2].GiftShown));
        rows[2].Button.Press();
        Assert.False(Screen.ChallengePanelShown);
        // Level 400101 is finished, so its gift sends a claim with the biography and level
        // numbers. An unfinished level's gift opens a preview, as a later test shows.
        rows[0].GiftButton.Press();
        Assert.Equal(new BiographyFinishRewardMessage.Request(1, 400101), BiographyFinishRewardMessage.Request.Read(_sent.Readers.Last(r => (r.BigId, r.SmallId) == (20, 246))));
        rows[0].Button.Press();
        Assert.True(Screen.ChallengePanelShown);
        // The button for ten sweeps is limited by the challenges left. Biography gives each level
        // 2, so both the caption and the sent request carry 2.
        Assert.Equal("扫荡2次", Screen.SweepTenText);
        Screen.OnSweepClick(BiographySweepType.Ten);
        Assert.Equal(new BiographySweepMessage.Request(1, 400101, 2), BiographySweepMessage.Request.Read(_sent.Readers.Last(r => (r.BigId, r.SmallId) == (20, 314))));
    }

    [Fact]
    public void Switching_tabs_closes_the_challenge_panel_of_the_list_left()
    {
        Show(List(3, Biography(1, 0, 0, 0)));
        Screen.OnBiographyClick(Screen.Cards[0], false);
        Screen.LevelRows[0].Button.Press();
        Assert.True(Screen.ChallengePanelShown);
        // The panel belongs to a level of the ordinary tab. Left open, it would offer a level that
        // the elite tab does not show.
        Screen.OnEliteBiographyClick();
        Assert.False(Screen.ChallengePanelShown);
        Assert.Empty(Screen.LevelRows);
    }

    [Fact]
    public void A_fresh_list_while_the_challenge_panel_shows_keeps_the_panel_on_the_selected_level()
    {
        Show(List(3, Biography(1, 0, 0, 0)));
        Screen.OnBiographyClick(Screen.Cards[0], false);
        Screen.LevelRows[0].Button.Press();
        Assert.Equal("甲", Screen.TitleText);

        // a sweep's answer sends the list again, with the first level's challenges spent
        var fresh = Biography(1, 0, 0, 0);
        // Biography starts a level with 2 challenges, so 1 makes the new data visible as "1/3".
        // The fresh list holds new objects, so the screen cannot rely on the old level object and
        // has to show the selected level from the new ones.
        fresh.DicBiographyLevel[400101].ChallengeCount = 1;
        Data.UpdateBagList(List(3, fresh));
        _host.StepSeconds(0.1f);

        Assert.True(Screen.ChallengePanelShown);
        Assert.Equal(("甲", "1/3"), (Screen.TitleText, Screen.EverydayText));
    }

    /// <summary>
    /// Each row holds a label, the server's answer and the tip's number, with 0 for no tip. The
    /// same tips sit one code higher for sweeps: 11869 answers challenge code 1 and sweep code 2.
    /// The lambdas touch Screen when invoked, after Show, not while the rows are built.
    /// </summary>
    public static TheoryData<string, Action, uint> Answers => new()
    {
        { "challenge 1", () => Screen.ChallengeBack(1), 11869 },
        { "challenge 2", () => Screen.ChallengeBack(2), 11870 },
        { "challenge 3", () => Screen.ChallengeBack(3), 0 },
        { "sweep 2", () => Screen.SweepBack(new BiographySweepData { Back = 2 }), 11869 },
        { "sweep 3", () => Screen.SweepBack(new BiographySweepData { Back = 3 }), 11870 },
        { "sweep 4", () => Screen.SweepBack(new BiographySweepData { Back = 4 }), 11871 },
        { "sweep 5", () => Screen.SweepBack(new BiographySweepData { Back = 5 }), 0 },
        { "sweep 0 without items", () => Screen.SweepBack(new BiographySweepData()), 0 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_refused_challenge_or_sweep_is_told_by_its_tip_and_a_code_without_tip_by_nothing(string what, Action answer, uint tip)
    {
        Show(List(3, Biography(1, 0, 0, 0)));
        var tips = TipManager.Instance.Shown;
        // Shown is a live list that the same variable sees grow, so the count must be read before
        // the answer is given.
        int before = tips.Count;
        answer();
        if (tip == 0) Assert.Equal(before, tips.Count);
        else Assert.Equal(LanguageTableManager.Instance.GetContent(tip), tips[^1]);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>(), what);
    }

    [Fact]
    public void Rewards_pop_up_for_a_won_sweep_any_granted_star_reward_and_a_finish_reward_with_items()
    {
        Show(List(3, Biography(1, 0, 0, 0)));
        // Two cases that must stay silent: a granted finish reward without items, and a refused
        // star reward even though it lists items.
        Screen.FinishRewardBack(new BiographyFinishRewardData { Back = true });
        Screen.StarRewardBack(new BiographyStarRewardData { Back = false, ItemIdList = [500001], ItemNumberList = [1] });
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        // A star reward needs just the grant; the dialog opens without any items in the answer.
        Screen.StarRewardBack(new BiographyStarRewardData { Back = true });
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        // Closed again so that the next check proves the sweep opened the dialog. The sweep's Back
        // is left at its default 0, which together with items counts as won.
        ZRUIHelper.Instance.GetInstance<DialogReward>().ShowDlg(false);
        Screen.SweepBack(new BiographySweepData { ItemIdList = [500001], ItemNumberList = [20] });
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
    }

    [Fact]
    public void A_level_battle_carries_type_4_site_1_sign_0_and_empty_names_and_an_unfinished_gift_previews()
    {
        var b = Biography(1, 0, 0, 0);
        b.DicBiographyLevel[400101].Finish = false;
        Show(List(3, b));
        Screen.OnBiographyClick(Screen.Cards[0], false);
        // An unfinished level's gift must not send the claim message 20/246; it opens the award
        // dialog under the preview title.
        Screen.LevelRows[0].GiftButton.Press();
        Assert.DoesNotContain(_sent.Readers, r => (r.BigId, r.SmallId) == (20, 246));
        Assert.Equal("奖励预览", ZRUIHelper.Instance.GetInstance<DialogCommonAward>().Title);
        Screen.LevelRows[0].Button.Press();
        Screen.OnChallengeBtnClick();
        var start = BattleStartMessage.Request.Read(_sent.Readers.Last(r => (r.BigId, r.SmallId) == (1, 123)));
        // Chapter 40001 and level 400101 come first, then type 4 and site 1, four empty names, and
        // sign 0.
        Assert.Equal(new BattleStartMessage.Request(40001, 400101, 4, 1, "", "", "", "", 0), start);
        // Starting the battle stores both numbers in the shared data, which is where the
        // re-selection after a battle finds its biography.
        Assert.Equal((1u, 400101u), (Data.CurrentBiographyId, Data.CurrentBiographyLevelId));
    }

    [Fact]
    public void The_purchase_asks_with_its_two_constants_sends_a_bare_request_and_tells_only_its_refusals()
    {
        Show(List(3, Biography(1, 0, 0, 0)));
        Screen.OnBuyCountClick();
        var confirm = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.Equal("今日可购买5次，是否花费100元宝购买1次传记挑战次数？", confirm.MsgText.Content);
        Screen.OnBuyOkClick();
        Assert.Single(_sent.Readers, r => (r.BigId, r.SmallId) == (20, 1));
        var tips = TipManager.Instance.Shown;
        // Code 2 leads to tip 11729 and code 1 to tip 11730, while 0 is accepted without a tip.
        Screen.BuyBack(new BuyBiographyChallengeData { Back = 2 });
        Assert.Equal(LanguageTableManager.Instance.GetContent(11729), tips[^1]);
        Screen.BuyBack(new BuyBiographyChallengeData { Back = 1 });
        Assert.Equal(LanguageTableManager.Instance.GetContent(11730), tips[^1]);
        int before = tips.Count;
        Screen.BuyBack(new BuyBiographyChallengeData { Back = 0 });
        Assert.Equal(before, tips.Count);
        Assert.Equal("挑战次数：  3/3", Screen.ChallengesText); // a purchase's answer changes no count
    }

    [Fact]
    public void A_closed_biography_names_the_one_before_it_and_a_finished_one_lowers_its_stars()
    {
        // Biography 1 names 2 as its next chapter, and this link is what lets the locked card 2
        // tell which biography has to be passed first.
        Load("zhuanji_data", Encoding.UTF8.GetBytes("编号,类型,开启等级,传记名,传记名男,下一个章节\n1,1,1,甄传,甄传,2\n2,1,1,沈传,沈传,0\n"));
        var open = Biography(1, 3, 3, 3);
        var closed = Biography(2, 0);
        closed.Open = false;
        Show(List(3, open, closed));
        var (done, locked) = (Screen.Cards[0], Screen.Cards[1]);
        Assert.Equal(("通关甄传后开启", ""), (locked.LevelText, done.LevelText));
        // A finished card carries its stars at -373 instead of -345.8, which is 27.2 units lower.
        Assert.Equal((true, new System.Numerics.Vector2(-66.7f, -373f)), (done.Finished, done.StarPosition));
        Assert.Equal((false, new System.Numerics.Vector2(-66.7f, -345.8f)), (locked.Finished, locked.StarPosition));
        // A press on a closed card must neither select it nor raise the mask, which would block
        // the screen with no slide to remove it.
        locked.Button.Press();
        Assert.False(Screen.IsBiographyLevel);
        Assert.False(Screen.MaskShown);
    }
}
