/*
 * Tests the sandbox's marriage feature mostly where it has to turn something down: a full or
 * expired proposal list, text with a taboo word, a training row that is gone, a request with a
 * surplus byte, a bot whose proposer has moved on. The tests send requests through Ask, Answer and
 * Initiate, or call Bonds directly, and then compare the server's state with the notices logged in
 * _seen. A mark taken from _seen.Count before a request lets Codes show what came after it.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>Proposal lists at their limit, and the love value's and training's refusals.</summary>
public sealed partial class MarriageSandboxTests
{
    /// <summary>
    /// Stores a role under its own account in the player's district and hands back the stored
    /// record. A different n gives a different account, which matters because a second proposal
    /// from the same role would replace its first instead of taking another place.
    /// </summary>
    private RoleRecord Suitor(int n)
    {
        string uid = "suitor-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _road.Server.Roles.Create(new RoleRecord(uid, Role.District, "求婚者" + n.ToString(System.Globalization.CultureInfo.InvariantCulture), 1, 1, _road.Clock.Now), 1);
        return _road.Server.Roles.RolesOf(uid, Role.District)[0];
    }

    [Fact]
    public void Proposals_at_their_deadline_free_their_places_in_a_full_list()
    {
        // Suitors 0 to 49 take all 50 places, and their proposals share one deadline because the
        // clock stands still meanwhile.
        for (int n = 0; n < 50; n++) Assert.True(Bonds.Propose(Role, Suitor(n), TimeSpan.FromMinutes(30)));
        // Lands exactly on the deadline, not past it: a proposal counts as expired from that very
        // millisecond.
        _road.Clock.Now = _road.Clock.Now.AddMinutes(30);
        Assert.True(Bonds.Propose(Role, Suitor(50), TimeSpan.FromMinutes(30)));
        Assert.Equal(["suitor-50"], Bonds.StateOf(Role.Id).Received.Select(static p => p.Uid));
    }

    [Fact]
    public void A_proposal_to_a_role_with_a_full_list_is_an_error_and_keeps_the_token()
    {
        HoldTokens(1);
        // The friend bot's role is created by hand so that its list can be filled before the
        // player proposes to it.
        _road.Server.Roles.Create(new RoleRecord(SandboxFriendBots.Online100, Role.District, "柳如烟", 2, 1, _road.Clock.Now), 1);
        var target = _road.Server.Roles.RolesOf(SandboxFriendBots.Online100, Role.District)[0];
        for (int n = 0; n < 50; n++) Assert.True(Bonds.Propose(target, Suitor(n), TimeSpan.FromMinutes(30)));
        Assert.Equal(SandboxMarriage.ProposeAccidentError, Initiate());
        // One token was held and one is left, so the refusal came before the price was taken.
        Assert.Equal((MarriageState.UnKechien, 1UL), (Bonds.StateOf(Role.Id).State, _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(500101)));
        Assert.DoesNotContain(Bonds.StateOf(target.Id).Received, p => p.Role == Role.Id);
    }

    [Fact]
    public void An_exchange_tells_the_client_the_favourability_left_and_a_refused_one_sends_no_counters()
    {
        Propose(0);
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(0).Uid, KechienHandleType.Accept), 8);
        string partner = Bot(0).Uid;
        // The old link is removed before the new one is added, so the partner stands in the list
        // once, with exactly 30.
        _road.Features.Get<SandboxFriends>().Store.Update(Role.Id, static () => new FriendState(), f =>
        {
            f.Friends.RemoveAll(l => l.Id == partner);
            f.Friends.Add(new FriendLink { Id = partner, Intimacy = 30 });
            return true;
        });
        var friends = ZRDataSubjectManager.Instance.GetData<DialogFriendData>();
        // The client's copy is set to the same 30 by hand, so the 5 checked below can only come
        // from what the server sent.
        friends.FriendList = [new Friend { OnlyId = partner, Intimacy = 30 }];
        AbstractBinaryMsgWriter Exchange() => CmdObtainLoveValueRequest.Instance.Writer(ObtainLoveValueType.Favorability);
        Ask(Exchange(), (int)KechienNotice.ChestCounters);
        Assert.Equal(5u, friends.FriendList[0].Intimacy); // 30 less the exchange's 25

        int from = _seen.Count;
        Assert.Equal(SandboxMarriage.ObtainExchangeFull, Answer(Exchange, KechienNotice.LoveValueFailed));
        // The training request marks the end: counters wrongly sent with the refusal would show
        // between 23 and 17.
        Ask(CmdUpdateKechienTrainDataRequest.Instance.CreateNewWriter(), 17);
        Assert.Equal("23 17", Codes(from));
    }

    [Fact]
    public void A_training_position_the_table_lacks_is_an_error()
    {
        Propose(0);
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(0).Uid, KechienHandleType.Accept), 8);
        // Two of the item would pay for the promotion, so the error can't be put down to a lack of
        // it.
        _road.Features.Get<SandboxBag>().Grant(Role.Id, 500103, 2);
        _road.Server.Options.MarriageTables.Trains.RemoveAt(0); // the bond's starting position, order 1 level 0
        foreach (var type in new[] { KechienTrainType.Promote, KechienTrainType.Advance })
            Assert.Equal(SandboxMarriage.TrainAccidentError, Answer(() => CmdKechienTrainPromoteAdvanceRequest.Instance.Writer(type), type == KechienTrainType.Promote ? KechienNotice.Promoted : KechienNotice.Advanced));
        Assert.Equal((1u, 0u), (Bonds.StateOf(Role.Id).TrainOrder, Bonds.StateOf(Role.Id).TrainLv));
    }

    [Fact]
    public void Refusing_an_expired_proposal_leaves_the_proposers_newer_one_waiting()
    {
        Assert.True(Bonds.Propose(Role, Bot(0), TimeSpan.FromMinutes(10)));
        // At this moment the first proposal has expired, which frees the bot to propose elsewhere
        // while the role has not yet answered.
        _road.Clock.Now = _road.Clock.Now.AddMinutes(10);
        Assert.True(Bonds.Propose(Bot(1), Bot(0), TimeSpan.FromMinutes(30)));
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer("", KechienHandleType.OneKeyRefuse), 8);
        var proposer = Bonds.StateOf(Bot(0).Id);
        // The bot must still wait on Bot(1) with the later deadline; a refusal that cleared the
        // proposer without looking at whom it waits on would break this.
        Assert.Equal((MarriageState.WaitingFeedback, Bot(1).Id, _road.Clock.Now.AddMinutes(30).ToUnixTimeMilliseconds()), (proposer.State, proposer.InviteeRole, proposer.WaitDeadline));
        Assert.Empty(Bonds.StateOf(Role.Id).Received);
    }

    [Fact]
    public void A_declaration_or_notice_holding_a_taboo_word_is_an_error_and_costs_nothing()
    {
        HoldTokens(1);
        Assert.Equal(SandboxMarriage.ProposeAccidentError, Initiate("负心之人"));
        Assert.Equal((MarriageState.UnKechien, 1UL), (Bonds.StateOf(Role.Id).State, _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(500101)));

        // The notice gets a price and the purse can cover it, so the error comes from the text and
        // unchanged silver proves that nothing was paid.
        _road.Server.Options.MarriageTables.Consts[SandboxMarriage.SeekCostConst] = 500;
        var bag = _road.Features.Get<SandboxBag>();
        bag.Grant(Role.Id, SandboxBag.SilverItem, 500);
        ulong silver = bag.BagOf(Role.Id).Held(SandboxBag.SilverItem);
        Ask(CmdAnnounceSeekPredestinyRequest.Instance.Writer("莫做负心人"), 34);
        Assert.Equal((byte)AnnounceSeekPredestinyReturnCode.AccidentError, _seen.Last().Payload);
        Assert.Equal(silver, bag.BagOf(Role.Id).Held(SandboxBag.SilverItem));
        Ask(CmdCheckAnnounceSeekPredestinyRequest.Instance.Writer(), 32); // no notice stands
    }

    [Theory]
    [MemberData(nameof(PlayerTextCases.Lines), MemberType = typeof(PlayerTextCases))]
    public void A_declaration_and_a_seek_notice_keep_their_lines_cleaned_and_one_hiding_a_taboo_word_is_an_error(string why, string sent, string? kept)
    {
        HoldTokens(1);
        byte code = Initiate(sent);
        var bot = _road.Server.Roles.RolesOf(SandboxFriendBots.Online100, Role.District)[0];
        // A null kept means that the text must be refused; otherwise kept is the cleaned form that
        // both the proposal and the notice have to store.
        Assert.True((kept == null ? SandboxMarriage.ProposeAccidentError : InitiateKechienMessage.Bingo) == code, why);
        Assert.Equal(kept == null ? [] : [kept], Bonds.StateOf(bot.Id).Received.Select(static p => p.Declaration));

        Ask(CmdAnnounceSeekPredestinyRequest.Instance.Writer(sent), kept == null ? 34 : 33);
        Assert.Equal(kept ?? "", Bonds.StateOf(Role.Id).SeekDeclaration);
    }

    [Theory]
    [InlineData("the withdrawal", 3)]
    [InlineData("the waiting proposal's deadline", 6)]
    [InlineData("the proposals received", 7)]
    [InlineData("the addressee", 10)]
    [InlineData("the training position", 20)]
    [InlineData("whether the own notice stands", 61)]
    [InlineData("the next batch", 65)]
    public void A_request_of_no_fields_with_a_byte_too_many_is_dropped_unanswered_and_changes_nothing(string what, ushort command)
    {
        Assert.NotNull(what);
        Assert.True(Bonds.Propose(Bot(0), Role, TimeSpan.FromMinutes(10))); // the own proposal waits
        Propose(1); // and one was received
        int ignored = _road.IgnoredCount, from = _seen.Count;
        // The commands in the rows take no fields, so a single zero byte is already one too many.
        _road.Player.SendMsg(FeatureRoad.Raw(65, command, static w => w.WriteUint8(0)));
        // A valid request follows; once its answer is in, the bad one has been passed over, and a
        // reply to it would show in Codes.
        Ask(CmdDeliverKechienDataRequestData.Instance.Writer(Role.Uid), 0);
        Assert.Equal((ignored + 1, "0"), (_road.IgnoredCount, Codes(from)));
        var mine = Bonds.StateOf(Role.Id);
        // Still waiting on Bot(0) rules out a withdrawal, and batch 0 rules out a change of the
        // hall.
        Assert.Equal((MarriageState.WaitingFeedback, Bot(0).Id, 0), (mine.State, mine.InviteeRole, mine.HallBatch));
    }

    [Theory]
    [InlineData("withdrew")]
    [InlineData("waits on another")]
    [InlineData("let it run out")]
    public void A_friend_bot_does_not_bond_with_a_proposer_who_withdrew_or_moved_on(string proposer)
    {
        HoldTokens(1);
        Assert.Equal(InitiateKechienMessage.Bingo, Initiate());
        var bot = _road.Server.Roles.RolesOf(SandboxFriendBots.Online100, Role.District)[0];
        switch (proposer)
        {
            case "withdrew": Ask(CmdCancelInitiateKechienRequestData.Instance.CreateNewWriter(), 4); break;
            case "waits on another": Assert.True(Bonds.Propose(Bot(0), Role, TimeSpan.FromMinutes(30))); break; // the first proposal stays listed
            default: // the answer comes on the proposal's deadline
                // The bot answers 5 seconds after the proposal, so this deadline falls on the same
                // instant as its answer.
                long deadline = _road.Clock.Now.AddSeconds(5).ToUnixTimeMilliseconds();
                Bonds.Store.Update(bot.Id, static () => new MarriageState(), s => { s.Received.ForEach(p => p.Deadline = deadline); return true; });
                break;
        }
        _road.Clock.Advance(TimeSpan.FromSeconds(5));
        Ask(CmdDeliverKechienDataRequestData.Instance.Writer(Role.Uid), 0);
        Assert.Equal((MarriageState.UnKechien, 0L), (Bonds.StateOf(bot.Id).State, Bonds.StateOf(Role.Id).PartnerRole));
        // The role's own state differs by case, for instance still waiting on Bot(0) in the
        // second, so the check only rules out a bond.
        Assert.NotEqual(MarriageState.Kechiening, Bonds.StateOf(Role.Id).State);
    }
}
