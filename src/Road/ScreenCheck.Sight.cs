using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>
    /// What the game knows that the layout alone does not: which numbers are language ids, which names
    /// are art (sprite, atlas and armature names), which characters a font can draw (null where no font
    /// is loaded) and which sprite names spell a text (digits and titles drawn as art).
    /// </summary>
    public sealed record Knowledge(Func<uint, bool> IsTextId)
    {
        public Func<string, bool> IsArtName { get; init; } = static _ => false;
        public Func<int, bool>? HasGlyph { get; init; }
        public Func<string, bool> SpellsText { get; init; } = static _ => false;

        /// <summary>The texts a dialog's template gives a text's slot, or null
        /// where the template has none (a row made by the code).</summary>
        public Func<GameObject, Text, IReadOnlyList<string>?> TemplateTexts { get; init; } = static (_, _) => null;

        /// <summary>Whether a word of Latin letters is one the game's own texts use.</summary>
        public Func<string, bool> IsOwnWord { get; init; } = static _ => true;
    }

    /// <summary>Lowest contrast a text may have against what lies under it.</summary>
    public const float MinContrast = 3f;

    /// <summary>Highest opacity of a text dimmed on purpose (an inactive state), which the contrast rule leaves alone.</summary>
    public const float DimmedAlpha = 0.5f;

    /// <summary>The first character of <paramref name="content"/> no font
    /// draws (white space and format marks draw nothing), or null.</summary>
    private static int? MissingGlyph(string content, Func<int, bool> hasGlyph)
    {
        foreach (var rune in content.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format) continue;
            if (!hasGlyph(rune.Value)) return rune.Value;
        }
        return null;
    }

    /// <summary>A code or atlas name in camel case (two or more capitalised words run together).</summary>
    [GeneratedRegex("^[A-Z][a-z0-9]+(?:[A-Z][a-z0-9]*)+$")]
    private static partial Regex CodeName();

    [GeneratedRegex("[：:][ \u3000]*(?:秒|分钟|分|小时|天|次|个|元|级|%)|\\{\\d+\\}")]
    private static partial Regex EmptyNumber();

    [GeneratedRegex("\\b(?:Monday|Tuesday|Wednesday|Thursday|Friday|Saturday|Sunday"
        + "|January|February|March|April|May|June|July|August|September|October|November|December"
        + "|Jan|Feb|Mar|Apr|Jun|Jul|Aug|Sep|Oct|Nov|Dec|AM|PM)\\b")]
    private static partial Regex ForeignDate();

    /// <summary>An empty number between a label and its unit (or a slot left unfilled), or a date in another language.</summary>
    private static string? TextFault(string content)
    {
        if (EmptyNumber().Match(content) is { Success: true } m) return $"an empty number in \"{content}\" (at \"{m.Value}\")";
        if (ForeignDate().Match(content) is { Success: true } d)
            return $"a date or time not in the game's language: \"{content}\" ({d.Value})";
        return DateForm(content);
    }

    /// <summary>The badge a text is laid inside and draws past (its rectangle in the badge, its lines beyond it).</summary>
    private static GameObject? Overflows(Text text, Box drawn)
    {
        var parent = text.Transform.Parent;
        if (parent == null || parent.GameObject.GetComponent<Image>() is not { } badge || !Shown(badge)) return null;
        var frame = BoxOf(parent);
        if (frame.Right - frame.Left > 400 || frame.Top - frame.Bottom > 200) return null;
        var own = BoxOf(text.Transform);
        bool laidInside = own.Left >= frame.Left - 2 && own.Right <= frame.Right + 2 && own.Bottom >= frame.Bottom - 2
            && own.Top <= frame.Top + 2;
        var full = DrawnBox(text);
        bool past = full.Left < frame.Left - 2 || full.Right > frame.Right + 2 || full.Bottom < frame.Bottom - 2
            || full.Top > frame.Top + 2;
        return laidInside && past && drawn.Area > 0 ? parent.GameObject : null;
    }

    /// <summary>The dialog's frame (its outermost opaque panel, not the whole screen) a control sits in and stands mostly outside of (less
    /// than a quarter of it on the frame).</summary>
    private static GameObject? OutsideItsFrame(GameObject go, GameObject dialog)
    {
        var box = BoxOf(go.Transform);
        if (box.Area <= 0) return null;
        RectTransform? outer = null;
        for (var t = go.Transform.Parent; t != null && t.GameObject != dialog; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Image>() is not { } panel || !Shown(panel) || panel.Color.a < 0.95f) continue;
            var frame = BoxOf(t);
            if (frame.Right - frame.Left < PanelSide || frame.Top - frame.Bottom < PanelSide) continue;
            if (frame.Right - frame.Left >= RoadControl.ScreenWidth - 2 && frame.Top - frame.Bottom >= RoadControl.ScreenHeight - 2) break;
            outer = t;
        }
        return outer != null && box.Common(BoxOf(outer)) < box.Area / 4 ? outer.GameObject : null;
    }

    /// <summary>The small frame a badge (a count or a mark) belongs to and lies wholly outside of.</summary>
    private static GameObject? BadgeOutside(Image image, Box box)
    {
        if (box.Right - box.Left > 80 || box.Top - box.Bottom > 80) return null;
        var parent = image.Transform.Parent;
        if (parent == null || parent.GameObject.GetComponent<Image>() is not { } frame || !Shown(frame)) return null;
        var f = BoxOf(parent);
        if (f.Right - f.Left > 300 || f.Top - f.Bottom > 300) return null;
        return box.Common(f) <= 0 ? parent.GameObject : null;
    }

    /// <summary>The text's contrast against the topmost known colour drawn under its middle, when below
    /// <see cref="MinContrast"/>.</summary>
    private static string? LowContrast(Text text, Box box, GameObject dialog)
    {
        var list = RenderList.Current;
        list.EnsureUpToDate();
        var items = list.Items;
        int at = -1;
        for (int i = 0; i < items.Length; i++)
            if (ReferenceEquals(items[i].Graphic, text)) { at = i; break; }
        if (at < 0 || !items[at].Visible) return null;
        var ink = TextColour(text, items[at].Color);
        // a text drawn at half its strength or less, or greyed, is dimmed on purpose: a state not reached or not open
        if (ink.a <= DimmedAlpha || text.Material is { Kind: UIMaterialKind.Grey }) return null;
        // a text still fading in is looked at once it rests
        if (Fading(text)) return null;
        // a filled picture that masks the text shows it only as far as it is filled (a paper still unrolling)
        box = ShownByFilledMasks(text, box, items);
        if (box.Area <= 0) return null;
        float x = (box.Left + box.Right) / 2, y = (box.Bottom + box.Top) / 2;
        // the known colours under the text's middle, top first, down to the first opaque one
        var layers = new List<(Color Colour, GameObject Go)>();
        for (int j = at - 1; j >= 0; j--)
        {
            ref readonly var under = ref items[j];
            if (!under.Visible || under.Graphic is Text || under.Color.a < 0.05f) continue;
            var b = FilledPart(under);
            // the ground is what lies under the text's middle and most of its lines (not a thin bar across them)
            if (x < b.Left || x > b.Right || y < b.Bottom || y > b.Top || b.Common(box) < box.Area / 2) continue;
            Color colour;
            if (MissingArtLook.IsMissing(under.Graphic))
            {
                if (MissingArtLook.Fill(under.Graphic, new System.Numerics.Vector2(b.Right - b.Left, b.Top - b.Bottom),
                    under.Color) is not { } fill) continue;
                colour = fill.WithAlpha(under.Color.a);
            }
            else if (under.Graphic is Image { Sprite: null } or RawImage { Texture: null }) colour = under.Color;
            else return null; // a picture whose colours are its own
            layers.Add((colour, under.Graphic.GameObject));
            if (colour.a >= 0.95f) break;
        }
        if (layers.Count == 0 || layers[^1].Colour.a < 0.95f) return null;
        var ground = layers[^1].Colour.WithAlpha(1);
        for (int k = layers.Count - 2; k >= 0; k--) ground = Over(layers[k].Colour, ground);
        float ratio = Contrast(Over(ink, ground), ground);
        if (ratio >= MinContrast) return null;
        if (text.GetComponent<Outline>() is { Enabled: true } outline
            && Contrast(Over(outline.EffectColor, ground), ground) >= MinContrast) return null;
        return string.Create(CultureInfo.InvariantCulture,
            $"contrast {ratio:0.0}:1 ({Hex(ink)} on {Hex(ground)}) against {PathFrom(dialog, layers[0].Go)} under it (at least "
            + $"{MinContrast:0}:1)");
    }

    /// <summary>Whether a tween fades the text or a canvas group above it now.</summary>
    private static bool Fading(Text text)
    {
        if (Tweens.IsTweening(text)) return true;
        for (var t = text.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { } group && Tweens.IsTweening(group)) return true;
        return false;
    }

    /// <summary>The part of the text's box left by each filled picture above it whose mask clips it to its filled part.</summary>
    private static Box ShownByFilledMasks(Text text, Box box, ReadOnlySpan<RenderItem> items)
    {
        for (var t = text.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Mask>() is not { Enabled: true }
                || t.GameObject.GetComponent<Image>() is not { Type: ImageType.Filled } image) continue;
            foreach (ref readonly var item in items)
                if (ReferenceEquals(item.Graphic, image)) { box = box.Meet(FilledPart(item)); break; }
        }
        return box;
    }

    /// <summary>
    /// What a picture covers on the canvas: a filled image only as far as it is filled (a bar's empty part, a paper
    /// still unrolling, shows what lies under it); a radial fill counts whole unless it is empty.
    /// </summary>
    private static Box FilledPart(in RenderItem item)
    {
        if (item.Graphic is not Image { Type: ImageType.Filled } image) return Drawn(item);
        var part = item;
        part.LocalRect = image.FillAmount <= 0 ? new Rect(item.LocalRect.x, item.LocalRect.y, 0, 0) : image.FilledRectIn(item.LocalRect);
        return Drawn(part);
    }

    /// <summary>The colour most of a text's lines are drawn in (its first coloured run, else its own colour).</summary>
    private static Color TextColour(Text text, Color own)
    {
        foreach (var run in text.Layout.Runs)
            if (run.Length > 0) return run.HasColor ? run.Color.WithAlpha(run.Color.a * own.a) : own;
        return own;
    }

    private static Color Over(Color top, Color ground) =>
        new(top.r * top.a + ground.r * (1 - top.a), top.g * top.a + ground.g * (1 - top.a), top.b * top.a + ground.b * (1 - top.a), 1);

    /// <summary>The contrast ratio of two colours by their relative luminance (1 to 21).</summary>
    public static float Contrast(Color a, Color b)
    {
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Color c) => 0.2126f * Channel(c.r) + 0.7152f * Channel(c.g) + 0.0722f * Channel(c.b);
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static string Hex(Color c) => string.Create(CultureInfo.InvariantCulture,
        $"#{(int)MathF.Round(c.r * 255):X2}{(int)MathF.Round(c.g * 255):X2}{(int)MathF.Round(c.b * 255):X2}");

    /// <summary>A control's path below the dialog, or its whole path when it is another's.</summary>
    private static string PathFrom(GameObject dialog, GameObject go) => RoadControl.IsWithin(go, dialog) ? RelativePath(dialog, go)
        : RoadControl.PathOf(go);

    /// <summary>Brightest channel of a dim's colour.</summary>
    private const float DimShade = 0.35f;

    /// <summary>Least share of the canvas' width and height a picture must cover to be a dim over the whole screen.</summary>
    private const float DimCover = 0.98f;

    /// <summary>
    /// Something drawn over <paramref name="dialog"/>'s modal dim (a see-through picture over the whole
    /// canvas) that is not the dialog's own and for which <paramref name="above"/> does not hold (a dialog
    /// opened over it, a tip). One finding per dialog, naming the first such control.
    /// </summary>
    public static IReadOnlyList<Finding> CheckDim(GameObject dialog, Func<GameObject, bool> above)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        ArgumentNullException.ThrowIfNull(above);
        if (!dialog.ActiveInHierarchy) return [];
        var items = DrawnItems();
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var dim = ref items[i];
            // a dim darkens: a tinted frame or glow over the screen is none
            if (!dim.Visible || dim.Graphic is not Image || dim.Color.a < 0.2f || dim.Color.a >= 0.95f
                || MathF.Max(dim.Color.r, MathF.Max(dim.Color.g, dim.Color.b)) > DimShade
                || !RoadControl.IsWithin(dim.Graphic.GameObject, dialog)) continue;
            var box = Drawn(dim);
            if (box.Right - box.Left < RoadControl.ScreenWidth * DimCover
                || box.Top - box.Bottom < RoadControl.ScreenHeight * DimCover) continue;
            for (int j = i + 1; j < items.Length; j++)
            {
                ref readonly var over = ref items[j];
                if (!over.Visible || over.Color.a < 0.01f || RoadControl.IsWithin(over.Graphic.GameObject, dialog)
                    || above(over.Graphic.GameObject)) continue;
                if (over.Graphic is Text t && t.Content.Trim().Length == 0) continue;
                var drawn = Drawn(over);
                if (drawn.Area <= 0 || drawn.Common(box) <= 0) continue;
                string name = dialog.Name.Replace("(Clone)", "", StringComparison.Ordinal);
                return [new Finding(name, RelativePath(dialog, dim.Graphic.GameObject), "drawn over the modal dim: "
                    + RoadControl.PathOf(over.Graphic.GameObject))];
            }
            break;
        }
        return [];
    }

    /// <summary>What a dialog shows now: its shown objects, texts and pictures, in order (two equal prints show the same screen).</summary>
    public static string Fingerprint(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        var print = new StringBuilder();
        void Walk(RectTransform t)
        {
            if (!t.GameObject.ActiveSelf) return;
            print.Append('<').Append(t.Name);
            foreach (var g in t.GameObject.GetComponents<Graphic>())
            {
                if (!g.Enabled) continue;
                if (g is Text text) print.Append('"').Append(text.Content).Append('"');
                else if (g is Image image) print.Append('[').Append(image.Sprite?.Name).Append(image.Grey ? "/grey" : "").Append(']');
                print.Append(g.Color.a > 0.01f ? "" : "~");
            }
            if (t.GameObject.GetComponent<Selectable>() is { } s) print.Append(s.Interactable ? "" : "/off");
            for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
            print.Append('>');
        }
        Walk(dialog.Transform);
        return print.ToString();
    }
}
