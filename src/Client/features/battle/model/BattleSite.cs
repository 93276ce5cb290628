namespace Client;

/// <summary>The side of the field of a battle.</summary>
public enum BattleSite
{
    None = 0,
    HomeCourt = 1,
    AwayCourt = 2,
}
