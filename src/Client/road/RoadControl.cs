using System.Globalization;
using System.Numerics;

namespace Client;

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
            if (!int.TryParse(segment.AsSpan(open + 1, segment.Length - open - 2), NumberStyles.None, CultureInfo.InvariantCulture, out int index)) return null;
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

    /// <summary>The centre of the control's rectangle on the canvas (1920×1080, y up).</summary>
    public static Vector2 CentreOf(GameObject control) => UITest.CenterOf(control);

    /// <summary>
    /// Why a player could not press <paramref name="control"/> now, or null when a press at its
    /// centre reaches it: "hidden", "transparent", "outside the screen at (x, y)", "disabled",
    /// "covered by PATH" or "nothing takes a press at its centre".
    /// </summary>
    public static string? Blocked(GameObject control, out Vector2 centre)
    {
        ArgumentNullException.ThrowIfNull(control);
        centre = default;
        if (control.IsDestroyed || !control.ActiveInHierarchy) return "hidden";
        if (Transparent(control)) return "transparent";
        centre = CentreOf(control);
        if (centre.X < 0 || centre.X > ScreenWidth || centre.Y < 0 || centre.Y > ScreenHeight)
            return string.Create(CultureInfo.InvariantCulture, $"outside the screen at ({centre.X:0}, {centre.Y:0})");
        foreach (var s in control.GetComponents<Selectable>())
            if (!s.Enabled || !s.IsInteractable()) return "disabled";
        var hit = UITest.HitTest(centre);
        if (hit == null) return "nothing takes a press at its centre";
        if (!IsWithin(hit, control)) return "covered by " + PathOf(hit);
        return null;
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
