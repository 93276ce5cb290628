/*
 * Checks the look-ups of the building and building-NPC tables over small CSV texts whose rows each
 * carry a special case, such as a shared slot, an empty cell or a short list. The constructor
 * fills the role, building and NPC managers, and the tests query them through their shared
 * instances. A test that needs other rows loads its table again through Load. Faulty rows are
 * expected to give defaults plus an error line, so several tests count log entries as well as
 * values.
 */
using System.Numerics;
using System.Text;

namespace Client.Tests.MainCity.Court;

/// <summary>The building and building-NPC tables: look-ups over small tables, and the shipped rows the court screens rely on.</summary>
public sealed class CourtTableTests : IDisposable
{
    private readonly State.StateFixture _f = new();

    public CourtTableTests()
    {
        // Role 400002 has model 5, which differs from its own id. That is what shows the name
        // look-up going by model: 纪晓岚 leads to model 5, and NPC 5 stands first in building 1001.
        Load(RoleTableManager.Instance, "monster_data", "怪物编号,怪物名称,名字简称,模型编号\n400001,张廷玉,张学士,400001\n400002,纪晓岚,纪学士,5\n");
        // Rows 1001 and 1002 share slot 3, 1002 has one number too many in its centre, and 1003
        // leaves both slot and centre empty. The last column is one the table does not know and
        // must not disturb the load.
        Load(CourtTableManager.Instance, "building_data",
            "建筑编号,建筑下标,建筑名,居中坐标,未知列\n" +
            "1001,3,甲,\"-850,0\",9\n" +
            "1002,3,乙,\"1,2,3\",9\n" +
            "1003,,丙,,9\n");
        // Row 1 is complete, row 2 has an empty and two one-number lists, and NPC 5 appears in
        // rows 2 and 4 under different buildings.
        Load(BuildingTypeTableManager.Instance, "build_type_data",
            "编号,朝堂编号,NPC编号,功能编号,NPC顺序,坐标,龙骨,功能名,名牌,大小,点击位子,缩放\n" +
            "1,1001,400001,10021,1,\"-300,-60\",\"0,-230\",\"0,250\",\"0,-280\",100,\"5,6\",\"1.5,2\"\n" +
            "2,1001,5,10021,2,\"300,-60\",,\"0\",\"0,-280\",90,\"0,0\",\"1\"\n" +
            "3,1001,7,10026,3,\"1,1\",\"1,1\",\"1,1\",\"1,1\",1,\"1,1\",\"1,1\"\n" +
            "4,1004,5,10015,1,\"1,1\",\"1,1\",\"1,1\",\"1,1\",1,\"1,1\",\"1,1\"\n");
    }

    public void Dispose() => _f.Dispose();

    private static void Load(IConfigTable table, string name, string csv)
    {
        // The managers outlive a test, so old rows are cleared first; otherwise they would mix
        // with the new ones.
        table.ClearTable();
        table.Load(name, Encoding.UTF8.GetBytes(csv));
    }

    [Fact]
    public void Buildings_are_found_by_slot_in_load_order_and_an_empty_slot_cell_is_slot_0()
    {
        var courts = CourtTableManager.Instance;
        // Both 1001 and 1002 claim slot 3, and the one loaded first is returned.
        Assert.Equal(1001u, courts.GetCourtTableDataWithBuildingIndex(3)!.BuildingID);
        Assert.Equal(1003u, courts.GetCourtTableDataWithBuildingIndex(0)!.BuildingID);
        Assert.Null(courts.GetCourtTableDataWithBuildingIndex(7));
    }

    [Fact]
    public void A_later_building_row_of_the_same_id_replaces_the_earlier_one()
    {
        Load(CourtTableManager.Instance, "building_data", "建筑编号,建筑下标,建筑名,进入等级\n1005,2,甲,10\n1005,4,乙,\n");
        var row = CourtTableManager.Instance[1005];
        // The later row replaces the earlier one as a whole: its empty level cell reads as 0 and
        // does not keep the 10 from before.
        Assert.Equal((4, "乙", 0u), (row.BuildingIndex, row.BuildingName, row.BuildingEnterLevel));
        // The replaced row must also be gone from the slot look-up, so slot 2 finds nothing.
        Assert.Null(CourtTableManager.Instance.GetCourtTableDataWithBuildingIndex(2));
    }

    /// <summary>Two numbers centre the map; three numbers or no row give (0, 0) with the log.</summary>
    [Theory]
    [InlineData(1001u, -850f, true)]
    [InlineData(1002u, 0f, false)]
    [InlineData(1003u, 0f, false)]
    [InlineData(4242u, 0f, false)]
    public void Centre_positions(uint building, float x, bool found)
    {
        // The list "1,2,3" is refused, not cut to its first two numbers, so building 1002 gets (0,
        // 0).
        Assert.Equal(new Vector2(x, 0), CourtTableManager.Instance.GetBuildingCenterPositionWithBuildingID(building));
        // The log text is matched as the code writes it, spelling included, so rewording the
        // message breaks this count.
        Assert.Equal(found ? 0 : 1, _f.Errors("Cant't fint buildingCenterPos,the buildingID is:" + building));
    }

    [Fact]
    public void Function_lists_keep_duplicates_in_load_order()
    {
        // Rows 1 and 2 both name function 10021, and both stay in the list. A building without
        // rows gives an empty list, not null.
        Assert.Equal([10021u, 10021u, 10026u], BuildingTypeTableManager.Instance.GetFunctionIDList(1001));
        Assert.Empty(BuildingTypeTableManager.Instance.GetFunctionIDList(1009));
    }

    [Fact]
    public void An_npc_record_takes_the_first_two_numbers_of_each_list_and_the_role_short_name()
    {
        var info = BuildingTypeTableManager.Instance.GetBuildingNPCInfoWithCourtIDAndNPCOrder(1001, 1);
        Assert.Equal((1u, 1001u, 400001u, "张学士", 10021u, 1u, 100u), (info.ID, info.BuildingID, info.NPCID, info.NPCName, info.NPCFuctionID, info.NPCOrder, info.NPCScale));
        // Row 1 has different numbers in each list, so two swapped columns would show up here.
        Assert.Equal((new Vector2(-300, -60), new Vector2(0, -230), new Vector2(0, 250), new Vector2(0, -280), new Vector2(5, 6), new Vector2(1.5f, 2)),
            (info.NPCPosition, info.DragonPosition, info.NPCFunctionNamePosition, info.NPCNamePosition, info.ClickAreaVector2Position, info.ClickAreaVector2Scale));
        Assert.DoesNotContain(_f.Logs, l => l.Kind == LogKind.Error);
    }

    /// <summary>An empty or one-number list is a table fault: the position is (0, 0), the scale (1, 1), each logged; nothing throws.</summary>
    [Fact]
    public void Short_lists_give_defaults_and_logs()
    {
        var info = BuildingTypeTableManager.Instance.GetBuildingNPCInfoWithCourtIDAndNPCOrder(1001, 2);
        // NPC 5 has no role row under that id (5 is only the model of role 400002), so the name is
        // empty.
        Assert.Equal((Vector2.Zero, Vector2.Zero, Vector2.One, string.Empty), (info.DragonPosition, info.NPCFunctionNamePosition, info.ClickAreaVector2Scale, info.NPCName));
        Assert.Equal(new Vector2(300, -60), info.NPCPosition);
        // One error for each bad list in row 2: the empty figure position, the function name
        // position "0" and the scale "1".
        Assert.Equal(3, _f.Logs.Count(l => l.Kind == LogKind.Error && l.Message.StartsWith("build_type_data row 2:", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_place_without_an_npc_gives_an_empty_record_or_none()
    {
        // Building 1001 has orders 1 to 3 only. The record look-up answers order 4 with a zeroed
        // record, while the row look-up gives null; the two calls together log a single error.
        var info = BuildingTypeTableManager.Instance.GetBuildingNPCInfoWithCourtIDAndNPCOrder(1001, 4);
        Assert.Equal((0u, 0u, 0u, string.Empty), (info.ID, info.NPCID, info.NPCFuctionID, info.NPCName));
        Assert.Null(BuildingTypeTableManager.Instance.GetBuildingTypeTableDataWithCourtIDAndNPCOrder(1001, 4));
        Assert.Equal(1, _f.Errors("Error,please check"));
    }

    /// <summary>By NPC id the first row's building; by name (full or short) the role's model id is what the NPC column is matched against.</summary>
    [Theory]
    [InlineData("张廷玉", 1001u)]
    [InlineData("张学士", 1001u)]
    [InlineData("纪晓岚", 1001u)]
    [InlineData("无名", 0u)]
    public void Buildings_by_npc_name(string name, uint building) =>
        Assert.Equal(building, BuildingTypeTableManager.Instance.GetBuildingIDWithNPCName(name));

    [Fact]
    public void Buildings_by_npc_id_take_the_first_row()
    {
        // NPC 5 stands in row 2 (building 1001) and row 4 (building 1004); the earlier row wins.
        // 400002 is a role id that the NPC column does not contain, so it gives 0.
        Assert.Equal(1001u, BuildingTypeTableManager.Instance.GetBuildingIDWithNPCItemID(5));
        Assert.Equal(0u, BuildingTypeTableManager.Instance.GetBuildingIDWithNPCItemID(400002));
    }
}
