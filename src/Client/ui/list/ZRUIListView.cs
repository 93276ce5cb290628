using System.Numerics;

namespace Client;

/// <summary>
/// The list control. In reusing mode (<see cref="isReUse"/>) the dialog gives the number of entries
/// and the list keeps only the row objects that can be seen, binding each to an entry through
/// <see cref="onUpdateItem"/>; in plain mode it makes one row per entry from a template and pools
/// removed rows per row class. Rows in use are children of <see cref="content"/> and nothing else;
/// idle rows wait under a hidden pool object outside it. Rows are laid out from the content's
/// top-left corner by <see cref="arrangement"/>, <see cref="cellSize"/>, <see cref="spacingSize"/>
/// and <see cref="perLineNum"/> (columns of a vertical list, rows of a horizontal one).
/// </summary>
public partial class ZRUIListView : ZRUICtrlBase
{
    public enum Arrangement
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>The fill callback of reusing mode: the row being bound and the zero-based entry it now shows.</summary>
    public delegate void OnUpdateItem(ZRUIListViewItem go, int dataIndex);

    [Authored] public bool isReUse;
    [Authored] public ScrollRect? scrollView;
    [Authored] public RectTransform? content;
    [Authored] public Arrangement arrangement = Arrangement.Vertical;
    [Authored] public Vector2 spacingSize;
    public int nowSelectedItemIndex = -1;
    public ZRUIListViewItem? nowSelectedItem;
    [Authored] public Vector2 cellSize;
    [Authored] public int maxViewCount;
    [Authored] public int perLineNum = 1;
    public readonly List<ZRUIListViewItem> listItemReUse = new();
    public readonly Queue<ZRUIListViewItem> unUseItemReUse = new();
    public OnUpdateItem? onUpdateItem;
    public int nowDataCount;
    public int curScrollPerLineIndex;
    public float contentLength;
    public readonly List<RectTransform> listItemNormal = new();
    public readonly Dictionary<Type, List<RectTransform>> itemPool = new();
    public RectTransform? poolRectTrans;
    public float maxPosNum;

    private bool _inited;

    public override ZRUICtrlType ctrlType => ZRUICtrlType.LISTVIEW;
    public override Type? WidgetType => typeof(ScrollRect);

    public RectTransform rectTransform => Transform;

    /// <summary>How many row objects exist (bound, idle and pooled); the cost of the list.</summary>
    public int RowObjectCount => _created;

    private int _created;

    public override bool BindWidget(bool addMissing)
    {
        var w = Bind<ScrollRect>(addMissing);
        if (w == null) return false;
        scrollView = w;
        return true;
    }

    /// <summary>Finds the scroll view and content and sets up the pool; runs once.</summary>
    public override void Init()
    {
        if (_inited) return;
        _inited = true;
        scrollView ??= GetComponent<ScrollRect>();
        content ??= scrollView?.Content ?? Transform.FindDeep("Content");
        if (content == null)
        {
            var go = new GameObject("Content", scrollView?.ViewRect ?? Transform) { Layer = GameObject.Layer };
            content = go.Transform;
        }
        if (scrollView != null)
        {
            if (scrollView.Content == null) scrollView.Content = content;
            scrollView.OnValueChanged.AddListener(OnValueChanged);
        }
        var size = content.Rect.size;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        content.SizeDelta = size;
        content.AnchoredPosition = Vector2.Zero;
        var grid = content.GameObject.GetComponent<GridLayoutGroup>();
        if (grid != null)
        {
            if (cellSize == Vector2.Zero) cellSize = grid.CellSize;
            if (spacingSize == Vector2.Zero) spacingSize = grid.Spacing;
            if (grid.Constraint != GridConstraint.Flexible) perLineNum = grid.ConstraintCount;
        }
        if (perLineNum < 1) perLineNum = 1;
        var pool = new GameObject("ItemPool", Transform) { Layer = GameObject.Layer };
        pool.SetActive(false);
        poolRectTrans = pool.Transform;
    }

    // ---- shared ----

    public RectTransform GetContent()
    {
        Init();
        return content!;
    }

    public Vector2 GetContentSize() => GetContent().SizeDelta;

    public void SetContentSize(Vector2 size) => GetContent().SizeDelta = size;

    /// <summary>Entries (reusing mode) or rows (plain mode) now in the list.</summary>
    public int GetNowItemNum() => isReUse ? nowDataCount : listItemNormal.Count;

    public List<RectTransform> GetNormalItemList() => listItemNormal;

    /// <summary>Removes every entry (reusing mode) or row (plain mode, into the pool of its class).</summary>
    public void RemoveAll()
    {
        Init();
        if (isReUse)
        {
            nowDataCount = 0;
            // queued in entry order, so a refill gives each place the row it had: a press held over a refresh still clicks
            listItemReUse.Sort(static (a, b) => a.Index.CompareTo(b.Index));
            for (int i = 0; i < listItemReUse.Count; i++) Release(listItemReUse[i]);
            listItemReUse.Clear();
            _bound.Clear();
            UpdateContentSize(0);
            return;
        }
        // pooled last row first: rows added again come back in their old places, so a press held over a rebuild still clicks
        for (int i = listItemNormal.Count - 1; i >= 0; i--) ToPool(listItemNormal[i]);
        listItemNormal.Clear();
        nowSelectedItem = null;
        UpdateContentSize(0);
    }

    /// <summary>Removes the entry or row at <paramref name="index"/>; later ones move up by one.</summary>
    public void DeleteItem(int index)
    {
        Init();
        if (isReUse)
        {
            if (index < 0 || index >= nowDataCount) return;
            nowDataCount--;
            for (int i = listItemReUse.Count - 1; i >= 0; i--) Release(listItemReUse[i]);
            listItemReUse.Clear();
            _bound.Clear();
            UpdateContentSize(nowDataCount);
            UpdateVisible(true);
            return;
        }
        if (index < 0 || index >= listItemNormal.Count) return;
        var rt = listItemNormal[index];
        listItemNormal.RemoveAt(index);
        ToPool(rt);
        for (int i = index; i < listItemNormal.Count; i++)
            if (RowOf(listItemNormal[i]) is { } row) row.Index = i;
    }

    /// <summary>Scrolls to a share of the content: 0 the start (top or left), 1 the end.</summary>
    public void SetViewPosition(float percent)
    {
        Init();
        if (float.IsNaN(percent)) percent = 0;
        percent = Math.Clamp(percent, 0f, 1f);
        float hidden = Math.Max(0f, contentLength - ViewLength);
        float offset = percent * hidden;
        var p = content!.AnchoredPosition;
        if (arrangement == Arrangement.Vertical) p.Y = offset; else p.X = -offset;
        content.AnchoredPosition = p;
        scrollView?.StopMovement();
        maxPosNum = hidden;
        if (isReUse) UpdateVisible(false);
    }

    /// <summary>Sets the content's anchored position directly (plain mode).</summary>
    public void SetViewPositionForUnResuse(Vector2 pos)
    {
        GetContent().AnchoredPosition = pos;
        if (isReUse) UpdateVisible(false);
    }

    public void OnValueChanged(Vector2 pos)
    {
        if (isReUse) UpdateVisible(false);
    }

    // ---- layout arithmetic ----

    private float LineStep => arrangement == Arrangement.Vertical ? cellSize.Y + spacingSize.Y : cellSize.X + spacingSize.X;

    private float ViewLength
    {
        get
        {
            var r = (scrollView?.ViewRect ?? Transform).Rect;
            return arrangement == Arrangement.Vertical ? r.height : r.width;
        }
    }

    /// <summary>How far the content is scrolled from its start, in layout units (never negative).</summary>
    private float ScrollOffset
    {
        get
        {
            var p = content!.AnchoredPosition;
            return Math.Max(0f, arrangement == Arrangement.Vertical ? p.Y : -p.X);
        }
    }

    private Vector2 SizeFor(int count)
    {
        int per = Math.Max(1, perLineNum);
        int lines = (count + per - 1) / per;
        int across = Math.Min(count, per);
        float Along(float cell, float gap, int n) => n <= 0 ? 0 : n * cell + (n - 1) * gap;
        return arrangement == Arrangement.Vertical
            ? new Vector2(Along(cellSize.X, spacingSize.X, across), Along(cellSize.Y, spacingSize.Y, lines))
            : new Vector2(Along(cellSize.X, spacingSize.X, lines), Along(cellSize.Y, spacingSize.Y, across));
    }

    private void UpdateContentSize(int count)
    {
        var size = SizeFor(count);
        content!.SizeDelta = size;
        contentLength = arrangement == Arrangement.Vertical ? size.Y : size.X;
        maxPosNum = Math.Max(0f, contentLength - ViewLength);
    }

    /// <summary>Places a row in cell <paramref name="slot"/>, from the content's top-left corner.</summary>
    private void Place(RectTransform rt, int slot)
    {
        int per = Math.Max(1, perLineNum);
        int line = slot / per, inLine = slot % per;
        float x, y;
        if (arrangement == Arrangement.Vertical)
        {
            x = inLine * (cellSize.X + spacingSize.X);
            y = -line * (cellSize.Y + spacingSize.Y);
        }
        else
        {
            x = line * (cellSize.X + spacingSize.X);
            y = -inLine * (cellSize.Y + spacingSize.Y);
        }
        var pivot = rt.Pivot;
        rt.AnchoredPosition = new Vector2(x + cellSize.X * pivot.X, y - cellSize.Y * (1 - pivot.Y));
    }

    /// <summary>A new row object: point anchors at the content's top-left, its size kept.</summary>
    private RectTransform NewRowObject(GameObject template)
    {
        var size = template.Transform.Rect.size;
        if (cellSize == Vector2.Zero) cellSize = size;
        var copy = GameObject.Instantiate(template, content);
        var rt = copy.Transform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.SizeDelta = size;
        _created++;
        return rt;
    }

    private static ZRUIListViewItem? RowOf(RectTransform rt) =>
        rt == null || rt.GameObject.IsDestroyed ? null : rt.GameObject.GetComponent<ZRUIListViewItem>();
}
