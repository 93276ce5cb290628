namespace Client;

/// <summary>One chat line to send: text, emoji or voice.</summary>
public sealed class WorldChatSendInfo : ClampedChatLine
{
    public ChatListType chatType;
}
