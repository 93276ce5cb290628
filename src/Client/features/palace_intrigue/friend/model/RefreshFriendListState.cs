namespace Client;

/// <summary>The friend list answer's state.</summary>
public enum RefreshFriendListState : byte
{
    None = 0,
    Successed = 1,
    FriendListEmpty = 2,
    Other = 10,
}
