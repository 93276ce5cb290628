/*
 * Feeds short CSV texts to the bond tables' shared instances and checks what their typed and
 * indexed lookups return, then runs similar checks on the shipped data. The constructor creates
 * the headless host before each test body. Load empties a table before filling it, so a test sees
 * just the rows it wrote, while the last test goes through ShippedTables instead.
 */
using System.Text;

namespace Client.Tests.Marriage;

/// <summary>The bond tables as small files: the typed constants, the paired lists, the training and level lookups.</summary>
public sealed class KechienTablesTests
{
    public KechienTablesTests() => EngineHost.CreateHeadless();

    private static void Load(IConfigTable table, string name, string csv)
    {
        table.ClearTable();
        table.Load(name, Encoding.UTF8.GetBytes(csv));
    }

    [Fact]
    public void A_constant_takes_its_value_by_the_type_read_before_it()
    {
        // The quotes around 1,2,3 keep its commas inside one field, so it arrives as one list
        // value. Row 5 leaves its value empty and reads as 0.
        Load(KechienConstTableManager.Instance, "kechien_const_data",
            "编号,类型,常量值\n1,I,20\n2,S,宣言\n3,E,\"1,2,3\"\n4,F,1.5\n5,D,\n6,i,7\n7,S,\n");
        var c = KechienConstTableManager.Instance;
        // Asking with the getter of another type gives that getter's default: constant 1 is a
        // number, so its string is empty, and constant 2 is text, so its number is 0.
        Assert.Equal((20u, "", "宣言", 0u), (c.GetUintValue(1), c.GetStringValue(1), c.GetStringValue(2), c.GetUintValue(2)));
        Assert.Equal([1u, 2u, 3u], c[3].ListUintValue);
        Assert.Equal((1.5f, 0d), (c[4].FloatValue, c[5].DoubleValue));
        Assert.Equal((0u, 0u, "", ""), (c.GetUintValue(6), c.GetUintValue(99), c.GetStringValue(7), c.GetStringValue(99))); // a lower-case letter names no type

        Load(c, "kechien_const_data", "编号,常量值,类型\n1,20,I\n");
        Assert.Equal(0u, c.GetUintValue(1)); // the value came before its type
    }

    [Fact]
    public void Paired_lists_of_unequal_length_give_an_empty_map()
    {
        // Row 1 has three ids for two values and row 3 one id for none, so both give no pairs at
        // all rather than a partial map. Row 2 pairs 1001 with 10 and 1002 with 20.
        Load(KechienTrainTableManager.Instance, "kechien_train_data",
            "编号,阶数,级数,下一级编号,结缘属性,属性增加\n1,1,0,2,\"1001,1002,1003\",\"10,20\"\n2,1,1,3,\"1001,1002\",\"10,20\"\n3,2,0,0,1001,\n");
        var t = KechienTrainTableManager.Instance;
        Assert.Empty(t[1].DicAttributes);
        Assert.Equal(new Dictionary<uint, float> { [1001] = 10, [1002] = 20 }, t[2].DicAttributes);
        Assert.Empty(t[3].DicAttributes);
        Load(KechienLvTableManager.Instance, "kechien_lv_data", "编号,结缘等级,每日奖励道具,每日奖励数量\n1,1,\"500001,500103\",100\n");
        Assert.Empty(KechienLvTableManager.Instance[1].DicDailyReward);
    }

    [Fact]
    public void The_training_chain_and_the_levels_are_found_by_order_and_level()
    {
        // Order 1's levels stand in the text as 0, 2, 1. The list expected below is therefore ids
        // 1, 3, 2, sorted by level and not by id or position.
        Load(KechienTrainTableManager.Instance, "kechien_train_data",
            "编号,阶数,级数,下一级编号\n1,1,0,2\n2,1,2,3\n3,1,1,4\n4,2,0,0\n");
        var t = KechienTrainTableManager.Instance;
        // The next step follows the row's next id: row 1 names id 2, which holds level 2. A search
        // for level 0 + 1 would have found id 3.
        Assert.True(t.TryGetNextValueByOrderLv(1, 0, out var next));
        Assert.Equal(2u, next.Id);
        Assert.True(t.TryGetHighestLvValueByOder(1, out var top));
        Assert.Equal(2u, top.Id);
        Assert.True(t.TryGetListValueByOrder(1, out var list));
        Assert.Equal([1u, 3u, 2u], list.Select(r => r.Id));
        Assert.False(t.TryGetNextValueByOrderLv(2, 0, out _));
        Assert.False(t.TryGetHighestLvValueByOder(3, out _));
        Assert.False(t.TryGetListValueByOrder(3, out var none));
        Assert.Null(none);

        // The two rows of id 3 leave levels 1, 2 and 4. The lookup after level 2 wants level 3
        // exactly and does not go on to 4.
        Load(KechienLvTableManager.Instance, "kechien_lv_data", "编号,结缘等级,需要恩爱值\n1,1,0\n2,2,100\n3,3,300\n3,4,600\n");
        var lv = KechienLvTableManager.Instance;
        Assert.True(lv.TryGetNextValueByLv(1, out var second));
        Assert.Equal(100u, second.NeedLoveValue);
        Assert.False(lv.TryGetNextValueByLv(2, out _)); // level 3's row was replaced by the later row of its id
        Assert.Equal(4u, lv[3].Lv);
    }

    [Fact]
    public void The_shipped_tables_chain_their_training_to_an_end_and_name_known_items()
    {
        ShippedTables.Load(
            (KechienConstTableManager.Instance, "kechien_const_data"), (KechienTrainTableManager.Instance, "kechien_train_data"),
            (KechienLvTableManager.Instance, "kechien_lv_data"), (KechienTaskTableManager.Instance, "kechien_mission_data"),
            (ItemTableManager.Instance, "item_data"));
        var c = KechienConstTableManager.Instance;
        Assert.Equal(17, c.Count);
        Assert.True(ItemTableManager.Instance.ContainsKey(c.GetUintValue(10002)));
        Assert.True(ItemTableManager.Instance.ContainsKey(500102));
        var t = KechienTrainTableManager.Instance;
        var seen = new HashSet<uint>();
        // Add returns false for an id met before, so a loop in the chain fails the test instead of
        // running forever. The row with next id 0 ends the walk and is not added, so 21 ids seen
        // mean a chain of 22 rows.
        for (var row = t[1001]; row.NextId != 0; row = t[row.NextId]) Assert.True(seen.Add(row.Id) && t.ContainsKey(row.NextId));
        Assert.Equal(21, seen.Count);
        Assert.All(t, r => Assert.Equal(3, r.Value.DicAttributes.Count));
    }
}
