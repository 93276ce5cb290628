namespace Client;

/// <summary>The result of the player's own grab.</summary>
public enum GrabeHongbaoErrorState : byte
{
    Null = 0,
    Succ = 1,
    BeGrabed = 2,
    AlreadyGrabedThis = 3,
    GrabeCountLimit = 4,
    LevelLow = 5,
    GradeLow = 6,
    Other = 10,
}
