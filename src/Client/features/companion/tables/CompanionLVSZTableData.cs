namespace Client;

/// <summary>A row of the rough-attribute table "accompany_lvSz_data": the attribute's name for each gender.</summary>
[FeatureFace]
public sealed class CompanionLVSZTableData
{
    public uint ID;
    public string MalePropType = string.Empty;
    public string FemalePropType = string.Empty;
}
