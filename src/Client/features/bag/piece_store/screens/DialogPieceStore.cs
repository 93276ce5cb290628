/*
 * Runs the piece store screen: it sends the store's requests, listens for the data changes their
 * answers cause and redraws the part concerned. Init finds the controls, clears the old codes and
 * subscribes; ShowDlg then asks for the deadline, the manual's state and the offer each time the
 * screen opens. Answers come back through OnDataChange and, for the store's own notices,
 * OnStoreChange, which lay the rows, start the countdown or tell a refusal. A countdown that ends
 * asks for the next deadline, so the cycle goes on while the screen is open. OnDestory undoes the
 * subscriptions made in Init.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The piece store, the card draw's second tab: the goods on offer, each bought once, a refresh
/// paid with a coupon, the countdown to the next automatic refresh, the petals held and the way
/// into the card collection.
/// </summary>
public sealed partial class DialogPieceStore : ZRUIDialogBase, ZRUIObserver
{
    public const uint RefreshCoupon = 100102, PetalItem = 500003, PremiumCurrency = 500000;
    /// <summary>
    /// The most rows that are shown without scrolling: 10 rows stand still, 11 can be scrolled.
    /// </summary>
    public const int ScrollRows = 10;
    public const uint ConsumeLabelId = 19025;
    public const float ManualShieldSeconds = 0.5f, ClickShieldSeconds = 1f, OfferDelaySeconds = 0.2f;
    public const string MoneyColor = "#EAEFFF";

    private ZRUIListView m_ListView = null!;
    private GameObject m_ObjPieceStoreItem = null!;
    /// <summary>
    /// The rows now laid, in the offer's order but without goods the table does not know. FillRows
    /// clears and refills it together with the list view, and Bought searches it by id.
    /// </summary>
    private readonly List<PieceStoreItem> m_ListPieceStoreItem = new();
    private Text m_TxtLampName = null!, m_TxtLampNum = null!, m_TxtRefreshCountdown = null!, m_TxtCountdown = null!, m_TxtRefreshTimes = null!,
        m_TxtConsumeLabel = null!, m_TxtConsumeNum = null!, m_TxtRefreshBtn = null!, m_TxtManualClose = null!, m_TxtManualOpen = null!;
    private Button m_BtnRefresh = null!, m_BtnManual = null!;
    private Image m_ImgManualRedDot = null!;
    private Operation m_OperationManual = null!;
    /// <summary>
    /// Null while no countdown runs; CountdownRunning relies on this.
    /// </summary>
    private CountDownTools? m_CountDown;
    private string m_SupermeDraft = "", m_PieceStore = "";

    private DialogPieceStoreData m_DialogPieceStoreData = null!;
    private DialogItemData m_DialogItemData = null!;
    private DialogDrawCardData m_DialogDrawCardData = null!;
    private DialogManualData m_DialogManualData = null!;
    private DialogPublicUI? m_DialogPublicUI;
    /// <summary>
    /// Stays null until RefreshConsumeShow has found the coupon in the item table, and until then a
    /// tap on the cost opens no tip.
    /// </summary>
    private ItemTableData? m_RefreshCouponItemTableData;

    public IReadOnlyList<PieceStoreItem> Rows => m_ListPieceStoreItem;
    public bool Scrolls => m_ListView.scrollView is { Vertical: true };
    public string CouponText => m_TxtConsumeNum.Content;
    public string RefreshTimesText => m_TxtRefreshTimes.Content;
    public string PetalText => m_TxtLampNum.Content;
    public bool CountdownRunning => m_CountDown != null;

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    private static void Tip(uint id) => TipManager.Instance.ShowTip(Word(id));

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_ListView = Ctrl<ZRUIListView>("PieceStoreList");
        m_ListView.isReUse = false;
        m_ObjPieceStoreItem = Child(m_ListView, "PieceStoreItem").GameObject;
        // The template is hidden because it is no goods itself; FillRows passes it to the list
        // view for each row it adds.
        m_ObjPieceStoreItem.SetActive(false);
        m_TxtLampName = Text("LampNameTxt");
        m_TxtLampNum = Text("LampNumTxt");
        m_TxtRefreshCountdown = Text("RefreshCountdownTxt");
        m_TxtCountdown = Text("CountdownTxt");
        m_TxtRefreshTimes = Text("RefreshTimesTxt");
        m_TxtConsumeLabel = Text("ConsumeLabelTxt");
        m_TxtConsumeNum = Text("ConsumeNumTxt");
        m_TxtRefreshBtn = Text("RefreshBtnTxt");
        m_TxtManualClose = Text("ManualCloseTxt");
        m_TxtManualOpen = Text("ManualOpenTxt");
        m_ImgManualRedDot = Ctrl<ZRUIImage>("ManualRedDotImg").image;

        m_DialogPieceStoreData = ZRDataSubjectManager.Instance.GetData<DialogPieceStoreData>();
        m_DialogItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        m_DialogDrawCardData = ZRDataSubjectManager.Instance.GetData<DialogDrawCardData>();
        m_DialogManualData = ZRDataSubjectManager.Instance.GetData<DialogManualData>();
        // Must come before the UpdatePieceStore call below. That method tells the refusal of a
        // paid refresh, and with the type back at NONE a refusal left from earlier is not told
        // again on opening.
        m_DialogPieceStoreData.ResetType();

        m_BtnManual = Clicks("ManualBtn", OnManualClick);
        m_OperationManual = m_BtnManual.GameObject.GetOrAddComponent<Operation>();
        // The end of a drag counts as letting go, so the button's label returns to its normal
        // state after a drag as well as after a plain release.
        m_OperationManual.OnEndDragCallBack += OnManualPointerUp;
        m_OperationManual.RegisterClickEvent(OnManualPointerDown, OnManualPointerUp, null);
        // Each of these four subscriptions has its removal in OnDestory; a type added here needs
        // one there too.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ITEM, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PIECESTORE, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.MANUAL, this);
        InitLanguage();
        // Fills the coupon cost and the refresh count from the data already held, before any
        // answer has arrived.
        UpdatePieceStore();
        UpdateMoney();
        Presses("LampNumBg", () => ItemTips.Show(PetalItem, true, null));
        m_BtnRefresh = Clicks("RefreshBtn", OnRefreshClick);
        Presses("ConsumeBtn", OnConsumeClick);
    }

    private Text Text(string name) => Ctrl<ZRUIText>(name).text;

    /// <summary>
    /// Runs in Init before the screen is first shown, because UpdatePublicUi takes the two tab
    /// titles from the fields set here.
    /// </summary>
    private void InitLanguage()
    {
        m_SupermeDraft = Word(10169);
        m_PieceStore = Word(10170);
        m_TxtManualClose.Content = m_TxtManualOpen.Content = Word(10171);
        m_TxtRefreshCountdown.Content = Word(10184) + Word(10040);
        m_TxtConsumeLabel.Content = Word(ConsumeLabelId) + Word(10040);
        m_TxtRefreshBtn.Content = Word(10187);
        if (ItemTableManager.Instance.TryGetValue(PetalItem, out var petal))
        {
            m_TxtLampName.Content = petal.Name + Word(10040);
        }
        m_TxtManualClose.GameObject.SetActive(true);
        m_TxtManualOpen.GameObject.SetActive(false);
    }

    /// <summary>
    /// Hiding stops the countdown and any rows still waiting for their delay. Nothing is kept
    /// running for the next opening, which asks the server for the deadline and the offer anew.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            DestroyCountdown();
            StopAllCoroutines();
            return;
        }
        QuestUpdatePieceStoreDeadlineCmd();
        ClientContext.Send(CmdUpdateManualRequestData.Instance.Writer());
        // NONE asks for the offer as it stands. Its answer is shown without the tips that a paid
        // refresh gets.
        QuestUpdatePieceStoreCmd(RefreshPieceStoreType.NONE);
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.FragmentedExchange, 0, false, TaskTargrType.RESEARCH, ResearchType.DrawOneCard);
        ShowInFront(UpdatePublicUi);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_PIECESTORE, true);
    }

    /// <summary>
    /// The store's own tab has no action since it is already open, and the other leads to the card
    /// draw. Lit counts from one, like the tab numbers in UpdateRedDot. If the colour text can't be
    /// parsed, null is passed in its place.
    /// </summary>
    private void UpdatePublicUi()
    {
        var bar = ZRUIHelper.Instance.Cached(ref m_DialogPublicUI);
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.PIECE_STORE,
            Title = "writing_recruit",
            Tabs = [new(m_SupermeDraft, OnDrawClick), new(m_PieceStore, null)],
            Lit = 2,
            ReturnTo = MainDlg.Screen,
            MoneyColour = Color.TryParseHtml(MoneyColor, out var colour) ? colour : null,
        });
        UpdateRedDot();
    }

    /// <summary>
    /// The answer carries a type too, and UpdatePieceStore uses it to tell a paid refresh from a
    /// mere opening.
    /// </summary>
    public static void QuestUpdatePieceStoreCmd(RefreshPieceStoreType type) => ClientContext.Send(CmdBeforeUpdatePieceStoreRequestData.Instance.Writer(type));

    public static void QuestUpdatePieceStoreDeadlineCmd() => ClientContext.Send(CmdUpdatePieceStoreDeadlineRequestData.Instance.Writer());

    public static void QuestUpdatePieceStoreListCmd() => ClientContext.Send(CmdUpdatePieceStoreListRequestData.Instance.Writer());

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        switch (eventData.dataType)
        {
            // Of the item changes only a new bag list matters here, because it may change the
            // number of coupons held.
            case ZRDataType.ITEM when type == (int)DialogBagDataType.BAGLIST:
                RefreshConsumeShow();
                break;
            case ZRDataType.UPDATE_MONEY:
                UpdateMoney();
                break;
            case ZRDataType.MANUAL when type == (int)ManualNotice.Updated:
                UpdateRedDot();
                break;
            case ZRDataType.PIECESTORE:
                OnStoreChange((PieceStoreNotice)type, obj);
                break;
        }
    }

    /// <summary>
    /// The payload is checked together with the notice: one whose payload has another type than its
    /// case expects matches nothing and is dropped. These types must therefore agree with what
    /// DialogPieceStoreData passes to Notify.
    /// </summary>
    private void OnStoreChange(PieceStoreNotice notice, object? obj)
    {
        switch (notice)
        {
            case PieceStoreNotice.Deadline when obj is long deadline: RefreshCountDown(deadline); break;
            case PieceStoreNotice.Refreshed: UpdatePieceStore(); break;
            case PieceStoreNotice.HandOffer:
                RebuildList(0);
                Tip(10311);
                break;
            case PieceStoreNotice.HandOfferFailed when obj is byte code: HandRefreshFailed((UpdatePieceStoreListReturnCode)code); break;
            case PieceStoreNotice.AutoOffer: RebuildList(0); break;
            case PieceStoreNotice.AutoOfferFailed when obj is byte code:
                // No one tapped for this refresh, so only the general error is told; the money and
                // coupon codes are left without a tip.
                if ((UpdatePieceStoreListReturnCode)code == UpdatePieceStoreListReturnCode.REFRESHERROR)
                {
                    Tip(90001);
                    GameDebugLog.LogError("刷新碎片列表异常");
                }
                break;
            // Only the offer asked for on opening waits, for 0.2 seconds. Offers made by a refresh
            // are laid without delay.
            case PieceStoreNotice.Offer: RebuildList(OfferDelaySeconds); break;
            case PieceStoreNotice.Bought when obj is string onlyId: Bought(onlyId); break;
            case PieceStoreNotice.BuyFailed when obj is string onlyId: BuyFailed(onlyId); break;
        }
    }

    /// <summary>The refresh answer: a paid refresh's refusal is told; the refreshes left are shown always.</summary>
    public void UpdatePieceStore()
    {
        RefreshConsumeShow();
        // Only a paid refresh can bring up these tips, so the request sent on each opening stays
        // quiet. VALID has no case, as the new offer arrives with a notice of its own.
        if (m_DialogPieceStoreData.Prop_CurRefreshPieceStoreType == RefreshPieceStoreType.HAND)
        {
            switch (m_DialogPieceStoreData.Prop_BeforeUpdatePieceStoreReturnCode)
            {
                case BeforeUpdatePieceStoreReturnCode.MONEYLESS: Tip(10302); break;
                case BeforeUpdatePieceStoreReturnCode.ITEMLESS: ShopScreens.QuickBuy(RefreshCoupon); break;
                case BeforeUpdatePieceStoreReturnCode.NOTIMES: Tip(10188); break;
                case BeforeUpdatePieceStoreReturnCode.ISRESETING: Tip(10897); break;
            }
        }
        m_TxtRefreshTimes.Content = Word(10186) + Word(10040) + m_DialogPieceStoreData.RefreshTimes.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Tells why a paid refresh gave no new offer. It is separate from the refusals in
    /// UpdatePieceStore, which come with the earlier answer and have their own enum: MONEYLESS is 4
    /// here but 2 there.
    /// </summary>
    private void HandRefreshFailed(UpdatePieceStoreListReturnCode code)
    {
        switch (code)
        {
            case UpdatePieceStoreListReturnCode.REFRESHERROR:
                Tip(90001);
                GameDebugLog.LogError("刷新碎片列表异常");
                break;
            case UpdatePieceStoreListReturnCode.ITEMTABLEERROR:
                Tip(90001);
                GameDebugLog.LogError("物品表异常,刷新券Id不存在于物品表");
                break;
            case UpdatePieceStoreListReturnCode.MONEYLESS: Tip(10302); break;
            case UpdatePieceStoreListReturnCode.ITEMLESS: ShopScreens.QuickBuy(RefreshCoupon); break;
        }
    }

    /// <summary>"1(held)": one coupon a refresh, the held count green with a coupon, red without.</summary>
    public void RefreshConsumeShow()
    {
        if (!ItemTableManager.Instance.TryGetValue(RefreshCoupon, out var coupon))
        {
            GameDebugLog.LogError(GetType().Name + " Couldn't find this id " + RefreshCoupon + " in item_data");
            return;
        }
        m_RefreshCouponItemTableData = coupon;
        uint held = m_DialogItemData.GetItemCount(RefreshCoupon);
        // Holding 3 gives "1<color=#4ffd27>(3)</color>" and holding 0 gives
        // "1<color=#fd2731>(0)</color>".
        m_TxtConsumeNum.Content = "1" + (held >= 1 ? "<color=#4ffd27>(" : "<color=#fd2731>(") + held.ToString(CultureInfo.InvariantCulture) + ")</color>";
    }

    /// <summary>
    /// Reads the petals from UserInfo, not from the notice, so it can also be called from Init with
    /// no change at hand.
    /// </summary>
    public void UpdateMoney() => m_TxtLampNum.Content = UserInfo.Instance.dwUserPetal.ToString(CultureInfo.InvariantCulture);

    public void UpdateRedDot()
    {
        // A change that arrives while the store is not visible leaves the top bar alone. Nothing
        // is lost by that, because UpdatePublicUi calls this method again after it has set up the
        // bar.
        if (!ZRUIHelper.Instance.DialogVisible<DialogPieceStore>()) return;
        bool compose = m_DialogManualData.IsContainCanCompose();
        var bar = ZRUIHelper.Instance.Cached(ref m_DialogPublicUI);
        // Tab one's dot follows the card draw's data. Tab two and the manual button share one
        // answer, whether something can be composed.
        bar.SetToggleUpgrade(this, 1, m_DialogDrawCardData.IsShowRedDot());
        bar.SetToggleUpgrade(this, 2, compose);
        m_ImgManualRedDot.GameObject.SetActive(compose);
    }

    /// <summary>Counts down to the next automatic refresh; a deadline already past starts nothing.</summary>
    public void RefreshCountDown(long deadline)
    {
        // Hidden first and shown again only at the end, so a deadline already past leaves no old
        // time on the screen.
        m_TxtCountdown.GameObject.SetActive(false);
        // Measured against the server's time and not the device's clock, so a wrongly set device
        // still counts to the right moment.
        double left = (CommonFunc.TicksToDateTime(deadline) - CommonVariable.GetNowServerTimeByStopWatch()).TotalSeconds;
        // The old countdown goes before the early return and before the new subscription.
        // Otherwise a past deadline would leave it running, and a second deadline could add the
        // end handler twice.
        DestroyCountdown();
        if (left <= 0) return;
        m_CountDown = m_TxtCountdown.GameObject.GetOrAddComponent<CountDownTools>();
        m_CountDown.TimingCountDownEnd += TimingCountDownEnd;
        // Whole seconds are counted, with halves rounded up: 89.5 seconds left start at 90.
        m_CountDown.Starts((long)Math.Round(left, MidpointRounding.AwayFromZero), CountDownType.HmS, string.Empty, string.Empty, true);
        m_TxtCountdown.GameObject.SetActive(true);
    }

    /// <summary>The deadline came: the server sends the new offer; the next deadline is asked for.</summary>
    public void TimingCountDownEnd(bool isOver)
    {
        DestroyCountdown();
        // The answer raises the Deadline notice, which leads back to RefreshCountDown and starts
        // the next round.
        QuestUpdatePieceStoreDeadlineCmd();
    }

    /// <summary>
    /// The handler is passed along so that it is taken off with the component; it must be the same
    /// method that RefreshCountDown subscribed.
    /// </summary>
    public void DestroyCountdown() => CountDownTools.Remove(ref m_CountDown, TimingCountDownEnd, m_TxtCountdown);

    /// <summary>
    /// An offer answered after the store was hidden (the answer to the opening's own request comes late on a busy
    /// machine) runs no routine: its rows are laid at once, and the next opening asks for the offer again.
    /// </summary>
    private void RebuildList(float delay)
    {
        if (IsActiveAndEnabled) StartCoroutine(RefreshPieceList(delay));
        else FillRows();
    }

    /// <summary>The offer's rows, after <paramref name="delay"/> seconds; goods the table does not know are left out.</summary>
    public System.Collections.IEnumerator RefreshPieceList(float delay)
    {
        // With a delay of 0 the routine goes on to FillRows without yielding.
        if (delay > 0) yield return new WaitForSeconds(delay);
        FillRows();
    }

    /// <summary>
    /// Reads the offer when it runs, not when the notice came, so after a delay it lays the newest
    /// list. Since it clears everything first, two calls in a row leave no doubled rows.
    /// </summary>
    private void FillRows()
    {
        m_ListView.RemoveAll();
        m_ListPieceStoreItem.Clear();
        foreach (var piece in m_DialogPieceStoreData.ListPiece)
        {
            // A goods without a table row has no item and no currency to draw, so it gets no row
            // but stays in the data's list.
            if (!PieceStoreTableManager.Instance.TryGetValue(piece.ExchangeId, out var row)) continue;
            var item = m_ListView.AddItemForUnReUse<PieceStoreItem>(m_ObjPieceStoreItem);
            item.RefreshItem(piece, row);
            m_ListPieceStoreItem.Add(item);
        }
        m_ListView.RePostionForUnReUse();
        // Counts the rows laid and not the goods offered: of 12 goods with 2 unknown to the table,
        // 10 rows remain and the list does not scroll.
        if (m_ListView.scrollView != null) m_ListView.scrollView.Vertical = m_ListPieceStoreItem.Count > ScrollRows;
    }

    /// <summary>
    /// Marks the row in place rather than laying the list again, so the other rows stay untouched.
    /// The tip is shown even if no row has the id.
    /// </summary>
    private void Bought(string onlyId)
    {
        foreach (var row in m_ListPieceStoreItem)
            if (row.Piece?.OnlyId == onlyId) row.MarkBought();
        Tip(10309);
    }

    private void BuyFailed(string onlyId)
    {
        // The held offer can have been replaced between the request and its answer, and then the
        // id is not found. Past this check piece is not null, which the uses of "piece!" below
        // rely on.
        if (!m_DialogPieceStoreData.TryGetPieceData(onlyId, out var piece))
        {
            Tip(90001);
            GameDebugLog.LogError("本地缓存列表无此碎片商品 ");
            return;
        }
        // The notice brought only the id; the reason was stored by BuyPiece before it notified.
        switch (m_DialogPieceStoreData.Prop_BuyPieceReturnCode)
        {
            case BuyPieceReturnCode.ONLYIDINVALID:
                Tip(90001);
                GameDebugLog.LogError("OnlyId无效,不存在于碎片商店列表中 " + piece!.ExchangeId);
                break;
            case BuyPieceReturnCode.BUYERROR:
                Tip(90001);
                GameDebugLog.LogError("货币购买碎片错误 " + piece!.ExchangeId);
                break;
            case BuyPieceReturnCode.MONEYLESS:
                MoneyShort(piece!);
                break;
            case BuyPieceReturnCode.PIECESTOREERROR:
                Tip(90001);
                GameDebugLog.LogError("碎片Id无效,不存在于sp_duihuan_data中 " + piece!.ExchangeId);
                break;
            case BuyPieceReturnCode.BAGFULL: Tip(10013); break;
            case BuyPieceReturnCode.ISRESETING: Tip(10897); break;
        }
    }

    /// <summary>Short of the premium currency: the way to the pay screen; of another: a tip naming it.</summary>
    private void MoneyShort(PieceData piece)
    {
        if (PieceStoreTableManager.Instance.TryGetValue(piece.ExchangeId, out var row))
        {
            if (row.ExchangeMoneyId == PremiumCurrency)
                MsgDlg.Show(Word(10255), Word(10666), () =>
                {
                    // The store is hidden before the jump, which also ends its countdown and its
                    // routines.
                    ShowDlg(false);
                    JumpTable.ForResearch(ResearchType.DepositGold).Run();
                }, MsgDlg.Hide, MsgDlg.Hide, Word(10625), Word(10226));
            else if (ItemTableManager.Instance.TryGetValue(row.ExchangeMoneyId, out var money))
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.ReplaceWord(Word(10189), money.Name));
        }
        GameDebugLog.DonotForget("货币不足");
    }

    /// <summary>
    /// Sends the request without counting the coupons first. The server decides, and a lack of them
    /// comes back as ITEMLESS, which opens the quick purchase.
    /// </summary>
    public void OnRefreshClick()
    {
        CommonVariable.Press(m_BtnRefresh, null, shieldSeconds: ClickShieldSeconds);
        QuestUpdatePieceStoreCmd(RefreshPieceStoreType.HAND);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pie_Refresh);
    }

    public void OnConsumeClick()
    {
        if (m_RefreshCouponItemTableData != null) ItemTips.Show(RefreshCoupon, true, null);
    }

    public void OnManualClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pie_Manual);
        // Keeps a quick second tap from opening the manual twice; the shield lasts half a second.
        ShieldSelectableTools.ShieldSelectable(m_BtnManual, ManualShieldSeconds, ShieldSelectableType.ENABLE);
        Entrances.Open("DialogManual");
    }

    private void OnManualPointerDown(PointerEventData? e) => PressedLabels.Apply(m_BtnManual, m_TxtManualClose, m_TxtManualOpen, true);

    private void OnManualPointerUp(PointerEventData? e) => PressedLabels.Apply(m_BtnManual, m_TxtManualClose, m_TxtManualOpen, false);


    /// <summary>Tab one: back to the card draw on the page it last chose.</summary>
    public void OnDrawClick()
    {
        // Hides the store before the card draw is shown, so its countdown and waiting rows have
        // stopped by then.
        ShowDlg(false);
        ZRUIHelper.Instance.GetInstance<DialogDrawCard>().ShowDrawCardNoRandom();
    }

    /// <summary>
    /// Takes the dialog out of the instances and off the four data types before its object is
    /// destroyed, so that no later change is sent to a screen whose controls are gone. The codes
    /// are reset as in Init, while the offer itself stays in the data.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogPieceStore>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ITEM, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PIECESTORE, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.MANUAL, this);
        m_OperationManual.OnEndDragCallBack -= OnManualPointerUp;
        m_DialogPieceStoreData.ResetType();
        GameObject.Destroy(GameObject);
    }
}
