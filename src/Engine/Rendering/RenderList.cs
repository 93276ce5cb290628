using System.Numerics;

namespace Engine;

/// <summary>
/// The frame's drawables in painter's order: each root canvas and each nested canvas with a sort
/// override is a batch; batches draw by sorting order (ties in the order found), and within a batch
/// by hierarchy and sibling order. Hidden, disabled and fully clipped graphics are left out.
/// The window backend draws it; hit testing walks it backwards. Rebuilt only when something changed.
/// </summary>
public sealed class RenderList
{
    private struct Batch
    {
        public Canvas Canvas;
        public int Order;
        public int Start, Count;
        public State State;
    }

    private struct State
    {
        public float Alpha;
        public bool Blocks;
        public bool HasClip;
        public Rect Clip;
        public bool CanvasRaycasts;
        public Matrix3x2 Camera;
    }

    private RenderItem[] _items = new RenderItem[256];
    private RenderItem[] _scratch = new RenderItem[256];
    private int _count, _scratchCount;
    private readonly List<Batch> _batches = new();
    private int _builtStamp = -1, _builtVersion = -1;

    static RenderList() => EngineStatics.Register(() => Current.Invalidate());

    public static RenderList Current { get; } = new();

    public int Count => _count;
    public ref readonly RenderItem this[int index] => ref _items[index];
    public ReadOnlySpan<RenderItem> Items => new(_items, 0, _count);
    /// <summary>Bumped on every rebuild.</summary>
    public int BuildCount { get; private set; }

    public void Invalidate() { _builtStamp = -1; _builtVersion = -1; }

    /// <summary>Rebuilds when a transform, a graphic, a group or a canvas changed since the last build.</summary>
    public void EnsureUpToDate()
    {
        if (_builtStamp == RectTransform.Stamp && _builtVersion == UISystem.Version && !CameraMoved()) return;
        Rebuild();
    }

    // a camera's zoom changes its matrix without touching a transform
    private bool CameraMoved()
    {
        for (int i = 0; i < _batches.Count; i++)
        {
            var b = _batches[i];
            if (b.Canvas.IsDestroyed) return true;
            var cam = b.Canvas.IsRootCanvas ? b.Canvas.WorldCamera : null;
            if (cam == null) { if (!b.State.Camera.IsIdentity) return true; continue; }
            if (cam.WorldToCanvas != b.State.Camera) return true;
        }
        return false;
    }

    public void Rebuild()
    {
        _scratchCount = 0;
        _batches.Clear();
        var canvases = UISystem.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsDestroyed || !c.IsActiveAndEnabled || c.ParentCanvas != null) continue;
            var st = new State { Alpha = 1f, Blocks = true, CanvasRaycasts = HasRaycaster(c), Camera = c.WorldToCanvas };
            _batches.Add(new Batch { Canvas = c, Order = c.SortingOrder, State = st });
        }
        for (int b = 0; b < _batches.Count; b++)
        {
            var batch = _batches[b];
            batch.Start = _scratchCount;
            var st = batch.State;
            Walk(batch.Canvas.Transform, st, b, true);
            batch.Count = _scratchCount - batch.Start;
            _batches[b] = batch;
        }
        // stable sort of batches by order
        for (int i = 1; i < _batches.Count; i++)
        {
            var x = _batches[i];
            int j = i - 1;
            while (j >= 0 && _batches[j].Order > x.Order) { _batches[j + 1] = _batches[j]; j--; }
            _batches[j + 1] = x;
        }
        if (_items.Length < _scratchCount) _items = new RenderItem[Math.Max(_scratchCount, _items.Length * 2)];
        _count = 0;
        for (int i = 0; i < _batches.Count; i++)
        {
            var batch = _batches[i];
            Array.Copy(_scratch, batch.Start, _items, _count, batch.Count);
            _count += batch.Count;
        }
        Array.Clear(_scratch, 0, _scratchCount);
        _builtStamp = RectTransform.Stamp;
        _builtVersion = UISystem.Version;
        BuildCount++;
    }

    private static bool HasRaycaster(Canvas c)
    {
        var comps = c.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is GraphicRaycaster r && r.Enabled && !r.IsDestroyed) return true;
        return false;
    }

    private void Walk(RectTransform node, State st, int batchIndex, bool isBatchRoot)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var comps = go.Components;
        Graphic? graphic = null;
        bool clipHere = false, hideGraphic = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled || c.DestroyCalled) continue;
            switch (c)
            {
                case Canvas canvas when !isBatchRoot:
                    if (canvas.OverrideSorting)
                    {
                        var nested = st;
                        nested.CanvasRaycasts = HasRaycaster(canvas);
                        _batches.Add(new Batch { Canvas = canvas, Order = canvas.SortingOrder, State = nested });
                        return;
                    }
                    st.CanvasRaycasts = HasRaycaster(canvas);
                    break;
                case CanvasGroup g:
                    if (g.IgnoreParentGroups) { st.Alpha = g.Alpha; st.Blocks = g.BlocksRaycasts; }
                    else { st.Alpha *= g.Alpha; st.Blocks &= g.BlocksRaycasts; }
                    break;
                case Graphic gr:
                    graphic ??= gr;
                    break;
                case RectMask2D:
                    clipHere = true;
                    break;
                case Mask m:
                    clipHere = true;
                    if (!m.ShowMaskGraphic) hideGraphic = true;
                    break;
            }
        }

        if (graphic != null) Add(node, graphic, st, !hideGraphic);

        if (clipHere)
        {
            var r = Bounds(node.LocalToWorld * st.Camera, node.Rect);
            st.Clip = st.HasClip ? st.Clip.Intersect(r) : r;
            st.HasClip = true;
            if (st.Clip.width <= 0 || st.Clip.height <= 0) return;
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], st, batchIndex, false);
    }

    private void Add(RectTransform node, Graphic g, in State st, bool visible)
    {
        g.PrepareForDraw();
        var world = node.LocalToWorld * st.Camera;
        var rect = node.Rect;
        if (st.HasClip && !Bounds(world, rect).Overlaps(st.Clip)) return;
        if (_scratchCount == _scratch.Length) Array.Resize(ref _scratch, _scratch.Length * 2);
        Matrix3x2.Invert(world, out var inv);
        var color = g.Color * g.TransitionTint;
        color.a *= st.Alpha;
        _scratch[_scratchCount++] = new RenderItem
        {
            Graphic = g,
            World = world,
            WorldInverse = inv,
            LocalRect = rect,
            HasClip = st.HasClip,
            Clip = st.Clip,
            Alpha = st.Alpha,
            Color = color,
            Visible = visible,
            Raycast = g.RaycastTarget && st.Blocks && st.CanvasRaycasts,
            TextLayout = g is Text t ? t.Layout : null,
            Mesh = g is MeshGraphic m ? m.GetMesh() : null,
        };
    }

    private static Rect Bounds(Matrix3x2 m, Rect r)
    {
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        var c = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        return Rect.MinMax(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    /// <summary>The front-most raycast target under a canvas point, or -1.</summary>
    public int HitTest(Vector2 canvasPoint)
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            ref readonly var it = ref _items[i];
            if (!it.Raycast) continue;
            if (it.HasClip && !it.Clip.Contains(canvasPoint)) continue;
            var local = Vector2.Transform(canvasPoint, it.WorldInverse);
            if (!it.LocalRect.Contains(local)) continue;
            if (!it.Graphic.HitTest(local)) continue;
            return i;
        }
        return -1;
    }
}
