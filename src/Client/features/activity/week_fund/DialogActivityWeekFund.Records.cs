namespace Client;

public partial class DialogActivityWeekFund
{
    /// <summary>Week-fund configuration: the picture, the description, the fund's pay goods and one reward entry per fund day.</summary>
    public class WeekFundInfo : ActivityTime
    {
        public string? ImgName;
        public string? Describe;
        public uint FundNum;
        public List<WeekRewardInfo> RewardList = new();
    }

    public class WeekRewardInfo
    {
        public List<uint> ItemIdList = new();
        public List<int> ItemNumberList = new();
    }

    public class WeekFundJsonInfo : ActivityTimeJson
    {
        public string? ImgName;
        public string? Describe;
        public uint FundNum;
        public List<ItemIdListJson>? RewardItemIdList;
        public List<ItemNumberListJson>? RewardItemNumberList;
    }
}
