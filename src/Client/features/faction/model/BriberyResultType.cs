namespace Client;

/// <summary>The bribery count check.</summary>
public enum BriberyResultType
{
    SUCCEED = 0,
    COUNTNOTENOUGH = 1,
    GOLDNOTENOUGH = 2,
}
