namespace Client;

/// <summary>Stand-in of one reward-conversion record; new records are not yet seen, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class RewardConversionListData
{
    public uint ActivityId;
    public bool RedPoint = true;
}
