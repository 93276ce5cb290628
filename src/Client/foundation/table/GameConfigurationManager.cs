namespace Client;

/// <summary>
/// Base of every table manager: rows by numeric id, enumerated in the order their ids were
/// first added (file order); a later row with the same id replaces the earlier one in place.
/// </summary>
public abstract class GameConfigurationManager<M, R> : SingletonTemplate<M>, IConfigTable, IEnumerable<KeyValuePair<uint, R>>
    where M : class, new()
    where R : class
{
    public OrderedDictionary<uint, R> ObjectsSet = new();

    public R this[uint id] => ObjectsSet[id];

    public bool ContainsKey(uint id) => ObjectsSet.ContainsKey(id);

    public bool TryGetValue(uint id, out R value)
    {
        if (ObjectsSet.TryGetValue(id, out var v)) { value = v; return true; }
        value = null!;
        return false;
    }

    public int Count => ObjectsSet.Count;

    public virtual IEnumerator<KeyValuePair<uint, R>> GetEnumerator() => ObjectsSet.GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Parses one table file; ends by reporting to the loader.</summary>
    public abstract void Load(string strFileName, byte[] bytes);

    /// <summary>Work that needs the finished tables; runs after each batch for every table read so far.</summary>
    public virtual void OnConfigReadOk() { }

    public virtual void ClearTable() => ObjectsSet.Clear();

    /// <summary>
    /// The reading pattern of every table: each record becomes a new row; each non-empty cell
    /// whose title the table knows is stored by its setter; the row goes in under its id.
    /// Problems are reported to the loader with file, line and column.
    /// </summary>
    protected void LoadRows(string strFileName, byte[] bytes, TableColumns<R> columns, Func<R> newRow, Func<R, uint> idOf) =>
        ReadRows(strFileName, bytes, columns, newRow, row => Put(idOf(row), row));

    /// <summary>
    /// The same reading for tables whose lines are not the manager's rows (a line is one level of
    /// a record kept under another key): each line becomes a new <typeparamref name="T"/>, filled
    /// as in <see cref="LoadRows"/>, and is handed to <paramref name="file"/>.
    /// </summary>
    protected static void ReadRows<T>(string strFileName, byte[] bytes, TableColumns<T> columns, Func<T> newRow, Action<T> file)
    {
        var sink = new RowSink<T>(columns, newRow, file);
        var errors = ConfigTableReader.Read(strFileName, bytes, sink);
        foreach (var e in errors) GameDBConfig.ReportTableError(e);
    }

    /// <summary>Stores a row under its id (a later row of the same id wins, keeping the first position).</summary>
    protected void Put(uint id, R row) => ObjectsSet[id] = row;

    private sealed class RowSink<T> : IConfigTableSink
    {
        private readonly TableColumns<T> _columns;
        private readonly Func<T> _newRow;
        private readonly Action<T> _file;
        private TableColumns<T>.Column[] _bound = Array.Empty<TableColumns<T>.Column>();

        public RowSink(TableColumns<T> columns, Func<T> newRow, Action<T> file)
        {
            _columns = columns; _newRow = newRow; _file = file;
        }

        public void OnHeader(string[] titles) => _bound = _columns.Bind(titles);

        public void OnRecord(int line, CsvRecord fields)
        {
            var row = _newRow();
            int n = Math.Min(fields.Count, _bound.Length);
            for (int i = 0; i < n; i++)
            {
                var column = _bound[i];
                if (column.Text == null && column.Bytes == null) continue;
                try
                {
                    if (column.Bytes != null)
                    {
                        var span = fields.Span(i);
                        if (span.Length > 0) column.Bytes(row, span);
                    }
                    else if (!fields.IsEmpty(i)) column.Text!(row, fields[i]);
                }
                catch (Exception e) when (e is not TableCellException)
                {
                    throw new TableCellException(i + 1, "cell not read: " + e.Message);
                }
            }
            _file(row);
        }
    }
}
