namespace Client;

/// <summary>The result of a fishing, cooking or feeding request.</summary>
[FeatureFace]
public enum ResultType : byte
{
    SUCCEED = 0,
    FAILURE = 1,
    FAILFORFULL = 2,
}
