namespace Client.Tests.Servant;

using static ServantTables;

/// <summary>The reset preview's experience items and the free reset's scaled amounts.</summary>
public sealed class ServantRestorePreviewTests : IDisposable
{
    private readonly LogCapture _log;

    public ServantRestorePreviewTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        Base();
        Load(ConstTableManager.Instance, "编号,常量英文名,常量类型,常量值\n10090,ratio,F,0.5\n");
    }

    public void Dispose() => _log.Dispose();

    [Theory]
    [InlineData("\"10,11,12,13\"", true, new uint[] { 10, 11, 12 })]
    [InlineData("\"10,11\"", false, new uint[0])]
    public void The_experience_items_are_the_first_three_of_level_1(string items, bool found, uint[] expected)
    {
        Load(ServantExpTableManager.Instance, $"等级,升级所需经验,升级需要道具编号\n1,100,{items}\n");
        Assert.Equal(found, ServantRestorePreview.TryGetExpItems(out var got));
        Assert.Equal(expected, got);
    }

    [Fact]
    public void A_free_reset_halves_only_the_paired_amounts_that_are_not_experience_items()
    {
        // four amounts for three ids: the fourth has no id and stays as it is
        var shown = ServantRestorePreview.Shown(ServantRestoreType.FREE, [10, 20, 30], [9, 9, 9, 9], [10]);
        Assert.Equal(new uint[] { 9, 4, 4, 9 }, shown);
        Assert.Equal(new uint[] { 9, 4 }, ServantRestorePreview.Shown(ServantRestoreType.FREE, [10, 20, 30], [9, 9], [10])); // three ids for two amounts
        Assert.Equal(new uint[] { 9, 9, 9 }, ServantRestorePreview.Shown(ServantRestoreType.GOLD, [10, 20, 30], [9, 9, 9], [10]));
    }
}
