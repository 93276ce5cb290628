/*
 * Chooses between pop-up, tip and no reaction in OnGreeting.
 */
namespace Client;

/// <summary>The greeting's result.</summary>
public enum GreetingState : byte
{
    None = 0,
    Succ = 1,
    CountError = 2,
    OwnGradeLow = 3,
    TargetGradeOut = 4,
    OwnLevelLow = 5,
    Other = 10,
}
