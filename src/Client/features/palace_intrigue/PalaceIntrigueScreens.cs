namespace Client;

/// <summary>The palace intrigue's opener of its screens for other features: co-tourism, red envelopes, the harem result.</summary>
[FeatureFace]
public static class PalaceIntrigueScreens
{
    /// <summary>Opens the co-tourism choice of a chat invitation.</summary>
    public static void ShowCoTourismSelecting(ShowFromType from, string contentId, string hostId, string hostName) =>
        DialogCoTourismSelecting.Show(from, contentId, hostId, hostName);

    /// <summary>Opens the red-envelope grab on the envelope just come in.</summary>
    public static void ShowGrabHongbao()
    {
        var grab = ZRUIHelper.Instance.GetInstance<DialogGrabeHongbaos>();
        grab.ShowDlg(true);
        grab.CameInDialog();
    }

    /// <summary>Opens the red-envelope grab on the envelope just handed out.</summary>
    public static void ShowHandedOutHongbao()
    {
        var grab = ZRUIHelper.Instance.GetInstance<DialogGrabeHongbaos>();
        grab.ShowDlg(true);
        grab.CreateDialog();
    }

    /// <summary>Hides the harem result when it was built.</summary>
    public static void CloseHaremResult()
    {
        if (ZRUIHelper.Instance.ContainInstance<DialogHaremResultShow>()) ZRUIHelper.Instance.GetInstance<DialogHaremResultShow>().ShowDlg(false);
    }
}
