namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>Least strength (its colour's alpha with every canvas group
    /// above multiplied in) at which a picture or a label is seen.</summary>
    public const float SeenAlpha = 0.05f;

    /// <summary>
    /// Why a person cannot see <paramref name="control"/>, or null: none of its own pictures and labels is drawn at <see cref="SeenAlpha"/>
    /// or more along its whole chain (canvas groups, their colours); a hit zone with no picture of its own is seen by the picture it is
    /// laid on or under (a figure, an icon no more than four times its size), or it lies wholly under an opaque picture drawn after it that
    /// is not its own and is no frame (a plain box, a backdrop), so a press lands on what the person cannot see.
    /// </summary>
    /// <param name="pressed">Whether the road presses it now: a hit zone with no picture of its
    /// own is judged, and any picture of its own screen laid over it covers it, not only one no
    /// more than four times its size (a panel laid over a list hides its rows on purpose).</param>
    public static string? Unseen(GameObject control, bool pressed = false)
    {
        ArgumentNullException.ThrowIfNull(control);
        var items = DrawnItems();
        var own = BoxOf(control.Transform);
        // a mask over the whole canvas takes a tap anywhere: it is seen by what it closes
        if (own.Area <= 0 || (own.Right - own.Left >= RoadControl.ScreenWidth * DimCover
            && own.Top - own.Bottom >= RoadControl.ScreenHeight * DimCover)) return null;
        int first = -1, last = -1;
        bool seen = false, drawsOwn = false;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (!RoadControl.IsWithin(item.Graphic.GameObject, control)) continue;
            if (first < 0) first = i;
            last = i;
            if (!item.Visible || Drawn(item).Area <= 0 || item.Graphic is Text { Content.Length: 0 }) continue;
            // a label or art of its own makes it a button to be seen; a plain clear box is a hit zone
            drawsOwn |= item.Graphic is Text || item.Graphic is Image { Sprite: not null }
                || item.Graphic is RawImage { Texture: not null };
            if (item.Color.a >= SeenAlpha) seen = true;
        }
        if (first < 0) return null;
        // a control still fading in is looked at once it rests; the road waits for it as a person does
        if (!seen && FadingIn(control)) return pressed ? "still fading in" : null;
        // a plain clear hit zone (a tap area over a figure, a close area around a panel) is the road's to press and judge
        if (!seen && !ClearByDesign(control) && (drawsOwn || (pressed && !LaidOnPicture(items, control, own))))
            return "unseen: its pictures and labels are drawn fully transparent";
        for (int j = last + 1; j < items.Length; j++)
        {
            ref readonly var over = ref items[j];
            if (!over.Visible || over.Color.a < 0.95f || over.Graphic is not Image image) continue;
            var go = over.Graphic.GameObject;
            if (RoadControl.IsWithin(go, control) || RoadControl.IsWithin(control, go)) continue;
            // a screen opened over it is the hit test's to tell, unless the road presses through it
            if (!pressed && DialogOf(go) != DialogOf(control)) continue;
            var box = Drawn(over);
            if (box.Common(own) < own.Area * 0.95f) continue;
            // a frame (an icon's empty frame) or art of its own colours shows what lies under it
            bool opaque = image.Sprite == null ? !MissingArtLook.IsMissing(image)
                : MissingArtLook.IsMissing(image) && MissingArtLook.Fill(image,
                    new System.Numerics.Vector2(box.Right - box.Left, box.Top - box.Bottom), over.Color) is { a: >= 0.95f };
            if (!opaque || (!pressed && box.Area > own.Area * 4) || LabelledOver(items, j, control, own)) continue;
            return "covered by the picture " + RoadControl.PathOf(go) + " drawn over it";
        }
        return null;
    }

    /// <summary>
    /// Whether a label of the control's own group is drawn after the picture at <paramref name="at"/>, on the control: the
    /// picture is the group's ground in a state of its own (a chosen row's ground under its name).
    /// </summary>
    private static bool LabelledOver(ReadOnlySpan<RenderItem> items, int at, GameObject control, Box own)
    {
        if (control.Transform.Parent is not { } group) return false;
        for (int k = at + 1; k < items.Length; k++)
        {
            ref readonly var item = ref items[k];
            if (item.Visible && item.Color.a >= SeenAlpha && item.Graphic is Text { Content.Length: > 0 }
                && RoadControl.IsWithin(item.Graphic.GameObject, group.GameObject)
                && Drawn(item).Common(own) > 0) return true;
        }
        return false;
    }

    /// <summary>Whether a tween fades the control's pictures or a canvas group above it now.</summary>
    private static bool FadingIn(GameObject control)
    {
        for (var t = control.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { } group && Tweens.IsTweening(group)) return true;
        return control.GetComponentsInChildren<Graphic>(false).Any(g => Tweens.IsTweening(g));
    }

    /// <summary>A tap area laid clear on purpose: the novice guide's targets (its ring shows them while it runs).</summary>
    private static bool ClearByDesign(GameObject control) => Plain(control.Name).Contains("Guide", StringComparison.Ordinal);

    /// <summary>Whether a shown picture above <paramref name="go"/>, below the dialog, holds it.</summary>
    private static bool InPicture(GameObject go, GameObject dialog)
    {
        for (var t = go.Transform.Parent; t != null && t.GameObject != dialog; t = t.Parent)
            if (t.GameObject.GetComponent<Image>() is { } image && Shown(image)) return true;
        return false;
    }

    /// <summary>Whether a seen picture (or figure) that is not the control's own, no more than four times its size, lies on half of it or
    /// more, drawn before or after it.</summary>
    private static bool LaidOnPicture(ReadOnlySpan<RenderItem> items, GameObject control, Box own)
    {
        foreach (ref readonly var other in items)
        {
            if (!other.Visible || other.Color.a < SeenAlpha || other.Graphic is Text
                || RoadControl.IsWithin(other.Graphic.GameObject, control)) continue;
            var b = Drawn(other);
            if (b.Common(own) >= own.Area / 2 && b.Area <= own.Area * 4) return true;
        }
        return false;
    }

    /// <summary>Least distance of a toggle's on mark's colour from its ground's (red, green and blue from 0 to 1).</summary>
    public const float MarkDistance = 0.1f;

    /// <summary>
    /// A toggle's on mark drawn in the colour of what lies under it (a plain mark on a plain ground, or a missing
    /// picture's fill): on and off then look alike. Null where either colour is the art's own.
    /// </summary>
    private static string? MarkLikeGround(Graphic mark)
    {
        var items = DrawnItems();
        int at = -1;
        for (int i = 0; i < items.Length; i++)
            if (ReferenceEquals(items[i].Graphic, mark)) { at = i; break; }
        if (at < 0 || !items[at].Visible) return null;
        var box = Drawn(items[at]);
        if (KnownColour(items[at], box) is not { } ink) return null;
        float x = (box.Left + box.Right) / 2, y = (box.Bottom + box.Top) / 2;
        for (int j = at - 1; j >= 0; j--)
        {
            ref readonly var under = ref items[j];
            if (!under.Visible || under.Graphic is Text || under.Color.a < 0.05f) continue;
            var b = FilledPart(under);
            if (x < b.Left || x > b.Right || y < b.Bottom || y > b.Top) continue;
            if (KnownColour(under, b) is not { } ground) return null;
            var g = ground.WithAlpha(1);
            var seen = Over(ink, g);
            float distance = MathF.Sqrt((seen.r - g.r) * (seen.r - g.r) + (seen.g - g.g) * (seen.g - g.g)
                + (seen.b - g.b) * (seen.b - g.b));
            return distance < MarkDistance ? $" (its on mark {Hex(seen)} has the colour of its ground {Hex(g)})" : null;
        }
        return null;
    }

    /// <summary>The one colour a picture fills its box with: a plain box's,
    /// a missing picture's fill; null for art of its own colours.</summary>
    private static Color? KnownColour(in RenderItem item, Box box)
    {
        if (MissingArtLook.IsMissing(item.Graphic))
            return MissingArtLook.Fill(item.Graphic, new System.Numerics.Vector2(box.Right - box.Left, box.Top - box.Bottom),
                item.Color) is { } fill ? fill.WithAlpha(item.Color.a) : null;
        return item.Graphic is Image { Sprite: null } or RawImage { Texture: null } ? item.Color : null;
    }

    /// <summary>Gap around a picture within which another picture or text of its dialog makes it part of a group.</summary>
    private const float LooseGap = 16;

    /// <summary>
    /// A pop-up (a dialog over a dim or a backdrop of its own over the whole canvas) that draws a loose box: a plain picture (no art of its
    /// own, or missing art drawn as a box) at least <see cref="SeenAlpha"/> strong and no smaller than 40×40, laid in no other picture, no
    /// control nor part of one, that holds nothing and stands more than <see cref="LooseGap"/> from every other picture and text of the
    /// dialog, so that it reads as a box left over the screen. One finding per dialog.
    /// </summary>
    public static IReadOnlyList<Finding> CheckLooseBoxes(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (!dialog.ActiveInHierarchy) return [];
        var items = DrawnItems();
        var own = new List<(int At, Box Box, Graphic Graphic)>();
        bool backdrop = false;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var p = ref items[i];
            if (!p.Visible || p.Color.a < SeenAlpha || !RoadControl.IsWithin(p.Graphic.GameObject, dialog)) continue;
            if (p.Graphic is Text { Content.Length: 0 }) continue;
            var b = Drawn(p);
            if (b.Area <= 0) continue;
            if (b.Right - b.Left >= RoadControl.ScreenWidth * DimCover
                && b.Top - b.Bottom >= RoadControl.ScreenHeight * DimCover) { backdrop |= p.Graphic is Image; continue; }
            own.Add((i, b, p.Graphic));
        }
        if (!backdrop || IsPage(dialog) || dialog.GetComponent<DialogMain>() != null) return [];
        foreach (var (at, box, graphic) in own)
        {
            if (graphic is not Image image || (image.Sprite != null && !MissingArtLook.IsMissing(image)) || box.Right - box.Left < 40
                || box.Top - box.Bottom < 40) continue;
            var go = graphic.GameObject;
            // a figure's parts (its placeholder frames) are the figure's, a picture laid in another (a backdrop's scenery) is that one's
            if (InPicture(go, dialog) || go.GetComponentInParent<Selectable>() != null || go.GetComponentInParent<Armature>() != null
                || Moving(go.Transform) || go.Transform.ChildCount > 0) continue;
            var near = new Box(box.Left - LooseGap, box.Bottom - LooseGap, box.Right + LooseGap, box.Top + LooseGap);
            if (own.Any(o => o.At != at && o.Box.Common(near) > 0)) continue;
            return [new Finding(Plain(dialog.Name), RelativePath(dialog, go),
                "a loose box: a plain picture standing apart from everything else of the pop-up")];
        }
        return [];
    }
}
