/*
 * Sends flower gifts from a logged-in role to the sandbox server and compares what comes back with
 * what the server stored. Two sets of probes keep the sides apart, one on the giver's connection
 * and one on a second role's, so a test can tell who heard what. Give and Records send one request
 * and wait for its answer, while pushes come separately and need a poll of the connection they are
 * due on. Bag, charm and the recipient's logs are read straight from the server's features, not
 * from what a client was told.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features.Flower;

/// <summary>Flower gifts decided by the sandbox between two roles of a district and the sample players: checks, the bag, charm, pushes and records.</summary>
public sealed class FlowerSandboxTests : IDisposable
{
    /// <summary>
    /// Three flowers and one item the server refuses as a flower. The tests rely on the giver
    /// starting with 5 Peach and 3 Lotus.
    /// </summary>
    private const uint Peach = 120001, Lotus = 120002, Stars = 120101, Silk = 100001;
    private readonly Probes _own = new(), _heard = new();
    private readonly FeatureRoad _road;
    private readonly IPlayerService _other;

    public FlowerSandboxTests()
    {
        _road = new FeatureRoad(commands: _own.Commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            gardenTables: SandboxGardenTables.FromFolder(ShippedAssets.CsvData));
        _other = _road.LogInOther(_heard.Commands);
        // A recipient at level 8 is refused for being below 9, so the other role is put at 20 to
        // be able to receive gifts.
        _road.Server.RoleInfo.Store.Update(OtherRole.Id, SandboxRoleInfo.Start, s => s with { Level = 20 });
    }

    public void Dispose()
    {
        _other.Close();
        _road.Dispose();
    }

    private RoleRecord OtherRole => Road.ServerSideOf(_road.Server, "other-uid").Role!;

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    /// <summary>
    /// Notes the count, sends, waits until the list has grown and returns the last entry. The
    /// request says GIVE_TO_FACTION whoever the recipient is, yet the answers carry ToFriend or
    /// ToStranger, so the tests also show that the server settles the kind itself.
    /// </summary>
    private FlowerGiveMessage.Response Give(string to, uint flower, uint count)
    {
        int before = _own.Gifts.Count;
        _road.Send(() => _own.Gifts.Count > before, CmdFlowerGiveDataRequestData.Instance.Writer(
            new CmdGiveFlowerRequestMessageData(to, FlowerPresentType.GIVE_TO_FACTION, flower, "<b>假名</b>", count, "words")));
        return _own.Gifts[^1];
    }

    /// <summary>
    /// Asks for one side of the giver's records and returns the newest answer. The wait ends with
    /// an answer, so a kind the server drops can't be asked for here.
    /// </summary>
    private IReadOnlyList<FlowerPresentRecord> Records(byte kind)
    {
        int before = _own.Records.Count;
        _road.Send(() => _own.Records.Count > before, CmdGetFlowerPresentDataRequestData.Instance.Writer(new CmdFlowerPresentRequestMessageData((FlowerPresentRequestType)kind)));
        return _own.Records[^1].Records;
    }

    /// <summary>
    /// The first column names the reason and is printed if the gift goes through after all. With 5
    /// Peach in the bag, 6 is one too many; 100007 + 1 gives 100008, an id the flower table doesn't
    /// hold.
    /// </summary>
    public static TheoryData<string, string, uint, uint> Refusals => new()
    {
        { "not a flower", SandboxFriendBots.Online0, Silk, 1 },
        { "not in the flower table", SandboxFriendBots.Online0, 100007 + 1, 1 },
        { "no flowers", SandboxFriendBots.Online0, Peach, 0 },
        { "more than held", SandboxFriendBots.Online0, Peach, 6 },
        { "nobody", "", Peach, 1 },
        { "no such player", "123456", Peach, 1 },
        { "level 8 below 9", SandboxFriendBots.StrangerLevel8, Peach, 1 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_gift_answers_not_done_and_leaves_bag_charm_and_records_as_they_were(string why, string to, uint flower, uint count)
    {
        ulong held = Held(flower);
        var answer = Give(to, flower, count);
        Assert.False(answer.Ok, why);
        Assert.Equal(0u, answer.CharmAdded);
        Assert.Equal(held, Held(flower));
        Assert.Empty(Records(FlowerGiveMessage.ToStranger));
        // A refusal is an answer and not a dropped request, so the server's count of ignored
        // messages stays at 0.
        Assert.Equal(0, _road.IgnoredCount);
    }

    [Fact]
    public void A_gift_of_every_flower_held_is_made_and_listed_among_the_given_not_the_received()
    {
        // A new role already has a seeded received gift, so the count is compared with its own
        // start and not with 0.
        var received = Records(FlowerPresentRecordsMessage.Received).Count;
        Assert.True(Give(SandboxFriendBots.Online0, Peach, 5).Ok);
        Assert.Equal(0UL, Held(Peach));
        Assert.Equal((Peach, 5u), (Records(FlowerPresentRecordsMessage.Given).Single().FlowerId, Records(FlowerPresentRecordsMessage.Given).Single().Count));
        Assert.Equal(received, Records(FlowerPresentRecordsMessage.Received).Count);
    }

    [Fact]
    public void A_gift_to_oneself_is_refused()
    {
        Assert.False(Give(_road.ServerSide.Role!.Uid, Peach, 1).Ok);
        Assert.Equal(5UL, Held(Peach));
    }

    /// <summary>
    /// Two Lotus bring 30 charm each, 60 in all, and 20 intimacy each, from 100 to 140; the bag
    /// goes from 3 to 1.
    /// </summary>
    [Fact]
    public void A_friend_gift_takes_the_flowers_adds_charm_by_the_table_and_raises_the_friends_intimacy()
    {
        var answer = Give(SandboxFriendBots.Online100, Lotus, 2);
        Assert.Equal((true, FlowerGiveMessage.ToFriend, Lotus, SandboxFriendBots.Online100, 60u), (answer.Ok, answer.PresentType, answer.FlowerId, answer.PlayerId, answer.CharmAdded));
        Assert.Equal(1UL, Held(Lotus));
        // The push is a message of its own, so the giver's connection is polled until it has
        // arrived.
        Wait.Until(() => _own.Intimacy.Count == 1, _road.Player.PollMsg, what: "the intimacy push");
        Assert.Equal((SandboxFriendBots.Online100, 100u + 40u), (_own.Intimacy[0].FriendId, _own.Intimacy[0].Intimacy));
        var given = Records(FlowerPresentRecordsMessage.Given).Single();
        Assert.Equal((SandboxFriendBots.Online100, FlowerGiveMessage.ToFriend, Lotus, 2u), (given.PlayerId, given.PresentType, given.FlowerId, given.Count));
        Assert.Matches(@"^2026/03/1[01] \d\d:\d\d$", given.Date);
    }

    [Fact]
    public void A_stranger_online_hears_the_gift_and_its_charm_and_keeps_it_in_his_received_records()
    {
        // Three Peach at 10 charm each make 30, and the same 30 must show in the giver's answer,
        // in the recipient's push and in the server's state.
        var answer = Give(OtherRole.Uid, Peach, 3);
        Assert.Equal((true, FlowerGiveMessage.ToStranger, 30u), (answer.Ok, answer.PresentType, answer.CharmAdded));
        Wait.Until(() => _heard.Received.Count == 1 && _heard.Charm.Count == 1, _other.PollMsg, what: "the gift at the recipient");
        Assert.Equal((true, Peach), (_heard.Received[0].Ok, _heard.Received[0].FlowerId));
        Assert.Equal((CommonRoleDataMessage.Glamour, 30u), (_heard.Charm[0].Kind, _heard.Charm[0].Value));
        Assert.Equal(30u, _road.Features.Get<SandboxFlowers>().StateOf(OtherRole.Id).Charm);
        // beside the sample player's flowers an hour before the first entry, as the event log tells them
        var records = _road.Features.Get<SandboxFlowers>().StateOf(OtherRole.Id).Received;
        Assert.Equal([(SandboxFriendBots.Online100, 120001u, 3u)], records.Where(r => r.PlayerId != _road.ServerSide.Role!.Uid).Select(r => (r.PlayerId, r.FlowerId, r.Count)));
        var received = records.Single(r => r.PlayerId == _road.ServerSide.Role!.Uid);
        Assert.Equal((_road.ServerSide.Role!.Uid, Peach, 3u), (received.PlayerId, received.FlowerId, received.Count));
        Assert.Empty(_heard.Worlds);

        // the event logs: the giver's as sent (kind 1), the recipient's as received (kind 2), each once, with flower and count
        int before = _own.EventLogs.Count;
        _road.Player.SendMsg(MessageBody.Frame(new TargetEventListMessage.Request(1000, 1001)));
        Wait.Until(() => _own.EventLogs.Count > before, _road.Player.PollMsg, what: "the giver's event log");
        var sent = Assert.Single(_own.EventLogs[^1].Records);
        Assert.Equal((1, _road.ServerSide.Role!.Uid, OtherRole.Uid, Peach, 3u), (sent.Kind, sent.InitiatorId, sent.ReceiverId, sent.FlowerId, sent.FlowerCount));
        var theirs = _road.Features.Get<SandboxPalaceIntrigue>().EventLogs.Get(OtherRole.Id, static () => new EventLogState()).Events
            .Where(e => e.Kind is 1 or 2 && e.InitiatorId != SandboxPalaceIntrigue.SeedVisitor).ToList(); // past the sample player's seeded flowers
        // One entry of kind 2 and none of kind 1: the recipient's log has the gift as received and
        // not also as sent.
        Assert.Equal([(2, _road.ServerSide.Role!.Uid, Peach, 3u)], theirs.Select(e => (e.Kind, e.InitiatorId, e.FlowerId, e.FlowerCount)));
    }

    [Fact]
    public void A_new_roles_seeded_flowers_are_dated_no_earlier_than_the_role_and_agree_with_its_event_log()
    {
        var role = _road.ServerSide.Role!;
        var gift = Assert.Single(_road.Features.Get<SandboxFlowers>().StateOf(role.Id).Received);
        Assert.Equal(role.Created.ToUnixTimeMilliseconds(), gift.At); // entered at once: the gift can't be an hour older than the role
        var logged = _road.Features.Get<SandboxPalaceIntrigue>().EventLogs.Get(role.Id, static () => new EventLogState()).Events;
        Assert.All(logged.Where(e => e.InitiatorId == SandboxPalaceIntrigue.SeedVisitor), e => Assert.Equal(gift.At, e.At));
    }

    [Fact]
    public void A_whole_server_flower_is_announced_to_everyone_and_a_records_kind_outside_one_and_two_is_dropped()
    {
        Assert.True(Give(SandboxFriendBots.StrangerHigh, Stars, 1).Ok);
        // The broadcast reaches each connection separately, so both players are polled, the giver
        // included.
        Wait.Until(() => _heard.Worlds.Count == 1, _other.PollMsg, what: "the broadcast at the other role");
        Wait.Until(() => _own.Worlds.Count == 1, _road.Player.PollMsg, what: "the broadcast at the giver");
        Assert.Equal((SandboxFlowers.WorldFlowerKind, Stars), _heard.Worlds[0]);
        // Sent raw because Records would wait for an answer that a dropped kind doesn't get.
        _road.Player.SendMsg(FeatureRoad.Raw(24, 50, w => w.WriteUint8(3)));
        // A valid request behind the bad one: once its answer is back, the server has dealt with
        // the earlier message and the ignored count can be read.
        Records(FlowerPresentRecordsMessage.Given);
        Assert.Equal(1, _road.IgnoredCount);
    }

    /// <summary>
    /// One player's command set with a probe per message. The lists are the probes' own, so they
    /// grow as messages are handled.
    /// </summary>
    private sealed class Probes
    {
        public readonly CommandsSet Commands = new();
        public readonly List<FlowerGiveMessage.Response> Gifts;
        public readonly List<FlowerPresentRecordsMessage.Response> Records;
        public readonly List<FlowerReceivedMessage.Push> Received;
        public readonly List<FriendIntimacyMessage.Push> Intimacy;
        public readonly List<CommonRoleDataMessage.Push> Charm;
        public readonly List<(int Kind, uint Flower)> Worlds;
        public readonly List<TargetEventListMessage.Response> EventLogs;

        public Probes()
        {
            Gifts = Commands.Register<AnswerProbe<FlowerGiveMessage.Response>>().Got;
            Records = Commands.Register<AnswerProbe<FlowerPresentRecordsMessage.Response>>().Got;
            Received = Commands.Register<AnswerProbe<FlowerReceivedMessage.Push>>().Got;
            Intimacy = Commands.Register<AnswerProbe<FriendIntimacyMessage.Push>>().Got;
            Charm = Commands.Register<AnswerProbe<CommonRoleDataMessage.Push>>().Got;
            Worlds = Commands.Register<WorldProbe>().Got;
            EventLogs = Commands.Register<AnswerProbe<TargetEventListMessage.Response>>().Got;
        }
    }

    private sealed class WorldProbe() : ResponseToLs(BroadcastMessage.Id)
    {
        public readonly List<(int Kind, uint Flower)> Got = new();

        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
        {
            int kind = BroadcastMessage.ReadKind(reader);
            // ReadKind must run first, as the kind stands before the flower; for other kinds the
            // rest is left unread, since it needn't be a flower id.
            if (kind == SandboxFlowers.WorldFlowerKind) Got.Add((kind, reader.ReadUint32()));
        }
    }
}
