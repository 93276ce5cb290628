using Sandbox;

namespace Client.Tests.Story;

/// <summary>
/// From the city to the chapter screen, into a chapter's level screen, a story battle against the
/// sandbox and back: the city reopens the chapter and its level screen, whose stars and chests now show the win.
/// </summary>
public sealed class ChapterRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(
        servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData),
        steppedFrom: new DateTimeOffset(DateTime.UtcNow.Date.AddHours(12).AddMinutes(10), TimeSpan.Zero));

    public void Dispose() => _f.Dispose();

    /// <summary>The role's experience set back to none, so the win's experience crosses no level (a level-up would take the return to the main screen).</summary>
    private void KeepWithinLevel(string account)
    {
        long role = _f.Server.Roles.AllRolesOf(_f.Server.Web.Accounts.UidOf(account)!)[0].Id;
        _f.Server.RoleInfo.Store.Update(role, SandboxRoleInfo.Start, s => s with { Experience = 0 });
    }

    private static bool Visible<T>() where T : ZRUIComponent => ZRUIHelper.Instance.DialogVisible<T>();

    private static bool InStage<T>() where T : BaseStage => StageManager.Instance.CurStage is T && !StageManager.Instance.IsChanging;

    [Fact]
    public void A_chapter_leads_to_a_battle_level_whose_win_shows_on_the_screens_after_the_return()
    {
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "back in the main city", Account = "chapterroad", Password = "secret77", Print = _ => { } }));
        KeepWithinLevel("chapterroad");
        var chapters = ZRUIHelper.Instance.GetInstance<InterfaceStorylineSection>();
        ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, ResearchType.ShowDialogChapter, 0);
        Assert.True(Visible<InterfaceStorylineSection>());
        _f.StepUntil(() => chapters.Cards.Count == 2 && !chapters.IsFallingPaused, "the sandbox's normal chapters");
        var first = chapters.Cards[0];
        Assert.Equal(("第一章", "掖庭风波", "3/9", false), (first.NumberText, first.NameText, first.StarText, first.IsLockShown));
        Assert.True(first.IsRedDotShown); // 3 stars reach the first reward
        // the open hourly window's two normal levels, repeated to four rows
        Assert.Equal((1u, true, 4), (UserInfo.Instance.CurOClockTimeId, chapters.IsFallingListShown, chapters.FallingRows.Count));
        Assert.Equal([100002u, 100201u, 100002u, 100201u], chapters.FallingRows.Select(r => r.Round!.RoundId));
        Assert.Contains("绣线", chapters.FallingRows[0].RichText);

        _f.StepUntil(() => first.BtnElement.IsActiveAndEnabled, "the card's button");
        first.BtnElement.Press();
        var levels = ZRUIHelper.Instance.GetInstance<InterfaceStorylineRound>();
        _f.StepUntil(() => Visible<InterfaceStorylineRound>(), "the level screen");
        Assert.False(Visible<InterfaceStorylineSection>());
        Assert.Equal("第一章 掖庭风波", levels.ChapterTitle);
        Assert.Equal([false, true, false], levels.RoundElementList.Select(r => r.IsSelected)); // the newest unlocked level
        Assert.Equal(["1-1 宫道初行", "1-2 掖庭夜话", "1-3 掖庭对峙"], levels.RoundElementList.Select(r => r.LevelName));
        Assert.Equal([false, false, true], levels.RoundElementList.Select(r => r.IsLockShown));
        Assert.Equal("3/9", levels.StarProgressText);
        Assert.True(levels.BattleButton.GameObject.ActiveSelf);

        _f.StepUntil(() => levels.BattleButton.IsActiveAndEnabled, "the battle button");
        levels.BattleButton.Press();
        _f.StepUntil(() => InStage<BattleStage>() && BattleManager.Instance.ComBat != null, "the battle stage");
        Assert.Equal(TurnMainType.Level, CommonVariable.S_TurnMainType);
        _f.StepUntil(() => Visible<DialogBattleOver>(), "the result screen", seconds: 120);
        var result = ZRUIHelper.Instance.GetInstance<DialogBattleOver>();
        Assert.Equal(CombatFinishReason.FriendWin, result.Result);
        _f.StepUntil(() => !result.IsBlocked, "the result screen's sequence", seconds: 10);
        result.OnReTurnClick();
        _f.StepUntil(() => InStage<MainSceneStage>() && Visible<InterfaceStorylineRound>(), "the level screen after the return");

        var won = InterfaceStorylineSectionStats.Instance.DictionaryStorylineSection[SandboxStory.FirstChapter].DictionaryRound[100002];
        Assert.True(won.WhetherRoundGoThrough);
        uint stars = won.RoundStar;
        levels = ZRUIHelper.Instance.GetInstance<InterfaceStorylineRound>(); // the city made its screens anew
        _f.StepUntil(() => levels.StarProgressText == (3 + stars) + "/9", "the stars of the win");
        Assert.Equal([false, false, true], levels.RoundElementList.Select(r => r.IsSelected)); // the newly opened level is the default
        Assert.All(levels.RoundElementList, r => Assert.False(r.IsLockShown));

        for (int i = 0; i < 30; i++) _f.Host.Step(); // the chapter list the reopened chapter screen asked for rebuilds the chests
        var chest = levels.ChestArea.FindDeep("ChapterAwardBtn1")!; // most stars on top: the reward of 6, reached now
        Assert.True(chest.FindDeep("ClearanceChapterAwardRedDot1")!.GameObject.ActiveSelf);
        chest.GameObject.GetComponent<Button>()!.Press();
        var reward = ZRUIHelper.Instance.GetInstance<InterfaceStorylineRoundReward>();
        _f.StepUntil(() => Visible<InterfaceStorylineRoundReward>() && reward.ClaimButton.IsActiveAndEnabled, "the chapter reward's claim button");
        Assert.Equal((6u, false), (reward.StarToClaim, reward.ConfirmButton.GameObject.ActiveSelf));
        reward.ClaimButton.Press();
        _f.StepUntil(() => !Visible<InterfaceStorylineRoundReward>() && Visible<DialogReward>(), "the claimed items");
        _f.StepUntil(() => levels.ChestArea.FindDeep("ClearWithReceivedChapterAwardImg1")?.GameObject.ActiveSelf == true, "the chest claimed");

        var bar = ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        ZRUIHelper.Instance.GetInstance<DialogReward>().ShowDlg(false);
        bar.returnBtn.Press();
        _f.StepUntil(() => !Visible<InterfaceStorylineRound>() && Visible<InterfaceStorylineSection>(), "the chapter screen again");
        var card = ZRUIHelper.Instance.GetInstance<InterfaceStorylineSection>().Cards[0];
        Assert.Equal(("6/9", true), (card.StarText, card.IsRedDotShown)); // the reward of 3 is still waiting
        _f.StepUntil(() => bar.returnBtn.IsActiveAndEnabled, "the return button");
        bar.returnBtn.Press();
        _f.StepUntil(() => !Visible<InterfaceStorylineSection>() && Visible<DialogMain>(), "the city");
    }
}
