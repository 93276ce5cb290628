/*
 * Shows the card collection, filters it by job group and keeps one row selected in the centre.
 * Init binds the controls before anything else may use them. ShowDlg(true) resets the screen and
 * requests the cards; rows appear when the Updated notice reaches OnDataChange. That notice and
 * the tab handlers both end in UpdateManualList, which rebuilds the rows and selects the first
 * through LoadManualDetails. The centre buttons and the drag share that selection,
 * m_CurManualItem, which is null from a reset until a list with cards arrives.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The collection manual of servant cards: four job tabs, a carousel of five places around the
/// selected card (drawn large in the centre with its animation, quality, name and stars), and
/// composing a card whose pieces are complete, the pieces' sources and the servant's details.
/// Dragging pages the carousel one card at a time.
/// </summary>
public sealed partial class DialogManual : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// ContentExtraWidth is added to the laid-out width of the rows; the star values place a
    /// vertical column, one StarStep apart.
    /// </summary>
    public const float ContentExtraWidth = 790.1f, StarX = -157f, StarTopY = 318f, StarStep = 50f;
    /// <summary>
    /// How long a press blocks its button: rows are blocked longest, for three seconds after a
    /// compose press on any of them.
    /// </summary>
    public const float ComposeShieldSeconds = 1f, RowsShieldSeconds = 3f, SourceShieldSeconds = 0.2f, CardShieldSeconds = 0.5f;

    /// <summary>
    /// Left to right the x positions are 0, 304.9, 700, 1093 and 1396; the selected place lies
    /// between the second and the third.
    /// </summary>
    public static readonly Vector2 m_FirstAnchoredPos = new(0, 0), m_SecondAnchoredPos = new(304.9f, 0), m_SelectAnchoredPos = new(700, 0),
        m_ThirdAnchoredPos = new(1093, 0), m_ForthAnchoredPos = new(1396, 0);

    /// <summary>
    /// The current filter; MAX_JOB stands for all groups, as in
    /// DialogManualData.GetListWithJobType.
    /// </summary>
    private emJobType m_CurType = emJobType.MAX_JOB;
    /// <summary>
    /// Under the MAX_JOB filter this is the data object's own display list, not a copy, so it must
    /// not be changed here.
    /// </summary>
    private List<ManualCardData> m_ListManualData = new();
    private readonly List<ManualItem> m_ListManualItem = new();
    /// <summary>
    /// The row shown in the centre, or null when there is none; the centre's handlers test it
    /// before acting.
    /// </summary>
    private ManualItem? m_CurManualItem;
    /// <summary>
    /// Where the current drag began; OnEndDrag compares it with the end position to choose the
    /// paging direction.
    /// </summary>
    private Vector2 m_HnPos;
    private List<GameObject> m_ListServantStar = new();

    private DialogManualData m_ManualData = null!;
    private DialogPublicUI? m_DialogPublicUI;
    private RectTransform publicUiToggleParent = null!, skeletonAnimPanel = null!, starParent = null!;
    private Text cardCountLabel = null!, curCard = null!, totalCard = null!, cardNameTxt = null!, cardProgressTxt = null!;
    private Image cardQualityImg = null!, roleMask = null!, cardProgressBar = null!, dialogBg = null!;
    // the selected card's frame, and the piece bar under it (shown only while the card still lacks pieces)
    private GameObject cardFrame = null!, progressBg = null!;
    private Button servantBtn = null!, cardComposeBtn = null!, pieceSourceBtn = null!;
    private ZRUIListView manualList = null!;
    private GameObject manualItemTemplate = null!;
    private Operation servantDrag = null!, listDrag = null!;
    private RawImage guideManualMaskImg = null!;
    private string m_All = "", m_Yu = "", m_Han = "", m_Xing = "";

    public IReadOnlyList<ManualItem> Rows => m_ListManualItem;
    public ManualItem? Selected => m_CurManualItem;
    public emJobType CurType => m_CurType;
    /// <summary>
    /// Owned over total for the current tab, read back from the labels.
    /// </summary>
    public string Counts => curCard.Content + "/" + totalCard.Content;
    public bool ComposeShown => cardComposeBtn.GameObject.ActiveSelf;
    public bool SourceShown => pieceSourceBtn.GameObject.ActiveSelf;
    /// <summary>
    /// The label keeps its old text when hidden, so a hidden label counts as no name.
    /// </summary>
    public string CardName => cardNameTxt.GameObject.ActiveSelf ? cardNameTxt.Content : string.Empty;
    public IReadOnlyList<GameObject> Stars => m_ListServantStar;
    public float ContentWidth => manualList.GetContentSize().X;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        // Must precede the drag subscriptions and InitLanguage, which use the controls found here.
        InitVariable();
        m_ManualData = ZRDataSubjectManager.Instance.GetData<DialogManualData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.MANUAL, this);
        servantDrag.OnBeginDragCallBack += OnBeginDrag;
        servantDrag.OnEndDragCallBack += OnEndDrag;
        listDrag.OnBeginDragCallBack += OnBeginDrag;
        listDrag.OnEndDragCallBack += OnEndDrag;
        InitLanguage();
    }

    private void InitVariable()
    {
        dialogBg = Ctrl<ZRUIImage>("DialogBg").image;
        publicUiToggleParent = Ctrl<ZRUIPanel>("PublicUiToggleParent").RectTrans;
        cardCountLabel = Ctrl<ZRUIText>("CardCountLabel").text;
        curCard = Ctrl<ZRUIText>("CurCard").text;
        totalCard = Ctrl<ZRUIText>("TotalCard").text;
        skeletonAnimPanel = Ctrl<ZRUIPanel>("SkeletonAnimPanel").RectTrans;
        cardQualityImg = Ctrl<ZRUIImage>("CardQualityImg").image;
        cardNameTxt = Ctrl<ZRUIText>("CardNameTxt").text;
        servantBtn = Clicks("ServantBtn", OnServantClick);
        cardComposeBtn = Clicks("CardComposeBtn", OnComposeClick);
        Child<Text>(cardComposeBtn, "CardComposeTxt").Content = LanguageTableManager.Instance.GetContent(10182);
        pieceSourceBtn = Presses("PieceSourceBtn", OnPieceSourceClick, UISoundEnum.Eve_Commom, SourceShieldSeconds);
        Child<Text>(pieceSourceBtn, "PieceSourceTxt").Content = LanguageTableManager.Instance.GetContent(10751);
        roleMask = Ctrl<ZRUIImage>("RoleMask").image;
        starParent = Ctrl<ZRUIPanel>("StarParent").RectTrans;
        cardProgressBar = Ctrl<ZRUIImage>("CardProgressBar").image;
        cardProgressTxt = Ctrl<ZRUIText>("CardProgressTxt").text;
        // The bar's parent holds the whole progress display, so switching it off hides the bar
        // together with its background.
        progressBg = cardProgressBar.Transform.Parent!.GameObject;
        cardFrame = Child(null, "CardFrame").GameObject;
        manualList = Ctrl<ZRUIListView>("ManualList");
        manualItemTemplate = Child(manualList, "ManualItem").GameObject;
        manualItemTemplate.SetActive(false);
        guideManualMaskImg = Ctrl<ZRUIRawImage>("GuideManualMaskImg").rawImage;
        // Drags are caught on both the large card and the list, and both feed the same two
        // handlers, so paging works from either.
        servantDrag = servantBtn.GameObject.GetOrAddComponent<Operation>();
        listDrag = manualList.GameObject.GetOrAddComponent<Operation>();
    }

    private void InitLanguage()
    {
        var l = LanguageTableManager.Instance;
        cardCountLabel.Content = l.GetContent(11371) + l.GetContent(10040);
        (m_All, m_Yu, m_Han, m_Xing) = (l.GetContent(10242), l.GetContent(10239), l.GetContent(10241), l.GetContent(10240));
    }

    /// <summary>Opens the manual (the compose reveal's way back as well).</summary>
    public void Show() => ShowDlg(true);

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        // Runs on opening and on closing, so neither a reopened nor a hidden manual keeps old rows
        // or a selection, and the filter is back on all cards.
        ResetUi();
        if (!bShow)
        {
            // Closing ends here, after the coroutines and animations are stopped; no request or
            // navigation record is made.
            StopAllCoroutines();
            SkeletonAnim?.Clear(GameObject);
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.Manual, 0, false, TaskTargrType.KILLMONSTER);
        // Sent on every opening, including the return from a card reveal, so ownership and piece
        // counts are fetched anew. The carousel stays empty until the answer arrives.
        ClientContext.Send(CmdUpdateManualRequestData.Instance.Writer());
        UpdatePublicUi();
        ShowInFront();
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_MANUAL, true);
    }

    /// <summary>
    /// Null while no animation dialog exists, so clean-up does not have to ask for an instance
    /// merely to clear it; LoadSkeletonAnim gets the instance directly when it has something to
    /// show.
    /// </summary>
    private static DialogUISkeletonAnim? SkeletonAnim => ZRUIHelper.Instance.ContainInstance<DialogUISkeletonAnim>() ? ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>() : null;

    /// <summary>
    /// The order of Tabs matters: UpdateRedDot addresses the same tabs as 1 to 4, so a tab moved or
    /// added here must be matched there. Lit = 1 goes with the MAX_JOB filter that ResetUi has just
    /// set.
    /// </summary>
    private void UpdatePublicUi()
    {
        var bar = ZRUIHelper.Instance.Cached(ref m_DialogPublicUI);
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.MANUAL,
            Title = "writing_tujian",
            Tabs = [new(m_All, OnAllClick), new(m_Yu, OnYuClick), new(m_Han, OnHanClick), new(m_Xing, OnXingClick)],
            Lit = 1,
            TabsDrag = false,
            Parent = publicUiToggleParent,
            TabsParent = publicUiToggleParent,
            DescribeParent = publicUiToggleParent,
        });
        bar.ShowDescribe(false);
    }

    /// <summary>
    /// The rows are dropped from both the list view and m_ListManualItem, which must stay in step
    /// because paging and placement use only the latter.
    /// </summary>
    private void ResetUi()
    {
        m_CurType = emJobType.MAX_JOB;
        manualList.RemoveAll();
        m_ListManualItem.Clear();
        m_ListManualData = new List<ManualCardData>();
        m_CurManualItem = null;
        HideCentre();
    }

    /// <summary>
    /// Hides the centre's controls without clearing their contents; LoadManualDetails sets them
    /// again and shows those that suit the card.
    /// </summary>
    private void HideCentre()
    {
        cardNameTxt.GameObject.SetActive(false);
        cardComposeBtn.GameObject.SetActive(false);
        pieceSourceBtn.GameObject.SetActive(false);
        cardQualityImg.GameObject.SetActive(false);
        roleMask.GameObject.SetActive(false);
        progressBg.SetActive(false);
        cardFrame.SetActive(false);
    }

    /// <summary>A filter without cards: no card stays in the centre (its animation, stars, name and buttons go).</summary>
    private void ClearCentre()
    {
        // Has to be tested before the selection is set to null, as the animation is cleared only
        // if a card was selected.
        if (m_CurManualItem != null) SkeletonAnim?.Clear(GameObject);
        m_CurManualItem = null;
        // The star objects are destroyed along with the list that refers to them, and the check
        // avoids touching a parent that is already gone.
        if (!starParent.GameObject.IsDestroyed) starParent.GameObject.DestroyAllChilds(true);
        m_ListServantStar = new List<GameObject>();
        HideCentre();
    }

    /// <summary>
    /// Undoes the registrations and drag subscriptions made in Init, so that the data manager and
    /// the drag components no longer call a destroyed dialog. A subscription added in Init needs
    /// its counterpart here.
    /// </summary>
    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogManual>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.MANUAL, this);
        servantDrag.OnBeginDragCallBack -= OnBeginDrag;
        servantDrag.OnEndDragCallBack -= OnEndDrag;
        listDrag.OnBeginDragCallBack -= OnBeginDrag;
        listDrag.OnEndDragCallBack -= OnEndDrag;
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Money notices also arrive here and are dropped. A manual notice is ignored while the
        // dialog is hidden; nothing is lost, because DialogManualData keeps the list and the next
        // opening requests it again.
        if (eventData.dataType != ZRDataType.MANUAL || !ZRUIHelper.Instance.DialogVisible<DialogManual>()) return;
        switch ((ManualNotice)type)
        {
            case ManualNotice.Updated:
                // Uses the tab chosen at this moment, so a list arriving after a tab change is
                // filtered for the new tab.
                UpdateCardCount(m_CurType);
                UpdateManualList(m_CurType);
                UpdateRedDot();
                break;
            // The payload types must match what DialogManualData.ComposeComplete sends: the card
            // id as text on success, one byte on failure. A payload of another type matches no
            // case and is ignored.
            case ManualNotice.Composed when obj is string id:
                ComposeSuccess(CommonFunc.ToSafeUint32(id));
                break;
            case ManualNotice.ComposeFailed when obj is byte code:
                ComposeDefeat((ComposeCardReturnCode)code);
                break;
        }
    }

    // ---- tabs ----

    public void OnAllClick() => UpdateManual(emJobType.MAX_JOB);

    public void OnYuClick() => UpdateManual(emJobType.HABAYASHI_JOB);

    public void OnHanClick() => UpdateManual(emJobType.HANLIN_JOB);

    public void OnXingClick() => UpdateManual(emJobType.XINLIN_JOB);

    /// <summary>
    /// A tab change works on the cards already held and sends no request. The red dots are left
    /// alone, since they depend on the card list and not on the filter.
    /// </summary>
    private void UpdateManual(emJobType type)
    {
        m_CurType = type;
        UpdateCardCount(type);
        UpdateManualList(type);
    }

    /// <summary>
    /// Both numbers are counted from the held list, not taken from the reply's totals, so they
    /// follow the filter: a group of 40 cards with 12 owned gives "12/40".
    /// </summary>
    private void UpdateCardCount(emJobType type)
    {
        totalCard.Content = m_ManualData.GetNumByJobType(type).ToString(CultureInfo.InvariantCulture);
        curCard.Content = m_ManualData.GetOwnNumByJobType(type).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Tab 1 covers all cards and tabs 2 to 4 one job group each; a dot means that at least one
    /// card there can be composed now.
    /// </summary>
    private void UpdateRedDot()
    {
        if (m_DialogPublicUI == null) return;
        m_DialogPublicUI.SetToggleUpgrade(this, 1, m_ManualData.IsContainCanCompose());
        m_DialogPublicUI.SetToggleUpgrade(this, 2, m_ManualData.IsContainCanComposeByType(emJobType.HABAYASHI_JOB));
        m_DialogPublicUI.SetToggleUpgrade(this, 3, m_ManualData.IsContainCanComposeByType(emJobType.HANLIN_JOB));
        m_DialogPublicUI.SetToggleUpgrade(this, 4, m_ManualData.IsContainCanComposeByType(emJobType.XINLIN_JOB));
    }

    /// <summary>
    /// Rebuilds all rows for the filter and selects the first. As the data puts composable cards
    /// first, such a card is the one selected whenever the group has any.
    /// </summary>
    private void UpdateManualList(emJobType type)
    {
        manualList.RemoveAll();
        m_ListManualItem.Clear();
        m_ListManualData = m_ManualData.GetListWithJobType(type);
        for (int i = 0; i < m_ListManualData.Count; i++)
        {
            var row = manualList.AddItemForUnReUse<ManualItem>(manualItemTemplate);
            // The owner has to be set before the row can be clicked; the row is filled before it
            // joins m_ListManualItem.
            row.Owner = this;
            RefreshManualItem(row, m_ListManualData[i], i);
            m_ListManualItem.Add(row);
        }
        var content = manualList.GetContent();
        content.LocalPosition = Vector3.Zero;
        // Lays the rows out before the width is read, because the extra width is added to the
        // measured result: rows 2000 wide give 2790.1.
        manualList.RePostionForUnReUse();
        // the width follows the rows laid out, so repeated filters never grow it
        manualList.SetContentSize(new Vector2(manualList.GetContentSize().X + ContentExtraWidth, manualList.GetContentSize().Y));
        // Selecting comes after the layout, as LoadManualDetails moves rows to their carousel
        // places. An empty group clears the centre instead, so no card of the previous tab stays
        // there.
        if (m_ListManualItem.Count > 0) LoadManualDetails(m_ListManualItem[0]);
        else ClearCentre();
    }

    private static void RefreshManualItem(ManualItem row, ManualCardData card, int index)
    {
        // Without a role entry for the card, the row keeps index -1 and no data, and its contents
        // are not refreshed.
        if (!RoleTableManager.Instance.TryGetCardValue(card.CardId, out var role)) return;
        row.Prop_Index = index;
        row.Prop_ManualCardData = card;
        row.Prop_RoleTableData = role;
        // Comes last, because it draws from the card and role assigned just above.
        row.RefreshManualDetail();
    }
}
