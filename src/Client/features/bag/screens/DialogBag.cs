/*
 * Holds the bag dialog's controls and state and drives its set-up, showing, hiding and tab
 * changes. Init looks up the controls, loads the captions, subscribes to item changes and builds
 * the first grid, in that order, since the grid code needs all the earlier results. ShowDlg resets
 * the selection and refills the cells each time the dialog opens or closes, and SetUpTopBar hands
 * the tab handlers to the shared top bar. Each handler ends in OnTab, which rebuilds the grid for
 * its type and reports the new stacks as seen. currentBagItemType decides what the grid lists, so
 * it is set before any refill.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The player's bag: the item data's stacks in a grid of cells under four tabs of the top bar, a
/// detail panel for the chosen stack, and buttons to use or sell it, to see where it comes from and
/// to buy grids. It refreshes itself from the item data's change codes while it is shown; counts
/// change only when the server's pushes arrive. A tab that lists more stacks than the player owns
/// grids gets more cells, so no held item is hidden.
/// </summary>
public sealed partial class DialogBag : ZRUIDialogBase, ZRUIObserver
{
    public const uint GridsPerPurchaseConstant = 11068, GridPricesConstant = 11067;
    public const float TabGuardSeconds = 0.5f;
    /// <summary>
    /// The one piece id for which PieceUseTarget answers ServantBreak without an owned servant.
    /// </summary>
    public const uint PieceOwnedServantItem = 101004;
    /// <summary>
    /// Both colours are given in 0 to 255 channels and scaled by Rgb.
    /// </summary>
    public static readonly Color SourcePressedColor = Rgb(255, 49, 61), SourceColor = Rgb(241, 109, 63);

    /// <summary>The item types each tab lists, and the type its new mark comes from.</summary>
    public static readonly IReadOnlyDictionary<ItemType, (ItemType[] Listed, ItemType NewMark)> Tabs = new Dictionary<ItemType, (ItemType[], ItemType)>
    {
        // Cats, interaction items and food are listed under this tab, but OnTab reports only its
        // new MATERIAL stacks as seen. The MONEY tab treats treasures the same way. A stack whose
        // type is in none of these lists gets no cell, yet still counts in itemCount.
        [ItemType.MATERIAL] = ([ItemType.MATERIAL, ItemType.CAT, ItemType.INTERACTION, ItemType.FOODTYPE], ItemType.MATERIAL),
        [ItemType.MONEY] = ([ItemType.TREASURE, ItemType.MONEY], ItemType.MONEY),
        [ItemType.PIECE] = ([ItemType.PIECE], ItemType.PIECE),
        [ItemType.GIFT] = ([ItemType.GIFT], ItemType.GIFT),
    };

    private ZRUIListView m_BagList = null!;
    private GameObject m_ItemTemplate = null!;
    private GameObject m_BagPanel = null!, m_PanelImg = null!;
    private RectTransform m_BgImg = null!;
    private Text m_ItemNameTxt = null!, m_ItemTypeTxt = null!, m_ItemNumber = null!, m_ItemPriceTxt = null!, m_DescriptionTxt = null!, m_GridCountTxt = null!;
    private Image m_ItemNameImg = null!, m_ItemTypeImg = null!, m_ItemNumberImg = null!, m_ItemIcon = null!, m_ItemFrame = null!, m_ItemPieceImg = null!;
    private Button m_SourceBtn = null!, m_UseBtn = null!, m_SellBtn = null!, m_TestBtn = null!, m_FlowerAnimationBtn = null!;
    private Text m_SourceTxt = null!;
    private InputField m_FlowerAnimationInputField = null!;
    private Operation m_SourceOperation = null!;

    /// <summary>
    /// Expected to be a key of Tabs: OnTab indexes Tabs with the same value, and UpdateBagType
    /// lists nothing for any other type.
    /// </summary>
    private ItemType currentBagItemType = ItemType.MATERIAL;
    /// <summary>
    /// The grid number last passed to UpdateBagGridList. listViewBagItemList can be longer, when a
    /// tab lists more stacks than that.
    /// </summary>
    private uint gridCount;
    private uint itemCount;
    /// <summary>
    /// A one-time request for the next refill to stay on currentOnlyId instead of jumping to the
    /// first cell.
    /// </summary>
    private bool isUpdateItem;
    /// <summary>
    /// The chosen stack's unique id. Unlike currentListViewBagItem it outlives a rebuild of the
    /// cells, so the selection is found again by this id.
    /// </summary>
    private string? currentOnlyId;
    private ListViewItem? currentListViewBagItem;
    /// <summary>
    /// Stacks fill this list from index 0 without gaps, and the empty cells follow.
    /// </summary>
    private readonly List<ListViewItem> listViewBagItemList = new();
    /// <summary>
    /// The new marks of the four tabs as SetUpTopBar read them; OnTab uses them to decide whether
    /// there is anything to report.
    /// </summary>
    private bool materialBool, jewelBool, debrisBool, giftBool;
    private DialogItemData m_ItemData = null!;
    private DialogPublicUI? m_PublicUI;
    private DialogUISkeletonAnim? m_SkeletonAnim;
    private readonly ReplyShield m_Shield = new();

    /// <summary>
    /// Empty until InitLanguage runs; ShowItemInfo joins them into captions such as itemTypeWords +
    /// colonWords + materialWords.
    /// </summary>
    private string materialWords = "", jewelWords = "", debrisWords = "", giftWords = "", interactionWords = "", sourceWords = "", useWords = "",
        sellWords = "", moneyWords = "", treasureWords = "", foodWords = "", colonWords = "", itemTypeWords = "", itemPriceWords = "", useLevelWords = "";

    public ItemType CurrentBagItemType => currentBagItemType;

    public string? CurrentOnlyId => currentOnlyId;

    /// <summary>The cells in grid order.</summary>
    public IReadOnlyList<ListViewItem> Cells => listViewBagItemList;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_BagList = Ctrl<ZRUIListView>("BagList");
        // The template is a child of the list, so the list has to be looked up first. AddCell
        // makes each cell from it.
        m_ItemTemplate = Child(m_BagList, "Item").GameObject;
        m_BagPanel = Ctrl<ZRUIImage>("BagPanel").GameObject;
        m_PanelImg = Ctrl<ZRUIImage>("PanelImg").GameObject;
        m_BgImg = Ctrl<ZRUIImage>("BgImg").image.Transform;
        m_ItemNameTxt = Ctrl<ZRUIText>("ItemNameTxt").text;
        m_ItemNameImg = Ctrl<ZRUIImage>("ItemNameImg").image;
        m_ItemTypeTxt = Ctrl<ZRUIText>("ItemTypeTxt").text;
        m_ItemTypeImg = Ctrl<ZRUIImage>("ItemTypeImg").image;
        m_ItemNumber = Ctrl<ZRUIText>("ItemNumber").text;
        m_ItemNumberImg = Ctrl<ZRUIImage>("ItemNumberImg").image;
        m_ItemPriceTxt = Ctrl<ZRUIText>("ItemPriceTxt").text;
        m_DescriptionTxt = Ctrl<ZRUIText>("DescriptionTxt").text;
        m_ItemIcon = Ctrl<ZRUIImage>("ItemIcon").image;
        m_ItemFrame = Ctrl<ZRUIImage>("ItemFrame").image;
        m_ItemPieceImg = Ctrl<ZRUIImage>("ItemPieceImg").image;
        m_GridCountTxt = Ctrl<ZRUIText>("GridCountTxt").text;
        m_SourceBtn = Clicks("SourceBtn", OnSourceBtnClick);
        m_SourceTxt = Ctrl<ZRUIText>("SourceTxt").text;
        m_UseBtn = Clicks("UseBtn", OnUseBtnClick);
        m_SellBtn = Clicks("SellBtn", OnSellBtnClick);
        Clicks("AddBtn", OnAddClick);
        m_TestBtn = Clicks("TestBtn", OnClickTest);
        m_FlowerAnimationBtn = Ctrl<ZRUIButton>("FlowerAnimationBtn").button;
        m_FlowerAnimationInputField = Ctrl<ZRUIInputField>("FlowerAnimationInputField").inputField;

        // The Operation component supplies the press, release and leave events, which come in
        // addition to the button's click.
        m_SourceOperation = m_SourceBtn.GameObject.GetOrAddComponent<Operation>();
        m_SourceOperation.OnPointerDownCallBack += OnSourceBtnClickDown;
        m_SourceOperation.OnPointerUpCallBack += OnSourceBtnClickUp;
        m_SourceOperation.OnPointerExitCallBack += OnSourceBtnClickExit;

        // The test button and the flower animation controls need both conditions: a development
        // platform type and an available GM console.
        bool development = ClientSettings.Current.WebType == PlatformWebType.DEVELOPMENT && GmConsole.IsAvailable;
        m_TestBtn.GameObject.SetActive(development);
        m_FlowerAnimationBtn.GameObject.SetActive(development);
        m_FlowerAnimationInputField.GameObject.SetActive(development);

        // Runs after the control lookups, because it writes into m_SourceTxt, and before the first
        // grid build, because the detail captions use the loaded words.
        InitLanguage();
        m_ItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        currentBagItemType = ItemType.MATERIAL;
        // Hidden before the grid is built: if the material tab has a stack, ShowItemInfo turns the
        // type and number texts on again, so hiding them afterwards would undo that.
        m_ItemTypeTxt.GameObject.SetActive(false);
        m_ItemNumber.GameObject.SetActive(false);
        m_ItemPriceTxt.GameObject.SetActive(false);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ITEM, this);
        // Needs m_ItemData, the words and the controls, so it comes last.
        UpdateBagGridList(m_ItemData.BagGrid);
    }

    private void InitLanguage()
    {
        // The words are read once into fields, so a change of language after Init would not reach
        // them without another call.
        var t = LanguageTableManager.Instance;
        materialWords = t.GetContent(10268);
        jewelWords = t.GetContent(10269);
        debrisWords = t.GetContent(10270);
        giftWords = t.GetContent(10438);
        interactionWords = t.GetContent(10439);
        sourceWords = t.GetContent(10751);
        useWords = t.GetContent(10750);
        sellWords = t.GetContent(11941);
        moneyWords = t.GetContent(10647);
        treasureWords = t.GetContent(10788);
        foodWords = t.GetContent(42022);
        colonWords = t.GetContent(10040);
        itemTypeWords = t.GetContent(10436);
        itemPriceWords = t.GetContent(10437);
        useLevelWords = t.GetContent(10893);
        m_SourceTxt.Content = sourceWords;
        Child<Text>(Ctrl<ZRUIButton>("UseBtn"), "UseTxt").Content = useWords;
        Child<Text>(Ctrl<ZRUIButton>("SellBtn"), "SellTxt").Content = sellWords;
    }

    // ---- showing and hiding ----

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // Hiding already goes back to the material tab and refills the cells, so a closed bag
            // does not keep the last tab's contents.
            currentBagItemType = ItemType.MATERIAL;
            m_SellBtn.GameObject.SetActive(false);
            UpdateBagList(m_ItemData.ItemList);
            SkeletonAnim.Clear(GameObject);
            PanelTweenManager.Instance.RecycleBigPanel(this);
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.Bag, 0, false, TaskTargrType.KILLMONSTER);
        Transform.SetAsLastSibling();
        SetUpTopBar();
        PanelTweenManager.Instance.PlaySingleBigPanel(m_PanelImg, m_BagPanel, false, this, null);
        m_BagList.SetViewPosition(0);
        // Set before UpdateBagList below, which filters by this type.
        currentBagItemType = ItemType.MATERIAL;
        m_SellBtn.GameObject.SetActive(false);
        SkeletonAnim.AddBigWindowCurtains(m_PanelImg.Transform, GameObject);
        // With the flag off, the refill picks the first cell rather than the stack chosen when the
        // bag was last open.
        isUpdateItem = false;
        currentOnlyId = null;
        UpdateBagList(m_ItemData.ItemList);
        // The refill has just stored the first stack's id through ShowItemInfo, so it is cleared a
        // second time. The panel still shows that stack, but CurrentOnlyId is null, and a refresh
        // that asks to keep the selection finds no id and takes the first cell.
        currentOnlyId = null;
        m_ItemData.UpdateBagListSort();
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_BAG, true);
    }

    /// <summary>
    /// Fetched at first use and then kept in m_SkeletonAnim.
    /// </summary>
    private DialogUISkeletonAnim SkeletonAnim => m_SkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();

    private void SetUpTopBar()
    {
        var bar = m_PublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        // Read again at each show and before the bar is filled, because the tab entries below take
        // the values as they are at that moment.
        materialBool = m_ItemData.GetItemNew(ItemType.MATERIAL);
        jewelBool = m_ItemData.GetItemNew(ItemType.MONEY);
        debrisBool = m_ItemData.GetItemNew(ItemType.PIECE);
        giftBool = m_ItemData.GetItemNew(ItemType.GIFT);
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.BAG,
            Title = "writing_bag",
            Tabs =
            [
                new(materialWords, OnClickMaterial, TabGuardSeconds, materialBool), new(jewelWords, OnClickJewel, TabGuardSeconds, jewelBool),
                new(debrisWords, OnClickDebris, TabGuardSeconds, debrisBool), new(giftWords, OnGiftClick, TabGuardSeconds, giftBool),
            ],
            Lit = 1,
            TabsDrag = true,
            ReturnTo = MainDlg.Screen,
            OnReturn = OnCloseClick,
            Parent = m_BgImg,
            TabsParent = m_BgImg,
        });
        bar.PlayAnimation(false);
        bar.SetToggleViewPosition();
    }

    /// <summary>The top bar's return: the window curtains and the cached skeletal data go.</summary>
    public void OnCloseClick()
    {
        // ShowDlg(false) makes the same call, so the curtains also go when the bag is hidden
        // without this handler.
        SkeletonAnim.Clear(GameObject);
        SkeletonAnimExtend.ClearAllSkeletonAnim();
    }

    // ---- tabs ----

    public void OnClickMaterial() => OnTab(ItemType.MATERIAL, materialBool);

    public void OnClickJewel() => OnTab(ItemType.MONEY, jewelBool);

    public void OnClickDebris() => OnTab(ItemType.PIECE, debrisBool);

    public void OnGiftClick() => OnTab(ItemType.GIFT, giftBool);

    private void OnTab(ItemType tab, bool marked)
    {
        // Type and selection are set before the rebuild, which reads them: with the id and flag
        // cleared, the tab opens on its first stack.
        currentBagItemType = tab;
        isUpdateItem = false;
        currentOnlyId = null;
        // A full rebuild rather than a refill, so extra cells that a longer tab needed are dropped
        // and the count is back at BagGrid before the new tab is filled.
        UpdateBagGridList(m_ItemData.BagGrid);
        m_BagList.SetViewPosition(0);
        // A tab that had no new mark when the bar was set up sends nothing.
        if (!marked) return;
        var markType = Tabs[tab].NewMark;
        // Only stacks of the mark's type count: on the MONEY tab, one new money stack and one new
        // treasure give a list with just the money stack's id. The New flags are read here, not
        // changed.
        var seen = m_ItemData.ItemList.Where(s => s.Type == markType && s.New).Select(s => s.OnlyId).ToList();
        ClientContext.Send(OnClickNewItemWriter.Instance.Writer(seen));
    }

    /// <summary>
    /// Expects channels from 0 to 255 and returns them as 0 to 1 with full opacity: 241, 109, 63
    /// becomes about 0.945, 0.427, 0.247. The f suffix matters, since whole-number division would
    /// turn every channel below 255 into 0.
    /// </summary>
    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
