using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The card state the sandbox sends after a card's purchase is settled: each card's day award and the kind bought.</summary>
public sealed class RechargeCardsSandboxTests : IDisposable
{
    private readonly FeatureRoad _road;

    public RechargeCardsSandboxTests()
    {
        var commands = new CommandsSet();
        Probe<PayMoneyMessage.Response>.Register(commands);
        Probe<CardInfoMessage.Response>.Register(commands);
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            shopTables: SandboxShopTables.FromFolder(ShippedAssets.CsvData));
    }

    public void Dispose() => _road.Dispose();

    [Theory]
    // the pay row (1006 the month card, 1007 the week card), whether a new role's month card still runs; the answer's awards and kind
    [InlineData(1007u, true, 1u, 1u, 3u)]
    [InlineData(1007u, false, 1u, 0u, 3u)]
    [InlineData(1006u, false, 0u, 1u, 2u)]
    public void A_settled_card_tells_each_cards_award_of_the_day_and_the_kind_bought(uint payId, bool monthRunning, uint week, uint month, uint kind)
    {
        if (!monthRunning) _road.Features.Get<SandboxCards>().SetEnds(_road.RoleId, 0, _road.Clock.Now.ToUnixTimeMilliseconds() - 1);
        _road.Ask<PayMoneyMessage.Response, PayMoneyMessage.Request>(new(payId));
        var recharge = _road.Features.Get<SandboxRecharge>();
        int before = Probe<CardInfoMessage.Response>.Seen.Count;
        Assert.True(recharge.Settle(_road.RoleId, recharge.OpenOrders(_road.RoleId).Single(), paid: true));
        Wait.Until(() => Probe<CardInfoMessage.Response>.Seen.Count > before, _road.Player.PollMsg, what: "the card state");
        var info = Probe<CardInfoMessage.Response>.Seen.Last();
        Assert.Equal((week, month, kind), (info.WeekAward, info.MonthAward, info.Kind));
    }
}
