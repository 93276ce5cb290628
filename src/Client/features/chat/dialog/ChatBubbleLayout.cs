using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>The bubble of a chat line: its frame sprite and text colour by bubble id, and its size from the text's width.</summary>
public static class ChatBubbleLayout
{
    public const uint WideBubble = 20000, CatHeadBubble = 20002;
    public const string BubbleFolder = "ResourcesAB/Texture/UI/DialogChatFrame/";

    public static void SetFrameSprite(Image frame, uint bubbleId)
    {
        var sprite = AtlasExtend.GetSprite(BubbleFolder, "DialogChatFrame", bubbleId.ToString(CultureInfo.InvariantCulture));
        if (sprite != null) frame.Sprite = sprite;
    }

    /// <summary>
    /// Sizes a text bubble from the text's width W: W ≥ 400 wraps at <paramref name="wrapWidth"/> (<paramref name="wideWrapWidth"/>
    /// for the wide bubble); W &lt; 50 pads with spaces to a 130 (150) frame; between, W + the offset (+20 wide).
    /// Returns the frame's height.
    /// </summary>
    public static float SetChatFrameSize(string text, RectTransform frame, InlineText content, uint bubbleId, bool selfMsg, float widthOffset, float heightOffset,
        float wrapWidth, float wideWrapWidth)
    {
        content.text = text;
        float w = content.preferredWidth;
        float height;
        if (w >= 400)
        {
            float width = bubbleId == WideBubble ? wideWrapWidth : wrapWidth;
            content.Transform.SizeDelta = new Vector2(width - widthOffset, content.Transform.SizeDelta.Y);
            content.TextElement.HorizontalOverflow = HorizontalWrapMode.Wrap;
            height = content.TextElement.GetPreferredHeight(width - widthOffset) + heightOffset;
            frame.SizeDelta = new Vector2(width, height);
            if (selfMsg) content.alignment = TextAnchor.MiddleLeft;
            return height;
        }
        float frameWidth;
        if (w < 50)
        {
            int pad = (int)(32 - w / 2);
            string spaces = pad >= 24 ? "   " : pad >= 16 ? "  " : " ";
            content.text = selfMsg ? text + spaces : spaces + text;
            frameWidth = bubbleId == WideBubble ? 150 : 130;
        }
        else frameWidth = w + widthOffset + (bubbleId == WideBubble ? 20 : 0);
        height = content.preferredHeight + heightOffset + 20;
        frame.SizeDelta = new Vector2(frameWidth, height);
        if (selfMsg) content.alignment = TextAnchor.MiddleRight;
        return height;
    }

    /// <summary>The text colour of the bubble's first table row (black when none, or when its colour does not parse).</summary>
    public static void SetTextColor(InlineText content, uint bubbleId) =>
        content.color = Color.TryParseHtml(BubbleDataTableManager.Instance.GetBubbleTextColor(bubbleId), out var c) ? c : Color.Black;
}
