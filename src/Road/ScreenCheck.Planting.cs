using System.Collections.Immutable;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>The kinds of fault the planting mode plants, one at a time, on every screen shown at every step.</summary>
    public static readonly ImmutableArray<string> PlantedKinds =
    [
        "text id", "art name", "date form", "caption in another language", "glyph no font has", "count below zero", "no number",
        "outside the canvas", "lit dot", "dark dot", "blank row", "captionless button", "dim left", "picture out of aspect",
        "rank out of order", "bar against its figures", .. Planting.LayoutKinds, .. Planting.RecordKinds,
    ];

    /// <summary>
    /// The planting mode: once a step's screen passed its check, each kind of <see cref="PlantedKinds"/> is planted in turn on each
    /// screen shown (a caption turned into a text id, a count below zero, a dot lit whose record has nothing to take, a row blanked, a
    /// dim left, a picture stretched, two ranks swapped, a bar filled against its text, …), the rules
    /// of that screen are run again, and the plant is taken away before the next; a plant that no new finding names is a miss. A
    /// screen that cannot show a kind (no caption, no figure, no entrance's dot) is skipped with the reason.
    /// </summary>
    public sealed partial class Planting
    {
        private sealed record Plant(string Path, string What, Action Undo);

        private sealed class Tally
        {
            public int Caught, Missed;
            public readonly SortedDictionary<string, int> Skipped = new(StringComparer.Ordinal);
            public readonly List<string> Misses = [];
        }

        private readonly SortedDictionary<(string Kind, string Screen), Tally> _tally = new();

        /// <summary>Plants that no finding named, in all.</summary>
        public int Missed => _tally.Values.Sum(t => t.Missed);

        /// <summary>Plants the check named, in all.</summary>
        public int Caught => _tally.Values.Sum(t => t.Caught);

        /// <summary>
        /// The kinds no screen of the whole road can show, each with the reason: a planting run of the whole road that catches a kind
        /// nowhere fails unless it stands here. None stands here now: every kind is caught on some screen of the road.
        /// </summary>
        public static readonly ImmutableDictionary<string, string> ShownNowhere = ImmutableDictionary<string, string>.Empty;

        /// <summary>The kinds caught on no screen (named in the order they are planted), less <see cref="ShownNowhere"/>'s.</summary>
        public IReadOnlyList<string> CaughtNowhere() =>
            [.. PlantedKinds.Where(k => !ShownNowhere.ContainsKey(k) && !_tally.Any(p => p.Key.Kind == k && p.Value.Caught > 0))];

        /// <summary>Plants each kind on each shown screen at step <paramref name="step"/>, and takes each away again.</summary>
        public void AtStep(string step)
        {
            var known = Known();
            foreach (var dialog in ShownDialogs().ToList())
            {
                string screen = Plain(dialog.Name);
                var before = Lines(dialog, known);
                foreach (var kind in PlantedKinds)
                {
                    if (!_tally.TryGetValue((kind, screen), out var tally)) _tally[(kind, screen)] = tally = new Tally();
                    var (plant, skipped) = PlantOn(kind, dialog);
                    if (plant == null)
                    {
                        tally.Skipped[skipped!] = tally.Skipped.GetValueOrDefault(skipped!) + 1;
                        continue;
                    }
                    HashSet<string> after;
                    try
                    {
                        after = Lines(dialog, known);
                    }
                    finally
                    {
                        plant.Undo();
                    }
                    if (after.Any(l => !before.Contains(l) && l.Contains(plant.Path, StringComparison.Ordinal))) tally.Caught++;
                    else
                    {
                        tally.Missed++;
                        if (tally.Misses.Count < 3) tally.Misses.Add($"{step}: {plant.What} at {screen}/{plant.Path}");
                    }
                }
            }
            UISystem.UpdateNow();
        }

        /// <summary>The table, a line per kind and screen: caught, missed, skipped and why; then each kind's sums.</summary>
        public IEnumerable<string> Table()
        {
            foreach (var ((kind, screen), t) in _tally)
            {
                if (t.Caught + t.Missed == 0 && t.Skipped.Count == 0) continue;
                string skipped = t.Skipped.Count == 0 ? ""
                    : "; skipped " + string.Join(", ", t.Skipped.Select(s => $"{s.Value} ({s.Key})"));
                yield return $"{kind} on {screen}: caught {t.Caught}, missed {t.Missed}{skipped}"
                    + (t.Misses.Count > 0 ? " — " + string.Join(" | ", t.Misses) : "");
            }
            foreach (var kind in PlantedKinds)
            {
                var rows = _tally.Where(p => p.Key.Kind == kind).Select(p => p.Value).ToList();
                int screens = rows.Count(r => r.Caught + r.Missed > 0);
                yield return $"{kind}: caught {rows.Sum(r => r.Caught)} on {screens} screens, missed {rows.Sum(r => r.Missed)}, "
                    + $"skipped {rows.Sum(r => r.Skipped.Values.Sum())}";
            }
        }

        private static HashSet<string> Lines(GameObject dialog, Knowledge known) =>
            FindingsOn(dialog, known).Concat(CheckRedDots([dialog])).Select(f => f.ToString()).ToHashSet(StringComparer.Ordinal);

        private static (Plant? Plant, string? Skipped) PlantOn(string kind, GameObject dialog)
        {
            string? skipped = null;
            var texts = dialog.GetComponentsInChildren<Text>(false).Where(t => Shown(t) && DrawnBox(t).Area > 0
                && ClipOf(t.GameObject, DrawnBox(t)).Area > 0 && t.GameObject.GetComponentInParent<BarrageCommon>() == null).ToList();
            var captions = texts.Where(t => Ideograph().IsMatch(t.Content) && !t.Content.Any(char.IsAsciiDigit)
                && !t.Content.Contains('<', StringComparison.Ordinal)).ToList();
            var figures = texts.Where(t => t.Content.Trim() is { Length: > 0 and <= 7 } c && c.All(char.IsAsciiDigit) && !TellsAChange(t))
                .ToList();
            Plant? Say(Text? text, string content, string what, string none)
            {
                if (text == null)
                {
                    skipped = none;
                    return null;
                }
                string was = text.Content;
                text.Content = content;
                return new Plant(RelativePath(dialog, text.GameObject), what, () => text.Content = was);
            }
            switch (kind)
            {
                case "text id":
                    return (Say(captions.FirstOrDefault(), PlantedTextId.ToString(System.Globalization.CultureInfo.InvariantCulture),
                        "a caption turned into a text id", "no caption shown"), skipped);
                case "art name":
                    return (Say(captions.FirstOrDefault(), "btn_close_normal", "a caption turned into an art name", "no caption shown"),
                        skipped);
                case "date form":
                    return (Say(captions.FirstOrDefault(), "2027-01-02", "a caption turned into a date in a form the game does not write",
                        "no caption shown"), skipped);
                case "caption in another language":
                    // what a player or the server writes (an input, a list's lines, a drop-down's choice) may be in any language
                    return (Say(captions.FirstOrDefault(t => t.GameObject.GetComponentInParent<ScrollRect>() == null
                            && t.GameObject.GetComponentInParent<InputField>() == null && !OnDropdown(t)), "Zurück",
                        "a caption turned into a word of another language", "no caption outside a list, an input or a drop-down"),
                        skipped);
                case "glyph no font has":
                {
                    var text = captions.FirstOrDefault();
                    return (Say(text, text?.Content + "\uE000", "a character no font has added to a caption", "no caption shown"), skipped);
                }
                case "count below zero":
                    return (Say(figures.FirstOrDefault(), "-" + figures.FirstOrDefault()?.Content.Trim(), "a count turned below zero",
                        "no count shown"), skipped);
                case "no number": return (Say(figures.FirstOrDefault(), "NaN", "a count turned into NaN", "no count shown"), skipped);
                case "outside the canvas":
                {
                    var text = captions.FirstOrDefault(t => !Clipped(t.GameObject));
                    if (text == null)
                    {
                        skipped = "no caption outside a list";
                        return (null, skipped);
                    }
                    var rect = text.Transform;
                    var was = rect.AnchoredPosition;
                    rect.AnchoredPosition = was + new Vector2(2 * RoadControl.ScreenWidth, 0);
                    return (new Plant(RelativePath(dialog, text.GameObject), "a caption moved off the canvas",
                        () => rect.AnchoredPosition = was), null);
                }
                case "lit dot":
                case "dark dot":
                {
                    if (dialog.GetComponent<MainDlgManager>() is not { } main)
                    {
                        skipped = "no entrances' dots (not the main screen)";
                        return (null, skipped);
                    }
                    bool light = kind == "lit dot";
                    foreach (var (id, item) in main.DicMainEntrance)
                    {
                        if (item.Entrance is not { } entrance || !entrance.GameObject.ActiveInHierarchy
                            || item.RedDot?.RedDot is not { IsDestroyed: false } dot) continue;
                        bool lit = dot.GameObject.ActiveInHierarchy && Shown(dot);
                        if (lit == light || (light && !dot.GameObject.Transform.Parent!.GameObject.ActiveInHierarchy)) continue;
                        bool wasActive = dot.GameObject.ActiveSelf;
                        dot.GameObject.SetActive(light);
                        if (light && !Shown(dot))
                        {
                            dot.GameObject.SetActive(wasActive);
                            continue;
                        }
                        string what = (light ? "a dot lit" : "a dot put out") + $" on entrance {id}";
                        return (new Plant(RelativePath(dialog, dot.GameObject), what,
                            () => dot.GameObject.SetActive(wasActive)), null);
                    }
                    skipped = light ? "no entrance's dot dark" : "no entrance's dot lit";
                    return (null, skipped);
                }
                default: return PlantMore(kind, dialog);
            }
        }

        /// <summary>A text id of the language table (the common "OK").</summary>
        private const uint PlantedTextId = 80007;
    }

    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex Ideograph();
}
