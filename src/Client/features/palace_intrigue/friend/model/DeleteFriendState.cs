namespace Client;

/// <summary>The result of ending a friendship.</summary>
[FeatureFace]
public enum DeleteFriendState : byte
{
    None = 0,
    Successed = 1,
    FriendListEmpty = 2,
    FrienNotInList = 3,
    kechiening = 4,
    Other = 10,
}
