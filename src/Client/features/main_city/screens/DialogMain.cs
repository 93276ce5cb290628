/*
 * Carries the main-city screen from set-up through each show and hide to its teardown. Init finds
 * the controls, fetches the data models, subscribes to their notices and fills the display once.
 * ShowDlg then shows or hides the screen and passes on to Open, which either runs the show
 * sequence, ending in Navigate, or releases what a show has built. OnDestory takes back the
 * subscriptions and stops the tweens and timers before the object goes. FindControls has to run
 * before anything that touches a control or the entrance manager, and whatever Init subscribes
 * must be matched in OnDestory.
 */
using System.Collections.Immutable;
using System.Numerics;

namespace Client;

/// <summary>
/// The main-city screen: the heads-up display over the city (currencies, name, level, job, avatar,
/// VIP, official rank, experience, line-up combat power, card marks, chat line, tip buttons) with
/// the entrance manager on its root. It is the bottom entry of the navigation stack; other code
/// shows and hides it through <see cref="MainDlg"/>.
/// </summary>
public sealed partial class DialogMain : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Text ids of the fixed captions that Init writes into their labels; the changing values
    /// beside them are set by the Update methods.
    /// </summary>
    public const uint CombatValueTextId = 10236, ExpLabelTextId = 10644, FriendApplyLabelTextId = 12146, OpenFunctionCaptionTextId = 90938;

    /// <summary>The data types the screen observes, in the order it subscribes.</summary>
    public static readonly ImmutableArray<ZRDataType> ObservedTypes =
    [
        ZRDataType.MAIN, ZRDataType.UPDATE_MONEY, ZRDataType.PLAYER, ZRDataType.SERVANT, ZRDataType.ADVENTURE,
        ZRDataType.CHAPTER, ZRDataType.VIP, ZRDataType.FACTIONS, ZRDataType.ITEM, ZRDataType.ACHIEVEMENT,
        ZRDataType.ACTIVITY, ZRDataType.KECHIEN, ZRDataType.TRIAL, ZRDataType.OFFICIALRANK, ZRDataType.GARDEN,
        ZRDataType.PAY, ZRDataType.DRAWCARD, ZRDataType.FRIEND,
    ];

    /// <summary>
    /// The control fields are declared non-null but hold null until FindControls runs, so no method
    /// that uses them may be called before Init.
    /// </summary>
    private Text m_TxtGoldNumber = null!, m_TxtSilverNumber = null!, m_TxtPointNumber = null!;
    private Button m_BtnGold = null!, m_BtnSilver = null!, m_BtnPoint = null!;
    private Image m_ImgGold = null!, m_ImgSilver = null!;
    private Text m_TxtTime = null!;
    private Button m_BtnWorldVoice = null!, m_BtnFactionVoice = null!, m_BtnLive = null!;
    private RectTransform m_ObjChatChannel = null!;
    private Text m_TxtUserName = null!;
    private Image m_ImgJob = null!;
    private Text m_EmbattleCombatPower = null!, m_TxtCombatValue = null!;
    private Button m_BtnIWannaBeStrong = null!;
    private Text m_TxtOfficalGrade = null!;
    private Image m_ImgOfficalTitle = null!;
    private Button m_BtnHeadAvatar = null!;
    private Button m_BtnMonthCard = null!, m_BtnWeekCard = null!;
    private Image m_ImgMonthState = null!, m_ImgWeekState = null!;
    private Button m_BtnUserVip = null!;
    private Image m_ImgVip = null!, m_ImgLvFrame = null!;
    private Text m_TxtLv = null!;
    private Button m_BtnAlmanac = null!;
    private RectTransform m_Cloud1 = null!, m_Cloud2 = null!, m_Cloud3 = null!, m_Cloud4 = null!;
    private RectTransform m_Role = null!;
    /// <summary>
    /// Lives for one show only: Open sets it to null on hide, and the next show calls
    /// CreateRoleSkin again.
    /// </summary>
    private RoleSkin? m_RoleSkin;
    /// <summary>
    /// Optional: stays null when the layout has no RoleTurntable child or that child lacks the
    /// component, so callers use the null-conditional call.
    /// </summary>
    private MainMenuPlayerDisplayRotation? m_RoleTurntable;
    private Image m_ImageCurExp = null!;
    private Text m_TxtExpLabel = null!, m_TxtExp = null!;
    private Button m_BtnDate = null!, m_BtnGrowFlower = null!, m_BtnReceiveFlower = null!, m_BtnGrowVegetable = null!, m_BtnReceiveVegetable = null!, m_BtnCourtCat = null!;
    private Image m_ImgDateFrameAnimation = null!, m_ImgGrowFlowerFrameAnimation = null!, m_ImgReceiveFlowerFrameAnimation = null!;
    private Image m_ImgGrowVegetableFrameAnimation = null!, m_ImgReceiveVegetableFrameAnimation = null!, m_ImgCourtCatFrameAnimation = null!;
    private Image m_ImgRedDotHeadAvatar = null!;
    private RectTransform m_PanelUpside = null!;
    private Button m_BtnTest = null!;
    private RawImage ParticleRawImage = null!;
    private Image m_ImgDialogMainGuideMask = null!;
    private Button m_SettingBtn = null!;
    /// <summary>
    /// Starts as the user's silver at set-up, which gives it a real amount and not 0 before the
    /// first UpdateMoney.
    /// </summary>
    private uint lastSilver;
    /// <summary>
    /// Kept apart from the cloud tweens because the two live for different spans: these are
    /// recycled at every hide, the clouds' only at teardown.
    /// </summary>
    private readonly List<Tween> m_ListTween = new();
    // each cloud's first crossing and its endless one
    private readonly List<Tween> m_ListCloudTween = new(8);

    /// <summary>
    /// The models come from the shared subject manager and not from this screen. Init fetches them
    /// before it subscribes, since OnDataChange and its helpers use them without a null test.
    /// </summary>
    private InterfaceRoleInfoStats m_DialogPlayerData = null!;
    private DialogActivityData m_DialogActivityData = null!;
    private DialogFactionData m_DialogFactionData = null!;
    private DialogMainData m_DialogMainData = null!;
    private DialogNoviceGuideData m_DialogNoviceGuidanceData = null!;

    /// <summary>The entrance manager on the screen's root.</summary>
    public MainDlgManager Prop_MainDlgManager { get; private set; } = null!;

    /// <summary>One-time set-up: controls, data models, publisher reports, observers, texts, buttons, the first refresh and the cloud drift.</summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        FindControls();
        m_DialogPlayerData = Data<InterfaceRoleInfoStats>();
        m_DialogActivityData = Data<DialogActivityData>();
        m_DialogFactionData = Data<DialogFactionData>();
        m_DialogMainData = Data<DialogMainData>();
        m_DialogNoviceGuidanceData = Data<DialogNoviceGuideData>();
        DialogMainData.Pub_DialogMainName = GameObject.Name;
        m_DialogMainData.IsEnterDialogMain = true;
        // Drops a mark left by an earlier battle, so that the next faction answer does not open
        // the copy screen by mistake.
        m_DialogMainData.IsFromFactionCopyBattle = false;
        Data<DialogScheduleData>().InitUserInfo();
        ReportToPublisher();
        ReturnSkipGuideButton();
        ShowOpenFunctionPanel(false);
        // From here on OnDataChange may be called, so the controls and models above must be ready.
        // OnDestory walks the same list to unsubscribe, which keeps the two in step when a type is
        // added.
        foreach (var type in ObservedTypes) ZRDataSubjectManager.Instance.AddOnChangedCallback(type, this);
        // OnDestory must remove this same handler; one left behind would keep the destroyed screen
        // referenced and make a go-to command jump twice after the next set-up.
        ZRTaskMain.Instance.NavMain.NavComHander.TaskExecute += AddTaskExecute;
        m_TxtCombatValue.Content = Language(CombatValueTextId);
        m_TxtExpLabel.Content = Language(ExpLabelTextId);
        m_TxtFriendApplyLabel.Content = Language(FriendApplyLabelTextId);
        m_TxtOpenFunction.Content = Language(OpenFunctionCaptionTextId);
        var achievements = Data<DialogAchievementData>();
        // The listener is taken off before Init of the achievement model, so that setting the
        // screen up a second time does not leave the model listening twice.
        achievements.RemoveTaskListener();
        achievements.Init();
        Prop_MainDlgManager.RegisterTask();
        BindButtons();
        // The avatar is registered like an entrance, with its own function id, dot image and click
        // handler, so the manager can address its dot by id.
        Prop_MainDlgManager.Register(MainDlgManager.AvatarFunctionId, m_BtnHeadAvatar, m_ImgRedDotHeadAvatar, m_BtnHeadAvatar.Transform.Parent, OnPlayerClick);
        // One animation is registered for each of the six tip flags in TipButtons. A new flag
        // therefore needs a button, an animation image, an entry there and a registration here.
        Prop_MainDlgManager.RegisterFrameAnimation(MainFrameAnimationType.Date, m_ImgDateFrameAnimation, null);
        Prop_MainDlgManager.RegisterFrameAnimation(MainFrameAnimationType.GrowFlower, m_ImgGrowFlowerFrameAnimation, null);
        Prop_MainDlgManager.RegisterFrameAnimation(MainFrameAnimationType.ReceiveFlower, m_ImgReceiveFlowerFrameAnimation, null);
        Prop_MainDlgManager.RegisterFrameAnimation(MainFrameAnimationType.GrowVegetable, m_ImgGrowVegetableFrameAnimation, null);
        Prop_MainDlgManager.RegisterFrameAnimation(MainFrameAnimationType.ReceiveVegetable, m_ImgReceiveVegetableFrameAnimation, null);
        Prop_MainDlgManager.RegisterFrameAnimation(MainFrameAnimationType.CourtCat, m_ImgCourtCatFrameAnimation, null);
        ZRNavigationSystem.Instance.Init(this);
        // The first fill reads what the models already hold, because a subscription reports only
        // later changes. After this, the same methods are called again from OnDataChange as
        // notices come in.
        UpdateMoney();
        UpdatePlayer();
        UpdateVip();
        UpdateOffical();
        UpdateExpBar();
        UpdateEmbattleCombatPower();
        UpdateAdventure();
        // Started once per set-up and not per show: hiding the screen leaves the drift running,
        // and only OnDestory kills it.
        MoveCloud();
        m_BtnTest.GameObject.SetActive(false);
        // Sent once per set-up, whereas the tip flags and red dots are asked for at every show in
        // Open.
        InitCmd();
        // made here: pushes on the shown screen send these (an achievement's pop-up, the gift offers)
        _ = CmdFinishPopUpAchievementRequestData.Instance;
        _ = CmdRequestFirstPreferentialGifts.Instance;
        _ = CmdRequestOtherPreferentialGifts.Instance;
    }

    private static T Data<T>() where T : ZRBaseData, new() => ZRDataSubjectManager.Instance.GetData<T>();

    private static string Language(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// Looks up every control by its name in the layout and keeps the inner object of the wrapper.
    /// The results are used at once, without a null test, so a control renamed in the layout must
    /// be renamed here too.
    /// </summary>
    private void FindControls()
    {
        // Takes the manager already on the root object, or adds one, so the object never gets a
        // second from here. SetUp comes before the registrations that Init makes on it.
        Prop_MainDlgManager = GameObject.GetOrAddComponent<MainDlgManager>();
        Prop_MainDlgManager.SetUp();
        m_TxtGoldNumber = Ctrl<ZRUIText>("GoldNumber").text;
        m_TxtSilverNumber = Ctrl<ZRUIText>("SilverNumber").text;
        m_TxtPointNumber = Ctrl<ZRUIText>("PointNumber").text;
        // The wrapper is held in a local because the icon is found as its child; only the button
        // and the icon are kept in fields.
        var gold = Ctrl<ZRUIButton>("GoldBtn");
        m_BtnGold = gold.button;
        m_ImgGold = Child<Image>(gold, "GoldImg");
        var silver = Ctrl<ZRUIButton>("SilverBtn");
        m_BtnSilver = silver.button;
        m_ImgSilver = Child<Image>(silver, "SilverImg");
        m_BtnPoint = Ctrl<ZRUIButton>("PointBtn").button;
        m_TxtTime = Ctrl<ZRUIText>("Time").text;
        m_BtnWorldVoice = Ctrl<ZRUIButton>("WorldVoiceBtn").button;
        m_BtnFactionVoice = Ctrl<ZRUIButton>("FactionVoiceBtn").button;
        m_BtnLive = Ctrl<ZRUIButton>("LiveBtn").button;
        m_ObjChatChannel = Ctrl<ZRUIPanel>("ChatChannel").RectTrans;
        m_TxtUserName = Ctrl<ZRUIText>("UserName").text;
        m_ImgJob = Ctrl<ZRUIImage>("JobImg").image;
        m_EmbattleCombatPower = Ctrl<ZRUIText>("CombatValue").text;
        m_TxtCombatValue = Ctrl<ZRUIText>("CombatValueTxt").text;
        m_BtnIWannaBeStrong = Ctrl<ZRUIButton>("IWannaBeStrongBtn").button;
        m_TxtOfficalGrade = Ctrl<ZRUIText>("OfficalGrade").text;
        m_ImgOfficalTitle = Ctrl<ZRUIImage>("OfficalTitle").image;
        m_BtnHeadAvatar = Ctrl<ZRUIButton>("HeadAvatarBtn").button;
        m_BtnMonthCard = Ctrl<ZRUIButton>("MonthCardBtn").button;
        m_ImgMonthState = Ctrl<ZRUIImage>("MonthState").image;
        m_BtnWeekCard = Ctrl<ZRUIButton>("WeekCardBtn").button;
        m_ImgWeekState = Ctrl<ZRUIImage>("WeekState").image;
        m_BtnUserVip = Ctrl<ZRUIButton>("UserVIPBtn").button;
        m_ImgVip = Ctrl<ZRUIImage>("VipImg").image;
        m_ImgLvFrame = Ctrl<ZRUIImage>("LvFrame").image;
        m_TxtLv = Ctrl<ZRUIText>("LvTxt").text;
        m_BtnAlmanac = Ctrl<ZRUIButton>("AlmanacBtn").button;
        // Only the transforms are kept, since the drift moves the clouds and does not touch their
        // pictures.
        m_Cloud1 = Ctrl<ZRUIImage>("cloud1").Transform;
        m_Cloud2 = Ctrl<ZRUIImage>("cloud2").Transform;
        m_Cloud3 = Ctrl<ZRUIImage>("cloud3").Transform;
        m_Cloud4 = Ctrl<ZRUIImage>("cloud4").Transform;
        m_Role = Ctrl<ZRUIPanel>("Role").RectTrans;
        // Searched for as a plain child and not through Ctrl, and allowed to be missing: the
        // null-conditional chain then gives null.
        m_RoleTurntable = Transform.Find("RoleTurntable")?.GameObject.GetComponent<MainMenuPlayerDisplayRotation>();
        m_ImageCurExp = Ctrl<ZRUIImage>("CurExpImg").image;
        m_TxtExpLabel = Ctrl<ZRUIText>("ExpLabel").text;
        m_TxtExp = Ctrl<ZRUIText>("ExpTxt").text;
        m_BtnDate = Ctrl<ZRUIButton>("DateBtn").button;
        m_ImgDateFrameAnimation = Ctrl<ZRUIImage>("DateFrameAnimation").image;
        m_BtnGrowFlower = Ctrl<ZRUIButton>("GrowFlowerBtn").button;
        m_ImgGrowFlowerFrameAnimation = Ctrl<ZRUIImage>("GrowFlowerFrameAnimation").image;
        m_BtnReceiveFlower = Ctrl<ZRUIButton>("ReceiveFlowerBtn").button;
        m_ImgReceiveFlowerFrameAnimation = Ctrl<ZRUIImage>("ReceiveFlowerFrameAnimation").image;
        m_BtnGrowVegetable = Ctrl<ZRUIButton>("GrowVegetableBtn").button;
        // This control's name has "Btn" in it, unlike the other five animation names. It is a
        // lookup key, so making it look like its neighbours would break the search.
        m_ImgGrowVegetableFrameAnimation = Ctrl<ZRUIImage>("GrowVegetableBtnFrameAnimation").image;
        m_BtnReceiveVegetable = Ctrl<ZRUIButton>("ReceiveVegetableBtn").button;
        m_ImgReceiveVegetableFrameAnimation = Ctrl<ZRUIImage>("ReceiveVegetableFrameAnimation").image;
        m_BtnCourtCat = Ctrl<ZRUIButton>("CourtCatBtn").button;
        m_ImgCourtCatFrameAnimation = Ctrl<ZRUIImage>("CourtCatFrameAnimation").image;
        m_ImgRedDotHeadAvatar = Ctrl<ZRUIImage>("HeadAvatarRedDotImg").image;
        FindNoticeControls();
        m_PanelUpside = Ctrl<ZRUIPanel>("UpsidePanel").RectTrans;
        m_BtnTest = Ctrl<ZRUIButton>("TestBtn").button;
        m_BtnTest.OnClick.AddListener(OnTestClick);
        ParticleRawImage = Ctrl<ZRUIRawImage>("ParticleRawImage").rawImage;
        m_ImgDialogMainGuideMask = Ctrl<ZRUIImage>("DialogMainGuideMask").image;
        var setting = Ctrl<ZRUIButton>("SettingBtn");
        m_SettingBtn = setting.button;
        // The caption is written here and not with the others in Init, because its text control is
        // not kept in a field.
        Child<Text>(setting, "SettingTxt").Content = Language(DialogGameOptions.SettingTitleId);
        // Must be set before Init reaches UpdateMoney, so that the field already holds the current
        // amount by then.
        lastSilver = UserInfo.Instance.dwUserSilver;
    }

    /// <summary>Each publisher report goes out once per role creation or game entry.</summary>
    private static void ReportToPublisher()
    {
        var create = Data<DialogCreateOrSelectData>();
        // The two flags are independent: with both set, one call reports the new role first and
        // the entry second. Each is cleared only after its report, so a report that throws leaves
        // its flag set for the next set-up.
        if (create.IsCreate)
        {
            PlatformSDKManager.Instance.CreateRole();
            create.IsCreate = false;
        }
        var login = Data<DialogLoginData>();
        if (login.IsEnterGame)
        {
            PlatformSDKManager.Instance.EnterGame();
            login.IsEnterGame = false;
        }
    }

    private void OnTestClick() { }

    /// <summary>Shows or hides the screen (a failure there is logged), then runs the show or hide sequence in any case.</summary>
    public override void ShowDlg(bool bShow)
    {
        // The steps share one guard: if the base call throws, the entrance manager is not switched
        // and no dialogs are asked for in advance, yet Open below still runs.
        try
        {
            base.ShowDlg(bShow);
            Prop_MainDlgManager.Show(bShow);
            // what the main screen's entrances open
            if (bShow) DialogPrebuild.Ask("DialogPublicUI", "DialogSuiCong", "DialogSchedule", "DialogTask", "DialogBag", "DialogGameOptions", "DialogCourt", "DialogNoviceGuide");
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
        }
        Open(bShow);
    }

    /// <summary>
    /// The show sequence as one guarded block (a failure skips the rest, logged), then the return
    /// step in any case; or the hide sequence.
    /// </summary>
    public void Open(bool bShow)
    {
        // Hiding releases what a show builds up: the countdown, achievement pop-ups, coroutines,
        // particles and role skin. The show branch makes the countdown, pop-ups and skin again, so
        // anything new that is started there should get its counterpart here.
        if (!bShow)
        {
            RecycleTween();
            ItemTips.QuickTip(false);
            FinishPopUpAchievement();
            DestroyAllAchievementPopUp();
            DestroyWorldBossCountdown();
            StopAllCoroutines();
            ZRParticleSystemManager.Clear();
            // The turntable lets go of its player before the skins are cleared, so it does not go
            // on turning a role that has been taken away.
            m_RoleTurntable?.SetPlayer(null);
            ChangeSkinSystem.Instance.Clear(true);
            m_RoleSkin = null;
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            return;
        }
        try
        {
            HandleChatChannel(true);
            ItemTips.QuickTip(true);
            var gifts = ZRDataSubjectManager.Instance.GetData<DialogPreferentialGiftsData>();
            // The login request goes out at the first show after a login only; the flag is cleared
            // once it is sent, and later shows go straight to the pending gifts.
            if (gifts.isFirstLogin)
            {
                ClientContext.Send(CmdRequestPreferentialGiftsLoginOpen.Instance.CreateNewWriter());
                gifts.isFirstLogin = false;
            }
            gifts.ShowPending();
            GuideSystem.Instance.ResetDialog(this);
            // The three requests from here on do not wait for an answer. The flags and dots arrive
            // later as notices in OnDataChange, so the rest of the sequence draws with what the
            // models hold now.
            QuestUpdateTip();
            ClientContext.Send(CmdAllMainRedDotRequestData.Instance.CreateNewWriter());
            ClientContext.Send(CmdSendIsNeedShowHonorToLs.Instance.CreateNewWriter());
            CreateRoleSkin();
            OpenTinyFunction();
            RefreshWorldBossCountdown();
            OpenOfficalSignUp();
            ShowCompleteAchievementPopUp();
            // Has to come before Navigate: it clears the return target of a pending level-up and
            // opens the pop-up, and Navigate then stands back while that level-up is still
            // pending. A failure in an earlier step skips this one but not Navigate.
            Upgrade();
            MainDlg.PlayBgm();
            ShieldSelectableTools.ShieldSelectable(m_BtnHeadAvatar, 0.5f, ShieldSelectableType.ENABLE);
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
        }
        Navigate();
    }

    /// <summary>Refreshes the entrances and then the card marks.</summary>
    public void OpenTinyFunction()
    {
        Prop_MainDlgManager.OpenEntrance();
        OpenVipTip();
    }

    /// <summary>The month and week card marks show while the cards run.</summary>
    public void OpenVipTip()
    {
        // Both states come from the week-card model, the month card's too; the CardKinds argument
        // tells them apart. Each mark is set on or off, so a card that has run out loses its mark
        // at the next call.
        var cards = ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>();
        m_ImgMonthState.GameObject.SetActive(cards.TryPrivilegesState(CardKinds.MonthCards));
        m_ImgWeekState.GameObject.SetActive(cards.TryPrivilegesState(CardKinds.WeekCards));
    }

    /// <summary>Shows the chat line and hangs it under the screen's chat panel.</summary>
    public void HandleChatChannel(bool show)
    {
        // Passing false does nothing: the chat line is neither hidden nor moved, so a caller that
        // wants it gone cannot use this method for it.
        if (!show) return;
        ChatStrip.ShowUnder(m_ObjChatChannel);
    }

    /// <summary>Kills the running tweens of the screen (the friend card's slide) without completing them.</summary>
    public void RecycleTween()
    {
        // The list is emptied after the loop, so a second call finds nothing to recycle. That
        // matters because a hide and a later teardown both come through here.
        foreach (var tween in m_ListTween) CommonVariable.RecycleTween(tween);
        m_ListTween.Clear();
    }

    /// <summary>
    /// Covers the tween of the open-function panel alone; those in m_ListTween are left to
    /// RecycleTween.
    /// </summary>
    public void ResetTweener() => RecycleOpenFunctionTween();

    /// <summary>
    /// Siblings are drawn in order, so the last one lies over the others under the same parent.
    /// </summary>
    public void SetAsLastSibling() => Transform.SetAsLastSibling();

    /// <summary>Asks for the tip flags (38, 3); the answer lands in the main data.</summary>
    public void QuestUpdateTip() => ClientContext.Send(CmdMainTipRequestData.Instance.CreateNewWriter());

    /// <summary>Asks for the pending bond invitations (65, 6).</summary>
    public void InitCmd() => ClientContext.Send(CmdReceiveKechienInvitationRequestData.Instance.CreateNewWriter());

    public void UnOpenFunction() => TipManager.Instance.ShowTip(Language(90000));

    /// <summary>Forwards a task's go-to command to the navigation.</summary>
    public void AddTaskExecute(TaskTargrType taskTargrType, ResearchType researchType, uint executeId) =>
        ZRNavigationSystem.Instance.JumpTo(taskTargrType, researchType, executeId);

    /// <summary>
    /// Tears the screen down: observers, navigation, tweens (the cloud drift included), every timer,
    /// the entrance manager and every other dialog, then its own object.
    /// </summary>
    /// <summary>While the guide runs, its skip button goes back under the officer, so that it never goes down with this screen.</summary>
    private static void ReturnSkipGuideButton()
    {
        // Does nothing once the guide is finished or when there is no officer. Init and OnDestory
        // both call it, so the button is put back at either end of the screen's life.
        if (!GuideSystem.Instance.GetGuideIsFinish()) GuideMaskTools.CatOfficer?.SetSkipGuideParent(null);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        CommonVariable.ClearCurtain();
        ZRUIHelper.Instance.RemoveInstance<DialogMain>();
        // Takes back every subscription made in Init; without this the subject manager would go on
        // calling a screen whose controls are gone.
        foreach (var type in ObservedTypes) ZRDataSubjectManager.Instance.RemoveOnChangedCallback(type, this);
        Prop_MainDlgManager.UnRegisterTask();
        ZRTaskMain.Instance.NavMain.NavComHander.TaskExecute -= AddTaskExecute;
        ZRNavigationSystem.Instance.UpdateResearchType(ResearchType.None);
        ZRNavigationSystem.Instance.Clear();
        PanelTweenManager.Instance.OnDestory();
        RecycleOpenFunctionTween();
        RecycleTween();
        // False stops each tween where it is and does not jump it to its end. The endless ones
        // would otherwise go on moving transforms that are about to be destroyed.
        foreach (var tween in m_ListCloudTween) tween.Kill(false);
        m_ListCloudTween.Clear();
        DisposeNoticeTimers();
        // Must come before Destroy, since destroying an object takes its children with it, and the
        // button may be hanging under this screen.
        ReturnSkipGuideButton();
        PWAudioPlayer.Instance.CloseCurrentSFX();
        Prop_MainDlgManager.WhenDestroy();
        m_DialogMainData.RemoveDialogInstance();
        // Comes last because the steps above still use the entrance manager and other parts on
        // this object.
        GameObject.Destroy(GameObject);
    }
}
