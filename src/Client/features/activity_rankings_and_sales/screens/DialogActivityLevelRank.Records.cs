namespace Client;

public partial class DialogActivityLevelRank
{
    /// <summary>Level ranking configuration: one reward tier per rank tier, in order.</summary>
    public class LevelRankInfo : RankConfigInfo<LevelRankRewardInfo>
    {
    }

    public class LevelRankRewardInfo : RankRewardTierInfo<int>
    {
    }

    public class LevelRankJsonInfo : RankConfigJsonInfo<RewardItemIdListJsonInfo, RewardItemNumberListJsonInfo>
    {
    }

    /// <summary>One tier's item ids in the configuration text.</summary>
    public class RewardItemIdListJsonInfo : ItemIdListJson
    {
    }

    /// <summary>One tier's item counts in the configuration text.</summary>
    public class RewardItemNumberListJsonInfo : ItemNumberListJson
    {
    }
}
