using System.Collections.Frozen;
using System.Globalization;
using System.Numerics;
using static Client.GuideIds;

namespace Client;

/// <summary>
/// The step-by-step novice guide. A guide is a queue of steps, each naming one control: the engine
/// masks the screen, finds the control, lifts it above the mask, points at it and lets the guide
/// person speak; the tap on it shows the next step, and the tap on the guide's key step is reported
/// to the server. The server's progress map (key step to finished) decides which guides are due.
/// </summary>
[FeatureFace]
public sealed partial class GuideSystem : Singleton<GuideSystem>
{
    public const string EmptyProgressError = "引导初始化异常,请检查服务器配置!!!";
    public const string NoGuideError = "未找到 ID == {0} 的此段引导步骤,请检查配置表!!!";
    public const string FailureError = "引导系统异常！";

    /// <summary>Steps whose end keeps the mask up (without person, ring and paw).</summary>
    private static readonly FrozenSet<uint> s_maskKeepingSteps = FrozenSet.ToFrozenSet<uint>([10025, 10065, 10154, 27001, 29003, 29004, 42004, 49002, 55004, 60004, 68001]);

    /// <summary>Steps at which the return button goes on with the guide instead of ending it.</summary>
    private static readonly FrozenSet<uint> s_returnGoesOnSteps = FrozenSet.ToFrozenSet<uint>([10065, 42004, 49004, 58018, 58022]);

    private static readonly FrozenSet<uint> s_clearMaskSteps = FrozenSet.ToFrozenSet<uint>([10062, 10064, 10068, 10069, 10107, 10155]);

    private bool m_GuideIsFinish = true;
    private bool m_IsInGuide;
    private Dictionary<uint, bool>? m_GuideStepProgress;
    private Queue<GuideStepDetailsTableData> m_CurGuideStepQueue = new();
    private ZRUIDialogBase? m_CurDialog;
    private ZRUIDialogBase? m_PublicUiDialog;
    private uint m_CurCruxStep;
    private bool m_IsClick;
    private bool m_IsTrigger;
    private bool m_HoldsMainGrids;
    private GameObject? m_UiGo;

    /// <summary>The step being shown; null when none.</summary>
    public GuideStepDetailsTableData? Prop_CurStepData { get; private set; }

    /// <summary>The dialog in which guide steps look for their controls.</summary>
    public ZRUIDialogBase? CurrentDialog => m_CurDialog;

    /// <summary>The shared top bar (return button and top toggles).</summary>
    public ZRUIDialogBase? PublicUIDialog => m_PublicUiDialog;

    /// <summary>The server's map of key step to finished, as last received (null before one).</summary>
    public IReadOnlyDictionary<uint, bool>? GuideProgress => m_GuideStepProgress;

    /// <summary>The control the current step points at.</summary>
    public GameObject? Target => m_UiGo;

    public uint CurCruxStep => m_CurCruxStep;

    /// <summary>The steps of the running guide still to show.</summary>
    public int QueuedSteps => m_CurGuideStepQueue.Count;

    /// <summary>Raised when a guide ends by a failure, with the step and the control it could not show.</summary>
    public event Action<uint, string?>? Failed;

    /// <summary>Takes the server's progress map (kept as given): any unfinished key step keeps the engine and loads the guide's display; with all finished it drops the display and answers as finished.</summary>
    public void Init(Dictionary<uint, bool> guideProgress)
    {
        m_GuideStepProgress = guideProgress;
        if (guideProgress == null || guideProgress.Count == 0)
        {
            GameDebugLog.LogError(EmptyProgressError);
            return;
        }
        m_CurGuideStepQueue = new Queue<GuideStepDetailsTableData>();
        foreach (var finished in guideProgress.Values)
        {
            if (finished) continue;
            m_GuideIsFinish = false;
            break;
        }
        if (!m_GuideIsFinish)
        {
            // the display is only loaded for a guide still due
            GuideMaskTools.GetGuideObj(GuideMaskTools.GuideMaskName);
            GuideMaskTools.GetGuideObj(GuideMaskTools.GuideEffectName);
            GuideMaskTools.GetGuideObj(GuideMaskTools.GuideCatClawsName);
        }
        else
        {
            // all finished: the display goes; the engine keeps the map and answers as finished
            StopAllCoroutines();
            GuideMaskTools.OnDestroy();
        }
        UserInfo.Instance.GuideIsAllFinish = m_GuideIsFinish;
    }

    /// <summary>A key step the map holds takes the new flag and the guide chain is told; any other is ignored.</summary>
    public void Refresh(uint cruxStep, bool isFinish)
    {
        if (m_GuideStepProgress == null || !m_GuideStepProgress.ContainsKey(cruxStep)) return;
        m_GuideStepProgress[cruxStep] = isFinish;
        ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>().NotifyTriggerNextGuide(cruxStep, isFinish);
    }

    public bool GetGuideIsFinish() => m_GuideIsFinish;

    /// <summary>Whether guide <paramref name="guideId"/>'s key step is finished; a guide without a row or a key step the map lacks counts as finished.</summary>
    public bool GetGuideCruxStepIsFinish(uint guideId)
    {
        if (GetGuideIsFinish()) return true;
        if (!GuideStepTableManager.Instance.TryGetValue(guideId, out var guide)) return true;
        return m_GuideStepProgress == null || !m_GuideStepProgress.TryGetValue(guide.CruxStep, out bool done) || done;
    }

    /// <summary>Whether the map holds guide <paramref name="guideId"/>'s key step as finished (a step the map lacks is not held).</summary>
    public bool HoldsCruxStepFinished(uint guideId) =>
        GuideStepTableManager.Instance.TryGetValue(guideId, out var guide) && m_GuideStepProgress != null && m_GuideStepProgress.TryGetValue(guide.CruxStep, out bool done) && done;

    public void ResetDialog(ZRUIDialogBase curDialog) => m_CurDialog = curDialog;

    public void PublicReset(ZRUIDialogBase publicUiDialog) => m_PublicUiDialog = publicUiDialog;

    /// <summary>Starts a guide on a dialog; false for a guide id without a row, or when every guide is finished (the display is gone then). A guide whose key step is finished still plays what is queued, without a skip button.</summary>
    public bool Trigger(uint curGuideId, ZRUIDialogBase triggerDialog)
    {
        m_IsTrigger = false;
        m_CurDialog = triggerDialog;
        if (m_GuideIsFinish) return false;
        if (!GuideStepTableManager.Instance.TryGetValue(curGuideId, out var guide))
        {
            GameDebugLog.LogError(string.Format(CultureInfo.InvariantCulture, NoGuideError, curGuideId));
            return false;
        }
        m_CurCruxStep = guide.CruxStep;
        GuideMaskTools.PreStartGuide();
        // a key step the server's map lacks counts as unfinished here
        bool finished = m_GuideStepProgress != null && m_GuideStepProgress.TryGetValue(m_CurCruxStep, out bool f) && f;
        m_CurGuideStepQueue = guide.GuideStepQueue;
        if (finished)
        {
            m_IsInGuide = false;
            Next();
            m_IsTrigger = true;
            GameDebugLog.Log("ID == " + m_CurCruxStep + " 的此段引导步骤已完成!!!");
        }
        else
        {
            m_IsInGuide = true;
            Next();
            m_IsTrigger = true;
            GuideMaskTools.CatOfficer?.SetSkipGuide(m_CurCruxStep, SkipDelayMs, null, null);
        }
        return m_IsTrigger;
    }

    /// <summary>Shows the next queued step, or ends the guide when none is left.</summary>
    public void Next()
    {
        m_IsClick = false;
        if (m_CurGuideStepQueue.Count > 0)
        {
            m_IsInGuide = true;
            ShowHightLight(m_CurGuideStepQueue.Dequeue());
            return;
        }
        if (Prop_CurStepData != null && IsNotShutGuide()) GuideMaskTools.SetActiveOnlyMask();
        else GuideMaskTools.ShutGuide();
        GuideMaskTools.ResetTweener();
        if (Prop_CurStepData != null) GameDebugLog.Log("完成此引导!!! " + Prop_CurStepData.Id);
        if (m_CurDialog != null && !m_CurDialog.IsDestroyed && m_CurDialog.Name == "DialogMovieTalk(Clone)") return;
        if (m_IsTrigger)
        {
            Prop_CurStepData = null;
            m_CurCruxStep = 0;
        }
        m_IsInGuide = false;
    }

    /// <summary>Shows one step: the mask at its opacity, then the target finder after the control's delay.</summary>
    public void ShowHightLight(GuideStepDetailsTableData stepData)
    {
        try
        {
            if (m_CurDialog != null && m_CurDialog.Name == DialogMainData.Pub_DialogMainName && MainDlg.Exists)
            {
                var main = MainDlg.Manager;
                main.EnableAllRegionGrid(false);
                main.ResetClickState();
                m_HoldsMainGrids = true;
            }
            Prop_CurStepData = stepData;
            GuideMaskTools.SetBlackMask(s_clearMaskSteps.Contains(stepData.Id) ? 0f : 0.5f);
            var (delay, alpha) = StepDelay(stepData);
            if (alpha is { } a) GuideMaskTools.SetBlackMask(a);
            StartCoroutine(FindUi(stepData, delay));
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(FailureError + e.Message);
            AppearWrong();
        }
    }

    /// <summary>How long a step waits before its control is looked up, and the mask opacity some controls ask for.</summary>
    public static (float Delay, float? Alpha) StepDelay(GuideStepDetailsTableData step) => step.ControlUiName switch
    {
        "OilBtn" or "SaltBtn" => (5f, 0.2f),
        "EatFoodBtn" => (2f, 0.2f),
        "ListViewOfficialRank" or "MainList" or "GuideDialogCompanionImg" or "CardNextBtn" or "AdventureList" or "GoodFriendListView" or "QinganListView" => (1.15f, null),
        "GuideDialogOfficialImperialEdictBtn" or "ManualList" => (2.5f, null),
        "FriendList" => (1.6f, null),
        "LevelRewardView" => (0.6f, null),
        "SureBtn" => (step.Id == TaskRewardStep ? ConstTableManager.Instance.GetFloatValue(11015) : 0.6f, null),
        "RoleBtn" => (0.55f, null),
        "ChapterList" => (0.8f, null),
        "GuideDialogBattleOverBtn" => (step.Id == DialogNoviceGuideData.GuideBattleWithGuGuStepId ? 3.2f : 4.5f, 0.25f),
        "GuideDialogRewardBtn" => (1.5f, null),
        _ => (0.5f, null),
    };

    /// <summary>Highlights the found target: the display on, the person speaking, ring and paw beside it, the target lifted above the mask and bound to the tap.</summary>
    public void RefreshGuideMaskTools(GuideStepDetailsTableData stepData)
    {
        if (m_UiGo == null || m_UiGo.IsDestroyed) return;
        GuideMaskTools.SetActive(true);
        if (GuideMaskTools.CatOfficer is { } person)
        {
            person.SetActive(stepData.GuideType is 1 or 2);
            person.SetUpCatOfficer(stepData.GuideText, new Vector3(stepData.CatPos, 0), stepData.GuidePersonDirection);
        }
        var target = m_UiGo.Transform;
        var local = new Vector2(target.LocalPosition.X, target.LocalPosition.Y);
        GuideMaskTools.SetPosition(GuideMaskTools.GuideEffectName, local, target.Parent, stepData.Id);
        GuideMaskTools.SetPosition(GuideMaskTools.GuideCatClawsName, local + new Vector2(20, -40), target.Parent, stepData.Id);
        GuideMaskTools.AddSortingCanvas(m_UiGo, GuideMaskTools.TargetOrder);
        GuideMaskTools.AddGraphicRaycaster(GuideMaskTools.GuideEffectName, GuideMaskTools.EffectOrder);
        GuideMaskTools.AddGraphicRaycaster(GuideMaskTools.GuideCatClawsName, GuideMaskTools.ClawsOrder);
        GuideMaskTools.ShowGuideAnimationByType(stepData.GuideType, GuideMaskTools.GuideEffectName);
        GuideMaskTools.ShowGuideAnimationByType(stepData.GuideType, GuideMaskTools.GuideCatClawsName);
        ShieldChildsRaycast(m_UiGo, false);
        ZRUIEventListener.Get(m_UiGo).onClick += CancelHightLight;
        PWAudioPlayer.Instance.PlayAudio(stepData.DvId.ToString(CultureInfo.InvariantCulture), null, null, true, false);
    }

    /// <summary>The tap on the highlighted target: reports a key step, takes the display down and shows the next step (or ends the guide at the return button).</summary>
    public void CancelHightLight(GameObject go)
    {
        if (m_IsClick) return;
        m_IsClick = true;
        var step = Prop_CurStepData;
        uint stepId = step?.Id ?? 0;
        if (step != null && m_CurCruxStep == stepId)
        {
            CmdGuideProgressMessageDataRequest.Instance.Send(stepId, stepId != DialogNoviceGuideData.GuideTalkKeyStepId);
            GameDebugLog.Log("完成此引导的关键步骤!!! " + stepId);
            if (m_CurGuideStepQueue.Count > 0 && IsNotShutGuide()) GuideMaskTools.SetActiveOnlyMask();
            else GuideMaskTools.ShutGuide();
            GuideMaskTools.ResetTweener();
        }
        else
        {
            GuideMaskTools.SetActiveOnlyMask();
        }
        PWAudioPlayer.Instance.ToggleOneSFX(false, step?.DvId.ToString(CultureInfo.InvariantCulture));
        ShieldChildsRaycast(m_UiGo, true);
        GuideMaskTools.RemoveSortingCanvas(go);
        GuideMaskTools.RemoveGraphicRaycaster(GuideMaskTools.GuideEffectName);
        GuideMaskTools.RemoveGraphicRaycaster(GuideMaskTools.GuideCatClawsName);
        if (go != null && go.GetComponent<ZRUIEventListener>() is { } listener) listener.onClick -= CancelHightLight;
        ReleaseMainGrids();
        if (IsNotNext(go))
        {
            if (stepId != MaskKeptStep) GuideMaskTools.ShutGuide();
            m_IsClick = false;
            Prop_CurStepData = null;
            m_CurCruxStep = 0;
            m_IsInGuide = false;
            return;
        }
        Next();
    }

    /// <summary>The main screen's region grids, held still while a step there was highlighted, lay their entrances out again: an
    /// entrance the level opened meanwhile would otherwise stay where it was made, over another.</summary>
    private void ReleaseMainGrids()
    {
        if (!m_HoldsMainGrids) return;
        m_HoldsMainGrids = false;
        if (MainDlg.Exists) MainDlg.Manager.EnableAllRegionGrid(true);
    }

    /// <summary>The return button ends the guide, except at the steps that go on past it.</summary>
    public bool IsNotNext(GameObject? go) =>
        go != null && go.Name == "ReturnBtn" && !(Prop_CurStepData is { } s && s_returnGoesOnSteps.Contains(s.Id));

    /// <summary>Whether the current step keeps the mask up at its end.</summary>
    public bool IsNotShutGuide() => Prop_CurStepData is { } s && s_maskKeepingSteps.Contains(s.Id);

    /// <summary>Turns the buttons below <paramref name="parent"/> (not its own) on or off.</summary>
    public static void ShieldChildsRaycast(GameObject? parent, bool isEnable)
    {
        if (parent == null || parent.IsDestroyed) return;
        foreach (var button in parent.GetComponentsInChildren<Button>(true))
            if (button.GameObject != parent) button.Enabled = isEnable;
    }

    /// <summary>Ends the guide after a failure and skips its key step as the skip button would.</summary>
    public void AppearWrong()
    {
        var step = Prop_CurStepData;
        GameDebugLog.LogError("引导失败: 步骤 " + (step?.Id ?? 0) + " 控件 " + (step?.ControlUiName ?? "(none)"));
        Failed?.Invoke(step?.Id ?? 0, step?.ControlUiName);
        uint cruxStep = m_CurCruxStep;
        FinishGuide();
        GuideMaskTools.ShutGuide();
        GuideMaskTools.CatOfficer?.OnSkipGuideClick(cruxStep);
    }

    /// <summary>Stops the running guide: its routines, its voice, the target's and the ring's and paw's canvases; the mask stays as it is.</summary>
    public void FinishGuide()
    {
        if (GetGuideIsFinish()) return;
        StopAllCoroutines();
        PWAudioPlayer.Instance.ToggleOneSFX(false, Prop_CurStepData?.DvId.ToString(CultureInfo.InvariantCulture));
        if (m_UiGo is { IsDestroyed: false } target)
        {
            GuideMaskTools.RemoveSortingCanvas(target);
            if (target.GetComponent<ZRUIEventListener>() is { } listener) listener.onClick = null;
        }
        GuideMaskTools.RemoveGraphicRaycaster(GuideMaskTools.GuideEffectName);
        GuideMaskTools.RemoveGraphicRaycaster(GuideMaskTools.GuideCatClawsName);
        ReleaseMainGrids();
        m_IsInGuide = false;
    }

    /// <summary>The guide's objects back under the dialog root (the main-scene and battle stages end).</summary>
    public void ResetTools() => GuideMaskTools.ReSet();

    /// <summary>The logout reset.</summary>
    public void ResetAll()
    {
        StopAllCoroutines();
        ResetTools();
        m_GuideIsFinish = true;
        m_GuideStepProgress?.Clear();
        m_IsClick = false;
        m_IsInGuide = false;
        m_HoldsMainGrids = false;
        // the next account starts with no step, key step or target of this one
        m_CurDialog = null;
        m_PublicUiDialog = null;
        Prop_CurStepData = null;
        m_CurCruxStep = 0;
        m_UiGo = null;
    }

    public override void OnDestroy()
    {
        StopAllCoroutines();
        GuideMaskTools.OnDestroy();
        base.OnDestroy();
    }
}
