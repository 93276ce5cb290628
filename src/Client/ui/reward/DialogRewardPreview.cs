/*
 * Fills a pop-up with one row per reward tier, each row holding a rank label and a nested list of
 * item cells. Init has to run first: it binds the controls, makes the inactive row template and
 * hooks the list's update event. UpdateList then stores the tiers and rebuilds the list, whose
 * update event leads through OnUpdateItem to SetInfo, which takes its text from RankLabel and adds
 * the cells. ShowDlg records the dialog with the navigation system on opening, and both buttons
 * leave through that system's Back.
 */
using System.Globalization;

namespace Client;

/// <summary>The reward preview pop-up: the tiers of a ranking, each with the ranks it covers and its items.</summary>
public sealed class DialogRewardPreview : ZRUIDialogBase
{
    /// <summary>
    /// Ids in the language table. The two rank texts are patterns: RankLabel puts a rank into them
    /// with ReplaceWord.
    /// </summary>
    public const uint TitleTextId = 11471, RemindTextId = 12105, RankTextId = 12042, FromRankTextId = 12043;

    private GameObject m_Panel = null!;
    private GameObject panelPanel_Reward = null!;
    private Button btnButton_Close = null!;
    private Button btnButton_Mask = null!;
    private ZRUIListView listViewListView_Rewards = null!;
    private GameObject m_TeamShowTemplate = null!;
    private Text m_TxtTitle = null!;
    private Text m_TxtRemind = null!;
    /// <summary>
    /// The caller's own list, not a copy; a row's data index is an index into it.
    /// </summary>
    private List<PreviewReward> m_ListPreviewReward = new();

    public IReadOnlyList<PreviewReward> Tiers => m_ListPreviewReward;
    public ZRUIListView TierList => listViewListView_Rewards;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_Panel = Ctrl<ZRUIPanel>("Panel").GameObject;
        panelPanel_Reward = Ctrl<ZRUIPanel>("Item_PlayIconInfo").GameObject;
        btnButton_Close = Ctrl<ZRUIButton>("Button_Close").button;
        btnButton_Mask = Ctrl<ZRUIButton>("Button_Mask").button;
        listViewListView_Rewards = Ctrl<ZRUIListView>("ListView_Rewards");
        m_TxtTitle = Ctrl<ZRUIText>("TitleTxt").text;
        m_TxtRemind = Ctrl<ZRUIText>("RemindTxt").text;
        // Rows are made from this copy, which stays inactive so that the template does not show up
        // as a tier.
        m_TeamShowTemplate = GameObject.Instantiate(panelPanel_Reward, panelPanel_Reward.Transform.Parent);
        m_TeamShowTemplate.SetActive(false);
        listViewListView_Rewards.onUpdateItem += OnUpdateItem;
        listViewListView_Rewards.InitItemForReUse<SportsRewards_panel>(m_TeamShowTemplate);
        btnButton_Close.OnClick.AddListener(On_Button_CloseClick);
        btnButton_Mask.OnClick.AddListener(On_Button_MaskClick);
        m_TxtTitle.Content = LanguageTableManager.Instance.GetContent(TitleTextId);
        m_TxtRemind.Content = LanguageTableManager.Instance.GetContent(RemindTextId);
    }

    /// <summary>Shows these tiers from the start of the list; null or empty changes nothing.</summary>
    public void UpdateList(List<PreviewReward>? listPreviewReward)
    {
        if (listPreviewReward == null || listPreviewReward.Count == 0) return;
        try
        {
            // Must be set before the rows are rebuilt, because OnUpdateItem looks the tiers up
            // here by index.
            m_ListPreviewReward = listPreviewReward;
            listViewListView_Rewards.RemoveAll();
            for (int i = 0; i < m_ListPreviewReward.Count; i++) listViewListView_Rewards.AddItemForReUse();
            listViewListView_Rewards.SetViewPosition(0);
            listViewListView_Rewards.UpdateListBoxForReUse();
        }
        catch (Exception e)
        {
            // A failed rebuild is logged and not rethrown, so the caller carries on; Tiers already
            // returns the new list by then.
            GameDebugLog.LogError("DialogRewardPreview.UpdateList: " + e.Message);
        }
    }

    public void OnUpdateItem(ZRUIListViewItem row, int dataIndex)
    {
        // An index outside the current tiers leaves the row untouched instead of throwing.
        if (dataIndex < 0 || dataIndex >= m_ListPreviewReward.Count) return;
        (row as SportsRewards_panel)?.SetInfo(m_ListPreviewReward[dataIndex]);
    }

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            base.ShowDlg(true);
            ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.ITEMGET, ResearchType.None, 7, false,
                TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            Transform.SetAsLastSibling();
            PanelTweenManager.Instance.PlayOpenPopUp(m_Panel, this);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ARENAREWARDS, true);
            return;
        }
        // Closing is deferred: the tween gets HideNow as its callback, and the base hide runs from
        // there, so the panel stays shown while it animates.
        PanelTweenManager.Instance.PlayClosePopUp(m_Panel, HideNow, false);
    }

    private void HideNow() => base.ShowDlg(false);

    /// <summary>
    /// Hides nothing itself; it hands over to the navigation system, where ShowDlg(true) recorded
    /// this dialog.
    /// </summary>
    public void On_Button_CloseClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Arena_RewardClose);
        ZRNavigationSystem.Instance.Back(this);
    }

    public void On_Button_MaskClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Arena_RewardMask);
        ZRNavigationSystem.Instance.Back(this);
    }

    public override void OnDestory()
    {
        // The list is still null if Init never ran, and may already be destroyed along with its
        // parent.
        if (listViewListView_Rewards != null && !listViewListView_Rewards.IsDestroyed) listViewListView_Rewards.onUpdateItem -= OnUpdateItem;
        ZRUIHelper.Instance.RemoveInstance<DialogRewardPreview>();
        GameObject.Destroy(GameObject);
    }

    /// <summary>The label of a tier: its rank, its range, or "from" its first rank for an open-ended range; empty when it names none.</summary>
    public static string RankLabel(PreviewReward tier)
    {
        var lang = LanguageTableManager.Instance;
        string Rank(string n) => lang.ReplaceWord(lang.GetContent(RankTextId), n);
        // A range takes precedence over Ranking. With "4" and "10" the label joins both rank texts
        // with "--"; with "1" and "1" it is the single rank text. The comparison is between
        // strings, not numbers.
        if (tier.RankRange is { Length: >= 2 } range)
        {
            // Tested before the range format, which would otherwise print -1 as a rank: "101" and
            // "-1" give the "from" text with 101.
            if (range[1] == "-1") return lang.ReplaceWord(lang.GetContent(FromRankTextId), range[0]);
            return range[0] == range[1] ? Rank(range[0]) : string.Format(CultureInfo.InvariantCulture, "{0}--{1}", Rank(range[0]), Rank(range[1]));
        }
        // Reached with a null range, or with one of fewer than two entries, which gets the empty
        // label whatever Ranking holds. Rank 0 still gets a label; -1 does not.
        if (tier.RankRange == null && tier.Ranking >= 0) return Rank(tier.Ranking.ToString(CultureInfo.InvariantCulture));
        return string.Empty;
    }

    /// <summary>One tier: its rank label and its items.</summary>
    public sealed class SportsRewards_panel : RewardRowPanel
    {
        /// <summary>Fills every field: a tier that names no rank shows an empty label.</summary>
        public void SetInfo(PreviewReward? previewReward)
        {
            if (previewReward == null) return;
            // the rows are reused: a label left as it was would name the ranks of the tier the row showed before
            m_rankLabel.Content = RankLabel(previewReward);
            // Cells are added anew on each call, so without this a reused row would keep those of
            // its former tier.
            ItemRewardListView.RemoveAll();
            foreach (var (id, count) in previewReward.DicReward)
            {
                // An id missing from the item table gets no cell, so a row can hold fewer cells
                // than DicReward has entries.
                if (!ItemTableManager.Instance.TryGetValue(id, out var item)) continue;
                ItemRewardListView.AddItemForUnReUse<RewardsItem>(m_CellTemplate).InitItem(item, count);
            }
        }

        /// <summary>One item of a tier; a tap opens its tip.</summary>
        public sealed class RewardsItem : RewardItemCell
        {
            public string CountText => m_ItemCountText.Content;
        }
    }
}
