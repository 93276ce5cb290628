namespace Client;

/// <summary>What a display shows over a hit that did no damage, or a buff's figure.</summary>
public enum AttackSpecialType
{
    None = 0,
    Miss = 1,
    PhysicalDefenseDrop = 4,
    SpeedRise = 6,
    CriticalRateRise = 7,
    MagicDefenseRise = 8,
    PhysicalDefenseRise = 9,
    Rebound = 11,
    Resist = 13,
}
