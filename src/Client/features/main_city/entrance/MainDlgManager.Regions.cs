using System.Numerics;

namespace Client;

public sealed partial class MainDlgManager
{
    /// <summary>Where each folding region's entrances gather in their pick, in the region grid's space.</summary>
    public static readonly Vector2 FoldPointRegion0 = new(900f, -62.9f), FoldPointRegion1 = new(69.7f, -647f), FoldPointRegion2 = new(788f, -62f);

    /// <summary>One pick's values: its button, regions, base duration, tween owner, button scales.</summary>
    private readonly record struct PickSpec(Button? Button, int[] Regions, float Duration, MainTweenType Owner, float Scale, float Squeeze);

    private PickSpec FirstPick => new(PickBtn1, [0, 1], Pick1Duration, MainTweenType.Pick1, 1.7f, 1.36f);

    private PickSpec SecondPick => new(PickBtn2, [2], Pick2Duration, MainTweenType.Pick2, 1.2f, 0.96f);

    /// <summary>
    /// A tap on an entrance: a parent whose bar is closed opens its bar of openable children under
    /// the arrow, placed by the parent's region; any other tap (the same parent again, a plain
    /// entrance) closes the bar.
    /// </summary>
    public void OnClick(MainEntranceItem? item)
    {
        if (item?.Entrance == null) return;
        var bar = ChildFunctionEntranceGrid;
        if (bar != null)
            for (int i = 0; i < bar.Transform.ChildCount; i++) bar.Transform.GetChild(i).GameObject.SetActive(false);
        m_ChildBarActiveChildCount = 0;
        var row = item.EntranceTableData;
        if (row is not { IsParentEntrance: true } || item.IsUnFold || row.ListChildEntrance.Count == 0)
        {
            item.IsUnFold = false;
            Arrow?.SetActive(false);
            bar?.SetActive(false);
            if (row != null)
                foreach (uint child in row.ListChildEntrance)
                    if (DicMainEntrance.TryGetValue(child, out var childItem)) childItem.GameObject.SetActive(false);
            foreach (var (_, other) in DicMainEntrance) other.IsUnFold = false;
            return;
        }
        bar?.SetActive(true);
        foreach (var (_, other) in DicMainEntrance) other.IsUnFold = false;
        Arrow?.Transform.SetParent(item.Transform, false);
        var table = FunctionEntranceTableManager.Instance;
        foreach (uint child in row.ListChildEntrance)
        {
            if (!DicMainEntrance.TryGetValue(child, out var childItem)) continue;
            if (table.CanOpen(child, false))
            {
                childItem.GameObject.SetActive(true);
                PlayFrameAnimation(childItem.FrameAnimationType);
                m_ChildBarActiveChildCount++;
            }
            else
            {
                childItem.GameObject.SetActive(false);
            }
        }
        if (bar != null) PlaceChildBar(item, bar);
        Arrow?.SetActive(true);
        EnableChildBarGrid(true);
        EnableChildBarGrid(false);
        item.IsUnFold = true;
    }

    /// <summary>Rows of the child bar for <paramref name="count"/> children, <paramref name="limit"/> to a row: ceil(count / limit), at least 1.</summary>
    // rounded up: rounding down would leave a seventh child of six to a row outside its bar
    public static int ChildBarRows(int count, int limit) => Math.Max(1, limit <= 0 ? 1 : (count + limit - 1) / limit);

    /// <summary>
    /// The size of the child bar for <paramref name="count"/> children: a row holds at most
    /// <paramref name="limit"/> cells; a bar not yet full has one spacing per cell, a full one one
    /// fewer than its cells.
    /// </summary>
    public static Vector2 ChildBarSize(int count, int limit, int rows, Vector2 cell, Vector2 spacing, RectOffset padding)
    {
        int columns = Math.Min(count, limit);
        int spacings = count < limit ? count : limit - 1;
        return new Vector2(cell.X * columns + spacing.X * spacings + padding.left + padding.right,
            cell.Y * rows + spacing.Y * (rows - 1) + padding.top + padding.bottom);
    }

    private void PlaceChildBar(MainEntranceItem item, GameObject bar)
    {
        var grid = bar.GetComponent<GridLayoutGroup>();
        int n = m_ChildBarActiveChildCount;
        if (grid != null) grid.ConstraintCount = ChildBarRows(n, LimitCount);
        if (ChildFunctionEntranceArea != null && item.Transform.Parent is { } parentRect)
            CommonVariable.CopyRectTransform(ChildFunctionEntranceArea.Transform, parentRect);
        CommonVariable.CopyRectTransform(bar.Transform, item.Transform);
        if (grid != null) bar.Transform.SizeDelta = ChildBarSize(n, LimitCount, grid.ConstraintCount, grid.CellSize, grid.Spacing, grid.Padding);
        float gw = bar.Transform.SizeDelta.X, gh = bar.Transform.SizeDelta.Y, ih = item.Transform.SizeDelta.Y;
        var (x, y) = (bar.Transform.AnchoredPosition.X, bar.Transform.AnchoredPosition.Y);
        var arrow = Arrow?.Transform;
        switch (item.EntranceTableData!.Region)
        {
            case 0:
                SetArrow(arrow, new Vector2(-2.1f, 64.8f), new Vector3(180, 0, 0));
                y += gh / 2 + ih / 2;
                m_ChildBarPosRatio = x + gw / 2 - 907;
                if (m_ChildBarPosRatio > 0) x -= m_ChildBarPosRatio;
                break;
            case 1:
                SetArrow(arrow, new Vector2(-72, -2), new Vector3(0, 0, -90));
                x = x - gw + 5;
                m_ChildBarPosRatio = 5 - y;
                if (m_ChildBarPosRatio > 0) y += m_ChildBarPosRatio;
                break;
            case 2:
                SetArrow(arrow, new Vector2(-2.5f, -75), Vector3.Zero);
                y = y - gh / 2 - ih / 2 - 10;
                m_ChildBarPosRatio = x + gw / 2 - 793;
                if (m_ChildBarPosRatio > 0) x -= m_ChildBarPosRatio;
                break;
        }
        bar.Transform.AnchoredPosition = new Vector2(x, y);
    }

    private static void SetArrow(RectTransform? arrow, Vector2 position, Vector3 rotation)
    {
        if (arrow == null) return;
        arrow.AnchoredPosition = position;
        arrow.LocalEulerAngles = rotation;
    }

    /// <summary>A pick's caption names what its press does: fold the entrances shown, or unfold the folded ones.</summary>
    private static void ShowPickState(Button? pick, bool folded)
    {
        if (pick?.Transform.FindDeep("PickTxt")?.GameObject.GetComponent<Text>() is { } caption)
            caption.Content = LanguageTableManager.Instance.GetContent(folded ? PickUnfoldTextId : PickFoldTextId);
    }

    /// <summary>What a pick's caption reads now.</summary>
    public static string PickCaption(Button? pick) => pick?.Transform.FindDeep("PickTxt")?.GameObject.GetComponent<Text>()?.Content ?? string.Empty;

    /// <summary>Folds regions 0 and 1 into the first pick, or unfolds them.</summary>
    public void OnFirstPickClick() => TogglePick(FirstPick, ref IsPick1);

    /// <summary>Folds region 2 into the second pick, or unfolds it.</summary>
    public void OnSecondPickClick() => TogglePick(SecondPick, ref IsPick2);

    /// <summary>How far an entrance at <paramref name="position"/> travels to its region's fold point, in the region's steps.</summary>
    public static float TravelMeasure(int region, Vector2 position) => region switch
    {
        0 => Math.Abs(position.X - FoldPointRegion0.X) / 78f,
        1 => Math.Abs(position.Y + 647f) / 70f,
        2 => Math.Abs(position.X - FoldPointRegion2.X) / 41.5f,
        _ => 0f,
    };

    /// <summary>The move time of one entrance of a pick: its travel times the pick's base duration, shared by the <paramref name="count"/> entrances moving.</summary>
    public static float PickMoveSeconds(int region, Vector2 position, float baseDuration, int count) =>
        TravelMeasure(region, position) * baseDuration / (count == 0 ? 1 : count);

    private static Vector2 FoldPoint(int region) => region switch
    {
        0 => FoldPointRegion0,
        1 => FoldPointRegion1,
        _ => FoldPointRegion2,
    };

    private void TogglePick(PickSpec pick, ref bool isFolded)
    {
        RecycleTween(pick.Owner);
        bool folded = isFolded;
        if (pick.Button != null)
        {
            var rt = pick.Button.Transform;
            rt.LocalEulerAngles = new Vector3(0, 0, folded ? -90 : 0);
            AddTween(pick.Owner, rt.TweenLocalRotate(new Vector3(0, 0, folded ? 0 : -90), pick.Duration).SetEase(Ease.InOutSine));
            rt.LocalScale = new Vector3(pick.Scale, pick.Scale, rt.LocalScale.Z);
        }
        if (folded) Unfold(pick);
        else Fold(pick);
        isFolded = !folded;
        ShowPickState(pick.Button, isFolded);
        if (pick.Button?.Transform.FindDeep("PickTxt") is { } caption)
        {
            // the caption turns against its button, so it reads upright in either state
            caption.LocalEulerAngles = new Vector3(0, 0, folded ? 90 : 0);
            AddTween(pick.Owner, caption.TweenLocalRotate(new Vector3(0, 0, folded ? 0 : 90), pick.Duration).SetEase(Ease.InOutSine));
        }
        Arrow?.SetActive(false);
        ChildFunctionEntranceGrid?.SetActive(false);
        foreach (var (_, item) in DicMainEntrance) item.IsUnFold = false;
    }

    /// <summary>The openable entrances of a region, in its order; the region's grid is switched off so they can move.</summary>
    private void TakeFoldItems(MainRegionPick region)
    {
        m_ListFlodItem.Clear();
        var table = FunctionEntranceTableManager.Instance;
        foreach (var item in region.ListChild)
            if (item.EntranceTableData != null && table.CanOpen(item.EntranceTableData.FunctionID, false)) m_ListFlodItem.Add(item);
        if (region.GridRegion != null) region.GridRegion.Enabled = false;
    }

    private IEnumerable<MainRegionPick> PickRegions(PickSpec pick)
    {
        foreach (var (num, region) in DicPick)
            if (Array.IndexOf(pick.Regions, num) >= 0) yield return region;
    }

    private void Unfold(PickSpec pick)
    {
        foreach (var region in PickRegions(pick))
        {
            TakeFoldItems(region);
            int k = m_ListFlodItem.Count;
            int num = region.RegionNum;
            for (int i = 0; i < k; i++)
            {
                var item = m_ListFlodItem[i];
                bool last = i + 1 == k;
                var rt = item.Transform;
                rt.LocalScale = new Vector3(1, 1, rt.LocalScale.Z);
                item.GameObject.SetActive(true);
                var target = new Vector2(item.CurAnchorPos.X, item.CurAnchorPos.Y);
                float seconds = PickMoveSeconds(num, target, pick.Duration, k);
                var grid = region.GridRegion;
                // the move and the punch after it are one sequence, made now: the frames that play it make nothing
                var punch = rt.TweenPunchScale(new Vector3(0.2f, 0.2f, 0.2f), 0.3f, 10, 1f).SetEase(Ease.Linear).OnComplete(() =>
                {
                    if (rt.GameObject.IsDestroyed) return;
                    if (item.Entrance?.GameObject.GetComponent<Image>() is { } image) image.RaycastTarget = true;
                    if (last && grid is { Enabled: false }) EnableRegionGrid(num, true);
                });
                AddTween(pick.Owner, Tweens.Sequence().Append(rt.TweenAnchorPos(target, seconds).SetEase(Ease.Linear)).Append(punch));
            }
        }
    }

    private void Fold(PickSpec pick)
    {
        if (pick.Button != null)
        {
            var rt = pick.Button.Transform;
            var squeeze = new Vector3(pick.Squeeze, pick.Squeeze, rt.LocalScale.Z);
            var back = new Vector3(pick.Scale, pick.Scale, rt.LocalScale.Z);
            AddTween(pick.Owner, Tweens.Sequence()
                .Append(rt.TweenScale(squeeze, pick.Duration).SetEase(Ease.InOutSine))
                .Append(rt.TweenScale(back, 0.1f).SetEase(Ease.Linear))
                .Append(rt.TweenPunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.1f, 10, 1f)));
        }
        foreach (var region in PickRegions(pick))
        {
            TakeFoldItems(region);
            int k = m_ListFlodItem.Count;
            var point = FoldPoint(region.RegionNum);
            foreach (var item in m_ListFlodItem)
            {
                if (item.Entrance?.GameObject.GetComponent<Image>() is { } image) image.RaycastTarget = false;
                var rt = item.Transform;
                float seconds = PickMoveSeconds(region.RegionNum, new Vector2(item.CurAnchorPos.X, item.CurAnchorPos.Y), pick.Duration, k);
                AddTween(pick.Owner, rt.TweenAnchorPos(point, seconds).SetEase(Ease.Linear));
                var go = item.GameObject;
                AddTween(pick.Owner, rt.TweenScale(new Vector3(0.7f, 0.7f, rt.LocalScale.Z), seconds).SetEase(Ease.Linear).OnComplete(() =>
                {
                    if (!go.IsDestroyed) go.SetActive(false);
                }));
            }
        }
    }

    /// <summary>
    /// Switches one region's grid; switching it on lays it out at once and, while the region is
    /// unfolded, records each of its entrances' place (the place an unfold returns it to).
    /// </summary>
    public void EnableRegionGrid(int region, bool isEnable)
    {
        if (!DicPick.TryGetValue(region, out var pick) || pick.GridRegion == null) return;
        if (pick.GridRegion.Enabled != isEnable) pick.GridRegion.Enabled = isEnable;
        if (!isEnable) return;
        ForceUpdateLayouts(pick.GridRegion.Transform);
        if (region is < 0 or > 2 || IsRegionFolded(region)) return;
        foreach (var (_, item) in DicMainEntrance)
            if (item.EntranceTableData?.Region == region) item.CurAnchorPos = new Vector3(item.Transform.AnchoredPosition, 0);
    }

    /// <summary>Every region grid, then the tip grid (laid out once when switched on).</summary>
    public void EnableAllRegionGrid(bool isEnable)
    {
        foreach (var (region, _) in DicPick) EnableRegionGrid(region, isEnable);
        EnableTipGrid(isEnable);
        if (isEnable) EnableTipGrid(false);
    }

    public void EnableChildBarGrid(bool isEnable)
    {
        if (ChildFunctionEntranceGrid?.GetComponent<GridLayoutGroup>() is not { } grid) return;
        grid.Enabled = isEnable;
        if (isEnable) ForceUpdateLayouts(grid.Transform);
    }

    /// <summary>Lays out the tip buttons once (the grid is switched off again by the caller).</summary>
    public void EnableTipGrid(bool isEnable)
    {
        if (TipRegionGrid == null) return;
        TipRegionGrid.Enabled = isEnable;
        if (isEnable) ForceUpdateLayouts(TipRegionGrid.Transform);
    }

    /// <summary>Rebuilds a layout at once and, while the main screen shows, once more at the end of the frame.</summary>
    public void ForceUpdateLayouts(RectTransform rect)
    {
        LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        if (!ZRUIHelper.Instance.DialogVisible<DialogMain>() || !GameObject.ActiveInHierarchy) return;
        if (!m_LayoutsAtEndOfFrame.Contains(rect)) m_LayoutsAtEndOfFrame.Add(rect);
        if (m_EndOfFrameHook != null) return;
        m_EndOfFrameHook = RebuildAtEndOfFrame;
        FrameLoop.EndOfFrame += m_EndOfFrameHook;
    }

    // the layouts to rebuild again after this frame is drawn (a folding frame makes nothing for it)
    private readonly List<RectTransform> m_LayoutsAtEndOfFrame = new();
    private Action? m_EndOfFrameHook;

    private void RebuildAtEndOfFrame()
    {
        if (m_LayoutsAtEndOfFrame.Count == 0) return;
        bool shown = !IsDestroyed && GameObject.ActiveInHierarchy && ZRUIHelper.Instance.DialogVisible<DialogMain>();
        foreach (var rect in m_LayoutsAtEndOfFrame)
            if (shown && !rect.GameObject.IsDestroyed) LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        m_LayoutsAtEndOfFrame.Clear();
    }

    public override void OnDestroy()
    {
        if (m_EndOfFrameHook != null) FrameLoop.EndOfFrame -= m_EndOfFrameHook;
        m_EndOfFrameHook = null;
        m_LayoutsAtEndOfFrame.Clear();
    }
}
