using System.Globalization;
using System.Text.RegularExpressions;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>The figures a row and the detail or selection panel of the same record show, by their slots' names (the record's kind
    /// or its holding may lead: an item's count on the panel is its <c>ItemNumber</c>; a weapon's level is not its servant's).</summary>
    private static readonly (string What, Regex Slot)[] PanelFigures =
    [
        ("level", PanelLevelSlot()),
        ("combat power", PanelPowerSlot()),
        ("count", PanelCountSlot()),
        ("damage", PanelDamageSlot()),
    ];

    [GeneratedRegex("^(Item|Servant|Pet|Cat|Role|Card|Goods|Have|Own|Cur|My|Embattle)?(Lv|Level|Lev)(Number|Num)?(Txt|Text)?$")]
    private static partial Regex PanelLevelSlot();

    [GeneratedRegex("^(Item|Servant|Pet|Cat|Role|Card|Goods|Have|Own|Cur|My|Embattle)?(Combat)?(Power|Fight)(Value)?(Number|Num)?"
        + "(Txt|Text)?$")]
    private static partial Regex PanelPowerSlot();

    [GeneratedRegex("^(Item|Servant|Pet|Cat|Role|Card|Goods|Have|Own|Cur|My|Embattle)?(Number|Num|Count)(Txt|Text)?$")]
    private static partial Regex PanelCountSlot();

    [GeneratedRegex("^(My|Own)?(Hurt|Damage)(Number|Num)?(Txt|Text)?$")]
    private static partial Regex PanelDamageSlot();

    /// <summary>
    /// A row of a list on <paramref name="dialog"/> whose figure differs from the one the dialog's detail or selection panel shows for
    /// the same record: the panel (texts outside the lists) names the record (a name's slot) that one shown row of a list names alone,
    /// and of the figures both show by their slots' names (the level, the power, the count, the damage), the row's and the panel's
    /// nearest to its name differ. A figure in short form (万, a fraction) is not compared. One finding per row and figure.
    /// </summary>
    public static IReadOnlyList<Finding> CheckRowPanels(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (!dialog.ActiveInHierarchy) return [];
        var findings = new List<Finding>();
        foreach (var pair in RowPanelPairs(dialog))
            findings.Add(new Finding(Plain(dialog.Name), RelativePath(dialog, pair.InRow.GameObject),
                $"shows {pair.Row} for the {pair.What} where the panel's {RelativePath(dialog, pair.OnPanel.GameObject)} of the same "
                    + $"record (\"{pair.Name}\") shows {pair.Panel}"));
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
            // a panel may lead its name with a caption ("名称：绣线")
            string said = name.Content.Trim();
            if (said.IndexOfAny(['：', ':']) is var colon and >= 0) said = said[(colon + 1)..].Trim();
            if (said.Length == 0) continue;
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
                    if (PlainFigure(rows[0].Texts, slot) is not { } inRow || NearestFigure(name, panel, slot) is not { } onPanel
                        || (!all && inRow.Number == onPanel.Number)) continue;
                    yield return new RowPanelFigure(what, said, inRow.Text, inRow.Number, onPanel.Text, onPanel.Number);
                }
            }
        }
    }

    /// <summary>The figure of the first text with a figure whose slot <paramref name="slot"/> names, when it holds one whole number
    /// in full (no short form, no fraction, no second number).</summary>
    private static (long Number, Text Text)? PlainFigure(IEnumerable<Text> texts, Regex slot)
    {
        foreach (var t in texts)
        {
            if (!slot.IsMatch(Plain(t.GameObject.Name))) continue;
            string content = RichTag().Replace(t.Content, "");
            var numbers = LastNumber().Matches(content);
            // a caption beside the figure (“战力”) holds none
            if (numbers.Count == 0) continue;
            if (numbers.Count != 1 || content.IndexOfAny(['万', '亿', '.', '/', '%', 'k', 'K', 'M', '+', '-']) >= 0) return null;
            return long.TryParse(numbers[0].Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out long n) ? (n, t) : null;
        }
        return null;
    }

    /// <summary>The panel's figure of a slot nearest its name: of the texts under the name's closest holder that has one (outside
    /// the lists), the one laid nearest the name, within <see cref="PanelReach"/>.</summary>
    private static (long Number, Text Text)? NearestFigure(Text name, List<Text> panel, Regex slot)
    {
        var at = BoxOf(name.Transform);
        for (var holder = name.Transform.Parent; holder != null; holder = holder.Parent)
        {
            var under = panel.Where(t => t != name && slot.IsMatch(Plain(t.GameObject.Name))
                && RoadControl.IsWithin(t.GameObject, holder.GameObject)).Select(t => PlainFigure([t], slot)).OfType<(long, Text)>()
                .ToList();
            if (under.Count == 0) continue;
            var nearest = under.MinBy(f => Distance(BoxOf(f.Item2.Transform), at));
            // a figure laid far from the name is another panel's (the palace's power over a servant's card)
            return Distance(BoxOf(nearest.Item2.Transform), at) <= PanelReach ? nearest : null;
        }
        return null;
    }

    /// <summary>Farthest a detail panel's figure lies from its name (between their middles, across plus along).</summary>
    private const float PanelReach = 600;

    private static float Distance(Box a, Box b) =>
        MathF.Abs((a.Left + a.Right - b.Left - b.Right) / 2) + MathF.Abs((a.Bottom + a.Top - b.Bottom - b.Top) / 2);
}
