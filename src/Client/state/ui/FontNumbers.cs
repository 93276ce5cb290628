using System.Numerics;

namespace Client;

/// <summary>
/// Numbers drawn with the digit sprites of the font table, and the templates the last number was
/// made from. One per client context (<see cref="ClientContext.FontNumbers"/>);
/// <see cref="CommonVariable"/>'s font-number members forward to it.
/// </summary>
public sealed class FontNumbers
{
    /// <summary>The "FontNumberRoot" template.</summary>
    public GameObject? FontLoadObj;

    /// <summary>The root made by the last <see cref="CreateRootImage"/>.</summary>
    public GameObject? FontNumberRoot;

    /// <summary>The digits' row image of that root.</summary>
    public Image? FontNumberImage;

    /// <summary>The current digit template.</summary>
    public Image? NumberCloneImage;

    public float NumberCloneImageWidth;
    public float NumberCloneImageHeight;

    /// <summary>The copy of the row image that holds <see cref="NumberCloneImage"/>; replaced by the next root.</summary>
    private GameObject? _numberTemplateHolder;

    private static string FontNumberSheet => UtilityConfig.ResourcePrefix + CommonVariable.FontNumberSpritePath;

    /// <summary>The number text in a font: the whole root, with or without its background, under <paramref name="trans"/> if given.</summary>
    public GameObject? GetFontNumber(float fontSpace, string? fontNumberStr, FontType fontType, bool isShowBgImage, RectTransform? trans)
    {
        var names = FontTableManager.Instance.GetFontNumberIconNameList(fontNumberStr, fontType);
        return CreateAndGetFontNumber(fontSpace, names, fontType, true, isShowBgImage, trans, Glyphs(fontNumberStr));
    }

    /// <summary>The number text in a font: only the row of digits, under <paramref name="trans"/> if given.</summary>
    public GameObject? GetFontNumberWithNoBGImage(float fontSpace, string? fontNumberStr, FontType fontType, RectTransform? trans)
    {
        var names = FontTableManager.Instance.GetFontNumberIconNameList(fontNumberStr, fontType);
        return CreateAndGetFontNumber(fontSpace, names, fontType, false, false, trans, Glyphs(fontNumberStr));
    }

    /// <summary>A number's decimal digits in a font: the whole root without background, under <paramref name="trans"/> if given.</summary>
    public GameObject? GetFontNumber(float fontSpace, long fontNumber, FontType fontType, RectTransform? trans)
    {
        var names = FontTableManager.Instance.GetFontNumberIconNameList(fontNumber, fontType);
        return CreateAndGetFontNumber(fontSpace, names, fontType, true, false, trans, Glyphs(fontNumber.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>The characters the digit sprites of a number text spell: the part before a "." (sign and digits).</summary>
    private static string Glyphs(string? number)
    {
        string text = number ?? string.Empty;
        int dot = text.IndexOf('.');
        return dot >= 0 ? text[..dot] : text;
    }

    /// <summary>
    /// Builds a row of digit sprites, one per name, sized from a digit's native size and spaced by
    /// <paramref name="fontSpace"/>. Returns the root (with its background shown or not) or only the
    /// row, placed under <paramref name="trans"/> when given; nothing when there are no names. Each digit
    /// carries the character it spells (from <paramref name="glyphs"/>, one per name, else from the font
    /// table), drawn in the game's font when its sprite is missing.
    /// </summary>
    public GameObject? CreateAndGetFontNumber(float fontSpace, IReadOnlyList<string>? fontNumberIconNameList, FontType fontType,
        bool isReturnGameobjWithBgImage, bool isShowBgImage, RectTransform? trans, string? glyphs = null)
    {
        // a single digit is drawn too: refusing one-name lists would leave every figure below 10 blank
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
        if (layout != null)
        {
            layout.Spacing = fontSpace;
            // a number spelled again in this row lays out as many digits without making room
            layout.MakeRoom(n);
        }

        bool paired = glyphs != null && glyphs.Length == n;
        for (int i = 0; i < n; i++)
        {
            var digit = CreateNumberImage(fontNumberIconNameList[i], paired ? glyphs![i].ToString() : null);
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
    public GameObject? CreateRootImage(string firstIconName, bool isShowBgImage)
    {
        if (FontNumberImage == null || FontNumberImage.IsDestroyed || FontLoadObj == null || FontLoadObj.IsDestroyed)
            FontLoadObj = LoadFontNumberTemplate();
        if (FontLoadObj == null)
        {
            GameDebugLog.LogError("Error,please check " + UtilityConfig.PublicPrefabPath + CommonVariable.FontNumberRootName);
            return null;
        }

        FontNumberRoot = GameObject.Instantiate(FontLoadObj);
        FontNumberRoot.Name = CommonVariable.FontNumberRootName;
        FontNumberRoot.SetActive(true);
        FontNumberRoot.Transform.Find("BgImage")?.GameObject.SetActive(isShowBgImage);
        FontNumberImage = FontNumberRoot.Transform.Find("FontNumberImage")?.GameObject.GetComponent<Image>();
        if (FontNumberImage == null)
        {
            GameDebugLog.LogError("Error,please check");
            return FontNumberRoot;
        }

        if (_numberTemplateHolder != null && !_numberTemplateHolder.IsDestroyed) GameObject.Destroy(_numberTemplateHolder);
        _numberTemplateHolder = GameObject.Instantiate(FontNumberImage.GameObject);
        _numberTemplateHolder.SetActive(true);
        NumberCloneImage = _numberTemplateHolder.Transform.Find("NumberImage")?.GameObject.GetComponent<Image>();
        if (NumberCloneImage == null)
        {
            GameDebugLog.LogError("Error,please check");
            return FontNumberRoot;
        }

        NumberCloneImage.GameObject.SetActive(false);
        ImageExtend.SetRes(NumberCloneImage, FontNumberSheet, CommonVariable.FontNumberAtlas, firstIconName);
        NumberCloneImage.SetNativeSize();
        var rect = NumberCloneImage.Transform.Rect;
        NumberCloneImageWidth = rect.width;
        NumberCloneImageHeight = rect.height;
        return FontNumberRoot;
    }

    /// <summary>One digit: a copy of the digit template showing the named sprite and spelling <paramref name="glyph"/> (the font table's digit when null); null without a template.</summary>
    public Image? CreateNumberImage(string numberIconName, string? glyph = null)
    {
        if (NumberCloneImage == null || NumberCloneImage.IsDestroyed)
        {
            GameDebugLog.LogError("Error,please check");
            return null;
        }
        var digit = GameObject.Instantiate(NumberCloneImage.GameObject).GetComponent<Image>()!;
        ImageExtend.SetRes(digit, FontNumberSheet, CommonVariable.FontNumberAtlas, numberIconName);
        digit.ArtText = glyph ?? FontTableManager.Instance.GlyphOf(numberIconName);
        digit.GameObject.SetActive(true);
        return digit;
    }

    private const string DigitTemplateName = "NumberImage";
    private static string Glyph(char c) => c switch
    {
        '0' => "0", '1' => "1", '2' => "2", '3' => "3", '4' => "4",
        '5' => "5", '6' => "6", '7' => "7", '8' => "8", '9' => "9",
        _ => "+",
    };
    private readonly Dictionary<string, Sprite?> _digitSprites = new(StringComparer.Ordinal);

    /// <summary>
    /// Spells <paramref name="number"/> (a leading sign, digits, anything after a "." dropped) again in a root
    /// this class made, reusing its digit copies and making more only when the number is longer; the rest
    /// are hidden. False, changing nothing, for a text that is no number or a font without its digits.
    /// </summary>
    public bool Refill(GameObject root, ReadOnlySpan<char> number, FontType fontType, float fontSpace, bool isShowBgImage)
    {
        var rowRect = root.Transform.Find("FontNumberImage");
        if (rowRect == null || rowRect.GameObject.IsDestroyed) return false;
        int dot = number.IndexOf('.');
        if (dot >= 0) number = number[..dot];
        bool signed = number.Length > 0 && number[0] is '+' or '-';
        var digits = signed ? number[1..] : number;
        if (digits.Length == 0) return false;
        string sign = signed ? FontTableManager.Instance.GetSpecialStrName(fontType) : string.Empty;
        foreach (char ch in digits)
            if (ch is < '0' or > '9' || FontTableManager.Instance.DigitIconName(fontType, ch - '0') == null) return false;

        int n = digits.Length + (sign.Length > 0 ? 1 : 0);
        // the row holds its own digit template (inactive, by its bare name) beside the digits
        int slots = 0;
        for (int i = 0; i < rowRect.ChildCount; i++)
            if (rowRect.GetChild(i).Name != DigitTemplateName) slots++;
        for (; slots < n; slots++)
        {
            var made = CreateNumberImage(FontTableManager.Instance.DigitIconName(fontType, 0)!);
            if (made == null) return false;
            made.Transform.SetParent(rowRect, false);
        }
        int slot = 0;
        for (int k = 0; k < rowRect.ChildCount; k++)
        {
            var child = rowRect.GetChild(k);
            if (child.Name == DigitTemplateName) continue;
            int i = slot++;
            if (i >= n)
            {
                child.GameObject.SetActive(false);
                continue;
            }
            int d = sign.Length > 0 ? i - 1 : i;
            string name = d < 0 ? sign : FontTableManager.Instance.DigitIconName(fontType, digits[d] - '0')!;
            if (child.GameObject.GetComponent<Image>() is { } image)
            {
                var sprite = DigitSprite(name);
                image.Sprite = sprite;
                image.MissingSprite = sprite == null ? name : null;
                image.ArtText = Glyph(d < 0 ? '+' : digits[d]);
            }
            child.GameObject.SetActive(true);
        }
        rowRect.SizeDelta = new Vector2(NumberCloneImageWidth * n + (n - 1) * fontSpace, NumberCloneImageHeight);
        if (rowRect.GameObject.GetComponent<HorizontalLayoutGroup>() is { } layout) layout.Spacing = fontSpace;
        root.Transform.Find("BgImage")?.GameObject.SetActive(isShowBgImage);
        return true;
    }

    /// <summary>Looks up ahead the pictures of a font's digits and sign, as spelling a number looks them up, so that its first numbers make none.</summary>
    public void ReadyDigits(FontType fontType)
    {
        for (int d = 0; d <= 9; d++)
            if (FontTableManager.Instance.DigitIconName(fontType, d) is { } name) DigitSprite(name);
        if (FontTableManager.Instance.GetSpecialStrName(fontType) is { Length: > 0 } sign) DigitSprite(sign);
    }

    private Sprite? DigitSprite(string name)
    {
        if (!_digitSprites.TryGetValue(name, out var sprite))
            _digitSprites[name] = sprite = AtlasExtend.GetSprite(FontNumberSheet, CommonVariable.FontNumberAtlas, name);
        return sprite;
    }

    private GameObject? LoadFontNumberTemplate()
    {
        GameObject? template = null;
        ResourceCenter.instance.loadSingleResource(
            new ResourceItem(UtilityConfig.PublicPrefabPath + CommonVariable.FontNumberRootName, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false),
            (obj, _, _) => template = obj as GameObject, null, null);
        return template;
    }
}
