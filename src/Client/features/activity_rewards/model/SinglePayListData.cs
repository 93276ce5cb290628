namespace Client;

/// <summary>A single-pay activity's state: each tier (its configured pay) with its times reached and claimed.</summary>
[FeatureFace]
public sealed class SinglePayListData
{
    public uint ActivityId;
    public Dictionary<uint, SinglePayData> DicSinglePay = new();
}

/// <summary>One single-pay tier: times reached (<see cref="Pay"/>) and times claimed (<see cref="Count"/>).</summary>
[FeatureFace]
public sealed class SinglePayData
{
    public uint Pay;
    public uint Count;
}
