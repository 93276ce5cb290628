/*
 * Runs the main screen's notices: achievements, a newly opened function, the world boss, a bond
 * request, the official sign-up and a friend application. FindNoticeControls has to run first,
 * because the control fields hold null until then and the other methods use them unchecked. Each
 * timed notice keeps its timer in a field of its own, and the methods that end such a notice drop
 * the timer and hide its controls together. The bond request shows the whole path: a deadline
 * becomes a time left, a timer runs for it, and its end hides the notice again.
 * DisposeNoticeTimers drops the four timers in one go.
 */
namespace Client;

public sealed partial class DialogMain
{
    private RectTransform m_AreaAchievementComplete = null!, m_ObjCompleteAchievement = null!;
    private RectTransform m_OpenFunctionPanel = null!, m_ParentFunctionBtn = null!;
    private Image m_ImgOpenFunctionMask = null!, m_ImgOpenFunctionBg = null!, m_ImgOpenFunctionLight = null!, m_ImgOpenFunctionIcon = null!;
    private MainEntranceItem m_ItemOpenFunction = null!;
    private Text m_TxtOpenFunction = null!;
    private Button m_BtnOpenFunction = null!;
    /// <summary>
    /// Holds the tweens of the opening run so that RecycleOpenFunctionTween can stop them.
    /// </summary>
    private readonly List<Tween> m_ListOpenFunctionTweener = new();
    private Timer? m_OpenFunctionTimer;
    private RectTransform m_NotifyWorldBoss = null!;
    private Button m_BtnWorldBossCountdown = null!, m_BtnWorldBoss = null!;
    private Text m_TxtWorldBossCountdown = null!;
    private Timer? m_TimerWorldBossProcess;
    private RectTransform m_NotifyKechienRequest = null!;
    private Button m_BtnNotifyKechienRequest = null!;
    private Timer? m_TimerKechienRequest;
    private RectTransform m_NotifyOfficalSignUp = null!;
    private Button m_BtnNotifyOfficalSignUp = null!;
    private Button m_BtnFriendApplyArea = null!;
    private RectTransform m_AreaFriendApplyAvatar = null!;
    private Text m_TxtFriendApplyName = null!, m_TxtFriendApplyLabel = null!;
    private Timer? m_TimerFriendApplyArea;

    private void FindNoticeControls()
    {
        m_AreaAchievementComplete = Ctrl<ZRUIPanel>("AchievementCompleteArea").RectTrans;
        m_ObjCompleteAchievement = Ctrl<ZRUIPanel>("CompleteAchievement").RectTrans;
        m_OpenFunctionPanel = Ctrl<ZRUIPanel>("OpenFunctionPanel").RectTrans;
        m_ImgOpenFunctionMask = Ctrl<ZRUIImage>("OpenFunctionMask").image;
        m_ImgOpenFunctionBg = Ctrl<ZRUIImage>("OpenFunctionBg").image;
        m_ImgOpenFunctionLight = Ctrl<ZRUIImage>("OpenFunctionLight").image;
        m_ParentFunctionBtn = Ctrl<ZRUIPanel>("FunctionBtnParent").RectTrans;
        m_ImgOpenFunctionIcon = Ctrl<ZRUIImage>("OpenFunctionIcon").image;
        var openObj = Ctrl<ZRUIImage>("OpenFunctionObj");
        // The entrance item shares the image's object, and an item already there is reused. The
        // next line gives it that object's own button.
        m_ItemOpenFunction = openObj.GameObject.GetOrAddComponent<MainEntranceItem>();
        m_ItemOpenFunction.Entrance = openObj.GameObject.GetComponent<Button>();
        m_TxtOpenFunction = Ctrl<ZRUIText>("OpenFunctionTxt").text;
        m_BtnOpenFunction = Ctrl<ZRUIButton>("OpenFunctionBtn").button;
        // Has to follow the lookup just above, since it writes to that button; it stays
        // unpressable until a call passes true.
        SetOpenFunctionBtnInteractable(false);
        m_NotifyWorldBoss = Ctrl<ZRUIPanel>("NotifyWorldBoss").RectTrans;
        m_BtnWorldBossCountdown = Ctrl<ZRUIButton>("WorldBossCountdownBtn").button;
        // The two world-boss buttons are hidden one by one, while the panel around them is left as
        // it is.
        m_BtnWorldBossCountdown.GameObject.SetActive(false);
        m_TxtWorldBossCountdown = Ctrl<ZRUIText>("WorldBossCountdownTxt").text;
        m_BtnWorldBoss = Ctrl<ZRUIButton>("WorldBossBtn").button;
        m_BtnWorldBoss.GameObject.SetActive(false);
        m_NotifyKechienRequest = Ctrl<ZRUIPanel>("NotifyKechienInitiator").RectTrans;
        m_NotifyKechienRequest.GameObject.SetActive(false);
        m_BtnNotifyKechienRequest = Ctrl<ZRUIButton>("NotifyKechienInitiatorBtn").button;
        m_NotifyOfficalSignUp = Ctrl<ZRUIPanel>("NotifyOfficalSignUp").RectTrans;
        m_BtnNotifyOfficalSignUp = Ctrl<ZRUIButton>("NotifyOfficalSignUpBtn").button;
        m_BtnFriendApplyArea = Ctrl<ZRUIButton>("FriendApplyArea").button;
        m_AreaFriendApplyAvatar = Ctrl<ZRUIPanel>("FriendApplyAvatarArea").RectTrans;
        m_TxtFriendApplyName = Ctrl<ZRUIText>("FriendApplyName").text;
        m_TxtFriendApplyLabel = Ctrl<ZRUIText>("FriendApplyLabel").text;
        // Comes last because it uses the friend button and the name text found above.
        ClearFriendApplyArea();
    }

    public void SetOpenFunctionBtnInteractable(bool interactable) => m_BtnOpenFunction.Interactable = interactable;

    public void ShowOpenFunctionPanel(bool show) => m_OpenFunctionPanel.GameObject.SetActive(show);

    /// <summary>
    /// Takes the functions the new level opened: the entrances are refreshed so the new ones show,
    /// and the opening run ends at once.
    /// </summary>
    public void PreOpenFunction()
    {
        // The flag lets one opening through: it is lowered before OpenTinyFunction runs, so a
        // further call returns here until the flag is raised again.
        if (!m_DialogMainData.IsTimeToOpenFunction) return;
        m_DialogMainData.IsTimeToOpenFunction = false;
        m_DialogMainData.IsFinish = true;
        OpenTinyFunction();
    }

    public void RecycleOpenFunctionTween()
    {
        // Stop the tweens before emptying the list; once cleared, it offers no way to reach those
        // still running.
        foreach (var tween in m_ListOpenFunctionTweener) tween.Kill(false);
        m_ListOpenFunctionTweener.Clear();
    }

    /// <summary>The world-boss notice: hidden while the boss's countdown has ended (no boss runs yet).</summary>
    public void RefreshWorldBossCountdown()
    {
        // Both conditions are needed: a deadline of 0 means no countdown even when the ended flag
        // is down. While one is running, this method changes nothing.
        bool running = !m_DialogActivityData.IsWorldBossTimerEnd && m_DialogActivityData.WorldBossCountdownDeadline > 0;
        if (!running) DestroyWorldBossCountdown();
    }

    public void DestroyWorldBossCountdown()
    {
        // The timer goes along with both buttons, so no countdown keeps ticking behind a hidden
        // notice.
        DisposeTimer(ref m_TimerWorldBossProcess);
        m_BtnWorldBossCountdown.GameObject.SetActive(false);
        m_BtnWorldBoss.GameObject.SetActive(false);
    }

    /// <summary>The official sign-up notice: hidden while no sign-up runs.</summary>
    public void OpenOfficalSignUp() => m_NotifyOfficalSignUp.GameObject.SetActive(false);

    /// <summary>The queued achievement pop-ups (none while no achievement completes).</summary>
    public void ShowCompleteAchievementPopUp() { }

    public void ShowCompleteAchievementPopUp(uint id, bool isNew) { }

    public void FinishPopUpAchievement() { }

    public void DestroyAllAchievementPopUp() => m_ObjCompleteAchievement.GameObject.SetActive(false);

    /// <summary>The preferential-gift offers shown after an own record (none are kept yet).</summary>
    public void UpdatePreferentialGiftsShow() { }

    /// <summary>Shows the bond-request notice until its deadline on the server clock; a past deadline shows nothing.</summary>
    public void NotifyNewKechienRequest(long deadline)
    {
        var now = CommonVariable.GetNowServerTimeByStopWatch();
        // The deadline comes in ticks and is measured against the server clock, not the device's.
        // One 90 seconds ahead gives 90000; one already past gives a negative number.
        double left = (CommonFunc.TicksToDateTime(deadline) - now).TotalMilliseconds;
        // Dropped before the branch, so a newer request replaces the earlier deadline, and a past
        // one also ends a notice still on show.
        DisposeTimer(ref m_TimerKechienRequest);
        if (left <= 0)
        {
            m_NotifyKechienRequest.GameObject.SetActive(false);
            return;
        }
        m_NotifyKechienRequest.GameObject.SetActive(true);
        // The time is capped at int.MaxValue milliseconds, nearly 25 days; a deadline 30 days off,
        // 2592000000 ms, would be cut to that.
        m_TimerKechienRequest = new Timer((float)Math.Min(left, int.MaxValue), 1);
        // The listener is added before Start, so the end of even a very short wait is heard.
        m_TimerKechienRequest.addEventListener(ZREventDispatchType.EVENT_TIMER, (_, _) => NewKechienTimerEnd());
        m_TimerKechienRequest.Start();
    }

    /// <summary>
    /// Called when the timer fires, but it relies on nothing from the event, so it can also be
    /// called directly to end the notice early.
    /// </summary>
    public void NewKechienTimerEnd()
    {
        DisposeTimer(ref m_TimerKechienRequest);
        m_NotifyKechienRequest.GameObject.SetActive(false);
    }

    /// <summary>
    /// Empties the name but leaves the label's text, which is out of sight with the hidden button.
    /// </summary>
    public void ClearFriendApplyArea()
    {
        DisposeTimer(ref m_TimerFriendApplyArea);
        m_BtnFriendApplyArea.GameObject.SetActive(false);
        m_TxtFriendApplyName.Content = string.Empty;
    }

    /// <summary>
    /// Drops the timers without hiding anything. A bond-request timer left running would later
    /// reach into the screen's controls through NewKechienTimerEnd.
    /// </summary>
    private void DisposeNoticeTimers()
    {
        DisposeTimer(ref m_OpenFunctionTimer);
        DisposeTimer(ref m_TimerWorldBossProcess);
        DisposeTimer(ref m_TimerKechienRequest);
        DisposeTimer(ref m_TimerFriendApplyArea);
    }

    /// <summary>
    /// The field is passed by reference so that the shared helper can change it. Null is an
    /// ordinary input, as at the first ClearFriendApplyArea, before any timer exists.
    /// </summary>
    private static void DisposeTimer(ref Timer? timer) => MainDlgManager.DisposeTimer(ref timer);
}
