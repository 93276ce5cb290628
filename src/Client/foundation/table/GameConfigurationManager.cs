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
    /// The id column (the first title declared) must be in the file, else no row is read and the
    /// title row is an error; an id cell that is not a whole number is an error and its row is
    /// left out; a repeated id is an error (the later row wins); a declared title the file lacks
    /// is a warning. A cell whose setter throws <see cref="BadCellException"/>, or whose number its
    /// setter's parser refuses (<see cref="NumberCell"/>), is an error naming the column's title and
    /// keeps its field's default while the row is kept. Problems are reported to the loader with file, line and column.
    /// </summary>
    protected void LoadRows(string strFileName, byte[] bytes, TableColumns<R> columns, Func<R> newRow, Func<R, uint> idOf) =>
        Read(strFileName, bytes, new RowSink<R>(strFileName, columns, newRow, row => Put(idOf(row), row), checkIds: true));

    /// <summary>
    /// The same reading for tables whose lines are not the manager's rows (a line is one level of
    /// a record kept under another key): each line becomes a new <typeparamref name="T"/>, filled
    /// as in <see cref="LoadRows"/> (without the id checks), and is handed to <paramref name="file"/>.
    /// </summary>
    protected static void ReadRows<T>(string strFileName, byte[] bytes, TableColumns<T> columns, Func<T> newRow, Action<T> file) =>
        Read(strFileName, bytes, new RowSink<T>(strFileName, columns, newRow, file, checkIds: false));

    private static void Read<T>(string strFileName, byte[] bytes, RowSink<T> sink)
    {
        List<TableFormatError> errors;
        try { errors = ConfigTableReader.Read(strFileName, bytes, sink); }
        finally { sink.GiveBackIds(); }
        foreach (var e in sink.Problems.Concat(errors).OrderBy(e => e.Line)) GameDBConfig.ReportTableError(e);
    }

    /// <summary>Stores a row under its id (a later row of the same id wins, keeping the first position).</summary>
    protected void Put(uint id, R row) => ObjectsSet[id] = row;

    private sealed class RowSink<T> : IConfigTableSink
    {
        private readonly string _file;
        private readonly TableColumns<T> _columns;
        private readonly Func<T> _newRow;
        private readonly Action<T> _store;
        private readonly bool _checkIds;
        private TableIdLines? _idLines;
        private TableColumns<T>.Column[] _bound = Array.Empty<TableColumns<T>.Column>();
        private string[] _titles = Array.Empty<string>();
        private int _idColumn = -1;
        private readonly NumberCell.CellWatch _watch = NumberCell.OfThisThread;

        public RowSink(string file, TableColumns<T> columns, Func<T> newRow, Action<T> store, bool checkIds)
        {
            _file = file; _columns = columns; _newRow = newRow; _store = store; _checkIds = checkIds;
            if (checkIds) _idLines = TableIdLines.Take();
        }

        /// <summary>Hands the ids' look-up back for the thread's next file.</summary>
        public void GiveBackIds()
        {
            if (_idLines != null) TableIdLines.GiveBack(_idLines);
            _idLines = null;
        }

        /// <summary>What the sink found beside the reader's own problems: missing titles, repeated ids.</summary>
        public List<TableFormatError> Problems { get; } = new();

        public void OnHeader(string[] titles)
        {
            _bound = _columns.Bind(titles);
            _titles = titles;
            foreach (string title in _columns.Where(t => Array.IndexOf(titles, t) < 0))
                Problems.Add(new TableFormatError(_file, 1, 0, $"column \"{title}\" is missing") { IsWarning = true });
            if (!_checkIds || _columns.IdTitle == null) return;
            _idColumn = Array.IndexOf(titles, _columns.IdTitle);
            if (_idColumn < 0) throw new TableHeaderException(0, $"the id column \"{_columns.IdTitle}\" is missing; no row is read");
        }

        public void OnRecord(int line, CsvRecord fields)
        {
            if (_idColumn >= 0 && _idColumn < fields.Count && fields.Span(_idColumn) is { Length: > 0 } idCell)
            {
                if (!TryId(idCell, out uint id))
                    throw new TableCellException(_idColumn + 1, "id " + NumberCell.WholeRefusal(idCell, 0, uint.MaxValue) + "; the row is left out");
                if (!_idLines!.Note(id, line, out int first))
                    Problems.Add(new TableFormatError(_file, line, _idColumn + 1, $"id {id} repeats the row of line {first}; the later row is kept"));
            }
            var bound = _bound;
            int count = fields.Count;
            if (count < bound.Length)
                Problems.Add(new TableFormatError(_file, line, count + 1, $"the row has {count} of {bound.Length} cells; the fields of the missing ones keep their defaults") { IsWarning = true });
            var row = _newRow();
            int n = Math.Min(count, bound.Length);
            // one guarded run over the cells, begun again after a refused one
            for (int i = 0; i < n; i++)
            {
                try
                {
                    for (; i < n; i++)
                    {
                        ref readonly var column = ref bound[i];
                        if (column.Bytes is { } bytes)
                        {
                            var span = fields.Span(i);
                            if (span.Length > 0) bytes(row, span);
                        }
                        else if (column.Text is { } text)
                        {
                            var span = fields.Span(i);
                            if (span.Length > 0) SetText(row, text, span, line, i);
                        }
                    }
                }
                catch (BadCellException e)
                {
                    Problems.Add(Refusal(line, i, e.Message));
                }
                catch (Exception e) when (e is not TableCellException)
                {
                    throw new TableCellException(i + 1, "cell not read: " + e.Message);
                }
            }
            _store(row);
        }

        /// <summary>A text setter's cell: a setter that fails reports that failure alone.</summary>
        private void SetText(T row, Action<T, string> text, ReadOnlySpan<byte> span, int line, int column)
        {
            string? refused;
            _watch.Start();
            try { text(row, CsvRecord.Text(span)); }
            finally { refused = _watch.End(); }
            if (refused != null) Problems.Add(Refusal(line, column, refused));
        }

        private TableFormatError Refusal(int line, int column, string why) =>
            new(_file, line, column + 1, $"column \"{_titles[column]}\": {why}; the field keeps its default");

        /// <summary>An id as the whole-number parsers read it: digits, or a decimal with nothing after the point ("12.0").</summary>
        private static bool TryId(ReadOnlySpan<byte> text, out uint id)
        {
            if (TableColumns<T>.TryDigits(text, out id)) return true;
            if (uint.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out id)) return true;
            if (double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double d) &&
                double.IsFinite(d) && Math.Floor(d) == d && d >= 0 && d <= uint.MaxValue)
            {
                id = (uint)d;
                return true;
            }
            id = 0;
            return false;
        }
    }
}
