using System.Globalization;

namespace Client;

/// <summary>The cat log's times: date ticks (100 ns since the year 1), checked before they become a date.</summary>
public static class CatTicks
{
    public const string Pattern = "yyyy/MM/dd HH:mm";

    /// <summary>The time written "yyyy/MM/dd HH:mm"; an empty text for ticks outside the calendar.</summary>
    public static string Format(long ticks) =>
        ticks is < 0 or > 3155378975999999999 ? "" : new DateTime(ticks).ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>The words padded with empty ones up to the "%s" count of the text, so that every mark is filled.</summary>
    public static List<string> FullWords(List<string> words, string text)
    {
        int marks = 0;
        for (int i = text.IndexOf("%s", StringComparison.Ordinal); i >= 0; i = text.IndexOf("%s", i + 2, StringComparison.Ordinal)) marks++;
        while (words.Count < marks) words.Add("");
        return words;
    }
}
