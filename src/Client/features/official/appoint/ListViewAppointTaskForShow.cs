/*
 * Fills one row of the appointment screen and answers its buttons. DialogAppointMain calls
 * UpdateAppointTask for a task or ShowLocked for a locked place, and either may follow the other
 * on the same row, so both set up or clear what the other leaves behind. The button handlers work
 * from the stored serialNum, currentType and fieldNum and send requests; apart from its running
 * clock, the row changes when the screen fills it again. A running task's count-down asks for the
 * list by itself when it ends.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// One task place of the appointment screen: for a task its picture, name, description, quality marks, slot demands, appointed
/// servants, rewards and, by state, the remaining time with the accelerate and stop buttons or the collect button; for a locked
/// place a cover with its price and, on the first locked place, the unlock button.
/// </summary>
public sealed class ListViewAppointTaskForShow : ZRUIListViewItem
{
    public const uint TaskHaveStopText = 11115, AccelerateFailText = 11111, CollectText = 11545, StopText = 11544;
    public const uint StopQuestionText = 11546, UnlockQuestionText = 11497, TitleText = 10222, OkText = 10071, CancelText = 10072;
    public const string CompleteHandleSprite = "base_Player_name_backplane_1", RunningHandleSprite = "base_Player_name_backplane_2";
    public static readonly Color colorBlue = Color.FromBytes(89, 91, 136, 255), colorRed = Color.FromBytes(241, 109, 63, 255);

    public AppointTaskData? appointTask;
    public uint serialNum;
    /// <summary>
    /// Copied from the task on each fill; the accelerate and handle buttons choose their action by
    /// it.
    /// </summary>
    public TaskStateType currentType;
    /// <summary>
    /// The zero-based place number, set only by ShowLocked and sent when the player unlocks the
    /// place.
    /// </summary>
    public int fieldNum;
    /// <summary>
    /// Exists only while the row shows a running task; null otherwise.
    /// </summary>
    public CountDownTools? countDownTools;
    /// <summary>
    /// These lists and listJobText run in parallel: index i is slot i in each of them.
    /// </summary>
    public readonly List<Image> listServantPos = new(), listIconImg = new(), listFrameImg = new();
    public readonly List<Text> listJobText = new();
    public readonly List<GameObject> qualityList = new();
    public ZRUIListView listViewAward = null!;
    public CanvasGroup canvasGroup = null!;
    public GameObject lockImg = null!, lockActualImg = null!, appointStateMask = null!, unlockTotalText = null!;
    public Button taskBtn = null!, unlockBtn = null!, accelerateBtn = null!, taskHandleBtn = null!;
    public Text unlockTextCostNum = null!, remainTime = null!, taskHandleTxt = null!, taskName = null!, taskCondition = null!;
    private Image bg = null!, handleImg = null!;
    private GameObject rewardTemplate = null!;
    private string taskHaveStop = "", accelerateFail = "";
    private DialogAppointMain main = null!;
    private DialogServantData servantData = null!;

    /// <summary>
    /// The reward rows now in listViewAward, in the order of the table's award list.
    /// </summary>
    public readonly List<ListViewAwardItemForShow> Rewards = new();

    public override void Init()
    {
        base.Init();
        main = ZRUIHelper.Instance.GetInstance<DialogAppointMain>();
        servantData = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        GameObject.SetActive(true);
        bg = Child<Image>("Bg");
        canvasGroup = bg.GameObject.GetOrAddComponent<CanvasGroup>();
        canvasGroup.Alpha = 1f;
        taskBtn = Child<Button>("TaskBtn");
        lockImg = Child("LockImg").GameObject;
        appointStateMask = Child("AppointStateMask").GameObject;
        appointStateMask.SetActive(false);
        remainTime = Child<Text>("AppointStateMask/AppointStateInterface/RemainTime");
        accelerateBtn = Child<Button>("AppointStateMask/AppointStateInterface/AccelerateBtn");
        taskHandleBtn = Child<Button>("AppointStateMask/AppointStateInterface/TaskHandleBtn");
        // Same object as taskHandleBtn, fetched as an image so that its sprite can change between
        // the collect and stop looks.
        handleImg = Child<Image>("AppointStateMask/AppointStateInterface/TaskHandleBtn");
        taskHandleTxt = Child<Text>("AppointStateMask/AppointStateInterface/TaskHandleBtn/TaskHandleTxt");
        // The layout numbers the positions from 1 while the lists start at 0, so ServantPos1
        // becomes index 0.
        for (int i = 1; i <= AppointSlots.SlotCount; i++)
        {
            string pos = "TaskBtn/ListServantPos/ServantPos" + i.ToString(CultureInfo.InvariantCulture);
            listServantPos.Add(Child<Image>(pos));
            var head = Child<Image>(pos + "/Image");
            var frame = Child<Image>(pos + "/FrameImg");
            head.GameObject.SetActive(false);
            frame.GameObject.SetActive(false);
            listIconImg.Add(head);
            listFrameImg.Add(frame);
            listJobText.Add(Child<Text>(pos + "/JobText"));
        }
        taskName = Child<Text>("TaskBtn/TaskName");
        taskCondition = Child<Text>("TaskBtn/TaskCondition");
        var marks = Child("TaskBtn/TaskAwardTxt");
        // The number of marks comes from the layout, which is why UpdateAppointTask checks
        // qualityList.Count as well as the quality.
        for (int i = 0; i < marks.ChildCount; i++)
        {
            var mark = marks.GetChild(i).GameObject;
            mark.SetActive(false);
            qualityList.Add(mark);
        }
        listViewAward = Child<ZRUIListView>("TaskBtn/ListViewReward");
        listViewAward.Init();
        rewardTemplate = Child("TaskBtn/ListViewReward/Reward").GameObject;
        rewardTemplate.SetActive(false);
        unlockTotalText = Child("LockImg/UnlockText").GameObject;
        unlockTextCostNum = Child<Text>("LockImg/UnlockText/Text");
        unlockBtn = Child<Button>("LockImg/UnlockBtn");
        lockActualImg = Child("LockImg/LockActualImg").GameObject;
        // Wired once per row. The handlers read the row's fields when pressed, so a refilled row
        // acts for its new task without wiring again.
        taskHandleBtn.OnClick.AddListener(OnTaskHandlerClick);
        taskBtn.OnClick.AddListener(OnSlecte);
        unlockBtn.OnClick.AddListener(OnClickUnlock);
        accelerateBtn.OnClick.AddListener(OnAccelerateClick);
        var lang = LanguageTableManager.Instance;
        taskHaveStop = lang.GetContent(TaskHaveStopText);
        accelerateFail = lang.GetContent(AccelerateFailText);
    }

    public void UpdateAppointTask(AppointTaskData task)
    {
        // The loop further down only switches marks on, so those of the previous task have to be
        // cleared first.
        foreach (var mark in qualityList) mark.SetActive(false);
        serialNum = task.taskListNum;
        appointTask = task;
        // An unknown task number leaves row null: name and description become empty, and no
        // rewards or quality marks are shown.
        AppointTableManager.Instance.TryGetValue(serialNum, out var row);
        taskName.Content = row?.appointName ?? "";
        taskCondition.Content = row?.appointDescribe ?? "";
        ImageExtend.SetRes(bg, AppointSlots.AtlasPath, AppointSlots.Atlas, row?.smallImgName ?? "");
        UpdateAwardListView(row);
        currentType = task.taskStateType;
        // Quality 3 lights marks 0 to 2; a quality above the number of marks lights them all.
        for (int i = 0; i < qualityList.Count && i < (row?.taskQuality ?? 0); i++) qualityList[i].SetActive(true);
        // Comes before the state is handled, because a running task adds a new count-down
        // component below and would otherwise lose hold of the old one.
        StopCountDown();
        switch (currentType)
        {
            case TaskStateType.COMPLETETASK:
                accelerateBtn.GameObject.SetActive(false);
                taskHandleBtn.GameObject.SetActive(true);
                appointStateMask.SetActive(true);
                // The order matters: ShowQualityAndJob hides all heads and frames, and
                // ShowAppointed then shows those of the filled slots. Swapped, no servant would be
                // seen.
                ShowQualityAndJob(task);
                ShowAppointed(task);
                taskHandleTxt.Content = LanguageTableManager.Instance.GetContent(CollectText);
                taskHandleTxt.Color = colorRed;
                ImageExtend.SetRes(handleImg, UtilityConfig.CommonSpritePath, "Common", CompleteHandleSprite);
                // A completed task has no count-down, so the zero time is written as plain text.
                remainTime.Content = CommonVariable.TimelongToCount(0, CountDownType.HmS);
                break;
            // STOPTASK is handled as the running state: it is the one that starts a clock and
            // offers accelerating and stopping.
            case TaskStateType.STOPTASK:
                appointStateMask.SetActive(true);
                accelerateBtn.GameObject.SetActive(true);
                // a running task's handle button shows and stops it
                taskHandleBtn.GameObject.SetActive(true);
                countDownTools = remainTime.GameObject.AddComponent<CountDownTools>();
                countDownTools.TimingCountDownEnd += SendRefreshMessage;
                // Started after the end handler is attached, so a task with little time left still
                // asks for the list when it ends.
                countDownTools.Starts(task.currentRemainTime, CountDownType.HmS, "", "");
                ShowQualityAndJob(task);
                ShowAppointed(task);
                taskHandleTxt.Content = LanguageTableManager.Instance.GetContent(StopText);
                taskHandleTxt.Color = colorBlue;
                ImageExtend.SetRes(handleImg, UtilityConfig.CommonSpritePath, "Common", RunningHandleSprite);
                break;
            // Neither finished nor running: the cover is off, and the slots show demands only,
            // with no servants drawn or added to the main screen's list.
            default:
                appointStateMask.SetActive(false);
                ShowQualityAndJob(task);
                break;
        }
    }

    /// <summary>A locked place (a row may come back from the list's pool): no task, no state cover, no count-down.</summary>
    public void ShowLocked(int place)
    {
        // A reused row may still be counting for a task; left running, it would ask for the list
        // from a locked place.
        StopCountDown();
        appointTask = null;
        // Kept for OnSureUnlock. The price and the unlock button are not set here; UpdateTaskList
        // does that right after this call.
        fieldNum = place;
        appointStateMask.SetActive(false);
        taskBtn.GameObject.SetActive(false);
        lockImg.SetActive(true);
        canvasGroup.Alpha = 0.5f;
    }

    private void StopCountDown()
    {
        if (countDownTools == null) return;
        countDownTools.Stop();
        // Detached before the component is destroyed and the field cleared, so an old clock cannot
        // trigger SendRefreshMessage.
        countDownTools.TimingCountDownEnd -= SendRefreshMessage;
        GameObject.Destroy(countDownTools);
        countDownTools = null;
    }

    public void UpdateAwardListView(AppointTableData? row)
    {
        // Clearing comes before the null check, so a task without a table entry does not keep the
        // previous rewards.
        listViewAward.RemoveAll();
        Rewards.Clear();
        if (row == null) return;
        for (int i = 0; i < row.awardTypicalList.Count; i++)
        {
            var reward = listViewAward.AddItemForUnReUse<ListViewAwardItemForShow>(rewardTemplate);
            // The two lists may differ in length: three items with counts 5 and -2 show 5, 0 and
            // 0, as a negative count and a missing one both become 0.
            reward.UpdateInfo(row.awardTypicalList[i], i < row.awardNumList.Count ? (uint)Math.Max(0, row.awardNumList[i]) : 0);
            Rewards.Add(reward);
        }
    }

    public void ShowQualityAndJob(AppointTaskData task)
    {
        var needs = AppointSlots.Needs(task);
        for (int i = 0; i < AppointSlots.SlotCount; i++)
        {
            ImageExtend.SetRes(listServantPos[i], AppointSlots.AtlasPath, AppointSlots.Atlas, AppointSlots.DefaultSlotSprite);
            // A task with two needs shows slots 0 and 1 and hides the rest.
            bool used = i < needs.Count;
            listServantPos[i].GameObject.SetActive(used);
            if (used)
            {
                ImageExtend.SetRes(listServantPos[i], AppointSlots.AtlasPath, AppointSlots.Atlas, AppointSlots.SlotSprite(needs[i].Quality));
                AppointSlots.ShowJob(listJobText[i], needs[i].Job);
            }
            // Heads and frames are hidden in used slots too, since a reused row may still show
            // another task's servants.
            listIconImg[i].GameObject.SetActive(false);
            listFrameImg[i].GameObject.SetActive(false);
        }
    }

    private void ShowAppointed(AppointTaskData task)
    {
        foreach (var (slot, servant) in task.currentAppointedServants)
        {
            // A slot number beyond the layout is not drawn, yet its servant is still added to the
            // list below and so counts as appointed.
            if (slot < AppointSlots.SlotCount)
            {
                // The icon and quality come from the record looked up by id, not from the entry
                // stored in the task.
                servantData.GetNewCombatServant(servant.Id, out var record, true);
                ImageExtend.SetRes(listIconImg[(int)slot], UtilityConfig.UnitHeadIconSpritePath, "HeadIcon", record.Icon);
                listIconImg[(int)slot].GameObject.SetActive(true);
                ImageExtend.SetRes(listFrameImg[(int)slot], UtilityConfig.CommonSpritePath, "Common", AppointSlots.FramePrefix + record.Quality.ToString(CultureInfo.InvariantCulture));
                listFrameImg[(int)slot].GameObject.SetActive(true);
            }
            // Only UpdateTaskList empties this list, so refilling a single row on its own would
            // add its servants a second time.
            main.allTaskAppointedServants.Add(servant.Id);
        }
    }

    /// <summary>The running task's count-down reached zero: the list is asked again.</summary>
    public void SendRefreshMessage(bool isDown) => ClientContext.Send(UpdateAppointTaskListWriter.Instance.Writer());

    public void OnSlecte()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_Event);
        ShieldSelectableTools.ShieldSelectable(taskBtn, 0.5f, ShieldSelectableType.INTERACTABLE);
        // The child dialog is not opened here: the server is asked first, and the
        // CANENTERCHILDAPPOINTUI notice opens it or shows a tip.
        ClientContext.Send(CmdSendOpenChildAppointInterfaceToLs.Instance.Writer(serialNum));
    }

    public void OnAccelerateClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Appoint_Accelerate);
        // Only a running task can be accelerated; in other states the player gets a tip and the
        // button is not blocked.
        if (currentType != TaskStateType.STOPTASK)
        {
            TipManager.Instance.ShowTip(accelerateFail);
            return;
        }
        ShieldSelectableTools.ShieldSelectable(accelerateBtn, 0.5f, ShieldSelectableType.INTERACTABLE);
        CommonVariable.StartClickScaleTween(accelerateBtn, () =>
        {
            var dialog = ZRUIHelper.Instance.GetInstance<DialogAppointAccelerate>();
            // The row and the flag are handed over before ShowDlg, so the dialog already knows its
            // task when it opens.
            dialog.appointTask = this;
            dialog.isEstimateTime = true;
            dialog.ShowDlg(true);
        });
    }

    public void OnTaskHandlerClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Appoint_TaskHandle);
        ShieldSelectableTools.ShieldSelectable(taskHandleBtn, 0.5f, ShieldSelectableType.INTERACTABLE);
        CommonVariable.StartClickScaleTween(taskHandleBtn, () =>
        {
            // The state is read when the tween's callback runs, not at the press, so a row
            // refilled in between acts on its new state. States other than these two do nothing.
            switch (currentType)
            {
                case TaskStateType.COMPLETETASK:
                    // Rewards are not shown here; the main screen's Collect does that on the
                    // COMPLETETASKHANDLE notice.
                    ClientContext.Send(FinishAppointTask.Instance.Writer(serialNum));
                    NetworkEngine.Instance.RecordPlayerAction(5, "0+308");
                    break;
                case TaskStateType.STOPTASK:
                    var lang = LanguageTableManager.Instance;
                    MsgDlg.Show(lang.GetContent(TitleText), lang.GetContent(StopQuestionText), ConfirmStop, CancelStop, Close, lang.GetContent(OkText), lang.GetContent(CancelText));
                    break;
            }
        });
    }

    public void ConfirmStop()
    {
        // The tip appears as the request is sent, without waiting for an answer; the row keeps its
        // running look until it is filled again.
        TipManager.Instance.ShowTip(taskHaveStop);
        ClientContext.Send(StopAppointTask.Instance.Writer(serialNum));
    }

    public void CancelStop() => MsgDlg.Hide();

    public void Close() => MsgDlg.Hide();

    public void OnClickUnlock()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Appoint_Accelerate);
        ShieldSelectableTools.ShieldSelectable(unlockBtn, 0.5f, ShieldSelectableType.INTERACTABLE);
        CommonVariable.StartClickScaleTween(unlockBtn, () =>
        {
            var lang = LanguageTableManager.Instance;
            // The price is taken from the row's own label, so the question names the same amount
            // the player sees.
            MsgDlg.Show(lang.GetContent(TitleText), lang.ReplaceWord(lang.GetContent(UnlockQuestionText), unlockTextCostNum.Content),
                OnSureUnlock, OnCancelUnlock, OnCloseUnlock, lang.GetContent(OkText), lang.GetContent(CancelText));
        });
    }

    /// <summary>
    /// Sends the place, not a task number: with two tasks the first locked place sends 2, whose
    /// price is unlockGoldCost[1].
    /// </summary>
    public void OnSureUnlock() => ClientContext.Send(CmdSendUnlockTaskToLs.Instance.Writer(fieldNum));

    public void OnCancelUnlock() => MsgDlg.Hide();

    public void OnCloseUnlock() => MsgDlg.Hide();
}
