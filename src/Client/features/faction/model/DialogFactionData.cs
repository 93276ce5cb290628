/*
 * Keeps the latest faction answers and tells the observers of FACTIONS about them. A reader's
 * handler calls an update method, which stores the value first and then notifies with a change
 * code, so an observer can read the new state from the fields or take it from the payload. The
 * challenge and bribery checks, the dungeon reset and the staff-task result are not stored and
 * only travel as payload. The founding popup shares the latch isInCreateFactionProgress with this
 * data: the popup sets it and the founding answer lifts it.
 */
namespace Client;

/// <summary>
/// The faction data: every faction answer hands its result to one operation here, which keeps it
/// and tells the faction screens under <see cref="ZRDataType.FACTIONS"/> with its change code. It
/// sends nothing and holds no timers. The founding latch and the faction records clear at logout
/// and link loss (<see cref="ClearFactionRecords"/>), so a second role sees nothing of the first.
/// </summary>
[FeatureFace]
public sealed class DialogFactionData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.FACTIONS;

    /// <summary>
    /// Holds 0, which is no named result, until an answer arrives; the founding popup reads this
    /// field, not the payload, on CreateResult.
    /// </summary>
    public CreateFactionResult CreatState;
    public bool ishvaeFaction;
    public JmupFactionType JumpFactionType;
    public FactionMainInterFaceData? factionData;
    /// <summary>
    /// Written by two paths: UpdateFactionNoticeData, and UpdateFactionBuildUpGrade, which replaces
    /// it under the BuildUpGrade code only. A screen that shows this profile has to listen for both
    /// codes.
    /// </summary>
    public FactionNoticeData? factionNoticeData;
    public FactionShopBuyReader? factionShopData;
    public GetFactionPhotoCopyDataReader? factionCopyData;
    public OrderedDictionary<ulong, FactionListData> m_factionListDataDic = new();
    public OrderedDictionary<ulong, bool> m_factionListApplyState = new();
    public GetApplyforJoinListReader? applyListRead;
    public FactionMemberListReader? factionMemberListRead;
    /// <summary>
    /// Ordinal keys match by exact characters, whatever the culture; ClearFactionRecords builds the
    /// empty map with the same comparer.
    /// </summary>
    public OrderedDictionary<string, MemberPlayerListData> m_CanAppointMemberList = new(StringComparer.Ordinal);
    public List<FactionEventListData> m_EventListDataDic = new();
    public OrderedDictionary<ulong, FactionPositionData> m_FactionPosListDic = new();
    public BackApplyForResultReader? disposeResultReader;
    public Em_KickOutFactionResult kickOutResult;
    public IsBeKickOutFactionReader? isBeKickOutFactionReader;
    public ExitOrDissolveOrCancelReader? OperateResultReader;
    public bool isFindFaction;
    public PrayData? prayData;
    public Em_ToPrayResult prayResult;
    public Em_AmendResult em_AmendPurResult;
    public Em_AmendResult em_AmendNotResult;
    public Em_AppointResult em_AppointResult;
    public Em_AppointResult em_EmptyPostResult;
    public Em_AppointResult em_MaskOverPostResult;
    public FactionAccuseMessageRead? accuseMesRead;
    public BuildUpGradMessageType buildMessageType;
    /// <summary>
    /// The list object stays the same and its contents change, so a reference taken earlier shows
    /// the new tasks after the next answer.
    /// </summary>
    public readonly List<FactionStaffTaskData> FactionStaffTaskList = new();
    /// <summary>
    /// Hit points by monster id; a missing key and a stored 0 give different answers in
    /// GetTargetMonsterHpByMonsterId.
    /// </summary>
    public readonly Dictionary<uint, long> factionMonsterHpList = new();
    /// <summary>
    /// True from the popup's request until a founding answer or ClearFactionRecords; while it is
    /// set, the popup tips the player to wait and sends nothing.
    /// </summary>
    public bool isInCreateFactionProgress;

    /// <summary>
    /// The code travels as an int, so observers compare it with a cast enum value; enum, bool and
    /// byte payloads arrive boxed.
    /// </summary>
    private void Notify(DialogFactionsDataType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);

    // most answers keep one value and tell the screens with their code
    private void Keep<T>(ref T slot, T value, DialogFactionsDataType code, object? payload)
    {
        // The ref writes straight into the caller's field, and does so before the notice, so an
        // observer that reads the field in its callback finds the new value.
        slot = value;
        Notify(code, payload);
    }

    /// <summary>
    /// Sets both fields before the single notice: this code has no payload, so observers must read
    /// the answer and the wanted screen from here.
    /// </summary>
    public void PlayerIsHaveFaction(IsHaveFactionReader data)
    {
        ishvaeFaction = data.is_HaveFaction;
        JumpFactionType = data.factionType;
        Notify(DialogFactionsDataType.IsHaveFaction, null);
    }

    public void InitFactionData(FactionMainInterFaceData data) => Keep(ref factionData, data, DialogFactionsDataType.FactionMainSceneData, data);

    public void UpdateCreateFactionResult(CreateFactionResult result)
    {
        CreatState = result;
        // Lifted for success and refusal alike, and before the notice; after C_nameRepetition, for
        // example, the player can send another name.
        isInCreateFactionProgress = false;
        Notify(DialogFactionsDataType.CreateResult, result);
    }

    public void UpdateFactionList(OrderedDictionary<ulong, FactionListData> data) => Keep(ref m_factionListDataDic, data, DialogFactionsDataType.FactionsList, data);

    public void UpdateDisposeApplyForListResult(BackApplyForResultReader data) => Keep(ref disposeResultReader, data, DialogFactionsDataType.DisposeApplyforResult, data);

    public void UpdateApplyforList(GetApplyforJoinListReader data) => Keep(ref applyListRead, data, DialogFactionsDataType.ApplyforList, data);

    public void UpdateMemberList(FactionMemberListReader data) => Keep(ref factionMemberListRead, data, DialogFactionsDataType.MemberList, data);

    /// <summary>
    /// The field keeps just the event list while the payload is the whole reader, so an observer
    /// must cast the payload to the reader, not to the list.
    /// </summary>
    public void UpdateEventList(FactionEventListReader data) => Keep(ref m_EventListDataDic, data.eventListDataDic, DialogFactionsDataType.EventList, data);

    public void UpdateFactionShop(FactionShopBuyReader data) => Keep(ref factionShopData, data, DialogFactionsDataType.FactonShopData, data);

    public void UpdateIsKickOutFaction(KickOutFactionReader data) => Keep(ref kickOutResult, data.kickOutResult, DialogFactionsDataType.IsKickOutFaction, data);

    public void UpdateExitFaction(ExitOrDissolveOrCancelReader data) => Keep(ref OperateResultReader, data, DialogFactionsDataType.OperateResult, data);

    public void UpdateIsBeKickOutFaction(IsBeKickOutFactionReader data) => Keep(ref isBeKickOutFactionReader, data, DialogFactionsDataType.IsBeKickOutFaction, data);

    public void FindFactionResult(bool found) => Keep(ref isFindFaction, found, DialogFactionsDataType.FindFactionResult, found);

    public void UpdatePrayData(PrayData data) => Keep(ref prayData, data, DialogFactionsDataType.FactionPrayData, data);

    public void UpdateToPrayResult(Em_ToPrayResult result) => Keep(ref prayResult, result, DialogFactionsDataType.FactionPrayResult, result);

    public void UpdateFactionNoticeData(FactionNoticeData data) => Keep(ref factionNoticeData, data, DialogFactionsDataType.FactionNoticeData, data);

    public void UpdateFactionPostList(GetFactionPositionListReader data) => Keep(ref m_FactionPosListDic, data.postListDic, DialogFactionsDataType.FactionPosList, data);

    public void UpdatePostAppointMemberList(GetCanAppointMemberListReader data) => Keep(ref m_CanAppointMemberList, data.appointMemberList, DialogFactionsDataType.CanAppointMemberList, data);

    public void UpdateFactionNotice(AmendFactionNoticeReader data) => Keep(ref em_AmendNotResult, data.em_AmendNotResult, DialogFactionsDataType.AmendNotice, data);

    public void UpdateFactionPurpose(AmendFactionPurposeReader data) => Keep(ref em_AmendPurResult, data.em_AmendPurResult, DialogFactionsDataType.AmendPurpose, data);

    public void UpdatePostAppointResult(AppointActionMessageReader data) => Keep(ref em_AppointResult, data.em_AppointResult, DialogFactionsDataType.AppointPostResult, data);

    public void UpdatePostEmptyResult(EmptyPostMessageReader data) => Keep(ref em_EmptyPostResult, data.em_EmptyPostResult, DialogFactionsDataType.EmptyPostResult, data);

    public void UpdateFactionListApplyState(OrderedDictionary<ulong, bool> data) => Keep(ref m_factionListApplyState, data, DialogFactionsDataType.FactionListApplyState, data);

    public void UpdateAccuseResult(FactionAccuseMessageRead data) => Keep(ref accuseMesRead, data, DialogFactionsDataType.FactionAccuse, data);

    /// <summary>
    /// Stores the profile and the result together and sends one notice. The profile is replaced
    /// whatever the type, PowerLack included, and the payload is the type alone, so observers take
    /// the profile from factionNoticeData.
    /// </summary>
    public void UpdateFactionBuildUpGrade(BuildUpGradMessageType type, FactionNoticeData data)
    {
        factionNoticeData = data;
        buildMessageType = type;
        Notify(DialogFactionsDataType.BuildUpGrade, type);
    }

    public void UpdatePostMaskOverResult(MakeOverLeaderMessageRead data) => Keep(ref em_MaskOverPostResult, data.em_MaskOverPostResult, DialogFactionsDataType.MakeOverResult, data);

    public void UpdateFactionCopy(GetFactionPhotoCopyDataReader data) => Keep(ref factionCopyData, data, DialogFactionsDataType.FactionCopyData, data);

    /// <summary>
    /// Only passes the result on; no field keeps it, so a screen that registers later cannot look
    /// it up here.
    /// </summary>
    public void ShowChallengeNumIsEnough(ResultType result) => Notify(DialogFactionsDataType.FactionCopyChallenge, result);

    public void ShowBriberyNumIsEnough(BriberyResultType result) => Notify(DialogFactionsDataType.FactionCopyBribery, result);

    public void ShowResetCopyResult(ResetResultType result) => Notify(DialogFactionsDataType.FactionCopyReset, result);

    public void FactionCopyChallengeHpTest(ResultType result) => Notify(DialogFactionsDataType.FactionCopyChallengeHpTest, result);

    public void FactionCopyBriberyHpTest(ResultType result) => Notify(DialogFactionsDataType.FactionCopyBriberyHpTest, result);

    public void GetFactionStaffTaskList(List<FactionStaffTaskData> list)
    {
        // Refills the fixed list by copying the entries. The argument must be a different list
        // from FactionStaffTaskList, since Clear runs before AddRange reads it.
        FactionStaffTaskList.Clear();
        FactionStaffTaskList.AddRange(list);
        Notify(DialogFactionsDataType.GetFactionStaffTaskList, list);
    }

    /// <summary>
    /// The payload is a boxed byte and must be unboxed as byte; a direct cast to int would throw.
    /// </summary>
    public void GetFactionStaffTaskResult(uint taskId, byte result) => Notify(DialogFactionsDataType.FactionStaffTaskResult, result);

    /// <summary>A faction boss's current hit points: a value not above 0 gives 1, a monster never received gives 0 (logged).</summary>
    public long GetTargetMonsterHpByMonsterId(uint monsterId)
    {
        if (!factionMonsterHpList.TryGetValue(monsterId, out long hp))
        {
            GameDebugLog.LogError("当前boss无此怪物！");
            return 0;
        }
        // A stored 250 gives 250, while 0 or -5 gives 1, so a known monster is not confused with
        // the 0 returned for an unknown one.
        return hp > 0 ? hp : 1;
    }

    /// <summary>Shows the faction task hall over the main hall, or tips that the role has no faction.</summary>
    public void OpenFactionTaskInterFace()
    {
        if (!UserInfo.Instance.IsJoinFaction)
        {
            TipManager.Instance.ShowTip("小主，您当前还没有派系！");
            return;
        }
        // The main hall is shown first so that the task hall opens over it; a hall already visible
        // is left as it is.
        if (!ZRUIHelper.Instance.DialogVisible<DialogFactionMainInterface>()) ZRUIHelper.Instance.GetInstance<DialogFactionMainInterface>().ShowDlg(true);
        Entrances.Open("DialogFactionTask");
    }

    /// <summary>Forgets the role's faction records and the founding latch (logout, link loss).</summary>
    public void ClearFactionRecords()
    {
        // No CreateFactionResult has the value 0, so the popup's ResultWords lookup finds nothing
        // for it.
        CreatState = 0;
        ishvaeFaction = false;
        JumpFactionType = JmupFactionType.MAININTERFACE;
        factionData = null;
        factionNoticeData = null;
        factionShopData = null;
        factionCopyData = null;
        // Replaced instead of emptied: after an answer the old map is the same object that went
        // out as the payload, and whoever still holds it keeps its contents.
        m_factionListDataDic = new();
        m_factionListApplyState = new();
        applyListRead = null;
        factionMemberListRead = null;
        m_CanAppointMemberList = new(StringComparer.Ordinal);
        m_EventListDataDic = new();
        m_FactionPosListDic = new();
        disposeResultReader = null;
        isBeKickOutFactionReader = null;
        OperateResultReader = null;
        isFindFaction = false;
        prayData = null;
        accuseMesRead = null;
        // The two readonly collections cannot be reassigned, so they are emptied in place and
        // every holder of the reference sees them empty.
        FactionStaffTaskList.Clear();
        factionMonsterHpList.Clear();
        // Without this, an answer lost with the link would leave the popup telling the player to
        // wait. No notice follows the clearing, so open screens are not told of it.
        isInCreateFactionProgress = false;
    }
}
