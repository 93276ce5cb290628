/*
 * Draws the task rows of the welfare-achievement page and turns their presses into actions. The
 * page adds a TaskItem and calls InitData, which fills the texts, shows one of two buttons and
 * builds a TaskRewardItem for each known reward. Init has to run before that, since it finds the
 * controls. A claim press goes through OnReceive to Claim, which passes the task to the page's
 * Submitted; the rewards pop up only when the task system reports the task finished.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogActivityWelfareAchieved
{
    /// <summary>The progress text and fill of a task: a target of 0 counts as 1 and takes the progress as the fill.</summary>
    public static (string Text, float Fill) Progress(int progress, uint maxProgress) => maxProgress != 0
        ? (Math.Min(progress, maxProgress).ToString(CultureInfo.InvariantCulture) + " / " + maxProgress.ToString(CultureInfo.InvariantCulture), Math.Clamp((float)progress / maxProgress, 0f, 1f))
        : (progress.ToString(CultureInfo.InvariantCulture) + " / 1", Math.Clamp(progress, 0f, 1f));

    /// <summary>One activity task: icon, name, progress, its reward cells, go-to and claim.</summary>
    public sealed class TaskItem : ZRUIListViewItem
    {
        public const string IconFolder = "Texture/UI/DialogTask/";
        public const string FallbackIcon = "500003";
        public const float ClaimShieldSeconds = 1f;

        public Image taskIcon = null!, greenImage = null!;
        public Button goesToBtn = null!, receiveBtn = null!;
        public Text taskNameText = null!, progressText = null!;
        public ZRUIListView rewardListView = null!;
        public GameObject rewardItem = null!;
        public readonly List<TaskRewardItem> rewardCells = new();
        /// <summary>
        /// Null until InitData runs; until then both the go-to press and the claim leave the task
        /// system untouched.
        /// </summary>
        public stQuestInfo? taskInfo;

        /// <summary>The task last claimed from this row; 0 at first.</summary>
        public uint taskId;

        private DialogActivityWelfareAchieved? panel;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            taskIcon = Child<Image>("TaskIcon");
            goesToBtn = Child<Button>("GoesToBtn");
            receiveBtn = Child<Button>("ReceiveBtn");
            taskNameText = Child<Text>("TaskNameText");
            greenImage = Child<Image>("WriteImage/GreenImage");
            progressText = Child<Text>("WriteImage/ProgressText");
            rewardListView = Child<ZRUIListView>("RewardListView");
            rewardItem = Child(rewardListView, "ItemReward").GameObject;
            rewardItem.SetActive(false);
            rewardListView.Init();
            goesToBtn.OnClick.AddListener(OnGoesTo);
            receiveBtn.OnClick.AddListener(OnReceive);
            var words = LanguageTableManager.Instance;
            Child<Text>("GoesToBtn/GoesToBtnText").Content = words.GetContent(GoesToTextId);
            Child<Text>("ReceiveBtn/ReceiveBtnText").Content = words.GetContent(ReceiveTextId);
            // Kept so that Claim can go through the page; Claim handles null by submitting to the
            // task data itself.
            panel = ZRUIHelper.Instance.GetInstance<DialogActivityWelfareAchieved>();
        }

        public void InitData(stQuestInfo task, Dictionary<uint, int> rewards)
        {
            taskInfo = task;
            // The name carries its target as %s: "Win %s" with a target of 5 reads "Win 5".
            taskNameText.Content = task.questname.Replace("%s", task.maxProgress.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            ImageExtend.SetRes(taskIcon, UtilityConfig.ResourcePrefix + IconFolder, "Task", task.iconId.ToString(CultureInfo.InvariantCulture), true);
            // The sprite is tested right after the first load, so the fallback icon is drawn only
            // when the task's own icon left it null.
            if (taskIcon.Sprite == null) ImageExtend.SetRes(taskIcon, UtilityConfig.CrystalIconSpritePath, "CrystalIcon", FallbackIcon, false);
            // Only QUESTCOMPLETED offers the claim; every other state shows the go-to button, so
            // exactly one of the two is visible.
            bool completed = task.nState == emTaskState.QUESTCOMPLETED;
            receiveBtn.GameObject.SetActive(completed);
            goesToBtn.GameObject.SetActive(!completed);
            // Progress 3 of 10 gives "3 / 10" and a fill of 0.3; 12 of 10 is capped to "10 / 10"
            // and 1.
            var (text, fill) = Progress(task.progress, task.maxProgress);
            greenImage.FillAmount = fill;
            progressText.Content = text;
            AnalysisTaskRewards(rewards);
        }

        /// <summary>A cell for each reward item the item table holds, in the map's order.</summary>
        public void AnalysisTaskRewards(Dictionary<uint, int> rewards)
        {
            rewardListView.RemoveAll();
            rewardCells.Clear();
            // The template is active only while cells are added from it, and hidden again
            // afterwards so that it does not show as an extra cell.
            rewardItem.SetActive(true);
            foreach (var (item, count) in rewards)
            {
                // An item missing from the table is skipped, so three rewards with one unknown
                // give two cells, and a cell's index need not match the map's order.
                if (!ItemTableManager.Instance.TryGetValue(item, out var row) || row == null) continue;
                var cell = rewardListView.AddItemForUnReUse<TaskRewardItem>(rewardItem);
                cell.ShowRewardItem(row, count);
                rewardCells.Add(cell);
            }
            rewardItem.SetActive(false);
            rewardListView.RePostionForUnReUse();
        }

        public void OnGoesTo()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Task_Track);
            if (taskInfo != null) ZRTaskMain.Instance.NavMain.AutoHandTask(taskInfo);
        }

        public void OnReceive()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Task_GetRewardBtnClick);
            // Claim is handed to the tween as its callback, so the sending and the button shield
            // both happen there and not here.
            CommonVariable.StartClickScaleTween(receiveBtn, Claim);
        }

        /// <summary>One claim per task and row: the second press on the same task sends nothing.</summary>
        public void Claim()
        {
            // InitData does not reset taskId, so the guard holds when this row is filled again
            // with the same task: after task 7 is claimed, another press on 7 returns here, while
            // task 8 passes.
            if (taskInfo == null || taskId == taskInfo.id) return;
            ShieldSelectableTools.ShieldSelectable(receiveBtn, ClaimShieldSeconds, ShieldSelectableType.ENABLE);
            taskId = taskInfo.id;
            // Submitted records the task id before sending, and the page needs that record to show
            // the rewards on the finish event. The direct route sends the task without it.
            if (panel != null) panel.Submitted(taskInfo);
            else ZRTaskMain.Instance.Data.SubmitTask(taskInfo);
        }
    }

    /// <summary>One reward of a task: frame, icon, count and piece mark; a press shows its tip.</summary>
    public sealed class TaskRewardItem : ZRUIListViewItem
    {
        public Image itemBg = null!, itemIcon = null!, countBg = null!, pieceFlag = null!;
        public Text countText = null!;
        /// <summary>
        /// Null until ShowRewardItem stores the row; a press before that shows no tip and plays no
        /// sound.
        /// </summary>
        public ItemTableData? item;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            itemBg = Child<Image>("ItemBg");
            itemIcon = Child<Image>("ItemBg/ItemIcon");
            countBg = Child<Image>("ItemBg/CountBg");
            countText = Child<Text>("ItemBg/CountBg/CountText");
            pieceFlag = Child<Image>("ItemBg/PieceFlag");
            Child<Button>("ItemBg/ItemIcon").OnClick.AddListener(OnClick);
        }

        public void ShowRewardItem(ItemTableData row, int count)
        {
            item = row;
            CommonVariable.SetItemIconBg(itemBg, row, true, false, 1f);
            CommonVariable.SetItemIcon(itemIcon, row, true, 1.8f);
            countText.Content = count.ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(countBg, countText, row, true);
            CommonVariable.SetItemPieceFlag(pieceFlag, row, true);
        }

        public void OnClick()
        {
            if (item == null) return;
            ItemTips.Show(item.Id, false);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Task_Rewards);
        }
    }
}
