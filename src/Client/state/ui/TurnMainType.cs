namespace Client;

/// <summary>Where the player returns to after a battle or another screen.</summary>
public enum TurnMainType
{
    None = 0,
    Level = 1,
    TaskLevel = 2,
    Biography = 3,
    Main = 4,
    CourtArena = 5,
    StrongArena = 6,
    TaskArena = 7,
    WannaBeStrong = 8,
    WorldBoss = 9,
    Official = 10,
    Navigation = 11,
    FactionCopy = 12,
    MaterialDuplication = 13,
    GuideOne = 14,
    GuideTwo = 15,
}
