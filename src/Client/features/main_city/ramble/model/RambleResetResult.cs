namespace Client;

/// <summary>The answer to a stroll reset.</summary>
[FeatureFace]
public enum RambleResetResult : byte
{
    None = 0,
    Succeed = 1,
    VipInsufficient = 2,
    IngotInsufficient = 3,
}
