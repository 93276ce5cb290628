namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>How far (in canvas units) a button may reach past its panel's edge before it hangs over it.</summary>
    private const float OverhangReach = 1;

    /// <summary>
    /// A button of <paramref name="dialog"/> drawn partly outside the panel it belongs to: its nearest ancestor that draws a
    /// framed ground (an opaque picture no side under <see cref="PanelSide"/>, not a backdrop over the whole canvas, not a
    /// button), with the frame that ground lies inset on, if any. Named when it reaches more than <see cref="OverhangReach"/> past
    /// one edge (a button set on a corner, over two, is placed there) while a quarter of it or more stays on the panel (less is
    /// left to the rule on controls standing outside their frame). A button in a clipped list or still moving is looked at
    /// elsewhere or once it rests. One finding per button, naming the panel.
    /// </summary>
    public static IReadOnlyList<Finding> CheckOverhangs(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (!dialog.ActiveInHierarchy) return [];
        string name = Plain(dialog.Name);
        var findings = new List<Finding>();
        foreach (var button in dialog.GetComponentsInChildren<Selectable>(false))
        {
            if (!button.Enabled || !button.GameObject.ActiveInHierarchy || Transparent(button.GameObject) || Clipped(button.GameObject)
                || Moving(button.Transform) || !button.GameObject.GetComponentsInChildren<Graphic>(false).Any(Shown)) continue;
            var b = BoxOf(button.Transform);
            if (b.Area <= 0 || PanelOf(button.GameObject, dialog) is not { } panel) continue;
            var p = BoxOf(panel.Transform);
            if (b.Common(p) < b.Area / 4) continue;
            var over = new[]
            {
                ("lower", p.Bottom - b.Bottom), ("upper", b.Top - p.Top), ("left", p.Left - b.Left), ("right", b.Right - p.Right),
            }.Where(e => e.Item2 > OverhangReach).ToList();
            // a button set on a corner (a close button) reaches over both of its edges on purpose
            if (over.Count != 1) continue;
            findings.Add(new Finding(name, RelativePath(dialog, button.GameObject),
                $"hangs {over[0].Item2:0} over the {over[0].Item1} edge of its panel {RelativePath(dialog, panel)}"));
        }
        return findings;
    }

    /// <summary>Widest border a frame draws around the ground laid inset on it (the two are one panel, its edge the frame's).</summary>
    private const float FrameBorder = 24;

    /// <summary>
    /// The panel <paramref name="go"/> belongs to: its nearest ancestor below <paramref name="dialog"/> that draws a framed ground, or
    /// the frame that ground lies inset on by no more than <see cref="FrameBorder"/> on each side; null where there is none.
    /// </summary>
    private static GameObject? PanelOf(GameObject go, GameObject dialog)
    {
        var panel = GroundAbove(go, dialog);
        while (panel != null && GroundAbove(panel, dialog) is { } frame)
        {
            var (p, f) = (BoxOf(panel.Transform), BoxOf(frame.Transform));
            float[] margins = [p.Left - f.Left, p.Bottom - f.Bottom, f.Right - p.Right, f.Top - p.Top];
            if (margins.Any(m => m < -EdgeReach || m > FrameBorder)) break;
            panel = frame;
        }
        return panel;
    }

    /// <summary>The nearest ancestor of <paramref name="go"/> below <paramref name="dialog"/> drawing a framed ground, or null.</summary>
    private static GameObject? GroundAbove(GameObject go, GameObject dialog)
    {
        for (var t = go.Transform.Parent; t != null && t.GameObject != dialog; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Selectable>() != null) continue;
            if (t.GameObject.GetComponent<Image>() is not { } ground || !Shown(ground) || ground.Color.a < 0.95f) continue;
            var frame = BoxOf(t);
            if (frame.Right - frame.Left < PanelSide || frame.Top - frame.Bottom < PanelSide) continue;
            if (frame.Right - frame.Left >= RoadControl.ScreenWidth - 2 && frame.Top - frame.Bottom >= RoadControl.ScreenHeight - 2)
                return null;
            return t.GameObject;
        }
        return null;
    }
}
