namespace Client;

public partial class DialogActivityLevelRank
{
    /// <summary>Level ranking configuration: one reward tier per rank tier, in order.</summary>
    public class LevelRankInfo : ActivityTime
    {
        public string? ImgName;
        public string? Describe;
        public List<LevelRankRewardInfo> RewardList = new();
    }

    public class LevelRankRewardInfo
    {
        public List<uint> ItemIdList = new();
        public List<int> ItemNumberList = new();
    }

    public class LevelRankJsonInfo : ActivityTimeJson
    {
        public string? ImgName;
        public string? Describe;
        public uint Rank;
        public List<RewardItemIdListJsonInfo>? RewardItemIdList;
        public List<RewardItemNumberListJsonInfo>? RewardItemNumberList;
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
