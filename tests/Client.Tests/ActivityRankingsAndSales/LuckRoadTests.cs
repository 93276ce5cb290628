namespace Client.Tests.ActivityRankingsAndSales;

/// <summary>The road through the paid and the free treasure hunt, the wishing fountain and the fortune cat against the sandbox, by presses only.</summary>
public sealed class LuckRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(autoPay: true, gmForEveryone: true);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_draws_the_paid_hunt_once_and_ten_times_claims_a_box_wishes_draws_the_free_hunt_through_its_cooldown_and_uses_the_cat()
    {
        GmConsole.Enabled = true;
        var printed = new List<string>();
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "back from the fortune cat", Print = printed.Add }) == 0, string.Join("\n", printed));
        // the served board of 12 slots and 4 tiers, the starting bag's 11 keys
        Assert.Contains(printed, static l => l.StartsWith("smoke: paid hunt shows total 0, boxes 11次,20次,40次,60次, claimed 0,0,0,0, slots 101000x2,", StringComparison.Ordinal)
            && l.Contains(", 拥有钥匙：11, left ", StringComparison.Ordinal));
        Assert.Contains(printed, static l => l.StartsWith("smoke: paid hunt drew slot ", StringComparison.Ordinal) && l.EndsWith(", 拥有钥匙：10", StringComparison.Ordinal));
        var ten = Assert.Single(printed, static l => l.StartsWith("smoke: paid hunt ten draws on slots ", StringComparison.Ordinal));
        Assert.Matches("^smoke: paid hunt ten draws on slots ([0-9]+,){9}[0-9]+: ([^,]+x[0-9]+,){9}[^,]+x[0-9]+, total 11, ", ten);
        // the first tier's rewards, then its box collected on the board with the keys spent
        Assert.Contains(printed, static l => l.StartsWith("smoke: paid hunt box claimed 经验丹（中）x2,扫荡券x3, total 11, boxes 11次,20次,40次,60次, claimed 1,0,0,0, ", StringComparison.Ordinal));
        Assert.Contains(printed, static l => l.StartsWith("smoke: paid hunt board total 11, ", StringComparison.Ordinal) && l.EndsWith(", 拥有钥匙：0", StringComparison.Ordinal));
        // a new role's one wish at the first row's 10 gold
        Assert.Contains(printed, static l => l.StartsWith("smoke: fountain shows 可许愿次数：1, gold 10, ", StringComparison.Ordinal));
        Assert.Contains(printed, static l => l.StartsWith("smoke: wish made 元宝x", StringComparison.Ordinal) && l.EndsWith(", 可许愿次数：0", StringComparison.Ordinal));
        // five free draws a day, a minute's cooldown
        Assert.Contains(printed, static l => l.StartsWith("smoke: normal hunt shows total 0, ", StringComparison.Ordinal) && l.EndsWith(", left 5", StringComparison.Ordinal));
        Assert.Contains(printed, static l => l.StartsWith("smoke: normal hunt drew ", StringComparison.Ordinal) && l.Contains(", left 4, cooldown ", StringComparison.Ordinal));
        Assert.Contains("smoke: normal hunt ready again, left 4", printed);
        Assert.Contains(printed, static l => l.StartsWith("smoke: fortune cat gave ", StringComparison.Ordinal));
        // ten uses while the day's free use stands: the next ten paid prices 10, 20, 30 and seven times 50, as the panel showed them
        Assert.Contains(printed, static l => l.StartsWith("smoke: fortune cat ten uses cost 410 gold of the 410 shown, gave ", StringComparison.Ordinal));
        Assert.Contains(printed, static l => l.StartsWith("smoke: back from the fortune cat ok", StringComparison.Ordinal));
    }
}
