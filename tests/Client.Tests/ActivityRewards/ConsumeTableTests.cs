/*
 * Loads the consume table from the shipped file and from a small inline text, and compares rows
 * flattened to one string. The table is a shared singleton, so each test clears it before loading.
 */
using System.Text;

namespace Client.Tests.ActivityRewards;

/// <summary>The consume table: the shipped file's rows and the cells a row may lack.</summary>
public sealed class ConsumeTableTests : IDisposable
{
    private readonly LogCapture _log;

    public ConsumeTableTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    private static string Row(ConsumeTableData r) =>
        r.Id + "|" + r.Reset + "|" + r.ConsumeType + "|" + string.Join(",", r.Consume) + "|" + r.Effect + "|" + r.Remark;

    [Fact]
    public void The_shipped_rows_read_by_their_headers()
    {
        var t = ConsumeTableManager.Instance;
        t.ClearTable();
        t.Load("consume_data", Resources.LoadBytes("csvData/consume_data.csv")!);
        Assert.Equal("1|0|SINGLE|10,20,50|1|购买体力", Row(t[1]));
        Assert.Equal("2|1|DOUBLE|20,40|1|重置关卡", Row(t[2]));
    }

    [Fact]
    public void Columns_go_by_header_and_empty_cells_keep_the_defaults()
    {
        var t = ConsumeTableManager.Instance;
        t.ClearTable();
        // The columns are shuffled and 其他 is an extra one, so its 9 must appear in no field. Row 8
        // leaves the consume type empty: the enum keeps its zero value, which has no name and
        // prints as 0, while the empty amount of row 7 gives an empty list.
        t.Load("consume_data", Encoding.UTF8.GetBytes("备注,其他,消耗类型,编号,消耗元宝,影响值,消费重置\n减半,9,2,7,,,\n,,,8,5,3,1\n"));
        Assert.Equal("7|0|SUB||0|减半", Row(t[7]));
        Assert.Equal("8|1|0|5|3|", Row(t[8]));
    }
}
