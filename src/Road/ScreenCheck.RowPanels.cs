using System.Globalization;
using System.Text.RegularExpressions;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>The figures a row and the detail or selection panel of the same record show, by their slots' names (a word may
    /// lead: an item's count on the panel is its <c>ItemNumber</c>).</summary>
    private static readonly (string What, Regex Slot)[] PanelFigures =
    [
        ("level", PanelLevelSlot()),
        ("combat power", PanelPowerSlot()),
        ("count", PanelCountSlot()),
    ];

    [GeneratedRegex("^([A-Z][a-z]+)?(Lv|Level|Lev)(Txt|Text|Num|Number)?$")]
    private static partial Regex PanelLevelSlot();

    [GeneratedRegex("^([A-Z][a-z]+)?(Combat)?(Power|Fight)(Value)?(Txt|Text|Num|Number)?$")]
    private static partial Regex PanelPowerSlot();

    [GeneratedRegex("^([A-Z][a-z]+)?(Number|Num|Count)(Txt|Text)?$")]
    private static partial Regex PanelCountSlot();

    /// <summary>
    /// A row of a list on <paramref name="dialog"/> whose figure differs from the one the dialog's detail or selection panel shows for
    /// the same record: the panel (texts outside the lists) names the record (a name's slot) that one shown row of a list names alone,
    /// and of the figures both show by their slots' names (the level, the power, the count), the row's and the panel's nearest to its
    /// name differ. A figure in short form (万, a fraction) is not compared. One finding per row and figure.
    /// </summary>
    public static IReadOnlyList<Finding> CheckRowPanels(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (!dialog.ActiveInHierarchy) return [];
        var findings = new List<Finding>();
        foreach (var pair in RowPanelPairs(dialog))
            findings.Add(new Finding(Plain(dialog.Name), RelativePath(dialog, pair.InRow.GameObject),
                $"shows {pair.Row} for the {pair.What} where the panel's {RelativePath(dialog, pair.OnPanel.GameObject)} of the same record "
                    + $"(\"{pair.Name}\") shows {pair.Panel}"));
        return findings;
    }

    /// <summary>A row's figure and the panel's for one record.</summary>
    private readonly record struct RowPanelFigure(string What, string Name, Text InRow, long Row, Text OnPanel, long Panel);

    /// <summary>Every figure a row and the panel of its record both show on <paramref name="dialog"/>, those that differ only
    /// unless <paramref name="all"/>.</summary>
    private static IEnumerable<RowPanelFigure> RowPanelPairs(GameObject dialog, bool all = false)
    {
        var scrolls = dialog.GetComponentsInChildren<ScrollRect>(false).Where(s => s.Content != null && !Moving(s.Content!)).ToList();
        if (scrolls.Count == 0) yield break;
        var panel = dialog.GetComponentsInChildren<Text>(false).Where(t => Shown(t) && !Moving(t.Transform)
            && t.GameObject.GetComponentInParent<ScrollRect>() == null).ToList();
        var names = panel.Where(t => NameSlot().IsMatch(Plain(t.GameObject.Name)) && !FigureSlot().IsMatch(Plain(t.GameObject.Name))
            && t.Content.Trim() is { Length: > 0 } n && !n.Any(char.IsAsciiDigit)).ToList();
        foreach (var name in names)
        {
            string said = name.Content.Trim();
            foreach (var scroll in scrolls)
            {
                var rows = Enumerable.Range(0, scroll.Content!.ChildCount).Select(scroll.Content.GetChild)
                    .Where(r => r.GameObject.ActiveInHierarchy && !Transparent(r.GameObject))
                    .Select(r => (Row: r, Texts: r.GameObject.GetComponentsInChildren<Text>(false).Where(Shown).ToList()))
                    .Where(r => r.Texts.Any(t => NameSlot().IsMatch(Plain(t.GameObject.Name)) && t.Content.Trim() == said)).ToList();
                // a name two rows show tells no one record
                if (rows.Count != 1) continue;
                foreach (var (what, slot) in PanelFigures)
                {
                    if (PlainFigure(rows[0].Texts, slot) is not { } inRow || NearestFigure(name, panel, slot, scroll) is not { } onPanel
                        || (!all && inRow.Number == onPanel.Number)) continue;
                    yield return new RowPanelFigure(what, said, inRow.Text, inRow.Number, onPanel.Text, onPanel.Number);
                }
            }
        }
    }

    /// <summary>The figure of the first text whose slot <paramref name="slot"/> names, when it holds one whole number in full
    /// (no short form, no fraction, no second number).</summary>
    private static (long Number, Text Text)? PlainFigure(IEnumerable<Text> texts, Regex slot)
    {
        foreach (var t in texts)
        {
            if (!slot.IsMatch(Plain(t.GameObject.Name))) continue;
            string content = RichTag().Replace(t.Content, "");
            var numbers = LastNumber().Matches(content);
            if (numbers.Count != 1 || content.IndexOfAny(['万', '亿', '.', '/', '%', 'k', 'K', 'M', '+', '-']) >= 0) return null;
            return long.TryParse(numbers[0].Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out long n) ? (n, t) : null;
        }
        return null;
    }

    /// <summary>The panel's figure of a slot nearest its name: the texts under the name's closest holder that has one and does not
    /// hold the list; null where that holder shows two such figures.</summary>
    private static (long Number, Text Text)? NearestFigure(Text name, List<Text> panel, Regex slot, ScrollRect list)
    {
        for (var holder = name.Transform.Parent; holder != null; holder = holder.Parent)
        {
            if (RoadControl.IsWithin(list.GameObject, holder.GameObject)) return null;
            var under = panel.Where(t => t != name && slot.IsMatch(Plain(t.GameObject.Name))
                && RoadControl.IsWithin(t.GameObject, holder.GameObject)).ToList();
            if (under.Count == 0) continue;
            return under.Count == 1 ? PlainFigure(under, slot) : null;
        }
        return null;
    }
}
