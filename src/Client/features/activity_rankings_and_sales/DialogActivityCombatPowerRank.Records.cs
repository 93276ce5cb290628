namespace Client;

public partial class DialogActivityCombatPowerRank
{
    /// <summary>Combat-power ranking configuration: one reward tier per rank tier, in order.</summary>
    public class CombatPowerRankInfo : ActivityTime
    {
        public string? ImgName;
        public string? Describe;
        public List<CombatPowerRankRewardInfo> RewardList = new();
    }

    public class CombatPowerRankRewardInfo
    {
        public List<uint> ItemIdList = new();
        public List<int> ItemNumberList = new();
    }

    public class CombatPowerRankJsonInfo : ActivityTimeJson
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
