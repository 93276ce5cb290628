namespace Client;

/// <summary>The guide's front of the face-tapping tutorial.</summary>
[FeatureFace]
public static class KneadFaceDlg
{
    public const float SkipDelay = 20000;

    /// <summary>Plays the tutorial with the guide's end action and arms the narrator's skip for the guide's key step.</summary>
    public static void Show(uint guideId, Action? action, float waitTime)
    {
        var dialog = ZRUIHelper.Instance.GetInstance<DialogKneadFaceYINDAO>();
        dialog.Show(action, waitTime);
        if (GuideStepTableManager.Instance.TryGetValue(guideId, out var guide) && guide != null)
            GuideMaskTools.CatOfficer?.SetSkipGuide(guide.CruxStep, SkipDelay, null, dialog.Transform);
    }

    /// <summary>The activity's game on its band, activity row and model.</summary>
    public static void ShowGame(KneadFaceTableData band, ActivityTableData activity, KneadFaceModelTableData model) => DialogKneadFace.Show(band, activity, model);

    public static void Show() => ZRUIHelper.Instance.GetInstance<DialogKneadFaceYINDAO>().ShowDlg(true);

    public static void Close()
    {
        if (ZRUIHelper.Instance.DialogVisible<DialogKneadFaceYINDAO>()) ZRUIHelper.Instance.GetInstance<DialogKneadFaceYINDAO>().ShowDlg(false);
    }
}
