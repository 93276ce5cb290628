/*
 * Sets up, opens, refreshes and tears down the recruit screen; the class's other halves handle
 * draws, free draws and pool pages. Init finds the controls, fetches the shared data objects,
 * subscribes to their changes and fills in texts and tickets. ShowDrawCard and
 * ShowDrawCardNoRandom then open the screen through ShowDlg and build the pages, which ShowDlg
 * alone does not do. While the screen is visible, OnDataChange passes server answers to the draw
 * handlers and refreshes counts and red dots. Hiding releases countdowns, pages and models, and
 * OnDestory undoes the subscriptions.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The recruit screen: the normal, one-premium and ten-premium draws with their tickets, the free
/// draws and their countdowns, the pool preview paged in the middle, the collection and recruit
/// preview buttons, and the shared top bar with the piece store as its second tab.
/// </summary>
public sealed partial class DialogDrawCard : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// DrawShieldSeconds covers the pressed draw button and the two beside it, so the three come
    /// free together.
    /// </summary>
    public const float DrawShieldSeconds = 1.5f, ManualShieldSeconds = 0.5f;
    public const uint TicketTimesText = 10175, UnitText = 10931, DrawTabText = 10169, PieceStoreTabText = 10170;
    public const string MoneyColor = "#EAEFFF";

    /// <summary>
    /// The fields marked null! are filled in Init and its helpers; no other method may run before
    /// it.
    /// </summary>
    private ZRUIListView m_ListViewSwitchCard = null!;
    private GameObject m_ObjSwitchCardItem = null!;
    private ZRUIPageView m_PageView = null!;
    private Button m_BtnDrawCardLeft = null!, m_BtnDrawCardRight = null!;
    private Button m_BtnCouponsOrSilver = null!, m_BtnDraftOne = null!, m_BtnDraftTen = null!;
    private Button m_BtnPropOne = null!, m_BtnPropTwo = null!, m_BtnPropThree = null!;
    private Button m_BtnManual = null!, m_BtnRecruitPreview = null!;
    private Text m_TxtCoupons = null!, m_TxtCouponsOrSilverTimes = null!, m_TxtCouponsOrSilverNum = null!;
    private Text m_TxtNormalCountDownLabel = null!, m_TxtNormalCountDown = null!, m_TxtNormalFreeTimes = null!;
    private Text m_TxtDraftOne = null!, m_TxtDraftOneTimes = null!, m_TxtDraftOneNum = null!;
    private Text m_TxtGoldOneCountDownLabel = null!, m_TxtGoldOneCountDown = null!, m_TxtGoldOneFreeTimes = null!;
    private Text m_TxtDraftTen = null!, m_TxtDraftTenDiscount = null!, m_TxtDraftTenTimes = null!, m_TxtDraftTenNum = null!;
    private Text m_TxtManualClose = null!, m_TxtManualOpen = null!, m_TxtRecruitPreviewClose = null!, m_TxtRecruitPreviewOpen = null!;
    private Image m_ImgRedDotCouponsOrSilver = null!, m_ImgRedDotDraftOne = null!, m_ImgRedDotDraftTen = null!, m_ImgRedDotManual = null!;
    private RectTransform m_ObjPublicUiParent = null!;

    /// <summary>
    /// Texts kept from InitLanguage: the unit put after held counts, and the titles of the draw and
    /// piece store tabs.
    /// </summary>
    private string m_StrIndividual = "", m_SupermeDraft = "", m_PieceStore = "";
    private Operation m_OperationManualBtn = null!, m_OperationRecruitPreviewBtn = null!;
    /// <summary>
    /// Fetched on first need: it is passed by reference to Cached, which can store the bar here. Go
    /// through Cached rather than reading the field directly.
    /// </summary>
    private DialogPublicUI? m_DialogPublicUI;
    private DialogDrawCardData m_DialogDrawCardData = null!;
    private DialogItemData m_DialogItemData = null!;
    private DialogManualData m_DialogManualData = null!;
    /// <summary>
    /// Rows of the three draw kinds, null where InitDraft failed or stopped earlier. HeldCount
    /// takes a null row as zero tickets, and TicketTip shows no tip for a null item.
    /// </summary>
    private CardTypeTableData? m_CardTypeTableDataCouponsOrSilver, m_CardTypeTableDataDraftOne, m_CardTypeTableDataDraftTen;
    private ItemTableData? m_ItemTableCouponsOrSilver, m_ItemTableDraftOne, m_ItemTableDraftTen;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        // Comes first because the steps below use the controls: the press handlers need the two
        // buttons, and the language and ticket set-up write to the texts.
        InitControls();
        m_DialogDrawCardData = ZRDataSubjectManager.Instance.GetData<DialogDrawCardData>();
        m_DialogItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        m_DialogManualData = ZRDataSubjectManager.Instance.GetData<DialogManualData>();
        m_DialogDrawCardData.UpdateSwitchList();
        m_OperationManualBtn = m_BtnManual.GameObject.GetOrAddComponent<Operation>();
        // The release handler is attached to the end of a drag as well as to the pointer's
        // release, so a press that turns into a drag still gets its normal label back. OnDestory
        // takes this handler off again.
        m_OperationManualBtn.OnEndDragCallBack += OnManualBtnPointerUp;
        m_OperationManualBtn.RegisterClickEvent(OnManualBtnPointerDown, OnManualBtnPointerUp, null);
        m_OperationRecruitPreviewBtn = m_BtnRecruitPreview.GameObject.GetOrAddComponent<Operation>();
        m_OperationRecruitPreviewBtn.OnEndDragCallBack += OnRecruitPreviewBtnPointerUp;
        m_OperationRecruitPreviewBtn.RegisterClickEvent(OnRecruitPreviewBtnPointerDown, OnRecruitPreviewBtnPointerUp, null);
        // The data objects are assigned before this point because OnDataChange and the methods it
        // calls read them. The three types match the cases there and the removals in OnDestory; a
        // new type needs all three places.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.DRAWCARD, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ITEM, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.MANUAL, this);
        InitLanguage();
        InitDraft();
    }

    private void InitControls()
    {
        m_ListViewSwitchCard = Ctrl<ZRUIListView>("SwitchCardList");
        // Pages are not recycled: each keeps its own servant and model, and its place in
        // m_ListSwitchCardItem serves as its page index.
        m_ListViewSwitchCard.isReUse = false;
        m_ObjSwitchCardItem = Child(m_ListViewSwitchCard, "SwitchCardItem").GameObject;
        // The template stays in the list as the source for new pages and is hidden so that it does
        // not show as a page itself. The list is switched on once UpdateSwitchCardListNoReUse has
        // filled it.
        m_ObjSwitchCardItem.SetActive(false);
        m_ListViewSwitchCard.GameObject.SetActive(false);
        m_BtnDrawCardLeft = Clicks("DrawCardLeftBtn", OnMoveLeftBtnClick);
        m_BtnDrawCardRight = Clicks("DrawCardRightBtn", OnMoveRightBtnClick);
        // The page view sits on the same object as the list. It gets its arrow buttons before
        // InitPageView runs, so they have to be found above; PageMove is hooked up afterwards and
        // swaps the model when the page changes.
        m_PageView = m_ListViewSwitchCard.GameObject.GetOrAddComponent<ZRUIPageView>();
        m_PageView.m_IsBtnInteractable = true;
        m_PageView.m_BtnLeft = m_BtnDrawCardLeft;
        m_PageView.m_BtnRight = m_BtnDrawCardRight;
        m_PageView.InitPageView();
        m_PageView.MoveCallBack = PageMove;

        // The three draw buttons share one handler, and the lambda supplies the kind.
        m_BtnCouponsOrSilver = Clicks("CouponsOrSilverBtn", () => OnDrawCardClick(DrawCardType.NORMAL));
        m_TxtCoupons = Text("CouponsBtnText");
        m_TxtCouponsOrSilverTimes = Text("CouponsOrSilverTimesText");
        m_TxtCouponsOrSilverNum = Text("CouponsOrSilverNum");
        m_BtnPropOne = Clicks("PropOneBtn", OnPropOneBtnClick);
        m_TxtNormalCountDownLabel = Text("NormalCountDownLabel");
        m_TxtNormalCountDown = Text("NormalCountDown");
        m_TxtNormalFreeTimes = Text("NormalFreeTimes");

        m_BtnDraftOne = Clicks("DraftOneBtn", () => OnDrawCardClick(DrawCardType.ONEGOLD));
        m_TxtDraftOne = Text("DraftOneBtnText");
        m_TxtDraftOneTimes = Text("DraftOneTimesText");
        m_TxtDraftOneNum = Text("DraftOneNum");
        m_BtnPropTwo = Clicks("PropTwoBtn", OnPropTwoBtnClick);
        m_TxtGoldOneCountDownLabel = Text("GoldOneCountDownLabel");
        m_TxtGoldOneCountDown = Text("GoldOneCountDown");
        m_TxtGoldOneFreeTimes = Text("GoldOneFreeTimes");

        m_BtnDraftTen = Clicks("DraftTenBtn", () => OnDrawCardClick(DrawCardType.TENGOLD));
        m_TxtDraftTen = Text("DraftTenBtnText");
        m_TxtDraftTenDiscount = Text("DraftTenDiscountTxt");
        m_TxtDraftTenTimes = Text("DraftTenTimesText");
        m_TxtDraftTenNum = Text("DraftTenNum");
        m_BtnPropThree = Clicks("PropThreeBtn", OnPropThreeBtnClick);

        // The sound is played here because OnManualClick has none; the recruit preview button
        // below gets its sound inside its own handler.
        m_BtnManual = Clicks("ManualBtn", () =>
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dra_Manual);
            OnManualClick();
        });
        m_TxtManualClose = Text("ManualCloseTxt");
        m_TxtManualOpen = Text("ManualOpenTxt");
        m_BtnRecruitPreview = Clicks("RecruitPreviewBtn", OnRecruitPreviewClick);
        m_TxtRecruitPreviewClose = Text("RecruitPreviewCloseTxt");
        m_TxtRecruitPreviewOpen = Text("RecruitPreviewOpenTxt");
        // Sets the released look of both buttons by hand, since PressedLabels runs only on a press
        // or release.
        m_TxtManualClose.GameObject.SetActive(true);
        m_TxtManualOpen.GameObject.SetActive(false);
        m_TxtRecruitPreviewClose.GameObject.SetActive(true);
        m_TxtRecruitPreviewOpen.GameObject.SetActive(false);

        m_ImgRedDotCouponsOrSilver = Ctrl<ZRUIImage>("CouponsOrSilverRedDotImg").image;
        m_ImgRedDotDraftOne = Ctrl<ZRUIImage>("DraftOneRedDotImg").image;
        m_ImgRedDotDraftTen = Ctrl<ZRUIImage>("DraftTenRedDotImg").image;
        m_ImgRedDotManual = Ctrl<ZRUIImage>("ManualRedDotImg").image;
        m_ObjPublicUiParent = Ctrl<ZRUIPanel>("PublicUi").RectTrans;
    }

    private Text Text(string name) => Ctrl<ZRUIText>(name).text;

    private void InitLanguage()
    {
        var l = LanguageTableManager.Instance;
        m_StrIndividual = l.GetContent(UnitText);
        m_SupermeDraft = l.GetContent(DrawTabText);
        m_PieceStore = l.GetContent(PieceStoreTabText);
        // The normal and pressed labels of a button carry the same words, so a press changes the
        // look and not the text.
        m_TxtManualClose.Content = m_TxtManualOpen.Content = l.GetContent(10171);
        m_TxtRecruitPreviewClose.Content = m_TxtRecruitPreviewOpen.Content = l.GetContent(11026);
        m_TxtCoupons.Content = l.GetContent(10172);
        m_TxtDraftOne.Content = l.GetContent(10173);
        m_TxtDraftTen.Content = l.GetContent(10540);
        m_TxtDraftTenDiscount.Content = l.GetContent(10174);
        m_TxtNormalCountDownLabel.Content = m_TxtGoldOneCountDownLabel.Content = l.GetContent(12077);
    }

    /// <summary>Each draw's ticket icon and tickets per draw; a missing row ends the set-up for the later kinds.</summary>
    private void InitDraft()
    {
        // The kinds are set up in order and the first failure stops the rest. If the one-premium
        // row is missing, the ten-premium row and item stay null too: its held count reads 0, its
        // icon opens no tip, and its tickets-per-draw text is not filled in.
        if (!Draft(DrawCardType.NORMAL, m_BtnPropOne, m_TxtCouponsOrSilverTimes, out m_CardTypeTableDataCouponsOrSilver, out m_ItemTableCouponsOrSilver)) return;
        if (!Draft(DrawCardType.ONEGOLD, m_BtnPropTwo, m_TxtDraftOneTimes, out m_CardTypeTableDataDraftOne, out m_ItemTableDraftOne)) return;
        Draft(DrawCardType.TENGOLD, m_BtnPropThree, m_TxtDraftTenTimes, out m_CardTypeTableDataDraftTen, out m_ItemTableDraftTen);
    }

    /// <summary>
    /// Fills one kind's row, ticket item, icon and tickets-per-draw text, and returns false once a
    /// table row is missing. When just the item is missing, the card row is still handed out, so
    /// held tickets can be counted although the icon and text were not set.
    /// </summary>
    private bool Draft(DrawCardType type, Button icon, Text times, out CardTypeTableData? row, out ItemTableData? item)
    {
        // Assigned up front because both failure exits must leave the out parameter with a value.
        item = null;
        if (!CardTypeTableManager.Instance.TryGetCardTypeData(type, out row))
        {
            GameDebugLog.LogError("Couldn't Find this DrawCardType" + type + " in CardTypeTableDataManager");
            return false;
        }
        if (!ItemTableManager.Instance.TryGetValue(row!.ItemId, out var found))
        {
            GameDebugLog.LogError(GetType().Name + " Couldn't find this id " + row.ItemId + " in item_data");
            return false;
        }
        item = found;
        ImageExtend.SetRes(icon.GetComponent<Image>(), UtilityConfig.CrystalIconSpritePath, "CrystalIcon", found.Icon);
        // Puts the tickets one draw takes into the sentence; with an ItemNum of 10 the text shows
        // 10.
        times.Content = LanguageTableManager.Instance.ReplaceWord(LanguageTableManager.Instance.GetContent(TicketTimesText), row.ItemNum.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>Opens the screen on a random pool page.</summary>
    public void ShowDrawCard()
    {
        // The order matters: the pages must exist before RandomIndex, because LoadSkeletonAnim
        // ignores an index outside the page list and the start page would then have no model. With
        // 5 servants the start page is one of 0 to 3.
        ShowDlg(true);
        UpdateSwitchCardListNoReUse();
        UpdateSwitchCardPage();
        RandomIndex(true);
    }

    /// <summary>Opens the screen on the page last chosen at random (the way back from the piece store).</summary>
    public void ShowDrawCardNoRandom()
    {
        // Rebuilds the pages, since hiding removed them, but keeps m_TempPage. If no random page
        // was chosen before, that is page 0.
        ShowDlg(true);
        UpdateSwitchCardListNoReUse();
        UpdateSwitchCardPage();
        RandomIndex(false);
    }

    /// <summary>
    /// Hiding releases what opening built; showing refreshes everything on the screen but the pool
    /// pages, which the two ShowDrawCard methods add afterwards.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // The countdowns go first, so their end handlers cannot fire on a hidden screen.
            DestroyAllCountDown();
            StopAllCoroutines();
            m_ListViewSwitchCard.RemoveAll();
            // Works through m_ListSwitchCardItem, so that list may be cleared only after this
            // call; emptied earlier, the pages' own model clean-up would find nothing to do.
            ClearAllSkeletonAnim();
            m_ListSwitchCardItem.Clear();
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            return;
        }
        // Counts are read afresh because OnDataChange drops bag changes that arrive while the
        // screen is hidden.
        UpdateItemCount();
        QuestUpdateManual();
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.DrawOneCard, 0, false, TaskTargrType.KILLMONSTER);
        // Moves the screen behind its siblings in order, which draws it on top of them.
        Transform.SetAsLastSibling();
        // The bar is set up before the red dots are updated, because UpdateRedDot also puts marks
        // on this screen's tabs in the bar.
        UpdatePublicUi();
        ShowFree(DrawCardType.NORMAL);
        ShowFree(DrawCardType.ONEGOLD);
        UpdateRedDot();
        GuideSystem.Instance.ResetDialog(this);
        LoadDialog();
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_DRAWCARD, true);
    }

    /// <summary>
    /// Asks the server for the collection's state without waiting. The collection's red dot is
    /// drawn from the data at hand and again when an Updated notice arrives.
    /// </summary>
    private static void QuestUpdateManual() => ClientContext.Send(CmdUpdateManualRequestData.Instance.Writer());

    /// <summary>The result screen exists, hidden, before the first draw answers.</summary>
    private static void LoadDialog()
    {
        // An existing result screen is left exactly as it is; a new one is created and hidden
        // straight away.
        if (ZRUIHelper.Instance.ContainInstance<DialogDrawCardResult>()) return;
        ZRUIHelper.Instance.GetInstance<DialogDrawCardResult>().ShowDlg(false);
    }

    private void UpdatePublicUi()
    {
        var bar = ZRUIHelper.Instance.Cached(ref m_DialogPublicUI);
        // Hands the shared bar this screen's title, tabs and return target. The first tab has no
        // action because it stands for the screen already open; the second leads to the piece
        // store. If the colour text cannot be parsed, the bar receives null instead of a colour.
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.DRAW_CARD,
            Title = "writing_recruit",
            Tabs = [new(m_SupermeDraft, null), new(m_PieceStore, OnPieceStoreClick)],
            Lit = 1,
            ReturnTo = MainDlg.Screen,
            OnReturn = OnReturnClick,
            Parent = m_ObjPublicUiParent,
            TabsParent = m_ObjPublicUiParent,
            MoneyColour = Color.TryParseHtml(MoneyColor, out var colour) ? colour : null,
        });
        bar.PlayAnimation(true);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Notices are dropped while the screen is hidden, so a draw answer arriving then shows no
        // tip or popup. Counts, free draws and red dots are caught up by the next ShowDlg(true).
        if (!ZRUIHelper.Instance.DialogVisible<DialogDrawCard>()) return;
        switch (eventData.dataType)
        {
            case ZRDataType.DRAWCARD:
                // Codes and kinds travel as a boxed byte. A notice whose payload has another type
                // fails the pattern and is ignored without a log line, so the sender must keep to
                // byte.
                switch (type)
                {
                    case DialogDrawCardData.BeforeDrawn when obj is byte code: BeforeDrawCard((BeforeDrawCardReturnCode)code); break;
                    case DialogDrawCardData.Drawn: DrawCardSuccess(); break;
                    case DialogDrawCardData.DrawRefused when obj is byte code: DrawCardDefeat((DrawCardReturnCode)code); break;
                    case DialogDrawCardData.FreeDrawsChanged when obj is byte kind: ShowFree((DrawCardType)kind); break;
                }
                break;
            // A changed bag can alter both the numbers shown and whether a ticket is held, so the
            // red dots follow the counts.
            case ZRDataType.ITEM when type == (int)DialogBagDataType.BAGLIST:
                UpdateItemCount();
                UpdateRedDot();
                break;
            case ZRDataType.MANUAL when type == (int)ManualNotice.Updated:
                UpdateRedDot();
                break;
        }
    }

    /// <summary>Held tickets of each kind, with the unit.</summary>
    private void UpdateItemCount()
    {
        m_TxtCouponsOrSilverNum.Content = Held(m_CardTypeTableDataCouponsOrSilver);
        m_TxtDraftOneNum.Content = Held(m_CardTypeTableDataDraftOne);
        m_TxtDraftTenNum.Content = Held(m_CardTypeTableDataDraftTen);
    }

    /// <summary>
    /// The number and its unit are simply joined; without a card row the text reads 0 plus the
    /// unit.
    /// </summary>
    private string Held(CardTypeTableData? row) => HeldCount(row).ToString(CultureInfo.InvariantCulture) + m_StrIndividual;

    private uint HeldCount(CardTypeTableData? row) => row == null ? 0 : m_DialogItemData.GetItemCount(row.ItemId);

    /// <summary>The draws' marks, the collection's and both tabs' (only while shown).</summary>
    private void UpdateRedDot()
    {
        // Called from countdown ends and ShowFree as well as from data changes, so it tests
        // visibility itself. The bar is shared, and a hidden screen must not set marks on it.
        if (!ZRUIHelper.Instance.DialogVisible<DialogDrawCard>()) return;
        // One held ticket is enough to light a mark, and for the normal and one-premium draws a
        // free draw is too. The ten-premium draw has no free test.
        m_ImgRedDotCouponsOrSilver.GameObject.SetActive(HeldCount(m_CardTypeTableDataCouponsOrSilver) >= 1 || m_DialogDrawCardData.CanNormalDrawFree());
        m_ImgRedDotDraftOne.GameObject.SetActive(HeldCount(m_CardTypeTableDataDraftOne) >= 1 || m_DialogDrawCardData.CanGoldDrawFree());
        m_ImgRedDotDraftTen.GameObject.SetActive(HeldCount(m_CardTypeTableDataDraftTen) >= 1);
        // Asked once and used twice: for the collection button's mark and for the second tab, the
        // piece store.
        bool compose = m_DialogManualData.IsContainCanCompose();
        m_ImgRedDotManual.GameObject.SetActive(compose);
        var bar = ZRUIHelper.Instance.Cached(ref m_DialogPublicUI);
        // Tabs are numbered from 1 here: 1 is the draw tab, 2 the piece store.
        bar.SetToggleUpgrade(this, 1, m_DialogDrawCardData.IsShowRedDot());
        bar.SetToggleUpgrade(this, 2, compose);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        // Takes the screen out of the helper's instances, so a later lookup is not given the
        // destroyed one.
        ZRUIHelper.Instance.RemoveInstance<DialogDrawCard>();
        // Mirrors the subscriptions made in Init. Left in place, they would keep the change
        // notices coming to a destroyed screen.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.DRAWCARD, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ITEM, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.MANUAL, this);
        m_OperationManualBtn.OnEndDragCallBack -= OnManualBtnPointerUp;
        m_OperationRecruitPreviewBtn.OnEndDragCallBack -= OnRecruitPreviewBtnPointerUp;
        // Comes last, after the handlers have been taken off the button components that belong to
        // this object.
        GameObject.Destroy(GameObject);
    }
}
