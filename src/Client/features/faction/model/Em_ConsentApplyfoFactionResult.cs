/*
 * Tells how one application ended; 0 is a named outcome, so a default value reads as
 * PlayeRalreadyHasFaction.
 */
namespace Client;

/// <summary>The result for one applicant.</summary>
public enum Em_ConsentApplyfoFactionResult
{
    PlayeRalreadyHasFaction = 0,
    FactionNumberFillUp = 1,
    ApplyForJoinLoseEfficacy = 2,
    Permission_Denied = 3,
    ConsentSucceed = 4,
    RefuseApplyFor = 5,
}
