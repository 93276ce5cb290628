namespace Client;

/// <summary>A row of "dressQh_jj_data": the quality advances of clothes.</summary>
public sealed class SkinEvolutiononTableData
{
    public uint Id;
    public string QualityDescribe = string.Empty;
    public SkinQualityType Quality;
    public List<uint> NeedItemIdList = new();
    public List<uint> NeedItemNumberList = new();
}
