using System.Numerics;

namespace Client;

/// <summary>A received chat line with the voice-to-text state its row shows.</summary>
public abstract class VoiceTextChatLine : ClampedChatLine
{
    public string voiceText = string.Empty;
    public bool isShowedText;
    public bool isTranslated;
    public bool isTranslateSucc;
    public Vector2 voiceFrameSize;
}
