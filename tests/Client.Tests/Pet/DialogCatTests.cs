/*
 * Drives the cat screen without a server: Feed hands it an answer, the test calls its click
 * handlers, and the requests it sends are read back from the fixture. The constructor loads the
 * shipped tables and resets gold and scenes, because the screen's data lives in shared singletons.
 * Tests that need the screen open it with Shown, then feed it through Scenes, Handbook or Bag.
 * Where a click's request is checked, Sent is usually cleared just before it, so that the requests
 * made on opening do not count.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Pet;

/// <summary>The cat screen fed cat answers: its requests, purchases and their checks, the courtyard's drawing, the stores, the handbook's order and the log.</summary>
public sealed class DialogCatTests : IDisposable
{
    private readonly MainScreenFixture _f = new();

    public DialogCatTests()
    {
        ShippedTables.Load(
            (ItemTableManager.Instance, "item_data"), (CatConstTableManager.Instance, "cat_const_data"), (CatActionTableManager.Instance, "cat_action_data"),
            (CatPosTableManager.Instance, "cat_zuobiao_data"), (CatPosOpenTableManager.Instance, "cat_kaiqi_data"), (CatHandbookTableManager.Instance, "cat_tujian_data"),
            (VIPTableManager.Instance, "privilege_data"), (OfficialIntroduceTableManager.Instance, "guanpin_data"));
        // Covers the prices met here, 50 for visits and 100 for the scene; the test of the visit
        // price sets its own gold.
        UserInfo.Instance.dwUserGold = 2000;
        // An empty main answer replaces the scenes that an earlier test may have left in the
        // shared data.
        Feed(new CmdResponseCatData(), new CatDataMessage.Response(CatDataMessage.Main, ValueList<ValueList<CatEntry>>.Empty, ValueList<CatAtEntry>.Empty));
    }

    public void Dispose() => _f.Dispose();

    private static DialogCat Screen => ZRUIHelper.Instance.GetInstance<DialogCat>();

    private DialogCat Shown()
    {
        var cat = Screen;
        cat.ShowDlg(true);
        return cat;
    }

    /// <summary>
    /// Each array becomes one scene, in the order that currSceneIntex counts them. The cat list is
    /// empty, so a test that needs a named cat must feed its own answer.
    /// </summary>
    private static void Scenes(params CatEntry[][] scenes) => Feed(new CmdResponseCatData(), new CatDataMessage.Response(CatDataMessage.Main,
        new ValueList<ValueList<CatEntry>>(scenes.Select(s => new ValueList<CatEntry>(s)).ToList()), ValueList<CatAtEntry>.Empty));

    /// <summary>
    /// Entry 0 is the dish and the next five are the positions, with those not given filled by
    /// empty entries: four positions get one more, for six entries in all. More than five would
    /// make the repeat count negative, which throws.
    /// </summary>
    private static CatEntry[] Scene(CatEntry dish, params CatEntry[] positions) => [dish, .. positions, .. Enumerable.Repeat(new CatEntry(0, 0, 0), 5 - positions.Length)];

    /// <summary>The cat requests sent (module 37), each with its body length.</summary>
    private List<(ushort Command, int Bytes, BinaryMsgReader Reader)> CatRequests() =>
        _f.Sent.Readers.Where(r => r.BigId == 37).Select(r => (r.SmallId, r.Remaining, r)).ToList();

    private static string Text(uint id) => LanguageTableManager.Instance.GetContent(id);

    [Fact]
    public void Showing_asks_for_the_main_data_then_the_handbook_and_a_pet_code_while_shown_is_logged_and_changes_nothing()
    {
        Shown();
        var asked = CatRequests();
        // Four bytes are the kind number alone: 0 for the main data, then 1 for the handbook.
        Assert.Equal([(2, 4), (2, 4)], asked.Select(a => (a.Command, a.Bytes)));
        Assert.Equal([0, 1], asked.Select(a => CatDataMessage.Request.Read(a.Reader).Kind));

        // The pet data reports under the same ROYALCAT type and uses 105 for a vitality pill
        // answer, so the cat screen can hear this code. It must log it rather than take it for one
        // of its own.
        ZRDataSubjectManager.Instance.Notify(ZRDataSubjectManager.Instance.GetData<DialogCatData>(), 105, null);
        Assert.Contains("御猫数据刷新错误105", _f.Log.Errors);
    }

    [Fact]
    public void A_toy_placement_writes_scene_item_and_position_and_the_other_kinds_only_their_kind()
    {
        ClientContext.Send(CmdRequestCatData.Instance.Writer(CatDataType.CatPropUse, new CatPos { pos = 3, id = 600001, usingCouts = 1 }, 1));
        ClientContext.Send(CmdRequestCatData.Instance.Writer(CatDataType.CatThings, new CatPos { pos = 3, id = 600001 }, 1));
        var sent = CatRequests();
        // A placement is four numbers of 4 bytes: kind 2, scene 1, the item and the position, 16
        // in all. The log request is given a position too, but writes its kind alone.
        Assert.Equal([16, 4], sent.Select(s => s.Bytes));
        Assert.Equal(new CatDataMessage.Request(2, 1, 600001, 3), CatDataMessage.Request.Read(sent[0].Reader));
    }

    /// <summary>
    /// 49 and 50 stand on either side of the price. The last row has the gold but no purchase left,
    /// so it is refused with a different tip.
    /// </summary>
    public static TheoryData<uint, uint, string?, uint?> VisitPurchases => new()
    {
        // gold, visit purchases made, the confirmation's text (null: none), the tip (null: none)
        { 49, 0, null, 10302 },
        { 50, 0, "是否花费50元宝购买3次机会？", null },
        { 50, 1, null, 11381 }, // a VIP-0 role buys once a day
    };

    [Theory]
    [MemberData(nameof(VisitPurchases))]
    public void Buying_visits_needs_fifty_gold_and_a_purchase_left_at_the_vip_level(uint gold, uint bought, string? question, uint? tip)
    {
        var cat = Shown();
        // Gold, VIP level and purchases made must all be in place before the click, which decides
        // between the question and the tip.
        UserInfo.Instance.dwUserGold = gold;
        UserInfo.Instance.dwUserVipLevel = 0;
        Feed(new CmdResponseCatBuyCouts(), new CatBuyMessage.Response(CatBuyMessage.BuyCount, 0, bought));
        cat.OnClickAddCatComeCouts();
        Assert.Equal(question != null, cat.ConfirmPanelShown);
        if (question != null) Assert.Equal((Text(10255), question), (cat.ConfirmTitle, cat.ConfirmText));
        // TipManager is shared and may still hold a tip from elsewhere, so its last tip is
        // compared only in the cases that expect one.
        Assert.Equal(tip is { } t ? Text(t) : null, tip == null ? null : TipManager.Instance.Last);

        // The refused cases end here. For the accepted one the request goes out on the
        // confirmation, not on the first click, and the panel closes with it.
        if (question == null) return;
        _f.Sent.Clear();
        cat.OnclickTipsSure();
        var sent = CatRequests().Single();
        Assert.Equal((5, 1), (sent.Command, CatBuyMessage.Request.Read(sent.Reader).Kind));
        Assert.False(cat.ConfirmPanelShown);
    }

    /// <summary>
    /// Grade 9 is the last one refused and 10 the first one offered. Both open the same panel, and
    /// the title, the text and what its sure button does tell them apart.
    /// </summary>
    [Theory]
    [InlineData(9u, 11130u, "官至正五品方可开启后院", false)]
    [InlineData(10u, 10278u, "是否花费100元宝开启后院？", true)]
    public void The_second_scene_is_offered_above_grade_nine(uint grade, uint title, string text, bool sells)
    {
        var cat = Shown();
        Scenes(Scene(new CatEntry(0, 0, 0)));
        Bag((600000, 1));
        // a toy chosen and its store closed without a confirmation: nothing stays pending
        cat.OnClickPropBtn(1);
        // Opening the toy store preselects the toy, so currItem is set although no row was tapped.
        Assert.Equal(600000u, cat.currItem);
        cat.OnclickCatToyClose();
        UserInfo.Instance.OfficialGrade = grade;
        _f.Sent.Clear();
        cat.OnNewSceneClick(1);
        Assert.Equal((Text(title), text), (cat.ConfirmTitle, cat.ConfirmText));
        // The same sure button confirms food, visits and scenes, so it acts on whatever is
        // pending. A toy left over from the closed store would show up here as a request, even at
        // grade 9.
        cat.OnclickTipsSure();
        Assert.Equal(sells ? [(5, 10)] : [], CatRequests().Select(r => (r.Command, CatBuyMessage.Request.Read(r.Reader).Kind)));
    }

    /// <summary>
    /// Each result has its own tip, and neither moves the screen: currSceneIntex stays 0 for 1 and
    /// for 2.
    /// </summary>
    [Theory]
    [InlineData(1, 11426u)]
    [InlineData(2, 10309u)]
    public void A_scene_purchase_result_below_two_is_refused_and_the_screen_stays_on_its_scene(int result, uint tip)
    {
        var cat = Shown();
        Feed(new CmdResponseCatBuyCouts(), new CatBuyMessage.Response(CatBuyMessage.BuyScene, Result: result));
        Assert.Equal(Text(tip), TipManager.Instance.Last);
        Assert.Equal(0, cat.currSceneIntex);
    }

    [Fact]
    public void Owning_the_second_scene_switches_to_it_at_once_and_asks_for_the_main_data()
    {
        var cat = Shown();
        // A second scene in the main answer is what makes it owned, so the click below asks no
        // question.
        Scenes(Scene(new CatEntry(0, 0, 0)), Scene(new CatEntry(2, 600100, 5), new CatEntry(0, 0, 0), new CatEntry(0, 0, 0), new CatEntry(0, 0, 0)));
        UserInfo.Instance.OfficialGrade = 6;
        _f.Sent.Clear();
        cat.OnNewSceneClick(1);
        Assert.False(cat.ConfirmPanelShown);
        Assert.Equal(1, cat.currSceneIntex);
        Assert.Equal([0], CatRequests().Select(r => CatDataMessage.Request.Read(r.Reader).Kind));

        // Stands for the server's answer to the request just checked, and makes the screen draw
        // the scene it switched to.
        Scenes(Scene(new CatEntry(0, 0, 0)), Scene(new CatEntry(2, 600100, 5), new CatEntry(0, 0, 0), new CatEntry(0, 0, 0), new CatEntry(0, 0, 0)));
        // position 3 of the second scene opens by row 8 (grade 6) and stands at "位置8"
        var third = cat.PositionRows[2];
        // The opening rows run on from the first scene's five positions, so position 3 here uses
        // row 5 + 3 = 8.
        Assert.Equal((8u, false, true), (third.openId, third.LockShown, third.ToyButtonShown));
        Assert.Equal((0f, -80f), (third.Place.X, third.Place.Y));
        // The dish entry's last number is the portions left: 5 fills the bar to 1, and the dish
        // with 0 in the courtyard test leaves it at 0.
        Assert.Equal((1f, "剩余5份", true), (cat.FeedingFill, cat.PortionsLine, cat.DishFoodShown));
    }

    [Fact]
    public void The_courtyard_draws_locks_toys_cats_and_awards_and_a_locked_position_holding_a_toy_shows_the_toy()
    {
        var cat = Shown();
        UserInfo.Instance.OfficialGrade = 1;
        UserInfo.Instance.dwUserVipLevel = 0;
        // An entry's first number tells what stands there: 0 nothing, 1 a toy, 4 an award. With
        // grade 1 and VIP 0, positions 3 to 5 are not opened yet, but 3 and 5 hold toys, and a toy
        // goes before the lock. Position 4 is empty and so shows its lock and the reason.
        Scenes(Scene(new CatEntry(0, 0, 0), new CatEntry(0, 0, 0), new CatEntry(4, 0, 0), new CatEntry(1, 600013, 0), new CatEntry(0, 0, 0), new CatEntry(1, 600000, 0)));
        var rows = cat.PositionRows;
        Assert.Equal(5, rows.Count);
        Assert.Equal((true, false), (rows[0].ToyButtonShown, rows[0].LockShown));
        Assert.True(rows[1].AwardShown);
        Assert.Equal((true, false), (rows[2].ToyShown, rows[2].LockShown)); // grade 3 needed, but a toy stands there
        Assert.Equal((true, "VIP2开启", false), (rows[3].LockShown, rows[3].LockText, rows[3].ToyButtonShown));
        Assert.Equal((true, false), (rows[4].ToyShown, rows[4].LockShown));
        Assert.Equal((0f, "剩余0份", true), (cat.FeedingFill, cat.PortionsLine, cat.DishEmptyShown));
        // No visit is used in this answer, so all five of the daily constant are left.
        Assert.Equal("今日剩余来访：5次", cat.VisitsLeftLine);
    }

    [Theory]
    [InlineData(10001u, true)]
    [InlineData(10099u, false)] // no handbook row: the sound only
    public void Tapping_a_cat_opens_its_detail_only_when_the_handbook_knows_it(uint catId, bool detail)
    {
        var cat = Shown();
        Handbook((10001, 2));
        // State 3 says that a cat is at the position but not which one; the id comes from the
        // separate cat list, as the last value of its entry.
        Feed(new CmdResponseCatData(), new CatDataMessage.Response(CatDataMessage.Main,
            ValueList.Of(new ValueList<CatEntry>(Scene(new CatEntry(0, 0, 0), new CatEntry(3, 0, 0)).ToList())), ValueList.Of(new CatAtEntry(0, 1, 3, catId))));
        var row = cat.PositionRows[0];
        Assert.True(row.CatShown);
        row.AudioAndTipCatClick();
        Assert.Equal(detail, cat.DetailShown);
        // The count is the 2 fed through the handbook answer, put in place of %s in the text.
        if (detail) Assert.Equal(Text(11446).Replace("%s", "2", StringComparison.Ordinal), cat.DetailCounts);
    }

    [Fact]
    public void Toys_actions_and_sounds_follow_their_tables()
    {
        // The number in the icon name has no fixed distance from the id: 600000 gives 1, 600013
        // gives 10 and 600025 gives 24. Ids without an icon give an empty string.
        Assert.Equal(["icon_Royal_cat_1_2", "icon_Royal_cat_10_2", "icon_Royal_cat_24_2", "", ""],
            new uint[] { 600000, 600013, 600025, 600026, 599999 }.Select(DialogCat.CatToyString));
        // For cat 10001, action 1 gives 80101 and action 8 gives 80108. Actions 0 and 9, and a cat
        // that is not known, fall back to 80000.
        Assert.Equal([80101u, 80107u, 80108u, 80000u, 80000u, 80000u],
            new (uint Cat, uint Action)[] { (10001, 1), (10001, 7), (10001, 8), (10001, 0), (10001, 9), (99999, 1) }.Select(c => DialogCat.CatActionId(c.Cat, c.Action)));
        // 0 has no sound of its own and ends at the same one as 7.
        Assert.Equal([UISoundEnum.Cat_Dazed, UISoundEnum.Cat_Sleep, UISoundEnum.Cat_PlayBall, UISoundEnum.Cat_DrillBox, UISoundEnum.Cat_Grindingclaws, UISoundEnum.Cat_Grindingclaws],
            new[] { 4, 5, 6, 8, 7, 0 }.Select(DialogCat.CatSound));
    }

    /// <summary>
    /// OnlyId is made from the place in the list (c0, c1), so two stacks of the same item would
    /// still be told apart.
    /// </summary>
    private static void Bag(params (uint Id, uint Count)[] items) => ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateItemList(
        items.Select((it, i) => new ItemBaseData { OnlyId = "c" + i, Id = it.Id, Count = it.Count }).ToList());

    [Fact]
    public void The_food_store_lists_the_smaller_item_first_preselected_and_its_placement_asks_before_it_is_sent()
    {
        var cat = Shown();
        Scenes(Scene(new CatEntry(0, 0, 0)));
        // The larger food id is put in first and a toy is added, so the list below shows both the
        // sorting by id and the toy being left out.
        Bag((600101, 2), (600100, 1), (600000, 4));
        cat.OnClickPropFoodBtn(0);
        Assert.Equal(["香酥鱼干", "猫罐头"], cat.FoodRows.Select(r => r.NameText));
        Assert.Equal([true, false], cat.FoodRows.Select(r => r.Marked));

        _f.Sent.Clear();
        // This opens the question and sends nothing yet; the placement goes out with
        // OnclickTipsSure.
        cat.OnclickToyFoodSure();
        Assert.Equal((Text(10739), "确定将香酥鱼干放入猫碗吗？"), (cat.ConfirmTitle, cat.ConfirmText));
        Assert.Empty(CatRequests());
        cat.OnclickTipsSure();
        var sent = CatRequests().Single();
        // Kind 3 is food, in scene 0, with the preselected item 600100; position 0 is the dish.
        Assert.Equal((16, new CatDataMessage.Request(3, 0, 600100, 0)), (sent.Bytes, CatDataMessage.Request.Read(sent.Reader)));
    }

    [Fact]
    public void An_empty_toy_store_says_so_and_its_confirm_leaves_for_the_mall_without_a_question()
    {
        var cat = Shown();
        Scenes(Scene(new CatEntry(0, 0, 0)));
        // The bag holds food alone, which leaves the toy store with nothing to list.
        Bag((600100, 1));
        cat.OnClickPropBtn(1);
        Assert.Equal((true, Text(11140)), (cat.ToyStoreShown, cat.ToyNullLine));
        // With no toy to place, the same button closes the store and the whole cat screen.
        cat.OnclickToyFoodSure();
        Assert.False(cat.ToyStoreShown);
        Assert.False(cat.ConfirmPanelShown);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogCat>());

        // The position is remembered although the store stays shut, so setPos alone does not tell
        // that it is open.
        cat.ToyStoreSetActive(true, 6);
        Assert.Equal((6u, false), (cat.setPos, cat.ToyStoreShown));
    }

    /// <summary>
    /// Five visits a day: 4 used leaves one and no warning, 5 used leaves none. The warning does
    /// not stop the store, which still opens with its toy preselected.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_toy_store_opened_with_no_visit_left_still_opens_and_warns_over_it(int usedToday, bool warned)
    {
        var cat = Shown();
        Feed(new CmdResponseCatData(), new CatDataMessage.Response(CatDataMessage.Main,
            ValueList.Of(new ValueList<CatEntry>(Scene(new CatEntry(0, 0, 0)).ToList())), ValueList<CatAtEntry>.Empty, UsedToday: usedToday));
        Bag((600000, 1));
        cat.OnClickPropBtn(1);
        Assert.True(cat.ToyStoreShown);
        Assert.Equal(600000u, cat.currItem);
        Assert.Equal(warned, ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        if (warned)
            Assert.Equal((Text(10222), Text(11760)), (ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().titleText.Content, ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().MsgText.Content));
    }

    private static void Handbook(params (uint Cat, uint Counts)[] entries) => Feed(new CmdResponseCatData(),
        new CatDataMessage.Response(CatDataMessage.Handbook, Book: new ValueList<CatHandbookEntry>(entries.Select(e => new CatHandbookEntry(e.Cat, e.Counts)).ToList())));

    /// <summary>
    /// The table below gives A, B and C the sort numbers 3, 1 and 2. With only B met, B leads and C
    /// (2) comes before A (3). With all three met the fed order A, B, C stays, where sorting would
    /// give B, C, A.
    /// </summary>
    [Theory]
    [InlineData(0u, 4u, 0u, "B 4,C 0,A 0")]   // met first by sort number, then the unmet by theirs
    [InlineData(1u, 4u, 2u, "A 1,B 4,C 2")]   // every cat met: the server's order
    public void The_handbook_sorts_met_then_unmet_cats_only_when_both_kinds_are_there(uint a, uint b, uint c, string rows)
    {
        CatHandbookTableManager.Instance.ClearTable();
        CatHandbookTableManager.Instance.Load("cat_tujian_data", System.Text.Encoding.UTF8.GetBytes("图鉴编号,排序,头像,对应猫编号,品种\n1,3,a,101,A\n2,1,b,102,B\n3,2,c,103,C\n"));
        var cat = Shown();
        Handbook((101, a), (102, b), (103, c));
        // An unmet cat's label hides its name behind a fixed text, so its variety is taken from
        // the table row to tell which cat it is.
        Assert.Equal(rows, string.Join(",", cat.HandbookRows.Select(r => (r.tx_num == 0 ? r.catHandbookTableData!.variety : r.Label) + " " + r.tx_num)));
        Assert.All(cat.HandbookRows.Where(r => r.tx_num == 0), r => Assert.Equal(Text(11385), r.Label));

        // The case with all cats met has no such row and ends here. Tapping an unmet cat gives a
        // tip and opens no detail.
        if (cat.HandbookRows.FirstOrDefault(r => r.tx_num == 0) is not { } unmet) return;
        unmet.CatShow();
        Assert.Equal((Text(11447), false), (TipManager.Instance.Last, cat.DetailShown));
    }

    [Fact]
    public void The_log_keeps_the_swap_order_and_a_bad_time_or_a_missing_award_item_still_fills_its_row()
    {
        var log = new List<CatInFo> { new() { catLeaveTime = 2, catId = 1 }, new() { catLeaveTime = 2, catId = 2 }, new() { catLeaveTime = 1, catId = 3 } };
        // The order of equal times comes from swapping: cat 3 has the smallest time and changes
        // places with cat 1, which lands behind cat 2. A stable sort would give 3, 1, 2 and fail
        // here.
        DialogCat.LongSlectSort(log);
        Assert.Equal([3u, 2u, 1u], log.Select(e => e.catId));

        var cat = Shown();
        cat.OnClickCatThings();
        // The time of -5 is no calendar time, so its text is empty, yet it still sorts first. Item
        // 999999 is in no table, so its count and name are both left out, and the sentence ends in
        // a bare 个.
        Feed(new CmdResponseCatData(), new CatDataMessage.Response(CatDataMessage.Things, Events: ValueList.Of(
            new CatEvent(2, 10001, new DateTime(2026, 3, 10, 9, 5, 0).Ticks, 999999, 2, 500001, 300),
            new CatEvent(1, 10002, -5, 0, 0, 0, 0))));
        Assert.Equal(["", "2026/03/10 09:05"], cat.EventRows.Select(r => r.TimeText));
        Assert.Equal(["一只三花猫来到了你的花园", "狸花猫离开了你的花园，留下了300个银两和个"], cat.EventRows.Select(r => r.Line));
    }
}
