/*
 * Loads small tables, written in the tests as CSV text, into the shared action table and queries
 * it. Load does the steps in their needed order: it empties the singleton, reads the header with
 * the rows and then calls OnConfigReadOk, after which the tests ask for the list, the feats and
 * the rows by type. The log capture lets a test tell a quiet miss from one that reports a faulty
 * table.
 */
using System.Text;

namespace Client.Tests.PalaceIntrigue;

/// <summary>The palace action table: the action list's order and the look-ups by action type.</summary>
public sealed class ActionTableTests : IDisposable
{
    private const string Header = "编号,宫斗名称,排序,枚举类型,是否显示,界面编号,官品要求,奖励道具,奖励数量\n";

    private readonly LogCapture _log;

    public ActionTableTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    private static HaremFightTableManager Load(string rows)
    {
        var t = HaremFightTableManager.Instance;
        t.ClearTable();
        t.Load("gongdou_data", Encoding.UTF8.GetBytes(Header + rows));
        t.OnConfigReadOk();
        return t;
    }

    [Fact]
    public void Equal_orders_keep_the_tables_order_in_the_action_list()
    {
        // The orders are 2, 1, 2, 2: 10001 goes first, and the other three stay as 10003, 10002,
        // 10000, as in the text and not by id.
        var t = Load("10003,c,2,3,1,10053,1,,\n10001,a,1,2,1,10052,1,,\n10002,b,2,4,1,10054,1,,\n10000,d,2,1,1,10051,1,,\n");
        Assert.Equal([10001u, 10003, 10002, 10000], t.ReturnList().Select(r => r.Id));
    }

    /// <summary>
    /// Item and count are paired by position: 500064 is second in "100001,500064", so it takes the
    /// second number of "1,20".
    /// </summary>
    [Theory]
    [InlineData("10000,a,1,1,1,10051,1,\"100001,500064\",\"1,20\"\n", 1u, true, 20u)]
    [InlineData("10000,a,1,1,1,10051,1,\"100001,100002,500064\",\"1,2\"\n", 1u, false, 0u)]                                   // no count beside it: logged, walk on
    [InlineData("10000,a,1,1,1,10051,1,\"100001,100002,500064\",\"1,2\"\n10001,b,1,1,1,10051,1,500064,7\n", 1u, true, 7u)] // ...to the next row
    [InlineData("10000,a,1,1,1,10051,1,500064,many\n", 1u, true, 0u)]                                                       // a count that is no number
    [InlineData("10000,a,1,1,1,10051,1,500064,5\n", 9u, false, 0u)]                                                         // a type no row has
    public void The_feats_are_the_count_beside_the_first_feats_item_of_the_type(string rows, uint sort, bool found, uint feats)
    {
        var t = Load(rows);
        Assert.Equal((found, feats), (t.GetFeats(sort, out var f), f));
        // In these rows 100002 stands only in the list with three items and two counts, so finding
        // it in the text marks the cases that must log the error.
        Assert.Equal(rows.Contains("100002", StringComparison.Ordinal), _log.Errors.Contains("Please check your table"));
    }

    /// <summary>
    /// The row of type 7 asks for grade 6: grade 2 is refused, and grade 6 itself is enough.
    /// </summary>
    [Theory]
    [InlineData(2, 1u, true, true)]
    [InlineData(2, 7u, false, true)]
    [InlineData(6, 7u, true, true)]
    [InlineData(2, 9u, true, false)] // a type no row has: allowed, and not found
    public void The_grade_check_and_the_look_up_by_type(byte grade, uint sort, bool allowed, bool found)
    {
        var t = Load("10000,a,1,1,1,10051,1,,\n10006,b,2,7,1,10057,6,,\n");
        UserInfo.Instance.OfficialGrade = grade;
        Assert.Equal(allowed, t.OfficialRequireJudge(sort));
        Assert.Equal(found, t.TryGetValueBySort(sort, out var row));
        Assert.Equal(found, row != null);
    }
}
