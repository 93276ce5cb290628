/*
 * Feeds hand-written CSV text to the two stroll table managers and reads the rows back by id,
 * checking field by field that each header lands in its own property. The managers are shared
 * singletons, so a loaded table stays in place until another load replaces it. The second test
 * relies on that to show that a new task file discards the old tasks.
 */
using System.Text;

namespace Client.Tests.Story;

/// <summary>The court stroll's scene and task tables: every column reaches its field, and a task file replaces the tasks.</summary>
public sealed class RambleTableTests
{
    public RambleTableTests() => EngineHost.CreateHeadless();

    [Fact]
    public void Every_column_of_a_stroll_scene_reaches_its_field()
    {
        // The quoted cell keeps its comma and becomes a list of two signed numbers. The second row
        // has only an id, to show that blank number cells read as 0 and a blank name as an empty
        // string.
        CourtRambleSceneTableManager.Instance.Load("stroll_talk_changjing_data", Encoding.UTF8.GetBytes(
            "场景ID,初始场景,是否旋转,场景名称,站位坐标\n1201,1,1,御花园,\"-74,-399\"\n1202,,,,\n"));
        var s = CourtRambleSceneTableManager.Instance[1201];
        Assert.Equal((1201u, 1u, 1u, "御花园"), (s.sceneId, s.inItSceneTag, s.isRotation, s.sceneName));
        Assert.Equal([-74, -399], s.npcPosition);
        Assert.Equal((0u, 0u, ""), (CourtRambleSceneTableManager.Instance[1202].inItSceneTag, CourtRambleSceneTableManager.Instance[1202].isRotation,
            CourtRambleSceneTableManager.Instance[1202].sceneName));
    }

    [Fact]
    public void Every_column_of_a_stroll_task_reaches_its_field_and_a_new_file_replaces_the_tasks()
    {
        // The two choices carry different values, so a swapped pair of columns would fail. Several
        // ids in one cell are quoted, while a single one such as 10003 still becomes a list with
        // one element.
        CourtRambleTableManager.Instance.Load("stroll_talk_group_data", Encoding.UTF8.GetBytes(
            "编号,任务名,任务描述,选项场景,对话组,任务问题,选择1,后续1,奖励1随机次数,奖励道具1,奖励数量1,选择2,后续2,奖励2随机次数,奖励道具2,奖励数量2\n"
            + "10000,赏花,园中赏花,1301,\"1,2\",折哪一枝,牡丹,\"10001,10002\",2,\"30001,30002\",\"5,6\",芍药,10003,3,30003,7\n"));
        var t = CourtRambleTableManager.Instance[10000];
        Assert.Equal((10000u, "赏花", "园中赏花", 1301u, "折哪一枝"), (t.id, t.taskName, t.taskDescribe, t.optionSceneId, t.taskIssue));
        Assert.Equal(("牡丹", 2, "芍药", 3), (t.answerOne, t.rewardOneRandomNum, t.answerTwo, t.rewardTwoRandomNum));
        Assert.Equal([1u, 2u], t.dialogueGroup);
        Assert.Equal([10001u, 10002u], t.successorTaskOne);
        Assert.Equal([30001u, 30002u], t.awardOneItemId);
        Assert.Equal([5u, 6u], t.awardOneItemNum);
        Assert.Equal([10003u], t.successorTaskTwo);
        Assert.Equal([30003u], t.awardTwoItemId);
        Assert.Equal([7u], t.awardTwoItemNum);

        // This file has only two of the columns and still loads. Task 10000 must then be gone,
        // since rows are replaced and not merged.
        CourtRambleTableManager.Instance.Load("stroll_talk_group_male_data", Encoding.UTF8.GetBytes("编号,任务名\n10001,踏青\n"));
        Assert.False(CourtRambleTableManager.Instance.ContainsKey(10000));
        Assert.Equal("踏青", CourtRambleTableManager.Instance[10001].taskName);
    }
}
