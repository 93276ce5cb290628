using Protocol.Messages;

namespace Client.Tests.Bag;

/// <summary>The count pickers of batch use, gift-pack use and piece sale: their steps, their bounds, and what they send.</summary>
public sealed class CountDialogTests : BagFixture
{
    private readonly RecordingSender _sent;

    public CountDialogTests()
    {
        WithScreens();
        Shipped(GiftTableManager.Instance, "gift_data");
        Shipped(ItemGroupTableManager.Instance, "item_group_data");
        Shipped(MergecardSellTableManager.Instance, "decompose_num_data");
        _sent = RecordingSender.Install();
    }

    private static DialogBatchUse Batch => ZRUIHelper.Instance.GetInstance<DialogBatchUse>();

    private static DialogGiftUse Gift => ZRUIHelper.Instance.GetInstance<DialogGiftUse>();

    private static DialogSellPieces Sell => ZRUIHelper.Instance.GetInstance<DialogSellPieces>();

    private static InputField Field(ZRUIDialogBase d) => ((ZRUIInputField)d["UseInputField"]!).inputField;

    private static void Press(ZRUIDialogBase d, string button) => ((ZRUIButton)d[button]!).button.Press();

    private DialogBatchUse OpenBatch(uint count)
    {
        Push(S("g", GiftPack, count));
        Batch.ShowDlg(true);
        Batch.UpdateInfo("g", ItemTableManager.Instance[GiftPack]);
        return Batch;
    }

    private DialogGiftUse OpenGift(uint count)
    {
        Push(S("c", ChoicePack, count));
        Gift.ShowDlg(true);
        Gift.UpdateGiftInfo("c");
        return Gift;
    }

    public static TheoryData<uint, string, string, string> GiftSteps => new()
    {
        // held, count before, button, count after
        { 5, "1", "MaxNumberBtn", "5" },
        { 5, "5", "MinuNumberBtn", "1" },
        { 5, "1", "MinusBtn", "1" },
        { 5, "5", "PlusBtn", "5" },
        { 5, "x", "PlusBtn", "x" },
        { 30, "25", "MinuNumberBtn", "15" },
        { 30, "25", "MaxNumberBtn", "30" },
        { 30, "10", "MinuNumberBtn", "1" },
    };

    [Theory]
    [MemberData(nameof(GiftSteps))]
    public void Gift_use_steps_by_one_and_by_ten_within_the_packs_held(uint held, string before, string button, string after)
    {
        OpenGift(held);
        Gift.Count = before;
        Press(Gift, button);
        Assert.Equal(after, Gift.Count);
    }

    [Fact]
    public void A_gift_fill_chooses_the_first_reward_and_a_choice_follows_the_last_row_switched_on()
    {
        OpenGift(5);
        Assert.Equal(("1", "/5"), (Gift.Count, ((ZRUIText)Gift["AllNumTxt"]!).text.Content));
        Assert.Same(Gift.Rows[0], Gift.Chosen);
        Assert.Equal(Lang(DialogGiftUse.HaveTextId) + ":0", Gift.Rows[0].Have);

        Gift.Rows[2].SetOn(true);
        Assert.Same(Gift.Rows[2], Gift.Chosen);
        Assert.False(Gift.Rows[0].IsOn);
        Gift.Rows[2].SetOn(false);
        Assert.Null(Gift.Chosen);
        Press(Gift, "SureBtn");
        Assert.Empty(ItemRequests(_sent));
    }

    [Fact]
    public void Gift_use_sends_the_chosen_reward_and_a_count_within_the_stack_as_it_is_now()
    {
        OpenGift(5);
        Gift.Count = "7";
        Press(Gift, "SureBtn");
        Assert.Empty(ItemRequests(_sent));
        Assert.True(Gift.GameObject.ActiveSelf);

        Gift.Rows[1].SetOn(true);
        Gift.Count = "2";
        Press(Gift, "SureBtn");
        Assert.Equal(new UseGiftMessage.Request("c", 2, Jade), UseGiftMessage.Request.Read(Assert.Single(ItemRequests(_sent))));
        Assert.False(Gift.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_gift_fill_for_a_stack_that_is_gone_hides_the_dialog_and_keeps_no_earlier_choice()
    {
        OpenGift(5);
        Gift.ShowDlg(true);
        Gift.UpdateGiftInfo("nobody");
        Assert.False(Gift.GameObject.ActiveSelf);
        Assert.Null(Gift.Chosen);
    }

    [Theory]
    [InlineData(false, 146u)]
    [InlineData(true, 147u)] // the player owns the servant the piece composes into
    public void A_piece_offered_in_a_pack_takes_the_use_target_the_bag_gives_it(bool ownsServant, uint target)
    {
        ItemGroupTableManager.Instance.Load("item_group_data", System.Text.Encoding.UTF8.GetBytes("物品编号,名称,奖励,数量,概率\n800002,自选礼包,\"200001,101004\",\"1,1\",\"100,100\"\n"));
        MergeCardTableManager.Instance.ClearTable();
        MergeCardTableManager.Instance.Load("merge_card_data", System.Text.Encoding.UTF8.GetBytes("编号,需要的碎片编号\n300007,200001\n"));
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateServantList(ownsServant ? [new ServantData { Id = 300007 }] : []);
        OpenGift(2);
        Assert.Equal((target, 147u), (ItemTableManager.Instance[Piece].ChildUseType, ItemTableManager.Instance[OwnedPiece].ChildUseType));
    }

    public static TheoryData<uint, string, string, string> BatchSteps => new()
    {
        { 1, "1", "MinusBtn", "1" },
        { 1, "1", "PlusBtn", "1" },
        { 10, "10", "PlusBtn", "10" },
        { 10, "4", "MaximumBtn", "10" },
        { 10, "abc", "PlusBtn", "1" },
    };

    [Theory]
    [MemberData(nameof(BatchSteps))]
    public void Batch_use_steps_within_the_stack(uint held, string before, string button, string after)
    {
        OpenBatch(held);
        Field(Batch).Text = before;
        var op = Batch[button]!.GameObject.GetComponent<Operation>();
        if (op != null)
        {
            op.OnPointerDown(new PointerEventData());
            op.OnPointerUp(new PointerEventData());
        }
        else Press(Batch, button);
        Assert.Equal(after, Batch.Count);
    }

    [Fact]
    public void Holding_plus_climbs_one_step_each_interval_up_to_the_stack()
    {
        OpenBatch(10);
        Field(Batch).Text = "3";
        var plus = Batch["PlusBtn"]!.GameObject.GetComponent<Operation>()!;
        plus.OnPointerDown(new PointerEventData());
        Host.StepSeconds(5f);
        plus.OnPointerUp(new PointerEventData());
        Assert.Equal("10", Batch.Count);
    }

    [Fact]
    public void Batch_use_preselects_the_stack_and_sends_only_a_count_from_one_to_the_stack()
    {
        OpenBatch(4);
        Assert.Equal("4", Batch.Count);
        Field(Batch).Text = "9";
        Batch.InputFieldEnd("9");
        Assert.Equal("4", Batch.Count);

        Field(Batch).Text = "0";
        Press(Batch, "SureBtn");
        Assert.Empty(ItemRequests(_sent));
        Assert.True(Batch.GameObject.ActiveSelf);

        Push(S("g", GiftPack, 2));
        Field(Batch).Text = "3";
        Press(Batch, "SureBtn");
        Assert.Empty(ItemRequests(_sent));

        Field(Batch).Text = "2";
        Press(Batch, "SureBtn");
        Assert.Equal(new UseItemMessage.Request("g", 2), UseItemMessage.Request.Read(Assert.Single(ItemRequests(_sent))));
        Assert.False(Batch.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_double_tap_on_confirm_sends_once_and_the_reply_frees_the_button()
    {
        OpenBatch(4);
        var sure = ((ZRUIButton)Batch["SureBtn"]!).button;
        Press(Batch, "SureBtn");
        Batch.ShowDlg(true);
        Press(Batch, "SureBtn");
        Assert.Single(ItemRequests(_sent));
        Model.BackUseItem(new UseItemData());
        Assert.True(sure.Enabled);
    }

    [Fact]
    public void Batch_use_of_a_stack_that_is_gone_closes_without_sending()
    {
        OpenBatch(4);
        Model.UpdateDeleteItemList(["g"]);
        Press(Batch, "SureBtn");
        Assert.Empty(ItemRequests(_sent));
        Assert.False(Batch.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_sale_shows_the_value_of_the_count_and_sends_the_stack_and_its_item()
    {
        Push(S("p", Piece, 25));
        Sell.ShowDlg(true);
        Sell.UpdateInfo("p", ItemTableManager.Instance[Piece]);
        Assert.Equal(("1", "2"), (Sell.Count, Sell.Value));
        Press(Sell, "MaxNumberBtn");
        Assert.Equal(("25", "50"), (Sell.Count, Sell.Value));
        Press(Sell, "PlusBtn");
        Assert.Equal("25", Sell.Count);
        Press(Sell, "MinuNumberBtn");
        Press(Sell, "MinusBtn");
        Assert.Equal("1", Sell.Count);

        Sell.Count = "26";
        Press(Sell, "SureBtn");
        Assert.Empty(ItemRequests(_sent));
        Sell.Count = "25";
        Press(Sell, "SureBtn");
        Assert.Equal(new SellPiecesMessage.Request("p", 25, Piece), SellPiecesMessage.Request.Read(Assert.Single(ItemRequests(_sent))));
    }
}
