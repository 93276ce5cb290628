/*
 * Holds private chat lines as plain texts. DialogPrivateChatData.RecordOf turns a message into a
 * ChatRecordInfo and TryContent parses it back, so both must change together when a field or its
 * format does.
 */
namespace Client;

/// <summary>One line of a private conversation's history file: thirteen texts.</summary>
public sealed class ChatRecordInfo
{
    public string PlayerId = string.Empty;
    public string HeadImage = string.Empty;
    public string HeadFrame = string.Empty;
    public string ChatFrame = string.Empty;
    public string IsMySend = string.Empty;
    public string IsVoice = string.Empty;
    public string IsEmoji = string.Empty;
    public string Content = string.Empty;
    public string VoiceId = string.Empty;
    public string VoiceLength = string.Empty;
    public string EmojiId = string.Empty;
    /// <summary>
    /// Parsed as a signed long, while the picture, voice length and emoji numbers must fit a uint
    /// without a sign.
    /// </summary>
    public string SendTime = string.Empty;
    /// <summary>
    /// Holds a name or a number: "RedEnvelope" and "1" both read back as ChatClampType.RedEnvelope.
    /// </summary>
    public string Clamp = string.Empty;

    public ChatRecordInfo() { }

    /// <summary>
    /// The parameters are all strings, so two swapped arguments still compile; keep the order in
    /// step with RecordOf.
    /// </summary>
    public ChatRecordInfo(string playerId, string headImage, string headFrame, string chatFrame, string isMySend, string isVoice,
        string isEmoji, string content, string voiceId, string voiceLength, string emojiId, string sendTime, string clamp)
    {
        PlayerId = playerId; HeadImage = headImage; HeadFrame = headFrame; ChatFrame = chatFrame; IsMySend = isMySend;
        IsVoice = isVoice; IsEmoji = isEmoji; Content = content; VoiceId = voiceId; VoiceLength = voiceLength;
        EmojiId = emojiId; SendTime = sendTime; Clamp = clamp;
    }
}

/// <summary>Seven texts of one private line; no chat operation builds or reads it.</summary>
public sealed class ChatContentInfo
{
    public string FriendId, ChatContent, ChatTime, IsMySend, IsEmoji, EmojiId, BubbleId;

    public ChatContentInfo(string friendId, string chatContent, string chatTime, string isMySend, string isEmoji, string emojiId, string bubbleId)
    {
        FriendId = friendId; ChatContent = chatContent; ChatTime = chatTime; IsMySend = isMySend;
        IsEmoji = isEmoji; EmojiId = emojiId; BubbleId = bubbleId;
    }
}
