/*
 * Runs the checkout on one working map, m_DicBuyDecoration, with a record per decoration type.
 * ShowDlg refills it from the role data, builds the rows, chooses them all and then prices them,
 * so Init must have found the controls and data before. Choosing changes IsChosed on the records,
 * and UpdatePrice has to run afterwards for the totals to follow. Buying sends the chosen records;
 * the answer comes back later through OnDataChange, which closes the dialog on success or shows a
 * tip on refusal.
 */
using System.Globalization;
using System.Text;

namespace Client;

/// <summary>
/// The decoration checkout: the chosen decorations the player does not own, each with its price;
/// rows can be unchosen, all at once or one by one, and deleted; the totals per currency stand beside
/// the player's money of each. Buying names every chosen decoration, owned ones included (6/7).
/// The rows hold the role data's very chosen records, so a choice made here is the role card's too.
/// </summary>
public sealed partial class DialogSettle : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Keys into the language table, turned into text by W; the four ending in TipId are looked up
    /// when a purchase is answered, the others once in Init.
    /// </summary>
    public const uint TitleTextId = 10472, NameHeaderTextId = 10475, PriceHeaderTextId = 10479, AllChosedTextId = 10972, RechargeTextId = 10277,
        TotalPriceTextId = 10973, OwnMoneyTextId = 10974, BuyTextId = 10278, ColonTextId = 10040, TenThousandTextId = 10975,
        BoughtTipId = 10539, FailedTipId = 90001, ShortOfTipId = 10082, UnchangedTipId = 10763;
    public const int SortOrder = 2000;
    public const float ButtonShield = 1f;
    public const string ChosedSprite = "icon_Faction_14", UnChosedSprite = "icon_Faction_15";

    /// <summary>
    /// The map is the dialog's own but the records in it are shared with the role data: removing an
    /// entry here leaves the role data's map alone, while setting IsChosed on a record is seen
    /// there too.
    /// </summary>
    private readonly Dictionary<emDecorationType, DecorationData> m_DicBuyDecoration = new();
    private readonly List<SettleItem> m_ListSettleItem = new();
    /// <summary>
    /// Both money maps are rebuilt by UpdatePrice and hold only currencies that a chosen, unowned
    /// decoration is priced in.
    /// </summary>
    private readonly Dictionary<MoneyType, uint> m_DicTotalPrice = new();
    private readonly Dictionary<MoneyType, uint> m_DicOwnMoney = new();
    private bool m_IsAllChosed = true;
    private string m_Colon = "", m_StrTenThousand = "";
    private InterfaceRoleInfoStats m_DialogPlayerData = null!;
    private DialogUpdateMoneyData m_DialogUpdateMoneyData = null!;

    private ZRUIListView settleList = null!;
    private GameObject settleItem = null!;
    private Button allChosedBtn = null!, buyBtn = null!, rechargeBtn = null!;
    private Text totalPriceTxt = null!, ownMoneyTxt = null!;

    public IReadOnlyList<SettleItem> Rows => m_ListSettleItem;
    public IReadOnlyDictionary<emDecorationType, DecorationData> BuyDecorations => m_DicBuyDecoration;
    public IReadOnlyDictionary<MoneyType, uint> TotalPrice => m_DicTotalPrice;
    public string TotalPriceText => totalPriceTxt.Content;
    public string OwnMoneyText => ownMoneyTxt.Content;
    public bool IsAllChosed => m_IsAllChosed;
    /// <summary>The sprite the all button shows.</summary>
    public string AllChosedSprite { get; private set; } = "";

    /// <summary>
    /// Drops the leading "Assets/Resources/" so that the path is relative to the resource folder: a
    /// prefix of "Assets/Resources/X/" would give "X/Texture/Public/Common2".
    /// </summary>
    internal static string ChosenAtlasPath =>
        UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", "", StringComparison.Ordinal) + "Texture/Public/Common2";

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        // Has to come before the listeners are added below, since the button fields are null until
        // it has run.
        InitVariable();
        // Purchase answers reach the dialog through this registration, which lasts until OnDestory
        // takes it back, so they can also arrive while the dialog is hidden.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PLAYER, this);
        InitLanguage();
        m_DialogPlayerData = ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>();
        m_DialogUpdateMoneyData = ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>();
        Clicks("CloseBtn", OnCloseClick);
        allChosedBtn.OnClick.AddListener(OnAllChosedClick);
        buyBtn.OnClick.AddListener(OnBuyClick);
        CommonVariable.Presses(rechargeBtn, ShopScreens.ShowPay, shieldSeconds: ButtonShield);
    }

    private void InitVariable()
    {
        settleList = Ctrl<ZRUIListView>("SettleList");
        // The template that UpdateSettleList passes to the list for each row it adds.
        settleItem = Child(settleList, "SettleItem").GameObject;
        allChosedBtn = Ctrl<ZRUIButton>("AllChosedBtn").button;
        buyBtn = Ctrl<ZRUIButton>("BuyBtn").button;
        var recharge = Ctrl<ZRUIButton>("RechargeBtn");
        rechargeBtn = recharge.button;
        recharge.GameObject.SetActive(true);
        Ctrl<ZRUIText>("RechargeTxt").GameObject.SetActive(true);
        totalPriceTxt = Ctrl<ZRUIText>("TotalPriceTxt").text;
        ownMoneyTxt = Ctrl<ZRUIText>("OwnMoneyTxt").text;
        Ctrl<ZRUIImage>("SettlePanel");
    }

    private void InitLanguage()
    {
        // Kept in a field because UpdatePrice never reads the language table itself; the word is
        // needed each time the amounts are written.
        m_Colon = W(ColonTextId);
        m_StrTenThousand = W(TenThousandTextId);
        Ctrl<ZRUIText>("TitleTxt").text.Content = W(TitleTextId);
        Ctrl<ZRUIText>("ItemNameTxt").text.Content = W(NameHeaderTextId);
        Ctrl<ZRUIText>("ItemPriceTxt").text.Content = W(PriceHeaderTextId);
        Ctrl<ZRUIText>("AllChosedTxt").text.Content = W(AllChosedTextId);
        Ctrl<ZRUIText>("RechargeTxt").text.Content = W(RechargeTextId);
        Ctrl<ZRUIText>("TotalPriceLabel").text.Content = W(TotalPriceTextId);
        Ctrl<ZRUIText>("TotalPriceColonLabel").text.Content = m_Colon;
        Ctrl<ZRUIText>("OwnMoneyLabel").text.Content = W(OwnMoneyTextId);
        Ctrl<ZRUIText>("OwnMoneyColonLabel").text.Content = m_Colon;
        Ctrl<ZRUIText>("BuyTxt").text.Content = W(BuyTextId);
    }

    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            base.ShowDlg(false);
            RemoveSortCanvas();
            // Empties only the working map; the records live on in the role data with the choices
            // made here.
            m_DicBuyDecoration.Clear();
            return;
        }
        base.ShowDlg(true);
        ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.BackgroundDecorationSettle, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        // Filled anew at each opening, so slots deleted or added in an earlier visit do not carry
        // over.
        m_DicBuyDecoration.Clear();
        foreach (var (type, record) in m_DialogPlayerData.DicHasChosedDecoration) m_DicBuyDecoration[type] = record;
        m_IsAllChosed = true;
        Transform.SetAsLastSibling();
        // The order matters: ChooseAllOrNone walks the rows built here, and UpdatePrice counts
        // only records whose IsChosed is already set.
        UpdateSettleList();
        ChooseAllOrNone(true);
        UpdatePrice();
        AddSortCanvas(SortOrder);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_SETTLE, true);
    }

    /// <summary>An own drawing layer with its hit test; a canvas or ray caster the dialog has already stays.</summary>
    public void AddSortCanvas(int order)
    {
        // The order is applied only to a canvas added here, so a second call with another number
        // changes nothing until RemoveSortCanvas has run.
        if (GameObject.GetComponent<Canvas>() == null)
        {
            var canvas = GameObject.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = order;
        }
        // Graphics under a nested canvas are hit-tested by that canvas's own ray caster; without
        // one the buttons would draw but take no clicks.
        if (GameObject.GetComponent<GraphicRaycaster>() == null) GameObject.AddComponent<GraphicRaycaster>();
    }

    public void RemoveSortCanvas()
    {
        // The ray caster goes first because it depends on the canvas. Both go at once rather than
        // at the end of the frame, so that an AddSortCanvas straight after does not find the old
        // ones and skip its work.
        if (GameObject.GetComponent<GraphicRaycaster>() is { } raycaster) GameObject.DestroyImmediate(raycaster);
        if (GameObject.GetComponent<Canvas>() is { } canvas) GameObject.DestroyImmediate(canvas);
    }

    // ---- rows ----

    /// <summary>One row per chosen slot whose decoration the player does not own, in the map's order.</summary>
    public void UpdateSettleList()
    {
        // Stops a scroll still under way, which would otherwise carry on over the new rows; done
        // again once they are placed.
        settleList.scrollView?.StopMovement();
        settleList.RemoveAll();
        m_ListSettleItem.Clear();
        foreach (var record in m_DicBuyDecoration.Values)
        {
            // An owned decoration gets no row but stays in the map, which is how it still gets
            // into the purchase request.
            if (m_DialogPlayerData.TryGetOwnValue(record.Id, out _)) continue;
            var item = settleList.AddItemForUnReUse<SettleItem>(settleItem);
            item.SetData(record);
            m_ListSettleItem.Add(item);
        }
        settleList.RePostionForUnReUse();
        settleList.scrollView?.StopMovement();
    }

    /// <summary>The totals of the chosen, unowned decorations per currency, and the player's money of each.</summary>
    public void UpdatePrice()
    {
        m_DicTotalPrice.Clear();
        m_DicOwnMoney.Clear();
        // Currencies in the order first met. Both texts are written from this list, so the totals
        // and the player's money line up without relying on dictionary order.
        var currencies = new List<MoneyType>();
        foreach (var record in m_DicBuyDecoration.Values)
        {
            // Ownership is read from the record's own flag here, whereas UpdateSettleList asks the
            // role data by id. A decoration without a table row has no price and is passed over.
            if (!record.IsChosed || record.IsOwn || !DecorationTableManager.Instance.TryGetValue(record.Id, out var row)) continue;
            if (!m_DicTotalPrice.TryGetValue(row.MoneyType, out uint sum))
            {
                currencies.Add(row.MoneyType);
                sum = 0;
            }
            // Two decorations of 300 and 500 in one currency start from 0 and give 300, then 800.
            // A sum beyond the uint range wraps round instead of throwing.
            m_DicTotalPrice[row.MoneyType] = unchecked(sum + row.Price);
        }
        // A currency the player's money has no entry for gets none here either, so MoneyText
        // leaves it out instead of writing 0.
        foreach (var currency in currencies)
            if (m_DialogUpdateMoneyData.DicMoney.TryGetValue(currency, out uint held)) m_DicOwnMoney[currency] = held;
        totalPriceTxt.Content = MoneyText(currencies, m_DicTotalPrice, m_StrTenThousand);
        ownMoneyTxt.Content = MoneyText(currencies, m_DicOwnMoney, m_StrTenThousand);
    }

    /// <summary>"amount name " per currency in <paramref name="order"/> that has an amount and an item row.</summary>
    public static string MoneyText(IEnumerable<MoneyType> order, IReadOnlyDictionary<MoneyType, uint> amounts, string tenThousand)
    {
        var text = new StringBuilder();
        foreach (var currency in order)
        {
            // The number of a currency is also the id of the item that names it.
            if (!amounts.TryGetValue(currency, out uint amount) || !ItemTableManager.Instance.TryGetValue((uint)currency, out var item)) continue;
            // Amount and name stand together and a space follows each pair, the last one too. With
            // W as the ten-thousand word, 300 of A and 123456 of B give "300A 12WB ", the division
            // dropping the 3456.
            text.Append(Amount(amount, tenThousand)).Append(item.Name).Append(' ');
        }
        return text.ToString();
    }

    /// <summary>Up to 99,999 in full; from 100,000 the whole ten-thousands and the word for them.</summary>
    public static string Amount(uint amount, string tenThousand) =>
        amount < 100000 ? amount.ToString(CultureInfo.InvariantCulture) : (amount / 10000).ToString(CultureInfo.InvariantCulture) + tenThousand;

    public void OnAllChosedClick()
    {
        m_IsAllChosed = !m_IsAllChosed;
        ChooseAllOrNone(m_IsAllChosed);
        UpdatePrice();
    }

    /// <summary>
    /// Reaches only decorations with a row, so owned ones keep their choice. Totals are not
    /// recomputed here; callers run UpdatePrice afterwards.
    /// </summary>
    public void ChooseAllOrNone(bool isAllChoose)
    {
        foreach (var item in m_ListSettleItem)
        {
            if (isAllChoose) item.ChooseItem();
            else item.UnChooseItem();
        }
        ChangeAllChosedBtnState(isAllChoose);
    }

    /// <summary>
    /// All is true for an empty list, so without rows the button shows the chosen sprite; a row
    /// without a record counts as unchosen.
    /// </summary>
    public void UpdateAllChosedState() => ChangeAllChosedBtnState(m_ListSettleItem.All(i => i.Record?.IsChosed == true));

    public void ChangeAllChosedBtnState(bool isAllChosed)
    {
        AllChosedSprite = isAllChosed ? ChosedSprite : UnChosedSprite;
        ShowMark(allChosedBtn.GetComponent<Image>(), isAllChosed);
    }

    private static readonly Color ChosedColor = new(0.23f, 0.75f, 0.38f, 1f), UnChosedColor = new(0.42f, 0.35f, 0.35f, 1f);

    /// <summary>The chosen or unchosen sprite; while its art is missing the mark's colour tells the state.</summary>
    internal static void ShowMark(Image? image, bool chosen)
    {
        if (image == null) return;
        ImageExtend.SetRes(image, ChosenAtlasPath, "Common2", chosen ? ChosedSprite : UnChosedSprite);
        // missing art would draw both states as the same empty frame: the plain box of the state's colour shows instead
        if (image.Sprite == null) image.MissingSprite = null;
        // White leaves the art untinted and also clears a state colour set earlier while the
        // sprite was missing.
        image.Color = image.Sprite != null ? Color.White : chosen ? ChosedColor : UnChosedColor;
    }

    /// <summary>Marks the record of the decoration's slot chosen, putting a new one there when the slot has none.</summary>
    public void CheckItem(uint id)
    {
        if (!DecorationTableManager.Instance.TryGetValue(id, out var row)) return;
        // The id only leads to the slot: a record already there is marked and keeps its own Id,
        // even if that differs from the one passed in. A new record goes into the dialog's map
        // alone.
        if (m_DicBuyDecoration.TryGetValue(row.EmDecorationType, out var record)) record.IsChosed = true;
        else m_DicBuyDecoration[row.EmDecorationType] = new DecorationData { Id = id, IsChosed = true };
    }

    /// <summary>
    /// The record stays in its slot, so it leaves the totals and the request but can be chosen
    /// again. An unknown id or an empty slot changes nothing.
    /// </summary>
    public void UncheckItem(uint id)
    {
        if (DecorationTableManager.Instance.TryGetValue(id, out var row) && m_DicBuyDecoration.TryGetValue(row.EmDecorationType, out var record)) record.IsChosed = false;
    }

    /// <summary>Drops the decoration's slot when the role data lists the decoration; otherwise it stays, unchosen.</summary>
    public void RemoveItem(uint id)
    {
        // Touches neither IsChosed nor the rows; a removed decoration's row stays on the list
        // until UpdateSettleList rebuilds it.
        if (DecorationTableManager.Instance.TryGetValue(id, out var row) && m_DialogPlayerData.TryGetDecorationValue(id, out _))
            m_DicBuyDecoration.Remove(row.EmDecorationType);
    }

    /// <summary>
    /// Looks up by slot, so the record returned may carry another Id than the one asked for; null
    /// when the id has no table row or its slot is empty.
    /// </summary>
    internal DecorationData? RecordOfSlot(uint id) =>
        DecorationTableManager.Instance.TryGetValue(id, out var row) && m_DicBuyDecoration.TryGetValue(row.EmDecorationType, out var record) ? record : null;

    /// <summary>
    /// Answers nothing despite its name: it leaves the dialog when no row is left.
    /// </summary>
    public void IsNoDecorationInList()
    {
        if (m_ListSettleItem.Count == 0) ZRNavigationSystem.Instance.Back(this);
    }

    /// <summary>
    /// The rows are rebuilt first because the last step counts them: deleting the only row leaves a
    /// count of 0 and closes the checkout.
    /// </summary>
    public void UpdateAll()
    {
        UpdateSettleList();
        UpdatePrice();
        IsNoDecorationInList();
    }

    // ---- buttons and answers ----

    public void OnBuyClick()
    {
        CommonVariable.Press(buyBtn, null, shieldSeconds: ButtonShield);
        QuestBuySaveDecoration();
    }

    /// <summary>Asks to buy and wear every chosen slot, owned or not; the server decides the money.</summary>
    public void QuestBuySaveDecoration()
    {
        // IsChosed alone decides here, unlike in UpdatePrice: of one owned and chosen, one unowned
        // and chosen and one unchosen slot, two are sent but only one is priced. Filtering into a
        // new map keeps the unchosen slots in the dialog.
        var chosen = new Dictionary<emDecorationType, DecorationData>();
        foreach (var (type, record) in m_DicBuyDecoration)
            if (record.IsChosed) chosen[type] = record;
        ClientContext.Send(CmdBuyDecorationRequestData.Instance.Writer(chosen));
    }

    public void OnCloseClick() => ZRNavigationSystem.Instance.Back(this);

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData.dataType != ZRDataType.PLAYER) return;
        // The refusal needs its code boxed as a byte; with any other payload type the pattern
        // fails and the notice is ignored.
        if (type == (int)RoleInfoNotice.DecorationsBought) UpdateDecorationSuccess();
        else if (type == (int)RoleInfoNotice.DecorationsBuyRefused && obj is byte code) UpdateDecorationDefeat((BuyDecorationReturnCode)code);
    }

    public void UpdateDecorationSuccess()
    {
        // The callback outlives the showing of the dialog, so an answer may come after it was
        // closed; without this check Back would run for a dialog no longer open.
        if (!GameObject.ActiveSelf) return;
        ZRNavigationSystem.Instance.Back(this);
        TipManager.Instance.ShowTip(W(BoughtTipId));
    }

    /// <summary>The tip (and log line) of a refused purchase; the checkout stays open.</summary>
    public void UpdateDecorationDefeat(BuyDecorationReturnCode returnCode)
    {
        // The first three codes give the player the same tip and differ only in the log line; a
        // code not listed shows nothing.
        switch (returnCode)
        {
            case BuyDecorationReturnCode.INVALIDID:
                TipManager.Instance.ShowTip(W(FailedTipId));
                GameDebugLog.LogError("无效Id");
                break;
            case BuyDecorationReturnCode.SAVEERROR:
                TipManager.Instance.ShowTip(W(FailedTipId));
                GameDebugLog.LogError("保存当前装饰错误");
                break;
            case BuyDecorationReturnCode.ADDITEMERROR:
                TipManager.Instance.ShowTip(W(FailedTipId));
                GameDebugLog.LogError("装饰物品添加错误");
                break;
            case BuyDecorationReturnCode.MONEYNOTENOUGH:
                // The missing currency's item name replaces "%s" in the tip. Without an item row
                // the general failure tip is used, as the placeholder would otherwise be shown
                // raw.
                TipManager.Instance.ShowTip(ItemTableManager.Instance.TryGetValue((uint)m_DialogPlayerData.LessMoneyType, out var money)
                    ? W(ShortOfTipId).Replace("%s", money.Name, StringComparison.Ordinal)
                    : W(FailedTipId));
                break;
            case BuyDecorationReturnCode.SAMEDECORATIONLIST:
                TipManager.Instance.ShowTip(W(UnchangedTipId));
                break;
        }
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogSettle>();
        // Undoes the registration made in Init; left in place, later notices would still be
        // delivered to a destroyed dialog.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PLAYER, this);
        GameObject.Destroy(GameObject);
    }
}
