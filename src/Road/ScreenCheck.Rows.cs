namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>Widest gap between a list's window and a panel beyond it for
    /// a row cut at that edge to read as running under the panel.</summary>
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
                var under = pictures.FirstOrDefault(p => !RoadControl.IsWithin(p.GameObject, scroll.GameObject)
                    && !RoadControl.IsWithin(scroll.GameObject, p.GameObject)
                    && BoxOf(p.Transform) is var b && b.Common(strip) > 0 && b.Meet(past).Area >= past.Area / 2
                        && b.Common(w) <= EdgeReach * (w.Right - w.Left + w.Top - w.Bottom));
                if (under == null) continue;
                findings.Add(new Finding(name, RelativePath(dialog, row.GameObject),
                    $"a row cut off by its list's {edge} edge, under {RelativePath(dialog, under.GameObject)}"));
                break;
            }
        }
        return findings;
    }

    /// <summary>
    /// The same row shown twice in one list of <paramref name="dialog"/>: two shown rows drawn from one entry of the
    /// game's record (a row's component holds the same record object, one that not every row of the list holds; a
    /// table's row, which two stacks of one item share, is no entry). Rows of equal entries (two empty seats, two mails
    /// alike) are two rows.
    /// One finding per list.
    /// </summary>
    public static IReadOnlyList<Finding> CheckTwinRows(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (!dialog.ActiveInHierarchy) return [];
        var findings = new List<Finding>();
        foreach (var scroll in dialog.GetComponentsInChildren<ScrollRect>(false))
        {
            if (scroll.Content is not { } content) continue;
            var rows = new List<(RectTransform Row, HashSet<object> Entries)>();
            for (int i = 0; i < content.ChildCount; i++)
            {
                var row = content.GetChild(i);
                if (!row.GameObject.ActiveInHierarchy || !row.GameObject.GetComponentsInChildren<Text>(false).Any(t => Shown(t)
                    && t.Content.Trim().Length > 0)) continue;
                rows.Add((row, EntriesOf(row.GameObject)));
            }
            for (int i = 1; i < rows.Count && findings.Count == 0; i++)
                for (int j = 0; j < i; j++)
                {
                    var shared = rows[i].Entries.Where(rows[j].Entries.Contains).Where(e =>
                        rows.Any(r => !r.Entries.Contains(e))).FirstOrDefault();
                    if (shared == null) continue;
                    findings.Add(new Finding(Plain(dialog.Name), RelativePath(dialog, rows[i].Row.GameObject),
                        $"shows the entry {shared.GetType().Name} of the list's row {rows[j].Row.GetSiblingIndex()} a second time (row "
                            + $"{rows[i].Row.GetSiblingIndex()})"));
                    break;
                }
        }
        return findings;
    }

    /// <summary>The record objects a row's own components hold in their fields (not controls, screens, strings or delegates).</summary>
    private static HashSet<object> EntriesOf(GameObject row)
    {
        var entries = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var component in row.GetComponents<Component>())
        {
            var type = component.GetType();
            if (type.Assembly == typeof(Component).Assembly) continue;
            for (var t = type; t != null && t != typeof(Component) && t.Assembly != typeof(Component).Assembly; t = t.BaseType)
                foreach (var field in t.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
                    | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
                {
                    var ft = field.FieldType;
                    if (ft.IsValueType || ft == typeof(string) || typeof(Delegate).IsAssignableFrom(ft)
                        || typeof(Component).IsAssignableFrom(ft) || ft == typeof(GameObject)
                        || typeof(System.Collections.IEnumerable).IsAssignableFrom(ft) || ft.Assembly == typeof(Component).Assembly
                        || ft.Name.EndsWith("TableData", StringComparison.Ordinal)) continue;
                    if (field.GetValue(component) is { } value && value is not ZRUIDialogBase) entries.Add(value);
                }
        }
        return entries;
    }
}
