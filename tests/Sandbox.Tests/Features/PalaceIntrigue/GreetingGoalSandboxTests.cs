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
    private readonly List<GreetingMessage.Response> _answers;
    private readonly FeatureRoad _road;

    public GreetingGoalSandboxTests()
    {
        var own = new CommandsSet();
        _answers = own.Register<AnswerProbe<GreetingMessage.Response>>().Got;
        _road = new FeatureRoad(commands: own, itemTables: SandboxItemTables.FromFolder(Tables), taskTables: SandboxTaskTables.FromFolder(Tables));
        _road.Features.Get<SandboxPalaceIntrigue>().Tables = SandboxIntrigueTables.FromFolder(Tables);
        TaskDataManager.Instance.Load("mission_data", File.ReadAllBytes(Path.Combine(Tables, "mission_data.csv")));
    }

    public void Dispose() => _road.Dispose();

    [Fact]
    public void A_greeting_the_server_accepts_counts_for_the_daily_greeting_and_a_report_does_not()
    {
        var tasks = ZRTaskMain.Instance.Data;
        _road.Send(() => tasks.TryFindTask(2001) != null, CmdRoleInSuccessRequestData.Instance.CreateNewWriter());
        foreach (string report in new[] { "0+83", "0+84" }) _road.Player.RecordPlayerAction(5, report);
        _road.Player.SendMsg(CmdGreetingRequest.Instance.Writer(SandboxFriendBots.BondPartner, "bot"));
        Wait.Until(() => _answers.Count == 1, _road.Player.PollMsg, what: "the greeting's answer");
        Assert.Equal(GreetingMessage.Response.Succ, _answers[0].Result);
        Wait.Until(() => tasks.TryFindTask(2001)!.progress == 1, _road.Player.PollMsg, what: "每日请安 counting the greeting");
        _road.Player.SendMsg(CmdGreetingRequest.Instance.Writer(SandboxFriendBots.BondPartner, "bot"));
        Wait.Until(() => _answers.Count == 2, _road.Player.PollMsg, what: "the second greeting's answer");
        Wait.Until(() => tasks.TryFindTask(2001)!.progress == 2, _road.Player.PollMsg, what: "每日请安 counting two greetings");
    }
}
