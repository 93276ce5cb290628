namespace Client;

/// <summary>Stand-in of one level ranking; new records are not yet seen, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class UpdateLevelRankData
{
    public uint ActivityId;
    public bool RedPoint = true;
}
