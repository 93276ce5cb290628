/*
 * Binds the fight screen's controls, follows the activity data and redraws from its notices. Init
 * must run first: it finds the controls, loads the texts, subscribes and creates the ranking
 * timer. Each ShowDlg(true) draws the kept state at once, then asks the server for a fresh one,
 * whose notice comes back through OnDataChange. Button handlers only send requests or open
 * dialogs, and the answers take the same way back. Hiding drops the boss figure and stops the
 * timer; OnDestory also ends the revive countdown and the subscription.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The world-boss fight: the boss's figure, name, level and hit points, the player's morale bonus,
/// the player and faction damage rankings with the player's own place, the floating damage of every
/// reported hit, and the buttons to cheer, attack, revive, change the line-up and see the rewards.
/// All state is the activity data's; the screen reacts to its notices while it is shown.
/// </summary>
public sealed partial class DialogWorldBoss : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Keys into the language table, which Init resolves once into the word fields below.
    /// </summary>
    public const uint HpTextId = 10095, NeedHeartenTextId = 10792, NeedReviveTextId = 10793, HeartenTipsTextId = 10794, ReviveTipsTextId = 10795;
    public const uint SureTextId = 10225, CancelTextId = 10226, HeartenOkTextId = 10800, HeartenNeedMoneyTextId = 10796, HeartenMaxTextId = 10797;
    public const uint ReviveOkTextId = 10801, NotReviveTextId = 10798;
    public const string OverText = "世界首领战已经结束";
    public const string TitleSprite = "writing_World_leader";
    /// <summary>
    /// Caps the drawn rows only: the player's own place is searched in the whole ranking, so place
    /// 37 still shows as 37 below ten rows.
    /// </summary>
    public const int RankRows = 10;
    /// <summary>
    /// The refresh is in milliseconds, the other two are in seconds.
    /// </summary>
    public const float RankingRefreshMs = 10000f, ShieldSeconds = 1f, HurtSeconds = 1f;

    public Text nameTxt = null!, hpTxt = null!, playerRankingTxt = null!, playerHurtTxt = null!, myRankingListTxt = null!;
    public Text myName = null!, myRankingTxt = null!, myHurtTxt = null!, heartenTxt = null!, reviveTxt = null!;
    public Text? embattleTxt;
    public Image frameImg = null!, iconImg = null!, hpImg = null!, bgImg = null!, individualListSelectImg = null!, factionListSelectImg = null!;
    public Button heartenBtn = null!, checkRewardBtn = null!, automaticAttackBtn = null!, individualListBtn = null!, factionListBtn = null!;
    public Button startAttackBtn = null!, reviveBtn = null!, embattleBtn = null!;
    public ZRUIListView rankingListListView = null!;
    public GameObject player = null!;
    /// <summary>
    /// The rows now in rankingListListView; both are emptied together before each redraw and on
    /// destruction, so neither keeps a row the other has dropped.
    /// </summary>
    public readonly List<ListViewWorldBossRankingList> listViewRechargeList = new();
    /// <summary>
    /// Picks the damage map UpdateRankingList reads; the tab handlers set it before they redraw.
    /// </summary>
    public WorldBossRankingListType currentRankingListType = WorldBossRankingListType.INDIVIDUAL;
    public ZRUIDialogBase? dialogMain;
    public DialogPublicUI? dialogPublicUI;
    public DialogServantData dialogServantData = null!;
    public DialogActivityData dialogActivityData = null!;
    public GameObject character = null!;
    /// <summary>
    /// The boss figure copied from character; null while none is built, which is what makes
    /// UpdateWorldBossInfo build one.
    /// </summary>
    public GameObject? characterTemplate;
    public GameObject hurtObj = null!;
    /// <summary>
    /// Null until a state first asks for a revive; UpdateRevive ends the wait only when this is
    /// set.
    /// </summary>
    public CountDownTools? countDownTools;
    public string hpWords = "", needHeartenWords = "", needReviveWords = "", heartenTipsWords = "", reviveTipsWords = "", sureWords = "", cancelWords = "";
    public string heartenOKWords = "", hearteNeedMoneyWords = "", hearteMaxWords = "", reviveOkWords = "", notReviveWords = "";
    public Timer timer = null!;
    /// <summary>
    /// True once a revive wait has started. It keeps further states from starting the countdown
    /// again, which would also add another second to the end time of a state record already drawn.
    /// </summary>
    public bool isRevive;

    private readonly Random m_Random = new();

    /// <summary>The floating damage numbers now shown.</summary>
    public int HurtShown { get; private set; }

    /// <summary>
    /// Order matters here: the tab handler called near the end draws the ranking, so the controls,
    /// the row template and the activity data must all be set before it.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        nameTxt = Ctrl<ZRUIText>("NameTxt").text;
        hpTxt = Ctrl<ZRUIText>("HpTxt").text;
        playerRankingTxt = Ctrl<ZRUIText>("PlayerRankingTxt").text;
        playerHurtTxt = Ctrl<ZRUIText>("PlayerHurtTxt").text;
        myRankingListTxt = Ctrl<ZRUIText>("MyRankingListTxt").text;
        myName = Ctrl<ZRUIText>("MyName").text;
        myRankingTxt = Ctrl<ZRUIText>("MyRankingTxt").text;
        myHurtTxt = Ctrl<ZRUIText>("MyHurtTxt").text;
        heartenTxt = Ctrl<ZRUIText>("HeartenTxt").text;
        reviveTxt = Ctrl<ZRUIText>("ReviveTxt").text;
        frameImg = Ctrl<ZRUIImage>("FrameImg").image;
        iconImg = Ctrl<ZRUIImage>("IconImg").image;
        hpImg = Ctrl<ZRUIImage>("HpImg").image;
        bgImg = Ctrl<ZRUIImage>("BgImg").image;
        individualListSelectImg = Ctrl<ZRUIImage>("IndividualListSelectImg").image;
        factionListSelectImg = Ctrl<ZRUIImage>("FactionListSelectImg").image;
        heartenBtn = Clicks("HeartenBtn", OnHeartenBtnClick);
        checkRewardBtn = Presses("CheckRewardBtn", OnClickCheckRewardBtn, shieldSeconds: ShieldSeconds);
        automaticAttackBtn = Ctrl<ZRUIButton>("AutomaticAttackBtn").button;
        individualListBtn = Clicks("IndividualListBtn", OnIndividualListBtnClick);
        factionListBtn = Clicks("FactionListBtn", OnFactionListBtnClick);
        startAttackBtn = Clicks("StartAttackBtn", OnStartAttackBtnClick);
        reviveBtn = Clicks("ReviveBtn", OnClickReviveBtn);
        embattleBtn = Clicks("EmbattleBtn", OnClickEmbattle);
        rankingListListView = Ctrl<ZRUIListView>("RankingListList");
        // The template row that UpdateRankingList copies for each place drawn.
        player = Child(rankingListListView, "Player").GameObject;
        character = Ctrl<ZRUIImage>("Character").GameObject;
        hurtObj = Ctrl<ZRUIImage>("Hurt").GameObject;


        var language = LanguageTableManager.Instance;
        hpWords = Words(HpTextId);
        needHeartenWords = Words(NeedHeartenTextId);
        needReviveWords = Words(NeedReviveTextId);
        heartenTipsWords = Words(HeartenTipsTextId);
        reviveTipsWords = Words(ReviveTipsTextId);
        sureWords = Words(SureTextId);
        cancelWords = Words(CancelTextId);
        heartenOKWords = Words(HeartenOkTextId);
        hearteNeedMoneyWords = Words(HeartenNeedMoneyTextId);
        hearteMaxWords = Words(HeartenMaxTextId);
        reviveOkWords = Words(ReviveOkTextId);
        notReviveWords = Words(NotReviveTextId);
        string Words(uint id) => language.GetContent(id);

        dialogServantData = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        dialogActivityData = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        // Paired with the removal in OnDestory; hiding keeps the subscription, and OnDataChange
        // drops what arrives meanwhile.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, this);
        // Only created here; ShowDlg starts and stops it, so a hidden screen does not poll.
        timer = new Timer(RankingRefreshMs, int.MaxValue);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, OnRankingTimer);
        UpdatePublicUI();
        myName.Content = UserInfo.Instance.strName;
        // Selects the individual tab as a click would, setting both highlight images and drawing
        // whatever ranking the activity data already holds.
        OnIndividualListBtnClick();
        // Asks at once, as the timer's first request comes only after its interval.
        ClientContext.Send(UpdateWorldBossRankingListWriter.Instance.CreateNewWriter());
    }

    public override void ShowDlg(bool show)
    {
        base.ShowDlg(show);
        if (!show)
        {
            // Clears characterTemplate too, so the first state after the next showing builds the
            // figure anew.
            DestroyCharacter();
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            timer.Stop();
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.LEVELPASS, ResearchType.WorldBoss, 2, false,
            TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        UpdatePublicUI();
        ShowInFront();
        UpdateRankingList();
        // Forgets the boss last drawn, so the call below reads its name and full hit points again;
        // it must come before that call.
        drawnBoss = 0;
        // Shows the last known state without waiting for the answer to the request sent below.
        UpdateWorldBossInfo(dialogActivityData.WorldBossData);
        // Reset before starting, so that each showing begins a new interval.
        timer.ReSet();
        timer.Start();
        ClientContext.Send(UpdateWorldBossWriter.Instance.CreateNewWriter());
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_WORLDBOSS, true);
    }

    /// <summary>
    /// Rows, figure, countdown and timer are released before the game object that carries them is
    /// destroyed.
    /// </summary>
    public override void OnDestory()
    {
        rankingListListView.RemoveAll();
        listViewRechargeList.Clear();
        DestroyCharacter();
        StopCountDown();
        timer.Dispose();
        ZRUIHelper.Instance.RemoveInstance<DialogWorldBoss>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, this);
        SkeletonAnimExtend.ClearAllSkeletonAnim();
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Notices are ignored while hidden; ShowDlg makes up for missed states and rankings by
        // redrawing both from the activity data.
        if (eventData?.dataType != ZRDataType.ACTIVITY || !GameObject.ActiveSelf) return;
        // Each case with a payload also checks its type, so a notice with a null or unexpected
        // object does nothing. RANKING_LIST needs no payload because its redraw reads the maps
        // from the activity data.
        switch ((DialogActivityDataType)type)
        {
            case DialogActivityDataType.HEARTEN when obj is HeartenWorldBossData hearten: HeartenBack(hearten); break;
            case DialogActivityDataType.UPDATE_WORLD_BOSS when obj is UpdateWorldBossData state: UpdateWorldBossInfo(state); break;
            case DialogActivityDataType.HURT_WORLD_BOSS when obj is HurtWorldBossData hurt: HurtBack(hurt); break;
            case DialogActivityDataType.REVIVE_WORLD_BOSS when obj is bool revived: ReviveBack(revived); break;
            case DialogActivityDataType.RANKING_LIST: UpdateRankingList(); break;
            case DialogActivityDataType.ATTACK_WORLD_BOSS when obj is bool attack: AttackBack(attack); break;
        }
    }

    /// <summary>The shared top bar: no side tabs, the return to the main screen, the help text and the title.</summary>
    public void UpdatePublicUI()
    {
        // Both screens are looked up once and kept; later showings reuse them.
        dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        dialogMain ??= MainDlg.Screen;
        var bar = dialogPublicUI;
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.WORLD_BOSS,
            DescribeAt = DescribePosition.FOUR_WORDS,
            Title = TitleSprite,
            Lit = 1,
            ReturnTo = dialogMain,
            OnReturn = OnClickReturn,
            LeftBg = false,
            Parent = bgImg.Transform,
            TabsParent = bgImg.Transform,
            DescribeParent = Transform,
        });
    }

    /// <summary>
    /// Does nothing if the top bar was never fetched.
    /// </summary>
    public void OnClickReturn() => dialogPublicUI?.ClearAnimation();

    /// <summary>The ranking is asked for again every 10 s while the screen is shown.</summary>
    private void OnRankingTimer(object sender, ZREventArgs args) => ClientContext.Send(UpdateWorldBossRankingListWriter.Instance.CreateNewWriter());

    /// <summary>
    /// May be called repeatedly, as hiding and then destroying the screen does: the null check
    /// skips a figure already gone.
    /// </summary>
    private void DestroyCharacter()
    {
        if (characterTemplate != null) GameObject.Destroy(characterTemplate);
        characterTemplate = null;
    }

    /// <summary>
    /// Invariant culture keeps the digits the same on every system: 1234567 gives "1234567",
    /// without group separators.
    /// </summary>
    private static string Decimal(ulong value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Applied by BuildCharacter to each new copy, relative to the character object it hangs under.
    /// </summary>
    private static Vector3 CharacterScale => new(85, 85, 0);
    private static Vector3 CharacterPosition => new(105, -370, 0);
}
