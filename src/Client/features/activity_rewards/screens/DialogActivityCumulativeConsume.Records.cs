/*
 * Holds the cumulative-consume configuration in two shapes: the nullable lists that the activity's
 * text is read into, and the tier records that the panel sorts and shows.
 */
namespace Client;

public partial class DialogActivityCumulativeConsume
{
    /// <summary>Cumulative-consumption configuration: reward tiers by amount spent, in insertion order.</summary>
    public class CumulativeConsumeInfo : ActivityTime
    {
        public string? Describe;
        public string? ImgName;
        public bool Reset;
        public OrderedDictionary<uint, CumulativeConsumeRewardInfo> DicCumulativeConsumeRewardInfo = new();
    }

    public class CumulativeConsumeRewardInfo
    {
        /// <summary>
        /// The total that must be spent to reach the tier. It also identifies the tier: the panel
        /// looks up the claimed flag by it and sends it in a claim.
        /// </summary>
        public uint Consume;
        public List<uint> RewardItemIdList = new();
        public List<int> RewardItemNumberList = new();
        public string? Describe;
    }

    /// <summary>The text also carries "RewardCout", which is accepted and not used.</summary>
    public class CumulativeConsumeJsonInfo : ActivityTimeJson
    {
        public string? ImgName;
        public string? Describe;
        public bool Reset;
        public List<uint>? Consume;
        public List<uint>? RewardCout;
        public List<ItemIdListJson>? RewardItemIdList;
        public List<ItemNumberListJson>? RewardItemNumberList;
        public List<string?>? DescribeList;
    }
}
