namespace Client;

/// <summary>The official posts' opener of their screens for other features (the court's building).</summary>
[FeatureFace]
public static class OfficialScreens
{
    /// <summary>Shows the introduction of the official ranks.</summary>
    public static void ShowIntroduce() => ZRUIHelper.Instance.GetInstance<DialogOfficialIntroduce>().ShowDlg(true);

    /// <summary>Hides the advancement screen that is shown (the first of the four tiers found visible).</summary>
    public static void HideAdvancement()
    {
        var registry = ZRUIHelper.Instance;
        if (registry.DialogVisible<DialogOfficialAdvancement>()) registry.GetInstance<DialogOfficialAdvancement>().ShowDlg(false);
        else if (registry.DialogVisible<DialogOfficialAdvancementMiddle>()) registry.GetInstance<DialogOfficialAdvancementMiddle>().ShowDlg(false);
        else if (registry.DialogVisible<DialogOfficialAdvancementHigh>()) registry.GetInstance<DialogOfficialAdvancementHigh>().ShowDlg(false);
        else if (registry.DialogVisible<DialogOfficialAdvancementHighest>()) registry.GetInstance<DialogOfficialAdvancementHighest>().ShowDlg(false);
    }

    /// <summary>Closes the challenge screen and its answer panel.</summary>
    public static void CloseChallenge()
    {
        var challenge = ZRUIHelper.Instance.GetInstance<DialogStartChallenge>();
        challenge.answerInterface.SetActive(false);
        challenge.ShowDlg(false);
    }

    /// <summary>Marks the won post enrolled on the first tier's list: its pass button goes, its enrolled mark shows.</summary>
    public static void MarkEnrolled(uint officialId)
    {
        foreach (var row in ZRUIHelper.Instance.GetInstance<DialogOfficialAdvancement>().officalPassbList)
        {
            if (row.m_CurrentCofficialId != officialId) continue;
            row.m_PassBtn?.GameObject.SetActive(false);
            row.m_EnrollIcon?.GameObject.SetActive(true);
        }
    }
}
