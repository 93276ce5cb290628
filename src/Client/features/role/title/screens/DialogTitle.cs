/*
 * Builds, shows, hides and tears down the title screen. Init binds the controls, connects the list
 * view and the title store, and draws a first list from what the store holds. ShowDlg(true) resets
 * the list state, asks the server for the titles and sets up the tabs and the model; the answer
 * reaches OnDataChange, which rebuilds the rows. ShowDlg(false) removes the rows and the model but
 * leaves the store callback in place, which only OnDestory takes off.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The title screen: the titles of a category, the chosen one's condition, bonus and picture,
/// the show and activate buttons, the own model, and the totals pop-up of every owned title.
/// The server decides every change; the screen follows the next title list.
/// </summary>
public sealed partial class DialogTitle : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Keys of the language table, read through W. The worn, shown and activated texts are the
    /// state labels of TitleItem; there and in the refusal tips, 0 stands for no text, so it can't
    /// serve as a key.
    /// </summary>
    public const uint ColonTextId = 10040, MineTextId = 10312, AchievementTextId = 10313, ActivityTextId = 10314, InteractionTextId = 10316,
        OtherTextId = 10317, DetailTextId = 10318, TotalButtonTextId = 10319, ConditionTextId = 10320, LookTextId = 10321, ShowTextId = 10322,
        ActivateTextId = 10323, ChatBoxTextId = 10324, AttributeTextId = 10325, TotalsTextId = 10327, EmptyTextId = 10665, NoTitleTipId = 10374,
        WornTextId = 10442, ShownTextId = 10440, ActivatedTextId = 10441, ErrorTipId = 90001, ShownTipId = 92604, ActivatedTipId = 92605;
    public static readonly Color OwnedColor = Color.FromBytes(64, 175, 52), NotOwnedColor = Color.FromBytes(218, 36, 53);
    public static readonly Vector3 ModelPosition = new(-35f, -487.2f, 0f), ModelScale = new(90f, 90f, 0f);

    /// <summary>
    /// The category on show. A list applied in place is ordered by it, so it has to match the rows
    /// in the view.
    /// </summary>
    private TitleType m_TitleType = TitleType.Mine;
    /// <summary>
    /// In display order and indexed by the view's data index. It is replaced as a whole, never
    /// edited.
    /// </summary>
    private List<TitleData> m_ListTitleData = new();
    /// <summary>
    /// The rows filled so far, in an order that need not match the display, so find a row by its
    /// title id and not by position.
    /// </summary>
    private readonly List<TitleItem> m_ListTitleItem = new();
    private TitleData? m_CurSelectTitleData;
    /// <summary>
    /// At most one is true: a tab handler clears them all through SetCategory and then sets its
    /// own.
    /// </summary>
    private bool m_IsMyTitle, m_IsAchievementTitle, m_IsActivityTitle, m_IsInteractionTitle, m_IsOtherTitle;
    private string m_Colon = "", m_MyTitle = "", m_AchievementTitle = "", m_ActivityTitle = "", m_InteractionTitle = "", m_OtherTitle = "";
    private DialogTitleData m_DialogTitleData = null!;
    /// <summary>
    /// Null until UpdatePublicUI runs on the first showing, which is why the list code calls it
    /// with a null check.
    /// </summary>
    private DialogPublicUI? m_DialogPublicUI;
    private ZRUIDialogBase? m_DialogMain;
    private DialogUISkeletonAnim? m_DialogUISkeletonAnim;
    private RoleSkin? m_RoleSkin;
    /// <summary>
    /// True from the showing of the screen until the next title list has rebuilt the rows.
    /// </summary>
    private bool m_RebuildOnNextList;

    private GameObject outerPanel = null!, innerPanel = null!, protagonistPanel = null!, detail = null!, protagonist = null!, empty = null!;
    private GameObject condition = null!, titleShow = null!, totals = null!, activateBtnObj = null!;
    private RectTransform bgImg = null!, attributeGrid = null!, totalsGrid = null!;
    private ZRUIListView titleList = null!;
    private GameObject titleItem = null!, attributeUnit = null!, totalsUnit = null!;
    private Image protagonistTitleImg = null!, selectedTitleImg = null!, showTitleImg = null!, totalsHeadingImg = null!;
    private Text conditionTxt = null!;

    public TitleType CurrentType => m_TitleType;
    public TitleData? SelectedTitle => m_CurSelectTitleData;
    public IReadOnlyList<TitleData> Titles => m_ListTitleData;
    public IReadOnlyList<TitleItem> Rows => m_ListTitleItem;
    public bool EmptyShown => empty.ActiveSelf;
    public bool DetailShown => detail.ActiveSelf;
    public bool TotalsShown => totals.ActiveSelf;
    public bool ConditionShown => condition.ActiveSelf;
    public bool ActivateShown => activateBtnObj.ActiveSelf;
    public string ConditionText => conditionTxt.Content;
    public Color ConditionColor => conditionTxt.Color;
    public IReadOnlyList<string> AttributeLines => Lines(attributeGrid, attributeUnit);
    public IReadOnlyList<string> TotalsLines => Lines(totalsGrid, totalsUnit);
    public RoleSkin? Model => m_RoleSkin;

    /// <summary>
    /// Leaves out the template unit and inactive or destroyed lines, so the result is the text now
    /// on show; a line without a Text reads as an empty string.
    /// </summary>
    private static IReadOnlyList<string> Lines(RectTransform grid, GameObject unit) =>
        grid.Children.Where(c => c.GameObject != unit && c.GameObject.ActiveSelf && !c.GameObject.IsDestroyed)
            .Select(c => c.GameObject.GetComponent<Text>()?.Content ?? string.Empty).ToList();

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        bgImg = Ctrl<ZRUIImage>("BgImg").image.Transform;
        outerPanel = Ctrl<ZRUIPanel>("OuterPanel").GameObject;
        innerPanel = Ctrl<ZRUIPanel>("InnerPanel").GameObject;
        titleList = Ctrl<ZRUIListView>("TitleList");
        titleItem = Child(titleList, "TitleItem").GameObject;
        detail = Ctrl<ZRUIPanel>("Detail").GameObject;
        protagonist = Ctrl<ZRUIPanel>("Protagonist").GameObject;
        protagonistPanel = Ctrl<ZRUIPanel>("ProtagonistPanel").GameObject;
        protagonistTitleImg = Ctrl<ZRUIImage>("ProtagonistTitleImg").image;
        condition = Ctrl<ZRUIPanel>("Condition").GameObject;
        conditionTxt = Ctrl<ZRUIText>("ConditionTxt").text;
        titleShow = Ctrl<ZRUIPanel>("TitleShow").GameObject;
        showTitleImg = Ctrl<ZRUIImage>("ShowTitleImg").image;
        attributeGrid = Ctrl<ZRUIPanel>("AttributeGrid").Transform;
        attributeUnit = Child(Ctrl<ZRUIPanel>("AttributeGrid"), "AttributeUnitTxt").GameObject;
        activateBtnObj = Ctrl<ZRUIButton>("ActivateBtn").GameObject;
        selectedTitleImg = Ctrl<ZRUIImage>("SelectedTitleImg").image;
        empty = Ctrl<ZRUIPanel>("Empty").GameObject;
        totals = Ctrl<ZRUIPanel>("Totals").GameObject;
        totalsHeadingImg = Ctrl<ZRUIImage>("TotalsHeadingImg").image;
        totalsGrid = Ctrl<ZRUIPanel>("TotalsGrid").Transform;
        totalsUnit = Child(Ctrl<ZRUIPanel>("TotalsGrid"), "TotalsUnitTxt").GameObject;
        totals.SetActive(false);
        // Both units serve only as templates: AddLine clones them, and ClearGrid and Lines pass
        // over them.
        attributeUnit.SetActive(false);
        totalsUnit.SetActive(false);

        // Connected before UpdateTitleList adds the first items below, since this handler is what
        // fills them.
        titleList.onUpdateItem += UpdateTitleItem;
        titleList.InitItemForReUse<TitleItem>(titleItem);
        // UpdateTitleList reads the store, so it has to be fetched before the first list is drawn.
        m_DialogTitleData = ZRDataSubjectManager.Instance.GetData<DialogTitleData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.TITLE, this);
        InitTexts();
        UpdateTitleList(TitleType.Mine);
        Clicks("ShowBtn", OnClickShow);
        Clicks("ActivateBtn", OnClickActivate);
        Clicks("TotalBtn", OnClickTotal);
        Clicks("MaskBtn", () => totals.SetActive(false));
    }

    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    private void InitTexts()
    {
        // Read first, because the chat box text below ends with it.
        m_Colon = W(ColonTextId);
        (m_MyTitle, m_AchievementTitle, m_ActivityTitle, m_InteractionTitle, m_OtherTitle) =
            (W(MineTextId), W(AchievementTextId), W(ActivityTextId), W(InteractionTextId), W(OtherTextId));
        Ctrl<ZRUIText>("DetailTxt").text.Content = W(DetailTextId);
        Ctrl<ZRUIText>("TotalTxt").text.Content = W(TotalButtonTextId);
        Ctrl<ZRUIText>("ConditionHeadingTxt").text.Content = W(ConditionTextId);
        Ctrl<ZRUIText>("LookTxt").text.Content = W(LookTextId);
        Ctrl<ZRUIText>("ShowTxt").text.Content = W(ShowTextId);
        Ctrl<ZRUIText>("ActivateTxt").text.Content = W(ActivateTextId);
        Ctrl<ZRUIText>("ChatBoxTxt").text.Content = W(ChatBoxTextId) + m_Colon;
        Ctrl<ZRUIText>("AttributeHeadingTxt").text.Content = W(AttributeTextId);
        Ctrl<ZRUIText>("TotalsTxt").text.Content = W(TotalsTextId);
        Ctrl<ZRUIText>("EmptyTxt").text.Content = W(EmptyTextId);
    }

    // ---- showing and hiding ----

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            StopAllCoroutines();
            base.ShowDlg(false);
            PanelTweenManager.Instance.RecycleBigPanel(this);
            // Without this, OnClickMine would return early on the next showing and leave the help
            // text unset.
            m_IsMyTitle = false;
            totals.SetActive(false);
            titleList.RemoveAll();
            if (m_DialogUISkeletonAnim != null && !m_DialogUISkeletonAnim.IsDestroyed) m_DialogUISkeletonAnim.Clear(GameObject);
            ChangeSkinSystem.Instance.Clear(true);
            // The skin system has just been cleared, so the reference is dropped and Model gives
            // null while the screen is hidden.
            m_RoleSkin = null;
            return;
        }
        base.ShowDlg(true);
        // the rows were removed on hiding: the first list after showing rebuilds them whatever its flag
        m_TitleType = TitleType.Mine;
        // These rows are no longer in the view, so a red dot update or an in-place refresh must
        // not reach them.
        m_ListTitleItem.Clear();
        // Set before the request is sent, so that its answer finds the flag already up.
        m_RebuildOnNextList = true;
        PanelTweenManager.Instance.PlayMultiBigPanel(outerPanel, [innerPanel, protagonistPanel], this, false, null);
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.GetTheTitle, 0, true, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        ClientContext.Send(CmdUpdateTitleRequestData.Instance.Writer());
        Transform.SetAsLastSibling();
        UpdatePublicUI();
        var curtains = ZRUIHelper.Instance.Cached(ref m_DialogUISkeletonAnim);
        curtains.Clear(GameObject);
        curtains.AddBigWindowCurtains(outerPanel.Transform, GameObject);
        // Follows UpdatePublicUI, because SetCategory writes the help text into the bar obtained
        // there.
        OnClickMine(false);
        m_RoleSkin = ChangeSkinSystem.Instance.Create(UserInfo.Instance.dwUserOnlyId ?? string.Empty, PlaceModel);
        if (m_RoleSkin != null) PlaceModel(m_RoleSkin); // a model already registered comes back without its callback
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_TITLE, true);
    }

    /// <summary>
    /// Runs as the skin system's callback and also directly from ShowDlg. It sets fixed values, so
    /// a second run on the same skin gives the same placement.
    /// </summary>
    private void PlaceModel(RoleSkin skin)
    {
        // A callback can come when the skin or the panel has already been destroyed; nothing is
        // attached then.
        if (skin == null || skin.IsDestroyed || protagonistPanel.IsDestroyed) return;
        m_RoleSkin = skin;
        skin.GameObject.SetActive(true);
        // The parent comes first, because the position and scale below are local to
        // protagonistPanel.
        skin.Transform.SetParent(protagonistPanel.Transform, false);
        skin.Transform.LocalPosition = ModelPosition;
        skin.Transform.LocalScale = ModelScale;
        skin.PlayerAnimatorState(AnimatorState.Idle);
    }

    private void UpdatePublicUI()
    {
        var bar = ZRUIHelper.Instance.Cached(ref m_DialogPublicUI);
        // Kept once found; while MainDlg.Screen is null, each showing looks it up again.
        m_DialogMain ??= MainDlg.Screen;
        // Lit and the index used in UpdateRedDot are both 1 for the first tab, the owned titles,
        // which is also the page ShowDlg opens. TitleType.Spouse has no tab, so an owned spouse
        // title is listed only on the owned page.
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.TITLE_MY,
            Title = "writing_title",
            Tabs = [new(m_MyTitle, () => OnClickMine(true)), new(m_AchievementTitle, OnClickAchievement), new(m_ActivityTitle, OnClickActivity), new(m_InteractionTitle, OnClickInteraction), new(m_OtherTitle, OnClickOther)],
            Lit = 1,
            TabsDrag = true,
            ReturnTo = m_DialogMain,
            Parent = bgImg,
            TabsParent = bgImg,
        });
        bar.PlayAnimation(false);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        // The list view can be gone before the screen is, so the handler is taken off only while
        // the view still exists.
        if (!titleList.IsDestroyed) titleList.onUpdateItem -= UpdateTitleItem;
        ZRUIHelper.Instance.RemoveInstance<DialogTitle>();
        // The counterpart of AddOnChangedCallback in Init; without it the store would go on
        // notifying a destroyed screen.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.TITLE, this);
        GameObject.Destroy(GameObject);
    }
}
