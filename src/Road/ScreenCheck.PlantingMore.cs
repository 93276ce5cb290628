/*
 * Spoils one thing on a live dialog according to the kind asked for, and hands back a Plant
 * holding the path of the spoiled object, a description and an action that undoes it. Each case
 * looks for a candidate that fits, saves its state, changes it at once and lets the undo close
 * over what was saved. When nothing fits, the dialog stays as it was and the result is a null
 * Plant with the reason. Kinds not handled here pass on to PlantLayout or PlantAgainstRecord.
 */
namespace Smoke;

public static partial class ScreenCheck
{
    public sealed partial class Planting
    {
        /// <summary>The kinds planted on what a screen holds rather than on one caption: rows, buttons, dims, pictures, lists
        /// and bars.</summary>
        private static (Plant? Plant, string? Skipped) PlantMore(string kind, GameObject dialog)
        {
            switch (kind)
            {
                case "blank row":
                {
                    foreach (var scroll in dialog.GetComponentsInChildren<ScrollRect>(false))
                    {
                        // A list whose content is moving is passed over, as the boxes measured
                        // below hold only for a list at rest.
                        if (scroll.ViewRect is not { } window || scroll.Content is not { } content || Moving(content)) continue;
                        var w = BoxOf(window);
                        for (int i = 0; i < content.ChildCount; i++)
                        {
                            var row = content.GetChild(i);
                            if (!row.GameObject.ActiveInHierarchy || Transparent(row.GameObject)) continue;
                            var r = BoxOf(row);
                            // At least half of the row must lie in the window: a row of area 1000
                            // with 400 inside is skipped, one with 500 is taken. A row BlankOn
                            // already reports is skipped too, since blanking it would plant
                            // nothing new.
                            if (r.Area <= 0 || r.Common(w) < r.Area / 2 || BlankOn(row.GameObject, r)) continue;
                            // Blank runs while the Plant is being built, so the row is already
                            // empty on return and only the undo is deferred.
                            return (new Plant(RelativePath(dialog, row.GameObject), "a row blanked", Blank(row.GameObject, r)), null);
                        }
                    }
                    return (null, "no list row shown");
                }
                case "captionless button":
                {
                    foreach (var button in dialog.GetComponentsInChildren<Button>(false))
                    {
                        if (button.TargetGraphic is not { } ground || !Shown(ground) || Moving(button.Transform)
                            || button.GameObject.GetComponentInParent<BarrageCommon>() != null) continue;
                        var b = BoxOf(button.Transform);
                        // A button wholly clipped away is skipped, and so is one reaching the
                        // DimCover share of the screen in both width and height. A wide but low
                        // button still qualifies.
                        if (b.Area <= 0 || ClipOf(button.GameObject, b).Area <= 0
                            || (b.Right - b.Left >= RoadControl.ScreenWidth * DimCover
                                && b.Top - b.Bottom >= RoadControl.ScreenHeight * DimCover)) continue;
                        var captions = button.GameObject.GetComponentsInChildren<Text>(false)
                            .Where(t => Shown(t) && t.Content.Trim().Length > 0).ToList();
                        // a button with an icon of its own keeps showing it without its caption
                        bool icon = button.GameObject.GetComponentsInChildren<Graphic>(false).Any(g => g is not Text && Shown(g)
                            && BoxOf(g.Transform) is var p && p.Area > 0 && p.Common(b) < b.Area * FloorShare);
                        if (captions.Count == 0 || icon || LaidOver(dialog, button.GameObject, b) || Swatch(button)) continue;
                        // The contents are copied before the loop empties them; the undo pairs the
                        // two lists by index, so their order must stay the same.
                        var was = captions.Select(t => t.Content).ToList();
                        foreach (var t in captions) t.Content = "";
                        return (new Plant(RelativePath(dialog, button.GameObject), "a button's caption taken away", () =>
                        {
                            for (int i = 0; i < captions.Count; i++) captions[i].Content = was[i];
                        }), null);
                    }
                    return (null, "no captioned button without an icon or anything laid over it");
                }
                case "dim left":
                {
                    var items = DrawnItems();
                    GameObject? dim = null;
                    var hidden = new List<Graphic>();
                    for (int i = 0; i < items.Length; i++)
                    {
                        ref readonly var item = ref items[i];
                        if (!item.Visible || !RoadControl.IsWithin(item.Graphic.GameObject, dialog)) continue;
                        // The first dim in draw order becomes the reported one. Later dims are
                        // neither reported nor hidden, because the else branch takes only what is
                        // no dim. Graphics already disabled stay out of the list, so the undo can
                        // set Enabled to true without switching on something that was off.
                        if (IsDim(item)) dim ??= item.Graphic.GameObject;
                        else if (item.Graphic.Enabled && !hidden.Contains(item.Graphic)) hidden.Add(item.Graphic);
                    }
                    // This return must come before the hiding below, or a dialog without a dim
                    // would lose its panels with no undo to restore them.
                    if (dim == null) return (null, "no dim shown");
                    // the dialog's panels hidden, its dim left
                    foreach (var g in hidden) g.Enabled = false;
                    return (new Plant(RelativePath(dialog, dim), "a dialog's panels hidden, its dim left", () =>
                    {
                        foreach (var g in hidden) g.Enabled = true;
                    }), null);
                }
                case "picture out of aspect":
                {
                    // The picture must pass the aspect check now, so that the stretch alone puts
                    // it out of shape. It must also be partly unclipped, at least AspectSide on
                    // both sides and not turned about Z.
                    var image = dialog.GetComponentsInChildren<Image>(false).FirstOrDefault(i => AspectKept(i) && OutOfAspect(i) == null
                        && BoxOf(i.Transform) is var b && ClipOf(i.GameObject, b).Area > 0 && b.Right - b.Left >= AspectSide
                        && b.Top - b.Bottom >= AspectSide && i.Transform.LocalEulerAngles.Z == 0);
                    if (image == null) return (null, "no picture of a sprite shown");
                    var t = image.Transform;
                    var was = t.LocalScale;
                    // stretched to twice its width
                    t.LocalScale = was with { X = was.X * 2 };
                    return (new Plant(RelativePath(dialog, image.GameObject), "a picture stretched to twice its width",
                        () => t.LocalScale = was), null);
                }
                case "rank out of order":
                {
                    foreach (var scroll in dialog.GetComponentsInChildren<ScrollRect>(false))
                    {
                        if (scroll.Content is not { } content || Moving(content)) continue;
                        var ranks = RankFigures(content);
                        // A swap needs two figures; a shorter ranking is passed over and the next
                        // list tried.
                        if (ranks.Count < 2) continue;
                        // the first two ranks drawn the other way round
                        var (first, second) = (ranks[0].Text, ranks[1].Text);
                        var (a, b) = (first.Content, second.Content);
                        (first.Content, second.Content) = (b, a);
                        return (new Plant(RelativePath(dialog, second.GameObject), "a ranking's first two ranks swapped", () =>
                        {
                            first.Content = a;
                            second.Content = b;
                        }), null);
                    }
                    return (null, "no ranking list of two ranks shown");
                }
                case "bar against its figures":
                {
                    var texts = FractionTexts(dialog);
                    foreach (var (bar, fill) in Bars(dialog))
                    {
                        if (TextOfBar(bar, texts) is not { } text) continue;
                        var (x, y) = text.Figures;
                        // The bar must agree with its text beforehand: for 30/120 the expected
                        // fill is 0.25, and 150/100 is clamped to 1. A bar already further off
                        // than FillTolerance is left alone.
                        if (MathF.Abs(fill - Math.Clamp((float)x / y, 0, 1)) > FillTolerance) continue;
                        // the bar filled to its other end
                        bool full = fill < 0.5f;
                        float other = full ? 1 : 0;
                        string what = $"a bar filled to {other * 100:0}% beside \"{text.Text.Content.Trim()}\"";
                        string path = RelativePath(dialog, bar.GameObject);
                        if (bar is Image image)
                        {
                            image.FillAmount = other;
                            return (new Plant(path, what, () => image.FillAmount = fill), null);
                        }
                        var slider = (Slider)bar;
                        // The slider's own value is saved, not the fill, since the fill is a share
                        // from 0 to 1 while Value runs from MinValue to MaxValue. Setting it
                        // without notifying keeps value listeners from running, both here and in
                        // the undo.
                        float was = slider.Value;
                        slider.SetValueWithoutNotify(full ? slider.MaxValue : slider.MinValue);
                        return (new Plant(path, what, () => slider.SetValueWithoutNotify(was)), null);
                    }
                    return (null, "no bar with an x/y text shown");
                }
                // PlantLayout throws on a kind it does not know, so a name added to LayoutKinds
                // needs an arm there as well.
                default: return LayoutKinds.Contains(kind) ? PlantLayout(kind, dialog) : PlantAgainstRecord(kind, dialog);
            }
        }

        /// <summary>Empties a row's texts and hides the pictures on its ground; the undo puts them back.</summary>
        private static Action Blank(GameObject row, Box box)
        {
            // Both lists are filled before anything changes, so Shown judges each graphic on the
            // untouched row.
            var texts = new List<(Text Text, string Was)>();
            var pictures = new List<Graphic>();
            foreach (var g in row.GetComponentsInChildren<Graphic>(false))
            {
                if (!Shown(g)) continue;
                // Texts are emptied but stay enabled. A picture is hidden only if it covers less
                // than the FloorShare part of the row's box, which leaves the row's background
                // drawn and the row visibly there but bare.
                if (g is Text t) texts.Add((t, t.Content));
                else if (BoxOf(g.Transform) is var p && p.Area > 0 && p.Common(box) < box.Area * FloorShare) pictures.Add(g);
            }
            foreach (var (t, _) in texts) t.Content = "";
            foreach (var g in pictures) g.Enabled = false;
            return () =>
            {
                foreach (var (t, was) in texts) t.Content = was;
                foreach (var g in pictures) g.Enabled = true;
            };
        }
    }
}
