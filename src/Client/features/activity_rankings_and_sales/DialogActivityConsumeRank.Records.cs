namespace Client;

public partial class DialogActivityConsumeRank
{
    /// <summary>Consumption ranking configuration: one reward tier per rank tier, in order.</summary>
    public class ConsumeRankInfo : ActivityTime
    {
        public string? ImgName;
        public string? Describe;
        public List<ConsumeRankRewardInfo> RewardList = new();
    }

    public class ConsumeRankRewardInfo
    {
        public List<uint> ItemIdList = new();
        public List<uint> ItemNumberList = new();
    }

    public class ActivityConsumeRankInfo : ActivityTimeJson
    {
        public string? ImgName;
        public string? Describe;
        public uint Rank;
        public List<ConsumeRankRewardIDInfo>? RewardItemIdList;
        public List<ConsumeRankRewardNumInfo>? RewardItemNumberList;
    }

    /// <summary>One tier's item ids in the configuration text.</summary>
    public class ConsumeRankRewardIDInfo : ItemIdListJson
    {
    }

    /// <summary>One tier's item counts in the configuration text.</summary>
    public class ConsumeRankRewardNumInfo : ItemNumberUListJson
    {
    }
}
