using System.Text;

namespace Engine;

/// <summary>A piece of one line drawn in one colour: characters [Start, Start+Length) of the displayed text.</summary>
public struct TextRun
{
    public int Start, Length;
    /// <summary>Left edge in the text's local space.</summary>
    public float X;
    /// <summary>Top of the line in the text's local space (y up).</summary>
    public float Top;
    public float Width;
    /// <summary>False: drawn in the text's own colour.</summary>
    public bool HasColor;
    public Color Color;
    /// <summary>Index into <see cref="TextLayout.Links"/>, or -1.</summary>
    public int Link;
}

public struct TextLine
{
    public int Start, Length;
    public float X, Top, Width, Height;
    public int FirstRun, RunCount;
}

/// <summary>A link of a text: its target and the rectangles (local space) of its shown characters.</summary>
public sealed class TextLink
{
    public string Target { get; internal set; } = "";
    public List<Rect> Rects { get; } = new();
}

/// <summary>
/// The laid-out text: displayed characters (tags stripped), lines and coloured runs positioned in
/// the text's local space, measured with <see cref="FontMetrics.Current"/>. Drawing uses it as is.
/// </summary>
public sealed class TextLayout
{
    private readonly StringBuilder _display = new();
    private readonly List<TextSpan> _spans;
    private readonly List<string> _linkTargets = new();
    private readonly List<TextRun> _runs;
    private readonly List<TextLine> _lines;
    private readonly List<TextLink> _links = new();
    private int _linkCount;
    private float[] _widths = new float[64];
    // the displayed characters: the text itself when it had no mark-up, else a kept buffer
    private string? _displayString = "";
    private char[] _chars = [];
    private int _charCount;

    public TextLayout() : this(0) { }

    /// <summary>
    /// A layout with room for <paramref name="pieces"/> spans, lines and runs: a text first shown after its screen
    /// opened (a button shown later, a tip's line) is first laid out without growing them.
    /// </summary>
    public TextLayout(int pieces)
    {
        _spans = new(pieces);
        _runs = new(pieces);
        _lines = new(pieces);
    }

    /// <summary>The displayed characters (tags removed).</summary>
    public ReadOnlySpan<char> Display => _displayString != null ? _displayString.AsSpan() : _chars.AsSpan(0, _charCount);

    /// <summary>The displayed characters as a string (made on first asking after a parse from characters).</summary>
    public string DisplayText => _displayString ??= new string(_chars, 0, _charCount);

    /// <summary>Bumped whenever the text is parsed again (its displayed characters may differ).</summary>
    public int TextVersion { get; private set; }
    public IReadOnlyList<TextRun> Runs => _runs;
    public IReadOnlyList<TextLine> Lines => _lines;
    public int LinkCount => _linkCount;
    public TextLink GetLink(int i) => _links[i];
    public Font? Font { get; private set; }
    public int FontSize { get; private set; }
    public float LineHeight { get; private set; }
    /// <summary>Height of all lines (before truncation).</summary>
    public float ContentHeight { get; private set; }
    /// <summary>Width of the widest unwrapped paragraph.</summary>
    public float UnwrappedWidth { get; private set; }
    /// <summary>Widest laid-out line.</summary>
    public float ContentWidth { get; private set; }

    /// <summary>Bumped whenever the text is parsed or laid out again (what was drawn of it may differ).</summary>
    public int Version { get; private set; }

    /// <summary>What the drawing back end keeps for this layout between frames (of its own type; null until drawn).</summary>
    public object? RendererState { get; set; }

    internal void ReleaseRendererState()
    {
        var state = RendererState as IRendererState;
        RendererState = null;
        state?.Release();
    }

    /// <summary>Parses <paramref name="text"/>; <paramref name="whole"/> is the same text as a string, if there is one to keep.</summary>
    internal void Parse(ReadOnlySpan<char> text, bool rich, string? whole)
    {
        Version++;
        TextVersion++;
        if (!rich || text.IndexOf('<') < 0)
        {
            // no mark-up: the text is shown as it is, without copying a string
            _spans.Clear(); _linkTargets.Clear();
            if (text.Length > 0) _spans.Add(new TextSpan { Start = 0, Length = text.Length, Link = -1 });
            if (whole != null) _displayString = whole;
            else Keep(text);
            return;
        }
        RichText.Parse(text, rich, _display, _spans, _linkTargets);
        if (_chars.Length < _display.Length) _chars = new char[Math.Max(_display.Length * 2, 32)];
        _display.CopyTo(0, _chars, _display.Length);
        _charCount = _display.Length;
        _displayString = null;
    }

    private void Keep(ReadOnlySpan<char> text)
    {
        if (_chars.Length < text.Length) _chars = new char[Math.Max(text.Length * 2, 32)];
        text.CopyTo(_chars);
        _charCount = text.Length;
        _displayString = null;
    }

    internal void Layout(IFontMetrics metrics, Font? font, int fontSize, Rect rect, TextAnchor align,
        HorizontalWrapMode hwrap, VerticalWrapMode vwrap, float lineSpacing)
    {
        Version++;
        Font = font; FontSize = fontSize;
        _runs.Clear(); _lines.Clear();
        var s = Display;
        int n = s.Length;
        if (_widths.Length < n) _widths = new float[Math.Max(n, _widths.Length * 2)];
        for (int i = 0; i < n; i++)
        {
            char c = s[i];
            if (char.IsHighSurrogate(c) && i + 1 < n) { _widths[i] = metrics.MeasureWidth(s.Slice(i, 2), font, fontSize); _widths[++i] = 0; }
            else if (c == '\n' || c == '\r') _widths[i] = 0;
            else _widths[i] = metrics.MeasureWidth(s.Slice(i, 1), font, fontSize);
        }
        float lineH = metrics.LineHeight(font, fontSize) * (lineSpacing <= 0 ? 1f : lineSpacing);
        LineHeight = lineH;
        bool wrap = hwrap == HorizontalWrapMode.Wrap;
        float maxW = rect.width;

        // break into lines
        float unwrapped = 0;
        int p = 0;
        while (p <= n)
        {
            int end = s[p..].IndexOf('\n');
            end = end < 0 ? n : p + end;
            int pe = end > p && s[end - 1] == '\r' ? end - 1 : end;
            unwrapped = MathF.Max(unwrapped, VisibleWidth(p, pe));
            BreakParagraph(p, pe, wrap, maxW);
            p = end + 1;
            if (end == n) break;
        }
        UnwrappedWidth = unwrapped;
        ContentHeight = _lines.Count * lineH;

        int keep = _lines.Count;
        if (vwrap == VerticalWrapMode.Truncate)
        {
            keep = 0;
            while (keep < _lines.Count && (keep + 1) * lineH <= rect.height + 0.01f) keep++;
            _lines.RemoveRange(keep, _lines.Count - keep);
        }

        // place lines and cut them into runs
        float totalH = _lines.Count * lineH;
        int row = (int)align / 3, col = (int)align % 3;
        float top = row switch
        {
            0 => rect.yMax,
            1 => rect.yMax - (rect.height - totalH) * 0.5f,
            _ => rect.yMin + totalH,
        };
        float widest = 0;
        for (int li = 0; li < _lines.Count; li++)
        {
            var line = _lines[li];
            line.Top = top - li * lineH;
            line.Height = lineH;
            line.X = rect.xMin + (rect.width - line.Width) * col * 0.5f;
            widest = MathF.Max(widest, line.Width);
            line.FirstRun = _runs.Count;
            CutRuns(ref line);
            line.RunCount = _runs.Count - line.FirstRun;
            _lines[li] = line;
        }
        ContentWidth = widest;
        BuildLinks();
    }

    private float VisibleWidth(int start, int end)
    {
        var s = Display;
        while (end > start && char.IsWhiteSpace(s[end - 1])) end--;
        float w = 0;
        for (int i = start; i < end; i++) w += _widths[i];
        return w;
    }

    private void AddLine(int start, int end)
    {
        _lines.Add(new TextLine { Start = start, Length = end - start, Width = VisibleWidth(start, end) });
    }

    // closing marks never begin a line and opening marks never end one: they go with their neighbour
    private const string NoLineStart = "。，、．！？；：）」』】》〉〕］｝”’…—～%％!?,.;:)]}",
        NoLineEnd = "（「『【《〈〔［｛“‘([{";

    private void BreakParagraph(int start, int end, bool wrap, float maxW)
    {
        var s = Display;
        if (!wrap || maxW <= 0) { AddLine(start, end); return; }
        int lineStart = start, lastBreak = -1;
        float width = 0;
        for (int i = start; i < end; i++)
        {
            char c = s[i];
            bool space = c == ' ' || c == '\t' || c == '\u3000';
            if (i > lineStart && (FixedFontMetrics.IsWide(c) || FixedFontMetrics.IsWide(s[i - 1])) && !char.IsLowSurrogate(c)
                && !NoLineStart.Contains(c) && !NoLineEnd.Contains(s[i - 1]))
                lastBreak = i;
            float w = _widths[i];
            if (!space && i > lineStart && width + w > maxW + 0.01f)
            {
                int brk = lastBreak > lineStart ? lastBreak : i;
                AddLine(lineStart, brk);
                lineStart = brk;
                lastBreak = -1;
                width = 0;
                for (int k = lineStart; k < i; k++) width += _widths[k];
            }
            width += w;
            if (space) lastBreak = i + 1;
        }
        AddLine(lineStart, end);
    }

    private void CutRuns(ref TextLine line)
    {
        int a = line.Start, b = line.Start + line.Length;
        float x = line.X;
        // skip spans before the line
        for (int si = 0; si < _spans.Count && a < b; si++)
        {
            var sp = _spans[si];
            int s0 = Math.Max(sp.Start, a), s1 = Math.Min(sp.Start + sp.Length, b);
            if (s1 <= s0) continue;
            float w = 0;
            for (int k = s0; k < s1; k++) w += _widths[k];
            _runs.Add(new TextRun
            {
                Start = s0, Length = s1 - s0, X = x, Top = line.Top, Width = w,
                HasColor = sp.HasColor, Color = sp.Color, Link = sp.Link,
            });
            x += w;
        }
    }

    private void BuildLinks()
    {
        _linkCount = _linkTargets.Count;
        while (_links.Count < _linkCount) _links.Add(new TextLink());
        for (int i = 0; i < _linkCount; i++) { _links[i].Target = _linkTargets[i]; _links[i].Rects.Clear(); }
        if (_linkCount == 0) return;
        for (int i = 0; i < _runs.Count; i++)
        {
            var r = _runs[i];
            if (r.Link < 0) continue;
            _links[r.Link].Rects.Add(new Rect(r.X, r.Top - LineHeight, r.Width, LineHeight));
        }
    }
}
