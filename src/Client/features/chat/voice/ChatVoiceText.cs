using System.Numerics;

namespace Client;

/// <summary>The converted text under a chat row's voice bubble: its background sized to the text, 20 wider and 30 taller.</summary>
public static class ChatVoiceText
{
    /// <summary>Shows <paramref name="text"/> (escaped) in <paramref name="bg"/>; the background's new size, or none without the controls.</summary>
    public static Vector2? Show(Image? bg, Text? label, string text)
    {
        if (bg == null || label == null) return null;
        bg.GameObject.SetActive(true);
        label.Content = ZRHyperLinkText.Escape(text);
        var size = new Vector2(label.Transform.Rect.width + 20, label.PreferredHeight + 30);
        bg.Transform.SizeDelta = size;
        return size;
    }

    /// <summary>Shows a line's converted text again and keeps it on the line.</summary>
    public static void ShowConverted(VoiceTextChatLine line, Image? bg, Text? label, string text)
    {
        line.isShowedText = true;
        line.voiceText = text;
        if (Show(bg, label, text) is { } size) line.voiceFrameSize = size;
    }

    /// <summary>Keeps the outcome of a speech-to-text request on its line, showing the text when it came.</summary>
    public static void Converted(VoiceTextChatLine line, Image? bg, Text? label, string result, bool succeeded)
    {
        if (succeeded) ShowConverted(line, bg, label, result);
        else
        {
            line.voiceText = string.Empty;
            line.isShowedText = false;
        }
        line.isTranslated = true;
        line.isTranslateSucc = succeeded;
    }

    /// <summary>The background's height (0 before a voice line chose one).</summary>
    public static float Height(Image? bg) => bg == null ? 0 : bg.Transform.SizeDelta.Y;
}
