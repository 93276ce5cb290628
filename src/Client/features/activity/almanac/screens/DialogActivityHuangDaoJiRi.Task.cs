/*
 * Draws one quest row of the auspicious-day page and its reward cells. The page's UpdateTaskList
 * creates a row, then calls UpdateInfo with the quest, which fills the row and remembers the quest
 * for the buttons. Claim and go are left to QuestRowButtons and change nothing here; the row is
 * renewed when a daily quest event makes the page rebuild its list.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogActivityHuangDaoJiRi
{
    public const string ClaimText = QuestRowButtons.ClaimText, ClaimedText = QuestRowButtons.ClaimedText;

    /// <summary>One task of the day's group: icon, progress, name, rewards, and claim or go by its state.</summary>
    public sealed class Task : ZRUIListViewItem
    {
        /// <summary>
        /// The quest last given to UpdateInfo and the one both buttons act on; null until then.
        /// </summary>
        public stQuestInfo? taskInfo;
        public Image iconImg = null!, writeImg = null!, greenImg = null!, upgradeImg = null!;
        public Text progressTxt = null!, nameTxt = null!, getRewardBtnTxt = null!, goToBtnTxt = null!;
        public Button taskBtn = null!, getRewardBtn = null!, goToBtn = null!;
        public ZRUIListView rewarListView = null!;
        public GameObject itemObj = null!;
        public readonly List<Item> listViewRewardItemList = new();
        public ScrollRectNestTools? m_ScrollRectNestTools;
        internal DialogActivityHuangDaoJiRi? Owner;

        public override void Init()
        {
            base.Init();
            iconImg = Child<Image>("IconImg");
            writeImg = Child<Image>("WriteImg");
            greenImg = Child<Image>("WriteImg/GreenImg");
            progressTxt = Child<Text>("WriteImg/ProgressTxt");
            nameTxt = Child<Text>("NameTxt");
            taskBtn = Child<Button>("TaskBtn");
            getRewardBtn = Child<Button>("GetRewardBtn");
            getRewardBtnTxt = Child<Text>("GetRewardBtn/GetRewardBtnTxt");
            upgradeImg = Child<Image>("GetRewardBtn/UpgradeImg");
            goToBtn = Child<Button>("GoToBtn");
            goToBtnTxt = Child<Text>("GoToBtn/GoToBtnTxt");
            rewarListView = Child<ZRUIListView>("RewardListView");
            // The template that UpdateInfo copies for each reward cell.
            itemObj = Child(rewarListView, "Item").GameObject;
            rewarListView.Init();
            m_ScrollRectNestTools = rewarListView.GameObject.GetOrAddComponent<ScrollRectNestTools>();
            // Links the reward list's scrolling to the page's task list around it. The page must
            // have set TaskListView before it adds rows, which its Init does by calling
            // UpdateTaskList last.
            m_ScrollRectNestTools.Init(ZRUIHelper.Instance.GetInstance<DialogActivityHuangDaoJiRi>().TaskListView);
            getRewardBtn.OnClick.AddListener(OnClickGetReward);
            goToBtn.OnClick.AddListener(OnClickGoTo);
            GameObject.SetActive(true);
        }

        /// <summary>
        /// Can be called again on the same row: the old reward cells are removed from both the view
        /// and listViewRewardItemList before new ones are added.
        /// </summary>
        public void UpdateInfo(stQuestInfo questInfo)
        {
            taskInfo = questInfo;
            rewarListView.RemoveAll();
            listViewRewardItemList.Clear();
            foreach (var reward in questInfo.lstRewards)
            {
                var cell = rewarListView.AddItemForUnReUse<Item>(itemObj);
                cell.UpdateInfo(reward.id, reward.count);
                listViewRewardItemList.Add(cell);
            }
            rewarListView.RePostionForUnReUse();
            // A quest id missing from the task table stops here, with its rewards shown and
            // taskInfo set, but the progress, name, icon and buttons left as they were.
            if (!TaskDataManager.Instance.ContainsKey(questInfo.id)) return;
            // The cast makes this a float division, so 3 of 5 fills 0.6 of the bar; a maximum of
            // zero gives an empty bar instead of dividing by zero.
            greenImg.FillAmount = questInfo.maxProgress == 0 ? 0f : (float)questInfo.progress / questInfo.maxProgress;
            progressTxt.Content = questInfo.progress.ToString(CultureInfo.InvariantCulture) + " / " + questInfo.maxProgress.ToString(CultureInfo.InvariantCulture);
            nameTxt.Content = questInfo.questname;
            ImageExtend.SetRes(iconImg, UtilityConfig.MainSpritePath, "Main", questInfo.iconId.ToString(CultureInfo.InvariantCulture), true);
            // The quest's state decides how the claim and go buttons appear, so this runs again
            // with each UpdateInfo.
            QuestRowButtons.Show(questInfo.nState, getRewardBtn, getRewardBtn.GameObject.GetComponent<Image>(), getRewardBtnTxt, upgradeImg, goToBtn);
        }

        public void OnClickGetReward() => QuestRowButtons.Claim(getRewardBtn, taskInfo);

        public void OnClickGoTo() => QuestRowButtons.GoTo(taskInfo);
    }

    /// <summary>A reward cell: frame, icon, shard mark, frame effect and count; a tap opens the item's tip.</summary>
    public sealed class Item : FramedRewardCell
    {
        protected override int PressSound => (int)UISoundEnum.Bag_ListView;
    }
}
