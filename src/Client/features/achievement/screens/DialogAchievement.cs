/*
 * Runs the achievement screen: it binds the controls once, switches between four panels and
 * redraws them from the shared achievement data. Init fetches controls, data, texts and listeners
 * in that order and subscribes to achievement notices. ShowDlg sends a request and at once draws
 * what is already known; later notices come in through OnDataChange, which picks the part to
 * refresh. The panel click methods share four flags, so a click on the open panel does nothing,
 * and ShowOnly makes the panels exclude each other. The overview's figures are filled in by a
 * delayed coroutine, of which one at most is pending.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The achievement screen: the overview (title, completed count and ratio, points, the point-reward strip and the
/// overview list with its unfinished and finished toggles), the achievements panel (a billboard of large types folding
/// out their small types beside the selected type's list), the leader-shape panel and the rewards panel; one shows at a
/// time. Everything shown is the achievement data's; the screen asks for the list on every opening.
/// </summary>
public sealed partial class DialogAchievement : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Ids for the language table. Those up to OneKeyText are captions read in InitLanguage; the
    /// ones ending in Tip are shown as messages through the Tip method.
    /// </summary>
    public const uint IndividualText = 10931, OverviewText = 10443, AchievementText = 10384, LeaderShapeText = 10444, UnfinishedText = 10446;
    public const uint FinishedText = 10447, OwnText = 10450, NotOwnText = 10451, CompletedText = 10453, RatioText = 10454, TotalPointText = 10927;
    public const uint NoTitleText = 10929, OneKeyText = 10904, OneKeyTip = 10905, NoCanReceiveTip = 10906, FailedTip = 90001, HasGotTip = 11100, UnGotPointTip = 11961;
    /// <summary>
    /// Seconds the overview waits on opening before it fills its figures; a click on its tab passes
    /// 0 instead.
    /// </summary>
    public const float OverviewDelay = 0.15f;

    /// <summary>
    /// Texts cached by InitLanguage. m_Completed and m_StrIndividual enclose the completed count,
    /// and m_CompletedRatio stands before the percentage.
    /// </summary>
    private string m_StrIndividual = "", m_Overview = "", m_StrAchievement = "", m_LeaderShape = "", m_StrUnFinished = "", m_StrFinished = "";
    private string m_StrOwn = "", m_StrNotOwn = "", m_Completed = "", m_CompletedRatio = "", m_AchievementTotalPoint = "", m_NoTitle = "";

    private DialogAchievementData m_DialogAchievementData = null!;
    /// <summary>
    /// Fetched by UpdatePublicUi on opening, so it is null until then and calls on it are made
    /// conditionally.
    /// </summary>
    private DialogPublicUI? m_DialogPublicUi;
    private DialogUISkeletonAnim? m_SkeletonAnim;
    /// <summary>
    /// Row of the player's present title, or null when the title id has no row; ShowTitle takes the
    /// icon from it.
    /// </summary>
    private TitleTableData? m_TitleTableData;
    /// <summary>
    /// At most one is true, naming the panel last opened by a click. SetClickState writes all four
    /// together and Show clears them.
    /// </summary>
    private bool m_IsOverviewClick, m_IsAchievementClick, m_IsLeaderShapeClick, m_IsRewardClick;
    /// <summary>
    /// Set while an overview refresh is waiting, null once it has finished or been stopped.
    /// </summary>
    private Coroutine? m_OverviewRoutine;

    private GameObject m_DialogPanel = null!, m_InnerPanel = null!, m_PointArea = null!, m_CourtMysteryPanel = null!, m_OverviewPanel = null!, m_ListArea = null!;
    private GameObject m_AchievementPanel = null!, m_LeaderShapePanel = null!, m_RewardPanel = null!;
    private Image m_TitleImg = null!;
    private Text m_TitleTxt = null!, m_FinishNumTxt = null!, m_FinishRatioTxt = null!, m_PointTxt = null!;
    private RectTransform m_DialogBg = null!;

    public bool OverviewShown => m_OverviewPanel.ActiveSelf;
    public bool AchievementPanelShown => m_AchievementPanel.ActiveSelf;
    public bool RewardPanelShown => m_RewardPanel.ActiveSelf;
    public string FinishNumLine => m_FinishNumTxt.Content;
    public string FinishRatioLine => m_FinishRatioTxt.Content;
    public string PointLine => m_PointTxt.Content;
    /// <summary>
    /// Empty while the title is shown as an image, even though the hidden text may hold the title's
    /// name.
    /// </summary>
    public string TitleLine => m_TitleTxt.GameObject.ActiveSelf ? m_TitleTxt.Content : "";

    /// <summary>
    /// The order matters: InitLanguage writes into controls that InitVariable fetched, and the
    /// listeners come last because their handlers, such as the drop-down's, read the achievement
    /// data.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitVariable();
        m_DialogAchievementData = ZRDataSubjectManager.Instance.GetData<DialogAchievementData>();
        m_DialogAchievementData.ResetType();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACHIEVEMENT, this);
        InitLanguage();
        AddListener();
    }

    private void InitVariable()
    {
        m_DialogPanel = Ctrl<ZRUIPanel>("DialogPanel").GameObject;
        m_InnerPanel = Ctrl<ZRUIPanel>("InnerPanel").GameObject;
        m_PointArea = Ctrl<ZRUIPanel>("AchievementPointArea").GameObject;
        m_CourtMysteryPanel = Ctrl<ZRUIPanel>("CourtMysteryPanel").GameObject;
        m_OverviewPanel = Ctrl<ZRUIPanel>("OverviewPanel").GameObject;
        m_TitleImg = Ctrl<ZRUIImage>("OverViewCourtMysteryAreaTitleImg").image;
        m_TitleTxt = Ctrl<ZRUIText>("OverViewCourtMysteryAreaTitleTxt").text;
        m_FinishNumTxt = Ctrl<ZRUIText>("AchievementFinishNumTxt").text;
        m_FinishRatioTxt = Ctrl<ZRUIText>("AchievementFinishRatioTxt").text;
        m_PointTxt = Ctrl<ZRUIText>("CompletedAchievementPointTxt").text;
        Ctrl<ZRUIImage>("CompletedAchievementPointImg");
        Ctrl<ZRUIText>("LeaderShapeFinishNumTxt");
        m_ListArea = Ctrl<ZRUIPanel>("AchievementListArea").GameObject;
        m_AchievementPanel = Ctrl<ZRUIPanel>("AchievementPanel").GameObject;
        m_LeaderShapePanel = Ctrl<ZRUIPanel>("LeaderShapePanel").GameObject;
        m_RewardPanel = Ctrl<ZRUIPanel>("RewardPanel").GameObject;
        m_DialogBg = Ctrl<ZRUIImage>("DialogBg").image.Transform;
        Ctrl<ZRUIImage>("GuideDialogAchievementImg");
        // The lists, the point strip and the rewards bind their own controls here, while
        // m_DialogAchievementData is still unset.
        InitLists();
        InitPoints();
        InitRewards();
    }

    private static string Text(uint id) => LanguageTableManager.Instance.GetContent(id);

    private void InitLanguage()
    {
        m_StrIndividual = Text(IndividualText);
        m_Overview = Text(OverviewText);
        m_StrAchievement = Text(AchievementText);
        m_LeaderShape = Text(LeaderShapeText);
        m_StrUnFinished = Text(UnfinishedText);
        m_StrFinished = Text(FinishedText);
        m_StrOwn = Text(OwnText);
        m_StrNotOwn = Text(NotOwnText);
        m_Completed = Text(CompletedText);
        m_CompletedRatio = Text(RatioText);
        m_AchievementTotalPoint = Text(TotalPointText);
        m_NoTitle = Text(NoTitleText);
        Ctrl<ZRUIText>("OverViewAchievementLabel").text.Content = m_StrAchievement;
        Ctrl<ZRUIText>("OverViewAchievementPointLabel").text.Content = m_AchievementTotalPoint;
        Ctrl<ZRUIText>("LeaderShapeLabel").text.Content = m_LeaderShape;
        // Each toggle carries two texts, and both need the same caption.
        foreach (string name in new[] { "UnfinishedCmTxt", "UnfinishedBgTxt" }) Ctrl<ZRUIText>(name).text.Content = m_StrUnFinished;
        foreach (string name in new[] { "FinishedCmTxt", "FinishedBgTxt" }) Ctrl<ZRUIText>(name).text.Content = m_StrFinished;
        Ctrl<ZRUIText>("OneKeyReceivePointTxt").text.Content = Text(OneKeyText);
        Ctrl<ZRUIText>("OwnRewardTitleTxt").text.Content = m_StrOwn;
        Ctrl<ZRUIText>("NotOwnRewardTitleTxt").text.Content = m_StrNotOwn;
        // Holds the no-title phrase until UpdateAchievementTitle looks up the player's title on
        // opening.
        m_TitleTxt.Content = m_NoTitle;
    }

    private void AddListener()
    {
        // nothing else opens the reward panel: the overview header's button does
        var reward = Ctrl<ZRUIButton>("RewardBtn").button;
        CommonVariable.Presses(reward, OnRewardClick, shieldSeconds: 0.5f);
        AddListListeners();
        AddPointListeners();
        AddRewardListeners();
    }

    // ---- opening and closing ----

    /// <summary>From the main screen's notice: the overview on the unfinished achievements.</summary>
    public void Show()
    {
        // Closing leaves the flags as they are. Without this reset, a screen closed on the
        // overview would keep m_IsOverviewClick true, and OnOverviewClick would return on the next
        // opening without starting a refresh.
        m_IsOverviewClick = m_IsAchievementClick = m_IsLeaderShapeClick = m_IsRewardClick = false;
        m_OverviewAchievementShowType = AchievementShowType.DOING;
        ShowDlg(true);
    }

    /// <summary>From a tap on the main screen's completed-achievement pop-up: the overview on the finished achievements.</summary>
    public void ShowFinished()
    {
        Show();
        // Show has just fetched the bar; its toggle is pressed only if the bar has toggles.
        if (m_DialogPublicUi is { listViewToggleList.Count: > 0 } bar) bar.OnClickToggle(1);
        // switched on, which raises its change event, so the toggles show the list they list
        if (m_TogFinished.IsOn) m_TogFinished.OnValueChanged.Invoke(true);
        else m_TogFinished.IsOn = true;
    }

    public void Hide() => ShowDlg(false);

    /// <summary>
    /// Opening fetches the bar first and then draws the parts that use it; closing stops the
    /// pending refresh and gives the panel and its animations back.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        ResetTween();
        if (!bShow)
        {
            // Stopped before hiding, so a refresh still in its delay doesn't go on to fill a
            // closed screen.
            StopOverview();
            base.ShowDlg(false);
            PanelTweenManager.Instance.RecycleBigPanel(this);
            m_SkeletonAnim?.Clear(GameObject);
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            return;
        }
        base.ShowDlg(true);
        // Nothing below waits for the answer. The screen is drawn from the data at hand, and a
        // later UPDATE notice redraws it through UpdateAll.
        UpdateAchievementCmd();
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.Accomplishments, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        // The last sibling is drawn on top, so the screen covers dialogs under the same parent.
        Transform.SetAsLastSibling();
        // Must come before OnOverviewClick, PlayAnimation and UpdateRedDot: they call the bar
        // conditionally, so without one their changes would be lost silently.
        UpdatePublicUi();
        m_PointArea.SetActive(true);
        // the records came with the role's entry, before this screen existed: the strip shows them at once
        UpdateAchievementPointList();
        UpdateAchievementTitle();
        UpdateUiSkeletonAnim();
        // Starts the delayed refresh and makes the overview the visible panel, provided that its
        // click flag is clear.
        OnOverviewClick(OverviewDelay);
        GuideSystem.Instance.ResetDialog(this);
        m_DialogPublicUi?.PlayAnimation(false);
        PanelTweenManager.Instance.PlaySingleBigPanel(m_DialogPanel, m_InnerPanel, false, this, null);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACHIEVEMENT, true);
        UpdateRedDot();
    }

    public void UpdateAchievementCmd() => ClientContext.Send(CmdUpdateAchievementRequestData.Instance.Writer());

    private void UpdateUiSkeletonAnim()
    {
        // The helper is fetched once and kept; clearing before adding keeps repeated openings from
        // piling up curtains.
        m_SkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        m_SkeletonAnim.Clear(GameObject);
        m_SkeletonAnim.AddBigWindowCurtains(m_InnerPanel.Transform, GameObject);
    }

    public void UpdatePublicUi()
    {
        // The bar is kept between openings and fetched again only if it is missing or has been
        // destroyed.
        if (m_DialogPublicUi == null || m_DialogPublicUi.IsDestroyed) m_DialogPublicUi = ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        var bar = m_DialogPublicUi;
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.ACHIEVEMENT_STATE,
            Title = "writing_achievement",
            Tabs = [new(m_Overview, () => OnOverviewClick(0)), new(m_StrAchievement, OnAchievementClick)],
            Lit = 1,
            Parent = m_DialogBg,
            TabsParent = m_DialogBg,
        });
    }

    // ---- panels ----

    private void SetClickState(int code) =>
        (m_IsOverviewClick, m_IsAchievementClick, m_IsLeaderShapeClick, m_IsRewardClick) = (code == 1, code == 2, code == 3, code == 4);

    /// <summary>
    /// Shows the panel at once, while the counts, the points and the list follow from the coroutine
    /// after the delay. A call while the overview is the current panel does nothing, so the delay
    /// is then ignored too.
    /// </summary>
    public void OnOverviewClick(float delay)
    {
        if (m_IsOverviewClick) return;
        m_DialogPublicUi?.SetDescribe(DescribeType.ACHIEVEMENT_STATE, DescribePosition.TWO_WORDS);
        m_DialogPublicUi?.UpdateToggles(1);
        // The code picks the one flag that becomes true: 1 the overview, 2 the achievements, 3 the
        // leader shape, 4 the rewards. Code 1 gives true, false, false, false.
        SetClickState(1);
        InitTogSwitch();
        StartOverview(delay);
        ShowOverviewPanel(true);
    }

    public void OnAchievementClick()
    {
        if (m_IsAchievementClick) return;
        m_DialogPublicUi?.SetDescribe(DescribeType.ACHIEVEMENT, DescribePosition.TWO_WORDS);
        m_DialogPublicUi?.UpdateToggles(2);
        SetClickState(2);
        // Each entry from another panel starts again at GROWUP, so an earlier choice of type isn't
        // kept; the selection is set before the billboard is built.
        UpdateType(AchievementLargeType.GROWUP, AchievementSmallType.GROWUP);
        UpdateAchievementBillboard();
        ShowAchievementPanel(true);
    }

    public void OnLeaderShapeClick()
    {
        if (m_IsLeaderShapeClick) return;
        // Toggle numbers 1 and 2 belong to the bar's two tabs. This panel and the rewards have no
        // tab there and pass 0.
        m_DialogPublicUi?.UpdateToggles(0);
        SetClickState(3);
        UpdateLeaderShapeBillboardList();
        UpdateLeaderShapeList(AchievementLargeType.GROWUP, AchievementSmallType.GROWUP);
        ShowLeaderShapePanel(true);
    }

    public void OnRewardClick()
    {
        if (m_IsRewardClick) return;
        m_DialogPublicUi?.SetDescribe(DescribeType.ACHIEVEMENT_REWARD, DescribePosition.TWO_WORDS);
        m_DialogPublicUi?.UpdateToggles(0);
        SetClickState(4);
        // Rebuilt on every entry, so the lists match the current achievement states before the
        // panel appears.
        UpdateRewardList();
        ShowRewardPanel(true);
    }

    /// <summary>
    /// Activates the given panel and switches off the other three. The header and the list area are
    /// separate objects that belong to the overview, so they are switched along with it.
    /// </summary>
    private void ShowOnly(GameObject panel)
    {
        foreach (var p in new[] { m_OverviewPanel, m_AchievementPanel, m_LeaderShapePanel, m_RewardPanel }) p.SetActive(p == panel);
        ShowCourtMysteryPanel(panel == m_OverviewPanel);
        ShowOverviewAchievementListArea(panel == m_OverviewPanel);
    }

    /// <summary>The overview header.</summary>
    public void ShowCourtMysteryPanel(bool isShow) => m_CourtMysteryPanel.SetActive(isShow);

    /// <summary>The overview list's area.</summary>
    public void ShowOverviewAchievementListArea(bool isShow) => m_ListArea.SetActive(isShow);

    public void ShowAchievementProcessArea(bool isShow) => ShowOverviewAchievementListArea(isShow);

    /// <summary>
    /// Hiding brings up no other panel and leaves the click flags alone, so OnOverviewClick goes on
    /// returning early until another panel is clicked or Show resets the flags.
    /// </summary>
    public void ShowOverviewPanel(bool isShow)
    {
        if (isShow) ShowOnly(m_OverviewPanel);
        else
        {
            m_OverviewPanel.SetActive(false);
            ShowOverviewAchievementListArea(false);
        }
    }

    public void ShowAchievementPanel(bool isShow)
    {
        if (isShow) ShowOnly(m_AchievementPanel);
        else m_AchievementPanel.SetActive(false);
    }

    public void ShowLeaderShapePanel(bool isShow)
    {
        if (isShow) ShowOnly(m_LeaderShapePanel);
        else m_LeaderShapePanel.SetActive(false);
    }

    public void ShowRewardPanel(bool isShow)
    {
        if (isShow) ShowOnly(m_RewardPanel);
        else m_RewardPanel.SetActive(false);
    }

    /// <summary>
    /// Refreshes the billboard without changing which panel is visible.
    /// </summary>
    public void UpdateAchievement() => UpdateAchievementBillboard();

    public void UpdateReward() => UpdateRewardList();

    /// <summary>The leader-shape panel has nothing to refresh.</summary>
    public void UpdateLeaderShape()
    {
    }

    /// <summary>
    /// Only stores the selection; a caller that wants it drawn must update the billboard
    /// afterwards, as OnAchievementClick does.
    /// </summary>
    public void UpdateType(AchievementLargeType large, AchievementSmallType small) => (m_AchievementLargeType, m_AchievementSmallType) = (large, small);

    // ---- the overview header ----

    private void StartOverview(float delay)
    {
        // A refresh still waiting is dropped first, so the newest delay counts and the figures
        // aren't filled in twice.
        StopOverview();
        m_OverviewRoutine = StartCoroutine(UpdateOverview(delay));
    }

    private void StopOverview()
    {
        if (m_OverviewRoutine != null) StopCoroutine(m_OverviewRoutine);
        m_OverviewRoutine = null;
    }

    /// <summary>After the delay (a later frame at least): the lists rebuilt, the counts, ratio and points, the overview list.</summary>
    private System.Collections.IEnumerator UpdateOverview(float delay)
    {
        yield return new WaitForSeconds(delay);
        // Comes before the figures, since the completed count below is read from a list that this
        // call rebuilds.
        m_DialogAchievementData.UpdateAllList();
        // With 12 completed achievements the line is the m_Completed text, then 12, then the
        // m_StrIndividual text; the invariant culture keeps the number's form independent of the
        // system's region.
        m_FinishNumTxt.Content = m_Completed + m_DialogAchievementData.ListCompletedAchievement.Count.ToString(CultureInfo.InvariantCulture) + m_StrIndividual;
        m_FinishRatioTxt.Content = m_CompletedRatio + m_DialogAchievementData.GetAchievementTotalProgressPercent();
        UpdateAchievementPointShow();
        UpdateOverviewAchievementList(AchievementShowType.END);
        // Cleared at the end so that StopOverview doesn't try to stop a routine that has already
        // finished.
        m_OverviewRoutine = null;
    }

    /// <summary>
    /// The points come from UserInfo, not from the achievement data, so an UPDATEPOINT notice can
    /// refresh this line alone.
    /// </summary>
    public void UpdateAchievementPointShow() => m_PointTxt.Content = UserInfo.Instance.AchievementPoint.ToString(CultureInfo.InvariantCulture);

    public void UpdateAll()
    {
        // Only the overview part waits for a later frame; the billboard, the rewards and the red
        // dot are redrawn in this call, whichever panel is visible.
        StartOverview(0);
        UpdateAchievementBillboard();
        UpdateRewardList();
        UpdateRedDot();
    }

    /// <summary>
    /// Shows either the image or the text, with the other one hidden. Callers ask for the image
    /// only when m_TitleTableData is set; the text form falls back to the no-title phrase.
    /// </summary>
    private void ShowTitle(bool image)
    {
        m_TitleImg.GameObject.SetActive(image);
        m_TitleTxt.GameObject.SetActive(!image);
        if (!image) m_TitleTxt.Content = m_NoTitle;
        else if (m_TitleTableData != null) ImageExtend.SetRes(m_TitleImg, UtilityConfig.Icon_TitleSpritePath, "Icon_Title", m_TitleTableData.IconId.ToString(CultureInfo.InvariantCulture));
    }

    public void UpdateAchievementTitle()
    {
        m_TitleTableData = TitleTableManager.Instance.TryGetValue(UserInfo.Instance.AchievementTitleId, out var row) ? row : null;
        // The name goes into the text although the image is about to cover for it:
        // UpdateAchievementTitleDefeat may later show that text without writing it.
        if (m_TitleTableData != null) m_TitleTxt.Content = m_TitleTableData.Name;
        ShowTitle(m_TitleTableData != null);
    }

    public void UpdateAchievementTitleSuccess()
    {
        // The row is looked up again because the title id may have changed since the screen
        // opened.
        m_TitleTableData = TitleTableManager.Instance.TryGetValue(UserInfo.Instance.AchievementTitleId, out var row) ? row : null;
        switch (m_DialogAchievementData.TitleReturnCode)
        {
            // VALID shows the image if the row was found and the no-title text otherwise.
            // POINTMOSTLESS goes to the text even when a row exists, and other codes leave the
            // header as it is.
            case UpdateAchievementTitleReturnCode.VALID: ShowTitle(m_TitleTableData != null); break;
            case UpdateAchievementTitleReturnCode.POINTMOSTLESS: ShowTitle(false); break;
        }
    }

    public void UpdateAchievementTitleDefeat()
    {
        var code = m_DialogAchievementData.TitleReturnCode;
        // Only visibility changes here: the return code decides between image and text, and both
        // keep their former content.
        m_TitleImg.GameObject.SetActive(code == UpdateAchievementTitleReturnCode.VALID);
        m_TitleTxt.GameObject.SetActive(code != UpdateAchievementTitleReturnCode.VALID);
        string? log = code switch
        {
            UpdateAchievementTitleReturnCode.GETREWARDERROR => "称号奖励获取失败",
            UpdateAchievementTitleReturnCode.ACHIEVEMENTTABLEERROR => "成就称号表读表异常",
            UpdateAchievementTitleReturnCode.INVALIDID => "id无效,不存在于后端称号数据中",
            UpdateAchievementTitleReturnCode.OBTAINTITLEERROE => "获取成就称号失败",
            _ => null,
        };
        // The messages go to the log, not to the player; codes without a message write nothing.
        if (log != null) GameDebugLog.LogError(log);
    }

    public void UpdateRedDot()
    {
        // One answer drives both marks, so the overview tab and the finished toggle inside it
        // agree.
        bool r = m_DialogAchievementData.IsShowRedDot();
        m_DialogPublicUi?.SetToggleUpgrade(this, 1, r);
        m_FinishTogRedDot.GameObject.SetActive(r);
    }

    // ---- notices ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // A notice can arrive once the object is gone, when touching its controls would fail; data
        // of other kinds is ignored as well.
        if (GameObject == null || IsDestroyed || eventData.dataType != ZRDataType.ACHIEVEMENT) return;
        switch ((AchievementDataType)type)
        {
            // A hidden screen skips the full redraw, since ShowDlg draws everything on the next
            // opening. The smaller notices below are handled even while it is hidden.
            case AchievementDataType.UPDATE when ZRUIHelper.Instance.DialogVisible<DialogAchievement>(): UpdateAll(); break;
            case AchievementDataType.UPDATEPOINT: UpdateAchievementPointShow(); break;
            case AchievementDataType.UPDATETITLESUCCESS: UpdateAchievementTitleSuccess(); break;
            case AchievementDataType.UPDATETITLEDEFEAT: UpdateAchievementTitleDefeat(); break;
            // The payload's type is part of the condition, so a notice with a missing or different
            // payload matches no case and is dropped.
            case AchievementDataType.ReceiveAchievementPointSuccess when obj is CmdReceiveAchievementPointResponseData reply: ReceivePointSuccess(reply); break;
            case AchievementDataType.ReceiveAchievementPointDefeat when obj is ReceiveAchievementPointReturnCode code: ReceivePointDefeat(code); break;
            case AchievementDataType.GetAchievementReward when obj is CmdGetAchievementRewardResponseData reply: GetAchievementRewardReturn(reply); break;
            case AchievementDataType.UpdatePointRewardRecord: UpdateAchievementPointList(); break;
        }
    }

    private static void Tip(uint id) => TipManager.Instance.ShowTip(Text(id));

    /// <summary>
    /// A single receipt only plays its sound, while receiving all at once also shows a tip. The red
    /// dot is checked again in both cases, as points waiting to be received may be gone.
    /// </summary>
    public void ReceivePointSuccess(CmdReceiveAchievementPointResponseData cmdData)
    {
        switch (cmdData.ReceiveType)
        {
            case ReceiveAchievementPointType.ReceiveSingle:
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Achievement_GetRewardSucessed);
                break;
            case ReceiveAchievementPointType.ReceiveAll:
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Achievement_OneKeyGetSucessed);
                Tip(OneKeyTip);
                break;
        }
        UpdateRedDot();
    }

    /// <summary>
    /// Having nothing to receive gets its own tip and four failures share a general one; another
    /// code shows nothing.
    /// </summary>
    public void ReceivePointDefeat(ReceiveAchievementPointReturnCode returnCode)
    {
        if (returnCode == ReceiveAchievementPointReturnCode.NoCanReceive) Tip(NoCanReceiveTip);
        else if (returnCode is ReceiveAchievementPointReturnCode.UnFinished or ReceiveAchievementPointReturnCode.InvalidId
            or ReceiveAchievementPointReturnCode.NotInRoleData or ReceiveAchievementPointReturnCode.Defeat) Tip(FailedTip);
    }

    public void GetAchievementRewardReturn(CmdGetAchievementRewardResponseData cmdData)
    {
        // Runs before the switch, so rewards are shown whatever the code, except HASGOT. A reply
        // with two rewards and HASGOT opens no reward dialog. The dialog gets a new dictionary, so
        // changes to it don't reach the reply.
        if (cmdData.DicReward.Count > 0 && cmdData.ReturnCode != GetAchievementRewardReturnCode.HASGOT)
            ZRUIHelper.Instance.GetInstance<DialogReward>().UpdateRewardList(new OrderedDictionary<uint, uint>(cmdData.DicReward));
        switch (cmdData.ReturnCode)
        {
            case GetAchievementRewardReturnCode.HASGOT:
                // When all finished rewards were asked for at once, the already-received tip is
                // left out and only the log notes it.
                if (cmdData.GetRewardType != GetAchievementRewardType.GetAllFinishReward) Tip(HasGotTip);
                GameDebugLog.Log("已经领取过了");
                break;
            case GetAchievementRewardReturnCode.UNGOTPOINT: Tip(UnGotPointTip); break;
            // From here on the codes are only logged, without a message to the player.
            case GetAchievementRewardReturnCode.NOREWARD: GameDebugLog.Log("该成就无奖励"); break;
            case GetAchievementRewardReturnCode.INVALIDID: GameDebugLog.Log("Id无效,不存在于成就任务列表中"); break;
            case GetAchievementRewardReturnCode.ACHIEVEMENTTABLEERROR: GameDebugLog.Log("Id无效,不存在于成就表中"); break;
            case GetAchievementRewardReturnCode.TASKTABLEERROR: GameDebugLog.Log("Id无效,不存在于任务表中"); break;
            case GetAchievementRewardReturnCode.ADDITEMERROR: GameDebugLog.Log("添加物品失败"); break;
            case GetAchievementRewardReturnCode.UNFINISH: GameDebugLog.Log("该成就未完成"); break;
        }
    }

    /// <summary>
    /// Undoes Init: the point listeners, the registered instance and the data callback are removed
    /// before the object is destroyed, so no notice is sent to a dead screen.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        RemovePointListeners();
        ZRUIHelper.Instance.RemoveInstance<DialogAchievement>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACHIEVEMENT, this);
        m_DialogAchievementData.ResetType();
        GameObject.Destroy(GameObject);
    }
}
