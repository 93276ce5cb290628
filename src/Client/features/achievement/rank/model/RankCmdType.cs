namespace Client;

/// <summary>The change codes of the ranking data.</summary>
[FeatureFace]
public enum RankCmdType
{
    /// <summary>The own places were replaced; no payload.</summary>
    GETOWNRANK = 0,
    /// <summary>A board list was stored; the board id.</summary>
    UPDATERANKSUCCESS = 1,
    /// <summary>A board list was refused; its code (one byte).</summary>
    UPDATERANKDEFEAT = 2,
    UPDATEARENAROLELIST = 3,
    RefreshRankList = 4,
    /// <summary>A version match other than changed; its code (one byte).</summary>
    NotMatchRank = 5,
    CheckArenaChallenge = 6,
    CheckArenaIsChallenge = 7,
}
