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

    public static readonly Color Backdrop = new(0.86f, 0.84f, 0.80f, 1f);
    public static readonly Color FrameColour = new(0.62f, 0.59f, 0.55f, 1f);
    public static readonly Color SilhouetteColour = new(0.55f, 0.54f, 0.57f, 1f);

    /// <summary>Whether <paramref name="g"/> would draw a picture that is not there (a placeholder texture).</summary>
    public static bool IsMissing(Graphic g) => g switch
    {
        Image { Sprite.Texture: Texture2D { IsPlaceholder: true } } => true,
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
        MissingArtKind.Picture => Backdrop.WithAlpha(tint.a),
        _ => null,
    };

    /// <summary>An armature's own picture (its frames) or the placeholder it shows without data.</summary>
    private static bool IsFigure(GameObject go) =>
        go.GetComponent<Armature>() != null || go.Transform.Parent?.GameObject.GetComponent<Armature>() is { } a && a.Placeholder?.GameObject == go;
}
