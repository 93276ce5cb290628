/*
 * Pins down how config table text becomes rows, and what is reported when the text cannot be read.
 * DialectTableManager.Read sends the same bytes down two paths: the manager's Load, which fills
 * the rows, and ConfigTableReader.Read with a sink that drops everything, which yields the error
 * list. The row tests compare the filled table with a flattened string, while the bad-file tests
 * go to the reader directly and check file, line, column and message.
 */
using System.Text;

namespace Client.Tests.Foundation;

public sealed class DialectRow
{
    public uint Id;
    public string Name = "";
    /// <summary>
    /// Starts at -1 rather than 0, so that a cell whose setter never ran can be told from a written
    /// 0.
    /// </summary>
    public int Count = -1;
    public bool Flag;
    /// <summary>
    /// Raised by each column setter, so it shows how many cells of the row reached one.
    /// </summary>
    public int Calls;
}

public sealed class DialectTableManager : GameConfigurationManager<DialectTableManager, DialectRow>
{
    /// <summary>
    /// Cells are matched by title and not by position, so the columns may stand in any order and a
    /// title not listed here, such as 其他, is ignored.
    /// </summary>
    private static readonly TableColumns<DialectRow> s_columns = new()
    {
        { "编号", (r, v) => { r.Id = CommonFunc.ToSafeUint32(v); r.Calls++; } },
        { "名称", (r, v) => { r.Name = v; r.Calls++; } },
        { "数量", (r, v) => { r.Count = CommonFunc.ToSafeInt32(v); r.Calls++; } },
        { "开关", (r, v) => { r.Flag = CommonFunc.ToSafeBool(v); r.Calls++; } },
    };

    public override void Load(string strFileName, byte[] bytes) =>
        LoadRows(strFileName, bytes, s_columns, static () => new DialectRow(), static r => r.Id);

    /// <summary>
    /// The returned errors come only from the reader's pass. A repeated id, which the loader
    /// reports to GameDBConfig, does not show in them, so the duplicate case can still expect an
    /// empty list.
    /// </summary>
    public static (DialectTableManager table, List<TableFormatError> errors) Read(string text, bool bom = false)
    {
        var table = new DialectTableManager();
        var bytes = Encoding.UTF8.GetBytes(text);
        // GetBytes writes no byte order mark, so its three UTF-8 bytes are put in front by hand.
        if (bom) bytes = new byte[] { 0xEF, 0xBB, 0xBF }.Concat(bytes).ToArray();
        table.Load("csvData/test.csv", bytes);
        return (table, ConfigTableReader.Read("csvData/test.csv", bytes, new NullSink()));
    }

    private sealed class NullSink : IConfigTableSink
    {
        public void OnHeader(string[] titles) { }
        public void OnRecord(int line, CsvRecord fields) { }
    }
}

public class TableDialectTests
{
    /// <summary>
    /// xUnit builds the class anew for each case, so each one gets a fresh headless host before it
    /// touches a table.
    /// </summary>
    public TableDialectTests() => EngineHost.CreateHeadless();

    // text, expected rows in enumeration order as "id:name:count:flag"
    public static TheoryData<string, string, string> Cases => new()
    {
        { "plain", "编号,名称,数量\n1,a,2\n2,b,3\n", "1:a:2:False|2:b:3:False" },
        { "comment lines skipped", "编号,名称\n#1,x\n1,a\n# 2,y\n", "1:a:-1:False" },
        { "quoted keeps spaces, unquoted trimmed", "编号,名称\n 1 , \" a b \" \n2,  c  \n", "1: a b :-1:False|2:c:-1:False" },
        { "doubled quote and comma inside quotes", "编号,名称\n1,\"say \"\"hi\"\", ok\"\n", "1:say \"hi\", ok:-1:False" },
        { "quoted cell across lines", "编号,名称\n1,\"one\ntwo\"\n2,b\n", "1:one\ntwo:-1:False|2:b:-1:False" },
        { "later duplicate wins at first position", "编号,名称\n1,a\n2,b\n1,c\n", "1:c:-1:False|2:b:-1:False" },
        { "columns in any order, unknown ignored", "其他,数量,名称,编号\nz,5,a,7\n", "7:a:5:False" },
        { "empty cells keep defaults", "编号,名称,数量,开关\n3,,,\n", "3::-1:False" },
        { "trailing space in unquoted title still matches", "编号 ,名称 \n1,a\n", "1:a:-1:False" },
        { "quoted title with spaces does not match", "编号,\" 名称\"\n1,a\n", "1::-1:False" },
        { "blank lines and CRLF", "编号,名称\r\n\r\n1,a\r\n\r\n2,b\r\n", "1:a:-1:False|2:b:-1:False" },
        { "short and long rows", "编号,名称,数量\n1\n2,b,3,extra\n", "1::-1:False|2:b:3:False" },
        { "booleans", "编号,开关\n1,1\n2,true\n3,0\n4,是\n", "1::-1:True|2::-1:True|3::-1:False|4::-1:False" },
        { "header only", "编号,名称\n", "" },
        { "wide and four-byte text, short and long cells", "编号,名称\n1,宫😀 x\n2," + new string('宫', 300) + "😀\n", "1:宫😀 x:-1:False|2:" + new string('宫', 300) + "😀:-1:False" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Dialect(string name, string text, string expected)
    {
        var (table, errors) = DialectTableManager.Read(text);
        var got = string.Join("|", table.Select(p => $"{p.Key}:{p.Value.Name}:{p.Value.Count}:{p.Value.Flag}"));
        // Assert.True is used so that the failure text can carry the case name along with both
        // strings.
        Assert.True(expected == got, $"{name}: expected [{expected}] got [{got}]");
        Assert.Empty(errors);
    }

    /// <summary>
    /// A mark left in place would become part of the first title; 编号 would then not match and row 1
    /// would not be there to look up.
    /// </summary>
    [Fact]
    public void Byte_order_mark_is_dropped_before_the_first_title()
    {
        var (table, errors) = DialectTableManager.Read("编号,名称\n1,a\n", bom: true);
        Assert.Equal("a", table[1].Name);
        Assert.Empty(errors);
    }

    [Fact]
    public void TryGetValue_finds_a_row_by_its_id_and_only_that()
    {
        var (table, _) = DialectTableManager.Read("编号,名称\n1,a\n");
        Assert.True(table.TryGetValue(1, out var row));
        Assert.Equal("a", row.Name);
        Assert.False(table.TryGetValue(2, out _));
    }

    [Fact]
    public void Empty_cell_does_not_call_the_parser()
    {
        var (table, _) = DialectTableManager.Read("编号,名称,数量\n1,,\n");
        // Only the id cell of "1,," has text, so one setter runs and the count is 1. Handing empty
        // cells to the setters would give 3 and overwrite the defaults.
        Assert.Equal(1, table[1].Calls);
    }

    /// <summary>
    /// Lines count from 1 with the title row included, and columns count cells, not characters: the
    /// quote in 2,b"c is at 3:2. An unclosed quote is reported where its cell begins, not at the
    /// end of the file. An empty file has no place to name, hence 0:0.
    /// </summary>
    public static TheoryData<string, byte[], int, int, string> BadFiles => new()
    {
        { "stray quote", Encoding.UTF8.GetBytes("编号,名称\n1,a\n2,b\"c\n"), 3, 2, "stray quote" },
        { "unterminated quote", Encoding.UTF8.GetBytes("编号,名称\n1,a\n2,\"open\n3,x\n"), 3, 2, "never closed" },
        { "not UTF-8", new byte[] { (byte)'a', (byte)',', (byte)'b', (byte)'\n', (byte)'1', (byte)',', 0xFF, 0xFE, (byte)'\n' }, 2, 2, "UTF-8" },
        { "empty file", Array.Empty<byte>(), 0, 0, "no title row" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Bad_files_report_file_line_and_column(string name, byte[] bytes, int line, int column, string message)
    {
        var errors = ConfigTableReader.Read("csvData/bad.csv", bytes, new CountingSink());
        var e = Assert.Single(errors);
        Assert.Equal("csvData/bad.csv", e.File);
        Assert.True(line == e.Line && column == e.Column, $"{name}: at {e.Line}:{e.Column}");
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Rows_before_a_bad_row_are_kept_and_the_line_is_right_and_the_bad_row_is_read_as_written()
    {
        var sink = new CountingSink();
        // Line by line: the note is 1, the titles 2, "1,a" 3, the blank 4, the quoted record 5 and
        // 6, the bad row 7. Skipped lines and line breaks inside quotes must all count, and a
        // record carries the number of its first line.
        var errors = ConfigTableReader.Read("t.csv", Encoding.UTF8.GetBytes("# note\n编号,名称\n1,a\n\n2,\"x\ny\"\n3,b\"c\n"), sink);
        var e = Assert.Single(errors);
        Assert.Equal(7, e.Line);
        // the bad row itself is read as written beside its error
        Assert.Equal(["3:1|a", "5:2|x\ny", "7:3|b\"c"], sink.Kept);
    }

    private sealed class CountingSink : IConfigTableSink
    {
        public readonly List<string> Kept = new();
        public void OnHeader(string[] titles) { }
        public void OnRecord(int line, CsvRecord fields) => Kept.Add(line + ":" + string.Join("|", Enumerable.Range(0, fields.Count).Select(i => fields[i])));
    }
}
