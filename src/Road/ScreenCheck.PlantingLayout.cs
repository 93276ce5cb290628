namespace Smoke;

public static partial class ScreenCheck
{
    public sealed partial class Planting
    {
        /// <summary>The kinds planted on how a screen lays out its lists, tabs, rows, labels and toggles.</summary>
        public static readonly System.Collections.Immutable.ImmutableArray<string> LayoutKinds =
            ["list short of its last row", "tab lit for another page", "row against its panel", "labels overlapping a little",
                "on mark like its ground", "caption left empty", "button caption switched off", "price in another currency",
                "light moved off its page", "button over its panel's edge", "art text as a plain box"];

        /// <summary>Plants one of <see cref="LayoutKinds"/> on <paramref name="dialog"/>.</summary>
        private static (Plant? Plant, string? Skipped) PlantLayout(string kind, GameObject dialog) => kind switch
        {
            "list short of its last row" => ShortenList(dialog),
            "tab lit for another page" => LightTab(dialog),
            "row against its panel" => ChangeRowFigure(dialog),
            "labels overlapping a little" => OverlapLabels(dialog),
            "on mark like its ground" => PaintMarkAsGround(dialog),
            "caption left empty" => EmptyLayoutCaption(dialog),
            "button caption switched off" => HideButtonCaption(dialog),
            "price in another currency" => SwapCurrency(dialog),
            "light moved off its page" => MoveLight(dialog),
            "button over its panel's edge" => HangButtonOver(dialog),
            "art text as a plain box" => UnmarkArtText(dialog),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such planted kind"),
        };

        /// <summary>A list that scrolls, its content cut short by its last row's length: the list's end stops short of that row.</summary>
        private static (Plant? Plant, string? Skipped) ShortenList(GameObject dialog)
        {
            foreach (var scroll in dialog.GetComponentsInChildren<ScrollRect>(false))
            {
                if (!Scrolls(scroll) || scroll.Content is not { } content) continue;
                var w = BoxOf(scroll.ViewRect);
                var c = BoxOf(content);
                for (int axis = 1; axis >= 0; axis--)
                {
                    if (axis == 0 ? !scroll.Horizontal : !scroll.Vertical) continue;
                    var list = ReusingList(scroll);
                    if (LastRow(content, list, axis) is not ({ } row, var r)) continue;
                    // the rows run past the window: the last one is reached only by scrolling
                    float over = axis == 0 ? r.Right - c.Left - (w.Right - w.Left) : c.Top - r.Bottom - (w.Top - w.Bottom);
                    if (over <= EndReach) continue;
                    // the content's far end brought back to the last row's near edge; it moves by the share of the cut its
                    // pivot leaves to that side
                    float scale = axis == 0 ? (c.Right - c.Left) / MathF.Max(1, content.Rect.width)
                        : (c.Top - c.Bottom) / MathF.Max(1, content.Rect.height);
                    float share = axis == 0 ? 1 - content.Pivot.X : content.Pivot.Y;
                    if (share < 0.25f) continue;
                    float cut = (axis == 0 ? c.Right - r.Left : r.Top - c.Bottom) / MathF.Max(0.01f, scale) / share;
                    float length = axis == 0 ? content.Rect.width : content.Rect.height;
                    if (cut <= EndReach || cut >= length) continue;
                    // a fitter would size the content back to its rows
                    var fitter = content.GameObject.GetComponent<ContentSizeFitter>();
                    bool fitting = fitter is { Enabled: true };
                    if (fitting) fitter!.Enabled = false;
                    var was = content.SizeDelta;
                    content.SizeDelta = axis == 0 ? was with { X = was.X - cut } : was with { Y = was.Y - cut };
                    string what = $"a list's content cut short of its last row by {cut:0} ({row.Name})";
                    return (new Plant(RelativePath(dialog, content.GameObject), what, () =>
                    {
                        content.SizeDelta = was;
                        if (fitting) fitter!.Enabled = true;
                    }), null);
                }
            }
            return (null, "no list that scrolls (its rows fit its window)");
        }

        /// <summary>Another tab of a top bar's tab list lit: the light moved to it from the screen's own tab (the tab that opens
        /// nothing), or, where no tab is the screen's own, lit beside the one lit.</summary>
        private static (Plant? Plant, string? Skipped) LightTab(GameObject dialog)
        {
            foreach (var tabs in TabLists(dialog))
            {
                if (tabs.FirstOrDefault(t => !Lit(t)) is not { } other) continue;
                var own = tabs.Where(t => t.onClickCallBack == null).ToList();
                var undo = new List<Action>();
                void Show(GameObject go, bool on)
                {
                    bool was = go.ActiveSelf;
                    go.SetActive(on);
                    undo.Add(() => go.SetActive(was));
                }
                if (own.Count == 1 && Lit(own[0]))
                {
                    Show(own[0].onClickImg.GameObject, false);
                    Show(own[0].onClickTxt.GameObject, false);
                }
                Show(other.onClickImg.GameObject, true);
                Show(other.onClickTxt.GameObject, true);
                undo.Reverse();
                string what = own.Count == 1 ? $"the light moved from the tab \"{TabName(own[0])}\" to another" : "a second tab lit";
                return (new Plant(RelativePath(dialog, other.GameObject), what, () => undo.ForEach(u => u())), null);
            }
            return (null, "no top bar's tab list with a tab not lit");
        }

        /// <summary>Where every tab of a top bar's tab list opens a page (none is the screen's own), the light moved from the lit tab
        /// to another, the page left as it was.</summary>
        private static (Plant? Plant, string? Skipped) MoveLight(GameObject dialog)
        {
            foreach (var tabs in TabLists(dialog))
            {
                if (tabs.Any(t => t.onClickCallBack == null) || tabs.Where(Lit).ToList() is not [var lit]
                    || tabs.FirstOrDefault(t => !Lit(t)) is not { } other) continue;
                var undo = new List<Action>();
                void Show(GameObject go, bool on)
                {
                    bool was = go.ActiveSelf;
                    go.SetActive(on);
                    undo.Add(() => go.SetActive(was));
                }
                Show(lit.onClickImg.GameObject, false);
                Show(lit.onClickTxt.GameObject, false);
                Show(other.onClickImg.GameObject, true);
                Show(other.onClickTxt.GameObject, true);
                undo.Reverse();
                return (new Plant(RelativePath(dialog, other.GameObject), $"the light moved from the tab \"{TabName(lit)}\" to another",
                    () => undo.ForEach(u => u())), null);
            }
            return (null, "no top bar's tab list of pages only, one tab lit");
        }

        /// <summary>A row's figure (its level, power or count) made one more than its record's detail or selection panel shows.</summary>
        private static (Plant? Plant, string? Skipped) ChangeRowFigure(GameObject dialog)
        {
            if (RowPanelPairs(dialog, all: true).FirstOrDefault() is not { InRow: { } text } pair)
                return (null, "no row named on a detail or selection panel with a figure of both");
            string was = text.Content;
            string number = pair.Row.ToString(System.Globalization.CultureInfo.InvariantCulture);
            int at = was.LastIndexOf(number, StringComparison.Ordinal);
            string more = (pair.Row + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            text.Content = at >= 0 ? was[..at] + more + was[(at + number.Length)..] : more;
            return (new Plant(RelativePath(dialog, text.GameObject), $"a row's {pair.What} made {more} beside its panel's {pair.Panel}",
                () => text.Content = was), null);
        }

        /// <summary>
        /// A caption moved onto the end of another's line, their lines sharing a fifth of the shorter one's width (at least 6): less
        /// than the overlap rule's share of their boxes, the glyph rows running into each other. Captions at rest outside the lists.
        /// </summary>
        private static (Plant? Plant, string? Skipped) OverlapLabels(GameObject dialog)
        {
            var captions = dialog.GetComponentsInChildren<Text>(false).Where(t => Shown(t) && !Moving(t.Transform) && !Clipped(t.GameObject)
                && t.GameObject.GetComponentInParent<BarrageCommon>() == null && Ideograph().IsMatch(t.Content)
                && t.Layout.Lines.Count == 1 && LineBoxes(t) is [var line] && line.Area > 0 && t.Transform.Rect.width > 0).ToList();
            foreach (var a in captions)
                foreach (var b in captions)
                {
                    if (a == b || RoadControl.IsWithin(a.GameObject, b.GameObject) || RoadControl.IsWithin(b.GameObject, a.GameObject))
                        continue;
                    var (la, lb) = (LineBoxes(a)[0], LineBoxes(b)[0]);
                    // two texts laid on one place already (a tab's lit and unlit captions) are no pair
                    if (DrawnBox(a).Common(DrawnBox(b)) > 0) continue;
                    float share = MathF.Max(6, 0.2f * MathF.Min(la.Right - la.Left, lb.Right - lb.Left));
                    // b's line laid from a fifth inside the end of a's line, on its middle
                    float dx = la.Right - share - lb.Left, dy = (la.Bottom + la.Top - lb.Bottom - lb.Top) / 2;
                    var box = BoxOf(b.Transform);
                    float sx = (box.Right - box.Left) / b.Transform.Rect.width;
                    float sy = b.Transform.Rect.height > 0 ? (box.Top - box.Bottom) / b.Transform.Rect.height : sx;
                    if (sx <= 0 || sy <= 0) continue;
                    var t = b.Transform;
                    var was = t.AnchoredPosition;
                    t.AnchoredPosition = was + new System.Numerics.Vector2(dx / sx, dy / sy);
                    // moved past a clip or the canvas it would be named for that, or under a picture drawn between the two, which
                    // hides where they meet: another pair
                    if (Clipped(b.GameObject) || DrawnBox(b).Outside() || ClipOf(b.GameObject, DrawnBox(b)).Area <= 0
                        || CoveredBetween(a, b, la.Meet(LineBoxes(b) is [var moved] ? moved : lb)))
                    {
                        t.AnchoredPosition = was;
                        continue;
                    }
                    string what = $"a caption's line laid {share:0} into the end of {Plain(a.GameObject.Name)}'s";
                    return (new Plant(RelativePath(dialog, b.GameObject), what, () => t.AnchoredPosition = was), null);
                }
            return (null, "no two captions of one line at rest outside the lists");
        }

        /// <summary>Whether an opaque picture drawn between two texts covers <paramref name="meet"/>.</summary>
        private static bool CoveredBetween(Text a, Text b, Box meet)
        {
            var items = DrawnItems();
            int ia = -1, ib = -1;
            for (int i = 0; i < items.Length; i++)
                if (items[i].Graphic == a) ia = i;
                else if (items[i].Graphic == b) ib = i;
            if (ia < 0 || ib < 0) return true;
            for (int i = Math.Min(ia, ib) + 1; i < Math.Max(ia, ib); i++)
            {
                ref readonly var item = ref items[i];
                if (item.Visible && item.Graphic is Image && item.Color.a >= 0.95f && Drawn(item).Common(meet) >= meet.Area * 0.95f)
                    return true;
            }
            return false;
        }

        /// <summary>A toggle that is on, its on mark (a plain fill) painted in the colour of the plain picture drawn under its
        /// middle.</summary>
        private static (Plant? Plant, string? Skipped) PaintMarkAsGround(GameObject dialog)
        {
            foreach (var toggle in dialog.GetComponentsInChildren<Toggle>(false))
            {
                if (!toggle.IsOn || !toggle.Enabled || !toggle.GameObject.ActiveInHierarchy || Moving(toggle.Transform)
                    || Transparent(toggle.GameObject) || toggle.Graphic is not Image { Sprite: null } mark || !Shown(mark)
                    || MissingArtLook.IsMissing(mark)) continue;
                var items = DrawnItems();
                int at = -1;
                for (int i = 0; i < items.Length && at < 0; i++)
                    if (ReferenceEquals(items[i].Graphic, mark)) at = i;
                if (at < 0 || !items[at].Visible) continue;
                var m = Drawn(items[at]);
                float x = (m.Left + m.Right) / 2, y = (m.Bottom + m.Top) / 2;
                Image? ground = null;
                for (int j = at - 1; j >= 0 && ground == null; j--)
                {
                    ref readonly var under = ref items[j];
                    if (!under.Visible || under.Graphic is Text || under.Color.a < 0.05f) continue;
                    var b = Drawn(under);
                    if (x < b.Left || x > b.Right || y < b.Bottom || y > b.Top) continue;
                    if (under.Graphic is not Image { Sprite: null, Type: not ImageType.Filled } plain || MissingArtLook.IsMissing(plain)
                        || under.Color.a < 0.95f) break;
                    ground = plain;
                }
                if (ground == null) continue;
                var was = mark.Color;
                mark.Color = ground.Color.WithAlpha(1);
                return (new Plant(RelativePath(dialog, toggle.GameObject), "a toggle's on mark painted in its ground's colour",
                    () => mark.Color = was), null);
            }
            return (null, "no toggle on whose mark and ground are plain fills");
        }
    }
}
