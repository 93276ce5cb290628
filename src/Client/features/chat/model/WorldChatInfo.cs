using System.Numerics;

namespace Client;

/// <summary>One chat line as received, with the view state its row keeps.</summary>
public sealed class WorldChatInfo
{
    public string sendPlayerId = string.Empty;
    public string sendPlayerName = string.Empty;
    public string msgOnlyId = string.Empty;
    public ChatListType chatType;
    public uint headFrame;
    public uint headImage;
    public uint officialIconId;
    public string content = string.Empty;
    public uint vipLevel;
    public uint chatFrame;
    public uint title;
    public string pushContent = string.Empty;
    public bool isVoice;
    public bool isEmoji;
    public uint emojiId;
    public string voiceId = string.Empty;
    public uint voiceLength;
    public long sendTime;
    public ChatClampType clamp;
    public string voiceText = string.Empty;
    public bool isShowedText;
    public bool isTranslated;
    public bool isTranslateSucc;
    public Vector2 voiceFrameSize;
    public bool self;
}
