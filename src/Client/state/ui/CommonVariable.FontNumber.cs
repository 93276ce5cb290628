namespace Client;

/// <summary>Numbers drawn with the digit sprites of the font table: each entry point forwards to the running client's <see cref="FontNumbers"/>.</summary>
public static partial class CommonVariable
{
    public const string FontNumberRootName = "FontNumberRoot";
    public const string FontNumberSpritePath = "Texture/UI/FontNumber/FontNumber";
    public const string FontNumberAtlas = "FontNumber";

    private static FontNumbers Fonts => ClientContext.Current.FontNumbers;

    /// <summary>The "FontNumberRoot" template.</summary>
    public static GameObject? FontLoadObj => Fonts.FontLoadObj;

    /// <summary>The root made by the last <see cref="CreateRootImage"/>.</summary>
    public static GameObject? FontNumberRoot => Fonts.FontNumberRoot;

    /// <summary>The digits' row image of that root.</summary>
    public static Image? FontNumberImage => Fonts.FontNumberImage;

    /// <summary>The current digit template.</summary>
    public static Image? NumberCloneImage => Fonts.NumberCloneImage;

    public static float NumberCloneImageWidth => Fonts.NumberCloneImageWidth;
    public static float NumberCloneImageHeight => Fonts.NumberCloneImageHeight;

    /// <summary>The number text in a font: the whole root, with or without its background, under <paramref name="trans"/> if given.</summary>
    public static GameObject? GetFontNumber(float fontSpace, string? fontNumberStr, FontType fontType, bool isShowBgImage, RectTransform? trans) =>
        Fonts.GetFontNumber(fontSpace, fontNumberStr, fontType, isShowBgImage, trans);

    /// <summary>The number text in a font: only the row of digits, under <paramref name="trans"/> if given.</summary>
    public static GameObject? GetFontNumberWithNoBGImage(float fontSpace, string? fontNumberStr, FontType fontType, RectTransform? trans) =>
        Fonts.GetFontNumberWithNoBGImage(fontSpace, fontNumberStr, fontType, trans);

    /// <summary>A number's decimal digits in a font: the whole root without background, under <paramref name="trans"/> if given.</summary>
    public static GameObject? GetFontNumber(float fontSpace, long fontNumber, FontType fontType, RectTransform? trans) =>
        Fonts.GetFontNumber(fontSpace, fontNumber, fontType, trans);

    /// <summary>Spells a number again in a root made by <see cref="GetFontNumber(float, string?, FontType, bool, RectTransform?)"/> (see <see cref="FontNumbers.Refill"/>).</summary>
    public static bool RefillFontNumber(GameObject root, ReadOnlySpan<char> number, FontType fontType, float fontSpace, bool isShowBgImage) =>
        Fonts.Refill(root, number, fontType, fontSpace, isShowBgImage);

    /// <summary>The pictures of a font's digits and sign looked up ahead (see <see cref="FontNumbers.ReadyDigits"/>).</summary>
    public static void ReadyFontDigits(FontType fontType) => Fonts.ReadyDigits(fontType);

    /// <summary>A row of digit sprites, one per name (see <see cref="FontNumbers.CreateAndGetFontNumber"/>).</summary>
    public static GameObject? CreateAndGetFontNumber(float fontSpace, IReadOnlyList<string>? fontNumberIconNameList, FontType fontType,
        bool isReturnGameobjWithBgImage, bool isShowBgImage, RectTransform? trans) =>
        Fonts.CreateAndGetFontNumber(fontSpace, fontNumberIconNameList, fontType, isReturnGameobjWithBgImage, isShowBgImage, trans);

    /// <summary>A new root from the template, with the digit template sized to <paramref name="firstIconName"/>.</summary>
    public static GameObject? CreateRootImage(string firstIconName, bool isShowBgImage) => Fonts.CreateRootImage(firstIconName, isShowBgImage);

    /// <summary>One digit: a copy of the digit template showing the named sprite; null without a template.</summary>
    public static Image? CreateNumberImage(string numberIconName) => Fonts.CreateNumberImage(numberIconName);
}
