/*
 * Sets up the battle screen and lets the combat drive it through events. Init fetches the
 * controls, binds to the current combat and has the scene units created; ShowDlg starts the music
 * and the wait for the exit button. From then on OnCombatStarted runs the opening, ShowRoundCount
 * moves the counter and OnCombatFinished leads to the result screen, usually after a delay. The
 * field _combat holds the combat whose events are subscribed: Bind sets it, Unbind clears it.
 * OnDestory undoes the subscriptions and drops the timer before the screen's object is destroyed.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The screen over the battle scene: the opening, the round counter and its limit, the speed
/// switch, the exit (skip) button, the arena prestige note, the turn hand-off (through the skill
/// close-up or the novice battle's narration bubbles), and the result
/// screen once the server's result has come.
/// </summary>
public sealed partial class DialogBattle : ZRUIDialogBase
{
    public const uint NoviceLevel = 2000000, SecondGuideLevel = 2200000;
    public const uint SkipDelayConstId = 11011;
    public const int RoundLimit = 20;
    public const float SettlementDelayMs = 1800f;
    public const float NormalSpeed = 1.3f, FastSpeed = 2f;
    public const string SpeedSpritePrefix = "button_Round_skip_button_";
    public const uint RoundTextId = 91400, NoteHigherId = 91401, NoteLowerId = 91402;

    private Text countDownText = null!;
    private Button exitBtn = null!;
    private Button AddSpeed = null!;
    private Image SpeedNum = null!;
    private Text BuffText = null!;
    private RawImage WarBg = null!;
    private CanvasGroup WarBgPanel = null!;
    private Image MiddleGossip = null!, MiddleBg = null!, WarImg = null!, SkillBg = null!;
    private DialogUISkeletonAnim? m_DialogUISkeletonAnim;
    /// <summary>
    /// Paired by position with the hosts array in InitCtrl. AnimationList keeps the same order and
    /// Play uses its indexes, so a change of order here must be made in those places too.
    /// </summary>
    private readonly uint[] arrId = [999901, 999906, 999903, 999982];
    private readonly List<SpriteAnimation> AnimationList = new();
    /// <summary>
    /// The 1.1 s stay in force when the constant table has no entry for SkipDelayConstId.
    /// </summary>
    private float m_SkipDelayTime = 1.1f;
    private Timer? settlementTimer;
    private Combat? _combat;

    /// <summary>The delay before the exit button shows.</summary>
    public float SkipDelayTime => m_SkipDelayTime;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitCtrl();
        // Comes after InitCtrl, so the combat's events are already bound when the units are
        // created.
        InitBattleSceneCombatUnit();
    }

    private void InitCtrl()
    {
        countDownText = Ctrl<ZRUIText>("countDownText").text;
        exitBtn = Ctrl<ZRUIButton>("Exit").button;
        AddSpeed = Ctrl<ZRUIButton>("AddSpeed").button;
        SpeedNum = Ctrl<ZRUIImage>("SpeedNum").image;
        BuffText = Ctrl<ZRUIText>("BuffText").text;
        WarBg = Ctrl<ZRUIRawImage>("Bg").rawImage;
        // The fades work on a CanvasGroup's alpha, so one is added to the backdrop when none is
        // found.
        WarBgPanel = WarBg.GameObject.GetComponentInParent<CanvasGroup>() ?? WarBg.GameObject.AddComponent<CanvasGroup>();
        MiddleGossip = Ctrl<ZRUIImage>("MiddleGossip").image;
        MiddleBg = Ctrl<ZRUIImage>("MiddleBg").image;
        WarImg = Ctrl<ZRUIImage>("WarImg").image;
        SkillBg = Ctrl<ZRUIImage>("SkillBg").image;

        InitCloseupCtrl();
        // This call must come before the array is handed to TextAhead, because RoundText fills
        // s_roundTexts as a side effect.
        countDownText.Content = RoundText(1);
        // the later rounds' texts, drawn by the window before they show
        TextAhead.Ask(countDownText, s_roundTexts);
        SetSpeedPicture(ClientContext.Current.Preferences.IsOpenSpeedOnBattle);
        WarBgPanel.Alpha = 0f;
        Bind(BattleManager.Instance.ComBat);
        exitBtn.OnClick.AddListener(OnExitClick);
        AddSpeed.OnClick.AddListener(AddSpeedOnClick);
        // Emptied first so that indexes 0 to 3 match the four hosts even if this runs again.
        AnimationList.Clear();
        Image[] hosts = [MiddleGossip, MiddleBg, WarImg, SkillBg];
        for (int i = 0; i < hosts.Length; i++) AnimationList.Add(BattleFrameAnimations.Configure(hosts[i], arrId[i]));
        if (ConstTableManager.Instance.GetMatchIdConst(SkipDelayConstId, out _)) m_SkipDelayTime = ConstTableManager.Instance.GetFloatValue(SkipDelayConstId);
    }

    private void InitBattleSceneCombatUnit()
    {
        var data = OnBattleDataManager.Instance;
        BattleManager.Instance.PreCreateSceneUnit(data.GetFriendCombatUnitOnBattle(), data.GetEnemyCombatUnitOnBattle());
    }

    public override void ShowDlg(bool show)
    {
        base.ShowDlg(show);
        if (!show) return;
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_BATTLE, true);
        ShowSkipAndAddSpeed();
    }

    // the counter's texts of the rounds up to the limit, made together from the text they were made from
    private static readonly string[] s_roundTexts = new string[RoundLimit];
    /// <summary>
    /// The format string s_roundTexts was built from; null makes the next RoundText call for a
    /// round within the limit build the texts again.
    /// </summary>
    private static string? s_roundFormat;

    /// <summary>
    /// Forgetting the format is enough to invalidate the cached texts, since RoundText compares
    /// against it before it reads them.
    /// </summary>
    static DialogBattle() => EngineStatics.Register(static () => s_roundFormat = null);

    /// <summary>The round counter's text for <paramref name="round"/>.</summary>
    public static string RoundText(int round)
    {
        // Rounds 1 to 20 come from the cache, anything else is formatted on the spot. Round 3
        // reads s_roundTexts[2], while round 21 builds a new string.
        string format = LanguageTableManager.Instance.GetContent(RoundTextId);
        if (round < 1 || round > RoundLimit) return string.Format(CultureInfo.InvariantCulture, format, round);
        // Compared by reference, which is cheap. A different string instance, as after a language
        // change, rebuilds all the texts, so a new instance with equal text costs one rebuild and
        // no wrong result.
        if (!ReferenceEquals(format, s_roundFormat))
        {
            for (int i = 0; i < RoundLimit; i++) s_roundTexts[i] = string.Format(CultureInfo.InvariantCulture, format, i + 1);
            s_roundFormat = format;
        }
        return s_roundTexts[round - 1];
    }

    private void Bind(Combat? combat)
    {
        _combat = combat;
        // With no combat nothing is subscribed and _combat stays null, which makes Unbind do
        // nothing.
        if (combat == null) return;
        combat.ShowRoundCount += OnRound;
        combat.SkillBegin += SkillCloseup;
        combat.OnCombatStarted += WaitWar;
        combat.OnCombatFinished += OnBattleFinished;
        combat.OnCombatGuideTrigged += OnBattleGuideTrigged;
    }

    /// <summary>
    /// Works on the stored combat, not on BattleManager's current one, so the handlers leave the
    /// same object they joined. Each subscription in Bind needs its counterpart here.
    /// </summary>
    private void Unbind()
    {
        if (_combat == null) return;
        _combat.ShowRoundCount -= OnRound;
        _combat.SkillBegin -= SkillCloseup;
        _combat.OnCombatStarted -= WaitWar;
        _combat.OnCombatFinished -= OnBattleFinished;
        _combat.OnCombatGuideTrigged -= OnBattleGuideTrigged;
        _combat = null;
    }

    private static bool IsGuidedLevel(uint level) => level is NoviceLevel or SecondGuideLevel;

    // ---- speed ----

    private void SetSpeedPicture(bool fast)
    {
        // The suffix goes into both the sprite name and the label: fast gives
        // button_Round_skip_button_2 and ×2.
        string suffix = fast ? "2" : "1";
        ImageExtend.SetRes(SpeedNum, UtilityConfig.BattleSpritePath, string.Empty, SpeedSpritePrefix + suffix);
        // the picture's stand-in label until the art ships
        if (SpeedNum.Transform.Find("SpeedNumTxt")?.GameObject.GetComponent<Text>() is { } label) label.Content = "×" + suffix;
    }

    public void AddSpeedOnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bat_AddSpeed);
        CommonVariable.StartClickScaleTween(AddSpeed, () =>
        {
            var prefs = ClientContext.Current.Preferences;
            // The new value is the opposite of the one in UserInfo and is written to both places,
            // so that UpdateBattleSpeed, which reads the preferences, sees the switch already
            // turned.
            prefs.IsOpenSpeedOnBattle = !UserInfo.Instance.IsOpenSpeedOnBattle;
            UserInfo.Instance.IsOpenSpeedOnBattle = prefs.IsOpenSpeedOnBattle;
            UpdateBattleSpeed();
        });
    }

    /// <summary>Applies the stored switch: time scale 1.3 when off, 2 when on.</summary>
    public void UpdateBattleSpeed()
    {
        bool fast = ClientContext.Current.Preferences.IsOpenSpeedOnBattle;
        UserInfo.Instance.IsOpenSpeedOnBattle = fast;
        SetSpeedPicture(fast);
        Time.TimeScale = fast ? FastSpeed : NormalSpeed;
        // The fixed step grows with the time scale, 0.026 at 1.3 and 0.04 at 2, so the number of
        // fixed steps per real second stays at 50.
        Time.FixedDeltaTime = 0.02f * Time.TimeScale;
    }

    public void ReductionSpeed() => BattleManager.Instance.ReductionSpeed();

    // ---- controls on show ----

    private void ShowSkipAndAddSpeed()
    {
        uint level = BattleManager.Instance.LevelID;
        var guide = GuideSystem.Instance;
        // Only the novice level can hide the speed switch, and only until its first battle guide
        // step is finished.
        bool speedShown = level != NoviceLevel || guide.GetGuideCruxStepIsFinish(DialogBattleOver.FirstBattleGuide);
        AddSpeed.GameObject.SetActive(speedShown);
        SpeedNum.GameObject.SetActive(speedShown);
        if (!speedShown) BuffText.GameObject.SetActive(false);
        // Started before the guide checks, whose early returns would otherwise leave the exit
        // button without its delayed appearance.
        StartCoroutine(StartSkipTween());
        if (guide.GetGuideIsFinish()) return;
        // Only the two guided levels have a step; 0 stands for no guide and ends the method.
        uint step = level switch { SecondGuideLevel => 10085, NoviceLevel => 10007, _ => 0 };
        if (step == 0) return;
        GuideMaskTools.CatOfficer?.SetSkipGuide(step, 20000, null, Transform);
        // the key step's own row; an empty music cell keeps the battle music
        if (GuideStepDetailsTableManager.Instance.TryGetValue(step, out var row) && row.SoundId != 0)
            PWAudioPlayer.Instance.PlayBGM(row.SoundId.ToString(CultureInfo.InvariantCulture), true);
    }

    private IEnumerator StartSkipTween()
    {
        // Runs on each show, so both controls are hidden again first and come back only after the
        // delay.
        exitBtn.GameObject.SetActive(false);
        BuffText.GameObject.SetActive(false);
        yield return new WaitForSeconds(m_SkipDelayTime);
        exitBtn.GameObject.SetActive(true);
        if (BattleManager.Instance.NowBattleType != BattleType.Pvp) yield break;
        // The note is for player battles with unequal levels. With 5 against 3 the player gets
        // NoteHigherId, with 3 against 5 NoteLowerId, and with equal levels the text stays hidden.
        ulong mine = UserInfo.Instance.dwUserVipLevel, theirs = OnBattleDataManager.Instance.OtherLeadRoleVIPLevel;
        if (mine == theirs) yield break;
        BuffText.Content = LanguageTableManager.Instance.GetContent(mine > theirs ? NoteHigherId : NoteLowerId);
        BuffText.GameObject.SetActive(true);
        // Starts at one and a half times its size and shrinks to normal within half a second.
        BuffText.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        BuffText.Transform.TweenScale(Vector3.One, 0.5f).SetEase(Ease.Linear);
    }

    private void OnExitClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bat_Exit);
        CommonVariable.StartClickScaleTween(exitBtn, () =>
        {
            ShieldSelectableTools.ShieldSelectable(exitBtn, 2f, ShieldSelectableType.ENABLE);
            StopAllCoroutines();
            // Looked up when the click tween calls back, not at the tap, since the combat may have
            // ended in between; then there is nothing left to skip.
            var combat = BattleManager.Instance.ComBat;
            if (combat == null || combat.CombatIsOver) return;
            // Guided levels end with GUIDE, other levels with SKIP.
            combat.CombatManualOperation(IsGuidedLevel(BattleManager.Instance.LevelID) ? emCombatManualOperation.GUIDE : emCombatManualOperation.SKIP);
        });
    }

    // ---- rounds, turns, the end ----

    private void OnRound(int round)
    {
        countDownText.Content = RoundText(round);
        // The combat is told to end as soon as round 20 is announced, not after it: round 19 only
        // changes the text, round 20 changes it and sends ROUNDFULL. A combat that is already over
        // is left alone.
        if (round >= RoundLimit && _combat is { CombatIsOver: false }) _combat.CombatManualOperation(emCombatManualOperation.ROUNDFULL);
    }

    private void OnBattleFinished(Combat combat, CmdBattleOverMessageData message)
    {
        // These results show at once, and the skill close-up is hidden so that it does not stay up
        // with the result. Other results wait 1.8 s on the timer.
        if (message.IsShip)
        {
            if (CloseupShown) SKillCloseup.GameObject.SetActive(false);
            ShowBattleFinishedDlg(message);
            return;
        }
        // A finish that arrives while the timer is running replaces it, so a single result screen
        // opens, with the later message.
        settlementTimer?.Dispose();
        settlementTimer = new Timer(SettlementDelayMs, 1);
        settlementTimer.addEventListener(ZREventDispatchType.EVENT_TIMER, (sender, args) => DelayCallback(message));
        settlementTimer.Start();
    }

    private void DelayCallback(CmdBattleOverMessageData message)
    {
        settlementTimer?.Dispose();
        settlementTimer = null;
        ShowBattleFinishedDlg(message);
    }

    private static void ShowBattleFinishedDlg(CmdBattleOverMessageData message)
    {
        // The result screen is left out under the same condition that lets OnBattleGuideTrigged
        // start the novice guide. Change both conditions together, or a novice battle could get
        // both or neither.
        if (BattleManager.Instance.LevelID == NoviceLevel && ZRDataSubjectManager.Instance.GetData<DialogMainData>().IsShowNov) return;
        var over = ZRUIHelper.Instance.GetInstance<DialogBattleOver>();
        over.SetResultInfo(message);
        // The rows are filled before the screen is shown, because the win sequence animates the
        // reward rows that UpdataView creates.
        over.UpdataView(message);
        over.ShowDlg(true);
    }

    private void OnBattleGuideTrigged()
    {
        if (BattleManager.Instance.LevelID == NoviceLevel && ZRDataSubjectManager.Instance.GetData<DialogMainData>().IsShowNov) ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>().FirstBattleOverGuideOne(true);
    }

    public override void OnDestory()
    {
        // Unsubscribing comes first, so no combat event reaches the screen while it is being taken
        // down.
        Unbind();
        // Drops a result still waiting for its delay, so it does not open after the battle screen
        // is gone.
        settlementTimer?.Dispose();
        settlementTimer = null;
        var ui = ZRUIHelper.Instance;
        // The check comes first so that GetInstance is asked only for a window that exists.
        if (ui.ContainInstance<DialogBattleOver>()) ui.GetInstance<DialogBattleOver>().OnDestory();
        if (ui.ContainInstance<DialogUISkeletonAnim>()) ui.GetInstance<DialogUISkeletonAnim>().OnDestory();
        RoleScreens.DestroyLevelUp();
        ItemTips.Destroy();
        if (ui.ContainInstance<DialogCommonConfirm>()) MsgDlg.OnDestory();
        ReductionSpeed();
        ui.RemoveInstance<DialogBattle>();
        GameObject.Destroy(GameObject);
    }
}
