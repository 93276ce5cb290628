/*
 * Holds the cumulative-pay settings in two shapes: the Json class is the form read from text, and
 * the other two are the form the panel draws from. Tiers arrive as separate nullable lists and end
 * up as one dictionary of tier objects.
 */
namespace Client;

public partial class DialogActivityCumulativePay
{
    /// <summary>Cumulative-pay configuration: reward tiers by total pay, in insertion order.</summary>
    public class CumulativePayInfo : ActivityTime
    {
        public string? Describe;
        public string? ImgName;
        public bool Reset;
        /// <summary>
        /// The key is also what the panel looks a player's progress up by, so both sides must use
        /// the same keys.
        /// </summary>
        public OrderedDictionary<uint, CumulativePayRewardInfo> DicCumulativePayRewardInfo = new();
    }

    public class CumulativePayRewardInfo
    {
        public uint Pay;
        public List<uint> RewardItemIdList = new();
        public List<int> RewardItemNumberList = new();
        public string? Describe;
    }

    public class CumulativePayJsonInfo : ActivityTimeJson
    {
        public string? ImgName;
        public string? Describe;
        public bool Reset;
        public List<uint>? Pay;
        public List<ItemIdListJson>? RewardItemIdList;
        public List<ItemNumberListJson>? RewardItemNumberList;
        public List<string?>? DescribeList;
    }
}
