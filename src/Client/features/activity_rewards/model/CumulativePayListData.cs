namespace Client;

/// <summary>A cumulative-pay activity's state: the total paid, each tier's claimed flag, and whether something can be claimed.</summary>
[FeatureFace]
public sealed class CumulativePayListData
{
    public uint ActivityId;
    public uint Pay;
    public Dictionary<uint, CumulativePayData> DicCumulativePay = new();
    public bool RedPoint;
}

public sealed class CumulativePayData
{
    public bool GetReward;
}
