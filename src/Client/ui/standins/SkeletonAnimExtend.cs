namespace Client;

/// <summary>Stand-in of the skeletal-animation front until its feature lands.</summary>
public static class SkeletonAnimExtend
{
    public const string SkeletonAnimSuffix = "_Data";

    /// <summary>Drops every loaded skeletal-animation data set.</summary>
    public static void ClearAllSkeletonAnim() => StandinCallLog.Add("SkeletonAnimExtend.ClearAllSkeletonAnim");
}
