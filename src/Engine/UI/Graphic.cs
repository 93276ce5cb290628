using System.Numerics;

namespace Engine;

/// <summary>
/// Base of everything drawn on a canvas: colour, raycast target flag and material. Drawables are
/// collected in hierarchy order into <see cref="RenderList"/>; hit testing walks that list backwards.
/// </summary>
public abstract class Graphic : Component
{
    private Color _color = Color.White;
    private bool _raycastTarget = true;
    private UIMaterial? _material;
    private Color _tint = Color.White;

    static Graphic() => UISystem.EnsureHooked();

    // a missing picture's backdrop and the draw generation it was found in (see MissingArtLook.BackdropFor)
    internal (Color Colour, int Generation) KeptBackdrop;

    [Authored]
    public Color Color
    {
        get => _color;
        set { if (_color != value) { _color = value; UISystem.MarkDirty(this); } }
    }

    /// <summary>Alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => _color.a;
        set => Color = _color.WithAlpha(value);
    }

    /// <summary>Whether pointer hits stop at this graphic.</summary>
    [Authored]
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set { if (_raycastTarget != value) { _raycastTarget = value; UISystem.MarkDirty(this); } }
    }

    /// <summary>Drawing effect (grey, highlight, blur); null draws normally.</summary>
    [Authored]
    public UIMaterial? Material
    {
        get => _material;
        set { if (_material != value) { _material = value; UISystem.MarkDirty(this); } }
    }

    /// <summary>Colour multiplied in by selectable transitions (normal, pressed, disabled look).</summary>
    public Color TransitionTint
    {
        get => _tint;
        internal set { if (_tint != value) { _tint = value; UISystem.MarkDirty(this); } }
    }

    /// <summary>The nearest canvas above (or on) this object.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    public RectTransform RectTransform => Transform;

    /// <summary>Extra test for a local point already inside the rectangle (true: the whole rectangle takes hits).</summary>
    public virtual bool HitTest(Vector2 localPoint) => true;

    /// <summary>Marks what is drawn as changed.</summary>
    public void SetDirty() => UISystem.MarkDirty(this);

    public override void OnEnable() { UISystem.MarkDirty(this); LayoutRebuilder.MarkLayoutForRebuild(Transform); }
    public override void OnDisable() { UISystem.MarkDirty(this); LayoutRebuilder.MarkLayoutForRebuild(Transform); }

    /// <summary>What the window backend keeps for drawing this graphic again (its quads and what they followed).</summary>
    public object? RendererState { get; set; }

    /// <summary>The graphic is destroyed: what the back end kept for it goes back there.</summary>
    internal virtual void ReleaseRendererState()
    {
        var state = RendererState as IRendererState;
        RendererState = null;
        state?.Release();
    }

    /// <summary>The draw generation now: what is marked from now on is seen by <see cref="ChangedSince"/>.</summary>
    public static int DrawGeneration => RectTransform.DrawGeneration;

    /// <summary>
    /// Whether what this graphic draws was marked changed in draw generation <paramref name="generation"/> or later; with
    /// <paramref name="around"/>, anything under its parent too (a look that follows its neighbours).
    /// </summary>
    public bool ChangedSince(int generation, bool around = false) =>
        around ? (Transform.Parent ?? Transform).DrawnChangedSince(generation) : Transform.SelfChangedSince(generation);

    /// <summary>Called while the draw list is built; texts lay themselves out here.</summary>
    internal virtual void PrepareForDraw() { }
}
