using System.Text.RegularExpressions;

namespace Client;

/// <summary>What the chat inputs take and how names go into their texts.</summary>
public static partial class ChatInputFilter
{
    [GeneratedRegex(@"\p{Cs}")]
    private static partial Regex Surrogate();

    /// <summary>Keyboard emoji (surrogate halves) are refused: the null character, which the input drops.</summary>
    public static char RefuseKeyboardEmoji(char addedChar) => Surrogate().IsMatch(addedChar.ToString()) ? '\0' : addedChar;

    /// <summary>Every keyword of the taboo-content table in the text becomes "**", in the table's order; the last one met is kept.</summary>
    public static string Mask(string text, out string? lastWord)
    {
        lastWord = null;
        foreach (string word in TabooContentTableManager.Instance.Keywords())
        {
            if (!text.Contains(word, StringComparison.Ordinal)) continue;
            lastWord = word;
            text = text.Replace(word, "**", StringComparison.Ordinal);
        }
        return text;
    }

    /// <summary>Every "%s" of <paramref name="text"/> becomes the name, escaped and taken as it stands.</summary>
    public static string PutName(string text, string? name) => text.Replace("%s", ZRHyperLinkText.Escape(name ?? string.Empty), StringComparison.Ordinal);
}
