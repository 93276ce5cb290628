/*
 * Runs the mall window, from an entry index or an item id down to the rows of the goods grid. Init
 * must come first, as it fetches the controls, caches the sub-tab tables and texts, and subscribes
 * to shop and money changes. ShowDlg then reads the entry index from the shared shop data, and
 * ApplyEntry picks page and sub-tab. Page and sub-tab choices meet in OnSubTogClick, which records
 * the choice and has Fill rebuild the grid. When new lists arrive, Rebuild uses that same recorded
 * state to refill the view being shown.
 */
using System.Collections.Immutable;
using System.Numerics;

namespace Client;

/// <summary>
/// The mall: four pages on the top bar's tabs, each split into sub-tabs named by the mall-type
/// table, the offered goods of the chosen sub-tab eight to a grid page, and the purchase panel of
/// the goods tapped. Other features open it on their own goods through the entry operations.
/// </summary>
public sealed partial class DialogShoppingMall : ZRUIDialogBase, ZRUIObserver
{
    public const uint ColonTip = 10040, RemainTip = 10435, ConfirmTitleTip = 10255, ConfirmTip = 10225, CancelTip = 10226, GoToTip = 10625,
        WeeklyRemainTip = 10504, DailyRemainTip = 10503, RemindTip = 10254, AllTip = 10242;
    public const string WrongEntryLog = "商店界面种类显示错误WichSop", FromBagLog = "ShopTableData(mall_data) may be wrong, check it";

    /// <summary>
    /// Indexed from 0 in the order of the top bar, and read by OnPage through its tab argument. The
    /// tab numbers given to GoToTab and OnClickToggle start at 1, so tab 2 there is entry 1 here.
    /// </summary>
    private static readonly ImmutableArray<(uint Name, DescribeType Help)> TabTexts =
    [
        (10250, DescribeType.STORE_NEW), (10251, DescribeType.STORE_UPGRADE_MATERIALS), (10252, DescribeType.STORE_LIMIT_BUY), (10253, DescribeType.STORE_EVERY_DAY_LIMIT_BUY),
    ];

    /// <summary>
    /// The kinds whose sub-tab data InitSubTog caches, and also the guard in OnSubTogClick: a kind
    /// left out here gets no sub-tab rows and its grid is not refilled by a sub-tab click.
    /// </summary>
    private static readonly ImmutableArray<ShoppingItemType> PageKinds = [ShoppingItemType.NewItem, ShoppingItemType.StrengthenMaterial, ShoppingItemType.Weekly, ShoppingItemType.Privilege];

    private readonly Dictionary<ShoppingItemType, int> subToggleDict = new();
    private readonly Dictionary<ShoppingItemType, string[]> subTogNameDict = new();
    private readonly Dictionary<ShoppingItemType, bool> willShowAllTogDict = new();

    private ShoppingItemType curShopType = ShoppingItemType.NewItem;
    /// <summary>
    /// Counts from 1, while row indexes count from 0: the third sub-tab has index 2 and is stored
    /// here as 3. It is 0 until a sub-tab is chosen.
    /// </summary>
    private byte currentSubType;
    /// <summary>
    /// True while the grid lists the whole page rather than one sub-tab. currentSubType keeps its
    /// old value meanwhile, so test this flag first, as Rebuild does.
    /// </summary>
    private bool bShowAll;
    private int WitchShop;
    private int curIndexPage;
    private readonly List<ShoppingGoodsData> shoppingGoodsList = new();
    private readonly Dictionary<uint, ShoppingGoodsData> shoppingGoodsDict = new();
    /// <summary>
    /// Maps a goods id to its position in shoppingGoodsList, hidden placeholders included, which is
    /// what lets ShowAtCurPage turn it into a page number.
    /// </summary>
    private readonly Dictionary<uint, int> shopDataSortDict = new();
    private readonly List<ShoppingItem> shoppingItemList = new();
    private readonly List<SubTogItem> subTogItemList = new();
    private DialogShoppingData dialogShopData = null!;
    private DialogPublicUI? publicUI;
    private DialogUISkeletonAnim? skeletonAnim;

    private ZRUIListView shopList = null!, childToggleListView = null!;
    private ZRUIPageView pageView = null!;
    private GameObject shopItemTemplate = null!, childItemTemplate = null!;
    private GameObject middleDes = null!, middleRight = null!, shopPanel = null!, shopPanelCenter = null!;
    private RectTransform bg = null!, togPosition01 = null!, togPosition02 = null!;
    private Toggle childItemAll = null!;
    private Text remindText = null!, weeklyOrDayCanBuyText = null!;
    private string[] tabNames = [];
    private string colonWords = "", remainWords = "", weeklyWords = "", dailyWords = "";

    public ShoppingItemType CurShopType => curShopType;
    public byte CurrentSubType => currentSubType;
    public bool ShowAll => bShowAll;
    public int CurIndexPage => curIndexPage;
    public IReadOnlyList<ShoppingGoodsData> ShoppingGoodsList => shoppingGoodsList;
    public IReadOnlyList<ShoppingItem> ShoppingItemList => shoppingItemList;
    public IReadOnlyList<SubTogItem> SubTogItemList => subTogItemList;
    public ZRUIPageView PageView => pageView;
    public bool PurchaseShown => middleDes.ActiveSelf;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        shopList = Ctrl<ZRUIListView>("ShopList");
        shopItemTemplate = Child(shopList, "ShopItem").GameObject;
        // The template only serves to be cloned. Fill and InstanceSubTogs therefore set the active
        // state of each clone themselves.
        shopItemTemplate.SetActive(false);
        pageView = shopList.GameObject.GetOrAddComponent<ZRUIPageView>();
        // The page size is the same constant ShowAtCurPage divides by. If the two differed, the
        // selected goods would be looked for on the wrong page.
        pageView.m_OnePageNum = MallPages.OnePageItemCount;
        pageView.InitPageView();
        childToggleListView = Ctrl<ZRUIListView>("ChildToggleListView");
        childItemTemplate = Child(childToggleListView, "ChildItem").GameObject;
        childItemTemplate.SetActive(false);
        middleDes = Ctrl<ZRUIPanel>("Middle-Des").GameObject;
        middleRight = Ctrl<ZRUIPanel>("Middle-Right").GameObject;
        remindText = Ctrl<ZRUIText>("RemindText").text;
        bg = Ctrl<ZRUIImage>("Bg").image.Transform;
        shopPanel = Ctrl<ZRUIPanel>("ShopPanel").GameObject;
        shopPanelCenter = Ctrl<ZRUIPanel>("MiddleCenter").GameObject;
        weeklyOrDayCanBuyText = Ctrl<ZRUIText>("WeeklyOrDayCanBuyText").text;
        weeklyOrDayCanBuyText.GameObject.SetActive(false);
        childItemAll = Ctrl<ZRUICheckBox>("ChildItemAll").checkBox;
        childItemAll.OnValueChanged.AddListener(OnSubAllToggleActivated);
        togPosition01 = Ctrl<ZRUIPanel>("TogPosition01").RectTrans;
        togPosition02 = Ctrl<ZRUIPanel>("TogPosition02").RectTrans;
        InitPurchaseControls();
        // Runs once per dialog, so page kinds, names and counts are fixed from here on. It and
        // InitLanguage come after the controls are fetched, since InitLanguage writes into them.
        InitSubTog();
        InitLanguage();
        dialogShopData = ZRDataSubjectManager.Instance.GetData<DialogShoppingData>();
        skeletonAnim = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        // Both subscriptions are undone in OnDestory; another data type observed here needs its
        // own removal there.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SHOP, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
    }

    private void InitSubTog()
    {
        var types = MallTypeTableManager.Instance;
        foreach (var kind in PageKinds)
        {
            subToggleDict[kind] = (int)types.GetChildTypeCount(kind);
            subTogNameDict[kind] = types.GetChildTogNameArr(kind);
            willShowAllTogDict[kind] = types.IsShowAll(kind);
        }
    }

    private void InitLanguage()
    {
        var t = LanguageTableManager.Instance;
        tabNames = TabTexts.Select(x => t.GetContent(x.Name)).ToArray();
        colonWords = t.GetContent(ColonTip);
        remainWords = t.GetContent(RemainTip);
        weeklyWords = t.GetContent(WeeklyRemainTip);
        dailyWords = t.GetContent(DailyRemainTip);
        remindText.Content = t.GetContent(RemindTip);
        Child<Text>(Ctrl<ZRUICheckBox>("ChildItemAll"), "all_text").Content = t.GetContent(AllTip);
        InitPurchaseLanguage(t);
    }

    // ---- opening and closing ----

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        // Hiding only releases the tween and the skeleton animations. The grid, the page and the
        // selection fields are not reset in this method.
        if (!bShow)
        {
            PanelTweenManager.Instance.RecycleBigPanel(this);
            skeletonAnim?.Clear(GameObject);
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.ITEMGET, ResearchType.ShoppingMall, 500048, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        ZRDataSubjectManager.Instance.GetData<DialogCourtData>().AddRecordFirstDialog(this, this, true);
        PlatformSDKManager.Instance.DialogTrace(PageStatisticalType.DIALOG_SHOP);
        Transform.SetAsLastSibling();
        // Read on each showing, so whoever opens the mall at a certain place must write ShopIndex
        // before calling ShowDlg.
        WitchShop = dialogShopData.ShopIndex;
        // Has to precede ApplyEntry, which uses publicUI without a null check.
        SetPublicUI();
        ApplyEntry(WitchShop);
        var bar = publicUI!;
        bar.SetTopUIPrant(bg);
        bar.SetTogglePrant(bg);
        skeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        skeletonAnim.Clear(GameObject);
        var parent = shopPanel.Transform as RectTransform;
        skeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.BigCurtainLeft, Position = new Vector2(-766.8f, 434f), Parent = parent }, GameObject);
        skeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.BigCurtainRight, Position = new Vector2(900f, 428f), Parent = parent }, GameObject);
        // Follows ApplyEntry, so a plain opening ends with the hint showing. A caller that wants
        // the purchase panel open must switch to it after ShowDlg returns, as ShopGoodsFromBag
        // does.
        ShowRightPanel();
        bar.PlayAnimation(true);
        PanelTweenManager.Instance.PlaySingleBigPanel(shopPanel, shopPanelCenter, false, this, null);
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_SHOP, true);
    }

    private void SetPublicUI()
    {
        // The bar is fetched once and then reused. tabNames must hold four texts by now, which
        // InitLanguage sees to.
        var bar = publicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.STORE_NEW,
            Title = "writing_mall",
            Tabs = [new(tabNames[0], OnNewItemclick), new(tabNames[1], OnStrengthenItemclick), new(tabNames[2], OnWeeklyItemclick), new(tabNames[3], OnPrivilegeItemClick)],
            Lit = 1,
            ReturnTo = MainDlg.Screen,
            OnReturn = OnReturn,
        });
    }

    private void OnReturn() => publicUI?.ClearAnimation();

    /// <summary>Lands on the page and sub-tab of an entry index; an unknown index is logged and changes nothing.</summary>
    private void ApplyEntry(int index)
    {
        switch (index)
        {
            case 0: GoToTab(1); OnNewItemclick(); SwitchSubTog(currentSubType == 0 ? 0 : currentSubType - 1); break;
            // OnCatToyClick records sub-tab 4 (index 3) but does not light its button, so
            // SwitchSubTog(4 - 1) follows to light it. The other entries of tab 2 work the same
            // way with their own index.
            case 1: GoToTab(2); OnCatToyClick(); SwitchSubTog(currentSubType - 1); break;
            case 2: GoToTab(2); OnFlowerSeedClick(); SwitchSubTog(currentSubType - 1); break;
            case 3: GoToTab(2); OnVageSeedClick(); SwitchSubTog(currentSubType - 1); break;
            case 4: GoToTab(2); OnCompainGiftClick(); SwitchSubTog(currentSubType - 1); break;
            case 5: GoToTab(2); OnFoodMaterialClick(); SwitchSubTog(currentSubType - 1); break;
            case 6: GoToTab(4); OnPrivilegeItemClick(); break;
            case 7:
                publicUI!.OnClickToggle(1);
                publicUI.SetDescribe(DescribeType.STORE_NEW, DescribePosition.TWO_WORDS);
                curShopType = ShoppingItemType.NewItem;
                ShowRightPanel();
                InstanceSubTogs(ShoppingItemType.NewItem);
                // Index 2 is the third sub-tab. The switch must come after InstanceSubTogs, which
                // creates the rows and lights the first.
                SwitchSubTog(2);
                break;
            default: GameDebugLog.LogError(WrongEntryLog + index); break;
        }
    }

    private void GoToTab(int tab)
    {
        // The tab counts from 1. The bar and the sub-tab rows are moved together here, because the
        // shortcut handlers called next do not build rows.
        publicUI!.OnClickToggle(tab);
        InstanceSubTogs(MallPages.PageOfTab(tab));
    }

    /// <summary>No goods selected: the hint instead of the purchase panel, and no period count (it names the selected goods).</summary>
    private void ShowRightPanel()
    {
        middleRight.SetActive(true);
        middleDes.SetActive(false);
        weeklyOrDayCanBuyText.GameObject.SetActive(false);
    }

    // ---- pages ----

    public void OnNewItemclick() => OnPage(ShoppingItemType.NewItem, 0);

    public void OnStrengthenItemclick()
    {
        InitializeChildList(ShoppingItemType.StrengthenMaterial, currentSubType, dialogShopData.normalGoodsDict.Values);
        OnPage(ShoppingItemType.StrengthenMaterial, 1);
    }

    public void OnWeeklyItemclick() => OnPage(ShoppingItemType.Weekly, 2);

    public void OnPrivilegeItemClick() => OnPage(ShoppingItemType.Privilege, 3);

    /// <summary>
    /// The tab argument is the 0-based index into TabTexts and must match the kind, as the two are
    /// not checked against each other.
    /// </summary>
    private void OnPage(ShoppingItemType kind, int tab)
    {
        publicUI?.SetDescribe(TabTexts[tab].Help, DescribePosition.TWO_WORDS);
        // Set before InstanceSubTogs, because that switches on the first sub-tab, whose click
        // handler lists goods by curShopType. In the other order the new page would open with the
        // old page's goods.
        curShopType = kind;
        ShowRightPanel();
        InstanceSubTogs(kind);
    }

    public void OnFlowerSeedClick() => Shortcut(ShoppingItemType.StrengthenMaterial, 0);
    public void OnVageSeedClick() => Shortcut(ShoppingItemType.StrengthenMaterial, 1);
    public void OnCompainGiftClick() => Shortcut(ShoppingItemType.StrengthenMaterial, 2);
    public void OnCatToyClick() => Shortcut(ShoppingItemType.StrengthenMaterial, 3);
    public void OnCatFoodclick() => Shortcut(ShoppingItemType.StrengthenMaterial, 4);
    public void OnFoodMaterialClick() => Shortcut(ShoppingItemType.StrengthenMaterial, 5);
    public void OnFlowerTogclick() => Shortcut(ShoppingItemType.NewItem, 2);
    public void OnFoodDishesClick() => Shortcut(ShoppingItemType.NewItem, 2);

    /// <summary>
    /// Changes the page kind and lists a sub-tab without rebuilding the rows, so the rows of that
    /// page should already be in place. The index counts from 0: Shortcut(page, 2) stores sub-tab
    /// 3.
    /// </summary>
    private void Shortcut(ShoppingItemType page, int index)
    {
        curShopType = page;
        OnSubTogClick(index);
    }

    // ---- sub-tabs ----

    /// <summary>Rebuilds the sub-tab rows of a page kind and switches the first on; a missing name shows empty.</summary>
    public void InstanceSubTogs(ShoppingItemType kind)
    {
        // An unknown kind gives a count of 0 and no names, which leaves the strip empty and does
        // not call the click handler.
        subToggleDict.TryGetValue(kind, out int n);
        var names = subTogNameDict.TryGetValue(kind, out var arr) ? arr : [];
        foreach (var row in subTogItemList) row.SetOn(false, false);
        childToggleListView.RemoveAll();
        subTogItemList.Clear();
        for (int i = 0; i < n; i++)
        {
            var row = childToggleListView.AddItemForUnReUse<SubTogItem>(childItemTemplate);
            row.GameObject.SetActive(true);
            row.Setup(i < names.Length ? names[i] : string.Empty, i, OnSubTogClick);
            // Added before it is switched on, since that runs OnSubTogClick at once and the
            // handler walks this list. Rows made later in the loop start off through Setup.
            subTogItemList.Add(row);
            if (i == 0)
            {
                row.SetOn(true, true);
                childItemAll.SetIsOnWithoutNotify(false);
            }
        }
        childToggleListView.RePostionForUnReUse();
        // The strip has two resting places: togPosition01 when the box that shows all goods is
        // visible, togPosition02 when it is not.
        bool showAll = willShowAllTogDict.TryGetValue(kind, out var all) && all;
        childItemAll.GameObject.SetActive(showAll);
        childToggleListView.Transform.AnchoredPosition = (showAll ? togPosition01 : togPosition02).AnchoredPosition;
    }

    /// <summary>Switches on the sub-tab at a 0-based index (which lists it); an index outside the rows changes nothing.</summary>
    public void SwitchSubTog(int index)
    {
        // Lets callers pass a sub-tab number minus 1 unchecked: 0 becomes -1 and is ignored, which
        // leaves the sub-tab already lit.
        if (index < 0 || index >= subTogItemList.Count) return;
        for (int i = 0; i < subTogItemList.Count; i++) if (i != index) subTogItemList[i].SetOn(false, false);
        // A button that is already on would raise no change event, so its handler is called
        // directly; otherwise the change itself leads there.
        if (subTogItemList[index].IsOn) OnSubTogClick(index);
        else subTogItemList[index].SetOn(true, true);
    }

    public void OnSubTogClick(int index)
    {
        ShowRightPanel();
        // Turns the 0-based index into the stored number, so index 0 becomes 1. The cast to byte
        // keeps this correct only for indexes up to 254.
        currentSubType = (byte)(index + 1);
        bShowAll = false;
        for (int i = 0; i < subTogItemList.Count; i++) if (i != index) subTogItemList[i].SetOn(false, false);
        childItemAll.SetIsOnWithoutNotify(false);
        if (PageKinds.Contains(curShopType))
        {
            // Source answers both which dictionary holds the goods and which kind to filter by.
            // That kind is passed on in place of curShopType, so the two need not be equal.
            var (weekly, kind) = MallPages.Source(curShopType, currentSubType);
            InitializeChildList(kind, currentSubType, weekly ? dialogShopData.weeklyGoodsDict.Values : dialogShopData.normalGoodsDict.Values);
        }
        // Runs after the refill, whose last step is KeepPickedRow, so choosing a sub-tab ends with
        // no row masked. selectShopId is not cleared here, and ShowAtCurPage can still use it.
        foreach (var row in shoppingItemList) row.MaskShow(false);
        selectedItem = null;
    }

    public void OnSubAllToggleActivated(bool on)
    {
        // Switching the box off does not list anything; the grid changes again when a sub-tab is
        // clicked. The sub-tabs are then unlit silently, so their handlers do not refill the grid.
        if (!on) return;
        foreach (var row in subTogItemList) row.SetOn(false, false);
        InitializeShopList(curShopType, curShopType == ShoppingItemType.Weekly ? dialogShopData.weeklyGoodsDict.Values : dialogShopData.normalGoodsDict.Values);
        bShowAll = true;
    }

    // ---- the goods grid ----

    public void InitializeChildList(ShoppingItemType kind, byte childType, IEnumerable<ShoppingGoodsData> list) => Fill(kind, childType, list);

    public void InitializeShopList(ShoppingItemType kind, IEnumerable<ShoppingGoodsData> list) => Fill(kind, null, list);

    public void UpdateShopList(ShoppingItemType kind, IEnumerable<ShoppingGoodsData> list)
    {
        InitializeShopList(kind, list);
        ShowAtCurPage();
    }

    /// <summary>
    /// Replaces the whole grid. A null childType asks for all sub-tabs of the page. The list is
    /// read only after the collections below are cleared, so a caller must not pass
    /// ShoppingGoodsList itself.
    /// </summary>
    private void Fill(ShoppingItemType kind, byte? childType, IEnumerable<ShoppingGoodsData> list)
    {
        shopList.RemoveAll();
        // The lists and dictionaries are emptied together because they describe the same grid:
        // shoppingItemList[i] is the row of shoppingGoodsList[i].
        shoppingItemList.Clear();
        shoppingGoodsList.Clear();
        shopDataSortDict.Clear();
        shoppingGoodsDict.Clear();
        shoppingGoodsList.AddRange(MallPages.Grid(ShopTableManager.Instance, kind, childType, list.ToList(), UserInfo.Instance.dwUserVipLevel));
        for (int i = 0; i < shoppingGoodsList.Count; i++)
        {
            var goods = shoppingGoodsList[i];
            // Placeholders get a hidden row but no dictionary entry. They take up a position
            // without being found as goods, so the positions of the goods after them still match
            // the grid.
            if (goods.goodsId != MallPages.PlaceholderId)
            {
                shoppingGoodsDict[goods.goodsId] = goods;
                shopDataSortDict[goods.goodsId] = i;
            }
            var row = shopList.AddItemForUnReUse<ShoppingItem>(shopItemTemplate);
            // Set before the row can be tapped, as a row without Mall ignores taps.
            row.Mall = this;
            row.GameObject.SetActive(goods.goodsId != MallPages.PlaceholderId);
            row.SetData(goods);
            shoppingItemList.Add(row);
        }
        shopList.RePostionForUnReUse();
        // Follows the repositioning, so the pages are worked out from the final rows. The picked
        // row is restored last, once all rows exist.
        pageView.UpdatePageView();
        KeepPickedRow();
    }

    /// <summary>Goes to the page of the selected goods when it is listed, else to the page last shown.</summary>
    public void ShowAtCurPage()
    {
        // Pages count from 0 and the division drops the remainder: with eight to a page, position
        // 17 gives page 2, the third one.
        if (ShopTableManager.Instance.TryGetValue(selectShopId, out _) && shopDataSortDict.TryGetValue(selectShopId, out int at))
            curIndexPage = at / MallPages.OnePageItemCount;
        pageView.UpdatePageView();
        // The list may have become shorter since the page was stored: page 3 with only 2 pages
        // left falls back to 0. TotalPage is read after the update above for that reason.
        if (curIndexPage >= pageView.TotalPage) curIndexPage = 0;
        pageView.GoToPage(curIndexPage);
    }

    // ---- changes ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Changes that arrive while the mall is not visible are dropped; the next ShowDlg lists
        // from dialogShopData again.
        if (!ZRUIHelper.Instance.DialogVisible<DialogShoppingMall>()) return;
        if (eventData is DialogUpdateMoneyData money)
        {
            if (money.DicMoney.TryGetValue(MoneyType.TREASUREKEY, out var keys) && keys != 0)
                ZRDataSubjectManager.Instance.GetData<DialogActivityData>().RefreshTreasureHuntingRed();
            return;
        }
        if (eventData is not DialogShoppingData) return;
        // The type number is cast only after the data is known to be shop data, as the same
        // parameter comes with money changes too.
        switch ((DialogShoppingDataType)type)
        {
            case DialogShoppingDataType.NormalList: Rebuild(false); break;
            case DialogShoppingDataType.WeeklyList: Rebuild(true); break;
            case DialogShoppingDataType.BuyReply: UpdateShopInfo(); break;
        }
    }

    /// <summary>A list arrived: the grid is rebuilt only when the shown view lists from it.</summary>
    private void Rebuild(bool weeklyArrived)
    {
        // Showing all goods, the page alone decides the source; on a single sub-tab
        // MallPages.Source does. A normal list arriving while weekly goods are shown therefore
        // leaves the grid and its page alone.
        bool weeklyShown = bShowAll ? curShopType == ShoppingItemType.Weekly : MallPages.Source(curShopType, currentSubType).Weekly;
        if (weeklyShown != weeklyArrived) return;
        var list = weeklyArrived ? dialogShopData.weeklyGoodsDict.Values : dialogShopData.normalGoodsDict.Values;
        if (bShowAll) InitializeShopList(curShopType, list);
        else InitializeChildList(MallPages.Source(curShopType, currentSubType).Kind, currentSubType, list);
        // Refilling does not pick a page, so the player is taken back to the selected goods or the
        // page last shown.
        ShowAtCurPage();
        RefreshSelectedLeft();
    }

    // ---- entry operations ----

    public void ShowCatShop(int n) => OpenAt(1, MallPages.CatSubType(n) - 1);

    /// <summary>The garden's flower shop; 2 opens its third sub-tab.</summary>
    public void ShowGardenFlowerShop(int n) => OpenAt(2, n == 2 ? 2 : null);

    public void ShowVagetableShop() => OpenAt(3, null);

    public void ShowCompainGiftShop() => OpenAt(4, null);

    public void ShowCookShop(int n) => OpenAt(5, null);

    /// <summary>
    /// Values 1 to 3 pick the sub-tab of that number, and others open the first: 2 gives index 1, 5
    /// gives index 0.
    /// </summary>
    public void ShowPrivilegeShop(int n) => OpenAt(6, n is >= 1 and <= 3 ? n - 1 : 0);

    public void ShowFlowerShop() => OpenAt(7, null);

    public void ShowCommonShop() { }

    private void OpenAt(int index, int? subTogIndex)
    {
        dialogShopData.ShopIndex = index;
        ShowDlg(true);
        // Must follow ShowDlg, which rebuilds the rows and lights a sub-tab of its own. A null
        // index keeps the sub-tab ApplyEntry chose.
        if (subTogIndex is { } i) SwitchSubTog(i);
    }

    /// <summary>Opens the mall at the goods that sells an item and selects it; a small shop's goods only prepares the panel.</summary>
    public void ShopGoodsFromBag(uint itemId)
    {
        // Set before the check, so selectShopId has already changed when an unknown item is logged
        // and the method returns.
        selectShopId = ShopTableManager.Instance.GetIDByItemID(itemId);
        if (!ShopTableManager.Instance.TryGetValue(selectShopId, out var row) || row == null)
        {
            GameDebugLog.LogError(FromBagLog);
            return;
        }
        selectGoodsPrice = MallPurchase.UnitPrice(row);
        surePictureText.Content = selectGoodsPrice.ToString();
        var landing = MallPages.FromBag(ShopTableManager.Instance, itemId);
        dialogShopData.ShopIndex = row.WitchShop;
        currentSubType = row.ChildType;
        curShopType = row.Shop;
        // Without a landing the mall is not shown, but the selected id, price, entry index and
        // page fields above are already set.
        if (landing is not { } at) return;
        ShowDlg(true);
        // The entry index alone does not name the page when WitchShop is 0, so the landing does.
        // The && binds first: the second case needs both the landing and the row to be weekly.
        if (row.WitchShop == 0 || at.Landing.Page == ShoppingItemType.Weekly && row.Shop == ShoppingItemType.Weekly)
        {
            publicUI!.OnClickToggle(at.Landing.Tab);
            switch (at.Landing.Page)
            {
                case ShoppingItemType.NewItem: OnNewItemclick(); break;
                case ShoppingItemType.StrengthenMaterial: OnStrengthenItemclick(); break;
                case ShoppingItemType.Weekly: OnWeeklyItemclick(); break;
                case ShoppingItemType.Privilege: OnPrivilegeItemClick(); break;
            }
        }
        // Taken from the row, because ShowDlg and the page handlers have overwritten
        // currentSubType by now. ChildType 0 gives -1, which SwitchSubTog ignores.
        SwitchSubTog(row.ChildType - 1);
        stillCanBuyCount = dialogShopData.Remaining(selectShopId) ?? 0;
        // Comes after the sub-tab switch, whose click handler calls ShowRightPanel and would hide
        // the purchase panel again.
        middleDes.SetActive(true);
        middleRight.SetActive(false);
        // The goods may be missing from the grid just listed. Then no row is marked and the page
        // stays, but the purchase panel is open and Goods_Desc still runs.
        if (shoppingItemList.FirstOrDefault(r => r.shoppingGoods?.goodsId == selectShopId) is { } item)
        {
            item.OnThisGoodsClicked();
            ShowAtCurPage();
        }
        Goods_Desc();
    }

    public override void OnDestory()
    {
        // The instance and the subscriptions are dropped before the game object is destroyed, so
        // no data change is delivered to a dialog without controls.
        ZRUIHelper.Instance.RemoveInstance<DialogShoppingMall>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SHOP, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        DestroyPurchaseControls();
        GameObject.Destroy(GameObject);
    }
}
