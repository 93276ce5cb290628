/*
 * Tells KneadFace listeners the outcome; OnGongdouKneadFace forwards it without looking at it.
 */
namespace Client;

/// <summary>The duel request's result.</summary>
public enum GongdouKneadFaceErrorState : byte
{
    None = 0,
    Succ = 1,
    CountLimit = 2,
    GradeLow = 3,
    TargetGradeLow = 4,
    LevelLow = 5,
    TargetGradeHigh = 6,
    Other = 10,
}
