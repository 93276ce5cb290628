namespace Client;

/// <summary>The ways the client itself ends a combat.</summary>
public enum emCombatManualOperation
{
    SKIP = 0,
    ROUNDFULL = 1,
    GUIDE = 2,
}
