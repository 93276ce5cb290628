namespace Client;

/// <summary>The result of the player's own friend application.</summary>
public enum ApplyForState : byte
{
    None = 0,
    Sucessed = 1,
    playerIdZero = 2,
    PlayerNotExsit = 3,
    AlreadyInOtherApplyList = 4,
    AlreadyInFriendList = 5,
    AppliedRecently = 6,
    FriendFull = 7,
    Other = 10,
}
