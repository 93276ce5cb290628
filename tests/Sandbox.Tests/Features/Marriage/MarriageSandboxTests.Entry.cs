/*
 * Checks when a role's own bond data reaches its client and what it holds, for the road's main
 * role and for a second logged-in player. Her logs that player in with probes that collect the
 * bond data and proposal results sent to her, and FirstMessage sends the request that brings her
 * bond after entry. The tests change bonds on the server through Bonds or by client requests, then
 * poll the client concerned until the data arrives. The probes' lists and _seen keep growing, so
 * counts and indexes are totals since login or from a noted start.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The own bond data a role receives at entry and at each change, and what a second player's client is told.</summary>
public sealed partial class MarriageSandboxTests
{
    /// <summary>Logs in the second player, her bond data and proposal results read by probes.</summary>
    private (IPlayerService Player, RoleRecord Role, List<DeliverKechienDataMessage.Response> Bonds, List<ReceiveInitiateResultMessage.Push> Results) Her()
    {
        // The probes are registered before the login, so nothing sent to her from then on is
        // missed. The returned lists are the probes' own and fill up as her player is polled.
        var commands = new CommandsSet();
        var bonds = commands.Register<AnswerProbe<DeliverKechienDataMessage.Response>>().Got;
        var results = commands.Register<AnswerProbe<ReceiveInitiateResultMessage.Push>>().Got;
        var player = _road.LogInOther(commands);
        return (player, Road.ServerSideOf(_road.Server, FeatureRoad.OtherUid).Role!, bonds, results);
    }

    /// <summary>
    /// The count is the total expected in the list, data pushed earlier included, and not the
    /// number this message adds.
    /// </summary>
    private static void FirstMessage(IPlayerService player, List<DeliverKechienDataMessage.Response> bonds, int count)
    {
        player.SendMsg(CmdUpdateKechienTrainDataRequest.Instance.CreateNewWriter());
        Wait.Until(() => bonds.Count == count, player.PollMsg, what: "her bond after her first message");
    }

    [Fact]
    public void The_first_message_after_entry_brings_the_own_bond_with_the_love_value_the_days_counters_and_the_waiting_deadline()
    {
        var (player, her, bonds, _) = Her();
        Assert.True(Bonds.Propose(Bot(0), her, TimeSpan.FromMinutes(10)));
        long deadline = _road.Clock.Now.AddMinutes(10).ToUnixTimeMilliseconds();
        // Different values for most of the counters, so that a mix-up of two fields shows in the
        // comparison below.
        Bonds.Store.Update(her.Id, static () => new MarriageState(), static s =>
        {
            (s.DailyExchange, s.DailyBuy, s.ChestTaken, s.TrainOrder, s.TrainLv) = (1, 2, true, 2, 3);
            return true;
        });
        var bag = _road.Features.Get<SandboxBag>();
        bag.Grant(her.Id, SandboxMarriage.LoveValueItem, 7);
        // The expected love value is read back as the total held, so it stays right if she owned
        // some before the 7 granted.
        uint love = (uint)bag.BagOf(her.Id).Held(SandboxMarriage.LoveValueItem);
        // Polled once before she sends anything: neither the login nor the proposal has pushed her
        // bond yet.
        player.PollMsg();
        Assert.Empty(bonds);

        FirstMessage(player, bonds, 1);
        Assert.Equal(new DeliverKechienDataMessage.Response(her.Uid, FeatureRoad.OtherName, love, MarriageState.WaitingFeedback, 0, 0, "", 1, 2, true, deadline, 2, 3), bonds[0]);
        player.SendMsg(CmdDeliverKechienDataRequestData.Instance.Writer(Bot(0).Uid));
        Wait.Until(() => bonds.Count == 2, player.PollMsg, what: "the bot's bond");
        Assert.Equal(Bot(0).Uid, bonds[1].Uid); // no second own bond came first: once a session
        player.Close();
    }

    [Fact]
    public void A_partner_who_entered_after_the_bond_counts_as_away_three_days_from_that_entry()
    {
        var (player, her, bonds, _) = Her();
        Assert.True(Bonds.Propose(Role, her, TimeSpan.FromMinutes(30)));
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(her.Uid, KechienHandleType.Accept), 8);
        var bonded = _road.Clock.Now;
        // The limit runs from this two-day mark and not from the bond: 2 + 3 = 5 days after
        // bonding.
        _road.Clock.Now = bonded.AddDays(2);
        FirstMessage(player, bonds, 2); // the bond's data, then the entry's
        player.Close();
        // Closing the client does not end the server's session at once. She has to be gone before
        // the divorce requests, or she would still count as online.
        Wait.Until(() => _road.Server.Sessions.All(static s => s.Uid != FeatureRoad.OtherUid), _road.Player.PollMsg, what: "her leaving");

        // Three days after the bond is only one day after her entry, so the divorce is refused
        // with 42; so it is one millisecond short of five days. At exactly five days it goes
        // through.
        foreach (var (since, codes) in new[] { (TimeSpan.FromDays(3), "42"), (TimeSpan.FromDays(5) - TimeSpan.FromMilliseconds(1), "42"), (TimeSpan.FromDays(5), "0 41") })
        {
            _road.Clock.Now = bonded + since;
            // Notices of earlier rounds stay in _seen, so each round looks only at those from here
            // on.
            int from = _seen.Count;
            _road.Send(() => _seen.Skip(from).Any(static n => n.Code is (int)KechienNotice.Divorced or (int)KechienNotice.DivorceFailed),
                CmdKechienDivorceRequest.Instance.Writer(KechienDivorceType.LiveAsAWidow));
            Assert.Equal(codes, Codes(from));
        }
        Assert.Equal(MarriageState.UnKechien, Bonds.StateOf(her.Id).State);
    }

    [Fact]
    public void A_players_accepted_proposal_and_the_divorce_reach_her_client_as_her_own_bond()
    {
        var (player, her, bonds, results) = Her();
        Bonds.StateOf(her.Id); // her bond of today
        Bonds.Store.Update(her.Id, static () => new MarriageState(), static s =>
        {
            s.DailyBuy = 1; // bought before an earlier divorce today
            return true;
        });
        Assert.True(Bonds.Propose(Role, her, TimeSpan.FromMinutes(30), "执子之手"));
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(her.Uid, KechienHandleType.Accept), 8);
        // She has sent no message yet, so the first bond she gets is the one pushed by the
        // acceptance and not the entry's.
        Wait.Until(() => results.Count > 0 && bonds.Count > 0, player.PollMsg, what: "the acceptance at her client");
        Assert.Equal((her.Uid, MarriageState.Kechiening, 1u, "执子之手", 1u, 0L), (bonds[0].Uid, bonds[0].KechienState, bonds[0].KechienLv, bonds[0].KechienDeclaration, bonds[0].DailyBuyLoveValueTimes, bonds[0].WaitingKechienFeedbackDeadline));

        Ask(CmdKechienDivorceRequest.Instance.Writer(KechienDivorceType.Agreement), (int)KechienNotice.Divorced);
        PartnerDecides(her, agreed: true);
        Wait.Until(() => bonds.Count == 2, player.PollMsg, what: "her bond after the divorce");
        // The divorce clears the level, declaration and anniversary, while the day's purchase made
        // before the bond still counts as 1.
        Assert.Equal((her.Uid, MarriageState.UnKechien, 0u, "", 0L, 1u), (bonds[1].Uid, bonds[1].KechienState, bonds[1].KechienLv, bonds[1].KechienDeclaration, bonds[1].KechienAnniversary, bonds[1].DailyBuyLoveValueTimes));
        Assert.Equal([new ReceiveInitiateResultMessage.Push(2, MarriageState.Kechiening)], results); // accepted, and not refused as well
        player.Close();
    }

    [Fact]
    public void The_own_bond_data_after_an_accept_a_divorce_and_a_bots_acceptance_keeps_the_days_purchase()
    {
        Bonds.Store.Update(Role.Id, static () => new MarriageState(), static s =>
        {
            s.DailyBuy = 1;
            return true;
        });
        // Clears the client's counter before a step, so the 1 found afterwards can only have come
        // with bond data that step brought. The three steps build on each other: the accepted bond
        // is what the divorce ends, and the divorce leaves the role free to propose.
        void Own(Action step)
        {
            Data.DailyBuyLoveValueTimes = 0;
            step();
            Assert.Equal(1u, Data.DailyBuyLoveValueTimes);
        }
        Own(() =>
        {
            Propose(0);
            Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(0).Uid, KechienHandleType.Accept), 8);
        });
        Own(() =>
        {
            Ask(CmdKechienDivorceRequest.Instance.Writer(KechienDivorceType.Agreement), (int)KechienNotice.Divorced);
            PartnerDecides(Bot(0), agreed: true);
        });
        Own(() =>
        {
            HoldTokens(1);
            Assert.Equal(InitiateKechienMessage.Bingo, Initiate());
            // Counted before the clock moves, so that only a notice caused by the bot's acceptance
            // ends the wait.
            int told = _seen.Count(static n => n.Code == 16);
            _road.Clock.Advance(TimeSpan.FromSeconds(5));
            Wait.Until(() => _seen.Count(static n => n.Code == 16) > told, _road.Player.PollMsg, what: "the bot's acceptance");
        });
    }
}
