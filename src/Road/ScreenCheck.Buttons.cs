namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>
    /// A button of <paramref name="dialog"/> lying across a panel of another group: an edge of a panel drawn before
    /// it runs through its shown picture, in at one side and out at the other, more than <see cref="EdgeReach"/> of the
    /// button on each side of it, and nothing drawn between them hides that stretch of the edge. A panel is a shown
    /// picture at least half opaque, no side under <see cref="PanelSide"/>, that is the ground of a group: its object
    /// holds shown things of its own (a row's cells, a card's icons, a list), or it lies in a list's row; the button is
    /// not of that group. A picture standing alone is scenery a button may be set on, and a panel's corner under a
    /// button is the button set on that corner. One finding per button.
    /// </summary>
    public static IReadOnlyList<Finding> CheckStrayButtons(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (!dialog.ActiveInHierarchy) return [];
        var items = DrawnItems();
        string name = Plain(dialog.Name);
        // the objects holding something drawn below them
        var holding = new HashSet<GameObject>();
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (!item.Visible || item.Color.a < 0.05f || !RoadControl.IsWithin(item.Graphic.GameObject, dialog)) continue;
            for (var t = item.Graphic.Transform.Parent; t != null && holding.Add(t.GameObject) && t.GameObject != dialog; t = t.Parent) { }
        }
        var findings = new List<Finding>();
        var panels = new List<(Box Box, GameObject Go, GameObject Group, int At)>();
        // the pictures drawn so far that may hide a panel's edge (half opaque or more)
        var drawn = new List<Box>();
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (!item.Visible || item.Graphic is not Image || item.Color.a < 0.05f
                || !RoadControl.IsWithin(item.Graphic.GameObject, dialog) || Moving(item.Graphic.Transform)) continue;
            var go = item.Graphic.GameObject;
            var box = Drawn(item);
            bool whole = box.Right - box.Left >= RoadControl.ScreenWidth * DimCover
                && box.Top - box.Bottom >= RoadControl.ScreenHeight * DimCover;
            var button = go.GetComponent<Selectable>();
            // a button over the whole canvas is a dim that closes what it lies under
            if (!whole && button != null && Shown(item.Graphic) && !Clipped(go))
            {
                foreach (var (panel, picture, group, at) in panels)
                {
                    if (RoadControl.IsWithin(go, group) || RoadControl.IsWithin(picture, go)
                        || RunThrough(box, panel) is not ({ } edge, var segment)) continue;
                    // a picture laid over the panel's edge where it runs through the button hides that edge
                    bool hidden = false;
                    for (int m = at + 1; m < drawn.Count && !hidden; m++) hidden = Inside(segment, drawn[m]);
                    if (hidden) continue;
                    findings.Add(new Finding(name, RelativePath(dialog, go),
                        $"lies across the {edge} edge of the panel {RelativePath(dialog, picture)}, which it does not belong to"));
                    break;
                }
            }
            if (item.Color.a < 0.5f) continue;
            if (!whole && button == null && box.Right - box.Left >= PanelSide && box.Top - box.Bottom >= PanelSide
                && GroupOf(go, holding) is { } owner)
                panels.Add((box, go, owner, drawn.Count));
            drawn.Add(box);
        }
        return findings;
    }

    /// <summary>The group a picture is the ground of: its own object when that
    /// holds something drawn, else the list row it lies in, else none.</summary>
    private static GameObject? GroupOf(GameObject picture, HashSet<GameObject> holding)
    {
        if (holding.Contains(picture)) return picture;
        for (var t = picture.Transform; t.Parent is { } parent; t = parent)
            if (parent.GameObject.GetComponentInParent<ScrollRect>() is { Content: { } content } && content == parent) return t.GameObject;
        return null;
    }

    /// <summary>
    /// The edge of <paramref name="panel"/> that runs through <paramref name="button"/> from one side to the other
    /// (the panel reaching past the button at both of its ends), with more than <see cref="EdgeReach"/> of the button
    /// on each side of it, and the stretch of it inside the button; or null.
    /// </summary>
    private static (string Edge, Box Segment)? RunThrough(Box button, Box panel)
    {
        bool Across(float edge, float low, float high) => low < edge - EdgeReach && high > edge + EdgeReach;
        bool along = panel.Left < button.Left - EdgeReach && panel.Right > button.Right + EdgeReach;
        bool upright = panel.Bottom < button.Bottom - EdgeReach && panel.Top > button.Top + EdgeReach;
        if (along && Across(panel.Bottom, button.Bottom, button.Top))
            return ("lower", new Box(button.Left, panel.Bottom, button.Right, panel.Bottom));
        if (along && Across(panel.Top, button.Bottom, button.Top))
            return ("upper", new Box(button.Left, panel.Top, button.Right, panel.Top));
        if (upright && Across(panel.Left, button.Left, button.Right))
            return ("left", new Box(panel.Left, button.Bottom, panel.Left, button.Top));
        if (upright && Across(panel.Right, button.Left, button.Right))
            return ("right", new Box(panel.Right, button.Bottom, panel.Right, button.Top));
        return null;
    }
}
