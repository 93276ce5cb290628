/*
 * Joins the adventure table with the adventures the player holds and shows the result as a row of
 * cards, one of them current. Init resolves the controls, subscribes to ADVENTURE data and then
 * requests the list; OnDataChange and the personal tab both go through UpdateAdventureList, which
 * rebuilds all cards and picks the first. A tap reaches OnCardClick, which scrolls towards a
 * neighbour or opens the details of the current card. CurrentAdventure, LeftAdventure and
 * RightAdventure must refer to cards of the latest rebuild. OnDestory undoes the subscriptions
 * made in Init.
 */
namespace Client;

/// <summary>
/// The adventure book: a carousel of cards, one per listed personal adventure, with the current
/// card's name, description, clue and trigger status, two arrows and a details panel with the text
/// of the adventure's quest. Each card is marked not triggered, triggered or completed from the
/// player's adventure list, and the cards follow every list message, shown or not.
/// </summary>
public sealed partial class DialogAdventure : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Keys passed to LanguageTableManager.GetContent, unlike the status texts below, which are
    /// shown as they stand.
    /// </summary>
    public const uint ClueText = 11095, NotTriggeredTip = 11372, SelfTabText = 12049, PublicTabText = 12050, PublicTip = 12051;
    public const string TriggeredText = "已触发", NotTriggeredText = "未触发", CompletedText = "已完成";
    public const uint BackgroundAnimation = 999980, CardSound = 50004;
    public const float TabDelay = 0.8f;
    public static readonly string AnimationPath = UtilityConfig.ResourcePrefix + "Texture/UI/DialogAdventure/";

    private RawImage particleRawOneImage = null!;
    private Text adventureNameTxt = null!, describeTxt = null!, clueTxt = null!, clueDescribeTxt = null!, detailsDescribeTxt = null!, triggerTxt = null!;
    private ZRUIListView adventureList = null!;
    private GameObject adventure = null!;
    private Button leftBtn = null!, rightBtn = null!, sureBtn = null!;
    private GameObject detailsPanel = null!;
    private RectTransform adventurePanel = null!;
    private Image effectImg = null!, mask = null!, m_ImgGuideDialogAdventure = null!;
    private readonly List<ListViewAdventure> listViewAdventureList = new();
    /// <summary>
    /// Handed to UpdateAdventureList as isPublic, so false lists the rows whose Public is false. It
    /// is kept in a field so that a list message rebuilds the tab last chosen.
    /// </summary>
    private bool currentAdventureShow;
    /// <summary>
    /// Null until the first SetUpTopBar, then reused on each later show.
    /// </summary>
    private DialogPublicUI? dialogPublicUI;
    private ZRUIDialogBase? dialogMain;
    private Operation operation = null!;

    /// <summary>
    /// Null when no card is listed. OnCardClick compares by reference, so after a rebuild this must
    /// point to one of the new cards.
    /// </summary>
    public ListViewAdventure? CurrentAdventure { get; private set; }
    public ListViewAdventure? LeftAdventure { get; private set; }
    public ListViewAdventure? RightAdventure { get; private set; }
    public IReadOnlyList<ListViewAdventure> Cards => listViewAdventureList;
    public bool DetailsShown => detailsPanel.ActiveSelf;
    public string DetailsText => detailsDescribeTxt.Content;

    /// <summary>The current card's texts: name, description, clue and status.</summary>
    public (string Name, string Describe, string Clue, string Status) Texts =>
        (adventureNameTxt.Content, describeTxt.Content, clueDescribeTxt.Content, triggerTxt.Content);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        particleRawOneImage = Ctrl<ZRUIRawImage>("ParticleRawOneImage").rawImage;
        adventureNameTxt = Ctrl<ZRUIText>("AdventureNameTxt").text;
        describeTxt = Ctrl<ZRUIText>("DescribeTxt").text;
        clueTxt = Ctrl<ZRUIText>("ClueTxt").text;
        clueDescribeTxt = Ctrl<ZRUIText>("ClueDescribeTxt").text;
        adventureList = Ctrl<ZRUIListView>("AdventureList");
        // The template from which UpdateAdventureList makes each card.
        adventure = Child(adventureList, "Adventure").GameObject;
        leftBtn = Ctrl<ZRUIButton>("LeftBtn").button;
        rightBtn = Ctrl<ZRUIButton>("RightBtn").button;
        sureBtn = Ctrl<ZRUIButton>("SureBtn").button;
        detailsPanel = Ctrl<ZRUIPanel>("DetailsPanel").GameObject;
        adventurePanel = Ctrl<ZRUIPanel>("AdventurePanel").RectTrans;
        detailsDescribeTxt = Ctrl<ZRUIText>("DetailsDescribeTxt").text;
        triggerTxt = Ctrl<ZRUIText>("TriggerTxt").text;
        effectImg = Ctrl<ZRUIImage>("EffectImg").image;
        mask = Ctrl<ZRUIImage>("Mask").image;
        m_ImgGuideDialogAdventure = Ctrl<ZRUIImage>("GuideDialogAdventureImg").image;
        scrollRect = adventureList.scrollView;
        sureBtn.OnClick.AddListener(OnSureBtnClick);
        leftBtn.OnClick.AddListener(LastScroll);
        rightBtn.OnClick.AddListener(NextScroll);
        clueTxt.Content = LanguageTableManager.Instance.GetContent(ClueText);
        // Subscribed before the request at the end of Init goes out, so the answer finds this
        // dialog listening.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ADVENTURE, this);
        operation = adventureList.GameObject.GetOrAddComponent<Operation>();
        operation.RegisterDragEvent(OnBeginDrag, OnEndDrag);
        operation.OnDragCallBack += OnDrag;
        detailsPanel.SetActive(false);
        mask.GameObject.SetActive(false);
        ClientContext.Send(AdventureListWriter.Instance.Writer());
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        // Hiding needs nothing beyond the base call; the subscription and the cards stay until
        // OnDestory.
        if (!bShow) return;
        currentAdventureShow = false;
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.AchievementConsumption, 0, false, TaskTargrType.KILLMONSTER);
        Transform.SetAsLastSibling();
        SetUpTopBar();
        // The field is certain to be set here because SetUpTopBar has just filled it, so this call
        // must stay after it.
        dialogPublicUI!.PlayAnimation(false);
        GuideSystem.Instance.ResetDialog(this);
        effectImg.GameObject.GetOrAddComponent<SpriteAnimation>().Stop();
        // The number serves both as id and, written as text, as name; the invariant culture keeps
        // that text the same on every system.
        CommonVariable.SetSpriteAnimation(effectImg, AnimationPath, BackgroundAnimation, BackgroundAnimation.ToString(System.Globalization.CultureInfo.InvariantCulture), true, null);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ADVENTURE, true);
    }

    private void SetUpTopBar()
    {
        var bar = dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        dialogMain ??= MainDlg.Screen;
        var words = LanguageTableManager.Instance;
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.ADVENTURE_CATALOG,
            Title = "writing_Adventur_2e",
            Tabs = [new(words.GetContent(SelfTabText), OnSelfClick, TabDelay), new(words.GetContent(PublicTabText), OnPublicClick, TabDelay)],
            Lit = 1,
            ReturnTo = dialogMain,
            LeftBg = false,
            Parent = adventurePanel,
            TabsParent = adventurePanel,
        });
    }

    public void OnSelfClick()
    {
        // Rebuilds from the data already held, without asking the server again.
        currentAdventureShow = false;
        UpdateAdventureList(ZRDataSubjectManager.Instance.GetData<DialogAdventureData>().DicAdventure, currentAdventureShow);
    }

    public void OnPublicClick()
    {
        // Passes 1, the same value SetUpTopBar gives as Lit. The click only shows a tip:
        // currentAdventureShow and the cards stay as they are.
        dialogPublicUI?.UpdateToggles(1);
        TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(PublicTip));
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // The subject may report other kinds of change, and those must not rebuild the cards,
        // since a rebuild returns the player to the first one.
        if (eventData is DialogAdventureData data && type == (int)DialogAdventureDataType.ADVENTURE_LIST)
            UpdateAdventureList(data.DicAdventure, currentAdventureShow);
    }

    /// <summary>The cards of the listed adventures of the tab, in table order; an empty list leaves no card and blank texts.</summary>
    public void UpdateAdventureList(Dictionary<uint, AdventureData> dicAdventure, bool isPublic)
    {
        // The control and listViewAdventureList are emptied together; otherwise Cards would still
        // hold cards already removed from the view.
        adventureList.RemoveAll();
        listViewAdventureList.Clear();
        // Walks the table and not the player's dictionary, so an adventure the player does not
        // hold still gets a card, while a held one without a listed row gets none.
        foreach (var (_, row) in AdventureTableManager.Instance)
        {
            if (!row.Show || row.Public != isPublic) continue;
            var card = adventureList.AddItemForUnReUse<ListViewAdventure>(adventure);
            card.Bind(this);
            // Arguments are evaluated left to right, so TryGetValue has set held before it is
            // passed. An id missing from the dictionary gives false and null.
            card.UpdateInfo(row, dicAdventure.TryGetValue(row.Id, out var held), held);
            listViewAdventureList.Add(card);
        }
        adventureList.RePostionForUnReUse();
        foreach (var card in listViewAdventureList)
        {
            var rt = card.RectTrans;
            // Moves each card left by half its width: a card 200 wide at x = 300 ends at 200. The
            // shift is relative, so it must run once per layout and after the list has placed the
            // cards.
            rt.LocalPosition = rt.LocalPosition with { X = rt.LocalPosition.X - rt.Rect.width * 0.5f };
        }
        // An absolute position, so any offset left by earlier scrolling is dropped. A UI width of
        // 1280 would give x = 640.
        adventureList.GetContent().LocalPosition = new System.Numerics.Vector3(UITools.Instance.UI_WIDTH / 2f, 0, 0);
        UpdateScroll();
        // Leaves before the code below, which indexes card 0 and would throw on an empty list.
        if (listViewAdventureList.Count == 0)
        {
            (CurrentAdventure, LeftAdventure, RightAdventure) = (null, null, null);
            ShowCard(null);
            return;
        }
        listViewAdventureList[0].OnSlecte(true);
        ShowCard(listViewAdventureList[0]);
        CurrentAdventure = listViewAdventureList[0];
        // The first card has no left neighbour, and a single card has no right one either. With
        // three cards the state starts as left null, current 0, right 1.
        RightAdventure = listViewAdventureList.Count > 1 ? listViewAdventureList[1] : null;
        LeftAdventure = null;
    }

    /// <summary>The status text of a card: completed, triggered or not.</summary>
    public static string StatusOf(bool trigger, AdventureData? held) =>
        held is { Finish: true } ? CompletedText : trigger ? TriggeredText : NotTriggeredText;

    /// <summary>
    /// A null card blanks all four texts. For the status, Finish wins over the trigger flag: a
    /// triggered and finished adventure reads as completed.
    /// </summary>
    private void ShowCard(ListViewAdventure? card)
    {
        adventureNameTxt.Content = card?.TableData?.Name ?? string.Empty;
        describeTxt.Content = card?.TableData?.Describe ?? string.Empty;
        clueDescribeTxt.Content = card?.TableData?.Clue ?? string.Empty;
        triggerTxt.Content = card == null ? string.Empty : StatusOf(card.Trigger, card.Adventure);
    }

    internal void OnCardClick(ListViewAdventure card)
    {
        // A tap on a card that is not current only scrolls; its details need another tap once it
        // has become current.
        if (card != CurrentAdventure)
        {
            if (card == LeftAdventure) LastScroll();
            else NextScroll();
            return;
        }
        // Both flags must hold to open the details; otherwise control falls through to the tip.
        if (card.IsOnClick && card.Trigger)
        {
            OnDetailsClick(card);
            PWAudioPlayer.Instance.PlayUIAudio((int)CardSound);
            return;
        }
        TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NotTriggeredTip));
    }

    /// <summary>The details of the card's first quest; an adventure without quests or a quest without a row shows an empty panel.</summary>
    public void OnDetailsClick(ListViewAdventure card)
    {
        detailsPanel.SetActive(true);
        // A missing adventure record or an empty quest list ends as id 0, which is then looked up
        // like any other.
        uint first = card.Adventure?.AdventureTaskList.FirstOrDefault()?.TaskId ?? 0;
        // The table text marks a line break with the two characters backslash and n, which are
        // turned into a real newline here.
        detailsDescribeTxt.Content = TaskDataManager.Instance.TryGetValue(first, out var row)
            ? row.strFinshDescribe.Replace("\\n", "\n", StringComparison.Ordinal)
            : string.Empty;
    }

    public void OnSureBtnClick() => detailsPanel.SetActive(false);

    public void ShowEffect(bool show)
    {
        particleRawOneImage.GameObject.SetActive(show);
        if (show) UIEffectTableManager.Instance.TryGetEffeftArg((EffectEnum)500009, out _);
    }

    public override void OnDestory()
    {
        // The component may already have been destroyed, in which case its callbacks are left
        // alone.
        if (operation != null && !operation.IsDestroyed)
        {
            operation.OnDragCallBack -= OnDrag;
            operation.OnBeginDragCallBack -= OnBeginDrag;
            operation.OnEndDragCallBack -= OnEndDrag;
        }
        ZRUIHelper.Instance.RemoveInstance<DialogAdventure>();
        // Without this the subject manager would keep the dialog registered and go on calling
        // OnDataChange after its objects are destroyed.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ADVENTURE, this);
        GameObject.Destroy(GameObject);
    }
}
