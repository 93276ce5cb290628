/*
 * Turns a plain list into an accordion by moving its rows, without adding rows to it. SetUnit must
 * first bind a parent row to its child list; UnFold and Fold then switch that binding's state and
 * call Relayout, which recomputes the row positions from the saved base positions. Those positions
 * are captured when the first list opens and dropped when the last one closes, so pushes do not
 * accumulate.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// Fold-out child lists of a plain parent list: unfolding a parent row shows its child list
/// directly below it and pushes the later parent rows down by the child list's height plus the
/// gap; folding restores them. Positions are kept from before the first fold-out, so folding
/// everything restores them exactly.
/// </summary>
public sealed class ZRUIDropView : Component
{
    /// <summary>
    /// A value type: reading ListElement[i] gives a copy, so a change takes effect once the copy is
    /// stored back at its index.
    /// </summary>
    public struct Element
    {
        public ZRUIListView ChildListView;
        public ZRUIListViewItem ParentListViewItem;
        public Vector2 AnchoredPositionParentItem;
        public RectTransform RectTransChildListView;
        public Vector2 SizeDeltaChildListView;
        public Vector2 AnchoredPositionChildListView;
        public bool IsUnFold;
        public float Gap;
        public Vector2 AnchorMinChildListView, AnchorMaxChildListView, PivotChildListView;
    }

    public ZRUIListView? ListViewParent;
    public Vector2 SizeDetlaParentContent;
    public int ParentItemNum;
    public RectTransform? RectTransChildItem;
    private Vector2 m_ContentVector2;
    public readonly List<Element> ListElement = new();
    /// <summary>
    /// Row positions without any push, filled from the first unfold until the last fold. A row
    /// missing here is left alone by Relayout.
    /// </summary>
    private readonly Dictionary<RectTransform, Vector2> _basePositions = new();

    public void Init()
    {
        ListViewParent ??= GetComponent<ZRUIListView>();
        if (ListViewParent == null) GameDebugLog.LogError("ZRUIDropView " + Name + ": no list view on its object");
        ListViewParent?.Init();
    }

    /// <summary>Binds a parent row to its child list (kept hidden, its scroll view off).</summary>
    public void SetUnit(ZRUIListViewItem parentItem, ZRUIListView childListView, RectTransform? unFoldRectTrans)
    {
        if (parentItem == null || childListView == null) return;
        childListView.Init();
        var rt = childListView.rectTransform;
        // The child's layout is recorded before UnFold changes it, so that FoldAt can put it back.
        var e = new Element
        {
            ChildListView = childListView,
            ParentListViewItem = parentItem,
            AnchoredPositionParentItem = parentItem.RectTrans.AnchoredPosition,
            RectTransChildListView = unFoldRectTrans ?? rt,
            SizeDeltaChildListView = rt.SizeDelta,
            AnchoredPositionChildListView = rt.AnchoredPosition,
            AnchorMinChildListView = rt.AnchorMin,
            AnchorMaxChildListView = rt.AnchorMax,
            PivotChildListView = rt.Pivot,
        };
        // Binding the same row again replaces its entry, which starts folded, so a row has one
        // entry at most.
        int i = Find(parentItem);
        if (i >= 0) ListElement[i] = e; else ListElement.Add(e);
        if (childListView.scrollView != null) childListView.scrollView.Enabled = false;
        childListView.GameObject.SetActive(false);
        ParentItemNum = ListElement.Count;
    }

    public void UnFold(ZRUIListViewItem parentItem, ZRUIListView childListView, float gap)
    {
        int i = Find(parentItem);
        if (i < 0 || ListElement[i].IsUnFold) return;
        // Must come before IsUnFold is set, and while nothing is open: with a list open, the rows
        // are already pushed and their shifted positions would be saved as the base.
        if (!AnyOpen()) Capture();
        var e = ListElement[i];
        e.IsUnFold = true;
        e.Gap = gap;
        var rt = e.ChildListView.rectTransform;
        // directly below the parent row
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0);
        // A top pivot on the parent rect's bottom edge makes the child hang downward, gap units
        // lower. The anchors refer to the child's transform parent, so that has to be the row for
        // the list to appear under it.
        rt.Pivot = new Vector2(0.5f, 1);
        rt.AnchoredPosition = new Vector2(0, -gap);
        e.ChildListView.GameObject.SetActive(true);
        if (e.ChildListView.scrollView != null) e.ChildListView.scrollView.Enabled = true;
        ListElement[i] = e;
        // Runs after the child is active and stored as open, because Relayout reads both its open
        // state and its current height.
        Relayout();
    }

    public void Fold(ZRUIListViewItem parentItem)
    {
        int i = Find(parentItem);
        if (i < 0 || !ListElement[i].IsUnFold) return;
        FoldAt(i);
        Relayout();
    }

    /// <summary>Folds every open child list at once.</summary>
    public void FoldAll(bool isElastic)
    {
        if (!AnyOpen()) return;
        // Folding them all before one Relayout avoids laying out the rows for each list in turn.
        for (int i = 0; i < ListElement.Count; i++)
            if (ListElement[i].IsUnFold) FoldAt(i);
        Relayout();
    }

    /// <summary>
    /// Forgets the bindings and base positions without moving a row or hiding a child list; call
    /// FoldAll first if the layout should be restored.
    /// </summary>
    public void Clear()
    {
        ListElement.Clear();
        _basePositions.Clear();
        ParentItemNum = 0;
    }

    private void FoldAt(int i)
    {
        var e = ListElement[i];
        e.IsUnFold = false;
        var rt = e.ChildListView.rectTransform;
        // The child object may have been destroyed meanwhile; the entry is still marked folded, so
        // it stops pushing rows.
        if (!rt.GameObject.IsDestroyed)
        {
            rt.AnchorMin = e.AnchorMinChildListView;
            rt.AnchorMax = e.AnchorMaxChildListView;
            rt.Pivot = e.PivotChildListView;
            rt.AnchoredPosition = e.AnchoredPositionChildListView;
            rt.SizeDelta = e.SizeDeltaChildListView;
            if (e.ChildListView.scrollView != null) e.ChildListView.scrollView.Enabled = false;
            e.ChildListView.GameObject.SetActive(false);
        }
        ListElement[i] = e;
    }

    /// <summary>
    /// Compares by reference and returns -1 for a row that was not bound, which makes UnFold and
    /// Fold do nothing.
    /// </summary>
    private int Find(ZRUIListViewItem parentItem)
    {
        for (int i = 0; i < ListElement.Count; i++)
            if (ReferenceEquals(ListElement[i].ParentListViewItem, parentItem)) return i;
        return -1;
    }

    private bool AnyOpen()
    {
        foreach (var e in ListElement) if (e.IsUnFold) return true;
        return false;
    }

    /// <summary>Keeps the rows' positions and the content size from before any fold-out.</summary>
    private void Capture()
    {
        _basePositions.Clear();
        if (ListViewParent == null) return;
        foreach (var rt in ListViewParent.GetNormalItemList())
            if (!rt.GameObject.IsDestroyed) _basePositions[rt] = rt.AnchoredPosition;
        SizeDetlaParentContent = ListViewParent.GetContentSize();
    }

    /// <summary>
    /// Walks the rows in list order, adding up the height of the open lists passed so far. With
    /// rows at 0, -100 and -200 and a 150 high child with gap 10 open under the first, push becomes
    /// 160: the others go to -260 and -360, and the content grows by 160.
    /// </summary>
    private void Relayout()
    {
        if (ListViewParent == null) return;
        bool open = AnyOpen();
        float push = 0;
        foreach (var rt in ListViewParent.GetNormalItemList())
        {
            if (rt.GameObject.IsDestroyed || !_basePositions.TryGetValue(rt, out var basePos)) continue;
            rt.AnchoredPosition = push == 0 ? basePos : new Vector2(basePos.X, basePos.Y - push);
            // Looked up after the row is placed, so an open list pushes the rows after its own and
            // not the row itself.
            int i = FindRow(rt);
            if (i >= 0 && ListElement[i].IsUnFold)
                push += ListElement[i].ChildListView.rectTransform.Rect.height + ListElement[i].Gap;
        }
        m_ContentVector2 = push == 0 ? SizeDetlaParentContent : new Vector2(SizeDetlaParentContent.X, SizeDetlaParentContent.Y + push);
        ListViewParent.SetContentSize(m_ContentVector2);
        // Cleared after the loop, which still needs the positions to restore the rows on the last
        // fold.
        if (!open) _basePositions.Clear();
    }

    /// <summary>
    /// The parent list holds rect transforms, not row items, so this matches on the item's
    /// RectTrans.
    /// </summary>
    private int FindRow(RectTransform rt)
    {
        for (int i = 0; i < ListElement.Count; i++)
            if (ReferenceEquals(ListElement[i].ParentListViewItem.RectTrans, rt)) return i;
        return -1;
    }
}
