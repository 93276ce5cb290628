/*
 * Names a treasure draw's outcomes by explicit number; 8 and 9 have no name.
 */
namespace Client;

/// <summary>A treasure draw's result.</summary>
[FeatureFace]
public enum TreasureHuntingState
{
    None = 0,
    Succ = 1,
    ProsLimit = 2,
    MoneyRequest = 3,
    OutOfActivityTime = 4,
    ActivityNotExist = 5,
    CountLimit = 6,
    DayCountLimit = 7,
    Other = 10,
}
