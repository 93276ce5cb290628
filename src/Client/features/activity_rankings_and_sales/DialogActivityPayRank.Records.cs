namespace Client;

public partial class DialogActivityPayRank
{
    /// <summary>Pay ranking configuration: one reward tier per rank tier, in order.</summary>
    public class PayRankInfo : ActivityTime
    {
        public string? ImgName;
        public string? Describe;
        public List<PayRankRewardInfo> RewardList = new();
    }

    public class PayRankRewardInfo
    {
        public List<uint> ItemIdList = new();
        public List<uint> ItemNumberList = new();
    }

    public class ActivityPayRankInfo : ActivityTimeJson
    {
        public string? ImgName;
        public string? Describe;
        public uint Rank;
        public List<PayRankRewardIDInfo>? RewardItemIdList;
        public List<PayRankRewardNumInfo>? RewardItemNumberList;
    }

    /// <summary>One tier's item ids in the configuration text.</summary>
    public class PayRankRewardIDInfo : ItemIdListJson
    {
    }

    /// <summary>One tier's item counts in the configuration text.</summary>
    public class PayRankRewardNumInfo : ItemNumberUListJson
    {
    }
}
