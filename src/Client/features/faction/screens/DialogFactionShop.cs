/*
 * Lists the faction shop's goods and turns a chosen row and quantity into a purchase request.
 * Opening the dialog asks the server for the list; the reply lands in the shared faction data,
 * whose change notice reaches OnDataChange, and that rebuilds the rows or reports a purchase
 * result. A chosen row comes in through OnRowChosen, which stores its goods id, price and stack
 * size in fields that the quantity box, the step buttons and the confirmation then read. Init has
 * to run first, since it finds the controls and subscribes to the data; OnDestory ends that
 * subscription.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The faction shop: the goods the server lists (those the shop table shows), a chosen goods' detail with
/// its remaining count, a quantity kept between 1 and that count, the total price in the player's own
/// faction contribution, and the purchase; the server decides and a success asks for the list again.
/// </summary>
public sealed partial class DialogFactionShop : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Ids into the language table; Init resolves them once, so the texts stay as they were when
    /// the dialog was built.
    /// </summary>
    public const uint HintText = 10404, ColonText = 10040, CanBuyText = 10435, SelectText = 10254, RemindText = 10255, SureText = 10071, CancelText = 10072, HelpGongText = 10408;
    public const uint ConfirmText = 10256, BoughtTip = 10309, GongLackTip = 11588, GoodsLackTip = 11589;
    public const uint CurtainLeft = 10035, CurtainRight = 10036;
    public const float LongPressInterval = 0.4f;
    public static readonly Vector2 CurtainLeftAt = new(-877f, 423.2f), CurtainRightAt = new(868.5f, 426.5f);

    /// <summary>
    /// Goods id of the last chosen row; 0 means nothing has been chosen yet. It survives hiding the
    /// dialog and a new list, which is how a refresh knows what to describe again.
    /// </summary>
    public uint optionGoodId;
    /// <summary>
    /// Upper bound for the quantity, taken from the server's entry for the chosen goods; 0 is a
    /// valid value, and then the box still shows 1.
    /// </summary>
    public uint stillCanBuyGoodsNum;
    public uint selectPrice;
    /// <summary>
    /// Pieces in one purchase unit, read from the row's text. It only scales the amount named in
    /// the confirmation; the request itself carries units.
    /// </summary>
    public uint m_GoodsNum;
    public readonly List<ListViewFactionShopPrefab> m_factionShopList = new();
    private string colon = "", canBuy = "", remind = "", sureBtn = "", cancelBtn = "", helpgongText = "";
    private DialogFactionData dialogFactionData = null!;
    private DialogUISkeletonAnim? skeletonAnim;
    private ZRUIPanel strategyPanel = null!;
    private Button returnBtn = null!, sureButton = null!;
    private GameObject middleRight = null!, detail = null!, minusMask = null!, plusMask = null!, rowTemplate = null!;
    private Image frameImage = null!, goodsImage = null!;
    private Text itemName = null!, shopDesText = null!, stillCanBuy = null!, userHelpgong = null!, moneyNum = null!, sureText = null!;
    private InputField quantity = null!;
    private ZRUIListView listView = null!;

    public InputField Quantity => quantity;
    public string TotalText => sureText.Content;
    public (bool Minus, bool Plus) Masks => (minusMask.ActiveSelf, plusMask.ActiveSelf);
    public bool DetailShown => detail.ActiveSelf;
    public (string Gong, string Money, string Left) Figures => (userHelpgong.Content, moneyNum.Content, stillCanBuy.Content);
    public Button SureButton => sureButton;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        strategyPanel = Ctrl<ZRUIPanel>("m_HaremStrategyPanel");
        returnBtn = Clicks("returnBtn", () =>
        {
            ZRNavigationSystem.Instance.Back(this);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_ShopReturn);
        });
        middleRight = Ctrl<ZRUIPanel>("Middle_Right").GameObject;
        Ctrl<ZRUIImage>("RemindImage");
        Ctrl<ZRUIImage>("m_PersonImage");
        detail = Child("m_HaremStrategyPanel/FMiddle_Des").GameObject;
        frameImage = Ctrl<ZRUIImage>("FrameImage").image;
        goodsImage = Ctrl<ZRUIImage>("GoodsImage").image;
        Ctrl<ZRUIImage>("GoodsNameImage");
        itemName = Ctrl<ZRUIText>("itemName").text;
        shopDesText = Ctrl<ZRUIText>("shopDesText").text;
        stillCanBuy = Ctrl<ZRUIText>("still_Can_Buy").text;
        Ctrl<ZRUIText>("weeklyOrDayCanBuyText");
        quantity = Ctrl<ZRUIInputField>("PictureInputField").inputField;
        var minus = Ctrl<ZRUIButton>("MinusButton").button;
        var plus = Ctrl<ZRUIButton>("PlusButton").button;
        Clicks("MinimumBtn", OnMinimum);
        Clicks("MaximumBtn", OnMaximum);
        minusMask = Ctrl<ZRUIImage>("MinusMask").GameObject;
        plusMask = Ctrl<ZRUIImage>("PlusMask").GameObject;
        userHelpgong = Ctrl<ZRUIText>("userHelpgong").text;
        moneyNum = Ctrl<ZRUIText>("MoneyNum").text;
        sureButton = Clicks("SurePictureBtn", OnBuy);
        Ctrl<ZRUIImage>("SurePictureImage");
        sureText = Ctrl<ZRUIText>("SurePictureText").text;
        listView = Ctrl<ZRUIListView>("FactionShopList");
        rowTemplate = Child(listView, "ItemObj").GameObject;
        rowTemplate.SetActive(false);
        // The data object is fetched before the callback is registered, because OnDataChange reads
        // the reply from it rather than from its arguments.
        dialogFactionData = ZRDataSubjectManager.Instance.GetData<DialogFactionData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FACTIONS, this);
        var lang = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("text_facHint").text.Content = lang.GetContent(HintText);
        Ctrl<ZRUIText>("RemindText").text.Content = lang.GetContent(SelectText);
        (colon, canBuy, remind, sureBtn, cancelBtn, helpgongText) =
            (lang.GetContent(ColonText), lang.GetContent(CanBuyText), lang.GetContent(RemindText), lang.GetContent(SureText), lang.GetContent(CancelText), lang.GetContent(HelpGongText));
        quantity.OnValueChanged.AddListener(Normalise);
        // Normalise leaves an empty box alone so that the player can clear it and type a new
        // number; leaving it empty is settled here, when editing ends.
        quantity.OnEndEdit.AddListener(text => { if (text.Trim().Length == 0) quantity.Text = "1"; });
        // Minus and plus go through the long-press helper instead of a plain click listener, both
        // with the same interval.
        minus.GameObject.GetOrAddComponent<Operation>().RegisterLongPressEvent(_ => OnMinus(), LongPressInterval);
        plus.GameObject.GetOrAddComponent<Operation>().RegisterLongPressEvent(_ => OnPlus(), LongPressInterval);
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            skeletonAnim?.Clear(GameObject);
            // The base call that hides the dialog is handed to the closing tween as its callback,
            // so the panel is still there while it animates.
            PanelTweenManager.Instance.PlayClosePopUp(strategyPanel.GameObject, () => base.ShowDlg(false));
            return;
        }
        base.ShowDlg(true);
        // The list is requested on each opening; until the reply arrives, the rows of the last
        // visit stay in place, which is why their frames are cleared below.
        ClientContext.Send(FactionShopMessageSend.Instance.Writer(FacShopMesageType.GetShopData));
        ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.FactionBuyShop, 0, false, TaskTargrType.KILLMONSTER);
        detail.SetActive(false);
        middleRight.SetActive(true);
        foreach (var row in m_factionShopList) row.Frame(false);
        listView.SetViewPosition(0);
        Transform.SetAsLastSibling();
        FactionCurtains.Add(ZRUIHelper.Instance.Cached(ref skeletonAnim), GameObject, strategyPanel.Transform, CurtainLeft, CurtainLeftAt, CurtainRight, CurtainRightAt);
        // Later siblings draw over earlier ones, so the return button is moved to the end after
        // the curtains have been added.
        returnBtn.Transform.SetAsLastSibling();
        PanelTweenManager.Instance.PlayOpenPopUp(strategyPanel.GameObject);
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_FACTIONSHOP, true);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogFactionShop>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FACTIONS, this);
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // A notice can still arrive for a destroyed dialog, and other faction data shares this
        // channel; both are dropped before any control is touched.
        if (GameObject.IsDestroyed || eventData.dataType != ZRDataType.FACTIONS || type != (int)DialogFactionsDataType.FactonShopData) return;
        if (dialogFactionData.factionShopData is not { } reply) return;
        // List replies and purchase results arrive under the same data type, and the message type
        // in the reply tells them apart.
        if (reply.messageType == FacShopMesageType.GetShopData) UpdateFactionShop(reply);
        else if (reply.messageType == FacShopMesageType.BuyGoods) ShowBuyResult(reply.facBuyResult);
    }

    private void UpdateFactionShop(FactionShopBuyReader reply)
    {
        listView.AddItemForUnReUse<ListViewFactionShopPrefab>(rowTemplate);
        // Clears the view together with m_factionShopList, which must hold the same rows as the
        // view because OnRowChosen walks it to switch frames off.
        listView.RemoveAll();
        m_factionShopList.Clear();
        // Joins the server's goods to the shop table by goods id. Goods without a table row marked
        // for showing get no row, and goods with two such rows get two.
        foreach (var goods in reply.f_shopList)
            foreach (var row in FactionShopTableManager.Instance.ObjectsSet.Values.Where(r => r.m_GoodsId == goods.goodsId && r.m_IsShowBuy))
            {
                var item = listView.AddItemForUnReUse<ListViewFactionShopPrefab>(rowTemplate);
                item.UpdateFactionItem(this, goods);
                m_factionShopList.Add(item);
            }
        listView.RePostionForUnReUse();
        userHelpgong.Content = reply.helpGong.ToString(CultureInfo.InvariantCulture);
        // The same contribution as above, with digit groups: 1234567 reads 1,234,567 and 0 reads
        // 0.
        moneyNum.Content = reply.helpGong.ToString("#,0", CultureInfo.InvariantCulture);
        // After a purchase the list is fetched again, and this brings the remaining count of the
        // chosen goods up to date and puts the quantity back to 1.
        if (optionGoodId != 0) DescribeGoods();
    }

    private void ShowBuyResult(FacBuyResult result)
    {
        // Results other than these three map to 0, which shows no tip.
        uint tip = result switch { FacBuyResult.Succeed => BoughtTip, FacBuyResult.HelpGongLack => GongLackTip, FacBuyResult.GoodsLack => GoodsLackTip, _ => 0 };
        if (result == FacBuyResult.Succeed) ClientContext.Send(FactionShopMessageSend.Instance.Writer(FacShopMesageType.GetShopData));
        if (tip != 0) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(tip));
    }

    /// <summary>A row chosen: its frame on, the others off, its price and stack parsed back from its texts, the detail shown.</summary>
    public void OnRowChosen(ListViewFactionShopPrefab row)
    {
        foreach (var other in m_factionShopList.Where(r => r.facShopData?.goodsId != row.facShopData?.goodsId)) other.Frame(false);
        plusMask.SetActive(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Faction_ShopItem);
        row.Frame(true);
        // Id and price have to be stored before DescribeGoods, which looks the goods up by the one
        // and shows the other as the total for a quantity of 1. The row must already carry its
        // data here.
        optionGoodId = row.facShopData!.goodsId;
        selectPrice = CommonFunc.ToSafeUint32(row.PriceText);
        m_GoodsNum = CommonFunc.ToSafeUint32(row.OneBuyText);
        DescribeGoods();
        middleRight.SetActive(false);
        detail.SetActive(true);
        // Comes after DescribeGoods because Normalise takes this mask off for any quantity in
        // range, 1 included.
        minusMask.SetActive(true);
        if (!ItemTableManager.Instance.TryGetValue(optionGoodId, out var item) || item == null) return;
        ListViewFactionShopPrefab.SetFrame(frameImage, item);
        CommonVariable.SetItemIcon(goodsImage, item, true, 1.8f, nameShown: true);
    }

    private void DescribeGoods()
    {
        // If the list holds the goods more than once, the last entry counts. The bound is set
        // before the quantity below, since Normalise checks against it.
        if (dialogFactionData.factionShopData?.f_shopList.LastOrDefault(g => g.goodsId == optionGoodId) is { } entry) stillCanBuyGoodsNum = entry.goodsNum;
        if (ItemTableManager.Instance.TryGetValue(optionGoodId, out var item) && item != null)
        {
            itemName.Content = item.Name;
            shopDesText.Content = item.Type == ItemType.TREASURE ? TreasureTableManager.Instance.GetAttributeText(optionGoodId) : item.Describe;
        }
        stillCanBuy.Content = canBuy + colon + stillCanBuyGoodsNum.ToString(CultureInfo.InvariantCulture);
        quantity.Text = "1";
        sureText.Content = selectPrice.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Accepts plain digits with outer blanks only. Signs, separators, letters and numbers above
    /// 65535 give 0, which callers treat as below the minimum.
    /// </summary>
    private static ushort Read(string text) => ushort.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out ushort n) ? n : (ushort)0;

    private void Set(uint n) => quantity.Text = n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Keeps the typed quantity between 1 and the remaining count and shows the total.</summary>
    private void Normalise(string text)
    {
        if (text.StartsWith('-')) text = "1";
        if (text.Trim().Length == 0) return;
        // With 5 left, 3 stays 3, 9 becomes 5 with the plus mask on, and 0 or unreadable text
        // becomes 1 with the minus mask on. With 0 left, the second branch takes every number and
        // shows 1.
        uint n = Read(text), left = stillCanBuyGoodsNum;
        string result;
        if (n >= 1 && n <= left)
        {
            minusMask.SetActive(false);
            result = n.ToString(CultureInfo.InvariantCulture);
        }
        else if (n >= left)
        {
            result = left == 0 ? "1" : left.ToString(CultureInfo.InvariantCulture);
            plusMask.SetActive(true);
        }
        else
        {
            result = "1";
            minusMask.SetActive(true);
        }
        // Written without notifying, so that correcting the text does not start this listener
        // again.
        if (quantity.Text != result) quantity.SetTextWithoutNotify(result);
        // Widened to ulong before multiplying, because a quantity times a uint price can exceed
        // the uint range.
        sureText.Content = ((ulong)Read(result) * selectPrice).ToString(CultureInfo.InvariantCulture);
    }

    private void OnMinimum()
    {
        plusMask.SetActive(false);
        Set(1);
        // Follows Set for the same reason as in OnRowChosen: the change to 1 would take the mask
        // off again.
        minusMask.SetActive(true);
        if (stillCanBuyGoodsNum == 0) plusMask.SetActive(true);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Shop_Minimum);
    }

    private void OnMaximum()
    {
        // With nothing left the bound itself would be 0, so 1 is shown and both masks go on.
        if (stillCanBuyGoodsNum == 0)
        {
            Set(1);
            minusMask.SetActive(true);
        }
        else Set(stillCanBuyGoodsNum);
        plusMask.SetActive(true);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Shop_Maximum);
    }

    private void OnPlus()
    {
        minusMask.SetActive(false);
        uint n = Read(quantity.Text);
        // With 3 left, a press at 2 gives 3 and leaves the plus mask as it was; the next press
        // finds the bound reached and puts the mask on.
        if (n < stillCanBuyGoodsNum) Set(n + 1);
        else
        {
            Set(stillCanBuyGoodsNum);
            plusMask.SetActive(true);
        }
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Shop_Plus);
    }

    private void OnMinus()
    {
        uint n = Read(quantity.Text), left = stillCanBuyGoodsNum;
        // At 1 the number stays and only the mask goes on. From 2 up to the remaining count it
        // drops by one, and both masks come off since there is room in both directions or the
        // floor has just been reached.
        if (n == 1) minusMask.SetActive(true);
        else if (n >= 2 && n <= left)
        {
            Set(n - 1);
            minusMask.SetActive(false);
            plusMask.SetActive(false);
        }
        else if (left == 0) minusMask.SetActive(true);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Shop_Minus);
    }

    private void OnBuy()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Faction_Buy);
        var lang = LanguageTableManager.Instance;
        // Quantity and goods id are copied into locals, so the confirmation sends what its text
        // named even if a refresh resets the box or another row is chosen meanwhile.
        uint units = CommonFunc.ToSafeUint32(quantity.Text), item = optionGoodId;
        // Fills in the total price, the currency text, the number of pieces and the goods' name; 3
        // units of a stack of 10 are announced as 30 pieces.
        string text = lang.ReplaceWords(ConfirmText, new object?[]
        {
            sureText.Content, helpgongText, ((ulong)units * m_GoodsNum).ToString(CultureInfo.InvariantCulture), itemName.Content,
        });
        MsgDlg.Show(remind, text, () => ClientContext.Send(FactionShopMessageSend.Instance.Writer(FacShopMesageType.BuyGoods, item, units)),
            null, null, sureBtn, cancelBtn, new Color(0, 0, 0, 0));
    }
}
