namespace Client;

/// <summary>
/// The jump as data: for each task target type how its key is read; for each research type (task
/// target type <c>RESEARCH</c>) and each execute id the check, the dialog and the follow-up; the
/// story levels by execute id. Keys that no row names return to the main screen.
/// </summary>
public static class JumpTable
{
    public static readonly IReadOnlyDictionary<TaskTargrType, JumpDispatch> Dispatch = new Dictionary<TaskTargrType, JumpDispatch>
    {
        [TaskTargrType.KILLMONSTER] = JumpDispatch.ByExecuteId,
        [TaskTargrType.NPCVISIT] = JumpDispatch.ByExecuteId,
        [TaskTargrType.ITEMUSE] = JumpDispatch.ByExecuteId,
        [TaskTargrType.ITEMGET] = JumpDispatch.ByExecuteId,
        [TaskTargrType.RESEARCH] = JumpDispatch.ByResearchType,
        [TaskTargrType.LEVELUP] = JumpDispatch.ByExecuteId,
        [TaskTargrType.PLOTBROWSE] = JumpDispatch.ByExecuteId,
        [TaskTargrType.ANSWER] = JumpDispatch.ByExecuteId,
        [TaskTargrType.ADDFRIEND] = JumpDispatch.ByExecuteId,
        [TaskTargrType.INGROUP] = JumpDispatch.ByExecuteId,
        [TaskTargrType.PARALLEL] = JumpDispatch.StoryLevel,
        [TaskTargrType.LEVELPASS] = JumpDispatch.StoryLevel,
        [TaskTargrType.LEVELPASSINTIME] = JumpDispatch.StoryLevel,
        [TaskTargrType.BATTLE] = JumpDispatch.StoryLevel,
        [TaskTargrType.PLOTLEVELPASS] = JumpDispatch.PlotDialogue,
        [TaskTargrType.CAIJI] = JumpDispatch.ByExecuteId,
        [TaskTargrType.SYSTEM] = JumpDispatch.Nothing,
        [TaskTargrType.QUESTNORECIVED] = JumpDispatch.ByExecuteId,
    };

    /// <summary>The research types with a row of their own (this table's rows, then the features' registered ones).</summary>
    public static readonly IReadOnlyDictionary<ResearchType, JumpRow> Research = WithFeatures(BuildResearch(), ClientFeatures.Registry.ResearchRows);

    /// <summary>The execute ids with a row of their own (this table's rows, then the features' registered ones).</summary>
    public static readonly IReadOnlyDictionary<uint, JumpRow> Execute = WithFeatures(BuildExecute(), ClientFeatures.Registry.ExecuteRows);

    /// <summary>The story levels with a row of their own; other levels are asked of the story statistics.</summary>
    public static readonly IReadOnlyDictionary<uint, JumpRow> Level = new Dictionary<uint, JumpRow>
    {
        [1] = Do(10016, () => Get<InterfaceStorylineSection>().OpenCurrentSectionRound()),
        [2] = OpenRow<DialogWorldBoss>(0, null),
        [51] = OpenRow<DialogBiography>(10019, null),
    };

    /// <summary>The row of a research type not in the table: back to the main screen.</summary>
    public static readonly JumpRow MainScreen = new(0, null, JumpOutcome.MainScreen, null);

    public static JumpRow ForResearch(ResearchType type) => Research.TryGetValue(type, out var row) ? row : MainScreen;

    public static JumpRow ForExecuteId(uint executeId) => Execute.TryGetValue(executeId, out var row) ? row : MainScreen;

    public static JumpDispatch DispatchOf(TaskTargrType type) => Dispatch.TryGetValue(type, out var d) ? d : JumpDispatch.Nothing;

    /// <summary>
    /// The key under which the jump opens a dialog: its first research row, else its first execute
    /// row (as an item-get key), else the main screen's key.
    /// </summary>
    public static (TaskTargrType Type, ResearchType Research, uint ExecuteId) KeyOf(Type dialog)
    {
        foreach (var (key, row) in Research)
            if (row.Dialog == dialog) return (TaskTargrType.RESEARCH, key, 0);
        foreach (var (key, row) in Execute)
            if (row.Dialog == dialog) return (TaskTargrType.ITEMGET, ResearchType.None, key);
        return (TaskTargrType.RESEARCH, ResearchType.None, 0);
    }

    private static Dictionary<ResearchType, JumpRow> BuildResearch()
    {
        var r = new Dictionary<ResearchType, JumpRow>();
        // A check, then one dialog.
        Open<DialogAdventure>(r, 10014, ResearchType.AchievementConsumption);
        Open<DialogBiography>(r, 10019, ResearchType.Biography);
        Open<DialogSchedule>(r, 10021, ResearchType.ShowDialogSchedule);
        Open<DialogIWannaBeStrong>(r, 0, ResearchType.ShowDialogIWannaStrong);
        Open<DialogSuiCong>(r, 10018, ResearchType.ShowDialogServant);
        Open<DialogEmbattle>(r, 10045, ResearchType.ShowDialogEmbattle, ResearchType.EmbattleServant);
        Open<DialogCourt>(r, 10022, ResearchType.ShowDialogCourt);
        Open<DialogBuilding>(r, 0, ResearchType.ShowDialogBuilding);
        Open<DialogMyPhoto>(r, 10031, ResearchType.TakePhoto);
        Open<DialogFlowerArranging>(r, 10041, ResearchType.ChaHua);
        Open<DialogFlowerShow>(r, 10041, ResearchType.PiaoHua);
        Open<DialogCompanion>(r, 10030, ResearchType.Accompany, ResearchType.CompanionChooseNpcForTask, ResearchType.AccompanyGifts, ResearchType.AccompanyDate, ResearchType.CompanionIntimacy, ResearchType.WalkInThePalace);
        Open<DialogTask>(r, 10017, ResearchType.DialogTask);
        Open<DialogFactionMember>(r, 10023, ResearchType.FactionMember, ResearchType.FactionInteract);
        Open<DialogFactionApplyfofList>(r, 10023, ResearchType.FactionApplyList);
        Open<DialogFactionPray>(r, 10023, ResearchType.Incense);
        Open<DialogFactionShop>(r, 10023, ResearchType.FactionBuyShop);
        Open<DialogFactionPhotoCopy>(r, 10023, ResearchType.FactionLevel);
        Open<DialogFactionPosition>(r, 0, ResearchType.FactionPostion);
        Open<DialogWelfare>(r, 10002, ResearchType.Welfare);
        Open<DialogMail>(r, 10009, ResearchType.Mail);
        Open<DialogCat>(r, 10059, ResearchType.Cat);
        Open<DialogAppointMain>(r, 10050, ResearchType.AppointTask, ResearchType.FishingAppointTask);
        Open<DialogGrowing>(r, 10061, ResearchType.GrowingTask);
        Open<DialogFarm>(r, 10063, ResearchType.Farm);
        Open<DialogNPCChat>(r, 10030, ResearchType.AccompanyChat);
        Open<DialogServantEquipmentEvolution>(r, 10060, ResearchType.ServantEquipmentEvolution, ResearchType.EquipmentEvolution);
        Open<DialogNPCDating>(r, 10030, ResearchType.NpcDating);
        Open<DialogFishing>(r, 10065, ResearchType.Fishing, ResearchType.FinishFishing);
        Open<DialogIimperialExamination>(r, 10049, ResearchType.ImperialExamination);
        Open<DialogPay>(r, 0, ResearchType.AfterRecharge, ResearchType.DepositGold);
        Open<DialogGongdou>(r, 10015, ResearchType.UseSkillsOfThePalace);
        Open<DialogGarden>(r, 10041, ResearchType.GrowFlowers);
        Open<DialogPrivateChat>(r, 10005, ResearchType.PrivateChat);
        Open<DialogClothStore>(r, 10008, ResearchType.BuyClothes, ResearchType.AddSuit);
        Open<DialogTitle>(r, 10024, ResearchType.GetTheTitle);
        Open<DialogAchievement>(r, 10025, ResearchType.Accomplishments);
        Open<DialogActivity>(r, 10004, ResearchType.CompleteActivity);
        Open<DialogPieceStore>(r, 0, ResearchType.FragmentedExchange);
        Open<DialogVIP>(r, 10003, ResearchType.VipLevel);
        Open<DialogGoodFriend>(r, 10013, ResearchType.HaveFriends);
        Open<DialogKechienSeekPredestiny>(r, 10062, ResearchType.KechienSeekPredestiny);
        Open<DialogKechienTrain>(r, 10062, ResearchType.KechienTrain);
        Open<DialogKechienTask>(r, 10062, ResearchType.KechienTask);
        Open<DialogKechienTreasureChest>(r, 10062, ResearchType.KechienTreasureChest);
        Open<DialogInitiateKechien>(r, 10062, ResearchType.InitiateKechien);
        Open<DialogKechienInitiatorList>(r, 10062, ResearchType.KechienInitiatorList);
        Open<DialogResponseKechienInitiator>(r, 10062, ResearchType.ViewKechienInitiator);
        Open<DialogKechienDivorce>(r, 10062, ResearchType.KechienDivorce);
        Open<DialogChatRoomEntrance>(r, 10064, ResearchType.ChatRoomHall);
        Open<DialogChatRoom>(r, 10064, ResearchType.ChatRoom);
        Open<DialogFriendFarm>(r, 10063, ResearchType.FriendFarm);
        Open<DialogCourtRamble>(r, 10030, ResearchType.DialogWalkInThePalace);
        Open<DialogKechienProcess>(r, 10062, ResearchType.KechienProcess);
        Open<DialogSuiCongShengJi>(r, 10034, ResearchType.DialogServantUpgradeLevel);
        Open<DialogManual>(r, 10012, ResearchType.Manual);
        Open<DialogFactionBuild>(r, 10023, ResearchType.FactionBuild);
        Open<DialogCooking>(r, 10067, ResearchType.Cooking, ResearchType.CookingFood);
        Open<DialogMaterialChapter>(r, 10069, ResearchType.MaterialDuplication, ResearchType.MaterialLevel);
        Open<DialogMaterialOfChapter>(r, 10069, ResearchType.MaterialDuplicationLevel);
        Open<DialogFriendGarden>(r, 10041, ResearchType.FriendGarden);
        Open<DialogCompanionDetails>(r, 10030, ResearchType.CompanionDetails);
        Open<DialogCompanionAward>(r, 10030, ResearchType.CompanionAward);
        Open<DialogCompanionChooseNPC>(r, 10030, ResearchType.CompanionChooseNpc);
        Open<DialogSettle>(r, 10000, ResearchType.BackgroundDecorationSettle);
        Open<DialogEventList>(r, 10090, ResearchType.Event);
        Open<DialogTimedActivity>(r, 10076, ResearchType.TimedActivity);
        Open<DialogServantAccomplishment>(r, 10046, ResearchType.ServantAccomplishment);
        Open<DialogServantRestore>(r, 10047, ResearchType.ServantRestore);
        Open<DialogFirstPay>(r, 0, ResearchType.FirstCharge);
        Open<DialogOfficialPowerRoad>(r, 10088, ResearchType.OfficialPowerRoad);
        Open<DialogPreferentialGifts>(r, 10048, ResearchType.PreferentialGifts);
        Open<DialogStory>(r, 10092, ResearchType.PlotReview);
        Open<DialogPersonInfo>(r, 0, ResearchType.PersonInfo);
        Open<DialogActivityThreeTarget>(r, 10097, ResearchType.ThreeTarget);

        // Other actions.
        Add(r, Do(0, MainDlg.Show), ResearchType.None);
        Add(r, OpenRow<DialogSuiCong>(10035, d => d.DianJiYuanYuan()), ResearchType.ActivationKizuna);
        Add(r, OpenRow<DialogSuiCong>(10042, d => d.DianJiFengWei()), ResearchType.ServantPalace);
        Add(r, OpenRow<DialogSuiCong>(10037, d => d.DianJiTuPo()), ResearchType.ServantUpgradeStarOrBreak, ResearchType.ServantBreak);
        Add(r, Do(10000, () => RoleInfo()), ResearchType.ShowDialogPlayer, ResearchType.ChangeName);
        Add(r, Do(10000, () => RoleInfo().TapToAlterHeadPic()), ResearchType.ShowDialogAvatar);
        Add(r, Do(10000, () => RoleInfo().TapToSocietyProfile()), ResearchType.ShowDialogPersonalProfile);
        Add(r, Do(10016, () => { var s = Get<InterfaceStorylineSection>(); s.Open(s.CurrentStorylineSectionEnum); }),
            ResearchType.ShowDialogChapter, ResearchType.LevelStar);
        Add(r, OpenRow<DialogActivity>(10039, d => d.NavigationActivity(ActivityType.WORLD_BOSS)), ResearchType.WorldBoss);
        Add(r, Do(10016, () => Get<InterfaceStorylineSection>().OpenNewestSectionRoundViaEnum(KindType.NORMAL)), ResearchType.GeneralLevel, ResearchType.Level);
        Add(r, Do(10016, () => Get<InterfaceStorylineSection>().OpenNewestSectionRoundViaEnum(KindType.DIFFICULTY)), ResearchType.EliteLevel);
        Add(r, OpenRow<DialogActivity>(10004, d => d.NavigationActivity(ActivityType.FORTUNE_CAT)), ResearchType.WealthAndTreasure);
        Add(r, OpenRow<DialogTask>(0, d => ClickTab(d, d.m_DialogPublicUI, 1, 2)), ResearchType.EveryDayTask);
        Add(r, Do(10051, () => Data<DialogGongdouData>().ToDialogQinan()), ResearchType.Please);
        Add(r, Do(10052, () => Data<DialogGongdouData>().EnterGongdou(2)), ResearchType.Visit);
        Add(r, Do(10054, () => Data<DialogGongdouData>().EnterGongdou(6)), ResearchType.Salary);
        Add(r, Do(10007, () => Get<DialogShoppingMall>().ShowGardenFlowerShop(1)), ResearchType.GardenShop);
        Add(r, Do(10004, () => Get<DialogActivitySignIn>().ShowActivity((uint)ActivityType.SIGNIN, true)), ResearchType.Sign);
        Add(r, OpenRow<DialogSuiCong>(10034, d => d.DianJiShengJi()), ResearchType.ServantUpgradeLevel);
        Add(r, Do(0, () => Get<DialogConversion>().ShowConversionType(ConversionType.Arena)), ResearchType.GemUpgrading);
        Add(r, Do(10023, () => GetIsHaveFactionSend.Instance.Writer(JmupFactionType.MAININTERFACE)), ResearchType.JoinGang, ResearchType.FactionBoss);
        Add(r, Do(10023, () => GetIsHaveFactionSend.Instance.Writer(JmupFactionType.TASK)), ResearchType.CompleteGangTask);
        Add(r, Do(10012, () => Get<DialogDrawCard>().ShowDrawCard()), ResearchType.DrawOneCard, ResearchType.DrawTenCard, ResearchType.DialogDrawCard);
        Add(r, Do(10011, () => Get<DialogRank>().ShowRank(1000)), ResearchType.TenInTheList, ResearchType.OnehundredInTheList);
        Add(r, Do(10006, () => { MainDlg.Show(); Open<DialogChat>(); }), ResearchType.WorldGangChat);
        Add(r, OpenRow<DialogGoodFriend>(10013, d => d.OnFriendAddBtnClicked()), ResearchType.AddFriend);
        Add(r, Do(10007, () => { Data<DialogShoppingData>().ShopIndex = 0; Open<DialogShoppingMall>(); }), ResearchType.ShoppingMall);
        Add(r, Do(10020, () => { var a = Get<DialogArena>(); a.RefreshUi(); a.ShowDlg(true); }), ResearchType.ArenaChallenge, ResearchType.TotalArenaBattle);
        Add(r, Do(10012, () => { var c = Get<DialogDrawCard>(); c.ShowDrawCard(); c.OnManualClick(); }), ResearchType.FragmentSynthesis);
        Add(r, Do(10030, () => Data<DialogCourtData>().Quick_DialogCompanion_DialogNPCGift_DialogCompose()), ResearchType.AccompanyPropSynthesis);
        Add(r, Do(10030, () => Data<DialogCourtData>().Quick_DialogCompanion_DialogNPCGift()), ResearchType.AccompanyProps);
        Add(r, Do(10026, () => Data<DialogCourtData>().SetDialogBuilding(1003)), ResearchType.OfficerLevel);
        Add(r, Do(10006, () => { MainDlg.Show(); Get<DialogChat>().OpenFactionChannel(); }), ResearchType.FactionChatNumber);
        Add(r, OpenRow<DialogSuiCong>(10036, d => d.DianJiZhenBao()), ResearchType.GetTreasure);
        Add(r, Do(0, OwnKechien), ResearchType.Kechien, ResearchType.Marry);
        Add(r, Do(10068, () => Get<DialogServantEatFood>().SetThisShowServant(UserInfo.Instance.LeadingRoleId)), ResearchType.ServantEatFood);
        Add(r, OpenRow<DialogMaterialChapter>(10069, _ => Open<DialogMaterialOfChapter>()), ResearchType.DialogMaterialDuplication);
        Add(r, Do(10030, CompanionMain), ResearchType.CompanionMain);
        Add(r, Do(10062, () =>
        {
            if (Data<DialogKechienData>().KechienState == KechienStateType.Kechiening) Open<DialogKechienTrain>();
            else OwnKechien();
        }), ResearchType.CultivationImprintLevel);
        Add(r, Do(10086, () => Guarded(() => { var v = Open<DialogVIP>(); ClickTab(v, v.dialogPublicUI, 2, 3); })), ResearchType.Fund);
        Add(r, Do(10085, () => Guarded(() => { var v = Open<DialogVIP>(); ClickTab(v, v.dialogPublicUI, 1, 2); })), ResearchType.Preference);
        Add(r, Do(10004, () => { var a = Get<DialogActivity>(); a.NavigationActivity(ActivityType.HUANG_DAO_JI_RI); a.ShowDlg(true); }), ResearchType.HuangLi);
        Add(r, OpenRow<DialogWelfare>(10094, d => d.OnClickWelfare(ActivityType.VIP_CARD)), ResearchType.WeekMonthCard);
        Add(r, Do(10062, PartnerPersonInfo), ResearchType.KechienPartnerPersonInfo);
        return r;
    }

    private static Dictionary<uint, JumpRow> BuildExecute()
    {
        var c = new Dictionary<uint, JumpRow>();
        AddIds(c, OpenRow<DialogFlowerShow>(10041, null), 1);
        AddIds(c, OpenRow<DialogFlowerArranging>(10041, null), 2);
        AddIds(c, Do(10004, () => Get<DialogActivitySevenDayLogin>().ShowActivity((uint)ActivityType.SEVEN_LOGIN, true)), 8);
        AddIds(c, OpenRow<DialogIWannaBeStrong>(0, null), 500029, 500045, 500101);
        AddIds(c, OpenRow<DialogClothStore>(10008, null), Range(500032, 500040).Append(500092u).ToArray());
        AddIds(c, OpenRow<DialogServantUpgradeEquipment>(10032, null), 500043);
        AddIds(c, OpenRow<DialogPay>(0, null), 500046);
        AddIds(c, Do(10007, () => { Data<DialogShoppingData>().ShopIndex = 0; Open<DialogShoppingMall>(); }), 500048);
        AddIds(c, OpenRow<DialogPresentFlower>(10041, null), 500049, 500112);
        AddIds(c, OpenRow<DialogServantUpgradeJewel>(10033, null), 500087);
        AddIds(c, OpenRow<DialogGarden>(10041, null), 500088);
        AddIds(c, OpenRow<DialogCompanion>(10030, null), 500089);
        AddIds(c, OpenRow<DialogSuiCong>(10034, d => d.DianJiShengJi()), 500090);
        AddIds(c, Do(10023, () => GetIsHaveFactionSend.Instance.Writer(JmupFactionType.SHOP)), 500091);
        AddIds(c, Do(10012, () => Get<DialogDrawCard>().ShowDrawCard()), 500100, 500103, 500104);
        AddIds(c, OpenRow<DialogCat>(10059, null), 500108);
        AddIds(c, OpenRow<DialogFarm>(10063, null), 500109);
        AddIds(c, OpenRow<DialogMaterialChapter>(10069, null), 500110);
        AddIds(c, OpenRow<DialogSuiCong>(10018, null), 500113);
        AddIds(c, OpenRow<DialogBiography>(10019, null), 500115);
        var nothing = new JumpRow(0, null, JumpOutcome.Nothing, null);
        AddIds(c, nothing, new uint[] { 0, 3, 4, 5, 6, 7, 9, 500000, 500001, 500031, 500041, 500044, 500047, 500093 });
        AddIds(c, nothing, Range(500050, 500061));
        AddIds(c, nothing, Range(500067, 500086));
        return c;
    }

    // ---- the follow-ups that are more than one call ----

    private static InterfaceRoleInfo RoleInfo()
    {
        var role = Get<InterfaceRoleInfo>();
        role.OpenInterfaceRoleInfo(UserInfo.Instance.strName);
        return role;
    }

    private static void OwnKechien() => KechienDlg.PreShow(UserInfo.Instance.dwUserOnlyId ?? string.Empty);

    private static void CompanionMain()
    {
        var main = Get<DialogCompanionMain>();
        if (ZRUIHelper.Instance.DialogVisible<DialogMain>()) Data<DialogCompanionData>().CurrentToggleOne = true;
        main.ShowDlg(true);
    }

    private static void PartnerPersonInfo()
    {
        if (Data<DialogKechienData>().TryGetKechienPartner(out var partner))
        {
            Open<DialogPersonInfo>();
            CmdPersonInfoSendMessageData.Instance.Writer(partner.Uid);
        }
        else
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(11866));
        }
    }

    /// <summary>Clicks tab <paramref name="index"/> (0-based) of a dialog's top bar when it has at least <paramref name="needed"/> tabs; logs otherwise.</summary>
    private static void ClickTab(ZRUIDialogBase dialog, DialogPublicUI? bar, int index, int needed)
    {
        var tabs = bar == null || bar.IsDestroyed ? null : bar.listViewToggleList;
        if (tabs == null || tabs.Count < needed || index >= tabs.Count || tabs[index] == null || tabs[index].IsDestroyed)
        {
            GameDebugLog.LogError(dialog.GetType().Name + ": 顶栏只有 " + (tabs?.Count ?? 0) + " 个页签，无法点击第 " + (index + 1) + " 个", true);
            return;
        }
        tabs[index].OnClick();
    }

    private static void Guarded(Action act)
    {
        try { act(); }
        catch (Exception e) { GameDebugLog.LogError(e.Message, true); }
    }

    // ---- row builders ----

    private static T Get<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.GetInstance<T>();

    private static T Open<T>() where T : ZRUIDialogBase, new()
    {
        var d = ZRUIHelper.Instance.GetInstance<T>();
        d.ShowDlg(true);
        return d;
    }

    private static T Data<T>() where T : ZRBaseData, new() => ZRDataSubjectManager.Instance.GetData<T>();

    private static JumpRow OpenRow<T>(uint check, Action<T>? then) where T : ZRUIDialogBase, new() => JumpRow.Opens(check, then);

    private static JumpRow Do(uint check, Action act) => JumpRow.Does(check, act);

    private static void Open<T>(Dictionary<ResearchType, JumpRow> table, uint check, params ResearchType[] keys) where T : ZRUIDialogBase, new() =>
        Add(table, OpenRow<T>(check, null), keys);

    private static void Add<K>(Dictionary<K, JumpRow> table, JumpRow row, params K[] keys) where K : notnull
    {
        foreach (var k in keys)
            if (!table.TryAdd(k, row)) throw new InvalidOperationException("jump table: two rows for " + k);
    }

    private static Dictionary<K, JumpRow> WithFeatures<K>(Dictionary<K, JumpRow> table, IReadOnlyDictionary<K, JumpRow> registered) where K : notnull
    {
        foreach (var (k, row) in registered) Add(table, row, k);
        return table;
    }

    private static void AddIds(Dictionary<uint, JumpRow> table, JumpRow row, params uint[] keys) => Add(table, row, keys);

    private static uint[] Range(uint from, uint to)
    {
        var a = new uint[to - from + 1];
        for (uint i = 0; i < a.Length; i++) a[i] = from + i;
        return a;
    }
}
