/*
 * Lets the player staff one appointment task slot by slot and sends the choice to the server.
 * OpenTheChildInterface stores the task and shows the dialog, which rebuilds the slots and lists
 * servants not busy elsewhere. OnServantPos then selects a slot and narrows the list, Appoint
 * fills it, and OnStartAppoint checks and sends. The slot lists run in parallel under one
 * zero-based index, which is also the key of currentAppointedServants. The methods keep a slot's
 * meetrequire true only while that dictionary holds its key, so both must change together.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The servant choice of one appointment task: its picture, name, duration, stars and rewards, and up to four slots each asking
/// for one job and one quality. A pressed slot lists the servants that match it exactly and are free; a pressed servant fills
/// the selected slot; a filled slot pressed again empties it. Start sends the task with every slot filled; the dialog closes when
/// the server confirms the start.
/// </summary>
public sealed class DialogAppoint : ZRUIDialogBase, ZRUIObserver
{
    public const uint SlotsNotFilledTip = 41011;

    public AppointTaskData? currentData;
    public uint serialNum;
    /// <summary>
    /// One entry per used slot, so its Count, not SlotCount, is the upper limit for a valid slot
    /// index.
    /// </summary>
    public readonly List<TaskServantNeed> taskServantDatas = new();
    /// <summary>
    /// Keyed by zero-based slot index; an empty slot has no entry, which is how Appoint recognises
    /// that it may fill one.
    /// </summary>
    public readonly Dictionary<uint, ServantData> currentAppointedServants = new();
    /// <summary>
    /// Null until a slot is pressed and again after the dialog is hidden. While it is null,
    /// pressing a servant only highlights the row.
    /// </summary>
    public Button? currentSelectedServantPos;
    /// <summary>
    /// Combat records for the whole servant list, busy servants included; Candidates does the
    /// filtering.
    /// </summary>
    public readonly List<CombatServant> allCombatServants = new();
    public readonly List<Button> listServantPos = new();
    public readonly List<Image> listIconImg = new(), listFrameImg = new();
    public readonly List<Text> listJobText = new();
    public readonly List<GameObject> difficultStars = new();
    public readonly List<ListViewAppointServent> listViewServentItemList = new();
    public readonly List<ListViewAwardItem> Rewards = new();
    private readonly List<Image> slotImages = new();
    private ZRUIListView listViewServant = null!, listViewAward = null!;
    private GameObject serventItemObj = null!, awardItemObj = null!;
    private Image taskListImg = null!;
    private Text appointTaskName = null!, remainTime = null!;
    private Button startBtn = null!, closeBtn = null!;
    private DialogServantData servantData = null!;

    public string NameShown => appointTaskName.Content;
    public string DurationShown => remainTime.Content;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        servantData = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        // Fills the combat records before any slot can be pressed, since Candidates searches them
        // and not the servant data itself.
        RebuildCombatServants();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, this);
        closeBtn = Clicks("CloseButton", OnCloseChildUI);
        Ctrl<ZRUIPanel>("AppointPanel");
        taskListImg = Ctrl<ZRUIImage>("TaskListImg").image;
        var slotsRoot = Ctrl<ZRUIImage>("ServantListBg");
        // Object names count from 1 and the lists from 0, so ServantPos1 is slot 0. All five slot
        // lists grow in the same pass, which is what makes one index mean the same slot in each.
        for (int i = 1; i <= AppointSlots.SlotCount; i++)
        {
            string pos = "ListServantPos/ServantPos" + i.ToString(CultureInfo.InvariantCulture);
            listServantPos.Add(Child<Button>(slotsRoot, pos));
            slotImages.Add(Child<Image>(slotsRoot, pos));
            var head = Child<Image>(slotsRoot, pos + "/Image");
            var frame = Child<Image>(slotsRoot, pos + "/FrameImg");
            head.GameObject.SetActive(false);
            frame.GameObject.SetActive(false);
            listIconImg.Add(head);
            listFrameImg.Add(frame);
            listJobText.Add(Child<Text>(slotsRoot, pos + "/JobText"));
        }
        Ctrl<ZRUIImage>("BgImg");
        Ctrl<ZRUIImage>("PanelImg");
        listViewServant = Ctrl<ZRUIListView>("ListViewServant");
        Child(listViewServant, "ServantListImg");
        serventItemObj = Child(listViewServant, "Servant").GameObject;
        // The row object is only a source for copies made by UpdateServantList, so it is kept
        // hidden; the reward object below is treated the same way.
        serventItemObj.SetActive(false);
        startBtn = Clicks("TaskHandleBtn", OnStartAppoint);
        Ctrl<ZRUIImage>("DialogAppointGuideImg");
        listViewAward = Ctrl<ZRUIListView>("ListViewReward");
        listViewAward.Init();
        awardItemObj = Child(listViewAward, "Reward").GameObject;
        awardItemObj.SetActive(false);
        appointTaskName = Ctrl<ZRUIText>("AppointTaskName").text;
        Ctrl<ZRUIText>("AppointDifficultTxt");
        var stars = Ctrl<ZRUIPanel>("ListQuality");
        for (int i = 1; i <= 5; i++) difficultStars.Add(Child(stars, "Image" + i.ToString(CultureInfo.InvariantCulture)).GameObject);
        remainTime = Ctrl<ZRUIText>("RemainTime").text;
        UpdateServantList(servantData.ListServantData);
    }

    /// <summary>
    /// Clears and refills the records from the current servant list. Init and each opening call it,
    /// so candidates match the servants held when the dialog is shown.
    /// </summary>
    private void RebuildCombatServants()
    {
        allCombatServants.Clear();
        foreach (var s in servantData.ListServantData)
        {
            servantData.GetNewCombatServant(s.Id, out var record, true);
            allCombatServants.Add(record);
        }
    }

    /// <summary>Opens the dialog on <paramref name="appointTask"/> (the appointment screen calls it once the server allowed it).</summary>
    public void OpenTheChildInterface(AppointTaskData appointTask)
    {
        // Must be set before ShowDlg, which builds the slots, texts and rewards from it.
        currentData = appointTask;
        ShowDlg(true);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // Forgets the selected slot, so after reopening a servant cannot land in a slot chosen
            // for the previous task.
            currentSelectedServantPos = null;
            return;
        }
        Transform.SetAsLastSibling();
        // Also wipes the earlier choices, so reopening even the same task starts with empty slots.
        if (currentData != null) UpdateCurrentAppointTask(currentData);
        RebuildCombatServants();
        // Servants already placed on tasks, as tracked by the main appointment screen. They are
        // left out of this first list, which is not yet narrowed to a slot's job and quality.
        var busy = ZRUIHelper.Instance.GetInstance<DialogAppointMain>().allTaskAppointedServants;
        UpdateServantList(servantData.ListServantData.Where(s => !busy.Contains(s.Id)).ToList());
        GuideSystem.Instance.ResetDialog(this);
    }

    /// <summary>
    /// Looks up the table row by the task's number and shows it. If there is no row, the name is
    /// empty, the duration reads 00:00:00, no star is lit and no reward is listed, while the slots
    /// are still built from the task itself.
    /// </summary>
    public void UpdateCurrentAppointTask(AppointTaskData appointTask)
    {
        foreach (var star in difficultStars) star.SetActive(false);
        serialNum = appointTask.taskListNum;
        AppointTableManager.Instance.TryGetValue(serialNum, out var row);
        appointTaskName.Content = row?.appointName ?? "";
        remainTime.Content = AppointSlots.Duration(row?.appointTime ?? 0);
        ImageExtend.SetRes(taskListImg, AppointSlots.AtlasPath, AppointSlots.Atlas, row?.bigImgName ?? "");
        UpdateAwardListView(row);
        // Stars light from the left up to the quality, capped by the five star objects: quality 3
        // lights Image1 to Image3, quality 7 would light all five.
        for (int i = 0; i < difficultStars.Count && i < (row?.taskQuality ?? 0); i++) difficultStars[i].SetActive(true);
        ShowQualityAndJob(appointTask);
    }

    public void UpdateAwardListView(AppointTableData? row)
    {
        listViewAward.RemoveAll();
        Rewards.Clear();
        if (row == null) return;
        for (int i = 0; i < row.awardTypicalList.Count; i++)
        {
            var reward = listViewAward.AddItemForUnReUse<ListViewAwardItem>(awardItemObj);
            // The two award lists are matched by index. A missing number counts as 0, and a
            // negative one is raised to 0 before the cast, which would otherwise turn it into a
            // huge count.
            reward.UpdateInfo(row.awardTypicalList[i], i < row.awardNumList.Count ? (uint)Math.Max(0, row.awardNumList[i]) : 0);
            Rewards.Add(reward);
        }
    }

    /// <summary>
    /// Resets all four slots for a task and forgets earlier choices. With one leader and two
    /// ordinary servants asked for, slots 0 to 2 are shown and slot 3 is hidden.
    /// </summary>
    public void ShowQualityAndJob(AppointTaskData appointTask)
    {
        currentAppointedServants.Clear();
        taskServantDatas.Clear();
        var needs = AppointSlots.Needs(appointTask);
        for (int i = 0; i < AppointSlots.SlotCount; i++)
        {
            ImageExtend.SetRes(slotImages[i], AppointSlots.AtlasPath, AppointSlots.Atlas, AppointSlots.DefaultSlotSprite);
            // The buttons are reused from task to task, so old listeners go first; otherwise one
            // press would run OnServantPos several times, the first run emptying the slot and the
            // others repeating the work.
            listServantPos[i].OnClick.RemoveAllListeners();
            bool used = i < needs.Count;
            listServantPos[i].GameObject.SetActive(used);
            listJobText[i].GameObject.SetActive(used);
            listIconImg[i].GameObject.SetActive(false);
            listFrameImg[i].GameObject.SetActive(false);
            if (!used) continue;
            // Used slots come first without gaps, so this entry lands at index i. A new entry
            // starts with meetrequire false, in step with the dictionary cleared above.
            taskServantDatas.Add(new TaskServantNeed { ServantJob = needs[i].Job, Quality = needs[i].Quality });
            ImageExtend.SetRes(slotImages[i], AppointSlots.AtlasPath, AppointSlots.Atlas, AppointSlots.SlotSprite(needs[i].Quality));
            AppointSlots.ShowJob(listJobText[i], needs[i].Job);
            string name = listServantPos[i].GameObject.Name;
            // The name is declared inside the loop, so each listener captures its own; capturing i
            // would hand every listener the final loop value.
            listServantPos[i].OnClick.AddListener(() => OnServantPos(name));
        }
    }

    /// <summary>A slot pressed: a filled one is emptied; the slot's exact candidates are listed. Only a waiting task takes choices.</summary>
    public void OnServantPos(string btnName)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Appoint_OnServantPos);
        if (currentData is not { taskStateType: TaskStateType.STARTTASK }) return;
        int slot = listServantPos.FindIndex(b => b.GameObject.Name == btnName);
        // A name that is not found gives -1, and an index past the used slots has no demand to
        // read, so both stop here.
        if (slot < 0 || slot >= taskServantDatas.Count) return;
        currentSelectedServantPos = listServantPos[slot];
        // Remove reports whether the slot was filled, so one call both tests and empties it. The
        // servant is released before Candidates runs, which lets it appear in the list again.
        if (currentAppointedServants.Remove((uint)slot))
        {
            listIconImg[slot].GameObject.SetActive(false);
            listFrameImg[slot].GameObject.SetActive(false);
            taskServantDatas[slot].meetrequire = false;
        }
        UpdateServantList(Candidates(slot));
    }

    /// <summary>The servants a slot may take: job and quality exactly as asked, not chosen here, not on another task.</summary>
    public List<ServantData> Candidates(int slot)
    {
        var need = taskServantDatas[slot];
        var busy = ZRUIHelper.Instance.GetInstance<DialogAppointMain>().allTaskAppointedServants;
        var chosen = currentAppointedServants.Values.Select(static s => s.Id).ToHashSet();
        // Both comparisons are equality, so a servant of higher quality than asked is not offered.
        // The chosen set stops one servant from filling two slots that make the same demand.
        return allCombatServants.Where(s => (int)s.JobType == need.ServantJob && s.Quality == need.Quality && !chosen.Contains(s.Id) && !busy.Contains(s.Id))
            .Cast<ServantData>().ToList();
    }

    /// <summary>
    /// Rebuilds the rows from the given servants, so earlier row objects must not be used
    /// afterwards. Callers pass an already filtered list; only the protagonist is removed here.
    /// </summary>
    public void UpdateServantList(List<ServantData> listServantData)
    {
        foreach (var row in listViewServentItemList) row.selecteImg.SetActive(false);
        listViewServant.RemoveAll();
        listViewServentItemList.Clear();
        foreach (var s in listServantData)
        {
            if (RoleTableManager.Instance.TryGetIsProtagonist(s.Id)) continue;
            var row = listViewServant.AddItemForUnReUse<ListViewAppointServent>(serventItemObj);
            // The row shows a combat record fetched for this servant, not the plain servant data
            // passed in.
            servantData.GetCombatServant(s, out var record);
            row.UpdateInfo(record);
            listViewServentItemList.Add(row);
        }
    }

    /// <summary>A servant row pressed: it fills the selected slot when that slot is still empty.</summary>
    public void Appoint(ListViewAppointServent row)
    {
        foreach (var r in listViewServentItemList) r.selecteImg.SetActive(false);
        row.selecteImg.SetActive(true);
        if (currentSelectedServantPos == null || row.Servant == null) return;
        int slot = listServantPos.IndexOf(currentSelectedServantPos);
        // A filled slot is not overwritten: it has to be pressed again to empty it first. The slot
        // stays selected after filling, so further rows pressed only move the highlight.
        if (slot < 0 || slot >= taskServantDatas.Count || currentAppointedServants.ContainsKey((uint)slot)) return;
        ImageExtend.SetRes(listIconImg[slot], UtilityConfig.UnitHeadIconSpritePath, "HeadIcon", row.Servant.Icon);
        ImageExtend.SetRes(listFrameImg[slot], UtilityConfig.CommonSpritePath, "Common", AppointSlots.FramePrefix + row.Servant.Quality.ToString(CultureInfo.InvariantCulture));
        listIconImg[slot].GameObject.SetActive(true);
        listFrameImg[slot].GameObject.SetActive(true);
        taskServantDatas[slot].meetrequire = true;
        // Completes the pair with meetrequire above; the start check reads the flag, while the
        // request and Candidates read the dictionary.
        currentAppointedServants[(uint)slot] = row.Servant;
    }

    public void OnStartAppoint()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Appoint_TaskHandle);
        ShieldSelectableTools.ShieldSelectable(startBtn, 0.5f, ShieldSelectableType.INTERACTABLE);
        // Check and sending run in the click tween's callback, so they see the slots as they are
        // at that moment. The half-second shield holds off a quick second press.
        CommonVariable.StartClickScaleTween(startBtn, () =>
        {
            if (taskServantDatas.Any(static n => !n.meetrequire))
            {
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(SlotsNotFilledTip));
                return;
            }
            // Slots can be filled in any order, so the choices are sorted by slot index before
            // they go to the writer: filling slot 2, then 0, then 1 is passed on as 0, 1, 2.
            var ordered = currentAppointedServants.OrderBy(static p => p.Key).ToDictionary(static p => p.Key, static p => p.Value);
            // Sending does not close the dialog; that is left to the close message in
            // OnDataChange, so the choices stay on screen if none arrives.
            ClientContext.Send(StartAppointTask.Instance.Writer(serialNum, ordered));
        });
    }

    public void OnCloseChildUI()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
        ShieldSelectableTools.ShieldSelectable(closeBtn, 0.5f, ShieldSelectableType.INTERACTABLE);
        ShowDlg(false);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Other data on the ROLE subscription is ignored. The destroyed check comes first because
        // ShowDlg would otherwise work on a game object that is gone.
        if (GameObject.IsDestroyed || eventData is not DialogCompanionData) return;
        if (type == (int)CompanionNPCMessageType.CLOSEAPPOINTCHILDINTERFACE) ShowDlg(false);
    }

    /// <summary>
    /// Withdraws the ROLE subscription made in Init and the helper's instance entry before the game
    /// object is destroyed, so no later notification is routed here.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogAppoint>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ROLE, this);
        GameObject.Destroy(GameObject);
    }
}
