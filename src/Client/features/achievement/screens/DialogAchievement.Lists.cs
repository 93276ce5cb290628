/*
 * Fills the dialog's achievement lists and keeps the choices that decide what they show. InitLists
 * must run first, as it finds the lists, row templates and toggles the rest relies on. The three
 * achievement lists share one path: GetAchievementShowList picks and orders the entries, and Fill
 * rebuilds the rows together with a matching entry list. The overview follows the stored filter,
 * which the two toggles change, while the panel follows the large and small type chosen in the
 * billboard. Rows are rebuilt on each update, so a row reference does not outlast the next one.
 */
namespace Client;

public sealed partial class DialogAchievement
{
    /// <summary>
    /// The overview's lasting filter. The toggles change it, and passing END to
    /// UpdateOverviewAchievementList reads it.
    /// </summary>
    private AchievementShowType m_OverviewAchievementShowType = AchievementShowType.ALL;
    /// <summary>
    /// The choice the panel list is filtered by and the billboard is reopened at.
    /// </summary>
    private AchievementLargeType m_AchievementLargeType;
    private AchievementSmallType m_AchievementSmallType;
    /// <summary>
    /// Which toggle's filter is in force. They stop a repeated "on" from rebuilding the list and
    /// are both false while neither filter applies.
    /// </summary>
    private bool m_IsUnfinishedTog, m_IsFinishedTog;

    /// <summary>Each list keeps its own entries.</summary>
    public readonly List<AchievementData> m_ListAchievement = new(), m_ListPanelAchievement = new(), m_ListLeaderShapeAchievement = new();
    public readonly List<AchievementItem> OverviewRows = new(), PanelRows = new(), LeaderShapeRows = new();
    public readonly List<AchievementBillboardItem> m_ListAchievementBillboardItem = new();
    public readonly List<LeaderShapeBillboardItem> m_ListLeaderShapeBillboardItem = new();

    private ZRUIListView m_OverviewList = null!, m_PanelList = null!, m_LeaderShapeList = null!, m_BillboardList = null!, m_LeaderShapeBillboardList = null!;
    private ZRUIDropView m_DropView = null!;
    private GameObject m_AchievementItem = null!, m_BillboardItem = null!, m_LeaderShapeBillboardItem = null!;
    internal GameObject m_BillboardMenuItem = null!;
    private Toggle m_UnfinishedTog = null!;

    /// <summary>The finished toggle (the completion notice raises its change with true).</summary>
    public Toggle m_TogFinished { get; private set; } = null!;
    private GameObject m_UnfinishedCm = null!, m_UnfinishedBg = null!, m_FinishedCm = null!, m_FinishedBg = null!;
    private Image m_FinishTogRedDot = null!;

    public AchievementShowType ShowType => m_OverviewAchievementShowType;
    public (AchievementLargeType Large, AchievementSmallType Small) SelectedType => (m_AchievementLargeType, m_AchievementSmallType);

    private void InitLists()
    {
        m_OverviewList = Ctrl<ZRUIListView>("OverviewAchievementList");
        m_PanelList = Ctrl<ZRUIListView>("AchievementList");
        m_LeaderShapeList = Ctrl<ZRUIListView>("LeaderShapeList");
        m_BillboardList = Ctrl<ZRUIListView>("AchievementBillboardList");
        m_LeaderShapeBillboardList = Ctrl<ZRUIListView>("LeaderShapeBillboardList");
        // Sits on the billboard list's own object and is shared by all large-type rows.
        m_DropView = m_BillboardList.GameObject.GetOrAddComponent<ZRUIDropView>();
        // The objects under ItemArea are templates: they are handed to AddItemForUnReUse to make
        // the rows.
        m_AchievementItem = Child("ItemArea/AchievementItem").GameObject;
        m_BillboardItem = Child("ItemArea/AchievementBillboardItem").GameObject;
        m_LeaderShapeBillboardItem = Child("ItemArea/LeaderShapeBillboardItem").GameObject;
        m_BillboardMenuItem = Child("ItemArea/AchievementBillboardMenuItem").GameObject;
        m_UnfinishedTog = Ctrl<ZRUICheckBox>("UnfinishedTog").checkBox;
        m_TogFinished = Ctrl<ZRUICheckBox>("FinishedTog").checkBox;
        m_UnfinishedCm = Ctrl<ZRUIText>("UnfinishedCmTxt").GameObject;
        m_UnfinishedBg = Ctrl<ZRUIText>("UnfinishedBgTxt").GameObject;
        m_FinishedCm = Ctrl<ZRUIText>("FinishedCmTxt").GameObject;
        m_FinishedBg = Ctrl<ZRUIText>("FinishedBgTxt").GameObject;
        m_FinishTogRedDot = Ctrl<ZRUIImage>("FinishTogRedDotImg").image;
    }

    private void AddListListeners()
    {
        m_TogFinished.OnValueChanged.AddListener(OnFinishedTogChanged);
        m_UnfinishedTog.OnValueChanged.AddListener(OnUnfinishedTogChanged);
    }

    /// <summary>
    /// The entries of a filter: the in-progress list; the completed list with the points still to take first; or every
    /// achievement, the claimable first in their order, then the others by state and id.
    /// </summary>
    public List<AchievementData> GetAchievementShowList(AchievementShowType type)
    {
        var data = m_DialogAchievementData;
        switch (type)
        {
            case AchievementShowType.DOING:
                // A new list, so callers may reorder it without touching the data's own; the
                // entries in it are still the shared ones.
                return data.ListDoingAchievement.ToList();
            case AchievementShowType.COMPLETED:
                // False sorts before true, so entries with points still to take lead. The sort is
                // stable and keeps the data's order within both groups.
                return data.ListCompletedAchievement.OrderBy(a => a.IsReceivePoint).ToList();
            case AchievementShowType.ALL:
                static bool Claimable(AchievementData a) => a.TaskState == emTaskState.QUESTCOMPLETED && !a.IsReceivePoint;
                var all = data.DicAchievement.Values.ToList();
                // Splitting by Claimable lets the first group keep its order while only the rest
                // is sorted. If 9 is completed with its points untaken, and 7 and 2 share another
                // state, the result is 9, 2, 7.
                return all.Where(Claimable).Concat(all.Where(a => !Claimable(a)).OrderBy(a => (int)a.TaskState).ThenBy(a => a.Id)).ToList();
            default:
                return [];
        }
    }

    /// <summary>
    /// Rebuilds a list so that entries[i] and rows[i] belong together and i is the index given to
    /// the row. The sequence is walked only after entries has been cleared, so it must not be drawn
    /// from that same list. The view ends at the start of the list.
    /// </summary>
    private void Fill(ZRUIListView list, List<AchievementData> entries, List<AchievementItem> rows, IEnumerable<AchievementData> shown)
    {
        list.RemoveAll();
        entries.Clear();
        rows.Clear();
        foreach (var entry in shown)
        {
            entries.Add(entry);
            var row = list.AddItemForUnReUse<AchievementItem>(m_AchievementItem);
            row.Owner = this;
            row.SetAchievementData(entry, entries.Count - 1);
            rows.Add(row);
        }
        list.RePostionForUnReUse();
        list.GetContent().AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    /// <summary>
    /// END means "keep the stored filter". Another value is shown for this call only and is not
    /// stored, so the next END goes back to the former filter.
    /// </summary>
    public void UpdateOverviewAchievementList(AchievementShowType showType)
    {
        if (showType == AchievementShowType.END) showType = m_OverviewAchievementShowType;
        Fill(m_OverviewList, m_ListAchievement, OverviewRows, GetAchievementShowList(showType));
    }

    /// <summary>
    /// Starts from the full ordering and then filters by type, so claimable entries lead here too.
    /// The filter runs while Fill walks it and reads the chosen types at that point.
    /// </summary>
    public void UpdateAchievementList() => Fill(m_PanelList, m_ListPanelAchievement, PanelRows,
        GetAchievementShowList(AchievementShowType.ALL).Where(a => AchievementTableManager.Instance.IsMeetType(a.Id, m_AchievementLargeType, m_AchievementSmallType)));

    /// <summary>Binds an overview row to its entry; an index outside the entries or another row kind is passed over.</summary>
    public void OnUpdateAchievementItem(ZRUIListViewItem row, int dataIndex)
    {
        if (dataIndex < 0 || dataIndex >= m_ListAchievement.Count || row is not AchievementItem item) return;
        item.SetAchievementData(m_ListAchievement[dataIndex], dataIndex);
    }

    /// <summary>
    /// Takes the types as arguments and leaves the billboard's choice untouched.
    /// </summary>
    public void UpdateLeaderShapeList(AchievementLargeType large, AchievementSmallType small) => Fill(m_LeaderShapeList, m_ListLeaderShapeAchievement, LeaderShapeRows,
        GetAchievementShowList(AchievementShowType.ALL).Where(a => AchievementTableManager.Instance.IsMeetType(a.Id, large, small)));

    public void UpdateLeaderShapeBillboardList()
    {
        m_LeaderShapeBillboardList.RemoveAll();
        m_ListLeaderShapeBillboardItem.Clear();
        var row = m_LeaderShapeBillboardList.AddItemForUnReUse<LeaderShapeBillboardItem>(m_LeaderShapeBillboardItem);
        row.SetItemData();
        m_ListLeaderShapeBillboardItem.Add(row);
        m_LeaderShapeBillboardList.RePostionForUnReUse();
    }

    // ---- the overview toggles ----

    public void InitTogSwitch()
    {
        m_UnfinishedTog.IsOn = m_OverviewAchievementShowType == AchievementShowType.DOING;
        m_TogFinished.IsOn = m_OverviewAchievementShowType == AchievementShowType.COMPLETED;
        // Matched to the toggles once both are set, so a later "on" from the toggle already in
        // force returns early. With the filter ALL both are false and either toggle can take over.
        m_IsUnfinishedTog = m_UnfinishedTog.IsOn;
        m_IsFinishedTog = m_TogFinished.IsOn;
        ShowTogLabels();
    }

    private void ShowTogLabels()
    {
        m_UnfinishedCm.SetActive(m_UnfinishedTog.IsOn);
        m_UnfinishedBg.SetActive(!m_UnfinishedTog.IsOn);
        m_FinishedCm.SetActive(m_TogFinished.IsOn);
        m_FinishedBg.SetActive(!m_TogFinished.IsOn);
    }

    public void OnFinishedTogChanged(bool isOn)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acc_SelectIsComplete);
        m_FinishedCm.SetActive(isOn);
        m_FinishedBg.SetActive(!isOn);
        // The labels above follow each change, but the list only reacts to a newly chosen filter.
        // Switching off leaves the filter as it was, and an "on" while this filter is in force
        // does nothing more.
        if (!isOn || m_IsFinishedTog) return;
        CommonVariable.Press(m_TogFinished, null);
        (m_IsFinishedTog, m_IsUnfinishedTog) = (true, false);
        // Must be stored before the update, since END reads it back.
        m_OverviewAchievementShowType = AchievementShowType.COMPLETED;
        UpdateOverviewAchievementList(AchievementShowType.END);
    }

    /// <summary>
    /// The mirror of OnFinishedTogChanged for the in-progress filter; each clears the other's flag
    /// so that the other can be chosen again.
    /// </summary>
    public void OnUnfinishedTogChanged(bool isOn)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acc_SelectIsComplete);
        m_UnfinishedCm.SetActive(isOn);
        m_UnfinishedBg.SetActive(!isOn);
        if (!isOn || m_IsUnfinishedTog) return;
        CommonVariable.Press(m_UnfinishedTog, null);
        (m_IsUnfinishedTog, m_IsFinishedTog) = (true, false);
        m_OverviewAchievementShowType = AchievementShowType.DOING;
        UpdateOverviewAchievementList(AchievementShowType.END);
    }

    // ---- the large-type billboard ----

    public void UpdateAchievementBillboardList()
    {
        m_BillboardList.RemoveAll();
        m_ListAchievementBillboardItem.Clear();
        // Emptied before the loop because each row's SetItemData registers a unit with it; Init
        // follows once all rows are registered and placed.
        m_DropView.Clear();
        foreach (var large in new[] { AchievementLargeType.GROWUP, AchievementLargeType.SOCIAL, AchievementLargeType.COURT })
        {
            var row = m_BillboardList.AddItemForUnReUse<AchievementBillboardItem>(m_BillboardItem);
            row.m_DialogAchievement = this;
            row.SetItemData(large, m_DropView);
            m_ListAchievementBillboardItem.Add(row);
        }
        m_BillboardList.RePostionForUnReUse();
        m_DropView.Init();
    }

    public void UpdateAchievementBillboard()
    {
        UpdateAchievementBillboardList();
        // The rebuilt rows are all folded, and only the row of the chosen large type reopens. The
        // small type is passed by value, so the click on the first small type during unfolding
        // cannot change what this row then selects. The copy guards the loop against changes to
        // the list.
        foreach (var row in m_ListAchievementBillboardItem.ToList()) row.UpdateBillboardState(m_AchievementLargeType, m_AchievementSmallType);
    }

    /// <summary>
    /// Clears the flag on all rows. UnFold sets its own flag right after, which leaves just that
    /// row marked as open.
    /// </summary>
    public void SetAchievementBillboardState()
    {
        foreach (var row in m_ListAchievementBillboardItem) row.SetFoldState(false);
    }

    public void OnAchievementBillboardMenuClick(AchievementLargeType large, AchievementSmallType small)
    {
        // The types come first because UpdateAchievementList filters by the stored choice.
        UpdateType(large, small);
        UpdateAchievementList();
    }

    /// <summary>Scrolls the overview list to the last entry of that id (the first when none); the rebuild that follows an opening comes first.</summary>
    public void GoToTheItem(uint id)
    {
        StopOverview();
        UpdateAchievementPointShow();
        UpdateOverviewAchievementList(AchievementShowType.END);
        int n = m_ListAchievement.Count;
        // Also keeps the division below from running with zero entries.
        if (n == 0) return;
        int i = m_ListAchievement.FindLastIndex(a => a.Id == id);
        // The position is the index as a share of the count: index 4 of 10 entries gives 0.4. An
        // id that is not found gives -1, which is raised to 0.
        m_OverviewList.SetViewPosition((float)Math.Max(0, i) / n);
    }
}
