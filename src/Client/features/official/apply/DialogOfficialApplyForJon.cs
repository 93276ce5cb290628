/*
 * Binds the controls of the application pop-up, fills its fixed captions and runs its opening,
 * curtains, closing and teardown. Init has to run before anything else: it assigns the control
 * fields the other methods use, then subscribes the dialog to OFFICIALRANK changes, a subscription
 * OnDestory takes back. ShowDlg brings the panel up with its curtain animations and, on closing,
 * hides it only from the closing tween's callback. The read-only properties keep no state of their
 * own; they read texts, colours and active flags from the controls at the moment they are asked.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The application for an upper post: three tabs on one pop-up — the post's counters, period, applicants and apply button; the
/// imperial list of the contest; the player's battles for the post and own standing.
/// </summary>
public sealed partial class DialogOfficialApplyForJon : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// UpdateUISkeletonAnim adds one animation per side and pairs each id with the position of the
    /// same side, so an id and its position below have to be changed together.
    /// </summary>
    public const uint CurtainLeft = 10035, CurtainRight = 10036;
    public static readonly Vector2 CurtainLeftAt = new(-876f, 423.7f), CurtainRightAt = new(866.2f, 426.4f);
    public static readonly Color TabNormal = Color.FromBytes(212, 130, 153), TabSelected = Color.FromBytes(37, 135, 135);
    public static readonly Color MayApply = Color.FromBytes(189, 89, 0), Applied = Color.FromBytes(50, 50, 50);
    public const string ButtonFolder = "ResourcesAB/Texture/Public/", ButtonAtlas = "Common";
    public const string MayApplySprite = "button_Universal_red_button_2_40", AppliedSprite = "button_Universal_red_button_2";
    public const string AppliedText = "已报名";

    /// <summary>The caption shown on a day the period does not start (the caption's usual text id holds another feature's words).</summary>
    public const uint NotTodayText = 12091;

    private DialogUISkeletonAnim? dialogUISkeletonAnim;
    private GameObject m_HaremStrategyPanel = null!;
    private Button returnBtn = null!, applySortBtn = null!, HuangListBtn = null!, battleResultBtn = null!;
    private Image selectedImg = null!;
    private Button applyForJoinBtn = null!;
    private GameObject ApplyForInterFace = null!, HuangListInterFace = null!, battleResultInterFace = null!;
    private Text Official = null!, ApplyJoinNum = null!, EnrollNum = null!, BeInState = null!;
    private Text Text_StartYearsApply = null!, Text_StartTimeApply = null!, Text_OverYearsApply = null!, Text_OverTimeApply = null!;
    private ZRUIListView listViewItemList = null!, listViewHuangBangList = null!, listViewBattleResult = null!;
    private GameObject huangListMesObj = null!, applyListMesObj = null!, battleListMesObj = null!;
    private Text text_MyPointNum = null!, text_SelfRankNum = null!;
    /// <summary>
    /// HuangRows reads this list instead of searching the list view, so its answer follows the
    /// content and order kept here. The field is readonly and created once in the constructor: it
    /// can be cleared and refilled, not replaced.
    /// </summary>
    public readonly List<ListViewHuangListItem> listViewHuangLists;
    private Text text_ResultYearsHuang = null!, text_ResultTimeHuang = null!;
    private DialogOfficialRankData dialogOfficialData = null!;

    /// <summary>The post shown.</summary>
    public uint officialId;
    public string curChallengeOfficialRank = "";
    /// <summary>Not used by the screen.</summary>
    public uint curPlayerRank;
    private Text text_EnrollNotFormal = null!;
    private GameObject formalEnrollShow = null!;
    private Text text_EnrollState = null!, headline_Text = null!, apply_Text = null!, huangList_Text = null!, battleResult_Text = null!;
    private Text Text_applyJoinbtn = null!, Text_notApplyJoinbtn = null!, Text_applyTime = null!, Text_NoData = null!;
    private GameObject registrationTimerText = null!;

    /// <summary>The shown post's last applicant-list state: applying is blocked unless it is none.</summary>
    private EnterOfficialApplyResult m_ShownState;

    public DialogOfficialApplyForJon()
    {
        listViewHuangLists = new List<ListViewHuangListItem>();
    }

    /// <summary>The post shown (the sign-up walk reads it).</summary>
    public uint curOfficialId => officialId;

    /// <summary>
    /// The selected tab is not stored; it is read back from which tab panels are switched on.
    /// ActiveSelf is the panel's own flag, so the answer stays the same while the whole dialog is
    /// hidden.
    /// </summary>
    public (bool Apply, bool HuangList, bool Battles) Tabs => (ApplyForInterFace.ActiveSelf, HuangListInterFace.ActiveSelf, battleResultInterFace.ActiveSelf);

    /// <summary>
    /// Start and End join the years text and the time text with one space, so two empty texts give
    /// a single space and not an empty string. Holders is read from the BeInState control.
    /// </summary>
    public (string Post, string Applicants, string Enrolled, string Holders, string Start, string End) Counters =>
        (Official.Content, ApplyJoinNum.Content, EnrollNum.Content, BeInState.Content, Text_StartYearsApply.Content + " " + Text_StartTimeApply.Content,
            Text_OverYearsApply.Content + " " + Text_OverTimeApply.Content);

    public (bool Shown, string Caption, Color Colour) ApplyButton => (applyForJoinBtn.GameObject.ActiveSelf, Text_applyJoinbtn.Content, Text_applyJoinbtn.Color);

    public bool NotTodayShown => Text_notApplyJoinbtn.GameObject.ActiveSelf;

    /// <summary>
    /// The true argument includes inactive objects in the search, so rows are found even while
    /// their tab is hidden; the ActiveSelf filter then drops rows that are themselves switched off.
    /// Each read builds a new list.
    /// </summary>
    public IReadOnlyList<string> Applicants => listViewItemList.GameObject.GetComponentsInChildren<ListViewApplyMemberItem>(true)
        .Where(r => r.GameObject.ActiveSelf).Select(r => r.applicantName.Content).ToList();

    public IReadOnlyList<(string Rank, string Name, string Points)> HuangRows =>
        listViewHuangLists.Select(r => (r.Text_ranking.Content, r.Text_ApplyJoinName.Content, r.Text_integral.Content)).ToList();

    /// <summary>
    /// Searches the hierarchy as Applicants does, so it also answers while the battles tab is
    /// hidden and skips rows that are switched off.
    /// </summary>
    public IReadOnlyList<(string Rank, string Name, string Result, string Points)> BattleRows => listViewBattleResult.GameObject
        .GetComponentsInChildren<ListViewBattleListItem>(true).Where(r => r.GameObject.ActiveSelf)
        .Select(r => (r.ranking.Content, r.applicantName.Content, r.battleResult.Content, r.gotPoint.Content)).ToList();

    /// <summary>
    /// Enrolled and NotFormal come from two separate objects, and nothing here makes one exclude
    /// the other. Points and Rank are the displayed texts, not numbers.
    /// </summary>
    public (bool Enrolled, bool NotFormal, string Points, string Rank, string State, string NotFormalText) Standing =>
        (formalEnrollShow.ActiveSelf, text_EnrollNotFormal.GameObject.ActiveSelf, text_MyPointNum.Content, text_SelfRankNum.Content, text_EnrollState.Content, text_EnrollNotFormal.Content);

    /// <summary>
    /// Publish carries only the years text of the result; the time text beside it is not included.
    /// </summary>
    public (bool Timer, bool NoData, string Publish) HuangState => (registrationTimerText.ActiveSelf, Text_NoData.GameObject.ActiveSelf, text_ResultYearsHuang.Content);

    public bool BattleTabButtonShown => battleResultBtn.GameObject.ActiveSelf;

    /// <summary>
    /// Controls are found by name or path, so these strings must match the object names in the
    /// dialog's hierarchy. Clicks also attaches the given handler to the button it finds; Ctrl and
    /// Child only look up.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_HaremStrategyPanel = Ctrl<ZRUIPanel>("m_HaremStrategyPanel").GameObject;
        returnBtn = Clicks("Button_Return", OnClickReturnBtn);
        applySortBtn = Clicks("ApplySortBtn", OnClickApplySortBtn);
        HuangListBtn = Clicks("HuangListBtn", OnClickHuangListBtn);
        battleResultBtn = Clicks("BattleResultBtn", OnShowBattleResult);
        selectedImg = Ctrl<ZRUIImage>("SelectedImg").image;
        // Fetched with Ctrl instead of Clicks, so this line attaches no handler, unlike the four
        // buttons above.
        applyForJoinBtn = Ctrl<ZRUIButton>("ApplyForJoinBtn").button;
        ApplyForInterFace = Child("m_HaremStrategyPanel/ApplyForInterFace").GameObject;
        Official = Ctrl<ZRUIText>("Official").text;
        ApplyJoinNum = Ctrl<ZRUIText>("ApplyJoinNum").text;
        EnrollNum = Ctrl<ZRUIText>("EnrollNum").text;
        BeInState = Ctrl<ZRUIText>("BeInState").text;
        Text_StartYearsApply = Ctrl<ZRUIText>("Text_StartYearsApply").text;
        Text_StartTimeApply = Ctrl<ZRUIText>("Text_StartTimeApply").text;
        Text_OverYearsApply = Ctrl<ZRUIText>("Text_OverYearsApply").text;
        Text_OverTimeApply = Ctrl<ZRUIText>("Text_OverTimeApply").text;
        HuangListInterFace = Child("m_HaremStrategyPanel/HuangListInterFace").GameObject;
        listViewItemList = Ctrl<ZRUIListView>("ListViewApplyList");
        listViewHuangBangList = Ctrl<ZRUIListView>("ListViewHuangList");
        listViewBattleResult = Ctrl<ZRUIListView>("ListViewBattleResult");
        // The row objects are looked up below their own list views, so the three list view fields
        // have to be assigned before these lines.
        huangListMesObj = Child(listViewHuangBangList, "Viewport/HuangListMesObj").GameObject;
        applyListMesObj = Child(listViewItemList, "Viewport/ApplyPlayerName").GameObject;
        battleListMesObj = Child(listViewBattleResult, "Viewport/BattleListMesObj").GameObject;
        // The row objects stay in the hierarchy but switched off, so they do not show as blank
        // entries and the readers that filter on ActiveSelf pass over them.
        foreach (var template in new[] { huangListMesObj, applyListMesObj, battleListMesObj }) template.SetActive(false);
        text_MyPointNum = Ctrl<ZRUIText>("Text_MyPointNum").text;
        text_SelfRankNum = Ctrl<ZRUIText>("Text_SelfRankNum").text;
        text_ResultYearsHuang = Ctrl<ZRUIText>("Text_ResultYearsHuang").text;
        text_ResultTimeHuang = Ctrl<ZRUIText>("Text_ResultTimeHuang").text;
        battleResultInterFace = Child("m_HaremStrategyPanel/BattleResultInterFace").GameObject;
        text_EnrollNotFormal = Ctrl<ZRUIText>("Text_EnrollNotFormal").text;
        formalEnrollShow = Child("m_HaremStrategyPanel/BattleResultInterFace/FormalEnrollShow").GameObject;
        text_EnrollState = Ctrl<ZRUIText>("Text_EnrollState").text;
        headline_Text = Ctrl<ZRUIText>("Text_Headline").text;
        apply_Text = Ctrl<ZRUIText>("apply_Text").text;
        huangList_Text = Ctrl<ZRUIText>("huangList_Text").text;
        battleResult_Text = Ctrl<ZRUIText>("BattleResult_Text").text;
        Text_applyJoinbtn = Ctrl<ZRUIText>("Text_applyJoinbtn").text;
        Text_notApplyJoinbtn = Ctrl<ZRUIText>("Text_notApplyJoinbtn").text;
        Text_applyTime = Ctrl<ZRUIText>("Text_applyTime").text;
        Text_NoData = Ctrl<ZRUIText>("Text_NoData").text;
        registrationTimerText = Child("m_HaremStrategyPanel/HuangListInterFace/registrationTimerText").GameObject;
        // Only the second and third tabs are switched off; the application tab keeps the active
        // state it was loaded with.
        HuangListInterFace.SetActive(false);
        battleResultInterFace.SetActive(false);
        Text_notApplyJoinbtn.GameObject.SetActive(false);
        dialogOfficialData = ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();
        InitLanguage();
        // Subscribing comes last, so a change notification finds the control fields, the data
        // object and the captions already set.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.OFFICIALRANK, this);
    }

    /// <summary>
    /// Pairs control names with language text ids and writes each text once when Init calls it. The
    /// headline and the battle tab's caption are not in the table, so they keep their text here.
    /// </summary>
    private void InitLanguage()
    {
        var l = LanguageTableManager.Instance;
        // Id 10654 appears twice on purpose of display: the first tab and the apply button start
        // with the same caption. The ids need the uint element type because GetContent is called
        // with a uint.
        foreach (var (name, id) in new (string, uint)[]
                 {
                     ("apply_Text", 10654), ("huangList_Text", 10655), ("Text_Official", 10657), ("Text_ApplyJoinNum", 10658), ("Text_EnrollNum", 10659),
                     ("Text_BeInState", 10660), ("Text_ApplyTime", 10661), ("Text_ApplyJoinMember", 10662), ("Text_applyJoinbtn", 10654),
                     ("Text_notApplyJoinbtn", NotTodayText), ("Text_ranking", 10667), ("Text_ApplyJoinName", 10668), ("Text_integral", 10663),
                     ("Text_strengthNum", 10091), ("Text_applyTime", 10664),
                 })
            Ctrl<ZRUIText>(name).text.Content = l.GetContent(id);
    }

    /// <summary>
    /// Opening activates the dialog first and then plays the tween on the visible panel. Closing
    /// goes the other way round: the tween plays first and the base class hides the dialog
    /// afterwards.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            base.ShowDlg(true);
            GuideSystem.Instance.ResetDialog(this);
            // Moves the dialog behind its siblings in order, which draws it on top of them.
            Transform.SetAsLastSibling();
            UpdateUISkeletonAnim();
            PanelTweenManager.Instance.PlayOpenPopUp(m_HaremStrategyPanel);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_OFFICIALAPPLYFORJON, true);
            return;
        }
        // The null check covers a close before any opening, when UpdateUISkeletonAnim has not yet
        // filled the field.
        dialogUISkeletonAnim?.Clear(GameObject);
        // Hiding waits for the tween's callback; calling base.ShowDlg(false) directly would make
        // the panel vanish before the closing movement is seen.
        PanelTweenManager.Instance.PlayClosePopUp(m_HaremStrategyPanel, () => base.ShowDlg(false));
    }

    /// <summary>
    /// Runs on each opening, matching the Clear on each close. Cached receives the field by ref, so
    /// the same animation helper can be used again the next time.
    /// </summary>
    public void UpdateUISkeletonAnim()
    {
        var anim = ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim);
        var info = new UISkeletonAnimInfo { Id = CurtainLeft, Position = CurtainLeftAt, Parent = m_HaremStrategyPanel.Transform };
        anim.AddAnimation(info, GameObject);
        (info.Id, info.Position) = (CurtainRight, CurtainRightAt);
        // The same info object serves both sides: only Id and Position were changed, so the right
        // curtain keeps the panel as its parent.
        anim.AddAnimation(info, GameObject);
        // Has to follow the two additions: the button moves to the end of its siblings, so
        // curtains added beside it do not cover it.
        returnBtn.Transform.SetAsLastSibling();
    }

    public void OnClickReturnBtn() => ShowDlg(false);

    /// <summary>
    /// Undoes what Init registered. Without the callback removal the data manager would go on
    /// notifying a destroyed dialog, and without RemoveInstance the helper would keep its entry for
    /// it. The game object is destroyed last, after the steps that still use the dialog.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        returnBtn.OnClick.RemoveAllListeners();
        ZRUIHelper.Instance.RemoveInstance<DialogOfficialApplyForJon>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.OFFICIALRANK, this);
        GameObject.Destroy(GameObject);
    }
}
