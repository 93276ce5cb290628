using System.Text.RegularExpressions;

namespace Client;

/// <summary>
/// The two taboo tests that player texts shown to others pass: names against the taboo-name
/// table, contents against the taboo-content table. True means the caller refuses the text.
/// </summary>
[FeatureFace]
public static partial class CheckSensitiveName
{

    [GeneratedRegex(@"\s")]
    private static partial Regex WhiteSpace();

    /// <summary>Whether <paramref name="word"/> holds a keyword of the taboo-name table.</summary>
    public static bool IsSensitiveName(string? word) =>
        Test(word, TabooNameTableManager.Instance.ObjectsSet.Values.Select(r => r.Name), "taboo_name_data");

    /// <summary>Whether <paramref name="word"/> holds a keyword of the taboo-content table.</summary>
    public static bool IsSensitiveContent(string? word) =>
        Test(word, TabooContentTableManager.Instance.ObjectsSet.Values.Select(r => r.Name), "taboo_content_data");

    /// <summary>
    /// The text without its white space holds a keyword (exact, case-sensitive). Keywords that are
    /// empty after trimming are skipped; a table with no keyword left refuses every non-empty text.
    /// </summary>
    private static bool Test(string? word, IEnumerable<string?> keywords, string table)
    {
        if (CommonFunc.IsNullAndEmpty(word)) return false;
        string cleaned = WhiteSpace().Replace(word!, string.Empty);
        bool tested = false;
        foreach (var k in keywords)
        {
            string keyword = (k ?? string.Empty).Trim();
            if (keyword.Length == 0) continue;
            tested = true;
            if (cleaned.Contains(keyword, StringComparison.Ordinal)) return true;
        }
        if (tested) return false;
        GameDebugLog.LogWarning("CheckSensitiveName: " + table + " has no keyword; every text is refused");
        return true;
    }
}
