namespace Client;

/// <summary>The result of a room creation.</summary>
public enum CreatingState : byte
{
    None = 0,
    Successed = 1,
    UNeedMoreMoney = 2,
    NameRepeated = 3,
    NameIllegal = 4,
    PasswordIllegal = 5,
    Other = 10,
}

/// <summary>The result of entering a room.</summary>
public enum EntranceRoomState : byte
{
    None = 0,
    Successed = 1,
    RoomFull = 2,
    LevelLow = 3,
    RoomNotExist = 4,
    PasswordError = 5,
    AlreadyIn = 6,
    RoomClosed = 7,
    RoomClosedSoon = 8,
    Other = 10,
}

/// <summary>The result of a room search.</summary>
public enum SearchState : byte
{
    None = 0,
    One = 1,
    More = 2,
    Other = 10,
}

/// <summary>What an invited player's client answers about itself.</summary>
public enum InvitedBusyState : byte
{
    None = 0,
    Free = 1,
    Battle = 2,
    ChatRoomVisible = 3,
    Guiding = 4,
    NotFriend = 5,
    NotDialogMain = 6,
    Other = 10,
}
