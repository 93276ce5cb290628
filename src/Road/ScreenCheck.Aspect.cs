namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>How far a drawn picture's width:height may stray from its sprite's before it reads as squashed or stretched
    /// (15 %).</summary>
    public const float AspectTolerance = 1.15f;

    /// <summary>Shortest side, in canvas units, of a picture whose proportions are looked at (a thin line or a dot has none to
    /// keep).</summary>
    private const float AspectSide = 24;

    /// <summary>
    /// A shown picture of <paramref name="dialog"/> drawn out of its sprite's proportions: a simple (not sliced, tiled or filled)
    /// picture whose drawn width:height differs from its sprite's natural width:height by more than <see cref="AspectTolerance"/>
    /// either way. A picture set to keep its proportions is judged by what it draws; a stretched ground is no picture (it holds
    /// shown things of its own); a placeholder of missing art keeps
    /// to the listed size of the sprite it stands for, an armature's stand-in figure to none. One finding per picture.
    /// </summary>
    public static IReadOnlyList<Finding> CheckAspect(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (!dialog.ActiveInHierarchy) return [];
        UISystem.UpdateNow();
        var findings = new List<Finding>();
        foreach (var image in dialog.GetComponentsInChildren<Image>(false))
        {
            if (OutOfAspect(image) is not { } ratio) continue;
            findings.Add(new Finding(Plain(dialog.Name), RelativePath(dialog, image.GameObject),
                $"a picture drawn out of its proportions ({ratio.Drawn:0.00}:1 against its "
                    + (Natural(image) == null ? "layout's" : "sprite's") + $" {ratio.Natural:0.00}:1)"));
        }
        return findings;
    }

    /// <summary>
    /// A picture's natural size: its sprite's pixels; a placeholder of missing art, the sprite's place on its sheet where a sprite
    /// list gives it, else none (a whole placeholder texture is of no size of the art's: the picture then keeps the proportions
    /// it is laid out in, so that a scale of two sides alike is all it may be given).
    /// </summary>
    private static System.Numerics.Vector2? Natural(Image image)
    {
        if (image.Sprite is not { } sprite) return null;
        if (sprite.IsPlaceholder && sprite.Rect.width >= sprite.Texture.Width && sprite.Rect.height >= sprite.Texture.Height) return null;
        return new System.Numerics.Vector2(sprite.Rect.width, sprite.Rect.height);
    }

    /// <summary>Whether a picture has proportions to keep: a shown simple picture of a sprite (or of one missing), holding
    /// nothing, at rest.</summary>
    private static bool AspectKept(Image image)
    {
        var sprite = image.Sprite;
        if ((sprite == null && image.MissingSprite == null) || image.Type != ImageType.Simple || !Shown(image) || Moving(image.Transform)
            || (sprite != null && (sprite.Rect.width < AspectSide || sprite.Rect.height < AspectSide))) return false;
        // an armature's stand-in figure is laid out to the armature's box
        if (MissingArtLook.IsMissing(image) && image.GameObject.GetComponentInParent<Armature>() != null) return false;
        // a turn other than a half turn makes the drawn box no measure of the picture's sides
        for (var t = image.Transform; t != null; t = t.Parent)
            if (MathF.Abs(t.LocalEulerAngles.Z % 180) > 0.5f) return false;
        // a ground stretched under what it holds
        for (int i = 0; i < image.Transform.ChildCount; i++)
            if (image.Transform.GetChild(i).GameObject.ActiveSelf) return false;
        return true;
    }

    /// <summary>The drawn and the natural width:height of a picture drawn out of its proportions, or null.</summary>
    private static (float Drawn, float Natural)? OutOfAspect(Image image)
    {
        if (!AspectKept(image)) return null;
        var r = image.DrawRect;
        var box = BoxOf(image.Transform, r.x, r.y, r.width, r.height);
        float w = box.Right - box.Left, h = box.Top - box.Bottom;
        if (w < AspectSide || h < AspectSide || ClipOf(image.GameObject, box).Area <= 0) return null;
        float drawn = w / h, natural = Natural(image) is { } n ? n.X / n.Y : r.width / r.height;
        return drawn > natural * AspectTolerance || drawn * AspectTolerance < natural ? (drawn, natural) : null;
    }
}
