/*
 * Shows a pop-up listing what dates in each scene can give. Init copies the scene table into a
 * list, binds the controls and prepares a hidden template row; ShowDlg(true) then rebuilds the
 * rows and plays the opening tween. The list view asks for a row's content through OnUpdateItem,
 * whose data index picks the scene that SetInfo draws. Both buttons close through ShowDlg(false),
 * which leaves the hiding to HideNow.
 */
namespace Client;

/// <summary>The companion-date reward review: one row per date scene with the items a date there can give.</summary>
public sealed class DialogCommonAwardReview : ZRUIDialogBase
{
    private GameObject m_Panel = null!;
    private GameObject panelPanel_Reward = null!;
    private Button btnButton_Close = null!;
    private Button btnButton_Mask = null!;
    private ZRUIListView listViewListView_Rewards = null!;
    private GameObject m_TeamShowTemplate = null!;
    private readonly List<AccompanySceneTableData> list = new();

    public IReadOnlyList<AccompanySceneTableData> Scenes => list;
    public ZRUIListView RewardList => listViewListView_Rewards;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        ListInit();
        m_Panel = Ctrl<ZRUIPanel>("Panel").GameObject;
        panelPanel_Reward = Ctrl<ZRUIPanel>("Item_PlayIconInfo").GameObject;
        btnButton_Close = Ctrl<ZRUIButton>("Button_Close").button;
        btnButton_Mask = Ctrl<ZRUIButton>("Button_Mask").button;
        listViewListView_Rewards = Ctrl<ZRUIListView>("ListView_Rewards");
        // Rows are built from this inactive copy, so it must exist before InitItemForReUse
        // receives it.
        m_TeamShowTemplate = GameObject.Instantiate(panelPanel_Reward, panelPanel_Reward.Transform.Parent);
        m_TeamShowTemplate.SetActive(false);
        listViewListView_Rewards.onUpdateItem += OnUpdateItem;
        listViewListView_Rewards.InitItemForReUse<SportsRewards_panel>(m_TeamShowTemplate);
        btnButton_Close.OnClick.AddListener(On_Button_CloseClick);
        btnButton_Mask.OnClick.AddListener(On_Button_MaskClick);
    }

    /// <summary>Every date scene of the table, in table order (once per dialog).</summary>
    public void ListInit()
    {
        // Guards against adding the scenes a second time, which would show each one twice.
        if (list.Count > 0) return;
        foreach (var (_, row) in AccompanySceneTableManager.Instance) list.Add(row);
    }

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            base.ShowDlg(true);
            _showList();
            Transform.SetAsLastSibling();
            PanelTweenManager.Instance.PlayOpenPopUp(m_Panel);
            return;
        }
        // HideNow is handed over as the callback; hiding the dialog directly here would cut the
        // closing animation short.
        PanelTweenManager.Instance.PlayClosePopUp(m_Panel, HideNow, false);
    }

    /// <summary>
    /// Goes to the base method, since this class's own ShowDlg(false) would start the closing tween
    /// again.
    /// </summary>
    private void HideNow() => base.ShowDlg(false);

    public void _showList()
    {
        // Old rows go first, or each reopening would add another full set; the new ones get their
        // content in OnUpdateItem.
        listViewListView_Rewards.RemoveAll();
        for (int i = 0; i < list.Count; i++) listViewListView_Rewards.AddItemForReUse();
        listViewListView_Rewards.SetViewPosition(0);
        listViewListView_Rewards.UpdateListBoxForReUse();
    }

    public void OnUpdateItem(ZRUIListViewItem row, int dataIndex)
    {
        if (dataIndex < 0 || dataIndex >= list.Count) return;
        (row as SportsRewards_panel)?.SetInfo(list[dataIndex], dataIndex);
    }

    public void On_Button_CloseClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Arena_RewardClose);
        ShowDlg(false);
    }

    public void On_Button_MaskClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Arena_RewardMask);
        ShowDlg(false);
    }

    public override void OnDestory()
    {
        // The list view is null if Init never ran and may already be destroyed; the handler is
        // removed only from a live one.
        if (listViewListView_Rewards != null && !listViewListView_Rewards.IsDestroyed) listViewListView_Rewards.onUpdateItem -= OnUpdateItem;
        ZRUIHelper.Instance.RemoveInstance<DialogCommonAwardReview>();
        GameObject.Destroy(GameObject);
    }

    /// <summary>One date scene: its name and the items a date there can give.</summary>
    public sealed class SportsRewards_panel : RewardRowPanel
    {
        public void SetInfo(AccompanySceneTableData data, int idx)
        {
            if (data == null) return;
            m_rankLabel.Content = data.SceneAwardPreviewName;
            // A reused row may still hold another scene's items, so they are removed before the
            // new ones are added.
            ItemRewardListView.RemoveAll();
            for (int i = 0; i < data.ShowSceneDateGetItemIDList.Count; i++)
            {
                // An unknown item is left out, yet i still advances, so later items keep their own
                // counts.
                if (!ItemTableManager.Instance.TryGetValue(data.ShowSceneDateGetItemIDList[i], out var item)) continue;
                // Ids and counts pair by position and a missing count becomes 0: with three ids
                // and counts 10 and 20, the third item shows 0.
                uint count = i < data.ShowSceneDateGetItemCountList.Count ? data.ShowSceneDateGetItemCountList[i] : 0;
                ItemRewardListView.AddItemForUnReUse<ArenaRewardsPanel>(m_CellTemplate).InitItem(item, count);
            }
        }

        /// <summary>One item of a date scene; a tap opens its tip.</summary>
        public sealed class ArenaRewardsPanel : RewardItemCell
        {
        }
    }
}
