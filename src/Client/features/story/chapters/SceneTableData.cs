namespace Client;

/// <summary>A story chapter of "scene_data": its texts, kind, neighbours, pictures, boss, music and talk, its levels joined from the level table, and its star rewards.</summary>
[FeatureFace]
public sealed class SceneTableData : SceneInfo
{
    /// <summary>The same levels as <see cref="m_LevelDic"/>, as story levels.</summary>
    public OrderedDictionary<uint, RoundTableData> m_NewLevelDic = new();

    /// <summary>One per star threshold, in the threshold column's order.</summary>
    public List<StarReward> ListStarReward = new();

    // Star thresholds and their reward groups while the row is read.
    internal List<uint> starNeeds = new();
    internal List<List<uint>> rewardIds = new();
    internal List<List<uint>> rewardCounts = new();
}

/// <summary>A chapter's star reward: the stars it needs and the items it gives, in the reward column's order.</summary>
[FeatureFace]
public sealed class StarReward
{
    public uint NeedStar;
    public OrderedDictionary<uint, uint> DicReward = new();
}
