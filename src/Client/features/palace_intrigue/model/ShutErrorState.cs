/*
 * Decides in DialogForbiddenWords.OnShutupTarget between the result picture, a tip and no
 * reaction.
 */
namespace Client;

/// <summary>The silencing's result.</summary>
public enum ShutErrorState : byte
{
    None = 0,
    Succ = 1,
    Already = 2,
    LevelLow = 3,
    GradeLow = 4,
    TargetLevelLow = 5,
    TargetGradeLow = 6,
    TargetGradeHigh = 7,
    CountLimit = 8,
    Failed = 9,
    Other = 10,
}
