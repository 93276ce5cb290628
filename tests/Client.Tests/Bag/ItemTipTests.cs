/*
 * Checks the item tip, the source panel it can dock beside itself, and the rows that lead a player
 * to where an item is found. Tip and Source are single dialog instances that keep their state
 * between showings, so several tests show them twice to catch leftovers. The source panel changes
 * parent: it moves under the tip when opened from there and goes back when the tip closes or the
 * source dialog is opened on its own.
 */
namespace Client.Tests.Bag;

/// <summary>The shared item tip, the item-source list it docks, and the source rows.</summary>
public sealed class ItemTipTests : BagFixture
{
    public ItemTipTests() => WithScreens();

    private static DialogItemTip Tip => ZRUIHelper.Instance.GetInstance<DialogItemTip>();

    private static DialogBagSource Source => ZRUIHelper.Instance.GetInstance<DialogBagSource>();

    private static string Text(ZRUIDialogBase d, string name) => ((ZRUIText)d[name]!).text.Content;

    private static bool Active(ZRUIDialogBase d, string name) => d[name]!.GameObject.ActiveSelf;

    [Theory]
    [InlineData(Silk, null, true)]
    [InlineData(Silk, false, false)]
    [InlineData(Silk, true, true)]
    [InlineData(Rouge, true, false)]
    public void The_where_to_get_button_needs_the_callers_leave_and_the_items_sources(uint item, bool? allow, bool shown)
    {
        // A null row calls Show without the argument, so the default is tested too; it behaves
        // like true.
        if (allow is bool a) Tip.Show(item, a);
        else Tip.Show(item);
        Assert.Equal(shown, Active(Tip, "AchieveApproachBtn"));
    }

    public static TheoryData<uint, uint?> TypeLines => new()
    {
        { Silk, 10268 }, { Piece, 10270 }, { Lamp, 10269 }, { Gold, 10647 }, { GiftPack, 10438 }, { Hairpin, 10439 },
        { Skin, 11079 }, { Treasure, 10788 }, { Deco, null }, { Cake, null },
    };

    [Theory]
    [MemberData(nameof(TypeLines))]
    public void The_type_line_names_the_type_and_an_item_without_a_word_leaves_it_empty(uint item, uint? word)
    {
        // Silk has a type line, so showing it first means that an expected empty line must have
        // been cleared and not merely never written.
        Tip.Show(Silk, false);
        Tip.Hide();
        Tip.Show(item, false);
        // The line is three words joined: the label 10436, the separator 10040 and the type's
        // word. An item with no word leaves out the label as well.
        Assert.Equal(word is uint w ? Lang(10436) + Lang(10040) + Lang(w) : "", Text(Tip, "ItemTypeTxt"));
        Assert.Equal(Lang(10789) + Lang(10040) + ItemTableManager.Instance[item].Name, Text(Tip, "ItemNameTxt"));
    }

    [Fact]
    public void A_currency_s_missing_icon_shows_no_name_of_its_own_the_name_line_names_it()
    {
        Tip.Show(Gold, false);
        var icon = ((ZRUIImage)Tip["Icon"]!).image;
        Assert.True(MissingArtLook.IsMissing(icon));
        // The missing-art look would otherwise carry a name of its own; for a currency it stays
        // null because the name line already gives it.
        Assert.Null(icon.ArtText);
        Assert.EndsWith("元宝", Text(Tip, "ItemNameTxt"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_skin_of_a_sub_type_without_a_word_writes_no_type_line_and_a_reminder()
    {
        Tip.Show(OddSkin, false);
        Assert.Equal("", Text(Tip, "ItemTypeTxt"));
        Assert.Contains(Log.Infos, l => l.Contains("没有这个装扮物品小类型9", StringComparison.Ordinal));
    }

    [Fact]
    public void A_held_treasure_is_described_by_its_unique_id_and_line_breaks_are_kept()
    {
        Push(S("t1", Treasure, 1));
        Tip.Show(Treasure, false, "t1");
        Assert.Equal(ItemTableManager.Instance[Treasure].Describe, Text(Tip, "DescriptionTxt"));
        // A unique id of blanks names no held stack, so the text comes from the item itself.
        Tip.Show(Pendant, false, "  ");
        Assert.Equal("甲\n乙", Text(Tip, "DescriptionTxt"));
    }

    [Fact]
    public void An_unknown_item_opens_nothing_and_logs_the_id()
    {
        Tip.Show(Unknown, false);
        // The unknown id is turned away before the dialog is activated, so no half-filled tip
        // appears.
        Assert.False(Tip.GameObject.ActiveSelf);
        Assert.Contains(Log.Errors, e => e.EndsWith(" Couldn't find this id424242 in item_data", StringComparison.Ordinal));
    }

    [Fact]
    public void The_source_panel_docks_beside_the_tip_and_closing_the_tip_by_its_mask_closes_it()
    {
        Tip.Show(Silk);
        Tip.OnAchieveApproachBtnClick();

        Assert.True(Tip.Prop_IsClickAchieveApproach);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogBagSource>());
        // While docked the panel lies inside the tip, whose own mask takes the closing press, so
        // the source's mask stays off.
        Assert.False(Active(Source, "MaskBtn"));
        Assert.Same(Tip.Transform, Source.m_PanelBagSource.Transform.Parent);
        Assert.Equal(["商城", "花圃"], Source.Rows.Select(r => r.Title));
        Assert.Equal(DialogItemTip.AsidePosition, ((ZRUIPanel)Tip["ItemPanel"]!).RectTrans.LocalPosition);

        ((ZRUIButton)Tip["MaskBtn"]!).button.Press();
        // Closing is not immediate; half a second of frames lets it finish before the state is
        // read.
        Host.StepSeconds(0.5f);
        Assert.False(Tip.GameObject.ActiveSelf);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogBagSource>());
        // The panel must return to its own dialog, or the next separate opening of the source
        // would show it under the hidden tip.
        Assert.Same(Source.Transform, Source.m_PanelBagSource.Transform.Parent);

        // Showing the tip again has to undo the docking: the flag is reset and the panel moves
        // from the aside to the centred position.
        Tip.Show(Silk);
        Assert.False(Tip.Prop_IsClickAchieveApproach);
        Assert.Equal(DialogItemTip.CentredPosition, ((ZRUIPanel)Tip["ItemPanel"]!).RectTrans.LocalPosition);
    }

    [Fact]
    public void The_source_dialog_opened_on_its_own_shows_its_panel_in_place_with_the_mask()
    {
        Tip.Show(Silk);
        Tip.OnAchieveApproachBtnClick();
        // The tip is deliberately left open with the panel docked, so this call has to take the
        // panel back by itself.
        Source.ShowDlg(true);
        Assert.True(Active(Source, "MaskBtn"));
        Assert.Same(Source.Transform, Source.m_PanelBagSource.Transform.Parent);
        Assert.Equal(DialogBagSource.PanelPosition, Source.m_PanelBagSource.Transform.LocalPosition);
    }

    [Fact]
    public void Source_rows_go_to_the_mall_at_the_item_or_navigate_and_a_double_tap_acts_once()
    {
        Source.ShowDlg(true);
        // The two lists are read in pairs: each target type goes with the research type at the
        // same index.
        Source.UpdateSource(ItemTableManager.Instance[Silk], [TaskTargrType.RESEARCH, TaskTargrType.RESEARCH], [ResearchType.ShoppingMall, ResearchType.GrowFlowers]);
        var go = Child<Button>(Source.Rows[0], "GoToBtn");
        // With the shop table empty the mall's look-up for the item fails and logs, which makes
        // each visit countable.
        ShopTableManager.Instance.ClearTable();
        using (var log = new LogCapture())
        {
            go.Press();
            go.Press();
            // the mall sells no silk: its one look-up for the item says so once
            Assert.Single(log.Errors, e => e.Contains(DialogShoppingMall.FromBagLog));
        }
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogBagSource>());

        Source.ShowDlg(true);
        Source.UpdateSource(ItemTableManager.Instance[Silk], [TaskTargrType.RESEARCH], [ResearchType.GrowFlowers]);
        var navigated = new List<(TaskTargrType, ResearchType, uint)>();
        // Subscribing records what the row asks for; the third value is the id, which is 0 for
        // this target.
        ZRTaskMain.Instance.NavMain.NavComHander.TaskExecute += (t, r, id) => navigated.Add((t, r, id));
        Source.Rows[0].OnClick();
        Assert.Equal([(TaskTargrType.RESEARCH, ResearchType.GrowFlowers, 0u)], navigated);
    }

    [Fact]
    public void Rows_are_made_for_the_research_list_and_named_by_its_low_byte()
    {
        // Row titles come from this table by the low byte of the research type: 271 is 256 + 15,
        // so it finds row 15.
        OpenFunctionTableManager.Instance.Load("xtlv_data", System.Text.Encoding.UTF8.GetBytes("编号,系统名称\n15,书房\n"));
        Source.ShowDlg(true);
        // With the target list empty, rows still come from the research list and take RESEARCH as
        // their type.
        Source.UpdateSource(ItemTableManager.Instance[Silk], [], [(ResearchType)271, ResearchType.GrowFlowers]);
        Assert.Equal(["书房", "花圃"], Source.Rows.Select(r => r.Title));
        Assert.Equal(TaskTargrType.RESEARCH, Source.Rows[1].SourceType);

        // Null lists are accepted and also clear the rows left from the call before.
        Source.UpdateSource(ItemTableManager.Instance[Rouge], null, null);
        Assert.Empty(Source.Rows);
    }

    /// <summary>
    /// The path must exist under the row and carry the component; a missing one surfaces as a null
    /// reference in the test.
    /// </summary>
    private static T Child<T>(Component row, string path) where T : Component, new() =>
        row.Transform.Find(path)!.GameObject.GetComponent<T>()!;
}
