namespace Client;

/// <summary>How much of a friend a single refresh carries.</summary>
public enum RefreshFriendType : byte
{
    Common = 1,
    All = 2,
}
