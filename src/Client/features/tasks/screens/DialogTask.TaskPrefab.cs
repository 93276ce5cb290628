/*
 * Fills and serves one row of the side list. InitData takes the quest's texts, state and progress
 * from the task store's quest, while the rewards come from the task table. The go button passes
 * the quest to navigation; the claim button submits it under a guard that holds the quest's id.
 * DialogTask creates the rows and forwards the store's reports to them through Reported.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogTask
{
    /// <summary>One side quest: icon, name, description, progress bar, rewards, and go or claim.</summary>
    public sealed class TaskPrefab : ZRUIListViewItem
    {
        public static readonly string IconPath = UtilityConfig.ResourcePrefix + "Texture/UI/DialogTask/";

        private Image HeadFrame = null!, progressImage = null!;
        private Button trackButton = null!, receiveAwardButton = null!;
        private Text taskNameText = null!, taskDescriptionText = null!, progressText = null!;
        private ZRUIListView taskRewardsList = null!;
        private GameObject listViewPrefab = null!;
        /// <summary>
        /// Not an id, despite the name, but the guard around claiming: OnReceive asks it before
        /// submitting and gives it the quest's id, and Reported passes it the ids the store has
        /// reported on.
        /// </summary>
        private readonly HandInGuard taskId = new();
        private readonly List<TaskRewardsPanel> m_Rewards = new();

        /// <summary>
        /// Set at the very start of InitData, so it holds the quest even if the task table does not
        /// know it.
        /// </summary>
        public stQuestInfo? taskInfo { get; private set; }

        public string NameText => taskNameText.Content;
        public string ProgressText => progressText.Content;
        public float Fill => progressImage.FillAmount;
        public bool TrackShown => trackButton.GameObject.ActiveSelf;
        public bool ClaimShown => receiveAwardButton.GameObject.ActiveSelf;
        public IReadOnlyList<TaskRewardsPanel> Rewards => m_Rewards;

        public override void Init()
        {
            base.Init();
            HeadFrame = Child<Image>("HeadFrame");
            trackButton = Child<Button>("TrackButton");
            receiveAwardButton = Child<Button>("ReceiveAwardButton");
            taskNameText = Child<Text>("TaskNameText");
            taskNameText.RaycastTarget = false;
            taskDescriptionText = Child<Text>("TaskDescriptionText");
            progressImage = Child<Image>("GreenImage");
            progressText = Child<Text>("ProgressText");
            taskRewardsList = Child<ZRUIListView>("ItemRewardListView");
            // The nested list is set up by the row itself, ahead of the first InitData that adds
            // cells to it.
            taskRewardsList.Init();
            listViewPrefab = Child("ItemRewardListView/ItemReward").GameObject;
            trackButton.OnClick.AddListener(OnTrack);
            receiveAwardButton.OnClick.AddListener(OnReceive);
        }

        /// <summary>
        /// A quest missing from the task table returns early, leaving texts, buttons and rewards as
        /// they were.
        /// </summary>
        public void InitData(stQuestInfo quest)
        {
            taskInfo = quest;
            if (!TaskDataManager.Instance.TryGetValue(quest.id, out var row)) return;
            taskNameText.Content = quest.questname;
            taskDescriptionText.Content = quest.strFinshDescribe;
            ImageExtend.SetRes(HeadFrame, IconPath, "Task", quest.iconId.ToString(CultureInfo.InvariantCulture));
            // Falls back to a fixed icon when the quest's own left the frame without a sprite.
            if (HeadFrame.Sprite == null) ImageExtend.SetRes(HeadFrame, UtilityConfig.CrystalIconSpritePath, "CrystalIcon", "500003");
            bool completed = quest.nState == emTaskState.QUESTCOMPLETED;
            // Exactly one of the two buttons is on: claim for a finished quest, go for the rest.
            receiveAwardButton.GameObject.SetActive(completed);
            trackButton.GameObject.SetActive(!completed);
            // A maximum of 0 is shown as 1, which also avoids dividing by zero: progress 0 then
            // reads 0 / 1 with an empty bar.
            uint max = quest.maxProgress == 0 ? 1 : quest.maxProgress;
            progressText.Content = quest.progress.ToString(CultureInfo.InvariantCulture) + " / " + max.ToString(CultureInfo.InvariantCulture);
            // The cast makes this a fractional division: 3 of 4 gives 0.75, where whole numbers
            // would give 0.
            progressImage.FillAmount = quest.progress / (float)max;
            AnalysisTaskRewards(quest.id);
        }

        public void AnalysisTaskRewards(uint id)
        {
            if (!TaskDataManager.Instance.TryGetValue(id, out var row)) return;
            taskRewardsList.RemoveAll();
            m_Rewards.Clear();
            foreach (var (item, count) in row.dicRewards)
            {
                // An item the item table lacks gets no cell, so Rewards can be shorter than the
                // table's reward list.
                if (!ItemTableManager.Instance.TryGetValue(item, out var data)) continue;
                var cell = taskRewardsList.AddItemForUnReUse<TaskRewardsPanel>(listViewPrefab);
                cell.LifeExpInitItem(data, count);
                m_Rewards.Add(cell);
            }
            taskRewardsList.RePostionForUnReUse();
            if (taskRewardsList.scrollView != null) taskRewardsList.scrollView.Horizontal = false;
        }

        internal void Reported(uint id) => taskId.Reported(id);

        private void OnTrack()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Task_Track);
            CommonVariable.StartClickScaleTween(trackButton, () =>
            {
                // Runs as the tween's callback and reads taskInfo at that moment, not when the
                // button was pressed.
                if (taskInfo != null) ZRTaskMain.Instance.NavMain.AutoHandTask(taskInfo);
            });
        }

        /// <summary>Presses the claim button.</summary>
        public void Claim() => receiveAwardButton.Press();

        private void OnReceive()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Task_GetRewardBtnClick);
            CommonVariable.StartClickScaleTween(receiveAwardButton, () =>
            {
                // Checked inside the callback, so a second press during the animation is also
                // tested against the id held by the first.
                if (taskInfo == null || taskId.Blocks(taskInfo.id)) return;
                ShieldSelectableTools.ShieldSelectable(receiveAwardButton, HandInGuard.Seconds, ShieldSelectableType.ENABLE);
                // Held before submitting: if the store reports the quest while SubmitTask is still
                // running, there is already a hold for that report to meet.
                taskId.Hold(taskInfo.id);
                ZRTaskMain.Instance.Data.SubmitTask(taskInfo);
            });
        }
    }
}
