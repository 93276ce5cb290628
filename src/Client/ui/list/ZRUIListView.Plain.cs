/*
 * Makes, places and pools the rows of plain mode. AddItemForUnReUse takes a row from its class's
 * pool or copies the template, then appends it to listItemNormal; ToPool parks a removed row for
 * the next add. Layout slots count just the rows still under the content, so a destroyed or moved
 * row leaves no gap once RePostionForUnReUse runs.
 */
namespace Client;

public partial class ZRUIListView
{
    /// <summary>
    /// Remembers the class a row was requested as, so ToPool returns it to the pool that
    /// AddItemForUnReUse&lt;T&gt; searches.
    /// </summary>
    private readonly Dictionary<RectTransform, Type> _rowClass = new();

    /// <summary>
    /// Plain mode: a new active row under the content, copied from <paramref name="go"/> (its
    /// <c>Init</c> run once, when made) or taken from the pool of <typeparamref name="T"/>, appended
    /// and placed after the previous row.
    /// </summary>
    public T AddItemForUnReUse<T>(GameObject go) where T : ZRUIListViewItem, new()
    {
        Init();
        T? row = null;
        if (itemPool.TryGetValue(typeof(T), out var pool))
        {
            while (pool.Count > 0 && row == null)
            {
                // Taken from the end: RemoveAll pools the last row first, so the first row comes
                // out first.
                var rt = pool[^1];
                pool.RemoveAt(pool.Count - 1);
                if (rt.GameObject.IsDestroyed) continue;
                row = rt.GameObject.GetComponent<T>();
                if (row == null) continue;
                rt.SetParent(content, false);
                rt.SetAsLastSibling();
                rt.GameObject.SetActive(true);
            }
        }
        if (row == null)
        {
            // The template is needed just when the pool yields no row, so a null one passes as
            // long as pooled rows last.
            if (go == null) throw new ArgumentNullException(nameof(go), "ZRUIListView " + Name + ": no row template");
            var rt = NewRowObject(go);
            row = rt.GameObject.GetComponent<T>() ?? rt.GameObject.AddComponent<T>();
            row.listBoxReuse = this;
            rt.GameObject.SetActive(true);
            _rowClass[rt] = typeof(T);
            // A failing Init is logged and the row is still added.
            try { row.Init(); }
            catch (Exception e) { GameDebugLog.LogError("ZRUIListView " + Name + ": row Init failed: " + e); }
        }
        var rect = row.RectTrans;
        _rowClass[rect] = typeof(T);
        listItemNormal.Add(rect);
        row.Index = listItemNormal.Count - 1;
        // Index and slot can differ: with five listed rows, one of them destroyed, a new row gets
        // Index 5 but slot 4.
        Place(rect, CountUnderContent() - 1);
        UpdateContentSize(CountUnderContent());
        return row;
    }

    /// <summary>Lays out the rows now under the content, in order, and sets the content size.</summary>
    public void RePostionForUnReUse()
    {
        Init();
        int slot = 0;
        foreach (var rt in listItemNormal)
        {
            if (rt.GameObject.IsDestroyed || rt.Parent != content) continue;
            Place(rt, slot++);
        }
        UpdateContentSize(slot);
    }

    private int CountUnderContent()
    {
        int n = 0;
        foreach (var rt in listItemNormal)
            if (!rt.GameObject.IsDestroyed && rt.Parent == content) n++;
        return n;
    }

    private void ToPool(RectTransform rt)
    {
        if (rt == null || rt.GameObject.IsDestroyed) return;
        var type = _rowClass.TryGetValue(rt, out var t) ? t : RowOf(rt)?.GetType();
        rt.SetParent(poolRectTrans, false);
        rt.GameObject.SetActive(false);
        // Without a known class the row stays hidden under the pool object and is not offered
        // again.
        if (type == null) return;
        if (!itemPool.TryGetValue(type, out var pool)) itemPool[type] = pool = new List<RectTransform>();
        // A row pooled twice would be handed out for two entries.
        if (!pool.Contains(rt)) pool.Add(rt);
    }
}
