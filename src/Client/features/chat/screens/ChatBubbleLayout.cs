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
    /// The sizes of one row class: the wrapping width (≥ 400), the short frame (&lt; 50), what a middle text adds to
    /// its width beyond the offset (ordinary and wide bubble), and the spaces a short text gets.
    /// </summary>
    public sealed record BubbleSizes(float Wrap, float WideWrap, float Short, float WideShort, float Extra, float WideExtra, Func<float, string> Spaces);

    /// <summary>The chat screen's lines: 489/504, 130/150, W + offset (+20 wide), three, two or one space.</summary>
    public static readonly BubbleSizes ChatLine = new(489, 504, 130, 150, 0, 20, static w =>
    {
        int pad = (int)(32 - w / 2);
        return pad >= 24 ? "   " : pad >= 16 ? "  " : " ";
    });

    /// <summary>The private chat's messages: 490/505, 135/155, W + offset + 13 (+28 wide), two spaces up to W 16, else one.</summary>
    public static readonly BubbleSizes PrivateLine = new(490, 505, 135, 155, 13, 28, static w => (int)(32 - w / 2) >= 24 ? "  " : " ");

    /// <summary>A text of width <paramref name="w"/>: whether it wraps, the frame's width and the spaces it is padded with.</summary>
    public static (bool Wraps, float Width, string Spaces) FrameWidth(BubbleSizes sizes, float w, uint bubbleId, float widthOffset)
    {
        bool wide = bubbleId == WideBubble;
        if (w >= 400) return (true, wide ? sizes.WideWrap : sizes.Wrap, "");
        if (w < 50) return (false, wide ? sizes.WideShort : sizes.Short, sizes.Spaces(w));
        return (false, w + widthOffset + (wide ? sizes.WideExtra : sizes.Extra), "");
    }

    /// <summary>Sizes a chat-screen bubble (<see cref="ChatLine"/>).</summary>
    public static float SetChatFrameSize(string text, RectTransform frame, InlineText content, uint bubbleId, bool selfMsg, float widthOffset, float heightOffset,
        float wrapWidth, float wideWrapWidth) =>
        SetChatFrameSize(ChatLine with { Wrap = wrapWidth, WideWrap = wideWrapWidth }, text, frame, content, bubbleId, selfMsg, widthOffset, heightOffset);

    /// <summary>
    /// Sizes a text bubble from the text's width W: a wrapping text takes the wrap width and its height + the
    /// offset; a short one is padded (the own message after, the contact's before) and, like a middle one, gets its
    /// height + the offset + 20. An own message's text is aligned left when wrapping, right otherwise. Returns the frame's height.
    /// </summary>
    public static float SetChatFrameSize(BubbleSizes sizes, string text, RectTransform frame, InlineText content, uint bubbleId, bool selfMsg, float widthOffset,
        float heightOffset)
    {
        content.text = text;
        var (wraps, width, spaces) = FrameWidth(sizes, content.preferredWidth, bubbleId, widthOffset);
        float height;
        if (wraps)
        {
            content.Transform.SizeDelta = new Vector2(width - widthOffset, content.Transform.SizeDelta.Y);
            content.TextElement.HorizontalOverflow = HorizontalWrapMode.Wrap;
            height = content.TextElement.GetPreferredHeight(width - widthOffset) + heightOffset;
            frame.SizeDelta = new Vector2(width, height);
            if (selfMsg) content.alignment = TextAnchor.MiddleLeft;
            return height;
        }
        if (spaces.Length > 0) content.text = selfMsg ? text + spaces : spaces + text;
        height = content.preferredHeight + heightOffset + 20;
        frame.SizeDelta = new Vector2(width, height);
        if (selfMsg) content.alignment = TextAnchor.MiddleRight;
        return height;
    }

    /// <summary>The text colour of the bubble's first table row (black when none, or when its colour does not parse).</summary>
    public static void SetTextColor(InlineText content, uint bubbleId) =>
        content.color = Color.TryParseHtml(BubbleDataTableManager.Instance.GetBubbleTextColor(bubbleId), out var c) ? c : Color.Black;

    /// <summary>The private chat's rule: the colour of the last table row with that resource; none (or one that does not parse) leaves it.</summary>
    public static void SetTextColorLastRow(InlineText content, uint bubbleId)
    {
        foreach (var row in BubbleDataTableManager.Instance.ObjectsSet.Values)
            if (row.resourceName == bubbleId && Color.TryParseHtml(row.bubbleContentTextColor, out var c)) content.color = c;
    }
}
