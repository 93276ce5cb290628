namespace Client;

/// <summary>Stand-in of the promotion's edict opener until the promotion table lands: it shows the edict for the post won.</summary>
[FeatureFace]
public static class OfficialWordOfEmperorDlg
{
    public static void Show(uint officialId)
    {
        StandinCallLog.Add("OfficialWordOfEmperorDlg.Show(" + officialId + ")");
        var edict = ZRUIHelper.Instance.GetInstance<DialogOfficialWordOfEmperor>();
        edict.m_CurrentOfficialId = officialId;
        edict.ShowDlg(true);
    }
}
