namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>
    /// A tab of the top bar's tab list shown on <paramref name="dialog"/> lit for a page that is not shown: where one tab of the
    /// list opens nothing (the tab of the screen the bar is laid on), any other tab drawn lit; elsewhere a second tab drawn lit
    /// beside the first. A tab is lit where its selected picture shows. One finding per list.
    /// </summary>
    public static IReadOnlyList<Finding> CheckLitTabs(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (!dialog.ActiveInHierarchy) return [];
        var findings = new List<Finding>();
        foreach (var tabs in TabLists(dialog))
        {
            var lit = tabs.Where(Lit).ToList();
            var own = tabs.Where(t => t.onClickCallBack == null).ToList();
            if (own.Count == 1 && lit.FirstOrDefault(t => t != own[0]) is { } other)
                findings.Add(new Finding(Plain(dialog.Name), RelativePath(dialog, other.GameObject),
                    $"a tab lit for a page that is not shown: \"{TabName(other)}\" lit on the page of \"{TabName(own[0])}\""));
            else if (own.Count != 1 && lit.Count > 1)
                findings.Add(new Finding(Plain(dialog.Name), RelativePath(dialog, lit[1].GameObject),
                    $"a tab lit for a page that is not shown: \"{TabName(lit[1])}\" lit beside \"{TabName(lit[0])}\""));
        }
        return findings;
    }

    /// <summary>The top bar's tab lists shown on <paramref name="dialog"/> (laid on the bar or lent to the page): the shown tabs of
    /// each list, two or more, at rest.</summary>
    private static IEnumerable<List<ListViewToggles>> TabLists(GameObject dialog) =>
        dialog.GetComponentsInChildren<ListViewToggles>(false)
            .Where(t => t.GameObject.ActiveInHierarchy && t.toggleBtn is { IsDestroyed: false } b && b.GameObject.ActiveInHierarchy
                && !Transparent(t.GameObject) && !Moving(t.Transform))
            .GroupBy(t => t.Transform.Parent)
            .Select(g => g.ToList())
            .Where(g => g.Count >= 2);

    /// <summary>Whether a tab is drawn lit: its selected picture shows.</summary>
    private static bool Lit(ListViewToggles tab) => tab.onClickImg is { IsDestroyed: false } img && Shown(img);

    private static string TabName(ListViewToggles tab) =>
        (Lit(tab) ? tab.onClickTxt : tab.notClickTxt) is { IsDestroyed: false } t ? t.Content.Trim() : tab.GameObject.Name;
}
