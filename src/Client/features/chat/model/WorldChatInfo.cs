namespace Client;

/// <summary>One chat line as received, with the view state its row keeps.</summary>
public sealed class WorldChatInfo : VoiceTextChatLine
{
    public string sendPlayerId = string.Empty;
    public string sendPlayerName = string.Empty;
    public string msgOnlyId = string.Empty;
    public ChatListType chatType;
    public uint headFrame;
    public uint headImage;
    public uint officialIconId;
    public uint vipLevel;
    public uint chatFrame;
    public uint title;
    public string pushContent = string.Empty;
    public long sendTime;
    public bool self;
}
