namespace Client;

/// <summary>
/// The companion data model: the player's companions and their intimacy, the rough-attribute
/// totals, keepsakes, chats, claimed awards and the stroll and appointment state, written by the
/// companion answers, each write told to the observers of data type 7 with its sub-type as the code.
/// </summary>
[FeatureFace]
public sealed partial class DialogCompanionData : ZRBaseData
{
    public const int GET_NPCINFO = (int)CompanionNPCMessageType.GET_NPCINFO;
    public const int RAMBLEDATA = (int)CompanionNPCMessageType.RAMBLEDATA, RAMBLETASKCOMPLETED = (int)CompanionNPCMessageType.RAMBLETASKCOMPLETED,
        RESETRAMBLEDATA = (int)CompanionNPCMessageType.RESETRAMBLEDATA;

    /// <summary>The default companions of a female and of a male player.</summary>
    public const uint FemaleDefaultNPCID = 10000, MaleDefaultNPCID = 20000;

    /// <summary>The companion that only the VIP rule opens when it names no prerequisite.</summary>
    public const uint VipOnlyNPCID = 10004;

    /// <summary>The day's chats when the VIP table has no row for the player's level.</summary>
    public const uint DefaultMaxNPCChatCount = 16;

    public const float ReplyTimerDelay = 100f;

    public override ZRDataType dataType => ZRDataType.ROLE;

    /// <summary>The day's and the lasting intimacy summed over every companion.</summary>
    public sealed class NPCTotalIntimacy
    {
        public uint DayIntimacy;
        public uint PerpetualIntiamcy;
    }

    /// <summary>The companion constants, from row 0 of the companion base table.</summary>
    public readonly record struct CompanionTableVariableStr(int RowChatMaxLength, int DayChatMaxCount, int DayDateMaxCount, uint MaxPresentGiftCountOneDay,
        int NPCReplyTime, uint CompanionSpeedSpendMoney, uint CompanionSpeedSpendOneMinutes);

    // appointment tasks (kept only)
    public readonly Dictionary<uint, AppointTaskData> currentTaskListData = new();
    public uint haveRefreshNum;
    public uint curPlayerMaxNum;
    public RefreshCostResult isCostEnough;
    public uint currentRemainAppointTimes;
    public uint playerSelectAppointNum;
    public uint selectTaskRemainTime;

    private OrderedDictionary<uint, CompanionNPCInfo> m_CompanionNPCInfoDic = new();
    private Dictionary<uint, uint> m_PlayerOtherRoughtAttributeDic = new();
    private readonly OrderedDictionary<uint, uint> m_PlayerRoughtlyAttributeDic = new();

    /// <summary>Keepsakes by NPC item id.</summary>
    public readonly Dictionary<uint, CompanionKeepsakeStarLV> CompanionNPCStarLVAdditionDic = new();

    /// <summary>Chats by companion id.</summary>
    public Dictionary<uint, CompanionNPCChatInfo> CompanionNPCChatInfoDic { get; private set; } = new();

    public readonly Dictionary<uint, bool> CompanionClientNPCChatTimeShowDic = new();

    /// <summary>Date gifts left today, by NPC item id.</summary>
    public readonly Dictionary<uint, uint> NPCDayGiveGiftSurplusCountDic = new();

    public readonly CompanionNPCChatTimerInfo CompanionClientNPCTimerDic =
        new(new Timer(ReplyTimerDelay, int.MaxValue), 0, 0, TimerStateType.STOP);

    private uint currentCompanionNPCID;

    public List<uint> CompanionDayGetAwardList { get; private set; } = new();
    public List<uint> CompanionPerpetualGetAwardList { get; private set; } = new();

    public NPCTotalIntimacy CurrentNPCTotalIntimacy { get; } = new();

    public uint CurrentCompanionNPCDayGiveCount { get; private set; }
    public CmdItemIDCount? TempItemIDCount { get; private set; }
    public uint CompanionDayNPCChatCount { get; private set; }
    public uint CompanionNPCDayInitiviteChatCount { get; private set; }

    // court stroll (kept for the stroll screen)
    public RambleData? npcRambleData;
    public bool IsAccomplish;
    public RambleResetResult resetResult;

    public uint CurrentCompanionBGMMusicID { get; private set; }

    /// <summary>Per NPC item id: an intimacy-grade award can be claimed.</summary>
    public Dictionary<uint, bool> NpcRedDotDict { get; private set; } = new();

    /// <summary>Per NPC item id: the grades whose award was claimed.</summary>
    public readonly Dictionary<uint, List<uint>> GetNPCIntimacyGradeAwardMessageDic = new();

    /// <summary>Whether the companion main screen's first tab is the one chosen.</summary>
    public bool CurrentToggleOne = true;

    /// <summary>Companions by companion id, in ascending roster order.</summary>
    public OrderedDictionary<uint, CompanionNPCInfo> CompanionNPCInfoDic => m_CompanionNPCInfoDic;

    /// <summary>The extra rough-attribute points the server grants, by rough-attribute id.</summary>
    public Dictionary<uint, uint> PlayerOtherRoughtAttributeDic => m_PlayerOtherRoughtAttributeDic;

    /// <summary>The player's rough-attribute totals, in the order of the rough-attribute table (every id at 0 before any list came).</summary>
    public OrderedDictionary<uint, uint> PlayerRoughtlyAttributeDic
    {
        get
        {
            if (m_PlayerRoughtlyAttributeDic.Count == 0)
                foreach (uint id in CompanionLVSZTableManager.Instance.GetAllIdList()) m_PlayerRoughtlyAttributeDic[id] = 0;
            return m_PlayerRoughtlyAttributeDic;
        }
    }

    /// <summary>The companion constants, read from the base table's row 0 at each use (zeros while it is not loaded).</summary>
    public CompanionTableVariableStr CompanionTableVariable
    {
        get
        {
            if (!AccompanyBaseDateTableManager.Instance.TryGetValue(0, out var row)) return default;
            return new CompanionTableVariableStr((int)row.CompanionNPCChatRowTextCount, (int)row.MaxDateCountOneDay, (int)row.MaxDateCountOneDay,
                row.MaxPresentGiftCountOneDay, (int)row.CompanionNPCReplyTime, row.CompanionSpeedSpendMoney, row.CompanionSpeedSpendOneMinutes);
        }
    }

    /// <summary>The companion the screens show: the one chosen, else (stored) the default of the player's gender.</summary>
    public uint CurrentCompanionNPCID
    {
        get
        {
            if (currentCompanionNPCID != 0) return currentCompanionNPCID;
            switch (UserInfo.Instance.Gender)
            {
                case emSexType.Female: currentCompanionNPCID = FemaleDefaultNPCID; break;
                case emSexType.Male: currentCompanionNPCID = MaleDefaultNPCID; break;
                default:
                    GameDebugLog.LogError("Error,please check");
                    currentCompanionNPCID = FemaleDefaultNPCID;
                    break;
            }
            return currentCompanionNPCID;
        }
        set => currentCompanionNPCID = value;
    }

    /// <summary>The chosen companion's NPC item id; 0 (logged) without a roster row.</summary>
    public uint CurrentCompanionNPCItemID
    {
        get
        {
            if (CompanionTypeTableManager.Instance.TryGetValue(CurrentCompanionNPCID, out var row)) return row.CompanionNPCPhotoID;
            GameDebugLog.LogError("Error,please check");
            return 0;
        }
    }

    /// <summary>The day's chats the player's VIP level allows (16, logged, without a VIP row).</summary>
    public uint MaxNPCChatCount
    {
        get
        {
            if (VIPTableManager.Instance.GetVIPTableDataByVIP(UserInfo.Instance.dwUserVipLevel, out var vip) && vip != null) return vip.NpcDayChatCount;
            GameDebugLog.LogError("Please chekc vip table ");
            return DefaultMaxNPCChatCount;
        }
    }

    /// <summary>The lasting intimacy of the first companion of that NPC item id; 0 when none.</summary>
    public uint GetCompanionNPCIntimacy(uint npcItemID)
    {
        foreach (var (_, info) in m_CompanionNPCInfoDic)
            if (info.NPCItemID == npcItemID) return info.NPCPerpetualIntimacy;
        return 0;
    }

    /// <summary>
    /// Whether a companion may be opened: not without a roster row; yes with no prerequisite
    /// (except the VIP-only companion); else by the VIP rule, or by the prerequisite's last grade.
    /// </summary>
    public bool CanNpcOpen(uint npcId)
    {
        if (!CompanionTypeTableManager.Instance.TryGetValue(npcId, out var row)) return false;
        bool vip = row.OpenVIPLevel != 0 && UserInfo.Instance.dwUserVipLevel >= row.OpenVIPLevel;
        if (row.OpenNPCID == 0 && npcId != VipOnlyNPCID) return true;
        if (!m_CompanionNPCInfoDic.TryGetValue(row.OpenNPCID, out var before)) return vip;
        return vip || before.NPCLastPerpertualIntimacyGradle >= row.OpenNPClevel;
    }

    public void RestoreNPCLastPerpertualIntimacy(uint companionNPCID)
    {
        if (!m_CompanionNPCInfoDic.TryGetValue(companionNPCID, out var info))
        {
            GameDebugLog.LogError("Error,please check DialogCompanionData | RestoreNPCLastPerpertualIntimacy");
            return;
        }
        info.NPCLastPerpetualIntimacy = info.NPCPerpetualIntimacy;
    }

    public void AddCompanionClientNPCChatTimeShowDic(uint npcID, bool isCanShow) => CompanionClientNPCChatTimeShowDic[npcID] = isCanShow;

    public bool GetCompanionClientNPCChatTimeShowState(uint npcID) => CompanionClientNPCChatTimeShowDic.GetValueOrDefault(npcID);

    /// <summary>Asks for the day's chat counts (type 17).</summary>
    public void ClientGetNPCTodayChatCountDataCmd() =>
        ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.GetNPCTodayChatCountDataWriter());

    /// <summary>Does nothing: companion-started chats are not produced here.</summary>
    public void SetCompanionNPCInitiativeTalkTime(TimingCountDownType type) { }

    private static void Notify(DialogCompanionData data, CompanionNPCMessageType code, object? payload) =>
        ZRDataSubjectManager.Instance.Notify(data, (int)code, payload);
}
