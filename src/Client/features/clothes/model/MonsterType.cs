namespace Client;

/// <summary>The kind of a role row.</summary>
[FeatureFace]
public enum MonsterType
{
    PROTAGONIST = 1,
    CARD = 3,
    WORLD_BOSS = 4,
    FACTION_BOSS = 5,
}

/// <summary>How a role's level is set.</summary>
[FeatureFace]
public enum MonsterLevelType
{
    FASTENED = 1,
    RANDOM = 2,
}

/// <summary>A physical or magic attacker.</summary>
[FeatureFace]
public enum MonsterAttackType
{
    MAGIC_ATTACK = 0,
    ATTACK = 1,
}
