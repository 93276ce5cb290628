namespace Client;

// Leaving the role: back to the state of a new model.
public sealed partial class DialogCompanionData
{
    /// <summary>Clears every collection in place, zeroes the counters and stops the reply timer, so the next role starts empty.</summary>
    public void Reset()
    {
        currentTaskListData.Clear();
        haveRefreshNum = curPlayerMaxNum = currentRemainAppointTimes = playerSelectAppointNum = selectTaskRemainTime = 0;
        isCostEnough = RefreshCostResult.FAIL;
        m_CompanionNPCInfoDic.Clear();
        m_PlayerOtherRoughtAttributeDic.Clear();
        m_PlayerRoughtlyAttributeDic.Clear();
        CompanionNPCStarLVAdditionDic.Clear();
        CompanionNPCChatInfoDic.Clear();
        CompanionClientNPCChatTimeShowDic.Clear();
        NPCDayGiveGiftSurplusCountDic.Clear();
        var timer = CompanionClientNPCTimerDic;
        timer.ChatTimer.Stop();
        (timer.NPCID, timer.ReplyID, timer.CurrentTimerStateType) = (0, 0, TimerStateType.STOP);
        currentCompanionNPCID = 0;
        CompanionDayGetAwardList.Clear();
        CompanionPerpetualGetAwardList.Clear();
        CurrentNPCTotalIntimacy.DayIntimacy = CurrentNPCTotalIntimacy.PerpetualIntiamcy = 0;
        CurrentCompanionNPCDayGiveCount = 0;
        TempItemIDCount = null;
        CompanionDayNPCChatCount = CompanionNPCDayInitiviteChatCount = 0;
        npcRambleData = null;
        IsAccomplish = false;
        resetResult = 0;
        CurrentCompanionBGMMusicID = 0;
        NpcRedDotDict.Clear();
        GetNPCIntimacyGradeAwardMessageDic.Clear();
        CurrentToggleOne = true;
    }
}
