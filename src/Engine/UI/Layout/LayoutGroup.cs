using System.Numerics;

namespace Engine;

/// <summary>
/// Base of the layout groups: padding, child alignment, the active children it places, and the
/// sizes it reports to its own parent. It re-lays out only when marked dirty: a setting changed,
/// it was enabled/disabled, or its own size or its children (set, order, active flags, sizes) changed.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutGroup
{
    private RectOffset _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private readonly Vector2[] _totalMin = new Vector2[1], _totalPreferred = new Vector2[1], _totalFlexible = new Vector2[1];
    protected readonly List<RectTransform> RectChildren = new();
    internal long Signature;

    static LayoutGroup() => UISystem.EnsureHooked();

    public RectOffset Padding { get => _padding; set => SetProperty(ref _padding, value); }
    [Authored] public int PaddingLeft { get => _padding.left; set => Padding = new RectOffset(value, _padding.right, _padding.top, _padding.bottom); }
    [Authored] public int PaddingRight { get => _padding.right; set => Padding = new RectOffset(_padding.left, value, _padding.top, _padding.bottom); }
    [Authored] public int PaddingTop { get => _padding.top; set => Padding = new RectOffset(_padding.left, _padding.right, value, _padding.bottom); }
    [Authored] public int PaddingBottom { get => _padding.bottom; set => Padding = new RectOffset(_padding.left, _padding.right, _padding.top, value); }
    [Authored] public TextAnchor ChildAlignment { get => _childAlignment; set => SetProperty(ref _childAlignment, value); }

    protected void SetProperty<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetDirty();
    }

    /// <summary>Room for <paramref name="children"/> placed children, made now (while a screen loads, say), so that laying out that many later allocates nothing.</summary>
    public void MakeRoom(int children) => RectChildren.EnsureCapacity(children);

    /// <summary>Asks for a re-layout in this frame's layout pass.</summary>
    public void SetDirty()
    {
        if (GameObject != null) LayoutRebuilder.MarkLayoutForRebuild(Transform);
    }

    public override void OnEnable() { LayoutRebuilder.Register(this); SetDirty(); }
    public override void OnDisable() { LayoutRebuilder.Unregister(this); SetDirty(); }

    // ---- layout element (sizes reported to the parent) ----

    public virtual void CalculateLayoutInputHorizontal()
    {
        RectChildren.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var ch = t.GetChild(i);
            if (!ch.GameObject.ActiveSelf || ch.GameObject.IsDestroyed || LayoutUtility.IgnoresLayout(ch)) continue;
            RectChildren.Add(ch);
        }
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    public float MinWidth => _totalMin[0].X;
    public float PreferredWidth => _totalPreferred[0].X;
    public float FlexibleWidth => _totalFlexible[0].X;
    public float MinHeight => _totalMin[0].Y;
    public float PreferredHeight => _totalPreferred[0].Y;
    public float FlexibleHeight => _totalFlexible[0].Y;
    public int LayoutPriority => 0;

    protected float GetTotalMinSize(int axis) => axis == 0 ? _totalMin[0].X : _totalMin[0].Y;
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? _totalPreferred[0].X : _totalPreferred[0].Y;
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? _totalFlexible[0].X : _totalFlexible[0].Y;

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        if (axis == 0) { _totalMin[0].X = totalMin; _totalPreferred[0].X = totalPreferred; _totalFlexible[0].X = totalFlexible; }
        else { _totalMin[0].Y = totalMin; _totalPreferred[0].Y = totalPreferred; _totalFlexible[0].Y = totalFlexible; }
    }

    // ---- placing children ----

    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float requiredSpace = requiredSpaceWithoutPadding + (axis == 0 ? _padding.horizontal : _padding.vertical);
        float available = axis == 0 ? Transform.Rect.width : Transform.Rect.height;
        float surplus = available - requiredSpace;
        return (axis == 0 ? _padding.left : _padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? ((int)_childAlignment % 3) * 0.5f : ((int)_childAlignment / 3) * 0.5f;

    /// <summary>Places a child at <paramref name="pos"/> from the left (axis 0) or top (axis 1) edge with a size.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size)
    {
        rect.SetInsetAndSizeFromParentEdge(axis == 0 ? RectEdge.Left : RectEdge.Top, pos, size);
    }

    /// <summary>Places a child keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos)
    {
        var amin = rect.AnchorMin; var amax = rect.AnchorMax; var ap = rect.AnchoredPosition;
        var sd = rect.SizeDelta; var pv = rect.Pivot;
        if (axis == 0) { amin.X = 0; amax.X = 0; ap.X = pos + sd.X * pv.X; }
        else { amin.Y = 1; amax.Y = 1; ap.Y = -pos - sd.Y * (1 - pv.Y); }
        rect.AnchorMin = amin; rect.AnchorMax = amax; rect.AnchoredPosition = ap;
    }

    /// <summary>A cheap fingerprint of what the layout depends on; a change means "lay out again".</summary>
    internal long ComputeSignature()
    {
        var t = Transform;
        var size = t.Rect.size;
        long h = HashCode.Combine(size.X, size.Y, t.ChildCount);
        for (int i = 0; i < t.ChildCount; i++)
        {
            var ch = t.GetChild(i);
            var go = ch.GameObject;
            h = h * 31 + HashCode.Combine(go.InstanceId, go.ActiveSelf, ch.SizeDelta.X, ch.SizeDelta.Y);
        }
        return h;
    }
}
