/*
 * Prayer outcomes start at 1, so a default field names none.
 */
namespace Client;

/// <summary>The prayer's result.</summary>
public enum Em_ToPrayResult
{
    Gold_Insufficient = 1,
    Ingot_Insufficient = 2,
    TodayNum_Insufficient = 3,
    ToPrayWin = 4,
}
