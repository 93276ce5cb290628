using System.Globalization;
using System.Text.RegularExpressions;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>
    /// A shown ranking list of <paramref name="dialog"/> whose rank figures do not rise from its first row: the rows' rank texts
    /// (a row's shown text named for its rank, holding one figure; a row whose rank is a medal picture has none), in the order
    /// the rows are laid out, each above the one before. One finding per list, at the first row out of order.
    /// </summary>
    public static IReadOnlyList<Finding> CheckRankOrder(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (!dialog.ActiveInHierarchy) return [];
        UISystem.UpdateNow();
        var findings = new List<Finding>();
        foreach (var scroll in dialog.GetComponentsInChildren<ScrollRect>(false))
        {
            if (scroll.Content is not { } content || Moving(content)) continue;
            int? before = null;
            foreach (var (text, rank) in RankFigures(content))
            {
                if (before is { } b && rank <= b)
                {
                    findings.Add(new Finding(Plain(dialog.Name), RelativePath(dialog, text.GameObject),
                        $"a ranking out of order: rank {rank} below rank {b}"));
                    break;
                }
                before = rank;
            }
        }
        return findings;
    }

    /// <summary>The rank texts of a list's shown rows and their figures, in the order the rows are laid out (top down, then
    /// left to right).</summary>
    private static List<(Text Text, int Rank)> RankFigures(RectTransform content)
    {
        var rows = new List<(Box Box, Text Text, int Rank)>();
        for (int i = 0; i < content.ChildCount; i++)
        {
            var row = content.GetChild(i);
            if (!row.GameObject.ActiveInHierarchy) continue;
            var text = row.GameObject.GetComponentsInChildren<Text>(false).FirstOrDefault(t => Shown(t)
                && RankSlot().IsMatch(Plain(t.GameObject.Name)) && RankFigure().IsMatch(t.Content.Trim()));
            if (text == null) continue;
            int rank = int.Parse(RankFigure().Match(text.Content.Trim()).Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture);
            rows.Add((BoxOf(row), text, rank));
        }
        return rows.OrderByDescending(r => MathF.Round(r.Box.Top)).ThenBy(r => r.Box.Left).Select(r => (r.Text, r.Rank)).ToList();
    }

    /// <summary>A row's text named for its rank.</summary>
    [GeneratedRegex("^(Player)?Rank(ing)?(Num|Number|Txt|Text)?$")]
    private static partial Regex RankSlot();

    /// <summary>One rank figure, bare or in a short frame of words (“第3名”, “#3”).</summary>
    [GeneratedRegex(@"^\D{0,3}?(\d{1,6})\D{0,3}$")]
    private static partial Regex RankFigure();
}
