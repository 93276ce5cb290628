namespace Client;

/// <summary>Who opens the co-tourism choice.</summary>
public enum ShowFromType
{
    Host = 1,
    Partner = 2,
}

/// <summary>Stand-in of the co-tourism choice until the flower feature lands.</summary>
[FeatureFace]
public static class DialogCoTourismSelecting
{
    public static void Show(ShowFromType from, string contentId, string hostId, string hostName) =>
        StandinCallLog.Add("DialogCoTourismSelecting.Show(" + from + "," + contentId + "," + hostId + "," + hostName + ")");
}
