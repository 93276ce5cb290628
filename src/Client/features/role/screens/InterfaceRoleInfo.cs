/*
 * Drives the role screen from opening to teardown: Init binds the controls and registers for
 * player and title reports, then OpenInterfaceRoleInfo shows the dialog, decides between own and
 * other role, and sends the request for the record. The answer does not return to the caller; it
 * arrives as a notice in OnDataChange, which picks the refresh to run. Two fields steer nearly
 * everything: the page number, which decides the visible page and the lit tab, and the own-role
 * flag, which decides whether own-role notices may touch the screen. Hiding puts the page back to
 * survey and drops the model, so Init runs once while showing and hiding can repeat.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The role information screen: one role, the player's own or another player's chosen by name, on
/// three pages (survey, society, growth course) chosen by the top bar's tabs, beside the role's
/// model. The pages are filled when the role model reports the record.
/// </summary>
public sealed partial class InterfaceRoleInfo : ZRUIDialogBase, ZRUIObserver
{
    public const uint SurveyTabTextId = 10028, SocietyTabTextId = 10029, GrowthTabTextId = 10030, CurtainId = 10033;
    public static readonly Vector2 LeftCurtainAt = new(-410.3f, 514.74f), RightCurtainAt = new(427.2f, 515.4f), CurtainScale = new(110f, 110f);

    /// <summary>
    /// Takes 1 for survey, 2 for society and 3 for growth course. It starts at 1, so the survey
    /// page is the one Init shows.
    /// </summary>
    private uint memberFacePlatePageSignSubscript = 1;
    /// <summary>
    /// Set by OpenInterfaceRoleInfo and read by OnDataChange, where it keeps notices about the
    /// player's own role from overwriting another player's page.
    /// </summary>
    private bool memberWhetherRoleSelf = true;
    private readonly List<GrowthCourseItem> memberListItemGrowthCourse = new();
    private RoleSkin? memberMyRoleModel;
    private InterfaceRoleInfoStats m_Stats = null!;
    private DialogTitleData m_TitleData = null!;
    /// <summary>
    /// Null until the first showing, hence the null-conditional calls on it in code that can run
    /// earlier, such as page changes and red dots.
    /// </summary>
    private DialogPublicUI? m_DialogPublicUI;
    private ZRUIDialogBase? m_DialogMain;
    private DialogUISkeletonAnim? m_DialogUISkeletonAnim;

    private RectTransform roleInfoPanel = null!, bgImg = null!, modelPanel = null!, modelImg = null!;
    private GameObject leadRoleImg = null!, decorationBtn = null!, decorationRedDot = null!, decorationPanel = null!;
    private GameObject surveyPage = null!, societyPage = null!, growthPage = null!;

    public uint Page => memberFacePlatePageSignSubscript;
    public bool ShowsOwnRole => memberWhetherRoleSelf;
    public RoleSkin? Model => memberMyRoleModel;
    /// <summary>
    /// Exposes the live list rather than a copy, so a caller sees later changes to it.
    /// </summary>
    public IReadOnlyList<GrowthCourseItem> GrowthLines => memberListItemGrowthCourse;

    /// <summary>Whether the named control is shown (itself; its parents aside).</summary>
    public bool Shown(string control) => this[control] is { } c && c.GameObject.ActiveSelf;

    /// <summary>The text of a text control; "(none)" when there is none.</summary>
    public string TextOf(string control) => this[control] is ZRUIText t ? t.text.Content : "(none)";

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_Stats = ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>();
        m_TitleData = ZRDataSubjectManager.Instance.GetData<DialogTitleData>();
        // The controls are bound before the callbacks are registered, because a report handled in
        // OnDataChange writes straight to them.
        InitControls();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PLAYER, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.TITLE, this);
        InitTexts();
        InitButtons();
        InitAutograph();
    }

    private void InitControls()
    {
        roleInfoPanel = Ctrl<ZRUIPanel>("RoleInfoPanel").Transform;
        bgImg = Ctrl<ZRUIImage>("BgImg").Transform;
        modelPanel = Ctrl<ZRUIPanel>("ModelPanel").Transform;
        modelImg = Ctrl<ZRUIImage>("ModelImg").Transform;
        leadRoleImg = Ctrl<ZRUIImage>("LeadRoleImg").GameObject;
        Ctrl<ZRUIImage>("OwnModelImg");
        Ctrl<ZRUIImage>("MateModelImg");
        decorationBtn = Ctrl<ZRUIButton>("DecorationBtn").GameObject;
        decorationRedDot = Ctrl<ZRUIImage>("DecorationRedDot").GameObject;
        decorationPanel = Ctrl<ZRUIPanel>("DecorationPanel").GameObject;
        surveyPage = Ctrl<ZRUIPanel>("SurveyPage").GameObject;
        societyPage = Ctrl<ZRUIPanel>("SocietyPage").GameObject;
        growthPage = Ctrl<ZRUIPanel>("GrowthCoursePage").GameObject;
        InitPageControls();
        InitDecorationPanel();

        Ctrl<ZRUIButton>("RenameBtn").GameObject.SetActive(false);
        foreach (var b in new[] { "AddFriendBtn", "PrivateChatBtn", "ThumbsUpBtn" }) Ctrl<ZRUIButton>(b).GameObject.SetActive(false);
        var input = autographInput;
        if (input.Placeholder != null) input.Placeholder.GameObject.SetActive(false);
        if (input.TextComponent != null) input.TextComponent.Enabled = false;
        // Custom leaves character validation to be set on its own, so the None on the next line
        // applies and typed characters are not filtered.
        input.ContentType = ContentType.Custom;
        input.CharacterValidation = CharacterValidation.None;
        modelPanel.GameObject.SetActive(true);
        decorationPanel.SetActive(false);
        // Called directly because ShowPage(1) would return at once: the page field already holds 1
        // and the page objects would keep whatever state they were built with.
        SetFacePlateActiveState();
    }

    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    // ---- opening, showing, hiding ----

    /// <summary>Shows the screen for the role named <paramref name="playerName"/> and asks for its record.</summary>
    public void OpenInterfaceRoleInfo(string playerName)
    {
        // Showing comes first because ShowDlg(true) ends by hiding the red dots; the own-role
        // branch below then lights those that apply. In the reverse order they would be switched
        // off again.
        ShowDlg(true);
        // The comparison is ordinal, so case counts: with the player named "Ann", opening "ann"
        // takes the other-player branch.
        if (string.Equals(playerName, UserInfo.Instance.strName, StringComparison.Ordinal))
        {
            memberWhetherRoleSelf = true;
            ShowRoleSelfModel();
            UpdateDecorationRedDot();
            BringUpToDateDesignationBonusPoint();
        }
        else
        {
            memberWhetherRoleSelf = false;
            leadRoleImg.SetActive(false);
            BringUpToDateAnotherObj();
        }
        // Sent after the own-role flag is set, since the OwnRecord notice is only acted on while
        // that flag is true.
        RequestBringUpToDateRole(playerName);
    }

    public void RequestBringUpToDateRole(string playerName) => ClientContext.Send(AskRefreshRoleInfoStats.Instance.Input(playerName));

    /// <summary>
    /// Hiding undoes what showing built up (coroutines, animations, particles, model, decoration
    /// panel) and returns early; showing rebuilds the top bar and curtains each time, so neither
    /// depends on what the previous visit left.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            base.ShowDlg(false);
            BringUpToDateSelectState();
            StopAllCoroutines();
            m_Stats.IsOnDecoration = false;
            m_DialogPublicUI?.ClearAnimation();
            // Puts the page field back to 1, so the next showing lights the survey tab through
            // Lit. When survey is already the page, this does nothing.
            TapToSurvey();
            ZRParticleSystemManager.Clear();
            ShowDecorationPanel(false);
            // The animation dialog is fetched only on showing and may have been destroyed since,
            // so both cases are checked before its animations for this object are cleared.
            if (m_DialogUISkeletonAnim != null && !m_DialogUISkeletonAnim.IsDestroyed) m_DialogUISkeletonAnim.Clear(GameObject);
            ChangeSkinSystem.Instance.Clear(true);
            // The skin system has just been cleared, so the reference is dropped too and Model
            // reads null once the screen is hidden.
            memberMyRoleModel = null;
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            return;
        }
        base.ShowDlg(true);
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.ShowDialogPlayer, 0, true, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        Transform.SetAsLastSibling();
        BringUpToDateCommunal();
        BringUpToDateSkeletalAnime();
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_PLAYER, true);
        // Clears dots left from the previous role viewed; for another player nothing in
        // OpenInterfaceRoleInfo lights them directly.
        HideWholeBonusPoints();
    }

    private void BringUpToDateCommunal()
    {
        // The reference is kept between showings but fetched again if that dialog was destroyed in
        // the meantime; the main dialog below is handled the same way.
        if (m_DialogPublicUI == null || m_DialogPublicUI.IsDestroyed) m_DialogPublicUI = ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        if (m_DialogMain == null || m_DialogMain.IsDestroyed) m_DialogMain = MainDlg.Screen;
        var bar = m_DialogPublicUI;
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.PLAYER_INFO,
            DescribeAt = DescribePosition.FOUR_WORDS,
            Title = "writing_Personal_information",
            Tabs = [new(W(SurveyTabTextId), TapToSurvey), new(W(SocietyTabTextId), TapToSociety), new(W(GrowthTabTextId), TapToGrowthCourse)],
            Lit = memberFacePlatePageSignSubscript,
            ReturnTo = m_DialogMain,
            Money = false,
            Parent = bgImg,
            TabsParent = bgImg,
        });
        bar.PlayAnimation(false);
    }

    private void BringUpToDateSkeletalAnime()
    {
        var anim = ZRUIHelper.Instance.Cached(ref m_DialogUISkeletonAnim);
        // Clearing before adding keeps the curtains at one pair when the screen is shown again
        // without being hidden first.
        anim.Clear(GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainId, Parent = roleInfoPanel, Position = LeftCurtainAt, Scale = CurtainScale }, GameObject);
        // The same animation as the left curtain, turned half a circle about the vertical axis so
        // that it faces the other way.
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainId, Parent = roleInfoPanel, Position = RightCurtainAt, Scale = CurtainScale, Rotation = new Vector3(0, -180, 0) }, GameObject);
    }

    // ---- pages ----

    public void TapToSurvey() => ShowPage(1, DescribeType.PLAYER_INFO);

    public void TapToSociety() => ShowPage(2, DescribeType.PLAYER_SOCIALIZE);

    public void TapToGrowthCourse() => ShowPage(3, DescribeType.PLAYER_GROW);

    private void ShowPage(uint page, DescribeType help)
    {
        // A tap on the current page's tab changes nothing, so it also leaves an open decoration
        // panel open.
        if (memberFacePlatePageSignSubscript == page) return;
        memberFacePlatePageSignSubscript = page;
        m_DialogPublicUI?.SetDescribe(help, DescribePosition.FOUR_WORDS);
        SetFacePlateActiveState();
    }

    /// <summary>
    /// Compares the page number with each page in turn, so at most one is active: 2 gives survey
    /// off, society on, growth off. The decoration panel closes with every call, as it does not
    /// carry over between pages.
    /// </summary>
    public void SetFacePlateActiveState()
    {
        surveyPage.SetActive(memberFacePlatePageSignSubscript == 1);
        societyPage.SetActive(memberFacePlatePageSignSubscript == 2);
        growthPage.SetActive(memberFacePlatePageSignSubscript == 3);
        decorationPanel.SetActive(false);
    }

    // ---- reports ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Read once up front, because some cases need the dialog on screen while others update the
        // controls even when it is hidden.
        bool visible = ZRUIHelper.Instance.DialogVisible<InterfaceRoleInfo>();
        if (eventData.dataType == ZRDataType.TITLE)
        {
            if (memberWhetherRoleSelf && visible)
            {
                BringUpToDateDesignationBonusPoint();
                BringUpToDateCommunalBonusPoint();
            }
            return;
        }
        if (eventData.dataType != ZRDataType.PLAYER) return;
        // Runs for every player notice, before the visibility and own-role conditions below are
        // applied.
        OnDecorationChange((RoleInfoNotice)type, obj);
        // own reports leave another player's screen alone
        switch ((RoleInfoNotice)type)
        {
            case RoleInfoNotice.OwnRecord when visible && memberWhetherRoleSelf:
                BringUpToDateWholeMySelf();
                OnOwnRecordForDecoration();
                break;
            case RoleInfoNotice.OtherRecord when visible:
                BringUpToDateAllAnotherDetails();
                break;
            case RoleInfoNotice.HeadPicChanged or RoleInfoNotice.FrameChanged when memberWhetherRoleSelf:
                BringUpToDateOwnHeadPics();
                break;
            case RoleInfoNotice.Renamed when memberWhetherRoleSelf:
                BringUpToDateRoleName();
                break;
            case RoleInfoNotice.ProfileChanged when memberWhetherRoleSelf:
                BringUpToDateProfile();
                break;
            case RoleInfoNotice.Popularity:
                BringUpToDatePopulationValue(CommonFunc.ToSafeUInt64(obj as string));
                break;
            case RoleInfoNotice.Autograph:
                BringUpToDateAutographSucceed();
                break;
            // Matches only when the payload is a boxed byte; a refusal carrying another type or
            // null falls out of the switch and changes nothing.
            case RoleInfoNotice.AutographRefused when obj is byte code:
                BringUpToDateAutographFailure((SignatureReturnCode)code);
                break;
        }
    }

    // ---- red dots ----

    public void HideWholeBonusPoints()
    {
        decorationRedDot.SetActive(false);
        titleRedDot.SetActive(false);
        m_DialogPublicUI?.SetToggleUpgrade(this, 1, false);
    }

    /// <summary>
    /// Follows titles alone, while the top bar's dot below also counts new decorations: with a new
    /// decoration and no new title, the bar's dot lights and this one stays off.
    /// </summary>
    public void BringUpToDateDesignationBonusPoint() => titleRedDot.SetActive(m_TitleData.IsContainNewTitle(false));

    public void BringUpToDateCommunalBonusPoint() =>
        m_DialogPublicUI?.SetToggleUpgrade(this, 1, m_Stats.IsContainNewDecorationDataByType(emDecorationType.ALL) || m_TitleData.IsContainNewTitle(false));

    /// <summary>
    /// Both registrations made in Init are taken back here; otherwise the subject manager would go
    /// on reporting to a screen whose objects are destroyed.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        EndAutograph();
        ZRUIHelper.Instance.RemoveInstance<InterfaceRoleInfo>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PLAYER, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.TITLE, this);
        GameObject.Destroy(GameObject);
    }
}
