namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>Largest side of a picture that counts as an icon, a frame or a button a text may not be drawn across.</summary>
    public const float IconSide = 320;

    /// <summary>Share of the smaller of a text's lines and an icon they may
    /// have in common before the text is drawn over the icon.</summary>
    public const float GroundShare = 0.2f;

    /// <summary>Most of its icon a count on the icon's corner covers.</summary>
    public const float CornerShare = 0.25f;

    /// <summary>Least opacity of a picture drawn over a text that hides it.</summary>
    public const float CoverAlpha = 0.2f;

    /// <summary>Share of a text's lines a picture must have under it to be the text's ground.</summary>
    public const float HeldShare = 0.8f;

    /// <summary>
    /// A text of <paramref name="dialog"/> drawn over an icon, a frame or a button that is not its own ground:
    /// a shown picture drawn before it that is no ancestor of it and does not hold its lines, with which its
    /// lines have more than <see cref="GroundShare"/> of the smaller in common. <paramref name="under"/> says
    /// which pictures count (the dialog's own when null); with <paramref name="scrolls"/>, a moving text (a
    /// scrolling notice) is looked at along the whole band its line runs through. A text at rest is also looked at
    /// against the pictures drawn over it (a plain box too): one that is not a frame over its whole control nor a
    /// badge on its corner, with more than <see cref="GroundShare"/> of the smaller in common, covers it. One finding per text.
    /// </summary>
    public static IReadOnlyList<Finding> CheckGround(GameObject dialog, Func<GameObject, bool>? under = null, bool scrolls = false)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (!dialog.ActiveInHierarchy) return [];
        under ??= go => RoadControl.IsWithin(go, dialog);
        var items = DrawnItems();
        string name = Plain(dialog.Name);
        var findings = new List<Finding>();
        var pictures = new List<(int At, Box Box, GameObject Go, float Alpha)>();
        var resting = new List<(int At, Graphic Text, Box Lines)>();
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (!item.Visible || item.Color.a < 0.05f) continue;
            // art drawn as its text (a word or a digit of art that is missing) reads as a text over what lies under it
            bool artText = item.Graphic is Image { ArtText: { Length: > 0 } } art && MissingArtLook.IsMissing(art)
                && RoadControl.IsWithin(art.GameObject, dialog)
                && BoxOf(art.Transform) is var ab && (ab.Right - ab.Left <= IconSide / 2 && ab.Top - ab.Bottom <= IconSide / 4
                    // a title: a word laid out wide (an icon's missing art shows its item's name in the icon's own box)
                    || ab.Right - ab.Left >= 2 * (ab.Top - ab.Bottom) && ab.Right - ab.Left <= RoadControl.ScreenWidth / 2
                        && ab.Top - ab.Bottom <= IconSide / 2);
            // a guide's hand pulses where it is put: it rests there
            if (item.Graphic is Image picture && under(item.Graphic.GameObject)
                && (!Moving(item.Graphic.Transform) || item.Graphic.GameObject.GetComponentInParent<GuideAnimation>() != null))
            {
                // a bar's fill runs along the track a figure is laid on
                var b = Drawn(item);
                if (b.Area > 0 && picture.Type != ImageType.Filled)
                {
                    // the art text is looked at against what lies under it before it is ground itself
                    if (artText) { CheckOne(item.Graphic, ((Image)item.Graphic).ArtText!, b, null); resting.Add((i, item.Graphic, b)); }
                    pictures.Add((i, b, item.Graphic.GameObject, item.Color.a));
                }
                continue;
            }
            if (item.Graphic is not Text text || !RoadControl.IsWithin(text.GameObject, dialog)
                || text.Content.Trim().Length == 0) continue;
            if (text.GameObject.GetComponentInParent<BarrageCommon>() != null) continue;
            if (!Moving(text.Transform)) { CheckOne(text, text.Content, ClipOf(text.GameObject, DrawnBox(text)),
                InvisibleLead(text)); resting.Add((i, text, ClipOf(text.GameObject, DrawnBox(text)))); }
            // a scrolling line is drawn, in time, along the whole strip it runs through
            else if (scrolls && DrawnBox(text) is var line)
                CheckOne(text, text.Content, ClipOf(text.GameObject, new Box(-float.MaxValue, line.Bottom,
                float.MaxValue, line.Top)), null);
        }
        // a picture drawn over a text hides what it covers, a plain box as much as an icon
        foreach (var (at, text, lines) in resting)
        {
            if (lines.Area <= 0 || findings.Any(f => f.Path == RelativePath(dialog, text.GameObject))) continue;
            // a panel laid over it (a bar opened over the screen) hides it whole
            if (pictures.Any(q => q.At > at && q.Alpha >= 0.95f && q.Box.Common(lines) >= lines.Area * 0.95f)) continue;
            var own = text.Transform.Parent is { } p ? ClipOf(p.GameObject, BoxOf(p)) : lines;
            foreach (var (pat, box, go, alpha) in pictures)
            {
                if (pat <= at || alpha < CoverAlpha || box.Right - box.Left > IconSide || box.Top - box.Bottom > IconSide) continue;
                if (RoadControl.IsWithin(text.GameObject, go) || RoadControl.IsWithin(go, text.GameObject) || GuideMark(go)) continue;
                // a layer laid between them (a dim, a panel) where it covers the
                // text is the picture's ground: the text lies under that layer
                var spot = lines.Meet(box);
                if (pictures.Any(q => q.At > at && q.At < pat && q.Alpha >= 0.5f && q.Box.Common(spot) >= spot.Area * 0.95f)) continue;
                // a frame, a highlight or a run-out shade laid over the whole control the text belongs to
                if (box.Common(own) >= own.Area * HeldShare) continue;
                float common = lines.Common(box);
                if (common <= GroundShare * MathF.Min(lines.Area, box.Area)) continue;
                // a badge on a corner of the text's own control
                if (text.Transform.Parent is { } control && RoadControl.IsWithin(go, control.GameObject)
                    && common <= lines.Area * CornerShare) continue;
                findings.Add(new Finding(name, RelativePath(dialog, text.GameObject),
                    $"covered by the picture {PathFrom(dialog, go)} drawn over it"));
                break;
            }
        }
        return findings;

        void CheckOne(Graphic graphic, string content, Box lines, Box? lead)
        {
            if (lines.Area <= 0) return;
            // a ground is no smaller than what lies on it, and has most of it on it
            bool Holds(Box box) => box.Area >= lines.Area && box.Common(lines) >= lines.Area * HeldShare;
            // the text's ground: the last picture drawn under it that holds its lines (a badge, a plate, a button it labels);
            // what lies under that ground is hidden where the text is
            int ground = -1;
            for (int k = pictures.Count - 1; k >= 0 && ground < 0; k--)
                if (pictures[k].Alpha >= 0.5f && Holds(pictures[k].Box)) ground = k;
            for (int k = ground + 1; k < pictures.Count; k++)
            {
                var (_, box, go, _) = pictures[k];
                if (box.Right - box.Left > IconSide || box.Top - box.Bottom > IconSide
                    || RoadControl.IsWithin(graphic.GameObject, go) || Holds(box)) continue;
                // an icon is a picture or a button (a plain box is a plate)
                if (go.GetComponent<Selectable>() == null && go.GetComponent<Image>() is { Sprite: null } plain
                    && !MissingArtLook.IsMissing(plain)) continue;
                float common = lines.Common(box) - (lead is { } l ? l.Meet(box).Area : 0);
                if (common <= GroundShare * MathF.Min(lines.Area, box.Area)) continue;
                // a count on a corner of its own slot's icon is that slot's value
                if (IsFigure(content) && SharedSlot(graphic.GameObject, go) is { } slot && slot != dialog
                    && common <= box.Area * CornerShare) continue;
                string kind = go.GetComponent<Selectable>() != null ? "the button" : "the picture";
                findings.Add(new Finding(name, RelativePath(dialog, graphic.GameObject),
                    $"drawn over {kind} {PathFrom(dialog, go)}, which is not its ground"));
                break;
            }
        }
    }

    /// <summary>
    /// The novice guide's ring or hand: each guided step lays them on the control it asks to be pressed, the ring
    /// centred on it and the hand just below, over the control's label.
    /// </summary>
    private static bool GuideMark(GameObject go) =>
        GuideMaskTools.GuideObjDic is { } marks && marks.Values.Any(m => m is { IsDestroyed: false } && RoadControl.IsWithin(go, m));

    /// <summary>A figure: a count, level, price or time (digits with their marks, no words).</summary>
    private static bool IsFigure(string content)
    {
        string shown = RichTag().Replace(content, "").Replace("Lv", "", StringComparison.OrdinalIgnoreCase);
        return shown.Any(char.IsAsciiDigit) && !shown.Any(c => char.IsLetter(c) && c is not ('x' or 'X' or '级' or '万' or '亿'));
    }

    /// <summary>The smallest object holding both, when it is a slot (an item's or a tile's) no larger than an icon.</summary>
    private static GameObject? SharedSlot(GameObject a, GameObject b)
    {
        for (var t = a.Transform.Parent; t != null; t = t.Parent)
        {
            if (!RoadControl.IsWithin(b, t.GameObject)) continue;
            var box = BoxOf(t);
            return box.Right - box.Left <= IconSide && box.Top - box.Bottom <= IconSide ? t.GameObject : null;
        }
        return null;
    }

    /// <summary>
    /// Something of a layer below showing through a page laid over the whole screen: a shown picture or
    /// text for which <paramref name="below"/> holds, with any part of it on the canvas that no opaque
    /// picture of <paramref name="page"/> covers. One finding per page, naming the first such control.
    /// </summary>
    public static IReadOnlyList<Finding> CheckThrough(GameObject page, Func<GameObject, bool> below)
    {
        ArgumentNullException.ThrowIfNull(page);
        ArgumentNullException.ThrowIfNull(below);
        if (!page.ActiveInHierarchy) return [];
        var items = DrawnItems();
        // the parts of the canvas the page's opaque pictures leave bare
        var bare = new List<Box> { new(0, 0, RoadControl.ScreenWidth, RoadControl.ScreenHeight) };
        for (int i = 0; i < items.Length && bare.Count > 0; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Visible && item.Graphic is Image && item.Color.a >= 0.95f && RoadControl.IsWithin(item.Graphic.GameObject, page))
                bare = Subtract(bare, Drawn(item));
        }
        if (bare.Count == 0) return [];
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (!item.Visible || item.Color.a < 0.01f || RoadControl.IsWithin(item.Graphic.GameObject, page)
                || !below(item.Graphic.GameObject)) continue;
            if (item.Graphic is Text t && t.Content.Trim().Length == 0) continue;
            var drawn = Drawn(item);
            if (drawn.Area <= 0) continue;
            foreach (var hole in bare)
            {
                var seen = hole.Meet(drawn);
                if (seen.Right - seen.Left < 1 || seen.Top - seen.Bottom < 1) continue;
                return [new Finding(Plain(page.Name), "", string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"the layer below shows {RoadControl.PathOf(item.Graphic.GameObject)} through the page at "
                        + $"({(seen.Left + seen.Right) / 2:0}, {(seen.Bottom + seen.Top) / 2:0})"))];
            }
        }
        return [];
    }

    /// <summary>The parts of <paramref name="boxes"/> outside <paramref name="cut"/> (each box split into at most four).</summary>
    private static List<Box> Subtract(List<Box> boxes, Box cut)
    {
        var left = new List<Box>(boxes.Count + 4);
        foreach (var b in boxes)
        {
            var m = b.Meet(cut);
            if (m.Right - m.Left <= 0 || m.Top - m.Bottom <= 0) { left.Add(b); continue; }
            if (m.Left > b.Left) left.Add(new Box(b.Left, b.Bottom, m.Left, b.Top));
            if (m.Right < b.Right) left.Add(new Box(m.Right, b.Bottom, b.Right, b.Top));
            if (m.Bottom > b.Bottom) left.Add(new Box(m.Left, b.Bottom, m.Right, m.Bottom));
            if (m.Top < b.Top) left.Add(new Box(m.Left, m.Top, m.Right, b.Top));
        }
        return left;
    }

    /// <summary>Smallest width and height of a dialog's panel (a pop-up's frame, a page's body) that must not be see-through.</summary>
    public const float PanelWidth = 600, PanelHeight = 400;

    /// <summary>
    /// A panel of a pop-up laid on its own backdrop or dim over the whole canvas (a result's box, band or star row), whatever
    /// its size from <see cref="PanelSide"/> up: a picture of the dialog over the whole canvas drawn before it. A strip of
    /// a screen's own (the city's chat strip, the main screen's buttons over the city) has no backdrop under it.
    /// </summary>
    private static bool OnOwnBackdrop(ReadOnlySpan<RenderItem> items, int at, Box box, GameObject dialog)
    {
        if (!Reads(box)) return false;
        for (int j = at - 1; j >= 0; j--)
        {
            ref readonly var under = ref items[j];
            if (!under.Visible || under.Graphic is not (Image or RawImage) || under.Color.a < 0.05f
                || !RoadControl.IsWithin(under.Graphic.GameObject, dialog)) continue;
            var b = Drawn(under);
            if (b.Right - b.Left >= RoadControl.ScreenWidth * DimCover
                && b.Top - b.Bottom >= RoadControl.ScreenHeight * DimCover) return true;
        }
        return false;
    }

    /// <summary>A panel a person reads or looks at, whatever its size: no side under
    /// <see cref="PanelSide"/>, short of the whole canvas (a dim's size).</summary>
    private static bool Reads(Box box) =>
        box.Right - box.Left >= PanelSide && box.Top - box.Bottom >= PanelSide
        && !(box.Right - box.Left >= RoadControl.ScreenWidth * DimCover && box.Top - box.Bottom >= RoadControl.ScreenHeight * DimCover);

    /// <summary>A panel the see-through rule looks at: at least <see cref="PanelWidth"/>×<see cref="PanelHeight"/>, short of the whole
    /// canvas (a dim's size).</summary>
    private static bool LooksTranslucent(Box box) =>
        box.Right - box.Left >= PanelWidth && box.Top - box.Bottom >= PanelHeight
        && !(box.Right - box.Left >= RoadControl.ScreenWidth * DimCover && box.Top - box.Bottom >= RoadControl.ScreenHeight * DimCover);

    /// <summary>
    /// A panel of <paramref name="dialog"/> (a picture, drawn from the atlas or from a texture, at least
    /// <see cref="PanelWidth"/>×<see cref="PanelHeight"/> that is not a dim over the whole canvas, or a band on the dialog's own backdrop:
    /// <see cref="OnOwnBackdrop"/>) drawn see-through (from 5 % opaque up to anything short of fully opaque: a panel at 96 % still lets the
    /// buttons below show) straight over a layer below (something for which <paramref name="below"/> holds under it, and no opaque picture
    /// of the dialog between them). One finding per panel.
    /// </summary>
    public static IReadOnlyList<Finding> CheckTranslucent(GameObject dialog, Func<GameObject, bool> below)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        ArgumentNullException.ThrowIfNull(below);
        if (!dialog.ActiveInHierarchy) return [];
        var items = DrawnItems();
        var findings = new List<Finding>();
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var panel = ref items[i];
            if (!panel.Visible || panel.Graphic is not (Image or RawImage) || panel.Color.a < 0.05f || panel.Color.a >= 1f
                || !RoadControl.IsWithin(panel.Graphic.GameObject, dialog)) continue;
            var box = Drawn(panel);
            if (!(LooksTranslucent(box) || OnOwnBackdrop(items, i, box, dialog)) || Moving(panel.Graphic.Transform)) continue;
            for (int j = i - 1; j >= 0; j--)
            {
                ref readonly var under = ref items[j];
                if (!under.Visible || under.Color.a < 0.01f) continue;
                var drawn = Drawn(under);
                if (drawn.Common(box) < box.Area / 2 && drawn.Common(box) < drawn.Area / 2) continue;
                bool own = RoadControl.IsWithin(under.Graphic.GameObject, dialog);
                // an opaque picture of the dialog under it: the panel is a tint over the dialog's own ground
                if (own && under.Graphic is Image or RawImage && under.Color.a >= 0.95f && drawn.Common(box) >= box.Area * 0.95f) break;
                if (own || !below(under.Graphic.GameObject)) continue;
                if (under.Graphic is Text t && t.Content.Trim().Length == 0) continue;
                findings.Add(new Finding(Plain(dialog.Name), RelativePath(dialog, panel.Graphic.GameObject),
                    string.Create(System.Globalization.CultureInfo.InvariantCulture,
                        $"a see-through panel ({panel.Color.a * 100:0} % opaque): the layer below shows "
                        + $"{RoadControl.PathOf(under.Graphic.GameObject)} through it")));
                break;
            }
        }
        return findings;
    }
}
