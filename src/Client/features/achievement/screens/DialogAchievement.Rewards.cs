/*
 * Builds the two reward lists from the achievement data and ties each reward item to its entry.
 * InitRewards fetches the controls and AddRewardListeners hooks the drop-down, both during the
 * dialog's Init; from then on UpdateRewardList does the work when the panel opens, when the
 * drop-down changes and when the achievement data is refreshed. It fills an entry list and a view
 * list side by side, and the items draw themselves through SetItemData and SetData. A tap on an
 * item goes back to the dialog, which turns to the overview and is asked to go to that
 * achievement.
 */
namespace Client;

/// <summary>The reward panel's drop-down value, recorded in each entry.</summary>
public enum AchievementRewardType
{
    /// <summary>
    /// InitRewards gives the drop-down a single option, so its index 0 casts to this value.
    /// </summary>
    ALL = 0,
    END = 1,
}

/// <summary>One reward of the reward panel: the achievement's row and state, and the drop-down value when built.</summary>
public sealed class AchievementRewardData
{
    public AchievementTableData AchievementTableData = null!;
    /// <summary>
    /// Copied when the entry is built, so a later change of state shows only after the next
    /// UpdateRewardList.
    /// </summary>
    public emTaskState EmTaskState;
    public AchievementRewardType AchievementRewardType;
}

public sealed partial class DialogAchievement
{
    /// <summary>
    /// Entries stand in the order in which their items were added to the matching view list, so a
    /// row's data index can be used here directly.
    /// </summary>
    public readonly List<AchievementRewardData> m_ListOwnRewardData = new(), m_ListNotOwnRewardData = new();
    private ZRUIListView m_OwnRewardList = null!, m_NotOwnRewardList = null!;
    private GameObject m_RewardItem = null!;
    private Dropdown m_RewardTypeDropdown = null!;

    /// <summary>
    /// Runs inside InitVariable, before Init has fetched the achievement data, so it can only fetch
    /// controls and set texts.
    /// </summary>
    private void InitRewards()
    {
        m_OwnRewardList = Ctrl<ZRUIListView>("OwnRewardList");
        m_NotOwnRewardList = Ctrl<ZRUIListView>("NotOwnRewardList");
        m_RewardItem = Child("ItemArea/RewardItem").GameObject;
        m_RewardTypeDropdown = Ctrl<ZRUIDropdown>("RewardTypeDropdown").dropdown;
        m_RewardTypeDropdown.Options = [new OptionData(LanguageTableManager.Instance.GetContent(AchievementShowAllText))];
    }

    public const uint AchievementShowAllText = 11837;

    private void AddRewardListeners() => m_RewardTypeDropdown.OnValueChanged.AddListener(OnRewardDropdownChanged);

    public void OnRewardDropdownChanged(int value) => UpdateRewardList();

    /// <summary>The rewards of the completed achievements and of those in progress (rows without a reward left out).</summary>
    public void UpdateRewardList()
    {
        // Views and entries are emptied together; clearing one alone would put rows and indices
        // out of step.
        m_OwnRewardList.RemoveAll();
        m_NotOwnRewardList.RemoveAll();
        m_ListOwnRewardData.Clear();
        m_ListNotOwnRewardData.Clear();
        foreach (var achievement in m_DialogAchievementData.DicAchievement.Values)
        {
            if (achievement.TaskState is not (emTaskState.QUESTDOING or emTaskState.QUESTCOMPLETED)) continue;
            // An id without a table row is passed over like a reward id of 0, so an entry made
            // here has both a row and a nonzero reward id.
            if (!AchievementTableManager.Instance.TryGetValue(achievement.Id, out var row) || row.RewardId == 0) continue;
            var entry = new AchievementRewardData { AchievementTableData = row, EmTaskState = achievement.TaskState, AchievementRewardType = (AchievementRewardType)m_RewardTypeDropdown.Value };
            bool own = achievement.TaskState == emTaskState.QUESTCOMPLETED;
            (own ? m_ListOwnRewardData : m_ListNotOwnRewardData).Add(entry);
            var item = (own ? m_OwnRewardList : m_NotOwnRewardList).AddItemForUnReUse<RewardItem>(m_RewardItem);
            // OnClick reaches the dialog through this reference, so the item gets it as soon as it
            // exists.
            item.m_DialogAchievement = this;
            item.SetItemData(entry);
        }
        foreach (var list in new[] { m_OwnRewardList, m_NotOwnRewardList })
        {
            // The rows are laid out once, after the last one is added; the content then returns to
            // its origin, which drops an earlier scroll offset.
            list.RePostionForUnReUse();
            list.GetContent().AnchoredPosition = System.Numerics.Vector2.Zero;
        }
    }

    /// <summary>Binds a row of the own list to its entry; an index outside the entries or another row kind is passed over.</summary>
    public void OnUpdateOwnRewardItem(ZRUIListViewItem row, int dataIndex) => BindReward(m_ListOwnRewardData, row, dataIndex);

    /// <summary>Binds a row of the not-own list to its entry.</summary>
    public void OnUpdateNoOwnRewardItem(ZRUIListViewItem row, int dataIndex) => BindReward(m_ListNotOwnRewardData, row, dataIndex);

    /// <summary>
    /// Rebinds the entry only; the item's dialog reference comes from UpdateRewardList.
    /// </summary>
    private static void BindReward(List<AchievementRewardData> entries, ZRUIListViewItem row, int dataIndex)
    {
        if (dataIndex < 0 || dataIndex >= entries.Count || row is not RewardItem item) return;
        item.SetItemData(entries[dataIndex]);
    }

    public int OwnRewardCount => m_ListOwnRewardData.Count;
    public int NotOwnRewardCount => m_ListNotOwnRewardData.Count;

    /// <summary>One reward item; a tap shows its achievement on the overview.</summary>
    public sealed class RewardItem : ZRUIListViewItem
    {
        internal DialogAchievement m_DialogAchievement = null!;
        private Image m_ImgBg = null!, m_ImgIcon = null!, m_ImgMask = null!;
        private Button m_Btn = null!;

        public AchievementRewardData? AchievementRewardData { get; private set; }
        public bool Masked => m_ImgMask.GameObject.ActiveSelf;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            m_ImgBg = Child<Image>("Bg");
            m_ImgIcon = Child<Image>("Icon");
            m_ImgMask = Child<Image>("Mask");
            m_Btn = Child<Button>("Btn");
            m_Btn.OnClick.AddListener(OnClick);
        }

        /// <summary>
        /// An empty entry hides the item and leaves the former AchievementRewardData in place,
        /// because the return comes before the assignment.
        /// </summary>
        public void SetItemData(AchievementRewardData? entry)
        {
            if (entry == null || entry.AchievementTableData.RewardId == 0)
            {
                GameObject.SetActive(false);
                return;
            }
            AchievementRewardData = entry;
            SetData();
        }

        public void SetData()
        {
            // SetItemData assigns the entry before it calls this; a direct caller must make sure
            // that one is set.
            uint id = AchievementRewardData!.AchievementTableData.RewardId;
            if (!ItemTableManager.Instance.TryGetValue(id, out var item))
            {
                GameDebugLog.LogError(this + " cound't find this id " + id + " in item_data");
                // With an unknown item id the images and the mask keep what they showed before.
                return;
            }
            CommonVariable.SetItemIconBg(m_ImgBg, item, false, false, 1);
            CommonVariable.SetItemIcon(m_ImgIcon, item, false, 1.8f);
            // The mask lies over rewards still in progress and comes off completed ones; another
            // state would leave it as it is.
            if (AchievementRewardData.EmTaskState == emTaskState.QUESTDOING) m_ImgMask.GameObject.SetActive(true);
            else if (AchievementRewardData.EmTaskState == emTaskState.QUESTCOMPLETED) m_ImgMask.GameObject.SetActive(false);
        }

        public void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ach_RewardItem);
            CommonVariable.StartClickScaleTween(m_Btn, null);
            // An item without an entry still gives the sound and the scale effect, but leads
            // nowhere.
            if (AchievementRewardData == null) return;
            // The show type is chosen before the overview opens, in the same order as in Show: a
            // reward in progress leads to DOING, a completed one to COMPLETED.
            if (AchievementRewardData.EmTaskState == emTaskState.QUESTDOING) m_DialogAchievement.m_OverviewAchievementShowType = AchievementShowType.DOING;
            else if (AchievementRewardData.EmTaskState == emTaskState.QUESTCOMPLETED) m_DialogAchievement.m_OverviewAchievementShowType = AchievementShowType.COMPLETED;
            m_DialogAchievement.OnOverviewClick(0);
            m_DialogAchievement.GoToTheItem(AchievementRewardData.AchievementTableData.Id);
        }
    }
}
