namespace Client;

/// <summary>Stand-in of the face-kneading tutorial until it lands: the tutorial is over at once, so its end action runs.</summary>
[FeatureFace]
public static class KneadFaceDlg
{
    public static void Show(uint guideId, Action? action, float scale)
    {
        StandinCallLog.Add("KneadFaceDlg.Show(" + guideId + ")");
        action?.Invoke();
    }

    public static void Close() => StandinCallLog.Add("KneadFaceDlg.Close");
}
