namespace Client.Tests.Activity;

/// <summary>The smoke road walks the activity hub against the sandbox by presses and keys only.</summary>
[Collection(ActivityRewards.RewardLegsWalk.Collection), InShare(1)]
public sealed class ActivityHubRoadTests(ActivityRewards.RewardLegsWalk walk)
{
    [Fact]
    public void The_road_redeems_a_code_once_buys_a_knead_face_attempt_and_a_week_card_and_opens_the_words_world_boss_auspicious_day_and_card_pages()
    {
        var walked = walk.Result;
        Assert.True(walked.Answer == 0, walked.Report);
        var printed = walked.Printed;
        Assert.Contains("smoke: activity hub shows 精彩活动,节日活动; 每日签到,招财进宝,礼包兑换,活动公告,周卡月卡; open DialogActivitySignIn", printed);
        // the sandbox's month card of a new role runs from the start: its mark shows on the main screen
        Assert.Contains("smoke: card marks month shown, week hidden", printed);
        Assert.Contains("smoke: gift code rewards 100103x2,100102x1", printed);
        Assert.Contains("smoke: gift code again: 兑换失败：兑换码不存在、已使用过或兑换过于频繁", printed);
        Assert.Contains("smoke: words page shows 新春佳节，宫中大宴，诸位娘娘同乐。", printed);
        Assert.Contains("smoke: knead face page shows 小宫女,小太监,掌事姑姑; selected 小宫女, attempts 3, reward 1-5个", printed);
        Assert.Contains("smoke: knead face asked \"是否花费20元宝购买一次捏脸次数？\", attempts 3 -> 4", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: card page shows week 12元购买, month 剩余", StringComparison.Ordinal));
        // seven days from the purchase, truncated: 6 once any time has passed on the client's estimate of the server clock
        Assert.Contains(printed, l => l.StartsWith("smoke: week card bought, card page shows week 剩余7天, month 剩余", StringComparison.Ordinal)
            || l.StartsWith("smoke: week card bought, card page shows week 剩余6天, month 剩余", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the activity hub ok", StringComparison.Ordinal));
        Assert.False(walked.HubLeftOpen);
    }
}
