/*
 * Runs the VIP day-reward page from its first showing to the result of a claim. Init caches each
 * level's items and counts from the reward table, and showing the page asks the server for the
 * claimed flags. When those arrive, OnActivityData rebuilds the rows by joining the cached bundles
 * with the record in dialogActivityData. A claim sent by a row comes back through the same method
 * as a level and a state, which leads to a popup and another rebuild, or to a tip.
 */
namespace Client;

/// <summary>
/// The VIP day-reward page: one row per VIP level of entry 132, the unclaimed ones first by level and
/// the claimed ones after them; a row claims its bundle, or sends a player whose VIP level is short to pay.
/// </summary>
public sealed partial class DialogActivityVIPDayReward : ActivityWatchingPage
{
    public const uint DescribeTextId = 12061, ErrorTipId = 12078, AlreadyTakenTipId = 11653, VipShortTipId = 12083, OtherTipId = 11341;

    /// <summary>The sort key of a claimed row: after every level.</summary>
    public const uint ClaimedKey = 1000;

    /// <summary>One row's record while the list is built.</summary>
    public sealed record VipRewardListData(uint activityId, uint condition, List<uint> rewardItemList, List<uint> rewardItemCountList, bool geted);

    public ZRUIListView dayRewardListView = null!;
    public GameObject vipRewardListItem = null!;
    public readonly List<VipDayRewardListItem> listViewLevelRewardList = new();
    public DialogReward? dialogReward;
    /// <summary>
    /// Both are keyed by VIP level and read once in Init, so later rebuilds reuse them without
    /// going back to the table.
    /// </summary>
    public Dictionary<uint, List<uint>> rewardItemDict = new(), rewardItemCountDict = new();
    public Text describe_text = null!;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        dayRewardListView = Ctrl<ZRUIListView>("DayRewardListView");
        vipRewardListItem = Child(dayRewardListView, "DayRewardListItem").GameObject;
        describe_text = Ctrl<ZRUIText>("describe_text").text;
        describe_text.Content = LanguageTableManager.Instance.GetContent(DescribeTextId);
        rewardItemDict = ActivityRewardTableManager.Instance.GetVipRewardItemList();
        rewardItemCountDict = ActivityRewardTableManager.Instance.GetVipRewardItemCountList();
    }

    public override void ShowActivity(uint activity, bool show) => ShowRow(activity, show);

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            ClientContext.Current.Features.Service<IGuideHooks>()?.ResetDialog(this);
            dayRewardListView.SetViewPosition(0);
            // Needs the activity's row to be set already; without one the page still shows, but no
            // request is sent.
            if (activityTableData != null) ClientContext.Send(InitVipDayRewardRequest.Instance.Writer(activityTableData.Id));
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYLEVELREWARD, true);
        }
        base.ShowDlg(bShow);
    }

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        // The list code carries no data that is used here, as the rebuild reads the stored record.
        // The claim code is acted on only when obj is a level and state pair; another payload is
        // ignored.
        if (code == DialogActivityDataType.UpdateVipLevelRewardList) UpdateVipReward();
        else if (code == DialogActivityDataType.GetVipDayReward && obj is (uint level, GetVipRewardState state)) GetLevelReward(level, state);
    }

    protected override void Refresh() => UpdateVipReward();

    /// <summary>The rows of the shown activity's levels: unclaimed by level, then the claimed ones.</summary>
    public static List<VipRewardListData> Rows(uint activityId, Dictionary<uint, List<uint>> items, Dictionary<uint, List<uint>> counts, VipDayRewardListData? record)
    {
        // A level without a counts entry gets an empty list, and a level missing from the record,
        // or a missing record, counts as unclaimed.
        var rows = items.Select(p => new VipRewardListData(activityId, p.Key, p.Value, counts.TryGetValue(p.Key, out var c) ? c : new List<uint>(),
            record != null && record.DayRewardDict.TryGetValue(p.Key, out bool taken) && taken));
        // Claimed rows share one key and the sort is stable, so they keep the dictionary's order
        // among themselves. With levels 1, 3 and 5 and level 1 claimed, the keys are 1000, 3 and
        // 5, and the rows come out as 3, 5, 1.
        return rows.OrderBy(static r => r.geted ? ClaimedKey : r.condition).ToList();
    }

    public void UpdateVipReward()
    {
        // The view and the row list are emptied together, so the list never holds rows already
        // removed from the view; with no activity set, both stay empty.
        dayRewardListView.RemoveAll();
        listViewLevelRewardList.Clear();
        if (activityTableData == null) return;
        // A failed lookup leaves record null, which Rows accepts.
        dialogActivityData.VipDayReward.TryGetValue(activityTableData.Id, out var record);
        foreach (var r in Rows(activityTableData.Id, rewardItemDict, rewardItemCountDict, record))
        {
            var row = dayRewardListView.AddItemForUnReUse<VipDayRewardListItem>(vipRewardListItem);
            row.OuterList = dayRewardListView;
            row.UpdateInfo(r.activityId, r.condition, r.rewardItemList, r.rewardItemCountList, r.geted);
            listViewLevelRewardList.Add(row);
        }
        // Called once after the loop, when all rows have their content.
        dayRewardListView.RePostionForUnReUse();
    }

    /// <summary>A claim's result: the row's bundle popped and the list rebuilt, or the refusal's tip.</summary>
    public void GetLevelReward(uint level, GetVipRewardState state)
    {
        switch (state)
        {
            case GetVipRewardState.Succ:
                // The row must be found before UpdateVipReward, which clears the list and would
                // lose the bundle. If no row has that level, the popup is skipped and the list is
                // still rebuilt.
                if (listViewLevelRewardList.FirstOrDefault(r => r.condition == level) is { } row)
                    ZRUIHelper.Instance.Cached(ref dialogReward).UpdateRewardList(row.rewardItemList, row.rewardItemCountList, null, false, true, false, 0);
                UpdateVipReward();
                break;
            case GetVipRewardState.Error: Tip(ErrorTipId); break;
            case GetVipRewardState.AlreadyGeted: Tip(AlreadyTakenTipId); break;
            case GetVipRewardState.NotMatched: Tip(VipShortTipId); break;
            case GetVipRewardState.Other: Tip(OtherTipId); break;
        }
    }

    private static void Tip(uint textId) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(textId));

    /// <summary>
    /// The helper drops its registered instance of this page before the base teardown runs.
    /// </summary>
    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogActivityVIPDayReward>();
        base.OnDestory();
    }
}
