namespace Client;

/// <summary>
/// Stand-in of the novice-guide data model until the guide feature lands: every guide is finished,
/// so continuing or chaining a guide does nothing.
/// </summary>
public sealed class DialogNoviceGuideData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.TRIAL;

    /// <summary>Clears the prologue flag and the shown entries (the stand-in holds neither).</summary>
    public void Reset() { }

    /// <summary>Continues the novice guide where it stands.</summary>
    public void UpdateNoviceGuide() => StandinCallLog.Add("DialogNoviceGuideData.UpdateNoviceGuide");

    /// <summary>Tells the observers (the main screen) of one refreshed key step: change code 0 with a <see cref="CruxStepGuide"/>.</summary>
    public void NotifyTriggerNextGuide(uint cruxStep, bool isFinish) =>
        ZRDataSubjectManager.Instance.Notify(this, 0, new CruxStepGuide { CruxStep = cruxStep, IsFinish = isFinish });

    /// <summary>Chains the guide that follows a key step.</summary>
    public void TriggerNextGuide(uint cruxStep, bool isFinish) =>
        StandinCallLog.Add("DialogNoviceGuideData.TriggerNextGuide(" + cruxStep + "," + (isFinish ? "true" : "false") + ")");

    /// <summary>Plays a guide step's talk (its music and talk group); the dialog hides at the end when asked.</summary>
    public void StartNovTalk(uint guideStepId, bool isShowDlgFalseEnd) =>
        StandinCallLog.Add("DialogNoviceGuideData.StartNovTalk(" + guideStepId + "," + (isShowDlgFalseEnd ? "true" : "false") + ")");
}
