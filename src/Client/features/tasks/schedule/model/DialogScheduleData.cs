namespace Client;

/// <summary>
/// The daily schedule's data: the player's liveness, the boxes opened today and each entry's reward
/// state as the server last sent them; it works out the liveness total it reports, the red dot of
/// the schedule entrance, and tells the schedule screen of every change.
/// </summary>
[FeatureFace]
public sealed class DialogScheduleData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.SCHEDULE;

    public uint playerLiveness;
    public readonly List<uint> BoxIdList = new();
    public readonly Dictionary<uint, ScheduleType> scheduleTypeDatas = new();
    public bool IsShow;
    public bool IsBoxRed;
    public List<stQuestInfo> lstQuestInfoRed = new();
    public EventBigType curSelectedBigType;
    public EventSmallType curSelectedSmallType;
    public readonly List<bool> bigTypeUpgradeList = new();
    public readonly Dictionary<uint, bool> smallTypeUpgradeDic = new();

    private ZREventHandler? _taskEvent;

    private static void Notify(ZRBaseData data, DialogScheduleDataType code, object? payload) =>
        ZRDataSubjectManager.Instance.Notify(data, (int)code, payload);

    /// <summary>The schedule quests the player's sex lists, with their rows, in the store's order.</summary>
    public static IEnumerable<(stQuestInfo Quest, ScheduleTableData Row)> ShownQuests()
    {
        var sex = UserInfo.Instance.Gender;
        foreach (var q in ZRTaskMain.Instance.Data.GetTaskList(emTaskType.SCHEDULE))
            if (ScheduleTableManager.Instance.TryGetValue(q.id, out var row) && row.ShownFor(sex)) yield return (q, row);
    }

    /// <summary>Whether a quest has reached its participations (a negative progress counts as below).</summary>
    public static bool Finished(stQuestInfo quest, ScheduleTableData row) => quest.progress >= (long)row.ParticipateNum;

    /// <summary>The liveness one entry has earned.</summary>
    public static uint Earned(stQuestInfo quest, ScheduleTableData row) =>
        Finished(quest, row) ? row.SumLiveness : row.EveryLiveness * (uint)Math.Max(0, quest.progress);

    /// <summary>Reports the liveness total of the shown schedule quests (the server answers with its own value).</summary>
    public void UpdateScheduleDataLiveness()
    {
        uint total = 0;
        foreach (var (q, row) in ShownQuests()) total += Earned(q, row);
        ClientContext.Send(CmdLivenessUpSend.Instance.Writer(total));
    }

    public void UpdateScheduleLivenessList(uint liveness)
    {
        playerLiveness = liveness;
        Notify(this, DialogScheduleDataType.Liveness, liveness);
        ClientContext.Send(CmdScheduleBoxStateSend.Instance.Writer());
    }

    public void UpdateBoxState(List<uint> boxIds)
    {
        BoxIdList.Clear();
        if (boxIds != null) BoxIdList.AddRange(boxIds);
        IsBoxRed = AnyBoxToOpen(playerLiveness);
        Notify(this, DialogScheduleDataType.UpBoxState, BoxIdList);
    }

    /// <summary>
    /// Some box the liveness reaches is not opened yet. Every reached box is looked at, not only the
    /// highest: a lower box left unopened still holds its reward, and the entrance must not say
    /// there is nothing to claim.
    /// </summary>
    public bool AnyBoxToOpen(float liveness)
    {
        foreach (var (id, box) in AwardBoxTableManager.Instance)
            if (box.NeedActivity <= liveness && !BoxIdList.Contains(id)) return true;
        return false;
    }

    /// <summary>
    /// A claim answered: the entry is marked received only when the server granted it (a refused
    /// claim marked received would show the reward as taken and hide the button to try again).
    /// </summary>
    public void UpdateReward(GetScheduleRewardData data)
    {
        if (data.Back == Protocol.Messages.ScheduleRewardMessage.Granted) scheduleTypeDatas[data.taskId] = ScheduleType.Received;
        Notify(this, DialogScheduleDataType.GetReward, data);
    }

    public void UpdateRewardState(Dictionary<uint, ScheduleType> states)
    {
        scheduleTypeDatas.Clear();
        foreach (var (id, state) in states) scheduleTypeDatas[id] = state;
        Notify(this, DialogScheduleDataType.RewardState, states);
    }

    /// <summary>An entry's reward state; one the server has not listed counts as not received.</summary>
    public ScheduleType RewardStateOf(uint taskId) => scheduleTypeDatas.GetValueOrDefault(taskId, ScheduleType.UnReceive);

    public void UpdateCurSelectedEventListShow(object list) => Notify(this, DialogScheduleDataType.UPDATEEVENTLIST, list);

    /// <summary>The schedule entrance's red dot: a box to open, or a finished entry whose reward the server listed as waiting.</summary>
    public bool IsShowRed()
    {
        if (IsBoxRed) return true;
        lstQuestInfoRed = ZRTaskMain.Instance.Data.GetTaskList(emTaskType.SCHEDULE);
        uint level = UserInfo.Instance.dwUserLevel;
        foreach (var (q, row) in ShownQuests())
        {
            if (level < row.ParticipateGrade) continue;
            // a state not asked for yet is unknown, not unclaimed: the states come when the schedule opens
            if (Finished(q, row) && scheduleTypeDatas.TryGetValue(q.id, out var state) && state == ScheduleType.UnReceive)
            {
                IsShow = true;
                return true;
            }
        }
        return IsShow;
    }

    public void InitTaskListener()
    {
        // made with the listener: a task update can come on any screen
        _ = CmdLivenessUpSend.Instance;
        _taskEvent ??= EventAction;
        ZRTaskMain.Instance.Data.UnRegistEvent(_taskEvent);
        ZRTaskMain.Instance.Data.RegistEvent(_taskEvent);
    }

    public void RemoveTaskListener()
    {
        if (_taskEvent != null) ZRTaskMain.Instance.Data.UnRegistEvent(_taskEvent);
    }

    public void EventAction(object sender, ZREventArgs args)
    {
        if (args.eventType != ZREventDispatchType.EVENT_TASK_UPDATE) return;
        if (TaskDataHander.QuestOf(args) is not { questtype: emTaskType.SCHEDULE }) return;
        UpdateScheduleDataLiveness();
    }

    /// <summary>Copies the preferences the main screen needs into the player record.</summary>
    public void InitUserInfo()
    {
        var p = PlayerPreference.Instance;
        var u = UserInfo.Instance;
        u.DrawCardAnimation = p.DrawCardAnimationOnOff;
        u.IsRemindWhenBuy = p.IsRemindWhenBuy;
        u.BackGroundMusic = p.MusicOn;
        u.EffectMusic = p.MusicEffectOnOff;
        u.effectdFlower = p.UIEffectOnOff;
    }

    /// <summary>Forgets the last role's schedule.</summary>
    public void Reset()
    {
        playerLiveness = 0;
        BoxIdList.Clear();
        scheduleTypeDatas.Clear();
        IsShow = IsBoxRed = false;
        lstQuestInfoRed = new List<stQuestInfo>();
    }
}
