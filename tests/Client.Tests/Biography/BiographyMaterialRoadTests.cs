/*
 * Walks the client through whole screens against a sandbox server, with the servant and battle
 * tables taken from the shipped CSV data. Each test calls EnterCity first, opens a dialog, starts
 * a battle from one of its levels and leaves it through SkipBattleBackToCity. Progress comes from
 * stepping the host, so each wait is a StepUntil with a condition and a text naming what is
 * awaited. After a battle the dialogs are fetched again from ZRUIHelper before they are checked.
 */
using Protocol.Messages;
using Sandbox;

namespace Client.Tests.Biography;

/// <summary>
/// The biography and material roads against the sandbox from the city: open a biography, fight its
/// first level and come back to it selected; open a material chapter, fight a level, come back to
/// the level screen, sweep a completed level and buy a challenge.
/// </summary>
public sealed class BiographyMaterialRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(
        servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A stage counts only once the change into it is over, so a test does not act in the middle of
    /// a switch.
    /// </summary>
    private static bool InStage<T>() where T : BaseStage => StageManager.Instance.CurStage is T && !StageManager.Instance.IsChanging;

    /// <summary>The login road, then the role's experience set back to none, so a win's experience crosses no level (a level-up would take the return to the main screen).</summary>
    private void EnterCity(string account)
    {
        // SmokeRun plays the login up to the named step and must return 0; the account name then
        // finds the role in the sandbox below.
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "back in the main city", Account = account, Password = "secret77", Print = _ => { } }));
        long role = _f.Server.Roles.AllRolesOf(_f.Server.Web.Accounts.UidOf(account)!)[0].Id;
        _f.Server.RoleInfo.Store.Update(role, SandboxRoleInfo.Start, s => s with { Experience = 0 });
    }

    /// <summary>Skips the running battle, closes its result and waits for the city again.</summary>
    private void SkipBattleBackToCity()
    {
        _f.StepUntil(() => InStage<BattleStage>() && BattleManager.Instance.ComBat is { IsWarBegin: true }, "the battle");
        // The condition also acts: on each check it presses Exit while that button is active,
        // until the result dialog shows. The result is looked for first, and while it is blocked
        // the check only waits, so Exit is not pressed behind it.
        _f.StepUntil(() =>
        {
            if (ZRUIHelper.Instance.DialogVisible<DialogBattleOver>()) return !ZRUIHelper.Instance.GetInstance<DialogBattleOver>().IsBlocked;
            var exit = ZRUIHelper.Instance.GetInstance<DialogBattle>().GameObject.Transform.Find("Exit");
            if (exit is { GameObject.ActiveInHierarchy: true }) exit.GameObject.GetComponent<Button>()?.Press();
            return false;
        }, "the skipped battle's result", seconds: 90);
        ZRUIHelper.Instance.GetInstance<DialogBattleOver>().OnReTurnClick();
        _f.StepUntil(InStage<MainSceneStage>, "the city again");
    }

    [Fact]
    public void A_biography_level_is_fought_and_the_screen_comes_back_with_the_biography_open()
    {
        EnterCity("bioroad");
        // The recorder is given the real sender, so frames are kept for the check below and still
        // go out; the sandbox has to receive the battle start.
        var sent = RecordingSender.Install(NetworkEngineSender.Instance.Send);
        var screen = ZRUIHelper.Instance.GetInstance<DialogBiography>();
        screen.ShowDlg(true);
        _f.StepUntil(() => screen.Cards.Count == 1 && !screen.MaskShown, "the ordinary biography card");
        var card = screen.Cards[0];
        Assert.Equal("沈眉庄传\n.\n旧时月色", card.NameText);
        Assert.Equal("0/9", card.StarText);
        card.Button.Press();
        _f.StepUntil(() => screen.IsBiographyLevel, "the biography's levels");
        // A role that has won nothing here yet finds only the first of the three levels open.
        Assert.Equal([true, false, false], screen.LevelRows.Select(r => r.BiographyLevel!.Open));
        screen.LevelRows[0].Button.Press();
        Assert.True(screen.ChallengePanelShown);
        Assert.Equal("御花园初遇", screen.TitleText);
        Assert.Equal("3/3", screen.EverydayText);
        // silver, thread and experience
        Assert.Equal(3, screen.Drops.Count);

        screen.ChallengeButton.Press();
        // The newest 1/123 message is read right after the press, without stepping the host, so
        // the button must send it at once.
        var start = BattleStartMessage.Request.Read(sent.Readers.Last(r => (r.BigId, r.SmallId) == (1, 123)));
        Assert.Equal(new BattleStartMessage.Request(40001, 400101, 4, 1, "", "", "", "", 0), start);
        SkipBattleBackToCity();

        _f.StepUntil(() => ZRUIHelper.Instance.DialogVisible<DialogBiography>() && ZRUIHelper.Instance.GetInstance<DialogBiography>().IsBiographyLevel,
            "the biography screen with the challenged biography open");
        var again = ZRUIHelper.Instance.GetInstance<DialogBiography>();
        Assert.Equal(1u, again.CurrentBiography!.Table!.Id);
        Assert.False(again.IsOnNeedBiographyClick);
        Assert.Equal(3, again.LevelRows.Count);
        Assert.DoesNotContain(_f.Errors, e => e.Contains("court_npc_40000", StringComparison.Ordinal));
    }

    [Fact]
    public void A_material_level_is_fought_then_a_completed_level_swept_and_a_challenge_bought()
    {
        EnterCity("materialroad");
        long role = _f.Server.Roles.AllRolesOf(_f.Server.Web.Accounts.UidOf("materialroad")!)[0].Id;
        // Level 300101 is marked complete on the server before the chapter opens, so that the
        // first row offers its sweep button; the second row, not completed, offers the challenge.
        _f.Features.Get<SandboxMaterial>().Store.Update(role, () => new MaterialState(), s =>
        {
            s.Completed.Add(300101);
            return 0;
        });
        var grid = ZRUIHelper.Instance.GetInstance<DialogMaterialChapter>();
        grid.ShowDlg(true);
        _f.StepUntil(() => grid.Cards.Count == 3, "the material chapter cards");
        Assert.Equal("银两副本", grid.Cards[0].ChapterName);
        grid.Cards[0].Button.Press();
        var levels = ZRUIHelper.Instance.GetInstance<DialogMaterialOfChapter>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogMaterialOfChapter>());
        Assert.Equal(3, levels.Rows.Count);
        Assert.True(levels.Rows[0].SweepButton.GameObject.ActiveSelf);
        Assert.True(levels.Rows[1].ChallengeButton is { Interactable: true, GameObject.ActiveSelf: true });
        Assert.Equal("剩余次数：3/3", levels.Rows[1].CountsText);

        levels.Rows[1].OnClickChanllenge();
        SkipBattleBackToCity();
        _f.StepUntil(() => ZRUIHelper.Instance.DialogVisible<DialogMaterialOfChapter>(), "the material level screen again");

        levels = ZRUIHelper.Instance.GetInstance<DialogMaterialOfChapter>();
        // Read after the battle, so the sweep is measured as one more than whatever count is
        // already there.
        int used = InterfaceStorylineSectionStats.Instance.materialCount;
        levels.Rows[0].OnClickSweepBtn();
        _f.StepUntil(() => InterfaceStorylineSectionStats.Instance.materialCount == used + 1 && ZRUIHelper.Instance.DialogVisible<DialogReward>(), "the sweep's rewards");
        levels.Rows[0].AddCountClick();
        _f.StepUntil(() => InterfaceStorylineSectionStats.Instance.everyAddCount == 1, "the bought challenge");
        // A bought challenge raises everyAddCount and must leave materialCount as the sweep left
        // it, which holds only if the sweep did not add to it... see the wait above for the
        // expected step of one.
        Assert.Equal(used, InterfaceStorylineSectionStats.Instance.materialCount);
    }
}
