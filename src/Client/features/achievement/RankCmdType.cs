namespace Client;

/// <summary>The change codes of the ranking data.</summary>
[FeatureFace]
public enum RankCmdType
{
    GETOWNRANK = 0,
    UPDATERANKSUCCESS = 1,
    UPDATERANKDEFEAT = 2,
    UPDATEARENAROLELIST = 3,
    RefreshRankList = 4,
    NotMatchRank = 5,
    CheckArenaChallenge = 6,
    CheckArenaIsChallenge = 7,
}
