/*
 * Lists an activity's level tiers with the ones still to claim on top. Showing the page sends a
 * list request; the list answer, or a Refresh, rebuilds the rows from the stored record and the
 * reward table. A claim answer takes another path and opens the reward dialog without touching the
 * rows. Order does the sorting and depends only on its arguments.
 */
namespace Client;

/// <summary>The level-reward page: one row per tier, unclaimed ones first by level, each with its items and claim button.</summary>
public sealed partial class DialogActivityLevelReward : ActivityWatchingPage
{
    public ZRUIListView LevelRewardListView = null!;
    public GameObject levelReward = null!;
    public readonly List<LevelReward> listViewLevelRewardList = new();
    private DialogReward? dialogReward;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        LevelRewardListView = Ctrl<ZRUIListView>("LevelRewardView");
        levelReward = Child(LevelRewardListView, "LevelReward").GameObject;
    }

    public override void ShowActivity(uint activity, bool show) => ShowRow(activity, show);

    public override void ShowDlg(bool bShow)
    {
        // Without activity data nothing is requested and no music starts, but the base call below
        // still runs, as it does for hiding.
        if (bShow && activityTableData != null)
        {
            ClientContext.Current.Features.Service<IGuideHooks>()?.ResetDialog(this);
            LevelRewardListView.SetViewPosition(0);
            ClientContext.Send(LevelRewardListWriter.Instance.Writer(activityTableData.Id));
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYLEVELREWARD, true);
        }
        base.ShowDlg(bShow);
    }

    /// <summary>
    /// A list answer serves only as a signal: its object is ignored and the redraw reads
    /// dialogActivityData. A claim answer is used directly and must have the expected type.
    /// </summary>
    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        if (code == DialogActivityDataType.GET_LEVEL_REWARD && obj is LevelRewardGetRewardData result) GetLevelReward(result);
        else if (code == DialogActivityDataType.LEVEL_REWARD_LIST) UpdateActivityLevelReward();
    }

    protected override void Refresh() => UpdateActivityLevelReward();

    /// <summary>Unclaimed tiers by ascending level, then the claimed ones in table order (the bubble sort's result).</summary>
    public static List<ActivityTypeRewardTableData> Order(IEnumerable<ActivityTypeRewardTableData> tiers, Func<uint, bool> claimed)
    {
        // Sorting swaps elements in place, so it works on a copy and leaves the caller's sequence
        // in its own order.
        var list = tiers.ToList();
        int n = list.Count;
        for (int i = 1; i < n; i++)
            for (int j = 1; j < n - i + 1; j++)
            {
                var a = list[j - 1];
                var b = list[j];
                bool ca = claimed(a.Condition), cb = claimed(b.Condition);
                // Swaps when a claimed tier stands before an unclaimed one, or when two unclaimed
                // tiers are in descending order. Two claimed tiers or equal levels never swap,
                // which keeps their table order. Levels 30, 10, 20 with 10 claimed become 30, 20,
                // 10 after the first pass and 20, 30, 10 after the second.
                if (ca && !cb || !ca && !cb && a.Condition > b.Condition) (list[j - 1], list[j]) = (b, a);
            }
        return list;
    }

    public void UpdateActivityLevelReward()
    {
        // Returns before the list is emptied, so without a stored record the rows already drawn
        // stay.
        if (activityTableData == null || !dialogActivityData.LevelReward.TryGetValue(activityTableData.Id, out var record)) return;
        // A level missing from the record counts as unclaimed.
        bool Claimed(uint level) => record.DicLevelReward.TryGetValue(level, out bool c) && c;
        // An activity missing from the reward table gives an empty sequence, so the list is
        // cleared and stays empty.
        IEnumerable<ActivityTypeRewardTableData> tiers = ActivityRewardTableManager.Instance.TryGetValue(activityTableData.Id, out var table) ? table.DicActivityRewardType.Values : [];
        LevelRewardListView.RemoveAll();
        listViewLevelRewardList.Clear();
        foreach (var tier in Order(tiers, Claimed))
        {
            var row = LevelRewardListView.AddItemForUnReUse<LevelReward>(levelReward);
            row.OuterList = LevelRewardListView;
            row.UpdateInfo(activityTableData.Id, tier, Claimed(tier.Condition));
            listViewLevelRewardList.Add(row);
        }
        LevelRewardListView.RePostionForUnReUse();
    }

    public void GetLevelReward(LevelRewardGetRewardData data)
    {
        // An answer with Back false shows nothing. The dialog is fetched through the ref field, so
        // later claims can use the same one.
        if (data.Back) ZRUIHelper.Instance.Cached(ref dialogReward).UpdateRewardList(data.ItemIdList, data.ItemNumberList, null, false, true, false, 0);
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogActivityLevelReward>();
        base.OnDestory();
    }
}
