namespace Client;

public partial class ZRUIListView
{
    private readonly Dictionary<int, ZRUIListViewItem> _bound = new();
    private GameObject? _reUseTemplate;
    private Func<RectTransform, ZRUIListViewItem>? _reUseComponent;

    /// <summary>
    /// Reusing mode: every row object will be a copy of <paramref name="go"/> carrying a
    /// <typeparamref name="T"/>. Calls no fill callback.
    /// </summary>
    public void InitItemForReUse<T>(GameObject go) where T : ZRUIListViewItem, new()
    {
        Init();
        isReUse = true;
        if (go == null)
        {
            GameDebugLog.LogError("ZRUIListView " + Name + ": InitItemForReUse without a row template");
            return;
        }
        _reUseTemplate = go;
        _reUseComponent = rt => rt.GameObject.GetComponent<T>() ?? rt.GameObject.AddComponent<T>();
        if (cellSize == System.Numerics.Vector2.Zero) cellSize = go.Transform.Rect.size;
        // the list places rows itself; a layout group on the content would fight it
        if (content!.GameObject.GetComponent<GridLayoutGroup>() is { } grid) grid.Enabled = false;
    }

    /// <summary>Adds one entry at the end; returns the row bound to it now, or null.</summary>
    public ZRUIListViewItem? AddItemForReUse()
    {
        Init();
        nowDataCount++;
        UpdateContentSize(nowDataCount);
        UpdateVisible(false);
        return _bound.TryGetValue(nowDataCount - 1, out var row) ? row : null;
    }

    /// <summary>Re-binds every row now bound, calling the fill callback for each.</summary>
    public void UpdateListBoxForReUse() => UpdateVisible(true);

    /// <summary>
    /// Binds rows to the entries in view: rows whose entry left the view go idle, entries that came
    /// into view get a row (idle or new) and a fill; with <paramref name="refillAll"/> every bound row is filled.
    /// </summary>
    private void UpdateVisible(bool refillAll)
    {
        if (!isReUse || _reUseTemplate == null || content == null) return;
        int per = Math.Max(1, perLineNum);
        float step = LineStep;
        int totalLines = (nowDataCount + per - 1) / per;
        float offset = ScrollOffset;
        int firstLine = step > 0 ? (int)MathF.Floor(offset / step + 0.0001f) : 0;
        // the last line any part of which is in view
        int lastLine = step > 0 ? (int)MathF.Floor((offset + ViewLength) / step - 0.0001f) : 0;
        firstLine = Math.Clamp(firstLine, 0, Math.Max(0, totalLines - 1));
        lastLine = Math.Clamp(lastLine, firstLine, Math.Max(firstLine, totalLines - 1));
        curScrollPerLineIndex = firstLine;
        int lines = lastLine - firstLine + 1;
        maxViewCount = Math.Max(maxViewCount, lines * per);
        int start = firstLine * per;
        int end = Math.Min(nowDataCount, (lastLine + 1) * per);

        for (int i = listItemReUse.Count - 1; i >= 0; i--)
        {
            var row = listItemReUse[i];
            if (row.IsDestroyed || row.Index < start || row.Index >= end)
            {
                listItemReUse.RemoveAt(i);
                if (_bound.TryGetValue(row.Index, out var b) && ReferenceEquals(b, row)) _bound.Remove(row.Index);
                Release(row);
            }
            else if (refillAll)
            {
                Place(row.RectTrans, row.Index);
                Fill(row, row.Index);
            }
        }
        for (int idx = start; idx < end; idx++)
        {
            if (_bound.ContainsKey(idx)) continue;
            var row = Acquire();
            if (row == null) return;
            row.Index = idx;
            Place(row.RectTrans, idx);
            _bound[idx] = row;
            listItemReUse.Add(row);
            Fill(row, idx);
        }
    }

    private void Fill(ZRUIListViewItem row, int idx)
    {
        var fill = onUpdateItem;
        if (fill == null) return;
        foreach (OnUpdateItem f in fill.GetInvocationList())
        {
            try { f(row, idx); }
            catch (Exception e) { GameDebugLog.LogError("ZRUIListView " + Name + ": fill of entry " + idx + " failed: " + e); }
        }
    }

    private ZRUIListViewItem? Acquire()
    {
        while (unUseItemReUse.Count > 0)
        {
            var idle = unUseItemReUse.Dequeue();
            if (idle.IsDestroyed) continue;
            idle.Transform.SetParent(content, false);
            idle.GameObject.SetActive(true);
            return idle;
        }
        var rt = NewRowObject(_reUseTemplate!);
        var row = _reUseComponent!(rt);
        row.listBoxReuse = this;
        rt.GameObject.SetActive(true);
        try { row.Init(); }
        catch (Exception e) { GameDebugLog.LogError("ZRUIListView " + Name + ": row Init failed: " + e); }
        return row;
    }

    /// <summary>An idle row waits under the pool object, outside the content.</summary>
    private void Release(ZRUIListViewItem row)
    {
        if (row.IsDestroyed) return;
        row.Transform.SetParent(poolRectTrans, false);
        row.GameObject.SetActive(false);
        unUseItemReUse.Enqueue(row);
    }
}
