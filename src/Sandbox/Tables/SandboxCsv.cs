using System.Globalization;
using System.Text;

namespace Sandbox;

/// <summary>
/// Reads the game's tables for the sandbox's own use: UTF-8 CSV with a header row, cells by title.
/// A quoted cell may hold commas and doubled quotes; lines starting with '#' and blank lines are skipped.
/// A number cell that does not read, or lies past its type's range, raises <see cref="SandboxTableException"/>
/// naming file, line, column title and value.
/// </summary>
public static class SandboxCsv
{
    /// <summary>The rows of one table's text, each as its cells by title (empty cells left out).</summary>
    public static IEnumerable<IReadOnlyDictionary<string, string>> Rows(string csv, string file = "table")
    {
        string text = csv.TrimStart('\uFEFF');
        int at = 0;
        if (NextLine(text, ref at) is not { } header) yield break;
        string[] titles = SplitLine(text.Substring(header.Start, header.Length)).Select(t => t.Trim()).ToArray();
        var cells = new List<string>(titles.Length);
        int number = 1;
        while (NextLine(text, ref at) is { } line)
        {
            number++;
            if (line.Length == 0 || text[line.Start] == '#') continue;
            // the cells straight from the text, trimmed, each made once; the row is made to the size it needs
            TrimmedCells(text, line.Start, line.Length, titles.Length, cells);
            int filled = 0;
            foreach (string cell in cells) if (cell.Length > 0) filled++;
            var row = new Row(file, number, filled);
            for (int i = 0; i < cells.Count; i++)
                if (cells[i].Length > 0) row[titles[i]] = cells[i];
            yield return row;
        }
    }

    /// <summary>The next line of <paramref name="text"/> from <paramref name="at"/> (ended by "\r\n", "\n" or "\r", as a text reader reads
    /// lines), moving <paramref name="at"/> past it; null past the end.</summary>
    private static (int Start, int Length)? NextLine(string text, ref int at)
    {
        if (at >= text.Length) return null;
        int start = at;
        int end = text.AsSpan(start).IndexOfAny('\r', '\n');
        if (end < 0)
        {
            at = text.Length;
            return (start, text.Length - start);
        }
        end += start;
        at = end + (text[end] == '\r' && end + 1 < text.Length && text[end + 1] == '\n' ? 2 : 1);
        return (start, end - start);
    }

    /// <summary>
    /// The first <paramref name="most"/> cells of one line, trimmed, into <paramref name="into"/>, read as <see cref="SplitLine"/>
    /// reads them: a cell without quotes is cut from the text once trimmed, a quoted one is built.
    /// </summary>
    private static void TrimmedCells(string text, int start, int length, int most, List<string> into)
    {
        into.Clear();
        StringBuilder? built = null;
        bool quoted = false, quotes = false;
        int cell = start, end = start + length;
        for (int i = start; i <= end && into.Count < most; i++)
        {
            if (i < end)
            {
                char c = text[i];
                if (quoted)
                {
                    if (c == '"' && i + 1 < end && text[i + 1] == '"') { built!.Append('"'); i++; }
                    else if (c == '"') quoted = false;
                    else built!.Append(c);
                    continue;
                }
                if (c == '"')
                {
                    if (!quotes) (built ??= new StringBuilder()).Clear().Append(text, cell, i - cell);
                    quotes = quoted = true;
                    continue;
                }
                if (c != ',')
                {
                    if (quotes) built!.Append(c);
                    continue;
                }
            }
            // a comma or the line's end closes the cell
            into.Add(quotes ? built!.ToString().Trim() : Trimmed(text, cell, i - cell));
            quotes = false;
            cell = i + 1;
        }
    }

    private static string Trimmed(string text, int start, int length)
    {
        var span = text.AsSpan(start, length).Trim();
        return span.IsEmpty ? string.Empty : span.Length == text.Length ? text : new string(span);
    }

    /// <summary>The rows of a table file in a folder; a missing or unreadable file gives none and a log line.</summary>
    public static IEnumerable<IReadOnlyDictionary<string, string>> FileRows(string folder, string file, Action<string>? log)
    {
        string path = Path.Combine(folder, file);
        string text;
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"table {path} not read: {e.Message}");
            return [];
        }
        return Rows(text, file).ToList();
    }

    /// <summary>A row of a file, knowing where it stands.</summary>
    private sealed class Row(string file, int line, int cells) : Dictionary<string, string>(cells, StringComparer.Ordinal)
    {
        public string File { get; } = file;
        public int Line { get; } = line;
    }

    /// <summary>A cell as an unsigned number (digits, or a decimal with nothing after the point); 0 when absent.</summary>
    public static uint Uint(IReadOnlyDictionary<string, string> row, string title)
    {
        if (!row.TryGetValue(title, out var v)) return 0;
        if (uint.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out uint n)) return n;
        bool number = double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && !double.IsNaN(d);
        if (number && double.IsFinite(d) && Math.Floor(d) == d && d >= 0 && d <= uint.MaxValue) return (uint)d;
        throw Refused(row, title, v, number && (double.IsInfinity(d) || Math.Floor(d) == d) ? "is out of range (0 to 4294967295)" : "is not a whole number");
    }

    private static SandboxTableException Refused(IReadOnlyDictionary<string, string> row, string title, string value, string why)
    {
        string shown = value.Length <= 40 ? value : value[..40] + "…";
        string where = row is Row r ? $"{r.File}:{r.Line}: " : string.Empty;
        return new SandboxTableException($"{where}column \"{title}\": \"{shown}\" {why}");
    }

    /// <summary>A list cell ("1,2,3") as unsigned numbers; items that are not numbers are skipped.</summary>
    public static List<uint> UintList(IReadOnlyDictionary<string, string> row, string title)
    {
        var list = new List<uint>();
        if (!row.TryGetValue(title, out var v)) return list;
        foreach (string part in v.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            if (uint.TryParse(part, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out uint n)) list.Add(n);
        return list;
    }

    /// <summary>A grouped list cell ("[a,b/c]"): groups split by "/", numbers by ","; items that are not numbers read 0.</summary>
    public static List<List<uint>> Groups(IReadOnlyDictionary<string, string> row, string title)
    {
        if (!row.TryGetValue(title, out var v)) return [];
        return v.Trim('[', ']').Split('/').Select(g => g.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(x => uint.TryParse(x, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out uint n) ? n : 0).ToList()).ToList();
    }

    /// <summary>A chapter row's star rewards: each threshold of 星级数量需求 with the items and counts of its group in 通章奖励 and 奖励数量.</summary>
    public static List<(uint Need, List<(uint Item, uint Count)> Items)> StarRewards(IReadOnlyDictionary<string, string> row)
    {
        var needs = UintList(row, "星级数量需求");
        var ids = Groups(row, "通章奖励");
        var counts = Groups(row, "奖励数量");
        return needs.Select((n, i) => (n, i < ids.Count && i < counts.Count ? ids[i].Zip(counts[i]).ToList() : new List<(uint, uint)>())).ToList();
    }

    /// <summary>A cell as a single float; 0 when absent.</summary>
    public static float Float(IReadOnlyDictionary<string, string> row, string title)
    {
        if (!row.TryGetValue(title, out var v)) return 0f;
        if (float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f)) return f;
        throw Refused(row, title, v, float.IsInfinity(f) ? "is out of range (a decimal of at most 3.4028235E+38 either way)" : "is not a number");
    }

    /// <summary>A list cell ("1.5,2") as single floats; items that are not numbers are skipped.</summary>
    public static List<float> FloatList(IReadOnlyDictionary<string, string> row, string title)
    {
        var list = new List<float>();
        if (!row.TryGetValue(title, out var v)) return list;
        foreach (string part in v.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            if (float.TryParse(part, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float f)) list.Add(f);
        return list;
    }

    /// <summary>One CSV line's cells; a quoted cell may hold commas and doubled quotes.</summary>
    public static string[] SplitLine(string line)
    {
        var cells = new List<string>();
        var cell = new StringBuilder();
        bool quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (quoted)
            {
                if (c == '"' && i + 1 < line.Length && line[i + 1] == '"') { cell.Append('"'); i++; }
                else if (c == '"') quoted = false;
                else cell.Append(c);
            }
            else if (c == '"') quoted = true;
            else if (c == ',') { cells.Add(cell.ToString()); cell.Clear(); }
            else cell.Append(c);
        }
        cells.Add(cell.ToString().TrimEnd('\r'));
        return cells.ToArray();
    }
}
