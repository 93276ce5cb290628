namespace Client;

/// <summary>The flower screens' tab marks: the marked or the unmarked sprite; while that art is missing, the tab's colour tells which.</summary>
public static class FlowerTabMark
{
    public const string MarkedSprite = "button_Universal_red_button_1", UnmarkedSprite = "button_Universal_red_button_1_1";

    /// <summary>The colours of a marked and an unmarked tab whose sprite is missing (the templates' tabs start unmarked).</summary>
    public static readonly Color Marked = new(176 / 255f, 120 / 255f, 56 / 255f, 1f), Unmarked = new(74 / 255f, 52 / 255f, 54 / 255f, 1f);

    public static void Show(Image? image, bool marked)
    {
        if (image == null) return;
        ImageExtend.SetRes(image, UtilityConfig.CommonSpritePath, "Common", marked ? MarkedSprite : UnmarkedSprite);
        // missing art would draw both states as one backdrop: a plain box of the state's colour shows instead
        if (image.Sprite == null) image.MissingSprite = null;
        image.Color = image.Sprite != null ? Color.White : marked ? Marked : Unmarked;
    }
}
