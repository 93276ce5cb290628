using System.Globalization;
using static Client.GuideIds;

namespace Client;

/// <summary>The chain's guide talks, the end of the first guide battle and the guide steps' sounds.</summary>
public sealed partial class DialogNoviceGuideData
{
    private static string Decimal(uint id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>A guide talk whose end reports the key step of the guide holding the step.</summary>
    public void StartNovTalk(uint guideStepId, bool isShowDlgFalseEnd)
    {
        StartNovTalk(guideStepId, () =>
        {
            if (GuideStepTableManager.Instance.TryGetGuideId(guideStepId, out uint guideId)) FinishGuideKeyStep(guideId);
        }, isShowDlgFalseEnd);
    }

    /// <summary>Plays a guide step's music and talk group, runs the action at the talk's end and arms the skip button over the dialogue.</summary>
    public void StartNovTalk(uint guideStepId, Action? action, bool isShowDlgFalseEnd)
    {
        if (!GuideStepDetailsTableManager.Instance.TryGetValue(guideStepId, out var step)) return;
        // the holding guide is looked up before the talk consumes anything
        bool held = GuideStepTableManager.Instance.TryGetGuideValue(guideStepId, out var guide);
        PlayBgm(guideStepId, true);
        DialogueHelper.OpenGuidanceDialogue(step.TalkGroupId, action, isShowDlgFalseEnd);
        var player = ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Existing;
        if (player is { IsVisible: true } && !Engine.GetGuideIsFinish() && held)
            GuideMaskTools.CatOfficer?.SetSkipGuide(guide.CruxStep, SkipDelayMs, null, (player as Component)?.Transform);
    }

    /// <summary>The end of the first guide battle: the wake-up scene when its guide is due, else straight to its talk.</summary>
    public void FirstBattleOverGuideOne(bool isGuideTwo)
    {
        if (!Done(FootstepsGuide))
        {
            BattleManager.Instance.ReductionSpeed();
            PWAudioPlayer.Instance.CloseCurrentSFX();
            NoviceGuideDlg.Start(FootstepsGuide, isGuideTwo ? FirstBattleOverGuideTwo : null);
        }
        else if (!Done(FirstBattleGuide) && isGuideTwo)
        {
            BattleManager.Instance.ReductionSpeed();
            FirstBattleOverGuideTwo();
        }
    }

    public void FirstBattleOverGuideTwo()
    {
        NoviceGuideDlg.Close();
        PWAudioPlayer.Instance.CloseBGM();
        if (GuideStepDetailsTableManager.Instance.TryGetValue(FirstBattleOverTalk, out var step)) PWAudioPlayer.Instance.PlayBGM(Decimal(step.SoundId), false);
        StartNovTalk(FirstBattleOverTalk, () =>
        {
            FinishGuideKeyStep(FirstBattleGuide);
            BattleManager.Instance.BattleOver(CombatFinishReason.FriendWin);
        }, true);
    }

    /// <summary>Starts (looping) or mutes a guide step's music.</summary>
    public void PlayBgm(uint guideStepId, bool isOn)
    {
        if (!GuideStepDetailsTableManager.Instance.TryGetValue(guideStepId, out var step)) return;
        if (isOn) PWAudioPlayer.Instance.PlayBGM(Decimal(step.SoundId), true);
        else PWAudioPlayer.Instance.ToggleOneSFX(false, Decimal(step.SoundId));
    }

    /// <summary>Plays a guide step's interface sound; a step without a row plays nothing and never calls back.</summary>
    public void PlayUiAudio(uint guideStepId, Action? runOnEndFunction)
    {
        try
        {
            if (!GuideStepDetailsTableManager.Instance.TryGetValue(guideStepId, out var step)) return;
            GameDebugLog.Log("PlayUiAudio " + step.UiAudioId);
            PWAudioPlayer.Instance.PlayUIEffectAudio(Decimal(step.UiAudioId), runOnEndFunction);
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
        }
    }

    public void ShutUpUiAudio(uint guideStepId)
    {
        try
        {
            if (!GuideStepDetailsTableManager.Instance.TryGetValue(guideStepId, out var step)) return;
            GameDebugLog.Log("ShutUpUiAudio " + step.UiAudioId);
            PWAudioPlayer.Instance.ToggleOneSFX(false, Decimal(step.UiAudioId));
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
        }
    }
}
