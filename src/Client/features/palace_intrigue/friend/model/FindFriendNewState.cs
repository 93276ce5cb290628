namespace Client;

/// <summary>The result of a search by name.</summary>
[FeatureFace]
public enum FindFriendNewState : byte
{
    None = 0,
    SuccessFinded = 1,
    FindSelf = 2,
    TargetNotExsits = 3,
    FindTimeOut = 4,
    BeMyFriend = 5,
    Other = 10,
}
