namespace Client;

/// <summary>Stand-in of one single-pay record, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class SinglePayListData
{
    public uint ActivityId;
    public Dictionary<uint, SinglePayData> DicSinglePay = new();
}
