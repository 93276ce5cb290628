/*
 * Loads small CSV texts through HubTables into the AppointTableManager singleton, then reads the
 * row back by its number. Every test gets its own HubTables, disposed when the test ends.
 */
namespace Client.Tests.Official;

using Client.Tests.Servant;
using static Client.Tests.Servant.HubTables;

/// <summary>The appointment table's reading.</summary>
public sealed class AppointTableTests : IDisposable
{
    private readonly HubTables _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Every_column_lands_in_its_field_an_unknown_column_is_skipped_and_the_later_row_wins()
    {
        // Both rows carry number 1, and 备注 is the column without a field. Quoted cells hold lists,
        // where the unparsable x in "2,x,3" is dropped and its neighbours stay.
        Load(AppointTableManager.Instance,
            "编号,委派名,委派描述,备注,委派任务等级,随机概率,任务品质,带头随从类型,带头随从品质,带头需求随从个数,随从类型,随从品质,需求随从个数,委派时间,奖励类型,奖励数量,大图图标,小图图标\n"
            + "1,旧,旧,x,1,0.5,1,1,1,1,1,1,1,60,100106,1,a,b\n"
            + "1,巡街,查看街市,x,3,0.25,4,2,\"3,4\",\"1,2\",5,\"2,x,3\",2,3725,\"100106,102000\",\"2,1\",big_1,small_1\n");
        var row = AppointTableManager.Instance[1];
        // A repeated number replaces the earlier row, so the count stays 1.
        Assert.Equal(1, AppointTableManager.Instance.Count);
        Assert.Equal(("巡街", "查看街市", 3, 0.25f, 4), (row.appointName, row.appointDescribe, row.appointLevel, row.randomProbability, row.taskQuality));
        Assert.Equal((2, "3,4", "1,2"), (row.leaderJob, J(row.leaderQuality), J(row.leaderNeedNum)));
        Assert.Equal((5, "2,3", "2"), (row.servantJob, J(row.servantQuality), J(row.servantNumNeed)));
        Assert.Equal((3725, "100106,102000", "2,1"), (row.appointTime, J(row.awardTypicalList), J(row.awardNumList)));
        Assert.Equal(("big_1", "small_1"), (row.bigImgName, row.smallImgName));
    }

    /// <summary>
    /// Joining lets one string comparison cover a list's length, order and values.
    /// </summary>
    private static string J<T>(IEnumerable<T> list) => string.Join(",", list);

    [Fact]
    public void Empty_cells_keep_their_defaults()
    {
        Load(AppointTableManager.Instance, "编号,委派名,委派时间,奖励类型\n2,,,\n");
        var row = AppointTableManager.Instance[2];
        // Empty cells give an empty string, 0 and a list that exists but has no entries.
        Assert.Equal(("", 0, 0), (row.appointName, row.appointTime, row.awardTypicalList.Count));
    }
}
