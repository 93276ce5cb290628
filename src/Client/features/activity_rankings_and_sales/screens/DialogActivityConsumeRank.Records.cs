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
        public List<ItemIdListJson>? RewardItemIdList;
        public List<ItemNumberUListJson>? RewardItemNumberList;
    }
}
