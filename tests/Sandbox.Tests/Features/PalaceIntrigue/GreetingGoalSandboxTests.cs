/*
 * Drives a sandbox player through greeting and schedule-reward requests and checks both the
 * server's answers and the client's task data. The constructor registers two answer probes, builds
 * the road with them and loads the tables; each test then sends a role-in message and waits until
 * the task it watches exists. From there a request goes out through the player, and Wait.Until
 * runs PollMsg until the probe lists or the task data show the expected result. Task state is read
 * through static singletons, while the road and probe lists belong to the test instance.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The daily greeting quest counts the greetings the server accepted, not the client's reports.</summary>
public sealed class GreetingGoalSandboxTests : IDisposable
{
    private static readonly string Tables = ShippedAssets.CsvData;
    /// <summary>
    /// Live list held by the probe: the tests never write to it, they only watch it grow.
    /// </summary>
    private readonly List<GreetingMessage.Response> _answers;
    private readonly List<ScheduleRewardMessage.Response> _claims;
    private readonly FeatureRoad _road;

    /// <summary>
    /// xUnit builds a new instance for each test, so both lists start empty, which the absolute
    /// counts 1 and 2 in the first test depend on.
    /// </summary>
    public GreetingGoalSandboxTests()
    {
        var own = new CommandsSet();
        _answers = own.Register<AnswerProbe<GreetingMessage.Response>>().Got;
        _claims = own.Register<AnswerProbe<ScheduleRewardMessage.Response>>().Got;
        _road = new FeatureRoad(commands: own, itemTables: SandboxItemTables.FromFolder(Tables), taskTables: SandboxTaskTables.FromFolder(Tables));
        _road.Features.Get<SandboxPalaceIntrigue>().Tables = SandboxIntrigueTables.FromFolder(Tables);
        // The client's task manager gets mission_data.csv from the same folder as the sandbox's
        // tables, so both sides work from one set of task definitions.
        TaskDataManager.Instance.Load("mission_data", File.ReadAllBytes(Path.Combine(Tables, "mission_data.csv")));
    }

    public void Dispose() => _road.Dispose();

    [Fact]
    public void A_greeting_the_server_accepts_counts_for_the_daily_greeting_and_a_report_does_not()
    {
        var tasks = ZRTaskMain.Instance.Data;
        _road.Send(() => tasks.TryFindTask(2001) != null, CmdRoleInSuccessRequestData.Instance.CreateNewWriter());
        // Sent before any greeting so that a counted report would show: two counted reports plus
        // one greeting would make progress 3, not 1.
        foreach (string report in new[] { "0+83", "0+84" }) _road.Player.RecordPlayerAction(5, report);
        _road.Player.SendMsg(CmdGreetingRequest.Instance.Writer(SandboxFriendBots.BondPartner, "bot"));
        Wait.Until(() => _answers.Count == 1, _road.Player.PollMsg, what: "the greeting's answer");
        Assert.Equal(GreetingMessage.Response.Succ, _answers[0].Result);
        // Waited for separately, because the answer's arrival alone does not prove that the task's
        // progress has been updated.
        Wait.Until(() => tasks.TryFindTask(2001)!.progress == 1, _road.Player.PollMsg, what: "每日请安 counting the greeting");
        _road.Player.SendMsg(CmdGreetingRequest.Instance.Writer(SandboxFriendBots.BondPartner, "bot"));
        Wait.Until(() => _answers.Count == 2, _road.Player.PollMsg, what: "the second greeting's answer");
        Wait.Until(() => tasks.TryFindTask(2001)!.progress == 2, _road.Player.PollMsg, what: "每日请安 counting two greetings");
    }

    private byte Greet()
    {
        // Taken before sending so an earlier answer cannot satisfy the wait: with 2 answers held,
        // only a third ends it, and that one is returned.
        int before = _answers.Count;
        _road.Player.SendMsg(CmdGreetingRequest.Instance.Writer(SandboxFriendBots.BondPartner, "bot"));
        Wait.Until(() => _answers.Count > before, _road.Player.PollMsg, what: "the greeting's answer");
        return _answers[^1].Result;
    }

    private byte ClaimGreetingEntry()
    {
        int before = _claims.Count;
        _road.Player.SendMsg(MessageBody.Frame(new ScheduleRewardMessage.Request(7001)));
        Wait.Until(() => _claims.Count > before, _road.Player.PollMsg, what: "the schedule's answer");
        return _claims[^1].Back;
    }

    /// <summary>The schedule's greeting entry starts undone and is done by the day's five greetings, the count the palace actions show.</summary>
    [Fact]
    public void The_schedules_greeting_is_done_by_the_days_five_greetings_and_a_sixth_is_refused_until_the_next_day()
    {
        var tasks = ZRTaskMain.Instance.Data;
        _road.Send(() => tasks.TryFindTask(7001) != null, CmdRoleInSuccessRequestData.Instance.CreateNewWriter());
        Assert.Equal((emTaskState.QUESTDOING, 0), (tasks.TryFindTask(7001)!.nState, tasks.TryFindTask(7001)!.progress));
        // opening the schedule is no greeting
        _road.Player.RecordPlayerAction(5, "0+55");
        Assert.Equal(ScheduleRewardMessage.Refused, ClaimGreetingEntry());

        // All five go to the same partner, so repeated greetings of one character count towards
        // the entry.
        for (int i = 1; i <= 5; i++) Assert.Equal(GreetingMessage.Response.Succ, Greet());
        Assert.NotEqual(0, _answers[^1].Merit);
        Wait.Until(() => tasks.TryFindTask(7001)!.nState == emTaskState.QUESTCOMPLETED, _road.Player.PollMsg, what: "日程：请安 done");
        Assert.Equal(5, tasks.TryFindTask(7001)!.progress);
        Assert.Equal(GreetingMessage.Response.CountError, Greet());
        Assert.Equal(0, _answers[^1].Merit); // a refused greeting earns nothing
        // the greetings are the greeted's record, not the greeter's
        Assert.DoesNotContain(_road.Features.Get<SandboxPalaceIntrigue>().EventLogs.Get(_road.RoleId, static () => new EventLogState()).Events,
            e => e.Kind == SandboxPalaceIntrigue.EventGreeting && e.InitiatorId == _road.ServerSide.Role!.Uid);
        // The refused sixth greeting does not spoil the finished entry, and the claim refused at
        // progress 0 is now granted.
        Assert.Equal(ScheduleRewardMessage.Granted, ClaimGreetingEntry());

        // Moves the road's clock instead of waiting; the same request that just returned
        // CountError must then succeed.
        _road.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(GreetingMessage.Response.Succ, Greet());
    }
}
