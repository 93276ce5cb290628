/*
 * Checks how the cat tables turn CSV bytes into typed rows, with small tables written in the test
 * and then with the shipped ones. The tables are reached through shared Instance managers, so Load
 * empties one before filling it, and Dispose empties the seven in Shipped after each test. The log
 * capture starts with the test object, before a table is loaded, and the shipped test reads it at
 * the end to see that loading reported nothing.
 */
using System.Text;

namespace Client.Tests.Pet;

/// <summary>The cat tables: constants by kind, coordinates with an empty cell and the empty header, keys other than the first column, and the shipped tables.</summary>
public sealed class CatTableTests : IDisposable
{
    private readonly LogCapture _log = new();

    // read each time: every engine host makes the tables anew
    private static (IConfigTable Table, string File)[] Shipped =>
    [
        (CatHandbookTableManager.Instance, "cat_tujian_data"), (CatConstTableManager.Instance, "cat_const_data"), (CatActionTableManager.Instance, "cat_action_data"),
        (CatGailvTableManager.Instance, "cat_gailv_data"), (CatPosTableManager.Instance, "cat_zuobiao_data"), (CatPropActionTableManager.Instance, "cat_dongzuo_data"),
        (CatPosOpenTableManager.Instance, "cat_kaiqi_data"),
    ];

    public void Dispose()
    {
        _log.Dispose();
        foreach (var (t, _) in Shipped) t.ClearTable();
    }

    private static T Load<T>(T table, string file, string csv) where T : IConfigTable
    {
        table.ClearTable();
        table.Load(file, Encoding.UTF8.GetBytes(csv));
        return table;
    }

    [Fact]
    public void A_constant_is_one_number_for_I_a_list_for_E_and_unset_otherwise()
    {
        var t = Load(CatConstTableManager.Instance, "cat_const_data", "编号,描述,类型,常量值\n1,次数,I,5\n2,列表,E,\"1,2,3\"\n3,别的,F,7\n");
        Assert.Equal(5u, t[1].constNum);
        Assert.Equal([1u, 2u, 3u], Assert.IsType<List<uint>>(t[2].constNum));
        Assert.Null(t[3].constNum);
    }

    [Fact]
    public void Coordinates_keep_an_empty_list_for_an_empty_cell_or_a_header_not_matched_and_read_the_empty_header_as_the_row_number()
    {
        // The row is found under 1, its 类型 value, while the 4 below the empty header goes to
        // catActiveNum.
        var t = Load(CatPosTableManager.Instance, "cat_zuobiao_data", ",类型,位置1,位置2,位置3,\"位置4 \",位置10\n4,1,\"-1.5,2\",\"3,4\",,\"5,6\",\"9,10\"\n");
        var r = t[1];
        Assert.Equal(4u, r.catActiveNum);
        Assert.Equal([-1.5f, 2f], r.posOne);
        Assert.Empty(r.posThree);
        // a quoted header with a trailing space names no field
        Assert.Empty(r.posFour);
        // The last column still gets 9 and 10 after an unmatched header, so columns are found by
        // name and one that is skipped does not shift the next.
        Assert.Equal([9f, 10f], r.posTen);
    }

    [Fact]
    public void Rows_are_keyed_by_the_cat_and_by_the_position_not_by_their_first_column()
    {
        var book = Load(CatHandbookTableManager.Instance, "cat_tujian_data",
            "图鉴编号,排序,头像,对应猫编号,品种,介绍\n1,1,a,10001,狸花,旧\n2,2,b,10001,三花,新\n");
        // Both rows name cat 10001, so the later one replaces the earlier and a single row is
        // left, with id 2.
        var row = Assert.Single(book).Value;
        Assert.Equal((2u, "新", "三花"), (row.id, row.catDiscription, row.variety));
        var open = Load(CatPosOpenTableManager.Instance, "cat_kaiqi_data", "编号,道具位置,开启类型,开启品级,需要VIP等级,文字描述\n1,6,1,,2,VIP2开启\n2,1,0,3,,从九品开启\n");
        // The rows come out in file order, 6 before 1, and an empty grade or VIP cell reads as 0.
        Assert.Equal([(6u, 1u, 0u, 2u), (1u, 0u, 3u, 0u)], open.Select(p => (p.Key, p.Value.openType, p.Value.grade, p.Value.vipLevel)));
    }

    [Fact]
    public void The_shipped_tables_load_without_a_problem_and_their_awards_are_items()
    {
        ItemTableManager.Instance.ClearTable();
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        foreach (var (t, file) in Shipped)
        {
            t.ClearTable();
            t.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
            Assert.True(t.Count > 0, file + " holds no row");
        }
        // Checked after the loop, so one complaint from a table's load is enough to fail the test.
        Assert.Empty(_log.Faults.Concat(_log.Warnings));
        Assert.Equal(5u, CatConstTableManager.Instance[CatConstTableManager.DailyVisitsId].constNum);
        Assert.True(CatActionTableManager.Instance.ContainsKey(CatActionTableManager.PreviewId));
        Assert.All(CatHandbookTableManager.Instance, h => Assert.True(CatActionTableManager.Instance.ContainsKey(h.Key)));
        // The item table has to be loaded first, because each award id of each cat action is
        // looked up in it.
        Assert.All(CatActionTableManager.Instance.SelectMany(c => c.Value.getObjId), id => Assert.True(ItemTableManager.Instance.ContainsKey(id)));
        Assert.Equal(10, CatPosOpenTableManager.Instance.Count);
        Assert.Equal(2, CatPosTableManager.Instance[1].posTen.Count);
    }
}
