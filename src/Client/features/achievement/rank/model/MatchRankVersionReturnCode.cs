namespace Client;

/// <summary>The answers to a version match.</summary>
public enum MatchRankVersionReturnCode : byte
{
    DIFFERENT = 1,
    SAME = 2,
    TABLENAMEINVALID = 3,
    SORTNAMEINVALID = 4,
    RANKEMPTY = 5,
}
