/*
 * Checks the object that holds faction data for the screens. A table maps each operation's name to
 * a call on the hub, the notification code it should raise, and a test of what the hub should hold
 * afterwards; one theory walks through that table. A recording observer is registered before each
 * case, so the notifications a case sees come from its own calls. The remaining tests cover date
 * conversion from ticks, the floor on monster hit points, an empty task list, and the reset that
 * clearing the user record brings about.
 */
using Client.Tests.State;

namespace Client.Tests.Faction;

/// <summary>The faction data hub: each operation keeps its result and notifies its code with its payload; the bosses' hit points; the reset.</summary>
public sealed class FactionHubTests : IDisposable
{
    private readonly LogCapture _log;
    /// <summary>
    /// Keeps each notification's code and payload in the order they came, so a test can ask for a
    /// single call or for the latest one.
    /// </summary>
    private readonly RecordingObserver _seen;

    /// <summary>
    /// xunit builds a new instance of the class for each case. The observer is registered last,
    /// after the host and the log capture exist, so `_seen` begins empty and the single-call check
    /// below counts only what the case itself did.
    /// </summary>
    public FactionHubTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        _seen = new RecordingObserver();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FACTIONS, _seen);
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Asks the manager at every use instead of holding on to the object, so a test that clears the
    /// user record reads whatever the manager gives out afterwards.
    /// </summary>
    private static DialogFactionData Hub => ZRDataSubjectManager.Instance.GetData<DialogFactionData>();

    /// <summary>
    /// These payloads are static because two lambdas of one row need the same instance: `Run` hands
    /// it to the hub and returns it, and `Kept` later compares the hub's field with it. A payload
    /// created inside `Run` is out of reach for `Kept`, so those rows check for non-null or for a
    /// copied value instead.
    /// </summary>
    private static readonly FactionMainInterFaceData Own = new() { p_FactionName = "青云" };
    private static readonly OrderedDictionary<ulong, FactionListData> Listed = new() { [3] = new FactionListData { factionOnlyId = 3 } };
    private static readonly OrderedDictionary<ulong, bool> States = new() { [3] = true };
    private static readonly FactionNoticeData Notice = new();
    private static readonly PrayData Prayer = new();
    /// <summary>
    /// Holds exactly one task, as the staff task row checks for a count of 1 and for that same
    /// element.
    /// </summary>
    private static readonly List<FactionStaffTaskData> Tasks = [new FactionStaffTaskData()];
    private static readonly FactionEventListReader Events = new();
    private static readonly GetFactionPositionListReader Posts = new();
    private static readonly GetCanAppointMemberListReader Appointable = new();

    /// <summary>Operation, its code, the payload it notifies (null: none), and whether it kept its result.</summary>
    private static readonly Dictionary<string, (Func<DialogFactionData, object?> Run, int Code, Func<DialogFactionData, bool> Kept)> Operations = new()
    {
        ["has faction"] = (h => { h.PlayerIsHaveFaction(new IsHaveFactionReader { is_HaveFaction = true, factionType = JmupFactionType.TASK }); return null; }, 0, h => h.ishvaeFaction && h.JumpFactionType == JmupFactionType.TASK),
        ["own faction"] = (h => { h.InitFactionData(Own); return Own; }, 1, h => h.factionData == Own),
        ["founding"] = (h => { h.isInCreateFactionProgress = true; h.UpdateCreateFactionResult(CreateFactionResult.C_nameRepetition); return CreateFactionResult.C_nameRepetition; }, 2, h => h.CreatState == CreateFactionResult.C_nameRepetition && !h.isInCreateFactionProgress),
        ["list"] = (h => { h.UpdateFactionList(Listed); return Listed; }, 3, h => h.m_factionListDataDic == Listed),
        ["disposal"] = (h => { var r = new BackApplyForResultReader(); h.UpdateDisposeApplyForListResult(r); return r; }, 4, h => h.disposeResultReader != null),
        ["applicants"] = (h => { var r = new GetApplyforJoinListReader(); h.UpdateApplyforList(r); return r; }, 5, h => h.applyListRead != null),
        ["members"] = (h => { var r = new FactionMemberListReader(); h.UpdateMemberList(r); return r; }, 6, h => h.factionMemberListRead != null),
        ["events"] = (h => { h.UpdateEventList(Events); return Events; }, 7, h => h.m_EventListDataDic == Events.eventListDataDic),
        ["shop"] = (h => { var r = new FactionShopBuyReader(); h.UpdateFactionShop(r); return r; }, 8, h => h.factionShopData != null),
        ["kick-out result"] = (h => { var r = new KickOutFactionReader { kickOutResult = (Em_KickOutFactionResult)2 }; h.UpdateIsKickOutFaction(r); return r; }, 9, h => h.kickOutResult == (Em_KickOutFactionResult)2),
        ["exit"] = (h => { var r = new ExitOrDissolveOrCancelReader(); h.UpdateExitFaction(r); return r; }, 10, h => h.OperateResultReader != null),
        ["removed"] = (h => { var r = new IsBeKickOutFactionReader(); h.UpdateIsBeKickOutFaction(r); return r; }, 11, h => h.isBeKickOutFactionReader != null),
        ["search"] = (h => { h.FindFactionResult(true); return true; }, 12, h => h.isFindFaction),
        ["prayer data"] = (h => { h.UpdatePrayData(Prayer); return Prayer; }, 13, h => h.prayData == Prayer),
        ["prayer result"] = (h => { h.UpdateToPrayResult((Em_ToPrayResult)1); return (Em_ToPrayResult)1; }, 14, h => h.prayResult == (Em_ToPrayResult)1),
        ["notice data"] = (h => { h.UpdateFactionNoticeData(Notice); return Notice; }, 15, h => h.factionNoticeData == Notice),
        ["posts"] = (h => { h.UpdateFactionPostList(Posts); return Posts; }, 16, h => h.m_FactionPosListDic == Posts.postListDic),
        ["appointable"] = (h => { h.UpdatePostAppointMemberList(Appointable); return Appointable; }, 17, h => h.m_CanAppointMemberList == Appointable.appointMemberList),
        ["notice amended"] = (h => { var r = new AmendFactionNoticeReader { em_AmendNotResult = (Em_AmendResult)1 }; h.UpdateFactionNotice(r); return r; }, 18, h => h.em_AmendNotResult == (Em_AmendResult)1),
        ["purpose amended"] = (h => { var r = new AmendFactionPurposeReader { em_AmendPurResult = (Em_AmendResult)1 }; h.UpdateFactionPurpose(r); return r; }, 19, h => h.em_AmendPurResult == (Em_AmendResult)1),
        ["appointed"] = (h => { var r = new AppointActionMessageReader { em_AppointResult = (Em_AppointResult)1 }; h.UpdatePostAppointResult(r); return r; }, 20, h => h.em_AppointResult == (Em_AppointResult)1),
        ["post cleared"] = (h => { var r = new EmptyPostMessageReader { em_EmptyPostResult = (Em_AppointResult)1 }; h.UpdatePostEmptyResult(r); return r; }, 21, h => h.em_EmptyPostResult == (Em_AppointResult)1),
        ["apply states"] = (h => { h.UpdateFactionListApplyState(States); return States; }, 22, h => h.m_factionListApplyState == States),
        ["impeachment"] = (h => { var r = new FactionAccuseMessageRead(); h.UpdateAccuseResult(r); return r; }, 23, h => h.accuseMesRead != null),
        ["building upgrade"] = (h => { h.UpdateFactionBuildUpGrade((BuildUpGradMessageType)1, Notice); return (BuildUpGradMessageType)1; }, 24, h => h.buildMessageType == (BuildUpGradMessageType)1 && h.factionNoticeData == Notice),
        ["hand-over"] = (h => { var r = new MakeOverLeaderMessageRead { em_MaskOverPostResult = (Em_AppointResult)1 }; h.UpdatePostMaskOverResult(r); return r; }, 25, h => h.em_MaskOverPostResult == (Em_AppointResult)1),
        ["dungeon"] = (h => { var r = new GetFactionPhotoCopyDataReader(); h.UpdateFactionCopy(r); return r; }, 26, h => h.factionCopyData != null),
        ["challenges left"] = (h => { h.ShowChallengeNumIsEnough(ResultType.FAILURE); return ResultType.FAILURE; }, 27, _ => true),
        ["bribes left"] = (h => { h.ShowBriberyNumIsEnough((BriberyResultType)1); return (BriberyResultType)1; }, 28, _ => true),
        ["dungeon reset"] = (h => { h.ShowResetCopyResult((ResetResultType)1); return (ResetResultType)1; }, 29, _ => true),
        ["challenge hp check"] = (h => { h.FactionCopyChallengeHpTest(ResultType.SUCCEED); return ResultType.SUCCEED; }, 30, _ => true),
        ["bribe hp check"] = (h => { h.FactionCopyBriberyHpTest(ResultType.SUCCEED); return ResultType.SUCCEED; }, 31, _ => true),
        ["staff tasks"] = (h => { h.GetFactionStaffTaskList(Tasks); return Tasks; }, 32, h => h.FactionStaffTaskList.Count == 1 && h.FactionStaffTaskList[0] == Tasks[0]),
        ["staff task result"] = (h => { h.GetFactionStaffTaskResult(7, 1); return (byte)1; }, 33, _ => true),
    };

    /// <summary>
    /// Only the names become theory data, which gives the runner plain strings to list as cases.
    /// The delegates stay in `Operations` and are looked up by name inside the test, so a new row
    /// there becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> OperationNames => new(Operations.Keys);

    /// <summary>
    /// Runs one row of the table from a hub that has not yet handled that operation, then compares
    /// notification and stored state.
    /// </summary>
    [Theory]
    [MemberData(nameof(OperationNames))]
    public void Each_operation_keeps_its_result_and_notifies_its_code_with_its_payload(string name)
    {
        var (run, code, kept) = Operations[name];
        // Without this guard a check that already held beforehand would prove nothing. Code 0 and
        // the codes from 27 up are exempt; 27 to 31 and 33 use a check that is constantly true,
        // which would fail here before the operation had run.
        Assert.False(kept(Hub) && code != 0 && code < 27, "kept before it ran");
        object? payload = run(Hub);
        // Fails on no notification as well as on two, so an operation may not notify twice for one
        // call.
        var call = Assert.Single(_seen.Calls);
        // The payload is compared as a boxed object, so its type counts too: the staff task result
        // must arrive as a byte, since a boxed int 1 does not equal a boxed byte 1. For a list or
        // dictionary it has to be the very same object, and "has faction" has to pass null.
        Assert.Equal((code, payload), (call.Code, call.Payload));
        Assert.True(kept(Hub));
    }

    // a date from the server's ticks: a count outside the calendar is the earliest date, not a failed reply
    [Theory]
    [InlineData(-1L, 1L)]
    [InlineData(0L, 1L)]
    [InlineData(630822816000000000L, 2000L)]
    [InlineData(3155378975999999999L, 9999L)]
    [InlineData(3155378976000000000L, 1L)]
    [InlineData(long.MinValue, 1L)]
    public void A_server_date_out_of_the_calendar_is_the_earliest_date(long ticks, long year) =>
        Assert.Equal(year, FactionTicks.ToDate(ticks).Year);

    /// <summary>
    /// Reads four monsters: 500 stays 500, the stored 0 and -20 are both raised to 1, and id 4,
    /// which has no entry, gives 0 with a logged error. A result of 0 therefore means there is no
    /// such monster, not that it is dead.
    /// </summary>
    [Fact]
    public void A_bosss_hit_points_are_at_least_1_and_a_boss_never_received_has_none()
    {
        Hub.factionMonsterHpList[1] = 500;
        Hub.factionMonsterHpList[2] = 0;
        Hub.factionMonsterHpList[3] = -20;
        // `Select` is lazy, so the four lookups happen while this comparison runs. The check of
        // the log has to come after it.
        Assert.Equal([500L, 1L, 1L, 0L], new uint[] { 1, 2, 3, 4 }.Select(Hub.GetTargetMonsterHpByMonsterId));
        Assert.Equal(["当前boss无此怪物！"], _log.Errors);
        // The floor applies to the returned value alone; the dictionary still holds the 0 it was
        // given.
        Assert.Equal(0, Hub.factionMonsterHpList[2]);
    }

    /// <summary>
    /// An empty reply is a real answer and has to replace the old tasks, not be skipped.
    /// </summary>
    [Fact]
    public void An_empty_staff_task_list_empties_the_hubs_list_and_still_notifies()
    {
        // Fills the list first, otherwise finding it empty later would prove nothing.
        Hub.GetFactionStaffTaskList(Tasks);
        var empty = new List<FactionStaffTaskData>();
        Hub.GetFactionStaffTaskList(empty);
        Assert.Empty(Hub.FactionStaffTaskList);
        // The first fill notified as well, so the last call is the one to look at. The cast makes
        // the expected tuple hold an object, like the recorded payload.
        Assert.Equal((32, (object)empty), (_seen.Calls[^1].Code, _seen.Calls[^1].Payload));
    }

    /// <summary>
    /// Gives each checked field a value other than its default, clears the user record and expects
    /// the defaults back. The hub is not cleared directly: the reset has to reach it through
    /// `UserInfo`.
    /// </summary>
    [Fact]
    public void Logout_forgets_the_records_and_the_founding_latch()
    {
        Hub.InitFactionData(Own);
        Hub.UpdateFactionList(Listed);
        Hub.isInCreateFactionProgress = true;
        Hub.factionMonsterHpList[1] = 5;
        Hub.ishvaeFaction = true;
        Hub.FindFactionResult(true);
        UserInfo.Instance.Clear();
        // The faction record becomes null, while the list and the hit points become empty
        // dictionaries that can still be read, because their `Count` is taken here.
        Assert.Equal((null, 0, false, 0), (Hub.factionData, Hub.m_factionListDataDic.Count, Hub.isInCreateFactionProgress, Hub.factionMonsterHpList.Count));
        Assert.Equal((false, false), (Hub.ishvaeFaction, Hub.isFindFaction));
    }
}
