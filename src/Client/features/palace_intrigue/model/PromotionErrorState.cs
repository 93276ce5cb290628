/*
 * Reaches listeners as the ONPROMOTION payload, after OnTiba has stored the target.
 */
namespace Client;

/// <summary>The promotion's result.</summary>
public enum PromotionErrorState : byte
{
    Null = 0,
    Succ = 1,
    CountError = 2,
    OfficialGradeLow = 3,
    OfficialGradeHigh = 4,
    OwnGradeLow = 5,
    OwnGradeHigh = 6,
    Other = 7,
}
