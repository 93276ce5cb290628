namespace Client;

/// <summary>The activity data's change codes that the world boss raises.</summary>
[FeatureFace]
public enum DialogActivityDataType
{
    HEARTEN = 3,
    UPDATE_WORLD_BOSS = 4,
    HURT_WORLD_BOSS = 5,
    REVIVE_WORLD_BOSS = 6,
    RANKING_LIST = 7,
    ENTRY_WORLD_BOSS = 8,
    WORLDBOSSCOUNTDOWNSTART = 21,
    WORLDBOSSSTART = 22,
    WORLDBOSSEND = 23,
    ATTACK_WORLD_BOSS = 37,
}
