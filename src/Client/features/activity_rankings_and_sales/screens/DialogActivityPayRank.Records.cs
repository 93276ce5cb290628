namespace Client;

public partial class DialogActivityPayRank
{
    /// <summary>Pay ranking configuration: one reward tier per rank tier, in order.</summary>
    public class PayRankInfo : RankConfigInfo<PayRankRewardInfo>
    {
    }

    public class PayRankRewardInfo : RankRewardTierInfo<uint>
    {
    }

    public class ActivityPayRankInfo : RankConfigJsonInfo<PayRankRewardIDInfo, PayRankRewardNumInfo>
    {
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
