/*
 * Holds the single-pay panel's data in two shapes: the text as read, with separate lists that may
 * be missing, and the tiers keyed for lookup that the panel draws from.
 */
namespace Client;

public partial class DialogActivitySinglePay
{
    /// <summary>Single-pay configuration: reward tiers by pay amount, in insertion order.</summary>
    public class SinglePayInfo : ActivityTime
    {
        public string? ImgName;
        public string? Describe;
        public bool Reset;
        /// <summary>
        /// The keys are matched with the server state's keys and sent back as the tier's id when
        /// claiming.
        /// </summary>
        public OrderedDictionary<uint, SinglePayRewardInfo> DicSinglePayRewardInfo = new();
    }

    public class SinglePayRewardInfo
    {
        public uint Pay;
        /// <summary>
        /// The most times this tier can count; shown after the slash in its row.
        /// </summary>
        public uint RewardCout;
        public List<uint> RewardItemIdList = new();
        public List<int> RewardItemNumberList = new();
        public string? Describe;
    }

    /// <summary>The single-pay configuration text.</summary>
    public class SinglePayJsonInfo : ActivityTimeJson
    {
        public string? ImgName;
        public string? Describe;
        public bool Reset;
        public List<uint>? Pay;
        public List<uint>? RewardCout;
        public List<ItemIdListJson>? RewardItemIdList;
        public List<ItemNumberListJson>? RewardItemNumberList;
        public List<string?>? DescribeList;
    }
}
