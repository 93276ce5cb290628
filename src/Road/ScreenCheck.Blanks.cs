namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>Share of a row's (or a button's) box a picture covers to be its ground rather than something drawn on it.</summary>
    private const float FloorShare = 0.9f;

    /// <summary>
    /// A shown list row of <paramref name="dialog"/> that draws nothing on its ground: no shown text with words and no picture
    /// smaller than the row (its texts all empty, or its frame empty); and a shown button with a caption's place that shows
    /// neither a caption (its texts all empty, or the caption its layout writes hidden) nor an icon (a picture on it smaller
    /// than its own box). A row or a button still
    /// moving in is looked at once it rests. One finding per row or button.
    /// </summary>
    public static IReadOnlyList<Finding> CheckBlanks(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (!dialog.ActiveInHierarchy) return [];
        UISystem.UpdateNow();
        string name = Plain(dialog.Name);
        var findings = new List<Finding>();
        foreach (var scroll in dialog.GetComponentsInChildren<ScrollRect>(false))
        {
            if (scroll.ViewRect is not { } window || scroll.Content is not { } content || Moving(content)) continue;
            var w = BoxOf(window);
            if (w.Area <= 0) continue;
            for (int i = 0; i < content.ChildCount; i++)
            {
                var row = content.GetChild(i);
                if (!row.GameObject.ActiveInHierarchy || Transparent(row.GameObject)) continue;
                var r = BoxOf(row);
                if (r.Area <= 0 || r.Common(w) < r.Area / 2 || !HoldsSlots(row) || !BlankOn(row.GameObject, r)) continue;
                findings.Add(new Finding(name, RelativePath(dialog, row.GameObject),
                    $"a blank row (row {i} of its list shows no words and no picture on its ground)"));
            }
        }
        foreach (var button in dialog.GetComponentsInChildren<Button>(false))
        {
            if (button.TargetGraphic is not { } ground || !Shown(ground) || Moving(button.Transform)
                || button.GameObject.GetComponentInParent<BarrageCommon>() != null) continue;
            var b = BoxOf(button.Transform);
            if (b.Area <= 0 || ClipOf(button.GameObject, b).Area <= 0) continue;
            // a button over the whole canvas is a dim that closes what it lies under
            if (b.Right - b.Left >= RoadControl.ScreenWidth * DimCover && b.Top - b.Bottom >= RoadControl.ScreenHeight * DimCover)
                continue;
            var slots = button.GameObject.GetComponentsInChildren<Text>(false).Where(t => t.Enabled && t.GameObject.ActiveInHierarchy)
                .ToList();
            // a caption the layout writes and that is hidden now keeps its place
            if ((slots.Count == 0 && !LayoutCaptionHidden(dialog, button.GameObject)) || !BlankOn(button.GameObject, b)) continue;
            // a caption or an icon laid over the button from beside it (a title text set on its ground) is its own
            if (LaidOver(dialog, button.GameObject, b) || Swatch(button)) continue;
            findings.Add(new Finding(name, RelativePath(dialog, button.GameObject), "a button with neither a caption nor an icon"));
        }
        return findings;
    }

    /// <summary>Whether a text below <paramref name="go"/> that the layout gives a caption is hidden (switched off, or drawn
    /// see-through).</summary>
    private static bool LayoutCaptionHidden(GameObject dialog, GameObject go) =>
        go.GetComponentsInChildren<Text>(true).Any(t => !Shown(t) && LayoutTextsOf(dialog, t) is { Count: > 0 } written
            && written.All(w => w.Trim().Length > 0));

    /// <summary>A shown text with words or a picture smaller than <paramref name="box"/> that is not of <paramref name="go"/> and lies
    /// mostly on it.</summary>
    private static bool LaidOver(GameObject dialog, GameObject go, Box box)
    {
        foreach (var g in dialog.GetComponentsInChildren<Graphic>(false))
        {
            if (!Shown(g) || RoadControl.IsWithin(g.GameObject, go) || RoadControl.IsWithin(go, g.GameObject)) continue;
            var p = g is Text t ? (t.Content.Trim().Length > 0 ? DrawnBox(t) : default) : BoxOf(g.Transform);
            if (p.Area > 0 && p.Area < box.Area && p.Common(box) >= p.Area / 2) return true;
        }
        return false;
    }

    /// <summary>A colour to pick: a plain fill beside a captionless button of its size filled with another colour (a palette's
    /// swatches).</summary>
    private static bool Swatch(Button button)
    {
        if (button.TargetGraphic is not Image { Sprite: null } fill || button.Transform.Parent is not { } parent) return false;
        var size = button.Transform.Rect;
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).GameObject.GetComponent<Button>() is { TargetGraphic: Image { Sprite: null } other } b && b != button
                && b.GameObject.ActiveInHierarchy && MathF.Abs(b.Transform.Rect.width - size.width) < 1
                && MathF.Abs(b.Transform.Rect.height - size.height) < 1 && other.Color != fill.Color
                && !b.GameObject.GetComponentsInChildren<Text>(false).Any(t => Shown(t) && t.Content.Trim().Length > 0)) return true;
        return false;
    }

    /// <summary>
    /// Whether a row is laid out to hold something: a text's place, or shown objects of its own (a lone picture, a section's
    /// ground, is a picture, not a row).
    /// </summary>
    private static bool HoldsSlots(RectTransform row) =>
        row.GameObject.GetComponentsInChildren<Text>(false).Any(t => t.Enabled && t.GameObject.ActiveInHierarchy)
        || Enumerable.Range(0, row.ChildCount).Any(i => row.GetChild(i).GameObject.ActiveSelf);

    /// <summary>Whether <paramref name="go"/> (of box <paramref name="box"/>) shows no text with words and no picture smaller
    /// than its ground.</summary>
    private static bool BlankOn(GameObject go, Box box)
    {
        foreach (var g in go.GetComponentsInChildren<Graphic>(false))
        {
            if (!Shown(g)) continue;
            if (g is Text t)
            {
                if (t.Content.Trim().Length > 0) return false;
                continue;
            }
            var p = BoxOf(g.Transform);
            if (p.Area > 0 && p.Common(box) < box.Area * FloorShare) return false;
        }
        return true;
    }
}
