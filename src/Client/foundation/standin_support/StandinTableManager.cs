namespace Client;

/// <summary>A row of a table whose feature is not built yet: its id and every cell by title.</summary>
public sealed class StandinTableRow : ConfigTableDataBase
{
    public Dictionary<string, string> Cells = new(StringComparer.Ordinal);

    public string this[string title] => Cells.TryGetValue(title, out var v) ? v : string.Empty;
}

/// <summary>
/// Stand-in manager of a later feature's table: reads the file in the table dialect and keeps
/// each row's cells by title, keyed by the "编号" column (or the first column when there is none).
/// </summary>
public abstract class StandinTableManager<M> : GameConfigurationManager<M, StandinTableRow> where M : class, new()
{
    public const string IdTitle = "编号";

    public override void Load(string strFileName, byte[] bytes)
    {
        var errors = ConfigTableReader.Read(strFileName, bytes, new Sink(this));
        foreach (var e in errors) GameDBConfig.ReportTableError(e);
        GameDBConfig.Instance.OnOneCsvLoadOK();
    }

    private sealed class Sink : IConfigTableSink
    {
        private readonly StandinTableManager<M> _owner;
        private string[] _titles = Array.Empty<string>();
        private int _idColumn;

        public Sink(StandinTableManager<M> owner) { _owner = owner; }

        public void OnHeader(string[] titles)
        {
            _titles = titles;
            _idColumn = Math.Max(0, Array.IndexOf(titles, IdTitle));
        }

        public void OnRecord(int line, CsvRecord fields)
        {
            var row = new StandinTableRow();
            int n = Math.Min(fields.Count, _titles.Length);
            for (int i = 0; i < n; i++)
            {
                var cell = fields[i];
                if (cell.Length == 0) continue;
                row.Cells[_titles[i]] = cell;
                if (i == _idColumn) row.Id = CommonFunc.ToSafeUint32(cell);
            }
            _owner.Put(row.Id, row);
        }
    }
}
