namespace Client;

/// <summary>
/// The one record of the device, the login session and the signed-in player's role.
/// <see cref="Clear"/> empties the session and role part (lists and maps in place) and resets the
/// per-feature data that must not survive into the next login; the device part stays.
/// </summary>
public sealed class UserInfo : SingletonTemplate<UserInfo>
{
    // ---- device and session (kept by Clear unless noted) ----

    /// <summary>The app's version text, sent with the token check.</summary>
    public string AppVersionName = "";
    public bool IsBrokenWireReconnection;

    /// <summary>True once the game-server session is over; while true the game-server service is not polled.</summary>
    public bool IsOnCloseByRemote;
    public TimeSpan CreateOrSelectStayTime = TimeSpan.Zero;

    public string strOpenId = "";

    /// <summary>The own-account password or the publisher's login key; never logged.</summary>
    public string strOpenKey = "";
    public string strPfKey = "";
    public string strPF = "";
    public uint tradeID = 38;
    public string uTempID = "";
    public byte[]? logintoken;
    public uint loginsvr_id_type;
    public uint tokencheck;
    public uint gamesvr_id_type;
    public string dwUserOnlyId = "";
    public string strName = "";
    public string strServerIp = "";
    public int nAscPort;
    public int nGwsPort;
    public int nServerId;
    public int nTrueServerId;
    public string DeviceName = "";
    public DeviceType DeviceType = DeviceType.Unknown;

    /// <summary>Device identifier sent with role creation.</summary>
    public string DeviceUniqueIdentifier = "";

    /// <summary>Network hardware address sent with the token check and role creation.</summary>
    public string PhysicalAddress = "";

    // ---- role ----

    public bool boNewPlayer = true;
    public uint dwUserLevel = 1;
    public uint dwUserPoint;
    public uint dwUserGold;
    public uint dwUserSilver;
    public uint dwUserPetal;
    public uint dwUserHpJewel;
    public uint dwUserAttackJewel;
    public uint dwUserMagicAttackJewel;
    public uint dwUserDefenseJewel;
    public uint dwUserMagicDefenseJewel;
    public uint dwUserSpeedJewel;
    public uint dwUserDodgeJewel;
    public uint dwUserHitJewel;
    public uint dwUserFortitudeJewel;
    public uint dwUserCritcalStrikeJewel;
    public uint dwUserCritcalStrikeHurtJewel;
    public uint ArenaIntegrate;
    public uint VipExp;
    public uint FlowerPoint;
    public uint WorldBossPoint;
    public uint SignInIntegralPoint;
    public uint OfficialintegaralPoint;
    public bool IsRoleInSuccess;
    public bool GuideIsAllFinish;
    public uint dwUserPhysicalStrength;
    public uint NowRegionId;
    public readonly List<string> RoleList = new();
    public byte btGmLv;
    public bool boShowGm;
    public long i64NowExp;
    public long i64MaxExp;
    public bool bReConLoginSetrver;
    public bool bReConGameSetrver;
    public bool bReContentedGameSetrver;
    public bool bCanSendMsgForServer;
    public string strGuidIdSet = "";
    public int nNowSP;
    public int uReSPTime;
    public int BuyEnergyTimeToday;
    public uint LuckyValue;
    public uint nGuildId;
    public uint LeadingRoleId;
    public long StartServerTimeTicks;
    public int TimeTickCount;
    public long TimeStopWatch;
    public string OldUserAvatarId = "";
    public uint UserAvatarId;
    public uint UserAvatarFrameId;
    public int Age;
    public ulong Popularity;
    public uint BirthMonth;
    public uint BirthDay;
    public emSexType Gender = emSexType.None;
    public ProfileGenderType ProfileGender = ProfileGenderType.None;
    public uint ConstellationValue;
    public string Constellation = "";
    public uint RegionValue;
    public string Region = "";
    public uint Glamour;
    public uint LoveValue;
    public uint AchievementPoint;
    public uint AchievementTitleId;
    public uint ShowTitleId;
    public uint ActiveTitleId;
    public uint WearTitleId;
    public string MateName = "";
    public emJobType Occupation = emJobType.NO_JOB;
    public uint OfficialGrade;
    public string OfficialPosition = "";
    public string OfficiaNameTitle = "";
    public uint officialNameIconId;
    public em_promoteResult Promote;
    public string Signature = "";
    public long RoleCreateDateTicks;
    public long MarriageDateTicks;
    public bool IsJoinFaction;
    public ulong FactionId;
    public string FactionName = "";
    public DateTime JoinFactionDate = DateTime.MinValue;
    public long JoinFactionDateTicks;
    public uint dwUserHelpGong;
    public uint PostId;
    public uint FactionGrade;
    public uint FactionSumMilitary;
    public uint FactionRanking;
    public uint Passthenumber;
    public string FactionPur = "";
    public string FactionNot = "";
    public bool isMonthCard;
    public uint CurClothId;
    public uint CurWeaponId;
    public int PetCount;
    public int ClothCount;
    public bool IsOpenSpeedOnBattle;
    public bool IsUseGoldToSweep;
    public bool IsRemindWhenBuy;
    public bool IsNotifyFriendWhenRenameSuccess;
    public uint dwUserVipLevel;
    public uint ChallengeCount;
    public bool BackGroundMusic = true;
    public bool DrawCardAnimation = true;
    public bool EffectMusic = true;
    public bool effectdFlower = true;
    public float LivenessNum;
    public readonly List<uint> CurSkinData = new();
    public uint EmbattleCombatPower;
    public uint CombatPower;
    public long OnlineDateTicks;
    public bool IsFirstIn;
    public long NeedExperienceNum;
    public long ExperienceNum;
    public readonly List<uint> ListDecorationId = new();
    public uint BubbleId;
    public uint CurOClockTimeId;
    public uint PresentFlowerNum;
    public uint ReceiveFlowerNum;
    public uint TotalIntimacy;
    public uint TodayIntimacy;

    /// <summary>Intimacy per male companion; the role information refresh replaces the map.</summary>
    public Dictionary<uint, uint> DicMaleIntimacy = new();

    /// <summary>Intimacy per female companion; the role information refresh replaces the map.</summary>
    public Dictionary<uint, uint> DicFemaleIntimacy = new();

    /// <summary>
    /// Ends the session and role part of the record, then <see cref="ResetData"/>. Keeps the device
    /// fields, the version, the two connection flags, the create-or-select time, the guide flag
    /// and <see cref="Promote"/>. The money amounts of the last account go with the rest.
    /// </summary>
    public void Clear()
    {
        strOpenId = "";
        strOpenKey = "";
        strPfKey = "";
        strPF = "";
        tradeID = 38;
        uTempID = "";
        logintoken = null;
        loginsvr_id_type = 0;
        tokencheck = 0;
        gamesvr_id_type = 0;
        dwUserOnlyId = "";
        strName = "";
        strServerIp = "";
        nAscPort = 0;
        nGwsPort = 0;
        nServerId = 0;
        nTrueServerId = 0;
        boNewPlayer = true;
        dwUserLevel = 1;
        dwUserPoint = 0;
        dwUserGold = 0;
        dwUserSilver = 0;
        dwUserPetal = 0;
        dwUserHpJewel = 0;
        dwUserAttackJewel = 0;
        dwUserMagicAttackJewel = 0;
        dwUserDefenseJewel = 0;
        dwUserMagicDefenseJewel = 0;
        dwUserSpeedJewel = 0;
        dwUserDodgeJewel = 0;
        dwUserHitJewel = 0;
        dwUserFortitudeJewel = 0;
        dwUserCritcalStrikeJewel = 0;
        dwUserCritcalStrikeHurtJewel = 0;
        ArenaIntegrate = 0;
        VipExp = 0;
        FlowerPoint = 0;
        WorldBossPoint = 0;
        SignInIntegralPoint = 0;
        OfficialintegaralPoint = 0;
        IsRoleInSuccess = false;
        dwUserPhysicalStrength = 0;
        NowRegionId = 0;
        RoleList.Clear();
        btGmLv = 0;
        boShowGm = false;
        i64NowExp = 0;
        i64MaxExp = 0;
        bReConLoginSetrver = false;
        bReConGameSetrver = false;
        bReContentedGameSetrver = false;
        bCanSendMsgForServer = false;
        strGuidIdSet = "";
        nNowSP = 0;
        uReSPTime = 0;
        BuyEnergyTimeToday = 0;
        LuckyValue = 0;
        nGuildId = 0;
        LeadingRoleId = 0;
        StartServerTimeTicks = 0;
        TimeTickCount = 0;
        TimeStopWatch = 0;
        OldUserAvatarId = "";
        UserAvatarId = 0;
        UserAvatarFrameId = 0;
        Age = 0;
        Popularity = 0;
        BirthMonth = 0;
        BirthDay = 0;
        Gender = emSexType.Female;
        ProfileGender = ProfileGenderType.None;
        ConstellationValue = 0;
        Constellation = "";
        RegionValue = 0;
        Region = "";
        Glamour = 0;
        LoveValue = 0;
        AchievementPoint = 0;
        AchievementTitleId = 0;
        ShowTitleId = 0;
        ActiveTitleId = 0;
        WearTitleId = 0;
        MateName = "";
        Occupation = emJobType.NO_JOB;
        OfficialGrade = 0;
        OfficialPosition = "";
        OfficiaNameTitle = "";
        officialNameIconId = 0;
        Signature = "";
        RoleCreateDateTicks = 0;
        MarriageDateTicks = 0;
        IsJoinFaction = false;
        FactionId = 0;
        FactionName = "";
        JoinFactionDate = DateTime.MinValue;
        JoinFactionDateTicks = 0;
        dwUserHelpGong = 0;
        PostId = 0;
        FactionGrade = 0;
        FactionSumMilitary = 0;
        FactionRanking = 0;
        Passthenumber = 0;
        FactionPur = "";
        FactionNot = "";
        isMonthCard = false;
        CurClothId = 0;
        CurWeaponId = 0;
        PetCount = 0;
        ClothCount = 0;
        IsOpenSpeedOnBattle = false;
        IsUseGoldToSweep = false;
        IsRemindWhenBuy = false;
        IsNotifyFriendWhenRenameSuccess = false;
        dwUserVipLevel = 0;
        ChallengeCount = 0;
        BackGroundMusic = true;
        DrawCardAnimation = true;
        EffectMusic = true;
        effectdFlower = true;
        LivenessNum = 0;
        CurSkinData.Clear();
        EmbattleCombatPower = 0;
        CombatPower = 0;
        OnlineDateTicks = 0;
        IsFirstIn = false;
        NeedExperienceNum = 0;
        ExperienceNum = 0;
        ListDecorationId.Clear();
        BubbleId = 0;
        CurOClockTimeId = 0;
        PresentFlowerNum = 0;
        ReceiveFlowerNum = 0;
        TotalIntimacy = 0;
        TodayIntimacy = 0;
        DicMaleIntimacy.Clear();
        DicFemaleIntimacy.Clear();
        // the next login's server may not push every type the last one did: its amounts would show as the new role's
        ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().Clear();
        ResetData();
    }

    /// <summary>
    /// The navigation defaults, then the features' resets (<see cref="FeatureRegistry.Reset(UserInfoResetStep, Action)"/>):
    /// those of a fixed step in step order, then those without a step in feature order. A reset that
    /// fails is logged and the others still run.
    /// </summary>
    public void ResetData()
    {
        CommonVariable.ResetNavigationDefaults();
        var features = ClientContext.Current.Features;
        for (int step = (int)UserInfoResetStep.TaskMain; step <= (int)UserInfoResetStep.CompanionData; step++)
        {
            RunReset(features.ResetAt((UserInfoResetStep)step), (UserInfoResetStep)step);
        }
        // data of one login that the fixed steps leave (companions, garden, chat rooms, friends, faction
        // records) goes too: the next account would otherwise be shown the last one's
        foreach (var reset in features.UnorderedResets) RunReset(reset, null);
    }

    private static void RunReset(Action? reset, UserInfoResetStep? step)
    {
        if (reset == null) return;
        try
        {
            reset();
        }
        catch (Exception e)
        {
            GameDebugLog.LogError("Error,reset " + (step?.ToString() ?? reset.Method.DeclaringType?.Name) + " failed:" + e.Message);
        }
    }
}
