using static Client.GuideIds;

namespace Client;

/// <summary>Opens and hides the prologue dialog on the sequence of a guide.</summary>
public static class NoviceGuideDlg
{
    /// <summary>Shows the prologue, arms the skip button over it for the guide's key step and plays the sequence of the player's sex; nothing with every guide finished.</summary>
    public static void Start(uint guideId, Action? callBack)
    {
        if (GuideSystem.Instance.GetGuideIsFinish()) return;
        var dialog = ZRUIHelper.Instance.GetInstance<DialogNoviceGuide>();
        dialog.ShowDlg(true);
        if (GuideStepTableManager.Instance.TryGetValue(guideId, out var guide))
            GuideMaskTools.CatOfficer?.SetSkipGuide(guide.CruxStep, SkipDelayMs, null, dialog.Transform);
        dialog.CallBack = callBack;
        switch (UserInfo.Instance.Gender)
        {
            case emSexType.Female: dialog.StartFemaleNoviceGuide(guideId); break;
            case emSexType.Male: dialog.StartMaleNoviceGuide(guideId); break;
        }
    }

    public static void Close()
    {
        var helper = ZRUIHelper.Instance;
        if (helper.ContainInstance<DialogNoviceGuide>() && helper.DialogVisible<DialogNoviceGuide>()) helper.GetInstance<DialogNoviceGuide>().ShowDlg(false);
    }
}
