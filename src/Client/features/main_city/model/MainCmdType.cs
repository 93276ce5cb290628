namespace Client;

/// <summary>The change kinds of <see cref="DialogMainData"/>.</summary>
public enum MainCmdType
{
    MainThreeDProtagonistModelLoadComplete = 0,
    UpdatePush = 1,
    UpdateSingleMainRedDot = 2,
    UpdateAllMainRedDot = 3,
    UpdateTip = 4,
    UpdateHuangLi = 5,
    SystemTaskGuide = 6,
}
