/*
 * Holds what the palace screens read between server answers and turns those answers into something
 * the player sees. Handlers that keep values store them first and notify afterwards, because many
 * payloads carry only a state, or nothing, and listeners such as the pickers read the rest from
 * this shared object. Generic actions run from GongdouResult into ReturnResult, which also sends
 * task records and finishes a return visit begun by ReturnVisit. EnterGongdou and ToDialogQinan
 * work the other way round: they check the player's standing, then open a screen.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The palace intrigue's one data object: the day counts left per action (as the server last sent
/// them), the salary flag, the last greeting, promotion and summons, the current red envelope and
/// the grace counts. The module-28 answers call its handlers, which store what they are given and
/// show a tip, the result pop-up, or notify <see cref="ZRDataType.HAREMFIGHT"/>.
/// </summary>
[FeatureFace]
public sealed partial class DialogGongdouData : ZRBaseData
{
    /// <summary>Which list a picker's target row comes from.</summary>
    public enum FriendOrStranger
    {
        FRIEND = 0,
        STRANGER = 1,
        FINDFRIEND = 2,
    }

    /// <summary>
    /// Key under which LevelReached looks up the player level that opens the feature.
    /// </summary>
    public const uint IntrigueFunction = 10015;
    public const uint GradeLowTip = 10976, OfferTitle = 10222, OfferText = 11882, ReturnVisitTip = 11740;
    public const uint GreetCountTip = 11656, GreetGradeTip = 11660, GreetLevelTip = 11738, DrinkLimitTip = 11719;
    public const uint SummonedTip = 11716, ShutedTip = 40013;
    public const byte PlayerActionType = 5;
    /// <summary>
    /// Record appends one of these numbers to "0+", so PleaseRecord goes out as "0+84".
    /// </summary>
    public const int UseSkillsRecord = 108, PleaseRecord = 84, VisitRecord = 85, KechienVisitRecord = 282, KechienDrinkingRecord = 285;
    /// <summary>
    /// LevelReached puts the required level between the two halves, so level 30 reads 当前功能在30级开放.
    /// </summary>
    public const string LevelTipStart = "当前功能在", LevelTipEnd = "级开放";

    /// <summary>
    /// A missing key reads as 0 through GetGongdouLeftCount, so an action shows 0 left until a
    /// count for it has arrived.
    /// </summary>
    public Dictionary<GongDouType, int> gongdouCountDict = new();
    public List<PlayerFactionInfo> factionInfoList = new();
    public bool salaryGeted { get; set; }
    /// <summary>
    /// Keyed by player id. OfferFriend tests only whether the key exists, not the value stored
    /// under it.
    /// </summary>
    public Dictionary<string, bool> AddFriendDict = new();
    public (string? Name, int Point) nameAndPont { get; set; }
    public string? promotionTargetname;
    public string? promotionTargetId;
    public uint targetOfficialGrade;
    public string? zhaojianTargetName;
    public long sendOutTime;
    public long sendOutEndTime;
    public string? sendOutName;
    /// <summary>
    /// The envelope currently held, or null. Its hongbaoOnlyId decides whether
    /// OnRefreshHongbaoDialog accepts a pushed portion list.
    /// </summary>
    public SendOutHongbaoData? sendoutHongbaoData;
    public List<EnvelopeData> hongbaoList = new();
    public uint getAmount;
    public int Zada_Count;
    public int ZadaCount_AlreadyUsed;

    /// <summary>The event record of a return visit under way: deleted on the server once the visit succeeded.</summary>
    public string? pendingReturnVisitRecord;

    public override ZRDataType dataType => ZRDataType.HAREMFIGHT;

    /// <summary>
    /// The code travels as a plain int that listeners cast back, so a listener must check the
    /// sender's dataType before it reads the code as a GoudouDataType.
    /// </summary>
    private void Notify(GoudouDataType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);

    /// <summary>Back to the creation values (at logout).</summary>
    public void Reset()
    {
        gongdouCountDict = new();
        factionInfoList = new();
        salaryGeted = false;
        AddFriendDict = new();
        nameAndPont = (null, 0);
        promotionTargetname = promotionTargetId = zhaojianTargetName = sendOutName = null;
        pendingReturnVisitRecord = null;
        ResetCoTourism();
        targetOfficialGrade = 0;
        ClearHongbaoData();
        // ClearHongbaoData has just left an empty string here, while the creation value is null.
        sendOutName = null;
        getAmount = 0;
        Zada_Count = ZadaCount_AlreadyUsed = 0;
    }

    // ---- counts ----

    /// <summary>The day count left of a type; 0 for a type no message named.</summary>
    public int GetGongdouLeftCount(GongDouType type) => gongdouCountDict.TryGetValue(type, out int left) ? left : 0;

    /// <summary>
    /// Adds or overwrites one count without telling anyone, so that a whole batch can end in a
    /// single CountLeftRefresh.
    /// </summary>
    public void FrequencyRefresh(GongDouType type, int count) => gongdouCountDict[type] = count;

    public void CountLeftRefresh() => Notify(GoudouDataType.LEFTCOUNT_REFRESH, null);

    /// <summary>The day-count reply: every pair, then both grace values, then one notification.</summary>
    public void RefreshDayCounts(IEnumerable<(GongDouType Type, int Left)> counts, int zadaCount, int zadaUsed)
    {
        // Actions absent from the reply keep their previous count, since entries are overwritten
        // one by one and the dictionary is not emptied first.
        foreach (var (type, left) in counts) FrequencyRefresh(type, left);
        Zada_Count = zadaCount;
        ZadaCount_AlreadyUsed = zadaUsed;
        CountLeftRefresh();
    }

    public void RefreshSalaryResult(bool taken)
    {
        salaryGeted = taken;
        // A taken salary uses up its action, so the count is forced to 0; when it is not taken,
        // the stored count stays as it was.
        if (taken) gongdouCountDict[GongDouType.EXERTONESELF] = 0;
        Notify(GoudouDataType.SALARYGETED, taken);
    }

    // ---- results ----

    public void GongdouResult(GongDouType type, int left, HaremFightError error, int feats, string targetName, string targetId)
    {
        // The count is stored before the notification because the pickers read it back from this
        // object when notified. It is updated for failed actions too.
        FrequencyRefresh(type, left);
        CountLeftRefresh();
        ReturnResult(type, error, feats, targetName, targetId);
    }

    private void ReturnResult(GongDouType type, HaremFightError error, int feats, string targetName, string targetId)
    {
        // A failed return visit drops the waiting record id ahead of the early returns below, so a
        // later success cannot delete the record of the visit that failed.
        if (type == GongDouType.RETURNAVISIT && error != HaremFightError.SUCC) pendingReturnVisitRecord = null;
        if (error == HaremFightError.DAYCOUNTLIMIT)
        {
            // The tip's text is the StringValue attached to the enum member itself, not a
            // language-table entry.
            TipManager.Instance.ShowTip(CommonFunc.GetStringValue(HaremFightError.DAYCOUNTLIMIT));
            return;
        }
        if (error != HaremFightError.SUCC) return;
        // Sent for a success of whatever type, including those without a case below; the specific
        // records come on top. A visit to a Kechien partner therefore sends 108, 85 and 282.
        Record(UseSkillsRecord);
        switch (type)
        {
            case GongDouType.GREETING:
                // No pop-up is opened in this case; the greeting's pop-up comes from OnGreeting.
                Record(PleaseRecord);
                break;
            case GongDouType.PAYAVISIT:
                Record(VisitRecord);
                if (ZRDataSubjectManager.Instance.GetData<DialogKechienData>().IsKechienPartner(targetId)) Record(KechienVisitRecord);
                AskPersonInfoAgain(targetId);
                ShowResult(type, targetName, feats);
                break;
            case GongDouType.RUMOUR:
                ShowResult(type, targetName, feats);
                break;
            case GongDouType.RETURNAVISIT:
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(ReturnVisitTip));
                // The id goes out only when it is not empty and is cleared right after, so a
                // repeated success cannot ask for the same deletion twice.
                if (pendingReturnVisitRecord is { Length: > 0 } record) ClientContext.Send(CmdEventRecordCleanRequest.Instance.Writer(record));
                pendingReturnVisitRecord = null;
                Notify(GoudouDataType.RECORDREFRESH, null);
                break;
        }
    }

    /// <summary>Returns a visit to <paramref name="targetId"/>; the record <paramref name="recordId"/> waits for the visit's success.</summary>
    public void ReturnVisit(string targetId, string name, uint headFrame, uint headImage, uint level, string recordId)
    {
        // Stored before the request is sent, so that the answer finds it in ReturnResult. Only one
        // visit can wait: a second call replaces the first id.
        pendingReturnVisitRecord = recordId;
        ClientContext.Send(CmdGongdouMessageDataRequest.Instance.Writer(GongDouType.RETURNAVISIT, targetId, name, headFrame, headImage, level));
    }

    private static void ShowResult(GongDouType type, string targetName, int feats, MsgDlg.TheCallback? callback = null) =>
        ZRUIHelper.Instance.GetInstance<DialogHaremResultShow>().ShowHaremResult((uint)type, targetName, feats, true, callback);

    /// <summary>The task-progress record the server advances tasks from: "0+" and the research type.</summary>
    private static void Record(int researchType) =>
        NetworkEngine.Instance.RecordPlayerAction(PlayerActionType, "0+" + researchType.ToString(CultureInfo.InvariantCulture));

    /// <summary>An information card on screen asks for the target again.</summary>
    private static void AskPersonInfoAgain(string targetId)
    {
        if (RoleScreens.PersonInfoShown) ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(targetId));
    }

    public void OnGreeting(GreetingState state, string targetId, string targetName, int feats)
    {
        switch (state)
        {
            case GreetingState.Succ:
                nameAndPont = (targetName, feats);
                Record(UseSkillsRecord);
                Record(PleaseRecord);
                // The friend offer is handed to the pop-up as its callback instead of being opened
                // here on top of the result.
                ShowResult(GongDouType.GREETING, targetName, feats, () => OfferFriend(targetId, targetName));
                Notify(GoudouDataType.GREETING, (targetName, feats));
                break;
            case GreetingState.CountError:
                Tip(GreetCountTip);
                break;
            case GreetingState.OwnGradeLow:
                Tip(GreetGradeTip);
                break;
            case GreetingState.OwnLevelLow:
                Tip(GreetLevelTip);
                break;
        }
    }

    /// <summary>After a greeting, offers the friend application once per greeted stranger (a friend's nickname is never offered).</summary>
    public void OfferFriend(string targetId, string targetName)
    {
        // Friendship is tested by name, an earlier offer by id.
        if (ZRDataSubjectManager.Instance.GetData<DialogFriendData>().IsTargetBeFriend(targetName) || AddFriendDict.ContainsKey(targetId)) return;
        // Entered before the dialog opens, so a declined offer counts as made and the same id is
        // not asked about again until Reset empties the dictionary.
        AddFriendDict[targetId] = false;
        var lang = LanguageTableManager.Instance;
        // The text receives the greeted player's name and then 请安, the display text of GREETING.
        string text = lang.ReplaceWords(lang.GetContent(OfferText), new object?[] { targetName, CommonFunc.GetStringValue(GongDouType.GREETING) });
        MsgDlg.Show(lang.GetContent(OfferTitle), text, () => ClientContext.Send(CmdApplyForFriendNew.Instance.ApplyFroFriend(targetId)), null, null, "", "");
    }

    public void OnDrinkingWine(DrinkingWineState state, string targetName, string targetId)
    {
        if (state == DrinkingWineState.Succ)
        {
            ZRUIHelper.Instance.GetInstance<DialogHaremResultShow>().ShowHaremResult((uint)GongDouType.DRINKINGWINES, targetName);
            AskPersonInfoAgain(targetId);
            if (ZRDataSubjectManager.Instance.GetData<DialogKechienData>().IsKechienPartner(targetId)) Record(KechienDrinkingRecord);
        }
        else if (state == DrinkingWineState.CountLimit) Tip(DrinkLimitTip);
        // Sent for every state, so listeners also hear of an outcome that shows neither pop-up nor
        // tip, such as Other.
        Notify(GoudouDataType.ONDRIKING, state);
    }

    /// <summary>
    /// Nothing is stored; the two amounts exist only in the payload.
    /// </summary>
    public void OnGetSalary(uint silver, uint feats) => Notify(GoudouDataType.SHOWSALARYRESULT, (silver, feats));

    /// <summary>
    /// The tuple's element types and their order must match the pattern tested in
    /// DialogForbiddenWords.OnDataChange; a mismatch compiles, but the answer would be skipped
    /// there without an error.
    /// </summary>
    public void ShutOther(ShutErrorState state, string targetId, string targetName, int feats) =>
        Notify(GoudouDataType.ShutUpTarget, (state, targetName, feats));

    public void OnTiba(PromotionErrorState state, string targetName, string targetId, uint grade)
    {
        // The target is stored whatever the state, and before the notification, because
        // ONPROMOTION carries the state alone.
        promotionTargetname = targetName;
        promotionTargetId = targetId;
        targetOfficialGrade = grade;
        Notify(GoudouDataType.ONPROMOTION, state);
    }

    public void OnSummoneOther(SummonErrorState state, string targetName)
    {
        // Kept on failure as well, since the payload does not name the target.
        zhaojianTargetName = targetName;
        Notify(GoudouDataType.ONSUMMONED, state);
    }

    public void BeSummoned(string name) => TipAll(SummonedTip, name);

    public void OnZadaAll(ZadaErrorState state) => Notify(GoudouDataType.ZadaResult, state);

    public void ReceiveOtherZada(string name) => Notify(GoudouDataType.ZadaReceived, name);

    public void OnRefreshZadaCount(int count, int used)
    {
        // The same two values as in the day-count reply, but raised under their own code, so
        // listeners waiting for LEFTCOUNT_REFRESH are not triggered.
        Zada_Count = count;
        ZadaCount_AlreadyUsed = used;
        Notify(GoudouDataType.ZadaCountRefresh, null);
    }

    public void BeShuted(string name) => TipAll(ShutedTip, name);

    /// <summary>Stores the summaries and raises the code the message carried.</summary>
    public void RefreshFactionInfo(List<PlayerFactionInfo> list, int code)
    {
        // Keeps the given list itself, not a copy, and passes that same instance to the listeners.
        // The code is forwarded unchecked, so the caller must supply one the listeners know.
        factionInfoList = list;
        ZRDataSubjectManager.Instance.Notify(this, code, list);
    }

    public void OnSendOutHongbao(SendOutHongbaoState state, long handOutTime, SendOutHongbaoData? envelope)
    {
        // Anything but a success with an envelope leaves the fields of the earlier envelope
        // untouched; listeners still get the state.
        if (state == SendOutHongbaoState.Succ && envelope != null)
        {
            sendoutHongbaoData = envelope;
            sendOutTime = handOutTime;
            sendOutEndTime = envelope.handOutEndTime;
            sendOutName = envelope.sendName;
        }
        Notify(GoudouDataType.HandOutRedEnvelopes, state);
    }

    public void OnCameInHongbaoDialog(CameToGrabeHongbaoDialogState state, SendOutHongbaoData? envelope, List<EnvelopeData> portions)
    {
        // Replaces the held envelope whatever the state. A null envelope turns the end time into 0
        // and the name into null, and null portions become an empty list, so readers can enumerate
        // hongbaoList without a null check.
        sendoutHongbaoData = envelope;
        hongbaoList = portions ?? new();
        sendOutEndTime = envelope?.handOutEndTime ?? 0;
        sendOutName = envelope?.sendName;
        Notify(GoudouDataType.ToRedEnvelopeDialog, state);
    }

    public void OnGrabeHongbao(GrabeHongbaoErrorState state, List<EnvelopeData> portions, string envelopeId, int index, uint amount)
    {
        // A failed grab keeps the portions and the amount stored before it.
        if (state == GrabeHongbaoErrorState.Succ)
        {
            hongbaoList = portions ?? new();
            getAmount = amount;
        }
        Notify(GoudouDataType.OnGrabedARedEnvelope, state);
    }

    /// <summary>Keeps the shares of the envelope held only; a push about another envelope is still told.</summary>
    public void OnRefreshHongbaoDialog(List<EnvelopeData> portions, string envelopeId)
    {
        // With envelope A held, a push for envelope B leaves A's portions in place; with none
        // held, nothing is stored.
        if (sendoutHongbaoData != null && sendoutHongbaoData.hongbaoOnlyId == envelopeId) hongbaoList = portions ?? new();
        Notify(GoudouDataType.RefreshRedEnvelopeDialog, envelopeId);
    }

    public void OnGongdouKneadFace(GongdouKneadFaceErrorState state, string targetName, string targetId, emSexType sex, uint feats) =>
        Notify(GoudouDataType.KneadFace, (state, targetName, targetId, sex, feats));

    public void VisitReturn(int count, int visited)
    {
        // The count replaces the stored one, while the visited number goes only into the payload.
        gongdouCountDict[GongDouType.RETURNAVISIT] = count;
        Notify(GoudouDataType.ReturnVisitMuty, visited);
    }

    public void SendHongbao(SendHongbaoData data) => Notify(GoudouDataType.SendChargeRedEnvelopes, data);

    public void ClearHongbaoData()
    {
        // A new list replaces the old one instead of clearing it, so whoever supplied or still
        // reads the old list keeps its contents.
        hongbaoList = new();
        sendoutHongbaoData = null;
        sendOutName = string.Empty;
        sendOutTime = sendOutEndTime = 0;
    }

    // ---- entries ----

    /// <summary>Opens the action list and taps its rows of one action type, when the grade and the intrigue's level allow it.</summary>
    public void EnterGongdou(int order)
    {
        // Each row of the action must be satisfied. If a matching row requires grade 5, a player
        // of grade 3 gets the tip and nothing opens, while grade 5 passes on to the next row. When
        // no row matches the order, only the level check remains.
        foreach (var row in HaremFightTableManager.Instance.ReturnList())
        {
            if (row.Sort != order || UserInfo.Instance.OfficialGrade >= row.OfficialRequirements) continue;
            Tip(GradeLowTip);
            return;
        }
        if (!LevelReached()) return;
        var list = ZRUIHelper.Instance.GetInstance<DialogGongdou>();
        list.ShowDlg(true);
        // Walks a copy, because a tap that changed the item list would otherwise break the
        // enumeration.
        foreach (var item in list.gongdouItemList.ToList())
            if (item.tableData?.Sort == order) item.OnItemClick();
    }

    /// <summary>Opens the greeting picker when the intrigue's level is reached; the grade plays no part.</summary>
    public void ToDialogQinan()
    {
        if (LevelReached()) ZRUIHelper.Instance.GetInstance<DialogGreeting>().ShowDlg(true);
    }

    private static bool LevelReached()
    {
        // The bound is inclusive: with a required level of 30, level 30 passes and level 29 gets
        // the tip. The tip is shown here, so callers simply stop on false.
        uint level = FunctionEntranceTableManager.Instance.GetLv(IntrigueFunction);
        if (UserInfo.Instance.dwUserLevel >= level) return true;
        TipManager.Instance.ShowTip(LevelTipStart + level.ToString(CultureInfo.InvariantCulture) + LevelTipEnd);
        return false;
    }

    private static void Tip(uint id) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(id));

    /// <summary>A tip whose every "%s" is the name.</summary>
    private static void TipAll(uint id, string name) =>
        TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(id).Replace(LanguageTableManager.Placeholder, name ?? string.Empty, StringComparison.Ordinal));
}
