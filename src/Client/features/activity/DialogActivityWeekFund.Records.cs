/*
 * Holds the week fund's configuration in two shapes. The JSON shape keeps item ids and item counts
 * in two separate lists, either of which may be null, while WeekFundInfo has one list whose
 * entries each carry both.
 */
namespace Client;
[FeatureFace]

public partial class DialogActivityWeekFund
{
    /// <summary>Week-fund configuration: the fund price and one reward entry per week.</summary>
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
