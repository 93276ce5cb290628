/*
 * Shows how a battle ended and keeps the player on the screen until its steps are done.
 * SetResultInfo stores the message, sends the progress records, queues the sequence and checks the
 * guides. The queued sequence starts at once on an active screen, otherwise when ShowDlg(true)
 * activates it. Three flags, joined in IsBlocked, hold back both closing handlers until each has
 * been cleared. Init must run first, because the handlers and controls used later are set there.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The battle result screen: task-progress records, the victory or defeat sequence, the stars won,
/// the rewards and the become-stronger shortcuts; a tap, once nothing runs, ends the battle and
/// goes back to the main scene.
/// </summary>
public sealed partial class DialogBattleOver : ZRUIDialogBase
{
    /// <summary>
    /// Compared with the message's level id: NoviceLevel skips the result sequence, while the other
    /// two select a guide in GuideTrigger.
    /// </summary>
    public const uint NoviceLevel = 2000000, SecondGuideLevel = 2200000, GuideLevel = 100000;

    // the guides the battle screens ask about or start: the first battle's talk and the battle itself,
    // the talk after the second battle, the reward after the level guide, and the one after a lost battle
    public const uint FirstBattleTalkGuide = 10003, FirstBattleGuide = 10004, AfterSecondBattleGuide = 10019,
        AfterLevelGuide = 10053, AfterDefeatGuide = 10063;

    /// <summary>The task target a won material level counts toward (item use, once).</summary>
    public const uint MaterialLevelTarget = 500110;
    /// <summary>
    /// LoseEffectId serves both EnemyWin and RoundsOut.
    /// </summary>
    public const int WinEffectId = 400017, LoseEffectId = 400018;

    private Button exitBtn = null!;
    /// <summary>
    /// Kept from the message because both closing handlers pass it on to BattleManager.
    /// </summary>
    private CombatFinishReason combatFinshReson;
    private Image WinBgImg = null!, LoserBgImg = null!;
    private RawImage Bg = null!;
    private Operation _bgTap = null!;
    private Image acImage = null!, bcImage = null!;
    private CanvasGroup acPanel = null!, bcPanel = null!;
    private Button m_BtnGuideDialogBattleOver = null!;
    private CmdBattleOverMessageData? _message;
    /// <summary>
    /// The result whose sequence has not started yet; null once it has started or the screen has
    /// been hidden.
    /// </summary>
    private CmdBattleOverMessageData? _pendingSequence;

    /// <summary>
    /// These flags start true, so a tap cannot close the screen before a result has been set and
    /// its steps have finished.
    /// </summary>
    private bool m_IsStarOn = true;
    private bool m_IsGuide = true;
    public bool IsAnimation = true;

    /// <summary>True while a sequence, a star or the guide check still runs (taps then only sound).</summary>
    public bool IsBlocked => m_IsStarOn || m_IsGuide || IsAnimation;

    public CombatFinishReason Result => combatFinshReson;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        exitBtn = Ctrl<ZRUIButton>("Exit").button;
        exitBtn.OnClick.AddListener(OnReTurnClick);
        exitBtn.Enabled = true;
        InitLists();
        WinBgImg = Ctrl<ZRUIImage>("Winner").image;
        LoserBgImg = Ctrl<ZRUIImage>("Loser").image;
        Bg = Ctrl<ZRUIRawImage>("Bg").rawImage;
        InitSequence();
        acImage = Ctrl<ZRUIImage>("Ac").image;
        bcImage = Ctrl<ZRUIImage>("Bc").image;
        acPanel = acImage.GameObject.GetOrAddComponent<CanvasGroup>();
        bcPanel = bcImage.GameObject.GetOrAddComponent<CanvasGroup>();
        // Both panels get the same setup: a click acts like the exit button, and they start
        // inactive and fully transparent.
        foreach (var (img, group) in new[] { (acImage, acPanel), (bcImage, bcPanel) })
        {
            img.GameObject.GetOrAddComponent<Operation>().OnPointerClickCallBack += _ => OnReTurnClick();
            img.GameObject.SetActive(false);
            group.Alpha = 0f;
        }
        // Kept in a field so that OnDestory can take the tap handler off again.
        _bgTap = Bg.GameObject.GetOrAddComponent<Operation>();
        _bgTap.OnPointerClickCallBack += OnOKClick;
        WinBgImg.GameObject.SetActive(false);
        LoserBgImg.GameObject.SetActive(false);
        m_AreaStar.SetActive(false);
        m_BtnGuideDialogBattleOver = Ctrl<ZRUIButton>("GuideDialogBattleOverBtn").button;
        m_BtnGuideDialogBattleOver.OnClick.AddListener(OnReTurnClick);
    }

    /// <summary>Records the result and starts its sequence.</summary>
    public void SetResultInfo(CmdBattleOverMessageData message)
    {
        // Raised again for each result, so flags cleared by an earlier one cannot let this one be
        // closed early.
        m_IsStarOn = m_IsGuide = IsAnimation = true;
        // GuideTrigger reads the level id from this field, so it has to be set before that call.
        _message = message;
        combatFinshReson = message.result;
        // Sent before the branch below, so a novice level, which plays no sequence, still reports
        // its progress.
        foreach (var (type, text) in ProgressRecords(message, UserInfo.Instance.LeadingRoleId))
            NetworkEngine.Instance.RecordPlayerAction((byte)type, text);
        if (message.id != NoviceLevel && GuideSystem.Instance.GetGuideCruxStepIsFinish(FirstBattleGuide))
        {
            // A result outside these cases plays no sound or particle, but its sequence is still
            // queued.
            switch (message.result)
            {
                case CombatFinishReason.FriendWin:
                    PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Eve_BattleWin);
                    ZRParticleSystemManager.PlayParticle(Transform, WinEffectId, false);
                    break;
                case CombatFinishReason.EnemyWin or CombatFinishReason.RoundsOut:
                    PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Eve_BattleLose);
                    ZRParticleSystemManager.PlayParticle(Transform, LoseEffectId, false);
                    break;
            }
            // the screen is shown right after this; its routines run only while it is active
            _pendingSequence = message;
            if (GameObject.ActiveInHierarchy) StartPendingSequence();
        }
        else
        {
            // no sequence runs here, so nothing else would let the screen close
            IsAnimation = false;
            m_IsStarOn = false;
        }
        // Comes after both branches because m_IsGuide was raised above in either case, and
        // GuideTrigger is what arranges for it to be lowered.
        GuideTrigger();
    }

    /// <summary>
    /// Takes the message out of the field before starting the routine, so SetResultInfo and ShowDlg
    /// can both call this and the sequence still runs once per result.
    /// </summary>
    private void StartPendingSequence()
    {
        if (_pendingSequence is not { } message) return;
        _pendingSequence = null;
        StartCoroutine(Wait(message));
    }

    /// <summary>
    /// The result is recorded first, so _message and the flags already belong to this battle when
    /// the view is filled.
    /// </summary>
    public void InitData(CmdBattleOverMessageData message)
    {
        SetResultInfo(message);
        UpdataView(message);
    }

    /// <summary>The task-progress records of a result, in sending order: action type and its text.</summary>
    public static List<(TaskTargrType Type, string Text)> ProgressRecords(CmdBattleOverMessageData m, uint leadingRoleId)
    {
        // Joins numbers with plus signs, free of the user's culture: Join(MaterialLevelTarget, 1)
        // gives "500110+1".
        static string Join(params uint[] values) => string.Join("+", values.Select(v => v.ToString(CultureInfo.InvariantCulture)));
        static (TaskTargrType, string) Research(ResearchType type) => (TaskTargrType.RESEARCH, Join(0, (uint)type));
        var records = new List<(TaskTargrType, string)>();
        if (m.result == CombatFinishReason.FriendWin)
        {
            // Level id, battle type as a number, rounds and leading role: level 100000, type 1, 6
            // rounds and role 12 give "100000+1+6+12".
            records.Add((TaskTargrType.LEVELPASS, m.id.ToString(CultureInfo.InvariantCulture) + "+" + ((byte)m.battleType).ToString(CultureInfo.InvariantCulture)
                + "+" + m.Rounds.ToString(CultureInfo.InvariantCulture) + "+" + leadingRoleId.ToString(CultureInfo.InvariantCulture)));
            records.Add(Research(ResearchType.TotalBattleVictory));
        }
        else if (m.result is CombatFinishReason.EnemyWin or CombatFinishReason.RoundsOut)
        {
            records.Add(Research(ResearchType.TotalBattleFailure));
        }
        // Added for any result, after the win or loss record. The checks below are independent, so
        // a won arena battle of type Biography yields five records.
        records.Add(Research(ResearchType.TotalBattle));
        if (m.battleSign == BattleSign.Arena) records.Add(Research(ResearchType.TotalArenaBattle));
        if (m.battleType == BattleType.Biography) records.Add(Research(ResearchType.Biography));
        if (m.battleType == BattleType.DungeonsLevel) records.Add((TaskTargrType.ITEMUSE, Join(MaterialLevelTarget, 1)));
        return records;
    }

    public override void ShowDlg(bool show)
    {
        // The base call comes first, so that the object can be active before StartPendingSequence
        // starts a coroutine on it.
        base.ShowDlg(show);
        if (show)
        {
            Transform.SetAsLastSibling();
            BattleManager.Instance.ReductionSpeed();
            UpdateStrongView();
            StartPendingSequence();
            return;
        }
        // Without this, a sequence that never started would play at the next showing.
        _pendingSequence = null;
        ResetStarTween();
        // A WaitGuide call still waiting could otherwise lower m_IsGuide too early for the next
        // result.
        CancelInvoke(nameof(WaitGuide));
        ZRParticleSystemManager.Clear();
    }

    // ---- guide ----

    private void GuideTrigger()
    {
        // With IsShowNov off no guide is considered, and the guide block is lifted at once instead
        // of after the delay.
        if (!ZRDataSubjectManager.Instance.GetData<DialogMainData>().IsShowNov)
        {
            m_IsGuide = false;
            return;
        }
        var guide = GuideSystem.Instance;
        if (guide.GetGuideIsFinish())
        {
            GameDebugLog.Log("已完成所有引导!");
            Invoke(nameof(WaitGuide), 0.2f);
            return;
        }
        // Without a message the level is 0, which matches none of the level constants, so no guide
        // starts.
        uint level = _message?.id ?? 0;
        if (!(level == NoviceLevel && !guide.GetGuideCruxStepIsFinish(FirstBattleTalkGuide)))
        {
            // Each guide starts only while its crux step is unfinished: level 2200000 triggers
            // guide 10019 until that step is done, and afterwards only the delay below remains.
            if (level == SecondGuideLevel && !guide.GetGuideCruxStepIsFinish(AfterSecondBattleGuide)) guide.Trigger(AfterSecondBattleGuide, this);
            else if (level == GuideLevel && !guide.GetGuideCruxStepIsFinish(AfterLevelGuide)) guide.Trigger(AfterLevelGuide, this);
        }
        // The block ends 0.2 s later whether or not a guide was triggered; it does not wait for
        // the guide to end.
        Invoke(nameof(WaitGuide), 0.2f);
    }

    public void WaitGuide() => m_IsGuide = false;

    /// <summary>
    /// Applies to results other than FriendWin outside the world boss, from user level 7 up, while
    /// the guide's step is unfinished. It lowers m_IsGuide directly, without the 0.2 s delay.
    /// </summary>
    private void GuideFail(CmdBattleOverMessageData message)
    {
        if (message.result == CombatFinishReason.FriendWin || CommonVariable.S_TurnMainType == TurnMainType.WorldBoss) return;
        if (UserInfo.Instance.dwUserLevel > 6 && !GuideSystem.Instance.GetGuideCruxStepIsFinish(AfterDefeatGuide))
        {
            GuideSystem.Instance.Trigger(AfterDefeatGuide, this);
            m_IsGuide = false;
        }
    }

    // ---- closing ----

    private void OnOKClick(PointerEventData? pointer)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bat_Return);
        if (IsBlocked) return;
        if (UITools.HasInstance) UITools.Instance.StopAllCoroutines();
        // The background tap ends the combat through ComBatOver and itself requests the main
        // scene, unlike OnReTurnClick, which calls BattleOver and sends no request of its own.
        BattleManager.Instance.ComBatOver(combatFinshReson);
        ClientContext.Send(CmdChangeSceneMessageDataRequest.Instance.Writer(EnumStageType.MAIN_SCENE));
        ShowDlg(false);
    }

    /// <summary>
    /// Shared by the exit button, the guide button and the two panels.
    /// </summary>
    public void OnReTurnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bat_Return);
        if (IsBlocked) return;
        BattleManager.Instance.BattleOver(combatFinshReson);
        ShowDlg(false);
    }

    /// <summary>
    /// Needs Init to have run, since _bgTap is used without a null check. The handler, the star
    /// tween and the helper's instance are released before the object is destroyed.
    /// </summary>
    public override void OnDestory()
    {
        _bgTap.OnPointerClickCallBack -= OnOKClick;
        ResetStarTween();
        ZRUIHelper.Instance.RemoveInstance<DialogBattleOver>();
        GameObject.Destroy(GameObject);
    }
}
