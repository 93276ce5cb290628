using System.Text;

namespace Client.Tests.Tasks;

/// <summary>The adventure table: its flags and the look-up by first quest.</summary>
public sealed class AdventureTableTests
{
    public AdventureTableTests() => EngineHost.CreateHeadless();

    [Fact]
    public void Flags_and_the_look_up_by_first_quest()
    {
        AdventureTableManager.Instance.Load("qiyu_data", Encoding.UTF8.GetBytes(
            "奇遇编号,任务编号,奇遇是否显示,全服还是个人,奖励道具\n1015,9001,1,0,\"1,2\"\n1016,9011,,1,\n1017,9011,1,2,\n"));
        var t = AdventureTableManager.Instance;
        Assert.Equal([(true, false), (false, true), (true, false)], t.Select(p => (p.Value.Show, p.Value.Public)));
        Assert.Equal([1u, 2u], t[1015].ItemIdList);
        Assert.True(t.GetAdventureId(9011, out uint id));
        Assert.Equal(1016u, id);
        Assert.False(t.GetAdventureId(9002, out id));
        Assert.Equal(0u, id);
        Assert.False(t.GetAdventureData(9002, out var row));
        Assert.Null(row);
    }
}
