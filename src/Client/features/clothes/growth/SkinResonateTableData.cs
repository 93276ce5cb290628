namespace Client;

/// <summary>A row of "dressQh_gm_data": the resonance levels of worn pieces.</summary>
public sealed class SkinResonateTableData
{
    public uint Id;
    public uint ResonateLevel;
    public uint ResonateCount;
    public List<uint> AttributeIdList = new();
    public List<uint> AttributeNumberList = new();
}
