using System.Numerics;

namespace Engine;

/// <summary>How a picture whose art is missing is drawn.</summary>
public enum MissingArtKind
{
    /// <summary>A plain opaque backdrop of <see cref="MissingArtLook.Backdrop"/>.</summary>
    Picture,
    /// <summary>An empty frame of <see cref="MissingArtLook.FrameColour"/>.</summary>
    Icon,
    /// <summary>A neutral silhouette of <see cref="MissingArtLook.SilhouetteColour"/>.</summary>
    Figure,
    /// <summary>The picture's <see cref="Image.ArtText"/> in the game's font, in the picture's colour.</summary>
    Text,
}

/// <summary>
/// The looks of missing art: a picture is a neutral backdrop, an icon an empty frame, a figure (an
/// armature's frame or its placeholder) a neutral silhouette and a picture that spells a text that
/// text in the game's font. None of them shows the art's name.
/// </summary>
public static class MissingArtLook
{
    /// <summary>Longest canvas side of a picture drawn as an icon's empty frame.</summary>
    public const float IconSide = 160;

    public static readonly Color Backdrop = new(0.478f, 0.455f, 0.463f, 1f);

    /// <summary>Largest size of a picture whose backdrop follows the text it holds.</summary>
    public const float PlateWidth = 700, PlateHeight = 240;

    /// <summary>The backdrop under light text the picture holds, and the one under dark text.</summary>
    public static readonly Color DarkBackdrop = new(0.24f, 0.21f, 0.22f, 1f), LightBackdrop = new(0.89f, 0.87f, 0.82f, 1f);

    /// <summary>
    /// The backdrop of a missing picture: where a plate or a button face holds a text, a shade that text
    /// reads on; else the neutral <see cref="Backdrop"/>.
    /// </summary>
    public static Color BackdropFor(Graphic g)
    {
        // a plate or a button face: a larger picture holds texts of every shade
        var size = g.Transform.Rect;
        if (size.width > PlateWidth || size.height > PlateHeight) return Backdrop;
        // the texts it follows lie under its parent (its own, and the captions of later siblings): the shade found is
        // kept while nothing there is marked as drawn differently
        var around = g.Transform.Parent ?? g.Transform;
        var kept = g.KeptBackdrop;
        if (kept.Generation != 0 && !around.DrawnChangedSince(kept.Generation)) return kept.Colour;
        var shade = ShadeUnder(g.GameObject.GetComponentInChildren<Text>(false) ?? TextOver(g));
        g.KeptBackdrop = (shade, RectTransform.DrawGeneration);
        return shade;
    }

    private static Color ShadeUnder(Text? text)
    {
        if (text == null || !text.Enabled) return Backdrop;
        // the shade the text stands out from most
        float ink = Luminance(text.Color);
        return Luminance(LightBackdrop) + 0.05f < (ink + 0.05f) * (ink + 0.05f) / (Luminance(DarkBackdrop) + 0.05f) ? DarkBackdrop : LightBackdrop;
    }

    /// <summary>The first shown text a later sibling holds: a plate's caption laid over it beside it in the hierarchy.</summary>
    private static Text? TextOver(Graphic g)
    {
        var t = g.Transform;
        if (t.Parent is not { } parent) return null;
        for (int i = t.GetSiblingIndex() + 1; i < parent.ChildCount; i++)
            if (parent.GetChild(i).GameObject.GetComponentInChildren<Text>(false) is { Enabled: true } text) return text;
        return null;
    }

    /// <summary>The relative luminance of a colour (0 black to 1 white).</summary>
    public static float Luminance(Color c)
    {
        static float Channel(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Channel(c.r) + 0.7152f * Channel(c.g) + 0.0722f * Channel(c.b);
    }
    public static readonly Color FrameColour = new(0.62f, 0.59f, 0.55f, 1f);
    public static readonly Color SilhouetteColour = new(0.60f, 0.59f, 0.62f, 1f);

    /// <summary>The silhouette of a figure lit by a highlight material (its strength above 1).</summary>
    public static readonly Color LitSilhouetteColour = new(0.95f, 0.94f, 0.96f, 1f);

    /// <summary>Whether <paramref name="g"/> is drawn lit: a highlight material whose strength is above 1.</summary>
    public static bool IsLit(Graphic g) => g.Material is { Kind: UIMaterialKind.Highlight } m && m.GetFloat("_pow", 1f) > 1f;

    /// <summary>The silhouette colour <paramref name="g"/> shows, lit or not.</summary>
    public static Color SilhouetteFor(Graphic g) => IsLit(g) ? LitSilhouetteColour : SilhouetteColour;

    /// <summary>Whether <paramref name="g"/> would draw a picture that is not there (a placeholder texture).</summary>
    public static bool IsMissing(Graphic g) => g switch
    {
        Image { Sprite.Texture: Texture2D { IsPlaceholder: true } } => true,
        Image { Sprite: null, MissingSprite: not null } => true,
        RawImage { Texture: Texture2D { IsPlaceholder: true } } => true,
        _ => false,
    };

    /// <summary>The look of <paramref name="g"/>'s missing picture, drawn <paramref name="canvasSize"/> canvas units large.</summary>
    public static MissingArtKind KindOf(Graphic g, Vector2 canvasSize)
    {
        if (g is Image { ArtText.Length: > 0 }) return MissingArtKind.Text;
        if (IsFigure(g.GameObject)) return MissingArtKind.Figure;
        return MathF.Max(MathF.Abs(canvasSize.X), MathF.Abs(canvasSize.Y)) <= IconSide ? MissingArtKind.Icon : MissingArtKind.Picture;
    }

    /// <summary>The colour a missing picture shows under what is drawn over it, or null where it leaves what lies below (a frame, a silhouette's surround).</summary>
    public static Color? Fill(Graphic g, Vector2 canvasSize, Color tint) => KindOf(g, canvasSize) switch
    {
        MissingArtKind.Picture => BackdropFor(g).WithAlpha(tint.a),
        _ => null,
    };

    /// <summary>An armature's own picture (its frames) or the placeholder it shows without data.</summary>
    private static bool IsFigure(GameObject go) =>
        go.GetComponent<Armature>() != null || go.Transform.Parent?.GameObject.GetComponent<Armature>() is { } a && a.Placeholder?.GameObject == go;
}
