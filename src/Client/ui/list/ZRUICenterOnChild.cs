/*
 * Snaps a list to a row when a drag ends. Start hooks OnEndDrag to the list's Operation component;
 * OnEndDrag works out the nearest row from the scroll offset and tweens the content there through
 * the list, so a reusing list rebinds its rows on the way.
 */
namespace Client;

/// <summary>At the end of a drag on its list, brings the row nearest to the centre of the view into the centre.</summary>
public sealed class ZRUICenterOnChild : Component
{
    [Authored] public ZRUIListView? listView;
    public Operation? et;
    [Authored] public int contentItemSize;
    private Tween _move;

    public override void Start()
    {
        listView ??= GetComponent<ZRUIListView>();
        if (listView == null) return;
        // Init anchors the content at its top-left corner, which the offset arithmetic in
        // OnEndDrag relies on.
        listView.Init();
        et = listView.GameObject.GetOrAddComponent<Operation>();
        et.RegisterDragEvent(null, OnEndDrag);
    }

    private void OnEndDrag(PointerEventData? data)
    {
        if (listView == null || listView.IsDestroyed) return;
        var content = listView.GetContent();
        bool vertical = listView.arrangement == ZRUIListView.Arrangement.Vertical;
        float step = contentItemSize > 0 ? contentItemSize
            : vertical ? listView.cellSize.Y + listView.spacingSize.Y : listView.cellSize.X + listView.spacingSize.X;
        if (step <= 0) return;
        var view = (listView.scrollView?.ViewRect ?? listView.Transform).Rect;
        float viewLength = vertical ? view.height : view.width;
        // Content moves up (positive Y) or left (negative X) as the list scrolls, so X is negated
        // to make the offset grow either way.
        float offset = vertical ? content.AnchoredPosition.Y : -content.AnchoredPosition.X;
        // the row whose centre is nearest to the view's centre
        int index = (int)MathF.Round((offset + viewLength / 2 - step / 2) / step);
        index = Math.Clamp(index, 0, Math.Max(0, listView.GetNowItemNum() - 1));
        // With step 100, view 300 and offset 130, the index is round(2.3) = 2 and the target 200 +
        // 50 - 150 = 100.
        float target = index * step + step / 2 - viewLength / 2;
        listView.scrollView?.StopMovement();
        // Two live tweens would both write the content position.
        if (_move.IsActive) _move.Kill();
        _move = Tweens.Float(offset, target, 0.2f, v =>
        {
            if (content.GameObject.IsDestroyed) return;
            var p = content.AnchoredPosition;
            if (vertical) p.Y = v; else p.X = -v;
            listView.SetViewPositionForUnResuse(p);
        }, this);
    }

    public override void OnDestroy()
    {
        if (_move.IsActive) _move.Kill();
        if (et != null && !et.IsDestroyed) et.UnRegisterDragEvent(null, OnEndDrag);
    }
}
