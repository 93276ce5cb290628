/*
 * Runs the "ranks" leg of the smoke road on a login fixture whose sandbox reads the shipped
 * servant and battle tables, and judges the walk by the lines it prints and by the dialog left at
 * its end.
 */
using Sandbox;

namespace Client.Tests.Achievement;

/// <summary>The smoke road walks the leaderboards and the manual against the sandbox by presses.</summary>
public sealed class RankManualRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_opens_the_boards_and_composes_the_missing_card_in_the_manual()
    {
        var printed = new List<string>();
        // The printed lines double as the failure message, so a failed run shows how far it got.
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["ranks"], Print = printed.Add }) == 0, string.Join("\n", printed));
        Assert.Contains(printed, l => l.StartsWith("smoke: leaderboard shows 1 ", StringComparison.Ordinal) && l.Contains("own: ", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: arena board shows ", StringComparison.Ordinal));
        // Owned goes from 5/6 here to 6/6 in the next check, which proves that composing added the
        // missing card.
        Assert.Contains("smoke: manual shows 5/6 owned, 6 cards, first 白芷 (composable)", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: manual after composing shows 6/6 owned", StringComparison.Ordinal));
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogManual>());
    }
}
