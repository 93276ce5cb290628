namespace Client;

/// <summary>Stand-in of the novice guide's masks until the guide feature lands.</summary>
public static class GuideMaskTools
{
    /// <summary>Template names of the guiding hand and the guiding effect.</summary>
    public const string GuideCatClawsName = "GuideCatClaws", GuideEffectName = "GuideEffect";

    public static void DestroyAllMasks() => StandinCallLog.Add("GuideMaskTools.DestroyAllMasks");
}
