namespace Client;

/// <summary>Whether an appointment list refresh could be paid.</summary>
[FeatureFace]
public enum RefreshCostResult
{
    FAIL = 0,
    SUCCESS = 1,
}
