namespace Client;

public partial class DialogActivityConsumeRank
{
    /// <summary>Consumption ranking configuration: one reward tier per rank tier, in order.</summary>
    public class ConsumeRankInfo : RankConfigInfo<ConsumeRankRewardInfo>
    {
    }

    public class ConsumeRankRewardInfo : RankRewardTierInfo<uint>
    {
    }

    public class ActivityConsumeRankInfo : RankConfigJsonInfo<ConsumeRankRewardIDInfo, ConsumeRankRewardNumInfo>
    {
    }

    /// <summary>One tier's item ids in the configuration text.</summary>
    public class ConsumeRankRewardIDInfo : ItemIdListJson
    {
    }

    /// <summary>One tier's item counts in the configuration text.</summary>
    public class ConsumeRankRewardNumInfo : ItemNumberUListJson
    {
    }
}
