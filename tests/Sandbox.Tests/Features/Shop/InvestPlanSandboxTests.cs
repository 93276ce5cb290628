/*
 * Checks the invest messages themselves instead of the client's model: the constructor registers a
 * probe for each response the tests read, before the road is built with that command set. Buy and
 * Draw each send a request and take its answer, while the plans arrive as separate pushes that the
 * tests read as the last one seen. The role gets VIP 3 up front because the fund can't be bought
 * below it.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The investment plans' pushes as the sandbox writes them: bought and drawn flags, the steps due by login day, the fund's draws.</summary>
public sealed class InvestPlanSandboxTests : IDisposable
{
    private readonly FeatureRoad _road;

    public InvestPlanSandboxTests()
    {
        var commands = new CommandsSet();
        Probe<PreferenceInvestMessage.Response>.Register(commands);
        Probe<FundInvestMessage.Response>.Register(commands);
        Probe<InvestBuyMessage.Response>.Register(commands);
        Probe<InvestDrawMessage.Response>.Register(commands);
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            shopTables: SandboxShopTables.FromFolder(ShippedAssets.CsvData));
        _road.Vip(3);
    }

    public void Dispose() => _road.Dispose();

    private void Buy(uint kind, byte type) =>
        Assert.Equal(InvestBuyMessage.Bought, _road.Ask<InvestBuyMessage.Response, InvestBuyMessage.Request>(new(kind, type)).Num);

    private ushort Draw(uint step) => _road.Ask<InvestDrawMessage.Response, InvestDrawMessage.Request>(new(step)).Number;

    /// <summary>The preference plan as the server pushes it now; a refused draw's answer follows the push.</summary>
    private InvestPlan Preference()
    {
        // The push has no answer of its own to wait for. The draw of the unknown step 999 is
        // refused and changes nothing, but its answer comes after the push, so the plan is in Seen
        // once Draw returns.
        _road.Features.Get<SandboxInvest>().Push(_road.ServerSide, _road.RoleId, SandboxInvest.PreferenceKind);
        Draw(999);
        return Probe<PreferenceInvestMessage.Response>.Seen.Last().Plan;
    }

    [Fact]
    public void The_preference_plan_shows_the_steps_due_by_login_day_and_whether_today_was_drawn()
    {
        // steps 1 to 3 are due on login days 1 to 3 after the purchase
        var unbought = Preference();
        Assert.Equal((0, 0u, 0, 0u), (unbought.IsInvest, unbought.GetDays, unbought.IsGetReward, unbought.LoginDays));
        Buy(SandboxInvest.PreferenceKind, SandboxInvest.PreferenceType);
        var day1 = Preference();
        Assert.Equal((1, 1u, 0, 1u), (day1.IsInvest, day1.GetDays, day1.IsGetReward, day1.LoginDays));
        Assert.Equal(InvestDrawMessage.Drawn, Draw(1));
        // The draw itself sends the updated plan, so no extra push is asked for here.
        var drawn = Probe<PreferenceInvestMessage.Response>.Seen.Last().Plan;
        Assert.Equal((0u, 1, 1u), (drawn.GetDays, drawn.IsGetReward, drawn.LoginDays));
        Assert.Equal([(1u, (byte)1), (2u, (byte)0), (3u, (byte)0)], drawn.Steps.Select(s => (s.Id, s.Back)));

        _road.Clock.Advance(TimeSpan.FromDays(1));
        var day2 = Preference();
        // Two steps are due on login day 2 and step 1 is drawn, which leaves 1 to get. The
        // drawn-today flag is back to 0 with the new day.
        Assert.Equal((1u, 0, 2u), (day2.GetDays, day2.IsGetReward, day2.LoginDays));
    }

    [Fact]
    public void The_fund_shows_its_gold_left_and_that_a_step_was_drawn()
    {
        // steps of 300, 500 and 800 gold at levels 1, 20 and 40
        Buy(SandboxInvest.FundKind, SandboxInvest.FundType);
        // Nothing waits for this push: the test relies on it having arrived by the time Buy
        // returns.
        var bought = Probe<FundInvestMessage.Response>.Seen.Last().Plan;
        // All three steps are still to be drawn: 300 + 500 + 800 = 1600. Drawing step 101 takes
        // its 300 off and leaves 1300.
        Assert.Equal((1, 1600u, 0), (bought.IsInvest, bought.CanGetReward, bought.IsGetReward));
        Assert.Equal(InvestDrawMessage.Drawn, Draw(101));
        var drawn = Probe<FundInvestMessage.Response>.Seen.Last().Plan;
        Assert.Equal((1, 1300u, 1), (drawn.IsInvest, drawn.CanGetReward, drawn.IsGetReward));
        Assert.Equal([(101u, (byte)1), (102u, (byte)0), (103u, (byte)0)], drawn.Steps.Select(s => (s.Id, s.Back)));
    }
}
