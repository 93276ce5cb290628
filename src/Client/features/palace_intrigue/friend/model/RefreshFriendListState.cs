namespace Client;

/// <summary>The friend list answer's state.</summary>
[FeatureFace("needed by the garden")]
public enum RefreshFriendListState : byte
{
    None = 0,
    Successed = 1,
    FriendListEmpty = 2,
    Other = 10,
}
