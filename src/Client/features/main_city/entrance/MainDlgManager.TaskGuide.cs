using System.Collections.Immutable;
using System.Numerics;

namespace Client;

public sealed partial class MainDlgManager
{
    public const uint CardDrawFunctionId = 10012;

    /// <summary>The last level that loads and blinks the guiding hand; breathing runs up to the level before <see cref="StillFromLevel"/>.</summary>
    public const uint BlinkUpToLevel = 29, BlinkFromLevel = 7, StillFromLevel = 50;

    /// <summary>The guide whose key step opens the task guide's blinking.</summary>
    public const uint TaskGuideGateGuideId = 10028;

    public const float FirstBlinkDelayMs = 500;

    /// <summary>The seven-day bubble's texts, in the order they are shown first.</summary>
    public static readonly ImmutableArray<uint> SevenDayBubbleTextIds = [12133, 12134, 12135, 12136];

    public const uint BubbleHiddenRow = 10094, BubbleShownRow = 10095, BubbleLevelRow = 10096;

    private ZREventHandler? _taskEvent;

    /// <summary>Listens to the task store for new system tasks.</summary>
    public void RegisterTask()
    {
        _taskEvent ??= TaskEventAction;
        ZRTaskMain.Instance.Data.UnRegistEvent(_taskEvent);
        ZRTaskMain.Instance.Data.RegistEvent(_taskEvent);
        var schedule = ZRDataSubjectManager.Instance.GetData<DialogScheduleData>();
        schedule.RemoveTaskListener();
        schedule.InitTaskListener();
        var activity = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        activity.RemoveTaskListener();
        activity.InitTaskListener();
        var bonds = ZRDataSubjectManager.Instance.GetData<DialogKechienData>();
        bonds.RemoveTaskListener();
        bonds.InitTaskListener();
        var titles = ZRDataSubjectManager.Instance.GetData<DialogTitleData>();
        titles.RemoveTaskListener();
        titles.Init();
    }

    public void UnRegisterTask()
    {
        if (_taskEvent != null) ZRTaskMain.Instance.Data.UnRegistEvent(_taskEvent);
    }

    /// <summary>
    /// A new system task refreshes the task preview and the task entrance's dot; a handed-in one
    /// refreshes the preview, so the last main-line quest does not stay named there. Any other
    /// event or payload is ignored.
    /// </summary>
    public void TaskEventAction(object sender, ZREventArgs args)
    {
        if (args.eventType is not (ZREventDispatchType.EVENT_TASK_NEWCREATE or ZREventDispatchType.EVENT_TASK_FINSH)) return;
        if (args.data is not [object[] { Length: > 0 } quests, ..] || quests[0] is not stQuestInfo { questtype: emTaskType.SYSTEM }) return;
        ShowPreview(MainPreviewAreaType.Task);
        if (args.eventType == ZREventDispatchType.EVENT_TASK_NEWCREATE) ShowSingleRedDot(TaskFunctionId, true);
    }

    /// <summary>The task entrance's dot: lit while every system task is open at the player's level and completed; with none left there is nothing to claim.</summary>
    public bool UpdateTaskRedDot()
    {
        try
        {
            uint level = UserInfo.Instance.dwUserLevel;
            var quests = ZRTaskMain.Instance.Data.GetTaskList(emTaskType.SYSTEM);
            return quests.Count > 0 && quests.All(q => q.openLv <= level && q.nState == emTaskState.QUESTCOMPLETED);
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
            return false;
        }
    }

    /// <summary>Loads the guiding hand or effect from the public templates, hidden, while the player's level is low enough to blink.</summary>
    public void LoadTaskGuide(string objName)
    {
        if (UserInfo.Instance.dwUserLevel > BlinkUpToLevel) return;
        var template = Resources.LoadTemplate(UtilityConfig.PublicPrefabPath + objName);
        if (template == null)
        {
            GameDebugLog.LogError("无此命名的预设!!!");
            return;
        }
        var copy = GameObject.Instantiate(template, Transform, false);
        copy.Name = objName;
        copy.SetActive(false);
        if (objName == GuideMaskTools.GuideCatClawsName)
        {
            if (m_TaskGuideAnimation is { IsDestroyed: false } old) GameObject.Destroy(old.GameObject);
            m_TaskGuideAnimation = copy.GetOrAddComponent<GuideAnimation>();
        }
        else if (objName == GuideMaskTools.GuideEffectName)
        {
            if (m_TaskGuideEffect is { IsDestroyed: false } old) GameObject.Destroy(old.GameObject);
            m_TaskGuideEffect = copy.GetOrAddComponent<GuideEffect>();
        }
    }

    /// <summary>
    /// Blinking at levels 7–29 (once guide 10028's key step is done, no guide step shows and a main-line
    /// quest is left to point at), breathing at 30–49, nothing from 50.
    /// </summary>
    public void ControlTaskGuide()
    {
        DisposeTimer(ref m_TaskAreaTimer);
        m_IsTaskGuideShow = false;
        RecycleTween(MainTweenType.TaskBreath);
        uint level = UserInfo.Instance.dwUserLevel;
        if (level > BlinkUpToLevel)
        {
            DestroyTaskGuide();
            if (level >= StillFromLevel) return;
            SetTaskAreaTimer(m_TaskBreathDuration, TaskBreathHandler);
            return;
        }
        ShowTaskGuideObjects(false);
        if (!GuideSystem.Instance.GetGuideCruxStepIsFinish(TaskGuideGateGuideId) || level < BlinkFromLevel || GuideSystem.Instance.IsInGuide() || !HasMainLineQuest) return;
        SetTaskAreaTimer(FirstBlinkDelayMs, TaskGuideHandler);
    }

    private void DestroyTaskGuide()
    {
        if (m_TaskGuideAnimation is { IsDestroyed: false } hand)
        {
            hand.RecyleTween();
            GameObject.Destroy(hand.GameObject);
        }
        if (m_TaskGuideEffect is { IsDestroyed: false } effect) GameObject.Destroy(effect.GameObject);
        m_TaskGuideAnimation = null;
        m_TaskGuideEffect = null;
    }

    private void ShowTaskGuideObjects(bool show)
    {
        if (m_TaskGuideAnimation is { IsDestroyed: false } hand) hand.GameObject.SetActive(show);
        if (m_TaskGuideEffect is { IsDestroyed: false } effect) effect.GameObject.SetActive(show);
    }

    /// <summary>Whether the task area's blink or breath is armed.</summary>
    public bool IsTaskAreaTimerRunning => m_TaskAreaTimer is { IsRunning: true };

    /// <summary>Whether the guiding hand shows now.</summary>
    public bool IsTaskGuideShown => m_IsTaskGuideShow && m_TaskGuideAnimation is { IsDestroyed: false } hand && hand.GameObject.ActiveSelf;

    /// <summary>
    /// Sets the task-area timer to that delay, repeating, running the handler. The blink and the
    /// breath re-arm the same timer every few seconds, so nothing new is made for them.
    /// </summary>
    public void SetTaskAreaTimer(float delay, ZREventHandler handler)
    {
        if (m_TaskAreaTimer is not { } timer)
        {
            m_TaskAreaTimer = StartTimer(delay, handler);
            m_TaskAreaHandler = handler;
            return;
        }
        timer.Stop();
        if (m_TaskAreaHandler != null) timer.removeEventListener(ZREventDispatchType.EVENT_TIMER, m_TaskAreaHandler);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, handler);
        m_TaskAreaHandler = handler;
        timer.Delay = delay;
        timer.ReSet();
        timer.Start();
    }

    private ZREventHandler? m_TaskAreaHandler, m_TaskGuideHandler, m_TaskBreathHandler;

    private ZREventHandler TaskGuideHandler => m_TaskGuideHandler ??= SetTaskGuide;

    private ZREventHandler TaskBreathHandler => m_TaskBreathHandler ??= SetTaskBreath;

    /// <summary>Whether a main-line quest is held: with the main line done the hand has nothing to point at.</summary>
    private static bool HasMainLineQuest => ZRTaskMain.Instance.Data.GetTask(emTaskType.SYSTEM) != null;

    /// <summary>
    /// One blink: the hand and effect over the task preview, shown 5 s then hidden 2 s; while a guide
    /// step shows they stay hidden and the timer tries again; once the main line is done they hide for good.
    /// </summary>
    public void SetTaskGuide(object sender, ZREventArgs args)
    {
        if (!HasMainLineQuest)
        {
            DisposeTimer(ref m_TaskAreaTimer);
            m_IsTaskGuideShow = false;
            ShowTaskGuideObjects(false);
            return;
        }
        if (GuideSystem.Instance.IsInGuide())
        {
            ShowTaskGuideObjects(false);
            return;
        }
        if (GetMainPreviewArea(MainPreviewAreaType.Task) is not { } area) return;
        m_TaskAreaTimer?.Stop();
        m_IsTaskGuideShow = !m_IsTaskGuideShow;
        var mask = area.MaskPreview?.Transform;
        if (m_TaskGuideAnimation is { IsDestroyed: false } hand)
        {
            if (m_IsTaskGuideShow && mask != null)
            {
                hand.Transform.SetParent(mask, true);
                hand.SetPosition(Vector2.Zero);
                if (hand.GameObject.GetComponent<Image>() is { } image) image.Enabled = true;
            }
            hand.GameObject.SetActive(m_IsTaskGuideShow);
        }
        if (m_TaskGuideEffect is { IsDestroyed: false } effect)
        {
            if (m_IsTaskGuideShow && mask != null)
            {
                effect.Transform.SetParent(mask, true);
                effect.Transform.LocalPosition = Vector3.Zero;
                if (effect.GameObject.GetComponent<Image>() is { } image) image.Enabled = true;
                if (effect.GameObject.GetComponent<SpriteAnimation>() is { } frames) frames.Enabled = true;
                effect.Enabled = true;
            }
            effect.GameObject.SetActive(m_IsTaskGuideShow);
        }
        SetTaskAreaTimer(m_IsTaskGuideShow ? m_TaskGuideShowDuration : m_TaskGuideHideDuration, TaskGuideHandler);
    }

    /// <summary>One breath of the task preview button, then the next after the pause.</summary>
    public void SetTaskBreath(object sender, ZREventArgs args)
    {
        if (GetMainPreviewArea(MainPreviewAreaType.Task)?.BtnPreview is not { } button) return;
        m_TaskAreaTimer?.Stop();
        AddTween(MainTweenType.TaskBreath, button.Transform.TweenPunchScale(new Vector3(0.2f, 0.2f, 0), 1f, 5, 1f).OnComplete(m_TaskBreathDone ??= TaskBreathDone));
    }

    private Action? m_TaskBreathDone;

    private void TaskBreathDone()
    {
        RecycleTween(MainTweenType.TaskBreath);
        SetTaskAreaTimer(m_TaskBreathDuration, TaskBreathHandler);
    }

    /// <summary>Arms the two free-draw timers: when a free draw becomes due the draw entrance's dot is shown again (at once when it is due already).</summary>
    public void StartDrawCountDown()
    {
        DisposeTimer(ref m_NormalDrawFreeTimer);
        DisposeTimer(ref m_GoldOneDrawFreeTimer);
        var draw = ZRDataSubjectManager.Instance.GetData<DialogDrawCardData>();
        if (draw.NormalFreeTimes > 0)
            m_NormalDrawFreeTimer = ArmFreeDraw(draw.NormalFreeDrawCountDownTicks, draw.NormalDuration, () => draw.NormalFreeTimes > 0);
        if (draw.GoldOneFreeTimes >= 1)
            m_GoldOneDrawFreeTimer = ArmFreeDraw(draw.GoldOneFreeDrawCountDownTicks, draw.GoldDuration, () => draw.GoldOneFreeTimes >= 1);
    }

    private Timer? ArmFreeDraw(long fromTicks, int waitSeconds, Func<bool> stillFree)
    {
        var due = CommonFunc.TicksToDateTime(fromTicks).AddSeconds(waitSeconds);
        double remaining = (due - CommonVariable.GetNowServerTimeByStopWatch()).TotalMilliseconds;
        if (remaining <= 0)
        {
            ShowSingleRedDot(CardDrawFunctionId, true);
            return null;
        }
        return StartTimer((float)Math.Min(remaining, int.MaxValue), (_, _) =>
        {
            if (stillFree()) ShowSingleRedDot(CardDrawFunctionId, true);
        });
    }

    /// <summary>
    /// The seven-day bubble: while the seven-day login runs and the level is high enough, the next
    /// text not yet shown (then the one the login day calls for) appears after row 10094 seconds,
    /// stays row 10095 seconds, waits the rest of the period and the cycle begins again. A period
    /// shorter than the time shown gives no cycle.
    /// </summary>
    public void ShowSevenDayBubble()
    {
        // the cycle's timer waits, stopped, for the next one
        m_TimerSevenDaysBubble?.Stop();
        AreaSevenDaysBubble?.SetActive(false);
        if (TxtSevenDaysBubble != null) TxtSevenDaysBubble.Content = string.Empty;
        if (m_DicSevenDayBubbleContent.Count == 0)
            foreach (uint id in SevenDayBubbleTextIds) m_DicSevenDayBubbleContent[id] = false;
        var activity = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        var consts = ConstTableManager.Instance;
        if (activity.GetSevenDayLoginFinish(SevenDayLoginActivityId) || UserInfo.Instance.dwUserLevel < consts.GetUintValue(BubbleLevelRow)) return;
        if (NextBubbleText(activity) is { } text && TxtSevenDaysBubble != null)
        {
            TxtSevenDaysBubble.Content = _bubbleAhead[0] = LanguageTableManager.Instance.GetContent(text);
            // the bubble shows it seconds later: its glyphs are made now
            TextAhead.Ask(TxtSevenDaysBubble, _bubbleAhead);
        }
        uint hidden = consts.GetUintValue(BubbleHiddenRow), shown = consts.GetUintValue(BubbleShownRow);
        if (shown > hidden)
        {
            GameDebugLog.LogWarning("seven-day bubble: shown " + shown + " s is longer than its period " + hidden + " s; no bubble cycle");
            return;
        }
        (_bubbleHidden, _bubbleShown) = (hidden, shown);
        BubbleWait(hidden, BubblePhase.Hidden);
    }

    // the bubble's cycle: hidden for a while, shown, then hidden until the next text; one timer and one handler for every step
    private enum BubblePhase { Hidden, Shown, Rest }
    private BubblePhase _bubblePhase;
    private uint _bubbleHidden, _bubbleShown;
    private ZREventHandler? _bubbleStep;
    private readonly string[] _bubbleAhead = new string[1];

    private void BubbleWait(uint seconds, BubblePhase phase)
    {
        _bubblePhase = phase;
        var timer = m_TimerSevenDaysBubble ??= StartTimer(seconds * 1000f, _bubbleStep ??= BubbleStep, 1);
        timer.Stop();
        timer.ReSet();
        timer.Delay = seconds * 1000f;
        timer.Start();
    }

    private void BubbleStep(object sender, ZREventArgs args)
    {
        switch (_bubblePhase)
        {
            case BubblePhase.Hidden:
                AreaSevenDaysBubble?.SetActive(true);
                SetSevenDayBubblePosition();
                BubbleWait(_bubbleShown, BubblePhase.Shown);
                break;
            case BubblePhase.Shown:
                AreaSevenDaysBubble?.SetActive(false);
                BubbleWait(_bubbleHidden - _bubbleShown, BubblePhase.Rest);
                break;
            default:
                ShowSevenDayBubble();
                break;
        }
    }

    private uint? NextBubbleText(DialogActivityData activity)
    {
        foreach (var (id, seen) in m_DicSevenDayBubbleContent)
        {
            if (seen) continue;
            m_DicSevenDayBubbleContent[id] = true;
            return id;
        }
        (uint text, uint[] drop)? choice = activity.GetSevenDayLoginCurrentDay() switch
        {
            1 or 2 => (12133, []),
            3 => (12134, [12133]),
            4 or 5 => (12135, [12133, 12134]),
            6 or 7 => (12136, [12133, 12134, 12135]),
            _ => null,
        };
        if (choice is not { } c) return null;
        foreach (uint id in c.drop) m_DicSevenDayBubbleContent.Remove(id);
        m_DicSevenDayBubbleContent[c.text] = true;
        return c.text;
    }

    /// <summary>Places the bubble beside the seven-day entrance when it shows: right of it as the second of its row, mirrored as the first.</summary>
    public void SetSevenDayBubblePosition()
    {
        if (AreaSevenDaysBubble == null || !DicMainEntrance.TryGetValue(SevenDaysFunctionId, out var item) || !item.GameObject.ActiveSelf) return;
        var bubble = AreaSevenDaysBubble.Transform;
        switch (item.Transform.GetSiblingIndex())
        {
            case 1:
                bubble.LocalScale = new Vector3(0.8f, 0.8f, 0);
                bubble.AnchoredPosition = new Vector2(480, -145);
                break;
            case 0:
                bubble.LocalScale = new Vector3(-0.8f, 0.8f, 0);
                bubble.AnchoredPosition = new Vector2(680, -145);
                break;
        }
    }

    /// <summary>Hides the three-day-target entrance when the target ends; one already over arms nothing.</summary>
    public void SetThreeDayTargetTimer()
    {
        DisposeTimer(ref m_TimerThreeDayTarget);
        if (!ZRDataSubjectManager.Instance.GetData<DialogActivityData>().GetThreeDayTargetOverTime(out var end)) return;
        double remaining = (end - CommonVariable.GetNowServerTimeByStopWatch()).TotalMilliseconds;
        if (remaining <= 0) return;
        m_TimerThreeDayTarget = StartTimer((float)Math.Min(remaining, int.MaxValue), (_, _) =>
        {
            DisposeTimer(ref m_TimerThreeDayTarget);
            if (DicMainEntrance.TryGetValue(ThreeTargetFunctionId, out var item)) item.GameObject.SetActive(false);
        });
    }
}
