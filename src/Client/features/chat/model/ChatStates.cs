namespace Client;

/// <summary>The result of a world-channel line.</summary>
public enum WorldChatErrState
{
    None = 0,
    Succ = 1,
    LevelLow = 2,
    MoneyRequest = 3,
    NotColdDown = 4,
    ShutedUp = 5,
    Other = 10,
}

/// <summary>The result of a faction-channel line.</summary>
public enum FactionChatErrState
{
    None = 0,
    Succ = 1,
    LevelLow = 2,
    MoneyRequest = 3,
    NotColdDown = 4,
    ShutedUp = 5,
    NoFaction = 6,
    Other = 10,
}

/// <summary>Why the player may not chat.</summary>
public enum ShutupType
{
    HaremFithtShutup = 1,
    SystemProhibit = 2,
}
