/*
 * Drives the cloth store dialog with simulated clicks and drags over small tables, and checks its
 * lists, prices, outfit power, selections and requests. The constructor plays the server by
 * handing the skins data an owned list and then a shop list. A test opens a tab and category,
 * picks pieces and reads three dictionaries keyed by slot: mySkinDict holds owned records,
 * shopSkinDict holds store rows picked in the shop or missing from a suit, and currentSkinDict
 * holds the outfit as store rows. Later server answers are played by calling the skins data again.
 * The road test at the end runs a whole visit through the smoke run.
 */
using System.Numerics;
using Client.Tests.MainCity;
using Protocol.Messages;

namespace Client.Tests.Clothes;

/// <summary>
/// The cloth store over small tables. Skins: hair 31001 (attack 10.9), dresses 31002 (hp 100, attack 20)
/// and 31003 (no bonus), pin 31004 (attack 5, one fashion attribute). Store rows: 601 hair 100 gold, 602
/// dress 300, 603 dress not for sale, 604 pin 50; suit 700 = 601+602+604; suit 701 = 603 then 699 (no
/// row); suit 702 = 605 (skin missing) + 601; suit 703 = 603, not for sale. Owned: k1 hair worn, k2 dress 31002 new, k3 dress 31003 worn.
/// Shop: 602, 604, 700.
/// </summary>
public sealed class ClothStoreTests : IDisposable
{
    private const string Store =
        "编号,物品编号,衣服名,类别,性别,图标,永久元宝,永久积分,七日元宝,积分七日,不可购买,获得渠道,品质\n" +
        "601,31001,云鬓,2,2,31001,100,200,10,20,0,,2\n" +
        "602,31002,锦绣衣,1,2,31002,300,600,30,60,0,,3\n" +
        "603,31003,御赐衣,1,2,31003,0,0,0,0,1,御赐获得,4\n" +
        "604,31004,玉簪,6,2,31004,50,100,5,10,0,,2\n" +
        "605,31999,无影衣,1,2,31999,70,0,0,0,0,,1\n" +
        "700,\"601,602,604\",锦绣套装,7,2,700,0,0,0,0,0,,3\n" +
        "701,\"603,699\",御赐套装,7,2,701,0,0,0,0,1,御赐获得,4\n" +
        "702,\"605,601\",无影套装,7,2,702,0,0,0,0,0,,1\n" +
        "703,603,御赐单件,7,2,703,0,0,0,0,1,御赐获得,4\n";

    private const string Dress =
        "物品编号,类别,衣服名,性别,序列,图标,模型编号,龙骨编号,售价,积分,属性编号,属性数值,时装属性类型,时装属性数值,每次升级增加属性数值,升级增加属性\n" +
        "31001,2,云鬓,2,1,31001,1,,0,0,21013,10.9,,,,\n" +
        "31002,1,锦绣衣,2,2,31002,1,,0,0,\"20013,21013\",\"100,20\",,,,\n" +
        "31003,1,御赐衣,2,3,31003,1,,0,0,,,,,,\n" +
        "31004,6,玉簪,2,4,31004,1,,0,0,21013,5,1,2.5,,\n";

    private const string FashionKinds = "编号,属性名,图片名\n1,雅致,elegant\n";

    private readonly MainScreenFixture _f = new(before: () =>
    {
        // The table managers are shared instances, so rows from elsewhere are cleared before the
        // small tables go in; a leftover suit row, for instance, would lengthen the suit lists
        // that the tests compare exactly.
        foreach (var t in new IConfigTable[] { ClotheStoreTableManager.Instance, ChangeSkinTableManager.Instance, SkinAttributeTypeTableManager.Instance }) t.ClearTable();
        ClothesFixture.Load(ChangeSkinTableManager.Instance, Dress);
        ClothesFixture.Load(ClotheStoreTableManager.Instance, Store);
        ClothesFixture.Load(SkinAttributeTypeTableManager.Instance, FashionKinds);
    });

    public ClothStoreTests()
    {
        // An owned record's Id is a skin id such as 31001, while OnlyId names the single owned
        // copy; save requests and new-mark reports carry the OnlyId.
        Skins.UpdateSkins(new UpdateSkinsMessageData
        {
            CheckingChangeSkinType = ClothStoreType.MySkin,
            SkinList =
            [
                new SkinData { OnlyId = "k1", Id = 31001, Equip = true, TimeType = SkinTimeType.FOREVER },
                new SkinData { OnlyId = "k2", Id = 31002, New = true, TimeType = SkinTimeType.SEVEN_DAYS },
                new SkinData { OnlyId = "k3", Id = 31003, Equip = true, TimeType = SkinTimeType.FOREVER },
            ],
        });
        Skins.UpdateSkins(Shop(602, 604, 700));
    }

    public void Dispose() => _f.Dispose();

    private static DialogChangeSkinsData Skins => ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>();

    /// <summary>
    /// In a shop list the Id is a store row id such as 602, not a skin id, and there is no OnlyId
    /// because nothing is owned yet. Each call replaces the previous shop list, and no ids give an
    /// empty one.
    /// </summary>
    private static UpdateSkinsMessageData Shop(params uint[] ids) => new()
    {
        CheckingChangeSkinType = ClothStoreType.SkinShop,
        SkinList = ids.Select(id => new SkinData { Id = id }).ToList(),
    };

    private DialogClothStore Open()
    {
        var d = ZRUIHelper.Instance.GetInstance<DialogClothStore>();
        d.ShowDlg(true);
        _f.Host.StepSeconds(0.1f);
        return d;
    }

    /// <summary>
    /// Opening lands on the wardrobe tab, so a tab press is needed for the shop alone; the category
    /// press then swaps the grid for a list.
    /// </summary>
    private DialogClothStore OpenList(ClothStoreType tab, string category)
    {
        var d = Open();
        if (tab == ClothStoreType.SkinShop) Press(d, "ShopSkinsBtn");
        Press(d, category);
        return d;
    }

    private void Press(DialogClothStore d, string control)
    {
        var target = Assert.IsType<ZRUIButton>(d[control]).GameObject;
        // Click returns the object it reached, so a press that lands on nothing fails here and not
        // in some later assertion. The step after it gives the dialog time to react before the
        // next action.
        Assert.NotNull(UITest.Click(_f.Host, target));
        _f.Host.StepSeconds(0.6f);
    }

    /// <summary>Drags a row's icon sideways, then onto <paramref name="to"/> (the model's centre when null).</summary>
    private void DragOnto(DialogClothStore d, ZRUIListViewItem row, Vector2? to = null)
    {
        var from = UITest.CenterOf(row.GameObject);
        // The path is cut into steps because a row needs at least two drag events: the second one
        // decides whether the icon is carried or the list scrolls.
        UITest.Drag(_f.Host, from, to ?? UITest.CenterOf(d.CharacterPanel.GameObject), steps: 8);
        _f.Host.StepSeconds(0.2f);
    }

    private static string Tip(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// Message 5/3 is the save request. The latest one is read, and null means that none has been
    /// sent, which tests use to show that a save went to the checkout or was refused.
    /// </summary>
    private SkinMessages.SaveRequest? LastSave() =>
        _f.Sent.Readers.LastOrDefault(r => (r.BigId, r.SmallId) == (5, 3)) is { } r ? SkinMessages.SaveRequest.Read(r) : null;

    [Fact]
    public void Every_showing_opens_the_wardrobe_grid_the_shop_is_asked_for_once_and_the_outfit_power_is_the_worn_pieces()
    {
        // Counted before the first opening, so the single request expected at the end may come
        // from either showing but not from both.
        int asked = _f.Count(5, 2);
        var d = Open();
        Assert.Empty(d.BindProblems);
        Assert.Equal((ClothStoreType.MySkin, true, false, false), (d.currentClothStoreType, d.GridShown, d.SkinListShown, d.SuitListShown));
        Assert.True(d["EquipBtn"]!.GameObject.ActiveSelf);
        Assert.Equal(32u, d.OutfitPower); // the worn hair: 3 × 10.9, the fraction dropped
        Assert.True(d.SaveLooksIdle);
        Assert.Equal(Tip(12087), ((ZRUIText)d["SkinDropTxt"]!).text.Content);

        Press(d, "ShopSkinsBtn");
        Assert.False(d["EquipBtn"]!.GameObject.ActiveSelf);
        // A category is left pressed in the shop on purpose: hiding the dialog has to put the
        // category back to EQUIP, and the next showing has to start on the wardrobe grid again.
        Press(d, "HairBtn");
        d.ShowDlg(false);
        Assert.Equal(SkinType.EQUIP, d.PressedCategory);
        d.ShowDlg(true);
        Assert.Equal((ClothStoreType.MySkin, true), (d.currentClothStoreType, d.GridShown));
        Assert.Equal(asked + 1, _f.Count(5, 2));
    }

    [Theory]
    [InlineData(ClothStoreType.MySkin, "ChangeSkinBtn", "换装")]
    [InlineData(ClothStoreType.SkinShop, "BuySkinBtn", "购买")]
    public void Each_tabs_caption_is_words_on_the_panel_with_no_plate_a_press_could_reach(ClothStoreType tab, string caption, string words)
    {
        var d = Open();
        if (tab == ClothStoreType.SkinShop) Press(d, "ShopSkinsBtn");
        var shown = d[caption]!.GameObject;
        Assert.True(shown.ActiveInHierarchy);
        Assert.Equal(words, ((ZRUIText)d[caption + "Txt"]!).text.Content);
        // the tabs are plates; the caption beside them draws none
        Assert.Equal(0f, shown.GetComponent<Image>()!.Color.a);
        // The result is what the click reached, so this passes when the press falls through to
        // something behind the caption or hits nothing.
        Assert.NotEqual(shown, UITest.Click(_f.Host, shown));
    }

    /// <summary>
    /// Wardrobe pieces come from the owned records: the clothes category gives k2 and k3, the worn
    /// category gives k1 and k3 across slots, and the head category is empty as no pin is owned.
    /// Wardrobe suits come from the store table whether or not they are for sale, while the shop
    /// shows 700 alone because 701 to 703 are not in its list.
    /// </summary>
    public static TheoryData<ClothStoreType, string, string[]> Lists => new()
    {
        // tab, category → the rows' names in order
        { ClothStoreType.MySkin, "ClotheBtn", ["锦绣衣", "御赐衣"] },
        { ClothStoreType.MySkin, "EquipBtn", ["云鬓", "御赐衣"] },
        { ClothStoreType.MySkin, "HeadBtn", [] },
        { ClothStoreType.SkinShop, "ClotheBtn", ["锦绣衣"] },
        { ClothStoreType.SkinShop, "HeadBtn", ["玉簪"] },
        { ClothStoreType.MySkin, "SuitBtn", ["锦绣套装", "御赐套装", "无影套装", "御赐单件"] },
        { ClothStoreType.SkinShop, "SuitBtn", ["锦绣套装"] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_category_lists_the_tabs_records_of_its_slot(ClothStoreType tab, string category, string[] names)
    {
        var d = OpenList(tab, category);
        bool suits = category == "SuitBtn";
        // Exactly one of the grid, the piece list and the suit list is visible; picking a category
        // hides the grid and chooses between the other two.
        Assert.Equal((false, !suits, suits), (d.GridShown, d.SkinListShown, d.SuitListShown));
        // Suits are compared by the name in their store row, since suit 701 stops filling early
        // and leaves its shown name blank.
        var shown = suits ? d.listViewSuitList.Select(r => r.StoreTableData!.Name) : d.listViewSkinList.Select(r => r.ShownName);
        Assert.Equal(names, shown);
        Assert.All(d.listViewSkinList, r => Assert.Empty(r.BindProblems));
        Assert.All(d.listViewSuitList, r => Assert.Empty(r.BindProblems));
        // The background layer alternates from the first row: index 0 shows it, index 1 does not.
        if (!suits) Assert.Equal(d.listViewSkinList.Select((_, i) => i % 2 == 0), d.listViewSkinList.Select(r => r.LayerShown));
    }

    [Theory]
    [InlineData("ClotheBtn")]
    [InlineData("SuitBtn")]
    public void Before_the_first_shop_list_the_shop_lists_nothing(string category)
    {
        // The constructor has already delivered a shop list, so an empty one replaces it to stand
        // for the time before the first answer.
        Skins.UpdateSkins(Shop());
        var d = OpenList(ClothStoreType.SkinShop, category);
        Assert.Empty(d.listViewSkinList);
        Assert.Empty(d.listViewSuitList);
    }

    [Fact]
    public void Piece_rows_show_the_shop_price_and_mark_the_current_outfit_and_a_new_piece_is_reported_on_each_tap()
    {
        var d = OpenList(ClothStoreType.MySkin, "ClotheBtn");
        // Row 0 is k2, new and not worn; row 1 is k3, worn and therefore selected. Wardrobe rows
        // leave the price blank.
        Assert.Equal([("", false, true), ("", true, false)], d.listViewSkinList.Select(r => (r.ShownPrice, r.Selected, r.NewShown)));
        var fresh = d.listViewSkinList[0];
        UITest.Click(_f.Host, fresh.Button.GameObject);
        Assert.True(d.InfoShown);
        d.OnSkinInfoBtn();
        UITest.Click(_f.Host, fresh.Button.GameObject);
        // Both taps sent message 5/12 for k2 although the row has dropped its mark by now, so a
        // hidden mark does not stop a repeated report.
        Assert.Equal(2, _f.Sent.Readers.Count(r => (r.BigId, r.SmallId) == (5, 12) && SkinMessages.NewMarkRequest.Read(r).OnlyId == "k2"));
        Assert.False(fresh.NewShown);
        d.OnSkinInfoBtn();
        UITest.Click(_f.Host, d.listViewSkinList[1].Button.GameObject); // a piece without the mark reports nothing
        Assert.Equal(2, _f.Sent.Readers.Count(r => (r.BigId, r.SmallId) == (5, 12)));

        d.OnSkinInfoBtn();
        Press(d, "ShopSkinsBtn");
        Press(d, "ClotheBtn");
        // The shop shows the permanent gold price of row 602, which is 300, and not its 600
        // points.
        Assert.Equal("300", d.listViewSkinList.Single().ShownPrice);
        // the price is in gold: its mark names the currency while the coin's art is missing
        var coin = d.listViewSkinList.Single().GameObject.GetComponentsInChildren<Image>(true).Single(i => i.GameObject.Name == "CoinImg");
        Assert.Equal("元宝", coin.ArtText);
        Assert.True(MissingArtLook.IsMissing(coin));
    }

    [Fact]
    public void Suit_rows_count_owned_pieces_price_the_missing_ones_and_sum_the_pieces_power()
    {
        var d = OpenList(ClothStoreType.MySkin, "SuitBtn");
        var (full, stopped, partial) = (d.listViewSuitList[0], d.listViewSuitList[1], d.listViewSuitList[2]);
        // The hair and the dress are owned and the pin is not, giving 2/3 in the incomplete
        // colour. The wardrobe shows no price for a suit even when a piece is missing.
        Assert.Equal(("2/3", new Color(1f, 42 / 255f, 0f, 1f), true, ""), (full.ShownCount, full.CountColor, full.NotGatherShown, full.ShownPrice));
        Assert.Equal(207u, full.ShownPower); // 32.7 + 160 + 15, summed before the fraction goes
        // Attributes are merged by id in the order they are first met: the hair brings attack
        // 21013, then the dress adds hp 20013. Attack adds up to 10.9 + 20 + 5 = 35.9.
        Assert.Equal([21013u, 20013u], full.AttributeIdList);
        Assert.Equal(35.9f, full.AttributeNumberList[0], 3);
        Assert.Equal(("", ""), (stopped.ShownName, stopped.ShownCount)); // its second piece has no row: filling stopped there
        Assert.Equal("1/2", partial.ShownCount); // the piece without its skin counts in the total only

        // A new owned list refreshes the open suit list, so the row is fetched again below. Owning
        // a piece is enough for the count; none of these records is worn.
        Skins.UpdateSkins(new UpdateSkinsMessageData { CheckingChangeSkinType = ClothStoreType.MySkin, SkinList = [.. new uint[] { 31001, 31002, 31004 }.Select(id => new SkinData { OnlyId = "o" + id, Id = id })] });
        var complete = d.listViewSuitList[0];
        Assert.Equal(("3/3", new Color(128 / 255f, 84 / 255f, 51 / 255f, 1f), false), (complete.ShownCount, complete.CountColor, complete.NotGatherShown));

        Press(d, "ShopSkinsBtn");
        Press(d, "SuitBtn");
        // With no piece missing the sum is written as "0", unlike the blank price of a suit that
        // is not for sale.
        Assert.Equal("0", d.listViewSuitList.Single().ShownPrice);
        Skins.UpdateSkins(new UpdateSkinsMessageData { CheckingChangeSkinType = ClothStoreType.MySkin, SkinList = [new SkinData { OnlyId = "k1", Id = 31001, Equip = true }] });
        // Only the hair is owned now, so the price is the dress at 300 plus the pin at 50.
        Assert.Equal("350", d.listViewSuitList.Single().ShownPrice);
        Skins.UpdateSkins(Shop(703));
        var notSold = d.listViewSuitList.Single();
        // Suit 703 is marked as not for sale, so its row shows the table's source text behind a
        // fixed prefix where a price would be.
        Assert.Equal(("", Tip(11795) + "御赐获得"), (notSold.ShownPrice, notSold.ShownSource));
    }

    [Fact]
    public void An_owned_piece_dragged_onto_the_model_is_tried_on_without_changing_the_outfit_power_and_saved_by_its_only_id()
    {
        var d = OpenList(ClothStoreType.MySkin, "ClotheBtn");
        var row = d.listViewSkinList[0];
        DragOnto(d, row);
        // The whole owned record is kept, not just its skin id, because saving needs its OnlyId.
        Assert.Equal("k2", d.mySkinDict[SkinType.CLOTHES].OnlyId);
        Assert.True(row.Selected);
        // k3 fills the same slot, so trying on k2 takes the selection away from it even though k3
        // is still the worn dress.
        Assert.False(d.listViewSkinList[1].Selected);
        // The tried-on dress is worth 160, so counting it would have given 192; a single wardrobe
        // piece leaves the outfit power alone.
        Assert.Equal(32u, d.OutfitPower);
        Assert.False(d.SaveLooksIdle);
        Assert.False(d.MaskShown);
        // The icon copy that followed the pointer exists only during a drag and must be gone after
        // the drop.
        Assert.Null(row.IconImgTemplate);

        Press(d, "SaveBtn");
        Assert.Equal(["k2"], LastSave()!.OnlyIds);
        // The checkout's existence is asked first, so this also holds when the dialog was never
        // created.
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogClothStoreSettlement>() && ZRUIHelper.Instance.DialogVisible<DialogClothStoreSettlement>());

        // Plays the server's success answer. Until it arrives the selection stays, since a refused
        // save has to keep it; success empties it and turns the button idle.
        Skins.SaveSkin(true);
        Assert.Equal(Tip(10539), TipManager.Instance.Last);
        Assert.Contains("5 | 0+136", _f.Log.Infos);
        Assert.Empty(d.mySkinDict);
        Assert.True(d.SaveLooksIdle);
    }

    [Fact]
    public void An_upright_drag_scrolls_and_a_drop_beside_the_model_tries_nothing_on()
    {
        var d = OpenList(ClothStoreType.MySkin, "ClotheBtn");
        var row = d.listViewSkinList[0];
        var from = UITest.CenterOf(row.GameObject);
        // With 10 across against 200 down the movement is mainly upright, so the list scrolls and
        // no piece is carried.
        UITest.Drag(_f.Host, from, from + new Vector2(10, -200), steps: 8);
        _f.Host.StepSeconds(0.2f);
        Assert.Empty(d.mySkinDict);
        // This drag starts sideways and does carry the icon, but it ends 400 to the right of the
        // panel's centre, outside the drop area.
        DragOnto(d, row, UITest.CenterOf(d.CharacterPanel.GameObject) + new Vector2(400, 0));
        Assert.Empty(d.mySkinDict);
        Assert.Null(row.IconImgTemplate);
    }

    /// <summary>
    /// The icon is carried when the sideways movement is at least as large as the upright one,
    /// signs ignored: 5 against 5 carries, 3 against 10 scrolls.
    /// </summary>
    public static TheoryData<float, float, bool> SecondMoves => new()
    {
        // the second drag event's movement → carries the icon
        { 10, 3, true },
        { 5, 5, true },
        { -5, 5, true },
        { 3, 10, false },
    };

    [Theory]
    [MemberData(nameof(SecondMoves))]
    public void The_second_drag_event_decides_between_carrying_the_icon_and_scrolling(float dx, float dy, bool carries)
    {
        var row = OpenList(ClothStoreType.MySkin, "ClotheBtn").listViewSkinList[0];
        row.ScrollViewOnBeginDrag(new PointerEventData());
        // The first event moves straight up by 50 and must not decide anything; if it counted,
        // every case here would scroll.
        row.ScrollViewOnDrag(new PointerEventData { Delta = new Vector2(0, 50) });
        row.ScrollViewOnDrag(new PointerEventData { Delta = new Vector2(dx, dy) });
        Assert.Equal(carries, row.canChange);
        // The icon copy exists from the start of the drag in both cases and is merely inactive
        // while the list scrolls; ending the drag removes it either way.
        Assert.Equal(carries, row.IconImgTemplate!.ActiveSelf);
        row.ScrollViewOnEndDrag(new PointerEventData());
        Assert.Null(row.IconImgTemplate);
    }

    [Fact]
    public void The_drop_test_takes_the_character_panels_border_as_inside()
    {
        var d = OpenList(ClothStoreType.MySkin, "ClotheBtn");
        var panel = d.CharacterPanel;
        // One six-hundredth of the panel's side, a step just large enough to leave the border at
        // half the width or height.
        const float Past = 1f / 600;
        // (share of the width, share of the height) from the panel's centre → whether the drop counts
        foreach (var (fx, fy, inside) in new[]
                 {
                     (0.5f, 0f, true), (0.5f + Past, 0f, false), (-0.5f, 0f, true), (-0.5f - Past, 0f, false),
                     (0f, 0.5f, true), (0f, 0.5f + Past, false), (0f, -0.5f, true), (0f, -0.5f - Past, false),
                 })
        {
            var row = d.listViewSkinList[0];
            d.mySkinDict.Clear();
            // The drag handlers are called directly and the copy is placed by hand, because a
            // simulated pointer could not be trusted to land exactly on the border. With no drag
            // event to set it, canChange has to be forced, and the dictionary is cleared so that
            // an earlier hit cannot pass for this one.
            row.ScrollViewOnBeginDrag(null);
            row.IconImgTemplate!.Transform.LocalPosition = panel.LocalPosition + new Vector3(panel.SizeDelta.X * fx, panel.SizeDelta.Y * fy, 0);
            row.canChange = true;
            row.ScrollViewOnEndDrag(null);
            Assert.True(inside == d.mySkinDict.ContainsKey(SkinType.CLOTHES), $"drop at ({fx}, {fy})");
        }
    }

    [Fact]
    public void A_shop_piece_tried_on_changes_the_outfit_power_and_saving_opens_the_checkout_with_it()
    {
        var d = OpenList(ClothStoreType.SkinShop, "HeadBtn");
        DragOnto(d, d.listViewSkinList[0]);
        // A shop piece enters two dictionaries under its store row id: one lists what is to be
        // bought, the other is the outfit that the power follows.
        Assert.Equal((604u, 604u), (d.shopSkinDict[SkinType.HAIR_ORNAMENT], d.currentSkinDict[SkinType.HAIR_ORNAMENT]));
        Assert.Equal(47u, d.OutfitPower); // hair 32.7 + pin 15
        Press(d, "SaveBtn");
        var checkout = ZRUIHelper.Instance.GetInstance<DialogClothStoreSettlement>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogClothStoreSettlement>());
        Assert.Equal([604u], checkout.Rows.Select(r => r.Table!.Id));
        // Saving with something to buy opens the checkout in place of sending a save request.
        Assert.Null(LastSave());

        checkout.OnClickReturn();
        _f.Host.StepSeconds(1f);
        Press(d, "ResetBtn");
        // Reset empties the purchase selection but not currentSkinDict, which is why the power
        // below still includes the pin's 15.
        Assert.Empty(d.shopSkinDict);
        Assert.Equal(47u, d.OutfitPower); // a reset leaves the current outfit
        d.ShowDlg(false);
        Assert.Empty(d.shopSkinDict);
    }

    [Fact]
    public void Saving_an_owned_suit_with_missing_pieces_goes_to_the_checkout_and_a_piece_not_for_sale_ends_it_with_a_tip()
    {
        var d = OpenList(ClothStoreType.MySkin, "SuitBtn");
        d.OnDrop(d.listViewSuitList[0]); // no icon copy: dropped nowhere
        Assert.Empty(d.shopSkinDict);
        DragOnto(d, d.listViewSuitList[0]);
        // the hair and the dress are owned (own selection), the pin is not (shop selection)
        Assert.Equal([(SkinType.HAIR_ORNAMENT, 604u)], d.shopSkinDict.Select(e => (e.Key, e.Value)));
        Assert.Equal(["k1", "k2"], d.mySkinDict.Values.Select(r => r.OnlyId).Order());
        // Unlike a single wardrobe piece, a dropped suit does move the outfit power: 32.7 + 160 +
        // 15 = 207.7, shown as 207.
        Assert.Equal(207u, d.OutfitPower);
        Press(d, "SaveBtn");
        Assert.Equal([604u], ZRUIHelper.Instance.GetInstance<DialogClothStoreSettlement>().Rows.Select(r => r.Table!.Id));

        // Row 603 is not for sale and is put in by hand beside the pin. The marker tip makes sure
        // that the tip checked afterwards comes from this save.
        d.shopSkinDict[SkinType.CLOTHES] = 603;
        TipManager.Instance.ShowTip("before");
        d.OnClickSave();
        Assert.Equal(Tip(12009), TipManager.Instance.Last);
        // The refused save leaves both picks in place, buys nothing and sends no request.
        Assert.Equal(2, d.shopSkinDict.Count);
        Assert.Null(LastSave());
    }

    [Fact]
    public void A_shop_piece_already_owned_is_saved_by_its_own_record_and_the_answer_greys_both_buttons()
    {
        // Row 601 is the hair that k1 already owns and wears, offered here through the shop.
        Skins.UpdateSkins(Shop(601));
        var d = OpenList(ClothStoreType.SkinShop, "HairBtn");
        DragOnto(d, d.listViewSkinList[0]);
        Assert.Equal(601u, d.shopSkinDict[SkinType.HAIR]);
        // The button is live although this very hair is worn, because the pick sits in the shop
        // selection until saving resolves it.
        Assert.False(d.SaveLooksIdle);
        Press(d, "SaveBtn");
        // no checkout for it: the owned record goes with the save request, which wears it
        Assert.Empty(d.shopSkinDict);
        // Saving moves the pick from the shop selection to the owned one, replacing store row 601
        // with record k1.
        var owned = d.mySkinDict[SkinType.HAIR];
        Assert.Equal([owned.OnlyId], LastSave()!.OnlyIds);
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogClothStoreSettlement>() && ZRUIHelper.Instance.DialogVisible<DialogClothStoreSettlement>());

        Skins.SaveSkin(true);
        Assert.Equal(Tip(10539), TipManager.Instance.Last);
        Assert.Empty(d.mySkinDict);
        Assert.True(d.SaveLooksIdle);
    }

    [Fact]
    public void The_information_panel_shows_kind_duration_attributes_and_the_suits_pieces_and_its_try_on_dresses_the_piece()
    {
        var d = OpenList(ClothStoreType.SkinShop, "HeadBtn");
        UITest.Click(_f.Host, d.listViewSkinList[0].Button.GameObject);
        Assert.True(d.InfoShown);
        Assert.Equal(("类型：头饰", "时效：永久", "", "玉簪"), (d.InfoKind, d.InfoDuration, d.InfoSource, d.InfoName));
        Assert.Equal(["物攻：5"], d.AttributeTexts);
        // A fashion attribute keeps its fraction, 2.5, while the ordinary attributes drop theirs.
        Assert.Equal([("雅致", "2.5")], d.SkinAttributeTexts);
        Assert.Equal(15u, d.InfoPower);
        // the suit of the pin: the hair is owned (own look), the dress and the pin are on sale (grey)
        Assert.Equal([(601u, true), (602u, false), (604u, false)], d.listViewEquipList.Select(r => (r.storeTableData!.Id, r.LooksOwned)));

        UITest.Click(_f.Host, d.listViewEquipList[1].Button.GameObject);
        // Choosing another piece of the suit changes the name and the attributes but not the
        // power, which stays at the pin's 15 although the dress alone is worth 160.
        Assert.Equal(("锦绣衣", 15u), (d.InfoName, d.InfoPower));
        Assert.Equal(["生命：100", "物攻：20"], d.AttributeTexts);
        Assert.Equal([false, true, false], d.listViewEquipList.Select(r => r.Selected));

        Press(d, "TestChangeBtn");
        Assert.False(d.InfoShown);
        // The try-on takes the piece chosen in the suit list, 602, and not the pin the panel was
        // opened with.
        Assert.Equal((602u, 602u), (d.shopSkinDict[SkinType.CLOTHES], d.currentSkinDict[SkinType.CLOTHES]));
    }

    [Theory]
    [InlineData(0, "类型：")] // a store row of no slot names no kind
    [InlineData(8, "类型：")] // nor of the worn-pieces category
    [InlineData(5, "类型：饰品")]
    public void The_information_panel_names_the_store_rows_kind_and_drops_an_attributes_fraction(int storeType, string kind)
    {
        // The skin's own category is always 5, which lists it under the ornaments; the kind text
        // follows the store row's category, so the two are set apart here.
        ClothesFixture.Load(ChangeSkinTableManager.Instance, "物品编号,类别,衣服名,图标,属性编号,属性数值\n31005,5,玉佩,31005,21013,12.9\n");
        ClothesFixture.Load(ClotheStoreTableManager.Instance, $"编号,物品编号,衣服名,类别,品质\n606,31005,玉佩,{storeType},2\n");
        Skins.UpdateSkins(new UpdateSkinsMessageData { CheckingChangeSkinType = ClothStoreType.MySkin, SkinList = [new SkinData { OnlyId = "k5", Id = 31005, TimeType = SkinTimeType.FOREVER }] });
        var d = OpenList(ClothStoreType.MySkin, "OrnamentBtn");
        UITest.Click(_f.Host, d.listViewSkinList.Single().Button.GameObject);
        Assert.Equal(kind, d.InfoKind);
        Assert.Equal(["物攻：12"], d.AttributeTexts);
        Assert.Equal(38u, d.InfoPower); // 3 × 12.9, the fraction dropped after the sum
    }

    [Fact]
    public void A_skin_list_notice_reopens_the_last_category_and_a_purchase_tries_the_worn_rows_on_again()
    {
        var d = OpenList(ClothStoreType.MySkin, "ClotheBtn");
        Press(d, "SkinReturnBtn");
        // Back on the grid, the last category is still remembered, and the purchase notice below
        // reopens it without a press.
        Assert.True(d.GridShown);
        Skins.UpdateSkins(new UpdateSkinsMessageData
        {
            CheckingChangeSkinType = ClothStoreType.MySkin, BuyUpdate = true,
            SkinList = [new SkinData { OnlyId = "k1", Id = 31001, Equip = true }, new SkinData { OnlyId = "k4", Id = 31002, Equip = true }],
        });
        Assert.Equal((false, true), (d.GridShown, d.SkinListShown));
        Assert.Equal(["锦绣衣"], d.listViewSkinList.Select(r => r.ShownName));
        // The worn dress is skin 31002, recorded as store row 602. The power becomes 32.7 + 160 =
        // 192.7, shown as 192.
        Assert.Equal(602u, d.currentSkinDict[SkinType.CLOTHES]);
        Assert.Equal(192u, d.OutfitPower);

        // The same notice again, this time with the category list already open.
        Skins.UpdateSkins(new UpdateSkinsMessageData
        {
            CheckingChangeSkinType = ClothStoreType.MySkin, BuyUpdate = true,
            SkinList = [new SkinData { OnlyId = "k1", Id = 31001, Equip = true }, new SkinData { OnlyId = "k4", Id = 31002, Equip = true }],
        });
        Assert.Equal("k4", d.mySkinDict[SkinType.CLOTHES].OnlyId); // the worn row of the rebuilt list, tried on again
        // The piece tried on is already worn, so there is nothing to save.
        Assert.True(d.SaveLooksIdle);
    }

    /// <summary>
    /// A pin bought to wear comes back as worn and leaves nothing to save; one bought without
    /// wearing it stays selected as an owned piece waiting for a save.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_purchase_leaves_the_buttons_as_the_bought_pieces_left_them_and_the_wardrobe_still_takes_a_drag(bool worn, bool idle)
    {
        var d = OpenList(ClothStoreType.SkinShop, "HeadBtn");
        DragOnto(d, d.listViewSkinList[0]);
        Press(d, "SaveBtn");
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogClothStoreSettlement>());
        // the server's answer to a purchase: the new owned list (the pin worn when bought to wear), then the result
        Skins.UpdateSkins(new UpdateSkinsMessageData
        {
            CheckingChangeSkinType = ClothStoreType.MySkin, BuyUpdate = true,
            SkinList =
            [
                new SkinData { OnlyId = "k1", Id = 31001, Equip = true },
                new SkinData { OnlyId = "k2", Id = 31002 },
                new SkinData { OnlyId = "k3", Id = 31003, Equip = true },
                new SkinData { OnlyId = "k5", Id = 31004, Equip = worn, New = true },
            ],
        });
        Skins.BuySkin(3);
        _f.Host.StepSeconds(1f);
        Assert.Equal(idle, d.SaveLooksIdle);
        // The purchase selection is empty in both cases, so the same pin cannot be sent to the
        // checkout twice.
        Assert.Empty(d.shopSkinDict);
        if (!worn)
        {
            Press(d, "SaveBtn");
            // The bought pin is now saved like any owned piece, by the OnlyId from the new list.
            Assert.Equal(["k5"], LastSave()!.OnlyIds);
        }

        Press(d, "MySkinsBtn");
        Press(d, "ClotheBtn");
        // Looked up by OnlyId because the lists were rebuilt from the server's answer.
        var row = d.listViewSkinList.Single(r => r.Data!.OnlyId == "k2");
        DragOnto(d, row);
        Assert.True(row.Selected);
        Assert.Equal("k2", d.mySkinDict[SkinType.CLOTHES].OnlyId);
        Assert.False(d.SaveLooksIdle);
    }

    [Fact]
    public void A_piece_not_worn_beside_a_worn_one_is_something_to_save_and_a_refused_save_keeps_both()
    {
        var d = OpenList(ClothStoreType.MySkin, "HairBtn");
        d.OnSelect(d.listViewSkinList.Single()); // the worn hair alone: nothing to save
        Assert.True(d.SaveLooksIdle);
        // Going back to the grid keeps the selected hair; the dress picked next joins it, which
        // makes the two entries counted at the end.
        d.OnReturn();
        _f.Host.StepSeconds(0.6f);
        Press(d, "ClotheBtn");
        d.OnSelect(d.listViewSkinList.First(r => r.Data!.OnlyId == "k2"));
        // One piece that is not worn is enough to make the save button live, even beside a worn
        // one.
        Assert.False(d.SaveLooksIdle);
        d.BackSave(false);
        Assert.Equal((2, false), (d.mySkinDict.Count, d.SaveLooksIdle));
    }

    [Fact]
    public void Preview_hides_the_interface_around_the_model_and_a_second_press_brings_it_back()
    {
        var d = OpenList(ClothStoreType.MySkin, "ClotheBtn");
        Press(d, "PreviewBtn");
        Assert.Equal((false, false, false), (d.MainPanelShown, d["SaveBtn"]!.GameObject.ActiveSelf, d.SkinListShown));
        Press(d, "PreviewBtn");
        // The second press restores the category list that was open before, not the grid.
        Assert.Equal((true, true, true, false), (d.MainPanelShown, d["SaveBtn"]!.GameObject.ActiveSelf, d.SkinListShown, d.GridShown));
    }
}

/// <summary>The road through the cloth store against the sandbox.</summary>
public sealed class ClothStoreRoadTests : IDisposable
{
    /// <summary>
    /// Game master rights for everyone go together with the console switched on in the test.
    /// </summary>
    private readonly Login.LoginRoadFixture _f = new(gmForEveryone: true);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_tries_on_and_saves_a_wardrobe_dress_buys_a_shop_piece_and_comes_back_to_the_city()
    {
        var printed = new List<string>();
        GmConsole.Enabled = true;
        // Only the cloth store leg is run. Zero means success; otherwise the last twelve printed
        // lines become the failure message.
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["cloth-store"], Print = printed.Add }) == 0, string.Join("\n", printed.TakeLast(12)));
        Assert.Contains(printed, l => l.StartsWith("smoke: cloth store wardrobe 浅碧宫装, 月白襦裙", StringComparison.Ordinal));
        // Both ids have to appear in the same printed line, which reports what is worn after the
        // purchase.
        Assert.Contains(printed, l => l.StartsWith("smoke: cloth store bought; worn", StringComparison.Ordinal) && l.Contains("30008", StringComparison.Ordinal) && l.Contains("30019", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the cloth store ok", StringComparison.Ordinal));
    }
}
