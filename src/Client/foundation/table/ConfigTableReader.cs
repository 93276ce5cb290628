using CsvHelper;

namespace Client;

/// <summary>Receives one table file: its titles, then each record with its line number.</summary>
public interface IConfigTableSink
{
    void OnHeader(string[] titles);

    /// <summary>One record; <paramref name="fields"/> is valid only during the call.</summary>
    void OnRecord(int line, CsvRecord fields);
}

/// <summary>The cells of one record as the reader delivers them (valid until the next record).</summary>
public readonly struct CsvRecord
{
    private readonly CsvReader _reader;
    internal CsvRecord(CsvReader reader) { _reader = reader; }
    public int Count => _reader.FieldCount;
    public string this[int index] => Text(_reader.GetSpan(index));

    /// <summary>A cell's text from its bytes (the file was found UTF-8 as a whole before its records are read).</summary>
    public static string Text(ReadOnlySpan<byte> cell)
    {
        // a short cell in one pass through a buffer of the stack (the encoding counts the chars first, then decodes)
        if (cell.Length > ShortCellBytes) return System.Text.Encoding.UTF8.GetString(cell);
        Span<char> chars = stackalloc char[cell.Length];
        return System.Text.Unicode.Utf8.ToUtf16(cell, chars, out _, out int written, replaceInvalidSequences: false) == System.Buffers.OperationStatus.Done
            ? new string(chars[..written])
            : System.Text.Encoding.UTF8.GetString(cell);
    }

    private const int ShortCellBytes = 512;
    public bool IsEmpty(int index) => _reader.IsEmpty(index);

    /// <summary>The cell as UTF-8 bytes, unquoted.</summary>
    public ReadOnlySpan<byte> Span(int index) => _reader.GetSpan(index);
}

/// <summary>
/// Reads the table dialect: UTF-8 (a byte-order mark is dropped), comma separated, a field
/// may be quoted with "" standing for one quote inside; a line whose first character is '#'
/// is a comment; blank lines are skipped; unquoted cells are trimmed and quoted cells kept as
/// written; quoted cells may span lines. The first record holds the column titles.
/// Problems are reported with file, line and column; reading never throws.
/// </summary>
public static class ConfigTableReader
{
    /// <summary>Largest record accepted (guards against an unclosed quote in a large file).</summary>
    public const int MaxRecordBytes = 4 * 1024 * 1024;

    /// <summary>A cell longer than this is read but warned of: no table of the game holds one.</summary>
    public const int LargeCellBytes = 64 * 1024;

    private static readonly CsvReaderOptions s_options = CsvReaderOptions.Default with
    {
        Separator = ',',
        HasHeader = false,
        Mode = CsvMode.Rfc4180,
        CommentPrefix = '#',
        SkipEmptyLines = true,
        TrimWhitespace = true,
        TrimInsideQuotes = false,
        AllowLineBreaksInQuotes = true,
        TrackLineNumbers = true,
        MaxRecordSize = MaxRecordBytes,
    };

    /// <summary>
    /// Reads a table made up here into nothing: the reader's code for this dialect that the runtime makes
    /// at the first read of a long file is made on the calling thread (a worker during the start's wait).
    /// </summary>
    public static void ReadyCode()
    {
        // long enough for the wide scanner, with a comment, a quoted cell and a cell to trim
        var text = new System.Text.StringBuilder("# ready\nid,name,note\n");
        for (int i = 0; i < 64; i++) text.Append(i).Append(",\"a \"\"b\"\"\", c \n");
        Read("ready", System.Text.Encoding.UTF8.GetBytes(text.ToString()), NoSink.Instance);
    }

    private sealed class NoSink : IConfigTableSink
    {
        public static readonly NoSink Instance = new();
        public void OnHeader(string[] titles) { }
        public void OnRecord(int line, CsvRecord fields) { for (int i = 0; i < fields.Count; i++) _ = fields.Span(i); }
    }

    /// <summary>Reads a file; answers the problems found (none for a clean file).</summary>
    public static List<TableFormatError> Read(string fileName, byte[]? bytes, IConfigTableSink sink)
    {
        var errors = new List<TableFormatError>();
        if (bytes == null)
        {
            errors.Add(new TableFormatError(fileName, 0, 0, "file missing"));
            return errors;
        }
        if (!System.Text.Unicode.Utf8.IsValid(bytes))
        {
            var (line, col) = Position(bytes, FirstInvalidUtf8(bytes));
            errors.Add(new TableFormatError(fileName, line, col, "not UTF-8 text"));
            return errors;
        }

        var options = s_options with
        {
            OnMalformedRecord = r =>
            {
                var (line, col) = Position(bytes, (int)Math.Min(r.ByteOffset, bytes.Length));
                errors.Add(new TableFormatError(fileName, (int)r.LineNumber > 0 ? (int)r.LineNumber : line, col, Describe(r.Reason)));
            },
        };

        bool header = true;
        try
        {
            using var reader = CsvReader.Create(bytes, options);
            while (reader.Read())
            {
                int line = (int)reader.LineNumber;
                // looked for in the record just read (in cache), not in a pass of its own over the file
                var raw = reader.RawRecord;
                if (raw.Length > LargeCellBytes || raw.IndexOf((byte)0) >= 0) WarnOfOddCells(reader, fileName, line, errors);
                if (header)
                {
                    header = false;
                    var titles = new string[reader.FieldCount];
                    for (int i = 0; i < titles.Length; i++) titles[i] = reader.GetString(i) ?? string.Empty;
                    try
                    {
                        sink.OnHeader(titles);
                    }
                    catch (TableHeaderException e)
                    {
                        // a title row the table cannot use: no row of the file is read
                        errors.Add(new TableFormatError(fileName, Math.Max(1, line), e.Column, e.Message));
                        return errors;
                    }
                    continue;
                }
                try
                {
                    sink.OnRecord(line, new CsvRecord(reader));
                }
                catch (TableCellException e)
                {
                    errors.Add(new TableFormatError(fileName, line, e.Column, e.Message));
                }
                catch (Exception e)
                {
                    errors.Add(new TableFormatError(fileName, line, 0, "row not read: " + e.Message));
                }
            }
        }
        catch (Exception e)
        {
            errors.Add(new TableFormatError(fileName, 0, 0, "cannot be read: " + e.Message));
        }
        if (header && errors.Count == 0) errors.Add(new TableFormatError(fileName, 0, 0, "no title row"));
        return errors;
    }

    /// <summary>Cells holding a NUL byte or more than <see cref="LargeCellBytes"/>: read as they stand, with a warning each.</summary>
    private static void WarnOfOddCells(CsvReader reader, string fileName, int line, List<TableFormatError> errors)
    {
        for (int i = 0; i < reader.FieldCount; i++)
        {
            var raw = reader.GetRawSpan(i);
            if (raw.IndexOf((byte)0) >= 0)
                errors.Add(new TableFormatError(fileName, line, i + 1, "NUL byte in the cell; it is read as it stands") { IsWarning = true });
            if (raw.Length > LargeCellBytes)
                errors.Add(new TableFormatError(fileName, line, i + 1, $"cell of {raw.Length} bytes (more than {LargeCellBytes}); it is read as it stands") { IsWarning = true });
        }
    }

    private static string Describe(CsvMalformedReason reason) => reason switch
    {
        CsvMalformedReason.StrayQuote => "stray quote in an unquoted cell",
        CsvMalformedReason.TextAfterClosingQuote => "text after a closing quote",
        CsvMalformedReason.UnterminatedQuote => "quoted cell never closed",
        CsvMalformedReason.LineBreakInQuotes => "line break inside quotes",
        _ => reason.ToString(),
    };

    private static int FirstInvalidUtf8(byte[] bytes)
    {
        var chars = new char[Math.Min(bytes.Length, 1 << 16)];
        int at = 0;
        while (at < bytes.Length)
        {
            var status = System.Text.Unicode.Utf8.ToUtf16(bytes.AsSpan(at), chars, out int read, out _, replaceInvalidSequences: false);
            at += read;
            if (status == System.Buffers.OperationStatus.InvalidData || status == System.Buffers.OperationStatus.NeedMoreData) return at;
            if (status == System.Buffers.OperationStatus.Done) break;
        }
        return at;
    }

    /// <summary>Line and column (cells counted by commas outside quotes) of a byte offset.</summary>
    private static (int line, int column) Position(byte[] bytes, int offset)
    {
        int line = 1, col = 1;
        bool quoted = false;
        for (int i = 0; i < offset && i < bytes.Length; i++)
        {
            byte b = bytes[i];
            if (b == '"') quoted = !quoted;
            else if (b == '\n') { line++; if (!quoted) col = 1; }
            else if (b == ',' && !quoted) col++;
        }
        return (line, col);
    }
}

/// <summary>Raised by a sink whose table cannot be read under this title row (e.g. its id column is absent).</summary>
public sealed class TableHeaderException : Exception
{
    public TableHeaderException(int column, string message) : base(message) { Column = column; }
    public int Column { get; }
}

/// <summary>Raised by a column setter that refuses a cell.</summary>
public sealed class TableCellException : Exception
{
    public TableCellException(int column, string message) : base(message) { Column = column; }
    public int Column { get; }
}

/// <summary>
/// Raised by a column setter for a cell it cannot read: the cell is reported (file, line, column),
/// its field keeps its default and the rest of the row is read and kept.
/// </summary>
public sealed class BadCellException : Exception
{
    public BadCellException(string message) : base(message) { }
}
