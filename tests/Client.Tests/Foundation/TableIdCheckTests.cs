/*
 * Checks what the loader does with ids and columns that are wrong in text that otherwise parses.
 * Load runs a new DialectTableManager over the text and collects the errors from GameDBConfig and
 * the warnings from the captured log. The tests then compare the surviving rows and the messages,
 * mostly to the letter, so a changed wording or position breaks them.
 */
using System.Text;
using Engine;

namespace Client.Tests.Foundation;

/// <summary>What the loader says of a table whose ids or columns are wrong: errors that fail the load, warnings that do not.</summary>
public sealed class TableIdCheckTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the capture is already in place when
    /// the host is created.
    /// </summary>
    private readonly LogCapture _log = new();

    public TableIdCheckTests() => EngineHost.CreateHeadless();

    public void Dispose() => _log.Dispose();

    private static string Rows(DialectTableManager t) => string.Join("|", t.Select(p => $"{p.Key}:{p.Value.Name}"));

    private (DialectTableManager Table, List<string> Errors, List<string> Warnings) Load(string text)
    {
        // The error list may already hold entries from before this load, so only those past this
        // count are taken. The warnings are not cut this way: they are all those captured since
        // the test object was made.
        int before = GameDBConfig.Instance.ErrorsThisRun.Count;
        var table = new DialectTableManager();
        table.Load("csvData/test.csv", Encoding.UTF8.GetBytes(text));
        var errors = GameDBConfig.Instance.ErrorsThisRun.Skip(before).Select(e => e.ToString()).ToList();
        var warnings = _log.Lines.Where(l => l.Kind == LogKind.Warning).Select(l => l.Message).ToList();
        return (table, errors, warnings);
    }

    public static TheoryData<string, string, string, string> Cases => new()
    {
        { "no id column: nothing is read", "名称,数量,开关\na,1,1\nb,2,0\n", "", "csvData/test.csv:1:0: the id column \"编号\" is missing; no row is read" },
        { "a mistyped id title", "编 号,名称,数量,开关\n1,a,1,1\n", "", "csvData/test.csv:1:0: the id column \"编号\" is missing; no row is read" },
        { "an id that is no number", "编号,名称,数量,开关\n1,a,,\nx7,b,,\n3,c,,\n", "1:a|3:c", "csvData/test.csv:3:1: id \"x7\" is not a whole number; the row is left out" },
        { "an id above the range", "编号,名称,数量,开关\n1,a,,\n4294967296,b,,\n", "1:a", "csvData/test.csv:3:1: id \"4294967296\" is out of range (0 to 4294967295); the row is left out" },
        { "a negative id", "编号,名称,数量,开关\n-1,a,,\n2,b,,\n", "2:b", "csvData/test.csv:2:1: id \"-1\" is out of range (0 to 4294967295); the row is left out" },
        { "a repeated id", "编号,名称,数量,开关\n1,a,,\n2,b,,\n1,c,,\n", "1:c|2:b", "csvData/test.csv:4:1: id 1 repeats the row of line 2; the later row is kept" },
        { "an id repeated at once", "编号,名称,数量,开关\n1,a,,\n1,b,,\n", "1:b", "csvData/test.csv:3:1: id 1 repeats the row of line 2; the later row is kept" },
        { "an id repeated after the ids fell back", "编号,名称,数量,开关\n1,a,,\n5,b,,\n3,c,,\n5,d,,\n", "1:a|5:d|3:c",
            "csvData/test.csv:5:1: id 5 repeats the row of line 3; the later row is kept" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Id_problems_are_errors_naming_file_line_and_column(string what, string text, string rows, string error)
    {
        var (table, errors, _) = Load(text);
        Assert.True(rows == Rows(table), $"{what}: rows [{Rows(table)}]");
        // The whole list is compared, so a second message that follows from the same fault also
        // fails the case.
        Assert.Equal([error], errors);
    }

    [Fact]
    public void A_declared_column_the_file_lacks_is_a_warning_that_names_it()
    {
        // The table declares four columns and this text has two, so both others are warned of
        // while row 1 still loads.
        var (table, errors, warnings) = Load("编号,名称\n1,a\n");
        Assert.Equal("1:a", Rows(table));
        Assert.Empty(errors);
        Assert.Contains(warnings, w => w.Contains("csvData/test.csv:1:0: column \"数量\" is missing", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("column \"开关\" is missing", StringComparison.Ordinal));
    }

    [Fact]
    public void Whole_numbers_written_as_decimals_are_ids_as_the_parsers_read_them()
    {
        // "12.0" must end as key 12 without an error, though "x7" is refused above.
        var (table, errors, _) = Load("编号,名称,数量,开关\n12.0,a,,\n");
        Assert.Equal("12:a", Rows(table));
        Assert.Empty(errors);
    }
}
