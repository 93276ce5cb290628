/*
 * Runs the toy and food stores of the cat dialog, from opening a store to sending the placement
 * request. ToyStoreSetActive records the entry served, shows the panel and has its rows built from
 * the bag, with the first row selected at once. The sure button then opens a confirmation, or the
 * shop if the store is empty, and SureOnClick sends the request. These steps share setPos for the
 * entry, currItem for the item, objName for its name and toyOrFood for the kind: 0 toy, 1 food, -1
 * nothing pending. Closing a store drops the pending choice.
 */
namespace Client;

public sealed partial class DialogCat
{
    public const uint ToyNullTextId = 11140, FoodNullTextId = 11139;
    public const uint ToyConfirmTitle = 10738, FoodConfirmTitle = 10739, ToyConfirmText = 11125, FoodConfirmText = 11126;
    public const uint NoVisitTitle = 10222, NoVisitText = 11760;

    private GameObject catToyStore = null!, catFoodStore = null!;
    private ZRUIListView catToyList = null!, catFoodList = null!;
    private GameObject catToyTemplate = null!, catFoodTemplate = null!;
    private Text toyNullText = null!, foodNullText = null!;
    private Button toySureBtn = null!;
    private Text toySureTxt = null!, toyCancelTxt = null!, foodSureTxt = null!, foodCancelTxt = null!;
    /// <summary>
    /// Each row list runs parallel to its item list, ListcatToy or ListcatFood: the same index
    /// means the same item. They are cleared and filled together in CatToyInfo and CatFoodInfo.
    /// </summary>
    private readonly List<CatToyStore> catToyRows = new();
    private readonly List<CatFoodStore> catFoodRows = new();
    public readonly List<ItemData> ListcatToy = new();
    public readonly List<ItemData> ListcatFood = new();

    public bool ToyStoreShown => catToyStore.ActiveSelf;
    public bool FoodStoreShown => catFoodStore.ActiveSelf;
    public IReadOnlyList<CatToyStore> ToyRows => catToyRows;
    public IReadOnlyList<CatFoodStore> FoodRows => catFoodRows;
    /// <summary>
    /// Gives the empty-store line only while it is visible; a hidden text may still hold its old
    /// content.
    /// </summary>
    public string ToyNullLine => toyNullText.GameObject.ActiveSelf ? toyNullText.Content : "";
    public string FoodNullLine => foodNullText.GameObject.ActiveSelf ? foodNullText.Content : "";

    private void InitStoreCtrl()
    {
        // Has to run before a store is opened, since these fields are null until then. The names
        // must match the dialog's layout exactly.
        catToyStore = Ctrl<ZRUIPanel>("CatToyStore").GameObject;
        catFoodStore = Ctrl<ZRUIPanel>("CatFoodStore").GameObject;
        catToyList = Ctrl<ZRUIListView>("CatToyList");
        catFoodList = Ctrl<ZRUIListView>("CatFoodList");
        catToyTemplate = Child(catToyList, "CatToyItem").GameObject;
        catFoodTemplate = Child(catFoodList, "CatFoodItem").GameObject;
        toyNullText = Ctrl<ZRUIText>("ToyNullText").text;
        foodNullText = Ctrl<ZRUIText>("FoodNullText").text;
        toySureBtn = Ctrl<ZRUIButton>("ToySureBtn").button;
        toySureTxt = Child<Text>(toySureBtn, "SureBtnTxt");
        toyCancelTxt = Child<Text>(Ctrl<ZRUIButton>("ToyCancelBtn"), "CancelBtnTxt");
        foodSureTxt = Child<Text>(Ctrl<ZRUIButton>("FoddSureBtn"), "SureBtnTxt");
        foodCancelTxt = Child<Text>(Ctrl<ZRUIButton>("FoodCancelBtn"), "CancelBtnTxt");
    }

    public void OnClickPropFoodBtn(int sceneid)
    {
        foodSureTxt.Content = sureString;
        foodCancelTxt.Content = cancelString;
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatFood);
        // Entry 0 is the dish, which selects the food store.
        ToyStoreSetActive(true, 0);
    }

    public void OnClickPropBtn(uint id)
    {
        // The visit count is read before the store opens, and that value decides about the
        // message. The store opens in both cases; with 0 or less the notice is shown as well.
        int left = currCatCount;
        CatToyClick(id);
        if (left <= 0)
        {
            var l = LanguageTableManager.Instance;
            MsgDlg.Show(l.GetContent(NoVisitTitle), l.GetContent(NoVisitText), static () => { }, static () => { }, static () => { });
        }
    }

    public void CatToyClick(uint id)
    {
        toySureTxt.Content = sureString;
        toyCancelTxt.Content = cancelString;
        // The id is the position the toy is meant for, 1 to 5. A 0 would open the food store
        // instead.
        ToyStoreSetActive(true, id);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatToyClose);
    }

    /// <summary>Opens or closes the store serving entry <paramref name="toyFoodPos"/>: 0 the dish's food store, 1 to 5 a position's toy store.</summary>
    public void ToyStoreSetActive(bool toyFoodStore, uint toyFoodPos)
    {
        setPos = toyFoodPos;
        // Entries above 5 have no store, so the call ends with both panels as they were.
        if (toyFoodPos > 5) return;
        bool food = toyFoodPos == 0;
        // The kind follows from the entry alone, on closing as well as on opening. A caller that
        // closes a store must therefore pass the entry it was opened for, and must reset toyOrFood
        // afterwards if nothing is to stay pending.
        toyOrFood = food ? 1 : 0;
        var panel = food ? catFoodStore : catToyStore;
        if (toyFoodStore)
        {
            if (food) ClearFoodItem();
            else ClearToyItem();
            // The panel is made active before its rows are built.
            panel.SetActive(true);
            if (food) CatFoodInfo();
            else CatToyInfo();
        }
        else
        {
            UpdateUISkeletonAnim(false, 1);
            panel.SetActive(false);
        }
    }

    public void ClearToyItem()
    {
        foreach (var r in catToyRows) r.SetMark(false);
    }

    public void ClearFoodItem()
    {
        foreach (var r in catFoodRows) r.SetMark(false);
    }

    /// <summary>The bag's cat items of a child type, in bag order, sorted by item id when two or more.</summary>
    private static List<ItemData> CatItems(ItemCatType child)
    {
        // ToList makes a new list, so the sort below does not reorder the bag itself.
        var items = ZRDataSubjectManager.Instance.GetData<DialogItemData>().ItemList.Where(i => i.Type == ItemType.CAT && i.ChildType == (byte)child).ToList();
        if (items.Count >= 2) items.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        return items;
    }

    public void CatToyInfo()
    {
        catToyList.RemoveAll();
        catToyRows.Clear();
        ListcatToy.Clear();
        // 0 stands for no item chosen. It stays 0 if no row is added, and OnclickToyFoodSure then
        // opens no confirmation.
        currItem = 0;
        foreach (var item in CatItems(ItemCatType.TOY))
        {
            // Items missing from the item table are skipped before either list is touched, which
            // keeps rows and items at matching indexes.
            if (!ItemTableManager.Instance.TryGetValue(item.Id, out var row) || row == null) continue;
            var r = catToyList.AddItemForUnReUse<CatToyStore>(catToyTemplate);
            r.CatToyListInfo(row, item);
            catToyRows.Add(r);
            ListcatToy.Add(item);
        }
        catToyList.RePostionForUnReUse();
        if (catToyRows.Count > 0)
        {
            // Acts as a tap on the first row, so its mark, currItem, objName and toyOrFood are set
            // in the same way as by the player.
            catToyRows[0].ItemOnClick();
            toyNullText.GameObject.SetActive(false);
        }
        else
        {
            toyNullText.GameObject.SetActive(true);
            toyNullText.Content = LanguageTableManager.Instance.GetContent(ToyNullTextId);
        }
        UpdateUISkeletonAnim(true, 1);
    }

    public void CatFoodInfo()
    {
        catFoodList.RemoveAll();
        catFoodRows.Clear();
        ListcatFood.Clear();
        currItem = 0;
        foreach (var item in CatItems(ItemCatType.FOOD))
        {
            if (!ItemTableManager.Instance.TryGetValue(item.Id, out var row) || row == null) continue;
            var r = catFoodList.AddItemForUnReUse<CatFoodStore>(catFoodTemplate);
            r.CatFoodListInfo(row, item);
            // Set for each food in turn, but the tap on the first row below overwrites it, so the
            // name ends up matching the selected item.
            objName = row.Name;
            catFoodRows.Add(r);
            ListcatFood.Add(item);
        }
        catFoodList.RePostionForUnReUse();
        if (catFoodRows.Count > 0)
        {
            // The lowest item id comes first after sorting, so that food is the one chosen when
            // the store opens.
            catFoodRows[0].ItemOnClick();
            foodNullText.GameObject.SetActive(false);
        }
        else
        {
            foodNullText.GameObject.SetActive(true);
            foodNullText.Content = LanguageTableManager.Instance.GetContent(FoodNullTextId);
        }
        UpdateUISkeletonAnim(true, 1);
    }

    /// <summary>A row was chosen: its kind, name and item become the pending selection and the other rows lose their mark.</summary>
    internal void Select(bool toy, string name, uint id)
    {
        // Only rows of the chosen kind are unmarked. They are compared by item id, so the chosen
        // row keeps the mark it has just set.
        toyOrFood = toy ? 0 : 1;
        objName = name;
        currItem = id;
        if (toy)
        {
            foreach (var r in catToyRows) if (r.id != id) r.SetMark(false);
        }
        else
        {
            foreach (var r in catFoodRows) if (r.id != id) r.SetMark(false);
        }
    }

    /// <summary>A one-word list holding <paramref name="useName"/>, the confirmation text's word.</summary>
    public static List<string> ImportData(string? useName) => new() { useName ?? "" };

    public void OnclickToyFoodSure()
    {
        CommonVariable.Press(toySureBtn, null, shieldSeconds: 0.2f);
        if (toyOrFood == 1)
        {
            // An empty food store leads to the shop. Closing the store runs DropSelection, which
            // sets currItem to 0, so the check after this block opens no confirmation over the
            // shop.
            if (catFoodRows.Count == 0)
            {
                OnclickCatFoodClose();
                ShowDlg(false);
                ShopScreens.ShowCatShop(2);
            }
            // Nothing is sent yet; the confirmation names the item through objName, and
            // SureOnClick does the sending.
            if (currItem != 0) OpenTips(1, FoodConfirmTitle, LanguageTableManager.Instance.ReplaceWords(FoodConfirmText, ImportData(objName)));
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatFoodSure);
        }
        else if (toyOrFood == 0)
        {
            // Same path as for food, with 1 in place of 2 for the shop. The kind is tested with
            // else if, so the -1 set while closing does not lead into a second branch.
            if (catToyRows.Count == 0)
            {
                OnclickCatToyClose();
                ShowDlg(false);
                ShopScreens.ShowCatShop(1);
            }
            if (currItem != 0) OpenTips(1, ToyConfirmTitle, LanguageTableManager.Instance.ReplaceWords(ToyConfirmText, ImportData(objName)));
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatToySure);
        }
    }

    /// <summary>The placement the confirmation panel runs: the pending toy or food goes to the entry the store served.</summary>
    public void SureOnClick()
    {
        // Built from the shared fields at the moment of confirming, so setPos and currItem must
        // still be those of the store. Each confirmation uses one item.
        var placement = new CatPos { pos = setPos, id = currItem, usingCouts = 1 };
        if (toyOrFood == 0)
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatToySureBtn);
            ClientContext.Send(CmdRequestCatData.Instance.Writer(CatDataType.CatPropUse, placement, (uint)currSceneIntex));
        }
        if (toyOrFood == 1)
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatFoodSureBtn);
            ClientContext.Send(CmdRequestCatData.Instance.Writer(CatDataType.CatFoodUse, placement, (uint)currSceneIntex));
        }
        else
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatFoodSureBtn);
        }
        // Marks the choice as used. Another call sends nothing until a store is opened or a row is
        // selected again, as neither kind matches -1.
        toyOrFood = -1;
    }

    /// <summary>The toy store closes; a selection not confirmed is dropped, so no later confirmation places it.</summary>
    public void OnclickCatToyClose()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatToyClose);
        // DropSelection must come second: ToyStoreSetActive sets toyOrFood again from the entry,
        // even when closing, and would otherwise leave the toy kind pending.
        ToyStoreSetActive(false, setPos);
        DropSelection();
    }

    /// <summary>The food store closes; a selection not confirmed is dropped.</summary>
    public void OnclickCatFoodClose()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatFoodClose);
        // setPos is still 0 from opening the dish's store, which makes this hide the food panel.
        // The selection is dropped afterwards for the same reason as with toys.
        ToyStoreSetActive(false, setPos);
        DropSelection();
    }

    private void DropSelection()
    {
        // Both fields are reset because they guard different steps: SureOnClick looks at toyOrFood
        // before sending, while OnclickToyFoodSure also needs a non-zero currItem to open the
        // confirmation.
        toyOrFood = -1;
        currItem = 0;
    }
}
