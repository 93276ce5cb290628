/*
 * Drives the wardrobe screen from opening to closing and holds the outfit, list and model state
 * that its handlers share. Init binds the controls by name, subscribes to data notices and asks
 * the server for the shop; ShowDlg then builds the model and opens the owned tab, so Init has to
 * run first. A tab click shows the category grid, a category click swaps the grid for a rebuilt
 * list, and the return buttons bring the grid back. The chosen tab and category are kept in
 * fields, so that a later skins notice can rebuild the same list from the new records.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The wardrobe and clothes shop of the own character: two tabs (owned skins, the server's shop), a
/// grid of eight categories, each opening a list of pieces or of suits, and the dressed model beside
/// them. Dragging a row's icon onto the model (or the information panel's try-on) dresses the model
/// without saving; save sends the owned pieces tried on or opens the checkout for those to buy. The
/// dialog never changes what is owned or worn: it asks and waits for the skins data model's notices.
/// </summary>
public sealed partial class DialogClothStore : ZRUIDialogBase, ZRUIObserver
{
    public const uint DropHintTextId = 12087;
    public const string PressedCategorySprite = "button_to_press_shop_5", CategorySprite = "button_to_press_shop_6";
    public static readonly Vector3 ModelPosition = new(0, -450, 0), ModelScale = new(90, 90, 90);
    private static readonly Color PressedCategoryColor = new(0.78f, 0.36f, 0.27f, 1f), CategoryColor = new(0.55f, 0.42f, 0.32f, 1f);

    /// <summary>
    /// Decides which records TabList hands out and which id table the list rows are looked up in.
    /// ShowDlg switches it to MySkin on every opening, so the initial value holds just until then.
    /// </summary>
    public ClothStoreType currentClothStoreType = ClothStoreType.SkinShop;
    /// <summary>
    /// NONE means that no category was chosen yet; OnDataUpdateSkins then refreshes no list.
    /// </summary>
    public SkinType currentSkinType = SkinType.NONE;
    /// <summary>
    /// The first two tell which list is open, even while the preview hides it, so leaving the
    /// preview can bring the right one back. The third is true while the panels are hidden for the
    /// preview.
    /// </summary>
    public bool skinListShow, suitListShow, preview;
    /// <summary>
    /// Emptied each time the dialog hides, so shop picks do not carry over to the next opening.
    /// </summary>
    public readonly Dictionary<SkinType, uint> shopSkinDict = new();
    public readonly Dictionary<SkinType, SkinData> mySkinDict = new();
    /// <summary>
    /// Slot to clothes-store id, not change-skin id: InitProtagonist translates worn skins before
    /// storing them, and CurrentSkin compares against the same kind of id.
    /// </summary>
    public readonly Dictionary<SkinType, uint> currentSkinDict = new();
    public ClotheStoreTableData? currentStoreTableData;
    public ChangeSkinTableData? currentSkinTableData;
    public RoleSkin? roleSkin;
    public readonly List<Skin> listViewSkinList = new();
    public readonly List<Suit> listViewSuitList = new();
    public readonly List<Equip> listViewEquipList = new();

    private DialogChangeSkinsData dialogChangeSkinsData = null!;
    private DialogPublicUI? dialogPublicUI;
    private DialogClothStoreSettlement? dialogClothStoreSettlement;
    private Button equipBtn = null!, previewBtn = null!, resetBtn = null!, saveBtn = null!, skinReturnBtn = null!, suitReturnBtn = null!;
    private Button changeSkinBtn = null!, buySkinBtn = null!;
    private Image selectMySkinsImg = null!, selectShopSkinsImg = null!;
    /// <summary>
    /// Filled in the order of the table in InitListener; the entry at index 0 must be EQUIP,
    /// because equipBtn is taken from there.
    /// </summary>
    private readonly List<(Button Button, SkinType Type)> categoryButtons = new();
    private RectTransform skinsPanel = null!, characterPanel = null!, maskPanel = null!, mainPanel = null!, publicPanel = null!;
    private GridLayoutGroup skinsGrid = null!;
    private ZRUIListView skinsListView = null!, suitListView = null!, equipListView = null!;
    /// <summary>
    /// The row objects found inside the three list views, passed to AddItemForUnReUse for each row
    /// that is added.
    /// </summary>
    private GameObject skin = null!, suit = null!, equip = null!;
    /// <summary>
    /// Number of the current model request. It rises on every opening and every closing, which
    /// makes callbacks of earlier requests recognisable as stale.
    /// </summary>
    private int roleBuilt;

    /// <summary>The category button that has the pressed look; none before the first choice.</summary>
    public SkinType PressedCategory { get; private set; } = SkinType.NONE;
    /// <summary>
    /// These read the object's own active flag, so hiding a parent does not change the answer.
    /// </summary>
    public bool GridShown => skinsPanel.GameObject.ActiveSelf;
    public bool SkinListShown => skinsListView.GameObject.ActiveSelf;
    public bool SuitListShown => suitListView.GameObject.ActiveSelf;
    public bool MaskShown => maskPanel.GameObject.ActiveSelf;
    public bool MainPanelShown => mainPanel.GameObject.ActiveSelf;
    public RectTransform CharacterPanel => characterPanel;
    /// <summary>Save and reset look grey: nothing to save.</summary>
    public bool SaveLooksIdle => saveBtn.GameObject.GetComponent<Image>()?.Grey == true;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitCtrl();
        // Must be set before InitProtagonist, which reads the worn skins from it.
        dialogChangeSkinsData = ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>();
        InitProtagonist();
        InitListener();
        string hint = LanguageTableManager.Instance.GetContent(DropHintTextId);
        Ctrl<ZRUIText>("SkinDropTxt").text.Content = hint;
        Ctrl<ZRUIText>("SuitDropTxt").text.Content = hint;
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHANGE_SKINS, this);
        UpdateSkins();
        // Goes back to "no category", so an answer to the request below does not open a list
        // before the player has chosen one.
        currentSkinType = SkinType.NONE;
        // Sent last: the subscription to CHANGE_SKINS is already in place when the answer comes.
        ClientContext.Send(UpdateSkinsWriter.Instance.Writer(ClothStoreType.SkinShop));
    }

    private void InitCtrl()
    {
        selectMySkinsImg = Ctrl<ZRUIImage>("SelectMySkinsImg").image;
        selectShopSkinsImg = Ctrl<ZRUIImage>("SelectShopSkinsImg").image;
        skinsPanel = Ctrl<ZRUIImage>("SkinsPanel").Transform;
        skinsGrid = skinsPanel.GameObject.GetOrAddComponent<GridLayoutGroup>();
        // The layout stays off between rebuilds; OnStoreBtnClick turns it on for as long as it
        // needs to arrange the buttons.
        skinsGrid.Enabled = false;
        skinsListView = Ctrl<ZRUIListView>("SkinsList");
        skin = Child(skinsListView, "Skin").GameObject;
        suitListView = Ctrl<ZRUIListView>("SuitList");
        suit = Child(suitListView, "Suit").GameObject;
        equipListView = Ctrl<ZRUIListView>("SkinsEquipList");
        equip = Child(equipListView, "Equip").GameObject;
        characterPanel = Ctrl<ZRUIImage>("CharacterPanel").Transform;
        maskPanel = Ctrl<ZRUIImage>("Mask").Transform;
        mainPanel = Ctrl<ZRUIImage>("MainPanel").Transform;
        publicPanel = Ctrl<ZRUIImage>("PublicPanel").Transform;
        combatPowerPanel = Ctrl<ZRUIImage>("CombatPowerPanel").Transform;
        changeSkinBtn = Ctrl<ZRUIButton>("ChangeSkinBtn").button;
        buySkinBtn = Ctrl<ZRUIButton>("BuySkinBtn").button;
        changeSkinBtn.Interactable = buySkinBtn.Interactable = false; // the tab's caption plates: nothing to press
        Ctrl<ZRUIButton>("ShareBtn");
        Ctrl<ZRUIButton>("AddBtn");
        foreach (var name in new[] { "EquipBtnTxt", "SuitBtnTxt", "HairBtnTxt", "HeadBtnTxt", "FaceBtnTxt", "ClotheBtnTxt", "WeaponBtnTxt", "OrnamentBtnTxt",
                     "PreviewBtnTxt", "ShareBtnTxt", "ResetBtnTxt", "SaveBtnTxt", "HaveTxt", "HaveNumberTxt" })
            Ctrl<ZRUIText>(name);
        InitInfoCtrl();
    }

    private void InitListener()
    {
        Clicks("MySkinsBtn", () => OnStoreBtnClick(ClothStoreType.MySkin));
        Clicks("ShopSkinsBtn", () => OnStoreBtnClick(ClothStoreType.SkinShop));
        foreach (var (name, type) in new[]
                 {
                     ("EquipBtn", SkinType.EQUIP), ("SuitBtn", SkinType.SUIT), ("HairBtn", SkinType.HAIR), ("HeadBtn", SkinType.HAIR_ORNAMENT),
                     ("FaceBtn", SkinType.FACE), ("ClotheBtn", SkinType.CLOTHES), ("WeaponBtn", SkinType.WEAPON), ("OrnamentBtn", SkinType.ORNAMENT),
                 })
        {
            // Declared before the handler exists because the handler captures the variable, not
            // its value. Clicks returns the button afterwards, so by the time of a click it is
            // set. Each pass of the loop has its own variable, so each handler keeps its own
            // button.
            Button button = null!;
            button = Clicks(name, () => OnSkinsBtnClick(button, type));
            categoryButtons.Add((button, type));
        }
        // Relies on EquipBtn being the first entry above. This button is kept apart because the
        // shop tab hides it.
        equipBtn = categoryButtons[0].Button;
        resetBtn = Clicks("ResetBtn", OnResetClick);
        skinReturnBtn = Clicks("SkinReturnBtn", OnReturn);
        suitReturnBtn = Clicks("SuitReturnBtn", OnReturn);
        previewBtn = Clicks("PreviewBtn", OnPreviewClick);
        saveBtn = Clicks("SaveBtn", OnClickSave);
        Clicks("SkinInfoBtn", OnSkinInfoBtn);
        Clicks("TestChangeBtn", OnTestChange);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            maskPanel.GameObject.SetActive(false);
            ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.BuyClothes, 0, true, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            CreateRoleSkin();
            Transform.SetAsLastSibling();
            // Has to come before PlayAnimation below, since this call fills dialogPublicUI, which
            // is null on the first opening.
            UpdatePublicUI();
            UpdateSaveOrReset();
            dialogPublicUI!.PlayAnimation(false);
            // Every opening starts on the owned tab with the grid showing; this also clears the
            // open-list flags left from the last time.
            OnStoreBtnClick(ClothStoreType.MySkin);
            GuideSystem.Instance.ResetDialog(this);
            UpdateCombatPower();
            return;
        }
        shopSkinDict.Clear();
        // Makes a model callback still under way stale, so it cannot place a model into the closed
        // dialog.
        roleBuilt++;
        ChangeSkinSystem.Instance.Clear(true);
        roleSkin = null;
        // The buttons are left with EQUIP looking pressed for the next opening. That is the look
        // alone: currentSkinType is not touched here.
        foreach (var (button, type) in categoryButtons) SetCategoryLook(button, type == SkinType.EQUIP);
        PressedCategory = SkinType.EQUIP;
    }

    /// <summary>
    /// The own model under the character panel, idle. A model the skin system already held comes back
    /// without its callback; it is placed at once, since otherwise the panel would stay empty.
    /// </summary>
    private void CreateRoleSkin()
    {
        // The callback compares this captured number with the field. The first opening gets 1 and
        // closing raises the field to 2, so a callback arriving late sees 1 against 2 and does
        // nothing; the next opening gets 3.
        int built = ++roleBuilt;
        // Asked before Create, so that it tells whether a live model was there beforehand. A
        // destroyed one counts as not held.
        bool held = ChangeSkinSystem.Instance.GetRoleSkin(ChangeSkinSystem.OwnOnlyId, out var existing) && existing is { IsDestroyed: false };
        roleSkin = ChangeSkinSystem.Instance.Create(ChangeSkinSystem.OwnOnlyId, model => { if (built == roleBuilt) PlaceModel(model); });
        if (held && roleSkin != null) PlaceModel(roleSkin);
    }

    private void PlaceModel(RoleSkin model)
    {
        // The model can arrive after it or the panel was destroyed, and neither may be touched
        // then.
        if (model.IsDestroyed || characterPanel.GameObject.IsDestroyed) return;
        // With false the model keeps its local values instead of its place in the world; position
        // and scale are then set relative to the panel, 450 units down and 90 times enlarged.
        model.Transform.SetParent(characterPanel, false);
        model.Transform.LocalPosition = ModelPosition;
        model.Transform.LocalScale = ModelScale;
        model.PlayerAnimatorState(AnimatorState.Idle);
    }

    /// <summary>
    /// False for a missing model as well as for one that was destroyed while the field still refers
    /// to it.
    /// </summary>
    private bool ModelLive => roleSkin is { IsDestroyed: false };

    private void UpdatePublicUI()
    {
        var bar = ZRUIHelper.Instance.Cached(ref dialogPublicUI);
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.CHANGE_SKINS,
            Title = "writing_clothing_store",
            ReturnTo = MainDlg.Screen,
            Money = false,
            Parent = publicPanel,
        });
    }

    /// <summary>
    /// Removes the project folder part from the configured prefix and keeps the rest in front of
    /// the texture folder. A prefix without that part goes through unchanged.
    /// </summary>
    private static string CategoryPath => UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", string.Empty, StringComparison.Ordinal) + "Texture/UI/DialogClothStore/";

    /// <summary>The category button's sprite; the colour shows the same state while the atlas is missing.</summary>
    private static void SetCategoryLook(Button button, bool pressed)
    {
        var image = button.GameObject.GetComponent<Image>();
        if (image == null) return;
        ImageExtend.SetRes(image, CategoryPath, "ClothingStore", pressed ? PressedCategorySprite : CategorySprite);
        image.Color = pressed ? PressedCategoryColor : CategoryColor;
    }

    // ---- tabs, categories, lists ----

    public void OnStoreBtnClick(ClothStoreType type)
    {
        // The layout is switched on here and off again at the end, so it arranges the buttons once
        // per tab change. The shop hides one of the eight buttons, and the remaining seven have to
        // close the gap.
        skinsGrid.Enabled = true;
        skinListShow = suitListShow = false;
        currentClothStoreType = type;
        skinsPanel.GameObject.SetActive(true);
        skinsListView.GameObject.SetActive(false);
        suitListView.GameObject.SetActive(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Eve_Commom);
        // Any other type leaves the tab's markers and the equip button as they were; the grid is
        // shown all the same.
        if (type is ClothStoreType.SkinShop or ClothStoreType.MySkin)
        {
            bool mine = type == ClothStoreType.MySkin;
            equipBtn.GameObject.SetActive(mine);
            selectMySkinsImg.GameObject.SetActive(mine);
            changeSkinBtn.GameObject.SetActive(mine);
            selectShopSkinsImg.GameObject.SetActive(!mine);
            buySkinBtn.GameObject.SetActive(!mine);
        }
        // Must follow the SetActive calls above, since the arrangement depends on which buttons
        // are active, and must come before the layout is switched off.
        LayoutRebuilder.ForceRebuildLayoutImmediate(skinsPanel);
        skinsGrid.Enabled = false;
    }

    public void OnSkinsBtnClick(Button button, SkinType skinType)
    {
        // Remembered so that OnDataUpdateSkins can rebuild this same list when new records come
        // in.
        currentSkinType = skinType;
        skinsGrid.Enabled = true;
        // All buttons lose the pressed look before one gets it, so no earlier choice has to be
        // tracked to keep a single button pressed.
        foreach (var (b, _) in categoryButtons) SetCategoryLook(b, false);
        SetCategoryLook(button, true);
        PressedCategory = skinType;
        UpdateSkinList(skinType, TabList());
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Eve_Commom);
    }

    /// <summary>
    /// The two lists carry different ids. Shop records hold clothes-store ids and owned records
    /// hold change-skin ids, so UpdateSkinList looks them up in different tables. Any tab other
    /// than the shop gets the owned records.
    /// </summary>
    private List<SkinData> TabList() =>
        currentClothStoreType == ClothStoreType.SkinShop ? dialogChangeSkinsData.shopSkins.SkinList : dialogChangeSkinsData.mySkins.SkinList;

    /// <summary>Rebuilds the list of one category from the tab's records; rows without their table rows are left out.</summary>
    public void UpdateSkinList(SkinType skinType, List<SkinData> skinList)
    {
        // Alternates from row to row and flips just when a row is added, so left-out records do
        // not break the pattern: of three records with the second left out, the rows get true and
        // false.
        bool layer = true;
        var changeSkins = ChangeSkinTableManager.Instance;
        var stores = ClotheStoreTableManager.Instance;
        if (skinType == SkinType.SUIT)
        {
            suitListShow = true;
            suitListView.RemoveAll();
            listViewSuitList.Clear();
            skinsPanel.GameObject.SetActive(false);
            skinsListView.GameObject.SetActive(false);
            suitListView.GameObject.SetActive(true);
            if (currentClothStoreType == ClothStoreType.MySkin)
            {
                // Owned suits are not read from skinList. The whole clothes-store table is
                // searched, and a suit is listed as soon as one of its pieces is owned; its record
                // is made here and carries nothing but the id.
                foreach (var (id, row) in stores)
                {
                    if (row.Type != SkinType.SUIT || OwnedPieces(row) == 0) continue;
                    AddSuit(new SkinData { Id = id }, row, ClothStoreType.MySkin);
                }
            }
            else if (currentClothStoreType == ClothStoreType.SkinShop)
            {
                foreach (var record in skinList)
                {
                    if (!stores.TryGetValue(record.Id, out var row) || row.Type != SkinType.SUIT) continue;
                    // Writes to the data model's own record, not to a copy, so the shop record
                    // starts out as a permanent purchase each time the list is rebuilt.
                    record.TimeType = SkinTimeType.FOREVER;
                    AddSuit(record, row, ClothStoreType.SkinShop);
                }
            }
        }
        else
        {
            skinListShow = true;
            skinsListView.RemoveAll();
            listViewSkinList.Clear();
            skinsPanel.GameObject.SetActive(false);
            skinsListView.GameObject.SetActive(true);
            suitListView.GameObject.SetActive(false);
            if (currentClothStoreType == ClothStoreType.MySkin)
            {
                foreach (var record in skinList)
                {
                    if (!changeSkins.TryGetValue(record.Id, out var table)) continue;
                    // EQUIP is a filter rather than a kind of piece: it takes the worn records of
                    // every type. The other categories compare the type in the table row.
                    if (skinType == SkinType.EQUIP ? !record.Equip : table.Type != skinType) continue;
                    AddSkin().UpdateInfo(record, table, layer);
                    layer = !layer;
                }
            }
            else if (currentClothStoreType == ClothStoreType.SkinShop && skinType != SkinType.EQUIP)
            {
                // Runs for real piece types alone; for EQUIP the shop list stays empty, matching
                // the button that tab hides.
                foreach (var record in skinList)
                {
                    if (!stores.TryGetValue(record.Id, out var store) || store.Type != skinType) continue;
                    // The first id in the store row leads to the change-skin row the list row
                    // needs. The count is checked first, so an empty list is skipped instead of
                    // failing on index 0.
                    if (store.SkinIdList.Count == 0 || !changeSkins.TryGetValue(store.SkinIdList[0], out var table)) continue;
                    record.TimeType = SkinTimeType.FOREVER;
                    AddSkin().UpdateInfo(record, store, table, layer);
                    layer = !layer;
                }
            }
        }
        skinsListView.RePostionForUnReUse();
        suitListView.RePostionForUnReUse();
    }

    /// <summary>
    /// Returns the row without content, already recorded and tied to its list; the caller has to
    /// follow with UpdateInfo.
    /// </summary>
    private Skin AddSkin()
    {
        var row = skinsListView.AddItemForUnReUse<Skin>(skin);
        row.listBoxReuse = skinsListView;
        listViewSkinList.Add(row);
        return row;
    }

    private void AddSuit(SkinData record, ClotheStoreTableData row, ClothStoreType tab)
    {
        var item = suitListView.AddItemForUnReUse<Suit>(suit);
        item.listBoxReuse = suitListView;
        item.UpdateInfo(record, row, tab);
        listViewSuitList.Add(item);
    }

    /// <summary>How many of a suit's pieces (those with their rows) the player owns.</summary>
    private int OwnedPieces(ClotheStoreTableData suitRow)
    {
        // Ids go through two steps: the suit lists clothes-store ids of pieces, and each piece's
        // first id is the change-skin id that ownership is stored under. With four pieces, one
        // lacking its row, one with an empty id list and two owned, the result is 2. At 0 the
        // owned tab leaves the suit out.
        int owned = 0;
        foreach (uint pieceId in suitRow.SkinIdList)
        {
            if (!ClotheStoreTableManager.Instance.TryGetValue(pieceId, out var piece) || piece.SkinIdList.Count == 0) continue;
            if (!ChangeSkinTableManager.Instance.ContainsKey(piece.SkinIdList[0])) continue;
            if (dialogChangeSkinsData.GetHaveSkin(piece.SkinIdList[0])) owned++;
        }
        return owned;
    }

    public void OnReturn()
    {
        // Both return buttons share this handler, so both are shielded for half a second whichever
        // was pressed.
        CommonVariable.Press(skinReturnBtn, null, shieldSeconds: 0.5f);
        CommonVariable.Press(suitReturnBtn, null, shieldSeconds: 0.5f);
        skinListShow = suitListShow = false;
        skinsListView.GameObject.SetActive(false);
        suitListView.GameObject.SetActive(false);
        skinsPanel.GameObject.SetActive(true);
    }

    /// <summary>
    /// The pieces of the suit the piece belongs to: a shop record (not-owned look) or an owned one.
    /// A piece neither on sale nor owned is left out and the pieces after it are still listed.
    /// </summary>
    public void UpdateSkinsEquipList(ClotheStoreTableData? storeTable)
    {
        // Without a piece the list on screen stays as it is. A piece that belongs to no suit does
        // empty the list, because the clearing below comes before the suit is looked up.
        if (storeTable == null) return;
        equipListView.RemoveAll();
        listViewEquipList.Clear();
        var suitRow = ClotheStoreTableManager.Instance.GetStoreSuitTable(storeTable.Id);
        if (suitRow != null)
        {
            foreach (uint pieceId in suitRow.SkinIdList)
            {
                if (!ClotheStoreTableManager.Instance.TryGetValue(pieceId, out var piece)) continue;
                SkinData? record;
                bool have;
                // The shop is asked by clothes-store id, the wardrobe by the piece's first
                // change-skin id. The shop comes first, so a piece found in both takes the shop
                // record and the not-owned look.
                if (dialogChangeSkinsData.GetShopSkin(pieceId, out record)) have = false;
                else if (piece.SkinIdList.Count > 0 && dialogChangeSkinsData.GetMySkin(piece.SkinIdList[0], out record)) have = true;
                else continue;
                var row = equipListView.AddItemForUnReUse<Equip>(equip);
                row.listBoxReuse = equipListView;
                // The record is present here, because one of the two lookups above returned true.
                row.UpdateInfo(record!, piece, have);
                listViewEquipList.Add(row);
            }
        }
        equipListView.RePostionForUnReUse();
    }

    public void OnSelect(Equip row)
    {
        // Clearing every row first leaves exactly the pressed one marked, without remembering the
        // earlier choice.
        foreach (var r in listViewEquipList) r.OnSelect(false);
        row.OnSelect(true);
        OnSelectInfo(row);
    }

    /// <summary>True when the current outfit holds <paramref name="id"/> for the slot.</summary>
    public bool CurrentSkin(SkinType type, uint id) => currentSkinDict.TryGetValue(type, out var held) && held == id;

    public void OnPreviewClick()
    {
        CommonVariable.Press(previewBtn, null, shieldSeconds: 0.5f);
        // The old value of preview is the new visibility. On the first tap preview is false, so
        // the panels are hidden and it becomes true; the second tap shows them again.
        bool v = preview;
        mainPanel.GameObject.SetActive(v);
        resetBtn.GameObject.SetActive(v);
        saveBtn.GameObject.SetActive(v);
        dialogPublicUI?.ShowTopUI(v);
        // Called after ShowTopUI in both directions, so the money display stays off, as the bar
        // was set up without it.
        dialogPublicUI?.ShowMoney(false);
        // With a list open the grid stays hidden either way, and just that list is toggled;
        // otherwise it is the grid that comes and goes.
        if (skinListShow)
        {
            skinsListView.GameObject.SetActive(v);
            skinsPanel.GameObject.SetActive(false);
        }
        else if (suitListShow)
        {
            suitListView.GameObject.SetActive(v);
            skinsPanel.GameObject.SetActive(false);
        }
        else skinsPanel.GameObject.SetActive(v);
        preview = !preview;
    }

    // ---- notices ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Init subscribes to money notices too, so they also arrive here and end at this check.
        if (eventData.dataType != ZRDataType.CHANGE_SKINS) return;
        switch (type)
        {
            // The payload must have the expected type as well; a notice with another payload, or
            // null, is ignored. Purchase answers are handled by the checkout dialog.
            case DialogChangeSkinsData.SkinsChanged when obj is UpdateSkinsMessageData message:
                OnDataUpdateSkins(message);
                break;
            case DialogChangeSkinsData.SaveResult when obj is bool back:
                BackSave(back);
                break;
        }
    }

    public void OnDataUpdateSkins(UpdateSkinsMessageData message)
    {
        // Stands before the category check, so bought pieces are taken in even when no category
        // was ever opened.
        if (message.BuyUpdate)
        {
            UpdateSkins();
            TakeBoughtPieces();
        }
        if (currentSkinType == SkinType.NONE) return;
        // The outfit is refreshed before the rows are rebuilt, because CurrentSkin answers from
        // it.
        InitProtagonist();
        UpdateSkinList(currentSkinType, TabList());
        UpdateSaveOrReset();
        UpdateCombatPower();
    }

    /// <summary>The current outfit takes the clothes-store row of every worn skin, slot by slot.</summary>
    public void InitProtagonist()
    {
        // Slots are overwritten, not cleared first: a slot with no worn skin, or whose skin has no
        // clothes-store row, keeps its earlier entry.
        foreach (var row in dialogChangeSkinsData.GetEquipSkins())
            if (ClotheStoreTableManager.Instance.GetStoreTable(row.Id) is { } store) currentSkinDict[row.Type] = store.Id;
    }

    public override void OnDestory()
    {
        base.OnDestory();
        // Both subscriptions from Init are taken back, so the data manager no longer calls a
        // destroyed dialog, and the registry entry goes before the object does.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.CHANGE_SKINS, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        ZRUIHelper.Instance.RemoveInstance<DialogClothStore>();
        GameObject.Destroy(GameObject);
    }
}
