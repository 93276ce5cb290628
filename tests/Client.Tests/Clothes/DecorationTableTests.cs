using System.Text;

namespace Client.Tests.Clothes;

/// <summary>The decoration table: a repeated id and the other effects of one slot.</summary>
public sealed class DecorationTableTests : IDisposable
{
    private readonly LogCapture _log;

    public DecorationTableTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    private static DecorationTableManager Load(string rows)
    {
        var t = DecorationTableManager.Instance;
        t.ClearTable();
        t.Load("beijing_data", Encoding.UTF8.GetBytes("编号,类型,价格,特效ID\n" + rows));
        return t;
    }

    [Theory]
    [InlineData("1,1,10,a\n", 1u, new string[0])]                            // the only one of its slot
    [InlineData("1,1,10,a\n2,1,10,b\n3,1,10,b\n4,2,10,c\n", 1u, new[] { "b" })] // two others share one name: listed once
    [InlineData("1,1,10,a\n2,1,10,b\n", 9u, new string[0])]                  // no row
    public void The_other_effects_of_a_slot_are_listed_once_each(string rows, uint id, string[] names) =>
        Assert.Equal(names, Load(rows).GetSameEmDecorationTypeOtherEffectName(id));

    [Fact]
    public void A_repeated_id_keeps_the_later_row()
    {
        Assert.True(Load("1,1,10,a\n1,2,30,b\n").TryGetValue(1, out var row));
        Assert.Equal((emDecorationType)2, row.EmDecorationType);
        Assert.Equal((30u, "b"), (row.Price, row.EffectName));
    }
}
