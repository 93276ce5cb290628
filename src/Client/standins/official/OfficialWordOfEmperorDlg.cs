namespace Client;

/// <summary>Stand-in of the emperor's edict until the official career lands: it shows the edict screen for the post won.</summary>
[FeatureFace]
public static class OfficialWordOfEmperorDlg
{
    public static void Show(uint officialId)
    {
        StandinCallLog.Add("OfficialWordOfEmperorDlg.Show(" + officialId + ")");
        ZRUIHelper.Instance.GetInstance<DialogOfficialWordOfEmperor>().ShowDlg(true);
    }
}
