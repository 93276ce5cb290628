namespace Client;

/// <summary>Stand-in of one level-reward record: the levels claimed, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class LevelRewardListData
{
    public uint ActivityId;
    public Dictionary<uint, bool> DicLevelReward = new();
}
