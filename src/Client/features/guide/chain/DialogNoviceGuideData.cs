using System.Globalization;
using Protocol.Messages;

namespace Client;

/// <summary>
/// The guide chain: what follows a finished key step (the prologue's next part, a guide talk, a
/// scripted guide battle, a step guide on the main screen), and the re-examination of the whole
/// chain each time the main screen shows. Each key step's follow-up runs at most once a login.
/// </summary>
[FeatureFace]
public sealed partial class DialogNoviceGuideData : ZRBaseData
{
    public const uint GuideFirstKeyStepId = 10000, GuideFirstTalkBeforeKeyStepId = 10004, GuideFirstTalkAfterKeyStepId = 10013,
        GuideBrotherTalkStepId = 10020, GuideReasonStepId = 10022, GuideChooseStepId = 10024, GuideConfession1StepId = 10027,
        GuideConfession2StepId = 10028, GuideConfession3StepId = 10029, GuideOpenEyeStepId = 10032, GuideHitDoorKeyStepId = 10200,
        GuideSceneExchangeStepId = 10401, GuideMemorialCovenantStepId = 10500, GuideStrengthStepId = 29002,
        GuideTimeLeapStepId = 10037, GuideNeadBeforeTalkStepId = 10044, GuideNeadFaceStepId = 10047, GuideDrawStepId = 10065,
        GuideEmbattleStepId = 10070, GuideTalkWithGuGuStepId = 10078, GuideBattleWithGuGuStepId = 10085,
        GuideTalkWithYaHuanStepId = 10100, GuideClothStoreStepId = 10113, GuideClothStoreAfterTalkStepId = 10124,
        GuideOfficalExamineStepId = 10141, GuideOfficalTalkStepId = 10147, GuideTalkKeyStepId = 10162;

    public const string AlreadyInError = " isAreadyIn";

    /// <summary>The battle site of the guide battles: at home.</summary>
    private const byte HomeCourtSite = 1;

    private readonly Dictionary<uint, bool> m_DicIsIn = new();
    private bool m_InPass;

    public override ZRDataType dataType => ZRDataType.TRIAL;

    /// <summary>A chained guide sequence is under way: the re-examination does nothing meanwhile.</summary>
    public bool IsNovGuide;

    /// <summary>Where the dialogue screen's background sits during guide talks (written by the prologue).</summary>
    public System.Numerics.Vector2 TalkBgAncPos;

    public float TalkBgScaleRatio = 1;

    /// <summary>Key steps whose follow-up already ran this login.</summary>
    public IReadOnlyDictionary<uint, bool> DicIsIn => m_DicIsIn;

    /// <summary>Clears the state of the login.</summary>
    public void Reset()
    {
        m_DicIsIn.Clear();
        IsNovGuide = false;
        m_InPass = false;
        m_TriggerAfterPerformance = false;
    }

    /// <summary>Tells the observers (the main screen) of one refreshed key step, then the running combat's guide hook.</summary>
    public void NotifyTriggerNextGuide(uint cruxStep, bool isFinish)
    {
        ZRDataSubjectManager.Instance.Notify(this, 0, new CruxStepGuide { CruxStep = cruxStep, IsFinish = isFinish });
        BattleManager.Instance.CombatGuideTrigged();
    }

    private static GuideSystem Engine => GuideSystem.Instance;

    private static bool Done(uint guideId) => Engine.GetGuideCruxStepIsFinish(guideId);

    private static bool IsPlayerSex => UserInfo.Instance.Gender is emSexType.Male or emSexType.Female;

    /// <summary>Shows the main screen and starts a guide on it; while a talk's attribute performance is up, once the player has closed it.</summary>
    private void TriggerOnMain(uint guideId)
    {
        if (m_TriggerAfterPerformance) return;
        if (PalaceAttributeDlg.AfterClose(() =>
        {
            m_TriggerAfterPerformance = false;
            TriggerOnMain(guideId);
        }))
        {
            m_TriggerAfterPerformance = true;
            return;
        }
        MainDlg.Show();
        Engine.Trigger(guideId, MainDlg.Screen);
    }

    private bool m_TriggerAfterPerformance;

    /// <summary>Re-examines the chain from the finished guides: the first rule that holds acts. A pass started inside another (the main screen shown by a trigger) is ignored.</summary>
    public void UpdateNoviceGuide()
    {
        if (m_InPass) return;
        if (!ZRDataSubjectManager.Instance.GetData<DialogMainData>().IsShowNov || Engine.GetGuideIsFinish() || IsNovGuide || !IsPlayerSex) return;
        m_InPass = true;
        try { RunRules(); }
        finally { m_InPass = false; }
    }

    private void RunRules()
    {
        if (!Done(10001)) { MainDlg.Close(); NoviceGuideDlg.Start(10001, null); return; }
        if (!Done(10055) || !Done(10002) || !Done(10003) || !Done(10056) || !Done(10004)) { TriggerNextGuide(10200, true); return; }
        if (!Done(10061) || !Done(10005)) { TriggerNextGuide(10013, true); return; }
        if (!Done(10064)) { TriggerNextGuide(10020, true); return; }
        if (!Done(10006)) { TriggerNextGuide(10500, true); return; }
        if (!Done(10007)) { TriggerNextGuide(10022, true); return; }
        if (!Done(10008)) { TriggerNextGuide(10024, true); return; }
        if (!Done(10009)) { TriggerNextGuide(10027, true); return; }
        if (!Done(10010)) { TriggerNextGuide(10028, true); return; }
        if (!Done(10011)) { TriggerNextGuide(10029, true); return; }
        if (!Done(10012)) { TriggerNextGuide(10032, true); return; }
        if (!Done(10013) || !Done(10014)) { TriggerNextGuide(10037, true); return; }
        if (!Done(10015)) { TriggerNextGuide(10047, true); return; }
        if (!Done(10016)) { DialogueHelper.ShutDialogue(); TriggerOnMain(10016); return; }
        if (!Done(10017)) { TriggerOnMain(10017); return; }
        if (!Done(10018) || !Done(10019)) { TriggerNextGuide(10070, true); return; }
        if (!Done(10020)) { TriggerNextGuide(10085, true); return; }
        if (!Done(10021)) { TriggerOnMain(10021); return; }
        if (!Done(10022)) { TriggerNextGuide(10113, true); return; }
        if (!Done(10023)) { TriggerNextGuide(10124, true); return; }
        if (!Done(10024) || !Done(10025) || !Done(10062))
        {
            if (UserInfo.Instance.OfficialGrade == 0) { TriggerOnMain(10025); return; }
            CmdGuideProgressMessageDataRequest.Instance.Send(10154, true);
            if (!Done(10054)) OfficialWordOfEmperorDlg.Show(1001);
            else FromRule23();
            return;
        }
        if (!Done(10054)) { OfficialWordOfEmperorDlg.Show(1001); return; }
        FromRule23();
    }

    private void FromRule23()
    {
        if (!Done(10026)) { TriggerOnMain(10026); return; }
        if (!Done(10027)) { TriggerOnMain(10027); return; }
        if (!Done(10052) || !Done(10053)) { TriggerOnMain(10052); return; }
        if (Done(10035) && !Done(10036)) { TriggerOnMain(10035); IsNovGuide = true; return; }
        FunctionOpeningGuide();
    }

    /// <summary>The guide of the first function-opening row at the player's level that names one; else the fragment-compose check.</summary>
    private void FunctionOpeningGuide()
    {
        if (ZRDataSubjectManager.Instance.GetData<DialogMainData>().IsTimeToOpenFunction) return;
        uint level = UserInfo.Instance.dwUserLevel;
        foreach (var (_, row) in AllFunctionOpenTableManager.Instance)
        {
            if (row.Level != level || row.GuideId == 0) continue;
            bool female = UserInfo.Instance.Gender == emSexType.Female;
            if (!Done(row.GuideId) && !(female && Engine.IsInGuide()))
            {
                TriggerOnMain(row.GuideId);
                return;
            }
            break;
        }
        Engine.ShowPieceComposeGuide(false);
    }

    /// <summary>Runs the follow-up of one finished key step, once a login.</summary>
    public void TriggerNextGuide(uint cruxStep, bool isFinish)
    {
        if (!isFinish) return;
        if (m_DicIsIn.ContainsKey(cruxStep))
        {
            GameDebugLog.LogError(cruxStep.ToString(CultureInfo.InvariantCulture) + AlreadyInError);
            return;
        }
        if (IsPlayerSex && !FollowUp(cruxStep)) return;
        m_DicIsIn[cruxStep] = true;
    }

    private static bool InMainScene => StageManager.Instance.CurStage?.SceneType == EnumStageType.MAIN_SCENE;

    /// <summary>The follow-up of a key step; false when a stage condition held it back (the step stays unrecorded).</summary>
    private bool FollowUp(uint cruxStep)
    {
        switch (cruxStep)
        {
            case GuideFirstKeyStepId: MainDlg.Close(); NoviceGuideDlg.Start(10055, null); break;
            case GuideFirstTalkBeforeKeyStepId: SendBattleStart(2000000, 2000000); CommonVariable.S_TurnMainType = TurnMainType.GuideOne; break;
            case 10007: FirstBattleOverGuideOne(false); break;
            case GuideFirstTalkAfterKeyStepId:
                if (!InMainScene) return false;
                MainDlg.Close();
                NoviceGuideDlg.Start(10061, null);
                break;
            case GuideBrotherTalkStepId: DialogueHelper.ShutDialogue(); MainDlg.Close(); NoviceGuideDlg.Start(10064, null); break;
            case GuideReasonStepId: MainDlg.Close(); NoviceGuideDlg.Start(10007, null); break;
            case GuideChooseStepId: MainDlg.Close(); NoviceGuideDlg.Start(10008, null); break;
            case GuideConfession1StepId: MainDlg.Close(); NoviceGuideDlg.Start(10009, null); break;
            case GuideConfession2StepId: MainDlg.Close(); NoviceGuideDlg.Start(10010, null); break;
            case GuideConfession3StepId: MainDlg.Close(); NoviceGuideDlg.Start(10011, null); break;
            case GuideOpenEyeStepId: MainDlg.Close(); NoviceGuideDlg.Close(); StartNovTalk(10034, false); break;
            case GuideTimeLeapStepId: StartNovTalk(10039, false); break;
            case GuideNeadBeforeTalkStepId: DialogueHelper.ShutDialogue(); KneadFaceDlg.Show(10014, () => FinishGuideKeyStep(10014), 1.0f); break;
            case GuideNeadFaceStepId:
                KneadFaceDlg.Close();
                MainDlg.Close();
                StartNovTalk(10049, () => { IsNovGuide = true; MainDlg.Show(); FinishGuideKeyStep(10015); }, true);
                break;
            case GuideDrawStepId:
                if (GuideStepDetailsTableManager.Instance.TryGetValue(10055, out var draw))
                    PWAudioPlayer.Instance.ToggleOneSFX(false, draw.DvId.ToString(CultureInfo.InvariantCulture));
                IsNovGuide = false;
                MainDlg.ShowMust();
                break;
            case GuideEmbattleStepId: MainDlg.Close(); StartNovTalk(10076, false); break;
            case GuideTalkWithGuGuStepId: SendBattleStart(2200000, 2200000); CommonVariable.S_TurnMainType = TurnMainType.GuideTwo; break;
            case GuideBattleWithGuGuStepId:
                if (!InMainScene) return false;
                MainDlg.Close();
                StartNovTalk(10091, () => { FinishGuideKeyStep(10020); IsNovGuide = true; MainDlg.ShowMust(); PlayBgm(10105, true); }, true);
                break;
            case GuideTalkWithYaHuanStepId: IsNovGuide = true; MainDlg.ShowMust(); PlayBgm(10105, true); break;
            case GuideClothStoreStepId: MainDlg.Close(); StartNovTalk(10121, false); break;
            case GuideClothStoreAfterTalkStepId:
                MainDlg.Close();
                StartNovTalk(10131, () => { IsNovGuide = true; MainDlg.Show(); FinishGuideKeyStep(10023); }, true);
                break;
            case GuideOfficalExamineStepId:
                MainDlg.Close();
                HideCourt();
                GuideMaskTools.ShutGuide();
                StartNovTalk(10143, () => { CourtBuildingMask(); FinishGuideKeyStep(10024); }, true);
                break;
            case GuideOfficalTalkStepId:
                CourtBuildingMask();
                if (ZRUIHelper.Instance.ContainInstance<DialogBuilding>()) Engine.Trigger(10062, ZRUIHelper.Instance.GetInstance<DialogBuilding>());
                ZRDataSubjectManager.Instance.GetData<DialogCourtData>().SetDialogBuilding(1003);
                break;
            case GuideTalkKeyStepId: DialogueHelper.GuidanceDialogueMissionSampler(10162); break;
            case GuideHitDoorKeyStepId: NoviceGuideDlg.Close(); MainDlg.Close(); StartNovTalk(10002, false); break;
            case 10300: FirstBattleOverGuideTwo(); break;
            case GuideSceneExchangeStepId: NoviceGuideDlg.Close(); MainDlg.Close(); StartNovTalk(10015, false); break;
            case GuideMemorialCovenantStepId:
                PlayBgm(10015, false);
                DialogueHelper.ShutDialogue();
                MainDlg.Close();
                NoviceGuideDlg.Start(10006, null);
                break;
            case GuideStrengthStepId: IsNovGuide = false; MainDlg.ShowMust(); break;
            case 69007:
                if (!Done(20006) && UserInfo.Instance.OfficialGrade < 2 && ZRUIHelper.Instance.ContainInstance<DialogBuilding>())
                    ZRUIHelper.Instance.GetInstance<DialogBuilding>().ShowDlgBuilding(1003);
                break;
        }
        return true;
    }

    private static void HideCourt()
    {
        var helper = ZRUIHelper.Instance;
        if (helper.DialogVisible<DialogBuilding>()) helper.GetInstance<DialogBuilding>().ShowDlg(false);
        if (helper.DialogVisible<DialogCourt>()) helper.GetInstance<DialogCourt>().ShowDlg(false);
    }

    /// <summary>The court's edict building with the mask alone on top, fully clear.</summary>
    private static void CourtBuildingMask()
    {
        ZRDataSubjectManager.Instance.GetData<DialogCourtData>().SetDialogBuilding(1003);
        GuideMaskTools.SetActiveOnlyMask();
        GuideMaskTools.SetMaskAsLastSibling();
        GuideMaskTools.SetBlackMask(0);
    }

    /// <summary>Starts a scripted guide battle at home (1, 123).</summary>
    public static void SendBattleStart(uint chapterId, uint levelId) => ClientContext.Send(MessageBody.Frame(new BattleStartMessage.Request(
        chapterId, levelId, (uint)BattleType.Pve, HomeCourtSite, "", "", "", "", 0)));

    /// <summary>Reports a guide's key step finished; nothing for a guide without a row.</summary>
    public void FinishGuideKeyStep(uint guideId)
    {
        if (GuideStepTableManager.Instance.TryGetValue(guideId, out var guide)) CmdGuideProgressMessageDataRequest.Instance.Send(guide.CruxStep, true);
    }
}
