namespace Client;

/// <summary>Stand-in of one consumption ranking; each update is not yet seen, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class UpdateConsumeRankData
{
    public uint ActivityId;
    public bool RedPoint = true;
}
