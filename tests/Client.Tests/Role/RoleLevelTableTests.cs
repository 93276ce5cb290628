using System.Text;

namespace Client.Tests.Role;

/// <summary>The role level table: the next level at which more servants may go into battle.</summary>
public sealed class RoleLevelTableTests : IDisposable
{
    private readonly LogCapture _log;

    public RoleLevelTableTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    private const string Levels = "1,0,1\n2,100,1\n3,200,2\n4,300,2\n5,400,3\n";

    [Theory]
    [InlineData(Levels, 1u, true, 3u, 2u)]
    [InlineData(Levels, 3u, true, 5u, 3u)]
    [InlineData(Levels, 5u, false, 0u, 0u)]                          // the last level
    [InlineData("1,0,1\n2,100,4\n3,200,2\n", 2u, false, 0u, 0u)]    // the table's largest head count
    [InlineData("1,0,1\n2,100,5\n3,200,3\n", 1u, true, 2u, 5u)]      // file order, not the smallest rise
    [InlineData("1,0,1\n2,100,2\n3,200,3\n2,150,9\n", 1u, true, 2u, 9u)] // a repeated level: the later values, at the first row's place
    public void The_next_restriction_is_the_first_row_in_file_order_with_more_servants(string rows, uint level, bool found, uint nextLevel, uint next)
    {
        var t = LeadingRoleExpTableManager.Instance;
        t.ClearTable();
        t.Load("exp_lv_data", Encoding.UTF8.GetBytes("等级,升级所需经验,对应上阵人数\n" + rows));
        Assert.Equal((found, nextLevel, next), (t.NextRestriction(level, out var l, out var n), l, n));
    }
}
