namespace Client.Tests.Dialogs;

/// <summary>Which error lines the road's log check takes as the game's own trace and which as faults.</summary>
public sealed class RoadLogTests
{
    public static TheoryData<string, bool> Lines => new()
    {
        { "已接收战斗结算包", true },
        { "Client 刷新：Garden_Flower", true },
        { "刷新缺水计时器：花盆：3  时间：00:10:00    TimingCountDownType:Water", true },
        { "lstQuestInfo.count = 12", true },
        { "CV。。。。。。(省略号)", true },
        { "Please check your garden event", true },
        { "Please check your garden event：Steal", true },
        { "道具id:1001", true },
        { "当前魅力值：35", true },
        { "10013 isAreadyIn", true },
        // A pattern holds the whole line: a known trace with more around it is a fault.
        { "已接收战斗结算包 失败", false },
        { "x道具id:1001", false },
        { "lstQuestInfoXcount = 12", false },
        { "道具id:abc", false },
        { "10014 isAreadyIn", false },
        { "NullReferenceException: Object reference not set", false },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_is_expected_only_when_one_pattern_matches_it_whole(string line, bool expected) =>
        Assert.Equal(expected, Smoke.RoadLog.IsExpected(line));
}
