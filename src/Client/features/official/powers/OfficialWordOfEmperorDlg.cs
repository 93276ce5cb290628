namespace Client;

/// <summary>Fills the edict of a won post (the post held when the challenge began, the post won) and shows it; the guide's edict step follows once.</summary>
[FeatureFace]
public static class OfficialWordOfEmperorDlg
{
    public const uint EdictGuide = 10054;

    public static void Show(uint curChallengeOfficialID)
    {
        if (!OfficialPromoteTableManager.Instance.TryGetValue(curChallengeOfficialID, out var data)) return;
        var edict = ZRUIHelper.Instance.GetInstance<DialogOfficialWordOfEmperor>();
        edict.m_CurrentOfficialId = curChallengeOfficialID;
        var hub = ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();
        edict.SetTexts(null, hub.officialBeforePromote ?? "", data.officialRank);
        edict.ShowDlg(true);
        if (!GuideSystem.Instance.GetGuideCruxStepIsFinish(EdictGuide)) GuideSystem.Instance.Trigger(EdictGuide, edict);
    }
}
