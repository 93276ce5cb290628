namespace Client;

public partial class DialogActivityCombatPowerRank
{
    /// <summary>Combat-power ranking configuration: one reward tier per rank tier, in order.</summary>
    public class CombatPowerRankInfo : RankConfigInfo<CombatPowerRankRewardInfo>
    {
    }

    public class CombatPowerRankRewardInfo : RankRewardTierInfo<int>
    {
    }

    public class CombatPowerRankJsonInfo : RankConfigJsonInfo<RewardItemIdListJsonInfo, RewardItemNumberListJsonInfo>
    {
    }

    /// <summary>One tier's item ids in the configuration text.</summary>
    public class RewardItemIdListJsonInfo : ItemIdListJson
    {
    }

    /// <summary>One tier's item counts in the configuration text.</summary>
    public class RewardItemNumberListJsonInfo : ItemNumberListJson
    {
    }
}
