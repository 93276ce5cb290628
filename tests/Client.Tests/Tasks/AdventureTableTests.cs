/*
 * Loads small CSV texts into the shared AdventureTableManager and checks how cells become fields
 * and how a quest number leads back to its adventure. One test covers the flag columns, the lists
 * and the look-up, including misses; the other gives every column a distinct value, so that a
 * swapped mapping shows.
 */
using System.Text;

namespace Client.Tests.Tasks;

/// <summary>The adventure table: its flags and the look-up by first quest.</summary>
public sealed class AdventureTableTests
{
    public AdventureTableTests() => EngineHost.CreateHeadless();

    [Fact]
    public void Flags_and_the_look_up_by_first_quest()
    {
        // Public holds for 1 but not for 0 or 2. The number list in quotes is one CSV cell, split
        // at its comma into 1 and 2.
        AdventureTableManager.Instance.Load("qiyu_data", Encoding.UTF8.GetBytes(
            "奇遇编号,任务编号,奇遇是否显示,全服还是个人,奖励道具\n1015,9001,1,0,\"1,2\"\n1016,9011,,1,\n1017,9011,1,2,\n1018,9021,是,0,\n"));
        var t = AdventureTableManager.Instance;
        // an empty or unreadable shown cell hides the adventure
        Assert.Equal([(true, false), (false, true), (true, false), (false, false)], t.Select(p => (p.Value.Show, p.Value.Public)));
        Assert.Equal([1u, 2u], t[1015].ItemIdList);
        // Both 1016 and 1017 start with quest 9011; the look-up gives the earlier row.
        Assert.True(t.GetAdventureId(9011, out uint id));
        Assert.Equal(1016u, id);
        // A miss returns false and also resets the out value, so the 1016 left in id from the call
        // above must become 0.
        Assert.False(t.GetAdventureId(9002, out id));
        Assert.Equal(0u, id);
        Assert.False(t.GetAdventureData(9002, out var row));
        Assert.Null(row);
    }

    [Fact]
    public void Every_column_lands_in_its_field()
    {
        var t = AdventureTableManager.Instance;
        // The manager is a singleton and may still hold rows from another test.
        t.ClearTable();
        // The level column stands before the adventure number, so columns must be found by their
        // header and not by position; the row is still keyed by 1020.
        t.Load("qiyu_data", Encoding.UTF8.GetBytes(
            "出现等级,奇遇编号,触发器大型类,触发器编号,奇遇名,奇遇说明,线索,任务编号,任务,奇遇名图标,奖励图片,奖励图片男,奇遇是否显示,概率,触发冷却时间,CD内个数,需求成就点数,全服还是个人,奖励道具,奖励数量\n" +
            "30,1020,3,80,迷猫,说明,线索文,9001,任务文,名图,女图,男图,1,40,600,2,15,1,\"500001,500002\",\"5,6\"\n"));
        var r = t[1020];
        Assert.Equal(((byte)3, 80u, "迷猫", "说明", "线索文", 9001u, "任务文"), (r.Type, r.TriggerId, r.Name, r.Describe, r.Clue, r.TaskId, r.TaskDescribe));
        Assert.Equal(("名图", "女图", "男图", true, true), (r.NameIcon, r.FemaleRewardIcon, r.MaleRewardIcon, r.Show, r.Public));
        Assert.Equal((40u, 600u, 2u, 15u, 30u), (r.Random, r.TriggerTime, r.Number, r.NeedAchievement, r.NeedLevel));
        Assert.Equal([500001u, 500002u], r.ItemIdList);
        Assert.Equal([5u, 6u], r.ItemNumberList);
    }
}
