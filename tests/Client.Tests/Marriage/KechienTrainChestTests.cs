/*
 * Drives the bond training panel, the treasure chest and the couple tasks with small tables and
 * server replies, and checks costs, red dots, tips, counts and grouping. The fixture supplies the
 * host, the sent messages and the log, and each test gets a new one. Replies go through Feed to
 * their command handlers, which change the shared dialog data or the open screens. The panel takes
 * a position only while it is shown, so most screen tests call ShowDlg before they feed a reply.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Marriage;

/// <summary>The training's costs and attributes along a small chain, its hearts, and the chest's counts left and its daily reward state.</summary>
public sealed class KechienTrainChestTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the fixture is in place before the
    /// tables below are replaced.
    /// </summary>
    private readonly MainScreenFixture _f = new(level: 30);

    public KechienTrainChestTests()
    {
        KechienTrainTableManager.Instance.ClearTable();
        // The next ids link 1001, 1002, 1003 and 2001, and 0 ends the chain. Order 1 has levels 0
        // to 2 and order 2 only level 0. The amounts 2, 3 and 4 all differ, so an asserted amount
        // also tells which row it was read from.
        KechienTrainTableManager.Instance.Load("kechien_train_data", System.Text.Encoding.UTF8.GetBytes(
            "编号,排序,阶数,显示阶数,级数,培养等级,下一级编号,培养材料,培养数量,结缘属性,属性增加\n" +
            "1001,1001,1,一阶,0,0,1002,,,1001,0\n" +
            "1002,1002,1,一阶,1,2,1003,500103,2,\"1001,1002\",\"50,10\"\n" +
            "1003,1003,1,一阶,2,4,2001,500103,3,1002,20\n" +
            "2001,2001,2,二阶,0,30,0,500103,4,1001,500\n"));
        KechienConstTableManager.Instance.ClearTable();
        // These two constants are the daily limits behind the counts-left test: 5 for exchanges
        // and 3 for purchases.
        KechienConstTableManager.Instance.Load("kechien_const_data", System.Text.Encoding.UTF8.GetBytes("编号,类型,常量值\n10014,I,5\n10017,I,3\n"));
    }

    public void Dispose() => _f.Dispose();

    private static DialogKechienData Data => ZRDataSubjectManager.Instance.GetData<DialogKechienData>();

    /// <summary>
    /// Asserts the lookup first, so a position missing from the small table fails here and not
    /// later as a null row.
    /// </summary>
    private static KechienTrainTableData Row(uint order, uint lv)
    {
        Assert.True(KechienTrainTableManager.Instance.TryGetValueByOrderLv(order, lv, out var row));
        return row;
    }

    /// <summary>
    /// The cost is read from the row after the current one: level 0 of order 1 pays row 1002's 2
    /// items, and level 2, the order's top, crosses into order 2 and pays row 2001's 4.
    /// </summary>
    [Theory]
    [InlineData(1u, 0u, 1002u, 2u)]
    [InlineData(1u, 1u, 1003u, 3u)]
    [InlineData(1u, 2u, 2001u, 4u)]
    [InlineData(2u, 0u, 2001u, 4u)] // the end of the chain costs its own row
    public void The_next_step_costs_the_next_rows_item_and_amount(uint order, uint lv, uint costRow, uint amount)
    {
        var cost = DialogKechienTrain.CostRowOf(Row(order, lv));
        Assert.Equal((costRow, 500103u, amount), (cost!.Id, cost.TrainItemId, cost.TrainItemNum));
    }

    /// <summary>
    /// Promoting needs a next row in the same order, advancing a next row in another order, and
    /// both need that row's amount in the bag. At order 1 level 2, 4 held items meet row 2001's
    /// amount and light only the advance dot. Without a current or next row, even 99 items light
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1u, 0u, 2u, true, false)]
    [InlineData(1u, 0u, 1u, false, false)] // short of the next row's amount
    [InlineData(1u, 1u, 3u, true, false)]
    [InlineData(1u, 2u, 4u, false, true)]  // the order's top level only advances
    [InlineData(1u, 2u, 3u, false, false)]
    [InlineData(2u, 0u, 99u, false, false)] // no next row
    [InlineData(3u, 0u, 99u, false, false)] // no current row
    public void The_red_dots_promote_below_the_orders_top_and_advance_at_it_with_the_next_rows_items_held(uint order, uint lv, uint held, bool promote, bool advance)
    {
        ItemTableManager.Instance.ClearTable();
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        // The held count goes in through the bag's item list, unlike the love value's item, whose
        // count the bar test puts in the purse.
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateItemList([new ItemBaseData { OnlyId = "t", Id = 500103, Count = held }]);
        Data.KechienTrainOrder = order;
        Data.KechienTrainLv = lv;
        Assert.Equal((promote, advance), (Data.IsCanPromote(), Data.IsCanAdvance()));
    }

    [Fact]
    public void Attributes_merge_the_shorter_rows_ids_first_and_show_the_current_values_twice_at_the_top()
    {
        // Row 1002 has attributes 1001 and 1002, and its next row 1003 has only 1002. The shorter
        // row's 1002 therefore comes first, going from 10 to 20, and 1001 follows with 50 and a
        // next value of 0 because row 1003 lacks it. Row 2001 has no next row, so its 500 fills
        // both places.
        Assert.Equal([new(1002, 10, 20), new(1001, 50, 0)], DialogKechienTrain.TrainAttributes(Row(1, 1)));
        Assert.Equal([new(1001, 500, 500)], DialogKechienTrain.TrainAttributes(Row(2, 0)));
    }

    [Fact]
    public void The_position_fills_the_panel_only_while_shown_and_lights_the_hearts_up_to_its_level()
    {
        var train = ZRUIHelper.Instance.GetInstance<DialogKechienTrain>();
        // This reply arrives before the panel is shown, so it must leave the heart list empty.
        Feed(new CmdUpdateKechienTrainDataResponse(), new KechienTrainDataMessage.Response(1, 1));
        Assert.Empty(train.m_ListTrainHeart);
        // Clearing what was sent so far makes the count below cover only the request that opening
        // the panel sends.
        _f.Sent.Clear();
        train.ShowDlg(true);
        Assert.Equal(1, _f.Count(65, 20));
        Feed(new CmdUpdateKechienTrainDataResponse(), new KechienTrainDataMessage.Response(1, 1));
        Assert.Equal([true, false], train.m_ListTrainHeart.Select(h => h.IsUnlock));
        Assert.True(train.m_IsShow);
        // No frame is stepped after this reply, so the two hearts of the earlier position must
        // still be there.
        Feed(new CmdUpdateKechienTrainDataResponse(), new KechienTrainDataMessage.Response(2, 0)); // an advance refills at its animation's end
        Assert.Equal(2, train.m_ListTrainHeart.Count);
    }

    /// <summary>
    /// The first value picks promote (1) or advance (2), the second is the answer's code, and a tip
    /// of 0 means that none is expected. Codes 3 to 5 share their texts between the two kinds,
    /// while 1 and 2 differ. The unknown code 9 stays silent.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0u)] // promoted: the panel follows the new level, no tip
    [InlineData(1, 2, 11437u)]
    [InlineData(1, 3, 11435u)]
    [InlineData(1, 4, 11436u)]
    [InlineData(1, 5, 90001u)]
    [InlineData(1, 9, 0u)]
    [InlineData(2, 1, 11433u)]
    [InlineData(2, 2, 11434u)]
    [InlineData(2, 3, 11435u)]
    [InlineData(2, 4, 11436u)]
    [InlineData(2, 5, 90001u)]
    [InlineData(2, 9, 0u)]
    public void Each_promote_and_advance_answer_tips_its_text(byte type, byte code, uint tip)
    {
        ZRUIHelper.Instance.GetInstance<DialogKechienTrain>().ShowDlg(true);
        // The queue is emptied after the panel opens, so only the answer's own tip can be in it.
        // Assert.Single then also fails if one answer tips twice.
        TipManager.Instance.qCTips.Clear();
        Feed(new CmdKechienTrainPromoteAdvanceResponse(), new KechienTrainPromoteAdvanceMessage.Response(type, code));
        if (tip == 0) Assert.Empty(TipManager.Instance.qCTips);
        else Assert.Equal(LanguageTableManager.Instance.GetContent(tip), Assert.Single(TipManager.Instance.qCTips).tips);
    }

    /// <summary>
    /// The flag picks which of two replies is fed, and the same code can have another text in each:
    /// 3 tips 11423 for obtaining but 11427 for receiving. Code 1 when obtaining and code 5 when
    /// receiving tip nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 11422u)]
    [InlineData(true, 3, 11423u)]
    [InlineData(true, 4, 11424u)]
    [InlineData(true, 5, 11425u)]
    [InlineData(true, 6, 11426u)]
    [InlineData(true, 7, 90001u)]
    [InlineData(true, 1, 0u)]
    [InlineData(false, 2, 11422u)]
    [InlineData(false, 3, 11427u)]
    [InlineData(false, 4, 90001u)]
    [InlineData(false, 5, 0u)]
    public void Each_failed_chest_answer_tips_its_text(bool obtain, byte code, uint tip)
    {
        ZRUIHelper.Instance.GetInstance<DialogKechienTreasureChest>().ShowDlg(true);
        TipManager.Instance.qCTips.Clear();
        if (obtain) Feed(new CmdObtainLoveValueResponse(), new ObtainLoveValueMessage.Response(1, code));
        else Feed(new CmdReceiveLoveValueRewardResponse(), new ReceiveLoveValueRewardMessage.Response(1, code));
        if (tip == 0) Assert.Empty(TipManager.Instance.qCTips);
        else Assert.Equal(LanguageTableManager.Instance.GetContent(tip), Assert.Single(TipManager.Instance.qCTips).tips);
    }

    /// <summary>
    /// With limits of 5 and 3, 3 used leave 2 exchanges and 0 purchases. With 7 used, a plain
    /// unsigned 5 - 7 would give 4294967294, so the count has to stop at 0.
    /// </summary>
    [Theory]
    [InlineData(3u, "今日剩余兑换次数：2", "今日剩余购买次数：0")]
    [InlineData(5u, "今日剩余兑换次数：0", "今日剩余购买次数：0")]
    [InlineData(7u, "今日剩余兑换次数：0", "今日剩余购买次数：0")]
    public void The_counts_left_go_down_to_zero_and_never_wrap(uint used, string exchanges, string buys)
    {
        var chest = ZRUIHelper.Instance.GetInstance<DialogKechienTreasureChest>();
        chest.ShowDlg(true);
        // One used number is sent for both counters. The closing true marks the daily reward as
        // taken, which disables its button and changes its text.
        Feed(new CmdUpdateLoveValueDataResponse(), new UpdateLoveValueMessage.Response(0, 1, null, used, used, true));
        Assert.Equal((exchanges, buys), (chest.m_TxtExchangeTimes.Content, chest.m_TxtBuyTimes.Content));
        Assert.Equal((false, "已领取"), (chest.m_BtnReceiveDailyReward.Interactable, chest.m_TxtReceiveDailyReward.Content));
    }
    /// <summary>
    /// Theory data is read from a static member before a fixture exists, so the screens are named
    /// by text here and fetched inside the test.
    /// </summary>
    public static TheoryData<string> LoveBarScreens => new() { "couple tasks", "treasure chest" };

    [Theory]
    [MemberData(nameof(LoveBarScreens))]
    public void The_love_value_bar_follows_the_bag_while_its_screen_shows(string screen)
    {
        KechienLvTableManager.Instance.ClearTable();
        // The bar sets the held love value against the next level's need. At level 1 that is level
        // 2's 40, so 5 held show as 5/40, and 30 held fill 30 / 40 = 0.75.
        KechienLvTableManager.Instance.Load("kechien_lv_data", System.Text.Encoding.UTF8.GetBytes("编号,结缘等级,需要恩爱值\n1,1,0\n2,2,40\n"));
        Data.KechienLv = 1;
        ItemTableManager.Instance.ClearTable();
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        // the love value's item is of the money kind: its bag count is the purse's
        var purse = ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().DicMoney;
        purse[(MoneyType)500102] = 5;
        KechienTabScreen shown = screen == "couple tasks" ? ZRUIHelper.Instance.GetInstance<DialogKechienTask>() : ZRUIHelper.Instance.GetInstance<DialogKechienTreasureChest>();
        shown.ShowDlg(true);
        shown.UpdateLoveValue();
        Assert.Equal(("1", "5/40"), (shown.m_TxtTopKechienLv.Content, shown.m_TxtLoveValueProgress.Content));

        // the love value earned: the bag's list changes and nothing else is told
        purse[(MoneyType)500102] = 30;
        // The notice comes from the bag data with no payload, though the purse is what changed.
        // The shown screen must therefore read the held count again by itself.
        ZRDataSubjectManager.Instance.Notify(ZRDataSubjectManager.Instance.GetData<DialogItemData>(), (int)DialogBagDataType.BAGLIST, null);
        Assert.Equal(("30/40", 0.75f), (shown.m_TxtLoveValueProgress.Content, shown.m_ImgLoveValueProgressBar.FillAmount));
    }
}

/// <summary>The couple tasks' grouping: finished and unclaimed first, then in progress, then claimed; unknown or idle tasks left out.</summary>
public sealed class KechienTaskGroupingTests : IDisposable
{
    private readonly MainScreenFixture _f = new(level: 30);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Tasks_group_finished_unclaimed_then_doing_then_claimed_in_map_order()
    {
        KechienTaskTableManager.Instance.ClearTable();
        KechienTaskTableManager.Instance.Load("kechien_mission_data", System.Text.Encoding.UTF8.GetBytes(
            "编号,任务编号,任务描述,大类型,小类型,奖励道具,奖励数量\n1,101,a,5,256,500102,10\n2,102,b,5,256,500102,10\n3,103,c,5,256,500102,10\n4,104,d,5,256,500102,10\n5,105,e,5,256,500102,10\n"));
        // Quests are matched by task number, not by table row: row 1 is task 101. Task 105 is
        // missing here, so row 5 counts as idle and is left out.
        var quests = new List<stQuestInfo>
        {
            new() { id = 101, nState = emTaskState.QUESTDOING }, new() { id = 102, nState = emTaskState.QUESTCOMPLETED },
            new() { id = 103, nState = emTaskState.QUESTFINISH }, new() { id = 104, nState = emTaskState.QUESTCOMPLETED },
        };
        // The keys are table row ids and true means the reward was claimed. Id 9 has no row in the
        // table, so it is skipped and logged.
        var map = new Dictionary<uint, bool> { [1] = false, [2] = true, [3] = false, [9] = false, [4] = false, [5] = false };
        // Rows 3 and 4 lead because both the finished and the completed state count as done. Row 1
        // is still in progress, and row 2 goes last because it is claimed, although its quest is
        // completed too.
        Assert.Equal([(3u, false), (4u, false), (1u, false), (2u, true)], DialogKechienTask.Grouped(map, quests));
        Assert.Contains(_f.Log.Lines, l => l.Message.Contains("结缘任务表中没有此编号9", StringComparison.Ordinal));
    }
}
