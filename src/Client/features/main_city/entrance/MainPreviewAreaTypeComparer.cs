namespace Client;

/// <summary>
/// Preview areas compared as their numbers. The main screen's look-up of its areas uses it instead of the default
/// comparer, whose enum path allocates on each look-up in the ahead-of-time build.
/// </summary>
public sealed class MainPreviewAreaTypeComparer : IEqualityComparer<MainPreviewAreaType>
{
    public static readonly MainPreviewAreaTypeComparer Instance = new();

    public bool Equals(MainPreviewAreaType x, MainPreviewAreaType y) => x == y;

    public int GetHashCode(MainPreviewAreaType obj) => (int)obj;
}
