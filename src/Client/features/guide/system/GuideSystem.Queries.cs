/*
 * Tells other screens where the novice guide stands and lets them push it forward. The answers are
 * worked out on each call from state that Init, Trigger, Next and CancelHightLight write: the
 * finished flag, the current step, the key step and the progress map, often with the player's
 * level. Level tests use equality, so a guide due at level 7 is no longer due at level 8, even
 * with its key step open. The actions either start a guide through Trigger or go through
 * CancelHightLight, the same path as a tap on the target.
 */
using static Client.GuideIds;

namespace Client;

/// <summary>The guide queries and actions that the screens of other features ask.</summary>
public sealed partial class GuideSystem
{
    /// <summary>
    /// The flag starts as true and turns false only when Init finds an unfinished key step, so
    /// before Init this is false.
    /// </summary>
    private bool Unfinished => !m_GuideIsFinish;

    /// <summary>
    /// 0 stands for no current step.
    /// </summary>
    private uint CurStepId => Prop_CurStepData?.Id ?? 0;

    private static uint Level => UserInfo.Instance.dwUserLevel;

    /// <summary>The player is at guide <paramref name="guideId"/>'s level, the engine runs and that guide's key step is not finished.</summary>
    private bool DueAtLevel(uint guideId) =>
        Level == AllFunctionOpenTableManager.Instance.GetGuideLevel(guideId) && Unfinished && !GetGuideCruxStepIsFinish(guideId);

    public bool IsInGuide() => Unfinished && m_IsInGuide;

    /// <summary>
    /// The servant key steps count even when the whole guide is finished; only the strength step
    /// also needs an unfinished one.
    /// </summary>
    public bool IsInServantGuide() => ServantKeySteps.Contains(m_CurCruxStep) || (Unfinished && m_CurCruxStep == DialogNoviceGuideData.GuideStrengthStepId);

    /// <summary>With no current step the level-9 and level-12 answers are false.</summary>
    public bool IsShowEdict()
    {
        if (GetGuideIsFinish()) return false;
        // Level 5 looks at the line-up guide's key step, not the current step. Levels not listed
        // show the edict as long as some guide is unfinished.
        return Level switch
        {
            12 => CurStepId == EdictLevel12Step,
            9 => CurStepId == EdictLevel9Step,
            5 => !GetGuideCruxStepIsFinish(LineUpGuide),
            _ => true,
        };
    }

    public bool IsShowQingAnGuide() => Unfinished && !GetGuideCruxStepIsFinish(QingAnGuide);

    public bool IsShowBaiFangGuide() => DueAtLevel(BaiFangGuide);

    public bool IsShowGardenGuide() => DueAtLevel(GardenGuide);

    public bool IsShowArenaGuide() => DueAtLevel(ArenaGuide);

    public bool IsInBiographyGuide() => DueAtLevel(BaiFangGuide);

    public bool IsFishGuide() => DueAtLevel(FishGuide);

    public bool IsCookGuide() => DueAtLevel(CookGuide);

    public bool IsMaterialChapterGuide() => DueAtLevel(MaterialChapterGuide);

    public bool IsInKeJuGuide() => DueAtLevel(KeJuGuide);

    /// <summary>
    /// DueAtLevel does not fit here: the level comes from one guide and the key step from another.
    /// </summary>
    public bool IsEmbattleGuide() =>
        Unfinished && Level == AllFunctionOpenTableManager.Instance.GetGuideLevel(TasksOpenGuide) && !GetGuideCruxStepIsFinish(LineUpGuide);

    /// <summary>
    /// The pattern groups as "is (FertilizeStep or HarvestStep)", so Unfinished applies to both
    /// steps.
    /// </summary>
    public bool IsGardenHarvestGuide() => Unfinished && CurStepId is FertilizeStep or HarvestStep;

    private bool AtGardenLevel => Unfinished && Level == AllFunctionOpenTableManager.Instance.GetGuideLevel(GardenGuide);

    /// <summary>
    /// Next takes a step off the queue before showing it, so the count leaves out the step on
    /// screen: on a guide's last step it is 0 and this is false.
    /// </summary>
    public bool IsShowPresentFlowerGuide() => AtGardenLevel && CurStepId is >= PresentFlowerFirstStep and <= PresentFlowerLastStep && m_CurGuideStepQueue.Count > 0;

    public bool IsPresentFlowerBtnGuide() => AtGardenLevel && CurStepId == PresentFlowerBtnStep;

    public bool IsFertilizeGuide() => AtGardenLevel && CurStepId == FertilizeStep;

    public bool IsShowAdventureTalk() =>
        Prop_CurStepData != null && Level == AllFunctionOpenTableManager.Instance.GetGuideLevel(BondGuide) && CurStepId == AdventureStep;

    /// <summary>
    /// 0 means either no step or a step that BuildingNpcSteps does not list.
    /// </summary>
    public int IsBuildingNpcGuide() => Prop_CurStepData == null ? 0 : BuildingNpcSteps.GetValueOrDefault(CurStepId);

    public bool IsInPieceComposeGuide() => Unfinished && Prop_CurStepData != null && m_CurCruxStep == PieceComposeKeyStepId && !GetGuideCruxStepIsFinish(PieceComposeGuide);

    public bool IsInAnswerGuide() => Unfinished && m_CurCruxStep == AnswerKeyStepId;

    public bool IsInChapterGuide() => Unfinished && m_CurCruxStep == DialogNoviceGuideData.GuideTalkKeyStepId;

    public bool IsInCookingGuide() => Unfinished && m_CurCruxStep == CookingKeyStepId;

    public bool IsInCatToyGuideStep() => Unfinished && CurStepId == CatToyStep;

    public bool IsChatGuide() => Unfinished && CurStepId == ChatStep;

    /// <summary>False only while the current step points at the task reward button.</summary>
    public bool IsInTaskReceiveRewardGuide() => GetGuideIsFinish() || Prop_CurStepData == null || Prop_CurStepData.ControlUiName != "GuideDialogRewardBtn";

    public bool IsInTaskAfterReceiveRewardGuide() => Unfinished && CurStepId == TaskRewardStep && Prop_CurStepData!.ControlUiName == "GuideDialogRewardBtn";

    public bool IsOfficalGuideFinish(uint buildingId) =>
        buildingId == DialogBuilding.OfficialBuilding && !GetGuideCruxStepIsFinish(OfficialBuildingGuide) && Level == AllFunctionOpenTableManager.Instance.GetGuideLevel(OfficialExamineGuide);

    public bool IsOfficalImperial() => UserInfo.Instance.OfficialGrade > 1;

    /// <summary>The line-up's placement steps take the tap on their target; true also with no step shown.</summary>
    public bool GuideEmbattle(EmbattlePositionType type)
    {
        if (Prop_CurStepData == null) return true;
        if ((CurStepId == LineUpFirstStep && type == EmbattlePositionType.One) || (CurStepId == LineUpThirdStep && type == EmbattlePositionType.Three))
        {
            // This moves the guide on, so Prop_CurStepData may already be another step, or null,
            // on return; test the step before this call.
            if (m_UiGo != null) CancelHightLight(m_UiGo);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Returns true when the drop was passed on as a tap on the current target, whichever step that
    /// target belongs to.
    /// </summary>
    public bool GuideDropChangeSkin()
    {
        if (!Unfinished || GetGuideCruxStepIsFinish(ChangeSkinGuide) || m_UiGo == null) return false;
        CancelHightLight(m_UiGo);
        return true;
    }

    /// <summary>Drops the cooking guide's queued steps down to 2 (at most 9 of them) and takes the tap on the current target.</summary>
    public void SkipCookingGuide()
    {
        if (!Unfinished || Prop_CurStepData == null || m_CurCruxStep != CookingKeyStepId || m_CurGuideStepQueue.Count < 2 || m_UiGo == null) return;
        // With 6 steps queued 4 go and 2 stay; with 12 the limit stops after 9 and 3 stay.
        // CancelHightLight then normally shows the first one left.
        for (int dropped = 0; m_CurGuideStepQueue.Count > 2 && dropped < 9; dropped++) m_CurGuideStepQueue.Dequeue();
        CancelHightLight(m_UiGo);
    }

    /// <summary>Starts the fragment-compose guide on the main screen when a bag item composes a servant not owned yet.</summary>
    public void ShowPieceComposeGuide(bool isInItem)
    {
        var main = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        if (GetGuideIsFinish() || GetGuideCruxStepIsFinish(PieceComposeGuide) || main.IsInItemGuide) return;
        if (!HasComposablePiece()) return;
        main.IsInItemGuide = true;
        if (BagScreens.DrawCardShown) return;
        main.ShutUpAllDialogExMain();
        if (isInItem) MainDlg.ShowMust();
        else MainDlg.Show();
        // The main screen is shown first because Trigger makes it the dialog in which the steps
        // look for their controls.
        Trigger(PieceComposeGuide, MainDlg.Screen);
    }

    private static bool HasComposablePiece()
    {
        var servants = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        var merge = MergeCardTableManager.Instance;
        foreach (var item in ZRDataSubjectManager.Instance.GetData<DialogItemData>().ItemList)
        {
            foreach (var role in RoleTableManager.Instance.GetManualList())
            {
                if (!merge.TryGetValue(role.Id, out var row)) continue;
                if (row.needPieceId != item.Id) continue;
                if (servants.GetContainsServant(role.Id)) continue;
                // Each bag entry is tested alone: if 10 pieces are needed, one entry of 10 is
                // enough, but two entries of 6 are not added up.
                if (item.Count >= row.needPieceNum) return true;
            }
        }
        return false;
    }
}
