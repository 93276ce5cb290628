namespace Client;

/// <summary>One taboo keyword a name may not hold.</summary>
[FeatureFace]
public sealed class TabooNameTableData
{
    public uint Id;
    public string Name = string.Empty;
}
