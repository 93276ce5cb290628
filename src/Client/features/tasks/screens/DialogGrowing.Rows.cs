/*
 * Draws the cells of the growth dialog: level rows, task rows and the rewards inside a task row.
 * The dialog drives a level row through Bind, SetLevel and then the text, red dot and highlight
 * setters, which act on the half that SetLevel picked. A task row gets its quest in TaskListInfo,
 * builds its reward cells and shows at most one of three buttons. Taps go outward: to the dialog
 * for a level, to navigation or the server for a task, and to the item tips for a reward.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogGrowing
{
    /// <summary>One level: the right half for an odd level, the left half for an even one.</summary>
    public sealed class TaskLvPrefab : ZRUIListViewItem
    {
        /// <summary>
        /// The parts of one side, grouped so that the row's methods can work on either half without
        /// asking which it is.
        /// </summary>
        private sealed record Half(GameObject Panel, GameObject Line, GameObject Highlight, GameObject Plain, GameObject Red, Text Lv, Text Complete);

        private Button lvBtn = null!;
        private Half left = null!, right = null!;
        private DialogGrowing? dialogGrowing;

        public GrowingTableData? growingData { get; private set; }
        public uint lvNums { get; private set; }

        /// <summary>
        /// Worked out from lvNums at each use: level 7 gives 7 % 2 = 1 and the right half, level 8
        /// gives 0 and the left. Before SetLevel, lvNums is 0 and this is the left half.
        /// </summary>
        private Half Own => lvNums % 2 == 1 ? right : left;

        public bool RightHalf => right.Panel.ActiveSelf;
        public bool LineShown => Own.Line.ActiveSelf;
        public bool Highlighted => Own.Highlight.ActiveSelf;
        public bool RedShown => Own.Red.ActiveSelf;
        public string LevelText => Own.Lv.Content;
        public string StateText => Own.Complete.Content;
        public Color StateColor => Own.Complete.Color;
        public Color LevelColor => Own.Lv.Color;

        public override void Init()
        {
            base.Init();
            lvBtn = Child<Button>("ItemBtn");
            // The two sides name their parts differently, so each name is passed in full and must
            // match the layout letter for letter, spelling included.
            left = Find("ItemBtn/LeftPanel", "LeftLineImage", "LeftComplete", "LeftUnCompleteImage", "LeftRed");
            right = Find("ItemBtn/RightPanel", "RightLineImage", "RightCompleteImgae", "RightUnCompleteImgae", "RightRed");
            // The field is read when the button is pressed, not here, so Bind may come after Init;
            // a press before Bind does nothing.
            lvBtn.OnClick.AddListener(() => dialogGrowing?.LvButton(this));
        }

        /// <summary>
        /// Builds each path from the panel's name. The level and state texts are called Lv and
        /// Complete on both sides, so they need no parameter.
        /// </summary>
        private Half Find(string panel, string line, string highlight, string plain, string red) =>
            new(Child(panel).GameObject, Child(panel + "/" + line).GameObject, Child(panel + "/" + highlight).GameObject, Child(panel + "/" + plain).GameObject,
                Child(panel + "/" + red).GameObject, Child<Text>(panel + "/Lv"), Child<Text>(panel + "/Complete"));

        internal void Bind(DialogGrowing screen) => dialogGrowing = screen;

        /// <summary>
        /// Must run before the other setters, since they reach their half through lvNums. It leaves
        /// the highlight and the state text for the caller to set.
        /// </summary>
        internal void SetLevel(GrowingTableData data)
        {
            growingData = data;
            // Set before Own is used below; otherwise the half of the previous level would be
            // shown.
            lvNums = data.lv;
            // Both dots are cleared, because a row that changes between odd and even levels would
            // keep the old half's dot.
            left.Red.SetActive(false);
            right.Red.SetActive(false);
            var other = Own == right ? left : right;
            other.Panel.SetActive(false);
            Own.Panel.SetActive(true);
            Own.Plain.SetActive(true);
            // The right half shows its line at every level, the left half at every level except
            // FirstLevel.
            Own.Line.SetActive(Own == right || lvNums != FirstLevel);
            Own.Lv.Content = "Lv." + lvNums.ToString(CultureInfo.InvariantCulture);
        }

        internal void SetTexts(string state, Color stateColor, Color levelColor)
        {
            Own.Complete.Content = state;
            Own.Complete.Color = stateColor;
            Own.Lv.Color = levelColor;
        }

        internal void ShowRed(bool show) => Own.Red.SetActive(show);

        /// <summary>
        /// Sets both halves, so the one not in use is switched off even if it was highlighted for
        /// an earlier level.
        /// </summary>
        internal void ShowHighlight(bool show)
        {
            left.Highlight.SetActive(show && Own == left);
            right.Highlight.SetActive(show && Own == right);
        }

        /// <summary>Taps the row.</summary>
        public void Tap() => lvBtn.Press();
    }

    /// <summary>The empty first row of the level list.</summary>
    public sealed class EmptyLvPrefab : ZRUIListViewItem { }

    /// <summary>One growth task: its text, rewards and go, claim or taken button.</summary>
    public sealed class TaskPrefab : ZRUIListViewItem
    {
        private Button taskBtn = null!, goBtn = null!, gettedBtn = null!, unGettedgoBtn = null!;
        private ZRUIListView listRewards = null!;
        private GameObject reward = null!;
        private Text taskText = null!;
        /// <summary>
        /// Mirrors the cells in listRewards, in the order of the quest's rewards; TaskListInfo
        /// empties and refills both.
        /// </summary>
        private readonly List<RewardPrefab> rewardPrefabs = new();

        public stQuestInfo? stQuestAward { get; private set; }
        public IReadOnlyList<RewardPrefab> Rewards => rewardPrefabs;
        public string Text => taskText.Content;

        /// <summary>Which buttons show: go, claim, taken.</summary>
        public (bool Go, bool Claim, bool Taken) Buttons => (goBtn.GameObject.ActiveSelf, unGettedgoBtn.GameObject.ActiveSelf, gettedBtn.GameObject.ActiveSelf);

        public override void Init()
        {
            base.Init();
            taskBtn = Child<Button>("TaskBtn");
            listRewards = Child<ZRUIListView>("TaskBtn/ListViewReward");
            // The nested list is initialised by hand here, before TaskListInfo adds cells to it.
            listRewards.Init();
            reward = Child("TaskBtn/ListViewReward/Reward").GameObject;
            goBtn = Child<Button>("GoBtn");
            gettedBtn = Child<Button>("GettedAwardsBtn");
            unGettedgoBtn = Child<Button>("UnGetAwardsBtn");
            taskText = Child<Text>("TaskBtn/TaskText");
            CommonVariable.Presses(goBtn, OnGo, UISoundEnum.Dialog_GrowingGoBtn);
            unGettedgoBtn.OnClick.AddListener(OnClaim);
            taskBtn.OnClick.AddListener(() => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_GrowingTaskBtn));
        }

        /// <summary>
        /// Can be called again on the same row: the old reward cells go first and the buttons are
        /// worked out anew. The lv argument is the level the player must have reached.
        /// </summary>
        public void TaskListInfo(stQuestInfo quest, TaskStates state, uint lv)
        {
            stQuestAward = quest;
            listRewards.RemoveAll();
            rewardPrefabs.Clear();
            taskText.Content = quest.dis;
            foreach (var r in quest.lstRewards)
            {
                var cell = listRewards.AddItemForUnReUse<RewardPrefab>(reward);
                cell.RewardInfo(r.id, r.count);
                rewardPrefabs.Add(cell);
            }
            // Puts the content back at its origin, so a list scrolled for an earlier quest starts
            // from the beginning.
            listRewards.GetContent().LocalPosition = Vector3.Zero;
            listRewards.RePostionForUnReUse();
            // Being locked wins over the state. A level 20 player viewing a level 25 task sees no
            // button, because go, claim and taken all require the row to be unlocked.
            bool locked = UserInfo.Instance.dwUserLevel < lv;
            // Needs both the unclaimed state and a completed quest; an unclaimed but unfinished
            // quest falls through to the go button.
            bool claim = !locked && state == TaskStates.UnGetWards && quest.nState == emTaskState.QUESTCOMPLETED;
            bool taken = !locked && state == TaskStates.GettedWards;
            SetButtons(!locked && !claim && !taken, claim, taken);
        }

        private void SetButtons(bool go, bool claim, bool taken)
        {
            goBtn.GameObject.SetActive(go);
            unGettedgoBtn.GameObject.SetActive(claim);
            gettedBtn.GameObject.SetActive(taken);
        }

        /// <summary>
        /// Switches to the taken button without a new TaskListInfo call, so neither the level nor
        /// the quest state is checked here.
        /// </summary>
        internal void ShowTaken() => SetButtons(false, false, true);

        /// <summary>Presses the claim button.</summary>
        public void Claim() => unGettedgoBtn.Press();

        private void OnGo()
        {
            if (stQuestAward != null) ZRTaskMain.Instance.NavMain.AutoHandTask(stQuestAward);
        }

        /// <summary>
        /// Only sends the request and leaves the buttons as they are; the taken button appears
        /// through ShowTaken or the next TaskListInfo.
        /// </summary>
        private void OnClaim()
        {
            CommonVariable.Press(unGettedgoBtn, null);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_GrowingGetAwardsBtn);
            if (stQuestAward != null) ClientContext.Send(CmdRequestGrowing.Instance.Writer(GrowingState.GerAwardsRefresh, stQuestAward));
        }
    }

    /// <summary>One reward of a growth task.</summary>
    public sealed class RewardPrefab : ZRUIListViewItem
    {
        private Image rewardFrame = null!, iconImage = null!, numBgImage = null!, pieceImage = null!;
        private Text numText = null!;
        private Button onClickBtn = null!;

        /// <summary>
        /// Set only when the item table knows the id; OnClick relies on null to ignore a tap on a
        /// cell that never got an item.
        /// </summary>
        public ItemTableData? TableData { get; private set; }
        public string CountText => numText.Content;

        public override void Init()
        {
            base.Init();
            rewardFrame = Child<Image>("FrameImg");
            iconImage = Child<Image>("IconImg");
            numBgImage = Child<Image>("NumberImg");
            pieceImage = Child<Image>("PieceImg");
            numText = Child<Text>("NumberImg/NumberTxt");
            onClickBtn = Child<Button>("OnClickBtn");
            onClickBtn.OnClick.AddListener(OnClick);
        }

        /// <summary>
        /// With an unknown id, only the activation and the cell's own scale take effect; icon,
        /// count and TableData stay as they were.
        /// </summary>
        public void RewardInfo(uint itemId, int count)
        {
            GameObject.SetActive(true);
            if (ItemTableManager.Instance.TryGetValue(itemId, out var item))
            {
                TableData = item;
                CommonVariable.SetItemIconBg(rewardFrame, item, true, false, 1f);
                // Set after the helper that dresses the frame, so this is the scale that remains;
                // the icon parts below follow the same order.
                rewardFrame.Transform.LocalScale = new Vector3(0.95f);
                CommonVariable.SetItemIcon(iconImage, item, true, 1.8f);
                numText.Content = count.ToString(CultureInfo.InvariantCulture);
                numText.Transform.LocalScale = new Vector3(1.1f);
                CommonVariable.SetItemNumBg(numBgImage, numText, item, true);
                numBgImage.Transform.LocalScale = new Vector3(1.1f);
                CommonVariable.SetItemPieceFlag(pieceImage, item, true);
                pieceImage.Transform.LocalScale = new Vector3(0.95f);
            }
            // Local scales multiply from parent to child: the frame at 0.95 inside a cell at 0.95
            // comes out at 0.9025 of the list's scale.
            Transform.LocalScale = new Vector3(0.95f);
        }

        private void OnClick()
        {
            // Covers a cell without an item: no tips and no sound.
            if (TableData == null) return;
            ItemTips.Show(TableData.Id, false, null);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_GrowingAwardsBtn);
        }
    }
}
