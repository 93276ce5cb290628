namespace Client;

/// <summary>Whether an appointment list refresh could be paid.</summary>
public enum RefreshCostResult
{
    FAIL = 0,
    SUCCESS = 1,
}
