using System.Numerics;

namespace Engine;

/// <summary>
/// The frame's drawables in painter's order: each root canvas and each nested canvas with a sort
/// override is a batch; batches draw by sorting order (ties in the order found), and within a batch
/// by hierarchy and sibling order. Hidden, disabled and fully clipped graphics are left out.
/// The window backend draws it; hit testing walks it backwards. Only the root canvases under which
/// something changed are walked again (with the batches nested in them), and in them only the
/// objects on the way to what changed: a subtree in which nothing changed, that holds no nested
/// canvas and that is reached in the same state and place, gives the items of its last walk again.
/// A change to the canvases themselves, their order or their cameras rebuilds it all.
/// </summary>
public sealed class RenderList
{
    /// <summary>A batch's items, kept between rebuilds of its root canvas.</summary>
    private sealed class Batch
    {
        public Canvas Canvas = null!;
        public int Order;
        /// <summary>0 for a root canvas, then how deep among the nested batches it was found.</summary>
        public int Level;
        public State State;
        public RenderItem[] Items = [];
        public int Count;
        /// <summary>The items of the walk before, which unchanged subtrees copy from.</summary>
        public RenderItem[] Previous = [];
        /// <summary>Bumped at each walk of the batch.</summary>
        public int Serial;
        /// <summary>How many of <see cref="Previous"/> the walk before filled.</summary>
        public int PreviousCount;
        /// <summary>Where its items start in the joined list.</summary>
        public int Offset;
        public bool Rebuilt;
    }

    /// <summary>A root canvas with the batches found under it.</summary>
    private sealed class Root
    {
        public Canvas Canvas = null!;
        public readonly List<Batch> Batches = new();
        public int Used;
        public Matrix3x2 World, Camera;
        public bool Dirty;
        /// <summary>Moved or seen anew without a mark: walked without copying.</summary>
        public bool Fresh;
    }

    internal struct State
    {
        public float Alpha;
        public bool Blocks;
        public bool HasClip;
        public Rect Clip;
        public bool CanvasRaycasts;
        public Matrix3x2 Camera;

        public readonly bool Same(in State o) =>
            Alpha == o.Alpha && Blocks == o.Blocks && HasClip == o.HasClip && CanvasRaycasts == o.CanvasRaycasts &&
            (!HasClip || Clip == o.Clip) && Camera == o.Camera;
    }

    /// <summary>Where a transform's items were put by the walk of a batch, and what it was reached with.</summary>
    internal struct WalkMark
    {
        public object? Batch;
        public int Serial;
        public int Start, Count;
        /// <summary>A nested canvas was found under it (its batch is found again only by walking).</summary>
        public bool Nested;
        public State State;
        public Matrix3x2 World;
        /// <summary>Its last walk through its children (a copy keeps it: the items under it lie as that walk left them).</summary>
        public long Through;
        /// <summary>Where its items start from its parent's, and the parent's walk through its children that put them there.</summary>
        public int Offset;
        public long ParentThrough;
    }

    /// <summary>A parent as its children's walk sees it: where its items start in this walk and in the walk before (-1: not known there).</summary>
    private readonly record struct Above(int Start, long Through, int PreviousStart, long PreviousThrough);

    /// <summary>Numbers the walks through an object's children (never one again in a process).</summary>
    private static long s_through;

    private RenderItem[] _items = new RenderItem[256];
    private int _count;
    private readonly List<Root> _roots = new();
    private readonly List<Root> _spareRoots = new();
    /// <summary>Roots and batches dropped (their canvas gone or no longer one), and item arrays no batch uses: room for the next ones.</summary>
    private readonly Stack<Root> _keptRoots = new(KeptShells);
    private readonly Stack<Batch> _keptBatches = new(KeptShells);
    private readonly List<RenderItem[]> _keptArrays = new(KeptArrays);
    private const int KeptShells = 64, KeptArrays = 64, FirstRoom = 16;
    private readonly List<Batch> _order = new();
    private readonly List<Batch> _lastOrder = new();
    private readonly List<int> _lastCounts = new();
    private Root? _walking;
    /// <summary>Marks of this draw generation or later are what changed since the last walk.</summary>
    private int _generation;
    private int _builtVersion = -1, _builtHierarchy = -1, _builtStamp = -1;

    static RenderList() => EngineStatics.Register(() => Current.Invalidate());

    public static RenderList Current { get; } = new();

    public int Count => _count;
    public ref readonly RenderItem this[int index] => ref _items[index];
    public ReadOnlySpan<RenderItem> Items => new(_items, 0, _count);
    /// <summary>Bumped on every rebuild, whole or in part.</summary>
    public int BuildCount { get; private set; }
    /// <summary>Root canvases walked by the last rebuild.</summary>
    public int RootsWalked { get; private set; }
    /// <summary>Objects visited by the last rebuild (an unchanged subtree copied again counts as one).</summary>
    public int NodesWalked { get; private set; }

    public void Invalidate() { _builtVersion = -1; _builtHierarchy = -1; }

    /// <summary>Rebuilds what changed since the last build: the root canvases marked, or all of it.</summary>
    public void EnsureUpToDate()
    {
        if (_room.Count > 0) MakeAskedRoom();
        if (_builtVersion != UISystem.Version) { Rebuild(); return; }
        int generation = RectTransform.DrawGeneration;
        bool anyDirty = false;
        // transforms move without marking when nothing changed at all: skip the checks then
        bool moved = _builtStamp != RectTransform.Stamp;
        for (int i = 0; i < _roots.Count; i++)
        {
            var r = _roots[i];
            var t = r.Canvas.Transform;
            r.Fresh = moved && t.LocalToWorld != r.World || CameraOf(r.Canvas) != r.Camera;
            r.Dirty = r.Fresh || t.DrawnChangedSince(generation);
            anyDirty |= r.Dirty;
        }
        if (_builtHierarchy != RectTransform.HierarchyStamp) { Rebuild(partial: true); return; }
        _builtStamp = RectTransform.Stamp;
        if (!anyDirty) return;
        RectTransform.EndDrawGeneration();
        for (int i = 0; i < _roots.Count; i++)
        {
            var r = _roots[i];
            if (!r.Dirty) continue;
            // a root that stopped being one (moved under another canvas, gone) changes the set of roots
            if (r.Canvas.IsDestroyed || !r.Canvas.IsActiveAndEnabled || r.Canvas.ParentCanvas != null) { Rebuild(partial: false); return; }
        }
        int walked = 0;
        _generation = generation;
        NodesWalked = 0;
        for (int i = 0; i < _roots.Count; i++)
            if (_roots[i].Dirty) { WalkRoot(_roots[i], _roots[i].Fresh); walked++; }
        Join();
        MakeAskedRoom();
        RootsWalked = walked;
        BuildCount++;
    }

    /// <summary>Walks every root canvas again.</summary>
    public void Rebuild() => Rebuild(partial: false);

    /// <param name="partial">Keep what was built for roots that are still roots and are not marked dirty.</param>
    private void Rebuild(bool partial)
    {
        _generation = RectTransform.EndDrawGeneration();
        NodesWalked = 0;
        _spareRoots.Clear();
        _spareRoots.AddRange(_roots);
        _roots.Clear();
        var canvases = UISystem.Canvases;
        int walked = 0;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsDestroyed || !c.IsActiveAndEnabled || c.ParentCanvas != null) continue;
            Root? root = null;
            for (int k = 0; k < _spareRoots.Count; k++)
                if (ReferenceEquals(_spareRoots[k].Canvas, c)) { root = _spareRoots[k]; _spareRoots.RemoveAt(k); break; }
            bool keep = partial && root != null && !root.Dirty;
            root ??= _keptRoots.Count > 0 ? _keptRoots.Pop() : new Root();
            root.Canvas = c;
            _roots.Add(root);
            if (!keep) { WalkRoot(root, !partial || root.Fresh); walked++; }
        }
        foreach (var dropped in _spareRoots) Drop(dropped);
        _spareRoots.Clear();
        Join();
        MakeAskedRoom();
        _builtVersion = UISystem.Version;
        _builtHierarchy = RectTransform.HierarchyStamp;
        _builtStamp = RectTransform.Stamp;
        RootsWalked = walked;
        BuildCount++;
    }

    private readonly List<(RectTransform Node, int Items)> _room = new();

    /// <summary>
    /// Room for <paramref name="items"/> more items in the batch that draws <paramref name="node"/> and in the joined
    /// list, so that as many more showing there (comments flying in) grows nothing; made once that batch is walked.
    /// </summary>
    public void MakeRoom(RectTransform node, int items) => _room.Add((node, items));

    private void MakeAskedRoom()
    {
        for (int i = _room.Count - 1; i >= 0; i--)
        {
            var (node, items) = _room[i];
            if (node.GameObject.IsDestroyed) { _room.RemoveAt(i); continue; }
            var batch = BatchOf(node);
            if (batch == null) continue;
            int need = batch.Count + items;
            if (batch.Items.Length < need) Grow(ref batch.Items, batch.Count, need);
            if (batch.Previous.Length < need) Grow(ref batch.Previous, 0, need);
            if (_items.Length < _count + items) Grow(ref _items, _count, _count + items);
            _room.RemoveAt(i);
        }
    }

    /// <summary>The batch of the nearest canvas above <paramref name="node"/> that has one; null before it is walked.</summary>
    private Batch? BatchOf(RectTransform node)
    {
        for (var t = node; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not { } canvas) continue;
            foreach (var root in _roots)
                for (int b = 0; b < root.Used; b++)
                    if (ReferenceEquals(root.Batches[b].Canvas, canvas)) return root.Batches[b];
        }
        return null;
    }

    private static Matrix3x2 CameraOf(Canvas c) => c.WorldToCanvas;

    /// <summary>Collects a root canvas's items into its batches (the root's own first, then the nested ones found).</summary>
    /// <param name="fresh">Walk every object, copying nothing from the walk before.</param>
    private void WalkRoot(Root root, bool fresh)
    {
        var c = root.Canvas;
        root.World = c.Transform.LocalToWorld;
        root.Camera = CameraOf(c);
        root.Used = 0;
        root.Dirty = false;
        var st = new State { Alpha = 1f, Blocks = true, CanvasRaycasts = HasRaycaster(c), Camera = root.Camera };
        _walking = root;
        NewBatch(root, c, 0, st);
        for (int b = 0; b < root.Used; b++)
        {
            var batch = root.Batches[b];
            int before = batch.Count;
            (batch.Items, batch.Previous) = (batch.Previous, batch.Items);
            // both arrays end up as large as the batch needs: no growing again at every walk
            if (batch.Items.Length < batch.Previous.Length) Grow(ref batch.Items, 0, batch.Previous.Length);
            batch.Serial++;
            batch.PreviousCount = before;
            batch.Count = 0;
            batch.Rebuilt = true;
            Walk(batch, batch.Canvas.Transform, batch.State, true, fresh, new Above(0, 0, -1, 0));
            // the walk before is done with: it holds no graphics alive
            Array.Clear(batch.Previous, 0, Math.Min(before, batch.Previous.Length));
        }
        _walking = null;
        // what a smaller walk left behind holds no graphics alive
        for (int b = root.Used; b < root.Batches.Count; b++)
        {
            var batch = root.Batches[b];
            Array.Clear(batch.Items, 0, batch.Count);
            batch.Count = 0;
        }
        for (int b = root.Batches.Count - 1; b >= root.Used; b--) Drop(root.Batches[b]);
        if (root.Batches.Count > root.Used) root.Batches.RemoveRange(root.Used, root.Batches.Count - root.Used);
    }

    /// <summary>A root no longer drawn: its batches, their room and itself kept for the next ones.</summary>
    private void Drop(Root root)
    {
        foreach (var batch in root.Batches) Drop(batch);
        root.Batches.Clear();
        root.Used = 0;
        root.Canvas = null!;
        root.Dirty = root.Fresh = false;
        if (_keptRoots.Count < KeptShells) _keptRoots.Push(root);
    }

    /// <summary>A batch no longer drawn: its arrays go back to the kept ones (holding no graphics), and it is kept.</summary>
    private void Drop(Batch batch)
    {
        Give(batch.Items);
        Give(batch.Previous);
        batch.Items = batch.Previous = [];
        batch.Count = 0;
        batch.Canvas = null!;
        // no object's mark of its last walk is taken for one of the walk before its next
        batch.Serial++;
        if (_keptBatches.Count < KeptShells) _keptBatches.Push(batch);
    }

    /// <summary><paramref name="array"/> with room for <paramref name="need"/> items, its first <paramref name="used"/> kept: kept room when there is some.</summary>
    private void Grow(ref RenderItem[] array, int used, int need)
    {
        var room = Take(need);
        Array.Copy(array, room, used);
        Give(array);
        array = room;
    }

    /// <summary>The least kept array that holds <paramref name="need"/> items, else a new one of that size.</summary>
    private RenderItem[] Take(int need)
    {
        int best = -1;
        for (int i = 0; i < _keptArrays.Count; i++)
            if (_keptArrays[i].Length >= need && (best < 0 || _keptArrays[i].Length < _keptArrays[best].Length)) best = i;
        if (best < 0) return new RenderItem[need];
        var array = _keptArrays[best];
        _keptArrays[best] = _keptArrays[^1];
        _keptArrays.RemoveAt(_keptArrays.Count - 1);
        return array;
    }

    private void Give(RenderItem[] array)
    {
        if (array.Length == 0) return;
        // it holds no graphics alive
        Array.Clear(array);
        if (_keptArrays.Count < KeptArrays) { _keptArrays.Add(array); return; }
        // full: the smallest kept goes
        int least = 0;
        for (int i = 1; i < _keptArrays.Count; i++)
            if (_keptArrays[i].Length < _keptArrays[least].Length) least = i;
        if (_keptArrays[least].Length < array.Length) _keptArrays[least] = array;
    }

    private void NewBatch(Root root, Canvas canvas, int level, in State st)
    {
        Batch batch;
        if (root.Used < root.Batches.Count) batch = root.Batches[root.Used];
        else
        {
            batch = _keptBatches.Count > 0 ? _keptBatches.Pop() : new Batch();
            if (batch.Items.Length == 0) batch.Items = Take(FirstRoom);
            if (batch.Previous.Length == 0) batch.Previous = Take(FirstRoom);
            root.Batches.Add(batch);
        }
        root.Used++;
        batch.Canvas = canvas;
        batch.Order = canvas.SortingOrder;
        batch.Level = level;
        batch.State = st;
    }

    /// <summary>
    /// Puts the batches in drawing order (roots, then nested batches level by level, each in the
    /// order found; stably sorted by sorting order) and copies their items into the joined list:
    /// only the rebuilt ones when the order and the sizes stayed.
    /// </summary>
    private void Join()
    {
        _order.Clear();
        int levels = 0;
        for (int i = 0; i < _roots.Count; i++)
            foreach (var b in _roots[i].Batches) levels = Math.Max(levels, b.Level);
        for (int level = 0; level <= levels; level++)
            for (int i = 0; i < _roots.Count; i++)
            {
                var batches = _roots[i].Batches;
                for (int k = 0; k < batches.Count; k++)
                    if (batches[k].Level == level) _order.Add(batches[k]);
            }
        for (int i = 1; i < _order.Count; i++)
        {
            var x = _order[i];
            int j = i - 1;
            while (j >= 0 && _order[j].Order > x.Order) { _order[j + 1] = _order[j]; j--; }
            _order[j + 1] = x;
        }

        bool same = _order.Count == _lastOrder.Count;
        for (int i = 0; same && i < _order.Count; i++)
            same = ReferenceEquals(_order[i], _lastOrder[i]) && _order[i].Count == _lastCounts[i];
        if (same)
        {
            foreach (var b in _order)
                if (b.Rebuilt) Array.Copy(b.Items, 0, _items, b.Offset, b.Count);
        }
        else
        {
            int total = 0;
            foreach (var b in _order) total += b.Count;
            if (_items.Length < total) Grow(ref _items, 0, Math.Max(total, _items.Length * 2));
            int at = 0;
            foreach (var b in _order)
            {
                b.Offset = at;
                Array.Copy(b.Items, 0, _items, at, b.Count);
                at += b.Count;
            }
            if (at < _count) Array.Clear(_items, at, _count - at);
            _count = at;
            _lastOrder.Clear();
            _lastOrder.AddRange(_order);
            _lastCounts.Clear();
            foreach (var b in _order) _lastCounts.Add(b.Count);
        }
        foreach (var b in _order) b.Rebuilt = false;
    }

    private static bool HasRaycaster(Canvas c)
    {
        var comps = c.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is GraphicRaycaster r && r.Enabled && !r.IsDestroyed) return true;
        return false;
    }

    /// <param name="fresh">Something above changed (this object's rectangle or place may follow it): copy nothing.</param>
    private void Walk(Batch batch, RectTransform node, in State st, bool isBatchRoot, bool fresh, in Above above)
    {
        NodesWalked++;
        fresh |= node.SelfChangedSince(_generation);
        ref var mark = ref node.DrawWalk;
        // where its items of the walk before are: as that walk marked them, or (copied whole with its parent's since)
        // where they lay under the parent as the parent's last walk through its children left them
        int previous = -1;
        if (ReferenceEquals(mark.Batch, batch))
        {
            if (mark.Serial == batch.Serial - 1) previous = mark.Start;
            else if (above.PreviousStart >= 0 && mark.ParentThrough == above.PreviousThrough) previous = above.PreviousStart + mark.Offset;
        }
        if (!fresh && !isBatchRoot && !mark.Nested && previous >= 0 && previous + mark.Count <= batch.PreviousCount &&
            !node.DrawnChangedSince(_generation) && mark.State.Same(st) && mark.World == node.LocalToWorld)
        {
            // nothing under it changed: its items of the walk before, where this walk has got to
            if (batch.Count + mark.Count > batch.Items.Length) Grow(ref batch.Items, batch.Count, Math.Max(batch.Count + mark.Count, batch.Items.Length * 2));
            Array.Copy(batch.Previous, previous, batch.Items, batch.Count, mark.Count);
            mark.Start = batch.Count;
            mark.Serial = batch.Serial;
            mark.Offset = batch.Count - above.Start;
            mark.ParentThrough = above.Through;
            batch.Count += mark.Count;
            return;
        }
        int start = batch.Count, used = _walking!.Used;
        var own = new Above(start, ++s_through, previous, mark.Through);
        mark.Through = own.Through;
        WalkNode(batch, node, st, isBatchRoot, fresh, own);
        mark.Batch = batch;
        mark.Serial = batch.Serial;
        mark.Start = start;
        mark.Count = batch.Count - start;
        mark.Offset = start - above.Start;
        mark.ParentThrough = above.Through;
        mark.Nested = _walking.Used != used;
        mark.State = st;
        mark.World = node.LocalToWorld;
    }

    private void WalkNode(Batch batch, RectTransform node, State st, bool isBatchRoot, bool fresh, in Above own)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var comps = go.Components;
        Graphic? graphic = null;
        bool clipHere = false, hasMask = false, hideGraphic = false;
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
                        NewBatch(_walking!, canvas, batch.Level + 1, nested);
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
                    clipHere = hasMask = true;
                    if (!m.ShowMaskGraphic) hideGraphic = true;
                    break;
            }
        }

        if (graphic != null) Add(batch, node, graphic, st, !hideGraphic);

        if (clipHere)
        {
            // a mask on a filled image clips to the part its fill uncovers
            var area = hasMask && graphic is Image image ? image.FilledRectIn(node.Rect) : node.Rect;
            var r = Bounds(node.LocalToWorld * st.Camera, area);
            st.Clip = st.HasClip ? st.Clip.Intersect(r) : r;
            st.HasClip = true;
            if (st.Clip.width <= 0 || st.Clip.height <= 0) return;
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Walk(batch, children[i], st, false, fresh, own);
    }

    private void Add(Batch batch, RectTransform node, Graphic g, in State st, bool visible)
    {
        g.PrepareForDraw();
        var world = node.LocalToWorld * st.Camera;
        var rect = node.Rect;
        if (st.HasClip && !Bounds(world, rect).Overlaps(st.Clip)) return;
        if (batch.Count == batch.Items.Length) Grow(ref batch.Items, batch.Count, Math.Max(FirstRoom, batch.Items.Length * 2));
        Matrix3x2.Invert(world, out var inv);
        var color = g.Color * g.TransitionTint;
        color.a *= st.Alpha;
        batch.Items[batch.Count++] = new RenderItem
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
