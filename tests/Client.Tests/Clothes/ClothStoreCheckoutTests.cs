/*
 * Checks the cloth-store checkout from the chosen pieces to the purchase message and its answer.
 * Open hands over a map of slot to store number and then shows the dialog, which makes a row for
 * each piece it can sell. Toggles on a row change its price and with it the totals, and OnClickBuy
 * sends the rows as one message, which LastPurchase reads back. Answers come in through the shared
 * skins data model, as notices the dialog listens to.
 */
using Client.Tests.MainCity;
using Protocol.Messages;

namespace Client.Tests.Clothes;

/// <summary>
/// The cloth-store checkout over a small store table: hat 501 (permanent 100 gold / 200 points, seven days
/// 10 / 20), coat 502 (300 / 600, 30 / 60), a piece 503 that may not be bought; 599 has no row.
/// </summary>
public sealed class ClothStoreCheckoutTests : IDisposable
{
    private const string Store =
        "编号,物品编号,衣服名,类别,性别,图标,永久元宝,永久积分,七日元宝,积分七日,不可购买,获得渠道,品质\n" +
        "501,30001,云纹帽,6,2,30001,100,200,10,20,0,,2\n" +
        "502,30002,锦绣衣,1,2,30002,300,600,30,60,0,,3\n" +
        "503,30003,御赐衣,1,2,30003,0,0,0,0,1,御赐获得,4\n";

    /// <summary>
    /// The store table is emptied and filled before the main screen is set up, so only the rows
    /// above can be found.
    /// </summary>
    private readonly MainScreenFixture _f = new(before: () =>
    {
        ClotheStoreTableManager.Instance.ClearTable();
        ClothesFixture.Load(ClotheStoreTableManager.Instance, Store);
    });

    public void Dispose() => _f.Dispose();

    private static DialogClothStoreSettlement Checkout => ZRUIHelper.Instance.GetInstance<DialogClothStoreSettlement>();

    /// <summary>
    /// The list is set before the dialog is shown. A slot may appear once, as ToDictionary throws
    /// on a repeated key.
    /// </summary>
    private static DialogClothStoreSettlement Open(params (SkinType slot, uint id)[] map)
    {
        var d = Checkout;
        d.UpdatSettlementSkinsList(map.ToDictionary(m => m.slot, m => m.id));
        d.ShowDlg(true);
        return d;
    }

    private static DialogClothStoreSettlement HatAndCoat() => Open((SkinType.HAIR_ORNAMENT, 501), (SkinType.CLOTHES, 502));

    /// <summary>
    /// Parses the latest message numbered (5, 1), or gives null when nothing has been bought yet.
    /// </summary>
    private SkinMessages.BuyRequest? LastPurchase() =>
        _f.Sent.Readers.LastOrDefault(r => (r.BigId, r.SmallId) == (5, 1)) is { } r ? SkinMessages.BuyRequest.Read(r) : null;

    private static string Tip(uint id) => LanguageTableManager.Instance.GetContent(id);

    [Fact]
    public void Rows_skip_pieces_not_for_sale_and_missing_rows_and_start_permanent_in_gold()
    {
        // 599 has no row and 503 is marked as not for sale, so two rows remain. 502 gets its row
        // even under the weapon slot.
        var d = Open((SkinType.HAIR_ORNAMENT, 501), (SkinType.FACE, 599), (SkinType.CLOTHES, 503), (SkinType.WEAPON, 502));
        Assert.Equal([501u, 502u], d.Rows.Select(r => r.Table!.Id));
        Assert.All(d.Rows, r => Assert.Empty(r.BindProblems));
        Assert.Contains(_f.Log.Errors, e => e.Contains("599", StringComparison.Ordinal));
        Assert.All(d.Rows, r => Assert.Equal((MoneyType.GOLD, SkinTimeType.FOREVER, false), (r.PriceType, r.TimeType, r.PointsShown)));
        Assert.Equal(("云纹帽", ("100", "200")), (d.Rows[0].ShownName, d.Rows[0].ShownPrices));
        // Permanent gold for both: 100 + 300 = 400.
        Assert.Equal(("400", "0"), (d.GoldTotalText, d.PointTotalText));
    }

    /// <summary>
    /// Seven days in gold makes 10 + 300 = 310; in points the hat leaves the gold total, so 300
    /// gold and 20 points remain.
    /// </summary>
    public static TheoryData<bool, bool, string, string> Choices => new()
    {
        // the hat's duration (seven days?) and currency (points?) → gold and points totals, the coat staying permanent gold
        { false, false, "400", "0" },
        { true, false, "310", "0" },
        { true, true, "300", "20" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Totals_add_the_one_price_of_each_rows_duration_and_currency(bool sevenDays, bool points, string gold, string point)
    {
        var d = HatAndCoat();
        var hat = d.Rows[0];
        // Duration comes first, because the points choice is shown for seven days and not for
        // permanent.
        if (sevenDays) hat.SevenDaysToggle.IsOn = true;
        if (points) hat.PointsToggle.IsOn = true;
        Assert.Equal((gold, point), (d.GoldTotalText, d.PointTotalText));
        Assert.False(hat.ForeverToggle.IsOn && hat.SevenDaysToggle.IsOn);
        Assert.False(hat.GoldToggle.IsOn && hat.PointsToggle.IsOn);
    }

    [Fact]
    public void Going_back_to_permanent_resets_the_currency_to_gold_and_hides_the_points()
    {
        var d = HatAndCoat();
        var hat = d.Rows[0];
        hat.SevenDaysToggle.IsOn = true;
        Assert.Equal(("10", "20"), hat.ShownPrices);
        Assert.True(hat.PointsShown);
        hat.PointsToggle.IsOn = true;
        // Going back to permanent must also undo the points choice, or the row would keep a
        // currency it no longer shows.
        hat.ForeverToggle.IsOn = true;
        Assert.Equal((MoneyType.GOLD, SkinTimeType.FOREVER, false), (hat.PriceType, hat.TimeType, hat.PointsShown));
        Assert.Equal(("100", "200"), hat.ShownPrices);
        Assert.Equal(("400", "0"), (d.GoldTotalText, d.PointTotalText));
    }

    [Fact]
    public void Buying_sends_every_row_in_order_with_its_choices_and_the_kept_wear_flag_and_stays_off_until_the_answer()
    {
        var d = HatAndCoat();
        d.Rows[1].SevenDaysToggle.IsOn = true;
        d.Rows[1].PointsToggle.IsOn = true;
        d.OnClickBuySave(false);
        d.OnClickBuy();
        var sent = LastPurchase()!;
        Assert.Equal(0, sent.BuySave);
        // The untouched hat goes out as 500000 (gold) and 1 (permanent), the coat as 500002
        // (points) and 2 (seven days).
        Assert.Equal([(501u, 500000u, (byte)1), (502u, 500002u, (byte)2)], sent.Lines.Select(l => (l.Id, l.PriceType, l.TimeType)));
        Assert.False(d.BuyOpen);
        // 9 is none of the answers that close the checkout, yet it opens the buy button again.
        d.BackBuy(9);
        Assert.True(d.BuyOpen);

        // The dialog is closed and given a second to go before it is opened anew with other
        // pieces.
        d.OnClickReturn();
        _f.Host.StepSeconds(1f);
        Open((SkinType.CLOTHES, 502)).OnClickBuy();
        Assert.Equal(0, LastPurchase()!.BuySave); // the wear choice outlives the closing
    }

    [Fact]
    public void Buy_opens_again_by_itself_after_five_seconds_and_an_empty_checkout_still_sends_a_purchase()
    {
        var d = HatAndCoat();
        d.OnClickBuySave(true);
        d.OnClickBuy();
        Assert.Equal(1, LastPurchase()!.BuySave);
        // At 4 s the button is still off; 1.5 s more makes 5.5 s, past the five-second wait.
        _f.Host.StepSeconds(4f);
        Assert.False(d.BuyOpen);
        _f.Host.StepSeconds(1.5f);
        Assert.True(d.BuyOpen);

        // 503 is not for sale, so the checkout has no rows; a second message still goes out, with
        // no lines in it.
        Open((SkinType.CLOTHES, 503)).OnClickBuy();
        Assert.Equal(2, _f.Count(5, 1));
        Assert.Empty(LastPurchase()!.Lines);
        Assert.Equal(("0", "0"), (d.GoldTotalText, d.PointTotalText));
    }

    /// <summary>
    /// "bought" is a marker that the test swaps for the text of language entry 10309; the other
    /// tips are compared as written.
    /// </summary>
    public static TheoryData<byte, string?, bool> Answers => new()
    {
        // answer, tip (null: none), the checkout stays
        { 3, "bought", false },
        { 2, "消费积分不足，购买失败", false },
        { 1, "元宝不足，购买失败", false },
        { 0, null, true },
        { 4, null, true },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_purchase_answer_closes_with_its_tip_and_others_change_nothing(byte back, string? tip, bool stays)
    {
        var d = HatAndCoat();
        // A known tip is shown first, so an answer without a tip can be recognised by "before"
        // still being the last one.
        TipManager.Instance.ShowTip("before");
        ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>().BuySkin(back);
        _f.Host.StepSeconds(1f);
        Assert.Equal(tip == null ? "before" : tip == "bought" ? Tip(10309) : tip, TipManager.Instance.Last);
        Assert.Equal(stays, ZRUIHelper.Instance.DialogVisible<DialogClothStoreSettlement>());
        // Only answer 3 empties the rows; answers 1 and 2 close the dialog but leave both rows in
        // it.
        Assert.Equal(back == 3 ? 0 : 2, d.Rows.Count);
        Assert.Equal(back == 3, _f.Log.Infos.Contains("5 | 0+135"));
        Assert.DoesNotContain(_f.Log.Lines, l => l.Kind == LogKind.Exception);
    }

    [Fact]
    public void Other_notices_of_the_skins_model_leave_the_checkout_alone()
    {
        HatAndCoat();
        TipManager.Instance.ShowTip("before");
        // A save notice comes through the same data model as a purchase answer, so the checkout
        // has to tell the two apart.
        ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>().SaveSkin(true);
        _f.Host.StepSeconds(1f);
        Assert.Equal("before", TipManager.Instance.Last);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogClothStoreSettlement>());
    }
}
