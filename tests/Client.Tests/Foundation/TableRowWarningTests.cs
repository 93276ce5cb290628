using System.Text;
using Engine;

namespace Client.Tests.Foundation;

/// <summary>
/// Rows that are odd but readable: each is kept as read and warned of with file, line and column. A number
/// cell that does not read, beside them, is an error of its own; the odd cells stay warnings.
/// </summary>
public sealed class TableRowWarningTests : IDisposable
{
    private readonly LogCapture _log = new();

    public TableRowWarningTests() => EngineHost.CreateHeadless();

    public void Dispose() => _log.Dispose();

    // text and rows ("id:name:count"; a "@" stands for a cell of that many x), the warnings expected (start of each), the errors expected
    public static TheoryData<string, string, string, int, string[], string[]> Cases => new()
    {
        { "a row with too few cells", "编号,名称,数量\n1,a\n2,b,3\n3\n", "1:a:-1|2:b:3|3::-1", 0,
            ["csvData/test.csv:2:3: the row has 2 of 3 cells", "csvData/test.csv:4:2: the row has 1 of 3 cells"], [] },
        { "a NUL byte in a cell", "编号,名称,数量\n1,a\0b,2\n2,c,3\n", "1:a\0b:2|2:c:3", 0, ["csvData/test.csv:2:2: NUL byte in the cell"], [] },
        { "a NUL byte in a quoted cell over two lines", "编号,名称,数量\n1,a,1\n2,\"x\ny\0\",5\n", "1:a:1|2:x\ny\0:5", 0, ["csvData/test.csv:3:2: NUL byte in the cell"], [] },
        { "a 5 MB cell", "编号,名称,数量\n1,@,4\n2,b,3\n", "1:@:4|2:b:3", 5 * 1024 * 1024, ["csvData/test.csv:2:2: cell of 5242880 bytes"], [] },
        { "a 64 KiB cell is ordinary", "编号,名称,数量\n1,@,4\n", "1:@:4", 65536, [], [] },
        { "one byte more is not", "编号,名称,数量\n1,@,4\n", "1:@:4", 65537, ["csvData/test.csv:2:2: cell of 65537 bytes"], [] },
        { "a count that is no number beside a NUL byte", "编号,名称,数量\n1,a\0b,x1\n2,c,3\n", "1:a\0b:0|2:c:3", 0,
            ["csvData/test.csv:2:2: NUL byte in the cell"], ["csvData/test.csv:2:3: column \"数量\": \"x1\" is not a whole number"] },
        { "a count past its range before a short row", "编号,名称,数量\n1,a,99999999999999999999\n2\n", "1:a:0|2::-1", 0,
            ["csvData/test.csv:3:2: the row has 1 of 3 cells"], ["csvData/test.csv:2:3: column \"数量\": \"99999999999999999999\" is out of range (-2147483648 to 2147483647)"] },
        { "a 5 MB count", "编号,名称,数量\n1,b,@\n", "1:b:0", 5 * 1024 * 1024,
            ["csvData/test.csv:2:3: cell of 5242880 bytes"], ["csvData/test.csv:2:3: column \"数量\": \"xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx…\" is not a whole number"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Odd_rows_are_kept_and_warned_of_where_they_are(string what, string text, string rows, int bigCell, string[] expected, string[] errors)
    {
        string big = new('x', bigCell);
        (text, rows) = (text.Replace("@", big, StringComparison.Ordinal), rows.Replace("@", big, StringComparison.Ordinal));
        int before = GameDBConfig.Instance.ErrorsThisRun.Count;
        var table = new DialectTableManager();
        table.Load("csvData/test.csv", Encoding.UTF8.GetBytes(text));

        string got = string.Join("|", table.Select(p => $"{p.Key}:{p.Value.Name}:{p.Value.Count}"));
        Assert.True(rows == got, $"{what}: rows differ");
        Assert.Equal(errors.Select(e => e + "; the field keeps its default"), GameDBConfig.Instance.ErrorsThisRun.Skip(before).Select(e => e.ToString()));
        var warnings = _log.Lines.Where(l => l.Kind == LogKind.Warning).Select(l => l.Message)
            .Where(m => !m.Contains("is missing", StringComparison.Ordinal)).ToList(); // the table's 开关 column is absent from every case
        Assert.Equal(expected.Length, warnings.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Contains(expected[i], warnings[i], StringComparison.Ordinal);
    }
}
