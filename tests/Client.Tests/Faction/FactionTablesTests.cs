/*
 * Each test puts CSV rows into a singleton table manager and checks what its lookups return,
 * mostly from small tables written in the test. The constructor creates the headless engine host
 * first, and Load clears a table before filling it. The managers are shared instances, so the rows
 * loaded last stay in them after a test ends, and a new test has to load its own. The last test
 * reads the shipped files line by line from disk and uses no manager.
 */
using System.Text;

namespace Client.Tests.Faction;

/// <summary>The faction tables as small files: levels, posts and rights, buildings and shop goods.</summary>
public sealed class FactionTablesTests
{
    public FactionTablesTests() => EngineHost.CreateHeadless();

    private static void Load(IConfigTable table, string name, string csv)
    {
        table.ClearTable();
        table.Load(name, Encoding.UTF8.GetBytes(csv));
    }

    [Fact]
    public void A_repeated_level_takes_the_later_row_and_a_missing_level_has_no_member_limit()
    {
        var levels = FactionLeveTableManager.Instance;
        // Level 1 comes twice, as (20, 100) and then (30, 300), and both columns are taken from
        // the later row. Level 3 is in no row, so the lookup returns false and sets its out value
        // to 0.
        Load(levels, "paixi_base_data", "派系等级,联盟人员数量,聚义厅升级所需贡献\n1,20,100\n2,25,200\n1,30,300\n");
        Assert.True(levels.tryGetFactionNumber(1, out uint one));
        Assert.Equal((30u, 300u), (one, levels[1].p_MeetingUpGradeNeedExe));
        Assert.False(levels.tryGetFactionNumber(3, out uint none));
        Assert.Equal(0u, none);
    }

    [Fact]
    public void A_right_is_granted_by_any_number_but_0_and_a_grade_finds_its_first_post()
    {
        var posts = FactionManageTableManager.Instance;
        Load(posts, "paixi_manage_data", "编号,职位名称,权限编号,踢出成员\n1000,成员,1,0\n1001,长老,2,1\n1002,副首领,2,7\n");
        // The number is kept as it stands in the table, 7 included, so code asking for the right
        // has to test for non-zero and not for 1.
        Assert.Equal([0u, 1u, 7u], new uint[] { 1000, 1001, 1002 }.Select(id => posts[id].kickOutMember));
        Assert.True(posts.GetFactionManagerByPowerGrade(2, out var row));
        Assert.Equal("长老", row!.positionName);
        Assert.False(posts.GetFactionManagerByPowerGrade(3, out _));
    }

    [Fact]
    public void The_top_building_level_is_over_every_type_and_a_goods_id_finds_its_first_row()
    {
        var builds = FactionBuildTableManager.Instance;
        Load(builds, "paixi_function_data", "编号,功能编号,等级\n1,1,3\n2,2,7\n3,3,5\n");
        Assert.Equal(7, builds.FactionBuildMaxLevel());
        // Row 3 has type 3 and level 5, so the type is passed first and the level second; read the
        // other way round, level 3 with type 5 fits no row.
        Assert.True(builds.GetBuildDataByGradeOrType(3, 5, out var dungeon));
        Assert.Equal(3u, dungeon!.tableId);
        // With only a header row there is no level to compare, and the maximum is 0 instead of an
        // exception.
        Load(builds, "paixi_function_data", "编号,功能编号,等级\n");
        Assert.Equal(0, builds.FactionBuildMaxLevel());

        var shop = FactionShopTableManager.Instance;
        // Both rows sell item 100003. Row 5 stands first and is the one found, so file order
        // decides and not the lower row number.
        Load(shop, "paixi_mall_data", "编号,物品ID,需要贡献,是否显示购买\n5,100003,40,0\n2,100003,10,1\n");
        Assert.True(shop.GetFacShopDataByGoodId(100003, out var goods));
        Assert.Equal((5u, 40u, false), (goods!.m_Id, goods.m_NeedHelpGong, goods.m_IsShowBuy));
    }

    // the server lists a goods by its item and the list draws one row per shown table row of that item
    [Fact]
    public void The_shipped_shop_shows_each_item_in_one_row_only()
    {
        var shop = FactionShopTableManager.Instance;
        shop.ClearTable();
        shop.Load("paixi_mall_data", Resources.LoadBytes("csvData/paixi_mall_data.csv")!);
        var shown = shop.ObjectsSet.Values.Where(r => r.m_IsShowBuy).Select(r => r.m_GoodsId).ToList();
        // An empty list equals its own distinct list, so without this check the next one would
        // pass on a table that shows nothing.
        Assert.NotEmpty(shown);
        Assert.Equal(shown.Distinct(), shown);
    }
    /// <summary>The shipped tables and screen templates call the faction by the one word its screens use.</summary>
    [Fact]
    public void The_shipped_tables_and_templates_call_the_faction_by_one_word()
    {
        var files = Directory.EnumerateFiles(ShippedAssets.CsvData, "*.csv")
            .Concat(Directory.EnumerateFiles(Path.Combine(ShippedAssets.Root, "ResourcesAB", "Prefabs"), "*.xml", SearchOption.AllDirectories));
        // The inner Select restarts its index at 0 for each file, so i + 1 is the line number
        // within that file, and a failure names the place as file:line.
        var other = files.SelectMany(f => File.ReadLines(f).Select((line, i) => (File: Path.GetFileName(f), Line: i + 1, Text: line)))
            .Where(static l => l.Text.Contains("帮派", StringComparison.Ordinal) || l.Text.Contains("帮会", StringComparison.Ordinal))
            .Select(static l => $"{l.File}:{l.Line}");
        Assert.Empty(other);
    }
}
