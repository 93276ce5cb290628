namespace Sandbox.Tests;

/// <summary>The share of the tests a process runs when the solution's tests are shared out among processes.</summary>
public sealed class TestShareTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    public void No_value_means_every_test(string? text) => Assert.Null(TestShare.Parse(text));

    [Theory]
    [InlineData("0/8")]
    [InlineData("9/8")]
    [InlineData("1/0")]
    [InlineData("3")]
    [InlineData("a/b")]
    [InlineData("1/2/3")]
    public void A_malformed_share_is_refused_rather_than_running_nothing_or_everything(string text) =>
        Assert.Throws<ArgumentException>(() => TestShare.Parse(text));

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void Every_name_falls_in_exactly_one_share_and_no_share_is_empty(int count)
    {
        var names = Enumerable.Range(0, 2000).Select(i => $"Client.Tests.F{i % 37}.Class{i / 37}.Method_{i}").ToList();
        var shares = Enumerable.Range(1, count).Select(k => TestShare.Parse($"{k}/{count}")!).ToList();
        Assert.All(names, n => Assert.Single(shares, s => s.Holds(n)));
        Assert.All(shares, s => Assert.Contains(names, s.Holds));
    }

    [Theory] // the same in every process (a per-process string hash would split the tests differently in each)
    [InlineData("Sample.Tests.Road.A_walk", 8, 8)]
    [InlineData("Sample.Tests.Road.B_walk", 8, 5)]
    [InlineData("Sample.Tests.Shop.Buys", 3, 2)]
    public void A_name_s_share_is_fixed(string name, int count, int share) =>
        Assert.True(TestShare.Parse($"{share}/{count}")!.Holds(name));

    [Theory] // a test placed in a share runs there alone, and a place past the count wraps round
    [InlineData(1, 5, 1)]
    [InlineData(5, 5, 5)]
    [InlineData(6, 5, 1)]
    [InlineData(4, 3, 1)]
    public void A_placed_test_runs_in_its_share_only(int placed, int count, int share)
    {
        var shares = Enumerable.Range(1, count).Select(k => TestShare.Parse($"{k}/{count}")!).ToList();
        Assert.Equal(share, shares.Single(s => s.Holds(placed)).Index);
    }
}
