/*
 * Provides the list items of the faction task hall: rows for daily quests, rows for staff tasks,
 * and the reward cells both kinds contain. Init finds an item's child controls and InitData or
 * InitItem then fills them, so Init has to come first. The rows copy their task into fields that
 * the click handlers read later. Daily rows act on the task system directly, while a staff row
 * hands its item, wanted count and task to the dialog's UpdateInfo, which opens the hand-in panel.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogFactionTask
{
    /// <summary>
    /// Button sprites of a staff row: the first while items are still wanted, the second once the
    /// task is complete.
    /// </summary>
    public const string WantingSprite = "button_Universal_red_button_3", DoneSprite = "button_Universal_red_button_2";
    public const float ReceiveShield = 2f, StaffShield = 0.5f;

    /// <summary>One daily faction quest: its icon, name, progress and rewards; go to it, or claim it once completed.</summary>
    public sealed class TaskPrefab : ZRUIListViewItem
    {
        public static readonly string IconPath = UtilityConfig.ResourcePrefix + "Texture/UI/DialogTask/";

        public stQuestInfo? taskInfo;
        /// <summary>
        /// Id of the quest this row last submitted. InitData does not reset it, so refilling the
        /// row with the same quest does not make it claimable twice.
        /// </summary>
        public uint taskId;
        private Button trackButton = null!, receiveAwardButton = null!;
        private Text taskNameText = null!, progressText = null!;
        private Image greenImage = null!, headFrame = null!;
        private ZRUIListView rewardList = null!;
        private GameObject rewardTemplate = null!;
        public readonly List<TaskRewardsPanel> rewards = new();

        public (string Name, string Progress, float Fill, bool Track, bool Receive) Shown =>
            (taskNameText.Content, progressText.Content, greenImage.FillAmount, trackButton.GameObject.ActiveSelf, receiveAwardButton.GameObject.ActiveSelf);

        public Button ReceiveButton => receiveAwardButton;

        public override void Init()
        {
            base.Init();
            trackButton = Child<Button>("TrackButton");
            receiveAwardButton = Child<Button>("ReceiveAwardButton");
            taskNameText = Child<Text>("TaskNameText");
            // The label takes no pointer input, so touches on it reach what lies behind.
            taskNameText.RaycastTarget = false;
            greenImage = Child<Image>("GreenImage");
            progressText = Child<Text>("ProgressText");
            headFrame = Child<Image>("HeadFrame");
            rewardList = Child<ZRUIListView>("ItemRewardListView");
            rewardList.Init();
            rewardTemplate = Child("ItemRewardListView/ItemReward").GameObject;
            // The template stays hidden and serves only as the pattern from which reward cells are
            // added.
            rewardTemplate.SetActive(false);
            trackButton.OnClick.AddListener(TrackButtonOnClick);
            receiveAwardButton.OnClick.AddListener(ReceiveAwardButtonOnClick);
        }

        public void InitData(stQuestInfo quest)
        {
            // Rows are made from a template the dialog keeps inactive, so the row has to be
            // switched on here.
            GameObject.SetActive(true);
            taskInfo = quest;
            taskNameText.Content = quest.questname;
            // Exactly one of the two buttons is shown: claim for a completed quest, go-to for any
            // other state.
            bool completed = quest.nState == emTaskState.QUESTCOMPLETED;
            trackButton.GameObject.SetActive(!completed);
            receiveAwardButton.GameObject.SetActive(completed);
            ImageExtend.SetRes(headFrame, IconPath, "Task", quest.iconId.ToString(CultureInfo.InvariantCulture), true);
            // a maximum of 0 shows the progress itself against 1
            uint max = quest.maxProgress == 0 ? 1 : quest.maxProgress;
            // The cast forces a fractional division; 3 of 4 fills 0.75, where whole numbers would
            // give 0. A maximum of 0 is kept out of the division.
            greenImage.FillAmount = quest.maxProgress == 0 ? quest.progress : quest.progress / (float)quest.maxProgress;
            progressText.Content = quest.progress.ToString(CultureInfo.InvariantCulture) + " / " + max.ToString(CultureInfo.InvariantCulture);
            AnalysisTaskRewards(quest.id);
        }

        private void AnalysisTaskRewards(uint questId)
        {
            // Rewards come from the task table, not from the quest. Without a table row the method
            // leaves before touching the list, so the cells stay as they were.
            if (!TaskDataManager.Instance.TryGetValue(questId, out var row) || row == null) return;
            rewardList.AddItemForUnReUse<TaskRewardsPanel>(rewardTemplate);
            rewardList.RemoveAll();
            // Emptied together with the view, so a refilled row does not keep the cells of its
            // previous quest.
            rewards.Clear();
            foreach (var (item, count) in row.dicRewards)
            {
                // A reward whose item is unknown is skipped, so there can be fewer cells than
                // table entries.
                if (!ItemTableManager.Instance.TryGetValue(item, out var data) || data == null) continue;
                var cell = rewardList.AddItemForUnReUse<TaskRewardsPanel>(rewardTemplate);
                // Negative counts are raised to 0 before the cast, since -1 would otherwise turn
                // into 4294967295.
                cell.InitItem(data, (uint)Math.Max(0, count));
                rewards.Add(cell);
            }
            rewardList.RePostionForUnReUse();
        }

        private void TrackButtonOnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Task_Track);
            // Hands the quest to the task system's navigation, which takes over from here.
            if (taskInfo != null) ZRTaskMain.Instance.NavMain.AutoHandTask(taskInfo);
        }

        // a row submits one quest once
        private void ReceiveAwardButtonOnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Task_Receive);
            // Shields the button on every click, including clicks that submit nothing because of
            // the check below.
            ShieldSelectableTools.ShieldSelectable(receiveAwardButton, ReceiveShield, ShieldSelectableType.ENABLE);
            if (taskInfo == null || taskId == taskInfo.id) return;
            // Noted before submitting, so a further click already finds the quest marked. For
            // quest 7 the first click stores 7 and submits; the second sees 7 and returns.
            taskId = taskInfo.id;
            ZRTaskMain.Instance.Data.SubmitTask(taskInfo);
        }
    }

    /// <summary>One staff task: the wanted item, its text, progress and rewards; its button opens the hand-in panel while items are wanted.</summary>
    public sealed class StaffTaskPrefab : ZRUIListViewItem
    {
        public static readonly string CommonPath = UtilityConfig.ResourcePrefix + "Texture/Public/Common";

        public FactionStaffTaskData? data;
        /// <summary>
        /// The wanted item's table entry, or null when the table lacks it; the icon button and the
        /// hand-in both check for that.
        /// </summary>
        public ItemTableData? _DBItem;
        /// <summary>
        /// The count still wanted when the row was last filled; it becomes the wanted side of the
        /// hand-in limit in UpdateInfo.
        /// </summary>
        public uint maxNumber;
        private Button trackButton = null!;
        private Text caption = null!, taskNameText = null!, progressText = null!;
        private Image greenImage = null!, headFrame = null!, headIcon = null!, pieceImg = null!;
        private ZRUIListView rewardList = null!;
        private GameObject rewardTemplate = null!;
        public readonly List<TaskRewardsPanel> rewards = new();

        public (string Name, string Progress, float Fill, string Button) Shown => (taskNameText.Content, progressText.Content, greenImage.FillAmount, caption.Content);

        public Button TrackButton => trackButton;

        public override void Init()
        {
            base.Init();
            trackButton = Child<Button>("TrackButton");
            caption = Child<Text>("TrackButton/Head-forText");
            caption.Content = LanguageTableManager.Instance.GetContent(HandInText);
            taskNameText = Child<Text>("TaskNameText");
            taskNameText.RaycastTarget = false;
            greenImage = Child<Image>("GreenImage");
            progressText = Child<Text>("ProgressText");
            headFrame = Child<Image>("HeadBtn");
            // Attached once, because the icon always does the same thing. The hand-in button's
            // listener depends on the task's state and is set in InitData.
            Child<Button>("HeadBtn").OnClick.AddListener(HeadButtonOnClick);
            headIcon = Child<Image>("HeadFrame");
            pieceImg = Child<Image>("Head/PieceImg");
            rewardList = Child<ZRUIListView>("ItemRewardListView");
            rewardList.Init();
            rewardTemplate = Child("ItemRewardListView/ItemReward").GameObject;
            rewardTemplate.SetActive(false);
        }

        public void InitData(FactionStaffTaskData task)
        {
            GameObject.SetActive(true);
            data = task;
            taskNameText.Content = task.content;
            _DBItem = ItemTableManager.Instance.TryGetValue(task.taskItemId, out var item) ? item : null;
            // Without a table entry the icon, its background and the piece mark are left as they
            // are, while text, progress and rewards are still filled.
            if (_DBItem != null)
            {
                CommonVariable.SetItemIconBg(headFrame, _DBItem, true, false, 1f);
                CommonVariable.SetItemIcon(headIcon, _DBItem, true, 1.8f);
                // The piece mark's parent gets the item background too, provided that parent has
                // an image.
                if (pieceImg.Transform.Parent?.GameObject.GetComponent<Image>() is { } pieceBg) CommonVariable.SetItemIconBg(pieceBg, _DBItem, true, false, 1f);
                CommonVariable.SetItemPieceFlag(pieceImg, _DBItem, true);
            }
            maxNumber = task.StillWanted;
            // A maximum of 0 shows a full bar and avoids dividing by zero; 3 of 10 fills 0.3.
            greenImage.FillAmount = task.itemMaxNumber == 0 ? 1f : task.itemCurrentNumber / (float)task.itemMaxNumber;
            progressText.Content = task.itemCurrentNumber.ToString(CultureInfo.InvariantCulture) + " / " + task.itemMaxNumber.ToString(CultureInfo.InvariantCulture);
            rewardList.AddItemForUnReUse<TaskRewardsPanel>(rewardTemplate);
            rewardList.RemoveAll();
            rewards.Clear();
            for (int i = 0; i < task.taskRewardIdList.Count; i++)
            {
                if (!ItemTableManager.Instance.TryGetValue(task.taskRewardIdList[i], out var reward) || reward == null) continue;
                var cell = rewardList.AddItemForUnReUse<TaskRewardsPanel>(rewardTemplate);
                // Ids and counts are parallel lists matched by index. If there are three ids but
                // two counts, the third reward is shown with 0.
                cell.InitItem(reward, i < task.taskRewardNumberList.Count ? task.taskRewardNumberList[i] : 0);
                rewards.Add(cell);
            }
            rewardList.RePostionForUnReUse();
            // Old listeners go first, so refilling a row cannot stack a second handler, and a row
            // that has become complete ends up with a button that does nothing.
            trackButton.OnClick.RemoveAllListeners();
            bool wanting = !task.IsComplete;
            ImageExtend.SetRes(trackButton.GameObject.GetComponent<Image>(), CommonPath, "Common", wanting ? WantingSprite : DoneSprite, true);
            caption.Content = LanguageTableManager.Instance.GetContent(wanting ? HandInText : CompleteText);
            if (wanting) trackButton.OnClick.AddListener(TrackButtonOnClick);
        }

        private void HeadButtonOnClick()
        {
            if (_DBItem == null) return;
            ItemTips.Show(_DBItem.Id, true, null);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Task_Rewards);
        }

        // a task whose item the table lacks opens nothing
        private void TrackButtonOnClick() => CommonVariable.StartClickScaleTween(trackButton, () =>
        {
            // This body runs as the callback of the click tween, so item, count and task are read
            // at that moment and not when the button was pressed.
            ShieldSelectableTools.ShieldSelectable(trackButton, StaffShield, ShieldSelectableType.ENABLE);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Task_Track);
            if (_DBItem != null && data != null) ZRUIHelper.Instance.GetInstance<DialogFactionTask>().UpdateInfo(_DBItem, maxNumber, data);
        });
    }

    /// <summary>A reward cell: the item's frame and icon (a lamp when the icon has no sprite) and its count.</summary>
    public sealed class TaskRewardsPanel : ZRUIListViewItem
    {
        public ItemTableData? item;
        private Image frame = null!, icon = null!, numImage = null!;
        private Text textNum = null!;

        public string CountText => textNum.Content;

        public override void Init()
        {
            base.Init();
            // The cell is built from a template that its row has switched off, so it has to
            // activate itself.
            GameObject.SetActive(true);
            frame = Child<Image>("Image");
            icon = Child<Image>("imageIcon");
            numImage = Child<Image>("NumImage");
            textNum = Child<Text>("NumImage/textNum");
            Child<Button>("imageIcon").OnClick.AddListener(OnClick);
        }

        public void InitItem(ItemTableData data, uint count)
        {
            item = data;
            CommonVariable.SetItemIconBg(frame, data, false, false, 1f);
            CommonVariable.SetItemIcon(icon, data, false, 1.8f);
            // Has to follow SetItemIcon: only an icon that is still without a sprite gets the
            // fallback.
            if (icon.Sprite == null) ImageExtend.SetRes(icon, UtilityConfig.CrystalIconSpritePath, "CrystalIcon", "500003");
            textNum.Content = count.ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(numImage, textNum, data, true);
        }

        private void OnClick()
        {
            // A cell has no item until InitItem has run, and a click before that shows nothing.
            if (item == null) return;
            ItemTips.Show(item.Id, false, null);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Task_Rewards);
        }
    }
}
