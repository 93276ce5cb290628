namespace Client.Tests.ActivityRewards;

/// <summary>The smoke road walks the seven-day screen, the growth goals, the timed hub, the three-day target, the sign-in page and the welfare hall against the sandbox by presses only.</summary>
[Collection(RewardLegsWalk.Collection), InShare(1)]
public sealed class LoginRewardsRoadTests(RewardLegsWalk walk)
{
    [Fact]
    public void The_road_claims_the_first_seven_day_reward_a_growth_task_the_welfare_halls_online_level_and_seven_day_tiers_signs_in_makes_up_a_day_for_gold_and_opens_the_first_box_at_seven_sign_ins()
    {
        var walked = walk.Result;
        Assert.True(walked.Answer == 0, walked.Report);
        var printed = walked.Printed;
        // the entry day is day 1: 10000 silver, claimed
        Assert.Contains(printed, l => l.StartsWith("smoke: seven-day screen shows day 1, states Claimable,NotLoggedIn,", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: seven-day claimed 500001x10000; day 1, states Claimed,", StringComparison.Ordinal));
        // the level-20 growth task pays its quest row's 5 gold once the sandbox accepts the claim
        Assert.Contains(printed, l => l.StartsWith("smoke: growth claimed 500000x5; level 20: ", StringComparison.Ordinal) && l.EndsWith("(False, False, True)", StringComparison.Ordinal));
        // the welfare hall at level 25, the player back the next day: the tags and rows with their dots, the online, level and seven-day claims
        // (the week card's dot depends on the hub walk's purchase before)
        Assert.Contains(printed, l => l.StartsWith("smoke: welfare hall shows 每日福利•,成长福利•; 在线奖励•,周卡月卡", StringComparison.Ordinal)
            && l.EndsWith(",每日赠礼•,捏脸活动•,寻宝•,凤权每日奖励; open DialogActivityOnlineReward", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: online tier claimed 500001x2000; ", StringComparison.Ordinal) && l.Contains("; 0min 已领取,1min ", StringComparison.Ordinal));
        Assert.Contains("smoke: welfare hall shows 每日福利•,成长福利•; 等级奖励•,七日登录•; open DialogActivityLevelReward", printed);
        Assert.Contains("smoke: level tiers at level 25: 10 领取,20 领取,30 未达成", printed);
        Assert.Contains("smoke: level tier claimed 500001x10000; 10 领取,30 未达成,20 已领取", printed);
        // the second login day was missed (the player came back at the timed activity's end, two days on): the third is claimed
        Assert.Contains(printed, l => l.StartsWith("smoke: hub seven-day claimed 40016x1,500000x50,100103x2; day 3, states Claimed,NotLoggedIn,Claimed,", StringComparison.Ordinal)
            && l.EndsWith(", slots 40016,500000,100103, button 已领取", StringComparison.Ordinal));
        // lunch claimed on coming back the next day at 13:00, dinner made up for the table's 50 gold on coming back at 21:00; every level up to the player's VIP (raised by the pay walk) claims, the next goes to pay
        Assert.Contains("smoke: sweep-roll lunch claimed 100103x3; lunch 已领取, dinner 未到领取时间", printed);
        Assert.Contains("smoke: sweep-roll make-up asks \"是否花费50元宝补领扫荡券？\"", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: sweep-roll made up 100103x3: gold ", StringComparison.Ordinal) && l.EndsWith("; lunch 已领取, dinner 已领取", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: VIP day rewards claimed 0: 500000x10,500001x1000; 1: 500000x20,500001x2000; 2: 500000x30,500001x3000; ", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: VIP day reward ", StringComparison.Ordinal) && l.Contains(" goes to pay: ", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the welfare hall again ok", StringComparison.Ordinal));
        // the timed hub lists the sandbox's web activities under its sales tag and opens the first one's page
        Assert.Contains(printed, l => l.StartsWith("smoke: timed hub shows 限时特惠,限时冲榜; 单笔充值,", StringComparison.Ordinal) && l.EndsWith(",活动公告; open DialogActivitySinglePay", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: timed hub shows 限时特惠,限时冲榜; ", StringComparison.Ordinal) && l.EndsWith("; open DialogActivityCumulativePay", StringComparison.Ordinal));
        // the week fund bought through the pay screen and today's day drawn; a completed welfare task handed in; the limited mall's goods bought
        Assert.Contains("smoke: week fund shows 第1天 Pay,第2天 Pay,第3天 Pay,第4天 Pay,第5天 Pay,第6天 Pay,第7天 Pay", printed);
        Assert.Contains("smoke: week fund claimed: 第1天 Claimed,第2天 NotYet,第3天 NotYet,第4天 NotYet,第5天 NotYet,第6天 NotYet,第7天 NotYet", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: welfare task 70001 claimed; tasks 福利达成：更上层阶 ", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: single pay claimed: 单笔充值6元 已领取,", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: timed mall bought: 经验丹（小） 30 已购买,", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the timed hub ok", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: timed hub refreshed at its end ok", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: signed in, ", StringComparison.Ordinal) && l.Contains("已签到:1 /", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: sign-ins 7, ", StringComparison.Ordinal));
        // box 1 of the sample table: 20000 silver and 3 sweep rolls
        Assert.Contains("smoke: sign-in box 1 rewards 500001x20000,100103x3", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the sign-in ok", StringComparison.Ordinal));
        // the three-day target: day one unlocked (a level-10 role has both level goals done), its completed task's rewards, one of the 20 goods bought (each press 40), the task-reach goals, then the end
        Assert.Contains(printed, l => l.StartsWith("smoke: three-day target shows day 1 tab 1, locked 011, rows 升级狂欢：初露锋芒 领取,升级狂欢：步步高升 领取, 2天23时", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: three-day task claimed 500001x200,101000x2; ", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: three-day goods bought: day 1 tab 4, locked 011, rows 更名卡 40,", StringComparison.Ordinal));
        Assert.Contains("smoke: task reach shows 通关剧情3次 经验丹（中）x2+银两x300, 出战演武5次 升星石x1, 主角达到2级 经验丹（小）x3", printed);
        Assert.Contains("smoke: three-day target ended, its entrance gone", printed);
    }
}
