/*
 * Drives the client's servant screens against the sandbox server, from the court's entrance
 * through upgrades and back. Both tests first let SmokeRun bring the host to the main city, then
 * open the retinue through DialogCourtData and press the dialogs' handlers directly. A press only
 * starts a change, so the tests step the host with StepUntil until the reply and the push show up
 * in the dialogs and in DialogServantData. The chosen servant carries over from dialog to dialog,
 * so the order of presses matters.
 */
using Sandbox;

namespace Client.Tests.Retinue;

/// <summary>The retinue against the sandbox: the court's entrance opens it with the line-up first; a level-up stamps and shows the new level after the push; one key raises the slots.</summary>
public sealed class RetinueRoadTests : IDisposable
{
    /// <summary>
    /// The sandbox reads its servant tables from the shipped CSV folder, so the fixed ids below,
    /// such as 300001 and 300003, and the count of six rows depend on that data.
    /// </summary>
    private readonly Login.LoginRoadFixture _f =
        new(servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    private static DialogSuiCong Panel => ZRUIHelper.Instance.GetInstance<DialogSuiCong>();

    private static DialogSuiCongShengJi LevelUp => ZRUIHelper.Instance.GetInstance<DialogSuiCongShengJi>();

    /// <summary>
    /// Works only for ZRUIText controls; a wrong control name or another control type makes the
    /// test fail with an exception here rather than at an assertion.
    /// </summary>
    private static string Text(ZRUIDialogBase d, string control) => ((ZRUIText)d[control]!).text.Content;

    [Fact]
    public void A_level_up_and_the_one_key_upgrade_round_trip_through_the_retinue()
    {
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "back in the main city", Print = _ => { } }));
        ZRDataSubjectManager.Instance.GetData<DialogCourtData>().Entrance_DialogServant();
        Assert.Equal(6, Panel.Rows.Count);
        // The three servants in the line-up must come before the three outside it, so the order of
        // the rows is checked together with the flags.
        Assert.Equal(new[] { true, true, true, false, false, false }, Panel.Rows.Select(r => r.SuiCongShuJu!.Embattle));

        var card = Panel.Rows.First(r => r.SuiCongShuJu!.Type == MonsterType.CARD);
        // Level is copied as a number before the upgrade, so the later checks against level + 1
        // compare with the old value even if the record itself changes.
        uint id = card.SuiCongShuJu!.Id, level = card.SuiCongShuJu.Level;
        card.DianJi();
        Assert.Equal(card.SuiCongShuJu.Name + "+" + card.SuiCongShuJu.BreakLevel, Text(Panel, "ServantName"));
        Panel.DianJiShengJi();
        Assert.Equal(id, LevelUp.CurrentServantId);
        ((ZRUICheckBox)LevelUp["NeedSecondaryItem"]!).checkBox.IsOn = true; // 500 each: thirteen for level 8
        LevelUp.OnClickUpgradeLevel();
        // The stamp is awaited before the new level; swapping the two waits could step past the
        // celebration and miss it.
        _f.StepUntil(() => LevelUp.IsPlayingCelebration, "the stamp");
        _f.StepUntil(() => LevelUp.Rows.Single(r => r.Selected).ServantData!.Level == level + 1, "the new level after the push");
        Assert.Equal(level + 1, ZRDataSubjectManager.Instance.GetData<DialogServantData>().dicServant[id].Level);

        LevelUp.OnClickReturn();
        _f.StepUntil(() => !ZRUIHelper.Instance.DialogVisible<DialogSuiCongShengJi>(), "the level-up screen to close");
        // Coming back keeps the same servant chosen, so the one key below works on the servant
        // whose level has just risen.
        Assert.Equal(id, Panel.DangQianSuiCongId);
        string before = Text(Panel, "WeaponLevelTxt");
        Panel.DianJiYiJianShengJi();
        // One press lifts the weapon slot to the servant's own new level, level + 1. The text is
        // compared with an invariant number so the machine's culture plays no part.
        _f.StepUntil(() => Text(Panel, "WeaponLevelTxt") == (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), "the raised slots");
        Assert.NotEqual(before, Text(Panel, "WeaponLevelTxt"));
        Assert.All(new[] { "ClotheLevelTxt", "SashLevelTxt", "CapLevelTxt", "ShoeLevelTxt", "TreasureLevelTxt" },
            c => Assert.Equal(Text(Panel, "WeaponLevelTxt"), Text(Panel, c)));
    }

    [Fact]
    public void A_star_up_the_palace_awakening_and_a_bond_round_trip_through_the_retinue()
    {
        // The printed steps are kept so that a failed road reports its last eight lines beside the
        // exit code.
        var lines = new List<string>();
        int exit = SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "back in the main city", Print = lines.Add });
        Assert.True(exit == 0, $"road exit {exit}: " + string.Join("\n", lines.TakeLast(8)));
        var hub = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        ZRDataSubjectManager.Instance.GetData<DialogCourtData>().Entrance_DialogServant();
        // Fetched before the popup is opened; the checks after DianJiTuPo read this same variable,
        // so they rely on the helper handing out the instance that is later shown.
        var growth = ZRUIHelper.Instance.GetInstance<DialogSuiCongTuPo>();

        // a star-up: the gained star after the push
        Panel.HuoQuSuiCong(300003)!.DianJi();
        Panel.DianJiTuPo();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogSuiCongTuPo>());
        Assert.Equal(300003u, growth.CurrentServantId);
        Assert.True(growth.StarMode);
        uint stars = hub.dicServant[300003].StarLevel;
        growth.DianJiShengXingHuoTuPo();
        _f.StepUntil(() => growth.ResultShowing, "the star-up result");
        // The result can show before the push has changed the record, so the selected row is
        // awaited separately. The lit stars are counted only once the animation has ended, since a
        // count taken during it could fall short.
        _f.StepUntil(() => growth.Rows.Single(r => r.Selected).ServantData!.StarLevel == stars + 1, "the new stars after the push");
        _f.StepUntil(() => !growth.StarAnimationRunning, "the star animation's end");
        Assert.Equal((int)stars + 1, growth.CurrentStars.Count(ServantGrowthScreen.Lit));
        _f.Host.StepSeconds(2.6f);
        growth.TapResult();
        growth.DianJiFanHui();
        _f.StepUntil(() => !ZRUIHelper.Instance.DialogVisible<DialogSuiCongTuPo>(), "the break-through popup to close");

        // the palace power the step added reaches the next level
        Panel.DianJiFengWei();
        var palace = ZRUIHelper.Instance.GetInstance<DialogServantPalace>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogServantPalace>());
        uint level = hub.Palace.Level;
        palace.OnclickUpgradeLevel();
        _f.StepUntil(() => hub.Palace.Level == level + 1, "the palace's next level");
        // The caption is a language text, a colon with a space, and the level, so a palace going
        // from level 1 to 2 ends in ": 2".
        Assert.Equal(LanguageTableManager.Instance.GetContent(10162) + ": " + (level + 1), Text(palace, "CurrentLevelTxt"));
        palace.OnClickReturn();
        _f.StepUntil(() => !ZRUIHelper.Instance.DialogVisible<DialogServantPalace>(), "the palace to close");

        // awakening shows its needs
        Panel.DianJiJueXing();
        var awaken = ZRUIHelper.Instance.GetInstance<DialogServantNewAwaken>();
        // Nothing has chosen another servant since the star-up, so the awakening popup opens for
        // 300003 as well.
        Assert.Equal(300003u, awaken.CurrentServantId);
        Assert.StartsWith(LanguageTableManager.Instance.GetContent(10088) + "+", Text(awaken, "NextLevelTxt"));
        awaken.OnClickReturn();
        _f.StepUntil(() => !ZRUIHelper.Instance.DialogVisible<DialogServantNewAwaken>(), "the awakening popup to close");

        // a bond with an owned partner activates
        Panel.DianJiYuanYuan();
        var bonds = ZRUIHelper.Instance.GetInstance<DialogKizuna>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogKizuna>());
        bonds.OnClickServant(bonds.GetListViewServant(300001));
        var ready = bonds.Bonds.First(b => b.ActivationShown);
        // The bond's slot is remembered instead of the row, because the wait below looks the row
        // up again by its type after the push.
        var slot = ready.Bond!.Type;
        ready.OnClickActivation();
        // Both sides must agree: the activation flag in the servant data and a level text on the
        // bond's row. Either one alone would not end the wait.
        _f.StepUntil(() => hub.dicServant[300001].DicKizuna[slot].Activation && bonds.Bonds.Any(b => b.Bond!.Type == slot && b.Level != ""), "the bond active after the push");
        bonds.OnClickServantMain();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogSuiCong>());
    }
}
