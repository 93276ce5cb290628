/*
 * Drives the opening guide chain from two entries. UpdateNoviceGuide has RunRules walk the guides
 * in order and act on the first unfinished one, while TriggerNextGuide takes a finished key step
 * and has FollowUp start the next scene, talk or battle. Many rules replay the key step that
 * precedes the unfinished guide, so both entries share FollowUp and the once-a-login record
 * m_DicIsIn. Talks report their end to the server through FinishGuideKeyStep; GuideSystem.Refresh
 * stores a refreshed flag and then calls NotifyTriggerNextGuide. IsNovGuide, m_InPass and
 * m_TriggerAfterPerformance hold passes or triggers back, and Reset clears them with the record.
 */
using System.Collections.Immutable;
using System.Globalization;
using Protocol.Messages;
using static Client.GuideIds;

namespace Client;

/// <summary>
/// The guide chain: what follows a finished key step (the prologue's next part, a guide talk, a
/// scripted guide battle, a step guide on the main screen), and the re-examination of the whole
/// chain each time the main screen shows. Each key step's follow-up runs at most once a login.
/// </summary>
[FeatureFace]
public sealed partial class DialogNoviceGuideData : ZRBaseData
{
    /// <summary>
    /// These are key step ids, the values TriggerNextGuide and FollowUp take. Done, TriggerOnMain
    /// and NoviceGuideDlg.Start take guide ids instead, and StartNovTalk takes a guide step id. All
    /// are plain uint, so the compiler does not catch a mix-up.
    /// </summary>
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

    /// <summary>
    /// Only the presence of a key counts: TriggerNextGuide tests ContainsKey and stores nothing but
    /// true.
    /// </summary>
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
        // Emptying the record lets each follow-up run again for the next login. The talk
        // background's position and scale are not reset here.
        m_DicIsIn.Clear();
        IsNovGuide = false;
        m_InPass = false;
        m_TriggerAfterPerformance = false;
    }

    /// <summary>Tells the observers (the main screen) of one refreshed key step, then the running combat's guide hook.</summary>
    public void NotifyTriggerNextGuide(uint cruxStep, bool isFinish)
    {
        // GuideSystem.Refresh writes the flag into its map before calling this, so observers that
        // read GuideProgress already see the new value.
        ZRDataSubjectManager.Instance.Notify(this, (int)NoviceGuideNotice.CruxStep, new CruxStepGuide { CruxStep = cruxStep, IsFinish = isFinish });
        BattleManager.Instance.CombatGuideTrigged();
    }

    private static GuideSystem Engine => GuideSystem.Instance;

    /// <summary>
    /// Takes a guide id, not a key step id, and asks the engine afresh on each call; nothing is
    /// cached here.
    /// </summary>
    private static bool Done(uint guideId) => Engine.GetGuideCruxStepIsFinish(guideId);

    /// <summary>
    /// NoviceGuideDlg.Start has a sequence for these two values only, so the chain's scenes are not
    /// run for any other gender.
    /// </summary>
    private static bool IsPlayerSex => UserInfo.Instance.Gender is emSexType.Male or emSexType.Female;

    /// <summary>Shows the main screen and starts a guide on it; while a talk's attribute performance is up, once the player has closed it.</summary>
    private void TriggerOnMain(uint guideId)
    {
        // A guide asked for while another waits for the performance to close is dropped, not
        // queued; the waiting one keeps its place.
        if (m_TriggerAfterPerformance) return;
        if (PalaceAttributeDlg.AfterClose(() =>
        {
            // The flag must fall before the repeated call, or the guard at the top would swallow
            // the guide that was waiting.
            m_TriggerAfterPerformance = false;
            TriggerOnMain(guideId);
        }))
        {
            m_TriggerAfterPerformance = true;
            return;
        }
        // The main screen comes first because the engine is handed MainDlg.Screen as the dialog in
        // which the guide's steps look for their controls.
        MainDlg.Show();
        Engine.Trigger(guideId, MainDlg.Screen);
    }

    /// <summary>
    /// True from the moment a guide is put off behind the attribute performance until that closes
    /// or Reset runs.
    /// </summary>
    private bool m_TriggerAfterPerformance;

    /// <summary>Re-examines the chain from the finished guides: the first rule that holds acts. A pass started inside another (the main screen shown by a trigger) is ignored: its trigger would take the guide's first step off the shared queue before the outer one.</summary>
    public void UpdateNoviceGuide()
    {
        if (m_InPass) return;
        // Besides the main screen's own permission and the player's gender, this needs a guide
        // still open and no sequence under way; IsNovGuide is raised by follow-ups that show the
        // main screen themselves.
        if (!ZRDataSubjectManager.Instance.GetData<DialogMainData>().IsShowNov || Engine.GetGuideIsFinish() || IsNovGuide || !IsPlayerSex) return;
        m_InPass = true;
        // The finally clause frees the guard even when a rule throws; otherwise later passes would
        // be ignored until Reset.
        try { RunRules(); }
        finally { m_InPass = false; }
    }

    /// <summary>
    /// An empty list counts as done, so its rule would be passed over.
    /// </summary>
    private static bool AllDone(ImmutableArray<uint> guideIds) => guideIds.All(Done);

    private void RunRules()
    {
        // The order of the rules is the order of the chain, and each one returns so that a pass
        // starts one thing only. This rule starts the prologue directly, without a record in
        // m_DicIsIn, so it can start again on a later pass.
        if (!Done(OpeningGuide)) { MainDlg.Close(); NoviceGuideDlg.Start(OpeningGuide, null); return; }
        // Replays the key step before the missing guides. With the opening done and one of
        // HitDoorGuides open, step 10200 goes to TriggerNextGuide, and FollowUp closes both
        // dialogs and starts HitDoorTalk. If a later pass finds the same guides open, 10200 is
        // already recorded: the error is logged and the pass ends without reaching the rules
        // below.
        if (!AllDone(HitDoorGuides)) { TriggerNextGuide(GuideHitDoorKeyStepId, true); return; }
        if (!AllDone(FirstTalkAfterGuides)) { TriggerNextGuide(GuideFirstTalkAfterKeyStepId, true); return; }
        if (!Done(MemorialCovenantGuide)) { TriggerNextGuide(GuideBrotherTalkStepId, true); return; }
        if (!Done(DraftReasonGuide)) { TriggerNextGuide(GuideMemorialCovenantStepId, true); return; }
        if (!Done(SelectionGuide)) { TriggerNextGuide(GuideReasonStepId, true); return; }
        if (!Done(ConfessionGuide)) { TriggerNextGuide(GuideChooseStepId, true); return; }
        if (!Done(DisappearanceGuide)) { TriggerNextGuide(GuideConfession1StepId, true); return; }
        if (!Done(WordsLeftBehindGuide)) { TriggerNextGuide(GuideConfession2StepId, true); return; }
        if (!Done(WakeUpGuide)) { TriggerNextGuide(GuideConfession3StepId, true); return; }
        if (!Done(TimeLeapGuide)) { TriggerNextGuide(GuideOpenEyeStepId, true); return; }
        if (!AllDone(TimeLeapGuides)) { TriggerNextGuide(GuideTimeLeapStepId, true); return; }
        if (!Done(DrawGuide)) { TriggerNextGuide(GuideNeadFaceStepId, true); return; }
        // Guides on the main screen go through TriggerOnMain, which keeps no once-a-login record,
        // so this rule can start its guide again on each pass until it is done.
        if (!Done(TasksOpenGuide)) { DialogueHelper.ShutDialogue(); TriggerOnMain(TasksOpenGuide); return; }
        if (!Done(LineUpGuide)) { TriggerOnMain(LineUpGuide); return; }
        if (!AllDone(EmbattleGuides)) { TriggerNextGuide(GuideEmbattleStepId, true); return; }
        if (!Done(BattleWithGuGuGuide)) { TriggerNextGuide(GuideBattleWithGuGuStepId, true); return; }
        if (!Done(ChangeSkinGuide)) { TriggerOnMain(ChangeSkinGuide); return; }
        if (!Done(ClothStoreGuide)) { TriggerNextGuide(GuideClothStoreStepId, true); return; }
        if (!Done(ClothStoreAfterTalkGuide)) { TriggerNextGuide(GuideClothStoreAfterTalkStepId, true); return; }
        if (!AllDone(OfficialGuides))
        {
            // Grade 0 means the examination guide is still needed. From any other grade the
            // promotion key step is reported to the server as finished, and the chain moves on in
            // the same pass without waiting for the answer.
            if (UserInfo.Instance.OfficialGrade == 0) { TriggerOnMain(OfficialExamineGuide); return; }
            CmdGuideProgressMessageDataRequest.Instance.Send(OfficialPromotionKeyStepId, true);
            if (!Done(EdictGuide)) OfficialWordOfEmperorDlg.Show(FirstPost);
            else FromPromotionGuides();
            return;
        }
        if (!Done(EdictGuide)) { OfficialWordOfEmperorDlg.Show(FirstPost); return; }
        FromPromotionGuides();
    }

    /// <summary>
    /// Reached from RunRules both with and without the official guides done, but only once the
    /// edict guide is.
    /// </summary>
    private void FromPromotionGuides()
    {
        if (!Done(WenPromotionGuide)) { TriggerOnMain(WenPromotionGuide); return; }
        if (!Done(WuPromotionGuide)) { TriggerOnMain(WuPromotionGuide); return; }
        if (!AllDone(GreetingGuides)) { TriggerOnMain(GreetingGuide); return; }
        // IsNovGuide is raised after the trigger and stops later passes; in this class the
        // follow-ups of GuideDrawStepId and GuideStrengthStepId and Reset lower it.
        if (Done(BondGuide) && !Done(TreasureGuide)) { TriggerOnMain(BondGuide); IsNovGuide = true; return; }
        FunctionOpeningGuide();
    }

    /// <summary>The guide of the first function-opening row at the player's level that names one; else the fragment-compose check.</summary>
    private void FunctionOpeningGuide()
    {
        if (ZRDataSubjectManager.Instance.GetData<DialogMainData>().IsTimeToOpenFunction) return;
        uint level = UserInfo.Instance.dwUserLevel;
        foreach (var (_, row) in AllFunctionOpenTableManager.Instance)
        {
            // Rows of another level or without a guide are skipped. At level 10, rows (8, guide
            // 5), (10, guide 0), (10, guide 7) and (10, guide 9) lead to guide 7.
            if (row.Level != level || row.GuideId == 0) continue;
            bool female = UserInfo.Instance.Gender == emSexType.Female;
            if (!Done(row.GuideId) && !(female && Engine.IsInGuide()))
            {
                TriggerOnMain(row.GuideId);
                return;
            }
            // Only the first matching row is weighed: if guide 7 is done, guide 9 is not looked at
            // and the fragment-compose check follows. A female player already in a guide ends here
            // too.
            break;
        }
        Engine.ShowPieceComposeGuide(false);
    }

    /// <summary>Runs the follow-up of one finished key step, once a login.</summary>
    public void TriggerNextGuide(uint cruxStep, bool isFinish)
    {
        if (!isFinish) return;
        // Both the server's refreshes and RunRules can bring the same step, so a repeat is logged,
        // as in "10200 isAreadyIn", and dropped.
        if (m_DicIsIn.ContainsKey(cruxStep))
        {
            GameDebugLog.LogError(cruxStep.ToString(CultureInfo.InvariantCulture) + AlreadyInError);
            return;
        }
        // A step held back by FollowUp stays out of the record, so a later call can try it again.
        // For a player of another gender the follow-up is skipped but the step is still recorded.
        if (IsPlayerSex && !FollowUp(cruxStep)) return;
        m_DicIsIn[cruxStep] = true;
    }

    /// <summary>
    /// False as well while there is no current stage.
    /// </summary>
    private static bool InMainScene => StageManager.Instance.CurStage?.SceneType == EnumStageType.MAIN_SCENE;

    /// <summary>The follow-up of a key step; false when a stage condition held it back (the step stays unrecorded).</summary>
    private bool FollowUp(uint cruxStep)
    {
        // A key step without a case does nothing and still returns true, so it is recorded as
        // handled.
        switch (cruxStep)
        {
            case GuideFirstKeyStepId: MainDlg.Close(); NoviceGuideDlg.Start(KnockAtTheDoorGuide, null); break;
            case GuideFirstTalkBeforeKeyStepId: SendBattleStart(FirstGuideBattle, FirstGuideBattle); CommonVariable.S_TurnMainType = TurnMainType.GuideOne; break;
            case FirstBattleKeyStepId: FirstBattleOverGuideOne(false); break;
            case GuideFirstTalkAfterKeyStepId:
                // The step may be reported before the main scene is back; returning false leaves
                // it for a later pass.
                if (!InMainScene) return false;
                MainDlg.Close();
                NoviceGuideDlg.Start(BeforeBrotherTalkGuide, null);
                break;
            case GuideBrotherTalkStepId: DialogueHelper.ShutDialogue(); MainDlg.Close(); NoviceGuideDlg.Start(MemorialCovenantGuide, null); break;
            case GuideReasonStepId: MainDlg.Close(); NoviceGuideDlg.Start(SelectionGuide, null); break;
            case GuideChooseStepId: MainDlg.Close(); NoviceGuideDlg.Start(ConfessionGuide, null); break;
            case GuideConfession1StepId: MainDlg.Close(); NoviceGuideDlg.Start(DisappearanceGuide, null); break;
            case GuideConfession2StepId: MainDlg.Close(); NoviceGuideDlg.Start(WordsLeftBehindGuide, null); break;
            case GuideConfession3StepId: MainDlg.Close(); NoviceGuideDlg.Start(WakeUpGuide, null); break;
            // This overload of StartNovTalk reports the key step of the guide holding the talk
            // when the talk ends, which is what carries the chain on.
            case GuideOpenEyeStepId: MainDlg.Close(); NoviceGuideDlg.Close(); StartNovTalk(OpenEyeTalk, false); break;
            case GuideTimeLeapStepId: StartNovTalk(TimeLeapTalk, false); break;
            case GuideNeadBeforeTalkStepId: DialogueHelper.ShutDialogue(); KneadFaceDlg.Show(NeadFaceGuide, () => FinishGuideKeyStep(NeadFaceGuide), 1.0f); break;
            case GuideNeadFaceStepId:
                KneadFaceDlg.Close();
                MainDlg.Close();
                // IsNovGuide goes up before the main screen shows, because that showing
                // re-examines the chain and would otherwise start a rule of its own ahead of the
                // draw guide.
                StartNovTalk(NeadFaceTalk, () => { IsNovGuide = true; MainDlg.Show(); FinishGuideKeyStep(DrawGuide); }, true);
                break;
            case GuideDrawStepId:
                if (GuideStepDetailsTableManager.Instance.TryGetValue(DrawVoiceStep, out var draw))
                    PWAudioPlayer.Instance.ToggleOneSFX(false, draw.DvId.ToString(CultureInfo.InvariantCulture));
                // Lowered before the main screen shows, so that the re-examination this brings can
                // pick the next guide.
                IsNovGuide = false;
                MainDlg.ShowMust();
                break;
            case GuideEmbattleStepId: MainDlg.Close(); StartNovTalk(EmbattleTalk, false); break;
            case GuideTalkWithGuGuStepId: SendBattleStart(SecondGuideBattle, SecondGuideBattle); CommonVariable.S_TurnMainType = TurnMainType.GuideTwo; break;
            case GuideBattleWithGuGuStepId:
                if (!InMainScene) return false;
                MainDlg.Close();
                StartNovTalk(BattleWithGuGuTalk, () => { FinishGuideKeyStep(BattleWithGuGuGuide); IsNovGuide = true; MainDlg.ShowMust(); PlayBgm(CourtMusicStep, true); }, true);
                break;
            case GuideTalkWithYaHuanStepId: IsNovGuide = true; MainDlg.ShowMust(); PlayBgm(CourtMusicStep, true); break;
            case GuideClothStoreStepId: MainDlg.Close(); StartNovTalk(ClothStoreTalk, false); break;
            case GuideClothStoreAfterTalkStepId:
                MainDlg.Close();
                StartNovTalk(ClothStoreAfterTalkTalk, () => { IsNovGuide = true; MainDlg.Show(); FinishGuideKeyStep(ClothStoreAfterTalkGuide); }, true);
                break;
            case GuideOfficalExamineStepId:
                MainDlg.Close();
                HideCourt();
                GuideMaskTools.ShutGuide();
                // The court and the guide objects are hidden for the talk; its end brings back the
                // building under a clear mask before the key step is reported.
                StartNovTalk(OfficalExamineTalk, () => { CourtBuildingMask(); FinishGuideKeyStep(OfficialGuide); }, true);
                break;
            case GuideOfficalTalkStepId:
                CourtBuildingMask();
                // Without a built building there is no dialog to guide on, so the trigger is left
                // out while the building is still set as the court's dialog.
                if (CourtScreens.BuiltBuilding is { } building) Engine.Trigger(OfficialBuildingGuide, building);
                ZRDataSubjectManager.Instance.GetData<DialogCourtData>().SetDialogBuilding(DialogBuilding.OfficialBuilding);
                break;
            case GuideTalkKeyStepId: DialogueHelper.GuidanceDialogueMissionSampler(GuideTalkKeyStepId); break;
            case GuideHitDoorKeyStepId: NoviceGuideDlg.Close(); MainDlg.Close(); StartNovTalk(HitDoorTalk, false); break;
            case FirstBattleOverKeyStepId: FirstBattleOverGuideTwo(); break;
            case GuideSceneExchangeStepId: NoviceGuideDlg.Close(); MainDlg.Close(); StartNovTalk(SceneExchangeTalk, false); break;
            case GuideMemorialCovenantStepId:
                // Mutes the looping music that StartNovTalk began for the scene exchange talk.
                PlayBgm(SceneExchangeTalk, false);
                DialogueHelper.ShutDialogue();
                MainDlg.Close();
                NoviceGuideDlg.Start(DraftReasonGuide, null);
                break;
            case GuideStrengthStepId: IsNovGuide = false; MainDlg.ShowMust(); break;
            case EdictBuildingKeyStepId:
                if (!Done(EdictBuildingGuide) && UserInfo.Instance.OfficialGrade < 2) CourtScreens.ShowBuiltBuilding(DialogBuilding.OfficialBuilding);
                break;
        }
        return true;
    }

    private static void HideCourt()
    {
        CourtScreens.CloseBuilding();
        CourtScreens.CloseCourt();
    }

    /// <summary>The court's edict building with the mask alone on top, fully clear.</summary>
    private static void CourtBuildingMask()
    {
        ZRDataSubjectManager.Instance.GetData<DialogCourtData>().SetDialogBuilding(DialogBuilding.OfficialBuilding);
        GuideMaskTools.SetActiveOnlyMask();
        GuideMaskTools.SetMaskAsLastSibling();
        // Zero alpha only makes the mask invisible; its object stays active and last among its
        // siblings.
        GuideMaskTools.SetBlackMask(0);
    }

    /// <summary>Starts a scripted guide battle at home (1, 123).</summary>
    public static void SendBattleStart(uint chapterId, uint levelId) => ClientContext.Send(MessageBody.Frame(new BattleStartMessage.Request(
        chapterId, levelId, (uint)BattleType.Pve, HomeCourtSite, "", "", "", "", 0)));

    /// <summary>Reports a guide's key step finished; nothing for a guide without a row.</summary>
    public void FinishGuideKeyStep(uint guideId)
    {
        // Only sends the report; the local progress map is left as it is until GuideSystem.Refresh
        // writes the flag.
        if (GuideStepTableManager.Instance.TryGetValue(guideId, out var guide)) CmdGuideProgressMessageDataRequest.Instance.Send(guide.CruxStep, true);
    }
}
