using System.Globalization;

namespace Client;

/// <summary>
/// Fills the choice placeholders of talk texts: "[sex-1:a,2:b]" and "[job-1:a,2:b,3:c]" become the
/// text of the player's value (empty when the list has no choice for it). Every placeholder of
/// the kind is resolved (filling only the first would leave the raw markup of a second one in the
/// line the player reads), and one without its closing "]" ends the filling, leaving the rest as it is.
/// </summary>
public static class TalkPlaceholders
{
    public const string SexOpen = "[sex-";
    public const string JobOpen = "[job-";

    public static string Fill(string text, string open, int value)
    {
        if (string.IsNullOrEmpty(text)) return text ?? string.Empty;
        var result = new System.Text.StringBuilder(text.Length);
        int at = 0;
        while (true)
        {
            int start = text.IndexOf(open, at, StringComparison.Ordinal);
            int end = start < 0 ? -1 : text.IndexOf(']', start + open.Length);
            if (end < 0)
            {
                result.Append(text, at, text.Length - at);
                return result.ToString();
            }
            result.Append(text, at, start - at);
            result.Append(Choice(text.Substring(start + open.Length, end - start - open.Length), value));
            at = end + 1;
        }
    }

    /// <summary>The text of the first "key:text" choice whose key is <paramref name="value"/>; empty when none.</summary>
    public static string Choice(string choices, int value)
    {
        foreach (var choice in choices.Split(','))
        {
            var parts = choice.Split(':');
            if (parts.Length >= 2 && int.TryParse(parts[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int key) && key == value)
                return parts[1];
        }
        return string.Empty;
    }
}
