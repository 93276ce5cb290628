namespace Client.Tests.Achievement;

/// <summary>The smoke road walks the achievements against the sandbox: the overview, a completed achievement's points, a point reward, the types and a strategy note.</summary>
public sealed class AchievementRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(gmForEveryone: true);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_receives_an_achievements_points_takes_a_point_reward_and_reads_the_types()
    {
        var printed = new List<string>();
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["achievements"], Print = printed.Add }) == 0, string.Join("\n", printed.TakeLast(12)));
        // the role's four sample friends count for the achievements of one and of three friends
        Assert.Contains("smoke: achievement friends counted: 广结善缘, 宫中好友", printed);
        Assert.Contains("smoke: achievement screen shows 已完成：3个 完成度：50% points 0: 初入宫闱 10/10 领取, 广结善缘 1/1 领取, 宫中好友 3/3 领取, 朝堂新秀 0/1 领取, 章回初阅 0/1 领取, 官运亨通 0/1 领取", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: achievement points received: ", StringComparison.Ordinal) && l.Contains("points 10:", StringComparison.Ordinal)
            && l.Contains("初入宫闱 10/10 已领取", StringComparison.Ordinal));
        Assert.Contains("smoke: achievement point reward: 60, 100, 10 taken", printed);
        Assert.Contains("smoke: achievements by type: 成长 [成长 章节], 社交, 宫廷: 初入宫闱", printed);
        Assert.Contains("smoke: achievement strategy: 1/1 完成主线任务即可升级", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the achievements ok", StringComparison.Ordinal));
    }
}
