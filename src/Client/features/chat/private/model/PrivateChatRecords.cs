namespace Client;

/// <summary>One received private message as the messages deliver it; <see cref="playerId"/> is the peer, also for the player's own echo.</summary>
public sealed class PrivateChatInfo : ClampedChatLine
{
    public string playerId = string.Empty;
    public string playerName = string.Empty;
    public string contentOnlyId = string.Empty;
    public bool isMySend;
    public uint headImage;
    public uint headFrame;
    public uint chatFrame;
    public uint vipLevel;
    public uint level;
    /// <summary>No message carries it: 0 for every received message.</summary>
    public uint region;
    public long sendTime;
    public bool isRead;
}

/// <summary>One message of a conversation in memory, with the voice-to-text state the history file does not keep.</summary>
public sealed class PrivateChatContent : VoiceTextChatLine
{
    public string playerId = string.Empty;
    public string playerName = string.Empty;
    public uint headImage;
    public uint headFrame;
    public uint chatFrame;
    public bool isRead;
    public string contentOnlyId = string.Empty;
    public bool isMySend;
    public long sendTime;
}

/// <summary>One contact of the private chat.</summary>
public sealed class PrivateHead
{
    public string onlyId = string.Empty;
    public string playerName = string.Empty;
    public uint headImage;
    public uint headFrame;
    public uint vipLevel;
    public uint level;
    public bool isOnLine;
    public uint region;
    /// <summary>The conversation has nothing unread.</summary>
    public bool isRead;
}

/// <summary>An outgoing private message.</summary>
public sealed class PrivateChatSendInfo : ClampedChatLine
{
    public string targetId = string.Empty;
}

/// <summary>One peer's block of the offline messages.</summary>
public sealed class PrivateChatSaveData
{
    public string playerId = string.Empty;
    public string playerName = string.Empty;
    public uint headImage;
    public uint headFrame;
    public uint chatFrame;
    public uint vipLevel;
    public uint level;
    public uint region;
    public bool isRead;
    public List<PrivateChatContent> chatContentList = new();
}

/// <summary>The state of the all-contacts answer.</summary>
public enum RefreshPrivateChatHeadState : byte
{
    None = 0,
    Successed = 1,
    ListEmpty = 2,
    TimeOut = 3,
    Other = 10,
}
