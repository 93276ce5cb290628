/*
 * Plays one long session against the sandbox, from the main city through the piece, gem and
 * evolution screens to the reset and out again. Each upgrade follows the same path: the screen
 * sends its request, the sandbox answers with a new servant record, and StepUntil runs the client
 * until the screen shows the raised level. The steps build on each other, since each screen is
 * reached from the one before it, so they can't be reordered or run alone. The expected values are
 * mostly read from the live data before an action, not written out as fixed numbers.
 */
using Sandbox;

namespace Client.Tests.ServantUpgrades;

/// <summary>
/// The equipment screens and the reset against the sandbox: a retinue slot opens the equipment
/// screen on its servant and piece; a piece, a gem and an evolution rise when the sandbox's servant
/// record arrives; the reset (jump 320) previews what the sandbox then returns; back in the city.
/// </summary>
public sealed class ServantUpgradesRoadTests : IDisposable
{
    /// <summary>
    /// The sandbox takes its servant tables from the shipped CSV folder, so changed costs there can
    /// affect this road.
    /// </summary>
    private readonly Login.LoginRoadFixture _f = new(servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    private static T Get<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.GetInstance<T>();

    private static bool Visible<T>() where T : ZRUIDialogBase => ZRUIHelper.Instance.DialogVisible<T>();

    private static string Text(ZRUIDialogBase d, string control) => ((ZRUIText)d[control]!).text.Content;

    /// <summary>
    /// Looks the piece up in the hub at each call, so it gives the current record even after a push
    /// has replaced the servant.
    /// </summary>
    private static EquipmentData Piece(uint servant, EquipmentType type) => HubData.dicServant[servant].DicEquipment[type];

    private static DialogServantData HubData => ZRDataSubjectManager.Instance.GetData<DialogServantData>();

    [Fact]
    public void A_slot_opens_the_equipment_screen_and_piece_gem_evolution_and_reset_go_through_the_sandbox()
    {
        // The smoke run brings the client into the main city and must return 0; the rest of the
        // test starts from there.
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "back in the main city", Print = _ => { } }));
        ZRDataSubjectManager.Instance.GetData<DialogCourtData>().Entrance_DialogServant();
        var panel = Get<DialogSuiCong>();
        // Only a card that is placed in the line-up will do, and its id is kept because the later
        // screens are checked against that same servant.
        var card = panel.Rows.First(r => r.SuiCongShuJu is { Type: MonsterType.CARD, Embattle: true });
        uint id = card.SuiCongShuJu!.Id;
        card.DianJi();
        ((ZRUIButton)panel["ClotheEquipment"]!).button.Press();

        var equip = Get<DialogServantUpgradeEquipment>();
        Assert.True(Visible<DialogServantUpgradeEquipment>());
        Assert.Equal(id, equip.CurrentServantId);
        Assert.Equal(EquipmentType.Clothe, equip.CurrentEquipment!.Equipment.Type);
        // The level is read before the request, as the wait below needs the old value to tell that
        // the new record has arrived.
        uint level = Piece(id, EquipmentType.Clothe).Level;
        equip.OnClickUpgradeEquipment();
        // CurrentEquipment is read afresh in the lambda on every step, because the push rebuilds
        // the pieces and a reference taken earlier could stay at the old level.
        _f.StepUntil(() => equip.CurrentEquipment!.Equipment.Level == level + 1, "the raised piece after the servant's push");
        Assert.Equal((level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Text(equip, "EquipmentLevelTxt"));
        Assert.Equal(EquipmentType.Clothe, equip.CurrentEquipment.Equipment.Type);

        equip.OnClickServantJewel();
        var jewel = Get<DialogServantUpgradeJewel>();
        Assert.True(Visible<DialogServantUpgradeJewel>());
        Assert.False(Visible<DialogServantUpgradeEquipment>());
        Assert.False(jewel.PanelShown);
        jewel.ServantRows.Single(r => r.Servant!.Id == id).OnClick(); // each tab keeps its own choice
        jewel.EquipmentRows.Single(r => r.Equipment.Type == EquipmentType.Clothe).OnClick();
        jewel.OnJewelListClick(jewel.CurrentEquipment, JewelPositionType.Two);
        uint gem = Piece(id, EquipmentType.Clothe).DicJewel[JewelPositionType.Two].Level;
        // The price grows with the gem's present level: 500 at level 0, 1000 at level 1, 1500 at
        // level 2.
        Assert.Equal((500 * gem + 500).ToString(System.Globalization.CultureInfo.InvariantCulture), Text(jewel, "JewelNeedMoneyNumberTxt"));
        jewel.OnClickUpgradeJewel();
        _f.StepUntil(() => jewel.CurrentEquipment!.Equipment.DicJewel[JewelPositionType.Two].Level == gem + 1, "the raised gem");
        Assert.True(jewel.PanelShown); // the open panel follows the rebuilt piece

        jewel.OnClickServantEvolution();
        var evolution = Get<DialogServantEquipmentEvolution>();
        Assert.True(Visible<DialogServantEquipmentEvolution>());
        evolution.ServantRows.Single(r => r.Servant!.Id == id).OnClick();
        evolution.EquipmentRows.Single(r => r.Equipment.Type == EquipmentType.Clothe).OnClick();
        // Ready has to hold before the click, otherwise the wait below would run out without
        // telling why no evolution took place.
        Assert.Equal(DialogServantEquipmentEvolution.PieceState.Ready, evolution.State);
        evolution.OnClickUpgradeEquipment();
        // Waiting for exactly 1 relies on the clothes starting at step 0.
        _f.StepUntil(() => evolution.CurrentEquipment!.Equipment.EvolutionLevel == 1, "the evolved piece");
        var ret = ((ZRUIButton)Get<DialogPublicUI>()["ReturnBtn"]!).button;
        // The return button is still disabled for a while after its last use, so the press has to
        // wait until it is enabled.
        _f.StepUntil(() => ret.Enabled, "the shield of the smoke road's last return to pass");
        Login.LoginRoadFixture.Press(Get<DialogPublicUI>(), "ReturnBtn");
        _f.StepUntil(() => !Visible<DialogServantEquipmentEvolution>(), "the evolution screen to close");

        JumpTable.ForResearch(ResearchType.ServantRestore).Run();
        var reset = Get<DialogServantRestore>();
        Assert.True(Visible<DialogServantRestore>());
        var grown = reset.ServantRows.Single(r => r.ServantData!.Id == SandboxServants.ResetReadyCard);
        grown.OnClick();
        Assert.Equal(ServantRestoreType.FREE, reset.CurrentRestoreType);
        // ToList copies the rows at once; a lazy query would be read only after the switch to gold
        // and show the paid items.
        var free = reset.ItemRows.Select(r => (r.ItemId, r.Number)).ToList();
        ((ZRUICheckBox)reset["GoldTgl"]!).checkBox.IsOn = true;
        Assert.Equal(ServantRestoreType.GOLD, reset.CurrentRestoreType);
        var paid = reset.ItemRows.Select(r => (r.ItemId, r.Number)).ToList();
        Assert.NotEmpty(paid);
        Assert.NotEqual(free, paid);
        reset.OnRestoreClick();
        Login.LoginRoadFixture.Press(Get<DialogCommonConfirm>(), "ConfirmBtn");
        // Both conditions are needed: the reward window shows the answer to the reset, while level
        // 1 shows that the hub holds the reset servant.
        _f.StepUntil(() => Visible<DialogReward>() && HubData.dicServant[SandboxServants.ResetReadyCard].Level == 1, "the returned items and the reset servant");
        // Compared as sets, so the order in which the sandbox returns the items doesn't matter,
        // but each id and number must match the preview.
        var returned = Get<DialogReward>().Rows.Select(r => (r.ItemId, r.NumberText)).ToHashSet();
        Assert.Equal(paid.ToHashSet(), returned); // the preview of a paid reset is what the sandbox gives back
        Assert.True(reset["BasePanel"]!.GameObject.ActiveSelf);
        reset.OnReturnClick();
        _f.StepUntil(() => !Visible<DialogServantRestore>(), "the reset screen to close");
    }
}
