namespace Client.Tests.Pet;

/// <summary>The smoke road walks the cat courtyard against the sandbox: a toy and food from the bag, the cat that comes, its panels, visits bought, its award, the second scene bought and shown.</summary>
public sealed class CatRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(gmForEveryone: true);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_draws_a_cat_with_a_toy_and_food_and_collects_the_award_it_leaves()
    {
        var printed = new List<string>();
        GmConsole.Enabled = true; // the tester's switch: the road stocks a toy and food and ends the cat's stay from the GM panel
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["cats"], Print = printed.Add }) == 0, string.Join("\n", printed));
        Assert.Contains("smoke: cat courtyard shows 今日剩余来访：5次, dish empty, positions empty empty locked(从八品开启) locked(VIP2开启) locked(VIP4开启)", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: cat toy store shows 猫薄荷 ×3, 毛线球 ×1", StringComparison.Ordinal));
        Assert.Contains("smoke: cat came: 今日剩余来访：4次, dish 剩余4份, positions empty cat locked(从八品开启) locked(VIP2开启) locked(VIP4开启)", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: cat detail ", StringComparison.Ordinal) && l.EndsWith(", 来访次数：1", StringComparison.Ordinal));
        Assert.Contains("smoke: cat visits bought: 今日剩余来访：4次 -> 今日剩余来访：7次", printed);
        Assert.Contains("smoke: cat second scene 品级不足: 官至正五品方可开启后院", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: cat award 500001 ×", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: cat scene question 购买: 是否花费100元宝开启后院？", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: cat scene bought, gold ", StringComparison.Ordinal));
        Assert.Contains("smoke: cat second scene shows 今日剩余来访：7次, dish empty, positions empty empty empty locked(VIP5开启) locked(暂未开放)", printed);
        foreach (string step in new[] { "cat detail", "cat handbook", "cat log", "cat award preview", "cat left", "cat award", "back to the first scene", "back from the cats" })
            Assert.Contains(printed, l => l.StartsWith("smoke: " + step + " ok", StringComparison.Ordinal));
    }
}
