using System.Text;

namespace Sandbox;

/// <summary>
/// The words role names may not contain, read from the game's taboo tables (UTF-8 CSV with a
/// header row; the words are the "关键字" column). Blank words are skipped; a missing or unreadable
/// file gives no words and a log line.
/// </summary>
public static class TabooWordTable
{
    public const string WordTitle = "关键字";
    public static readonly string[] TableFiles = ["taboo_name_data.csv", "taboo_content_data.csv"];

    /// <summary>The words of both taboo tables in a table folder (e.g. the assets' "csvData").</summary>
    public static IReadOnlyCollection<string> FromFolder(string folder, Action<string>? log = null)
    {
        var words = new HashSet<string>(StringComparer.Ordinal);
        foreach (string file in TableFiles)
        {
            string path = Path.Combine(folder, file);
            try
            {
                foreach (string word in Read(File.ReadAllText(path, Encoding.UTF8))) words.Add(word);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log?.Invoke($"taboo table {path} not read: {e.Message}");
            }
        }
        return words;
    }

    /// <summary>The words of one table's text.</summary>
    public static IEnumerable<string> Read(string csv)
    {
        using var reader = new StringReader(csv.TrimStart('\uFEFF'));
        string? header = reader.ReadLine();
        if (header == null) yield break;
        int column = Array.IndexOf(SandboxCsv.SplitLine(header), WordTitle);
        if (column < 0) yield break;
        for (string? line = reader.ReadLine(); line != null; line = reader.ReadLine())
        {
            var cells = SandboxCsv.SplitLine(line);
            if (column >= cells.Length) continue;
            string word = cells[column].Trim();
            if (word.Length > 0) yield return word;
        }
    }
}
