/*
 * Loads small tables from text and checks the look-ups the face-tapping game depends on: a reward
 * band by player level, and a constant by id and kind. Both managers are shared singletons, so
 * each test clears its table before loading its own rows.
 */
using System.Text;

namespace Client.Tests.PalaceIntrigue;

/// <summary>The face-tapping tables: the level band a player gets and the constants by kind.</summary>
public sealed class KneadFaceTablesTests : IDisposable
{
    private readonly LogCapture _log;

    public KneadFaceTablesTests()
    {
        // The host is created before the log capture and the table loads, which then run inside
        // it.
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    [Theory]
    [InlineData("1,10\n2,20\n3,30\n", 9u, 1u)]
    [InlineData("1,10\n2,20\n3,30\n", 10u, 2u)]
    [InlineData("1,10\n2,20\n3,30\n", 29u, 3u)]
    [InlineData("1,10\n2,20\n3,30\n", 30u, 0u)]
    [InlineData("1,30\n2,10\n", 5u, 1u)]            // the first fitting row in file order
    [InlineData("1,10\n1,40\n", 20u, 1u)]           // a repeated id: the later row is kept
    public void A_player_gets_the_first_band_whose_gate_is_above_the_level(string rows, uint level, uint band)
    {
        var t = KneadFaceTableManager.Instance;
        t.ClearTable();
        t.Load("nielian_reward_data", Encoding.UTF8.GetBytes("编号,等级\n" + rows));
        // The gate must be strictly above the level: level 10 passes over gate 10 and gets band 2.
        // A band of 0 in the data means no row fits, so the call must return false and leave the
        // row null. In the repeated-id case gate 40 has replaced gate 10, which is why level 20
        // still finds band 1.
        Assert.Equal((band != 0, band), (t.GetTableDataByLevel(level, out var row), row?.id ?? 0));
    }

    [Fact]
    public void A_constant_is_read_only_as_its_own_kind()
    {
        var t = KneadFaceConstTableManager.Instance;
        t.ClearTable();
        // Id 3 appears twice and the later text wins, id 5 has an empty value, and the list is
        // quoted because it contains a comma. Asking for the wrong kind or for the absent id 9
        // gives 0, an empty string or an empty list, not an exception.
        t.Load("nielian_data", Encoding.UTF8.GetBytes("编号,描述,类型,常量值\n1,a,I,7\n2,b,F,2.5\n3,c,S,来呀\n4,d,E,\"10,20\"\n5,e,S,\n3,f,S,饶命\n"));
        Assert.Equal((7u, 0u), (t.GetUintValue(1), t.GetUintValue(2)));
        Assert.Equal((2.5f, 0f), (t.GetFloatValue(2), t.GetFloatValue(1)));
        Assert.Equal(("饶命", "", ""), (t.GetStringValue(3), t.GetStringValue(5), t.GetStringValue(1)));
        Assert.Equal([10u, 20u], t.GetListUintValue(4));
        Assert.Empty(t.GetListUintValue(9));
    }
}
