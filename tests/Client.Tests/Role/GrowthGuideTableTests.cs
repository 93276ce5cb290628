/*
 * Feeds small hand-written tables to the growth-guide managers and checks how row order, level
 * limits and missing rows decide each look-up. The managers are shared instances, so each test
 * clears its table before loading its own rows.
 */
using System.Text;

namespace Client.Tests.Role;

/// <summary>The growth-guide look-ups walk the rows in file order.</summary>
public sealed class GrowthGuideTableTests : IDisposable
{
    private readonly LogCapture _log;

    public GrowthGuideTableTests()
    {
        // The host is created before any table manager is touched, and the log capture lasts until
        // Dispose.
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    private static StrongCombatValueTableManager Values(string rows)
    {
        var t = StrongCombatValueTableManager.Instance;
        t.ClearTable();
        t.Load("strong_zl_data", Encoding.UTF8.GetBytes("编号,变强编号,等级,最大战力\n" + rows));
        return t;
    }

    /// <summary>
    /// At level 15 rows 1 and 10 qualify and 20 does not, so both results are 200. At level 0 the
    /// first row is already too high, and both give 0.
    /// </summary>
    [Theory]
    [InlineData("1,7,1,100\n2,7,10,200\n3,7,20,300\n", 15u, 200u, 200u)]
    [InlineData("1,7,1,100\n2,7,10,200\n3,7,20,300\n", 0u, 0u, 0u)]
    [InlineData("1,7,10,200\n2,7,1,100\n3,7,20,300\n", 5u, 0u, 100u)]   // the single look-up stops at level 10, the sum does not
    [InlineData("1,7,1,100\n2,8,1,50\n3,7,5,150\n", 5u, 150u, 200u)]    // the sum keeps each entry's last row: 150 + 50
    public void One_entry_stops_at_the_first_higher_row_while_the_sum_keeps_the_last_row_not_above(string rows, uint lv, uint single, uint all)
    {
        var t = Values(rows);
        Assert.Equal(single, t.GetCombatValueByLv(7, lv));
        Assert.Equal(all, t.GetAllRecCombatValueByLv(lv));
    }

    /// <summary>
    /// Without a row of order 1 the answer falls back to Stronger, as the second case shows.
    /// </summary>
    [Theory]
    [InlineData("1,3,2,a\n2,4,1,b\n3,6,1,c\n", StrongType.GongXun)] // two rows of order 1: the last wins
    [InlineData("1,3,2,a\n", StrongType.Stronger)]
    public void The_first_category_is_the_last_of_order_one(string rows, StrongType first)
    {
        var t = StrongTypeTableManager.Instance;
        t.ClearTable();
        t.Load("strong_type_data", Encoding.UTF8.GetBytes("变强编号,变强类型,排序,文字说明\n" + rows));
        Assert.Equal(first, t.GetTypeByFirst());
    }

    [Fact]
    public void The_lowest_level_of_a_category_without_entries_is_zero()
    {
        var t = StrongTableManager.Instance;
        t.ClearTable();
        t.Load("strong_data", Encoding.UTF8.GetBytes("编号,对应类型,排序,显示等级,图标,文字说明,描述,大类型,跳转\n1,3,1,30,i,,,5,57\n2,3,2,5,i,,,5,57\n"));
        // Both rows belong to Upgrade, with levels 30 and 5; the smaller one wins although it
        // comes second.
        Assert.Equal(5u, t.GetLowestLvByType(StrongType.Upgrade));
        Assert.Equal(0u, t.GetLowestLvByType(StrongType.Silver));
    }
}
