/*
 * Holds the continuous-pay configuration in two shapes: the nullable lists that the activity's
 * text is read into, and the per-day reward records that the panel looks up by day.
 */
namespace Client;

public partial class DialogActivityContinuousPay
{
    /// <summary>Continuous-pay configuration: reward tiers by day, in insertion order.</summary>
    public class ContinuousPayInfo : ActivityTime
    {
        public string? ImgName;
        public OrderedDictionary<uint, ContinuousPayRewardInfo> DicContinuousPayRewardInfo = new();
    }

    public class ContinuousPayRewardInfo
    {
        public uint Day;
        public uint NeedPay;
        public List<uint> RewardItemIdList = new();
        /// <summary>
        /// Paired by index with RewardItemIdList; the panel shows 0 for an item that has no number
        /// here.
        /// </summary>
        public List<int> RewardItemNumberList = new();
    }

    public class ContinuousPayJsonInfo : ActivityTimeJson
    {
        public string? ImgName;
        public List<uint>? Day;
        public List<uint>? NeedPay;
        public List<ItemIdListJson>? RewardItemIdList;
        public List<ItemNumberListJson>? RewardItemNumberList;
    }
}
