/*
 * Opens the retinue panel over the fixture's servants, calls its handlers as taps would, and
 * checks rows, controls, dialogs, tips and requests. The hub holds the servants and their order;
 * the panel keeps the current servant's id and rebuilds its rows from the hub when it is shown or
 * when an update arrives while it is visible. Tests tap rows by index, so those numbers depend on
 * the fixture's levels and line-up: leader, card, partner, third. The second class runs some of
 * the same handlers with an empty hub, where the current id is 0.
 */
using System.Numerics;
using Client.Tests.Servant;
using Protocol.Messages;
using static Client.Tests.Retinue.RetinueFixture;

namespace Client.Tests.Retinue;

/// <summary>The retinue panel: its rows in the hub's order, the current servant's details, marks, the one-key upgrade, the tap on the figure and the guarded look-ups.</summary>
public sealed class RetinuePanelTests : IDisposable
{
    private readonly RetinueFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static string Text(string control) => ((ZRUIText)Panel[control]!).text.Content;

    /// <summary>
    /// Reads the control's own active flag, which says nothing about whether a parent is hidden.
    /// </summary>
    private static bool Shown(string control) => Panel[control]!.GameObject.ActiveSelf;

    /// <summary>
    /// One level text for each of the six equipment slots; the fixture gives a servant's pieces one
    /// common level, so a test expects the same number in all of them.
    /// </summary>
    private static readonly string[] s_levelTexts = { "WeaponLevelTxt", "ClotheLevelTxt", "SashLevelTxt", "CapLevelTxt", "ShoeLevelTxt", "TreasureLevelTxt" };

    [Fact]
    public void Rows_come_in_the_hub_order_line_up_first_and_a_row_tap_shows_its_name_stars_and_slot_levels()
    {
        Panel.ShowDlg(true);
        Assert.Equal(new[] { Leader, Card, Partner, Third }, Panel.Rows.Select(r => r.SuiCongShuJu!.Id));
        Assert.Equal(Leader, Panel.DangQianSuiCongId); // the first opening starts at the head of the list
        Assert.True(Panel.Rows[0].Selected);
        Assert.Equal("宛如", Panel.Rows[0].ShownName); // the player's own name on the leading role's row

        // The card has quality 3, break level 2 and pieces at level 2, which give the three stars,
        // the "+2" after the name and the "2" in each slot.
        Panel.Rows[1].DianJi();
        Assert.Equal(Card, Panel.DangQianSuiCongId);
        Assert.Equal("小翠+2", Text("ServantName"));
        Assert.Equal(3, Panel.StarCount); // the quality, not the star level
        Assert.All(s_levelTexts, t => Assert.Equal("2", Text(t)));
        Assert.True(Shown("UpgradeLevelBtn"));
        Assert.Equal(new[] { false, true, false, false }, Panel.Rows.Select(r => r.Selected));

        Panel.Rows[2].DianJi();
        Assert.Equal("小红", Text("ServantName"));
        Assert.Equal(4, Panel.StarCount);
        Assert.All(s_levelTexts, t => Assert.Equal("1", Text(t)));
    }

    [Fact]
    public void The_leading_role_shows_the_dressed_model_and_hides_level_up_and_a_card_shows_its_figure_instead()
    {
        Panel.ShowDlg(true);
        Assert.False(Shown("UpgradeLevelBtn"));
        Assert.Equal(DialogSuiCong.ProtagonistNameColor, ((ZRUIText)Panel["ServantName"]!).text.Color);
        // The reference is kept so that the same model can be checked later: hidden when a card is
        // chosen, destroyed when the panel closes.
        var model = Panel.Protagonist;
        Assert.NotNull(model);
        Assert.True(model!.GameObject.ActiveSelf);
        Assert.Equal(DialogSuiCong.ProtagonistPosition, model.Transform.LocalPosition);

        Panel.Rows[1].DianJi();
        Assert.False(model.GameObject.ActiveSelf);
        var holder = Panel.Model!;
        Assert.Equal(DialogSuiCong.CardPosition, holder.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.8f, 0.8f, 0), holder.Transform.LocalScale); // the role row's retinue scale, flat in z

        Panel.ShowDlg(false); // hiding removes the player's model and forgets it
        // One step lets the removal take effect before the old model is checked.
        _f.Host.Step();
        Assert.True(model.IsDestroyed);
        Assert.False(ChangeSkinSystem.Instance.Models.ContainsKey(model.Id));
        Assert.Null(Panel.Protagonist);
        Assert.Null(Panel.Model);
        Panel.ShowDlg(true);
        // The card was still the current servant when the panel closed, so the leader's row is
        // tapped to have a new model made.
        Panel.Rows[0].DianJi();
        Assert.NotNull(Panel.Protagonist);
        Assert.False(Panel.Protagonist!.IsDestroyed);
    }

    /// <summary>
    /// Two ways of leaving are compared: going to another tab hides the panel and keeps the partner
    /// as current, while the back handler resets the choice, so the next opening starts at the
    /// leader.
    /// </summary>
    [Fact]
    public void Back_starts_the_next_opening_at_the_head_and_a_tab_keeps_the_servant()
    {
        Panel.ShowDlg(true);
        Panel.Rows[2].DianJi();
        Panel.DianJiYuanYuan();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogSuiCong>());
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogKizuna>());
        Panel.ShowDlg(true);
        Assert.Equal(Partner, Panel.DangQianSuiCongId);

        Panel.DianJiFanHui();
        Panel.ShowDlg(false);
        Panel.ShowDlg(true);
        Assert.Equal(Leader, Panel.DangQianSuiCongId);
        Assert.True(Panel.Rows[0].Selected);
    }

    [Fact]
    public void Marks_show_only_for_a_servant_in_the_line_up()
    {
        HubTables.Silver(1000); // every piece below the servant's level can rise
        // The fixture delivered the servants with no silver, so the upgrade flags have to be
        // worked out again after the silver is given.
        Hub.UpdateServantListUpgarde();
        Panel.ShowDlg(true);
        Panel.Rows[1].DianJi(); // in the line-up: its pieces at 2 below its level 3
        Assert.True(Shown("WeaponUpgrade"));
        Assert.True(Shown("AllUpgradeEquipmenUpgradeImg"));
        Assert.True(Panel.Rows[1].RedPoint);

        Panel.Rows[2].DianJi(); // outside it, whatever its flags
        // Shows that the partner's flag is set in the hub, so the marks checked next are off
        // because of the line-up and not for want of an upgrade.
        Assert.True(Hub.dicServant[Partner].DicEquipment[EquipmentType.Weapon].Upgrade);
        Assert.All(new[] { "WeaponUpgrade", "TreasureUpgrade", "AllUpgradeEquipmenUpgradeImg", "UpgradeLevelUpgradeImg", "BreakUpgradeImg", "AwakenUpgradeImg" },
            c => Assert.False(Shown(c), c));
        Assert.False(Panel.Rows[2].RedPoint);
    }

    /// <summary>
    /// Only Done writes action records; AtMaximum, SilverShort and LevelShort give a tip, and 0 and
    /// 6 give neither. A tip of 0 means none is expected.
    /// </summary>
    [Theory]
    [InlineData(UpgradeServantEquipmentMessage.Done, 10336, true)]
    [InlineData(UpgradeServantEquipmentMessage.AtMaximum, 10146, false)]
    [InlineData(UpgradeServantEquipmentMessage.SilverShort, 10334, false)]
    [InlineData(UpgradeServantEquipmentMessage.LevelShort, 10145, false)]
    [InlineData(0, 0u, false)]
    [InlineData(6, 0u, false)]
    public void One_key_sends_type_two_for_the_current_servant_and_answers_its_result(byte back, uint tip, bool records)
    {
        Panel.ShowDlg(true);
        Panel.Rows[1].DianJi();
        _f.Sent.Clear();
        Panel.DianJiYiJianShengJi();
        var request = Assert.Single(_f.Requests(20));
        // The last field, the single piece, is 0 because the request is for all pieces at once.
        Assert.Equal(new UpgradeServantEquipmentMessage.Request(UpgradeServantEquipmentMessage.AllPieces, Card, 0), UpgradeServantEquipmentMessage.Request.Read(request));

        int tips = TipManager.Instance.Shown.Count;
        Hub.UpgradeEquipment(new UpgradeServantEquipmentData { ServantId = Card, Back = back, Number = 7 });
        Assert.Equal(tip == 0 ? Array.Empty<string>() : new[] { Lang(tip) }, TipManager.Instance.Shown.Skip(tips));
        // One successful reply makes two records, in this order, each ending in the reply's
        // Number, here 7.
        Assert.Equal(records ? new[] { ((byte)3, "500043+7"), ((byte)3, "500113+7") } : Array.Empty<(byte, string)>(), _f.Actions());
    }

    [Fact]
    public void Break_and_palace_below_their_levels_give_their_tips_and_open_nothing()
    {
        // The two entrances get different levels, 12 for the break and 15 for the palace, so each
        // tip must name its own number.
        HubTables.Load(AllFunctionOpenTableManager.Instance, "编号,等级,功能等级限制\n1,12,10037\n");
        HubTables.Load(FunctionEntranceTableManager.Instance, "编号,开放等级\n10037,12\n10042,15\n");
        Panel.ShowDlg(true);
        Panel.DianJiTuPo();
        Assert.Equal(Lang(10860).Replace("%s", "12", StringComparison.Ordinal), TipManager.Instance.Last);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogSuiCongTuPo>());
        Panel.DianJiFengWei();
        Assert.Equal(LanguageTableManager.Instance.ReplaceWord(90002, "15级"), TipManager.Instance.Last);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogServantPalace>());

        // 15 passes the first limit and exactly meets the second, which shows that reaching the
        // level is enough.
        UserInfo.Instance.dwUserLevel = 15;
        Panel.DianJiTuPo();
        Panel.DianJiFengWei();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogSuiCongTuPo>());
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogServantPalace>());
    }

    /// <summary>
    /// Press and release positions decide: 60 apart along x is a drag and opens nothing, while the
    /// same point is a tap.
    /// </summary>
    [Fact]
    public void A_tap_on_the_figure_opens_the_info_popup_on_the_current_servant_and_a_drag_opens_nothing()
    {
        Panel.ShowDlg(true);
        Panel.Rows[1].DianJi();
        Panel.DianJiDownSuiCongXinXi(new PointerEventData { Position = new Vector2(900, 500) });
        Panel.DianJiUpSuiCongXinXi(new PointerEventData { Position = new Vector2(960, 500) });
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogServantInfo>());

        Panel.DianJiDownSuiCongXinXi(new PointerEventData { Position = new Vector2(900, 500) });
        Panel.DianJiUpSuiCongXinXi(new PointerEventData { Position = new Vector2(900, 500) });
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogServantInfo>());
        Assert.Equal("小翠", ((ZRUIText)ZRUIHelper.Instance.GetInstance<DialogServantInfo>()["NameTxt"]!).text.Content);
    }

    [Fact]
    public void A_servant_update_while_shown_rebuilds_the_rows_keeping_the_servant_and_one_while_hidden_waits()
    {
        Panel.ShowDlg(true);
        Panel.Rows[3].DianJi();
        // Level 9 lifts the third servant above the partner's 4, but it stays behind the card at
        // level 3, because the line-up comes before level.
        var lifted = HubTables.Full(Third, level: 9, piece: 1);
        Hub.UpdateServant(lifted); // List, then the panel asks for the re-sort
        Assert.Equal(new[] { Leader, Card, Third, Partner }, Panel.Rows.Select(r => r.SuiCongShuJu!.Id));
        Assert.Equal(Third, Panel.DangQianSuiCongId);
        Assert.True(Panel.Rows[2].Selected);

        Panel.ShowDlg(false);
        // At level 12 the partner belongs ahead of the third servant's 9 again; the rows keep the
        // old order until the next opening.
        Hub.UpdateServant(HubTables.Full(Partner, level: 12, piece: 1));
        Assert.Equal(Third, Panel.Rows[2].SuiCongShuJu!.Id); // not rebuilt while hidden
        Panel.ShowDlg(true);
        Assert.Equal(new[] { Leader, Card, Partner, Third }, Panel.Rows.Select(r => r.SuiCongShuJu!.Id));
    }
}

/// <summary>With no servant at all every look-up of a row finds none: nothing happens and nothing is sent.</summary>
public sealed class RetinuePanelEmptyTests : IDisposable
{
    private readonly RetinueFixture _f = new(withServants: false);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Without_rows_the_slots_and_the_figure_open_nothing_and_one_key_leaves_the_servant_to_the_server()
    {
        Panel.ShowDlg(true);
        Assert.Empty(Panel.Rows);
        _f.Sent.Clear();
        ((ZRUIButton)Panel["WeaponEquipment"]!).button.Press();
        // The request still goes out, with servant id 0, so refusing it is left to the server.
        Panel.DianJiYiJianShengJi();
        // The same point serves for press and release, so this counts as a tap and not a drag; the
        // popup stays shut because no row is found.
        var tap = new PointerEventData { Position = new Vector2(1, 1) };
        Panel.DianJiDownSuiCongXinXi(tap);
        Panel.DianJiUpSuiCongXinXi(tap);
        Assert.Equal(new UpgradeServantEquipmentMessage.Request(UpgradeServantEquipmentMessage.AllPieces, 0, 0),
            UpgradeServantEquipmentMessage.Request.Read(Assert.Single(_f.Requests(20))));
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogServantUpgradeEquipment>());
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogServantInfo>());
        // Going back with no rows has no head of the list to return to, so the current id stays 0.
        Panel.DianJiFanHui();
        Assert.Equal(0u, Panel.DangQianSuiCongId);
    }
}
