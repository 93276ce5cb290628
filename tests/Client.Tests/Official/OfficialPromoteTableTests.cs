/*
 * Checks how the promotion table is parsed and looked up, first with small hand-written CSV texts
 * and then with the shipped file. Each test fills the one shared table instance through Load,
 * which empties it first, and Dispose empties it again so that no rows reach later tests.
 */
using System.Text;

namespace Client.Tests.Official;

/// <summary>The promotion table: rows by post, the lookup by grade, lists and column order.</summary>
public sealed class OfficialPromoteTableTests : IDisposable
{
    public void Dispose() => OfficialPromoteTableManager.Instance.ClearTable();

    private static OfficialPromoteTableManager Load(string csv)
    {
        var table = OfficialPromoteTableManager.Instance;
        table.ClearTable();
        table.Load("guanpin_promote_data", Encoding.UTF8.GetBytes(csv));
        return table;
    }

    [Fact]
    public void The_lookup_by_grade_takes_the_first_row_read_and_a_missing_grade_gives_none()
    {
        // Post 1003 is read first with grade 3, but its later row replaces it with grade 4. The
        // lookup for grade 3 therefore passes it by and finds 1002 ahead of 1004.
        var table = Load("官品编号,品级,官品,报名官品\n1003,3,甲,\"1001,1002\"\n1002,3,乙,\n1001,1,丙,\n1003,4,丁,1002\n1004,3,戊,\n");
        Assert.True(table.GetOfficialDataByGrade(3, out var third));
        Assert.Equal("乙", third!.officialRank);
        Assert.False(table.GetOfficialDataByGrade(9, out var none));
        Assert.Null(none);
        // a later row of one post replaces the earlier in its place
        Assert.Equal([(1003u, 4u, "丁"), (1002u, 3u, "乙"), (1001u, 1u, "丙"), (1004u, 3u, "戊")], table.ObjectsSet.Values.Select(r => (r.officialId, r.officialGrade, r.officialRank)));
        // A blank list cell gives an empty list, not null. The replacing row of 1003 brings its
        // own list, so 1001 from the earlier row is gone.
        Assert.Empty(table[1002].applyOfficial);
        Assert.Equal([1002u], table[1003].applyOfficial);
    }

    [Fact]
    public void Columns_in_any_order_and_extra_columns_load_the_same_row()
    {
        var a = Load("官品编号,品级,报名类型,报名银两,对应怪物组,失败积分\n1007,7,2,5000,100001,-2\n")[1007];
        // Row a is read out before this second Load clears the table, so both rows can be compared
        // afterwards. The -2 also shows that the fail points are signed.
        var b = Load("失败积分,备注,对应怪物组,报名银两,报名类型,品级,官品编号\n-2,x,100001,5000,2,7,1007\n")[1007];
        Assert.Equal((7u, 2u, 5000u, 100001u, -2), (a.officialGrade, a.applyOfficialType, a.applyMoney, a.monsterGroup, a.failPoint));
        Assert.Equal((a.officialGrade, a.applyOfficialType, a.applyMoney, a.monsterGroup, a.failPoint), (b.officialGrade, b.applyOfficialType, b.applyMoney, b.monsterGroup, b.failPoint));
    }

    [Fact]
    public void The_shipped_posts_run_1001_to_1019_one_grade_each_each_applied_for_from_the_one_before()
    {
        var table = Load(Encoding.UTF8.GetString(Resources.LoadBytes("csvData/guanpin_promote_data.csv")!));
        Assert.Equal(Enumerable.Range(1001, 19).Select(i => (uint)i), table.ObjectsSet.Keys);
        foreach (var r in table.ObjectsSet.Values)
        {
            Assert.Equal(r.officialId - 1000, r.officialGrade);
            // The first post has no predecessor and so an empty list; 1008, for example, must list
            // just 1007.
            Assert.Equal(r.officialId == 1001 ? [] : new List<uint> { r.officialId - 1 }, r.applyOfficial);
            Assert.Equal(r.officialId switch { <= 1006 => 1u, <= 1012 => 2u, <= 1018 => 3u, _ => 4u }, r.applyOfficialType);
        }
    }
}
