using Sandbox;

namespace Client.Tests.Treasure;

/// <summary>
/// The smoke road walks the servant screens and back; then, against the sandbox: from the retinue's equipment
/// screen to the talents, a hold that the sandbox feeds into the talent; the awakening answered by
/// the sandbox; the retinue's treasure tab, a treasure worn and fed with a loose one; back in the city.
/// </summary>
public sealed class ServantScreensRoadTests : IDisposable
{
    private const uint Page = 100110;
    private readonly Login.LoginRoadFixture _f = new(servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    private static T Get<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.GetInstance<T>();

    private static bool Visible<T>() where T : ZRUIDialogBase => ZRUIHelper.Instance.DialogVisible<T>();

    private static DialogServantData Hub => ZRDataSubjectManager.Instance.GetData<DialogServantData>();

    private static DialogItemData Bag => ZRDataSubjectManager.Instance.GetData<DialogItemData>();

    private void Return()
    {
        var ret = ((ZRUIButton)Get<DialogPublicUI>()["ReturnBtn"]!).button;
        _f.StepUntil(() => ret.Enabled, "the return button's shield to pass");
        ret.Press();
    }

    [Fact]
    public void Talents_awakening_and_treasures_change_the_servants_as_the_sandbox_answers()
    {
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["servants"], Print = _ => { } }));
        var role = _f.Server.Sessions.First(s => s.RoleName != null).Role!;
        _f.StepUntil(() => Bag.GetItemCount(Page) == 30, "the fragments a new role starts with");

        // the retinue's equipment screen leads to the talents
        ZRDataSubjectManager.Instance.GetData<DialogCourtData>().Entrance_DialogServant();
        var panel = Get<DialogSuiCong>();
        var card = panel.Rows.First(r => r.SuiCongShuJu is { Type: MonsterType.CARD, Embattle: true });
        uint id = card.SuiCongShuJu!.Id;
        card.DianJi();
        ((ZRUIButton)panel["ClotheEquipment"]!).button.Press();
        Get<DialogServantUpgradeEquipment>().OnClickServantAccomplishment();
        var talents = Get<DialogServantAccomplishment>();
        Assert.True(Visible<DialogServantAccomplishment>());
        while (talents.CurrentServant!.Id != id) talents.OnClickTurnRightBtn();
        talents.Slots[0].Button.Press();
        var page = talents.DebrisRows.First(r => r.TableData!.Id == Page);
        for (int i = 0; i < 3; i++) page.OnHold(null);
        _f.StepUntil(() => Hub.dicServant[id].DicAccomplishment[10000].AccomplishmentExp == 10, "the fragment fed into the talent");
        _f.StepUntil(() => ((ZRUIText)talents["ExpTxt"]!).text.Content == "10/100" && Bag.GetItemCount(Page) == 29, "the screen redrawn with the new experience");
        Assert.Equal(10u, _f.Features.Get<SandboxServants>().ServantsOf(role.Id).Find(id)!.Talents[10000].Exp);
        Return();
        _f.StepUntil(() => !Visible<DialogServantAccomplishment>(), "the talents screen to close");

        // the awakening of the leading role: the sandbox decides
        uint leader = UserInfo.Instance.LeadingRoleId;
        var awaken = Get<DialogServantAwaken>();
        awaken.SetCurrentServant(leader);
        awaken.ShowDlg(true);
        Assert.Equal(leader, awaken.CurrentServantId);
        int tips = TipManager.Instance.Shown.Count;
        awaken.OnClickAwaken();
        // with the clock stopped the stamps' 1.24 s can not end before they are looked at
        _f.StepUntilWithClockStopped(() => awaken.IsPlayAnimation || TipManager.Instance.Shown.Count > tips, "the awakening's answer");
        Assert.True(awaken.IsPlayAnimation || TipManager.Instance.Shown.Count > tips);
        uint awakened = _f.Features.Get<SandboxServants>().ServantsOf(role.Id).Find(leader)!.AwakenLevel;
        _f.StepUntil(() => Hub.dicServant[leader].AwakenLevel == awakened, "the servant as the sandbox keeps it");
        awaken.OnClickReturn();
        Assert.True(Visible<DialogSuiCong>());

        // the treasure tab: wear a loose treasure in slot 1, then feed it a loose one
        panel.DianJiZhenBao();
        var screen = Get<DialogTreasure>();
        Assert.True(Visible<DialogTreasure>());
        var servant = screen.CurrentServant!.ServantData!;
        var slot = screen.Slots[0];
        slot.Equip.Press();
        var pin = screen.TreasureRows.First();
        pin.OnClick();
        ((ZRUIButton)screen["EquipmentBtn"]!).button.Press();
        // the servant and the loose list come as two answers: the loose count is read once both came
        _f.StepUntil(() => screen.CurrentServant?.ServantData?.DicTreasure.ContainsKey(TreasurePositionType.ONE) == true && slot.Change.GameObject.ActiveSelf
            && Hub.ListTreasureData.All(t => t.OnlyId != pin.Treasure!.OnlyId), "the worn treasure in its slot and out of the loose ones");
        var worn = screen.CurrentServant!.ServantData!.DicTreasure[TreasurePositionType.ONE];
        Assert.Equal(pin.Treasure!.OnlyId, worn.OnlyId);
        int loose = Hub.ListTreasureData.Count;
        slot.Upgrade.Press();
        var food = screen.TreasureRows.First(r => r.ItemTable!.Quality < DialogTreasure.TopQuality);
        food.OnClickUpgrade();
        ((ZRUIButton)screen["UpgradeBtn"]!).button.Press();
        _f.StepUntil(() => Hub.ListTreasureData.Count == loose - 1 && TipManager.Instance.Last == LanguageTableManager.Instance.GetContent(10775), "the consumed treasure");
        var fed = Hub.dicServant[servant.Id].DicTreasure[TreasurePositionType.ONE];
        Assert.True(fed.Level > worn.Level || fed.Exp > worn.Exp);
        Assert.DoesNotContain(Hub.ListTreasureData, t => t.OnlyId == food.Treasure!.OnlyId);

        Return();
        _f.StepUntil(() => !Visible<DialogTreasure>(), "the treasure screen to close");
        if (!Visible<DialogMain>()) Return(); // back through the retinue the treasures were opened from
        _f.StepUntil(() => Visible<DialogMain>(), "the main screen after the servant screens");
    }
}
