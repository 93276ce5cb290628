namespace Client;

/// <summary>
/// The guide engine's face as the rest of the game sees it. Until the step engine lands it keeps
/// the server's progress map and passes refreshes on to the guide chain, but answers every query
/// as the engine does with all guides finished (its state before a progress map and after an
/// all-finished one): no guide is due or running, and no step is shown.
/// </summary>
public sealed class GuideSystem : Singleton<GuideSystem>
{
    public const string EmptyProgressError = "引导初始化异常,请检查服务器配置!!!";

    private Dictionary<uint, bool>? m_GuideStepProgress;

    /// <summary>The dialog in which guide steps look for their controls.</summary>
    public ZRUIDialogBase? CurrentDialog { get; private set; }

    /// <summary>The shared top bar (return button and top toggles).</summary>
    public ZRUIDialogBase? PublicUIDialog { get; private set; }

    /// <summary>The server's map of key step to finished, as last received (null before one).</summary>
    public IReadOnlyDictionary<uint, bool>? GuideProgress => m_GuideStepProgress;

    /// <summary>The step being shown: none.</summary>
    public GuideStepDetailsTableData? Prop_CurStepData => null;

    /// <summary>Stand-in switches of two guide steps for the screens that react to them, until the engine lands.</summary>
    public bool PieceComposeGuideStep;

    public bool TaskAfterReceiveRewardGuideStep;

    /// <summary>Takes the server's progress map (kept as given); an empty one is a server configuration fault.</summary>
    public void Init(Dictionary<uint, bool> guideProgress)
    {
        m_GuideStepProgress = guideProgress;
        if (guideProgress == null || guideProgress.Count == 0)
        {
            GameDebugLog.LogError(EmptyProgressError);
            return;
        }
        UserInfo.Instance.GuideIsAllFinish = GetGuideIsFinish();
    }

    /// <summary>A key step the map holds takes the new flag and the guide chain is told; any other is ignored.</summary>
    public void Refresh(uint cruxStep, bool isFinish)
    {
        if (m_GuideStepProgress == null || !m_GuideStepProgress.ContainsKey(cruxStep)) return;
        m_GuideStepProgress[cruxStep] = isFinish;
        ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>().NotifyTriggerNextGuide(cruxStep, isFinish);
    }

    public bool GetGuideIsFinish() => true;

    public bool GetGuideCruxStepIsFinish(uint guideId) => GetGuideIsFinish();

    public bool IsInGuide() => false;

    public void ResetDialog(ZRUIDialogBase dialog) => CurrentDialog = dialog;

    public void PublicReset(ZRUIDialogBase publicUiDialog) => PublicUIDialog = publicUiDialog;

    /// <summary>Starts a guide on a dialog: the dialog becomes the current one; false for a guide id without a row.</summary>
    public bool Trigger(uint curGuideId, ZRUIDialogBase triggerDialog)
    {
        CurrentDialog = triggerDialog;
        if (GuideStepTableManager.Instance.ContainsKey(curGuideId)) return true;
        GameDebugLog.LogError("未找到 ID == " + curGuideId + " 的此段引导步骤,请检查配置表!!!");
        return false;
    }

    /// <summary>Stops the running guide: none runs.</summary>
    public void FinishGuide() { }

    /// <summary>Puts the guide's objects back under the dialog root.</summary>
    public void ResetTools() => StandinCallLog.Add("GuideSystem.ResetTools");

    /// <summary>The logout reset: tools back, no dialogs, no progress.</summary>
    public void ResetAll()
    {
        ResetTools();
        m_GuideStepProgress?.Clear();
        CurrentDialog = null;
        PublicUIDialog = null;
        PieceComposeGuideStep = false;
        TaskAfterReceiveRewardGuideStep = false;
    }

    public bool IsInServantGuide() => false;

    public bool IsShowEdict() => false;

    public bool IsShowQingAnGuide() => false;

    public bool IsShowBaiFangGuide() => false;

    public bool IsShowGardenGuide() => false;

    public bool IsShowArenaGuide() => false;

    public bool IsInBiographyGuide() => false;

    public bool IsFishGuide() => false;

    public bool IsCookGuide() => false;

    public bool IsMaterialChapterGuide() => false;

    public bool IsInKeJuGuide() => false;

    public bool IsEmbattleGuide() => false;

    public bool IsGardenHarvestGuide() => false;

    public bool IsShowPresentFlowerGuide() => false;

    public bool IsPresentFlowerBtnGuide() => false;

    public bool IsFertilizeGuide() => false;

    public bool IsShowAdventureTalk() => false;

    public int IsBuildingNpcGuide() => 0;

    public bool IsInPieceComposeGuide() => PieceComposeGuideStep;

    public bool IsInAnswerGuide() => false;

    public bool IsInChapterGuide() => false;

    public bool IsInCookingGuide() => false;

    public bool IsInCatToyGuideStep() => false;

    public bool IsChatGuide() => false;

    /// <summary>True unless the current step points at the task reward button (no step is current).</summary>
    public bool IsInTaskReceiveRewardGuide() => true;

    public bool IsInTaskAfterReceiveRewardGuide() => TaskAfterReceiveRewardGuideStep;

    public bool IsOfficalGuideFinish(uint buildingId) => false;

    public bool IsOfficalImperial() => UserInfo.Instance.OfficialGrade > 1;

    /// <summary>With no current step the line-up goes on.</summary>
    public bool GuideEmbattle(EmbattlePositionType type) => true;

    public bool GuideDropChangeSkin() => false;

    public void SkipCookingGuide() { }

    /// <summary>Starts the fragment-compose guide: never with every guide finished.</summary>
    public void ShowPieceComposeGuide(bool isInItem) => StandinCallLog.Add("GuideSystem.ShowPieceComposeGuide(" + (isInItem ? "true" : "false") + ")");
}
