/*
 * Tests the VIP dialog's preference plan (kind 1000) and fund (kind 1001) over two small tables.
 * Plans pushes both records into DialogPayData, the dialog is shown, and a tab handler brings one
 * plan to the front; purchase and draw then work on that plan. Requests are read back through Buys
 * and Draws, while answers are fed into the data object by hand. The constructor gives the player
 * VIP 3, 5000 gold and level 10, enough to buy either plan, and tests lower these where a guard
 * should stop them.
 */
namespace Client.Tests.Shop;

/// <summary>The VIP screen's investment tabs over small invest tables: prices, the purchase's guards and routing, the step rows, draws and dots.</summary>
public sealed class InvestTabTests
{
    /// <summary>
    /// The preference plan costs 1288 gold and needs VIP 2; the fund costs 98 and needs VIP 3. The
    /// fund's empty level list is a case of its own for the parser.
    /// </summary>
    private const string Kinds = "投资编号,投资名称,货币类型,货币数量,奖励倍数,等级,凤权等级,奖励领取次数\n"
        + "1000,优惠投资,1,1288,10,\"1,2\",2,3\n"
        + "1001,成长基金,1,98,5,,3,3\n";

    /// <summary>
    /// The sort header ends in a blank and is quoted to keep it. Steps 1 and 2 belong to plan 1000
    /// and give items; 101 and 102 belong to the fund, give 300 and 500 gold and have the levels 10
    /// and 20 as their conditions.
    /// </summary>
    private const string Steps = "编号,说明信息,投资,\"排序 \",条件值,获得道具,获得数量,获得元宝\n"
        + "1,第一天,1000,1,1,\"100103,x,101001\",\"2,x,3\",0\n" // a gap at position 1
        + "2,第二天,1000,2,2,101003,1,0\n"
        + "101,十级,1001,1,10,,,300\n"
        + "102,二十级,1001,2,20,,,500\n";

    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent;

    public InvestTabTests()
    {
        // The shipped tables are cleared and loaded first, then the two invest tables get the rows
        // above in place of whatever an earlier test left in the shared instances.
        foreach (var (table, file) in new (IConfigTable, string)[]
                 {
                     (LanguageTableManager.Instance, "client_tishi_data"), (ItemTableManager.Instance, "item_data"), (VIPTableManager.Instance, "privilege_data"),
                 })
        {
            table.ClearTable();
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        }
        InvestKindTableManager.Instance.ClearTable();
        InvestKindTableManager.Instance.Load("touzi_kind_data", System.Text.Encoding.UTF8.GetBytes(Kinds));
        InvestTableManager.Instance.ClearTable();
        InvestTableManager.Instance.Load("cz_touzi_data", System.Text.Encoding.UTF8.GetBytes(Steps));
        StageManager.Instance.ChangeStage<MainSceneStage>(null);
        _host.StepUntil(() => !StageManager.Instance.IsChanging);
        _sent = RecordingSender.Install();
        // Gives the dialog's data an entry for each of the VIP levels 1 to 16, since the screen
        // under test also holds the VIP gifts.
        ZRDataSubjectManager.Instance.GetData<DialogVIPData>().InitVip(Enumerable.Range(1, 16).ToDictionary(i => (uint)i, i => new VIP { Id = (uint)i, BuyTime = 1 }));
        (UserInfo.Instance.dwUserVipLevel, UserInfo.Instance.dwUserGold, UserInfo.Instance.dwUserLevel) = (3, 5000, 10);
    }

    private static DialogPayData Pay => ZRDataSubjectManager.Instance.GetData<DialogPayData>();

    private static DialogVIP Screen => ZRUIHelper.Instance.GetInstance<DialogVIP>();

    private static string Lang(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// Builds a record's steps by id; Back set to true marks a step whose reward has been drawn. A
    /// repeated id throws.
    /// </summary>
    private static Dictionary<uint, PayGoods> Drawn(params (uint Id, bool Back)[] steps) => steps.ToDictionary(s => s.Id, s => new PayGoods { Id = s.Id, Back = s.Back });

    /// <summary>
    /// Pushes both records with their steps undrawn. The 800 to draw is the sum of the fund's 300
    /// and 500, and the 2 days show up in the preference tab's day text.
    /// </summary>
    private static void Plans(bool preferenceBought, bool fundBought)
    {
        Pay.InitPreferenceInvest(new Preference { preferenceIsInvest = preferenceBought, preferenceInvestGetDays = 2, preferenceLoginInDays = 1, preferenceInvestDic = Drawn((1, false), (2, false)) });
        Pay.InitFundInvest(new Fund { fundIsInvest = fundBought, canGetReward = 800, fundInvestDic = Drawn((101, false), (102, false)) });
    }

    /// <summary>
    /// Reads the 21/4 purchases as plan id, then type byte: 1 for the preference plan, 2 for the
    /// fund.
    /// </summary>
    private List<(uint Id, byte Type)> Buys() => _sent.Readers.Where(r => r.BigId == 21 && r.SmallId == 4).Select(r => (r.ReadUint32(), r.ReadUint8())).ToList();

    /// <summary>
    /// Reads the 21/5 draws, whose body starts with the step's id.
    /// </summary>
    private List<uint> Draws() => _sent.Readers.Where(r => r.BigId == 21 && r.SmallId == 5).Select(r => r.ReadUint32()).ToList();

    [Fact]
    public void The_tables_keep_list_positions_and_read_the_sort_header_with_its_blank()
    {
        // The x at position 1 is skipped but leaves its gap, so the keys are 0 and 2 in both
        // lists. Items and numbers are matched by these keys; closing the gap in one list alone
        // would pair 101001 with the wrong number.
        var row = InvestTableManager.Instance[1];
        Assert.Equal(new Dictionary<int, uint> { [0] = 100103, [2] = 101001 }, row.PropList);
        Assert.Equal(new Dictionary<int, uint> { [0] = 2, [2] = 3 }, row.PropNumList);
        // Ranks 1 and 2 can come out only if the column is found under the header with its
        // trailing blank.
        Assert.Equal((1000u, 1u, 2u), (row.InvestId, row.Rank, InvestTableManager.Instance[2].Rank));
        var kind = InvestKindTableManager.Instance[1000];
        Assert.Equal(("优惠投资", 1288u, 10u, 2u), (kind.investName, kind.moneyNum, kind.rewardMultiple, kind.vipLevel));
        Assert.Equal(new Dictionary<int, uint> { [0] = 1, [1] = 2 }, kind.level);
    }

    /// <summary>
    /// The hundreds are not split further: 1288 gives 12, 8 and 8, while 98 gives 0, 9 and 8.
    /// </summary>
    [Theory]
    [InlineData(1288u, 12u, 8u, 8u)]
    [InlineData(98u, 0u, 9u, 8u)]
    public void The_price_digits_keep_the_hundreds_whole(uint money, uint hundreds, uint tens, uint ones) =>
        Assert.Equal((hundreds, tens, ones), DialogVIP.PriceDigitsOf(money));

    /// <summary>
    /// The two tabs check in different orders. With VIP 1 and 100 gold the preference plan lacks
    /// both and names the VIP (10363); with VIP 1 and 10 gold the fund lacks both and names the
    /// gold (10302). The other two rows fail on one condition each.
    /// </summary>
    public static TheoryData<bool, uint, uint, uint> Guards => new()
    {
        // fund tab, VIP, gold, tip
        { false, 1, 100, 10363 },
        { true, 1, 10, 10302 }, // both short: the fund names the gold
        { true, 1, 5000, 10363 },
        { false, 5, 100, 10302 },
    };

    [Theory]
    [MemberData(nameof(Guards))]
    public void A_purchase_short_of_VIP_or_gold_tips_and_sends_nothing(bool fund, uint vip, uint gold, uint tip)
    {
        Plans(false, false);
        // The dialog opens while the constructor's VIP 3 and 5000 gold still hold. They are
        // lowered afterwards, so the guard must read them at the press and not keep values from
        // the opening.
        Screen.ShowDlg(true);
        (UserInfo.Instance.dwUserVipLevel, UserInfo.Instance.dwUserGold) = (vip, gold);
        if (fund) Screen.FundInvestOnclick();
        else Screen.PreferenceInvestInvestOnclick();
        Screen.InverstBtnRemind();
        Assert.Equal(Lang(tip), TipManager.Instance.Last);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        Assert.Empty(Buys());
    }

    [Fact]
    public void The_purchase_names_the_front_tabs_plan_whatever_record_came_last()
    {
        Plans(false, false);
        Screen.ShowDlg(true);
        Screen.FundInvestOnclick();
        // The preference record arrives while the fund's tab is in front, so the rows must stay
        // 101 and 102 and the price asked must be 98. The new record counts once its own tab is
        // opened: a single row, step 2.
        Pay.InitPreferenceInvest(new Preference { preferenceInvestDic = Drawn((2, false)) }); // the other plan's push
        Assert.Equal(new uint[] { 101, 102 }, Screen.InvestRows.Select(r => r.pay!.Id));
        Screen.InverstBtnRemind();
        Assert.Contains("98", ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().MsgText.Content);
        // Calls the sending step directly instead of pressing the confirmation's button. The first
        // purchase must name the fund and the second, after the tab change, the preference plan.
        Screen.InvestBtnOnclick();
        Screen.PreferenceInvestInvestOnclick();
        Assert.Equal(new uint[] { 2 }, Screen.InvestRows.Select(r => r.pay!.Id));
        Screen.InvestBtnOnclick();
        Assert.Equal(new (uint, byte)[] { (1001, 2), (1000, 1) }, Buys());
    }

    public static TheoryData<string, int, string?> Answers => new()
    {
        // the VIP gift's and the plan's codes differ: 18/2 gives 1 VIP and 2 gold, 21/4 gives 2 gold and 3 VIP
        { "18/2", 1, "VIP等级不足" },
        { "18/2", 2, "元宝不足" },
        { "21/4", 2, "元宝不足" },
        { "21/4", 3, "VIP等级不足" },
        { "21/4", 4, null },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_purchase_answers_tip_by_their_own_codes(string message, int code, string? tip)
    {
        Plans(false, false);
        Screen.ShowDlg(true);
        int tips = TipManager.Instance.Shown.Count;
        if (message == "18/2")
        {
            // The gift's purchase is made before its answer is played, and the answer carries the
            // selected gift's id.
            Screen.SureOnClick();
            ZRDataSubjectManager.Instance.GetData<DialogVIPData>().InitVipIsCanBuy(new CanBuy { id = Screen.SelectId, num = (byte)code });
        }
        else
        {
            Screen.FundInvestOnclick();
            // The answer names the fund, whose tab is in front. Codes other than 1 must leave the
            // plan unbought, which the next line checks.
            Pay.InitInvestBtn(new CmdInvestBtnMessageData { num = (ushort)code, investType = InvestType.fundInvest });
            Assert.False(Screen.InvestBought);
        }
        Assert.Equal(tip, TipManager.Instance.Shown.Skip(tips).SingleOrDefault());
    }

    [Fact]
    public void A_bought_answer_marks_the_plan_and_sets_its_dot()
    {
        Plans(false, false);
        Screen.ShowDlg(true);
        Screen.PreferenceInvestInvestOnclick();
        // Code 1 alone, without a new record, turns the plan into a bought one. Its first step is
        // undrawn, so the tab's dot at index 1 lights as well.
        Pay.InitInvestBtn(new CmdInvestBtnMessageData { num = 1, investType = InvestType.preferenceInvest });
        Assert.True(Screen.InvestBought);
        Assert.True(Screen.dialogPublicUI!.listViewToggleList[1].upgradeImg.GameObject.ActiveSelf);
    }

    /// <summary>
    /// At level 10 step 101 (level 10) is due and step 102 (level 20) is not, and the button's
    /// sprite tells them apart. Drawing the waiting step tips its level and sends nothing, so 101
    /// is the single draw recorded.
    /// </summary>
    [Fact]
    public void A_bought_funds_step_within_the_level_is_due_and_draws_one_above_it_waits_and_tips()
    {
        Plans(true, true);
        Screen.ShowDlg(true);
        Screen.FundInvestOnclick();
        Assert.True(Screen.InvestBought);
        Assert.Equal(Lang(10671) + Lang(10040) + "800", Screen.MayDrawText);
        var (due, waiting) = (Screen.InvestRows[0], Screen.InvestRows[1]);
        Assert.Equal(("button_Universal_red_button_3", "button_Universal_red_button_2"), (due.ButtonSprite, waiting.ButtonSprite));
        Assert.Equal(("十级", "300"), (due.DayText, due.Rewards.Single().CountText));
        Assert.Equal(300, due.RewardPadding);

        waiting.Draw();
        Assert.Equal("等级达到20级才能购买", TipManager.Instance.Last);
        due.Draw();
        Assert.Equal([101u], Draws());
    }

    [Fact]
    public void Preference_rows_walk_their_rewards_by_position_and_pad_by_their_number()
    {
        Plans(true, false);
        Screen.ShowDlg(true);
        Screen.PreferenceInvestInvestOnclick();
        var first = Screen.InvestRows[0];
        Assert.Equal(("第1天", "第一天"), (first.DayText, first.DrawInfo));
        Assert.Equal(new uint[] { 100103, 101001 }, first.Rewards.Select(r => r.propsId));
        Assert.Equal(new[] { "2", "3" }, first.Rewards.Select(r => r.CountText));
        // Padding depends on the number of rewards: 170 for the two of step 1, 300 for the one of
        // step 2. The gap in step 1's lists does not count as a reward.
        Assert.Equal(170, first.RewardPadding);
        Assert.Equal(300, Screen.InvestRows[1].RewardPadding);
        Assert.Equal("2" + Lang(10194), Screen.InvestDayText);
    }

    [Fact]
    public void A_draws_answer_shows_the_drawn_steps_reward_even_after_the_rows_were_rebuilt()
    {
        Plans(true, false);
        Screen.ShowDlg(true);
        Screen.PreferenceInvestInvestOnclick();
        Screen.InvestRows[0].Draw();
        // The rows are rebuilt between the draw and its answer, so the answer's reward has to be
        // found by the step's id 1; the row that was pressed may no longer be in the list.
        Plans(true, false); // the record's push rebuilds the rows before the answer
        Pay.InitGet(new CmdGetMessageData { investId = 1, number = 1 });
        Assert.Equal(Lang(10870), TipManager.Instance.Last);
        var reward = ZRUIHelper.Instance.GetInstance<DialogReward>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Assert.Equal(new uint[] { 100103, 101001 }, reward.Rows.Select(r => r.TableData!.Id));
    }

    /// <summary>
    /// Step 101 needs level 10, so 10 gives the dot and 9 does not. In the third case level 20
    /// reaches the undrawn step 102, yet there is no dot, because the first step decides. The last
    /// case has no record and must give false instead of throwing.
    /// </summary>
    public static TheoryData<bool, bool, bool, uint, bool> FundDots => new()
    {
        // bought, first step drawn, a record at all, role level, dot
        { true, false, true, 10, true },
        { true, false, true, 9, false },
        { true, true, true, 20, false },
        { false, false, true, 20, false },
        { false, false, false, 20, false },
    };

    [Theory]
    [MemberData(nameof(FundDots))]
    public void The_funds_dot_needs_a_bought_fund_whose_first_step_is_undrawn_and_within_the_level(bool bought, bool drawn, bool record, uint level, bool dot)
    {
        UserInfo.Instance.dwUserLevel = level;
        // The record is set directly, since the null case cannot be expressed as a push.
        Pay.fundInvest = record ? new Fund { fundIsInvest = bought, fundInvestDic = Drawn((101, drawn), (102, false)) } : null;
        Assert.Equal(dot, Pay.FundInvestRedDot);
    }

    [Fact]
    public void The_preferences_dot_goes_with_a_drawn_first_step_and_login_days_change_without_a_notice()
    {
        // The first step is drawn and the second is not, and there is still no dot: as with the
        // fund, the first step decides.
        Pay.InitPreferenceInvest(new Preference { preferenceIsInvest = true, preferenceInvestDic = Drawn((1, true), (2, false)) });
        Assert.False(Pay.PreferenceInvestRedDot);
        Pay.InitPreferenceInvest(new Preference { preferenceIsInvest = true, preferenceInvestDic = Drawn((1, false)) });
        Assert.True(Pay.PreferenceInvestRedDot);
        int notices = 0;
        // The observer is added after the two pushes above, so these do not count as notices.
        var observer = new CountingObserver(() => notices++);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PAY, observer);
        // The fields change but no observer is called, so a screen that shows them has to read
        // them itself. The dot goes out although step 1 is undrawn, because today's reward now
        // counts as taken.
        Pay.RevertLoginTimes(new CmdResertLoginTimesMessageData { isGetRewardToday = true, loginTimes = 4 });
        // The data manager is shared, so the observer is taken off again and does not stay behind
        // for later tests.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PAY, observer);
        Assert.Equal((true, 4u, 0), (Pay.preferenceInvest!.isGetRewardToday, Pay.preferenceInvest.preferenceLoginInDays, notices));
        Assert.False(Pay.PreferenceInvestRedDot);
    }

    private sealed class CountingObserver(Action changed) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj) => changed();
    }
}
