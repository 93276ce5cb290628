/*
 * Drives the court stroll dialog through one continuous plan on the login fixture: each press or
 * call is followed by StepUntil, which runs the client and sandbox on until the awaited state
 * shows. The steps depend on one another, as the progress text has to go 0/4, 1/4, 2/4, 4/4 and
 * back to 0/4. AwardRows is checked beside it, growing with the finished tasks and emptied by the
 * reset.
 */
namespace Client.Tests.MainCity.Court;

/// <summary>The court stroll against the sandbox after the smoke road: a task by hand, one automatically, the rest sped up, then a reset.</summary>
public sealed class RambleRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static DialogCourtRamble Ramble => ZRUIHelper.Instance.GetInstance<DialogCourtRamble>();

    private static Dialogue Talk => (Dialogue)ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Get();

    private string Progress => Ramble.text_taskRate.Content;

    private void Press(Button button, string what)
    {
        // A press counts only once the button is both active and interactable, so the wait comes
        // first.
        _f.StepUntil(() => button.IsActiveAndEnabled && button.IsInteractable(), what);
        button.Press();
    }

    [Fact]
    public void A_plan_runs_by_hand_automatically_and_sped_up_and_resets()
    {
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "back in the main city", Print = _ => { } }));
        var companions = ZRUIHelper.Instance.GetInstance<DialogCompanion>();
        companions.ShowDlg(true);
        _f.StepUntil(() => companions.CurrentCompanionNPCInfo != null, "the companion's page"); // the stroll goes with the page's companion
        // the first companion's stroll is her own: one task, where no other companion speaks
        companions.ShowPalaceRambleDialog();
        _f.StepUntil(() => ZRUIHelper.Instance.DialogVisible<DialogCourtRamble>() && Progress == "0/1", "the first companion's stroll");
        Assert.Equal("同游砚之", Ramble.text_titileHint.Content);
        uint first = companions.CurrentCompanionNPCInfo!.NPCID;
        Ramble.ShowDlg(false);
        companions.ShowDlg(true);
        // The same NPCID has to be back before the move button is pressed, or the next wait would
        // have no settled page to leave.
        _f.StepUntil(() => companions.CurrentCompanionNPCInfo?.NPCID == first, "the companion's page again");
        companions.RightMoveButton.Press();
        // The pattern asks for an id that is present and different, so a moment without a current
        // companion does not pass for the next page.
        _f.StepUntil(() => companions.CurrentCompanionNPCInfo?.NPCID is { } id && id != first, "慕白's page");
        companions.ShowPalaceRambleDialog();
        _f.StepUntil(() => ZRUIHelper.Instance.DialogVisible<DialogCourtRamble>() && Progress == "0/4", "慕白's stroll plan");
        Assert.Equal("花间偶遇", Ramble.text_titileHint.Content);

        Press(Ramble.startRambleBtn, "the start button");
        _f.StepUntil(() => Talk.IsVisible, "the task's talk");
        Talk.EndDialogue();
        Press(Ramble.OptionTwoBtn, "the second answer");
        // Visibility alone would not tell which talk is open; the exact line list ties it to the
        // second answer.
        _f.StepUntil(() => Talk.IsVisible && Talk.Lines.SequenceEqual([500004u]), "the answer's talk");
        Talk.EndDialogue();
        _f.StepUntil(() => Progress == "1/4", "the first task done by the sandbox");
        Assert.Single(Ramble.AwardRows);

        Ramble.OnClickOpenMotionBtnForUse();
        _f.StepUntil(() => Progress == "2/4", "a task done automatically");
        Assert.True(Ramble.isOpenMotion);

        // The card time goes into the client's own data before the speed-up is switched on, at the
        // largest long so that it cannot run out during the test.
        ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>().UpdateActivityCardInfo(new InfoOfCard { weekCardTime = long.MaxValue }, 0);
        Ramble.SwitchSpeedUp();
        _f.StepUntil(() => Progress == "4/4" && !Ramble.isOpenMotion, "the rest sped up, the mode off at the end");
        Assert.Equal(4, Ramble.AwardRows.Count);

        Press(Ramble.resetBtn, "the reset button");
        _f.StepUntil(() => Ramble.hintInterFace.GameObject.ActiveSelf, "the reset hint");
        Assert.Equal("今日第1次重置需花费50元宝，是否重置？", Ramble.text_content.Content);
        Press(Ramble.InterfaceJumpBtn, "the reset");
        _f.StepUntil(() => Progress == "0/4", "the new plan");
        Assert.Contains("重置成功", TipManager.Instance.Shown);
        Assert.Empty(Ramble.AwardRows);
    }
}
