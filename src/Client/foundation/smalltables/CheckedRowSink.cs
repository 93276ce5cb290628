namespace Client;

/// <summary>
/// Reads a table whose rows are completed after their cells are read (lists paired into maps).
/// <c>finish</c> completes a row and says whether it is sound; the first unsound row is not
/// stored and ends the reading of the file, the rows before it stay.
/// </summary>
internal sealed class CheckedRowSink<R> : IConfigTableSink where R : class
{
    public delegate bool Finish(R row, out string? problem);

    private readonly IReadOnlyDictionary<string, Action<R, string>> _columns;
    private readonly Func<R> _newRow;
    private readonly Finish _finish;
    private readonly Action<R> _store;
    private Action<R, string>?[] _bound = Array.Empty<Action<R, string>?>();
    private string[] _titles = Array.Empty<string>();
    private readonly List<TableFormatError> _refused = new();
    private string _file = string.Empty;

    public CheckedRowSink(IReadOnlyDictionary<string, Action<R, string>> columns, Func<R> newRow, Finish finish, Action<R> store)
    {
        _columns = columns; _newRow = newRow; _finish = finish; _store = store;
    }

    /// <summary>Line of the row that stopped the reading; 0 when none did.</summary>
    public int StoppedAtLine { get; private set; }
    public string? StopProblem { get; private set; }

    public void OnHeader(string[] titles)
    {
        _bound = new Action<R, string>?[titles.Length];
        _titles = titles;
        for (int i = 0; i < titles.Length; i++)
            _bound[i] = _columns.TryGetValue(titles[i], out var set) ? set : null;
    }

    public void OnRecord(int line, CsvRecord fields)
    {
        if (StoppedAtLine > 0) return;
        var row = _newRow();
        int n = Math.Min(fields.Count, _bound.Length);
        for (int i = 0; i < n; i++)
        {
            var set = _bound[i];
            if (set == null) continue;
            var cell = fields[i];
            if (cell.Length == 0) continue;
            string? why;
            NumberCell.Watch();
            try { set(row, cell); }
            catch (Exception e) when (e is not TableCellException)
            {
                throw new TableCellException(i + 1, "cell not read: " + e.Message);
            }
            finally { why = NumberCell.EndWatch(); }
            // a setter that fails reports that failure alone
            if (why != null) _refused.Add(new TableFormatError(_file, line, i + 1, $"column \"{_titles[i]}\": {why}; the field keeps its default"));
        }
        if (!_finish(row, out var problem))
        {
            StoppedAtLine = Math.Max(1, line);
            StopProblem = problem;
            return;
        }
        _store(row);
    }

    /// <summary>Reads a file into the table; problems go to the loader with file and line.</summary>
    public void Read(string fileName, byte[] bytes)
    {
        _file = fileName;
        var errors = ConfigTableReader.Read(fileName, bytes, this);
        errors.AddRange(_refused);
        if (StoppedAtLine > 0) errors.Add(new TableFormatError(fileName, StoppedAtLine, 0, StopProblem ?? "row refused; reading stopped"));
        foreach (var e in errors) GameDBConfig.ReportTableError(e);
    }
}
