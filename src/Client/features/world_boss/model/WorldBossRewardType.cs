namespace Client;

/// <summary>What a world-boss reward row pays for.</summary>
public enum WorldBossRewardType
{
    None = 0,
    Individual = 1,
    Faction = 2,
    Kill = 3,
}
