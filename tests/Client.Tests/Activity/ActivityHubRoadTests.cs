namespace Client.Tests.Activity;

/// <summary>The smoke road walks the activity hub against the sandbox by presses and keys only.</summary>
public sealed class ActivityHubRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_redeems_a_code_once_and_opens_the_words_world_boss_auspicious_day_and_card_pages()
    {
        var printed = new List<string>();
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { ActivityHub = true, Print = printed.Add }) == 0, string.Join("\n", printed));
        Assert.Contains("smoke: activity hub shows 精彩活动,节日活动; 每日签到,招财进宝,礼包兑换,活动公告,周卡月卡; open DialogActivityComingSoon", printed);
        Assert.Contains("smoke: gift code rewards 100103x2,100102x1", printed);
        Assert.Contains("smoke: gift code again: 兑换失败", printed);
        Assert.Contains("smoke: words page shows 新春佳节，宫中大宴，诸位娘娘同乐。", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: card page shows week 12元购买, month 剩余", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the activity hub ok", StringComparison.Ordinal));
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogActivity>());
    }
}
