namespace Client;

/// <summary>A cumulative-consume activity's state: the total spent, each tier's claimed flag, and whether something can be claimed.</summary>
[FeatureFace]
public sealed class CumulativeConsumeListData
{
    public uint ActivityId;
    public uint Cumulative;
    public Dictionary<uint, CumulativeConsumeData> DicCumulativeConsume = new();
    public bool RedPoint;
}

public sealed class CumulativeConsumeData
{
    public bool GetReward;
}
