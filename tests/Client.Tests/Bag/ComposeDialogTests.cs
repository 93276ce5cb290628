using Protocol.Messages;

namespace Client.Tests.Bag;

/// <summary>The item compose dialog: the recipes it lists, a recipe's material slots, what it sends and how it answers.</summary>
public sealed class ComposeDialogTests : BagFixture
{
    private readonly RecordingSender _sent;

    public ComposeDialogTests()
    {
        WithScreens();
        Shipped(ComposeItemTableManager.Instance, "hecheng_data");
        Push(S("j", Jade, 3), S("r", Rouge, 1), S("h", Hairpin, 2));
        _sent = RecordingSender.Install();
    }

    private static DialogComposeItem Compose => ZRUIHelper.Instance.GetInstance<DialogComposeItem>();

    [Fact]
    public void Only_interaction_recipes_are_listed_each_with_the_products_held_count()
    {
        Compose.ShowDlg(true);
        Assert.Equal([Hairpin, Sachet], Compose.Rows.Select(r => r.ComposeItem!.Id));
        Assert.Equal(["2", "0"], Compose.Rows.Select(r => r.Number));
        Assert.Equal([], ComposeItemTableManager.Instance.GetIDByComposeType((ComposeItemType)9));
        Assert.Equal([120001u, 120002u, 100007u], ComposeItemTableManager.Instance.GetIDByComposeType(ComposeItemType.FLOWER));
    }

    [Fact]
    public void A_recipe_shows_its_materials_as_held_over_needed_and_only_its_slots_open_tips()
    {
        Compose.ShowDlg(true);
        Compose.Rows[0].OnClick();
        Assert.True(Compose.Rows[0].Selected);
        Assert.Equal([(true, "3/2"), (true, "1/1"), (false, "")], Enumerable.Range(0, 3).Select(Compose.Slot));

        Compose.OnClickNeedItem(2);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogItemTip>());
        Compose.OnClickNeedItem(0);
        Assert.Equal(Jade, ZRUIHelper.Instance.GetInstance<DialogItemTip>().ShownItemId);
    }

    [Fact]
    public void Compose_one_and_compose_all_send_the_flag_and_the_product_and_nothing_without_a_recipe()
    {
        Compose.ShowDlg(true);
        Compose.OnClickCompose();
        Assert.Empty(ItemRequests(_sent));

        Compose.Rows[1].OnClick();
        Compose.OnClickAllCompose();
        Assert.Equal(new ComposeItemMessage.Request(true, Sachet), ComposeItemMessage.Request.Read(Assert.Single(ItemRequests(_sent))));
        Model.UpdateComposeItem(new ComposeItemData { Back = true, ItemId = Sachet, Number = 1 });
        Compose.OnClickCompose();
        Assert.Equal(new ComposeItemMessage.Request(false, Sachet), ComposeItemMessage.Request.Read(ItemRequests(_sent).Last()));
    }

    [Fact]
    public void The_answer_is_a_tip_and_the_counts_follow_the_bag_also_after_changes_while_hidden()
    {
        Compose.ShowDlg(true);
        Compose.Rows[0].OnClick();
        Model.UpdateComposeItem(new ComposeItemData { Back = false, ItemId = Hairpin });
        Assert.Equal(Lang(10388), TipManager.Instance.Last);

        Push(S("h", Hairpin, 3), S("j", Jade, 1));
        Assert.Equal("3", Compose.Rows[0].Number);
        Assert.Equal((true, "1/2"), Compose.Slot(0));
        Assert.Equal(Hairpin, Compose.Current!.Id);

        Compose.ShowDlg(false);
        Push(S("h", Hairpin, 4));
        Compose.ShowDlg(true);
        Assert.Equal("4", Compose.Rows[0].Number);
    }
}
