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

    /// <summary>The background's height (0 before a voice line chose one).</summary>
    public static float Height(Image? bg) => bg == null ? 0 : bg.Transform.SizeDelta.Y;
}
