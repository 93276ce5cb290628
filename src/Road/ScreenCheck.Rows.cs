namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>Widest gap between a list's window and a panel beyond it for a row cut at that edge to read as running under the panel.</summary>
    private const float AdjoinGap = 2 * EdgeReach;

    /// <summary>
    /// A row of a list of <paramref name="dialog"/> cut off by the list's window where a panel of the dialog outside
    /// the list adjoins that edge (no more than <see cref="AdjoinGap"/> beyond it, over half the row's cut part), so
    /// that the row reads as running under the panel. One finding per list.
    /// </summary>
    public static IReadOnlyList<Finding> CheckRowsUnder(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (!dialog.ActiveInHierarchy) return [];
        UISystem.UpdateNow();
        string name = Plain(dialog.Name);
        var findings = new List<Finding>();
        var pictures = dialog.GetComponentsInChildren<Image>(false).Where(i => Shown(i) && i.Color.a >= 0.5f).ToList();
        foreach (var scroll in dialog.GetComponentsInChildren<ScrollRect>(false))
        {
            if (scroll.ViewRect is not { } window || scroll.Content is not { } content || Moving(content)) continue;
            var w = BoxOf(window);
            if (w.Area <= 0) continue;
            foreach (var row in Enumerable.Range(0, content.ChildCount).Select(content.GetChild).Where(r => r.GameObject.ActiveInHierarchy))
            {
                var r = BoxOf(row);
                if (r.Common(w) <= 0 || CrossedEdge(r, w) is not ({ } edge, _)) continue;
                // the part of the row past the window, and the strip just beyond its edge
                var (past, strip) = edge switch
                {
                    "lower" => (new Box(r.Left, r.Bottom, r.Right, w.Bottom), new Box(r.Left, w.Bottom - AdjoinGap, r.Right, w.Bottom)),
                    "upper" => (new Box(r.Left, w.Top, r.Right, r.Top), new Box(r.Left, w.Top, r.Right, w.Top + AdjoinGap)),
                    "left" => (new Box(r.Left, r.Bottom, w.Left, r.Top), new Box(w.Left - AdjoinGap, r.Bottom, w.Left, r.Top)),
                    _ => (new Box(w.Right, r.Bottom, r.Right, r.Top), new Box(w.Right, r.Bottom, w.Right + AdjoinGap, r.Top)),
                };
                var under = pictures.FirstOrDefault(p => !RoadControl.IsWithin(p.GameObject, scroll.GameObject) && !RoadControl.IsWithin(scroll.GameObject, p.GameObject)
                    && BoxOf(p.Transform) is var b && b.Common(strip) > 0 && b.Meet(past).Area >= past.Area / 2 && b.Common(w) <= EdgeReach * (w.Right - w.Left + w.Top - w.Bottom));
                if (under == null) continue;
                findings.Add(new Finding(name, RelativePath(dialog, row.GameObject), $"a row cut off by its list's {edge} edge, under {RelativePath(dialog, under.GameObject)}"));
                break;
            }
        }
        return findings;
    }
}
