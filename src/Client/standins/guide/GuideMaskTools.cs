namespace Client;

/// <summary>Stand-in of the novice guide's masks until the guide feature lands.</summary>
public static class GuideMaskTools
{
    public static void DestroyAllMasks() => StandinCallLog.Add("GuideMaskTools.DestroyAllMasks");
}
