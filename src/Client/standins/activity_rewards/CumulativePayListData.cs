namespace Client;

/// <summary>Stand-in of one cumulative-pay record, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class CumulativePayListData
{
    public uint ActivityId;
    public bool RedPoint;
}
