namespace Client;

/// <summary>Stand-in of one cumulative-consumption record, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class CumulativeConsumeListData
{
    public uint ActivityId;
    public bool RedPoint;
}
