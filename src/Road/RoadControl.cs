using System.Globalization;
using System.Numerics;

namespace Smoke;

/// <summary>
/// Finds a control by its path in a dialog's layout and says whether a player could press it:
/// shown, inside the screen, enabled, and the object the hit test finds at its centre.
/// </summary>
public static class RoadControl
{
    public const float ScreenWidth = 1920, ScreenHeight = 1080;

    /// <summary>
    /// The object at <paramref name="path"/> below <paramref name="root"/>: segments are child
    /// names; "Name[n]" is the n-th (from 0) shown child of that name and "*[n]" the n-th shown child.
    /// </summary>
    public static GameObject? Find(GameObject root, string path)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(path);
        var at = root.Transform;
        foreach (string segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            int open = segment.IndexOf('[', StringComparison.Ordinal);
            if (open < 0 || !segment.EndsWith(']'))
            {
                at = at.Find(segment);
                if (at == null) return null;
                continue;
            }
            string name = segment[..open];
            if (!int.TryParse(segment.AsSpan(open + 1, segment.Length - open - 2), NumberStyles.None, CultureInfo.InvariantCulture,
                out int index)) return null;
            RectTransform? found = null;
            int seen = 0;
            for (int i = 0; i < at.ChildCount; i++)
            {
                var child = at.GetChild(i);
                if (!child.GameObject.ActiveSelf || (name != "*" && child.Name != name)) continue;
                if (seen++ == index) { found = child; break; }
            }
            if (found == null) return null;
            at = found;
        }
        return at.GameObject;
    }

    /// <summary>Why <paramref name="path"/> is not found below <paramref name="root"/>:
    /// the deepest part found and the children it has.</summary>
    public static string WhyMissing(GameObject root, string path)
    {
        ArgumentNullException.ThrowIfNull(root);
        var segments = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        for (int n = segments.Length - 1; n >= 0; n--)
        {
            string prefix = string.Join('/', segments.Take(n));
            if (Find(root, prefix) is not { } found) continue;
            var children = Enumerable.Range(0, found.Transform.ChildCount).Select(i => found.Transform.GetChild(i))
                .Select(c => c.Name + (c.GameObject.ActiveSelf ? "" : " (hidden)"));
            return $"not in the dialog: {(n == 0 ? root.Name : prefix)} has no {segments[n]} (its children: {string.Join(", ", children)})";
        }
        return "not in the dialog";
    }

    /// <summary>The centre of the control's rectangle on the canvas (1920×1080, y up).</summary>
    public static Vector2 CentreOf(GameObject control) => UITest.CenterOf(control);

    /// <summary>A point of the control's rectangle on the canvas, as fractions
    /// of its width and height from its lower left corner.</summary>
    public static Vector2 PointOf(GameObject control, Vector2 fraction)
    {
        ArgumentNullException.ThrowIfNull(control);
        UISystem.UpdateNow();
        var t = control.Transform;
        var r = t.Rect;
        var local = new Vector2(r.x + r.width * fraction.X, r.y + r.height * fraction.Y);
        return RectTransformUtility.WorldToCanvas(t, t.TransformPoint(local));
    }

    /// <summary>
    /// Why a player could not press <paramref name="control"/> now, or null when a press at its
    /// centre reaches it and a person sees it there: "hidden", "transparent", "outside the screen at (x, y)", "disabled",
    /// "covered by PATH", "nothing takes a press at its centre", or why it is unseen (<see cref="ScreenCheck.Unseen"/>).
    /// </summary>
    /// <param name="fraction">Where in the rectangle to press (0..1 from its lower left corner); its centre when null.</param>
    public static string? Blocked(GameObject control, out Vector2 centre, Vector2? fraction = null)
    {
        ArgumentNullException.ThrowIfNull(control);
        centre = default;
        if (control.IsDestroyed || !control.ActiveInHierarchy) return Hidden(control);
        if (Transparent(control)) return "transparent";
        centre = fraction is { } f ? PointOf(control, f) : CentreOf(control);
        if (centre.X < 0 || centre.X > ScreenWidth || centre.Y < 0 || centre.Y > ScreenHeight)
            return string.Create(CultureInfo.InvariantCulture, $"outside the screen at ({centre.X:0}, {centre.Y:0})");
        foreach (var s in control.GetComponents<Selectable>())
            if (!s.Enabled || !s.IsInteractable()) return "disabled";
        var hit = UITest.HitTest(centre);
        if (hit == null) return "nothing takes a press at its centre";
        if (!IsWithin(hit, control)) return "covered by " + PathOf(hit);
        return ScreenCheck.Unseen(control, pressed: true);
    }

    /// <summary>"hidden", naming the object above the control that is switched off when it is not the control itself.</summary>
    private static string Hidden(GameObject control)
    {
        if (control.IsDestroyed || !control.ActiveSelf) return "hidden";
        GameObject? off = null;
        for (var t = control.Transform.Parent; t != null; t = t.Parent)
            if (!t.GameObject.ActiveSelf) off = t.GameObject;
        return off == null ? "hidden" : "hidden under " + PathOf(off) + ", which is off";
    }

    /// <summary>Whether <paramref name="go"/> is <paramref name="ancestor"/> or below it.</summary>
    public static bool IsWithin(GameObject go, GameObject ancestor)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }

    /// <summary>The names from the top of the scene down to <paramref name="go"/>.</summary>
    public static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t != null; t = t.Parent) names.Add(t.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>A canvas group above the control (its own included) fades it out entirely.</summary>
    private static bool Transparent(GameObject control)
    {
        for (var t = control.Transform; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true, Alpha: <= 0.001f }) return true;
            if (group is { Enabled: true, IgnoreParentGroups: true }) break;
        }
        return false;
    }
}
