using System.Runtime.CompilerServices;
using System.Text;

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
            else if (own.Count != 1 && lit.Count == 1 && LightMovedAlone(dialog, tabs, lit[0]) is { } page)
                findings.Add(new Finding(Plain(dialog.Name), RelativePath(dialog, lit[0].GameObject),
                    $"a tab lit for a page that is not shown: \"{TabName(lit[0])}\" lit on the page \"{page}\" showed"));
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

    /// <summary>Per page and tab list (its tabs' names: the top bar's rows are reused by every screen it serves), what the page
    /// showed while each tab was seen lit alone.</summary>
    private static readonly ConditionalWeakTable<GameObject, Dictionary<string, Dictionary<string, HashSet<string>>>> s_tabPages = [];

    /// <summary>Most of a tab's pages kept (a page whose rows change at every step is a new print each time).</summary>
    private const int TabPagesKept = 64;

    /// <summary>
    /// Where every tab opens a page of its own (no tab is the screen's own): the name of another tab that was lit when the page
    /// showed what it shows now, which <paramref name="lit"/> never was; null where the page shows what it showed under
    /// <paramref name="lit"/> or what no tab showed. A page held to another tab is not learnt for the lit one.
    /// </summary>
    private static string? LightMovedAlone(GameObject dialog, List<ListViewToggles> tabs, ListViewToggles lit)
    {
        var page = PageOf(dialog, tabs[0]);
        var names = tabs.Select(t => t.notClickTxt is { IsDestroyed: false } n ? n.Content.Trim() : t.GameObject.Name).ToList();
        var lists = s_tabPages.GetValue(page, static _ => []);
        string list = string.Join('|', names);
        if (!lists.TryGetValue(list, out var seen)) lists[list] = seen = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        string print = PagePrint(page);
        string name = tabs.IndexOf(lit) + ":" + names[tabs.IndexOf(lit)];
        if (!seen.TryGetValue(name, out var own)) seen[name] = own = new HashSet<string>(StringComparer.Ordinal);
        if (own.Contains(print)) return null;
        if (seen.FirstOrDefault(p => p.Key != name && p.Value.Contains(print)).Key is { } other) return other[(other.IndexOf(':') + 1)..];
        if (own.Count < TabPagesKept) own.Add(print);
        return null;
    }

    /// <summary>The screen whose pages a tab list switches: the screen the top bar serves when the list lies on the bar, else the
    /// dialog it lies on.</summary>
    private static GameObject PageOf(GameObject dialog, ListViewToggles tab)
    {
        if (dialog.GetComponent<DialogPublicUI>() is { currentDialog: { IsDestroyed: false } page } && page.GameObject.ActiveInHierarchy
            && !RoadControl.IsWithin(tab.GameObject, page.GameObject)) return page.GameObject;
        return dialog;
    }

    /// <summary>What a page shows, apart from the tab lists, the top bar's panels and its figures (a countdown or a purse moves by
    /// itself): its shown objects, texts and pictures in order.</summary>
    private static string PagePrint(GameObject page)
    {
        var print = new StringBuilder();
        var bar = ZRUIHelper.Instance.ContainInstance<DialogPublicUI>() ? ZRUIHelper.Instance.GetInstance<DialogPublicUI>() : null;
        var skipped = bar == null ? [] : new[] { bar.topUI, bar.describe, bar.childDescribe }.Where(p => p != null).ToHashSet();
        void Walk(RectTransform t)
        {
            if (!t.GameObject.ActiveSelf || skipped.Contains(t) || t.GameObject.GetComponent<ListViewToggles>() != null) return;
            print.Append('<').Append(t.Name);
            foreach (var g in t.GameObject.GetComponents<Graphic>())
            {
                if (!g.Enabled || g.Color.a <= 0.01f) continue;
                if (g is Text text)
                    print.Append('"').Append(string.Concat(text.Content.Select(c => char.IsAsciiDigit(c) ? '#' : c))).Append('"');
                else if (g is Image image) print.Append('[').Append(image.Sprite?.Name ?? image.MissingSprite).Append(']');
            }
            for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
            print.Append('>');
        }
        Walk(page.Transform);
        return print.ToString();
    }
}
