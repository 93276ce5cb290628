using System.Globalization;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>How far a list's last row may stand past its window at the list's end and still count as wholly inside.</summary>
    private const float EndReach = 2;

    /// <summary>
    /// A shown list of <paramref name="dialog"/> that cannot be scrolled to its last row wholly inside its window: along each
    /// axis the list scrolls (an enabled scroll view whose movement is held to its content), the content is brought to its end
    /// (its far edge on the window's, or, shorter than the window, where it rests), and the row farthest along that axis (in a
    /// list that keeps only the rows in view, the place of its last entry) must then lie within the window. A list still moving
    /// or dragged is looked at once it rests. One finding per list.
    /// </summary>
    public static IReadOnlyList<Finding> CheckListEnds(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (!dialog.ActiveInHierarchy) return [];
        UISystem.UpdateNow();
        var findings = new List<Finding>();
        foreach (var scroll in dialog.GetComponentsInChildren<ScrollRect>(false))
        {
            if (ListEnd(scroll) is not { } end) continue;
            var (row, axis, past) = end;
            string side = axis == 0 ? "right" : "lower";
            findings.Add(new Finding(Plain(dialog.Name), RelativePath(dialog, row), string.Create(CultureInfo.InvariantCulture,
                $"a list that cannot be scrolled to its last row: at its {side} end the row stands {past:0} past its window")));
        }
        return findings;
    }

    /// <summary>The last row of a list that its end leaves outside its window: the row (or the row its last entry would take the
    /// place of), the axis and how far it stands past the window; null where the row is reached or the list is not looked at.</summary>
    private static (GameObject Row, int Axis, float Past)? ListEnd(ScrollRect scroll)
    {
        if (!Scrolls(scroll) || scroll.Content is not { } content) return null;
        var w = BoxOf(scroll.ViewRect);
        var c = BoxOf(content);
        if (w.Area <= 0 || c.Area <= 0) return null;
        var list = ReusingList(scroll);
        for (int axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !scroll.Horizontal : !scroll.Vertical) continue;
            if (LastRow(content, list, axis) is not ({ } row, var r)) continue;
            float shift = EndShift(content, w, c, axis);
            // the row's far and near edges along the axis, once the content stands at its end
            float past = axis == 0
                ? MathF.Max(r.Right + shift - w.Right, w.Left - (r.Left + shift))
                : MathF.Max(w.Bottom - (r.Bottom + shift), r.Top + shift - w.Top);
            // a row longer than the window is never wholly in it, wherever the list stands
            bool longer = axis == 0 ? r.Right - r.Left > w.Right - w.Left + EndReach : r.Top - r.Bottom > w.Top - w.Bottom + EndReach;
            if (past > EndReach && !longer) return (row, axis, past);
        }
        return null;
    }

    /// <summary>A scroll view a person can scroll: enabled, at rest, its movement held to its content.</summary>
    private static bool Scrolls(ScrollRect scroll) =>
        scroll.Enabled && scroll.GameObject.ActiveInHierarchy && scroll.MovementType != MovementType.Unrestricted && !scroll.IsDragging
        && scroll.Velocity == System.Numerics.Vector2.Zero && scroll.Content is { } content && !Moving(content)
        && content.GameObject.ActiveInHierarchy;

    /// <summary>The list that keeps only the rows in view and fills them as the content moves, when the scroll view is one's.</summary>
    private static ZRUIListView? ReusingList(ScrollRect scroll) =>
        scroll.GameObject.GetComponent<ZRUIListView>() is { isReUse: true, nowDataCount: > 0 } list && list.content == scroll.Content
            ? list : null;

    /// <summary>How far the content moves along <paramref name="axis"/> from where it stands to the list's end: its far edge on
    /// the window's far edge, or, when shorter than the window, where the scroll view holds it (grown to the window's length away
    /// from its pivot, laid on the window).</summary>
    private static float EndShift(RectTransform content, Box w, Box c, int axis)
    {
        if (axis == 0)
        {
            float spare = (w.Right - w.Left) - (c.Right - c.Left);
            if (spare <= 0) return w.Right - c.Right;
            float centre = (c.Left + c.Right) / 2 - spare * (content.Pivot.X - 0.5f);
            return (w.Left + w.Right) / 2 - centre;
        }
        float room = (w.Top - w.Bottom) - (c.Top - c.Bottom);
        if (room <= 0) return w.Bottom - c.Bottom;
        float middle = (c.Bottom + c.Top) / 2 - room * (content.Pivot.Y - 0.5f);
        return (w.Bottom + w.Top) / 2 - middle;
    }

    /// <summary>
    /// The row farthest along <paramref name="axis"/> (right, or down) and its box: the content's shown row that reaches farthest,
    /// or, in a list that keeps only the rows in view, the place its last entry takes (its line's distance from the farthest row
    /// bound now, in the list's steps).
    /// </summary>
    private static (GameObject Row, Box Box)? LastRow(RectTransform content, ZRUIListView? list, int axis)
    {
        (GameObject Row, Box Box)? last = null;
        ZRUIListViewItem? farthest = null;
        for (int i = 0; i < content.ChildCount; i++)
        {
            var row = content.GetChild(i);
            if (!row.GameObject.ActiveInHierarchy || Transparent(row.GameObject)) continue;
            var b = BoxOf(row);
            if (b.Area <= 0) continue;
            if (list != null)
            {
                if (row.GameObject.GetComponent<ZRUIListViewItem>() is { } item && (farthest == null || item.Index > farthest.Index))
                    (farthest, last) = (item, (row.GameObject, b));
                continue;
            }
            if (last is not { } l || (axis == 0 ? b.Right > l.Box.Right : b.Bottom < l.Box.Bottom)) last = (row.GameObject, b);
        }
        if (list == null || farthest == null || last is not { } bound) return last;
        // the lines between the farthest row bound and the last entry's, along the list's own way
        bool along = axis == (list.arrangement == ZRUIListView.Arrangement.Vertical ? 1 : 0);
        if (!along) return bound;
        int per = Math.Max(1, list.perLineNum);
        int lines = (list.nowDataCount - 1) / per - farthest.Index / per;
        var rect = farthest.Transform.Rect;
        float scale = axis == 0 ? (bound.Box.Right - bound.Box.Left) / MathF.Max(1, rect.width)
            : (bound.Box.Top - bound.Box.Bottom) / MathF.Max(1, rect.height);
        float step = (axis == 0 ? list.cellSize.X + list.spacingSize.X : list.cellSize.Y + list.spacingSize.Y) * scale * lines;
        var b2 = bound.Box;
        return (bound.Row, axis == 0 ? b2 with { Left = b2.Left + step, Right = b2.Right + step }
            : b2 with { Bottom = b2.Bottom - step, Top = b2.Top - step });
    }
}
