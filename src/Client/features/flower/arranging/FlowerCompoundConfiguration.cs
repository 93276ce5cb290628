namespace Client;

/// <summary>One material of an arrangement: its id, the number needed and the number held.</summary>
public sealed class FlowerCompoundConfiguration(uint materialID, uint materialNeedCount, uint materialCurrentCount)
{
    public uint materialID = materialID;
    public uint materialNeedCount = materialNeedCount;
    public uint materialCurrentCount = materialCurrentCount;
}
