using System.Text;
using System.Text.Json;
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>A role whose calendar the GM moved ahead ("day next", which moves its clock as far) reads its activity pages' times moved as far.</summary>
public sealed class ActivityDayShiftSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new();

    public ActivityDayShiftSandboxTests() => _road.Features.Get<SandboxGm>().MarkGm("feature-uid");

    public void Dispose() => _road.Dispose();

    private string Configuration(uint id, string? roleUid)
    {
        var form = "Server=" + _road.ServerSide.District + "&Id=" + id + (roleUid == null ? "" : "&RoleId=" + Uri.EscapeDataString(roleUid));
        var answer = _road.Server.Web.Handle(new WebRequest("POST", SandboxActivities.InfoPath, "",
            new Dictionary<string, string> { ["Content-Type"] = "application/x-www-form-urlencoded" }, Encoding.UTF8.GetBytes(form)));
        return Encoding.UTF8.GetString(answer.Body);
    }

    private static long RewardEnd(string configuration) => JsonDocument.Parse(configuration).RootElement.GetProperty("RewardOverTime").GetInt64();

    /// <summary>
    /// Seven days moved on a week-long activity (its reward period ends seven days after it opened): the cumulative-consume
    /// page's countdown, on the client's moved clock, still runs to the end the server keeps (it read 0 while the server
    /// still counted a week); a fetch naming no role reads the server's own times.
    /// </summary>
    [Fact]
    public void A_moved_roles_countdown_runs_to_the_servers_end()
    {
        long serverNow = _road.Clock.Now.ToUnixTimeSeconds();
        string own = Configuration(SandboxActivities.CumulativeConsumeId, null);
        for (int day = 1; day <= 7; day++)
        {
            long before = UserInfo.Instance.StartServerTimeTicks;
            _road.Send(() => UserInfo.Instance.StartServerTimeTicks != before, CmdGMCommandMessageDataRequest.Instance.Writer("day next"));
        }
        string moved = Configuration(SandboxActivities.CumulativeConsumeId, UserInfo.Instance.dwUserOnlyId);
        var clientNow = CommonVariable.GetNowServerTimeByStopWatch();
        long left = ZRUIActivity.CountdownLength(ActivityTime.FromUnixSeconds((int)RewardEnd(moved)), clientNow);
        long serverLeft = RewardEnd(own) - serverNow;
        Assert.InRange(serverLeft, 6 * 86_400, 7 * 86_400);
        Assert.InRange(left, serverLeft - 5, serverLeft + 5);
        Assert.Equal(own, Configuration(SandboxActivities.CumulativeConsumeId, null));
        Assert.Equal(own, Configuration(SandboxActivities.CumulativeConsumeId, "no-such-role"));
    }

    /// <summary>Configuration → moved by a day: the JSON forms' times (numbers and lists) and the pipe form's two leading pairs; other texts stay.</summary>
    [Theory]
    [InlineData("{\"StartTime\":100,\"OverTime\":200,\"RewardStartTime\":100,\"RewardOverTime\":300,\"Pay\":[6,30]}",
        "{\"StartTime\":86500,\"OverTime\":86600,\"RewardStartTime\":86500,\"RewardOverTime\":86700,\"Pay\":[6,30]}")]
    [InlineData("{\"startTime\":1,\"endTime\":2,\"getStartTime\":3,\"getEndTime\":4,\"ItemStartTime\":[5,6],\"ItemOverTime\":[7]}",
        "{\"startTime\":86401,\"endTime\":86402,\"getStartTime\":86403,\"getEndTime\":86404,\"ItemStartTime\":[86405,86406],\"ItemOverTime\":[86407]}")]
    [InlineData("100,200||100,300||完成任务目标领奖励||TaskReach||6003", "86500,86600||86500,86700||完成任务目标领奖励||TaskReach||6003")]
    [InlineData("{}", "{}")]
    [InlineData("not a configuration", "not a configuration")]
    [InlineData("100,x||1,2", "100,x||1,2")]
    public void Every_time_a_configuration_names_moves(string configuration, string moved) =>
        Assert.Equal(moved, SandboxActivities.Shifted(configuration, 86_400));
}
