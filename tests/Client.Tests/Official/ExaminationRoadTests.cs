/*
 * Plays the examination walk through SmokeRun against the sandbox with the shipped examination
 * tables, then checks two sides of it: the lines the run printed and the state and items the
 * sandbox holds for the role afterwards.
 */
namespace Client.Tests.Official;

/// <summary>The examinations against the sandbox: the road's walk from the court and what the sandbox keeps afterwards.</summary>
public sealed class ExaminationRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(gmForEveryone: true);

    /// <summary>
    /// The fixture field is initialised before this body, so the sandbox feature already exists
    /// here, and its tables are in place before the test starts the run.
    /// </summary>
    public ExaminationRoadTests() => _f.Features.Get<Sandbox.SandboxExaminations>().Tables = Sandbox.SandboxExaminationTables.FromFolder(ShippedAssets.CsvData);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_answers_the_daily_examination_one_wrong_two_right_to_its_finish_and_the_closed_one_is_refused()
    {
        var printed = new List<string>();
        GmConsole.Enabled = true;
        // A non-zero result fails with all printed lines as the message, which shows how far the
        // walk came.
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "back from the examinations", Print = printed.Add }) == 0, string.Join("\n", printed));
        // Only the start and end of the line are fixed; whatever is listed between them is left
        // open.
        Assert.Contains(printed, static l => l.StartsWith("smoke: examinations 每日科举 每日开放 00:00:00至23:59:59 等级30 已达成 [前往答题]", StringComparison.Ordinal)
            && l.EndsWith("| 夜试 每日限时 03:30:00至03:31:00 等级30 已达成 [未开启]", StringComparison.Ordinal));
        Assert.Contains("smoke: closed examination: 不在考试时间内，或今日已完成此科举", printed);
        Assert.Contains(printed, static l => l.StartsWith("smoke: marks ", StringComparison.Ordinal) && l.EndsWith(", tip 回答错误", StringComparison.Ordinal));
        Assert.Contains("smoke: examination over: 今日科举已完成，明日再来 (答题进度：3/3, 答对题数：2)", printed);

        var role = _f.Server.Roles.AllRolesOf(UserInfo.Instance.dwUserOnlyId)[0];
        var daily = _f.Features.Get<Sandbox.SandboxExaminations>().Store.Get(role.Id, static () => new Sandbox.ExaminationState()).Exams[1001];
        // Current is 4, one past the three questions, because the wrong answer advances it too;
        // the mark of 20 comes from two right answers.
        Assert.Equal((4u, 2u, 20u, true), (daily.Current, daily.Right, daily.Mark, daily.Finish));
        // two right answers, each rewarded with the daily examination's 200 silver-pieces item and 2 of item 100004 (4 held at the start)
        Assert.Equal(8ul, _f.Features.Get<Sandbox.SandboxBag>().BagOf(role.Id).Held(100004));
    }
}
