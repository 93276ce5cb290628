namespace Client;

/// <summary>The answers to a board list.</summary>
public enum UpdateRankListReturnCode : byte
{
    VALID = 1,
    TABLENAMEINVALID = 2,
    SORTNAMEINVALID = 3,
}
