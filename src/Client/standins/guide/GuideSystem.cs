namespace Client;

/// <summary>Stand-in of the novice guide until its feature lands: the calls the framework makes.</summary>
public sealed class GuideSystem : Singleton<GuideSystem>
{
    /// <summary>The dialog in which the running guide step looks for its target.</summary>
    public ZRUIDialogBase? CurrentDialog { get; private set; }

    public ZRUIDialogBase? PublicUIDialog { get; private set; }

    /// <summary>Puts the guide's mask objects back under the dialog root.</summary>
    public void ResetTools() => StandinCallLog.Add("GuideSystem.ResetTools");

    public void ResetDialog(ZRUIDialogBase dialog) => CurrentDialog = dialog;

    /// <summary>Whether the whole guide is finished: true, as the guide engine starts until a progress map arrives.</summary>
    public bool GetGuideIsFinish() => true;

    /// <summary>Whether a key step of the guide is finished: true for every step once the whole guide is.</summary>
    public bool GetGuideCruxStepIsFinish(uint cruxStep) => GetGuideIsFinish();

    public void PublicReset(ZRUIDialogBase publicUiDialog) => PublicUIDialog = publicUiDialog;

    /// <summary>Whether a guide step is being shown: never while every guide is finished (set by tests until the guide lands).</summary>
    public bool GuideStepShowing;

    public bool IsInGuide() => GuideStepShowing;

    /// <summary>Starts a guide on a dialog (recorded until the guide lands).</summary>
    public void Trigger(uint guideId, ZRUIDialogBase dialog) =>
        StandinCallLog.Add("GuideSystem.Trigger(" + guideId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");

    /// <summary>Whether the guide is at its piece-compose step (set by tests until the guide lands).</summary>
    public bool PieceComposeGuideStep;

    /// <summary>Whether the guide is at its step after a task reward (set by tests until the guide lands).</summary>
    public bool TaskAfterReceiveRewardGuideStep;

    public bool IsInPieceComposeGuide() => PieceComposeGuideStep;

    public bool IsInTaskAfterReceiveRewardGuide() => TaskAfterReceiveRewardGuideStep;

    /// <summary>Forgets the last role's guide state: tools back, no current dialog, no guide step running.</summary>
    public void ResetAll()
    {
        ResetTools();
        CurrentDialog = null;
        PublicUIDialog = null;
        PieceComposeGuideStep = false;
        TaskAfterReceiveRewardGuideStep = false;
    }

    public void ShowPieceComposeGuide(bool isInItem) => StandinCallLog.Add("GuideSystem.ShowPieceComposeGuide(" + (isInItem ? "true" : "false") + ")");
}
