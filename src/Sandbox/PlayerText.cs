using System.Globalization;
using System.Text;

namespace Sandbox;

/// <summary>
/// A text one player writes for others to read, as the server keeps it: surrogates are removed (no keyboard
/// emoji), and so is every character that is not drawn but steers the drawing (control characters, line
/// breaks included unless the text may hold several lines; direction overrides, embeddings, isolates and
/// marks; zero-width and other format characters; line and paragraph separators). Taboo words are looked
/// for in what is left, so no invisible character hides one.
/// </summary>
public static class PlayerText
{
    /// <summary>The text without the characters above; with <paramref name="keepLineBreaks"/>, "\n" stays (a "\r" goes).</summary>
    public static string Clean(string text, bool keepLineBreaks = false)
    {
        StringBuilder? kept = null;
        for (int i = 0; i < text.Length; i++)
        {
            if (!Removed(text[i]) || (keepLineBreaks && text[i] == '\n'))
            {
                kept?.Append(text[i]);
                continue;
            }
            kept ??= new StringBuilder(text, 0, i, text.Length);
        }
        return kept?.ToString() ?? text;
    }

    private static bool Removed(char c) => char.GetUnicodeCategory(c) is UnicodeCategory.Surrogate or UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    /// <summary>Whether the text holds one of the (non-empty) taboo words.</summary>
    public static bool HoldsTaboo(string text, IEnumerable<string> tabooWords) =>
        tabooWords.Any(w => w.Length > 0 && text.Contains(w, StringComparison.Ordinal));
}
