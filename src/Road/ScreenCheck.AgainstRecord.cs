using System.Collections.Immutable;
using System.Numerics;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>The rules that judge one shown dialog against the sandbox's record or the road's clock rather than the screen's own
    /// models, and the strips over the screens against its pop-ups.</summary>
    private static IEnumerable<Finding> CheckAgainstRecord(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        return CheckDates(dialog).Concat(CheckCountdownPace(dialog)).Concat(CheckStripsOver(dialog));
    }

    public sealed partial class Planting
    {
        /// <summary>The kinds planted against the record's rules.</summary>
        internal static readonly ImmutableArray<string> RecordKinds = ["lit dot below the main screen", "dark dot below the main screen",
            "lit feature dot on the main screen", "dark feature dot on the main screen",
            "dim of a hidden dialog", "figure left stale", "date a day off", "countdown stopped", "tip figure against the gain",
            "strip over a pane"];

        /// <summary>The entrances whose dot the client decides from a feature's own records, the welfare hall's, the timed activities' and
        /// the servants' first.</summary>
        private static IEnumerable<uint> FeatureEntrances() =>
            new[] { RoadRecord.WelfareEntrance, RoadRecord.TimedEntrance, RoadRecord.ServantEntrance }
                .Concat(MainDlgManager.FeatureRedDotIds.Order()).Distinct();

        /// <summary>
        /// On the main screen, the dot of an entrance whose dot the client decides from a feature's records, lit where the server's
        /// record has nothing there (<paramref name="light"/>) or put out where it has something.
        /// </summary>
        private static (Plant? Plant, string? Skipped) PlantFeatureDot(GameObject dialog, bool light)
        {
            if (dialog.GetComponent<MainDlgManager>() is not { } main) return (null, "no entrances' dots (not the main screen)");
            if (RoadRecord.Now() is not { } record) return (null, "no server of this process holds the role");
            foreach (uint id in FeatureEntrances())
            {
                if (!main.DicMainEntrance.TryGetValue(id, out var item) || item.Entrance is not { } entrance
                    || !entrance.GameObject.ActiveInHierarchy || item.RedDot?.RedDot is not { IsDestroyed: false } dot
                    || !dot.GameObject.Transform.Parent!.GameObject.ActiveInHierarchy) continue;
                if (DueByRecord(main, id, record.EntranceDot) is not { } due || due == light) continue;
                bool lit = dot.GameObject.ActiveInHierarchy && Shown(dot);
                if (lit == light) continue;
                bool was = dot.GameObject.ActiveSelf;
                dot.GameObject.SetActive(light);
                if (light && !Shown(dot))
                {
                    dot.GameObject.SetActive(was);
                    continue;
                }
                return (new Plant(RelativePath(dialog, dot.GameObject), (light ? "lit: " : "put out: ") + $"entrance {id}'s dot",
                    () => dot.GameObject.SetActive(was)), null);
            }
            return (null, light ? "no feature's entrance dark by the server's record" : "no feature's entrance lit by the server's record");
        }

        /// <summary>The name of the dim a plant leaves in the dialogs' layer.</summary>
        private const string StrayDim = "PlantedStrayDim";

        private static (Plant? Plant, string? Skipped) PlantAgainstRecord(string kind, GameObject dialog)
        {
            ArgumentNullException.ThrowIfNull(dialog);
            switch (kind)
            {
                case "lit dot below the main screen":
                case "dark dot below the main screen":
                {
                    bool light = kind.StartsWith("lit", StringComparison.Ordinal);
                    var dots = RecordDots(dialog);
                    if (dots.Count == 0)
                        return (null, "no mark the record tells (not the role screen, the titles, the tasks, a hall's row whose "
                            + "due the record holds or the mail)");
                    // a dot lit whose record has nothing new, or one put out whose record has
                    if (dots.FirstOrDefault(d => d.Shown != light && (light ? !d.Due && !d.AlsoLit : d.Due)) is not { } dot)
                        return (null, light ? "no mark dark by its record" : "no mark lit by its record");
                    dot.Set(light);
                    return (new Plant(RelativePath(dialog, dot.Mark), (light ? "lit: " : "put out: ") + dot.What, () => dot.Set(!light)),
                        null);
                }
                case "lit feature dot on the main screen":
                case "dark feature dot on the main screen":
                    return PlantFeatureDot(dialog, kind.StartsWith("lit", StringComparison.Ordinal));
                case "dim of a hidden dialog":
                {
                    var layer = UITools.Instance.UIDialog;
                    if (layer == null || !RoadControl.IsWithin(dialog, layer.GameObject)) return (null, "not in the dialogs' layer");
                    // the dim a pop-up closed over the dialog left behind it: dark, see-through, over the whole canvas
                    var dim = new GameObject(StrayDim, layer) { Layer = 5 };
                    var t = dim.Transform;
                    t.AnchorMin = Vector2.Zero;
                    t.AnchorMax = Vector2.One;
                    t.SizeDelta = Vector2.Zero;
                    t.SetSiblingIndex(TopOf(dialog, layer).GetSiblingIndex() + 1);
                    dim.AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);
                    return (new Plant(StrayDim, "a dim left in the dialogs' layer over it", () => GameObject.DestroyImmediate(dim)), null);
                }
                case "figure left stale": return PlantStaleFigure(dialog);
                case "date a day off": return PlantDayOff(dialog);
                case "countdown stopped": return PlantStoppedCountdown(dialog);
                case "tip figure against the gain": return PlantTipFigure();
                case "strip over a pane": return PlantStripOver(dialog);
                default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such kind");
            }
        }
    }
}
