namespace Client;

/// <summary>What a chat line carries: a text, an emoji or a voice clip.</summary>
public abstract class ChatLineBody
{
    public bool isVoice;
    public bool isEmoji;
    public string content = string.Empty;
    public string voiceId = string.Empty;
    public uint voiceLength;
    public uint emojiId;
}
