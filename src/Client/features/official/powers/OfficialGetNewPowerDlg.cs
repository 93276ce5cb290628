namespace Client;

/// <summary>Opens the new-power screen after a promotion's edict, when the grade is above 1 and the post and the one before it have introduction rows.</summary>
public static class OfficialGetNewPowerDlg
{
    public static void ShowDialog(uint m_CurrentChallengeOfficialID)
    {
        if (!GuideSystem.Instance.IsOfficalImperial()) return;
        var table = OfficialIntroduceTableManager.Instance;
        if (!table.TryGetValue(m_CurrentChallengeOfficialID - 1, out var old) || !table.TryGetValue(m_CurrentChallengeOfficialID, out var now)) return;
        ZRUIHelper.Instance.GetInstance<DialogOfficialGetNewPower>().ShowAfterOfficialPower(old, now);
    }
}
