using System.Numerics;

namespace Engine;

public enum RectEdge { Left, Right, Top, Bottom }
public enum RectAxis { Horizontal, Vertical }

/// <summary>
/// The transform of every scene object: parent and ordered children, and a rectangle placed by
/// anchors, pivot, anchored position and size delta inside the parent's rectangle.
/// Coordinates are y-up; an object without a parent measures from the origin.
/// </summary>
public sealed class RectTransform
{
    // Any change to any transform bumps the stamp; cached matrices and rects recompute lazily.
    private static int s_stamp = 1;
    internal static int Stamp => s_stamp;
    internal static void Touch() => s_stamp++;

    // What is drawn changed under a transform: it and its ancestors carry the current draw
    // generation (the draw list rebuilds the root canvases found marked). Parents change only
    // with the hierarchy stamp.
    private static int s_drawGeneration = 1;
    private static int s_hierarchyStamp = 1;
    private int _drawGeneration;
    internal static int DrawGeneration => s_drawGeneration;
    internal static int HierarchyStamp => s_hierarchyStamp;
    /// <summary>Starts a new draw generation; returns the one that ended.</summary>
    internal static int EndDrawGeneration() => s_drawGeneration++;
    /// <summary>Whether something under this transform changed in draw generation <paramref name="generation"/> or later.</summary>
    internal bool DrawnChangedSince(int generation) => _drawGeneration >= generation;

    /// <summary>Whether this transform itself (not only something under it) changed in draw generation <paramref name="generation"/> or later.</summary>
    internal bool SelfChangedSince(int generation) => _selfDrawGeneration >= generation;

    /// <summary>Marks what is drawn under this transform as changed.</summary>
    internal void MarkDrawDirty()
    {
        int g = s_drawGeneration;
        _selfDrawGeneration = g;
        // a marked transform's ancestors are marked too: stop there
        for (var t = this; t != null && t._drawGeneration != g; t = t._parent) t._drawGeneration = g;
    }

    private int _selfDrawGeneration;

    /// <summary>What the draw list's last walk of this transform gave (it copies them again while nothing here changed).</summary>
    internal RenderList.WalkMark DrawWalk;

    private readonly List<RectTransform> _children = new();
    private RectTransform? _parent;
    private Vector2 _anchorMin = new(0.5f, 0.5f), _anchorMax = new(0.5f, 0.5f), _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition, _sizeDelta = new(100, 100);
    private float _z;
    private Vector3 _localScale = Vector3.One, _localEuler;

    private int _cacheStamp;
    private Rect _rect;
    private Vector2 _localPos2;
    private Matrix3x2 _local, _world;

    internal RectTransform(GameObject go) { GameObject = go; }

    public GameObject GameObject { get; }
    public string Name => GameObject.Name;
    public RectTransform? Parent => _parent;
    public IReadOnlyList<RectTransform> Children => _children;

    /// <summary>Room for <paramref name="count"/> children, made now (while a screen loads, say), so that parenting that many later allocates nothing.</summary>
    public void MakeRoomForChildren(int count) => _children.EnsureCapacity(count);
    public int ChildCount => _children.Count;
    public RectTransform GetChild(int index) => _children[index];
    internal RectTransform[] ChildrenSnapshot() => _children.ToArray();

    /// <summary>The children copied into a rented array (give it back to the shared pool).</summary>
    internal RectTransform[] RentChildren(out int count)
    {
        count = _children.Count;
        var a = System.Buffers.ArrayPool<RectTransform>.Shared.Rent(count);
        _children.CopyTo(a);
        return a;
    }

    // ---- authored rect values ----

    [Authored] public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    [Authored] public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    [Authored] public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    [Authored] public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }
    [Authored] public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }
    [Authored] public Vector3 LocalScale { get => _localScale; set => Set(ref _localScale, value); }
    [Authored] public Vector3 LocalEulerAngles { get => _localEuler; set => Set(ref _localEuler, value); }

    public Vector3 AnchoredPosition3D
    {
        get => new(_anchoredPosition.X, _anchoredPosition.Y, _z);
        set { Set(ref _anchoredPosition, new Vector2(value.X, value.Y)); Set(ref _z, value.Z); }
    }

    [Authored("z")] public float PositionZ { get => _z; set => Set(ref _z, value); }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetChange = value - OffsetMin;
            SizeDelta = _sizeDelta - offsetChange;
            AnchoredPosition = _anchoredPosition + offsetChange * (Vector2.One - _pivot);
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetChange = value - OffsetMax;
            SizeDelta = _sizeDelta + offsetChange;
            AnchoredPosition = _anchoredPosition + offsetChange * _pivot;
        }
    }

    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        s_stamp++;
        MarkDrawDirty();
    }

    // ---- derived geometry ----

    /// <summary>The rectangle in local space (around the pivot).</summary>
    public Rect Rect { get { Refresh(); return _rect; } }
    public float Width => Rect.width;
    public float Height => Rect.height;

    public Vector3 LocalPosition
    {
        get { Refresh(); return new Vector3(_localPos2, _z); }
        set
        {
            Refresh();
            var anchorRef = _localPos2 - _anchoredPosition;
            AnchoredPosition = new Vector2(value.X, value.Y) - anchorRef;
            PositionZ = value.Z;
        }
    }

    public Matrix3x2 LocalMatrix { get { Refresh(); return _local; } }
    public Matrix3x2 LocalToWorld { get { Refresh(); return _world; } }

    public Matrix3x2 WorldToLocal
    {
        get
        {
            Matrix3x2.Invert(LocalToWorld, out var inv);
            return inv;
        }
    }

    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, LocalToWorld);
            float z = _z;
            for (var t = _parent; t != null; t = t._parent) z += t._z;
            return new Vector3(p, z);
        }
        set
        {
            var local = _parent == null ? new Vector2(value.X, value.Y) : Vector2.Transform(new Vector2(value.X, value.Y), _parent.WorldToLocal);
            float pz = 0;
            for (var t = _parent; t != null; t = t._parent) pz += t._z;
            LocalPosition = new Vector3(local, value.Z - pz);
        }
    }

    /// <summary>Product of the scales up the chain.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var t = _parent; t != null; t = t._parent) s *= t._localScale;
            return s;
        }
    }

    public float WorldRotationZ
    {
        get
        {
            float r = _localEuler.Z;
            for (var t = _parent; t != null; t = t._parent) r += t._localEuler.Z;
            return r;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);
    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
    }

    /// <summary>World-space bounding rectangle of the corners.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return Rect.MinMax(x0, y0, x1, y1);
        }
    }

    private void Refresh()
    {
        if (_cacheStamp == s_stamp) return;
        Rect parentRect = default;
        if (_parent != null) parentRect = _parent.Rect;
        var pmin = parentRect.min;
        var psize = parentRect.size;
        var size = psize * (_anchorMax - _anchorMin) + _sizeDelta;
        _rect = new Rect(-_pivot * size, size);
        var aMin = pmin + psize * _anchorMin;
        var aMax = pmin + psize * _anchorMax;
        _localPos2 = Vector2.Lerp(aMin, aMax, _pivot) + _anchoredPosition;

        // 2D: rotation about z; rotation about x/y foreshortens the other axis.
        float sx = _localScale.X, sy = _localScale.Y;
        if (_localEuler.Y != 0) sx *= MathF.Cos(_localEuler.Y * MathF.PI / 180f);
        if (_localEuler.X != 0) sy *= MathF.Cos(_localEuler.X * MathF.PI / 180f);
        _local = Matrix3x2.CreateScale(sx, sy)
               * Matrix3x2.CreateRotation(_localEuler.Z * MathF.PI / 180f)
               * Matrix3x2.CreateTranslation(_localPos2);
        _world = _parent == null ? _local : _local * _parent.LocalToWorld;
        _cacheStamp = s_stamp;
    }

    /// <summary>Places this rectangle at an inset from one parent edge with the given size on that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        int axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        bool end = edge is RectEdge.Top or RectEdge.Right;
        float anchor = end ? 1 : 0;
        var amin = _anchorMin; var amax = _anchorMax; var sd = _sizeDelta; var ap = _anchoredPosition;
        if (axis == 0) { amin.X = anchor; amax.X = anchor; sd.X = size; ap.X = end ? -inset - size * (1 - _pivot.X) : inset + size * _pivot.X; }
        else { amin.Y = anchor; amax.Y = anchor; sd.Y = size; ap.Y = end ? -inset - size * (1 - _pivot.Y) : inset + size * _pivot.Y; }
        AnchorMin = amin; AnchorMax = amax; SizeDelta = sd; AnchoredPosition = ap;
    }

    /// <summary>Sets the size on one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = _parent?.Rect.size ?? Vector2.Zero;
        var sd = _sizeDelta;
        if (axis == RectAxis.Horizontal) sd.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else sd.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = sd;
    }

    /// <summary>Anchors (0,0)-(1,1) with zero offsets: fills the parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero; AnchorMax = Vector2.One; SizeDelta = Vector2.Zero; AnchoredPosition = Vector2.Zero;
    }

    // ---- hierarchy ----

    public void SetParent(RectTransform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        if (GameObject.IsDestroyed) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'");

        Vector3 worldPos = default, lossy = default; float worldRot = 0;
        if (worldPositionStays) { worldPos = Position; lossy = LossyScale; worldRot = WorldRotationZ; }

        bool wasActive = GameObject.ActiveInHierarchy;
        _parent?.MarkDrawDirty();
        if (_parent != null) _parent._children.Remove(this);
        else if (GameObject.RootScene != null) SceneManager.DetachRoot(GameObject);

        _parent = parent;
        if (parent != null) parent._children.Add(this);
        else SceneManager.AttachRoot(GameObject, SceneManager.ActiveScene);
        s_stamp++;
        s_hierarchyStamp++;
        // the new parents first: this subtree may be marked already, its new ancestors not
        parent?.MarkDrawDirty();
        MarkDrawDirty();

        if (worldPositionStays)
        {
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(lossy.X, ps.X), Div(lossy.Y, ps.Y), Div(lossy.Z, ps.Z));
            var e = _localEuler; e.Z = worldRot - (parent?.WorldRotationZ ?? 0); LocalEulerAngles = e;
            Position = worldPos;
        }

        bool nowActive = GameObject.ActiveInHierarchy;
        if (wasActive != nowActive)
        {
            if (nowActive) GameObject.ActivateTree(GameObject);
            else GameObject.DeactivateTree(GameObject);
        }
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public int GetSiblingIndex()
    {
        if (_parent != null) return _parent._children.IndexOf(this);
        return GameObject.RootScene?.IndexOfRoot(GameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        var list = _parent?._children;
        if (list == null) { GameObject.RootScene?.MoveRoot(GameObject, index); s_stamp++; MarkDrawDirty(); return; }
        int cur = list.IndexOf(this);
        index = Math.Clamp(index, 0, list.Count - 1);
        if (cur == index) return;
        list.RemoveAt(cur);
        list.Insert(index, this);
        s_stamp++;
        MarkDrawDirty();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by name ("A") or by path ("A/B/C"), inactive ones included.</summary>
    public RectTransform? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var t = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            RectTransform? next = null;
            foreach (var c in t._children)
                if (!c.GameObject.IsDestroyed && part.SequenceEqual(c.Name)) { next = c; break; }
            if (next == null) return null;
            t = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return t;
    }

    /// <summary>Depth-first search for a descendant with the name, inactive ones included.</summary>
    public RectTransform? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name && !c.GameObject.IsDestroyed) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>
    /// Shows this part under <paramref name="borrower"/> while it stays <paramref name="home"/>'s: should the
    /// borrower be destroyed, the part goes back to its home first.
    /// </summary>
    public void LendTo(RectTransform borrower, RectTransform home, bool worldPositionStays = true)
    {
        LentParts.Lend(this, home);
        SetParent(borrower, worldPositionStays);
    }

    public bool IsChildOf(RectTransform other)
    {
        for (var t = this; t != null; t = t._parent) if (t == other) return true;
        return false;
    }

    internal void DetachFromParentForDestroy()
    {
        if (_parent != null) { _parent.MarkDrawDirty(); _parent._children.Remove(this); _parent = null; s_stamp++; s_hierarchyStamp++; }
    }

    internal void ClearChildrenForDestroy()
    {
        foreach (var c in _children) c._parent = null;
        _children.Clear();
    }

    /// <summary>Copies the authored rect values of another transform.</summary>
    internal void CopyFrom(RectTransform o)
    {
        _anchorMin = o._anchorMin; _anchorMax = o._anchorMax; _pivot = o._pivot;
        _anchoredPosition = o._anchoredPosition; _sizeDelta = o._sizeDelta; _z = o._z;
        _localScale = o._localScale; _localEuler = o._localEuler;
        s_stamp++;
        MarkDrawDirty();
    }

    public override string ToString() => Name;
}
