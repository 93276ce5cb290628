using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogMain
{
    public const uint AchievementFunctionId = 10025, WorldBossFunctionId = 10039;
    public const uint WorldBossLettersTextId = 11187, AchievementLabelTextId = 90936;
    public const uint PopUpLifeRow = 10061, PopUpFadeRow = 10062, FriendApplyRow = 11079;
    public const float WorldBossWaveMs = 3000;

    /// <summary>Where the pop-ups stand: the first slot, then the second.</summary>
    public static readonly ImmutableArray<Vector2> AchievementSlots = [new(0, -429), new(0, -293.7396f)];

    private static readonly Vector2 FriendCardStart = new(253, -330), FriendCardShown = new(-253, -330), FriendCardRest = new(215, -330);

    /// <summary>One achievement pop-up on screen: its achievement, its slot, its object and its fade.</summary>
    public sealed class AchievementPopUpClass
    {
        public uint Id;
        public byte Index;
        public GameObject? CloneObj;
        public ZRTweener? Tweener;
    }

    private static readonly byte m_AchievementPopUpLimit = 2;
    private byte m_AchievementPopUpNum;
    private readonly OrderedDictionary<uint, AchievementPopUpClass> m_DicAchievementPopUp = new();
    private readonly Queue<uint> m_QueueAchievementId = new();
    private readonly List<BossLetter> m_DicWorldBossProcess = new();
    private CountDownTools? m_WorldBossCountDown;

    private RectTransform m_AreaAchievementComplete = null!, m_ObjCompleteAchievement = null!;
    private RectTransform m_OpenFunctionPanel = null!, m_ParentFunctionBtn = null!;
    private Image m_ImgOpenFunctionMask = null!, m_ImgOpenFunctionBg = null!, m_ImgOpenFunctionLight = null!, m_ImgOpenFunctionIcon = null!;
    private MainEntranceItem m_ItemOpenFunction = null!;
    private Text m_TxtOpenFunction = null!;
    private Button m_BtnOpenFunction = null!;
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

    /// <summary>The pop-ups on screen, by achievement.</summary>
    public IReadOnlyDictionary<uint, AchievementPopUpClass> AchievementPopUps => m_DicAchievementPopUp;

    /// <summary>The achievements waiting for a pop-up, in order.</summary>
    public IReadOnlyCollection<uint> QueuedAchievements => m_QueueAchievementId;

    public byte AchievementPopUpNum => m_AchievementPopUpNum;

    private static float m_AchievementPopUpDuration => ConstTableManager.Instance.GetFloatValue(PopUpFadeRow);

    private static float AchievementPopUpDelay => ConstTableManager.Instance.GetFloatValue(PopUpLifeRow) - m_AchievementPopUpDuration;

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
        m_ItemOpenFunction = openObj.GameObject.GetOrAddComponent<MainEntranceItem>();
        m_ItemOpenFunction.Entrance = openObj.GameObject.GetComponent<Button>();
        m_TxtOpenFunction = Ctrl<ZRUIText>("OpenFunctionTxt").text;
        m_BtnOpenFunction = Clicks("OpenFunctionBtn", OnOpenFunctionClick);
        SetOpenFunctionBtnInteractable(false);
        m_NotifyWorldBoss = Ctrl<ZRUIPanel>("NotifyWorldBoss").RectTrans;
        m_BtnWorldBossCountdown = Clicks("WorldBossCountdownBtn", OnWorldBossCountdownClick);
        m_BtnWorldBossCountdown.GameObject.SetActive(false);
        m_TxtWorldBossCountdown = Ctrl<ZRUIText>("WorldBossCountdownTxt").text;
        m_BtnWorldBoss = Clicks("WorldBossBtn", OnWorldBossCountdownClick);
        m_BtnWorldBoss.GameObject.SetActive(false);
        m_NotifyKechienRequest = Ctrl<ZRUIPanel>("NotifyKechienInitiator").RectTrans;
        m_NotifyKechienRequest.GameObject.SetActive(false);
        m_BtnNotifyKechienRequest = Presses("NotifyKechienInitiatorBtn", () => CmdUpdateKechienInitiatorRequest.Send(), UISoundEnum.Main_Role, 1f);
        m_NotifyOfficalSignUp = Ctrl<ZRUIPanel>("NotifyOfficalSignUp").RectTrans;
        m_BtnNotifyOfficalSignUp = Presses("NotifyOfficalSignUpBtn", OnOfficalSignUpClick, UISoundEnum.Main_Role);
        m_BtnFriendApplyArea = Presses("FriendApplyArea", OnFriendApplyClick, UISoundEnum.Eve_Commom);
        m_AreaFriendApplyAvatar = Ctrl<ZRUIPanel>("FriendApplyAvatarArea").RectTrans;
        m_TxtFriendApplyName = Ctrl<ZRUIText>("FriendApplyName").text;
        m_TxtFriendApplyLabel = Ctrl<ZRUIText>("FriendApplyLabel").text;
        ClearFriendApplyArea();
    }

    /// <summary>The notices when the screen shows: the world boss, the official sign-up, the waiting achievements.</summary>
    public void OpenNotify()
    {
        RefreshWorldBossCountdown();
        OpenOfficalSignUp();
        ShowCompleteAchievementPopUp();
    }

    /// <summary>The notices when the screen hides: the waiting achievements count as shown, the pop-ups and the world-boss notice go.</summary>
    public void ShutUpNotify()
    {
        FinishPopUpAchievement();
        DestroyAllAchievementPopUp();
        DestroyWorldBossCountdown();
    }

    // ---- achievement pop-ups ----

    private static DialogAchievementData Achievements => ZRDataSubjectManager.Instance.GetData<DialogAchievementData>();

    /// <summary>Queues every completed achievement not yet shown, in the data's order, and shows up to two.</summary>
    public void ShowCompleteAchievementPopUp()
    {
        m_AchievementPopUpNum = (byte)m_DicAchievementPopUp.Count;
        m_QueueAchievementId.Clear();
        foreach (var (id, achievement) in Achievements.DicAchievement)
            if (achievement.TaskState == emTaskState.QUESTCOMPLETED && !achievement.IsPopUp) m_QueueAchievementId.Enqueue(id);
        if (m_QueueAchievementId.Count == 0) return;
        ShowCompleteAchievementPopUp(m_QueueAchievementId.Dequeue(), false);
        if (m_QueueAchievementId.Count > 0 && m_AchievementPopUpNum == 1) ShowCompleteAchievementPopUp(m_QueueAchievementId.Dequeue(), false);
    }

    /// <summary>
    /// Shows one achievement's pop-up in the first free slot, or skips it (reported as shown) while
    /// the achievements are not open. A real-time one waits in the queue while two are shown.
    /// </summary>
    public void ShowCompleteAchievementPopUp(uint id, bool isRealTime)
    {
        if (!Achievements.DicAchievement.TryGetValue(id, out var achievement) || achievement.IsPopUp) return;
        if (!FunctionEntranceTableManager.Instance.CanOpen(AchievementFunctionId, false))
        {
            QuestFinishPopUpAchievement(id);
            achievement.IsPopUp = true;
            return;
        }
        if (!ZRUIHelper.Instance.DialogVisible<DialogMain>()) return;
        if (isRealTime) m_QueueAchievementId.Enqueue(id);
        if (m_AchievementPopUpNum >= m_AchievementPopUpLimit) return;
        try
        {
            if (!LoadCompleteAchievementPopUp(achievement)) return;
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
            return;
        }
        m_AreaAchievementComplete.GameObject.SetActive(true);
        m_AchievementPopUpNum++;
        QuestFinishPopUpAchievement(id);
        achievement.IsPopUp = true;
    }

    /// <summary>
    /// The lowest slot no pop-up on screen holds. The count follows the pop-ups shown (a close does not set
    /// it back to the closed one's slot, a show does not reset it under pop-ups still up): by the count's
    /// parity alone a pop-up that takes a freed slot can land on the one still showing, and a third can come.
    /// </summary>
    private byte FreeAchievementSlot()
    {
        for (byte slot = 0; slot < m_AchievementPopUpLimit; slot++)
        {
            bool used = false;
            foreach (var (_, popUp) in m_DicAchievementPopUp) used |= popUp.Index == slot;
            if (!used) return slot;
        }
        return 0;
    }

    /// <summary>Builds one pop-up that fades out after the pop-up's life; false when the achievement has no table row.</summary>
    public bool LoadCompleteAchievementPopUp(AchievementData achievement)
    {
        if (!AchievementTableManager.Instance.TryGetValue(achievement.Id, out var row)) return false;
        var clone = GameObject.Instantiate(m_ObjCompleteAchievement.GameObject, m_AreaAchievementComplete, false);
        var group = clone.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 1;
        uint id = achievement.Id;
        var fade = ZRTweenAction.Instance.DoFade(group, 0, m_AchievementPopUpDuration, Ease.InOutSine, EaseCurves.DefaultOvershoot,
            () => AfterAchievementPopUpFadeTween(id), Math.Max(0f, AchievementPopUpDelay));
        byte slot = FreeAchievementSlot();
        clone.Transform.AnchoredPosition = AchievementSlots[slot];
        if (clone.Transform.FindDeep("AchievementNameTxt")?.GameObject.GetComponent<Text>() is { } name) name.Content = row.Name;
        if (clone.Transform.FindDeep("AchievementLabelTxt")?.GameObject.GetComponent<Text>() is { } label) label.Content = Language(AchievementLabelTextId);
        clone.Transform.FindDeep("CompleteAchievementBtn")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(OnCompleteAchievementBtnClick);
        clone.Transform.FindDeep("CompleteAchievementCloseBtn")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(() => OnCompleteAchievementCloseBtnClick(id));
        clone.SetActive(true);
        m_DicAchievementPopUp[id] = new AchievementPopUpClass { Id = id, Index = slot, CloneObj = clone, Tweener = fade };
        return true;
    }

    public void QuestFinishPopUpAchievement(uint id) => ClientContext.Send(CmdFinishPopUpAchievementRequestData.Instance.Writer(id));

    /// <summary>Removes one pop-up; the count follows what is shown.</summary>
    public void DestroyAchievementPopUp(uint id)
    {
        if (!m_DicAchievementPopUp.TryGetValue(id, out var popUp)) return;
        if (m_AchievementPopUpNum > 0) m_AchievementPopUpNum--;
        if (popUp.CloneObj == null || popUp.CloneObj.IsDestroyed)
        {
            GameDebugLog.LogError("成就弹窗克隆体为空！");
            return;
        }
        if (popUp.Tweener != null) CommonVariable.RecycleTween(popUp.Tweener);
        popUp.CloneObj.Transform.FindDeep("CompleteAchievementBtn")?.GameObject.GetComponent<Button>()?.OnClick.RemoveAllListeners();
        popUp.CloneObj.Transform.FindDeep("CompleteAchievementCloseBtn")?.GameObject.GetComponent<Button>()?.OnClick.RemoveAllListeners();
        GameObject.Destroy(popUp.CloneObj);
        m_DicAchievementPopUp.Remove(id);
    }

    /// <summary>A pop-up that faded out by itself: it goes, and every achievement still waiting counts as shown.</summary>
    public void AfterAchievementPopUpFadeTween(uint id)
    {
        DestroyAchievementPopUp(id);
        FinishPopUpAchievement();
    }

    /// <summary>A tap on a pop-up opens the achievements on the finished ones.</summary>
    public void OnCompleteAchievementBtnClick() => Entrances.Open("DialogAchievement_Finished");

    /// <summary>Closing a pop-up frees its slot for the next waiting achievement.</summary>
    public void OnCompleteAchievementCloseBtnClick(uint id)
    {
        if (!m_DicAchievementPopUp.ContainsKey(id)) return;
        DestroyAchievementPopUp(id);
        if (m_QueueAchievementId.Count > 0) ShowCompleteAchievementPopUp(m_QueueAchievementId.Dequeue(), false);
    }

    /// <summary>Reports every completed achievement not yet shown as shown and empties the queue.</summary>
    public void FinishPopUpAchievement()
    {
        foreach (var (id, achievement) in Achievements.DicAchievement)
            if (achievement.TaskState == emTaskState.QUESTCOMPLETED && !achievement.IsPopUp) QuestFinishPopUpAchievement(id);
        Achievements.FinishPopUp();
        m_QueueAchievementId.Clear();
    }

    public void DestroyAllAchievementPopUp()
    {
        foreach (uint id in m_DicAchievementPopUp.Keys.ToList()) DestroyAchievementPopUp(id);
        m_AchievementPopUpNum = 0;
        m_DicAchievementPopUp.Clear();
        m_ObjCompleteAchievement.GameObject.SetActive(false);
    }

    public void RemoveQueueAchievementPopUp(uint id)
    {
        var rest = m_QueueAchievementId.Where(q => q != id).ToList();
        m_QueueAchievementId.Clear();
        foreach (uint q in rest) m_QueueAchievementId.Enqueue(q);
    }

    // ---- world boss ----

    /// <summary>The world-boss notice: a countdown to the boss's opening, the boss button with its letters while it is open, or nothing.</summary>
    public void RefreshWorldBossCountdown()
    {
        m_NotifyWorldBoss.GameObject.SetActive(false);
        m_BtnWorldBossCountdown.GameObject.SetActive(false);
        m_BtnWorldBoss.GameObject.SetActive(false);
        if (!FunctionEntranceTableManager.Instance.CanOpen(WorldBossFunctionId, false)) return;
        DestroyWorldBossCountdown();
        long deadline = m_DialogActivityData.WorldBossCountdownDeadline;
        if (deadline == 0)
        {
            bool open = !m_DialogActivityData.IsWorldBossTimerEnd;
            m_BtnWorldBoss.GameObject.SetActive(open);
            if (!open) return;
            m_NotifyWorldBoss.GameObject.SetActive(true);
            m_NotifyWorldBoss.SetAsFirstSibling();
            StartWorldBossProcessTween();
            return;
        }
        double remaining = (CommonFunc.TicksToDateTime(deadline) - CommonVariable.GetNowServerTimeByStopWatch()).TotalSeconds;
        if (remaining <= 0) return;
        m_WorldBossCountDown = m_TxtWorldBossCountdown.GameObject.GetOrAddComponent<CountDownTools>();
        m_WorldBossCountDown.TimingCountDownEnd += WorldBossOpenCountDownEnd;
        m_WorldBossCountDown.Starts((long)Math.Round(remaining, MidpointRounding.AwayFromZero), CountDownType.HmS, string.Empty, string.Empty, true);
        m_BtnWorldBossCountdown.GameObject.SetActive(true);
        m_BtnWorldBoss.GameObject.SetActive(false);
        m_NotifyWorldBoss.GameObject.SetActive(true);
        m_NotifyWorldBoss.SetAsFirstSibling();
    }

    /// <summary>The countdown reached the opening: the boss button with its letters takes its place.</summary>
    public void WorldBossOpenCountDownEnd(bool isdown)
    {
        m_BtnWorldBossCountdown.GameObject.SetActive(false);
        m_BtnWorldBoss.GameObject.SetActive(!m_DialogActivityData.IsWorldBossTimerEnd);
        m_DialogActivityData.WorldBossCountdownDeadline = 0;
        DestroyWorldBossCountdown();
        StartWorldBossProcessTween();
    }

    public void DestroyWorldBossCountdown()
    {
        CountDownTools.Remove(ref m_WorldBossCountDown, WorldBossOpenCountDownEnd, m_TxtWorldBossCountdown);
        DisposeTimer(ref m_TimerWorldBossProcess);
        foreach (var letter in m_DicWorldBossProcess) letter.Tween.Kill(false);
        m_DicWorldBossProcess.Clear();
    }

    private static Vector2 LetterPlace(int i) => new(-81 + 40 * i, 60);

    /// <summary>The letters of the boss's word over its button, and their wave every 3000 ms.</summary>
    public void StartWorldBossProcessTween()
    {
        m_BtnWorldBoss.GameObject.DestroyAllChilds(true);
        string word = Language(WorldBossLettersTextId);
        for (int i = 0; i < word.Length; i++)
        {
            var letter = GameObject.Instantiate(m_TxtWorldBossCountdown.GameObject, m_BtnWorldBoss.Transform, false);
            string character = word[i].ToString();
            if (letter.GetComponent<Text>() is { } text) text.Content = character;
            letter.Transform.LocalPosition = new Vector3(LetterPlace(i), 0);
            letter.Name = character;
            var boss = new BossLetter(letter.Transform, new Vector3(LetterPlace(i), 0));
            boss.MakeAhead();
            m_DicWorldBossProcess.Add(boss);
        }
        DisposeTimer(ref m_TimerWorldBossProcess);
        m_TimerWorldBossProcess = MainDlgManager.StartTimer(WorldBossWaveMs, WorldBossProcessTimerEnd);
    }

    /// <summary>One wave along the word: each letter jumps in turn, 0.15 s after the one before, and comes back.</summary>
    public void WorldBossProcessTimerEnd(object sender, ZREventArgs args)
    {
        for (int i = 0; i < m_DicWorldBossProcess.Count; i++) m_DicWorldBossProcess[i].Wave(i * 0.15f);
    }

    /// <summary>A letter of the boss's word and its wave (a wait, a jump up and one back home); its steps' handlers are made once.</summary>
    private sealed class BossLetter
    {
        private readonly RectTransform _letter;
        private readonly Vector3 _home, _up;
        private readonly Action _waited, _risen;
        // the wait's step, made with the first letter (a lambda is made at its first run: the first wave)
        private static readonly Action<float> s_wait = static _ => { };
        public Tween Tween;

        public BossLetter(RectTransform letter, Vector3 home)
        {
            _letter = letter;
            _home = home;
            _up = home + new Vector3(0, 5, 0);
            _waited = Rise;
            _risen = Fall;
        }

        /// <summary>Its wave's tweens made and killed at once, so that the pools hold them for its first wave.</summary>
        public void MakeAhead()
        {
            Tweens.Float(1, 0, 1, s_wait).Kill();
            _letter.TweenLocalJump(_up, 30, 1, 0.5f).Kill();
            _letter.TweenLocalJump(_home, 30, 1, 0.5f).Kill();
        }

        public void Wave(float delay)
        {
            Tween.Kill(false);
            if (_letter.GameObject.IsDestroyed) return;
            _letter.LocalPosition = _home;
            Tween = Tweens.Float(1, 0, delay, s_wait).OnComplete(_waited);
        }

        private void Rise()
        {
            if (_letter.GameObject.IsDestroyed) return;
            Tween = _letter.TweenLocalJump(_up, 30, 1, 0.5f).SetEase(Ease.Linear).OnComplete(_risen);
        }

        private void Fall()
        {
            if (_letter.GameObject.IsDestroyed) return;
            Tween = _letter.TweenLocalJump(_home, 30, 1, 0.5f).SetEase(Ease.Linear);
        }
    }

    /// <summary>A tap on the world-boss notice asks to enter the boss's fight, behind the level gate.</summary>
    public void OnWorldBossCountdownClick()
    {
        CommonVariable.Press(m_BtnWorldBoss, null, UISoundEnum.Main_Role, 1f);
        CommonVariable.Press(m_BtnWorldBossCountdown, () =>
        {
            if (FunctionEntranceTableManager.Instance.CanOpen(WorldBossFunctionId, true)) ClientContext.Send(EntryWorldBossWriter.Instance.CreateNewWriter());
        }, shieldSeconds: 1f);
    }

    // ---- bond request ----

    /// <summary>Shows the bond-request notice until the request's deadline on the server clock; a past deadline shows nothing.</summary>
    public void NotifyNewKechienRequest(long deadline)
    {
        m_NotifyKechienRequest.GameObject.SetActive(false);
        m_BtnNotifyKechienRequest.GameObject.SetActive(true);
        double left = (CommonFunc.TicksToDateTime(deadline) - CommonVariable.GetNowServerTimeByStopWatch()).TotalMilliseconds;
        if (left <= 0) return;
        m_NotifyKechienRequest.SetAsFirstSibling();
        m_NotifyKechienRequest.GameObject.SetActive(true);
        Rearm(ref m_TimerKechienRequest, (float)Math.Min(left, int.MaxValue), m_KechienTimerEnd ??= (_, _) => NewKechienTimerEnd());
    }

    public void DestroyNewKechienTimer() => m_TimerKechienRequest?.Dispose();

    public void NewKechienTimerEnd()
    {
        DestroyNewKechienTimer();
        m_NotifyKechienRequest.GameObject.SetActive(false);
    }

    // ---- friend application ----

    /// <summary>Slides the friend-application card in for row 11079's seconds; a second application restarts it with the new applicant.</summary>
    public void ShowFriendApplyArea(Friend? friend)
    {
        if (friend == null) return;
        m_TimerFriendApplyArea?.Dispose();
        CommonVariable.SetAvatar(m_AreaFriendApplyAvatar, friend.HeadImage, friend.HeadFrame, true);
        m_TxtFriendApplyName.Content = friend.NickName ?? string.Empty;
        var card = m_BtnFriendApplyArea.Transform;
        card.KillTweens();
        card.AnchoredPosition = FriendCardStart;
        m_BtnFriendApplyArea.GameObject.SetActive(true);
        m_ListTween.Add(card.TweenAnchorPosX(FriendCardShown.X, 0.8f));
        Rearm(ref m_TimerFriendApplyArea, ConstTableManager.Instance.GetUintValue(FriendApplyRow) * 1000f, m_FriendApplyTimerEnd ??= (_, _) => ClearFriendApplyArea());
    }

    public void ClearFriendApplyArea()
    {
        m_TimerFriendApplyArea?.Dispose();
        m_BtnFriendApplyArea.GameObject.SetActive(false);
        m_AreaFriendApplyAvatar.GameObject.DestroyAllChilds(true);
        m_TxtFriendApplyName.Content = string.Empty;
        m_BtnFriendApplyArea.Transform.AnchoredPosition = FriendCardRest;
    }

    public void OnFriendApplyClick() => ZRDataSubjectManager.Instance.GetData<DialogFriendData>().ToApplyFriendToggle();

    // ---- official sign-up ----

    /// <summary>The sign-up notice shows while a sign-up is open and it was not tapped since the player record was cleared.</summary>
    public void OpenOfficalSignUp()
    {
        var rank = ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();
        m_NotifyOfficalSignUp.GameObject.SetActive(rank.isNeedShowApplyBtn && !m_DialogMainData.IsOfficalSignUpClick);
        m_BtnNotifyOfficalSignUp.GameObject.SetActive(true);
    }

    public void OnOfficalSignUpClick()
    {
        m_DialogMainData.IsOfficalSignUpClick = true;
        m_NotifyOfficalSignUp.GameObject.SetActive(false);
        Entrances.Open("DialogOfficialQuickSignEntrance");
    }

    // ---- preferential gifts ----

    /// <summary>
    /// Asks for the first gift offer past half of level 20, or, once it was answered, for the daily
    /// offer after 30 minutes online on a new day.
    /// </summary>
    public void UpdatePreferentialGiftsShow()
    {
        var u = UserInfo.Instance;
        var gifts = ZRDataSubjectManager.Instance.GetData<DialogPreferentialGiftsData>();
        if (u.dwUserLevel == 20 && 2 * u.i64NowExp > u.i64MaxExp && !gifts.firstOnState)
        {
            ClientContext.Send(CmdRequestFirstPreferentialGifts.Instance.CreateNewWriter());
            return;
        }
        if (gifts.firstOnState && !gifts.threeOnState
            && m_DialogActivityData.OnlineReward.TryGetValue(OnlineRewardActivityId, out var online) && online.OnlineTime >= TimeSpan.FromMinutes(30)
            && DateTime.FromBinary(gifts.lastTime).Date != CommonVariable.GetNowServerTimeByStopWatch().Date)
            ClientContext.Send(CmdRequestOtherPreferentialGifts.Instance.CreateNewWriter());
    }

    /// <summary>The online-reward activity whose time online the daily offer waits for.</summary>
    public const uint OnlineRewardActivityId = 101;

    private void DisposeNoticeTimers()
    {
        DisposeTimer(ref m_OpenFunctionTimer);
        DisposeTimer(ref m_TimerWorldBossProcess);
        DisposeTimer(ref m_TimerKechienRequest);
        DisposeTimer(ref m_TimerFriendApplyArea);
        DestroyWorldBossCountdown();
        foreach (var (_, popUp) in m_DicAchievementPopUp)
            if (popUp.Tweener != null) CommonVariable.RecycleTween(popUp.Tweener);
    }

    private static void DisposeTimer(ref Timer? timer) => MainDlgManager.DisposeTimer(ref timer);

    // the notices' handlers, made once
    private ZREventHandler? m_KechienTimerEnd, m_FriendApplyTimerEnd;

    /// <summary>Starts a notice's timer afresh for a full delay: made on the first notice, the same timer after that.</summary>
    private static void Rearm(ref Timer? timer, float delay, ZREventHandler handler)
    {
        if (timer == null)
        {
            timer = MainDlgManager.StartTimer(delay, handler);
            return;
        }
        timer.Dispose();
        timer.Delay = delay;
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, handler);
        timer.Start();
    }
}
