using Client.Tests.MainCity;

namespace Client.Tests.Guide;

/// <summary>Which object a guide step's control name leads to: a row's button inside a named list, a child of a plain control, or a top-bar control; and how a missing one ends the guide.</summary>
public sealed class GuideListTargetTests : IDisposable
{
    private readonly MainScreenFixture _f = new();
    private readonly List<(uint Step, string? Control)> _failed = new();
    private readonly ZRUIDialogBase _probe;

    public GuideListTargetTests()
    {
        _probe = new GameObject("GuideProbeDialog", MainScreenFixture.Main.Transform.Parent).AddComponent<ZRUIDialogBase>();
        GuideSystem.Instance.Failed += (step, control) => _failed.Add((step, control));
    }

    public void Dispose() => _f.Dispose();

    private static GameObject Child(RectTransform parent, string path)
    {
        foreach (var part in path.Split('/')) parent = new GameObject(part, parent).Transform;
        return parent.GameObject;
    }

    /// <summary>A control of <paramref name="name"/> in the probe: with <paramref name="rows"/> below 0 a plain object with a child at <paramref name="path"/>, else a list of that many rows, each with a child at the path (the row itself for an empty path).</summary>
    private (GameObject Control, List<GameObject> Children) Build(string name, int rows, string path)
    {
        if (rows < 0)
        {
            var plain = new GameObject(name, _probe.Transform);
            return (plain, path.Length == 0 ? [] : [Child(plain.Transform, path)]);
        }
        var list = new GameObject(name, _probe.Transform).AddComponent<ZRUIListView>();
        var template = new GameObject("Row");
        var children = new List<GameObject>();
        for (int i = 0; i < rows; i++)
        {
            var row = list.AddItemForUnReUse<ZRUIListViewItem>(template);
            children.Add(path.Length == 0 ? row.GameObject : Child(row.Transform, path));
        }
        return (list.GameObject, children);
    }

    public static TheoryData<string, uint, int, string, int, string?> Cases => new()
    {
        // control name, step, rows (below 0: not a list), child path made in each row, the row whose child is the target (-1: the control itself), failure logged
        { "ListViewOfficialRank", 46003, 4, "PassBtn", 1, null }, { "ListViewOfficialRank", 69009, 4, "PassBtn", 1, null },
        { "ListViewOfficialRank", 47003, 4, "PassBtn", 2, null }, { "ListViewOfficialRank", 10153, 4, "PassBtn", 0, null },
        { "TaskTypeList", 27003, 4, "TrackButton", 0, null }, { "TaskTypeList", 27001, 4, "ReceiveAwardButton", 0, null },
        { "TaskTypeList", 27004, 4, "", 0, null }, // the row itself
        { "MainList", 47011, 4, "BgBtn", 1, null }, { "MainList", 47010, 4, "BgBtn", 0, null },
        { "FriendList", 1, 4, "BgImageButton", 0, null }, { "QinganListView", 1, 4, "PlayerItemButton", 0, null },
        { "GoodFriendListView", 1, 4, "GoodFriendItemButton", 0, null }, { "FlowerZRUIListView", 1, 4, "FlowerItemButton", 0, null },
        { "EmbattleServantList", 10068, 4, "GuideObj", 1, null }, { "EmbattleServantList", 10069, 4, "GuideObj", 2, null },
        { "EmbattleServantList", 10067, 4, "GuideObj", 0, null },
        { "BiographyListView", 1, 4, "BiographyBtn", 0, null }, { "BiographyLevelListView", 1, 4, "BiographyBtn", 0, null },
        { "FlowerSeedList", 1, 4, "SeedItemButton", 0, null }, { "LevelRewardView", 1, 4, "GetRewardBtn", 0, null },
        { "KizunaList", 1, 4, "ActivationBtn", 0, null }, { "TreasureList", 1, 4, "TreasureBtn", 0, null },
        { "ComposeFlowerList", 1, 4, "FlowerArrangeItemBtn", 1, null },
        { "CatPosList", 58020, 4, "ObjItem/FatCatOne", 1, null }, { "CatPosList", 58012, 4, "ObjItem/GetAward", 1, null },
        { "CatPosList", 58007, 4, "ObjItem/Toy", 1, null }, { "CatPosList", 58008, 4, "ObjItem/Toy", 0, null },
        { "CatFoodList", 1, 4, "FoodButton", 0, null }, { "CatToyList", 1, 4, "ToyButton", 0, null },
        { "ServantUpgradeLevelList", 64000, 4, "ServantBtn", 1, null }, { "ServantUpgradeLevelList", 64001, 4, "ServantBtn", 0, null },
        { "DebrisList", 1, 4, "ItemBtn", 0, null }, { "SuitList", 1, 4, "GuideObj", 1, null }, { "NavList", 1, 4, "NavBtn", 0, null },
        { "ListViewTaskManager", 1, 4, "UnGetAwardsBtn", 0, null }, { "ExaminationListView", 1, 4, "ExaminationBtn", 0, null },
        { "NPCListView", 1, 4, "NPCNatureBtn", 0, null },
        { "SkinList", 1, 3, "SkinImg", 2, null }, // the last plain row
        { "AnyOtherList", 1, 4, "Btn", -1, null },
        // a plain control is its own target, the chapter award area its third box's button
        { "GuideProbeBtn", 1, -1, "", -1, null },
        { "ChapterAwardBoxArea", 1, -1, "ChapterAwardBox3/ChapterAwardBtn3", 0, null },
        // failures: a row the rule needs is missing, its child is missing, the list is empty
        { "SuitList", 1, 1, "GuideObj", 0, "SuitList 没有第 1 行" },
        { "ListViewOfficialRank", 47003, 2, "PassBtn", 0, "ListViewOfficialRank 没有第 2 行" },
        { "FriendList", 1, 4, "OtherBtn", 0, "FriendList 第 0 行没有 BgImageButton" },
        { "NavList", 1, 0, "NavBtn", 0, "此ListView没有元素" },
        { "ChapterAwardBoxArea", 1, -1, "ChapterAwardBox2/ChapterAwardBtn2", 0, "没有找到第三个章节奖励宝箱" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_step_s_control_leads_to_the_row_button_its_list_names_or_ends_the_guide_saying_what_is_missing(string name, uint step, int rows, string path, int row, string? failure)
    {
        var (control, children) = Build(name, rows, path);
        GuideFixture.Tables([(step, name)], [(31000, step.ToString(System.Globalization.CultureInfo.InvariantCulture), step)]);
        GuideFixture.Progress();
        Assert.True(GuideSystem.Instance.Trigger(31000, _probe));
        _f.Host.StepSeconds(3);
        AssertOutcome(step, name, failure, () => row < 0 ? control : children[row]);
    }

    /// <summary>The step leads to the expected object, or ends the guide as a failure of its control, logging why.</summary>
    private void AssertOutcome(uint step, string name, string? failure, Func<GameObject> expected)
    {
        if (failure == null)
        {
            Assert.Same(expected(), GuideSystem.Instance.Target);
            Assert.Empty(_failed);
        }
        else
        {
            Assert.Equal([(step, (string?)name)], _failed);
            Assert.Contains(_f.Log.Lines, l => l.Message.Contains(failure, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void The_gift_box_s_button_is_shown_when_a_step_points_at_it()
    {
        var (_, buttons) = Build("BoxAwardView", 2, "BoxDescribeButton");
        buttons[0].SetActive(false);
        GuideFixture.Tables([(31001, "BoxAwardView")], [(31000, "31001", 31001)]);
        GuideFixture.Progress();
        Assert.True(GuideSystem.Instance.Trigger(31000, _probe));
        _f.Host.StepSeconds(1);
        Assert.Same(buttons[0], GuideSystem.Instance.Target);
        Assert.True(buttons[0].ActiveSelf);
    }

    public static TheoryData<string, uint, int, int, string?> TopBar => new()
    {
        // control name, step, rows (below 0: not a list), the toggle row that is the target (-1: the control itself), failure logged
        { "ReturnBtn", 1, -1, -1, null },
        { "ToggleListView", 42004, 4, 1, null }, { "ToggleListView", 37004, 4, 2, null }, { "ToggleListView", 43005, 4, 3, null },
        { "ToggleListView", 55009, 4, 0, null },
        { "ToggleListView", 1, -1, 0, "此ListView在这次引导中为null,请检查!!!" },
        { "ToggleListView", 1, 0, 0, "此ListView在这次引导中未有添加元素,请策划检查引导步骤!!!" },
    };

    [Theory]
    [MemberData(nameof(TopBar))]
    public void The_return_button_and_the_toggles_are_looked_up_in_the_top_bar_not_in_the_guided_dialog(string name, uint step, int rows, int row, string? failure)
    {
        var (control, toggles) = Build(name, rows, rows < 0 ? "" : "ToggleBtn");
        GuideSystem.Instance.PublicReset(_probe);
        GuideFixture.Tables([(step, name)], [(31000, step.ToString(System.Globalization.CultureInfo.InvariantCulture), step)]);
        GuideFixture.Progress();
        Assert.True(GuideSystem.Instance.Trigger(31000, MainScreenFixture.Main));
        _f.Host.StepSeconds(1);
        AssertOutcome(step, name, failure, () => row < 0 ? control : toggles[row]);
    }
}
