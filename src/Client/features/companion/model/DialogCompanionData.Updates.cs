/*
 * Takes the decoded companion answers, writes them into the model's fields and then tells the
 * observers through Notify, with the message type as the code. The write comes before the notice
 * because many notices carry only an id, a flag or nothing, and observers read the rest from the
 * model. Where a method checks for a refused answer, it usually logs or shows a tip and returns
 * without a notice. Collections handed in are mostly kept by reference, not copied, so a caller
 * that changes one later changes the model too.
 */
namespace Client;

// What the companion answers write, each followed by its notice.
public sealed partial class DialogCompanionData
{
    public const string RefusedChatLog = "Error,please check talk", RefusedLogicLog = "Error,please checke your logic";

    /// <summary>The companion list: replaced in ascending roster order, the totals and rough attributes worked out again; notice 1.</summary>
    public void RefreshCompanionNPCInfo(IReadOnlyDictionary<uint, CompanionNPCInfo> companions, Dictionary<uint, uint> extras)
    {
        var ordered = new OrderedDictionary<uint, CompanionNPCInfo>();
        // The sort is stable, so companions with equal order keep their incoming sequence, and one
        // without a roster row sorts as order 1. Orders 3, 1, 2 are inserted as 1, 2, 3, and the
        // dictionary keeps that insertion order.
        foreach (var (key, info) in companions.OrderBy(static c => c.Value.NPCOrder)) ordered[key] = info;
        m_CompanionNPCInfoDic = ordered;
        // Both fields are set before the servants are rebuilt below, since
        // GetPlayerAndNPCAttribute works from them.
        m_PlayerOtherRoughtAttributeDic = extras;
        // The totals object lives as long as the model, so it is zeroed first; otherwise each new
        // list would add to the previous sums.
        CurrentNPCTotalIntimacy.DayIntimacy = 0;
        CurrentNPCTotalIntimacy.PerpetualIntiamcy = 0;
        foreach (var (_, info) in ordered)
        {
            CurrentNPCTotalIntimacy.DayIntimacy += info.NPCDayIntimacy;
            CurrentNPCTotalIntimacy.PerpetualIntiamcy += info.NPCPerpetualIntimacy;
        }
        CalcRoughtlyAttribute(ordered, extras);
        // the grades and rough values add to every servant: their units are built again
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateAllServants();
        Notify(this, CompanionNPCMessageType.GET_NPCINFO, null);
    }

    /// <summary>
    /// The rough-attribute totals: every table id at 0, plus each companion's grade row, plus the
    /// extra points. A missing roster or grade row adds nothing, pairs are read to the shorter
    /// list, and an id outside the table is skipped (logged once per pass) while the summing goes on.
    /// </summary>
    public OrderedDictionary<uint, uint> CalcRoughtlyAttribute(IEnumerable<KeyValuePair<uint, CompanionNPCInfo>> companions, IReadOnlyDictionary<uint, uint> extras)
    {
        // The same dictionary is cleared and refilled on each call and then returned, so a caller
        // holding an earlier result sees the new totals, not a snapshot.
        m_PlayerRoughtlyAttributeDic.Clear();
        // Seeding each table id at 0 fixes the order of the totals and also marks which ids Add
        // accepts.
        foreach (uint id in CompanionLVSZTableManager.Instance.GetAllIdList()) m_PlayerRoughtlyAttributeDic[id] = 0;
        var unknown = new List<uint>();
        void Add(uint id, uint value)
        {
            // Adds to what is there: grade rows giving 5 and 7 plus 3 extra points make 15 for
            // that id.
            if (m_PlayerRoughtlyAttributeDic.TryGetValue(id, out uint total)) m_PlayerRoughtlyAttributeDic[id] = total + value;
            else unknown.Add(id);
        }
        foreach (var (companionId, info) in companions)
        {
            if (!CompanionTypeTableManager.Instance.TryGetValue(companionId, out var type)) continue;
            // Grade rows are keyed by the NPC item id, while the companions are keyed by companion
            // id, so the roster row must be found first.
            var lv = CompanionLVTableManager.Instance.GetCompanionLVTableDataWithNPCIDandNPCIntimacyGradle(type.CompanionNPCPhotoID, info.CurrentPerpetualIntimacyGradle);
            if (lv == null) continue;
            int n = Math.Min(lv.NPCRoughlyPropIDList.Count, lv.NPCRoughlyPropValueList.Count);
            for (int i = 0; i < n; i++) Add(lv.NPCRoughlyPropIDList[i], lv.NPCRoughlyPropValueList[i]);
        }
        foreach (var (id, points) in extras) Add(id, points);
        if (unknown.Count > 0) GameDebugLog.LogError("Error,rough attributes not in the table were skipped: " + string.Join(",", unknown));
        return m_PlayerRoughtlyAttributeDic;
    }

    public void RefreshCompanionDayOrPerpualAward(bool result, CompanionNPCMessageType subType, List<uint> ids)
    {
        // Any sub-type other than the lasting one lands in the day list. The new list replaces the
        // old one and feeds the red dot checks.
        if (subType == CompanionNPCMessageType.GET_PERPETUAL_AWARD) CompanionPerpetualGetAwardList = ids;
        else CompanionDayGetAwardList = ids;
        Notify(this, subType, ids);
    }

    public void RefreshAddAward(bool result, CompanionNPCMessageType subType, AddDayOrPerpetualAwardMessage record)
    {
        // The record's first list already holds the whole family's claims, so it replaces the
        // stored list instead of being appended. The awards just gained reach observers only
        // through the record.
        if (subType == CompanionNPCMessageType.ADD_PERPETUAL_AWARD) CompanionPerpetualGetAwardList = record.CompanionAwardIDList;
        else CompanionDayGetAwardList = record.CompanionAwardIDList;
        Notify(this, subType, record);
    }

    /// <summary>
    /// The notice carries just the result, so the gift count and the item left over are stored
    /// first for observers to read.
    /// </summary>
    public void RefreshCompanionNPCGiftInfo(bool result, CompanionNPCMessageType subType, uint giftsToday, CmdItemIDCount item)
    {
        CurrentCompanionNPCDayGiveCount = giftsToday;
        TempItemIDCount = item;
        Notify(this, subType, result);
    }

    /// <summary>
    /// Swaps the whole map, so a chat object taken from the old map no longer receives later lines.
    /// </summary>
    public void RefreshCompanionAllNPCChatInfo(Dictionary<uint, CompanionNPCChatInfo> chats)
    {
        CompanionNPCChatInfoDic = chats;
        Notify(this, CompanionNPCMessageType.GET_NPCCHATDATA, true);
    }

    public void RefreshCompanionOneNPCChatResultInfo(bool result, CmdOneNPCTalkMessageData record)
    {
        if (!result)
        {
            GameDebugLog.LogError(RefusedChatLog);
            return;
        }
        // A line can only join a chat already in the map; for an unknown companion it is logged
        // and dropped, without a notice.
        if (!CompanionNPCChatInfoDic.TryGetValue(record.NPCID, out var chat))
        {
            GameDebugLog.LogError("Error,please check");
            return;
        }
        chat.NPCChatCountentList.Add(record.NPCChatContent);
        Notify(this, CompanionNPCMessageType.ADD_NPCCHATDATA, record);
    }

    public void RefreshCompanionOneNPCChatInfo(bool result, CompanionNPCChatInfo chat, uint chatsToday, uint initiativeLeft)
    {
        if (!result)
        {
            GameDebugLog.LogError("Error");
            return;
        }
        // Adds the chat or replaces the one held for that companion. The notice carries only the
        // id, so observers look the chat up here.
        CompanionNPCChatInfoDic[chat.NPCID] = chat;
        CompanionDayNPCChatCount = chatsToday;
        CompanionNPCDayInitiviteChatCount = initiativeLeft;
        GameDebugLog.Log("今日NPC主动聊天剩余次数：" + initiativeLeft);
        Notify(this, CompanionNPCMessageType.GET_ONE_NPCCHATDATA, chat.NPCID);
    }

    /// <summary>
    /// Stores nothing: the award flag and the intimacy gained reach observers only through the
    /// record.
    /// </summary>
    public void RefreshCompanionTakeEndOneNPCChatInfo(bool result, CmdOneNPCTalkEndMessageData record)
    {
        if (!result) { GameDebugLog.LogError(RefusedChatLog); return; }
        Notify(this, CompanionNPCMessageType.TAKE_END_ONE_NPECHATDATA, record);
    }

    public void RefreshCompanionNPCTodayChatInfo(bool result, uint chatsToday, uint initiativeLeft)
    {
        if (!result) { GameDebugLog.LogError(RefusedChatLog); return; }
        CompanionDayNPCChatCount = chatsToday;
        CompanionNPCDayInitiviteChatCount = initiativeLeft;
        // The payload is the day's chat count alone; the companion-started chats left are read
        // from the model.
        Notify(this, CompanionNPCMessageType.GET_NPCTODAYCHATCOUNT, chatsToday);
    }

    public void RefreshSpeedNPCDateChatInfo(bool result)
    {
        if (!result) GameDebugLog.LogError(RefusedChatLog);
        // A refusal is logged but still announced, so observers receive false and can react to it.
        Notify(this, CompanionNPCMessageType.SPEED_NPCDATE, result);
    }

    public void RefreshCurrentMusicInfo(bool result, CompanionNPCMessageType subType, uint musicId)
    {
        if (!result) { GameDebugLog.LogError(RefusedLogicLog); return; }
        CurrentCompanionBGMMusicID = musicId;
        Notify(this, subType, musicId);
    }

    public void RefreshGiveGiftInNPCDating(bool result, GiveGiftInNPCDatingMessage record)
    {
        // The gifts left are stored before the result is checked, so a refused gift still updates
        // the count, though it shows a tip and sends no notice.
        NPCDayGiveGiftSurplusCountDic[record.NPCItemID] = record.DayGiveGiftSurplusCount;
        if (!result)
        {
            GameDebugLog.LogError(RefusedLogicLog);
            TipManager.Instance.ShowTip("送礼失败");
            return;
        }
        Notify(this, CompanionNPCMessageType.GIVEGIFT_IN_NPCDATING, record);
    }

    public void RefreshGetRedPacketInNPCChat(bool result, uint npcID)
    {
        if (!result) { GameDebugLog.LogError(RefusedLogicLog); return; }
        // The red packet must be the last line of the chat. The empty check has to come before the
        // [^1] reads, which would throw on an empty list.
        if (!CompanionNPCChatInfoDic.TryGetValue(npcID, out var chat)
            || chat.NPCChatCountentList.Count == 0 || chat.NPCChatCountentList[^1] != CompanionNPCChatInfo.RedPacketWaiting)
        {
            GameDebugLog.LogError("Error,please check");
            return;
        }
        // Overwrites the last line in place, so the chat keeps its length. A second answer for the
        // same packet then fails the check above and is only logged.
        chat.NPCChatCountentList[^1] = CompanionNPCChatInfo.RedPacketTaken;
        Notify(this, CompanionNPCMessageType.GET_REDPACKET_IN_NPCCHAT, new GetRedPacketInNPCChatMessage(npcID, 0));
    }

    public void RefreshGetKeepsakeInNPCDating(bool result, GetKeepsakeInNPCDatingMessage record, CompanionNPCMessageType subType)
    {
        // The sub-type is checked before anything is written, so an unexpected one leaves the
        // keepsakes untouched.
        if (subType is not (CompanionNPCMessageType.GET_KEEPSAKE_IN_NPCDATING or CompanionNPCMessageType.UPGRADE_KEEPSAKE_IN_NPCDATING))
        {
            GameDebugLog.LogError("Error,please check");
            return;
        }
        if (!result) { GameDebugLog.LogError(RefusedLogicLog); return; }
        // The operands are joined as text, not summed, so the recorded string is "0+313". Only an
        // accepted upgrade is recorded, not a first keepsake.
        if (subType == CompanionNPCMessageType.UPGRADE_KEEPSAKE_IN_NPCDATING) NetworkEngine.Instance.RecordPlayerAction(5, 0 + "+" + 313);
        // A known keepsake is changed in place, so code holding the object sees the new level and
        // stars. The number of keepsakes held is not stored and travels only in the record.
        if (CompanionNPCStarLVAdditionDic.TryGetValue(record.NPCItemID, out var keepsake)) keepsake.KeepsakeStarLV = record.KeepsakeStarLV;
        else CompanionNPCStarLVAdditionDic[record.NPCItemID] = new CompanionKeepsakeStarLV(record.KeepsakeStarLV);
        Notify(this, subType, record);
    }

    public void RefreshNPCInitmacyGradeAward(bool result, GetNPCIntimacyGradeAwardMessage record)
    {
        // This entry is also what makes GetCompanionNPCIntimacyRedDot check the companion at all.
        GetNPCIntimacyGradeAwardMessageDic[record.NPCItemID] = record.GetAwardIDList;
        Notify(this, CompanionNPCMessageType.GET_NPCINTIMACYGRADE_AWARD, record);
    }

    public void RefreshAddNPCInitmacyGradeAward(bool result, AddNPCIntimacyAwardGradeMessage record)
    {
        // The record's list holds all grades claimed so far, so it replaces the stored one and the
        // grades just claimed stop lighting the dot.
        GetNPCIntimacyGradeAwardMessageDic[record.npcItemID] = record.CompanionAwardIDList;
        Notify(this, CompanionNPCMessageType.ADD_NPCINTIMACYGRADE_AWARD, record);
    }

    public void RefreshGetGiveGiftSurplusCountInNPCDating(bool result, uint npcItemID, uint count)
    {
        // A refusal is silent here: no log, no tip, and the stored count stays.
        if (!result) return;
        NPCDayGiveGiftSurplusCountDic[npcItemID] = count;
        Notify(this, CompanionNPCMessageType.GET_DAYGIVEGIFTSURPLUSCOUNT_IN_NPCDATING, new GiveGiftCountInNPCDatingMessage(npcItemID, count));
    }

    public void RefreshBuyInteractionCountInNPCDating(bool result, uint npcItemID, uint count)
    {
        if (!result)
        {
            TipManager.Instance.ShowTip("购买失败,超过今日购买次数");
            return;
        }
        // The count is the new number of gifts left, not the number bought, so it overwrites the
        // old value.
        NPCDayGiveGiftSurplusCountDic[npcItemID] = count;
        Notify(this, CompanionNPCMessageType.BUT_INTERACTIONCOUNT_IN_NPCDATING, new GiveGiftCountInNPCDatingMessage(npcItemID, count));
    }

    /// <summary>The intimacy heart: the flower animation plays arrangement 999999.</summary>
    public void RefreshAddIntimacyFlowerHeart(bool result)
    {
        if (result) FlowerScreens.PlayCompanionReveal();
    }

    public void RefreshAttribute(bool result)
    {
        // Servant units are rebuilt before the notice, so observers that redraw on it find the new
        // values.
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateAllServants();
        Notify(this, CompanionNPCMessageType.REFRESH_ATTRIBUTE, null);
    }

    // court stroll

    public void UpdateRambleData(RambleData data)
    {
        npcRambleData = data;
        Notify(this, CompanionNPCMessageType.RAMBLEDATA, data);
    }

    public void RambleTaskComplete(bool isAccomplish)
    {
        IsAccomplish = isAccomplish;
        Notify(this, CompanionNPCMessageType.RAMBLETASKCOMPLETED, isAccomplish);
    }

    public void ResetRambleData(RambleResetResult result)
    {
        resetResult = result;
        Notify(this, CompanionNPCMessageType.RESETRAMBLEDATA, result);
    }

    // appointment tasks

    public void UpdateTaskList(Dictionary<uint, AppointTaskData> tasks)
    {
        // the answers that change a task in place hand the model its own map
        if (!ReferenceEquals(tasks, currentTaskListData))
        {
            // Clearing is only possible for a foreign map: with the model's own map it would wipe
            // the tasks before the copy. The field is readonly, so entries are copied in and its
            // holders keep a valid reference.
            currentTaskListData.Clear();
            foreach (var (k, v) in tasks) currentTaskListData[k] = v;
        }
        // Passes the model's own map rather than the argument, so observers see the live task
        // list.
        Notify(this, CompanionNPCMessageType.TASKLIST, currentTaskListData);
    }

    public void IsCostEnough(RefreshCostResult cost, uint count)
    {
        isCostEnough = cost;
        haveRefreshNum = count;
        // Only the cost result is passed on; the refresh count is read from haveRefreshNum.
        Notify(this, CompanionNPCMessageType.REFRESHCOST, cost);
    }

    public void UpdateMainUIData(uint timesLeft)
    {
        currentRemainAppointTimes = timesLeft;
        Notify(this, CompanionNPCMessageType.MAINUIDATA, timesLeft);
    }

    public void UpdateAccelerateUI(uint remaining)
    {
        selectTaskRemainTime = remaining;
        Notify(this, CompanionNPCMessageType.ACCELERATE, remaining);
    }

    /// <summary>
    /// This and the methods below only pass an answer on: nothing is stored, so an observer not
    /// registered at that moment cannot read it later.
    /// </summary>
    public void CompleteTaskShow(uint taskNumber) => Notify(this, CompanionNPCMessageType.COMPLETETASKHANDLE, taskNumber);

    public void UpdateUnlockResult(ResultType result) => Notify(this, CompanionNPCMessageType.SHOWUNLOCKRESULT, result);

    /// <summary>
    /// The payload is null because the code alone is the signal.
    /// </summary>
    public void AfterStartCurAppoint() => Notify(this, CompanionNPCMessageType.CLOSEAPPOINTCHILDINTERFACE, null);

    public void EnterAppointChildInterface(ResultType result) => Notify(this, CompanionNPCMessageType.CANENTERCHILDAPPOINTUI, result);

    public void ReceiveBuyAppointTimesResult(ResultType result) => Notify(this, CompanionNPCMessageType.BUYAPPOINTTIMESRESULT, result);
}
