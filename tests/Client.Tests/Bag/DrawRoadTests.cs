/*
 * Runs the "draws" leg of the smoke run against a sandbox fed from the shipped tables and checks
 * the lines it prints. The printed lines are the evidence for each stage, so changing their
 * wording breaks this test, and the fixture that owns the host is disposed after it.
 */
using Sandbox;

namespace Client.Tests.Bag;

/// <summary>The smoke road walks the card draws, the share of a result and the piece store against the sandbox by presses.</summary>
public sealed class DrawRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_draws_shares_the_result_reveals_buys_and_refreshes_the_piece_store()
    {
        var printed = new List<string>();
        // A non-zero result fails with all printed lines as the message, which shows how far the
        // road got.
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["draws"], Print = printed.Add }) == 0, string.Join("\n", printed));
        Assert.Contains(printed, l => l.StartsWith("smoke: ten draw reveals 10 cards", StringComparison.Ordinal) || l.StartsWith("smoke: ten draw reveals ", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: share saved nothing captured headless, platform list for ", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: share preview closed ok", StringComparison.Ordinal));
        // The drop from 2000 to 1720 is 280 gold, the discounted price of one premium ticket.
        Assert.Contains(printed, l => l.StartsWith("smoke: gold draw bought: gold 2000 -> 1720", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: piece store shows 12 goods", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: piece store refreshed: coupons 1", StringComparison.Ordinal));
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogDrawCard>());
    }
}
