/*
 * Handles two moments of the main screen: coming back to it, and clearing away the other dialogs.
 * BackMain consumes the static return target in CommonVariable and turns it into calls on
 * ReturnRoad, the interface through which it reaches screens, guides and the server.
 * ShutUpAllDialogExMain only hides dialogs and trims the navigation stack, so their instances stay
 * registered unless a dialog's own close handler does more. RemoveDialogInstance goes further,
 * running each dialog's OnDestory and dropping the instance from ZRUIHelper. None of the three
 * calls another.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;

namespace Client;

public sealed partial class DialogMainData
{
    /// <summary>
    /// The first three ids reach ShowBuilding through OpenBuilding, while MaterialBuilding goes to
    /// OpenSpecialBuilding, so the two kinds are not interchangeable at the call sites.
    /// </summary>
    public const uint BiographyBuilding = 1004, ArenaBuilding = 1012, OfficialBuilding = 1003, MaterialBuilding = 1002;
    /// <summary>
    /// ChapterGuide is only tested, as the condition for reopening a chapter; the two step ids are
    /// handed to TriggerNextGuide.
    /// </summary>
    public const uint ChapterGuide = 10028, GuideOneStep = 10013, GuideTwoStep = 10085;

    /// <summary>Dialogs that outlive the main screen's teardown.</summary>
    private static readonly FrozenSet<string> s_keptByTeardown = new[]
    {
        "DialogMain", "DialogLogin", "DialogBattle", "DialogBattleOver", "DialogBabel", "DialogServantUpgradeLevel",
    }.ToFrozenSet(StringComparer.Ordinal);

    /// <summary>What the return does outside the main data (the game's own road unless a test hands in another).</summary>
    public IMainReturnRoad ReturnRoad { get; set; } = MainReturnRoad.Instance;

    /// <summary>
    /// Carries the player on to the place the return target names; a newly unlocked chapter waiting
    /// to be announced takes the return's place. The target is cleared before the action runs, so
    /// a failing action is not repeated at every later show.
    /// </summary>
    public void BackMain()
    {
        var target = CommonVariable.S_TurnMainType;
        CommonVariable.S_TurnMainType = TurnMainType.None;
        // Taken once, so that one return runs wholly on the same road even if a step replaces the
        // property.
        var road = ReturnRoad;
        // The target is already None here, so a pending chapter uses it up. With Level stored, for
        // example, this call stops here, and the next one finds None and does nothing unless a new
        // target was set in between.
        if (road.IsNewChapterUnlock()) return;
        switch (target)
        {
            case TurnMainType.None:
                return;
            case TurnMainType.Level:
                // Both conditions are checked before anything closes: with no open section, or
                // with guide 10028 unfinished, the player stays on the main screen. The section is
                // only usable after the first test succeeds.
                if (!road.TryGetOpenSection(out var section) || !road.IsGuideCruxStepFinished(ChapterGuide)) return;
                road.CloseMain();
                // The chapter is opened from the section's scene type first, then the round inside
                // it from the section itself.
                road.OpenChapter(section.sceneType);
                road.OpenRound(section);
                return;
            case TurnMainType.TaskLevel:
                road.JumpTo(TaskTargrType.RESEARCH, ResearchType.DialogTask, 0);
                return;
            case TurnMainType.Biography:
                OpenBuilding(road, BiographyBuilding);
                // Armed after the building is shown and before the dialog opens, so the dialog
                // already finds it armed when it comes up.
                road.ArmBiographyClick();
                road.Open("DialogBiography");
                return;
            case TurnMainType.Main:
                road.ShowMain();
                road.PreOpenFunction();
                return;
            case TurnMainType.CourtArena:
                // Three targets end in the same jump to ArenaChallenge and differ in what is
                // opened beforehand: here the court with building 1012, for StrongArena and
                // TaskArena a dialog.
                OpenBuilding(road, ArenaBuilding);
                road.JumpTo(TaskTargrType.RESEARCH, ResearchType.ArenaChallenge, 0);
                return;
            case TurnMainType.StrongArena:
                road.Open("DialogIWannaBeStrong");
                road.JumpTo(TaskTargrType.RESEARCH, ResearchType.ArenaChallenge, 0);
                return;
            case TurnMainType.TaskArena:
                road.CloseMain();
                road.Open("DialogTask");
                road.JumpTo(TaskTargrType.RESEARCH, ResearchType.ArenaChallenge, 0);
                return;
            case TurnMainType.WannaBeStrong:
                road.CloseMain();
                road.DialogNavigate();
                return;
            case TurnMainType.WorldBoss:
                road.CloseMain();
                road.Open("DialogWorldBoss");
                return;
            case TurnMainType.Official:
                OpenBuilding(road, OfficialBuilding);
                road.HandPromotionResultAgain();
                return;
            case TurnMainType.Navigation:
                // The static research type picks the branch. ShoppingMall goes back to the shop
                // for the item the bag source was showing; any other value is passed on with the
                // stored task target. Unlike the return target, these two statics are not reset
                // here, so whoever sets Navigation must set them as well.
                if (CommonVariable.S_ResearchType == ResearchType.ShoppingMall) road.ShopGoodsFromBag(road.BagSourceItemId);
                else road.AutoHandPublic(CommonVariable.S_TaskTargrType, CommonVariable.S_ResearchType);
                return;
            case TurnMainType.FactionCopy:
                // Raised before the request goes out, so whatever handles the answer can already
                // see that the player came from a faction copy battle.
                IsFromFactionCopyBattle = true;
                road.SendIsHaveFaction(JmupFactionType.MAININTERFACE);
                return;
            case TurnMainType.MaterialDuplication:
                // Does not go through OpenBuilding: the court is shown without a CloseMain call
                // and the building is opened by OpenSpecialBuilding, so a change to that helper
                // does not reach this case.
                road.Show(typeof(DialogCourt));
                road.OpenSpecialBuilding(MaterialBuilding);
                road.JumpTo(TaskTargrType.RESEARCH, ResearchType.DialogMaterialDuplication, 0);
                return;
            case TurnMainType.GuideOne:
                road.TriggerNextGuide(GuideOneStep, true);
                return;
            case TurnMainType.GuideTwo:
                road.TriggerNextGuide(GuideTwoStep, true);
                return;
            default:
                // Reached by a value without a case of its own. Because the target was cleared
                // above, it is logged once for each time it is set, not at every show.
                GameDebugLog.LogError("BackMain: unknown return target " + target);
                return;
        }
    }

    /// <summary>Hides the main screen, shows the court map and opens the building dialog on a building.</summary>
    private static void OpenBuilding(IMainReturnRoad road, uint buildingID)
    {
        // The order matters: the court map has to be up before ShowBuilding picks a building on
        // it. Callers add their own jump or dialog afterwards, on top of the result.
        road.CloseMain();
        road.Show(typeof(DialogCourt));
        road.ShowBuilding(buildingID);
    }

    /// <summary>
    /// Hides every dialog of the dialog layer but the main screen and the skeletal-animation layer,
    /// topmost first (one with a close handler of its own closes through it), then empties the
    /// navigation stack down to the main screen. A dialog whose hiding fails is logged and the
    /// others are still hidden.
    /// </summary>
    public void ShutUpAllDialogExMain()
    {
        var layer = UITools.Instance.UIDialog;
        // A copy, because hiding or closing a dialog may change the layer's children during the
        // walk. The reversal turns child order into topmost first: children A, B, C are handled as
        // C, B, A.
        var children = layer.Children.ToList();
        children.Reverse();
        var helper = ZRUIHelper.Instance;
        // Names are compared further down, so the live instance's own name is preferred; the
        // constant stands in when no main dialog is registered.
        string mainName = helper.ContainInstance<DialogMain>() ? helper.GetInstance<DialogMain>().Name : Pub_DialogMainName;
        // The skeletal-animation layer is spared only by this hiding pass; RemoveDialogInstance
        // does destroy it, as its name is in TeardownOrder.
        string skeletonName = helper.GetInstance<DialogUISkeletonAnim>().Name;
        foreach (var child in children)
        {
            // The list is a snapshot, so closing an upper dialog may have destroyed one that is
            // still waiting in it.
            if (child == null || child.GameObject.IsDestroyed) continue;
            var dialog = child.GameObject.GetComponent<ZRUIDialogBase>();
            if (dialog == null)
            {
                // A child without a dialog component has no ShowDlg to call and is simply switched
                // off. This comes before the name test, so a name spares only real dialogs.
                child.GameObject.SetActive(false);
                continue;
            }
            if (child.Name == mainName || child.Name == skeletonName) continue;
            // Dialogs already hidden or disabled are left alone, so their close handlers do not
            // run a second time.
            if (!dialog.GameObject.ActiveSelf || !dialog.Enabled) continue;
            if (dialog is ISelfClosingDialog closing)
            {
                // The handler replaces ShowDlg altogether, so such a dialog must do its own
                // hiding.
                closing.OnCloseClick();
                continue;
            }
            try
            {
                // A throw here is logged and the loop moves on to the dialogs beneath.
                dialog.ShowDlg(false);
            }
            catch (Exception e)
            {
                GameDebugLog.LogError("ShutUpAllDialogExMain: " + dialog.GetType().Name + " failed to hide: " + e.Message);
            }
        }
        // Done last, so entries left behind by the dialogs' own closing are cleared as well.
        ZRNavigationSystem.Instance.ClearExMain();
    }

    /// <summary>The dialogs the main screen's teardown destroys, in the order it destroys them.</summary>
    public static readonly ImmutableArray<string> TeardownOrder =
    [
        "DialogAchievement", "DialogActivity", "DialogActivityCDK", "DialogActivityCombatPowerRank", "DialogActivityConsumeRank",
        "DialogActivityContinuousPay", "DialogActivityCumulativeConsume", "DialogActivityCumulativePay", "DialogActivityFontanaDiTrevi",
        "DialogActivityFortuneCat", "DialogActivityGetSweepRoll", "DialogActivityHuangDaoJiRi", "DialogActivityKneadFace", "DialogActivityLevelRank",
        "DialogActivityLevelReward", "DialogActivityNormalTreasureHunting", "DialogActivityOfficialRank", "DialogActivityOnlineReward",
        "DialogActivityPayRank", "DialogActivityRewardConversion", "DialogActivitySecKillMall", "DialogActivitySevenDayLogin",
        "DialogActivitySignIn", "DialogActivitySinglePay", "DialogActivityTaskReach", "DialogActivityTestSevenDayLogin", "DialogActivityThreeTarget",
        "DialogActivityTimedFukubukuro", "DialogActivityTimedFukubukuroReward", "DialogActivityTimedMall", "DialogActivityTreasureHunting",
        "DialogActivityVIPDayReward", "DialogActivityWeekCard", "DialogActivityWeekFund", "DialogActivityWelfareAchieved", "DialogActivityWords",
        "DialogActivityWorldBoss", "DialogAddAttendantAndComment", "DialogAdventure", "DialogAdventureShow", "DialogAKeyChoice",
        "DialogAnnounceSeekPredestiny", "DialogAppoint", "DialogAppointAccelerate", "DialogAppointMain", "DialogArena", "DialogGreeting",
        "DialogAvatar", "DialogBag", "DialogBagSource", "DialogBarrage", "DialogBatchUse", "DialogBiography", "DialogBuilding", "DialogZhaoJian",
        "DialogCat", "InterfaceStorylineSection", "DialogChat", "DialogChatChannel", "DialogChatRoom", "DialogChatRoomCreating",
        "DialogChatRoomEntrance", "DialogClothStore", "DialogClothStoreSettlement", "DialogCombatPower", "DialogCommonAward",
        "DialogCommonAwardReview", "DialogCommonConfirm", "DialogCommonGetItem", "DialogCommonItem", "DialogCompanion", "DialogCompanionAward",
        "DialogCompanionChooseNPC", "DialogCompanionDetails", "DialogCompanionIntimacyAnimation", "DialogCompanionMain", "DialogComposeItem",
        "DialogConversion", "DialogCooking", "DialogCoTourism", "DialogCoTourismSelecting", "DialogCourt", "DialogCourtRamble",
        "DialogCreateOrSelect", "DialogCreatFactionTips", "DialogDrawCard", "DialogDrawCardResult", "DialogDrinkingWines", "DialogEmbattle",
        "DialogWorldZada", "DialogEventList", "DialogExamination", "DialogFactionApplyfofList", "DialogFactionBuild", "DialogFactionEvent",
        "DialogFactionList", "DialogFactionMainInterface", "DialogFactionMeeting", "DialogFactionMember", "DialogFactionNotice",
        "DialogFactionPhotoCopy", "DialogFactionPosition", "DialogFactionPray", "DialogFactionShop", "DialogFactionTask", "DialogFarm",
        "DialogFirstPay", "DialogFishing", "DialogFlowerAnimation", "DialogFlowerArranging", "DialogFlowerShow", "DialogGoodFriend",
        "DialogFriendFarm", "DialogFriendGarden", "DialogFunctionPreview", "DialogGarden", "DialogGardenEvent", "DialogGardenFlower",
        "DialogGardenSeed", "DialogGiftUse", "DialogGMCommand", "DialogRumours", "DialogGrabeHongbaos", "DialogGrowing", "DialogGongdou",
        "DialogVisit", "DialogHaremResultShow", "DialogGongdouSalary", "DialogHaremStrategy", "DialogHuangLi", "DialogIimperialExamination",
        "DialogInitiateKechien", "DialogIntimacyLiftShow", "DialogIntimacyTitleShow", "DialogInviteFriend", "DialogItemTip", "DialogIWannaBeStrong",
        "DialogKechien", "DialogKechienDivorce", "DialogKechienInitiatorList", "DialogKechienProcess", "DialogKechienSeekPredestiny",
        "DialogKechienSuccess", "DialogKechienTask", "DialogKechienTrain", "DialogKechienTreasureChest", "DialogKizuna", "DialogKneadFace",
        "DialogKneadFaceGongdou", "DialogKneadFaceGongdouMian", "DialogKneadFaceYINDAO", "InterfaceStorylineRound", "InterfaceStorylineRoundReward",
        "DialogMail", "DialogManual", "DialogMaterialChapter", "DialogMaterialOfChapter", "DialogMaterShow", "Dialogue", "DialogMyPhoto",
        "DialogNewChapterUnlock", "DialogNoviceGuide", "DialogNPC", "DialogNPCChat", "DialogNPCDate", "DialogNPCDating", "DialogNPCGift",
        "DialogNPCRoughlyAttribute", "DialogOfficialApplyForJon", "DialogOfficialAdvancementHighest", "DialogOfficialWordOfEmperor",
        "DialogOfficialIntroduce", "DialogOfficialPowerRoad", "DialogOfficialGetNewPower", "DialogOfficialQuickSignEntrance",
        "DialogOfficialAdvancement", "DialogOfficialAdvancementMiddle", "DialogOfficialAdvancementHigh", "DialogPalacePerformance", "DialogPay",
        "DialogPersonalProfile", "DialogPersonInfo", "DialogPetCultivate", "DialogPetTravel", "DialogPhotograph", "DialogPieceStore",
        "InterfaceRoleInfo", "DialogStory", "DialogPreferentialGifts", "DialogPresentation", "DialogPresentFlower", "DialogPrivacyPolicy",
        "DialogPrivateChat", "DialogTiba", "DialogPublicNotice", "DialogPublicUI", "DialogQuickBuy", "DialogQuickPresentFlower", "DialogQuickTip",
        "DialogRank", "DialogRecruitPreview", "DialogSendHongbaos", "DialogRedPacketShow", "DialogRename", "DialogResponseKechienInitiator",
        "DialogReward", "DialogRewardPreview", "DialogSchedule", "DialogSelectOnlineFriend", "DialogSellPieces", "DialogSuiCong",
        "DialogServantAccomplishment", "DialogServantAwaken", "DialogSuiCongTuPo", "DialogServantEatFood", "DialogServantEquipmentEvolution",
        "DialogServantInfo", "DialogServantNewAwaken", "DialogServantPalace", "DialogServantRestore", "DialogServantUpgradeEquipment",
        "DialogServantUpgradeJewel", "DialogSuiCongShengJi", "DialogGameOptions", "DialogSettle", "DialogShoppingMall", "DialogForbiddenWords",
        "DialogSkinChapter", "DialogStartChallenge", "DialogSweep", "DialogTask", "DialogTaskRewards", "DialogTimedActivity", "DialogTitle",
        "DialogTreasure", "DialogUISkeletonAnim", "DialogUpgrade", "DialogVIP", "DialogWelfare", "DialogWorldBoss", "DialogWorldBossReward",
    ];

    /// <summary>
    /// Destroys every other dialog that exists (its <c>OnDestory</c>), run by the main screen's
    /// teardown: the listed ones in list order, then any other dialog of this build that is not
    /// kept. A dialog whose teardown fails is logged and the others still go.
    /// </summary>
    public void RemoveDialogInstance()
    {
        var helper = ZRUIHelper.Instance;
        // Keyed by simple type name, the form both name lists use. Two registered dialog types
        // with the same simple name in different namespaces would make ToDictionary throw before
        // anything is destroyed. Being a copy, it is not disturbed when Destroy removes instances
        // from the helper.
        var live = helper.RegisteredTypes.Where(t => typeof(ZRUIDialogBase).IsAssignableFrom(t)).ToDictionary(t => t.Name, StringComparer.Ordinal);
        // Removing each name as it is met means a dialog is handled once, and the second pass sees
        // only what the list leaves out. A listed name with no registered type is passed over
        // silently, so a renamed class loses its place in the order and falls to the second pass.
        foreach (var name in TeardownOrder)
            if (live.Remove(name, out var type)) Destroy(helper, type);
        // Destroys the unlisted dialogs in no guaranteed order, so one that must go before another
        // belongs in TeardownOrder. The kept names are checked only in this pass: adding one of
        // them to TeardownOrder would destroy it, and renaming a kept class without updating the
        // set would do so too.
        foreach (var (name, type) in live)
            if (!s_keptByTeardown.Contains(name)) Destroy(helper, type);
    }

    private static void Destroy(ZRUIHelper helper, Type type)
    {
        // A registered type need not have an instance; those without one are skipped, so OnDestory
        // runs only on dialogs that exist.
        if (!helper.IsContainsDialog(type)) return;
        try { helper.GetInstance(type).OnDestory(); }
        catch (Exception e) { GameDebugLog.LogError("RemoveDialogInstance: " + type.Name + ".OnDestory failed: " + e); }
        // Outside the try, so the instance is dropped even when its OnDestory threw, and a
        // half-torn-down dialog is not handed out again.
        helper.RemoveInstance(type);
    }
}
