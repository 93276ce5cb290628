using System.Numerics;

namespace Engine;

/// <summary>
/// A text with rich-text colour and link tags, wrapping, alignment and line spacing. It lays itself
/// out again only when its content, font, size, settings or rectangle change.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    // the content: a string, or (set from characters) a kept buffer until someone asks for the string
    private string? _text = "";
    private char[] _chars = [];
    private int _charCount;
    private int _contentVersion;
    private Font? _font;
    private int _fontSize = 14;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode _hwrap = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _vwrap = VerticalWrapMode.Overflow;
    private float _lineSpacing = 1f;
    private bool _richText = true;

    // room for a short text's pieces: the first growth of each list, made with the text
    private readonly TextLayout _layout = new(4);
    private bool _parsed;
    private int _parsedVersion;
    private bool _parsedRich;
    // layout key
    private bool _laidOut;
    private IFontMetrics? _lMetrics;
    private Rect _lRect;
    private int _lSettings;

    // measure cache (preferred height at a width)
    private readonly TextLayout _measure = new();
    private int _mSettings = -1;
    private float _mWidth = float.NaN;
    private IFontMetrics? _mMetrics;
    private int _mVersion = -1;
    private bool _mRich = true;

    /// <summary>The raw text, tags included.</summary>
    [Authored("text")]
    public string Content
    {
        get => _text ??= new string(_chars, 0, _charCount);
        set => SetText(value);
    }

    /// <summary>The raw text's characters (no string is made for them).</summary>
    public ReadOnlySpan<char> Chars => _text != null ? _text.AsSpan() : _chars.AsSpan(0, _charCount);

    /// <summary>
    /// Sets the raw text from characters, copied into a buffer the text keeps: a text rewritten often
    /// (a clock, a counter) makes no string for it.
    /// </summary>
    public void SetContent(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Chars)) return;
        // room to grow: a rewritten text (a clock) changes its length now and then
        if (_chars.Length < value.Length) _chars = new char[Math.Max(value.Length * 2, 32)];
        value.CopyTo(_chars);
        _charCount = value.Length;
        _text = null;
        ContentChanged();
    }

    [Authored] public Font? Font { get => _font; set { if (_font != value) { _font = value; Changed(); } } }
    [Authored] public int FontSize { get => _fontSize; set { value = Math.Max(0, value); if (_fontSize != value) { _fontSize = value; Changed(); } } }
    [Authored] public TextAnchor Alignment { get => _alignment; set { if (_alignment != value) { _alignment = value; Changed(); } } }
    [Authored] public HorizontalWrapMode HorizontalOverflow { get => _hwrap; set { if (_hwrap != value) { _hwrap = value; Changed(); } } }
    [Authored] public VerticalWrapMode VerticalOverflow { get => _vwrap; set { if (_vwrap != value) { _vwrap = value; Changed(); } } }
    [Authored] public float LineSpacing { get => _lineSpacing; set { if (_lineSpacing != value) { _lineSpacing = value; Changed(); } } }
    [Authored] public bool SupportRichText { get => _richText; set { if (_richText != value) { _richText = value; _parsed = false; Changed(); } } }

    /// <summary>
    /// A transform whose scale moves while the text shows (its own or an ancestor's, as a popping label's):
    /// the glyphs are made at the size the text has with that scale at one and scaled as they are drawn,
    /// so no glyph of a new size is made while the scale moves. Null: made at the size drawn.
    /// </summary>
    public RectTransform? ScaledBy { get; set; }

    private void SetText(string? value)
    {
        value ??= "";
        if (ReferenceEquals(_text, value)) return;
        bool same = value.AsSpan().SequenceEqual(Chars);
        _text = value;
        if (!same) ContentChanged();
    }

    private void ContentChanged()
    {
        _contentVersion++;
        _parsed = false;
        Changed();
    }

    private void Changed()
    {
        _laidOut = false;
        UISystem.MarkDirty(this);
        if (GameObject != null) LayoutRebuilder.MarkLayoutForRebuild(Transform);
    }

    private int Settings => HashCode.Combine(_font, _fontSize, _alignment, _hwrap, _vwrap, _lineSpacing);

    private void EnsureParsed()
    {
        if (_parsed && _parsedVersion == _contentVersion && _parsedRich == _richText) return;
        _layout.Parse(Chars, _richText, _text);
        _parsed = true; _parsedVersion = _contentVersion; _parsedRich = _richText;
        _laidOut = false;
    }

    /// <summary>The current layout, redone first if anything it depends on changed.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureParsed();
            var metrics = FontMetrics.Current;
            var rect = Transform.Rect;
            int settings = Settings;
            if (!_laidOut || _lMetrics != metrics || _lRect != rect || _lSettings != settings)
            {
                _layout.Layout(metrics, _font, _fontSize, rect, _alignment, _hwrap, _vwrap, _lineSpacing);
                _laidOut = true; _lMetrics = metrics; _lRect = rect; _lSettings = settings;
            }
            return _layout;
        }
    }

    /// <summary>The text as shown: tags removed.</summary>
    public string DisplayText { get { EnsureParsed(); return _layout.DisplayText; } }

    internal override void PrepareForDraw() => _ = Layout;

    internal override void ReleaseRendererState()
    {
        base.ReleaseRendererState();
        _layout.ReleaseRendererState();
    }

    /// <summary>Width of the widest line without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            var m = Measure(float.PositiveInfinity);
            return m.UnwrappedWidth;
        }
    }

    /// <summary>Height of all lines when wrapped at the current width.</summary>
    public float PreferredHeight
    {
        get
        {
            float w = _hwrap == HorizontalWrapMode.Wrap ? Transform.Rect.width : float.PositiveInfinity;
            return Measure(w).ContentHeight;
        }
    }

    /// <summary>Height the text needs when wrapped at <paramref name="width"/>.</summary>
    public float GetPreferredHeight(float width) => Measure(width).ContentHeight;

    private TextLayout Measure(float width)
    {
        var metrics = FontMetrics.Current;
        int settings = Settings;
        bool unwrapped = float.IsPositiveInfinity(width);
        if (_mSettings == settings && _mMetrics == metrics && _mVersion == _contentVersion && _mRich == _richText
            && (_mWidth == width || (unwrapped && float.IsPositiveInfinity(_mWidth))))
            return _measure;
        _measure.Parse(Chars, _richText, _text);
        var r = new Rect(0, 0, unwrapped ? 0 : width, 0);
        _measure.Layout(metrics, _font, _fontSize, r, TextAnchor.UpperLeft,
            unwrapped ? HorizontalWrapMode.Overflow : _hwrap, VerticalWrapMode.Overflow, _lineSpacing);
        _mSettings = settings; _mMetrics = metrics; _mVersion = _contentVersion; _mWidth = width; _mRich = _richText;
        return _measure;
    }


    /// <summary>The target of the link under a world-space point, or null.</summary>
    public string? GetLinkAt(Vector2 worldPoint)
    {
        var layout = Layout;
        if (layout.LinkCount == 0) return null;
        var local = Transform.InverseTransformPoint(worldPoint);
        for (int i = 0; i < layout.LinkCount; i++)
        {
            var link = layout.GetLink(i);
            foreach (var r in link.Rects)
                if (r.Contains(local)) return link.Target;
        }
        return null;
    }

    void ILayoutElement.CalculateLayoutInputHorizontal() { }
    void ILayoutElement.CalculateLayoutInputVertical() { }
    float ILayoutElement.MinWidth => 0;
    float ILayoutElement.PreferredWidth => PreferredWidth;
    float ILayoutElement.FlexibleWidth => -1;
    float ILayoutElement.MinHeight => 0;
    float ILayoutElement.PreferredHeight => PreferredHeight;
    float ILayoutElement.FlexibleHeight => -1;
    int ILayoutElement.LayoutPriority => 0;
}
