namespace Client;

/// <summary>The ranking the world-boss screen shows.</summary>
public enum WorldBossRankingListType
{
    INDIVIDUAL = 1,
    FACTION = 2,
}
