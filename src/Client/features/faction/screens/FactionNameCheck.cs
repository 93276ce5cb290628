namespace Client;

/// <summary>What the faction name checks find, in the order they are made.</summary>
public enum FactionNameFault
{
    None,
    /// <summary>Longer than seven characters: nothing is done and nothing is said.</summary>
    TooLong,
    Empty,
    Sensitive,
    /// <summary>A character outside U+4E00 to U+9FA5.</summary>
    NotChinese,
}

/// <summary>The name checks of the faction search and founding: length, empty, sensitive, Chinese characters only.</summary>
public static class FactionNameCheck
{
    public const int MaxLength = 7;

    public static FactionNameFault Check(string text)
    {
        if (text.Length > MaxLength) return FactionNameFault.TooLong;
        if (text.Length == 0) return FactionNameFault.Empty;
        if (CheckSensitiveName.IsSensitiveName(text)) return FactionNameFault.Sensitive;
        foreach (char c in text)
            if (c is < '\u4E00' or > '\u9FA5') return FactionNameFault.NotChinese;
        return FactionNameFault.None;
    }
}
