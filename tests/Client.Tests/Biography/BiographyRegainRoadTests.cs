using Sandbox;

namespace Client.Tests.Biography;

/// <summary>The road's biography leg on the stepped clock: an attempt spent by a won battle comes back when the header's countdown ends.</summary>
public sealed class BiographyRegainRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(
        servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_spent_attempt_is_back_when_its_countdown_ends()
    {
        var printed = new List<string>();
        var started = Time.Clock.GetUtcNow();
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["biography"], Print = printed.Add }) == 0, string.Join("\n", printed.TakeLast(6)));

        // spent: two of three left, the countdown under half an hour in minutes and seconds
        string spent = Assert.Single(printed, l => l.StartsWith("smoke: biography attempt spent: ", StringComparison.Ordinal));
        Assert.Matches(@"^smoke: biography attempt spent: 挑战次数：  2/3, 恢复：(29:[0-5]\d|30:00)$", spent);
        // back: three of three, the countdown gone, once the game's clock ran past the half hour
        Assert.Contains("smoke: biography attempt regained: 挑战次数：  3/3, 恢复：00:00", printed);
        Assert.True(Time.Clock.GetUtcNow() - started >= TimeSpan.FromMinutes(30));
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the biography ok", StringComparison.Ordinal));
    }
}
