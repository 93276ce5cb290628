using System.Collections.Immutable;
using System.Text;

namespace Sandbox;

/// <summary>
/// The words role names may not contain, read strictly from the game's taboo tables (UTF-8 CSV
/// with a header row, an optional byte-order mark, quoted cells that may hold commas, quotes and
/// line breaks; the words are the "关键字" column; blank words are skipped). A table that is
/// missing, not UTF-8 or has no such column is an error in the sandbox's log; when no word at all
/// could be read, the server refuses role creation (see <see cref="SandboxOptions.RequireTabooWords"/>).
/// </summary>
public static class TabooWordTable
{
    public const string WordTitle = "关键字";
    public static readonly ImmutableArray<string> TableFiles = ["taboo_name_data.csv", "taboo_content_data.csv"];

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The words of both taboo tables in a table folder (e.g. the assets' "csvData").</summary>
    public static IReadOnlyCollection<string> FromFolder(string folder, SandboxLogger? log = null)
    {
        log ??= new SandboxLogger(null);
        var words = new HashSet<string>(StringComparer.Ordinal);
        foreach (string file in TableFiles)
        {
            string path = Path.Combine(folder, file);
            try
            {
                int before = words.Count;
                foreach (string word in Read(StrictUtf8.GetString(File.ReadAllBytes(path)))) words.Add(word);
                log.Info($"taboo table {path}: {words.Count - before} words");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"taboo table {path} cannot be read ({e.Message}); its words are not checked");
            }
            catch (DecoderFallbackException)
            {
                log.Error($"taboo table {path} is not UTF-8 text; its words are not checked");
            }
            catch (InvalidDataException e)
            {
                log.Error($"taboo table {path}: {e.Message}; its words are not checked");
            }
        }
        if (words.Count == 0) log.Error($"no taboo word could be read from {folder}; role creation is refused until the taboo tables can be read");
        return words;
    }

    /// <summary>The words of one table's text; a text without the word column throws <see cref="InvalidDataException"/>.</summary>
    public static IReadOnlyList<string> Read(string csv)
    {
        var records = Records(csv.TrimStart('\uFEFF'));
        if (records.Count == 0) throw new InvalidDataException("it has no title row");
        int column = records[0].FindIndex(t => t.Trim() == WordTitle);
        if (column < 0) throw new InvalidDataException($"it has no \"{WordTitle}\" column");
        var words = new List<string>();
        foreach (var cells in records.Skip(1))
        {
            if (column >= cells.Count) continue;
            string word = cells[column].Trim();
            if (word.Length > 0) words.Add(word);
        }
        return words;
    }

    /// <summary>The records of a CSV text; a quoted cell may hold commas, doubled quotes and line breaks; blank lines are skipped.</summary>
    private static List<List<string>> Records(string text)
    {
        var records = new List<List<string>>();
        var cells = new List<string>();
        var cell = new StringBuilder();
        bool quoted = false, any = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (quoted)
            {
                if (c == '"' && i + 1 < text.Length && text[i + 1] == '"') { cell.Append('"'); i++; }
                else if (c == '"') quoted = false;
                else cell.Append(c);
                continue;
            }
            switch (c)
            {
                case '"':
                    quoted = any = true;
                    break;
                case ',':
                    cells.Add(cell.ToString());
                    cell.Clear();
                    any = true;
                    break;
                case '\r':
                    break;
                case '\n':
                    End();
                    break;
                default:
                    cell.Append(c);
                    any = true;
                    break;
            }
        }
        if (quoted) throw new InvalidDataException("a quoted cell is never closed");
        End();
        return records;

        void End()
        {
            if (any || cell.Length > 0) records.Add([.. cells, cell.ToString()]);
            cells = new List<string>();
            cell.Clear();
            any = false;
        }
    }
}
