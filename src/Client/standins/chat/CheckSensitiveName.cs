namespace Client;

/// <summary>Stand-in of the taboo-word check until the chat feature lands: the words of the taboo-name table.</summary>
[FeatureFace]
public static class CheckSensitiveName
{
    public const string WordTitle = "关键字";

    /// <summary>True when the text contains any word of the taboo-name table.</summary>
    public static bool IsSensitiveName(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        foreach (var row in TabooNameTableManager.Instance.ObjectsSet.Values)
        {
            string word = row[WordTitle];
            if (word.Length > 0 && text.Contains(word, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
