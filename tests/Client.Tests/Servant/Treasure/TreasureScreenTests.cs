/*
 * Drives the treasure screen by pressing its own rows and buttons, then checks what it shows and
 * which requests leave the client. The constructor loads the tables first, then the loose
 * treasures, then three servants: a card and the leading role in the line-up, and a partner
 * outside it. Table managers, hub, user data and dialogs are reached through shared instances, so
 * a test that needs another state changes it there before it opens the screen or presses a button.
 * Requests are decoded field by field in the order they were written, 751 for a change of the worn
 * treasure and 567 for consuming treasures.
 */
using Client.Tests.Retinue;
using Client.Tests.Servant;
using Protocol.Messages;
using static Client.Tests.Retinue.RetinueFixture;

namespace Client.Tests.Treasure;

/// <summary>
/// The treasure screen on the shipped treasure tables: the card in the line-up wears a hairpin in
/// slot 1; loose are a bracelet (slot 2), a jade pin (slot 3) and a mirror (slot 4, top quality).
/// </summary>
public sealed class TreasureScreenTests : IDisposable
{
    /// <summary>
    /// The fixture brings no servants of its own, because the constructor delivers three whose
    /// treasures and slot flags the tests rely on.
    /// </summary>
    private readonly RetinueFixture _f = new(withServants: false);

    public TreasureScreenTests()
    {
        Shipped(AttributeTableManager.Instance, "prop_data");
        Shipped(TreasureTableManager.Instance, "zhenbao_data");
        Shipped(TreasureSuitTableManager.Instance, "zhenbao_tz_data");
        // Quality 2 has no experience formula; the full-bar test wears this item in slot 5.
        HubTables.Load(ItemTableManager.Instance, "物品编号,名称,类别,品质\n310009,旧簪,3,2\n");
        var card = HubTables.Full(HubTables.Card, level: 3, embattle: true, station: EmbattlePositionType.Two);
        card.DicTreasure[TreasurePositionType.ONE] = new TreasureData { OnlyId = "worn", ItemId = 310001, Level = 2, Exp = 100, PositionType = TreasurePositionType.ONE };
        card.DicTreasureEquipment[TreasurePositionType.TWO] = true;
        // Slot 3 starts at false although a loose pin fits it. The red-dot test expects true
        // there, so it passes only if the hub works the flag out again after delivery.
        card.DicTreasureEquipment[TreasurePositionType.THREE] = false;
        var partner = HubTables.Full(HubTables.Partner, level: 2);
        // The partner has a flagged slot too, so a missing dot on its slots can only come from its
        // place outside the line-up.
        partner.DicTreasureEquipment[TreasurePositionType.TWO] = true;
        Loose(("b", 310002, TreasurePositionType.TWO), ("p", 310003, TreasurePositionType.THREE), ("m", 310004, TreasurePositionType.FOUR));
        Deliver([card, partner, HubTables.Full(HubTables.Leader, level: 5, embattle: true, station: EmbattlePositionType.One)]);
        UserInfo.Instance.dwUserLevel = 10;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Hands the hub the complete list of loose treasures, each at level 1. Called without
    /// arguments it hands over an empty list, which the levelling test uses.
    /// </summary>
    private static void Loose(params (string Id, uint Item, TreasurePositionType Slot)[] treasures) =>
        Hub.UpdateTreasureList(treasures.Select(t => new TreasureData { OnlyId = t.Id, ItemId = t.Item, Level = 1, PositionType = t.Slot }).ToList());

    private static DialogTreasure Screen => ZRUIHelper.Instance.GetInstance<DialogTreasure>();

    /// <summary>
    /// The cast and the null-forgiving lookup make a missing or differently typed control fail the
    /// test at once, not compare as empty text.
    /// </summary>
    private static string Text(string control) => ((ZRUIText)Screen[control]!).text.Content;

    private static bool Shown(string control) => Screen[control]!.GameObject.ActiveSelf;

    /// <summary>The screen open on the card.</summary>
    private static DialogTreasure Open()
    {
        var s = Screen;
        s.ShowDlg(true);
        s.ServantRows.Single(r => r.ServantData!.Id == HubTables.Card).OnClick();
        return s;
    }

    /// <summary>
    /// Decodes the only request 751. Single fails on none and on a second one, and the tuple's
    /// parts are evaluated from left to right, so the reads follow the order of the fields.
    /// </summary>
    private (uint Servant, byte Slot, string Target) Change()
    {
        var r = _f.Requests(751).Single();
        return (r.ReadUint32(), r.ReadUint8(), r.ReadString());
    }

    private List<string> Consumed()
    {
        var r = _f.Requests(567).Single();
        // This read and the next only move past the two leading fields to reach the count.
        r.ReadUint32();
        r.ReadUint8();
        int n = r.ReadInt32();
        // Select is lazy; ToList makes the reads happen here, in order, before the reader goes out
        // of scope.
        return Enumerable.Range(0, n).Select(_ => r.ReadString()).ToList();
    }

    [Fact]
    public void Slots_show_the_worn_treasure_or_the_slot_name_and_a_red_dot_only_for_a_servant_in_the_line_up()
    {
        var s = Open();
        // 310001 is of quality 4: orange; level 2 needs (250·9 + 200)/10 = 245 for level 3
        Assert.Equal(("金钗", "2"), (s.Slots[0].Name.Content, s.Slots[0].Level.Content));
        Assert.Equal(Color.FromBytes(255, 186, 0), s.Slots[0].Name.Color);
        Assert.Equal(100f / 245f, s.Slots[0].Exp.FillAmount, 4);
        // A filled slot offers the change button in place of the equip button; exactly one of the
        // two is active.
        Assert.True(s.Slots[0].Change.GameObject.ActiveSelf);
        Assert.False(s.Slots[0].Equip.GameObject.ActiveSelf);
        // An empty slot falls back to its own name from the language table, in white and not in a
        // quality colour.
        Assert.Equal((Lang(10746), Color.FromBytes(255, 255, 255)), (s.Slots[1].Name.Content, s.Slots[1].Name.Color));
        // the hub marks the empty slots 2 and 3 that a loose treasure fits; slot 4 has no entry in the map, so its mirror gives no dot
        Assert.Equal(new[] { false, true, true, false, false }, s.Slots.Select(x => x.RedDot.GameObject.ActiveSelf));
        Assert.True(s.CurrentServant!.CanFill);
        s.ServantRows.Single(r => r.ServantData!.Id == HubTables.Partner).OnClick(); // outside the line-up: no dot, no row mark
        Assert.DoesNotContain(s.Slots, x => x.RedDot.GameObject.ActiveSelf);
        Assert.False(s.CurrentServant!.CanFill);
        // The partner wears nothing, so the suit heading is emptied when the selection moves to
        // it.
        Assert.Equal("", Text("SuitTxt"));
    }

    /// <summary>
    /// A tier that needs n pieces is worth the n-th highest level among the worn pieces, so a
    /// single high piece does not lift it. With levels 5, 3 and 2 the attack bonus is 20 × 3 = 60
    /// and the HP bonus 0.05 × 2 = 10%.
    /// </summary>
    [Fact]
    public void Three_pieces_of_one_suit_give_the_first_tier_by_the_second_highest_level_and_the_second_by_the_third()
    {
        // A fresh card takes the place of the one from the constructor, so only these three
        // treasures are worn.
        var card = HubTables.Full(HubTables.Card, level: 3, embattle: true, station: EmbattlePositionType.Two);
        foreach (var (slot, item, level) in new[] { (TreasurePositionType.ONE, 310001u, 2u), (TreasurePositionType.TWO, 310002u, 5u), (TreasurePositionType.FOUR, 310004u, 3u) })
            card.DicTreasure[slot] = new TreasureData { OnlyId = "w" + item, ItemId = item, Level = level, PositionType = slot };
        (card.TreasureSuitOneIdList, card.TreasureSuitTwoId) = ([1], 1); // the suits as the server names them
        Deliver([card, HubTables.Full(HubTables.Leader, level: 5, embattle: true, station: EmbattlePositionType.One)]);
        // Checking the hub's flags before opening separates a wrong suit state in the hub from a
        // wrong display.
        Assert.True(Hub.dicServant[HubTables.Card].TreasureSuitOne && Hub.dicServant[HubTables.Card].TreasureSuitTwo);
        var s = Open();
        // suit 1: attack 20 per level at two pieces (levels 5, 3, 2: the 2nd is 3), HP 0.05 per level at three (the 3rd is 2)
        Assert.Equal(Lang(DialogTreasure.SuitHeading), Text("SuitTxt"));
        // Each bonus is followed by a space, the last one too, so the expected text ends in a
        // blank.
        Assert.Equal($"{Lang(10096)}+60 {Lang(10095)}+10% ", Text("SuitAttributeTxt"));
        Assert.True(Shown("TreasureSuitImg"));
    }

    [Fact]
    public void A_worn_treasure_without_an_experience_formula_shows_a_full_bar()
    {
        var card = Hub.dicServant[HubTables.Card];
        // Written straight into the hub's servant before the screen opens, so the first drawing
        // already includes it.
        card.DicTreasure[TreasurePositionType.FIVE] = new TreasureData { OnlyId = "old", ItemId = 310009, Level = 1, Exp = 7, PositionType = TreasurePositionType.FIVE };
        var s = Open();
        // The needed experience for quality 2 is 0, so 7 ÷ 0 gives no usable ratio; the bar is
        // expected at exactly 1.
        Assert.Equal(1f, s.Slots[4].Exp.FillAmount);
        Assert.True(s.Slots[4].Exp.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_equip_button_lists_the_slots_own_treasures_and_confirm_wears_the_chosen_one()
    {
        var s = Open();
        s.Slots[4].Equip.Press(); // nothing loose for slot 5
        Assert.Equal(Lang(10743), TipManager.Instance.Last);
        Assert.False(s.TreasureListShown);

        s.Slots[1].Equip.Press();
        Assert.True(s.TreasureListShown);
        Assert.Equal(DialogTreasureChangeType.Equipment, s.ChangeType);
        // Three treasures are loose, but only the bracelet belongs to slot 2. Single proves that
        // the pin and the mirror are filtered out.
        var row = s.TreasureRows.Single();
        Assert.Equal("b", row.Treasure!.OnlyId);
        Assert.False(row.ToggleShown);
        Assert.True(s.Slots[1].Selecte.GameObject.ActiveSelf);
        Assert.False(Shown("EquipmentBtn")); // nothing worn there yet, nothing chosen
        row.OnClick();
        Assert.True(row.IsSlecte);
        // With a choice the confirm button carries text 10609; without one, over a worn treasure,
        // it carries 10742.
        Assert.Equal(Lang(10609), Text("EquipmentTxt"));
        var tip = ZRUIHelper.Instance.GetInstance<DialogItemTip>();
        // The first tap only chooses the row; its tip must not have opened yet.
        Assert.NotEqual("b", tip.ShownOnlyId);
        row.OnClick(); // a second tap on the chosen row opens its tip and keeps it chosen
        Assert.Equal("b", tip.ShownOnlyId);
        Assert.True(row.IsSlecte);
        ((ZRUIButton)s["EquipmentBtn"]!).button.Press();
        // The slot travels as a number counted from 1: index 1 in Slots is slot 2 in the request.
        Assert.Equal((HubTables.Card, (byte)2, "b"), Change());
        Assert.False(s.TreasureListShown);
    }

    [Fact]
    public void Levelling_with_no_loose_treasure_at_all_gives_its_tip_and_keeps_the_servant_list()
    {
        var s = Open();
        // The list is emptied while the screen is open, so the press must go by the present stock
        // and not by what was there at opening.
        Loose();
        s.Slots[0].Upgrade.Press();
        Assert.Equal(Lang(10744), TipManager.Instance.Last);
        Assert.False(s.TreasureListShown);
        Assert.Empty(_f.Requests(567));
    }

    /// <summary>
    /// No loose treasure fits slot 1, yet the list must open, because its confirm button is the way
    /// to take the worn treasure off.
    /// </summary>
    [Fact]
    public void The_change_button_opens_even_an_empty_list_and_confirm_without_a_choice_takes_the_worn_one_off()
    {
        var s = Open();
        s.Slots[1].Equip.Press();
        s.TreasureRows.Single().OnClick(); // chosen for slot 2 ...
        s.Slots[0].Change.Press();           // ... then the change of slot 1: that choice is gone
        Assert.True(s.TreasureListShown);
        Assert.Empty(s.TreasureRows);
        Assert.Null(s.CurrentTreasure);
        Assert.Equal(Lang(10742), Text("EquipmentTxt"));
        ((ZRUIButton)s["EquipmentBtn"]!).button.Press();
        // Taking off uses the same request as wearing; the target then holds the Unload constant
        // in place of a treasure's id.
        Assert.Equal((HubTables.Card, (byte)1, ChangeTreasureMessage.Unload), Change());
    }

    /// <summary>
    /// Consuming uses two controls on a row: the main button opens the tip, the toggle adds or
    /// removes the choice. The choices keep the order of the taps, pin then bracelet, although the
    /// list shows the bracelet first.
    /// </summary>
    [Fact]
    public void Consuming_lists_every_loose_treasure_toggles_choices_and_lets_them_go_once_sent()
    {
        var s = Open();
        s.Slots[0].Upgrade.Press();
        Assert.Equal(DialogTreasureChangeType.Upgrade, s.ChangeType);
        Assert.Equal(new[] { "m", "b", "p" }, s.TreasureRows.Select(r => r.Treasure!.OnlyId)); // by quality
        Assert.All(s.TreasureRows, r => Assert.True(r.ToggleShown));
        var (mirror, bracelet, pin) = (s.TreasureRows[0], s.TreasureRows[1], s.TreasureRows[2]);
        bracelet.OnClick(); // the main button only opens the tip here
        Assert.False(bracelet.IsSlecte);
        Assert.Equal("b", ZRUIHelper.Instance.GetInstance<DialogItemTip>().ShownOnlyId);
        pin.OnClickUpgrade();
        bracelet.OnClickUpgrade();
        mirror.OnClickUpgrade();
        mirror.OnClickUpgrade(); // chosen and let go again
        Assert.Equal(new[] { "p", "b" }, s.UpgradeChoices.Select(t => t.OnlyId));
        ((ZRUIButton)s["UpgradeBtn"]!).button.Press();
        // Neither treasure is of top quality, so the press sends at once without a question.
        Assert.Equal(new[] { "p", "b" }, Consumed());
        Assert.Empty(s.UpgradeChoices);
        Assert.False(s.TreasureListShown);
        ((ZRUIButton)s["UpgradeBtn"]!).button.Press(); // the answer is still due
        Assert.Single(_f.Requests(567));
    }

    /// <summary>
    /// Both cases choose the pin and the mirror, one ordinary and one of top quality. One
    /// top-quality piece is enough to hold back the whole request until the box is answered.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_top_quality_choice_asks_first_and_only_the_yes_sends(bool yes)
    {
        var s = Open();
        s.Slots[0].Upgrade.Press();
        s.TreasureRows[2].OnClickUpgrade();
        s.TreasureRows[0].OnClickUpgrade(); // the mirror, quality 5
        ((ZRUIButton)s["UpgradeBtn"]!).button.Press();
        Assert.Empty(_f.Requests(567));
        var box = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        Login.LoginRoadFixture.Press(box, yes ? "ConfirmBtn" : "CancelBtn");
        // Time passes before the check, so that a request sent a few frames after the answer would
        // still be caught in the case of a no.
        _f.Host.StepSeconds(0.5f);
        if (yes) Assert.Equal(new[] { "p", "m" }, Consumed());
        else Assert.Empty(_f.Requests(567));
    }

    /// <summary>
    /// A tip of 0 stands for "no tip expected" and is not looked up as a language text.
    /// </summary>
    [Theory]
    [InlineData(1, 10775u)]
    [InlineData(2, 10774u)]
    [InlineData(0, 0u)]
    [InlineData(3, 0u)]
    public void A_level_up_result_tells_its_code(byte code, uint tip)
    {
        Open();
        // Counted after opening, so that tips raised by the opening itself do not blur the
        // comparison.
        int tips = TipManager.Instance.Shown.Count;
        Hub.UpgradeTreasureLevel(code);
        if (tip == 0) Assert.Equal(tips, TipManager.Instance.Shown.Count);
        else Assert.Equal(Lang(tip), TipManager.Instance.Last);
    }

    [Theory]
    [InlineData(10u, 4, 4)]
    [InlineData(1u, 3, 3)]
    public void The_top_bar_marks_the_treasure_tab_also_without_the_bonds_tab(uint level, int tabs, int marked)
    {
        // The row opens its function at level 5: level 10 gives four tabs, level 1 only three.
        HubTables.Load(AllFunctionOpenTableManager.Instance, "编号,等级,功能等级限制\n1,5,10035\n");
        UserInfo.Instance.dwUserLevel = level;
        Open();
        var bar = ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        Assert.Equal(tabs, bar.listViewToggleList.Count);
        // FindIndex counts from 0 and gives −1 for none, so adding 1 yields the tab's place, or 0
        // if nothing is marked. The treasure tab is last in both cases, at place 4 or 3.
        Assert.Equal(marked, bar.listViewToggleList.FindIndex(t => t.slecte) + 1);
    }
}
