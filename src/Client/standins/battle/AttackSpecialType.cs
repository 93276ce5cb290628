namespace Client;

/// <summary>What a display shows over a hit that did no damage.</summary>
public enum AttackSpecialType
{
    None = 0,
    Miss = 1,
}
