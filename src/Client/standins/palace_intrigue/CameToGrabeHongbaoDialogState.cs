namespace Client;

/// <summary>Stand-in of the red-envelope grab's result until the intrigue feature lands.</summary>
[FeatureFace]
public enum CameToGrabeHongbaoDialogState
{
    Null = 0,
    Succ = 1,
    BeEmpty = 2,
    TimeOut = 3,
    LevelLow = 4,
    GradeLow = 5,
    Other = 10,
}
