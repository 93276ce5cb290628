namespace Client;

/// <summary>The dungeon reset's result.</summary>
public enum ResetResultType
{
    SUCCEED = 0,
    AUTHORITYNOTENOUGH = 1,
    FACTIONEXPNOTENOUGH = 2,
}
