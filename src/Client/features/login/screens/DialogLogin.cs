/*
 * Takes the player from a downloaded district list to a player login. Init resolves the controls
 * and subscribes to the login data; ShowDlg then starts the routines, of which LoadServerList
 * picks a district and begins the sign-in. Results come back as change codes to OnDataChange,
 * which calls the matching method. The enter button runs DecideEnter and, if nothing stands in the
 * way, opens the player connection; the StartEnterGame code later leads through EnterGame and the
 * table load to PlayerLogin. The login data model, PlayerPreference.IsLogin and m_Token carry the
 * state between these steps.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The login screen: fetches the server-district list, chooses a district, gets the player verified
/// and, on the enter button, connects the game server, loads the post-login tables and logs in.
/// What follows the player login is driven by the network events through the login data's change codes.
/// </summary>
public sealed partial class DialogLogin : ZRUIDialogBase, ZRUIObserver
{
    public const string NoServerText = "没有服务器信息";
    public const string NoReservationText = "暂无预约信息。";
    public const string ReservationTitle = "提示";
    public const string ReservationCancel = "确认";
    public const string NoLoadingFramesError = "登录特效序列帧没有指认！";
    /// <summary>
    /// The longest time one showing of the shield mask lasts: when nothing lifts it earlier, its
    /// timer does so after three seconds.
    /// </summary>
    public const float ShieldMaskMilliseconds = 3000f;
    public const string LoginMusic = "300001";
    public static readonly Vector2 SkeletonAnimPosition = new(742.6f, -1531.6f);
    public const uint SkeletonAnimId = 300003;

    private DialogLoginData m_LoginData = null!;
    private DialogMainData m_MainData = null!;

    private GameObject m_MainPanel = null!;
    private GameObject m_Server = null!;
    private Text m_ServerName = null!;
    private Button m_ChooseServerBtn = null!;
    private Text m_ChooseServerTxt = null!;
    private Button m_EnterGameBtn = null!;
    private Text m_EnterGameTxt = null!;
    private Image m_ServerStateImg = null!;
    private Text m_ServerStateTxt = null!;
    private List<Outline> m_ServerStateOutlines = new();
    private Button m_PreLifeVideoBtn = null!;
    private Text m_VersionTxt = null!;
    private Button m_AnnouncementBtn = null!;
    private Text m_AnnouncementTxt = null!;
    private Button m_AccountBtn = null!;
    private Text m_HealthGameAdviceTxt = null!;
    private GameObject m_LoadingPanel = null!;
    private Text m_LoadingTxt = null!;
    private Image m_LoadingSprite = null!;
    private ClickEffect? m_LoadingEffect;
    private RectTransform SkeletonAnimParent = null!;
    private RectTransform SkeletonAnim = null!;
    /// <summary>
    /// Made from the SkeletonAnim template and replaced on each showing by PreSetSkeletonAnim, so a
    /// reference kept from an earlier showing may be a destroyed object.
    /// </summary>
    private GameObject? m_SkeletonAnimCopy;
    private Image m_ShieldMask = null!;
    private Timer? m_ShieldMaskTimer;

    /// <summary>The account server's token of the last successful verification; sent with the player login, never logged.</summary>
    private string m_Token = "";

    /// <summary>
    /// OnDataChange and PlaceSkeletonAnim ask this first, which drops results that arrive after the
    /// screen was hidden or destroyed. IsDestroyed is tested before GameObject is touched.
    /// </summary>
    public bool IsVisible => !IsDestroyed && GameObject.ActiveSelf;

    public bool IsShieldMaskShown => !m_ShieldMask.IsDestroyed && m_ShieldMask.GameObject.ActiveSelf;

    public bool IsLoadingPanelShown => m_LoadingPanel.ActiveSelf;

    public bool IsServerPanelShown => m_ServerPanel.ActiveSelf;

    /// <summary>
    /// The order matters: the Find methods fill the control fields that the language, listener and
    /// panel steps use, and InitPanels comes after the account steps because it picks its page by
    /// the count of m_AccountDic.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_LoginData = ZRDataSubjectManager.Instance.GetData<DialogLoginData>();
        // Only IsEnterGame is reset here. IsReadTable keeps its value in the model, so a newly
        // built screen does not read the post-login tables again.
        m_LoginData.IsEnterGame = false;
        m_MainData = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        m_MainData.Package(true);
        ZRDataSubjectManager.Instance.GetData<DialogCreateOrSelectData>().Reset();

        FindMainControls();
        FindServerPanelControls();
        FindAccountControls();

        // LOGIN_RESULT is the dataType of DialogLoginData, so the codes it sends reach
        // OnDataChange. OnDestory must undo this with the same type and observer.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.LOGIN_RESULT, this);
        ShowDevelopmentControls();
        InitLanguage();
        InitIpDropDownData();
        InitUserInfo();
        UpdateAccountDropdown();
        InitMusic();
        AddListener();
        var pref = PlayerPreference.Instance;
        // Both flags start false here and again in ShowDlg; while IsLogin is false, DecideEnter
        // cannot answer Connect.
        pref.IsRegister = false;
        pref.IsLogin = false;
        InitPanels();
    }

    private void FindMainControls()
    {
        m_MainPanel = Ctrl<ZRUIPanel>("MainPanel").GameObject;
        m_Server = Ctrl<ZRUIPanel>("Server").GameObject;
        m_ServerName = Ctrl<ZRUIText>("ServerName").text;
        m_ChooseServerBtn = Ctrl<ZRUIButton>("ChooseServerBtn").button;
        m_ChooseServerTxt = Ctrl<ZRUIText>("ChooseServerTxt").text;
        m_EnterGameBtn = Ctrl<ZRUIButton>("EnterGameBtn").button;
        m_EnterGameTxt = Ctrl<ZRUIText>("EnterGameTxt").text;
        m_ServerStateImg = Ctrl<ZRUIImage>("ServerStateImg").image;
        m_ServerStateTxt = Ctrl<ZRUIText>("ServerStateTxt").text;
        m_ServerStateOutlines = m_ServerStateTxt.GameObject.GetComponents<Outline>();
        m_PreLifeVideoBtn = Ctrl<ZRUIButton>("PreLifeVideoBtn").button;
        m_VersionTxt = Ctrl<ZRUIText>("VersionTxt").text;
        m_AnnouncementBtn = Ctrl<ZRUIButton>("AnnouncementBtn").button;
        m_AnnouncementTxt = Ctrl<ZRUIText>("AnnouncementTxt").text;
        m_AccountBtn = Ctrl<ZRUIButton>("AccountBtn").button;
        // Off the development platform the button is hidden, although AddListener still gives it a
        // handler.
        m_AccountBtn.GameObject.SetActive(IsDevelopment);
        m_HealthGameAdviceTxt = Ctrl<ZRUIText>("HealthGameAdviceTxt").text;
        m_LoadingPanel = Ctrl<ZRUIPanel>("LoadingPanel").GameObject;
        m_LoadingTxt = Ctrl<ZRUIText>("LoadingTxt").text;
        m_LoadingSprite = Ctrl<ZRUIImage>("LoadingSprite").image;
        m_LoadingEffect = m_LoadingSprite.GameObject.GetComponent<ClickEffect>();
        SkeletonAnimParent = Child("MainPanel/SkeletonAnimParent");
        SkeletonAnim = Child("MainPanel/SkeletonAnim");
        m_ShieldMask = Ctrl<ZRUIImage>("ShieldMask").image;
    }

    private static bool IsDevelopment => PlatformSDKManager.Instance.CurrentPlatformType == PlatformType.DEVELOPMENT;

    private static string Lang(uint id) => LanguageTableManager.Instance.GetContent(id);

    private void InitLanguage()
    {
        m_RegisterTxt.Content = Lang(80006);
        m_BeforeLoginTxt.Content = Lang(80015);
        m_ReLoginTxt.Content = Lang(80015);
        m_ServerStateTxt.Content = CommonVariable.GetOriginValueRemoveColor(Lang(80019)) ?? "";
        m_ShowPasswordLabel.Content = Lang(80001);
        m_AgreementLabel.Content = Lang(80028);
        m_ForgetPasswordTxt.Content = Lang(80027);
        m_ChooseServerTxt.Content = Lang(80018);
        m_LogOutTxt.Content = Lang(80023);
        m_OtherAccountTxt.Content = Lang(80024);
        m_AnnouncementTxt.Content = Lang(80026);
        m_HealthGameAdviceTxt.Content = Lang(10362);
        m_RegisterAccountPlaceholderTxt.Content = Lang(80013);
        m_RegisterPasswordPlaceholderTxt.Content = Lang(80010);
        m_BeforeLoginAccountPlaceholderTxt.Content = Lang(80013) + "/" + Lang(80014);
        m_BeforeLoginPasswordPlaceholderTxt.Content = Lang(80029);
        m_NormalRegisterTxt.Content = Lang(80016);
        m_PhoneRegisterTxt.Content = Lang(80017);
        m_LoadingTxt.Content = Lang(10924);
        m_VersionTxt.Content = m_MainData.Version;
    }

    /// <summary>
    /// Copies the stored choices to UserInfo as well as to the player, because ShowDlg reads
    /// UserInfo.BackGroundMusic again when music is off.
    /// </summary>
    private static void InitMusic()
    {
        var info = UserInfo.Instance;
        var pref = PlayerPreference.Instance;
        info.BackGroundMusic = pref.MusicOn;
        PWAudioPlayer.Instance.ToggleBGM(info.BackGroundMusic);
        info.EffectMusic = pref.MusicEffectOnOff;
        PWAudioPlayer.Instance.ToggleSFX(!info.EffectMusic);
    }

    private void AddListener()
    {
        m_ChooseServerBtn.OnClick.AddListener(OnChooseServerClick);
        m_EnterGameBtn.OnClick.AddListener(OnEnterGameClick);
        m_PreLifeVideoBtn.OnClick.AddListener(OnPreLifeVideoClick);
        m_AnnouncementBtn.OnClick.AddListener(OnAnnouncementClick);
        m_AccountBtn.OnClick.AddListener(OnAccountClick);
        AddServerPanelListener();
        AddAccountListener();
    }

    private void InitPanels()
    {
        ShowServerPanel(false);
        ShowLoadingPanel(false);
        // Without a stored account the player has to type one, so the before-login panel opens.
        // The 10 matches none of the values 1 to 4 that SetEntranceState knows, which turns all
        // four entrance flags off.
        if (m_AccountDic.Count == 0)
        {
            m_LoginData.SetEntranceState(10);
            ShowRegisterAccountPanel(false);
            ShowLoginAccountPanel(false);
            ShowBeforeLoginPanel(true);
        }
        else
        {
            ShowRegisterAccountPanel(false);
            ShowLoginAccountPanel(false);
            // With a stored account no input panel is opened: the entrance counts as automatic,
            // and on the development road LoadServerList signs in through StartConnectAcs.
            m_LoginData.SetEntranceState(1);
            if (UserInfo.Instance.IsBrokenWireReconnection) GuideMaskTools.DestroyAllMasks();
        }
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // Besides hiding the mask this disposes its timer, so no tick is left running for a
            // hidden screen.
            OpenShieldMask(false);
            return;
        }
        // The mask goes up before the routines start and so covers the wait for the district list;
        // LoadServerList, a change code or the timer takes it down.
        OpenShieldMask(true);
        var pref = PlayerPreference.Instance;
        pref.IsRegister = false;
        pref.IsLogin = false;
        UserInfo.Instance.IsRoleInSuccess = false;
        Transform.SetAsLastSibling();
        // The three routines run side by side. The figure, the notice switch and the district list
        // do not wait for one another, and a failed request in one does not hold up the rest.
        StartCoroutine(LoadResource());
        StartCoroutine(LoadIsAutoOpenNotice());
        StartCoroutine(LoadServerList());
        if (pref.MusicOn) PWAudioPlayer.Instance.PlayBGM(LoginMusic, true);
        else PWAudioPlayer.Instance.ToggleBGM(UserInfo.Instance.BackGroundMusic);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogLogin>();
        // Asked first, so that GetInstance is called only for a notice that already exists and the
        // teardown does not bring one up.
        if (ZRUIHelper.Instance.ContainInstance<DialogPublicNotice>())
            ZRUIHelper.Instance.GetInstance<DialogPublicNotice>().OnDestory();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.LOGIN_RESULT, this);
        // This has to come before the GameObject is destroyed: OpenShieldMask returns at once for
        // a destroyed mask and would then leave the timer undisposed.
        OpenShieldMask(false);
        if (!SkeletonAnimParent.GameObject.IsDestroyed) SceneObjectExtensions.DestroyAllChilds(SkeletonAnimParent.GameObject, true);
        if (m_LoadingEffect != null) ClickEffectManager.DespwanEffectObj(m_LoadingEffect);
        SkeletonAnimExtend.ClearAllSkeletonAnim();
        StopAllCoroutines();
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // A code sent while the screen is hidden is not kept for later; only the values stored in
        // the model remain. A type outside the listed codes falls through the switch without
        // effect.
        if (!IsVisible || eventData is not DialogLoginData data) return;
        switch ((DialogLoginDataType)type)
        {
            // The account and token are read from the model because Send passes null as the
            // object; the model stores them before it sends the code.
            case DialogLoginDataType.LoginSuccess: LoginSuccess(data.LoginSuccessUid, data.LoginSuccessToken); break;
            case DialogLoginDataType.LoginFail: LoginFail(); break;
            case DialogLoginDataType.RegisterSuccess: RegisterSuccess(data.RegisterSuccessAccount, data.RegisterSuccessPassword); break;
            case DialogLoginDataType.RegisterFail: RegisterFail(); break;
            case DialogLoginDataType.HidePreEnterGame: HidePreEnterGame(); break;
            // Runs the whole list routine again, from the download to the sign-in, not only the
            // step that waited for the SDK.
            case DialogLoginDataType.InitSdkSuccess: StartCoroutine(LoadServerList()); break;
            case DialogLoginDataType.ShieldDialogloginMask: OpenShieldMask(false); break;
            case DialogLoginDataType.StartEnterGame: EnterGame(); break;
        }
    }

    // ---- shield mask ----

    public void OpenShieldMask(bool isShow)
    {
        // Lets callers use this before Init has found the mask and after the screen was torn down.
        if (m_ShieldMask == null || m_ShieldMask.IsDestroyed) return;
        m_ShieldMask.GameObject.SetActive(isShow);
        // The old timer goes before a new one starts, so each showing gets the full time. A mask
        // shown at 0 ms and again at 2000 ms comes down at 5000 ms, not at 3000 ms.
        m_ShieldMaskTimer?.Dispose();
        m_ShieldMaskTimer = null;
        if (!isShow) return;
        m_ShieldMaskTimer = new Timer(ShieldMaskMilliseconds, int.MaxValue);
        m_ShieldMaskTimer.addEventListener(ZREventDispatchType.EVENT_TIMER, OnShieldMaskTimer);
        m_ShieldMaskTimer.Start();
    }

    /// <summary>
    /// The first tick is also the last, since OpenShieldMask(false) disposes the timer that raised
    /// it.
    /// </summary>
    private void OnShieldMaskTimer(object sender, ZREventArgs args) => OpenShieldMask(false);

    // ---- routines ----

    /// <summary>
    /// The enter-game read-ahead, from the frame after the district was chosen (that frame shows it) once the
    /// screen and what it brings up with it (the notice) have played their openings: those frames spend nothing on it.
    /// </summary>
    private static IEnumerator ReadAheadFromNextFrame()
    {
        yield return null;
        while (PanelTweenManager.Instance.Opening()) yield return null;
        GameDBConfig.Instance.ReadAheadEnterGame();
    }

    /// <summary>
    /// Downloads the list, chooses a district and starts one of the sign-in roads: platform SDK,
    /// audit, stored account or none. A failed download is logged but does not end the routine;
    /// parsing, choosing and sign-in still run, and the parsed and chosen flags carry the outcome.
    /// </summary>
    private IEnumerator LoadServerList()
    {
        var sdk = PlatformSDKManager.Instance;
        var webType = sdk.CurrentPlatformWebType;
        string url = CommonVariable.HttpServerListPath;
        bool developmentRoad = webType is PlatformWebType.DEVELOPMENT or PlatformWebType.DEVELOPMENTSHOW or PlatformWebType.AUDIT;
        // The channel id is appended as plain digits with no separator: channel 7 turns the path P
        // into P7. The development road and the SDK's test-server mode use the bare path.
        if (!developmentRoad && !sdk.IsSDKInTestServerModel) url += sdk.ChannelID.ToString(CultureInfo.InvariantCulture);
        var request = Http.Get(url);
        yield return request;
        if (request.Error != null) GameDebugLog.LogError("服务器列表下载失败：" + request.Error);
        bool parsed = m_LoginData.ParseLoginServerSetting(request.Text);
        bool chosen = InitServer();
        // the tables read on entering the game, in the frames the login screen then stands with its district
        if (chosen) StartCoroutine(ReadAheadFromNextFrame());
        // The platform road ends in this block whatever parsed and chosen say. It lifts the mask
        // itself at once instead of leaving that to the timer.
        if (!developmentRoad)
        {
            sdk.PlatformLogin();
            OpenShieldMask(false);
            yield break;
        }
        bool signIn;
        if (webType == PlatformWebType.AUDIT)
        {
            sdk.PlatformLogin();
            // With false the combined test below cannot succeed, so the audit road goes on to log
            // the three flags and lift the mask right after asking for the platform login.
            signIn = false;
        }
        else if (m_AccountDic.Count > 0)
        {
            // The account service has to be created before StartConnectAcs uses it. The returned
            // flag tells whether the connection attempt was started, not whether the player is
            // verified.
            NetworkEngine.Instance.CreateAccountService();
            signIn = StartConnectAcs();
        }
        else
        {
            // No account is stored, so there is nothing to verify: the state is set to not signed
            // in. signIn is still true because this is a normal start and not an error to log.
            LoginFail();
            signIn = true;
        }
        // When all three hold, the mask stays up until its timer or a ShieldDialogloginMask code
        // lifts it. Otherwise the flags are logged in the order parsed, chosen, signIn: True,
        // False, True means the list was read but no district could be chosen.
        if (parsed && chosen && signIn) yield break;
        GameDebugLog.LogError(Flag(parsed));
        GameDebugLog.LogError(Flag(chosen));
        GameDebugLog.LogError(Flag(signIn));
        OpenShieldMask(false);
    }

    private static string Flag(bool b) => b ? "True" : "False";

    private IEnumerator LoadIsAutoOpenNotice()
    {
        var request = Http.Get(CommonVariable.HttpAutoOpenNoticePath);
        yield return request;
        if (request.Error != null) GameDebugLog.LogError(request.Error);
        // An answer such as " TRUE " opens the notice; "1", an empty text or null leaves it
        // closed, so a failed request without text opens nothing.
        if (IsAutoOpenNoticeAnswer(request.Text))
            ZRUIHelper.Instance.GetInstance<DialogPublicNotice>().SettingTextShow(Lang(80026), CommonVariable.HttpNoticePath);
    }

    /// <summary>The automatic-notice switch: the word true in any letter case, surrounding blanks allowed.</summary>
    public static bool IsAutoOpenNoticeAnswer(string? text) =>
        string.Equals(text?.Trim(), "true", StringComparison.OrdinalIgnoreCase);

    private IEnumerator LoadResource()
    {
        // Yields once, so the figure is built after ShowDlg has returned and not in the middle of
        // it.
        yield return new WaitForSeconds(0f);
        PreSetSkeletonAnim();
    }

    private void PreSetSkeletonAnim()
    {
        // Clears the copies of earlier showings first, so reopening the screen does not stack
        // figures. The template itself stays unchanged and can be copied again.
        SceneObjectExtensions.DestroyAllChilds(SkeletonAnimParent.GameObject, true);
        m_SkeletonAnimCopy = GameObject.Instantiate(SkeletonAnim.GameObject, SkeletonAnimParent);
        SetSkeletonAnim(m_SkeletonAnimCopy, SkeletonAnimPosition, Vector2.Zero, new Vector3(240, 240, 240));
    }

    /// <summary>
    /// Builds the animated figure (skeletal animation 300003, playing its idle animation) on the
    /// copy in the background, unless the copy carries one already; it is placed and shown once
    /// built, and only while the screen is still visible. Without its data the figure is the
    /// armature's labelled placeholder.
    /// </summary>
    private void SetSkeletonAnim(GameObject copy, Vector2 position, Vector2 size, Vector3 scale)
    {
        if (copy.IsDestroyed || copy.GetComponentInChildren<Armature>(true) != null) return;
        SkeletonAnimExtend.BuildSkeletonAnimById(SkeletonAnimId, copy, emSkeletonAnimType.NPCANDBOUNDARY, true,
            _ => PlaceSkeletonAnim(copy, position, size, scale), true);
    }

    private void PlaceSkeletonAnim(GameObject copy, Vector2 position, Vector2 size, Vector3 scale)
    {
        // The build may finish late. By then the screen can be hidden, or a new showing may have
        // destroyed this copy and made another, and a stale copy must not be placed or shown.
        if (!IsVisible || copy.IsDestroyed) return;
        var t = copy.Transform;
        t.AnchoredPosition = position;
        t.SizeDelta = size;
        // The depth scale is dropped: the (240, 240, 240) passed by PreSetSkeletonAnim becomes
        // (240, 240, 0).
        t.LocalScale = new Vector3(scale.X, scale.Y, 0);
        copy.SetActive(true);
    }

    /// <summary>The placed copy of the animated figure (null until built).</summary>
    public GameObject? SkeletonAnimCopy => m_SkeletonAnimCopy is { IsDestroyed: false } ? m_SkeletonAnimCopy : null;

    // ---- main page handlers ----

    private void OnChooseServerClick()
    {
        CommonVariable.Press(m_ChooseServerBtn, null, UISoundEnum.Log_ChooseServer, 0.2f);
        // The region list is refreshed before the panel is shown, so the player does not see the
        // earlier content first.
        UpdateRegionList();
        ShowServerPanel(true);
    }

    private void OnPreLifeVideoClick()
    {
        ShieldSelectableTools.ShieldSelectable(m_PreLifeVideoBtn, 0.5f, ShieldSelectableType.ENABLE);
        CommonVariable.MoviePlayerOwe("");
    }

    private void OnAnnouncementClick()
    {
        // Leads to the same headline and address as the automatic notice; SettingTextShow starts a
        // new fetch each time.
        PWAudioPlayer.Instance.PlayUIAudio(31019);
        CommonVariable.StartClickScaleTween(m_AnnouncementBtn, () =>
            ZRUIHelper.Instance.GetInstance<DialogPublicNotice>().SettingTextShow(Lang(80026), CommonVariable.HttpNoticePath));
    }

    private void OnAccountClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(31018);
        CommonVariable.StartClickScaleTween(m_AccountBtn, PlatformSDKManager.Instance.SDKSwithchLogin);
    }

    public void OnEnterGameClick()
    {
        CommonVariable.Press(m_EnterGameBtn, null, UISoundEnum.Log_EnterGame, 3f);
        EnterGameChecks();
    }

    /// <summary>What the enter button leads to for the chosen district and sign-in state.</summary>
    public enum EnterDecision { NoServer, Appoint, Maintain, NotSignedIn, Connect }

    /// <summary>
    /// The district is judged before the player. A null district, an empty Ip and port 0 all give
    /// NoServer, and a player who is not signed in but has a Maintain district gets Maintain, not
    /// NotSignedIn. The method touches no state, so it can be checked on its own.
    /// </summary>
    public static EnterDecision DecideEnter(LoginServerSetting? server, bool isLogin)
    {
        if (server == null || string.IsNullOrEmpty(server.Ip) || server.Port == 0) return EnterDecision.NoServer;
        if (server.State == ServerState.Appoint) return EnterDecision.Appoint;
        if (server.State == ServerState.Maintain) return EnterDecision.Maintain;
        return isLogin ? EnterDecision.Connect : EnterDecision.NotSignedIn;
    }

    private void EnterGameChecks()
    {
        var server = m_LoginData.Prop_CurLoginServerSetting;
        switch (DecideEnter(server, PlayerPreference.Instance.IsLogin))
        {
            case EnterDecision.NoServer:
                LoginNotices.ShowBox(Lang(10222), NoServerText, null, null, null, "", "");
                return;
            case EnterDecision.Appoint:
                // The district cannot be null here, because DecideEnter answers NoServer for null.
                // The reservation answer arrives later in a box, shown by Post.
                StartCoroutine(Post(CommonVariable.HttpYuyuePath, server!.Index.ToString(CultureInfo.InvariantCulture), "Appoint"));
                return;
            case EnterDecision.Maintain:
                LoginNotices.Tip(Lang(80042));
                return;
            case EnterDecision.NotSignedIn:
                // On the development platform the screen's own panel asks for the account;
                // elsewhere the SDK does. Both branches return without connecting.
                if (IsDevelopment)
                {
                    ShowLoadingPanel(false);
                    LoginNotices.Tip(Lang(80000));
                    ShowBeforeLoginPanel(true);
                }
                else
                {
                    PlatformSDKManager.Instance.PlatformLogin();
                }
                return;
        }
        // Only Connect gets past the switch. The player service must exist before PlayerConnect,
        // and the port comes from UserInfo.nGwsPort, while server.Port serves only the zero test
        // in DecideEnter. The login itself waits for EnterGame.
        NetworkEngine.Instance.CreatePlayerService();
        NetworkEngine.Instance.PlayerConnect(server!.Ip, UserInfo.Instance.nGwsPort);
    }

    /// <summary>The game session has started: loading panel, the post-login tables (once per run), then the player login.</summary>
    public void EnterGame()
    {
        // The loading panel goes up first, so that it is on screen while the tables are read.
        ShowPreEnterGame();
        ReLoadInit();
    }

    private void ReLoadInit()
    {
        // On the first pass StartEnterGame is handed over as the callback of the table load; on
        // later passes it is called directly and nothing is loaded.
        if (m_LoginData.IsReadTable) StartEnterGame();
        else GameDBConfig.Instance.ReloadInit(StartEnterGame);
    }

    private void StartEnterGame()
    {
        // Set only here, after the tables are read. If the load never calls back, the flag stays
        // false and the next EnterGame starts the load again.
        m_LoginData.IsReadTable = true;
        // The uid is the platform manager's and the token is the one held by this screen; the
        // model's LoginSuccessUid is not used for this call.
        NetworkEngine.Instance.PlayerLogin(PlatformSDKManager.Instance.Uid, m_Token);
    }

    public void ShowPreEnterGame()
    {
        ShowLoadingPanel(true);
        m_LoadingSprite.Transform.LocalScale = new Vector3(2, 2, 2);
        // Missing frames are reported but do not stop the login: the panel stays up without
        // animation, and EnterGame goes on to ReLoadInit.
        if (m_LoadingEffect == null || m_LoadingEffect.lstSprite.Count == 0)
        {
            MissingArt.Report("frame lists", NoLoadingFramesError, NoLoadingFramesError);
            return;
        }
        m_LoadingEffect.Play(m_LoadingSprite, loop: true);
    }

    public void HidePreEnterGame() => ShowLoadingPanel(false);

    public void ShowLoadingPanel(bool isShow) => m_LoadingPanel.SetActive(isShow);

    public void ShowEnterButtonAndServer(bool isShow)
    {
        m_EnterGameBtn.GameObject.SetActive(isShow);
        m_Server.SetActive(isShow);
    }

    /// <summary>The reservation query: the answer (its byte-order mark removed) or "暂无预约信息。" in a box; a failure is only logged.</summary>
    private IEnumerator Post(string url, string index, string state)
    {
        var request = Http.PostForm(url, [new("Index", index), new("State", state)]);
        yield return request;
        if (request.Error != null)
        {
            GameDebugLog.LogError("网络错误" + request.Error);
            yield break;
        }
        // Decoding keeps a leading byte-order mark as a character, so it has to be removed before
        // the length test. A body of only the bytes EF BB BF then counts as empty and shows
        // NoReservationText.
        string answer = CommonVariable.RemoveBom(System.Text.Encoding.UTF8.GetString(request.Bytes)) ?? "";
        LoginNotices.ShowBox(ReservationTitle, answer.Length == 0 ? NoReservationText : answer, null, null, null, "", ReservationCancel);
    }

    /// <summary>Quits when the platform's permissions were refused (nothing calls it on the desktop).</summary>
    public void CheckAndroidPermission()
    {
        if (PlayerPreference.Instance.IsAllAndroidPermissionGrant) return;
        // Quitting hangs on the OK callback alone; the cancel and close callbacks are null, so
        // this code does nothing on those.
        LoginNotices.ShowBox("提示", "小主，不给权限不能正常进游戏哦", () => Platform.Quit(), null, null, "", "");
    }

    /// <summary>An own-account verification failed (code 1): entrance state and click guards cleared, not signed in.</summary>
    public void LoginFail()
    {
        // LoadServerList also calls this when no account is stored, so it must suit a plain start
        // as well as a refusal. Clearing the click state resets the before-login, re-login and
        // registration guards together.
        m_LoginData.SetEntranceState(10);
        m_LoginData.SetClickState(false);
        PlayerPreference.Instance.IsLogin = false;
    }
}
