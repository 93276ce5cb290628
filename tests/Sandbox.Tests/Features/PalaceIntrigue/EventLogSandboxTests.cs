using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The event log between two roles: a visit is logged for the one visited, only a logged visit may be returned, and a role deletes only its own entries.</summary>
public sealed class EventLogSandboxTests : IDisposable
{
    private readonly FeatureRoad _road;
    private readonly List<GongdouMessage.Response> _visits, _otherVisits;
    private readonly List<TargetEventListMessage.Response> _logs, _otherLogs;
    private readonly IPlayerService _other;

    public EventLogSandboxTests()
    {
        var own = new CommandsSet();
        _visits = own.Register<AnswerProbe<GongdouMessage.Response>>().Got;
        _logs = own.Register<AnswerProbe<TargetEventListMessage.Response>>().Got;
        _road = new FeatureRoad(commands: own);
        var heard = new CommandsSet();
        _otherVisits = heard.Register<AnswerProbe<GongdouMessage.Response>>().Got;
        _otherLogs = heard.Register<AnswerProbe<TargetEventListMessage.Response>>().Got;
        _other = _road.LogInOther(heard);
        _road.Features.Get<SandboxPalaceIntrigue>().Tables = SandboxIntrigueTables.FromFolder(ShippedAssets.CsvData);
    }

    public void Dispose()
    {
        _other.Close();
        _road.Dispose();
    }

    private static T Ask<T>(IPlayerService who, List<T> answers, AbstractBinaryMsgWriter request)
    {
        int before = answers.Count;
        who.SendMsg(request);
        Wait.Until(() => answers.Count > before, who.PollMsg, what: "the answer");
        return answers[^1];
    }

    private List<TargetEventListMessage.EventRecord> Visits(IPlayerService who, List<TargetEventListMessage.Response> logs) =>
        [.. Ask(who, logs, MessageBody.Frame(new TargetEventListMessage.Request(1002, 1006))).Records];

    [Fact]
    public void A_palace_action_brings_its_doer_the_rows_charm_and_a_rumour_costs_its_target_charm()
    {
        var flowers = _road.Features.Get<SandboxFlowers>();
        var mine = _road.ServerSide.Role!;
        var hers = _road.Server.Roles.Find(mine.District, "林若兰")!;
        flowers.ChangeCharm(hers, 30);
        // a visit: 5 charm, told to the role
        Assert.Equal(1, Ask(_road.Player, _visits, MessageBody.Frame(new GongdouMessage.Request(SandboxPalaceIntrigue.PayAVisit, "other-uid", "", 0, 0, 0))).Result);
        Assert.Equal(5u, flowers.CharmOf(mine.Id));
        Wait.Until(() => UserInfo.Instance.Glamour == 5, _road.Player.PollMsg, what: "the charm told");
        // her rumour about the role: 5 for her, 20 off the role, which never goes below 0
        Assert.Equal(1, Ask(_other, _otherVisits, MessageBody.Frame(new GongdouMessage.Request(SandboxPalaceIntrigue.Rumour, SandboxFriends.IdOf(mine), "", 0, 0, 0))).Result);
        Assert.Equal((35u, 0u), (flowers.CharmOf(hers.Id), flowers.CharmOf(mine.Id)));
    }

    [Fact]
    public void A_logged_visit_may_be_returned_once_logged_and_each_role_deletes_only_its_own_entries()
    {
        string own = SandboxFriends.IdOf(_road.ServerSide.Role!);
        Assert.Equal(1, Ask(_other, _otherVisits, MessageBody.Frame(new GongdouMessage.Request(SandboxPalaceIntrigue.PayAVisit, own, "", 0, 0, 0))).Result);
        // her visit on top of the sample player's, which every new role finds in its log
        var visits = Visits(_road.Player, _logs);
        Assert.Equal([("other-uid", own), (SandboxPalaceIntrigue.SeedVisitor, own)], visits.Select(r => (r.InitiatorId, r.ReceiverId)));
        Assert.All(visits, r => Assert.Equal(5, r.Kind));
        var mine = visits[0];
        // the visitor's own log holds only the sample player's visit to her
        var hers = Assert.Single(Visits(_other, _otherLogs));
        Assert.Equal(SandboxPalaceIntrigue.SeedVisitor, hers.InitiatorId);

        // a return visit to someone who never visited is not answered; to the visitor it is, and logged as kind 6
        int ignored = _road.IgnoredCount;
        _road.Player.SendMsg(MessageBody.Frame(new GongdouMessage.Request(SandboxPalaceIntrigue.ReturnAVisit, SandboxFriendBots.Online0, "", 0, 0, 0)));
        Assert.Equal(1, Ask(_road.Player, _visits, MessageBody.Frame(new GongdouMessage.Request(SandboxPalaceIntrigue.ReturnAVisit, "other-uid", "", 0, 0, 0))).Result);
        Assert.Equal(ignored + 1, _road.IgnoredCount);
        Assert.Equal([6, 5, 5], Visits(_road.Player, _logs).Select(r => r.Kind));
        Assert.Single(Visits(_other, _otherLogs));

        // deleting the visit and her copy's id: only the own entry goes
        _road.Player.SendMsg(MessageBody.Frame(new EventRecordCleanMessage.Request(ValueList.Of(mine.SortNum, hers.SortNum))));
        Assert.Equal([("own", 6), (SandboxPalaceIntrigue.SeedVisitor, 5)], Visits(_road.Player, _logs).Select(r => (r.InitiatorId == own ? "own" : r.InitiatorId, r.Kind)));
        Assert.Contains(Visits(_other, _otherLogs), r => r.SortNum == hers.SortNum);
    }

    [Fact]
    public void A_log_keeps_its_newest_hundred_entries()
    {
        var intrigue = _road.Features.Get<SandboxPalaceIntrigue>();
        var other = _road.Server.Roles.AllRolesOf(FeatureRoad.OtherUid)[0];
        List<LoggedEvent> Log() => intrigue.EventLogs.Get(_road.RoleId, static () => new EventLogState()).Events;
        int seeded = Log().Count;
        for (int i = seeded; i < 100; i++) intrigue.LogEvent(other, _road.ServerSide.Role!.Uid, 2, initiatorCopy: false);
        Assert.Equal(100, Log().Count);
        string oldest = Log()[0].SortNum, second = Log()[1].SortNum;
        intrigue.LogEvent(other, _road.ServerSide.Role!.Uid, 2, initiatorCopy: false);
        Assert.Equal(100, Log().Count);
        Assert.Equal(second, Log()[0].SortNum);
        Assert.DoesNotContain(Log(), e => e.SortNum == oldest);
    }

    [Fact]
    public void The_class_marks_go_tab_by_tab_in_the_tables_order()
    {
        // tabs 花园 1000, 擂台 1001, 互动 1002, 红包同游 1003 (the file's order; the sort column puts 擂台 last): the sample
        // player's unseen visit marks 互动, the third tab, not 擂台
        var answer = Ask(_road.Player, _logs, MessageBody.Frame(new TargetEventListMessage.Request(1000, 1002)));
        Assert.Equal([0, 0, 1, 0], answer.ClassMarks.Select(static m => (int)m));
    }

    [Fact]
    public void A_new_role_finds_the_sample_players_flowers_in_its_log_and_own_actions_only_in_the_targets()
    {
        var flowers = Assert.Single(Ask(_road.Player, _logs, MessageBody.Frame(new TargetEventListMessage.Request(1000, 1002))).Records);
        Assert.Equal((2, SandboxPalaceIntrigue.SeedVisitor, 120001u, 3u), (flowers.Kind, flowers.InitiatorId, flowers.FlowerId, flowers.FlowerCount));

        // a rumour about her is her record, not the teller's
        string hers = SandboxFriends.IdOf(_road.Server.Roles.AllRolesOf("other-uid")[0]);
        Ask(_road.Player, _visits, MessageBody.Frame(new GongdouMessage.Request(SandboxPalaceIntrigue.Rumour, hers, "", 0, 0, 0)));
        Assert.Empty(Ask(_road.Player, _logs, MessageBody.Frame(new TargetEventListMessage.Request(1002, 1004))).Records);
        Assert.Equal([3], Ask(_other, _otherLogs, MessageBody.Frame(new TargetEventListMessage.Request(1002, 1004))).Records.Select(r => r.Kind));
    }

    [Fact]
    public void An_arena_challenge_is_logged_for_the_challenged_role_alone_with_the_challengers_result()
    {
        string own = SandboxFriends.IdOf(_road.ServerSide.Role!);
        // robots keep no log, and the challenger's own log keeps no entry it could only show as a challenge made against itself
        _road.Features.Get<SandboxArena>().Fought(_road.ServerSide, "90001", won: false);
        _road.Features.Get<SandboxArena>().Fought(_road.ServerSide, "90002", won: true);
        Assert.Empty(Ask(_road.Player, _logs, MessageBody.Frame(new TargetEventListMessage.Request(1001, 1003))).Records);

        var other = _road.Server.Roles.AllRolesOf("other-uid")[0];
        _road.Features.Get<SandboxPalaceIntrigue>().LogArenaChallenge(other, own, won: true);
        var fights = Ask(_road.Player, _logs, MessageBody.Frame(new TargetEventListMessage.Request(1001, 1003))).Records;
        Assert.Equal([(9, SandboxFriends.IdOf(other), own, SandboxPalaceIntrigue.ArenaWon)], fights.Select(static r => (r.Kind, r.InitiatorId, r.ReceiverId, r.ArenaResult)));
        Assert.Empty(Ask(_other, _otherLogs, MessageBody.Frame(new TargetEventListMessage.Request(1001, 1003))).Records);
    }
}
