namespace Client.Tests.Dialogs;

/// <summary>Which error lines the road's log check takes as no fault and which as faults.</summary>
public sealed class RoadLogTests
{
    public static TheoryData<string, bool> Lines => new()
    {
        { "Please check your garden event", true },
        { "Please check your garden event：Steal", true },
        { "Id：0，获取怪物表失败,不存在这个数据。", true },
        { "10013 isAreadyIn", true },
        // the game's trace lines are written below error level: one at error level again is a fault
        { "已接收战斗结算包", false },
        { "玩家账号登录成功", false },
        { "ServerIP:127.0.0.1", false },
        { "m_strOpenId:np4player", false },
        { "最大偏移量：840", false },
        { "CountDown Over!", false },
        { "emojiIdList.cout = 12", false },
        { "当前魅力值：35", false },
        { "index = 3", false },
        // A pattern holds the whole line: a known trace with more around it is a fault.
        { "xPlease check your garden event", false },
        { "Id：7，获取怪物表失败,不存在这个数据。", false },
        { "10014 isAreadyIn", false },
        { "NullReferenceException: Object reference not set", false },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_is_expected_only_when_one_pattern_matches_it_whole(string line, bool expected) =>
        Assert.Equal(expected, Smoke.RoadLog.IsExpected(line));
}
