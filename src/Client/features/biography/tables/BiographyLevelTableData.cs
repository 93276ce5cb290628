namespace Client;

/// <summary>One biography's levels by level id, gathered from every line of that biography.</summary>
public sealed class BiographyLevelTableData
{
    public uint BiographyId;
    public readonly OrderedDictionary<uint, BiographyLevelInfoTableData> DicBiographyLevel = new();
}
