using Sandbox;

namespace Client.Tests.ActivityRankingsAndSales;

/// <summary>The road through the timed hub's ranking and flash-sale pages against the sandbox, by presses only.</summary>
public sealed class RankingsAndSalesRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(autoPay: true, gmForEveryone: true, servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData),
        battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_reads_a_ranking_with_its_rewards_buys_a_flash_sale_goods_in_its_window_opens_ten_lucky_bags_and_converts_up_to_the_limit()
    {
        GmConsole.Enabled = true;
        var printed = new List<string>();
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "back from the rankings and sales", Print = printed.Add }) == 0, string.Join("\n", printed));
        // the sandbox's strongest robots by the power they show in the arena lead; the new player is found below them with its own place and power
        var ranking = Assert.Single(printed, static l => l.StartsWith("smoke: ranking shows ", StringComparison.Ordinal));
        Assert.Matches("^smoke: ranking shows 尚宫秦婉 战力：65979; 第1名 尚宫秦婉 65979,第2名 司记林素 61946,第3名 司言苏绣 60689,第4名 (\\S+) ([0-9]+); 我的排名：4 我的战力：\\2; models [12]$", ranking);
        // the official grades by their rank names and the pay ranking's own amount
        Assert.Contains(printed, static l => l.StartsWith("smoke: official rank shows 尚宫秦婉 正七品; 第1名 尚宫秦婉 正七品,第2名 司记林素 正八品,", StringComparison.Ordinal));
        Assert.Contains(printed, static l => l.StartsWith("smoke: pay rank shows 尚宫秦婉 充值：648; ", StringComparison.Ordinal) && l.Contains(" 我的充值：", StringComparison.Ordinal));
        Assert.Contains(printed, static l => l.StartsWith("smoke: level rank shows 尚宫秦婉 等级：40; ", StringComparison.Ordinal));
        Assert.Contains(printed, static l => l.StartsWith("smoke: consume rank shows 尚宫秦婉 消费：12000; ", StringComparison.Ordinal) && l.Contains(" 我的消费：0", StringComparison.Ordinal));
        Assert.Contains("smoke: ranking rewards 第1名: 升星石x3,银两x5000 | 第2名: 经验丹（小）x2", printed);
        // the goods on sale counts the purchase up and the stock down; the one not yet open keeps counting to its start
        Assert.Contains(printed, static l => l.StartsWith("smoke: flash sale shows 经验丹（中） 7.5折扣： 限购：0/2 剩余：50 距结束：", StringComparison.Ordinal) && l.Contains("| 升星石 6折扣： 限购：0/1 剩余：20 距开抢：", StringComparison.Ordinal));
        Assert.Contains(printed, static l => l.StartsWith("smoke: flash sale after buying 经验丹（中） 7.5折扣： 限购：1/2 剩余：49 距结束：", StringComparison.Ordinal));
        Assert.Contains("smoke: flash sale refused: 不在抢购时间内", printed);
        // the seeded 20 tokens: ten bags cost ten, their ten prizes head the records
        Assert.Contains("smoke: lucky bag shows tokens 20, one 1 ten 10, hints True/True", printed);
        Assert.Contains("smoke: lucky bag drawn, tokens 10, one 1 ten 10, hints True/True", printed);
        Assert.Contains(printed, static l => l.StartsWith("smoke: lucky bag records 10, newest ", StringComparison.Ordinal) && l.Contains(" 获得了 ", StringComparison.Ordinal));
        // the conversion allowed once: made, then refused with the limit's tip
        Assert.Contains("smoke: conversion shows 银两x1000 = 经验丹（小）x2 今日剩余兑换次数：1 | 经验丹（小）x2,经验丹（中）x1 = 升星石x1 今日剩余兑换次数：3 需要等级：100", printed);
        Assert.Contains(printed, static l => l.StartsWith("smoke: converted, 银两x1000 = 经验丹（小）x2 今日剩余兑换次数：0 |", StringComparison.Ordinal));
        Assert.Contains("smoke: conversion refused: 兑换次数已用完", printed);
        Assert.Contains(printed, static l => l.StartsWith("smoke: back from the rankings and sales ok", StringComparison.Ordinal));
    }
}
