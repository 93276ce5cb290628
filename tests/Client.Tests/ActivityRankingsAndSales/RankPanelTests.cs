/*
 * Drives the ranking panels headless and checks the texts, visibility, models and uploads that
 * result. A test typically opens a panel with ShowActivity under an activity id, then feeds it
 * from two sides: configuration text through GetHttpActivityInfoList, and a ranking reply through
 * an Update method of the shared DialogActivityData, which the open panel answers by redrawing.
 * The panels, tables, player and models sit behind static instances, so the constructor sets up
 * the player and tables before each test. Tests that check uploads clear the sender after opening
 * the panel, so only the step under test is counted.
 */
namespace Client.Tests.ActivityRankingsAndSales;

/// <summary>The ranking panels: the places, the first place, the own place and its fall-backs, the rewards by place, the models.</summary>
public sealed class RankPanelTests : IDisposable
{
    /// <summary>
    /// Collects the uploads the panels send; Readers holds one entry per upload, and its fields
    /// must be read in the order they were written.
    /// </summary>
    private readonly RecordingSender _sent;
    private readonly LogCapture _log;

    /// <summary>
    /// The player's only-id as text. Ranking rows carry the same id as the number 777001, so a
    /// match has to bridge the two types.
    /// </summary>
    private const string OwnId = "777001";

    /// <summary>
    /// xunit builds a new instance for each test case, so this runs before each one. The engine
    /// host comes first, then the recorders and the two tables the panels read.
    /// </summary>
    public RankPanelTests()
    {
        EngineHost.CreateHeadless();
        _sent = RecordingSender.Install();
        _log = new LogCapture();
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        // The clock is in milliseconds while the configuration times are in seconds: 1,700,000,000
        // s falls between StartTime 1,600,000,000 and OverTime 1,800,000,000, so the activity is
        // running.
        CommonVariable.ApplyTimeSync(1_700_000_000_000);
        UserInfo.Instance.dwUserOnlyId = OwnId;
        UserInfo.Instance.strName = "静如";
        // These two values come back as the own value of the panels: 27238 on the combat power and
        // official panels, 12 on the level panel.
        UserInfo.Instance.EmbattleCombatPower = 27238;
        UserInfo.Instance.dwUserLevel = 12;
    }

    public void Dispose()
    {
        // Models live in the shared ChangeSkinSystem and would otherwise outlast the test that
        // made them.
        ChangeSkinSystem.Instance.Clear(true);
        _log.Dispose();
    }

    /// <summary>The log's errors but the configuration fetch's (no web server in these tests).</summary>
    private IEnumerable<string> PanelErrors => _log.Faults.Where(static e => !e.StartsWith("网络错误", StringComparison.Ordinal));

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>
    /// The four time fields without braces or a trailing comma, to be spliced into a larger JSON
    /// text. The broken configurations reuse it so that they fail for something other than missing
    /// times.
    /// </summary>
    private const string Times = "\"StartTime\":1600000000,\"OverTime\":1800000000,\"RewardStartTime\":1600000000,\"RewardOverTime\":1900000000";

    // three places: two items, none, one
    private const string Config = "{" + Times + ",\"ImgName\":\"Rank\",\"Describe\":\"冲榜\",\"Rank\":3," +
        "\"RewardItemIdList\":[{\"ItemIdList\":[101003,500001]},{\"ItemIdList\":[]},{\"ItemIdList\":[101000]}]," +
        "\"RewardItemNumberList\":[{\"ItemNumberList\":[3,5000]},{\"ItemNumberList\":[]},{\"ItemNumberList\":[2]}]}";

    /// <summary>
    /// Only id, place, name and value vary. The frame and VIP level are fixed and nonzero, and the
    /// first-place block is expected to show both pictures for such a row.
    /// </summary>
    private static CombatPowerRankInfoData Row(ulong id, int rank, string name, uint value) =>
        new() { OnlyId = id, Rank = rank, Name = name, CombatPower = value, AvatarId = 1, AvatarFrameId = 2, VipLevel = 3 };

    /// <summary>
    /// Opens the panel without any configuration or reply of the test's own; each test supplies
    /// those afterwards.
    /// </summary>
    private static DialogActivityCombatPowerRank OpenCombat(uint id = 9020)
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityCombatPowerRank>();
        page.ShowActivity(id, true);
        return page;
    }

    [Fact]
    public void The_places_come_by_rank_with_the_first_place_block_and_the_own_place_found_by_only_id_over_a_namesake()
    {
        var page = OpenCombat();
        _sent.Clear();
        page.GetHttpActivityInfoList(Config);
        // A configuration that reads is followed by exactly one upload, 155/19, which begins with
        // the activity id.
        var upload = Assert.Single(_sent.Readers);
        Assert.Equal((155, 19, 9020u), ((int)upload.BigId, (int)upload.SmallId, upload.ReadUint32()));

        // a robot carries the player's name at place 5; the player's own row (its only-id) is place 4
        Data.UpdateCombatPowerRank(new UpdateCombatPowerRankData
        {
            ActivityId = 9020,
            CombatPowerRankList = { Row(90101, 3, "宫女小红", 31000), Row(90001, 1, "宫女小翠", 52000), Row(777001, 4, "静如", 27238), Row(90102, 5, "静如", 1000), Row(90002, 2, "林婉儿", 40000) },
        });
        // The rows were sent in the order 3, 1, 4, 5, 2, so this text also proves the sorting by
        // rank.
        Assert.Equal(["第1名 宫女小翠 52000", "第2名 林婉儿 40000", "第3名 宫女小红 31000", "第4名 静如 27238", "第5名 静如 1000"],
            page.listViewRankList.Select(static r => r.rankTxt.Content + " " + r.nameTxt.Content + " " + r.valueNumberTxt.Content));
        Assert.All(page.listViewRankList, static r => Assert.Equal("战力：", r.valueTxt.Content));
        // The own place is 4 and not the namesake's 5, because an only-id match goes before a name
        // match. It is shown as a bare number, without the 第…名 wording of the rows.
        Assert.Equal(("宫女小翠", "战力：52000", "4", "27238"), (page.nameTxt.Content, page.leaderValueTxt.Content, page.myRankTxt.Content, page.ownValueTxt.Content));
        Assert.Equal(("我的排名：", "我的战力：", "战力排行"), (page.myRankWordsTxt.Content, page.ownWordsTxt.Content, page.rankRewardTxt.Content));
        Assert.True(page.headFrameImg.GameObject.ActiveSelf && page.vipImg.GameObject.ActiveSelf);
        Assert.Empty(PanelErrors);
    }

    [Fact]
    public void Without_the_own_only_id_the_last_row_with_the_exact_name_gives_the_place()
    {
        // The second name ends in a space, so it is not an exact match for 静如. That leaves rows 1
        // and 3, and the later one wins: place 3.
        var rows = new ActivityRankPanel.RankEntry[] { new(1, 1, "静如", 9, 0, 0, 0), new(2, 2, "静如 ", 8, 0, 0, 0), new(3, 3, "静如", 7, 0, 0, 0) };
        Assert.Equal(3, ActivityRankPanel.OwnPlace(rows, OwnId, "静如"));
        // With "2" as the own id, row 2 is taken although its name does not match exactly. When
        // neither id nor name is found the result is null, which lets a panel turn to its
        // fall-back.
        Assert.Equal(2, ActivityRankPanel.OwnPlace(rows, "2", "静如"));
        Assert.Null(ActivityRankPanel.OwnPlace(rows, OwnId, "沈清"));
    }

    /// <summary>
    /// Each panel looks for its own leaderboard: a record on board 1004 serves the level panel but
    /// not the combat one. For consumption and pay the own amount must also be above zero, so the
    /// same record with amount 0 still reads 未上榜. The combat and level cases leave the amount
    /// unused.
    /// </summary>
    public static TheoryData<string, uint, uint, string> Fallbacks => new()
    {
        // panel, board holding a record, own amount, shown
        { "combat", 1000, 0, "17" },
        { "combat", 1004, 0, "未上榜" },
        { "level", 1004, 0, "17" },
        { "consume", 3001, 5, "17" },
        { "consume", 3001, 0, "未上榜" },
        { "pay", 3000, 6, "17" },
        { "pay", 3000, 0, "未上榜" },
    };

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void A_player_off_the_list_sees_the_leaderboard_place_of_the_panel_board_or_the_off_list_text(string panel, uint board, uint own, string shown)
    {
        // Place 17 differs from the only listed row's place 1, so a shown 17 can only come from
        // this record. It is added before the panel opens and draws.
        ZRDataSubjectManager.Instance.GetData<DialogRankData>().ListOwnRankData.Add(new OwnRankData { RankId = board, Ranking = 17 });
        ActivityRankPanel page;
        switch (panel)
        {
            case "combat":
                page = OpenCombat();
                Data.UpdateCombatPowerRank(new UpdateCombatPowerRankData { ActivityId = 9020, CombatPowerRankList = { Row(90001, 1, "宫女小翠", 52000) } });
                break;
            case "level":
                page = ZRUIHelper.Instance.GetInstance<DialogActivityLevelRank>();
                page.ShowActivity(9021, true);
                Data.UpdateLevelRank(new UpdateLevelRankData { ActivityId = 9021, LevelRankList = { new LevelRankInfoData { OnlyId = 90001, Rank = 1, Name = "宫女小翠", Level = 48 } } });
                // The own level 12 comes from UserInfo, since the level reply is given no own
                // amount here.
                Assert.Equal(("等级：48", "12"), (page.leaderValueTxt.Content, page.ownValueTxt.Content));
                break;
            case "consume":
                page = ZRUIHelper.Instance.GetInstance<DialogActivityConsumeRank>();
                page.ShowActivity(9024, true);
                Data.UpdateConsumeRank(new UpdateConsumeRankData { ActivityId = 9024, UseconsumeNum = own, ConsumeRankList = { new ConsumeRankInfoData { OnlyId = 90001, Rank = 1, Name = "宫女小翠", ConsumeNum = 12000 } } });
                // Here the own value comes from the reply's UseconsumeNum, and the same number
                // decides whether the leaderboard place may be shown.
                Assert.Equal(("消费：12000", own.ToString(System.Globalization.CultureInfo.InvariantCulture)), (page.leaderValueTxt.Content, page.ownValueTxt.Content));
                break;
            default:
                page = ZRUIHelper.Instance.GetInstance<DialogActivityPayRank>();
                page.ShowActivity(9023, true);
                Data.UpdatePayRank(new UpdatePayRankData { ActivityId = 9023, UserpayNum = own, PayRankList = { new PayRankInfoData { OnlyId = 90001, Rank = 1, Name = "宫女小翠", PayNum = 648 } } });
                Assert.Equal("充值：648", page.leaderValueTxt.Content);
                break;
        }
        Assert.Equal(shown, page.myRankTxt.Content);
    }

    [Theory]
    [InlineData("Rank", true)]
    [InlineData("", false)]
    public void A_title_picture_without_its_art_reads_as_the_activitys_name_and_none_named_draws_nothing(string imgName, bool drawn)
    {
        // A one-row activity table in which 9020 is named 势力排行, the text expected in place of the
        // missing picture.
        ActivityTableManager.Instance.Load("activity_data", System.Text.Encoding.UTF8.GetBytes("编号,活动名称,显示区域,类别,排序,活动类型,活动有效性\n9020,势力排行,3,4,1,200,1\n"));
        var page = OpenCombat();
        page.GetHttpActivityInfoList(Config.Replace("\"ImgName\":\"Rank\"", "\"ImgName\":\"" + imgName + "\"", StringComparison.Ordinal));
        // ArtText holds the activity's name in both cases; only Enabled tells whether it is drawn.
        Assert.Equal((drawn, "势力排行"), (page.titleImg.Enabled, page.titleImg.ArtText));
    }

    [Fact]
    public void An_empty_ranking_hides_the_first_place_block_and_asks_for_no_model()
    {
        var page = OpenCombat();
        // NextRoleId moves on when a model is made, so an unchanged value after the reply means
        // that no model was created.
        uint before = ChangeSkinSystem.Instance.NextRoleId;
        _sent.Clear();
        Data.UpdateCombatPowerRank(new UpdateCombatPowerRankData { ActivityId = 9020 });
        Assert.Empty(page.listViewRankList);
        Assert.False(page.nameTxt.GameObject.ActiveSelf || page.headImg.GameObject.ActiveSelf || page.leaderValueTxt.GameObject.ActiveSelf);
        Assert.Equal("未上榜", page.myRankTxt.Content);
        Assert.Equal(before, ChangeSkinSystem.Instance.NextRoleId);
        Assert.Empty(_sent.Readers);
    }

    [Fact]
    public void The_rewards_show_one_row_per_place_and_a_reply_in_that_view_brings_back_the_places_keeping_the_buttons()
    {
        var page = OpenCombat();
        page.GetHttpActivityInfoList(Config);
        page.lookRewardBtn.Press();
        // A place without rewards keeps its row with an empty item list, so the second place is
        // not skipped and the third keeps its number.
        Assert.Equal(["第1名: 3,5000", "第2名: ", "第3名: 2"],
            page.listViewRankRewardList.Select(static r => r.rankText.Content + ": " + string.Join(",", r.listViewRewardItemList.Select(static i => i.numberTxt.Content))));
        Assert.Equal(101003u, page.listViewRankRewardList[0].listViewRewardItemList[0].TableData!.Id);
        Assert.Equal(("排行奖励", false, true), (page.rankRewardTxt.Content, page.lookRewardBtn.GameObject.ActiveSelf, page.lookRankBtn.GameObject.ActiveSelf));

        // The reply switches the visible list back to the places, but the caption 排行奖励 and the
        // look-rank button stay as the reward view left them. Pressing that button afterwards
        // brings caption and buttons in line with the list.
        Data.UpdateCombatPowerRank(new UpdateCombatPowerRankData { ActivityId = 9020, CombatPowerRankList = { Row(90001, 1, "宫女小翠", 52000) } });
        Assert.True(page.RankListView.GameObject.ActiveSelf);
        Assert.False(page.RankRewardListView.GameObject.ActiveSelf);
        Assert.Equal(("排行奖励", true), (page.rankRewardTxt.Content, page.lookRankBtn.GameObject.ActiveSelf));

        page.lookRankBtn.Press();
        Assert.Equal(("战力排行", true, false), (page.rankRewardTxt.Content, page.lookRewardBtn.GameObject.ActiveSelf, page.lookRankBtn.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The cases are: no times at all, two places with rewards for only one, zero places with an
    /// unknown field, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"Rank\":1}")]
    [InlineData("{" + Times + ",\"Rank\":2,\"RewardItemIdList\":[{\"ItemIdList\":[1]}],\"RewardItemNumberList\":[{\"ItemNumberList\":[1]}]}")]
    [InlineData("{" + Times + ",\"Rank\":0,\"Unknown\":1}")]
    [InlineData("not json")]
    public void A_configuration_that_does_not_read_starts_nothing_and_sends_nothing(string text)
    {
        var combat = OpenCombat();
        var consume = ZRUIHelper.Instance.GetInstance<DialogActivityConsumeRank>();
        consume.ShowActivity(9024, true);
        // Both panels are open by now, so uploads made while opening are dropped and the empty
        // check covers the two configuration calls alone.
        _sent.Clear();
        combat.GetHttpActivityInfoList(text);
        consume.GetHttpActivityInfoList(text);
        Assert.Empty(_sent.Readers);
        Assert.Null(combat.CountDown);
        // the combat panel names its failure; the consumption panel stays silent
        Assert.Equal(["活动ID：9020,类型：战力排行,读取Json失败"], PanelErrors);
    }

    [Fact]
    public void A_reply_while_hidden_is_drawn_when_the_panel_is_shown_again()
    {
        var combat = OpenCombat();
        combat.ShowDlg(false);
        Data.UpdateCombatPowerRank(new UpdateCombatPowerRankData { ActivityId = 9020, CombatPowerRankList = { Row(90001, 1, "宫女小翠", 52000) } });
        Assert.Empty(combat.listViewRankList);

        // The grade names come from this table, so it is loaded before the official panel draws:
        // grade 6 becomes 正七品, while 99 has no row and is shown as the number itself.
        OfficialPromoteTableManager.Instance.Load("guanpin_promote_data", Resources.LoadBytes("csvData/guanpin_promote_data.csv")!);
        var official = ZRUIHelper.Instance.GetInstance<DialogActivityOfficialRank>();
        official.ShowActivity(9022, true);
        official.ShowDlg(false);
        Data.UpdateOfficialRank(new UpdateOfficialRankData { ActivityId = 9022, OfficialRankList =
        {
            new OfficialRankInfoData { OnlyId = 90001, Rank = 1, Name = "宫女小翠", Official = 6 },
            new OfficialRankInfoData { OnlyId = 90002, Rank = 2, Name = "宫女小红", Official = 99 }, // a grade without a row
        } });
        Assert.Empty(official.listViewRankList);

        official.ShowDlg(true);
        // grades by their rank names, as the rows' 官品 caption asks
        Assert.Equal(["正七品", "99"], official.listViewRankList.Select(r => r.valueNumberTxt.Content));
        // The official panel ranks by grade, yet its own value is the player's combat power,
        // 27238.
        Assert.Equal(("正七品", "27238"), (official.leaderValueTxt.Content, official.ownValueTxt.Content));
        combat.ShowDlg(true);
        Assert.Single(combat.listViewRankList);
    }

    [Fact]
    public void Hiding_removes_the_panel_own_models_and_leaves_another_screen_model_of_the_player()
    {
        // A model under the player's id that belongs to no panel, standing for another screen. The
        // panel must neither list it among its Models nor remove it.
        var city = ChangeSkinSystem.Instance.Create(OwnId, null);
        Assert.NotNull(city);
        var page = OpenCombat();
        Assert.NotEmpty(page.Models);
        Assert.DoesNotContain(city!.Id, page.Models);

        // the player leads: the panel's own model is reused, not made again
        uint next = ChangeSkinSystem.Instance.NextRoleId;
        Data.UpdateCombatPowerRank(new UpdateCombatPowerRankData { ActivityId = 9020, CombatPowerRankList = { Row(777001, 1, "静如", 27238) } });
        Assert.Equal(next, ChangeSkinSystem.Instance.NextRoleId);
        Assert.Single(page.Models);

        // Copied first, because hiding empties Models and the ids are still needed to check that
        // each model is gone.
        var made = page.Models.ToList();
        page.ShowDlg(false);
        Assert.Empty(page.Models);
        Assert.All(made, id => Assert.False(ChangeSkinSystem.Instance.GetRoleSkin(id, out _)));
        Assert.True(ChangeSkinSystem.Instance.GetRoleSkin(city.Id, out var kept) && !kept!.IsDestroyed);
    }

    // the built-in server lists the player under its store number: found by name, the leader is the player's own model
    [Fact]
    public void A_leader_found_as_the_player_by_name_shows_the_players_own_model()
    {
        var page = OpenCombat();
        uint next = ChangeSkinSystem.Instance.NextRoleId;
        _sent.Clear();
        // Row id 5 is not the player's only-id, so the match rests on the name 静如 alone.
        Data.UpdateCombatPowerRank(new UpdateCombatPowerRankData { ActivityId = 9020, CombatPowerRankList = { Row(5, 1, "静如", 27238), Row(90103, 2, "尚宫秦婉", 18189) } });
        Assert.Equal(("静如", "1"), (page.nameTxt.Content, page.myRankTxt.Content));
        // No new model and no upload: the panel reuses the model it already made for the player.
        Assert.Equal(next, ChangeSkinSystem.Instance.NextRoleId);
        Assert.Single(page.Models);
        Assert.Empty(_sent.Readers);
    }

    /// <summary>
    /// Fields are split by ||, places by &amp;&amp; and items by commas; the fifth field holds item
    /// ids, the sixth counts, the seventh the number of places. So
    /// 101003,500001,101000&amp;&amp;101000 with 3,5000,1&amp;&amp;2 and 2 places gives two tiers.
    /// A missing count becomes 0 (two ids with count 3 give 3,0), and an empty place gives 0=0. A
    /// place number that is 0, empty or not a number gives no tiers, as does a text that ends
    /// early.
    /// </summary>
    public static TheoryData<string, string> OfficialTexts => new()
    {
        // text, tiers as "ids=counts" per place
        { "1600000000,1800000000||1600000000,1900000000||Official||官品冲榜||101003,500001,101000&&101000||3,5000,1&&2||2", "101003,500001,101000=3,5000,1|101000=2" },
        { "1,2||3,4||a||b||101003||3||0", "" },
        { "1,2||3,4||a||b||101003||3||", "" },
        { "1,2||3,4||a||b||101003||3||x", "" },
        { "1,2||3,4||a||b||&&101000||&&2||2", "0=0|101000=2" },
        { "1,2||3,4||a||b||101003,101000||3||1", "101003,101000=3,0" },
        { "1,2||3,4", "" },
    };

    [Theory]
    [MemberData(nameof(OfficialTexts))]
    public void The_official_text_gives_one_tier_per_place_and_is_forwarded_as_fetched(string text, string tiers)
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityOfficialRank>();
        page.ShowActivity(9022, true);
        _sent.Clear();
        page.GetHttpActivityInfoList(text);
        Assert.Equal(tiers, string.Join("|", page.Tiers().Select(static t => string.Join(",", t.ItemIds) + "=" + string.Join(",", t.Counts))));
        // The text is uploaded unchanged even when it gave no tiers, unlike the combat panel,
        // which sends nothing for a configuration it cannot read.
        var upload = Assert.Single(_sent.Readers);
        Assert.Equal((155, 25, 9022u, text), ((int)upload.BigId, (int)upload.SmallId, upload.ReadUint32(), upload.ReadString()));
    }
}
