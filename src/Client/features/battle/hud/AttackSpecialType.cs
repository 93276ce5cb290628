namespace Client;

/// <summary>The special states a display shows as ribbons (the number names the ribbon sprite).</summary>
public enum AttackSpecialType
{
    None = 0,
    Miss = 1,
    Crit = 2,
    SpeedDrop = 3,
    PhysicalDefenseDrop = 4,
    MagicDefenseDrop = 5,
    SpeedRise = 6,
    CriticalRateRise = 7,
    MagicDefenseRise = 8,
    PhysicalDefenseRise = 9,
    Rebound = 11,
    CriticalDamageRise = 12,
    Resist = 13,
    Vampire = 14,
    Call = 15,
}
