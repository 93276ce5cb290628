using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>The items' names a tip may name, the longest first (a name of one character names nothing), and the item table they were
    /// read from (its rows as they were then counted).</summary>
    private static (List<(string Name, uint Id)> Names, ItemTableManager Table, int Rows)? s_itemNames;

    /// <summary>The figures of a tip: its whole numbers.</summary>
    [GeneratedRegex(@"\d+")]
    private static partial Regex TipNumber();

    /// <summary>A measure word between a count and what it counts.</summary>
    [GeneratedRegex("^[个枚份张件颗瓶本块朵株只根袋盒]$")]
    private static partial Regex Measure();

    /// <summary>What the tips call by another name than the item table's: the garden's fertiliser, an item of the bag in the server's
    /// record.</summary>
    private static readonly (string Name, uint Id)[] TipNames = [("肥料", Sandbox.SandboxGarden.FertilizerItem)];

    /// <summary>Where a tip's gain begins: "获得", "获得了", "抢到".</summary>
    [GeneratedRegex("(?:获得了?|抢到)(?!.*(?:获得|抢到))")]
    private static partial Regex GainWord();

    /// <summary>
    /// What a tip says the bag or a purse gained: the one item it names and its one figure; null for another tip. The name stands right
    /// after the figure ("29元宝", "3个经验丹"), right before it ("元宝×29", "魅力+10"), or leads what the tip says was gained
    /// ("获得桃之夭夭鲜花1朵", "获得肥料2个").
    /// </summary>
    internal static (uint Item, string Name, long Count, Match Figure)? TipGain(string tip)
    {
        // the table is read again once it was loaded anew (a look before the tables were read found no names)
        var table = ItemTableManager.Instance;
        if (s_itemNames is not { } read || read.Table != table || read.Rows != table.Count)
        {
            var names = new List<(string, uint)>(TipNames);
            foreach (var (id, row) in table)
                if (row?.Name is { Length: > 1 } name) names.Add((name, id));
            s_itemNames = read = ([.. names.OrderByDescending(n => n.Item1.Length)], table, table.Count);
        }
        var numbers = TipNumber().Matches(tip);
        if (numbers.Count != 1 || !long.TryParse(numbers[0].Value, NumberStyles.None, CultureInfo.InvariantCulture, out long count))
            return null;
        var m = numbers[0];
        string before = tip[..m.Index].TrimEnd(' ', '×', 'x', '*', '+', '＋'), after = tip[(m.Index + m.Length)..];
        if (after.Length > 0 && Measure().IsMatch(after[..1])) after = after[1..];
        string gained = GainWord().Match(before) is { Success: true } g ? before[(g.Index + g.Length)..] : "";
        foreach (var (name, id) in read.Names)
            if (after.StartsWith(name, StringComparison.Ordinal) || before.EndsWith(name, StringComparison.Ordinal))
                return (id, name, count, m);
        foreach (var (name, id) in read.Names)
            if (gained.StartsWith(name, StringComparison.Ordinal)) return (id, name, count, m);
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

    /// <summary>The tips the tip queue had taken as the last frame ended, oldest first.</summary>
    private static string[] s_tipsQueued = [];

    /// <summary>
    /// Each frame, the tips queued since the last (whatever raised them: a screen's own call or the log-in's notices) are raised for the
    /// step walking now: a tip is queued in the frame its answer came, and flies a tick or more later, perhaps in the next step.
    /// </summary>
    private static void NoteTipsQueued()
    {
        if (!TipManager.HasInstance) return;
        var queued = TipManager.Instance.Shown;
        var was = s_tipsQueued;
        if (queued.Count == was.Length && Same(queued, was)) return;
        var now = queued.ToArray();
        foreach (string tip in now.AsSpan(NewSince(was, now))) TipRaised(tip);
        s_tipsQueued = now;
    }

    private static bool Same(IReadOnlyList<string> a, string[] b)
    {
        for (int i = 0; i < b.Length; i++)
            if (!string.Equals(a[i], b[i], StringComparison.Ordinal)) return false;
        return true;
    }

    /// <summary>Where the tips added to a list of the last few begin: the shortest shift that lays what was before over what is now
    /// (the oldest drop out as new ones come); all are new where none fits.</summary>
    internal static int NewSince(IReadOnlyList<string> was, IReadOnlyList<string> now)
    {
        ArgumentNullException.ThrowIfNull(was);
        ArgumentNullException.ThrowIfNull(now);
        for (int shift = 0; shift < was.Count; shift++)
        {
            int kept = was.Count - shift;
            if (kept > now.Count) continue;
            bool fits = true;
            for (int i = 0; i < kept && fits; i++) fits = was[shift + i] == now[i];
            if (fits) return kept;
        }
        return 0;
    }

    /// <summary>What the tips' rule kept is forgotten: a tip of an earlier road is no tip of this one.</summary>
    private static void ForgetTips()
    {
        s_tipGains.Clear();
        s_tipsQueued = [];
        s_tipsSeen.Clear();
        s_stepGains = null;
        s_itemNames = null;
    }

    /// <summary>A tip raised now belongs to the step walking now.</summary>
    private static void TipRaised(string tip)
    {
        if (s_tipGains.Count >= TipsKept) s_tipGains.Clear();
        if (s_stepGains is { } gains) s_tipGains[tip] = gains;
        else s_tipGains.Remove(tip);
        s_reward?.TipShown(tip);
    }

    /// <summary>Per tip on the screen, what it said as a frame last ended and the gains of the step that raised that: a plant on it
    /// (taken away before the next frame) is judged by what the tip said.</summary>
    private static readonly ConditionalWeakTable<CommonTip, TipSeen> s_tipsSeen = [];

    private sealed class TipSeen(string content, RewardWatch.Gains? gains)
    {
        public string Content { get; } = content;
        public RewardWatch.Gains? Gains { get; } = gains;

        /// <summary>The frame it was last seen shown in.</summary>
        public long Frame { get; set; }
    }

    /// <summary>The tips of the tips' layer shown now, with their texts.</summary>
    private static IEnumerable<(CommonTip Tip, Text Text)> TipsShown()
    {
        if (!UITools.HasInstance || UITools.Instance.rectTipsParent is not { } layer || layer.GameObject.IsDestroyed) yield break;
        foreach (var tip in layer.GameObject.GetComponentsInChildren<CommonTip>(false))
            if (!tip.isTemplate && tip.text is { } text && Shown(text)) yield return (tip, text);
    }

    /// <summary>Each frame, the tips shown are noted with the gains of the step that raised what they say: anew as a tip starts to fly
    /// (a tip put away and shown again, whatever it says) or says something else.</summary>
    private static void NoteTipsShown()
    {
        foreach (var (tip, text) in TipsShown())
        {
            if (!s_tipsSeen.TryGetValue(tip, out var seen) || seen.Content != text.Content || seen.Frame < s_frame - 1)
                s_tipsSeen.AddOrUpdate(tip, seen = new TipSeen(text.Content, s_tipGains.GetValueOrDefault(text.Content)));
            seen.Frame = s_frame;
        }
    }

    /// <summary>The gains a tip shown now is judged by: those of the step that raised what it said as the last frame ended.</summary>
    private static RewardWatch.Gains? GainsOf(CommonTip tip, Text text) =>
        s_tipsSeen.TryGetValue(tip, out var seen) ? seen.Gains : s_tipGains.GetValueOrDefault(text.Content);

    /// <summary>The tips shown now whose figure is not what the bag or purse gained (<see cref="TipAgainstGains"/>).</summary>
    private static IEnumerable<Finding> CheckTips()
    {
        foreach (var (tip, text) in TipsShown())
            if (TipAgainstGains(text.Content, GainsOf(tip, text)) is { } rule)
                yield return new Finding("Tips", RelativePath(UITools.Instance.rectTipsParent.GameObject, text.GameObject), rule);
    }

    public sealed partial class Planting
    {
        /// <summary>A tip shown now that names what the bag or a purse gained, its figure made one more.</summary>
        private static (Plant? Plant, string? Skipped) PlantTipFigure()
        {
            foreach (var (tip, text) in TipsShown())
            {
                if (TipGain(text.Content) is not var (_, _, count, m) || Judged(text.Content, GainsOf(tip, text)) is not { } judged
                    || judged.Gained != count) continue;
                string was = text.Content;
                text.Content = was[..m.Index] + (count + 1).ToString(CultureInfo.InvariantCulture) + was[(m.Index + m.Length)..];
                return (new Plant(RelativePath(UITools.Instance.rectTipsParent.GameObject, text.GameObject),
                    $"the tip \"{was}\" told as \"{text.Content}\"", () => text.Content = was), null);
            }
            return (null, "no tip naming what the bag or a purse gained");
        }
    }
}
