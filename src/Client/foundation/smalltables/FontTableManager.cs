using System.Globalization;

namespace Client;

/// <summary>
/// "font_data": the sprite names that spell a number in one of the digit fonts. Lookups that
/// fail log a line and give null; callers then build no digits.
/// </summary>
public sealed class FontTableManager : GameConfigurationManager<FontTableManager, FontTableData>
{
    public const uint SignGlyphNumber = 10;

    private static readonly TableColumns<FontTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = r.FontID = CommonFunc.ToSafeUint32(v) },
        { "字体类型", (r, v) => r.FontType = CommonFunc.ToSafeUint32(v) },
        { "对应数字", (r, v) => r.FontMatchingNumber = CommonFunc.ToSafeUint32(v) },
        { "资源名称", (r, v) => r.FontIconName = v },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new FontTableData(), static r => r.FontID);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    private static bool IsFontType(FontType fontType) => (uint)fontType is >= 1 and <= 10;

    /// <summary>
    /// The sprite names of a number text: the part after a "." is dropped, a leading "+" or "-"
    /// becomes the font's sign glyph. Null (logged) for a bad font type or a text that is not a number.
    /// </summary>
    public List<string>? GetFontNumberIconNameList(string? fontStr, FontType fontType)
    {
        if (!IsFontType(fontType))
        {
            GameDebugLog.LogError("Error");
            return null;
        }
        string text = fontStr ?? string.Empty;
        int dot = text.IndexOf('.');
        if (dot >= 0) text = text[..dot];
        string prefix = string.Empty;
        if (text.Length > 0 && (text[0] == '+' || text[0] == '-'))
        {
            text = text[1..];
            prefix = GetSpecialStrName(fontType);
            GameDebugLog.Log("SpecialStar:" + prefix);
        }
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _))
        {
            GameDebugLog.LogError("Error,please check your input fontStr,the fontStr is:" + fontStr);
            return null;
        }
        var list = GetFontNumberListWithNumberString(text, fontType);
        if (list != null && prefix.Length > 0) list.Insert(0, prefix);
        return list;
    }

    /// <summary>The sprite names of a number's decimal digits; a negative number starts with the sign glyph.</summary>
    public List<string>? GetFontNumberIconNameList(long number, FontType fontType)
    {
        if (!IsFontType(fontType))
        {
            GameDebugLog.LogError("Error");
            return null;
        }
        return GetFontNumberIconNameList(number.ToString(CultureInfo.InvariantCulture), fontType);
    }

    /// <summary>One sprite name per digit of <paramref name="numberStr"/>; null (logged) when a digit has no row.</summary>
    public List<string>? GetFontNumberListWithNumberString(string? numberStr, FontType fontType)
    {
        var list = new List<string>();
        if (string.IsNullOrEmpty(numberStr)) return list;
        foreach (char ch in numberStr)
        {
            if (ch is < '0' or > '9' || !ObjectsSet.TryGetValue((uint)fontType * 1000 + (uint)(ch - '0'), out var row))
            {
                GameDebugLog.LogError("Error,please check fontTableData");
                return null;
            }
            list.Add(row.FontIconName);
        }
        return list;
    }

    /// <summary>The sprite name of one decimal digit (0–9) in a font; null when the font has no row for it.</summary>
    public string? DigitIconName(FontType fontType, int digit) =>
        IsFontType(fontType) && digit is >= 0 and <= 9 && ObjectsSet.TryGetValue((uint)fontType * 1000 + (uint)digit, out var row) ? row.FontIconName : null;

    /// <summary>The character a digit sprite spells ("+" for a sign glyph); null for a name no row has.</summary>
    public string? GlyphOf(string iconName)
    {
        foreach (var (_, row) in ObjectsSet)
            if (row.FontIconName == iconName)
                return row.FontMatchingNumber < SignGlyphNumber ? ((char)('0' + row.FontMatchingNumber)).ToString() : "+";
        return null;
    }

    /// <summary>The sign glyph of a font (shared by "+" and "-"); empty when the font has none.</summary>
    public string GetSpecialStrName(FontType fontType)
    {
        foreach (var (_, row) in ObjectsSet)
            if (row.FontType == (uint)fontType && row.FontMatchingNumber == SignGlyphNumber) return row.FontIconName;
        return string.Empty;
    }
}
