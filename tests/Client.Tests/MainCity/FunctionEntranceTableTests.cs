/*
 * Loads small CSV texts into the function table and checks the level gate, the stored regions, the
 * positions and the parent look-ups. The table managers are shared singletons, so Load clears the
 * function table before filling it, and the last test also clears the anchor table before reading
 * the shipped files. Positions join two tables: a function row names an anchor id, and the anchor
 * table holds the coordinates.
 */
using System.Numerics;
using System.Text;

namespace Client.Tests.MainCity;

/// <summary>The function table's level gate and entrance look-ups, over small tables.</summary>
public sealed class FunctionEntranceTableTests : IDisposable
{
    /// <summary>
    /// Thirteen columns; the rows below keep their empty cells so that later values stay under the
    /// right heading.
    /// </summary>
    private const string Header = "编号,系统名称,主界面,开放等级,系统图标名字,系统UI,最终坐标,区域,区域排序,母按钮,子按钮,大类型,小类型\n";
    private readonly State.StateFixture _f = new();

    public FunctionEntranceTableTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        // Anchor 7 is the one the bag row names in its position column. Anchor 99, named by row
        // 10002, is left out on purpose to test the missing case.
        MainAreaLocationTableManager.Instance.Load("button_location_data", Encoding.UTF8.GetBytes("编号,锚点位置\n7,\"120.5,-40,0\"\n"));
        Load(Header +
            "10001,背包,1,25,icon_bag,BagUi,7,3,2,,,5,63\n" +
            "10002,福利,1,1,,,99,,,1,\"10003,10004\",5,86\n" +
            "10005,花园,,1,,,,,,1,\"10004\",,\n" +
            "10003,子一,1,1,,,,,,,,,\n" +
            "10004,子二,1,1,,,,,,,,,\n");
    }

    public void Dispose() => _f.Dispose();

    private static IReadOnlyList<string> Tips => TipManager.Instance.Shown;

    private static void Load(string csv)
    {
        FunctionEntranceTableManager.Instance.ClearTable();
        FunctionEntranceTableManager.Instance.Load("xt_open_data", Encoding.UTF8.GetBytes(csv));
    }

    [Theory]
    [InlineData(25u, true, true, false)]
    [InlineData(26u, true, true, false)]
    [InlineData(24u, true, false, true)]
    [InlineData(24u, false, false, false)]
    public void CanOpen_compares_the_level_and_tips_only_when_asked(uint level, bool isTip, bool open, bool tipped)
    {
        UserInfo.Instance.dwUserLevel = level;
        Assert.Equal(open, FunctionEntranceTableManager.Instance.CanOpen(10001, isTip));
        // The tip names the required level, 25, and appears only for level 24 with isTip set; at
        // 25 the function is already open.
        Assert.Equal(tipped ? new[] { "该功能25级开放" } : Array.Empty<string>(), Tips);
    }

    [Fact]
    public void An_id_without_a_row_is_closed_logged_and_never_tipped()
    {
        UserInfo.Instance.dwUserLevel = 99;
        Assert.False(FunctionEntranceTableManager.Instance.CanOpen(19999, true));
        Assert.Equal(0u, FunctionEntranceTableManager.Instance.GetLv(19999));
        Assert.Empty(Tips);
        // CanOpen and GetLv each log the missing id once, hence two errors; GetLv falls back to 0.
        Assert.Equal(2, _f.Errors("没有这个功能开放Id 19999"));
    }

    [Fact]
    public void Regions_and_orders_are_stored_minus_one_and_positions_come_from_the_anchor_table()
    {
        var table = FunctionEntranceTableManager.Instance;
        var bag = table[10001];
        // The bag row holds region 3 and order 2, stored as 2 and 1 for zero-based use. Empty
        // cells come out as -1, as row 10002 shows below.
        Assert.Equal((2, 1, 5, 63u, true), (bag.Region, bag.RegionSiblingIndex, bag.NavigateBigId, bag.NavigateSmallId, bag.m_IsInDialogMain));
        Assert.Equal((-1, -1), (table[10002].Region, table[10002].RegionSiblingIndex));
        Assert.Equal(new Vector2(120.5f, -40), table.GetFinalPos(10001));
        // An anchor id without a row and a function id without a row both give the zero vector
        // instead of failing.
        Assert.Equal(Vector2.Zero, table.GetFinalPos(10002));
        Assert.Equal(Vector2.Zero, table.GetFinalPos(19999));
        Assert.Equal("icon_bag", table.GetUiName(10001));
        Assert.Equal("", table.GetUiName(19999));
    }

    [Fact]
    public void A_child_listed_twice_belongs_to_the_parent_loaded_first()
    {
        var table = FunctionEntranceTableManager.Instance;
        // Rows 10002 and 10005 both list 10004, and 10002 comes first in the text.
        // IsContainChildId looks at the given parent's own list, so it still answers true for
        // 10005.
        Assert.True(table.TryGetParentEntrance(10004, out var parent));
        Assert.Equal(10002u, parent!.FunctionID);
        Assert.True(table.IsChildEntrance(10004));
        Assert.False(table.IsChildEntrance(10002));
        Assert.True(table.IsContainChildId(10005, 10004));
        Assert.False(table.IsContainChildId(19999, 10004));
    }

    [Fact]
    public void A_later_row_with_the_same_id_replaces_the_earlier()
    {
        Load(Header + "10001,旧,1,25,icon_old,,,,,,,,\n10001,新,1,30,icon_new,,,,,,,,\n");
        var row = FunctionEntranceTableManager.Instance[10001];
        Assert.Equal(("新", 30u, "icon_new"), (row.FunctionName, FunctionEntranceTableManager.Instance.GetLv(10001), FunctionEntranceTableManager.Instance.GetUiName(10001)));
    }

    [Fact]
    public void The_shipped_table_has_a_row_for_every_function_id()
    {
        // The constructor's small tables are cleared first, or their rows would mix with the
        // shipped ones.
        MainAreaLocationTableManager.Instance.ClearTable();
        MainAreaLocationTableManager.Instance.Load("button_location_data", Resources.LoadBytes("csvData/button_location_data.csv")!);
        FunctionEntranceTableManager.Instance.ClearTable();
        FunctionEntranceTableManager.Instance.Load("xt_open_data", Resources.LoadBytes("csvData/xt_open_data.csv")!);
        var table = FunctionEntranceTableManager.Instance;
        for (uint id = 10000; id <= 10097; id++) Assert.True(table.ContainsKey(id), "no row " + id);
        var main = table.Where(r => r.Value.m_IsInDialogMain).Select(r => r.Value).ToList();
        Assert.Equal(new[] { 0, 1, 2, 3 }, main.Where(r => r.Region >= 0).Select(r => r.Region).Distinct().Order());
        // Rows with region -1 have no place on the main screen's regions and are exempt; the
        // others must resolve to a position other than zero.
        Assert.All(main.Where(r => r.FunctionFinalPosition == Vector3.Zero && r.Region >= 0), r => Assert.Fail("no final position for " + r.FunctionID));
    }
}
