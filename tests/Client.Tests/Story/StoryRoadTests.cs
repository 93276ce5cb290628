/*
 * Plays the story in the real client dialogs against a sandbox server in the same process. A smoke
 * run first brings the player to the main city; then one talk is typed, answered and followed into
 * the palace performance, another is skipped, and a cleared level is swept. Server replies and
 * animations take several steps, so StepUntil advances the game until a condition holds before the
 * next press or check. The steps build on each other and cannot be reordered freely.
 */
using Sandbox;

namespace Client.Tests.Story;

/// <summary>The story against the sandbox after the smoke road: a talk typed, chosen and skipped, and a sweep of a cleared level.</summary>
public sealed class StoryRoadTests : IDisposable
{
    private const uint ChoiceGroup = 10034, ChoiceLine = 1003403, ShortGroup = 10002;

    private readonly Login.LoginRoadFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static InterfaceStorylineSectionStats Story => InterfaceStorylineSectionStats.Instance;

    private static Dialogue Talk => (Dialogue)ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Get();

    private static Button Part(ZRUIDialogBase dialog, string name) => dialog.Transform.FindDeep(name)!.GameObject.GetComponent<Button>()!;

    /// <summary>
    /// Searches for a session that has a role, since a session without one may stand in the list;
    /// it is used to look up the server's own record of the answers.
    /// </summary>
    private long RoleId => _f.Server.Sessions.First(s => s.Role != null).Role!.Id;

    [Fact]
    public void A_talk_reaches_the_sandbox_with_its_choice_and_a_cleared_level_sweeps()
    {
        // The smoke run returns 0 on success, and stopping at this step leaves the player in the
        // city with level 100001 already cleared, which the sweep below needs.
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "back in the main city", Print = _ => { } }));
        _f.StepUntil(() => Story.DictionaryStorylineSection.ContainsKey(SandboxStory.FirstChapter), "the sandbox's chapters");

        var ended = new List<uint>();
        DialogueHelper.OpenNormalDialogue(ChoiceGroup, () => ended.Add(ChoiceGroup));
        // Checked before a step is taken: the line is typed out over time and must not be complete
        // at once.
        Assert.False(Talk.IsLineComplete);
        _f.StepUntil(() => Talk.IsLineComplete, "the first line typed");
        Assert.StartsWith("小主", Talk.CurrentContent, StringComparison.Ordinal);
        // The condition also acts: it taps on every step, which finishes or advances lines until
        // the choice line is reached.
        _f.StepUntil(() => { Talk.TapToViewDialogue(); return Talk.CurrentLine?.Id == ChoiceLine; }, "the choice line");
        Assert.Equal(["恭敬行礼", "含笑不语"], Talk.OptionButtons.Values.Select(b => b.Transform.Find("OptionTxt")!.GameObject.GetComponent<Text>()!.Content));
        Talk.OptionButtons.Values.First().GetComponent<Button>()!.Press();
        _f.StepUntil(() => { Talk.TapToViewDialogue(); return ended.Count == 1; }, "the chosen group played to its end");
        // Reads the server's state, not the client's, so it proves that the choice was sent and
        // stored. The first button pressed above corresponds to option 1.
        _f.StepUntil(() => _f.Features.Get<SandboxStoryTalks>().StateOf(RoleId).Answers.TryGetValue(ChoiceLine, out var o) && o == 1, "the choice kept by the sandbox");
        Assert.False(Talk.IsVisible);
        var performance = ZRUIHelper.Instance.GetInstance<DialogPalacePerformance>();
        Assert.True(performance.GameObject.ActiveSelf);
        _f.StepUntil(() => Part(performance, "CloseBtn").IsActiveAndEnabled, "the palace performance's close button");
        Part(performance, "CloseBtn").Press();
        _f.StepUntil(() => !ZRUIHelper.Instance.DialogVisible<DialogPalacePerformance>(), "the palace performance closed");

        DialogueHelper.OpenNormalDialogue(ShortGroup, () => ended.Add(ShortGroup));
        _f.StepUntil(() => Part(Talk, "SkipBtn").IsActiveAndEnabled, "the skip button");
        Part(Talk, "SkipBtn").Press();
        _f.StepUntil(() => ended.Count == 2, "the skipped talk's end");
        // The end callback ran once for each talk and in order, so skipping ends a talk just as
        // playing it through does.
        Assert.Equal([ChoiceGroup, ShortGroup], ended);

        Story.CurrentOpenStorylineSectionId = SandboxStory.FirstChapter;
        // The dialog works on the current chapter and level, so both are set before SetSweepData
        // fills it.
        Story.RefreshCurrentRound(100001);
        var sweep = ZRUIHelper.Instance.GetInstance<DialogSweep>();
        sweep.SetSweepData();
        Assert.Equal("扫荡券：5", sweep.CouponText);
        _f.StepUntil(() => sweep.SweepOnceButton.IsActiveAndEnabled, "the sweep button");
        sweep.SweepOnceButton.Press();
        // Waits for the row and for the end of the animation, because the texts of the row are
        // read right after.
        _f.StepUntil(() => sweep.Rows.Count == 1 && !sweep.IsSweeping, "the sweep's result flown in");
        Assert.Equal("第1次", sweep.Rows[0].m_TxtSweepLevelTimes.Content);
        Assert.Contains("100", sweep.Rows[0].m_ListSweepAwardItem.Select(c => c.m_TxtNum.Content));
        // One sweep costs one coupon, 5 to 4, and one of the day's challenges, which is checked on
        // the model next.
        _f.StepUntil(() => sweep.CouponText == "扫荡券：4", "the coupons after the sweep");
        Assert.Equal(SandboxStory.ChallengesPerDay - 1, Story.CurrentRoundStats!.CurrentRoundLeftOverChallengeAmount);
        sweep.CloseButton.Press();
        _f.StepUntil(() => !ZRUIHelper.Instance.DialogVisible<DialogSweep>(), "the sweep closed");
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogMain>());
        Assert.True(ChangeSkinSystem.Instance.GetRoleSkin(ChangeSkinSystem.OwnOnlyId, out var own) && own is { IsDestroyed: false }, "the city's own model survives the talks");
    }
}
