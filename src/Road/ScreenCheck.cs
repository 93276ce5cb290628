using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Smoke;

/// <summary>
/// The screen check on a dialog as it is drawn: a visible text showing a text id, an art name or a bare number where a text belongs, an
/// empty number, an empty caption where the layout gives one, a caption in another language, a date in another language or form, a
/// character no font has, a text over its badge's edge or too faint against what lies under it, two visible texts drawn over each other, a
/// visible control, text or box outside the 1920×1080 canvas or its frame or cut by a clipping frame that is no list's window, a toggle
/// whose on and off look alike, the text of an art number or title drawn as a box; (<see cref="CheckGround"/>) a text drawn across an icon
/// or a button that is not its ground; (<see cref="CheckEdges"/>) a text an edge of a picture under it runs through;
/// (<see cref="CheckDigitCaptions"/>) a figure drawn in digit pictures with no caption; (<see cref="CheckRowsUnder"/>) a list's row cut off
/// where a panel adjoins its window; (<see cref="CheckStrayButtons"/>) a button lying across a panel of another group;
/// (<see cref="CheckBlanks"/>) a blank list row or a button with neither caption nor icon; (<see cref="CheckLeftDim"/>,
/// <see cref="CheckOrphanDims"/>) a dim left by a dialog that shows nothing else or by none; (<see cref="CheckAspect"/>) a picture
/// drawn out of its proportions; (<see cref="CheckRankOrder"/>) ranks out of order; (<see cref="CheckBarFill"/>) a bar's fill
/// against its x/y text;
/// (<see cref="CheckLayers"/>) something of a layer below drawn over the dialog's opaque panels or coming through one short of fully
/// opaque, (<see cref="CheckThrough"/>) showing anywhere through a full-screen page, (<see cref="CheckTranslucent"/>) through a see-through
/// panel, (<see cref="CheckDim"/>) drawn over a modal dim; (<see cref="CheckSame"/>, <see cref="CheckFigures"/>) two figures of one value
/// that differ; (<see cref="OnScreen"/>) all of them on the dialogs shown now; (<see cref="CheckRowCards"/>, <see cref="CheckProgress"/>,
/// <see cref="CheckRedDots"/>, <see cref="CheckTwinRows"/>) a card against its row, a progress against what it counts, a red dot against
/// its record, a row drawn twice; frame by frame a countdown that stands still, a tip that stays or leaves the canvas, a pop-up past it;
/// (<see cref="RewardWatch"/>) a reward that did not arrive; (<see cref="Unseen"/>) a control nobody sees; and (<see cref="Fingerprint"/>)
/// what a screen shows, to see it change.
/// </summary>
public static partial class ScreenCheck
{
    /// <summary>One finding: the dialog, the control's path below it and the rule it breaks.</summary>
    public sealed record Finding(string Dialog, string Path, string Rule)
    {
        public override string ToString() => Path.Length == 0 ? $"{Dialog}: {Rule}" : $"{Dialog}/{Path}: {Rule}";
    }

    /// <summary>Share of the smaller text's drawn box two texts may have in common before they overlap.</summary>
    public const float OverlapShare = 0.3f;

    /// <summary>
    /// The findings on <paramref name="dialog"/> as it is laid out now. <paramref name="isTextId"/>
    /// says whether a number is an id of the language table (a number that is not is a value).
    /// </summary>
    public static IReadOnlyList<Finding> Check(GameObject dialog, Func<uint, bool> isTextId) => Check(dialog, new Knowledge(isTextId));

    /// <summary>The findings on <paramref name="dialog"/> as it is laid out
    /// now, with what the game knows about its texts and art.</summary>
    public static IReadOnlyList<Finding> Check(GameObject dialog, Knowledge known)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        ArgumentNullException.ThrowIfNull(known);
        var isTextId = known.IsTextId;
        var findings = new List<Finding>();
        if (!dialog.ActiveInHierarchy) return findings;
        UISystem.UpdateNow();
        string name = dialog.Name.Replace("(Clone)", "", StringComparison.Ordinal);
        string PathOf(GameObject go) => RelativePath(dialog, go);

        var shown = new List<(Text Text, string Content, Box Box)>();
        foreach (var text in dialog.GetComponentsInChildren<Text>(false))
        {
            if (!Shown(text)) continue;
            // a flying barrage comment crosses whatever lies under it, and enters and leaves past the canvas' edges
            if (text.GameObject.GetComponentInParent<BarrageCommon>() != null) continue;
            string content = text.Content.Trim();
            if (content.Length == 0)
            {
                if (ClipOf(text.GameObject, BoxOf(text.Transform)).Area > 0 && EmptyCaption(text, known, dialog) is { } empty)
                    findings.Add(new Finding(name, PathOf(text.GameObject), empty));
                continue;
            }
            shown.Add((text, content, ClipOf(text.GameObject, DrawnBox(text))));
        }
        var laidOut = shown.Select(s => (s.Text, Box: DrawnBox(s.Text))).Where(s => s.Box.Area > 0).ToList();
        var texts = new List<(Text Text, Box Box)>();
        foreach (var (text, content, box) in shown)
        {
            bool bare = BareNumber(text, content, DrawnBox(text), laidOut, known, dialog);
            // a slot whose name says no figure and whose template gives it none shows a text id whatever lies beside it
            bool wordsSlot = !FigureSlot().IsMatch(Plain(text.GameObject.Name)) && !ValueSlot().IsMatch(Plain(text.GameObject.Name))
                && (known.TemplateTexts(dialog, text) ?? []).All(t => !t.Any(char.IsAsciiDigit));
            // no level reaches five digits: a level slot showing one that is a text id shows the id
            if ((bare || wordsSlot || LevelInName().IsMatch(Plain(text.GameObject.Name)))
                && uint.TryParse(content, NumberStyles.None, CultureInfo.InvariantCulture, out uint id)
                && content.Length >= 5 && isTextId(id))
                findings.Add(new Finding(name, PathOf(text.GameObject), $"shows the text id {content} where its text belongs"));
            else if (bare)
                findings.Add(new Finding(name, PathOf(text.GameObject), $"shows the bare number {content} where a text or name belongs"));
            else if (ArtName().IsMatch(content) || CodeName().IsMatch(content) || known.IsArtName(content))
                findings.Add(new Finding(name, PathOf(text.GameObject), $"shows the art name {content}"));
            else if (ForeignCaption(text, content, known, dialog) is { } foreign)
                findings.Add(new Finding(name, PathOf(text.GameObject), foreign));
            if (TextFault(content) is { } fault) findings.Add(new Finding(name, PathOf(text.GameObject), fault));
            if (BadFigure(text, content) is { } figure) findings.Add(new Finding(name, PathOf(text.GameObject), figure));
            if (!bare && IdOnName(text, content) is { } idOnName) findings.Add(new Finding(name, PathOf(text.GameObject), idOnName));
            if (CutCaption(text) is { } cut) findings.Add(new Finding(name, PathOf(text.GameObject), cut));
            if (known.HasGlyph is { } hasGlyph && MissingGlyph(content, hasGlyph) is { } missing)
                findings.Add(new Finding(name, PathOf(text.GameObject),
                    $"draws {char.ConvertFromUtf32(missing)} (U+{missing:X4}) as a placeholder box: no font has it"));
            if (box.Area <= 0) continue;
            if (Overflows(text, box) is { } badge)
                findings.Add(new Finding(name, PathOf(text.GameObject), "overflows its frame " + PathOf(badge)));
            if (LowContrast(text, box, dialog) is { } contrast) findings.Add(new Finding(name, PathOf(text.GameObject), contrast));
            if (!Clipped(text.GameObject) && box.Outside())
                findings.Add(new Finding(name, PathOf(text.GameObject), "outside the 1920×1080 canvas"));
            if (CutBy(text.GameObject, DrawnBox(text)) is { } frame)
                findings.Add(new Finding(name, PathOf(text.GameObject), "clipped by " + PathOf(frame)));
            texts.Add((text, box));
        }
        // drawing order: the hierarchy's order, a later one over an earlier one
        var order = new List<Graphic>();
        Collect(dialog.Transform, order);
        var index = new Dictionary<Graphic, int>();
        for (int i = 0; i < order.Count; i++) index[order[i]] = i;
        var covers = order.Select((g, i) => (g, i)).Where(p => p.g is Image && p.g.Color.a >= 0.95f && Shown(p.g))
            .Select(p => (p.i, Box: BoxOf(p.g.Transform))).ToList();
        bool Hidden(int at, int until, Box box) => covers.Any(c => c.i > at && c.i < until && c.Box.Common(box) >= box.Area * 0.95f);
        for (int i = 0; i < texts.Count; i++)
            for (int j = i + 1; j < texts.Count; j++)
            {
                var (a, boxA) = texts[i];
                var (b, boxB) = texts[j];
                if (RoadControl.IsWithin(a.GameObject, b.GameObject) || RoadControl.IsWithin(b.GameObject, a.GameObject)) continue;
                // a text's first-line lead drawn fully transparent is a spacer another control may sit on
                float common = boxA.Common(boxB);
                if (InvisibleLead(b) is { } leadB) common -= boxA.Common(leadB);
                if (InvisibleLead(a) is { } leadA) common -= boxB.Common(leadA);
                bool boxes = common > OverlapShare * MathF.Min(boxA.Area, boxB.Area);
                // two texts whose boxes barely meet still run into each other where their glyph rows cross
                var rows = boxes || common <= 0 ? null : RowsMeet(LineBoxes(a), LineBoxes(b));
                if (!boxes && rows == null) continue;
                int ia = index.GetValueOrDefault(a, -1), ib = index.GetValueOrDefault(b, -1);
                // an opaque picture drawn between them hides where the earlier one meets the later
                var meet = rows ?? boxA.Meet(boxB);
                if (ia < ib ? Hidden(ia, ib, meet) : Hidden(ib, ia, meet)) continue;
                findings.Add(new Finding(name, PathOf(a.GameObject), (boxes ? "overlaps the text "
                    : "its glyph rows run into those of the text ") + PathOf(b.GameObject)));
            }
        foreach (var selectable in dialog.GetComponentsInChildren<Selectable>(false))
        {
            if (!selectable.Enabled || !selectable.GameObject.ActiveInHierarchy || Transparent(selectable.GameObject)) continue;
            // a control a person would press: one that takes a press (a picture of it catches the pointer)
            if (selectable.IsInteractable() && !Clipped(selectable.GameObject)
                && selectable.GameObject.GetComponentsInChildren<Graphic>(false).Any(g => g.RaycastTarget && g.Enabled)
                && Unseen(selectable.GameObject) is { } unseen) findings.Add(new Finding(name, PathOf(selectable.GameObject), unseen));
            if (selectable is Toggle toggle && LooksAlike(toggle) is { } alike)
                findings.Add(new Finding(name, PathOf(selectable.GameObject), alike));
            if (CutBy(selectable.GameObject, BoxOf(selectable.Transform)) is { } frame)
                findings.Add(new Finding(name, PathOf(selectable.GameObject), "clipped by " + PathOf(frame)));
            if (Clipped(selectable.GameObject)) continue;
            if (BoxOf(selectable.Transform).Outside())
                findings.Add(new Finding(name, PathOf(selectable.GameObject), "outside the 1920×1080 canvas"));
            else if (OutsideItsFrame(selectable.GameObject, dialog) is { } panel)
                findings.Add(new Finding(name, PathOf(selectable.GameObject), "outside its frame " + PathOf(panel)));
        }
        foreach (var image in dialog.GetComponentsInChildren<Image>(false))
        {
            // a box sliding in (a tween moves it or a parent) is looked at once it rests
            if (!Shown(image) || Clipped(image.GameObject) || image.GetComponent<Selectable>() != null || Moving(image.Transform)) continue;
            var box = BoxOf(image.Transform);
            if (box.Area <= 0) continue;
            // a box (not a backdrop or a map larger than the screen) partly past the canvas' edge
            bool small = box.Right - box.Left < RoadControl.ScreenWidth / 2 && box.Top - box.Bottom < RoadControl.ScreenHeight / 2;
            if (small && box.Outside()) findings.Add(new Finding(name, PathOf(image.GameObject), "outside the 1920×1080 canvas"));
            else if (small && BadgeOutside(image, box) is { } frame)
                findings.Add(new Finding(name, PathOf(image.GameObject), "outside its frame " + PathOf(frame)));
            if (MissingArtLook.IsMissing(image) && string.IsNullOrEmpty(image.ArtText)
                && (image.Sprite?.Name ?? image.MissingSprite) is { } art && known.SpellsText(art))
                findings.Add(new Finding(name, PathOf(image.GameObject), $"draws the text of {art} as a placeholder box"));
        }
        return findings;
    }

    /// <summary>Smallest side of an opaque picture that counts as a panel the layer below must not draw over.</summary>
    public const float PanelSide = 100;

    /// <summary>Most of what lies under a panel that may come through it
    /// and its dialog's pictures over it (one part in a hundred).</summary>
    public const float SeenThrough = 0.01f;

    /// <summary>
    /// Something of a layer below on one of <paramref name="dialog"/>'s opaque panels (a picture at least
    /// 95 % opaque, no side under <see cref="PanelSide"/>): a shown picture or text for which <paramref name="below"/>
    /// holds, with at least half of it on the panel, drawn after the panel, or drawn before it and coming through
    /// it: more than <see cref="SeenThrough"/> of it left by the panel short of fully opaque and the dialog's
    /// pictures drawn over it. The see-through panels <see cref="CheckTranslucent"/> looks at are left to it. One
    /// finding per panel.
    /// </summary>
    public static IReadOnlyList<Finding> CheckLayers(GameObject dialog, Func<GameObject, bool> below)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        ArgumentNullException.ThrowIfNull(below);
        var findings = new List<Finding>();
        if (!dialog.ActiveInHierarchy) return findings;
        var items = DrawnItems();
        string name = dialog.Name.Replace("(Clone)", "", StringComparison.Ordinal);
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var panel = ref items[i];
            if (!panel.Visible || panel.Graphic is not Image || panel.Color.a < 0.95f
                || !RoadControl.IsWithin(panel.Graphic.GameObject, dialog)) continue;
            var box = Drawn(panel);
            if (box.Right - box.Left < PanelSide || box.Top - box.Bottom < PanelSide) continue;
            if (DrawnOver(items, i, box, dialog, below) is { } over)
                findings.Add(new Finding(name, RelativePath(dialog, panel.Graphic.GameObject), "the layer below draws "
                    + RoadControl.PathOf(over) + " over it"));
            else if (panel.Color.a < 1f && !LooksTranslucent(box) && !Moving(panel.Graphic.Transform)
                && ShownThrough(items, i, box, dialog, below) is { } through)
                findings.Add(new Finding(name, RelativePath(dialog, panel.Graphic.GameObject), string.Create(CultureInfo.InvariantCulture,
                    $"the layer below shows {RoadControl.PathOf(through)} through it ({panel.Color.a * 100:0.#} % opaque)")));
        }
        return findings;
    }

    /// <summary>The first thing of a layer below drawn after the panel at <paramref name="at"/>, half of it or more on it.</summary>
    private static GameObject? DrawnOver(ReadOnlySpan<RenderItem> items, int at, Box box, GameObject dialog, Func<GameObject, bool> below)
    {
        for (int j = at + 1; j < items.Length; j++)
        {
            ref readonly var over = ref items[j];
            if (!over.Visible || over.Color.a < 0.01f || RoadControl.IsWithin(over.Graphic.GameObject, dialog)
                || !below(over.Graphic.GameObject)) continue;
            var drawn = Drawn(over);
            if (drawn.Area <= 0 || drawn.Common(box) < drawn.Area / 2) continue;
            return over.Graphic.GameObject;
        }
        return null;
    }

    /// <summary>
    /// The topmost thing of a layer below drawn before the panel at <paramref name="at"/>, half of it or more on it,
    /// of which more than <see cref="SeenThrough"/> comes through the panel and the dialog's pictures between them.
    /// </summary>
    private static GameObject? ShownThrough(ReadOnlySpan<RenderItem> items, int at, Box box, GameObject dialog,
        Func<GameObject, bool> below)
    {
        var own = new List<(Box Box, float Alpha)>();
        for (int j = at + 1; j < items.Length; j++)
        {
            ref readonly var over = ref items[j];
            if (over.Visible && over.Graphic is Image && over.Color.a > 0 && RoadControl.IsWithin(over.Graphic.GameObject, dialog))
                own.Add((Drawn(over), over.Color.a));
        }
        float left = 1 - items[at].Color.a;
        for (int j = at - 1; j >= 0; j--)
        {
            ref readonly var under = ref items[j];
            if (!under.Visible || under.Color.a < 0.01f) continue;
            var drawn = Drawn(under);
            if (drawn.Area <= 0 || drawn.Common(box) < drawn.Area / 2) continue;
            bool mine = RoadControl.IsWithin(under.Graphic.GameObject, dialog);
            if (mine && under.Graphic is Image) { left *= 1 - MathF.Min(1, under.Color.a); if (left <= SeenThrough) return null; continue; }
            if (mine || !below(under.Graphic.GameObject) || under.Graphic is Text t && t.Content.Trim().Length == 0) continue;
            // what the dialog draws over it (past the panel) hides it too where it covers it
            var spot = drawn.Meet(box);
            float through = left;
            foreach (var (b, alpha) in own)
                if (b.Common(spot) >= spot.Area * 0.95f) through *= 1 - MathF.Min(1, alpha);
            if (through > SeenThrough) return under.Graphic.GameObject;
        }
        return null;
    }

    /// <summary>The canvas box a render item draws, cut by its clip.</summary>
    private static Box Drawn(in RenderItem item)
    {
        var r = item.LocalRect;
        // all four corners: a turned picture reaches past the two of its diagonal
        var a = Vector2.Transform(new Vector2(r.x, r.y), item.World);
        var b = Vector2.Transform(new Vector2(r.x + r.width, r.y + r.height), item.World);
        var c = Vector2.Transform(new Vector2(r.x, r.y + r.height), item.World);
        var d = Vector2.Transform(new Vector2(r.x + r.width, r.y), item.World);
        var box = new Box(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        if (!item.HasClip) return box;
        var clip = item.Clip;
        return new Box(MathF.Max(box.Left, clip.x), MathF.Max(box.Bottom, clip.y), MathF.Min(box.Right, clip.x + clip.width),
            MathF.Min(box.Top, clip.y + clip.height));
    }

    /// <summary>
    /// The clipping frame above <paramref name="go"/> that cuts <paramref name="box"/> (part inside, part
    /// outside, by more than two units), unless the frame is a window that content moves through.
    /// </summary>
    private static GameObject? CutBy(GameObject go, Box box)
    {
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectMask2D>() is not { Enabled: true }
                && t.GameObject.GetComponent<Mask>() is not { Enabled: true }) continue;
            if (IsListWindow(t)) return null;
            var m = BoxOf(t);
            bool inside = box.Common(m) > 0;
            bool past = box.Left < m.Left - 2 || box.Bottom < m.Bottom - 2 || box.Right > m.Right + 2 || box.Top > m.Top + 2;
            return inside && past ? t.GameObject : null;
        }
        return null;
    }

    /// <summary>A list's window, or a window onto a picture larger than itself (a map that is dragged about).</summary>
    private static bool IsListWindow(RectTransform frame)
    {
        for (var t = frame; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollRect>() is { } scroll && (scroll.ViewRect == frame || t == frame)) return true;
        var box = BoxOf(frame);
        for (int i = 0; i < frame.ChildCount; i++)
        {
            var child = BoxOf(frame.GetChild(i));
            if (child.Right - child.Left > box.Right - box.Left + 2 || child.Top - child.Bottom > box.Top - box.Bottom + 2) return true;
        }
        return false;
    }

    /// <summary>
    /// A toggle whose on and off look alike: no on mark of its own, a mark that never shows while it is on
    /// (switched off, see-through or of no size), or, for a switch of its own (no tab: in no group, with no
    /// label of its own), a mark shown on no track: no shown picture of the toggle drawn under the mark and
    /// holding it, so that off is the track alone and on the knob set on it; or a plain fill over its whole
    /// track, so that on and off are only two colours of one box.
    /// </summary>
    private static string? LooksAlike(Toggle toggle)
    {
        const string Rule = "a toggle without a visible on and off state";
        var mark = toggle.Graphic;
        if (mark == null || mark == toggle.TargetGraphic || mark.IsDestroyed) return Rule;
        if (!toggle.IsOn) return null;
        if (!mark.Enabled || !mark.GameObject.ActiveInHierarchy || mark.Color.a <= 0.01f || BoxOf(mark.Transform).Area <= 0)
            return Rule + " (its on mark does not show while it is on)";
        if (MarkLikeGround(mark) is { } alike) return Rule + alike;
        // a tab (in a group, or holding its own label) shows itself chosen against its neighbours
        if (toggle.Group != null || toggle.GameObject.GetComponentsInChildren<Text>(false).Any(t =>
            t.Content.Trim().Length > 0)) return null;
        var m = BoxOf(mark.Transform);
        var order = new List<Graphic>();
        Collect(toggle.Transform, order);
        Box? track = null;
        foreach (var g in order)
        {
            if (g == mark) break;
            if (g is not Image || !Shown(g)) continue;
            var b = BoxOf(g.Transform);
            if (b.Common(m) >= m.Area * 0.95f && (track is not { } t || b.Area > t.Area)) track = b;
        }
        if (track is not { } ground) return Rule + " (its on mark shows on no track of its own)";
        if (mark is not Image { Sprite: null }) return null;
        var owner = BoxOf(toggle.Transform);
        if (owner.Area > ground.Area && owner.Common(m) >= m.Area * 0.95f) ground = owner;
        return m.Common(ground) >= ground.Area * 0.9f ? Rule + " (its on mark is a plain fill over its whole box)" : null;
    }

    private static bool Moving(RectTransform t)
    {
        for (var p = t; p != null; p = p.Parent)
            if (Tweens.IsTweening(p)) return true;
        return false;
    }

    private static void Collect(RectTransform t, List<Graphic> order)
    {
        if (!t.GameObject.ActiveSelf) return;
        foreach (var g in t.GameObject.GetComponents<Graphic>()) order.Add(g);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), order);
    }

    /// <summary>A slot's name that says it shows a value (a purse, a score, a power, a time, an id).</summary>
    [GeneratedRegex("Value|Money|Gold|Silver|Coin|Diamond|Power|Fight|Battle|Combat|Exp|Score|Point|Time|Id(?=[A-Z_]|$)|ID|Hp|Num"
        + "|Intimacy|Charm|Fame|Attr")]
    private static partial Regex ValueSlot();

    [GeneratedRegex("Lv|Level")]
    private static partial Regex LevelInName();

    /// <summary>An art file's name: lower-case words of letters and digits joined by underscores.</summary>
    [GeneratedRegex("^[a-z][a-z0-9]*(_[a-z0-9]+)+$")]
    private static partial Regex ArtName();

    private static bool Shown(Graphic g) =>
        g.Enabled && g.GameObject.ActiveInHierarchy && g.Color.a > 0.01f && !Transparent(g.GameObject);

    private static bool Transparent(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true, Alpha: <= 0.001f }) return true;
            if (group is { Enabled: true, IgnoreParentGroups: true }) break;
        }
        return false;
    }

    /// <summary>Under a mask or a clipping rectangle (a scrolled list shows only its window).</summary>
    private static bool Clipped(GameObject go)
    {
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<RectMask2D>() is { Enabled: true }
                || t.GameObject.GetComponent<Mask>() is { Enabled: true }) return true;
        return false;
    }

    /// <summary>The part of <paramref name="box"/> inside every clipping rectangle above <paramref name="go"/>.</summary>
    private static Box ClipOf(GameObject go, Box box)
    {
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<RectMask2D>() is { Enabled: true } || t.GameObject.GetComponent<Mask>() is { Enabled: true })
            {
                var m = BoxOf(t);
                box = new Box(MathF.Max(box.Left, m.Left), MathF.Max(box.Bottom, m.Bottom), MathF.Min(box.Right, m.Right),
                    MathF.Min(box.Top, m.Top));
            }
        return box;
    }

    private static string RelativePath(GameObject root, GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t != null && t.GameObject != root; t = t.Parent) names.Add(t.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>A rectangle on the canvas (y up).</summary>
    private readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        public float Area => MathF.Max(0, Right - Left) * MathF.Max(0, Top - Bottom);

        /// <summary>The box both cover.</summary>
        public Box Meet(Box o) => new(MathF.Max(Left, o.Left), MathF.Max(Bottom, o.Bottom),
            MathF.Min(Right, o.Right), MathF.Min(Top, o.Top));

        public float Common(Box o) => MathF.Max(0, MathF.Min(Right, o.Right) - MathF.Max(Left, o.Left)) * MathF.Max(0,
            MathF.Min(Top, o.Top) - MathF.Max(Bottom, o.Bottom));

        /// <summary>More than two units past an edge of the canvas.</summary>
        public bool Outside() => Left < -2 || Bottom < -2 || Right > RoadControl.ScreenWidth + 2 || Top > RoadControl.ScreenHeight + 2;
    }

    private static Box BoxOf(RectTransform t) => BoxOf(t, t.Rect.x, t.Rect.y, t.Rect.width, t.Rect.height);

    private static Box BoxOf(RectTransform t, float x, float y, float w, float h)
    {
        var a = RectTransformUtility.WorldToCanvas(t, t.TransformPoint(new Vector2(x, y)));
        var b = RectTransformUtility.WorldToCanvas(t, t.TransformPoint(new Vector2(x + w, y + h)));
        return new Box(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>The part of the text's rectangle its lines take, placed by its alignment.</summary>
    /// <summary>The canvas box of the fully transparent runs a text's first line begins with, or null when it begins visibly.</summary>
    private static Box? InvisibleLead(Text text)
    {
        var layout = text.Layout;
        if (layout.Lines.Count == 0) return null;
        var line = layout.Lines[0];
        float width = 0;
        for (int r = line.FirstRun; r < line.FirstRun + line.RunCount && r < layout.Runs.Count; r++)
        {
            var run = layout.Runs[r];
            if (!run.HasColor || run.Color.a > 0.01f) break;
            width += run.Width;
        }
        if (width <= 0) return null;
        return BoxOf(text.Transform, layout.Runs[line.FirstRun].X, line.Top - line.Height, width, line.Height);
    }

    private static Box DrawnBox(Text text)
    {
        var t = text.Transform;
        var r = t.Rect;
        float w = MathF.Min(r.width, text.PreferredWidth), h = MathF.Min(r.height, text.PreferredHeight);
        if (text.HorizontalOverflow == HorizontalWrapMode.Overflow) w = text.PreferredWidth;
        if (text.VerticalOverflow == VerticalWrapMode.Overflow) h = text.PreferredHeight;
        string anchor = text.Alignment.ToString();
        float x = anchor.EndsWith("Left", StringComparison.Ordinal) ? r.x
            : anchor.EndsWith("Right", StringComparison.Ordinal) ? r.x + r.width - w : r.x + (r.width - w) / 2;
        float y = anchor.StartsWith("Upper", StringComparison.Ordinal) ? r.y + r.height - h
            : anchor.StartsWith("Lower", StringComparison.Ordinal) ? r.y : r.y + (r.height - h) / 2;
        return BoxOf(t, x, y, w, h);
    }

    /// <summary>What is drawn now, in drawing order, with the layout brought up to date first.</summary>
    private static ReadOnlySpan<RenderItem> DrawnItems()
    {
        UISystem.UpdateNow();
        var list = RenderList.Current;
        list.EnsureUpToDate();
        return list.Items;
    }

}
