/*
 * Instantiates the reward row from its template in a headless client and lets Init bind the frame,
 * icon and count by their object names. The binding problems are read after Init and once more
 * after an item has been set, so a failure in either step shows up.
 */
namespace Client.Tests.Tasks;

public sealed class TaskRewardsPanelTests
{
    [Fact]
    public void The_reward_row_binds_its_frame_icon_and_count_from_its_template_and_takes_a_reward()
    {
        EngineHost.CreateHeadless();
        var go = GameObject.Instantiate(Templates.Load("ResourcesAB/Prefabs/UI/TaskRewardsPanel"));
        go.SetActive(true);
        var row = go.GetComponent<TaskRewardsPanel>()!;
        row.Init();

        Assert.Empty(row.BindProblems);
        Assert.Equal(("ImageNeikuang", "ImageIcon", "TextRewardNum"),
            (row.m_ItemBgImg.GameObject.Name, row.m_ItemIconImg.GameObject.Name, row.m_ItemCountLab.GameObject.Name));

        var item = new ItemTableData { Id = 500001, Name = "银两", Quality = 3 };
        CommonVariable.SetItemIconBg(row.m_ItemBgImg, item, false, false, 1f);
        CommonVariable.SetItemIcon(row.m_ItemIconImg, item, false, 1.8f);
        row.m_ItemCountLab.Content = "12";
        Assert.Equal("12", row.m_ItemCountLab.Content);
        Assert.Empty(row.BindProblems);
    }
}
