/*
 * Exercises the decoration checkout from its opening to the server's answer: the rows it lists,
 * the totals per currency, choosing, deleting and buying. The chosen records live in the role
 * data's DicHasChosedDecoration, keyed by slot, and the checkout works on them, so a change made
 * in a row is read back from there. Tests fill that dictionary, show the dialog, call its click
 * handlers directly and look at the last purchase request. Answers are played through
 * BuyDecoration on the role data.
 */
using Client.Tests.MainCity;
using Protocol.Messages;

namespace Client.Tests.Clothes;

/// <summary>
/// The decoration checkout over the shipped table (frame 1 at 100 元宝; top 7 at 120,000 元宝; side 9
/// at 220 元宝; background 10 at 280 消费积分), opened on the role card's chosen records.
/// </summary>
public sealed class DecorationCheckoutTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: () =>
    {
        ShippedTables.Load((DecorationTableManager.Instance, "beijing_data"), (ItemTableManager.Instance, "item_data"));
    });

    public DecorationCheckoutTests()
    {
        // The role data is a shared instance, so choices left by another test are dropped first.
        // The player gets gold and no points, which the money line later shows.
        Stats.DicHasChosedDecoration.Clear();
        ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().DicMoney = new() { [MoneyType.GOLD] = 55600 };
    }

    public void Dispose() => _f.Dispose();

    private static InterfaceRoleInfoStats Stats => ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>();

    private static DialogSettle Checkout => ZRUIHelper.Instance.GetInstance<DialogSettle>();

    /// <summary>
    /// Records start out chosen whether owned or not; the tests unchoose them through the dialog.
    /// </summary>
    private static DecorationData D(uint id, bool own) => new() { Id = id, IsOwn = own, IsChosed = true };

    /// <summary>The owned frame 1 and the unowned top 7, side 9 and background 10 chosen on the role card.</summary>
    private static DialogSettle Open()
    {
        var chosen = new[] { (emDecorationType.FRAME, D(1, true)), (emDecorationType.TOP, D(7, false)), (emDecorationType.SIDE, D(9, false)), (emDecorationType.BACKGROUND, D(10, false)) };
        // The role data first gets its full list, as separate records without the chosen mark; the
        // chosen records then go into their slots before the dialog is shown, so it finds them on
        // opening. A decoration missing from that list could not be deleted.
        Stats.NotifyUpdateDecoration(chosen.Select(c => new DecorationData { Id = c.Item2.Id, IsOwn = c.Item2.IsOwn }).ToList(), true);
        foreach (var (type, record) in chosen) Stats.DicHasChosedDecoration[type] = record;
        Checkout.ShowDlg(true);
        return Checkout;
    }

    /// <summary>
    /// Reads the latest purchase request, message 6/7, and throws when none has been sent.
    /// </summary>
    private List<uint> Bought() =>
        [.. DecorationBuyMessage.Request.Read(_f.Sent.Readers.Last(r => (r.BigId, r.SmallId) == (6, 7))).Ids];

    /// <summary>
    /// Single makes a deleted or doubled row fail at once.
    /// </summary>
    private static DialogSettle.SettleItem Row(DialogSettle d, uint id) => d.Rows.Single(r => r.Record!.Id == id);

    [Fact]
    public void It_lists_the_unowned_choices_totals_them_per_currency_and_buys_every_chosen_one()
    {
        var d = Open();
        // Frame 1 is chosen but owned, so it gets no row; the purchase request still carries it
        // along with the three to buy.
        Assert.Equal([7u, 9u, 10u], d.Rows.Select(r => r.Record!.Id));
        Assert.Equal(("明月顶饰", "120000"), (Row(d, 7).ShownName, Row(d, 7).ShownPrice));
        // 120,000 + 220 元宝 in ten-thousands, then the points; the player holds 元宝 only
        Assert.Equal("12万元宝 280消费积分 ", d.TotalPriceText);
        Assert.Equal("55600元宝 ", d.OwnMoneyText);
        Assert.Equal(DialogSettle.ChosedSprite, d.AllChosedSprite);

        d.OnBuyClick();
        Assert.Equal([1u, 7u, 9u, 10u], Bought());
    }

    [Fact]
    public void A_chosen_mark_is_drawn_apart_from_an_unchosen_one_while_its_art_is_missing()
    {
        var d = Open();
        var row = Row(d, 7);
        var mark = row.Transform.Find("ChosedBtn")!.GameObject.GetComponent<Image>()!;
        // The button that chooses all is found by its object name, inactive objects included.
        var all = d.GameObject.GetComponentsInChildren<Button>(true).Single(b => b.GameObject.Name == "AllChosedBtn").GetComponent<Image>()!;
        // drawn as missing art, both states would be the same empty frame
        Assert.False(MissingArtLook.IsMissing(mark));
        Assert.False(MissingArtLook.IsMissing(all));
        var chosen = mark.Color;
        row.OnChosedClick();
        Assert.False(MissingArtLook.IsMissing(mark));
        Assert.NotEqual(chosen, mark.Color);
        Assert.NotEqual(chosen, all.Color);
    }

    [Fact]
    public void Unchoosing_here_unchooses_on_the_role_card_and_the_all_button_flips_from_its_own_last_value()
    {
        var d = Open();
        Row(d, 7).OnChosedClick();
        Assert.False(Stats.DicHasChosedDecoration[emDecorationType.TOP].IsChosed);
        // Without the top's 120,000 the gold total is 220, low enough to be written out in full.
        Assert.Equal("220元宝 280消费积分 ", d.TotalPriceText);
        // One unchosen row is enough to clear the mark for all.
        Assert.Equal(DialogSettle.UnChosedSprite, d.AllChosedSprite);

        d.OnAllChosedClick(); // the flag was still "all": every row is unchosen
        Assert.All(d.Rows, r => Assert.False(r.Record!.IsChosed));
        // With nothing chosen both money lines are empty, not zero.
        Assert.Equal(("", ""), (d.TotalPriceText, d.OwnMoneyText));
        d.OnBuyClick();
        // Buying is still possible and sends the owned frame alone.
        Assert.Equal([1u], Bought());

        // The flag went to "none" on the previous press, so this one chooses every row again.
        d.OnAllChosedClick();
        Assert.All(d.Rows, r => Assert.True(r.Record!.IsChosed));
        Assert.Equal(DialogSettle.ChosedSprite, d.AllChosedSprite);
    }

    [Fact]
    public void Deleting_drops_the_slot_and_the_last_row_closes_the_checkout()
    {
        var d = Open();
        Row(d, 7).OnDeleteClick();
        Assert.Equal([9u, 10u], d.Rows.Select(r => r.Record!.Id));
        // Deleting removes the slot from the checkout, while on the role card the slot stays and
        // is only unchosen.
        Assert.False(d.BuyDecorations.ContainsKey(emDecorationType.TOP));
        Assert.False(Stats.DicHasChosedDecoration[emDecorationType.TOP].IsChosed);
        Row(d, 9).OnDeleteClick();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogSettle>());
        Row(d, 10).OnDeleteClick();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogSettle>());
        Assert.Empty(d.BuyDecorations);
    }

    [Fact]
    public void Deleting_a_decoration_the_role_data_does_not_list_keeps_its_row_unchosen()
    {
        // The role data lists 7 alone, yet 9 is chosen as well, so deleting 9 finds no match
        // there: its choice is cleared, but the row and the slot stay.
        Stats.NotifyUpdateDecoration([new DecorationData { Id = 7 }], true);
        Stats.DicHasChosedDecoration[emDecorationType.TOP] = D(7, false);
        Stats.DicHasChosedDecoration[emDecorationType.SIDE] = D(9, false);
        var d = Checkout;
        d.ShowDlg(true);
        Row(d, 9).OnDeleteClick();
        Assert.Equal([7u, 9u], d.Rows.Select(r => r.Record!.Id));
        Assert.False(Row(d, 9).Record!.IsChosed);
        Assert.True(d.BuyDecorations.ContainsKey(emDecorationType.SIDE));
    }

    /// <summary>
    /// The division drops the rest, so 123,456 becomes 12 ten-thousands; 99,999 is the last amount
    /// written in full.
    /// </summary>
    [Theory]
    [InlineData(99999u, "99999")]
    [InlineData(100000u, "10万")]
    [InlineData(123456u, "12万")]
    public void Amounts_from_a_hundred_thousand_are_written_in_ten_thousands(uint amount, string text) =>
        Assert.Equal(text, DialogSettle.Amount(amount, "万"));

    public static TheoryData<byte, uint?, string?, bool> Answers => new()
    {
        // code (1 = bought), tip (null: none), error line, the checkout stays
        { 1, 10539, null, false },
        { 2, 90001, "无效Id", true },
        { 3, 90001, "保存当前装饰错误", true },
        { 4, 90001, "装饰物品添加错误", true },
        { 6, 10763, null, true },
        { 9, null, null, true },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_purchase_answer_closes_only_on_success_and_tips_its_cause(byte code, uint? tip, string? error, bool stays)
    {
        Open();
        // The marker tip shows when an answer gives no tip: for code 9 it must still be the latest
        // one.
        TipManager.Instance.ShowTip("before");
        Stats.BuyDecoration(new CmdBuyDecorationResponseData { ReturnCode = (BuyDecorationReturnCode)code, ListDecoratedDecorationId = { 1, 7 } });
        Assert.Equal(tip == null ? "before" : LanguageTableManager.Instance.GetContent(tip.Value), TipManager.Instance.Last);
        if (error != null) Assert.Contains(error, _f.Log.Errors);
        Assert.Equal(stays, ZRUIHelper.Instance.DialogVisible<DialogSettle>());
    }

    /// <summary>
    /// A currency value without a known name, such as 999, yields the general error tip 90001. The
    /// checkout stays open in both cases.
    /// </summary>
    [Theory]
    [InlineData(MoneyType.GOLD, "元宝不足")]
    [InlineData((MoneyType)999, null)]
    public void Short_money_names_the_lacking_currency_or_falls_back_to_the_error_tip(MoneyType lacking, string? tip)
    {
        Open();
        Stats.BuyDecoration(new CmdBuyDecorationResponseData { ReturnCode = BuyDecorationReturnCode.MONEYNOTENOUGH, LessMoneyType = lacking });
        Assert.Equal(tip ?? LanguageTableManager.Instance.GetContent(90001), TipManager.Instance.Last);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogSettle>());
    }
}
