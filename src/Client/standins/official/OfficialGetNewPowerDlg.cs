namespace Client;

/// <summary>Stand-in of the new-power hand-over after the edict: the new-power screen comes with its own feature, so nothing shows yet.</summary>
public static class OfficialGetNewPowerDlg
{
    public static void ShowDialog(uint officialId) => StandinCallLog.Add("OfficialGetNewPowerDlg.ShowDialog(" + officialId + ")");
}
