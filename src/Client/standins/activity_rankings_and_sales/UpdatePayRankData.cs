namespace Client;

/// <summary>Stand-in of one pay ranking; it starts seen, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class UpdatePayRankData
{
    public uint ActivityId;
    public bool RedPoint;
}
