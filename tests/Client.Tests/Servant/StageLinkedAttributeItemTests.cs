/*
 * Renders one stage row from a prefab instance and reads rows back from the reset table, each
 * against a few in-memory rows loaded first.
 */
namespace Client.Tests.Servant;

using static HubTables;

/// <summary>The feeding screen's stage row and the reset table.</summary>
public sealed class StageLinkedAttributeItemTests : IDisposable
{
    private readonly HubTables _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_stage_shows_in_the_reached_colour_from_the_reached_stage_on_and_the_next_in_the_colour_ahead()
    {
        // The caption joins this prefix 第 with the stage's name, so stage 3 reads 第三阶.
        Load(LanguageTableManager.Instance, "编号,类型,内容,显示\n10245,1,第,1\n");
        Load(EatFoodTableManager.Instance, "阶数,阶数中文\n3,三阶\n4,四阶\n");
        var go = GameObject.Instantiate(Templates.Load("ResourcesAB/Prefabs/UI/StageLinkedAttributeItem"));
        var row = go.GetComponent<StageLinkedAttributeItem>()!;
        row.Init();
        // The last argument is the stage reached: 3 against 3 counts as reached, 4 against 3 is
        // still ahead.
        row.UpdateStageLinkedAttributeItemInfo(3, "生命+50", 3);
        Assert.Equal(("<color=#AC5514>第三阶</color>", "<color=#AC5514>生命+50</color>"), (row.stageNum.Content, row.StageLinkedAttribute.Content));
        row.UpdateStageLinkedAttributeItemInfo(4, "生命+80", 3);
        Assert.Equal("<color=#C89C70>第四阶</color>", row.stageNum.Content);
    }

    [Fact]
    public void A_reset_row_is_keyed_by_level_the_later_row_wins_and_an_empty_count_stays_zero()
    {
        // Level 10 appears twice. The second row replaces the first entirely, so its blank count
        // reads 0 and the earlier 20 does not survive.
        Load(RestoreTableManager.Instance, "随从等级,消耗道具,消耗数量\n10,500000,20\n10,500001,\n11,500000,30\n");
        var row = RestoreTableManager.Instance[10];
        Assert.Equal((500001u, 0u), (row.NeedItemId, row.NeedItemNumber));
        Assert.Equal(30u, RestoreTableManager.Instance[11].NeedItemNumber);
    }
}
