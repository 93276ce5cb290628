namespace Client.Tests.Garden;

/// <summary>The smoke road walks the kitchen against the sandbox: materials from the GM panel, the court's kitchen, a dish cooked by the seasoning game, the warehouse and one dish fed.</summary>
public sealed class KitchenRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(gmForEveryone: true, servantTables: Sandbox.SandboxServantTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_cooks_the_first_dish_in_its_recipes_order_and_feeds_it_to_the_protagonist()
    {
        var printed = new List<string>();
        GmConsole.Enabled = true; // the tester's switch: the road stocks the kitchen's materials from the GM panel
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["kitchen"], Print = printed.Add }) == 0, string.Join("\n", printed));
        Assert.Contains(printed, l => l.StartsWith("smoke: kitchen shows level 1 (0/100), 3 dishes, 清炒白菜: 2<color=#3DEA55>(10)</color>", StringComparison.Ordinal));
        Assert.Contains("smoke: locked dish 640002 needs grade 良好", printed);
        // the recipe in order: the best grade, or the next when the taps came faster than the game lets a cook
        Assert.Contains(printed, l => l is "smoke: dish cooked, grade 完美" or "smoke: dish cooked, grade 良好");
        Assert.Contains("smoke: warehouse holds 清炒白菜 ×1", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: dish eaten: 食用成功，生命增加", StringComparison.Ordinal));
        foreach (string step in new[] { "seasoning game", "dish cooked", "food warehouse", "feeding", "dish eaten", "back from the kitchen" })
            Assert.Contains(printed, l => l.StartsWith("smoke: " + step + " ok", StringComparison.Ordinal));
    }
}
