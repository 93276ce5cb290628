using System.Numerics;

namespace Engine;

public enum ImageType { Simple, Sliced, Tiled, Filled }
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>Fill origins: horizontal Left/Right/Center, vertical Bottom/Top, radial corners or edges by index.</summary>
public static class FillOrigin
{
    /// <summary>Horizontal: from the left edge, the right edge, or from the middle out to both edges.</summary>
    public const int Left = 0, Right = 1, Center = 2;
    public const int Bottom = 0, Top = 1;
    public const int BottomLeft = 0, TopLeft = 1, TopRight = 2, BottomRight = 3;
}

/// <summary>Draws a sprite (or a plain colour when it has none): simple, nine-sliced, tiled or filled.</summary>
public sealed class Image : Graphic, ILayoutElement
{
    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod;
    private int _fillOrigin;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    private bool _keepRatio;

    [Authored]
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value) return;
            _sprite = value;
            if (value != null) _missingSprite = null;
            UISystem.MarkDirty(this);
            LayoutRebuilder.MarkLayoutForRebuild(Transform);
        }
    }

    [Authored] public ImageType Type { get => _type; set => SetField(ref _type, value); }
    [Authored] public FillMethod FillMethod { get => _fillMethod; set => SetField(ref _fillMethod, value); }
    [Authored] public int FillOrigin { get => _fillOrigin; set => SetField(ref _fillOrigin, value); }

    /// <summary>Filled part, 0..1 (only drawn so for <see cref="ImageType.Filled"/>).</summary>
    [Authored]
    public float FillAmount
    {
        get => _fillAmount;
        set => SetField(ref _fillAmount, Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f));
    }

    [Authored] public bool FillClockwise { get => _fillClockwise; set => SetField(ref _fillClockwise, value); }
    [Authored] public bool PreserveAspect { get => _keepRatio; set => SetField(ref _keepRatio, value); }
    [Authored] public bool FillCenter { get => _fillCenter; set => SetField(ref _fillCenter, value); }
    private bool _fillCenter = true;

    private string? _artText, _missingSprite;

    /// <summary>The name of the sprite the image was asked to show and that is not there (null when none is missing); drawn as missing art, copies too.</summary>
    [Authored] public string? MissingSprite { get => _missingSprite; set => SetField(ref _missingSprite, value); }


    /// <summary>The text the picture spells (a title or digits drawn as art); drawn in the game's font when the picture is missing.</summary>
    [Authored] public string? ArtText { get => _artText; set => SetField(ref _artText, value); }

    /// <summary>The height of the <see cref="ArtText"/> as a share of the picture's (a name on an icon leaves room for its count).</summary>
    [Authored] public float ArtTextShare { get => _artTextShare; set => SetField(ref _artTextShare, Math.Clamp(value, 0.1f, 1f)); }

    private float _artTextShare = DefaultArtTextShare;

    /// <summary>
    /// Where in the picture its <see cref="ArtText"/> may go, as shares of its rectangle (x, y up from its lower-left, width,
    /// height): an icon with a count laid over it keeps the word above the count. The whole picture by default.
    /// </summary>
    [Authored]
    public Rect ArtTextArea
    {
        get => _artTextArea;
        set
        {
            float x0 = Share(value.xMin), y0 = Share(value.yMin), x1 = Share(value.xMax), y1 = Share(value.yMax);
            SetField(ref _artTextArea, Rect.MinMax(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1)));
        }
    }

    private Rect _artTextArea = new(0, 0, 1, 1);

    private static float Share(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    public const float DefaultArtTextShare = 0.8f;

    /// <summary>Canvas units per sprite pixel divisor: native size is pixels / this.</summary>
    [Authored] public float PixelsPerUnit { get => _pixelsPerUnit; set => SetField(ref _pixelsPerUnit, value); }
    private float _pixelsPerUnit = 1f;

    /// <summary>Draws with the shared grey material.</summary>
    public bool Grey
    {
        get => Material?.Kind == UIMaterialKind.Grey;
        set
        {
            if (value) Material = UIMaterial.Grey;
            else if (Material?.Kind == UIMaterialKind.Grey) Material = null;
        }
    }

    public Vector2 NativeSize => _sprite == null ? Vector2.Zero
        : new Vector2(_sprite.Rect.width, _sprite.Rect.height) / (PixelsPerUnit <= 0 ? 1f : PixelsPerUnit);

    /// <summary>Sizes the rectangle to the sprite's pixel size (keeps the anchors).</summary>
    public void SetNativeSize()
    {
        if (_sprite == null) return;
        var s = NativeSize;
        Transform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, s.X);
        Transform.SetSizeWithCurrentAnchors(RectAxis.Vertical, s.Y);
    }

    /// <summary>
    /// The part of <paramref name="r"/> a horizontal or vertical fill uncovers (all of it for other types and
    /// methods): what a <see cref="Mask"/> on this image clips its children to.
    /// </summary>
    public Rect FilledRectIn(Rect r)
    {
        if (_type != ImageType.Filled) return r;
        float a = _fillAmount;
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
                float w = r.width * a;
                float x = _fillOrigin switch
                {
                    Engine.FillOrigin.Right => r.xMax - w,
                    Engine.FillOrigin.Center => r.x + (r.width - w) / 2,
                    _ => r.x,
                };
                return new Rect(x, r.y, w, r.height);
            case FillMethod.Vertical:
                float h = r.height * a;
                return new Rect(r.x, _fillOrigin == Engine.FillOrigin.Top ? r.yMax - h : r.y, r.width, h);
            default:
                return r;
        }
    }

    /// <summary>The rectangle actually drawn in local space (shrunk to the sprite's proportions when asked).</summary>
    public Rect DrawRect => DrawRectIn(Transform.Rect);

    /// <summary>What <see cref="DrawRect"/> is for the rectangle <paramref name="r"/> (the transform's, as the draw list holds it).</summary>
    public Rect DrawRectIn(Rect r)
    {
        if (!_keepRatio || _sprite == null || _sprite.Rect.height <= 0 || r.height <= 0) return r;
        float spriteRatio = _sprite.Rect.width / _sprite.Rect.height;
        float rectRatio = r.width / r.height;
        if (spriteRatio > rectRatio)
        {
            float h = r.width / spriteRatio;
            return new Rect(r.x, r.y + (r.height - h) * Transform.Pivot.Y, r.width, h);
        }
        float w = r.height * spriteRatio;
        return new Rect(r.x + (r.width - w) * Transform.Pivot.X, r.y, w, r.height);
    }

    private void SetField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        UISystem.MarkDirty(this);
    }

    // ---- layout element ----
    void ILayoutElement.CalculateLayoutInputHorizontal() { }
    void ILayoutElement.CalculateLayoutInputVertical() { }
    float ILayoutElement.MinWidth => 0;
    float ILayoutElement.PreferredWidth => NativeSize.X;
    float ILayoutElement.FlexibleWidth => -1;
    float ILayoutElement.MinHeight => 0;
    float ILayoutElement.PreferredHeight => NativeSize.Y;
    float ILayoutElement.FlexibleHeight => -1;
    int ILayoutElement.LayoutPriority => 0;

    public float PreferredWidth => NativeSize.X;
    public float PreferredHeight => NativeSize.Y;
}
