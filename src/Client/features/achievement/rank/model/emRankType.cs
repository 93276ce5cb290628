namespace Client;

/// <summary>What a board ranks: players or factions.</summary>
public enum emRankType
{
    NONE = 0,
    ROLE = 1,
    FACTION = 2,
    END = 3,
}
