namespace Client;

/// <summary>The kind of a battle, as the battle messages carry it.</summary>
[FeatureFace]
public enum BattleType
{
    None = 0,
    Pve = 1,
    EliteLevel = 2,
    DungeonsLevel = 3,
    Biography = 4,
    WorldBoss = 5,
    Faction = 6,
    Pvp = 101,
}
