/*
 * Each value tags one frame animation: an entrance item and an animation record both carry such a
 * tag, and None, being zero, is what either field holds until something sets it.
 */
namespace Client;

/// <summary>The frame animations of the main screen's entrances and tip buttons.</summary>
public enum MainFrameAnimationType
{
    None = 0,
    Schedule = 1,
    PreferentialGifts = 2,
    Preference = 3,
    Fund = 4,
    SevenDays = 5,
    SignIn = 6,
    FirstCharge = 7,
    ThreeTarget = 8,
    TimeLimitActivity = 9,
    WeekMonthCard = 10,
    Date = 11,
    GrowFlower = 12,
    ReceiveFlower = 13,
    GrowVegetable = 14,
    ReceiveVegetable = 15,
    CourtCat = 16,
    FunctionPreviewFaBar = 17,
    FunctionPreviewButterfly = 18,
    FunctionPreviewStarLightPoint = 19,
    TaskPreviewFaBar = 20,
    TaskPreviewButterfly = 21,
    TaskPreviewStarLightPoint = 22,
}
