/*
 * Runs a small purchase popup for a single mall item. UpdateItemInfo(itemId) looks for a shop row
 * that sells the item, Fill copies its limit, price and currency into the fields and controls, and
 * ShowDlg brings the popup up. The chosen count lives only in the input field's text: the buttons
 * and the typing handlers rewrite it and recompute the total beside it. A buy press sends the
 * goods id and count, and the answer comes back through OnDataChange, which also follows money
 * changes. Init has to run first, since it binds the controls and subscribes to both data
 * subjects.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// Sells one item of the mall without opening it: the first normal goods that sells the item, its
/// unit price and currency, a count from 1 to what is left, and the mall's buy request. Only the
/// reply to its own request tips; the buy button stays blocked until that reply or five seconds.
/// </summary>
public sealed class DialogQuickBuy : ZRUIDialogBase, ZRUIObserver
{
    public const float LongPressInterval = 0.4f, BuyShieldSeconds = 5f;
    public const uint TitleTip = 11458, PriceTip = 10478, TotalTip = 10973, HaveTip = 11459, BuyTip = 10071, CancelTip = 10072, MaxTip = 11460, ColonTip = 10040;

    private Text titleTxt = null!, priceTxt = null!, totalPriceTxt = null!, totalPriceNumberTxt = null!, currentHaveTxt = null!, currentHaveNumberTxt = null!;
    private Text maxBtnTxt = null!, cancelBtnTxt = null!, buyBtnTxt = null!, nameTxt = null!;
    private Image frameImg = null!, iconImg = null!, pieceImg = null!, totalPriceMoneyImg = null!, currentHaveMoneyImg = null!, panelImg = null!;
    private Button maxBtn = null!, plusBtn = null!, minusBtn = null!, cancelBtn = null!, closeBtn = null!, buyBtn = null!;
    private InputField valueInputField = null!;
    private DialogShoppingData dialogShopData = null!;
    private DialogUISkeletonAnim? skeletonAnim;
    private Operation plusOperation = null!, minusOperation = null!;
    /// <summary>
    /// Null until Fill has found a currency row; ShowHave does nothing before that.
    /// </summary>
    private ItemTableData? moneyTableData;
    /// <summary>
    /// id is the item asked for and goodsId the shop row that sells it, so the two are not
    /// interchangeable. A numberMax of 0 means that nothing can be bought.
    /// </summary>
    private uint numberMax, price, goodsId, id;

    public uint Id => id;
    public uint GoodsId => goodsId;
    public uint NumberMax => numberMax;
    public uint Price => price;
    /// <summary>
    /// The setter goes through Text, not SetTextWithoutNotify, so InputFieldChanged clamps the
    /// value and updates the total as if it had been typed.
    /// </summary>
    public string Count { get => valueInputField.Text; set => valueInputField.Text = value; }
    public string Total => totalPriceNumberTxt.Content;
    public string Have => currentHaveNumberTxt.Content;
    public string ItemName => nameTxt.Content;
    public string PriceLine => priceTxt.Content;
    public bool BuyEnabled => buyBtn.Enabled;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        titleTxt = Ctrl<ZRUIText>("TitleTxt").text;
        priceTxt = Ctrl<ZRUIText>("PriceTxt").text;
        totalPriceTxt = Ctrl<ZRUIText>("TotalPriceTxt").text;
        totalPriceNumberTxt = Ctrl<ZRUIText>("TotalPriceNumberTxt").text;
        currentHaveTxt = Ctrl<ZRUIText>("CurrentHaveTxt").text;
        currentHaveNumberTxt = Ctrl<ZRUIText>("CurrentHaveNumberTxt").text;
        maxBtnTxt = Ctrl<ZRUIText>("MaxBtnTxt").text;
        cancelBtnTxt = Ctrl<ZRUIText>("CancelBtnTxt").text;
        buyBtnTxt = Ctrl<ZRUIText>("BuyBtnTxt").text;
        nameTxt = Ctrl<ZRUIText>("NameTxt").text;
        frameImg = Ctrl<ZRUIImage>("FrameImg").image;
        iconImg = Ctrl<ZRUIImage>("IconImg").image;
        pieceImg = Ctrl<ZRUIImage>("PieceImg").image;
        totalPriceMoneyImg = Ctrl<ZRUIImage>("TotalPriceMoneyImg").image;
        currentHaveMoneyImg = Ctrl<ZRUIImage>("CurrentHaveMoneyImg").image;
        panelImg = Ctrl<ZRUIImage>("QuickBuyPanel").image;
        maxBtn = Clicks("MaxBtn", OnClickMaxBtn);
        cancelBtn = Clicks("CancelBtn", OnClickCancelBtn);
        closeBtn = Clicks("CloseBtn", OnClickCloseBtn);
        buyBtn = Clicks("BuyBtn", OnClickBuyBtn);
        plusBtn = Ctrl<ZRUIButton>("PlusBtn").button;
        minusBtn = Ctrl<ZRUIButton>("MinusBtn").button;
        valueInputField = Ctrl<ZRUIInputField>("ValueInputField").inputField;
        dialogShopData = ZRDataSubjectManager.Instance.GetData<DialogShoppingData>();

        plusOperation = plusBtn.GameObject.GetOrAddComponent<Operation>();
        minusOperation = minusBtn.GameObject.GetOrAddComponent<Operation>();
        // OnDestory unregisters these same two methods, so a handler changed here must be changed
        // there as well.
        plusOperation.RegisterLongPressEvent(OnClickPlusBtn, LongPressInterval);
        minusOperation.RegisterLongPressEvent(OnClickMinusBtn, LongPressInterval);
        valueInputField.OnValueChanged.AddListener(InputFieldChanged);
        valueInputField.OnEndEdit.AddListener(InputFieldEnd);

        var t = LanguageTableManager.Instance;
        titleTxt.Content = t.GetContent(TitleTip);
        priceTxt.Content = t.GetContent(PriceTip);
        totalPriceTxt.Content = t.GetContent(TotalTip);
        currentHaveTxt.Content = t.GetContent(HaveTip);
        buyBtnTxt.Content = t.GetContent(BuyTip);
        cancelBtnTxt.Content = t.GetContent(CancelTip);
        maxBtnTxt.Content = t.GetContent(MaxTip);
        // Both subscriptions must be removed again in OnDestory, or the subjects would go on
        // calling a destroyed dialog.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SHOP, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            Transform.SetAsLastSibling();
            skeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
            // Clearing before adding keeps repeated shows from stacking curtains behind the popup.
            skeletonAnim.Clear(GameObject);
            skeletonAnim.AddSmallWindowCurtains(panelImg.Transform, GameObject);
            return;
        }
        // The animation helper is created on the first show, and UpdateItemInfo can hide the popup
        // before that, hence the null check.
        skeletonAnim?.Clear(GameObject);
    }

    /// <summary>Opens the popup on the first normal goods (not bought once for ever) that sells <paramref name="itemId"/>, or hides it.</summary>
    public void UpdateItemInfo(uint itemId)
    {
        id = itemId;
        ShopTableData? row = null;
        // The first match in the dictionary's own order wins, with no comparison of prices.
        // goods.goodsId is the key of the shop row, while r.GoodsId is the item that row sells.
        foreach (var goods in dialogShopData.normalGoodsDict.Values)
        {
            if (!ShopTableManager.Instance.TryGetValue(goods.goodsId, out var r) || r.BuyPeriod == BuyPeriodType.ForeverBuy || r.GoodsId != itemId) continue;
            row = r;
            break;
        }
        if (row == null)
        {
            ShowDlg(false);
            return;
        }
        // When Fill reports a missing row, the popup's visibility is left as it was.
        if (Fill(row)) ShowDlg(true);
    }

    /// <summary>Refreshes the remembered goods after a reply; a goods no longer listed changes nothing.</summary>
    public void UpdateItemInfo()
    {
        if (!dialogShopData.normalGoodsDict.ContainsKey(goodsId) || !ShopTableManager.Instance.TryGetValue(goodsId, out var row)) return;
        // Besides limit and price, this puts the count back to 1, or to 0 when nothing is left.
        Fill(row);
    }

    /// <summary>Fills item, limit, price, count, total, currency and amount held; false where a table row is missing.</summary>
    private bool Fill(ShopTableData row)
    {
        goodsId = row.Id;
        if (!ItemTableManager.Instance.TryGetValue(id, out var item)) return false;
        CommonVariable.SetItemIconBg(frameImg, item, true, false, 1.0f);
        CommonVariable.SetItemIcon(iconImg, item, true, 1.8f, nameShown: true);
        nameTxt.Content = item.Name;
        CommonVariable.SetItemPieceFlag(pieceImg, item, true);
        // A null from Remaining is treated as 0. The count then becomes 0 as well, and a buy press
        // ends in the none-left tip without sending anything.
        numberMax = dialogShopData.Remaining(row.Id) ?? 0;
        price = MallPurchase.UnitPrice(row);
        // the unit-price label carries its figure
        var t = LanguageTableManager.Instance;
        priceTxt.Content = t.GetContent(PriceTip) + t.GetContent(ColonTip) + price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Needs numberMax and price to be set already, because Set multiplies by price. With 5
        // left at 30 each, the field shows 1 and the total 30.
        Set(numberMax > 0 ? 1u : 0u);
        // Silver is the one currency singled out; any other value is shown as gold. The MoneyType
        // number doubles as the item-table id of the currency, which is why it can be looked up
        // there and cast back in ShowHave.
        var currency = row.MoneyType == CurrencyType.Silver ? MoneyType.SILVER : MoneyType.GOLD;
        if (!ItemTableManager.Instance.TryGetValue((uint)currency, out var money)) return false;
        moneyTableData = money;
        foreach (var img in new[] { totalPriceMoneyImg, currentHaveMoneyImg })
        {
            CommonVariable.SetItemIcon(img, money, true, 1.8f);
            img.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        }
        ShowHave();
        return true;
    }

    private void ShowHave()
    {
        if (moneyTableData == null) return;
        // The result of the lookup is ignored on purpose: a currency without an entry leaves held
        // at its default and is displayed as such.
        ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().DicMoney.TryGetValue((MoneyType)moneyTableData.Id, out var held);
        currentHaveNumberTxt.Content = held.ToString();
    }

    /// <summary>
    /// Empty text, a negative number or one above 4294967295 does not parse and reads as 0, so
    /// callers need no error path.
    /// </summary>
    private uint Read() => uint.TryParse(valueInputField.Text, out var n) ? n : 0;

    private void Set(uint count)
    {
        // Written without notification so that setting the count does not run InputFieldChanged
        // again.
        valueInputField.SetTextWithoutNotify(count.ToString());
        // Widened to ulong before multiplying: 100000 pieces at 50000 make 5000000000, which no
        // longer fits a uint.
        totalPriceNumberTxt.Content = ((ulong)count * price).ToString();
    }

    public void OnClickMaxBtn()
    {
        CommonVariable.StartClickScaleTween(maxBtn, null);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Servant_QuickBuyMax);
        Set(numberMax);
    }

    public void OnClickPlusBtn(PointerEventData? eventData)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Servant_QuickBuyAdd);
        uint n = Read();
        // An empty field reads as 0, so the first press gives 1. At the limit, or with a limit of
        // 0, the text stays unchanged.
        if (n < numberMax) Set(n + 1);
    }

    public void OnClickMinusBtn(PointerEventData? eventData)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Servant_QuickBuyMinus);
        uint n = Read();
        // Stops at 1, since 0 is reserved for the case that nothing is left.
        if (n >= 2) Set(n - 1);
    }

    /// <summary>Each change of the text: a sign or no limit gives 0, 0 gives 1, above the limit gives the limit.</summary>
    public void InputFieldChanged(string text)
    {
        if (numberMax == 0 || text.StartsWith('-'))
        {
            valueInputField.SetTextWithoutNotify("0");
            totalPriceNumberTxt.Content = "0";
            return;
        }
        // With a limit of 20, "35" becomes "20" and "0" becomes "1". Empty text does not parse and
        // is left alone, so the player can clear the field and type a new number; the same goes
        // for numbers above 2147483647, which InputFieldEnd handles.
        if (int.TryParse(text, out int v))
        {
            if (v == 0) text = "1";
            else if ((uint)v > numberMax) text = numberMax.ToString();
            valueInputField.SetTextWithoutNotify(text);
        }
        // Reads the field again rather than the argument, as the text may just have been clamped.
        // While the field is empty the total keeps its last figure.
        if (valueInputField.Text.Length > 0 && ulong.TryParse(valueInputField.Text, out var n))
            totalPriceNumberTxt.Content = (n * price).ToString();
    }

    /// <summary>End of typing: a count within the limit keeps its total, anything else becomes the limit.</summary>
    public void InputFieldEnd(string text)
    {
        // Text that does not parse counts as 0, which is within a non-zero limit, so the total
        // becomes 0 and the text stays. With a limit of 20, 3000000000 parses here, exceeds the
        // limit and becomes 20.
        uint n = uint.TryParse(text, out var v) ? v : 0;
        if (n <= numberMax && numberMax != 0) totalPriceNumberTxt.Content = ((ulong)n * price).ToString();
        else Set(numberMax);
    }

    public void OnClickBuyBtn()
    {
        // The shield starts before the checks below, so a press that sends nothing blocks the
        // button too, and only the timeout frees it then.
        CommonVariable.Press(buyBtn, null, shieldSeconds: BuyShieldSeconds);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Servant_QuickBuySure);
        uint n = Read();
        if (n == 0)
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(MallPurchase.NoneLeftTip));
            return;
        }
        // Registers this dialog as the sender, which OnDataChange compares with replySender; on
        // false nothing is sent.
        if (!dialogShopData.TryBeginBuy(this, Time.RealtimeSinceStartup)) return;
        ClientContext.Send(CmdPriceSendMessageData.Instance.Writer(goodsId, n));
    }

    public void OnClickCloseBtn()
    {
        CommonVariable.StartClickScaleTween(closeBtn, null);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Servant_QuickBuyClose);
        ShowDlg(false);
    }

    public void OnClickCancelBtn()
    {
        CommonVariable.StartClickScaleTween(cancelBtn, null);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Servant_QuickBuyCancle);
        ShowDlg(false);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // While hidden, the popup ignores money and shop changes alike; UpdateItemInfo(itemId)
        // reads the current values when it is opened again.
        if (!ZRUIHelper.Instance.DialogVisible<DialogQuickBuy>()) return;
        if (eventData is DialogUpdateMoneyData)
        {
            ShowHave();
            return;
        }
        if (eventData is not DialogShoppingData || type != (int)DialogShoppingDataType.BuyReply || obj is not GoodsPriceData reply) return;
        // Another sender's purchase may still have changed what is left, so the figures are
        // refreshed, but without a tip and without touching the button.
        if (dialogShopData.replySender != this)
        {
            UpdateItemInfo();
            return;
        }
        if (!buyBtn.IsDestroyed) buyBtn.Enabled = true;
        // A reply of 0 is mapped here to the none-left tip and other numbers go through ReplyTip,
        // whose null means that no tip is shown.
        if ((reply.num == 0 ? MallPurchase.NoneLeftTip : MallPurchase.ReplyTip(reply.num)) is { } tip) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(tip));
        if (reply.num == DialogShoppingData.Bought) ShowDlg(false);
        // Also runs after a successful purchase has hidden the popup. It only refills the fields
        // and never shows the dialog, so the popup stays closed.
        UpdateItemInfo();
    }

    public override void OnDestory()
    {
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SHOP, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        // The operations may be null or already destroyed at this point, so both are tested before
        // the handlers are taken off.
        if (plusOperation != null && !plusOperation.IsDestroyed) plusOperation.UnRegisterLongPressEvent(OnClickPlusBtn);
        if (minusOperation != null && !minusOperation.IsDestroyed) minusOperation.UnRegisterLongPressEvent(OnClickMinusBtn);
        ZRUIHelper.Instance.RemoveInstance<DialogQuickBuy>();
        GameObject.Destroy(GameObject);
    }
}
