/*
 * Reaches listeners as the ONSUMMONED payload, after OnSummoneOther stores the target's name.
 */
namespace Client;

/// <summary>The summons' result.</summary>
public enum SummonErrorState : byte
{
    Null = 0,
    Successed = 1,
    CountError = 2,
    targetGradeLow = 3,
    targetGradeHigh = 4,
    targetOffline = 5,
    OwnGradeLow = 6,
    OwnGradeHigh = 7,
    Other = 8,
}
