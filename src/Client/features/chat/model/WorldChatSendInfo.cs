namespace Client;

/// <summary>One chat line to send: text, emoji or voice.</summary>
public sealed class WorldChatSendInfo
{
    public ChatListType chatType;
    public bool isVoice;
    public bool isEmoji;
    public string content = string.Empty;
    public string voiceId = string.Empty;
    public uint voiceLength;
    public uint emojiId;
    public ChatClampType clamp;
}
