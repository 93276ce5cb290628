/*
 * Runs the exchange window from opening to the server's answer. Init binds the controls and
 * subscribes to the exchange data; ShowConversionType then builds the tabs and activates one,
 * which lists its entries and selects the first. Tab and row clicks both end in DesConversion,
 * which resets the count to 1 and derives canBuyTimes from the points label, so ShowIntegrate and
 * the price must be up to date before it. Answers arrive through OnDataChange, which relists the
 * entries or refreshes the points and shows a tip. The selection fields are shared with the
 * counting code, which bounds and sends the chosen number.
 */
using System.Collections.Frozen;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The exchange shop: one tab per exchange of the table, the offered entries of the active one, the
/// selected entry's detail, the player's points, a count bounded by what is left and what the points
/// pay for, and the exchange of that count or of as many as possible, each confirmed first.
/// </summary>
public sealed partial class DialogConversion : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Keys into the language table for the labels, tips and confirmation text.
    /// </summary>
    public const uint ConversionTip = 10468, OneKeyTip = 10469, StillCanBuyTip = 10435, ColonTip = 10040, RemindTip = 10255, SureTip = 10225, CancelTip = 10226,
        PointsShortTip = 10886, RunOutTip = 10533, EveryDayTip = 10503, EveryWeekTip = 10504, PermanentTip = 10505, ConfirmTip = 10502, ExchangedTip = 10309, RefusedTip = 10669;
    /// <summary>
    /// All in seconds: the repeat interval of a held plus or minus, then how long each button is
    /// shielded after a click.
    /// </summary>
    public const float StepInterval = 0.1f, ConversionShieldSeconds = 0.5f, OneKeyShieldSeconds = 1f, ReturnShieldSeconds = 0.5f;

    /// <summary>Tab text, points icon and the player's points of each exchange with points.</summary>
    private static readonly FrozenDictionary<ConversionType, (uint Text, string? Icon, Func<UserInfo, uint>? Points)> s_types = new Dictionary<ConversionType, (uint Text, string? Icon, Func<UserInfo, uint>? Points)>
    {
        [ConversionType.Arena] = (11069, "500028", static u => u.ArenaIntegrate),
        [ConversionType.WorldBoss] = (11070, "500063", static u => u.WorldBossPoint),
        [ConversionType.FlowerPoints] = (11071, "500062", static u => u.FlowerPoint),
        [ConversionType.factionsBT] = (11072, null, null),
        [ConversionType.SignInIntegral] = (11073, "500065", static u => u.SignInIntegralPoint),
        [ConversionType.ConsumptionIntegral] = (12141, "500002", static u => u.dwUserPoint),
    }.ToFrozenDictionary();

    public readonly List<NameItem> conversionTypeList = new();
    public List<ConversionType> nameTypeList = new();
    /// <summary>
    /// Decides which entries are listed, whose points are shown and which type is sent with a
    /// request.
    /// </summary>
    public ConversionType currentType = ConversionType.Arena;
    public readonly List<ConversionShopItem> conversionShopList = new();
    private DialogConversionData dialogConversionData = null!;
    /// <summary>
    /// The selection is kept by id as well as by row, because InitList removes the rows and has to
    /// find the entry again.
    /// </summary>
    public uint selectId;
    /// <summary>
    /// Null until an entry is selected, and again when a relisting no longer contains the selected
    /// id.
    /// </summary>
    public ConversionShopItem? selectedItem;
    /// <summary>
    /// For the selected entry: how many exchanges are left, the item given, the price of one, how
    /// many the points pay for, and the number fixed by the last one-key exchange.
    /// </summary>
    public uint selectTotleCanBuyNum, selectPropId, SelectPropPrice, canBuyTimes, selectCanBuyNum;
    /// <summary>
    /// Texts fetched once in Init, apart from currency, which TakeCurrency fills before a message
    /// needs it.
    /// </summary>
    private string currency = "", colon = "", remind = "", sureBtn = "", cancelBtn = "", integrateBeShort = "", runOutOfTime = "";

    private Button closeBtn = null!, conversionButton = null!, oneKeyConversionButton = null!, plusButton = null!, minusButton = null!;
    private Text stillCanBuy = null!, stillCanBuyText = null!, shoppingNameText = null!, shopDesText = null!, integrateText = null!;
    private Image frameImage = null!, goodsImage = null!, integrateImage = null!, minusMask = null!, plusMask = null!;
    private InputField pictureInputField = null!;
    private ZRUIListView shopListView = null!, typeNameView = null!;
    private GameObject shopItemTemplate = null!, tabTemplate = null!;
    /// <summary>
    /// Kept so that OnDestory can unregister the long-press handlers from the same components.
    /// </summary>
    private Operation plusBtn = null!, minusBtn = null!;
    private DialogUISkeletonAnim? skeletonAnim;

    /// <summary>
    /// The setter assigns Text directly, unlike SetCount, which uses SetTextWithoutNotify.
    /// </summary>
    public string Count { get => pictureInputField.Text; set => pictureInputField.Text = value; }
    public string StillCanBuyLabel => stillCanBuy.Content;
    public string StillCanBuyText => stillCanBuyText.Content;
    public string GoodsName => shoppingNameText.Content;
    public string Describe => shopDesText.Content;
    public string IntegrateText => integrateText.Content;
    public bool PlusMasked => plusMask.GameObject.ActiveSelf;
    public bool MinusMasked => minusMask.GameObject.ActiveSelf;

    /// <summary>
    /// Controls come first, then data and texts, then listeners, and last the list, which needs
    /// both its template and the data object.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        closeBtn = Clicks("ReturnButton", OnClickReturn);
        // These controls are looked up without keeping the result; nothing later changes them.
        foreach (string still in new[] { "ConversionBg", "GoodsNameImage", "IntegrateFrame" }) Ctrl<ZRUIImage>(still);
        frameImage = Ctrl<ZRUIImage>("FrameImage").image;
        goodsImage = Ctrl<ZRUIImage>("GoodsImage").image;
        shoppingNameText = Ctrl<ZRUIText>("ShoppingNameText").text;
        stillCanBuy = Ctrl<ZRUIText>("Still-Can-Buy").text;
        stillCanBuyText = Ctrl<ZRUIText>("Still-Can-BuyText").text;
        shopDesText = Ctrl<ZRUIText>("ShopDesText").text;
        pictureInputField = Ctrl<ZRUIInputField>("PictureInputField").inputField;
        minusMask = Ctrl<ZRUIImage>("MinusMask").image;
        plusMask = Ctrl<ZRUIImage>("PlusMask").image;
        minusButton = Ctrl<ZRUIButton>("MinusButton").button;
        plusButton = Ctrl<ZRUIButton>("PlusButton").button;
        conversionButton = Clicks("ConversionButton", OnClickConversion);
        oneKeyConversionButton = Clicks("OneKeyConversionButton", OnClickOneKeyConversion);
        Clicks("MinimumBtn", OnClickMinimum);
        Clicks("MaximumBtn", OnClickMaximum);
        Clicks("IntegrateButton", static () => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Conv_Integrate));
        shopListView = Ctrl<ZRUIListView>("ShopListView");
        shopItemTemplate = Child(shopListView, "ShopItem").GameObject;
        // The template stays hidden and serves as the model from which InitList creates rows.
        shopItemTemplate.SetActive(false);
        typeNameView = Ctrl<ZRUIListView>("TypeNameView");
        tabTemplate = Child(typeNameView, "Item").GameObject;
        tabTemplate.SetActive(false);
        integrateImage = Ctrl<ZRUIImage>("IntegrateImage").image;
        integrateText = Ctrl<ZRUIText>("IntegrateText").text;

        dialogConversionData = ZRDataSubjectManager.Instance.GetData<DialogConversionData>();
        skeletonAnim = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        // From here on data changes reach OnDataChange; OnDestory must undo this with the same
        // type and observer.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CONVERSION, this);

        var t = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("ConversionText").text.Content = t.GetContent(ConversionTip);
        Ctrl<ZRUIText>("ConversionBtnText").text.Content = t.GetContent(ConversionTip);
        Ctrl<ZRUIText>("OneKeyConversionBtnText").text.Content = t.GetContent(OneKeyTip);
        Ctrl<ZRUIText>("MinimumBtnText");
        Ctrl<ZRUIText>("MaximumBtnText");
        colon = t.GetContent(ColonTip);
        // Stands until the first selection, when ShowPeriod replaces it with the text of the
        // entry's renewal period.
        stillCanBuy.Content = t.GetContent(StillCanBuyTip) + colon;
        remind = t.GetContent(RemindTip);
        sureBtn = t.GetContent(SureTip);
        cancelBtn = t.GetContent(CancelTip);
        integrateBeShort = t.GetContent(PointsShortTip);
        runOutOfTime = t.GetContent(RunOutTip);

        pictureInputField.OnValueChanged.AddListener(OnInputChanged);
        pictureInputField.OnEndEdit.AddListener(OnInputEnd);
        plusBtn = plusButton.GameObject.GetOrAddComponent<Operation>();
        minusBtn = minusButton.GameObject.GetOrAddComponent<Operation>();
        // Holding the button repeats the step every StepInterval, 0.1 seconds; the same method
        // must be passed again to unregister.
        plusBtn.RegisterLongPressEvent(OnPlusPressed, StepInterval);
        minusBtn.RegisterLongPressEvent(OnMinusPressed, StepInterval);
        // Lists the entries already held, without selecting one; the selection comes when a tab is
        // activated.
        InitList(ConversionType.Arena, dialogConversionData.initDic);
    }

    /// <summary>Opens the shop on <paramref name="type"/>'s tab (the type alone when the table has none).</summary>
    public void ShowConversionType(ConversionType type)
    {
        // Set before the tabs are searched, so that ShowDlg shows this type's points even when no
        // tab matches.
        currentType = type;
        InitTabs();
        foreach (var tab in conversionTypeList.ToList())
            if (tab.conversionType == type) OnTabActivated(tab);
        ShowDlg(true);
    }

    private void InitTabs()
    {
        // The view and the list are emptied together, so conversionTypeList holds just the tabs on
        // screen.
        typeNameView.RemoveAll();
        conversionTypeList.Clear();
        nameTypeList = ConversionTableManager.Instance.GetNameType();
        foreach (var type in nameTypeList)
        {
            var tab = typeNameView.AddItemForUnReUse<NameItem>(tabTemplate);
            tab.dialogConversion = this;
            // A type missing from s_types still gets a tab, labelled with text id 0.
            tab.Info(type, LanguageTableManager.Instance.GetContent(s_types.TryGetValue(type, out var info) ? info.Text : 0));
            conversionTypeList.Add(tab);
        }
        typeNameView.RePostionForUnReUse();
    }

    public IReadOnlyList<NameItem> Tabs => conversionTypeList;

    /// <summary>A tab pressed or opened: its exchange becomes the active one, listed afresh with its first entry selected.</summary>
    public void OnTabActivated(NameItem tab)
    {
        currentType = tab.conversionType;
        // Marks the pressed tab and clears the others in one pass, which leaves one active tab.
        foreach (var other in conversionTypeList) other.ShowMask(other == tab);
        foreach (var row in conversionShopList) row.ShowHighlight(false);
        // Must precede ShowFirst: DesConversion reads the points back from the label, and a stale
        // label would count the previous exchange's points.
        ShowIntegrate();
        // Must precede ShowFirst too, which takes its entry from the freshly built rows.
        InitList(currentType, dialogConversionData.initDic);
        ShowFirst(currentType);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Conv_Label);
    }

    /// <summary>The offered entries of <paramref name="type"/> that the player's level shows, by their order; an offered id the table lacks is skipped.</summary>
    public void InitList(ConversionType type, Dictionary<uint, Conversion> list)
    {
        // View and row list are cleared together, then scrolled back to the start.
        shopListView.RemoveAll();
        conversionShopList.Clear();
        shopListView.SetViewPosition(0f);
        var kept = new List<Conversion>();
        foreach (var record in list.Values)
        {
            // An unknown id is logged and passed over, so one bad record does not stop the rest of
            // the list.
            if (!ConversionTableManager.Instance.TryGetValue(record.id, out var row) || row == null)
            {
                GameDebugLog.LogWarning("DialogConversion: 兑换表没有编号 " + record.id);
                continue;
            }
            // The level bound is inclusive: an entry with showLevel 30 is hidden at level 29 and
            // listed at 30.
            if (row.conversionType != type || row.showLevel > UserInfo.Instance.dwUserLevel) continue;
            // The table's order is copied onto the record, since the sort below sees just records.
            record.order = row.order;
            kept.Add(record);
        }
        // OrderBy is stable, so entries with equal order keep the sequence in which they were
        // collected.
        foreach (var record in kept.OrderBy(r => r.order))
        {
            var item = shopListView.AddItemForUnReUse<ConversionShopItem>(shopItemTemplate);
            // The owner is set before Info, which writes to it.
            item.dialogConversion = this;
            item.Info(record);
            conversionShopList.Add(item);
        }
        shopListView.RePostionForUnReUse();
        // rows come back from the pool with other entries: the highlight follows the selected id, not the old row
        bool shown = selectedItem != null;
        // Restores the highlight if something was selected before and its id is still listed;
        // otherwise no row counts as selected, though selectId keeps its value.
        selectedItem = shown ? conversionShopList.Find(r => r.data?.id == selectId) : null;
        selectedItem?.ShowHighlight(true);
        // Filling the rows left the last row's count in selectTotleCanBuyNum, so the selected
        // entry's own count is put back here and shown.
        if (conversionShopList.FirstOrDefault(r => r.data?.id == selectId) is { data: { } selected })
        {
            stillCanBuyText.Content = selected.totleCanBuyNum.ToString(CultureInfo.InvariantCulture);
            selectTotleCanBuyNum = selected.totleCanBuyNum;
        }
    }

    public IReadOnlyList<ConversionShopItem> Rows => conversionShopList;

    /// <summary>Selects the first listed entry (the lowest order the level shows) with its record's count; an empty list keeps the selection.</summary>
    public void ShowFirst(ConversionType type)
    {
        // Rows are already sorted, so the first is the one with the lowest order; null when the
        // list is empty.
        var first = conversionShopList.FirstOrDefault();
        if (first?.data != null && ConversionTableManager.Instance.TryGetValue(first.data.id, out var row) && row != null)
        {
            selectId = row.id;
            // The old highlight goes before the new one is set, which also works when both are the
            // same row.
            selectedItem?.ShowHighlight(false);
            selectedItem = first;
            first.ShowHighlight(true);
            // Price and remaining count have to be in place before DesConversion, which works out
            // the bounds from them.
            SelectPropPrice = row.conversionPrice;
            selectPropId = row.conversionPropId;
            selectTotleCanBuyNum = first.data.totleCanBuyNum;
            ShowPeriod(row);
        }
        // Runs for an empty list as well, using the item of the kept selection.
        if (ItemTableManager.Instance.TryGetValue(selectPropId, out var item)) CommonVariable.SetItemIconBg(frameImage, item, true, false, 1f);
        DesConversion();
    }

    /// <summary>An entry row pressed: it becomes the selection and its detail shows.</summary>
    public void OnRowClicked(ConversionShopItem row)
    {
        // Cleared before the new row is marked, so pressing the selected row again leaves it
        // highlighted.
        selectedItem?.ShowHighlight(false);
        row.ShowHighlight(true);
        // Relies on Info having given the row its record, as InitList does for each row it adds.
        selectId = row.data!.id;
        selectedItem = row;
        selectTotleCanBuyNum = row.data.totleCanBuyNum;
        // Takes over the frame the row already shows instead of looking it up by item again.
        frameImage.Sprite = row.FrameSprite;
        if (ConversionTableManager.Instance.TryGetValue(selectId, out var table) && table != null)
        {
            // The new price must be set before DesConversion divides the points by it; a missing
            // table row would keep the former price.
            SelectPropPrice = table.conversionPrice;
            ShowPeriod(table);
        }
        // Also updates selectPropId and puts the count back to 1, so a number chosen for the
        // former entry does not carry over.
        DesConversion();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Conv_Item);
    }

    private void ShowPeriod(ConversionTableData row)
    {
        // A period outside the three known values gives null, and the label keeps its previous
        // text.
        uint? text = row.conversionPeriod switch
        {
            ConversionPeriod.everyDay => EveryDayTip,
            ConversionPeriod.everyWeek => EveryWeekTip,
            ConversionPeriod.permanent => PermanentTip,
            _ => null,
        };
        if (text is { } id) stillCanBuy.Content = LanguageTableManager.Instance.GetContent(id);
    }

    /// <summary>The selected entry's item, what is left, a count of one, and how many exchanges the points pay for.</summary>
    public void DesConversion()
    {
        // Takes the item from the selected entry; if its row is missing, the item set earlier is
        // used.
        if (ConversionTableManager.Instance.TryGetValue(selectId, out var row) && row != null) selectPropId = row.conversionPropId;
        if (ItemTableManager.Instance.TryGetValue(selectPropId, out var item) && item != null)
        {
            CommonVariable.SetItemIcon(goodsImage, item, true, 1.8f, nameShown: true);
            shoppingNameText.Content = item.Name ?? "";
            // A treasure is described by its attributes from the treasure table, other items by
            // their own description.
            shopDesText.Content = item.Type == ItemType.TREASURE ? TreasureTableManager.Instance.GetAttributeText(selectPropId) : item.Describe;
        }
        stillCanBuyText.Content = selectTotleCanBuyNum.ToString(CultureInfo.InvariantCulture);
        // Written without the change event, because canBuyTimes still belongs to the former
        // selection until the next line.
        pictureInputField.SetTextWithoutNotify("1");
        // Uses the number on the label, not UserInfo, so it matches the points the player sees. A
        // label showing 950 and a price of 300 give 3.
        canBuyTimes = PaidFor(integrateText.Content, SelectPropPrice);
        // The count is 1, so it cannot go down.
        minusMask.GameObject.SetActive(true);
        // With 0 or 1 left the count cannot go up either; with 2 or more plus is free.
        plusMask.GameObject.SetActive(selectTotleCanBuyNum < 2);
    }

    /// <summary>How many exchanges the shown points pay for; a price of 0 sets no limit, a label without a number pays for none.</summary>
    public static uint PaidFor(string points, uint price)
    {
        // NumberStyles.None takes plain digits, so "1,000" or an empty label counts as no number
        // and gives 0.
        if (!uint.TryParse(points, NumberStyles.None, CultureInfo.InvariantCulture, out var held)) return 0;
        // The zero check avoids a division by zero; otherwise the remainder is dropped, so 299
        // points at a price of 300 pay for none.
        return price == 0 ? uint.MaxValue : held / price;
    }

    /// <summary>The player's points of the active exchange and its icon; an exchange without points keeps both.</summary>
    public void ShowIntegrate()
    {
        // For factionsBT, which has no points, or an unknown type, the label still shows the
        // exchange viewed before.
        if (!s_types.TryGetValue(currentType, out var info) || info.Points == null) return;
        integrateText.Content = info.Points(UserInfo.Instance).ToString(CultureInfo.InvariantCulture);
        // the points are currencies: without the art the mark reads as their name
        CommonVariable.SetCurrencyIcon(integrateImage, info.Icon!);
    }

    /// <summary>The player's points of the active exchange, or null for one without points.</summary>
    private uint? Points() => s_types.TryGetValue(currentType, out var info) && info.Points != null ? info.Points(UserInfo.Instance) : null;

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // Closing removes the curtain animations that opening added to this window.
            if (skeletonAnim != null) skeletonAnim.Clear(GameObject);
            return;
        }
        // Records the opened window with the navigation system, through which OnClickReturn leaves
        // it again.
        ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.GemUpgrading, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        // Moves the window behind its siblings in order, which draws it on top of them.
        Transform.SetAsLastSibling();
        // Fetched again in case Init ran before the animation dialog was available.
        skeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        skeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainLeft, Position = new Vector2(-879.2f, 412f), Parent = Transform }, GameObject);
        skeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainRight, Position = new Vector2(875f, 415f), Parent = Transform }, GameObject);
        // These masks match a count of 1 with room to grow.
        plusMask.GameObject.SetActive(false);
        minusMask.GameObject.SetActive(true);
        // Reads the points afresh, as they may have changed while the window was closed.
        ShowIntegrate();
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_CONVERSION, true);
    }

    public void OnClickReturn()
    {
        ShieldSelectableTools.ShieldSelectable(closeBtn, ReturnShieldSeconds, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Conv_Return);
        // Leaving goes through the navigation system after the click animation, not by hiding the
        // window directly.
        CommonVariable.StartClickScaleTween(closeBtn, () => ZRNavigationSystem.Instance.Back(this));
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Changes from other data objects are ignored, since the type number has meaning just for
        // this one.
        if (eventData is not DialogConversionData) return;
        switch ((DialogConversionData.DialogConversionDataType)type)
        {
            case DialogConversionData.DialogConversionDataType.InitConversion:
                // Relists the active tab from the new data; a selected entry that is still listed
                // keeps its highlight and takes the new remaining count.
                InitList(currentType, dialogConversionData.initDic);
                break;
            case DialogConversionData.DialogConversionDataType.ConversionBtn:
                var t = LanguageTableManager.Instance;
                // The answer's number picks the message: 1 exchanged, 2 too few points, 3 refused.
                // Other numbers show nothing.
                switch (dialogConversionData.number)
                {
                    case 1:
                        // A completed exchange has spent points, so the label is brought up to
                        // date before the tip.
                        ShowIntegrate();
                        TipManager.Instance.ShowTip(t.GetContent(ExchangedTip));
                        break;
                    // The name comes from currency, which was filled when the exchange was
                    // requested.
                    case 2: TipManager.Instance.ShowTip(t.ReplaceWords(integrateBeShort, new object?[] { currency })); break;
                    case 3: TipManager.Instance.ShowTip(t.GetContent(RefusedTip)); break;
                }
                break;
        }
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogConversion>();
        // Ends the subscription made in Init, so the destroyed window is not called on later
        // changes.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.CONVERSION, this);
        // The handlers must be the ones registered in Init, and they are removed while the buttons
        // still exist.
        plusBtn.UnRegisterLongPressEvent(OnPlusPressed);
        minusBtn.UnRegisterLongPressEvent(OnMinusPressed);
        GameObject.Destroy(GameObject);
    }
}
