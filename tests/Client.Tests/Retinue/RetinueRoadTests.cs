/*
 * Plays one long scenario of the retinue screens against the sandbox, from login through a
 * servant's level-up to the one-key upgrade of the slots. The test acts through the dialogs' own
 * click methods and waits with StepUntil wherever an answer must arrive. The steps build on each
 * other: the servant chosen at the start is the one levelled, and its new level is the value the
 * slots must reach at the end.
 */
using Sandbox;

namespace Client.Tests.Retinue;

/// <summary>The retinue against the sandbox: the court's entrance opens it with the line-up first; a level-up stamps and shows the new level after the push; one key raises the slots.</summary>
public sealed class RetinueRoadTests : IDisposable
{
    /// <summary>
    /// Owns the host and the sandbox login, with servant tables read from the shipped CSV data, so
    /// the counts and line-up below depend on that data.
    /// </summary>
    private readonly Login.LoginRoadFixture _f =
        new(servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    private static DialogSuiCong Panel => ZRUIHelper.Instance.GetInstance<DialogSuiCong>();

    private static DialogSuiCongShengJi LevelUp => ZRUIHelper.Instance.GetInstance<DialogSuiCongShengJi>();

    private static string Text(ZRUIDialogBase d, string control) => ((ZRUIText)d[control]!).text.Content;

    [Fact]
    public void A_level_up_and_the_one_key_upgrade_round_trip_through_the_retinue()
    {
        // Zero is the smoke run's success result. The client must have got through it before the
        // court's entrance is opened.
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { Print = _ => { } }));
        ZRDataSubjectManager.Instance.GetData<DialogCourtData>().Entrance_DialogServant();
        Assert.Equal(6, Panel.Rows.Count);
        // The three servants in the line-up must come before the three that are not.
        Assert.Equal(new[] { true, true, true, false, false, false }, Panel.Rows.Select(r => r.SuiCongShuJu!.Embattle));

        // Id and level are copied now because the push changes the servant's data later, and the
        // checks need the old level to compare with.
        var card = Panel.Rows.First(r => r.SuiCongShuJu!.Type == MonsterType.CARD);
        uint id = card.SuiCongShuJu!.Id, level = card.SuiCongShuJu.Level;
        card.DianJi();
        Assert.Equal(card.SuiCongShuJu.Name + "+" + card.SuiCongShuJu.BreakLevel, Text(Panel, "ServantName"));
        Panel.DianJiShengJi();
        Assert.Equal(id, LevelUp.CurrentServantId);
        ((ZRUICheckBox)LevelUp["NeedSecondaryItem"]!).checkBox.IsOn = true; // 500 each: thirteen for level 8
        LevelUp.OnClickUpgradeLevel();
        _f.StepUntil(() => LevelUp.IsPlayingCelebration, "the stamp");
        // Waits on the visible row first and then checks the data store, so screen and data must
        // both hold the new level.
        _f.StepUntil(() => LevelUp.Rows.Single(r => r.Selected).ServantData!.Level == level + 1, "the new level after the push");
        Assert.Equal(level + 1, ZRDataSubjectManager.Instance.GetData<DialogServantData>().dicServant[id].Level);

        LevelUp.OnClickReturn();
        _f.StepUntil(() => !ZRUIHelper.Instance.DialogVisible<DialogSuiCongShengJi>(), "the level-up screen to close");
        Assert.Equal(id, Panel.DangQianSuiCongId);
        string before = Text(Panel, "WeaponLevelTxt");
        Panel.DianJiYiJianShengJi();
        // The slot text must equal the servant's new level, level + 1. The other five slots are
        // compared with this one below, which shows that one press raised all six.
        _f.StepUntil(() => Text(Panel, "WeaponLevelTxt") == (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), "the raised slots");
        Assert.NotEqual(before, Text(Panel, "WeaponLevelTxt"));
        Assert.All(new[] { "ClotheLevelTxt", "SashLevelTxt", "CapLevelTxt", "ShoeLevelTxt", "TreasureLevelTxt" },
            c => Assert.Equal(Text(Panel, "WeaponLevelTxt"), Text(Panel, c)));
    }
}
