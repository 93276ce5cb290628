using System.Collections.Immutable;

namespace Client;

/// <summary>
/// The stamp of a cooking grade (1 to 3) on a dish cell, the selected dish and a reward row: its sprite,
/// and the grade's word drawn in its place while the art is missing.
/// </summary>
public static class CookingGradeStamp
{
    public const string Path = "ResourcesAB/Texture/UI/DialogCooking/", Atlas = "DialogCooking";

    /// <summary>The words of grades 1, 2 and 3.</summary>
    public const uint FirstWordTextId = 97200;

    private static readonly ImmutableArray<string> s_sprites = ["writing_Imperial Room_5", "writing_Imperial Room_6", "writing_Imperial Room_4"];

    /// <summary>The stamp sprite of a grade; none outside 1 to 3.</summary>
    public static string? SpriteOf(int grade) => grade is >= 1 and <= 3 ? s_sprites[grade - 1] : null;

    /// <summary>The word of a grade; none outside 1 to 3.</summary>
    public static string? WordOf(int grade) => grade is >= 1 and <= 3 ? LanguageTableManager.Instance.GetContent(FirstWordTextId + (uint)(grade - 1)) : null;

    /// <summary>Puts a grade's stamp on <paramref name="image"/>; a grade outside 1 to 3 changes nothing.</summary>
    public static void Set(Image? image, int grade)
    {
        if (image == null || SpriteOf(grade) is not { } sprite) return;
        ImageExtend.SetRes(image, Path, Atlas, sprite);
        image.ArtText = WordOf(grade);
    }
}
