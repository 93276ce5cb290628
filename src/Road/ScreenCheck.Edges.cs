namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>How far past an edge (in canvas units) a text's lines must reach on both sides of it to cross it.</summary>
    private const float EdgeReach = 2;

    /// <summary>
    /// A text of <paramref name="dialog"/> drawn across an edge of a picture it lies on or of the frame it belongs
    /// to: a shown picture of the dialog drawn under it (a frame, a cell's ground, a glow, a button) with an edge
    /// running through its lines, more than <see cref="EdgeReach"/> of them on each side. What lies under the text's
    /// ground (the last opaque picture under it holding all of its lines) is hidden where the text is, and so is an
    /// edge under a plate laid over it (a count's badge on its icon's corner) or inside the spacer a text's first line
    /// begins with (a tag set there); a bar's fill runs along under its figure, and a backdrop over the whole canvas
    /// has no edge on it. One finding per text.
    /// </summary>
    public static IReadOnlyList<Finding> CheckEdges(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (!dialog.ActiveInHierarchy) return [];
        var items = DrawnItems();
        string name = Plain(dialog.Name);
        var findings = new List<Finding>();
        var pictures = new List<(Box Box, Graphic Picture, float Alpha)>();
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (!item.Visible || item.Color.a < 0.05f || !RoadControl.IsWithin(item.Graphic.GameObject, dialog)) continue;
            if (item.Graphic is Image or RawImage)
            {
                var box = Drawn(item);
                bool whole = box.Right - box.Left >= RoadControl.ScreenWidth * DimCover
                    && box.Top - box.Bottom >= RoadControl.ScreenHeight * DimCover;
                if (box.Area > 0 && !whole && item.Graphic is not Image { Type: ImageType.Filled } && !Moving(item.Graphic.Transform))
                    pictures.Add((box, item.Graphic, item.Color.a));
                continue;
            }
            if (item.Graphic is not Text text || text.Content.Trim().Length == 0 || Moving(text.Transform)) continue;
            if (text.GameObject.GetComponentInParent<BarrageCommon>() != null) continue;
            var lines = ClipOf(text.GameObject, DrawnBox(text));
            if (lines.Right - lines.Left <= 2 * EdgeReach || lines.Top - lines.Bottom <= 2 * EdgeReach) continue;
            var lead = InvisibleLead(text);
            int from = 0;
            for (int k = pictures.Count - 1; k >= 0; k--)
                if (pictures[k].Alpha >= 0.95f && Inside(lines, pictures[k].Box)) { from = k + 1; break; }
            for (int k = from; k < pictures.Count; k++)
            {
                var (box, picture, _) = pictures[k];
                if (RoadControl.IsWithin(picture.GameObject, text.GameObject)
                    || CrossedEdge(lines, box) is not ({ } edge, var segment)) continue;
                // a tag laid in the spacer a text's first line begins with
                if (lead is { } l && l.Common(box) >= box.Meet(lines).Area * 0.95f) continue;
                // a plate laid over the edge where it runs through the lines (a count's badge over its icon's corner) hides it
                bool hidden = false;
                for (int m = k + 1; m < pictures.Count && !hidden; m++)
                    hidden = pictures[m].Alpha >= 0.5f && Inside(segment, pictures[m].Box);
                if (hidden) continue;
                string kind = picture.GameObject.GetComponent<Selectable>() != null ? "the button" : "the picture";
                findings.Add(new Finding(name, RelativePath(dialog, text.GameObject),
                    $"drawn across the {edge} edge of {kind} {RelativePath(dialog, picture.GameObject)}"));
                break;
            }
        }
        return findings;
    }

    /// <summary>Whether <paramref name="lines"/> lie within <paramref name="box"/> (to <see cref="EdgeReach"/>).</summary>
    private static bool Inside(Box lines, Box box) =>
        lines.Left >= box.Left - EdgeReach && lines.Right <= box.Right + EdgeReach && lines.Bottom >= box.Bottom - EdgeReach
            && lines.Top <= box.Top + EdgeReach;

    /// <summary>
    /// The edge of <paramref name="box"/> that runs through <paramref name="lines"/> with more than <see cref="EdgeReach"/>
    /// of them on each side, and the part of it that does, or null.
    /// </summary>
    private static (string Edge, Box Segment)? CrossedEdge(Box lines, Box box)
    {
        bool Across(float edge, float low, float high) => low < edge - EdgeReach && high > edge + EdgeReach;
        // an edge is drawn along the part of the box's side the lines span
        bool rows = box.Bottom < lines.Top - EdgeReach && box.Top > lines.Bottom + EdgeReach;
        bool columns = box.Left < lines.Right - EdgeReach && box.Right > lines.Left + EdgeReach;
        float left = MathF.Max(box.Left, lines.Left), right = MathF.Min(box.Right, lines.Right);
        float bottom = MathF.Max(box.Bottom, lines.Bottom), top = MathF.Min(box.Top, lines.Top);
        if (columns && Across(box.Bottom, lines.Bottom, lines.Top)) return ("lower", new Box(left, box.Bottom, right, box.Bottom));
        if (columns && Across(box.Top, lines.Bottom, lines.Top)) return ("upper", new Box(left, box.Top, right, box.Top));
        if (rows && Across(box.Left, lines.Left, lines.Right)) return ("left", new Box(box.Left, bottom, box.Left, top));
        if (rows && Across(box.Right, lines.Left, lines.Right)) return ("right", new Box(box.Right, bottom, box.Right, top));
        return null;
    }
}
