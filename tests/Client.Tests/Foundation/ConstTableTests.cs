/*
 * Loads a small constant table into the shared ConstTableManager and reads its rows back through
 * the typed getters. The constructor starts a headless engine and then a LogCapture for each test;
 * a test calls Loaded to get the filled manager and asserts on the values or on the captured
 * errors, and Dispose ends the capture.
 */
using System.Text;

namespace Client.Tests.Foundation;

public sealed class ConstTableTests : IDisposable
{
    private readonly LogCapture _log;

    public ConstTableTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    private static ConstTableManager Loaded()
    {
        var t = ConstTableManager.Instance;
        // Row 7's value is quoted so that its comma stays inside one cell and yields the list 1,
        // 2.
        t.Load("sys_const_data", Encoding.UTF8.GetBytes(
            "编号,常量英文名,常量中文名,常量类型,常量值\n" +
            "1,A,甲,I,-7\n2,B,乙,F,1.5\n3,C,丙,D,2.25\n4,D,丁,D,abc\n5,E,戊,D,1e999\n6,F,己,S,文字\n7,G,庚,E,\"1,2\"\n"));
        return t;
    }

    [Fact]
    public void Each_row_answers_only_to_its_own_type()
    {
        var t = Loaded();
        Assert.Equal((-7, 2.25, "文字"), (t.GetIntValue(1), t.GetDoubleValue(3), t.GetStringValue(6)));
        Assert.Equal(1.5f, t.GetFloatValue(2));
        Assert.Equal([1u, 2u], t.GetListUintValue(7));
        // asked as another type, a row gives that type's empty value
        Assert.Equal((0u, 0f, 0d, ""), (t.GetUintValue(2), t.GetFloatValue(3), t.GetDoubleValue(1), t.GetStringValue(3)));
        Assert.Empty(t.GetListUintValue(6));
    }

    [Fact]
    public void A_double_that_is_no_finite_number_reads_as_zero_and_is_reported()
    {
        var t = Loaded();
        // Row 4 holds letters and row 5 holds 1e999, beyond the range of a double; both read as 0,
        // and each adds one of the two errors counted next.
        Assert.Equal((0d, 0d), (t.GetDoubleValue(4), t.GetDoubleValue(5)));
        Assert.Equal(2, _log.Errors.Count(e => e.StartsWith("sys_const_data: 常量 ", StringComparison.Ordinal)));
    }
}
