/*
 * Holds the client's achievement state and turns server answers into change notices. Init
 * subscribes to task updates; each one goes through EventAction to EventUpdate, which may send a
 * submission, and the verdict returns to NotifySubmitSingleAchievement. The other answers arrive
 * through their own Notify methods, which store what is to be kept before raising a code, so
 * listeners read the new state. The doing and completed lists are derived from DicAchievement by
 * UpdateAllList, while the figures per type are computed from the records on each call.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The achievements: the server's records by id with the in-progress and completed lists, the point rewards, and the
/// title answer. Progress events of achievement quests are submitted to the server, whose answer is the state; counts,
/// ratios and red dots are read from here. One change code per kind of answer.
/// </summary>
[FeatureFace]
public sealed class DialogAchievementData : ZRBaseData
{
    public const uint AchievementFunction = 10025;
    public const string SubmitAction = "0+138";
    public const byte SubmitActionType = 5;

    /// <summary>The change code of a confirmed submission (the main screen's notice), with the id.</summary>
    public const int SingleAchievementKind = (int)AchievementDataType.SubmitSingleAchievementSuccess;

    public override ZRDataType dataType => ZRDataType.ACHIEVEMENT;

    /// <summary>
    /// NotifyUpdate empties the old dictionary and puts a new one here, so read the property afresh
    /// rather than keep a reference to it.
    /// </summary>
    public OrderedDictionary<uint, AchievementData> DicAchievement { get; private set; } = new();
    public List<AchievementPointRewardData> ListGetAchievementRewardRecord { get; } = new();
    public List<AchievementData> ListDoingAchievement { get; } = new();
    public List<AchievementData> ListCompletedAchievement { get; } = new();
    public UpdateAchievementTitleReturnCode TitleReturnCode { get; private set; } = UpdateAchievementTitleReturnCode.VALID;

    /// <summary>
    /// The payload's type depends on the code, so a listener must check the code before casting:
    /// code 6 carries the achievement id, for example, and code 0 carries null.
    /// </summary>
    private void Notify(AchievementDataType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);

    // ---- the task system ----

    public void Init()
    {
        // made with the listener: a task update can come on any screen
        _ = CmdSubmitSingleAchievementRequestData.Instance;
        // RemoveTaskListener is the counterpart of this call; Reset leaves the listener in place.
        ZRTaskMain.Instance.Data.RegistEvent(EventAction);
        UpdateAllList();
        // The server's answer comes back to NotifyUpdateAchievementPoint and replaces the total
        // reported here.
        ClientContext.Send(CmdUpdateAchievementPointRequestData.Instance.Writer(UserInfo.Instance.AchievementPoint));
    }

    public void RemoveTaskListener() => ZRTaskMain.Instance.Data.UnRegistEvent(EventAction);

    public void EventAction(object sender, ZREventArgs args)
    {
        if (args.eventType != ZREventDispatchType.EVENT_TASK_UPDATE) return;
        // The pattern fails on null as well as on another quest type, so quest has a value from
        // here on.
        if (TaskDataHander.QuestOf(args) is not { questtype: emTaskType.ACHIEVEMENT } quest) return;
        EventUpdate(quest);
    }

    /// <summary>Submits an achievement quest's progress unless its record is completed, submitted or already at that progress.</summary>
    public void EventUpdate(stQuestInfo quest)
    {
        // An id without a record is still submitted. Submitting does not change CurProgress, so
        // the comparison is with the progress last stored: with 3 on record, an update at 3 is
        // dropped and one at 4 is sent.
        if (DicAchievement.TryGetValue(quest.id, out var known)
            && (known.TaskState == emTaskState.QUESTCOMPLETED || known.IsSubmit || known.CurProgress == quest.progress)) return;
        ClientContext.Send(CmdSubmitSingleAchievementRequestData.Instance.Writer(quest.id, quest.nState, quest.progress));
    }

    // ---- the answers ----

    public void NotifyUpdate(OrderedDictionary<uint, AchievementData> records)
    {
        DicAchievement.Clear();
        // The copy has its own entries but shares the AchievementData objects with the caller. The
        // argument must not be DicAchievement itself, which has just been emptied.
        DicAchievement = new OrderedDictionary<uint, AchievementData>(records);
        UpdateAllList();
        Notify(AchievementDataType.UPDATE, null);
    }

    /// <summary>
    /// A valid answer takes the reply's state; only a completed one is marked submitted, handed to the task system and
    /// told (code 6): an unfinished achievement keeps reporting its progress.
    /// </summary>
    public void NotifySubmitSingleAchievement(CmdUpdateSingleAchievementResponseData reply)
    {
        // Other verdicts, SAMESTATE included, change nothing and raise no code.
        if (reply == null || reply.ReturnCode != SubmitSingleAchievementReturnCode.VALID) return;
        if (!DicAchievement.TryGetValue(reply.Id, out var achievement))
        {
            GameDebugLog.LogError("没有这个提交的成就");
            return;
        }
        achievement.TaskState = reply.TaskState;
        if (reply.TaskState != emTaskState.QUESTCOMPLETED) return;
        // The state and this mark are both set before SubmitTask, so a task update arising from
        // that call finds the record finished and EventUpdate drops it.
        achievement.IsSubmit = true;
        GameDebugLog.Log("SubmitTask " + reply.Id.ToString(CultureInfo.InvariantCulture));
        ZRTaskMain.Instance.Data.SubmitTask(reply.Id, emTaskType.ACHIEVEMENT);
        NetworkEngine.Instance.RecordPlayerAction(SubmitActionType, SubmitAction);
        Notify(AchievementDataType.SubmitSingleAchievementSuccess, reply.Id);
    }

    public void NotifyUpdateAchievementPoint(uint point)
    {
        // Stored before the notice, because the payload is null and listeners have to read the
        // total from UserInfo.
        UserInfo.Instance.AchievementPoint = point;
        Notify(AchievementDataType.UPDATEPOINT, null);
    }

    public void NotifyUpdateTitle(UpdateAchievementTitleReturnCode returnCode, uint titleId)
    {
        TitleReturnCode = returnCode;
        // POINTMOSTLESS takes the success path together with VALID; the payload lets a listener
        // tell them apart.
        if (returnCode is UpdateAchievementTitleReturnCode.VALID or UpdateAchievementTitleReturnCode.POINTMOSTLESS)
        {
            // An id of 1 leaves the held title as it was, yet success is still announced.
            if (titleId != 1) UserInfo.Instance.AchievementTitleId = titleId;
            Notify(AchievementDataType.UPDATETITLESUCCESS, returnCode);
            return;
        }
        Notify(AchievementDataType.UPDATETITLEDEFEAT, returnCode);
    }

    /// <summary>
    /// Nothing is stored and the return code is not checked here, so listeners get refusals as well
    /// and must read ReturnCode themselves.
    /// </summary>
    public void NotifyGetAchievementRewardResponse(CmdGetAchievementRewardResponseData reply) => Notify(AchievementDataType.GetAchievementReward, reply);

    /// <summary>
    /// Success passes the whole reply as payload, failure only its return code, so the two codes
    /// need different casts.
    /// </summary>
    public void NotifyResponseReceiveAchievementPoint(CmdReceiveAchievementPointResponseData reply)
    {
        if (reply.ReturnCode == ReceiveAchievementPointReturnCode.Valid)
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Achievement_GetRewardSucessed);
            Notify(AchievementDataType.ReceiveAchievementPointSuccess, reply);
            return;
        }
        GameDebugLog.LogWarning("领取成就点数和奖励失败! " + reply.ReturnCode);
        Notify(AchievementDataType.ReceiveAchievementPointDefeat, reply.ReturnCode);
    }

    public void NotifyDeliverPointRewardRecord(List<AchievementPointRewardData> records)
    {
        // The flags must be set before sorting, since CompareOpen reads IsCanReceive.
        UpdateAchievementPointList(records);
        SortAchievementPointList();
        Notify(AchievementDataType.UpdatePointRewardRecord, null);
    }

    public void UpdateAchievementPointList(List<AchievementPointRewardData> records)
    {
        ListGetAchievementRewardRecord.Clear();
        ListGetAchievementRewardRecord.AddRange(records);
        // The bound is inclusive: with 100 points, a row asking 100 can be received unless it
        // already was. A record without a table row keeps the flag it came with.
        foreach (var record in ListGetAchievementRewardRecord)
            if (AchievementTitleTableManager.Instance.TryGetValue(record.Id, out var row))
                record.IsCanReceive = UserInfo.Instance.AchievementPoint >= row.Point && !record.IsReceive;
    }

    /// <summary>Not received first (by points, receivable first), then received (by points); rows without a table row last in each part.</summary>
    public void SortAchievementPointList()
    {
        var open = ListGetAchievementRewardRecord.Where(r => !r.IsReceive).ToList();
        var received = ListGetAchievementRewardRecord.Where(r => r.IsReceive).ToList();
        // List.Sort is not stable, so records that compare as equal have no promised order.
        open.Sort(CompareOpen);
        received.Sort(CompareReceived);
        ListGetAchievementRewardRecord.Clear();
        ListGetAchievementRewardRecord.AddRange(open);
        ListGetAchievementRewardRecord.AddRange(received);
    }

    /// <summary>
    /// Null means there is no table row, which keeps that case apart from a row worth 0 points.
    /// </summary>
    private static uint? PointOf(AchievementPointRewardData r) => AchievementTitleTableManager.Instance.TryGetValue(r.Id, out var row) ? row.Point : null;

    /// <summary>
    /// Gives a final order when at least one table row is missing, and null when both exist, which
    /// tells the caller to compare px and py. The zeros put in for missing rows are therefore never
    /// compared.
    /// </summary>
    private static int? ByRow(AchievementPointRewardData x, AchievementPointRewardData y, out uint px, out uint py)
    {
        uint? a = PointOf(x), b = PointOf(y);
        px = a ?? 0;
        py = b ?? 0;
        if (a == null && b == null) return 0;
        if (a == null) return 1;
        if (b == null) return -1;
        return null;
    }

    private static int CompareReceived(AchievementPointRewardData x, AchievementPointRewardData y) =>
        ByRow(x, y, out uint px, out uint py) ?? px.CompareTo(py);

    /// <summary>
    /// The sum binds tighter than ??, so it is used only when both rows exist. With a total of 150,
    /// unreceived rows of 100 and 200 give -1 + -1 = -2, and 100 comes first. The two terms agree
    /// as long as both flags were set from the same total, because the cheaper row is then
    /// receivable whenever the dearer one is.
    /// </summary>
    private static int CompareOpen(AchievementPointRewardData x, AchievementPointRewardData y) =>
        ByRow(x, y, out uint px, out uint py) ?? Math.Sign(px.CompareTo(py)) + y.IsCanReceive.CompareTo(x.IsCanReceive);

    // ---- lists, counts and ratios ----

    public void UpdateAllList()
    {
        ListDoingAchievement.Clear();
        // Records in any state other than doing or completed appear in neither list.
        ListDoingAchievement.AddRange(DicAchievement.Values.Where(a => a.TaskState == emTaskState.QUESTDOING));
        ListCompletedAchievement.Clear();
        ListCompletedAchievement.AddRange(DicAchievement.Values.Where(a => a.TaskState == emTaskState.QUESTCOMPLETED));
    }

    /// <summary>
    /// Builds a new list on each call, in dictionary order, but its elements are the live records,
    /// so changing one changes the stored state.
    /// </summary>
    public List<AchievementData> GetAllAchievementWithTypeList(AchievementLargeType largeType, AchievementSmallType smallType) =>
        DicAchievement.Values.Where(a => AchievementTableManager.Instance.IsMeetType(a.Id, largeType, smallType)).ToList();

    public List<AchievementData> GetCompletedAchievementWithTypeList(AchievementLargeType largeType, AchievementSmallType smallType) =>
        GetAllAchievementWithTypeList(largeType, smallType).Where(a => a.TaskState == emTaskState.QUESTCOMPLETED).ToList();

    public int GetTotalAchievementWithTypeNum(AchievementLargeType largeType, AchievementSmallType smallType) => GetAllAchievementWithTypeList(largeType, smallType).Count;

    public int GetCompletedAchievementWithTypeNum(AchievementLargeType largeType, AchievementSmallType smallType) =>
        GetCompletedAchievementWithTypeList(largeType, smallType).Count;

    public float GetAchievementCurTypeProgressRatio(AchievementLargeType largeType, AchievementSmallType smallType)
    {
        int total = GetTotalAchievementWithTypeNum(largeType, smallType);
        // The check for an empty type avoids 0 / 0, which is NaN in float. The cast comes before
        // the division, so 3 of 8 gives 0.375 and not 0.
        return total < 1 ? 0 : (float)GetCompletedAchievementWithTypeNum(largeType, smallType) / total;
    }

    public string GetAchievementCurTypeProgressPercent(AchievementLargeType largeType, AchievementSmallType smallType) =>
        Percent(GetAchievementCurTypeProgressRatio(largeType, smallType));

    /// <summary>
    /// Counts from the completed list, so the figure is as recent as the last UpdateAllList.
    /// </summary>
    public float GetAchievementTotalProgressRatio() => DicAchievement.Count < 1 ? 0 : (float)ListCompletedAchievement.Count / DicAchievement.Count;

    /// <summary>
    /// With 199 of 200 completed the ratio is 0.995, which becomes 99.5 and prints as 100%, so the
    /// text alone does not prove that all are done.
    /// </summary>
    public string GetAchievementTotalProgressPercent() => Percent(GetAchievementTotalProgressRatio());

    /// <summary>A ratio as a whole percentage, halves going up.</summary>
    public static string Percent(float ratio) =>
        ((int)Math.Round((decimal)ratio * 100, MidpointRounding.AwayFromZero)).ToString(CultureInfo.InvariantCulture) + "%";

    // ---- names ----

    public static string GetAchievementLargeTypeStringValue(AchievementLargeType largeType) => largeType switch
    {
        AchievementLargeType.GROWUP => Text(11814),
        AchievementLargeType.SOCIAL => Text(11815),
        AchievementLargeType.COURT => Text(11816),
        _ => string.Empty,
    };

    /// <summary>
    /// Types 1 to 20 map to texts 11817 to 11836. The next id, 11837, already names a show type, so
    /// a type 21 could not simply extend the range.
    /// </summary>
    public static string GetAchievementSmallTypeStringValue(AchievementSmallType smallType) =>
        (int)smallType is >= 1 and <= 20 ? Text(11816 + (uint)smallType) : string.Empty;

    public static string GetAchievementShowTypeStringValue(AchievementShowType showType) => showType switch
    {
        AchievementShowType.ALL => Text(11837),
        AchievementShowType.COMPLETED => Text(11838),
        AchievementShowType.DOING => Text(11839),
        _ => string.Empty,
    };

    private static string Text(uint id) => LanguageTableManager.Instance.GetContent(id);

    // ---- notices and red dots ----

    /// <summary>Marks every completed achievement whose notice was not shown as shown.</summary>
    public void FinishPopUp()
    {
        // Only fields of the records change, not the dictionary, so the loop stays valid. Nothing
        // is sent to the server and no code is raised.
        foreach (var achievement in DicAchievement.Values)
            if (!achievement.IsPopUp && achievement.TaskState == emTaskState.QUESTCOMPLETED) achievement.IsPopUp = true;
    }

    /// <summary>
    /// The dot stands for completed achievements whose points are not yet received; IsGetReward
    /// plays no part.
    /// </summary>
    public bool IsShowRedDot() => FunctionEntranceTableManager.Instance.CanOpen(AchievementFunction, false)
        && DicAchievement.Values.Any(a => a.TaskState == emTaskState.QUESTCOMPLETED && !a.IsReceivePoint);

    public bool IsShowReceivePointRewardRedDot() => ListGetAchievementRewardRecord.Any(r => r.IsCanReceive);

    /// <summary>
    /// Zero matches no named return code, as VALID is 1, so it cannot be mistaken for an answer.
    /// </summary>
    public void ResetType() => TitleReturnCode = 0;

    /// <summary>At logout: no achievements; the point rewards and the task listener stay.</summary>
    public void Reset()
    {
        // Clears in place and raises no change code, so listeners are not told of the reset.
        DicAchievement.Clear();
        ListDoingAchievement.Clear();
        ListCompletedAchievement.Clear();
        TitleReturnCode = 0;
    }
}
