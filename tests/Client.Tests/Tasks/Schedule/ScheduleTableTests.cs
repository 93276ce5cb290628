/*
 * Loads small in-memory CSV texts into the schedule and award box tables and reads the rows back
 * by id. The columns stand in a shuffled order, so a value reaches its field only if it is found
 * by its header name.
 */
using System.Text;

namespace Client.Tests.Schedule;

public sealed class ScheduleTableTests
{
    public ScheduleTableTests() => EngineHost.CreateHeadless();

    [Fact]
    public void Every_schedule_column_lands_in_its_field_whatever_the_order_and_an_unreadable_flag_is_off()
    {
        ScheduleTableManager.Instance.Load("richeng_data", Encoding.UTF8.GetBytes(
            "前端图标显示,奖励道具数量,奖励道具,是否可购买,是否在日程显示,活跃总点数,活跃每次点数,可参与次数,描述,内容,参与等级,开启时间,功能奖励预览,名称,性别,编号\n" +
            "100006,\"1000,2\",\"500001,100001\",1,1,20,4,5,礼数周全,向皇后请安,3,全天,\"500010,100002\",请安,2,7001\n" +
            ",,,x,yes,,,,,,,,,游园,,7002\n"));
        var r = ScheduleTableManager.Instance[7001];
        Assert.Equal((7001u, 2u, "请安", "全天", 3u, "向皇后请安", "礼数周全", 5u, 4u, 20u, true, true, 100006u),
            (r.TaskId, r.Sex, r.TaskName, r.OpenTime, r.ParticipateGrade, r.Content, r.Describe, r.ParticipateNum, r.EveryLiveness, r.SumLiveness, r.IsShow, r.IsBuy, r.IconId));
        Assert.Equal([500010u, 100002u], r.awardItems);
        // A quoted cell is one column that splits into a list; entries pair by position, so 500001
        // goes with 1000 and 100001 with 2.
        Assert.Equal([500001u, 100001u], r.Rewards);
        Assert.Equal([1000u, 2u], r.RewardsNumber);
        // Row 7002 holds "yes" and "x" in its two flag columns: both read as false without failing
        // the load, and the blank opening time becomes "" rather than null.
        var bad = ScheduleTableManager.Instance[7002];
        Assert.Equal((false, false, ""), (bad.IsShow, bad.IsBuy, bad.OpenTime));
    }

    [Fact]
    public void Every_box_column_lands_in_its_field_whatever_the_order()
    {
        AwardBoxTableManager.Instance.Load("richeng_reward_data", Encoding.UTF8.GetBytes(
            "奖励数量,奖励道具,需要活跃值,序列,宝箱图标编号,编号\n\"500,1\",\"500001,100001\",40,3,box_2,2\n"));
        var b = AwardBoxTableManager.Instance[2];
        Assert.Equal((2u, "box_2", 3u, 40u), (b.Id, b.BoxIconId, b.Order, b.NeedActivity));
        Assert.Equal([500001u, 100001u], b.AwardItemDic);
        Assert.Equal([500u, 1u], b.AwardItemNumDic);
    }
}
