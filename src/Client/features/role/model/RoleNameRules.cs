namespace Client;

/// <summary>
/// The checks a role name passes before it is sent, in this order: at most 6 characters; no "*",
/// not empty or blank; no sensitive word; only the common ideographs U+4E00 to U+9FA5. Each
/// failure names the language text of its tip.
/// </summary>
public static class RoleNameRules
{
    public const int MaxLength = 6;
    public const uint TooLongTextId = 10139;
    public const uint InvalidTextId = 10375;
    public const uint SensitiveTextId = 10003;

    /// <summary>0 for a valid name, otherwise the language id of the tip.</summary>
    public static uint Check(string? name)
    {
        name ??= string.Empty;
        if (name.Length > MaxLength) return TooLongTextId;
        if (name.Contains('*') || string.IsNullOrWhiteSpace(name)) return InvalidTextId;
        if (CheckSensitiveName.IsSensitiveName(name)) return SensitiveTextId;
        foreach (char c in name)
            if (c is < '\u4E00' or > '\u9FA5') return InvalidTextId;
        return 0;
    }
}
