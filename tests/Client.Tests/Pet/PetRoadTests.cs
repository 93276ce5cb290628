namespace Client.Tests.Pet;

/// <summary>The pets on the player's road: from the GM panel through the first pet, a cultivation and a trip, and back.</summary>
public sealed class PetRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(gmForEveryone: true);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_takes_the_first_pet_cultivates_it_sends_it_travelling_collects_its_reward_and_comes_back()
    {
        var printed = new List<string>();
        GmConsole.Enabled = true;
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["pets"], Print = printed.Add }) == 0, string.Join("\n", printed));
        Assert.Contains("smoke: pet 团团 Lv1 0/100", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: pet cultivated 40/100, vitality 2/3, next point in 0:00:", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: pet travelling, back in 0:01:00, travels 2/3", StringComparison.Ordinal) || l.StartsWith("smoke: pet travelling, back in 0:00:59", StringComparison.Ordinal));
        // three cultivations: 120 experience lift it to level 2 (100 needed) and leave no vitality
        Assert.Contains(printed, l => l.StartsWith("smoke: pet tired Lv2 " + Login.LoginRoadFixture.Text(11918) + " 0:00:", StringComparison.Ordinal));
        Assert.Contains("smoke: pet totals 13 10 16 6 8 17 14 16 6 0", printed);
        // none held: the food row shows its silver price, and the travel pays it
        Assert.Contains("smoke: pet food 灵果干粮 银两：500", printed);
        Assert.True(printed.Any(l => l.StartsWith("smoke: pet travel log 团团旅行归来，带回了【", StringComparison.Ordinal)), string.Join("\n", printed.Where(l => l.Contains("pet", StringComparison.Ordinal))));
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the pets ok", StringComparison.Ordinal));
    }
}
