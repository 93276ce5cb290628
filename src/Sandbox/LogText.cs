using System.Globalization;
using System.Text;

namespace Sandbox;

/// <summary>Text from outside as it may appear in a log line: on one line, escaped and cut short.</summary>
public static class LogText
{
    public const int DefaultMax = 80;

    /// <summary>
    /// Control, format (bidirectional marks, zero-width characters), separator and unpaired
    /// surrogate characters become \uXXXX escapes (a backslash doubles); beyond
    /// <paramref name="max"/> characters the text is cut and its full length noted.
    /// </summary>
    public static string Of(string? text, int max = DefaultMax)
    {
        if (text == null) return "(none)";
        var sb = new StringBuilder(Math.Min(text.Length, max) + 8);
        int shown = 0, i = 0;
        for (; i < text.Length && shown < max; i++, shown++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                sb.Append(c).Append(text[++i]);
                continue;
            }
            var category = char.GetUnicodeCategory(c);
            if (c == '\\') sb.Append("\\\\");
            else if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                     or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned)
                sb.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else sb.Append(c);
        }
        if (i < text.Length)
            sb.Append("…(").Append(text.Length.ToString(CultureInfo.InvariantCulture)).Append(" chars)");
        return sb.ToString();
    }
}
