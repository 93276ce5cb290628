using System.Numerics;

namespace Client;

/// <summary>Numbers drawn with the digit sprites of the font table.</summary>
public static partial class CommonVariable
{
    public const string FontNumberRootName = "FontNumberRoot";
    public const string FontNumberSpritePath = "Texture/UI/FontNumber/FontNumber";
    public const string FontNumberAtlas = "FontNumber";

    /// <summary>The "FontNumberRoot" template.</summary>
    public static GameObject? FontLoadObj;

    /// <summary>The root made by the last <see cref="CreateRootImage"/>.</summary>
    public static GameObject? FontNumberRoot;

    /// <summary>The digits' row image of that root.</summary>
    public static Image? FontNumberImage;

    /// <summary>The current digit template.</summary>
    public static Image? NumberCloneImage;

    public static float NumberCloneImageWidth;
    public static float NumberCloneImageHeight;

    /// <summary>The copy of the row image that holds <see cref="NumberCloneImage"/>; replaced by the next root.</summary>
    private static GameObject? s_numberTemplateHolder;

    private static string FontNumberSheet => UtilityConfig.ResourcePrefix + FontNumberSpritePath;

    /// <summary>The number text in a font: the whole root, with or without its background, under <paramref name="trans"/> if given.</summary>
    public static GameObject? GetFontNumber(float fontSpace, string? fontNumberStr, FontType fontType, bool isShowBgImage, RectTransform? trans)
    {
        var names = FontTableManager.Instance.GetFontNumberIconNameList(fontNumberStr, fontType);
        return CreateAndGetFontNumber(fontSpace, names, fontType, true, isShowBgImage, trans);
    }

    /// <summary>The number text in a font: only the row of digits, under <paramref name="trans"/> if given.</summary>
    public static GameObject? GetFontNumberWithNoBGImage(float fontSpace, string? fontNumberStr, FontType fontType, RectTransform? trans)
    {
        var names = FontTableManager.Instance.GetFontNumberIconNameList(fontNumberStr, fontType);
        return CreateAndGetFontNumber(fontSpace, names, fontType, false, false, trans);
    }

    /// <summary>A number's decimal digits in a font: the whole root without background, under <paramref name="trans"/> if given.</summary>
    public static GameObject? GetFontNumber(float fontSpace, long fontNumber, FontType fontType, RectTransform? trans)
    {
        var names = FontTableManager.Instance.GetFontNumberIconNameList(fontNumber, fontType);
        return CreateAndGetFontNumber(fontSpace, names, fontType, true, false, trans);
    }

    /// <summary>
    /// Builds a row of digit sprites, one per name, sized from a digit's native size and spaced by
    /// <paramref name="fontSpace"/>. Returns the root (with its background shown or not) or only the
    /// row, placed under <paramref name="trans"/> when given; nothing when there are no names.
    /// </summary>
    public static GameObject? CreateAndGetFontNumber(float fontSpace, IReadOnlyList<string>? fontNumberIconNameList, FontType fontType,
        bool isReturnGameobjWithBgImage, bool isShowBgImage, RectTransform? trans)
    {
        if (fontNumberIconNameList == null || fontNumberIconNameList.Count < 1)
        {
            GameDebugLog.LogError("Error,please check your logic");
            return null;
        }
        // Sized from a digit: the first name may be the sign glyph.
        string sizing = fontNumberIconNameList.Count >= 2 ? fontNumberIconNameList[1] : fontNumberIconNameList[0];
        var root = CreateRootImage(sizing, isShowBgImage);
        var row = FontNumberImage;
        if (root == null || row == null) return null;

        int n = fontNumberIconNameList.Count;
        var rowRect = row.Transform;
        rowRect.LocalPosition = Vector3.Zero;
        rowRect.SizeDelta = new Vector2(NumberCloneImageWidth * n + (n - 1) * fontSpace, NumberCloneImageHeight);
        var layout = row.GetComponent<HorizontalLayoutGroup>();
        if (layout != null) layout.Spacing = fontSpace;

        foreach (var name in fontNumberIconNameList)
        {
            var digit = CreateNumberImage(name);
            if (digit == null) break;
            digit.Transform.SetParent(rowRect, false);
        }

        if (isReturnGameobjWithBgImage)
        {
            if (trans != null)
            {
                root.Transform.SetParent(trans, false);
                root.Transform.LocalPosition = Vector3.Zero;
            }
            return root;
        }

        rowRect.SetParent(trans, false);
        if (trans != null) rowRect.LocalPosition = Vector3.Zero;
        GameObject.Destroy(root);
        return row.GameObject;
    }

    /// <summary>
    /// Makes a new root from the template, shows its background only when asked, and makes the
    /// digit template sized to <paramref name="firstIconName"/>'s sprite.
    /// </summary>
    public static GameObject? CreateRootImage(string firstIconName, bool isShowBgImage)
    {
        if (FontNumberImage == null || FontNumberImage.IsDestroyed || FontLoadObj == null || FontLoadObj.IsDestroyed)
            FontLoadObj = LoadFontNumberTemplate();
        if (FontLoadObj == null)
        {
            GameDebugLog.LogError("Error,please check " + UtilityConfig.PublicPrefabPath + FontNumberRootName);
            return null;
        }

        FontNumberRoot = GameObject.Instantiate(FontLoadObj);
        FontNumberRoot.Name = FontNumberRootName;
        FontNumberRoot.SetActive(true);
        FontNumberRoot.Transform.Find("BgImage")?.GameObject.SetActive(isShowBgImage);
        FontNumberImage = FontNumberRoot.Transform.Find("FontNumberImage")?.GameObject.GetComponent<Image>();
        if (FontNumberImage == null)
        {
            GameDebugLog.LogError("Error,please check");
            return FontNumberRoot;
        }

        if (s_numberTemplateHolder != null && !s_numberTemplateHolder.IsDestroyed) GameObject.Destroy(s_numberTemplateHolder);
        s_numberTemplateHolder = GameObject.Instantiate(FontNumberImage.GameObject);
        s_numberTemplateHolder.SetActive(true);
        NumberCloneImage = s_numberTemplateHolder.Transform.Find("NumberImage")?.GameObject.GetComponent<Image>();
        if (NumberCloneImage == null)
        {
            GameDebugLog.LogError("Error,please check");
            return FontNumberRoot;
        }

        NumberCloneImage.GameObject.SetActive(false);
        ImageExtend.SetRes(NumberCloneImage, FontNumberSheet, FontNumberAtlas, firstIconName);
        NumberCloneImage.SetNativeSize();
        var rect = NumberCloneImage.Transform.Rect;
        NumberCloneImageWidth = rect.width;
        NumberCloneImageHeight = rect.height;
        return FontNumberRoot;
    }

    /// <summary>One digit: a copy of the digit template showing the named sprite; null without a template.</summary>
    public static Image? CreateNumberImage(string numberIconName)
    {
        if (NumberCloneImage == null || NumberCloneImage.IsDestroyed)
        {
            GameDebugLog.LogError("Error,please check");
            return null;
        }
        var digit = GameObject.Instantiate(NumberCloneImage.GameObject).GetComponent<Image>()!;
        ImageExtend.SetRes(digit, FontNumberSheet, FontNumberAtlas, numberIconName);
        digit.GameObject.SetActive(true);
        return digit;
    }

    private static GameObject? LoadFontNumberTemplate()
    {
        GameObject? template = null;
        ResourceCenter.instance.loadSingleResource(
            new ResourceItem(UtilityConfig.PublicPrefabPath + FontNumberRootName, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false),
            (obj, _, _) => template = obj as GameObject, null, null);
        return template;
    }
}
