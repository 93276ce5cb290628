namespace Client.Tests.ActivityRewards;

/// <summary>The smoke road walks the seven-day screen, the growth goals, the sign-in page and the three-day target against the sandbox by presses only.</summary>
public sealed class LoginRewardsRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(autoPay: true, gmForEveryone: true);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_claims_the_first_seven_day_reward_a_growth_task_signs_in_makes_up_a_day_for_gold_and_opens_the_first_box_at_seven_sign_ins()
    {
        GmConsole.Enabled = true; // the tester's switch: the road moves the day from the GM panel
        var printed = new List<string>();
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { ActivityHub = true, Print = printed.Add }) == 0, string.Join("\n", printed));
        // the entry day is day 1: 10000 silver, claimed
        Assert.Contains(printed, l => l.StartsWith("smoke: seven-day screen shows day 1, states Claimable,NotLoggedIn,", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: seven-day claimed 500001x10000; day 1, states Claimed,", StringComparison.Ordinal));
        // the level-20 growth task pays its quest row's 5 gold once the sandbox accepts the claim
        Assert.Contains(printed, l => l.StartsWith("smoke: growth claimed 500000x5; level 20: ", StringComparison.Ordinal) && l.EndsWith("(False, False, True)", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: signed in, ", StringComparison.Ordinal) && l.Contains("已签到:1 /", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: sign-ins 7, ", StringComparison.Ordinal));
        // box 1 of the sample table: 20000 silver and 3 sweep rolls
        Assert.Contains("smoke: sign-in box 1 rewards 500001x20000,100103x3", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the sign-in ok", StringComparison.Ordinal));
        // the three-day target: day one unlocked, its completed task's rewards, the goods bought, the task-reach goals, then the end
        Assert.Contains(printed, l => l.StartsWith("smoke: three-day target shows day 1 tab 1, locked 011, rows 升级狂欢：初露锋芒 领取,升级狂欢：步步高升 前往, 2天23时", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: three-day task claimed 500001x200,101000x2; ", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: three-day goods bought: day 1 tab 4, locked 011, rows 更名卡 0,", StringComparison.Ordinal));
        Assert.Contains("smoke: task reach shows 通关剧情3次 经验丹（中）x2+银两x300, 出战演武5次 升星石x1, 主角达到2级 经验丹（小）x3", printed);
        Assert.Contains("smoke: three-day target ended, its entrance gone", printed);
    }
}
