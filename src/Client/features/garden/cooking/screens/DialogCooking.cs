/*
 * Runs the kitchen as a loop of requests and replies: button handlers send commands, and
 * OnDataChange takes the garden data's replies and redraws. Init must run first, since it binds
 * the controls, subscribes to the garden data and attaches the handlers. ShowDlg then asks for the
 * state, and the reply fills the grid in UpdateCookingMainUI. A picked cell calls Select, which
 * keeps it in curSelectedFood, and cooking, batches and the count limit work on that cell. After a
 * cooking result, Refresh asks for the state again, so the grid is rebuilt and the same dish is
 * picked once more.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The kitchen: cooking level and experience, the paged dish grid with locks and best grades, the
/// selected dish's conditions or materials, cooking by the seasoning game, the better way for
/// gold, a batch of one dish, the food warehouse, the cooking shop and feeding the protagonist.
/// Every state comes from the server's replies relayed by the garden data.
/// </summary>
public sealed partial class DialogCooking : ZRUIDialogBase, ZRUIObserver
{
    public const uint OkText = 10071, CancelText = 10072, BetterTitle = 10222, BetterQuestion = 11502, RefusedTip = 10144, BetterGoldTip = 11169;
    public const uint CountNotNumberTip = 11554, BatchRefusedTip = 11555, LevelBefore = 11550, LevelAfter = 11116, DishBefore = 11551, DishAfter = 11552;
    /// <summary>
    /// The first two are language ids, but TopBarCurrency goes to the top bar as its third
    /// currency, and BurntDish is an item id, shown as the reward in place of the selected dish
    /// when the grade is 3.
    /// </summary>
    public const uint OfficialBefore = 11553, BatchCaption = 42022, TopBarCurrency = 500062, BurntDish = 640040;
    /// <summary>
    /// BetterPrice only fills the question's text; the confirm command carries the dish id and no
    /// price. The others are opening colour tags, so text built with them must end with the closing
    /// tag.
    /// </summary>
    public const string BetterPrice = "30", Red = "<color=#FD2731>", Brown = "<color=#AC5514>", Green = "<color=#3DEA55>", Short = "<color=#FF2F2A>";
    public const float ButtonShield = 0.5f;
    public const byte ActionType = 5;
    /// <summary>
    /// CookedAction is the action number for one finished dish. A grade is added to it for a second
    /// record, so grade 2 is recorded as 303. GridRow is the step to which CellsFor rounds the cell
    /// count.
    /// </summary>
    public const int CookedAction = 301, GridRow = 5;

    /// <summary>A needed dish counts once cooked with grade 1 or 2.</summary>
    public const int UnlockingGrade = 2;

    private DialogGardenData gardenData = null!;
    private DialogItemData itemData = null!;
    private DialogReward dialogReward = null!;
    private DialogPublicUI? dialogPublicUI;

    private Image m_MaskBg = null!, m_CookingImg = null!, m_HistoryMaxGrade = null!, m_BetterSelected = null!, m_MaskFoodList = null!;
    private Text m_CookingNum = null!, m_CookingExpPer = null!, m_CookingFoodName = null!, m_FoodDescribition = null!;
    private Text m_CookingLvDemand = null!, m_CookingFoodTypeDemand = null!, m_MeetingTypeDemand = null!, m_OfficialGradeDemand = null!;
    private Image m_CookingFoodTypeDemandImage = null!;
    private GameObject m_UnlockPanel = null!, m_LockedPanel = null!, m_MultiCookPanel = null!;
    private ZRUIListView m_ListViewCookingFood = null!, m_ListViewCookingMaterial = null!, m_FoodList = null!;
    private GameObject m_CookFood = null!, m_FoodMaterialItem = null!, m_FoodItem = null!;
    private ZRUIPageView m_PageView = null!;
    private Button m_CookingBtn = null!, m_MultiCookingBtn = null!, m_Selected = null!;
    private Button m_CloseBtn = null!, m_CancelBtn = null!, m_MaximumBtn = null!, m_MinimumBtn = null!, m_PlusButton = null!, m_MinusButton = null!, m_SureBtn = null!;
    private InputField m_PictureInputField = null!;
    private Text m_FoodName = null!, m_MainDescribe = null!, m_FoodType = null!;
    private Image m_FoodFrameImage = null!, m_FoodTypeImg = null!;

    /// <summary>
    /// The picked cell itself, not a copy of its dish. It is null until the first reply fills the
    /// grid and again while the grid is rebuilt, so handlers test it before they send.
    /// </summary>
    public ListViewCookingFoodItem? curSelectedFood;
    /// <summary>
    /// True while the better way is ticked. OnClickCookingHandle reads it to choose between the
    /// seasoning game and the gold question, and ShowDlg clears it on each opening.
    /// </summary>
    public bool haveBeenSelected;
    public readonly List<ListViewCookingFoodItem> listViewCookingFood = new();
    public readonly List<ListViewCookingMaterial> listViewCookings = new();
    public readonly List<ListViewSingleFood> listViewSingleFood = new();

    /// <summary>Every grid cell, blank fillers included.</summary>
    public int GridCells { get; private set; }
    public string LevelText => m_CookingNum.Content;
    public string ExpText => m_CookingExpPer.Content;
    public Image ExpBar => m_CookingImg;
    public string BatchCount => m_PictureInputField.Text;
    public bool BatchPanelShown => m_MultiCookPanel.ActiveSelf;
    public bool WarehouseShown => m_MaskFoodList.GameObject.ActiveSelf;
    public Image HistoryMaxGrade => m_HistoryMaxGrade;
    public Image NeededDishGrade => m_CookingFoodTypeDemandImage;
    public bool LockedPanelShown => m_LockedPanel.ActiveSelf;
    public string LevelDemand => m_CookingLvDemand.Content;
    public string DishDemand => m_CookingFoodTypeDemand.Content;
    public string OfficialDemand => m_OfficialGradeDemand.Content;

    /// <summary>
    /// InitCtrl has to come before AddListener, which attaches OnInput to the input field found
    /// there. The subscription made here is undone in OnDestory.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitCtrl();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.GARDEN, this);
        gardenData = ZRDataSubjectManager.Instance.GetData<DialogGardenData>();
        itemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        dialogReward = ZRUIHelper.Instance.GetInstance<DialogReward>();
        dialogReward.ShowDlg(false);
        AddListener();
    }

    private void InitCtrl()
    {
        m_MaskBg = Ctrl<ZRUIImage>("MaskBg").image;
        m_CookingNum = Ctrl<ZRUIText>("CookingNum").text;
        m_CookingImg = Ctrl<ZRUIImage>("CookingImg").image;
        m_CookingExpPer = Ctrl<ZRUIText>("CookingExpPer").text;
        m_ListViewCookingFood = Ctrl<ZRUIListView>("ListViewCookingFood");
        m_CookFood = Child(m_ListViewCookingFood, "CookFood").GameObject;
        m_PageView = m_ListViewCookingFood.GameObject.GetOrAddComponent<ZRUIPageView>();
        m_PageView.InitPageView();
        m_CookingFoodName = Ctrl<ZRUIText>("CookingFoodName").text;
        m_HistoryMaxGrade = Ctrl<ZRUIImage>("HistoryMaxGrade").image;
        m_ListViewCookingMaterial = Ctrl<ZRUIListView>("ListViewCookingMaterial");
        m_FoodMaterialItem = Child(m_ListViewCookingMaterial, "FoodMaterialItem").GameObject;
        m_UnlockPanel = Ctrl<ZRUIImage>("UnlockPanel").image.GameObject;
        m_LockedPanel = Ctrl<ZRUIImage>("LockedPanel").image.GameObject;
        m_CookingLvDemand = Ctrl<ZRUIText>("CookingLvDemand").text;
        m_CookingFoodTypeDemand = Ctrl<ZRUIText>("CookingFoodTypeDemand").text;
        m_CookingFoodTypeDemandImage = Child(m_CookingFoodTypeDemand, "Image").GameObject.GetComponent<Image>()!;
        m_MeetingTypeDemand = Ctrl<ZRUIText>("MeetingTypeDemand").text;
        m_OfficialGradeDemand = Ctrl<ZRUIText>("OfficialGradeDemand").text;
        m_FoodDescribition = Ctrl<ZRUIText>("FoodDescribition").text;
        m_BetterSelected = Ctrl<ZRUIImage>("BetterSelected").image;
        m_MultiCookPanel = Transform.Find("MultiCookPanel")!.GameObject;
        m_PictureInputField = Ctrl<ZRUIInputField>("PictureInputField").inputField;
        m_FoodName = Ctrl<ZRUIText>("FoodName").text;
        m_FoodFrameImage = Ctrl<ZRUIImage>("FoodFrameImage").image;
        m_FoodTypeImg = Ctrl<ZRUIImage>("FoodTypeImg").image;
        m_MainDescribe = Ctrl<ZRUIText>("MainDescribe").text;
        m_FoodType = Ctrl<ZRUIText>("FoodType").text;
        m_MaskFoodList = Ctrl<ZRUIImage>("MaskFoodList").image;
        m_FoodList = Ctrl<ZRUIListView>("FoodList");
        m_FoodItem = Child(m_FoodList, "FoodItem").GameObject;
        InitSeasoningCtrl();
    }

    private void AddListener()
    {
        m_CookingBtn = Clicks("CookingBtn", OnClickCookingHandle);
        m_MultiCookingBtn = Clicks("multiCookingBtn", OnClickCookingMulti);
        m_Selected = Clicks("Selected", OnClickSelected);
        Presses("WarehouseBtn", OnOpenWarehouse, UISoundEnum.Gar_Event, ButtonShield);
        Presses("ExchangeBtn", static () => ShopScreens.ShowCookShop(1), UISoundEnum.Gar_Event, ButtonShield);
        Presses("EatFoodBtn", OnOpenServant, UISoundEnum.Gar_Event, ButtonShield);
        Clicks("CloseWarehouseScreenButton", OnClickCloseFoodList);
        m_CloseBtn = Clicks("CloseBtn", OnCloseUI);
        m_CancelBtn = Clicks("CancelBtn", OnCloseUI);
        m_MaximumBtn = Clicks("MaximumBtn", OnMax);
        m_MinimumBtn = Clicks("MinimumBtn", OnMin);
        m_PlusButton = Clicks("PlusButton", OnItemIncrease);
        m_MinusButton = Clicks("MinusButton", OnItemReduce);
        m_SureBtn = Clicks("SureBtn", OnSureAcce);
        m_PictureInputField.OnValueChanged.AddListener(OnInput);
        AddSeasoningListener();
    }

    /// <summary>
    /// Hiding leaves the selection in place, so the reply to the next opening picks the same dish
    /// again. Showing unticks the better way and asks for the state; until the reply arrives, the
    /// grid keeps its former content.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            base.ShowDlg(false);
            return;
        }
        base.ShowDlg(true);
        GuideSystem.Instance.ResetDialog(this);
        UpdatePublicUI();
        haveBeenSelected = false;
        m_BetterSelected.GameObject.SetActive(false);
        Refresh();
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.Cooking, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
    }

    /// <summary>
    /// Only sends the request; the redraw happens when the answer reaches OnDataChange as
    /// UPDATECOOKPLACEINFO.
    /// </summary>
    private static void Refresh() => ClientContext.Send(CmdSendUpdateCookingUIToLs.Instance.Writer());

    public void UpdatePublicUI()
    {
        var bar = dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        ZRUIDialogBase target = CourtScreens.CourtExists ? CourtScreens.Court : MainDlg.Screen;
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.COOKING,
            DescribeAt = DescribePosition.THREE_WORDS,
            Title = "writing_Imperial_Room",
            ReturnTo = target,
            OnReturn = OnCloseThisUI,
            Parent = m_MaskBg.Transform,
            ThirdCurrency = TopBarCurrency,
        });
    }

    public void OnCloseThisUI() => dialogPublicUI?.ShowToggles(true);

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (GameObject == null || IsDestroyed || eventData.dataType != ZRDataType.GARDEN) return;
        switch ((GardenEventType)type)
        {
            // Each case also checks the payload's type, so an event with another payload, or none,
            // matches no case and changes nothing.
            case GardenEventType.UPDATECOOKPLACEINFO when obj is CmdReceiveCookingUIFromLs reply:
                UpdateCookingMainUI(reply);
                break;
            // The answer to a plain cooking request. Success starts the seasoning game, whose
            // grade comes in as SHOWCOOKINGRESULT; a result other than success or failure is
            // ignored.
            case GardenEventType.SHOWSTARTCOOKINGRESULT when obj is ResultType start:
                if (start == ResultType.SUCCEED) StartSeasoning();
                else if (start == ResultType.FAILURE) Tip(RefusedTip);
                break;
            case GardenEventType.SHOWCOOKINGRESULT when obj is ushort grade:
                ShowGrade(grade);
                break;
            case GardenEventType.SHOWBETTERCOOKRESULT when obj is CookApplyResultType better:
                ShowBetterResult(better);
                break;
            case GardenEventType.BACKGETMULTICOOK when obj is CmdReceiveMultiCookFoodFromLs batch:
                ShowBatchResult(batch);
                break;
            // The batch panel waits for the server's consent instead of opening at the click.
            case GardenEventType.GETMULTICOOKAPPLYRESULT when obj is ResultType apply:
                if (apply == ResultType.SUCCEED)
                {
                    m_MultiCookPanel.SetActive(true);
                    UpdateMultiCookUI();
                }
                else if (apply == ResultType.FAILURE) Tip(BatchRefusedTip);
                break;
            case GardenEventType.SHOWALLFOODPLAYERHAVE when obj is List<uint> foods:
                ShowWarehouse(foods);
                break;
        }
    }

    private static string Lang(uint id) => LanguageTableManager.Instance.GetContent(id);

    private static void Tip(uint id) => TipManager.Instance.ShowTip(Lang(id));

    /// <summary>
    /// The invariant culture matters because the batch count written with this is read back with
    /// the same culture.
    /// </summary>
    private static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);

    // ---- the kitchen ----

    /// <summary>The cells a grid of <paramref name="dishes"/> dishes holds: always one to five blank ones at its end.</summary>
    public static int CellsFor(int dishes) => dishes + GridRow - dishes % GridRow;

    public void UpdateCookingMainUI(CmdReceiveCookingUIFromLs reply)
    {
        m_CookingNum.Content = Number(reply.cookLv);
        // A level without a table row, or one that needs no more experience, counts as the top and
        // gets a full bar and a fixed text. The test above 0 also keeps a zero divisor out of the
        // division below.
        if (CookingFoodLevelTableManager.Instance.TryGetValue(reply.cookLv, out var level) && level.cookingExpNeedNextLv > 0)
        {
            m_CookingImg.FillAmount = (float)reply.cookCurExp / level.cookingExpNeedNextLv;
            m_CookingExpPer.Content = Number(reply.cookCurExp) + "/" + Number(level.cookingExpNeedNextLv);
        }
        else
        {
            m_CookingImg.FillAmount = 1;
            m_CookingExpPer.Content = "经验已满";
        }
        // Noted before the list is emptied, because the rebuild gives the dish a new or reused
        // cell and only the id can find it again.
        uint selectedId = curSelectedFood?.selfId ?? 0;
        bool hadSelection = curSelectedFood != null;
        var ids = CookingFoodItemTableManager.Instance.GetAllFoodIds();
        m_ListViewCookingFood.RemoveAll();
        listViewCookingFood.Clear();
        curSelectedFood = null;
        // Rounds up past the last dish to a full row: 12 dishes give 12 + 5 - 2 = 15 cells with
        // three blanks, and 10 give 15 with five.
        GridCells = CellsFor(ids.Count);
        for (int i = 0; i < GridCells; i++)
        {
            var cell = m_ListViewCookingFood.AddItemForUnReUse<ListViewCookingFoodItem>(m_CookFood);
            // the list hands back its kept rows: a blank cell of the last grid may come back as a dish
            var look = cell.GameObject.GetComponent<CanvasGroup>();
            if (i < ids.Count)
            {
                if (look != null) (look.Alpha, look.Interactable, look.BlocksRaycasts) = (1, true, true);
                // A dish missing from the server's dictionary is locked, and best is then 0. An
                // entry that is present with 0 means unlocked but without a stamp.
                bool locked = !reply.historyCookFoodUnLockInfo.TryGetValue(ids[i], out ushort best);
                // This also sets the shared m_HistoryMaxGrade to this dish's grade, so the picking
                // at the end must stay after the loop to set it back to the selected dish.
                cell.UpdateItemInfo(ids[i], locked, best);
                listViewCookingFood.Add(cell);
                continue;
            }
            // A blank still takes its place in the grid, so it is made invisible and closed to
            // clicks rather than inactive.
            var blank = look ?? cell.GameObject.AddComponent<CanvasGroup>();
            blank.Alpha = 0;
            blank.Interactable = false;
            blank.BlocksRaycasts = false;
        }
        m_ListViewCookingFood.RePostionForUnReUse();
        // The first fill picks the first dish and updates the page view. Later fills pick the dish
        // that was selected before and leave the page view alone; if its id is gone, nothing is
        // selected.
        if (!hadSelection)
        {
            if (listViewCookingFood.Count > 0) listViewCookingFood[0].OnClickSelectRefresh();
            m_PageView.UpdatePageView();
        }
        else listViewCookingFood.FirstOrDefault(c => c.selfId == selectedId)?.OnClickSelectRefresh();
    }

    /// <summary>The stamp of a best grade on a cell and on the selected dish: none for 0, kept for 4 and above.</summary>
    public void SetGradeStamp(Image? cellStamp, ushort grade)
    {
        // Grade 0 must hide both images, since a reused cell or the dish picked before may have
        // left a stamp showing.
        if (grade == 0)
        {
            cellStamp?.GameObject.SetActive(false);
            m_HistoryMaxGrade.GameObject.SetActive(false);
            return;
        }
        if (CookingGradeStamp.SpriteOf(grade) == null) return;
        foreach (var image in new[] { cellStamp, m_HistoryMaxGrade })
        {
            if (image == null) continue;
            image.GameObject.SetActive(true);
            CookingGradeStamp.Set(image, grade);
        }
    }

    /// <summary>A dish cell was picked: its mark, name, stamp, conditions or materials.</summary>
    public void Select(ListViewCookingFoodItem cell)
    {
        foreach (var c in listViewCookingFood) c.ShowSelected(false);
        cell.ShowSelected(true);
        curSelectedFood = cell;
        var dish = cell.cookingFoodItemTable;
        m_CookingFoodName.Content = dish?.foodName ?? "";
        SetGradeStamp(cell.GradeImg, cell.selfHistoryPoint);
        m_UnlockPanel.SetActive(!cell.isLocked);
        m_ListViewCookingMaterial.GameObject.SetActive(!cell.isLocked);
        if (dish != null) UpdateUnlockUIInfo(dish, cell.isLocked);
        if (!cell.isLocked) UpdateCookingNeedMaterial(cell.selfId);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ListView);
    }

    public void UpdateUnlockUIInfo(CookingFoodItemTableData selected, bool locked)
    {
        m_FoodDescribition.Content = selected.cookFoodDescribe;
        m_LockedPanel.SetActive(locked);
        if (!locked) return;
        // Red marks an unmet condition and brown a met one; a level equal to the demand is met.
        string levelColor = gardenData.playerCookingLv < selected.unlockCookingLv ? Red : Brown;
        m_CookingLvDemand.Content = levelColor + Lang(LevelBefore) + Number(selected.unlockCookingLv) + Lang(LevelAfter) + "</color>";
        if (CookingFoodItemTableManager.Instance.TryGetValue(selected.unlockNeedFood, out var needed))
        {
            m_CookingFoodTypeDemand.GameObject.SetActive(true);
            m_CookingFoodTypeDemandImage.GameObject.SetActive(true);
            // the lowest grade the condition takes
            CookingGradeStamp.Set(m_CookingFoodTypeDemandImage, UnlockingGrade);
            // The needed dish's best grade is read from its grid cell, so the grid must be filled
            // before a locked dish is picked. Without such a cell the text stays as it was.
            if (listViewCookingFood.FirstOrDefault(c => c.selfId == selected.unlockNeedFood) is { } neededCell)
            {
                // Only 1 and 2 meet the condition. 0 means no grade yet and 3 is the burnt dish,
                // so a plain comparison with UnlockingGrade would let 0 pass.
                string color = neededCell.selfHistoryPoint is 1 or 2 ? Brown : Red;
                // The run of spaces leaves a gap in the sentence for the grade image.
                m_CookingFoodTypeDemand.Content = color + needed.foodName + Lang(DishBefore) + "       " + Lang(DishAfter) + "</color>";
                // Moves the image 33 to the right for each character of the name, to follow the
                // gap: three characters give 99 - 124 = -25, and four give 8.
                m_CookingFoodTypeDemandImage.RectTransform.AnchoredPosition = new System.Numerics.Vector2(33 * needed.foodName.Length - 124, 0);
            }
        }
        else
        {
            m_CookingFoodTypeDemand.GameObject.SetActive(false);
            m_CookingFoodTypeDemandImage.GameObject.SetActive(false);
        }
        m_MeetingTypeDemand.Content = "";
        if (OfficialPromoteTableManager.Instance.GetOfficialDataByGrade(selected.unlockOfficialGrade, out var grade) && grade != null)
        {
            string color = UserInfo.Instance.OfficialGrade < selected.unlockOfficialGrade ? Red : Brown;
            m_OfficialGradeDemand.Content = color + Lang(OfficialBefore) + " " + grade.officialRank + "</color>";
        }
    }

    public void UpdateCookingNeedMaterial(uint foodId)
    {
        if (!CookingFoodItemTableManager.Instance.TryGetValue(foodId, out var dish))
        {
            GameDebugLog.LogError("check food id!");
            return;
        }
        // Needs are gathered by material before rows are made: a material listed twice gets one
        // row, in the place of its first entry but with the later need. A missing amount counts as
        // 0.
        var needs = new OrderedDictionary<uint, uint>();
        for (int i = 0; i < dish.needMaterial.Count; i++) needs[dish.needMaterial[i]] = i < dish.needMaterialNum.Count ? dish.needMaterialNum[i] : 0;
        m_ListViewCookingMaterial.RemoveAll();
        listViewCookings.Clear();
        foreach (var (material, need) in needs)
        {
            var row = m_ListViewCookingMaterial.AddItemForUnReUse<ListViewCookingMaterial>(m_FoodMaterialItem);
            row.UpdateMaterialListInfo(material, need);
            listViewCookings.Add(row);
        }
        m_ListViewCookingMaterial.RePostionForUnReUse();
    }

    /// <summary>The line of one material: the need, then the held count in red when short, else green.</summary>
    public static string MaterialLine(uint need, uint have) =>
        Number(need) + (have < need ? Short : Green) + "(" + Number(have) + ")</color>";

    /// <summary>How many of the selected dish the bag's materials make.</summary>
    public int MaterialEnoughToCookNum() =>
        curSelectedFood?.cookingFoodItemTable is { } dish ? Makeable(dish, id => itemData.GetItemCount(id)) : 0;

    /// <summary>The smallest quotient of held by needed over the dish's materials (a need of 0 is skipped; none makes 0).</summary>
    public static int Makeable(CookingFoodItemTableData dish, Func<uint, uint> held)
    {
        // Null means that no need has been counted yet, which a 0 could not tell apart from a
        // material the bag lacks.
        uint? least = null;
        for (int i = 0; i < dish.needMaterial.Count; i++)
        {
            uint need = i < dish.needMaterialNum.Count ? dish.needMaterialNum[i] : 0;
            if (need == 0) continue;
            // Whole-number division gives the dishes this material allows: 7 held for a need of 2
            // allow 3, 4 held for a need of 3 allow 1, and the smaller, 1, is the answer.
            uint q = held(dish.needMaterial[i]) / need;
            least = least == null ? q : Math.Min(least.Value, q);
        }
        // The limit keeps a quotient above int.MaxValue from turning negative in the cast.
        return (int)Math.Min(int.MaxValue, least ?? 0);
    }

    // ---- cooking ----

    public void OnClickCookingHandle()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_AllUpEquip);
        ShieldSelectableTools.ShieldSelectable(m_CookingBtn, ButtonShield, ShieldSelectableType.INTERACTABLE);
        // The work sits in the callback given to the tween, so the selection and the tick are read
        // when that runs and not at the press.
        CommonVariable.StartClickScaleTween(m_CookingBtn, () =>
        {
            if (curSelectedFood == null) return;
            if (!haveBeenSelected)
            {
                ClientContext.Send(CmdSendApplyCookingStartToLs.Instance.Writer(curSelectedFood.selfId));
                return;
            }
            MsgDlg.Show(Lang(BetterTitle), LanguageTableManager.Instance.ReplaceWord(Lang(BetterQuestion), BetterPrice), OnConfirm, OnCancel, OnClose, Lang(OkText), Lang(CancelText));
        });
    }

    public void OnConfirm()
    {
        MsgDlg.Hide();
        // The selection is tested again because the grid may have been rebuilt while the question
        // was open.
        if (curSelectedFood != null) ClientContext.Send(CmdSendBetterCookingHandleToLs.Instance.Writer(curSelectedFood.selfId));
    }

    public void OnCancel() => MsgDlg.Hide();

    public void OnClose() => MsgDlg.Hide();

    public void OnClickSelected() => CommonVariable.Press(m_Selected, () =>
    {
        haveBeenSelected = !haveBeenSelected;
        m_BetterSelected.GameObject.SetActive(haveBeenSelected);
    }, UISoundEnum.Gar_Event, ButtonShield);

    public void OnClickCookingMulti()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_AllUpEquip);
        ShieldSelectableTools.ShieldSelectable(m_MultiCookingBtn, ButtonShield, ShieldSelectableType.INTERACTABLE);
        CommonVariable.StartClickScaleTween(m_MultiCookingBtn, () =>
        {
            // Asks whether a batch may start, with no count yet. The count follows in OnSureAcce,
            // once the panel is open.
            if (curSelectedFood != null) ClientContext.Send(CmdSendMultiCookFoodApplyToLs.Instance.Writer(curSelectedFood.selfId));
        });
    }

    public void OnOpenWarehouse() => ClientContext.Send(CmdSendOpenFoodWarehouseToLs.Instance.Writer());

    public void OnClickCloseFoodList()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
        m_MaskFoodList.GameObject.SetActive(false);
    }

    /// <summary>Feeding opens for the first servant whose battle view is the protagonist's; none, nothing.</summary>
    public void OnOpenServant()
    {
        var servants = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        foreach (var s in servants.ListServantData)
        {
            if (!servants.GetCombatServant(s, out var view) || view.Type != MonsterType.PROTAGONIST) continue;
            ServantScreens.ShowEatFood(view.Id);
            return;
        }
    }

    /// <summary>Action record k: type 5 with "0+k".</summary>
    private static void Record(int k) => NetworkEngine.Instance.RecordPlayerAction(ActionType, "0+" + Number(k));

    private void ShowReward(uint itemId, uint count, int stamp)
    {
        dialogReward.ShowDlg(true);
        dialogReward.UpdateRewardList(new OrderedDictionary<uint, uint> { [itemId] = count }, null, false, true, false, stamp);
    }

    private void ShowGrade(ushort grade)
    {
        Record(CookedAction);
        // The cooking guide gets no reward window and no graded record, and neither does a grade
        // outside 1 to 3. The plain record above and the refresh below happen regardless.
        if (!GuideSystem.Instance.IsInCookingGuide() && curSelectedFood != null && grade is >= 1 and <= 3)
        {
            ShowReward(grade == 3 ? BurntDish : curSelectedFood.selfId, 1, grade);
            Record(CookedAction + grade);
        }
        Refresh();
    }

    private void ShowBetterResult(CookApplyResultType result)
    {
        switch (result)
        {
            case CookApplyResultType.SUCCESS:
                Record(CookedAction);
                // The better way counts as grade 1: this is 302, the number that a seasoning game
                // of grade 1 records.
                Record(CookedAction + 1);
                if (curSelectedFood != null) ShowReward(curSelectedFood.selfId, 1, 0);
                break;
            case CookApplyResultType.FAILFORGOLDNOTENOUGH:
                Tip(BetterGoldTip);
                break;
            case CookApplyResultType.FAILFORMATERIALNOTENOUGH:
                Tip(RefusedTip);
                break;
        }
        Refresh();
    }

    // ---- the batch panel ----

    private void ResetCount() => m_PictureInputField.Text = MaterialEnoughToCookNum() != 0 ? "1" : "0";

    public void UpdateMultiCookUI()
    {
        // The count starts at 1 when the bag makes at least one dish, else at 0, whatever was left
        // in the box.
        ResetCount();
        var dish = curSelectedFood?.cookingFoodItemTable;
        m_FoodName.Content = dish?.foodName ?? "";
        if (curSelectedFood != null && ItemTableManager.Instance.TryGetValue(curSelectedFood.selfId, out var item))
        {
            CommonVariable.SetItemIconBg(m_FoodFrameImage, item, true, false, 1);
            CommonVariable.SetItemIcon(m_FoodTypeImg, item, false, 1.8f, nameShown: true);
        }
        m_MainDescribe.Content = dish?.cookFoodDescribe ?? "";
        m_FoodType.Content = Lang(BatchCaption);
    }

    public void OnCloseUI()
    {
        // Close and cancel share this handler, which can't tell which was pressed, so both are
        // shielded.
        ShieldSelectableTools.ShieldSelectable(m_CloseBtn, ButtonShield, ShieldSelectableType.INTERACTABLE);
        ShieldSelectableTools.ShieldSelectable(m_CancelBtn, ButtonShield, ShieldSelectableType.INTERACTABLE);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
        m_MultiCookPanel.SetActive(false);
        Refresh();
        ResetCount();
    }

    /// <summary>
    /// Shared by the count buttons: sound, shield, then the change at once, without the press tween
    /// that the cook buttons wait for.
    /// </summary>
    private void Step(Button button, Action then)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_Event);
        ShieldSelectableTools.ShieldSelectable(button, ButtonShield, ShieldSelectableType.ENABLE);
        then();
    }

    public void OnMax() => Step(m_MaximumBtn, () => m_PictureInputField.Text = Number(MaterialEnoughToCookNum()));

    public void OnMin() => Step(m_MinimumBtn, ResetCount);

    public void OnItemIncrease() => Step(m_PlusButton, () =>
    {
        // The count is parsed from the box at each press, so a typed number is the starting point.
        // With a maximum of 7, 6 becomes 7 and 7 stays.
        if (!int.TryParse(m_PictureInputField.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) Tip(CountNotNumberTip);
        else if (n < MaterialEnoughToCookNum()) m_PictureInputField.Text = Number(n + 1);
    });

    public void OnItemReduce() => Step(m_MinusButton, () =>
    {
        if (!int.TryParse(m_PictureInputField.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) Tip(CountNotNumberTip);
        else if (n >= 1) m_PictureInputField.Text = Number(n - 1);
    });

    /// <summary>What the count text becomes when typed, given the most the bag makes; null keeps it.</summary>
    public static string? CorrectedCount(string text, int max)
    {
        // A leading minus or 0 is not kept as typed, apart from a lone 0 when the bag makes
        // nothing: with a maximum of 7, "05" becomes "1"; with a maximum of 0, "-3" becomes "0".
        if (text.StartsWith('-') || text.StartsWith('0')) return max < 1 ? (text == "0" ? null : "0") : "1";
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > max) return Number(max);
        // Text that is no whole number, such as an empty box, is kept so that typing can go on;
        // the plus and minus buttons and OnSureAcce parse it again for themselves.
        return null;
    }

    public void OnInput(string text)
    {
        // Writes only a differing value, which lets a change event caused by this write come to
        // rest: with a maximum of 7, "12" becomes "7", and "7" needs no correction.
        if (CorrectedCount(text, MaterialEnoughToCookNum()) is { } corrected && corrected != text) m_PictureInputField.Text = corrected;
    }

    public void OnSureAcce() => CommonVariable.Press(m_SureBtn, () =>
    {
        // Text that is no number ends here without a tip, unlike with the plus and minus buttons.
        // A count below 1 gets the tip that follows.
        if (!int.TryParse(m_PictureInputField.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return;
        if (n < 1)
        {
            Tip(RefusedTip);
            return;
        }
        if (curSelectedFood != null) ClientContext.Send(CmdSendMultiCookFoodToLs.Instance.Writer(curSelectedFood.selfId, n));
    }, shieldSeconds: ButtonShield);

    private void ShowBatchResult(CmdReceiveMultiCookFoodFromLs batch)
    {
        ResetCount();
        dialogReward.ShowDlg(true);
        // One record for each dish made, so a batch of 3 sends the same record three times; a
        // count of 0 or less sends none.
        for (int i = 0; i < batch.foodNum; i++) Record(CookedAction);
        // A negative count is raised to 0 before the cast, which would otherwise turn -1 into
        // 4294967295.
        dialogReward.UpdateRewardList(new OrderedDictionary<uint, uint> { [batch.foodId] = (uint)Math.Max(0, batch.foodNum) }, null, false, true, false, 0);
        m_MultiCookPanel.SetActive(false);
        Refresh();
    }

    // ---- the food warehouse ----

    private void ShowWarehouse(List<uint> foods)
    {
        // The list is rebuilt on each reply with one row per entry, so an id sent twice gets two
        // rows, and an empty list opens an empty window.
        m_FoodList.RemoveAll();
        listViewSingleFood.Clear();
        foreach (uint id in foods)
        {
            var row = m_FoodList.AddItemForUnReUse<ListViewSingleFood>(m_FoodItem);
            row.UpdateSingleFoodInfo(id);
            listViewSingleFood.Add(row);
        }
        m_FoodList.RePostionForUnReUse();
        m_MaskFoodList.GameObject.SetActive(true);
    }

    public override void OnDestory()
    {
        // The seasoning timers end before the window's object is destroyed, so that they don't act
        // on it afterwards. Dropping the subscription made in Init keeps later garden events from
        // reaching this dialog.
        EndSeasoningTimers();
        ZRUIHelper.Instance.RemoveInstance<DialogCooking>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.GARDEN, this);
        GameObject.Destroy(GameObject);
    }
}
