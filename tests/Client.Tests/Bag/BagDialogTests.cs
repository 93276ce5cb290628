/*
 * Drives the bag dialog as a player would, by opening it, switching tabs, clicking cells and
 * pressing buttons, then reads its cells, texts, open dialogs and outgoing requests. The
 * constructor loads the shipped tables, gives the model six grids and fifteen stacks, and installs
 * the recording sender last. Tests change the model through Push, Update and Back calls, and the
 * open dialog follows without being reopened. The layout tests call UISystem.UpdateNow before
 * measuring, because positions are only current after a layout pass.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Bag;

/// <summary>The bag dialog over the item data: tabs and their order, cells, the detail panel, the buttons and what it sends.</summary>
public sealed class BagDialogTests : BagFixture
{
    /// <summary>
    /// Installed at the end of the constructor, so it records only what is sent from then on.
    /// </summary>
    private readonly RecordingSender _sent;

    public BagDialogTests()
    {
        WithScreens();
        Shipped(GiftTableManager.Instance, "gift_data");
        Shipped(ItemGroupTableManager.Instance, "item_group_data");
        Shipped(ConstTableManager.Instance, "sys_const_data");
        // Six grids are fewer than the fifteen stacks pushed next, so the tests run with an
        // overfull bag unless they set another count.
        Model.UpdateBagGrid(new BagGridData { Count = 6 });
        // Only gold, tr and pc are marked new; the tests of seen reports depend on this.
        Push(S("cake", Cake, 2), S("silk", Silk, 5), S("cat", Catnip, 1), S("pin", Hairpin, 1), S("jade", Jade, 3),
            S("gold", Gold, 9, isNew: true), S("tr", Treasure, 1, isNew: true), S("lamp", Lamp, 4),
            S("pc", Piece, 25, isNew: true), S("own", OwnedPiece, 3),
            S("g1", GiftPack, 3), S("g2", ChoicePack, 2), S("g3", HighGift, 1), S("skin", Skin, 1), S("deco", Deco, 1));
        _sent = RecordingSender.Install();
    }

    private static DialogBag Bag => ZRUIHelper.Instance.GetInstance<DialogBag>();

    /// <summary>
    /// Cells without data are skipped, so spare grids do not show up in the string.
    /// </summary>
    private static string Shown() => string.Join(" ", Bag.Cells.Where(c => c.Data != null).Select(c => c.OnlyId));

    private static string Text(string name) => ((ZRUIText)Bag[name]!).text.Content;

    private static bool Active(string name) => Bag[name]!.GameObject.ActiveSelf;

    private static DialogBag Open()
    {
        Bag.ShowDlg(true);
        return Bag;
    }

    [Fact]
    public void Each_tab_lists_its_types_in_table_order_and_the_grid_count_counts_every_stack()
    {
        Open();
        // The dialog opens on this tab and selects its first stack. The order differs from the
        // push order, so it comes from sorting.
        Assert.Equal("silk jade cat cake pin", Shown());
        // The count covers the stacks of every tab, not only the five shown: 5 + 3 + 2 + 3, plus
        // skin and deco, makes 15. It may exceed the 6 grids.
        Assert.Equal("15/6", Text("GridCountTxt"));
        Assert.Equal("silk", Bag.CurrentOnlyId);

        Bag.OnClickJewel();
        Assert.Equal("gold lamp tr", Shown());
        Bag.OnClickDebris();
        Assert.Equal("pc own", Shown());
        Assert.True(Active("SellBtn"));
        Bag.OnGiftClick();
        Assert.Equal("g1 g2 g3", Shown());
        Assert.False(Active("SellBtn"));
    }

    [Fact]
    public void A_tab_with_more_stacks_than_grids_gets_more_cells()
    {
        // Two grids against five stacks on the first tab: cells must be added, or three stacks
        // could not be shown.
        Model.UpdateBagGrid(new BagGridData { Count = 2 });
        Open();
        Assert.Equal(5, Bag.Cells.Count(c => c.Data != null));
        Bag.OnClickDebris();
        // The pieces tab has two stacks, so the cells filled by the first tab must have lost their
        // data after the switch.
        Assert.Equal(2, Bag.Cells.Count(c => c.Data != null));
        Assert.True(Bag.Cells.Count >= 2);
    }

    [Fact]
    public void Every_row_the_list_window_starts_shows_its_names_whole()
    {
        // Forty grids give far more cells than stacks, so the list window is filled from top to
        // bottom.
        Model.UpdateBagGrid(new BagGridData { Count = 40 });
        Open();
        UISystem.UpdateNow();
        var view = Bag.Transform.FindDeep("BagList")!.FindDeep("Viewport")!.GameObject;
        // Y grows upwards here, and the anchors (0.5, 0) and (0.5, 1) are the middle of an
        // object's lower and upper edge.
        float bottom = RoadControl.PointOf(view, new(0.5f, 0)).Y, top = RoadControl.PointOf(view, new(0.5f, 1)).Y;
        var cut = new List<string>();
        int rows = 0;
        foreach (var cell in Bag.Cells.Where(c => c.GameObject.ActiveInHierarchy))
        {
            float cellTop = RoadControl.PointOf(cell.GameObject, new(0.5f, 1)).Y;
            // Keeps only cells whose top edge lies inside the window, with one unit of slack at
            // the top. Cells scrolled out or starting below the window have no need to show a
            // name.
            if (cellTop > top + 1 || cellTop <= bottom) continue;
            rows++;
            float nameBottom = RoadControl.PointOf(cell.Transform.FindDeep("NameTxt")!.GameObject, new(0.5f, 0)).Y;
            if (nameBottom < bottom - 0.5f) cut.Add($"{cell.GameObject.Name} at {cellTop}: name down to {nameBottom}, window to {bottom}");
        }
        // Guards the check below: if the filter dropped all the cells, the list of cut names would
        // be empty and prove nothing. The counter counts cells, not rows.
        Assert.True(rows >= 15, "cells in the window: " + rows);
        Assert.Empty(cut);
    }

    /// <summary>A cell's name line stands under its frame and the cell's ground, never across their lower edge.</summary>
    [Fact]
    public void A_cells_name_stands_clear_under_its_frame()
    {
        Open();
        UISystem.UpdateNow();
        var cells = Bag.Cells.Where(c => c.Data != null && c.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(cells);
        foreach (var cell in cells)
        {
            var name = cell.Transform.FindDeep("NameTxt")!.GameObject.GetComponent<Text>()!;
            Assert.NotEqual("", name.Content);
            float middle = RoadControl.PointOf(name.GameObject, new(0.5f, 0.5f)).Y;
            // Despite its name this is half the height of the name's box, measured from its middle
            // to its top edge.
            float scale = RoadControl.PointOf(name.GameObject, new(0.5f, 1)).Y - middle;
            // Finds the top of the drawn line, which can be lower than the top of its box, taking
            // the text as centred. With a half height of 15, a preferred height of 20 and a box
            // height of 30, the line reaches 15 * 20 / 30 = 10 above the middle.
            float lineTop = middle + scale * name.PreferredHeight / name.Transform.Rect.height;
            foreach (var above in new[] { "FrameImg", "CellBg" })
            {
                float edge = RoadControl.PointOf(cell.Transform.FindDeep(above)!.GameObject, new(0.5f, 0)).Y;
                Assert.True(lineTop <= edge, $"{cell.GameObject.Name} ({name.Content}): the name's line reaches {lineTop}, above the {above}'s lower edge at {edge}");
            }
        }
    }

    [Fact]
    public void The_tabs_lent_to_the_bag_draw_over_the_bars_left_background()
    {
        Open();
        UISystem.UpdateNow();
        var list = RenderList.Current;
        // The indexes compared below are places in the drawing order, so the list has to be
        // current before it is read.
        list.EnsureUpToDate();
        int background = -1, firstTab = -1;
        for (int i = 0; i < list.Items.Length; i++)
        {
            if (!list.Items[i].Visible) continue;
            var path = RoadControl.PathOf(list.Items[i].Graphic.GameObject);
            // Keeps the last visible background but the first tab text, so the assertion holds
            // only if each background found comes before all the tab texts.
            if (path.EndsWith("DialogPublicUI(Clone)/Bg", StringComparison.Ordinal) || path.EndsWith("ToggleList/Bg", StringComparison.Ordinal)) background = i;
            if (firstTab < 0 && path.EndsWith("ToggleBtn/NotClickTxt", StringComparison.Ordinal)) firstTab = i;
        }
        Assert.True(firstTab >= 0, "no tab drawn");
        Assert.True(background < firstTab, $"the bar's left background is drawn at {background}, after the first tab at {firstTab}");
    }

    [Fact]
    public void An_empty_tab_shows_the_empty_panel_and_hides_every_button_even_on_the_pieces_tab()
    {
        // Removes both pieces, which leaves the tab empty. This is the tab where the sell button
        // normally shows, so it is the strictest place to check that it hides.
        Model.UpdateDeleteItemList(["pc", "own"]);
        Open();
        Bag.OnClickDebris();
        Assert.Equal("", Shown());
        Assert.Equal(DialogBag.EmptyHeldText, Text("ItemNumber"));
        Assert.Equal(DialogBag.EmptyQualityText, Text("ItemPriceTxt"));
        Assert.False(Active("UseBtn") || Active("SourceBtn") || Active("SellBtn") || Active("ItemNameTxt"));
    }

    [Fact]
    public void The_detail_panel_names_the_stack_and_shows_only_the_buttons_it_has()
    {
        Open();
        Assert.Equal(("名称：绣线", Lang(10436) + Lang(10040) + Lang(10268), "5"), (Text("ItemNameTxt"), Text("ItemTypeTxt"), Text("ItemNumber")));
        Assert.Equal(Lang(10437) + Lang(10040) + "    10", Text("ItemPriceTxt"));
        Assert.True(Active("SourceBtn"));
        Assert.False(Active("UseBtn"));

        // Pushed while the dialog is open; the stack must get a cell without another ShowDlg.
        Push(S("seed", Seed, 1));
        var seed = Bag.Cells.First(c => c.OnlyId == "seed");
        seed.OnClick();
        Assert.Equal(("seed", true, false), (Bag.CurrentOnlyId, Active("UseBtn"), Active("SourceBtn")));
        Assert.True(seed.Selected);
        // Selecting a cell has to release the one before it, so exactly one stays selected.
        Assert.Equal(1, Bag.Cells.Count(c => c.Selected));

        Bag.OnUseBtnClick();
        // Using a seed sets a navigation target for growing flowers, with no particular object to
        // go to (id 0).
        Assert.Equal((TaskTargrType.RESEARCH, ResearchType.GrowFlowers, 0u), (ZRNavigationSystem.Instance.m_TaskTargrType, ZRNavigationSystem.Instance.m_ResearchType, ZRNavigationSystem.Instance.m_ExecuteId));
    }

    [Theory]
    [InlineData(101000u)] // 经验丹（小）, the longest shipped names
    [InlineData(200001u)] // 林婉儿碎片
    public void The_detail_panels_name_keeps_to_one_line_above_the_type_row(uint item)
    {
        // The width check needs the real names, so the shipped item table is loaded before the
        // stack is pushed.
        Shipped(ItemTableManager.Instance, "item_data");
        Push(S("long", item, 1));
        Open();
        // Pieces are listed only on their own tab; the other item is on the tab the dialog opens
        // with, so nothing needs clicking.
        var tab = ItemTableManager.Instance[item].Type == ItemType.PIECE ? (Action)Bag.OnClickDebris : () => { };
        tab();
        Bag.Cells.First(c => c.OnlyId == "long").OnClick();
        UISystem.UpdateNow();
        var name = ((ZRUIText)Bag["ItemNameTxt"]!).text;
        Assert.StartsWith("名称：", name.Content);
        // The preferred width is what the text needs on one line; if it is wider than the box, the
        // name would wrap or run out of it.
        Assert.True(name.PreferredWidth <= name.Transform.Rect.width, $"{name.Content}: {name.PreferredWidth} wide in a box of {name.Transform.Rect.width}");
    }

    [Fact]
    public void A_sort_after_a_change_keeps_the_shown_stack_while_the_tab_lists_it()
    {
        Open();
        // The second cell is jade, as the order silk, jade, cat, cake, pin shows.
        Bag.Cells[1].OnClick();
        Push(S("jade", Jade, 1), S("new", Rouge, 1));
        Assert.Equal("jade", Bag.CurrentOnlyId);
        Assert.Equal("1", Bag.Cells.First(c => c.OnlyId == "jade").Count.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Model.UpdateDeleteItemList(["jade"]);
        // With jade gone the selection falls to the first stack of the newly sorted tab, which is
        // the rouge pushed above.
        Assert.Equal("new", Bag.CurrentOnlyId);
        Assert.Equal("new silk cat cake pin", Shown());
    }

    [Fact]
    public void Pieces_lead_to_the_servant_break_only_for_the_always_owned_piece()
    {
        Open();
        Bag.OnClickDebris();
        Model.GetItem("pc", out var piece);
        Model.GetItem("own", out var owned);
        Assert.Equal(((uint)ResearchType.FragmentSynthesis, (uint)ResearchType.ServantBreak), (piece!.ChildUseType, owned!.ChildUseType));
        // The table row still says synthesis, so the change to servant break is made on the
        // player's item and not in the shared table.
        Assert.Equal((uint)ResearchType.FragmentSynthesis, ItemTableManager.Instance[OwnedPiece].ChildUseType);
    }

    [Theory]
    [InlineData(Piece, false, 146u)]
    [InlineData(Piece, true, 147u)] // the player owns the piece's servant
    [InlineData(OwnedPiece, false, 147u)]
    public void A_pieces_use_breaks_an_owned_servant_and_composes_otherwise(uint piece, bool ownsServant, uint target)
    {
        MergeCardTableManager.Instance.ClearTable();
        // This row ties servant 300007 to piece 200001. Owning that servant turns the target from
        // 146 into 147, while the always owned piece gives 147 even with an empty servant list.
        MergeCardTableManager.Instance.Load("merge_card_data", System.Text.Encoding.UTF8.GetBytes("编号,需要的碎片编号\n300007,200001\n"));
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateServantList(ownsServant ? [new ServantData { Id = 300007 }] : []);
        Assert.Equal(target, DialogBag.PieceUseTarget(piece));
    }

    [Fact]
    public void Opening_a_marked_tab_reports_the_seen_stacks_of_its_mark_type_only()
    {
        Open();
        // The first tab holds no stack marked new, so opening the dialog reports nothing.
        Assert.Empty(ItemRequests(_sent));
        Bag.OnClickJewel();
        var reader = Assert.Single(ItemRequests(_sent));
        Assert.Equal((NewItemSeenMessage.Id.Module, NewItemSeenMessage.Id.Command), (reader.BigId, reader.SmallId));
        // The treasure tr is new and listed on this tab too, but its type is not the tab's mark
        // type, so only gold is reported.
        Assert.Equal(["gold"], NewItemSeenMessage.Request.Read(reader).OnlyIds);

        _sent.Clear();
        Bag.OnGiftClick();
        // No gift is marked new, so switching to this tab sends no request at all, not even an
        // empty one.
        Assert.Empty(ItemRequests(_sent));
    }

    [Fact]
    public void Use_opens_the_packs_dialogs_refuses_below_the_level_and_jumps_otherwise()
    {
        Open();
        Bag.OnGiftClick();
        // Opening the tab has already selected g1, so no cell click is needed. The batch dialog
        // takes the stack's size, 3, as its upper limit.
        Bag.OnUseBtnClick();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogBatchUse>());
        Assert.Equal(("g1", 3u), (ZRUIHelper.Instance.GetInstance<DialogBatchUse>().ItemOnlyId, ZRUIHelper.Instance.GetInstance<DialogBatchUse>().NumberMax));

        Bag.Cells[1].OnClick();
        Host.StepSeconds(1.1f);
        Bag.OnUseBtnClick();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogGiftUse>());

        // Closed first, so that finding it closed after the next use shows that g3 did not open
        // it.
        ZRUIHelper.Instance.GetInstance<DialogGiftUse>().ShowDlg(false);
        Bag.Cells[2].OnClick();
        Host.StepSeconds(1.1f);
        Bag.OnUseBtnClick();
        // The tip is filled with level 30, the one g3 asks for; the player here is below it.
        Assert.Equal(LanguageTableManager.Instance.ReplaceWord(Lang(10893), "30"), TipManager.Instance.Last);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogGiftUse>());
        Assert.Empty(ItemRequests(_sent));
    }

    [Fact]
    public void A_grid_purchase_asks_at_the_price_of_the_purchase_count_and_confirming_sends_it()
    {
        Model.UpdateBagGrid(new BagGridData { Count = 6, BuyCount = 7 });
        Open();
        Bag.OnAddClick();
        var box = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.Equal(LanguageTableManager.Instance.ReplaceWords(Lang(11996), new object?[] { 200u, 5u }), box.MsgText.Content);
        // The single request found below comes after the box is confirmed. It carries no body,
        // since the reader has 0 bytes remaining after the message id.
        box.onOKCallback!();
        var reader = Assert.Single(ItemRequests(_sent));
        Assert.Equal((BuyBagGridMessage.Id.Module, BuyBagGridMessage.Id.Command, 0), (reader.BigId, reader.SmallId, reader.Remaining));

        Model.BackBuyGrid(2);
        Assert.Equal(Lang(11995), TipManager.Instance.Last);
    }

    [Fact]
    public void A_use_result_opens_the_reward_popup_and_an_empty_one_opens_nothing()
    {
        Open();
        Model.BackUseItem(new UseItemData());
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        // The ids and numbers are parallel lists: entry 0 of each together means six lamps, which
        // gives one reward row.
        Model.BackSellPieces(new UseItemData { ItemIdList = { Lamp }, ItemNumberList = { 6 } });
        Assert.Equal(Lamp, Assert.Single(ZRUIHelper.Instance.GetInstance<DialogReward>().Rows).TableData!.Id);
    }

    [Theory]
    [InlineData("5", true)]
    [InlineData("9", false)] // no such row
    [InlineData("-5", false)]
    [InlineData("五", false)]
    [InlineData("", false)]
    public void The_flower_button_plays_the_reveal_of_the_number_typed_beside_it(string typed, bool plays)
    {
        // Only row 5 exists, so 9 is a valid number without a row, while the other refused inputs
        // are negative, not digits or blank.
        FlowerChahuaTableManager.Instance.Load("chahua_data", System.Text.Encoding.UTF8.GetBytes(
            "飘花编号,飘花名称,序列,鲜花类型,飘花魅力值,好感度,飘花动效,飘花效果,坐标,鲜花大小,是否旋转,图片旋转角度,旋转速度,飘花速度,多少波鲜花,每波间隔时间,每波随机花朵数量,花语\n"
            + "5,线,0,0,0,0,,0,\"300,400\",\"1,1\",0,0,,\"1,1\",\"1,1\",\"0.5,0.5\",\"3,3\",\n"));
        try
        {
            Open();
            ((ZRUIInputField)Bag["FlowerAnimationInputField"]!).inputField.Text = typed;
            Bag.OnClickFlowerAnimation();
            Assert.Equal(plays, ZRUIHelper.Instance.DialogVisible<DialogFlowerAnimation>());
            Assert.Empty(_sent.Frames);
        }
        finally
        {
            // The table is a singleton that outlives the test, so its row is removed even when an
            // assertion fails.
            FlowerChahuaTableManager.Instance.ClearTable();
        }
    }

    [Theory]
    [InlineData(PlatformWebType.DEVELOPMENT, false, false)]
    [InlineData(PlatformWebType.DEVELOPMENT, true, true)]
    [InlineData(PlatformWebType.VORNEL, true, false)]
    public void The_test_controls_show_only_with_the_gm_switch_in_development_builds(PlatformWebType webType, bool gmSwitch, bool shown)
    {
        // The settings and the console switch are static, so both are put back in the finally
        // block; otherwise later tests would run with this case's values.
        var saved = ClientSettings.Current;
        ClientSettings.Current = new ClientSettings { WebType = webType };
        GmConsole.Enabled = gmSwitch;
        try
        {
            Open();
            Assert.All(new[] { "TestBtn", "FlowerAnimationBtn", "FlowerAnimationInputField" }, n => Assert.Equal(shown, Active(n)));
        }
        finally
        {
            ClientSettings.Current = saved;
            GmConsole.Enabled = false;
        }
    }
}
