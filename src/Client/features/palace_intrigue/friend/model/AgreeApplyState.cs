namespace Client;

/// <summary>The result of agreeing to an application.</summary>
[FeatureFace]
public enum AgreeApplyState : byte
{
    None = 0,
    Successed = 1,
    AlreadyFriend = 2,
    PlayerNotExsit = 3,
    FriendFull = 4,
    OtherFriendFull = 5,
    Other = 10,
}
