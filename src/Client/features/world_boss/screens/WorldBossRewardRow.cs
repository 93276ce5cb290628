namespace Client;

/// <summary>
/// One row of a world-boss reward list: its caption and its items, in a list of its own whose
/// drags it does not use scroll the outer list.
/// </summary>
public abstract class WorldBossRewardRow<TItem> : ZRUIListViewItem where TItem : WorldBossRewardItemRow, new()
{
    public WorldBossRankRewardTableData? TableData;
    public Text rechargeTxt = null!;
    public ZRUIListView rewardList = null!;
    public GameObject itemTemplate = null!;
    public readonly List<TItem> itemRows = new();
    public ScrollRectNestTools? scrollRectNestTools;

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        rechargeTxt = Child<Text>("RechargeTxt");
        rewardList = Child<ZRUIListView>("RewardList");
        itemTemplate = Child(rewardList, "Item").GameObject;
        rewardList.Init();
    }

    /// <summary>The owning screen's list, to which drags the item list does not use pass.</summary>
    public ZRUIListView? OuterList
    {
        set
        {
            if (value == null) return;
            scrollRectNestTools ??= rewardList.GameObject.GetOrAddComponent<ScrollRectNestTools>();
            scrollRectNestTools.Init(value);
        }
    }

    public void UpdateInfo(WorldBossRankRewardTableData tableData)
    {
        TableData = tableData;
        rechargeTxt.Content = tableData.Show;
        UpdateRewardList(tableData.RewardItemIdList, tableData.RewardItemNumberList);
    }

    /// <summary>One item row per item id; an item without a count shows 0.</summary>
    public void UpdateRewardList(IReadOnlyList<uint> itemId, IReadOnlyList<int> itemNumber)
    {
        rewardList.RemoveAll();
        itemRows.Clear();
        for (int i = 0; i < itemId.Count; i++)
        {
            var row = rewardList.AddItemForUnReUse<TItem>(itemTemplate);
            row.UpdateInfo(itemId[i], i < itemNumber.Count ? itemNumber[i] : 0);
            itemRows.Add(row);
        }
        rewardList.RePostionForUnReUse();
    }
}

/// <summary>A reward row of the world-boss reward screen.</summary>
public sealed class ListViewWorldBossReward : WorldBossRewardRow<ListViewRewardWorldBossReward>
{
}

/// <summary>A reward row of the activity hub's world-boss page.</summary>
public sealed class ListViewActivityWorldBoss : WorldBossRewardRow<ListViewActivityWorldBossReward>
{
}
