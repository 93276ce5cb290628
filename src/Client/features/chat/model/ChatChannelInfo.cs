namespace Client;

/// <summary>One line of the main screen's chat strip.</summary>
public sealed class ChatChannelInfo
{
    public ChatListType type;
    public string playerName = string.Empty;
    public bool isvoice;
    public bool isEmoji;
    public string content = string.Empty;
    public string pushContent = string.Empty;
}
