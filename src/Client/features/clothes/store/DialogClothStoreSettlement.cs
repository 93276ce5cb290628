/*
 * Turns a set of chosen pieces into priced rows and the rows into one purchase request. The opener
 * passes its map to UpdatSettlementSkinsList, which builds the rows and the first totals;
 * UpdateSettlement has to run again whenever a row's duration or currency changes. The row list is
 * the shared state: the totals and the purchase lines are both read from it, so they cover the
 * same pieces. OnClickBuy sends the request, and the answer comes back as a skins notice through
 * OnDataChange to BackBuy, which reopens the button and, for the known answers, closes the dialog.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The cloth store's checkout: one row per piece to buy (duration and currency chosen per row), the gold
/// and points totals, a buy-and-wear flag and one purchase (5/1) for every row. The server's one-byte
/// answer closes it with the success tip or the tip naming the lacking currency; the client never
/// compares money. Buy stays off from a tap until the answer or five seconds.
/// </summary>
public sealed class DialogClothStoreSettlement : ZRUIDialogBase, ZRUIObserver
{
    public const uint TitleTextId = 10472, NameHeaderTextId = 10475, DescribeHeaderTextId = 10477, NumberHeaderTextId = 10478,
        TotalHeaderTextId = 10479, BoughtTipId = 10309, BuyTextId = 10278, ColonTextId = 10040, RechargeTextId = 10277,
        GoldWordId = 10076, PointWordId = 10080, BuySaveTextId = 10653, LackingTipId = 10508;
    /// <summary>
    /// The answer bytes that BackBuy knows; any other value just reopens the buy button.
    /// </summary>
    public const byte Bought = 3, PointsShort = 2, GoldShort = 1;
    /// <summary>
    /// Seconds the buy button stays off if no answer comes; BackBuy ends the wait sooner.
    /// </summary>
    public const float BuyShield = 5f;

    private readonly List<ListViewSettlementSkin> settlementSkinList = new();
    /// <summary>
    /// The flag sent with the purchase. It starts as true and is copied to the toggle in
    /// InitListener, after which the toggle writes it.
    /// </summary>
    private bool buySave = true;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;
    /// <summary>The cloth store that opened the checkout, when the registry holds it.</summary>
    private DialogClothStore? dialogClothStore;
    private ZRUIListView settlementSkinListView = null!;
    private GameObject settlementSkin = null!, settlementPanel = null!;
    private Text settlementGoldTxt = null!, settlementPointTxt = null!;
    private Toggle buySaveTgl = null!;
    private Button buyBtn = null!;
    /// <summary>
    /// Put together once in InitLanguage, so BackBuy has them ready when the answer arrives.
    /// </summary>
    private string boughtTip = "", goldShortTip = "", pointShortTip = "";

    /// <summary>
    /// A read-only view of the live list, not a copy: it changes with the next rebuild and is empty
    /// after a successful purchase.
    /// </summary>
    public IReadOnlyList<ListViewSettlementSkin> Rows => settlementSkinList;
    public bool BuySave => buySave;
    public string GoldTotalText => settlementGoldTxt.Content;
    public string PointTotalText => settlementPointTxt.Content;
    public bool BuyOpen => buyBtn.Enabled;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitCtrl();
        // The registry is checked before the instance is fetched, so the field stays null when no
        // cloth store is registered. OnClickRecharge looks again in that case.
        if (ZRUIHelper.Instance.ContainInstance<DialogClothStore>()) dialogClothStore = ZRUIHelper.Instance.GetInstance<DialogClothStore>();
        InitListener();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHANGE_SKINS, this);
        InitLanguage();
    }

    private void InitCtrl()
    {
        settlementSkinListView = Ctrl<ZRUIListView>("SettlementSkinList");
        settlementSkin = Child(settlementSkinListView, "SettlementSkin").GameObject;
        settlementPanel = Ctrl<ZRUIImage>("SettlementPanel").GameObject;
        settlementGoldTxt = Ctrl<ZRUIText>("SettlementGoldTxt").text;
        settlementPointTxt = Ctrl<ZRUIText>("SettlementPointTxt").text;
        buySaveTgl = Ctrl<ZRUICheckBox>("BuySaveTgl").checkBox;
        buyBtn = Ctrl<ZRUIButton>("BuyBtn").button;
        foreach (var name in new[] { "ItemPriceTxt", "MyBuyTxt", "OthersBuyTxt", "SettlementNotRebateGoldTxt", "SettlementNotRebatePointTxt", "SettlementRebateGoldTxt", "SettlementRebatePointTxt" })
            Ctrl<ZRUIText>(name);
        foreach (var name in new[] { "SettlementGoldImg", "SettlementPointImg", "SettlementNotRebateGoldImg", "SettlementNotRebatePointImg", "SettlementRebateGoldImg", "SettlementRebatePointImg" })
            Ctrl<ZRUIImage>(name);
        Ctrl<ZRUIButton>("OthersBuyBtn");
    }

    private void InitListener()
    {
        buyBtn.OnClick.AddListener(OnClickBuy);
        Clicks("RechargeBtn", OnClickRecharge);
        Clicks("ReturnBtn", OnClickReturn);
        Clicks("MyBuyBtn", OnClickMyBuy);
        // Set without notice and before the listener is added, so matching the toggle to the flag
        // neither calls OnClickBuySave nor plays its sound.
        buySaveTgl.SetIsOnWithoutNotify(buySave);
        buySaveTgl.OnValueChanged.AddListener(OnClickBuySave);
    }

    private void InitLanguage()
    {
        Ctrl<ZRUIText>("TitleTxt").text.Content = W(TitleTextId);
        Ctrl<ZRUIText>("ItemNameTxt").text.Content = W(NameHeaderTextId);
        Ctrl<ZRUIText>("ItemDescribeTxt").text.Content = W(DescribeHeaderTextId);
        Ctrl<ZRUIText>("ItemNumberTxt").text.Content = W(NumberHeaderTextId);
        Ctrl<ZRUIText>("ItemTotalPriceTxt").text.Content = W(TotalHeaderTextId);
        Ctrl<ZRUIText>("BuyTxt").text.Content = W(BuyTextId);
        Ctrl<ZRUIText>("RechargeTxt").text.Content = W(RechargeTextId);
        Ctrl<ZRUIText>("BuySaveTxt").text.Content = W(BuySaveTextId);
        Ctrl<ZRUIText>("SettlementTxt").text.Content = W(TitleTextId) + W(ColonTextId);
        boughtTip = W(BoughtTipId);
        // One template serves both tips, with the currency word put in place of %s. A translation
        // without %s is kept as it is, and the two tips then read the same.
        goldShortTip = W(LackingTipId).Replace("%s", W(GoldWordId), StringComparison.Ordinal);
        pointShortTip = W(LackingTipId).Replace("%s", W(PointWordId), StringComparison.Ordinal);
    }

    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            // Any scrolling left from the last showing is stopped first, so it cannot carry the
            // list away from the top; position 1 is the upper end.
            settlementSkinListView.scrollView?.StopMovement();
            if (settlementSkinListView.scrollView is { } scroll) scroll.VerticalNormalizedPosition = 1f;
            Transform.SetAsLastSibling();
            PanelTweenManager.Instance.PlayOpenPopUp(settlementPanel, null);
            UpdateUISkeletonAnim();
            base.ShowDlg(true);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_CLOTHSTORESETTLEMENT, true);
            return;
        }
        // Hiding is left to the callback given to the closing tween, so the dialog is not switched
        // off here, and code after ShowDlg(false) cannot count on it being hidden already.
        PanelTweenManager.Instance.PlayClosePopUp(settlementPanel, () => base.ShowDlg(false), false);
        // The curtains may never have been made or may be gone already. They are cleared for the
        // same object they were added for in UpdateUISkeletonAnim.
        if (dialogUISkeletonAnim != null && !dialogUISkeletonAnim.IsDestroyed) dialogUISkeletonAnim.Clear(GameObject);
    }

    private void UpdateUISkeletonAnim() =>
        ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim).AddSecondaryWindowCurtains(settlementPanel.Transform, GameObject);

    /// <summary>
    /// One row per clothes-store id of the map, in its order: a piece that may not be bought gets none, and an
    /// id without a clothes-store row is skipped with a log line.
    /// </summary>
    public void UpdatSettlementSkinsList(IReadOnlyDictionary<SkinType, uint> currentShopSkinsDic)
    {
        // The list and the view are emptied together, so the rows that are priced and sent are the
        // rows that are shown.
        settlementSkinList.Clear();
        settlementSkinListView.RemoveAll();
        // The slots are not used here, just the ids; two slots holding the same id would give two
        // rows.
        foreach (uint id in currentShopSkinsDic.Values)
        {
            if (!ClotheStoreTableManager.Instance.TryGetValue(id, out var table))
            {
                GameDebugLog.LogError("服装商城Id " + id + "不在服装商城表中");
                continue;
            }
            if (table.NotBuy == 1) continue;
            var row = settlementSkinListView.AddItemForUnReUse<ListViewSettlementSkin>(settlementSkin);
            row.UpdateInfo(table);
            settlementSkinList.Add(row);
        }
        settlementSkinListView.RePostionForUnReUse();
        // Comes after all rows are filled, because the totals read each row's table entry,
        // duration and currency.
        UpdateSettlement();
    }

    /// <summary>The gold and points totals: each row adds the one price of its duration and currency.</summary>
    public void UpdateSettlement()
    {
        // A permanent piece at 300 gold and a seven-day piece at 50 points give 300 and 50; the
        // two currencies are never combined. The sums are unsigned 32-bit and wrap without an
        // error, so 4294967295 plus 1 becomes 0.
        uint gold = 0, point = 0;
        foreach (var row in settlementSkinList)
        {
            var t = row.Table;
            if (t == null) continue;
            // Any other pair of duration and currency adds nothing to either total, though the row
            // is still part of the purchase.
            switch (row.TimeType, row.PriceType)
            {
                case (SkinTimeType.FOREVER, MoneyType.GOLD): gold = unchecked(gold + t.NeedForeverGold); break;
                case (SkinTimeType.FOREVER, MoneyType.POINT): point = unchecked(point + t.NeedForeverPoint); break;
                case (SkinTimeType.SEVEN_DAYS, MoneyType.GOLD): gold = unchecked(gold + t.NeedSevenGold); break;
                case (SkinTimeType.SEVEN_DAYS, MoneyType.POINT): point = unchecked(point + t.NeedSevenPoint); break;
            }
        }
        // The invariant culture keeps the number text the same whatever the device's language
        // settings.
        settlementGoldTxt.Content = gold.ToString(CultureInfo.InvariantCulture);
        settlementPointTxt.Content = point.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>One purchase line per row in display order (an empty checkout sends a purchase without lines).</summary>
    public void OnClickBuy()
    {
        // Taken before the request goes out, so a second tap cannot send the same purchase again
        // while the shield lasts.
        ShieldSelectableTools.ShieldSelectable(buyBtn, BuyShield, ShieldSelectableType.ENABLE);
        // Rows without a table entry are left out, as they are in the totals. ToList copies the
        // choices at this moment. A line names piece, currency and duration but no price, so the
        // totals on screen are not part of the request.
        var lines = settlementSkinList.Where(r => r.Table != null)
            .Select(r => new BuySkinData { Id = r.Table!.Id, PriceType = r.PriceType, TimeType = r.TimeType }).ToList();
        ClientContext.Send(BuySkinsWriter.Instance.Writer(buySave, lines));
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.CloSet_Buy);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // The payload has to be a boxed byte; an int with the same value would not match and would
        // be ignored. Other skins notices, such as list updates and save results, end here too.
        if (eventData.dataType != ZRDataType.CHANGE_SKINS || type != DialogChangeSkinsData.BuyResult || obj is not byte back) return;
        BackBuy(back);
    }

    /// <summary>The purchase answer: the buy button opens again; bought or short closes with its tip, anything else changes nothing.</summary>
    public void BackBuy(byte back)
    {
        // Done before the answer is looked at, so even an unknown one gives the button back
        // without waiting for the shield to run out.
        buyBtn.Enabled = true;
        switch (back)
        {
            case Bought:
                TipManager.Instance.ShowTip(boughtTip);
                // Forgets the bought pieces, so no line for them can be sent again while the
                // dialog closes. The two short answers keep their rows.
                settlementSkinList.Clear();
                ShowDlg(false);
                NetworkEngine.Instance.RecordPlayerAction(5, "0+135");
                break;
            case PointsShort:
                TipManager.Instance.ShowTip(pointShortTip);
                ShowDlg(false);
                break;
            case GoldShort:
                TipManager.Instance.ShowTip(goldShortTip);
                ShowDlg(false);
                break;
        }
    }

    /// <summary>Leaves for the pay screen: this checkout and the cloth store hide.</summary>
    public void OnClickRecharge()
    {
        ShowDlg(false);
        // True for a missing store as well as for a destroyed one, such as when the store was
        // registered after this checkout was set up; the registry is then asked for the current
        // one.
        if (dialogClothStore is not { IsDestroyed: false } && ZRUIHelper.Instance.ContainInstance<DialogClothStore>())
            dialogClothStore = ZRUIHelper.Instance.GetInstance<DialogClothStore>();
        // Hiding the store also clears its shop picks and its model, so the player does not come
        // back to the same selection.
        if (dialogClothStore is { IsDestroyed: false } store) store.ShowDlg(false);
        ShopScreens.ShowPay();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.CloSet_ReCharge);
    }

    public void OnClickReturn()
    {
        // Just hides the checkout: the rows stay until the next UpdatSettlementSkinsList, and the
        // store beneath is left alone.
        ShowDlg(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.CloSet_Return);
    }

    public void OnClickMyBuy() => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.CloSet_MyBuy);

    public void OnClickBuySave(bool isOn)
    {
        // Only stored here; OnClickBuy reads it when the request is built, so the last state
        // before the tap counts.
        buySave = isOn;
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.CloSet_Dress);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        // Takes back the subscription from Init, so a late purchase answer does not reach a
        // destroyed dialog.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.CHANGE_SKINS, this);
        ZRUIHelper.Instance.RemoveInstance<DialogClothStoreSettlement>();
        GameObject.Destroy(GameObject);
    }
}
