namespace Client;

/// <summary>A treasure tier claim's result.</summary>
[FeatureFace]
public enum TreasureGetRewardState
{
    None = 0,
    Succ = 1,
    AlreadyGeted = 2,
    ActivityNotExist = 3,
    TotalCountNotEnough = 4,
    Other = 10,
}
