/*
 * Runs the mall's purchase panel: selecting a goods, editing its count, checking the purchase,
 * sending it and taking in the reply. InitPurchaseControls wires the controls, and OnGoodsSelected
 * then sets the id, remaining count and price that the count handlers work from. The buy button
 * runs RunBuyChecks, which leaves the verdict to MallPurchase.Check; only a confirmed dialog
 * reaches OnSureClick, which claims the model's one outstanding purchase before it sends. The
 * model updates its lists before it notifies, so UpdateShopInfo can read the new counts from them.
 */
namespace Client;

public sealed partial class DialogShoppingMall
{
    /// <summary>
    /// The two intervals pace the long-press callbacks: at 0.2 seconds the first ten steps of a
    /// plus hold take about 2 seconds.
    /// </summary>
    public const float PlusInterval = 0.2f, MinusInterval = 0.1f, BuyPressShield = 0.5f;
    public const uint GoldNameTip = 10076, OtherNameTip = 10077, ConfirmTextTip = 10256, RechargeOfferTip = 10666;
    public const string MissingGoodsLog = "商店配表取不到道具id";

    private uint selectShopId;
    /// <summary>
    /// The panel's own copy of the remaining count, and the cap for the count field. It is taken
    /// from the tapped row and renewed from the model before the buy checks and after replies.
    /// </summary>
    private uint stillCanBuyCount;
    /// <summary>
    /// The price shown on the tapped row, used for the running total while the count is edited. The
    /// buy checks and the confirmation take the unit price from the table row instead.
    /// </summary>
    private uint selectGoodsPrice;
    /// <summary>
    /// The count last sent, kept because the field goes back to 1 before the reply arrives and the
    /// purchase record needs the number.
    /// </summary>
    private uint buyItemNum;
    private ShoppingItem? selectedItem;
    private bool isPressed;
    /// <summary>
    /// The number of long-press callbacks in the current hold of the plus button; it chooses the
    /// step size and goes back to 0 on release.
    /// </summary>
    private int x;
    private int speed = 1;

    private Button minusButton = null!, plusButton = null!, surePictureButton = null!;
    private Text shoppingNameText = null!, shopDesText = null!, stillCanBuy = null!, surePictureText = null!;
    private InputField pictureInputField = null!;
    private Image minusMask = null!, plusMask = null!, frameImage = null!, goodsImage = null!, surePictureImage = null!;
    private Operation plusOperation = null!, minusOperation = null!;
    private string confirmTitle = "", confirmWords = "", cancelWords = "", goToWords = "";

    public uint SelectShopId => selectShopId;
    public uint StillCanBuyCount => stillCanBuyCount;
    public string Count { get => pictureInputField.Text; set => pictureInputField.Text = value; }
    public string TotalText => surePictureText.Content;
    public string StillCanBuyText => stillCanBuy.Content;
    public string WeeklyOrDayText => weeklyOrDayCanBuyText.Content;
    public bool WeeklyOrDayShown => weeklyOrDayCanBuyText.GameObject.ActiveInHierarchy;
    public bool PlusMasked => plusMask.GameObject.ActiveSelf;
    public bool MinusMasked => minusMask.GameObject.ActiveSelf;
    public bool BuyEnabled => surePictureButton.Enabled;
    public ShoppingItem? SelectedItem => selectedItem;

    private void InitPurchaseControls()
    {
        minusButton = Ctrl<ZRUIButton>("MinusButton").button;
        plusButton = Ctrl<ZRUIButton>("PlusButton").button;
        Clicks("MinimumBtn", OnMinimumBtnclick);
        Clicks("MaximumBtn", OnMaximumBtnClick);
        surePictureButton = Presses("SurePictureButton", RunBuyChecks, UISoundEnum.Shop_Buy, BuyPressShield);
        shoppingNameText = Ctrl<ZRUIText>("ShoppingNameText").text;
        shopDesText = Ctrl<ZRUIText>("ShopDesText").text;
        stillCanBuy = Ctrl<ZRUIText>("Still-Can-Buy").text;
        surePictureText = Ctrl<ZRUIText>("SurePictureText").text;
        pictureInputField = Ctrl<ZRUIInputField>("PictureInputField").inputField;
        minusMask = Ctrl<ZRUIImage>("MinusMask").image;
        plusMask = Ctrl<ZRUIImage>("PlusMask").image;
        frameImage = Ctrl<ZRUIImage>("FrameImage").image;
        goodsImage = Ctrl<ZRUIImage>("GoodsImage").image;
        surePictureImage = Ctrl<ZRUIImage>("SurePictureImage").image;
        // Value changes correct the count and renew the total while the player types; the end of
        // editing only has to deal with a field left empty.
        pictureInputField.OnValueChanged.AddListener(OnImputting);
        pictureInputField.OnEndEdit.AddListener(OnEditOver);
        plusOperation = plusButton.GameObject.GetOrAddComponent<Operation>();
        plusOperation.RegisterLongPressEvent(OnPlusPressing, PlusInterval);
        // One handler serves both of the last two events, so either of them ends the hold and the
        // next one starts again with steps of 1.
        plusOperation.RegisterClickEvent(null, OnPlusOperationPressUp, OnPlusOperationPressUp);
        minusOperation = minusButton.GameObject.GetOrAddComponent<Operation>();
        minusOperation.RegisterLongPressEvent(OnMinimunPressing, MinusInterval);
    }

    private void InitPurchaseLanguage(LanguageTableManager t)
    {
        confirmTitle = t.GetContent(ConfirmTitleTip);
        confirmWords = t.GetContent(ConfirmTip);
        cancelWords = t.GetContent(CancelTip);
        goToWords = t.GetContent(GoToTip);
    }

    /// <summary>
    /// Removes the same handlers that InitPurchaseControls registered. The null test covers a call
    /// before the controls were set up, and the destroyed test skips components that are already
    /// gone.
    /// </summary>
    private void DestroyPurchaseControls()
    {
        if (plusOperation != null && !plusOperation.IsDestroyed)
        {
            plusOperation.UnRegisterLongPressEvent(OnPlusPressing);
            plusOperation.UnRegisterClickEvent(null, OnPlusOperationPressUp, OnPlusOperationPressUp);
        }
        if (minusOperation != null && !minusOperation.IsDestroyed) minusOperation.UnRegisterLongPressEvent(OnMinimunPressing);
    }

    /// <summary>
    /// Any currency other than gold gets the second name, and CurrencySprite divides them the same
    /// way. MallPurchase.Check lets only gold and silver through to the confirmation.
    /// </summary>
    private static string CurrencyName(CurrencyType type) => LanguageTableManager.Instance.GetContent(type == CurrencyType.Gold ? GoldNameTip : OtherNameTip);

    private static string CurrencySprite(CurrencyType type) => type == CurrencyType.Gold ? "500000" : "500001";

    private string RemainText(uint left) => remainWords + colonWords + left;

    // ---- selecting ----

    /// <summary>Marks a row as the selection: mask and colours on, the previous selection back to normal.</summary>
    internal void ShowSelectedImg(ShoppingItem row)
    {
        row.MaskShow(true);
        // A selected goods starts at a count of 1, so with 0 or 1 left there is nothing to add and
        // the plus button is masked. A row without goods counts as 0 left.
        plusMask.GameObject.SetActive((row.shoppingGoods?.canBuyGoodsCount ?? 0) < 2);
        // Tapping the selected row again must not clear the mask just set, hence the comparison
        // with the new row.
        if (selectedItem != null && selectedItem != row && !selectedItem.IsDestroyed) selectedItem.MaskShow(false);
        selectedItem = row;
    }

    /// <summary>
    /// Rows come back from the grid's pool with other goods: after a rebuild only the row of the selected goods keeps the
    /// selected look, and it is the row remembered.
    /// </summary>
    private void KeepPickedRow()
    {
        // Without an earlier selection no row is marked, even if one holds the remembered id. If
        // the selected goods is not among the rebuilt rows, selectedItem stays null.
        bool shown = selectedItem != null;
        selectedItem = null;
        foreach (var row in shoppingItemList)
        {
            bool picked = shown && row.shoppingGoods?.goodsId == selectShopId;
            row.MaskShow(picked);
            if (picked) selectedItem = row;
        }
    }

    /// <summary>A tapped goods fills the purchase panel with a count of 1.</summary>
    internal void OnGoodsSelected(ShoppingItem row, uint shownPrice)
    {
        // The id and remaining count must be set before Goods_Desc, which reads both to fill the
        // panel.
        selectShopId = row.shoppingGoods!.goodsId;
        stillCanBuyCount = row.shoppingGoods.canBuyGoodsCount;
        Goods_Desc();
        middleRight.SetActive(false);
        middleDes.SetActive(true);
        selectGoodsPrice = shownPrice;
        // Goods_Desc sets the field without notifying, so OnImputting does not run and the total
        // has to be worked out here, after the new price is stored.
        surePictureText.Content = ((ulong)CommonFunc.ToSafeUint32(pictureInputField.Text) * selectGoodsPrice).ToString();
    }

    internal void ShowMinusMask() => minusMask.GameObject.SetActive(true);

    /// <summary>Fills the panel for the selected goods: item, remaining counts and the buy button's currency.</summary>
    public void Goods_Desc()
    {
        pictureInputField.SetTextWithoutNotify("1");
        if (!ShopTableManager.Instance.TryGetValue(selectShopId, out var row) || row == null)
        {
            // Without a table row only the count is reset; the name, icons and remaining texts
            // keep what they showed before.
            GameDebugLog.LogError(MissingGoodsLog + selectShopId);
            return;
        }
        if (ItemTableManager.Instance.TryGetValue(row.GoodsId, out var item))
        {
            CommonVariable.SetItemIconBg(frameImage, item, true, false, 1f);
            CommonVariable.SetItemIcon(goodsImage, item, true, 1.8f, nameShown: true);
            shoppingNameText.Content = item.Name;
            shopDesText.Content = item.Describe;
        }
        stillCanBuy.Content = RemainText(stillCanBuyCount);
        ShowPeriodRemain(row.Shop, stillCanBuyCount);
        CommonVariable.SetCurrencyIcon(surePictureImage, CurrencySprite(row.MoneyType));
    }

    private void ShowPeriodRemain(ShoppingItemType shop, uint left)
    {
        bool weekly = shop == ShoppingItemType.Weekly, daily = shop == ShoppingItemType.Daily;
        // Only weekly and daily goods have a period limit to show; for other kinds the label is
        // hidden and its old text left alone.
        weeklyOrDayCanBuyText.GameObject.SetActive(weekly || daily);
        if (weekly || daily) weeklyOrDayCanBuyText.Content = (weekly ? weeklyWords : dailyWords) + left;
    }

    // ---- the count ----

    public void OnImputting(string text)
    {
        // Count returns null when the text may stay. With 5 left, "9" becomes "5", while "0" and
        // "-" become "1"; empty text stays so that the player can clear the field and type again.
        if (MallPurchase.Count(text, stillCanBuyCount) is { } fixedText)
        {
            // Written without notifying, so that the correction does not call this handler again.
            pictureInputField.SetTextWithoutNotify(fixedText);
            text = fixedText;
        }
        // The product is taken in 64 bits because count times price can exceed 32. Empty text
        // leaves the last total standing.
        if (text.Length > 0 && uint.TryParse(text, out var n)) surePictureText.Content = ((ulong)n * selectGoodsPrice).ToString();
    }

    public void OnEditOver(string text)
    {
        // OnImputting lets an empty field pass while typing, so it is filled only here, once
        // editing ends.
        if (text.Length == 0) pictureInputField.Text = "1";
    }

    public void OnMinimumBtnclick()
    {
        plusMask.GameObject.SetActive(false);
        pictureInputField.Text = "1";
        minusMask.GameObject.SetActive(true);
        // With nothing left both buttons end up masked, although the field still shows 1.
        if (stillCanBuyCount == 0) plusMask.GameObject.SetActive(true);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Shop_Minimum);
    }

    public void OnMaximumBtnClick()
    {
        // With 0 or 1 left the maximum is also the minimum, so the field shows 1 and both buttons
        // are masked.
        if (stillCanBuyCount < 2)
        {
            pictureInputField.Text = "1";
            plusMask.GameObject.SetActive(true);
            minusMask.GameObject.SetActive(true);
        }
        else
        {
            pictureInputField.CharacterLimit = 4;
            pictureInputField.Text = stillCanBuyCount.ToString();
            plusMask.GameObject.SetActive(true);
            minusMask.GameObject.SetActive(false);
        }
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Shop_Maximum);
    }

    public void OnPlusPressing(PointerEventData? eventData)
    {
        // The first callback of a hold starts the counter at 1, and later ones raise it until the
        // release clears the flag.
        if (!isPressed)
        {
            isPressed = true;
            x = 1;
        }
        else x++;
        // Callbacks 1 to 10 add 1, 11 to 20 add 10 and later ones 100. From a count of 1 with 500
        // left, the field reads 11 after ten callbacks, 111 after twenty and 211 after the next.
        speed = (int)MallPurchase.PlusStep(x);
        OnPlusBtnClick((uint)speed);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Shop_Plus);
    }

    public void OnPlusBtnClick(uint step)
    {
        minusMask.GameObject.SetActive(false);
        // Text that does not parse as a number up to 65535, such as an empty field, counts as 0.
        uint n = ushort.TryParse(pictureInputField.Text, out var v) ? v : 0u;
        // The sum may pass what is left; the change handler then cuts it back. With 500 left, 411
        // plus 100 becomes 500, and the plus button is masked only at the next step, which finds
        // the limit reached.
        if (n < stillCanBuyCount) pictureInputField.Text = ((ulong)n + step).ToString();
        else
        {
            pictureInputField.Text = stillCanBuyCount.ToString();
            plusMask.GameObject.SetActive(true);
        }
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Shop_Plus);
    }

    public void OnPlusOperationPressUp(PointerEventData? eventData)
    {
        isPressed = false;
        speed = 1;
        x = 0;
    }

    public void OnMinimunPressing(PointerEventData? eventData)
    {
        OnMinusBtnClick();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Shop_Minus);
    }

    public void OnMinusBtnClick()
    {
        uint n = ushort.TryParse(pictureInputField.Text, out var v) ? v : 0u;
        if (n == 1) minusMask.GameObject.SetActive(true);
        else if (n > 1 && n <= stillCanBuyCount)
        {
            pictureInputField.Text = (n - 1).ToString();
            minusMask.GameObject.SetActive(false);
            plusMask.GameObject.SetActive(false);
        }
        else if (stillCanBuyCount == 0) minusMask.GameObject.SetActive(true);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Shop_Minus);
    }

    // ---- buying ----

    /// <summary>Whether the player's level and VIP level meet the goods' needs.</summary>
    public static bool CanBuyGoodsOrNot(ShopTableData row) =>
        UserInfo.Instance.dwUserLevel >= row.BuyLevelNeed && UserInfo.Instance.dwUserVipLevel >= row.BuyVIPLevel;

    /// <summary>The checks of the buy button against the selected row, the newest remaining count and a 64-bit total.</summary>
    public void RunBuyChecks()
    {
        if (!ShopTableManager.Instance.TryGetValue(selectShopId, out var row) || row == null) return;
        // The lists may have changed since the goods was tapped, so the count is read again; if
        // neither list holds the goods, the last known count stands.
        stillCanBuyCount = dialogShopData.Remaining(selectShopId) ?? stillCanBuyCount;
        var user = UserInfo.Instance;
        var cards = ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>();
        // Either card counts as holding one, but Check asks for it only when the row's privilege
        // type is Month.
        bool hasCard = cards.TryPrivilegesState(CardKinds.MonthCards) || cards.TryPrivilegesState(CardKinds.WeekCards);
        uint count = CommonFunc.ToSafeUint32(pictureInputField.Text);
        var t = LanguageTableManager.Instance;
        // A verdict of Nothing has no case here, so a count of 0 or an unsupported currency ends
        // without a tip.
        switch (MallPurchase.Check(row, count, stillCanBuyCount, user.dwUserGold, user.dwUserSilver, user.dwUserLevel, user.dwUserVipLevel, hasCard))
        {
            case MallBuyVerdict.NeedCard: Tip(MallPurchase.NeedCardTip); break;
            case MallBuyVerdict.NoneLeft: Tip(MallPurchase.NoneLeftTip); break;
            case MallBuyVerdict.SilverShort: Tip(MallPurchase.SilverShortTip); break;
            case MallBuyVerdict.LevelShort: TipManager.Instance.ShowTip(t.ReplaceWord(MallPurchase.LevelTip, row.BuyLevelNeed.ToString())); break;
            case MallBuyVerdict.VipShort: TipManager.Instance.ShowTip(t.ReplaceWord(MallPurchase.VipTip, row.BuyVIPLevel.ToString())); break;
            case MallBuyVerdict.OfferRecharge: ShowNoEnoughRemind(); break;
            case MallBuyVerdict.Confirm:
                // Worked out from the table row, and written to the button as well, so that the
                // button and the confirmation show the same total.
                string total = MallPurchase.Total(row, count).ToString();
                surePictureText.Content = total;
                string name = ItemTableManager.Instance.TryGetValue(row.GoodsId, out var item) ? item.Name : string.Empty;
                // Nothing has been sent yet; the purchase goes out only through OnSureClick when
                // the player confirms.
                MsgDlg.Show(confirmTitle, t.ReplaceWords(ConfirmTextTip, new object?[] { total, CurrencyName(row.MoneyType), count.ToString(), name }),
                    OnSureClick, null, null, confirmWords, cancelWords);
                break;
        }
    }

    private static void Tip(uint id) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(id));

    /// <summary>The offer to recharge when gold is short.</summary>
    public void ShowNoEnoughRemind() =>
        MsgDlg.Show(confirmTitle, LanguageTableManager.Instance.GetContent(RechargeOfferTip), ShowChargeDialog, MsgDlg.Hide, MsgDlg.Hide, goToWords, cancelWords);

    public void ShowChargeDialog()
    {
        ShowDlg(false);
        ZRUIHelper.Instance.GetInstance<DialogPay>().ShowDlg(true);
    }

    /// <summary>Sends the purchase of the count in the field; nothing while another purchase waits for its reply, never a count of 0.</summary>
    public void OnSureClick()
    {
        uint count = CommonFunc.ToSafeUint32(pictureInputField.Text);
        // The count is tested first, so a count of 0 does not claim the purchase slot. A claim
        // made at second 100 blocks others until its reply comes or second 105 is reached.
        if (count == 0 || !dialogShopData.TryBeginBuy(this, Time.RealtimeSinceStartup)) return;
        buyItemNum = count;
        ClientContext.Send(CmdPriceSendMessageData.Instance.Writer(selectShopId, buyItemNum));
        surePictureButton.Enabled = false;
        // Uses the same 5 seconds after which TryBeginBuy lets a new purchase through, so that the
        // button and the model keep the same wait.
        ShieldSelectableTools.ShieldSelectable(surePictureButton, (float)DialogShoppingData.ReplyWaitSeconds, ShieldSelectableType.ENABLE);
        pictureInputField.Text = "1";
    }

    /// <summary>A purchase reply: every reply refreshes the selected goods; only the mall's own one tips and records.</summary>
    public void UpdateShopInfo()
    {
        if (dialogShopData.goodspriceData is not { } reply) return;
        // The model moves the sender of the outstanding purchase here when the reply arrives, so a
        // purchase sent by another dialog does not match.
        bool own = dialogShopData.replySender == this;
        // Done before the result is looked at, so a refused purchase also frees the button.
        if (own && !surePictureButton.IsDestroyed) surePictureButton.Enabled = true;
        switch (reply.num)
        {
            case DialogShoppingData.Bought:
                RefreshSelectedLeft();
                if (!own) return;
                // Records the money type's number, a plus sign and the count sent; a purchase of 3
                // ends in "+3".
                NetworkEngine.Instance.RecordPlayerAction(3, (uint)MoneyType.BUY_SHOP_ITEM + "+" + buyItemNum);
                Tip(10309);
                break;
            case DialogShoppingData.NoneLeft:
                // The model has already set this goods to 0 in its lists; the panel follows only
                // if that goods is still the selected one.
                if (reply.Id == selectShopId)
                {
                    stillCanBuyCount = 0;
                    stillCanBuy.Content = RemainText(0);
                    weeklyOrDayCanBuyText.Content = weeklyWords + "0";
                    RefreshRow(reply.Id);
                }
                if (own) Tip(MallPurchase.NoneLeftTip);
                break;
            default:
                // Handles the other results, Exhausted among them, which tips like NoneLeft but
                // leaves the counts alone. An unknown result has no tip and shows nothing.
                if (own && MallPurchase.ReplyTip(reply.num) is { } tip) Tip(tip);
                break;
        }
    }

    /// <summary>The selected goods' remaining count from the newest lists, on the panel and its row.</summary>
    private void RefreshSelectedLeft()
    {
        bool weekly = dialogShopData.weeklyGoodsDict.ContainsKey(selectShopId);
        // The normal list is searched first, then the weekly one; if neither holds the goods, the
        // panel keeps its last count.
        if (!dialogShopData.normalGoodsDict.TryGetValue(selectShopId, out var goods) && !dialogShopData.weeklyGoodsDict.TryGetValue(selectShopId, out goods)) return;
        stillCanBuyCount = goods.canBuyGoodsCount;
        // While the description panel is hidden only the stored count is renewed, not the texts,
        // the mask or the row.
        if (!middleDes.ActiveSelf) return;
        stillCanBuy.Content = RemainText(stillCanBuyCount);
        weeklyOrDayCanBuyText.Content = (weekly ? weeklyWords : dailyWords) + stillCanBuyCount;
        plusMask.GameObject.SetActive(stillCanBuyCount < 2);
        RefreshRow(selectShopId);
    }

    private void RefreshRow(uint goodsId)
    {
        // The goods is looked up again because a new list brings new goods objects, and the row
        // must be given the current one.
        if (!dialogShopData.normalGoodsDict.TryGetValue(goodsId, out var goods) && !dialogShopData.weeklyGoodsDict.TryGetValue(goodsId, out goods)) return;
        foreach (var r in shoppingItemList)
            if (r.shoppingGoods?.goodsId == goodsId) r.SetData(goods);
    }
}
