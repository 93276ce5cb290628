namespace Client;

/// <summary>
/// The titles a table knows, each with the setter that stores a cell in a row. Titles are
/// compared exactly; a file's columns are matched once per file, in any order.
/// </summary>
public sealed class TableColumns<R> : IEnumerable<KeyValuePair<string, Action<R, string>>>
{
    private readonly Dictionary<string, Action<R, string>> _setters = new(StringComparer.Ordinal);

    public void Add(string title, Action<R, string> setter) => _setters[title] = setter;

    public bool TryGet(string title, out Action<R, string> setter) => _setters.TryGetValue(title, out setter!);

    public IEnumerable<string> Titles => _setters.Keys;

    public IEnumerator<KeyValuePair<string, Action<R, string>>> GetEnumerator() => _setters.GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The setter of each column of a file (null for titles the table does not know).</summary>
    public Action<R, string>?[] Bind(string[] titles)
    {
        var bound = new Action<R, string>?[titles.Length];
        for (int i = 0; i < titles.Length; i++)
            bound[i] = _setters.TryGetValue(titles[i], out var s) ? s : null;
        return bound;
    }
}
