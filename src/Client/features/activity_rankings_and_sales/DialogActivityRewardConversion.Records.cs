/*
 * Holds two shapes of the reward-conversion configuration. RewardConversionInfo is the working
 * form, one ConversionInfo per exchange, which the list rows draw and the upload writer walks in
 * dictionary order. RewardConversionJsonInfo is the text form, laid out by column, with one list
 * per property.
 */
namespace Client;

public partial class DialogActivityRewardConversion
{
    /// <summary>Reward-conversion configuration: exchanges by id, in insertion order.</summary>
    public class RewardConversionInfo : ActivityTime
    {
        public string? Describe;
        public string? ImgName;
        public OrderedDictionary<uint, ConversionInfo> DicConversionInfo = new();
    }

    /// <summary>
    /// Item ids and counts are parallel lists matched by index. The upload sends Id from this
    /// object and not the dictionary key, so the two must agree. A zero VipRestriction or
    /// LevelRestriction makes the row show no such requirement.
    /// </summary>
    public class ConversionInfo
    {
        public uint Id;
        public uint ConversionMax;
        public uint LevelRestriction;
        public uint VipRestriction;
        public List<uint> ConsumeItemIdList = new();
        public List<int> ConsumeItemNumberList = new();
        public List<uint> RewardItemIdList = new();
        public List<int> RewardItemNumberList = new();
    }

    /// <summary>
    /// Each list is nullable, so code reading this form must allow for a missing column.
    /// </summary>
    public class RewardConversionJsonInfo : ActivityTimeJson
    {
        public string? Describe;
        public string? ImgName;
        public List<uint>? Id;
        public List<uint>? ConversionMax;
        public List<uint>? LevelRestriction;
        public List<uint>? VipRestriction;
        public List<ConsumeItemIdListJsonInfo>? ConsumeItemIdList;
        public List<ConsumeItemNumberListJsonInfo>? ConsumeItemNumberList;
        public List<RewardItemIdListJsonInfo>? RewardItemIdList;
        public List<RewardItemNumberListJsonInfo>? RewardItemNumberList;
    }

    /// <summary>One conversion's consumed item ids.</summary>
    public class ConsumeItemIdListJsonInfo : ItemIdListJson
    {
    }

    /// <summary>One conversion's consumed item counts.</summary>
    public class ConsumeItemNumberListJsonInfo : ItemNumberListJson
    {
    }

    /// <summary>One conversion's reward item ids.</summary>
    public class RewardItemIdListJsonInfo : ItemIdListJson
    {
    }

    /// <summary>One conversion's reward item counts.</summary>
    public class RewardItemNumberListJsonInfo : ItemNumberListJson
    {
    }
}
