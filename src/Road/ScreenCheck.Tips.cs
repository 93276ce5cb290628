using System.Globalization;
using System.Text.RegularExpressions;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>The items' names a tip may name, the longest first (a name of one character names nothing).</summary>
    private static List<(string Name, uint Id)>? s_itemNames;

    /// <summary>The figures of a tip: its whole numbers.</summary>
    [GeneratedRegex(@"\d+")]
    private static partial Regex TipNumber();

    /// <summary>A measure word between a count and what it counts.</summary>
    [GeneratedRegex("^[个枚份张件颗瓶本块朵株只根袋盒]$")]
    private static partial Regex Measure();

    /// <summary>What a tip says the bag or a purse gained: the one item it names and its one figure; null for another tip.</summary>
    private static (uint Item, string Name, long Count, Match Figure)? TipGain(string tip)
    {
        if (s_itemNames == null)
        {
            var names = new List<(string, uint)>();
            foreach (var (id, row) in ItemTableManager.Instance)
                if (row?.Name is { Length: > 1 } name) names.Add((name, id));
            s_itemNames = [.. names.OrderByDescending(n => n.Item1.Length)];
        }
        var numbers = TipNumber().Matches(tip);
        if (numbers.Count != 1 || !long.TryParse(numbers[0].Value, NumberStyles.None, CultureInfo.InvariantCulture, out long count))
            return null;
        // the name beside its figure: "29元宝", "3个经验丹", "元宝×29", "经验丹3个"
        var m = numbers[0];
        string before = tip[..m.Index].TrimEnd(' ', '×', 'x', '*'), after = tip[(m.Index + m.Length)..];
        if (after.Length > 0 && Measure().IsMatch(after[..1])) after = after[1..];
        foreach (var (name, id) in s_itemNames)
            if (after.StartsWith(name, StringComparison.Ordinal) || before.EndsWith(name, StringComparison.Ordinal))
                return (id, name, count, m);
        return null;
    }

    /// <summary>What the bag and the purses gained by the server's record over the step walking now, item by item, and what each held
    /// as its first request left; null while it asked nothing.</summary>
    private static RewardWatch.Gains? s_stepGains;

    /// <summary>
    /// A tip whose figure is not what the bag or the purse it names gained by the server's record over its step (from the step's first
    /// request): "恭喜抢到29元宝" where the gold rose by 30. An item the bag held neither before nor after is kept elsewhere and left
    /// alone.
    /// </summary>
    private static string? TipAgainstGains(string tip, RewardWatch.Gains? gains)
    {
        if (Judged(tip, gains) is not var (item, name, count, gained) || gained == count) return null;
        string held = RewardWatch.IsPurse(item) ? "purse" : "bag";
        return $"the tip \"{tip}\" tells {count} {name} where the {held} gained {gained} in the server's record over its step";
    }

    /// <summary>What a tip the record can judge tells and what its item gained; null for a tip naming no gain, or one of a step that
    /// asked nothing, or of an item kept elsewhere than the bag.</summary>
    private static (uint Item, string Name, long Count, long Gained)? Judged(string tip, RewardWatch.Gains? gains)
    {
        if (gains == null || TipGain(tip) is not var (item, name, count, _)) return null;
        if (!gains.Before.TryGetValue(item, out uint was)) return null;
        long gained = gains.Gained.GetValueOrDefault(item);
        return was == 0 && gained == 0 ? null : (item, name, count, gained);
    }

    /// <summary>Per tip's text, the gains of the step whose answer raised it (a tip still flies while the next step walks).</summary>
    private static readonly Dictionary<string, RewardWatch.Gains> s_tipGains = new(StringComparer.Ordinal);

    /// <summary>Most tips' gains kept: the tips of the last steps.</summary>
    private const int TipsKept = 32;

    /// <summary>A tip raised now belongs to the step walking now.</summary>
    private static void TipRaised(string tip)
    {
        if (s_tipGains.Count >= TipsKept) s_tipGains.Clear();
        if (s_stepGains is { } gains) s_tipGains[tip] = gains;
        else s_tipGains.Remove(tip);
        s_reward?.TipShown(tip);
    }

    /// <summary>The tips shown now whose figure is not what the bag or purse gained (<see cref="TipAgainstGains"/>).</summary>
    private static IEnumerable<Finding> CheckTips()
    {
        if (UITools.Instance.rectTipsParent is not { } layer || layer.GameObject.IsDestroyed) yield break;
        foreach (var tip in layer.GameObject.GetComponentsInChildren<CommonTip>(false))
            if (!tip.isTemplate && tip.text is { } text && Shown(text)
                && TipAgainstGains(text.Content, s_tipGains.GetValueOrDefault(text.Content)) is { } rule)
                yield return new Finding("Tips", RelativePath(layer.GameObject, text.GameObject), rule);
    }

    public sealed partial class Planting
    {
        /// <summary>A tip shown now that names what the bag or a purse gained, its figure made one more.</summary>
        private static (Plant? Plant, string? Skipped) PlantTipFigure()
        {
            if (UITools.Instance.rectTipsParent is not { } layer || layer.GameObject.IsDestroyed) return (null, "no tip shown");
            foreach (var tip in layer.GameObject.GetComponentsInChildren<CommonTip>(false))
            {
                if (tip.isTemplate || tip.text is not { } text || !Shown(text) || TipGain(text.Content) is not var (_, _, count, m)
                    || Judged(text.Content, s_tipGains.GetValueOrDefault(text.Content)) is not { } judged
                    || judged.Gained != count) continue;
                string was = text.Content;
                text.Content = was[..m.Index] + (count + 1).ToString(CultureInfo.InvariantCulture) + was[(m.Index + m.Length)..];
                return (new Plant(RelativePath(layer.GameObject, text.GameObject), $"the tip \"{was}\" told as \"{text.Content}\"",
                    () => text.Content = was), null);
            }
            return (null, "no tip naming what the bag or a purse gained");
        }
    }
}
