using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;

namespace Client;

/// <summary>
/// A text that draws its small-emoji tags ("[#" id "]", ids 1000–1999 with an emoji_data row)
/// as pictures inline, each taking the room of one wide character, so that the measured sizes
/// include them. At most <see cref="MaxTags"/> tags are drawn; the rest, and tags without a row,
/// stay text.
/// </summary>
public sealed partial class InlineText : Component
{
    public const int MaxTags = 16;
    public const string IconPath = "ResourcesAB/Texture/UI/Icon_Emoji/";
    public const string IconAtlas = "Icon_Emoji";
    public const char Slot = '\u3000';

    [GeneratedRegex(@"\[#(\d+)\]")]
    private static partial Regex TagPattern();

    private Text? _text;
    private string _source = string.Empty;
    private readonly List<(int Index, uint Sprite)> _emoji = new();
    private readonly List<Image> _images = new();

    public Text TextElement => _text ??= GameObject.GetOrAddComponent<Text>();

    /// <summary>The text with its tags; setting it draws the tags as pictures.</summary>
    public string text
    {
        get => _source;
        set
        {
            _source = value ?? string.Empty;
            Apply();
        }
    }

    public float preferredWidth => TextElement.PreferredWidth;

    public float preferredHeight => TextElement.PreferredHeight;

    public Color color
    {
        get => TextElement.Color;
        set => TextElement.Color = value;
    }

    public TextAnchor alignment
    {
        get => TextElement.Alignment;
        set => TextElement.Alignment = value;
    }

    /// <summary>The emoji drawn now: where each stands in the shown text and its sprite name.</summary>
    public IReadOnlyList<(int Index, uint Sprite)> Emoji => _emoji;

    /// <summary>The shown text: each drawn tag becomes one wide space.</summary>
    public string Display(string source)
    {
        _emoji.Clear();
        var sb = new StringBuilder(source.Length);
        int at = 0;
        foreach (Match m in TagPattern().Matches(source))
        {
            if (_emoji.Count >= MaxTags) break;
            if (!uint.TryParse(m.Groups[1].ValueSpan, out uint id) || id < EmojiDataTableManager.SmallFirst || id > EmojiDataTableManager.SmallLast
                || !EmojiDataTableManager.Instance.TryGetValue(id, out var row)) continue;
            sb.Append(source, at, m.Index - at);
            _emoji.Add((RichText.Strip(sb.ToString()).Length, row.resourceName));
            sb.Append(Slot);
            at = m.Index + m.Length;
        }
        sb.Append(source, at, source.Length - at);
        return sb.ToString();
    }

    private void Apply()
    {
        TextElement.Content = Display(_source);
        PlaceEmoji();
    }

    /// <summary>Puts a picture over each wide space of a drawn tag.</summary>
    public void PlaceEmoji()
    {
        var layout = TextElement.Layout;
        float size = Math.Max(1, layout.LineHeight);
        for (int i = 0; i < _emoji.Count; i++)
        {
            Image image;
            if (i < _images.Count && !_images[i].IsDestroyed) image = _images[i];
            else
            {
                var go = new GameObject("Emoji" + i, Transform) { Layer = GameObject.Layer };
                image = go.AddComponent<Image>();
                image.RaycastTarget = false;
                if (i < _images.Count) _images[i] = image; else _images.Add(image);
            }
            var (index, sprite) = _emoji[i];
            ImageExtend.SetRes(image, IconPath, IconAtlas, sprite.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (image.Sprite == null) image.Color = new Color(1f, 0.8f, 0.3f, 1f);
            image.GameObject.SetActive(true);
            image.Transform.AnchorMin = image.Transform.AnchorMax = new Vector2(0, 1);
            image.Transform.SizeDelta = new Vector2(size, size);
            image.Transform.AnchoredPosition = SlotPosition(layout, index);
        }
        for (int i = _emoji.Count; i < _images.Count; i++)
            if (!_images[i].IsDestroyed) _images[i].GameObject.SetActive(false);
    }

    private Vector2 SlotPosition(TextLayout layout, int index)
    {
        var rect = Transform.Rect;
        foreach (var run in layout.Runs)
        {
            if (index < run.Start || index >= run.Start + run.Length || run.Length == 0) continue;
            float w = run.Width / run.Length;
            var local = new Vector2(run.X + (index - run.Start + 0.5f) * w, run.Top - layout.LineHeight / 2);
            return new Vector2(local.X - rect.x, local.Y - (rect.y + rect.height));
        }
        return Vector2.Zero;
    }
}
