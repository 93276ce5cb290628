/*
 * Builds the daily quest list, handles the answer to a reward claim and defines the rows of the
 * list and of the description popup. BuildDaily groups the shown quests by finish and reward
 * state, and UpScheduleInfo picks each row's button from the same two facts. Pressing that button
 * sends a claim or starts the quest, depending on scheduleButtonType. A claim changes nothing on
 * screen until ClaimResult receives a granted result, rebuilds the list in place and shows the
 * items.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogSchedule
{
    public const float RowButtonShieldSeconds = 0.5f;
    public const uint NoCentringItem = 500044;
    public const string ClaimSprite = "button_Universal_red_button_5", ClaimedSprite = "button_Universal_red_button_7";
    public static readonly string ButtonSpritePath = UtilityConfig.ResourcePrefix + "Texture/Public/Common";

    /// <summary>
    /// Rebuilds the daily list from the shown schedule quests: finished entries whose reward waits,
    /// then unfinished ones, then received ones (each quest once, in its first group); entries above
    /// the player's level get no row but still count for the waiting reward.
    /// </summary>
    public void _TaskTypeClick(emTaskType type) => BuildDaily(keepPlaces: false);

    /// <summary>
    /// The daily list; with <paramref name="keepPlaces"/> (after a claim) the rows shown keep their places and the
    /// list its scroll, so the claimed entry stays under the pointer; the next opening orders the list again.
    /// </summary>
    private void BuildDaily(bool keepPlaces)
    {
        // Places and scroll must be read before the list is emptied below. A row whose quest had
        // no schedule table entry has no taskInfo and is noted as id 0, which keeps the other
        // indices right.
        var before = keepPlaces ? m_ScheduleRows.Select(r => r.taskInfo?.id ?? 0).ToList() : [];
        var scroll = listViewScheduleList.GetContent().AnchoredPosition;
        listViewScheduleList.RemoveAll();
        m_ScheduleRows.Clear();
        // Fixed as a list because the three groups below each go through it.
        var shown = DialogScheduleData.ShownQuests().ToList();
        var waiting = shown.Where(e => DialogScheduleData.Finished(e.Quest, e.Row) && dialogScheduleData.RewardStateOf(e.Quest.id) == ScheduleType.UnReceive).ToList();
        // An unfinished quest lands here whatever its reward state, just as UpScheduleInfo lets
        // unfinished win over received.
        var unfinished = shown.Where(e => !DialogScheduleData.Finished(e.Quest, e.Row) && !waiting.Contains(e)).ToList();
        // This query stays lazy and runs at the ToList below, which is harmless as nothing it
        // reads changes in between.
        var received = shown.Where(e => dialogScheduleData.RewardStateOf(e.Quest.id) == ScheduleType.Received && !waiting.Contains(e) && !unfinished.Contains(e));
        dialogScheduleData.IsShow = waiting.Count > 0;
        uint level = UserInfo.Instance.dwUserLevel;
        var ordered = waiting.Concat(unfinished).Concat(received).ToList();
        // A quest shown before sorts by its old index, a new one by the old row count plus its new
        // position, so new ones follow at the end. Example: rows 7, 3, 9 and 7 is claimed. The
        // groups give 5, 3, 9, 7 with 5 new; the keys are 3, 1, 2, 0 and the result is 7, 3, 9, 5.
        if (keepPlaces)
            ordered = [.. ordered.Select((e, i) => (e, i)).OrderBy(p => before.IndexOf(p.e.Quest.id) is var at and >= 0 ? at : before.Count + p.i).Select(p => p.e)];
        foreach (var (quest, _) in ordered)
        {
            // A quest whose opening level equals the player's level is shown. The filter stands
            // after the grouping, so IsShow above has already counted the hidden ones.
            if (quest.openLv > level) continue;
            var row = listViewScheduleList.AddItemForUnReUse<ListViewSchedulePrefab>(TaskMesObj);
            row.UpScheduleInfo(quest, this);
            m_ScheduleRows.Add(row);
        }
        listViewScheduleList.RePostionForUnReUse();
        // Restored last, because emptying, filling and repositioning the list may all move the
        // content.
        if (keepPlaces) listViewScheduleList.GetContent().AnchoredPosition = scroll;
    }

    /// <summary>
    /// Acts on the two known result codes and ignores others. The rebuild reads the reward states
    /// afresh, so the claimed quest must already be stored as received when this is called.
    /// </summary>
    private void ClaimResult(GetScheduleRewardData result)
    {
        if (result.Back == Protocol.Messages.ScheduleRewardMessage.Granted)
        {
            BuildDaily(keepPlaces: true);
            var popup = reward ??= ZRUIHelper.Instance.GetInstance<DialogReward>();
            // The popup gets copies of both lists, so it shares no list with the result object.
            popup.UpdateRewardList(new List<uint>(result.ItemIdList), new List<uint>(result.ItemNumberList), null, false, true, false, 0);
        }
        else if (result.Back == Protocol.Messages.ScheduleRewardMessage.Refused)
        {
            // A refusal leaves the rows as they are, so the entry can be claimed again.
            TipManager.Instance.ShowTip(Words(RefusedTip));
        }
    }

    /// <summary>One entry of the daily list: icon, name, progress, liveness and its action button.</summary>
    public sealed class ListViewSchedulePrefab : ZRUIListViewItem
    {
        private Button proceedButton = null!, descriptionButton = null!;
        private Image proceedImage = null!, headFrame = null!, redTag = null!;
        private Text proceedText = null!, nameText = null!, proceedProgressText = null!, livenessText = null!, carryTimerText = null!;
        private GameObject accomplishIcon = null!;
        private DialogSchedule? dialogSchedule;

        public stQuestInfo? taskInfo { get; private set; }
        public ScheduleTableData? m_ScheduleData { get; private set; }
        public ItemTableData? itemTableData { get; private set; }
        public uint itemId { get; private set; }
        /// <summary>
        /// What a press will do, set by UpScheduleInfo. Its default is UnReceive, the value 0, so
        /// it means nothing while taskInfo is null.
        /// </summary>
        public ScheduleButtonType scheduleButtonType { get; private set; }

        public string NameText => nameText.Content;
        public string ProgressText => proceedProgressText.Content;
        public string LivenessText => livenessText.Content;
        public string ButtonText => proceedText.Content;

        public override void Init()
        {
            base.Init();
            proceedButton = Child<Button>("ProceedBG/ProceedButton");
            proceedImage = Child<Image>("ProceedBG/ProceedButton");
            proceedText = Child<Text>("ProceedBG/ProceedButton/ProceedButtonTxt");
            descriptionButton = Child<Button>("DescriptionButton");
            headFrame = Child<Image>("HeadFrame");
            redTag = Child<Image>("RedTag");
            nameText = Child<Text>("Text_SchedulekName");
            proceedProgressText = Child<Text>("Text_TaskProceed");
            livenessText = Child<Text>("Text_Taskliveness");
            carryTimerText = Child<Text>("CarryTimerText");
            accomplishIcon = Child("AccomplishIcon").GameObject;
            redTag.GameObject.SetActive(false);
            proceedButton.OnClick.AddListener(OnProceed);
            descriptionButton.OnClick.AddListener(OnDescription);
        }

        /// <summary>
        /// Fills the row for one quest. Without a schedule table entry it stops before taskInfo is
        /// set; the row then stays in the list, but its buttons do nothing except play their
        /// sounds.
        /// </summary>
        public void UpScheduleInfo(stQuestInfo quest, DialogSchedule screen)
        {
            dialogSchedule = screen;
            if (!ScheduleTableManager.Instance.TryGetValue(quest.id, out var row)) return;
            taskInfo = quest;
            m_ScheduleData = row;
            // A first choice from the reward state alone; the finish test further down may still
            // replace it.
            scheduleButtonType = screen.dialogScheduleData.RewardStateOf(quest.id) == ScheduleType.Received ? ScheduleButtonType.Received : ScheduleButtonType.UnReceive;
            nameText.Content = row.TaskName;
            accomplishIcon.SetActive(false);
            itemId = row.IconId;
            ItemTableManager.Instance.TryGetValue(row.IconId, out var icon);
            itemTableData = icon;
            CommonVariable.SetItemIcon(headFrame, icon, true, 1.8f);
            carryTimerText.GameObject.SetActive(false);
            carryTimerText.Content = row.OpenTime;
            // The class name is needed here and for the liveness line: inside this row, plain
            // ProgressText and LivenessText would mean the row's own text properties, not the
            // screen's word ids.
            proceedProgressText.Content = Words(DialogSchedule.ProgressText) + "  " + N(quest.progress) + "/" + N(row.ParticipateNum);
            // Overrides the choice above, so UnReceive is left to mean finished with the reward
            // waiting, the one state in which OnProceed sends a claim.
            if (!DialogScheduleData.Finished(quest, row)) scheduleButtonType = ScheduleButtonType.WeiWanCheng;
            livenessText.Content = Words(DialogSchedule.LivenessText) + "  " + N(DialogScheduleData.Earned(quest, row)) + "/" + N(row.SumLiveness);
            // The go button shares the claim button's sprite and differs by its text; a received
            // entry has a sprite of its own.
            var (sprite, text) = scheduleButtonType switch
            {
                ScheduleButtonType.UnReceive => (ClaimSprite, ClaimText),
                ScheduleButtonType.Received => (ClaimedSprite, ClaimedText),
                _ => (ClaimSprite, GoText),
            };
            ImageExtend.SetRes(proceedImage, ButtonSpritePath, "Common", sprite);
            proceedText.Content = Words(text);
        }

        /// <summary>Presses the action button.</summary>
        public void Proceed() => proceedButton.Press();

        /// <summary>
        /// The action runs in the tween's callback, so it uses the row's state at that moment and
        /// not at the press. The shield is set again there, which gives a fresh half second counted
        /// from the send.
        /// </summary>
        private void OnProceed()
        {
            ShieldSelectableTools.ShieldSelectable(proceedButton, RowButtonShieldSeconds, ShieldSelectableType.ENABLE);
            CommonVariable.StartClickScaleTween(proceedButton, () =>
            {
                ShieldSelectableTools.ShieldSelectable(proceedButton, RowButtonShieldSeconds, ShieldSelectableType.ENABLE);
                // Needed because a row that was never filled still reads as UnReceive and would
                // otherwise try to claim without a quest.
                if (taskInfo != null)
                {
                    // A received entry matches neither branch, so its press ends with the sound.
                    if (scheduleButtonType == ScheduleButtonType.UnReceive) ClientContext.Send(CmdGetScheduleRewardSend.Instance.Writer(taskInfo.id));
                    else if (scheduleButtonType == ScheduleButtonType.WeiWanCheng) ZRTaskMain.Instance.NavMain.AutoHandTask(taskInfo);
                }
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Sch_ListViewProceed);
            });
        }

        private void OnDescription()
        {
            if (m_ScheduleData != null) dialogSchedule?.OnclickproceedButton(m_ScheduleData);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Sch_ListViewDescription);
        }
    }

    /// <summary>One reward of the description popup: frame (the row's own image), icon, piece flag and count.</summary>
    public sealed class ListViewDesAwardPrefab : ZRUIListViewItem
    {
        private Image frame = null!, awardImage = null!, pieceFlag = null!, numberImg = null!;
        private Button awardButton = null!;
        private Text numberTxt = null!;

        public ItemTableData? itemTableDat { get; private set; }

        public string CountText => numberTxt.Content;

        public override void Init()
        {
            base.Init();
            // Unlike the other parts, the frame sits on the row's root object and is added there
            // if the prefab has none.
            frame = GameObject.GetOrAddComponent<Image>();
            awardImage = Child<Image>("AwardImage");
            awardButton = Child<Button>("AwardImage");
            pieceFlag = Child<Image>("PieceFlag");
            numberImg = Child<Image>("NumberImg");
            numberTxt = Child<Text>("NumberImg/NumberTxt");
            awardButton.OnClick.AddListener(OnClick);
        }

        /// <summary>
        /// Writes the count first, so it shows even for an unknown item. With a null item the
        /// images stay untouched and OnClick does nothing.
        /// </summary>
        public void UpDesItmeInfo(ItemTableData? item, uint count)
        {
            itemTableDat = item;
            numberTxt.Content = count.ToString(CultureInfo.InvariantCulture);
            if (item == null) return;
            // Set for both outcomes, so a cell filled again with a whole item loses the flag of an
            // earlier piece.
            pieceFlag.GameObject.SetActive(item.Type == ItemType.PIECE);
            CommonVariable.SetItemIconBg(frame, item, true, false, 1f);
            CommonVariable.SetItemIcon(awardImage, item, true, 1.8f);
            // Only Y is set to 0 and X is kept; the one excepted item keeps the height it has
            // after SetItemIcon.
            if (item.Id != NoCentringItem) awardImage.Transform.AnchoredPosition = awardImage.Transform.AnchoredPosition with { Y = 0 };
            CommonVariable.SetItemNumBg(numberImg, numberTxt, item, true);
        }

        private void OnClick()
        {
            if (itemTableDat == null) return;
            ItemTips.Show(itemTableDat.Id, false, null);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Sch_ItemDescribe);
        }
    }
}
