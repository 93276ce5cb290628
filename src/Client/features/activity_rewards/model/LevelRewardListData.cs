namespace Client;

/// <summary>One level-reward activity's state: its tiers by level, true when claimed.</summary>
[FeatureFace]
public sealed class LevelRewardListData
{
    public uint ActivityId;
    public Dictionary<uint, bool> DicLevelReward = new();
}
