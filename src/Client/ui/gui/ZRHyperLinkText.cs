using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;

namespace Client;

/// <summary>
/// Links in the text on its object: the mark-up "&lt;a=target&gt;shown&lt;/a&gt;" shows the shown text
/// in <see cref="hyperlinkColor"/>, and a tap on it calls <see cref="hrefClick"/> with the target.
/// Set the marked-up text through <see cref="text"/> (or the text's own content). Targets are
/// checked before they are handed on: only letters, digits, "_" and "-", at most 64 of them. Text
/// written by players goes through <see cref="Escape"/> first so it cannot bring mark-up of its own.
/// </summary>
public class ZRHyperLinkText : Component, IPointerClickHandler
{
    public const int MaxTargetLength = 64;

    /// <summary>Makes the picture for an emoji name.</summary>
    public delegate Image CreateEmoji(string emojiName);

    [Authored] public Color hyperlinkColor = new(0.2f, 0.55f, 0.95f, 1f);
    [Authored] public bool parseEmoji;
    public CreateEmoji? createEmoji;
    private readonly StringBuilder textBuilder = new();
    private static readonly Regex s_safeTarget = new(@"^[A-Za-z0-9_\-]{1," + MaxTargetLength + "}$", RegexOptions.Compiled);

    /// <summary>Called with a link's target when the link is tapped.</summary>
    public Action<string>? hrefClick;

    public readonly List<HyperLinkInfo> listHyperLink = new();
    public readonly Dictionary<string, FaceInfo> dicFaceInfo = new(StringComparer.Ordinal);
    public readonly List<Image> listImage = new();

    private Text? _text;
    private string _source = string.Empty;
    private string _output = string.Empty;
    private readonly List<(int index, string name)> _emoji = new();

    /// <summary>The text element this component drives.</summary>
    public Text TextElement => _text ??= GameObject.GetOrAddComponent<Text>();

    /// <summary>The marked-up text; setting it shows the links without their mark-up.</summary>
    public string text
    {
        get
        {
            Adopt();
            return _source;
        }
        set
        {
            _source = value ?? string.Empty;
            Apply();
        }
    }

    public override void Awake() => Adopt();

    public override void LateUpdate() => Adopt();

    /// <summary>
    /// The shown text built from the marked-up text: each link's shown text in the link colour, the links listed.
    /// Built again from the same text it makes nothing new: a text without links (and no emoji to find) is
    /// shown as it is, and an output equal to the last one is the last one.
    /// </summary>
    public string GetOutputText()
    {
        _emoji.Clear();
        bool emoji = parseEmoji && dicFaceInfo.Count > 0;
        var source = _source.AsSpan();
        if (!emoji && source.IndexOf("<a=", StringComparison.Ordinal) < 0)
        {
            listHyperLink.Clear();
            return _source;
        }
        textBuilder.Clear();
        int at = 0, links = 0;
        var colorTag = ColorTag();
        for (int from = 0; NextLink(source, from, out int index, out int length, out var target, out var shown); from = at)
        {
            AppendPlain(source[at..index]);
            int start = DisplayLength();
            textBuilder.Append(colorTag).Append("<a=").Append(target).Append('>');
            AppendPlain(shown);
            textBuilder.Append("</a></color>");
            int end = Math.Max(start, DisplayLength() - 1);
            if (links < listHyperLink.Count && target.SequenceEqual(listHyperLink[links].hrefText))
            {
                var kept = listHyperLink[links];
                (kept.startIndex, kept.endIndex) = (start, end);
                kept.listRect.Clear();
            }
            else if (links < listHyperLink.Count) listHyperLink[links] = new HyperLinkInfo(target.ToString(), start, end);
            else listHyperLink.Add(new HyperLinkInfo(target.ToString(), start, end));
            links++;
            at = index + length;
        }
        if (listHyperLink.Count > links) listHyperLink.RemoveRange(links, listHyperLink.Count - links);
        AppendPlain(source[at..]);
        return BuiltText();
    }

    /// <summary>
    /// The next link at or after <paramref name="from"/>: "&lt;a=" target "&gt;" shown "&lt;/a&gt;", the target one or more
    /// characters other than "&gt;" and white space, the shown text up to the first "&lt;/a&gt;" after it.
    /// </summary>
    private static bool NextLink(ReadOnlySpan<char> s, int from, out int index, out int length, out ReadOnlySpan<char> target, out ReadOnlySpan<char> shown)
    {
        while (from < s.Length)
        {
            int a = s[from..].IndexOf("<a=", StringComparison.Ordinal);
            if (a < 0) break;
            a += from;
            int t = a + 3, e = t;
            while (e < s.Length && s[e] != '>' && !char.IsWhiteSpace(s[e])) e++;
            int close = e > t && e < s.Length && s[e] == '>' ? s[(e + 1)..].IndexOf("</a>", StringComparison.Ordinal) : -1;
            if (close >= 0)
            {
                close += e + 1;
                (index, length) = (a, close + 4 - a);
                target = s[t..e];
                shown = s[(e + 1)..close];
                return true;
            }
            from = a + 1;
        }
        (index, length) = (0, 0);
        target = shown = default;
        return false;
    }

    private string _colorTag = string.Empty;
    private Color _colorTagOf;

    /// <summary>The opening colour tag of the link colour (made again only when the colour changes).</summary>
    private string ColorTag()
    {
        if (_colorTag.Length == 0 || _colorTagOf != hyperlinkColor)
        {
            _colorTag = "<color=#" + ColorToUint(hyperlinkColor) + ">";
            _colorTagOf = hyperlinkColor;
        }
        return _colorTag;
    }

    private char[] _built = new char[64];

    /// <summary>The built characters in a kept buffer.</summary>
    private ReadOnlySpan<char> Built()
    {
        if (_built.Length < textBuilder.Length) _built = new char[Math.Max(textBuilder.Length, _built.Length * 2)];
        textBuilder.CopyTo(0, _built, textBuilder.Length);
        return _built.AsSpan(0, textBuilder.Length);
    }

    /// <summary>The built text as a string: the last output again when it has the same characters.</summary>
    private string BuiltText() => Built().SequenceEqual(_output) ? _output : textBuilder.ToString();

    /// <summary>A colour as the eight hexadecimal digits of a colour tag ("RRGGBBAA").</summary>
    public string ColorToUint(Color c)
    {
        static int B(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return string.Create(CultureInfo.InvariantCulture, $"{B(c.r):X2}{B(c.g):X2}{B(c.b):X2}{B(c.a):X2}");
    }

    /// <summary>Player-written text made safe to show here: it can no longer open a tag (links, colours).</summary>
    public static string Escape(string? playerText) => (playerText ?? string.Empty).Replace("<", "\uFF1C");

    /// <summary>Whether a link target may be handed on (letters, digits, "_" and "-", at most 64).</summary>
    public static bool IsSafeTarget(string? target) => target != null && s_safeTarget.IsMatch(target);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData == null) return;
        var world = RectTransformUtility.CanvasToWorld(Transform, eventData.Position);
        var target = TextElement.GetLinkAt(world);
        if (target == null) return;
        if (!IsSafeTarget(target))
        {
            GameDebugLog.LogError("ZRHyperLinkText: link target refused: " + target);
            return;
        }
        hrefClick?.Invoke(target);
    }

    /// <summary>The areas each link covers now, in local units.</summary>
    public void UpdateLinkRects()
    {
        var layout = TextElement.Layout;
        for (int i = 0; i < listHyperLink.Count; i++)
        {
            listHyperLink[i].listRect.Clear();
            if (i < layout.LinkCount) listHyperLink[i].listRect.AddRange(layout.GetLink(i).Rects);
        }
    }

    /// <summary>Places the emoji pictures once the text has been laid out.</summary>
    public void UpdateEmoji()
    {
        if (!parseEmoji || createEmoji == null || _emoji.Count == 0) return;
        StartCoroutine(UpdateEmo());
    }

    public IEnumerator UpdateEmo()
    {
        yield return null;
        var layout = TextElement.Layout;
        for (int i = 0; i < _emoji.Count; i++)
        {
            var (index, name) = _emoji[i];
            Image image;
            if (i < listImage.Count && !listImage[i].IsDestroyed) image = listImage[i];
            else
            {
                image = createEmoji!(name);
                if (i < listImage.Count) listImage[i] = image; else listImage.Add(image);
            }
            image.GameObject.SetActive(true);
            image.Transform.SetParent(Transform, false);
            image.Transform.AnchoredPosition = CharPosition(layout, index);
        }
        for (int i = _emoji.Count; i < listImage.Count; i++)
            if (!listImage[i].IsDestroyed) listImage[i].GameObject.SetActive(false);
    }

    private static Vector2 CharPosition(TextLayout layout, int index)
    {
        foreach (var run in layout.Runs)
        {
            if (index < run.Start || index >= run.Start + run.Length || run.Length == 0) continue;
            float w = run.Width / run.Length;
            return new Vector2(run.X + (index - run.Start + 0.5f) * w, run.Top - layout.LineHeight / 2);
        }
        return Vector2.Zero;
    }

    private void AppendPlain(ReadOnlySpan<char> s)
    {
        if (!parseEmoji || dicFaceInfo.Count == 0)
        {
            textBuilder.Append(s);
            return;
        }
        int i = 0;
        while (i < s.Length)
        {
            string? hit = null;
            foreach (var (name, face) in dicFaceInfo)
            {
                var key = string.IsNullOrEmpty(face.facetext) ? name : face.facetext;
                if (key.Length > 0 && s[i..].StartsWith(key, StringComparison.Ordinal)) { hit = key; break; }
            }
            if (hit == null)
            {
                textBuilder.Append(s[i++]);
                continue;
            }
            _emoji.Add((DisplayLength(), FaceName(hit)));
            textBuilder.Append('\u3000');
            i += hit.Length;
        }
    }

    private string FaceName(string key)
    {
        foreach (var (name, face) in dicFaceInfo)
            if (name == key || face.facetext == key) return string.IsNullOrEmpty(face.faceName) ? name : face.faceName;
        return key;
    }

    private int DisplayLength() => RichText.DisplayLength(Built());

    /// <summary>Takes the text element's content as the marked-up text when someone set it directly.</summary>
    private void Adopt()
    {
        var current = TextElement.Content;
        if (ReferenceEquals(current, _output) || current == _output) return;
        _source = current;
        Apply();
    }

    private void Apply()
    {
        _output = GetOutputText();
        TextElement.Content = _output;
        UpdateEmoji();
    }
}
