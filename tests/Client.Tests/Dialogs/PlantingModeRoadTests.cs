using System.Text.RegularExpressions;
using Client.Tests.Login;
using Sandbox;

namespace Client.Tests.Dialogs;

/// <summary>The road's planting mode: each kind of fault the check knows, planted on every screen at every step, must be named.</summary>
public sealed partial class PlantingModeRoadTests : IDisposable
{
    // the servant tables make the manual's card composable; the battle tables' robots fill the leaderboard
    private readonly LoginRoadFixture _f = new(servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData),
        battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Walked through the city's screens (the bag, the retinue, the quests, the court, the tasks, the schedule) and the leaderboard's and
    /// the manual's, every kind is planted on the screens that can show it and named there; the main screen's dots, lit and put out,
    /// are held to the server's record.
    /// </summary>
    [Fact]
    public void Every_kind_planted_on_the_citys_and_the_leaderboards_screens_is_named()
    {
        var printed = new List<string>();
        int code = SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["city", "ranks"], Plant = true, Print = printed.Add });
        Assert.True(code == 0, $"the road answered {code}: " + string.Join("\n", printed.Where(l => l.Contains("FAILED", StringComparison.Ordinal)
            || l.Contains("missed", StringComparison.Ordinal) && !l.Contains("missed 0", StringComparison.Ordinal)).Take(8)));
        var sums = printed.Select(l => KindSum().Match(l)).Where(m => m.Success).ToDictionary(m => m.Groups[1].Value, m => m);
        Assert.Equal(ScreenCheck.PlantedKinds.Order(), sums.Keys.Order());
        foreach (var (kind, m) in sums)
        {
            // the city and the leaderboards show no date, no countdown held long, no tip of a gain and no price
            if (kind is not ("date a day off" or "countdown stopped" or "tip figure against the gain" or "price in another currency"))
                Assert.True(int.Parse(m.Groups[2].Value) > 0, kind + " was planted nowhere");
            Assert.Equal("0", m.Groups[4].Value);
        }
        // a road of some legs names the kinds it caught nowhere, and passes
        Assert.Contains("smoke: planted nowhere on these legs: \"price in another currency\", \"date a day off\", \"countdown stopped\", "
            + "\"tip figure against the gain\"", printed);
        // the text kinds reach every screen of the leg; the dots only the main screen
        Assert.True(int.Parse(sums["text id"].Groups[3].Value) >= 10, sums["text id"].Value);
        Assert.Equal("1", sums["lit dot"].Groups[3].Value);
        Assert.Contains(printed, l => l.StartsWith("smoke: planted lit dot on DialogMain: caught ", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: planted lit dot on DialogBag: caught 0, missed 0; skipped ", StringComparison.Ordinal)
            && l.Contains("(no entrances' dots (not the main screen))", StringComparison.Ordinal));
    }

    [GeneratedRegex(@"^smoke: planted ([a-z' ]+): caught (\d+) on (\d+) screens, missed (\d+), skipped \d+$")]
    private static partial Regex KindSum();
}
