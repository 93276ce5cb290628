/*
 * Opens the equipment upgrade, evolution and gem screens on a chosen servant and piece, then
 * checks their texts, marks, requests and answers to server results. On shows the screen first,
 * then picks the servant, then the piece, since each step fills the rows the next one clicks.
 * xUnit builds a new test object for each case, so each starts from a fresh fixture with the
 * card's pieces at level 2. Tests change the hub's data or the tables directly and then open the
 * screen or click again, because the drawing follows those calls. Requests are counted after
 * clearing the sent list, and results are fed to the hub, from where the open screen turns them
 * into tips.
 */
using Client.Tests.Retinue;
using static Client.Tests.ServantUpgrades.EquipmentScreenFixture;

namespace Client.Tests.ServantUpgrades;

/// <summary>The equipment upgrade screen: its bonus lines and cost, the cap, what it sends and its result tips; the tabs of the three screens.</summary>
public sealed class EquipmentUpgradeScreenTests : IDisposable
{
    private readonly EquipmentScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looked up in the hub at each use, so a level written through it is the level the screen
    /// reads on its next drawing.
    /// </summary>
    private static EquipmentData Weapon => RetinueFixture.Hub.dicServant[RetinueFixture.Card].DicEquipment[EquipmentType.Weapon];

    /// <summary>
    /// The factor is applied before the fraction is dropped: 12.9 × 1.5 = 19.35 gives 19 and 20.5 ×
    /// 1.5 = 30.75 gives 30. Negative values tell cutting from rounding down: −3.7 × 1.5 = −5.55
    /// gives −5, where a floor would give −6.
    /// </summary>
    [Fact]
    public void The_lines_carry_the_evolution_factor_cut_toward_zero_and_the_cost_is_the_next_level()
    {
        var s = On<DialogServantUpgradeEquipment>(EquipmentType.Weapon);
        Assert.Equal(("2", "3"), (Text(s, "CurrentEquipmentLevelTxt"), Text(s, "NextEquipmentLevelTxt")));
        // 12.9 and −3.7 now, 20.5 and −7.2 next, each × 1.5 at evolution step 0
        Assert.Equal(new[] { "物攻：", "19", "30" }, new[] { "OneAddAttributeNameTxt", "CurrentOneAddAttributeTxt", "NextOneAddAttributeTxt" }.Select(c => Text(s, c)));
        Assert.Equal(new[] { "物防：", "-5", "-10" }, new[] { "TwoAddAttributeNameTxt", "CurrentTwoAddAttributeTxt", "NextTwoAddAttributeTxt" }.Select(c => Text(s, c)));
        // The cost comes from the row of level 3, the level to be reached, not from the 120 of the
        // present level.
        Assert.Equal("130", Text(s, "EquipmentNeedMoneyNumberTxt"));
        Assert.Equal("武器", Text(s, "EquipmentlNameTxt"));
    }

    /// <summary>
    /// The piece stands at 2. A cap of 1 covers a piece already above the cap, which still shows
    /// its buttons, because the notice asks for equality.
    /// </summary>
    public static TheoryData<uint, bool> Caps => new() { { 2, true }, { 1, false }, { 3, false } };

    [Theory]
    [MemberData(nameof(Caps))]
    public void Only_a_piece_exactly_at_the_cap_shows_the_cap_notice_instead_of_the_buttons(uint cap, bool atCap)
    {
        // The cap is loaded before the screen opens, so the first drawing already uses it.
        Cap(cap);
        var s = On<DialogServantUpgradeEquipment>(EquipmentType.Weapon); // the piece is at 2
        Assert.Equal(atCap, Shown(s, "EquipmentLevelMaxImg"));
        Assert.All(new[] { "UpgradeLevelBtn", "UpgradeAllLevelBtn", "UpgradeEquipmentOne", "NextOneAddAttributeTxt", "UpgradeLevelBg", "EquipmentNeedMoneyBg" },
            c => Assert.Equal(!atCap, Shown(s, c)));
        s.ShowDlg(false);
        Assert.True(Shown(s, "UpgradeLevelBtn")); // hiding leaves the buttons shown for the next show
    }

    /// <summary>
    /// Level 3 is the last row of the table and equals the fixture's cap, so the notice appears and
    /// there is no next row to take a cost or values from.
    /// </summary>
    [Fact]
    public void At_the_last_level_there_is_no_cost_and_no_line()
    {
        var s = On<DialogServantUpgradeEquipment>(EquipmentType.Weapon);
        Weapon.Level = 3;
        // Clicking the same piece again redraws the panel; changing the level alone would leave
        // the old texts.
        s.OnClickEquipment(s.CurrentEquipment!);
        Assert.True(Shown(s, "EquipmentLevelMaxImg"));
        Assert.Equal("", Text(s, "EquipmentNeedMoneyNumberTxt"));
        Assert.False(Shown(s, "OneAddAttributeBg"));
        Assert.False(Shown(s, "TwoAddAttributeBg"));
    }

    [Fact]
    public void The_buttons_send_the_piece_and_the_results_become_tips()
    {
        var s = On<DialogServantUpgradeEquipment>(EquipmentType.Clothe);
        // Opening the screen may have sent requests of its own; clearing the list leaves only
        // those of the presses.
        _f.Retinue.Sent.Clear();
        ((ZRUIButton)s["UpgradeLevelBtn"]!).button.Press();
        ((ZRUIButton)s["UpgradeLevelBtn"]!).button.Press(); // within the button's one-second shield
        Assert.Single(_f.Retinue.Requests(20));
        _f.Retinue.Sent.Clear();
        // Called directly, the two handlers are not held back by the button's shield, so both
        // requests go out.
        s.OnClickUpgradeEquipment();
        s.OnClickAllUpgradeEquipment();
        // The first byte tells one level (0) from all levels (1); the servant's id and the piece
        // type follow, 2 for the clothes.
        Assert.Equal(new[] { (0, RetinueFixture.Card, 2), (1, RetinueFixture.Card, 2) },
            _f.Retinue.Requests(20).Select(r => ((int)r.ReadUint8(), r.ReadUint32(), (int)r.ReadUint8())));

        foreach (var (back, tip) in new (byte, uint)[] { (2, 10146), (3, 10334), (4, 10336), (5, 10145) })
        {
            TipManager.Instance.qCTips.Clear(); // at most three tips wait
            RetinueFixture.Hub.UpgradeEquipment(new UpgradeServantEquipmentData { ServantId = RetinueFixture.Card, Back = back, Number = 3 });
            Assert.Equal(RetinueFixture.Lang(tip), TipManager.Instance.Last);
        }
        // Of the four results only one also leads to a follow-up action.
        Assert.Equal(new[] { ((byte)3, "500043+3") }, _f.Retinue.Actions());
        // Counted once for both checks below: neither result 1 on the open screen nor result 2
        // after hiding may add a tip.
        int tips = TipManager.Instance.Shown.Count;
        RetinueFixture.Hub.UpgradeEquipment(new UpgradeServantEquipmentData { Back = 1 });
        s.ShowDlg(false);
        RetinueFixture.Hub.UpgradeEquipment(new UpgradeServantEquipmentData { Back = 2 }); // hidden: nothing
        Assert.Equal(tips, TipManager.Instance.Shown.Count);
    }

    /// <summary>
    /// The selection is kept by servant id and piece type, not by object, so it survives when the
    /// hub swaps in new data. If the chosen servant is no longer in the list, the first row takes
    /// over.
    /// </summary>
    [Fact]
    public void A_rebuild_keeps_the_servant_and_the_piece_and_a_lost_servant_falls_back_to_the_first()
    {
        var s = On<DialogServantUpgradeEquipment>(EquipmentType.Sash);
        // The new data has pieces at level 3 where the old had 2, so the texts below show that the
        // row was filled again and not just kept.
        RetinueFixture.Hub.UpdateServant(Servant.HubTables.Full(RetinueFixture.Card, level: 3, piece: 3, embattle: true, station: EmbattlePositionType.Two));
        Assert.Equal(RetinueFixture.Card, s.CurrentServantId);
        Assert.Equal((EquipmentType.Sash, 3u), (s.CurrentEquipment!.Equipment.Type, s.CurrentEquipment.Equipment.Level));
        Assert.Equal("3", Text(s, "EquipmentLevelTxt"));

        // Only the list given to the screen lacks the card; the hub still holds it.
        s.UpdateServantList(RetinueFixture.Hub.ListServantData.Where(x => x.Id != RetinueFixture.Card).ToList());
        Assert.Equal(s.ServantRows[0].Servant!.Id, s.CurrentServantId);
        Assert.True(s.ServantRows[0].Selected);
    }

    /// <summary>The tabs' names and which is highlighted.</summary>
    private static (string, bool)[] Tabs() =>
        Screen<DialogPublicUI>().listViewToggleList.Select(r => (r.notClickTxt.Content, r.slecte)).ToArray();

    /// <summary>
    /// The text names the case and also picks the screen, by its last word. A gem level of 99 keeps
    /// the gem function closed; the last case opens the gem screen all the same, and its own tab
    /// must then appear.
    /// </summary>
    public static TheoryData<string, uint, (string, bool)[]> TabCases => new()
    {
        { "all open, evolution", 1, [("强化", false), ("宝石", false), ("进阶", true)] },
        { "gems closed, evolution", 99, [("强化", false), ("进阶", true)] },
        { "gems closed, equipment", 99, [("强化", true), ("进阶", false)] },
        { "gems closed, gems", 99, [("强化", false), ("宝石", true), ("进阶", false)] },
    };

    [Theory]
    [MemberData(nameof(TabCases))]
    public void The_own_tab_is_always_there_and_highlighted_the_others_only_when_open(string screen, uint gemLevel, (string, bool)[] tabs)
    {
        // Function 10033 governs the gem tab. The table is loaded before the screen opens, as the
        // tabs are read right after.
        Servant.HubTables.Load(FunctionEntranceTableManager.Instance, $"编号,开放等级\n10033,{gemLevel}\n10060,1\n");
        if (screen.EndsWith("evolution", StringComparison.Ordinal)) On<DialogServantEquipmentEvolution>(EquipmentType.Weapon);
        else if (screen.EndsWith("equipment", StringComparison.Ordinal)) On<DialogServantUpgradeEquipment>(EquipmentType.Weapon);
        else On<DialogServantUpgradeJewel>(EquipmentType.Weapon);
        Assert.Equal(tabs, Tabs());
    }

    /// <summary>
    /// Opening level 1 is within the player's reach, 99 is not.
    /// </summary>
    public static TheoryData<uint, bool> TalentLevels => new() { { 1, true }, { 99, false } };

    [Theory]
    [MemberData(nameof(TalentLevels))]
    public void The_talents_are_a_button_of_the_screen_never_a_tab_and_show_while_their_function_is_open(uint talentLevel, bool open)
    {
        Servant.HubTables.Load(FunctionEntranceTableManager.Instance, $"编号,开放等级\n10033,1\n10060,1\n10046,{talentLevel}\n");
        var s = On<DialogServantUpgradeEquipment>(EquipmentType.Weapon);
        Assert.Equal([("强化", true), ("宝石", false), ("进阶", false)], Tabs());
        Assert.Equal(open, Shown(s, "AccomplishmentBtn"));
        Assert.Equal("才艺", Text(s, "AccomplishmentTxt"));
        // The closed case ends here, since there is no visible button to press.
        if (!open) return;
        ((ZRUIButton)s["AccomplishmentBtn"]!).button.Press();
        // The switch to the talent screen is given host steps to finish; only then is the old
        // screen expected to be hidden.
        Assert.True(_f.Retinue.Host.StepUntil(() => Screen<DialogServantAccomplishment>().GameObject.ActiveSelf));
        Assert.False(s.GameObject.ActiveSelf);
    }
}

/// <summary>The shared rows: the level of the mode, the marks only for a servant in the line-up, the player's own name.</summary>
public sealed class EquipmentRowTests : IDisposable
{
    private readonly EquipmentScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Reads a text by its path below the row. A wrong path ends in a null reference and so fails
    /// the test.
    /// </summary>
    private static string RowText(ZRUIListViewItem row, string path) => row.Transform.Find(path)!.GameObject.GetComponent<Text>()!.Content;

    [Fact]
    public void An_evolution_row_shows_the_evolution_level_and_the_upgrade_level_on_its_badge()
    {
        // Evolution level 1 and upgrade level 2 differ on purpose, so a swap of the two numbers on
        // a row would show.
        RetinueFixture.Hub.dicServant[RetinueFixture.Card].DicEquipment[EquipmentType.Weapon].EvolutionLevel = 1;
        var row = On<DialogServantEquipmentEvolution>(EquipmentType.Weapon).CurrentEquipment!;
        Assert.Equal(("进阶等级：", "1", "2"), (RowText(row, "EquipmentBtn/LevelTxt"), RowText(row, "EquipmentBtn/LevelNumberTxt"), RowText(row, "EquipmentBtn/FrameImg/NumberImg/NumberTxt")));
        var upgrade = On<DialogServantUpgradeEquipment>(EquipmentType.Weapon).CurrentEquipment!;
        Assert.Equal(("强化等级：", "2"), (RowText(upgrade, "EquipmentBtn/LevelTxt"), RowText(upgrade, "EquipmentBtn/LevelNumberTxt")));
    }

    [Fact]
    public void Marks_follow_the_mode_s_flag_only_in_the_line_up_and_any_gem_lights_the_gem_mark()
    {
        foreach (uint id in new[] { RetinueFixture.Card, RetinueFixture.Partner })
        {
            var pieces = RetinueFixture.Hub.dicServant[id].DicEquipment;
            // Both flags are cleared on each piece, so the gem flag set below is the only thing
            // that can light a mark.
            foreach (var p in pieces.Values) p.Upgrade = p.EvolutionUpgrade = false;
            // Set on both servants, so the difference between their rows can only come from the
            // line-up.
            pieces[EquipmentType.Cap].DicJewel[JewelPositionType.Three].Upgrade = true;
        }
        var jewel = On<DialogServantUpgradeJewel>(EquipmentType.Cap);
        Assert.True(jewel.ServantRows.Single(r => r.Servant!.Id == RetinueFixture.Card).UpgradeMark);
        Assert.False(jewel.ServantRows.Single(r => r.Servant!.Id == RetinueFixture.Partner).UpgradeMark);
        // The cap is the fourth of six rows; a flag on just its third socket is enough to light
        // the row's mark.
        Assert.Equal(new[] { false, false, false, true, false, false }, jewel.EquipmentRows.Select(r => r.UpgradeMark));
        Assert.Equal(new[] { false, false, true }, new[] { "One", "Two", "Three" }.Select(p => Shown(jewel, p + "JewelLevelUpgradeImg")));

        var equip = On<DialogServantUpgradeEquipment>(EquipmentType.Cap);
        Assert.All(equip.EquipmentRows, r => Assert.False(r.UpgradeMark)); // no piece has the upgrade flag

        // Opening again reuses the same dialog, so the variable taken earlier now shows the
        // partner.
        On<DialogServantUpgradeJewel>(EquipmentType.Cap, RetinueFixture.Partner);
        Assert.All(jewel.EquipmentRows, r => Assert.False(r.UpgradeMark));
        Assert.False(Shown(jewel, "ThreeJewelLevelUpgradeImg"));
        jewel.OnJewelListClick(jewel.CurrentEquipment, JewelPositionType.Three);
        Assert.True(Shown(jewel, "UpgradeLevelUpgradeImg")); // the panel's button marks do not ask for the line-up
    }

    [Fact]
    public void The_leading_role_s_row_shows_the_player_s_name()
    {
        var s = On<DialogServantUpgradeEquipment>(EquipmentType.Weapon, RetinueFixture.Leader);
        // The leading role's row must not use a card's kind of name; the card below keeps its own,
        // which shows that the exception is limited to the leading role.
        Assert.Equal("宛如", s.ServantRows.Single(r => r.Servant!.Id == RetinueFixture.Leader).ShownName);
        Assert.Equal("小翠", s.ServantRows.Single(r => r.Servant!.Id == RetinueFixture.Card).ShownName);
    }
}

/// <summary>The evolution screen's states: ready, locked with the level it needs, final.</summary>
public sealed class EvolutionScreenTests : IDisposable
{
    private readonly EquipmentScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The piece is at level 2 and the three weapon steps ask for levels 1, 3 and 9, which gives
    /// ready, locked and final. The next attack uses the ratio of the following step: 12.9 × (1 +
    /// 1) = 25.8 gives 25, and 12.9 × (1 + 2) = 38.7 gives 38. A final step has no successor and
    /// shows 0.
    /// </summary>
    public static TheoryData<EquipmentType, uint, DialogServantEquipmentEvolution.PieceState, string, string> States => new()
    {
        { EquipmentType.Weapon, 0, DialogServantEquipmentEvolution.PieceState.Ready, "", "25" },
        { EquipmentType.Weapon, 1, DialogServantEquipmentEvolution.PieceState.Locked, "装备强化至3级后可进阶", "38" },
        { EquipmentType.Weapon, 2, DialogServantEquipmentEvolution.PieceState.Final, "装备强化至9级后可进阶", "0" }, // final, below the last step's level
        { EquipmentType.Clothe, 0, DialogServantEquipmentEvolution.PieceState.Final, "装备已进阶至最高阶", "0" }, // a one-step table
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Each_state_shows_its_parts(EquipmentType piece, uint step, DialogServantEquipmentEvolution.PieceState state, string notice, string nextAttack)
    {
        // The step is set before opening, so the state is worked out from it at the first drawing.
        RetinueFixture.Hub.dicServant[RetinueFixture.Card].DicEquipment[piece].EvolutionLevel = step;
        var s = On<DialogServantEquipmentEvolution>(piece);
        bool ready = state == DialogServantEquipmentEvolution.PieceState.Ready;
        Assert.Equal(state, s.State);
        Assert.All(new[] { "UpgradeLevelBtn", "NextEquipment", "NeedItemPanel", "UpgradeEquipmentOne", "EvolutionNeedItemImg" }, c => Assert.Equal(ready, Shown(s, c)));
        Assert.Equal(!ready, Shown(s, "EquipmentLevelMaxImg"));
        // A ready piece hides the notice, so its text is not compared and the table leaves it
        // empty.
        if (!ready) Assert.Equal(notice, Text(s, "EquipmentLevelMaxTxt"));
        // Only the weapon's next attack is compared; the "0" given for the clothes goes unchecked.
        if (piece == EquipmentType.Weapon) Assert.Equal(nextAttack, Text(s, "NextOneAddAttributeTxt"));
        // The name's position moves with the state: wide when ready, when the next values are
        // shown too, short otherwise.
        Assert.Equal(ready ? DialogServantEquipmentEvolution.WideNamePosition : DialogServantEquipmentEvolution.ShortNamePosition,
            ((ZRUIText)s["OneAddAttributeNameTxt"]!).text.Transform.LocalPosition);
    }

    [Fact]
    public void A_ready_piece_lists_its_items_sends_and_a_missing_item_goes_to_the_quick_buy()
    {
        // One item is held where step 0 needs two, which sets up both the "1/2" and the quick buy.
        Servant.HubTables.Bag((Servant.HubTables.BreakItem, 1));
        var s = On<DialogServantEquipmentEvolution>(EquipmentType.Weapon);
        Assert.Equal("1/2", Assert.Single(s.NeedItemRows).Number);
        _f.Retinue.Sent.Clear();
        // The request goes out although an item is missing; the shortage is handled when result 4
        // comes back.
        s.OnClickUpgradeEquipment();
        var sent = Assert.Single(_f.Retinue.Requests(551));
        Assert.Equal((RetinueFixture.Card, (byte)1), (sent.ReadUint32(), sent.ReadUint8()));
        RetinueFixture.Hub.EquipmentEvolution(4);
        Assert.Equal(RetinueFixture.Lang(11203), TipManager.Instance.Last);
        // The quick buy opens for the very item that is short, not just for the first in a shop.
        Assert.Equal(Servant.HubTables.BreakItem, ZRUIHelper.Instance.GetInstance<DialogQuickBuy>().Id);
        RetinueFixture.Hub.EquipmentEvolution(5);
        Assert.Equal(((byte)5, "0+305"), _f.Retinue.Actions().Last());
    }

    /// <summary>
    /// A tip of 0 means that no tip is expected. Result 5 is left out, because it leads to an
    /// action and the test below expects none; the test above covers it.
    /// </summary>
    public static TheoryData<byte, uint> EvolutionResults => new() { { 0, 0 }, { 1, 0 }, { 2, 10146 }, { 3, 10145 }, { 4, 11203 }, { 6, 0 } };

    [Theory]
    [MemberData(nameof(EvolutionResults))]
    public void Each_evolution_result_has_its_tip_and_items_held_in_full_open_no_quick_buy(byte back, uint tip)
    {
        // Exactly the needed two are held, so result 4 still gives its tip but finds nothing to
        // buy.
        Servant.HubTables.Bag((Servant.HubTables.BreakItem, 2));
        On<DialogServantEquipmentEvolution>(EquipmentType.Weapon); // needs 2, holds 2
        // The waiting tips are emptied first, because a full queue could swallow the one under
        // test.
        TipManager.Instance.qCTips.Clear();
        int before = TipManager.Instance.Shown.Count;
        RetinueFixture.Hub.EquipmentEvolution(back);
        if (tip == 0) Assert.Equal(before, TipManager.Instance.Shown.Count);
        else Assert.Equal(RetinueFixture.Lang(tip), TipManager.Instance.Last);
        // Asking ContainInstance first means that the dialog is looked up only if it exists, so
        // the check does not bring it into being.
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogQuickBuy>() && Screen<DialogQuickBuy>().GameObject.ActiveSelf);
        Assert.Empty(_f.Retinue.Actions());
    }

    [Fact]
    public void The_evolve_mark_needs_the_line_up_and_the_piece_s_flag_even_without_equipment_rows_for_the_job()
    {
        // Both servants get the flag, so the partner's missing mark must come from its place
        // outside the line-up.
        RetinueFixture.Hub.dicServant[RetinueFixture.Card].DicEquipment[EquipmentType.Weapon].EvolutionUpgrade = true;
        RetinueFixture.Hub.dicServant[RetinueFixture.Partner].DicEquipment[EquipmentType.Weapon].EvolutionUpgrade = true;
        var s = On<DialogServantEquipmentEvolution>(EquipmentType.Weapon);
        Assert.True(Shown(s, "UpgradeLevelUpgradeImg"));
        s.ServantRows.Single(r => r.Servant!.Id == RetinueFixture.Partner).OnClick();
        Assert.False(Shown(s, "UpgradeLevelUpgradeImg"));

        // Without the table there are no attribute values to show, yet the mark depends only on
        // flag and line-up and has to stay.
        UpgradeEquipmentTableManager.Instance.ClearTable();
        s.ServantRows.Single(r => r.Servant!.Id == RetinueFixture.Card).OnClick();
        Assert.True(Shown(s, "UpgradeLevelUpgradeImg"));
        Assert.Equal("", Text(s, "CurrentOneAddAttributeTxt"));
    }

    [Fact]
    public void A_second_tap_within_the_second_sends_nothing_and_a_hidden_screen_ignores_results()
    {
        var s = On<DialogServantEquipmentEvolution>(EquipmentType.Weapon);
        _f.Retinue.Sent.Clear();
        ((ZRUIButton)s["UpgradeLevelBtn"]!).button.Press();
        ((ZRUIButton)s["UpgradeLevelBtn"]!).button.Press();
        // Both presses fall within the shield, as no host time passes between them, so just one
        // request is sent.
        Assert.Single(_f.Retinue.Requests(551));
        s.ShowDlg(false);
        int before = TipManager.Instance.Shown.Count;
        RetinueFixture.Hub.EquipmentEvolution(2);
        Assert.Equal(before, TipManager.Instance.Shown.Count);
    }
}

/// <summary>The gem screen: the panel starts hidden, the money of the current level, missing gems and materials.</summary>
public sealed class GemScreenTests : IDisposable
{
    private readonly EquipmentScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static JewelData Gem(JewelPositionType p) => RetinueFixture.Hub.dicServant[RetinueFixture.Card].DicEquipment[EquipmentType.Weapon].DicJewel[p];

    /// <summary>
    /// The money shown is 500 × (level + 1): 500 at level 0, 2500 at 4 and 5000 at 9. Choosing a
    /// piece leaves the panel closed; clicking a socket opens it.
    /// </summary>
    [Fact]
    public void The_panel_starts_hidden_and_asks_for_the_money_of_the_current_level()
    {
        var s = On<DialogServantUpgradeJewel>(EquipmentType.Weapon);
        Assert.False(s.PanelShown);
        foreach (var (level, money) in new (uint, string)[] { (0, "500"), (4, "2500"), (9, "5000") })
        {
            Gem(JewelPositionType.One).Level = level;
            // Clicking the socket again makes the panel read the level just written.
            s.OnJewelListClick(s.CurrentEquipment, JewelPositionType.One);
            Assert.Equal(money, Text(s, "JewelNeedMoneyNumberTxt"));
        }
        Assert.True(s.PanelShown);
        // The loop leaves the gem at level 9, so the names read 9 and 10.
        Assert.Equal("物攻宝石9级", Text(s, "CurrentJewelNameTxt"));
        Assert.Equal("物攻宝石10级", Text(s, "NextJewelNameTxt"));
        _f.Retinue.Sent.Clear();
        s.OnClickAllUpgradeJewel();
        var sent = Assert.Single(_f.Retinue.Requests(68));
        // The fields are 1 for all levels, the servant, then the piece type and the socket, both 1
        // here.
        Assert.Equal((1, RetinueFixture.Card, 1, 1), (sent.ReadUint8(), sent.ReadUint32(), sent.ReadUint8(), sent.ReadUint8()));
        RetinueFixture.Hub.UpgradeJewel(new UpgradeServantJewelData { Back = 5 });
        Assert.Equal(RetinueFixture.Lang(10337), TipManager.Instance.Last);
    }

    /// <summary>The jade's icon reads as its name while its art is missing: the word stands above the level badge laid over the icon.</summary>
    [Fact]
    public void The_gem_icons_word_stands_clear_of_its_level_badge()
    {
        var s = On<DialogServantUpgradeJewel>(EquipmentType.Weapon);
        s.OnJewelListClick(s.CurrentEquipment, JewelPositionType.One);
        // One host step lets the layout settle before the rectangles are read.
        _f.Retinue.Host.Step();
        foreach (var side in new[] { "Current", "Next" })
        {
            var icon = s.GameObject.Transform.FindDeep(side + "JewelIconImg")!;
            var image = icon.GameObject.GetComponent<Image>()!;
            var rect = icon.WorldRect;
            // The text area is a fraction of the icon, and y grows upward. With the icon's lower
            // edge at 100, a height of 80 and a fraction of 0.25, the word starts at 100 + 0.25 ×
            // 80 = 120.
            float wordBottom = rect.yMin + image.ArtTextArea.yMin * rect.height;
            var badge = s.GameObject.Transform.FindDeep(side + "JewelLevelBg")!.WorldRect;
            // Half a unit of overlap is allowed for rounding in the layout.
            Assert.True(wordBottom >= badge.yMax - 0.5f, $"{side}: the word's room starts at {wordBottom}, the badge reaches {badge.yMax}");
        }
    }

    [Fact]
    public void A_missing_gem_shows_level_0_and_a_gem_without_a_stat_keeps_its_bare_level()
    {
        // The socket's entry is removed altogether, not set to 0; the screen must treat the
        // missing gem as level 0, with the price of that level.
        RetinueFixture.Hub.dicServant[RetinueFixture.Card].DicEquipment[EquipmentType.Weapon].DicJewel.Remove(JewelPositionType.Two);
        var s = On<DialogServantUpgradeJewel>(EquipmentType.Weapon);
        Assert.Equal("(命中宝石0级)", Text(s, "TwoJewelLevelTxt"));
        s.OnJewelListClick(s.CurrentEquipment, JewelPositionType.Two);
        Assert.Equal("500", Text(s, "JewelNeedMoneyNumberTxt"));

        // This row gives gem type 1013 a material for which the screen has no stat name, so the
        // third socket can show only its number.
        Servant.HubTables.Load(UpgradeJewelTableManager.Instance, "职业,宝石类型编号,宝石最大等级,对应宝石编号,消耗玉石编号,消耗玉石数量,货币类型\n1,1013,10,500005,500005,2,1\n");
        Gem(JewelPositionType.Three).Level = 4;
        // The row was loaded and the level set after opening, so the piece is clicked again to
        // redraw its sockets.
        s.OnClickEquipment(s.CurrentEquipment!);
        Assert.Equal("4", Text(s, "ThreeJewelLevelTxt")); // a material outside the eleven names no stat
    }

    /// <summary>
    /// Results 3 to 7 have a tip each; for the others 0 stands for no tip, and 8 covers a code past
    /// the known ones.
    /// </summary>
    public static TheoryData<byte, uint> GemResults => new() { { 0, 0 }, { 1, 0 }, { 2, 0 }, { 3, 10146 }, { 4, 10334 }, { 5, 10337 }, { 6, 10144 }, { 7, 10145 }, { 8, 0 } };

    [Theory]
    [MemberData(nameof(GemResults))]
    public void Each_gem_result_has_its_tip_and_the_others_none(byte back, uint tip)
    {
        On<DialogServantUpgradeJewel>(EquipmentType.Weapon);
        TipManager.Instance.qCTips.Clear();
        // Taken after opening and clearing, so an unchanged count proves that the result itself
        // was silent.
        int before = TipManager.Instance.Shown.Count;
        RetinueFixture.Hub.UpgradeJewel(new UpgradeServantJewelData { ServantId = RetinueFixture.Card, Back = back });
        if (tip == 0) Assert.Equal(before, TipManager.Instance.Shown.Count);
        else Assert.Equal(RetinueFixture.Lang(tip), TipManager.Instance.Last);
    }

    [Fact]
    public void The_panel_shows_the_gem_now_and_next_with_the_material_held_and_needed_and_follows_the_chosen_piece()
    {
        Servant.HubTables.Load(ItemTableManager.Instance, "物品编号,名称,类别,品质\n500017,物攻玉,5,3\n");
        // Five jades held and two needed are different numbers, so mixing up the two lines would
        // show.
        Servant.HubTables.Money(MoneyType.ATTACK_JEWEL_DEBRIS, 5);
        // At level 3 the gem gives 20 × 3 = 60 attack, at the next level 20 × 4 = 80, and the
        // money is 500 × 4 = 2000.
        Gem(JewelPositionType.One).Level = 3;
        var s = On<DialogServantUpgradeJewel>(EquipmentType.Weapon);
        // the weapon's first socket: an attack gem of 20 per level, 2 attack jades a level
        Assert.Equal(("物攻+60", "(物攻宝石3级)"), (Text(s, "OneJewelAttributeTxt"), Text(s, "OneJewelLevelTxt")));
        ((ZRUIButton)s["OneJewelBtn"]!).button.Press();
        Assert.Equal(JewelPositionType.One, s.CurrentPosition);
        Assert.Equal(("3", "4"), (Text(s, "CurrentJewelLevelTxt"), Text(s, "NextJewelLevelTxt")));
        Assert.Equal(RetinueFixture.Lang(11120) + "5", Text(s, "CurrentJewelNumberTxt"));
        Assert.Equal(RetinueFixture.Lang(11121) + "2", Text(s, "NextJewelNumberTxt"));
        Assert.Equal(RetinueFixture.Lang(11119) + "物攻+60", Text(s, "CurrentJewelAttributeTxt"));
        Assert.Equal(RetinueFixture.Lang(11119) + "物攻+80", Text(s, "NextJewelAttributeTxt"));
        Assert.Equal("2000", Text(s, "JewelNeedMoneyNumberTxt"));

        // the open panel follows another piece at the same socket
        s.EquipmentRows.Single(r => r.Equipment.Type == EquipmentType.Clothe).OnClick();
        Assert.True(s.PanelShown);
        // The clothes' first gem is at 0, so all three texts must change although the panel was
        // never closed.
        Assert.Equal(("0", "1", "500"), (Text(s, "CurrentJewelLevelTxt"), Text(s, "NextJewelLevelTxt"), Text(s, "JewelNeedMoneyNumberTxt")));
        ((ZRUIButton)s["CloseBtn"]!).button.Press();
        Assert.False(s.PanelShown);
    }

    /// <summary>
    /// The same flag is set for a servant in the line-up and for one outside it; only the socket
    /// marks may differ.
    /// </summary>
    public static TheoryData<uint, bool> MarkCases => new() { { RetinueFixture.Card, true }, { RetinueFixture.Partner, false } };

    [Theory]
    [MemberData(nameof(MarkCases))]
    public void Socket_marks_need_the_line_up_the_panel_s_button_marks_do_not(uint servant, bool deployed)
    {
        var s = On<DialogServantUpgradeJewel>(EquipmentType.Weapon, servant);
        var weapon = RetinueFixture.Hub.dicServant[servant].DicEquipment[EquipmentType.Weapon];
        weapon.DicJewel[JewelPositionType.Two].Upgrade = true;
        // The flag was set after opening, so the piece is clicked again to refresh the socket
        // marks.
        s.OnClickEquipment(s.CurrentEquipment!);
        Assert.Equal((false, deployed, false), (Shown(s, "OneJewelLevelUpgradeImg"), Shown(s, "TwoJewelLevelUpgradeImg"), Shown(s, "ThreeJewelLevelUpgradeImg")));
        s.OnJewelListClick(s.CurrentEquipment, JewelPositionType.Two);
        Assert.True(Shown(s, "UpgradeLevelUpgradeImg") && Shown(s, "UpgradeAllLevelUpgradeImg"));
        s.OnJewelListClick(s.CurrentEquipment, JewelPositionType.One);
        // Moving to a socket without the flag clears both button marks, so they follow the chosen
        // socket and not the piece as a whole.
        Assert.False(Shown(s, "UpgradeLevelUpgradeImg") || Shown(s, "UpgradeAllLevelUpgradeImg"));

        _f.Retinue.Sent.Clear();
        s.OnClickUpgradeJewel();
        var sent = Assert.Single(_f.Retinue.Requests(68));
        // The leading 0 asks for a single level. The last field is socket 1, the one clicked last,
        // although the flag sits on socket 2.
        Assert.Equal((0, servant, 1, 1), (sent.ReadUint8(), sent.ReadUint32(), sent.ReadUint8(), sent.ReadUint8()));
    }

    /// <summary>
    /// How the gem screen was reached decides what its return does. The first round only enters it
    /// from the equipment screen; the second goes back to that screen by the gem screen's own tab
    /// before entering again, and only then does returning reset the panel.
    /// </summary>
    [Fact]
    public void Return_recycles_the_equipment_screen_s_panel_only_after_this_screen_switched_to_it()
    {
        var equipment = On<DialogServantUpgradeEquipment>(EquipmentType.Weapon);
        // Looks the panel's record up at each call, so it reports the present flag. Single also
        // demands exactly one record for the screen.
        bool PlayedOnce() => PanelTweenManager.Instance.m_ListBigPanelClass.Single(r => r.DialogBase == equipment).IsBigPanelPlayOnce;
        equipment.OnClickServantJewel();
        var gems = Screen<DialogServantUpgradeJewel>();
        gems.OnClickReturn();
        Assert.True(PlayedOnce()); // reached from the equipment screen: nothing recycled
        gems.OnClickServantEquipment();
        equipment.OnClickServantJewel();
        gems.OnClickReturn();
        // False means that the equipment screen's panel was recycled by the return.
        Assert.False(PlayedOnce());
    }
}
