namespace Client;

/// <summary>The result of entering a red envelope's grab screen.</summary>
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
