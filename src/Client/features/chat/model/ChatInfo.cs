namespace Client;

/// <summary>One push line as the chat screen hands it to a push row; only <see cref="pushContent"/> is used.</summary>
public sealed class ChatInfo
{
    public ulong PersonOnlyId;
    public string ChatContentOnlyId = string.Empty;
    public uint HeadFrame;
    public uint HeadImage;
    public string NameText = string.Empty;
    public uint OfficialPosition;
    public string chatStr = string.Empty;
    public uint VipLevel;
    public uint ChatFrame;
    public uint Title;
    public string pushContent = string.Empty;
    public uint BubbleId;
    public bool IsEmoji;
    public uint EmojiId;
    public ChatListType type;
}
