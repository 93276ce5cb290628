/*
 * Runs the flower composing screen: a list of recipes on one side, the chosen recipe's materials
 * on the other. Init binds the controls, builds the rows and selects the first; a tap or a bag
 * change goes through SelectRow, which stores the chosen id and lets RefreshMaterialList refill
 * the slots. Compound then checks the held counts stored by that refill and sends the request.
 * Replies come back through OnDataChange as item notifications. Rows, list infos and order ids
 * share one index, and a chosen id of 0 means no recipe is selected.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// Flower arranging: every flower recipe of the compose table with the number of that flower held; the chosen recipe's
/// flower and up to five materials, each as held/needed; compose one flower or as many as the materials allow. The list is
/// built once; its counts follow the bag while the screen shows and on every showing, and so does the material panel.
/// </summary>
public sealed class DialogFlowerArranging : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Init looks up controls numbered 1 to this value, so a larger count needs matching controls
    /// in the layout.
    /// </summary>
    public const int SlotCount = 5;
    public const string NotEnoughTip = "合成该物品所需要的材料不够", LogicError = "Please check you logic", SlotError = "Error,please check you flowerArraging Data";

    /// <summary>One material slot's button, icon and held/needed text.</summary>
    public readonly record struct FlowerCompoundUIElement(Button MaterialButton, Image CompoundImage, Text CompText);

    /// <summary>The target panel: the flower's icon, its circle, its text and its button.</summary>
    public readonly record struct FlowerCompoundTarget(Image CompoundTargetIconImage, Image CompTargetCircleImage, Text CompTargetText, Button CompoundTargetButton);

    /// <summary>The target and the number held when the last compose request was sent.</summary>
    public sealed class ComposeFlowerInfo
    {
        /// <summary>
        /// Compound writes both fields after sending, so a refused press leaves the pair of the
        /// earlier request in place.
        /// </summary>
        public uint flowerID;
        public uint flowerCount;
    }

    /// <summary>
    /// Keyed from 0 to 4, while the control names and the click handler count from 1: key 0 belongs
    /// to MaterialButton1.
    /// </summary>
    private readonly Dictionary<uint, FlowerCompoundUIElement> flowerCompoundUIDic = new();
    private FlowerCompoundTarget flowerCompoundTarget;
    private Image ComposeTargetFlowerInfoImage = null!;
    /// <summary>
    /// The state that the toggle inverts; ShowComposeTargetFlowerInfoImage sets it together with
    /// the picture's active state, so change both there.
    /// </summary>
    private bool ComposeTargetFlowerInfoImageIsShow;
    private ZRUIListView FlowerArrangementZRUIListView = null!;
    private GameObject FlowerArrangementItemCloneTargetObj = null!;
    private readonly List<ListViewFlowerArrangementItem> ListViewFlowerArrangementItemList = new();
    /// <summary>
    /// Runs parallel to the row list: entry i describes row i. RefreshCounts depends on this, so
    /// add to or clear both together.
    /// </summary>
    private readonly List<FlowerArrangementListViewInfo> flowerArrangementListViewInfoList = new();
    /// <summary>
    /// The mark of the row chosen last, kept so that SelectRow can hide it without walking the
    /// list; null until the first selection.
    /// </summary>
    private Image? CurrentSelectFlowerArrangingImage;
    private uint currentChooseFlowerArrangingID;
    /// <summary>
    /// The chosen row's index, used to select the same row again after a bag change.
    /// </summary>
    private int flowerArrangementItemOrderID;
    /// <summary>
    /// After a refill these point at the recipe row's own lists, not at copies. Never clear or edit
    /// them in place, or the loaded table changes with them.
    /// </summary>
    private List<uint> needMaterialList = new(), needMaterialCountList = new();
    /// <summary>
    /// Held numbers by slot as of the last refill, at most five; Compound compares these and does
    /// not ask the bag again.
    /// </summary>
    private readonly List<uint> currentMaterialCountList = new();
    private GameObject TotalPanel = null!, InnerPanel = null!;
    private Image m_ImgDialogFlowerArrangingGuideMask = null!;
    private DialogItemData dialogItemData = null!;
    private DialogPublicUI? dialogPublicUI;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;

    public ComposeFlowerInfo CurrentComposeFlowerInfo { get; } = new();
    public uint CurrentChooseFlowerArrangingID => currentChooseFlowerArrangingID;
    public int FlowerArrangementItemOrderID => flowerArrangementItemOrderID;
    public IReadOnlyList<ListViewFlowerArrangementItem> Rows => ListViewFlowerArrangementItemList;
    public IReadOnlyList<uint> CurrentMaterialCounts => currentMaterialCountList;
    public bool TargetInfoShown => ComposeTargetFlowerInfoImageIsShow;

    /// <summary>Material slot <paramref name="slot"/> (0-based): whether its icon shows, whether its button takes taps, and its text.</summary>
    public (bool Shown, bool Enabled, string Text) Slot(int slot)
    {
        // A slot outside 0 to 4 throws here, unlike FlowerCompoundUIElementShowControl, which
        // ignores it.
        var e = flowerCompoundUIDic[(uint)slot];
        return (e.CompoundImage.GameObject.ActiveSelf, e.MaterialButton.Interactable, e.CompText.GameObject.ActiveSelf ? e.CompText.Content : "");
    }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        Pressed("CompoundButton", OnCompoundButtonClick);
        Pressed("CompoundOneKeyButton", OnCompoundOneKeyButtonClick);
        for (uint i = 0; i < SlotCount; i++)
        {
            // Declared inside the loop so that each click handler captures its own number.
            // Capturing i would give all five handlers its final value, 5.
            int number = (int)i + 1;
            string n = number.ToString(CultureInfo.InvariantCulture);
            flowerCompoundUIDic[i] = new FlowerCompoundUIElement(Pressed("MaterialButton" + n, () => OnMaterialButtonClick(number)),
                Ctrl<ZRUIImage>("CompoundImage" + n).image, Ctrl<ZRUIText>("CompText" + n).text);
        }
        flowerCompoundTarget = new FlowerCompoundTarget(Ctrl<ZRUIImage>("CompoundTargetIconImage").image, Ctrl<ZRUIImage>("CompTargetCircleImage").image,
            Ctrl<ZRUIText>("CompTargetText").text, Pressed("CompoundTargetButton", OnCompoundTargetButtonClick));
        ComposeTargetFlowerInfoImage = Ctrl<ZRUIImage>("ComposeTargetFlowerInfoImage").image;
        FlowerArrangementZRUIListView = Ctrl<ZRUIListView>("ComposeFlowerList");
        FlowerArrangementItemCloneTargetObj = Child(FlowerArrangementZRUIListView, "FlowerArrangeIconItem").GameObject;
        TotalPanel = Child("ArrangingBgImage").GameObject;
        InnerPanel = Child("ArrangingBgImage/InnerPanel").GameObject;
        m_ImgDialogFlowerArrangingGuideMask = Ctrl<ZRUIImage>("DialogFlowerArrangingGuideMask").image;
        dialogItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        // Paired with the removal in OnDestory; hiding the screen keeps the registration, so
        // OnDataChange has to check visibility itself.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ITEM, this);
        RefreshFlowerArrangementListView();
        // Needs the rows built just above and the slots bound earlier, since selecting fills the
        // material panel at once. With no rows the chosen id stays 0.
        if (ListViewFlowerArrangementItemList.Count > 0) SelectRow(ListViewFlowerArrangementItemList[0]);
    }

    /// <summary>A button whose action runs after the press animation.</summary>
    private Button Pressed(string name, Action action)
    {
        // Declared before Clicks so that the lambda can capture it; it holds the real button by
        // the time a tap runs the lambda.
        Button button = null!;
        button = Clicks(name, () => CommonVariable.Press(button, action));
        return button;
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // Clears the animations registered under this GameObject, the same owner that
            // UpdateUISkeletonAnim passes when adding them.
            if (ZRUIHelper.Instance.ContainInstance<DialogUISkeletonAnim>()) ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>().Clear(GameObject);
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.ITEMGET, ResearchType.ChaHua, 2, false, TaskTargrType.ITEMGET, ResearchType.GrowFlowers, 500088, false);
        Transform.SetAsLastSibling();
        UpdatePublicUI();
        UpdateUISkeletonAnim();
        // Bag changes are ignored while the screen is hidden, so the row counts have to be read
        // again on each showing.
        RefreshCounts();
        // the held counts of the panel are measured again too, so that a bag changed while hidden is not shown stale
        if (currentChooseFlowerArrangingID != 0) RefreshMaterialList(currentChooseFlowerArrangingID);
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_FLOWERARRANGING, true);
    }

    private void UpdatePublicUI()
    {
        var bar = dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        var lang = LanguageTableManager.Instance;
        // Lit counts from 1: the second tab is this screen, which is why it alone has no action.
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.GARDEN_IKEBANA,
            Title = "writing_Flower_house",
            Tabs = [new(lang.GetContent(DialogGardenFarmBase.GardenTabText), OnGardenFlowerClick), new(lang.GetContent(DialogGardenFarmBase.FlowerArrangingTabText), null), new(lang.GetContent(DialogGardenFarmBase.FlowerShowTabText), OnFlowerShowClick), new(lang.GetContent(DialogGardenFarmBase.GiveTabText), OnPresentFlowerClick)],
            Lit = 2,
            LeftBg = false,
        });
    }

    private void UpdateUISkeletonAnim()
    {
        // Called on every showing, because hiding clears what was added under this GameObject.
        dialogUISkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        dialogUISkeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = 10033, Position = new Vector2(-760, 424), Parent = Transform }, GameObject);
        dialogUISkeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = 10034, Position = new Vector2(895, 421), Parent = Transform }, GameObject);
    }

    private void Leave(Action open)
    {
        // Hides this screen before the next one opens, so its animations are cleared first.
        ShowDlg(false);
        open();
    }

    public void OnGardenFlowerClick() => Leave(static () => Entrances.Open("DialogGarden"));
    public void OnFlowerShowClick() => Leave(() => ZRUIHelper.Instance.GetInstance<DialogFlowerShow>().ShowDlg(true));
    public void OnPresentFlowerClick() => Leave(() => ZRUIHelper.Instance.GetInstance<DialogPresentFlower>().ShowDlg(true));

    /// <summary>Builds the rows: every recipe of compose type FLOWER in table order, each with its item's name and icon and the number held.</summary>
    public void RefreshFlowerArrangementListView()
    {
        // Both lists are emptied together to keep their indexes aligned.
        ListViewFlowerArrangementItemList.Clear();
        flowerArrangementListViewInfoList.Clear();
        foreach (uint id in ComposeItemTableManager.Instance.GetIDByComposeType(ComposeItemType.FLOWER))
        {
            // A recipe without an item row is logged and left out, so a row's index counts the
            // kept recipes only: if the second of three is skipped, the third gets index 1.
            if (!ItemTableManager.Instance.TryGetValue(id, out var item))
            {
                GameDebugLog.LogError("flower recipe " + id.ToString(CultureInfo.InvariantCulture) + " has no item row");
                continue;
            }
            flowerArrangementListViewInfoList.Add(new FlowerArrangementListViewInfo
            {
                FlowerArrangementID = id, count = dialogItemData.GetItemCount(id), FlowerArrangementIconNumber = item.Icon, FlowerArrangementIconName = item.Name,
            });
        }
        // Takes the old row objects out of the view first; without this a second call would show
        // each recipe twice.
        FlowerArrangementZRUIListView.RemoveAll();
        for (int i = 0; i < flowerArrangementListViewInfoList.Count; i++)
        {
            var row = FlowerArrangementZRUIListView.AddItemForUnReUse<ListViewFlowerArrangementItem>(FlowerArrangementItemCloneTargetObj);
            row.InitFlowerArrangementListView(flowerArrangementListViewInfoList[i], i);
            ListViewFlowerArrangementItemList.Add(row);
        }
        FlowerArrangementZRUIListView.RePostionForUnReUse();
    }

    private void RefreshCounts()
    {
        for (int i = 0; i < ListViewFlowerArrangementItemList.Count; i++)
        {
            // The info is a class instance, so the new count is stored in the list as well as
            // drawn on the row.
            var info = flowerArrangementListViewInfoList[i];
            info.count = dialogItemData.GetItemCount(info.FlowerArrangementID);
            ListViewFlowerArrangementItemList[i].UpdateFlowerArrangementListViewCount(info.count);
        }
    }

    /// <summary>Marks <paramref name="row"/> chosen (the earlier mark hidden) and shows its materials.</summary>
    internal void SelectRow(ListViewFlowerArrangementItem row)
    {
        // Hiding comes before showing because both may be the same image: a bag change selects the
        // current row again, and the reverse order would leave it unmarked.
        CurrentSelectFlowerArrangingImage?.GameObject.SetActive(false);
        row.SelectImage.GameObject.SetActive(true);
        CurrentSelectFlowerArrangingImage = row.SelectImage;
        // Stored before the refill, which names the target icon after this field.
        currentChooseFlowerArrangingID = row.currentListViewItemFlowerArrangementID;
        flowerArrangementItemOrderID = row.flowerArrangementItemOrderID;
        RefreshMaterialList(currentChooseFlowerArrangingID);
    }

    /// <summary>
    /// Fills the five slots from the recipe of <paramref name="targetID"/>: a slot per material up to the shorter of its id and
    /// count lists (at most five), each with the material's icon and held/needed; the other slots hidden and their buttons off.
    /// </summary>
    public void RefreshMaterialList(uint targetID)
    {
        // Every refill closes the information picture, including the refills caused by a bag
        // change or a new showing.
        ShowComposeTargetFlowerInfoImage(false, false);
        if (ComposeItemTableManager.Instance.TryGetValue(targetID, out var recipe))
        {
            needMaterialList = recipe.NeedItemIdList;
            needMaterialCountList = recipe.NeedNumberList;
        }
        else
        {
            // New lists rather than Clear, since the old ones may belong to a table row.
            needMaterialList = new();
            needMaterialCountList = new();
        }
        currentMaterialCountList.Clear();
        // With three ids and two counts, two slots are filled and Compound later refuses the
        // recipe as 3 differs from 2. With six of each, the loop stops at five held counts, and 5
        // against 6 is refused too.
        int shown = Math.Min(needMaterialList.Count, needMaterialCountList.Count);
        for (int i = 0; i < SlotCount; i++)
        {
            if (i >= shown)
            {
                // Nothing is added to the held counts for an unused slot, so their number equals
                // the number of filled slots.
                FlowerCompoundUIElementShowControl((uint)i, UIShowType.FALSE, UIShowType.FALSE, UIShowType.FALSE);
                continue;
            }
            FlowerCompoundUIElementShowControl((uint)i, UIShowType.TRUE, UIShowType.TRUE, UIShowType.TRUE);
            var slot = flowerCompoundUIDic[(uint)i];
            uint material = needMaterialList[i];
            if (ItemTableManager.Instance.TryGetValue(material, out var item)
                && ItemAtlasPathTableManager.Instance.GetAtlasPathAndAtlasName((uint)item.Type, item.ChildType, out string path, out string atlas))
                ImageExtend.SetRes(slot.CompoundImage, path, atlas, item.Icon);
            uint held = dialogItemData.GetItemCount(material);
            GameDebugLog.LogDebug("需要的材料：" + material.ToString(CultureInfo.InvariantCulture) + "   需要的数量：" + held.ToString(CultureInfo.InvariantCulture));
            currentMaterialCountList.Add(held);
            // Held first, then needed: 3 in the bag for a need of 5 reads "3/5".
            slot.CompText.Content = held.ToString(CultureInfo.InvariantCulture) + "/" + needMaterialCountList[i].ToString(CultureInfo.InvariantCulture);
        }
        // The sprite name is the chosen id in digits, not targetID; the calls in this class pass
        // the chosen id, so the two agree.
        ImageExtend.SetRes(flowerCompoundTarget.CompoundTargetIconImage, UtilityConfig.Icon_FlowerSpritePath, "Icon_Flower",
            currentChooseFlowerArrangingID.ToString(CultureInfo.InvariantCulture));
    }

    public void FlowerCompoundUIElementShowControl(uint materialImageID, UIShowType MaterialButtonShow, UIShowType CompoundImageShow, UIShowType CompTextShow)
    {
        // An unknown slot is ignored. For each part TRUE turns it on, NONE leaves it as it is, and
        // other values turn it off; for the button this means taking taps, not being visible.
        if (!flowerCompoundUIDic.TryGetValue(materialImageID, out var e)) return;
        if (MaterialButtonShow != UIShowType.NONE) e.MaterialButton.Interactable = MaterialButtonShow == UIShowType.TRUE;
        if (CompoundImageShow != UIShowType.NONE) e.CompoundImage.GameObject.SetActive(CompoundImageShow == UIShowType.TRUE);
        if (CompTextShow != UIShowType.NONE) e.CompText.GameObject.SetActive(CompTextShow == UIShowType.TRUE);
    }

    /// <summary>Shows or hides the target's information picture; with <paramref name="isInversion"/> it toggles instead.</summary>
    public void ShowComposeTargetFlowerInfoImage(bool isShow, bool isInversion)
    {
        // With isInversion set, isShow has no effect: a shown picture is hidden and a hidden one
        // shown.
        ComposeTargetFlowerInfoImageIsShow = isInversion ? !ComposeTargetFlowerInfoImageIsShow : isShow;
        ComposeTargetFlowerInfoImage.GameObject.SetActive(ComposeTargetFlowerInfoImageIsShow);
    }

    public void OnMaterialButtonClick(int number)
    {
        // The number counts from 1: with three materials, 3 opens the tip of index 2, while 0 or 4
        // is logged and dropped.
        if (number < 1 || number > needMaterialList.Count)
        {
            GameDebugLog.LogError(SlotError);
            return;
        }
        ItemTips.Show(needMaterialList[number - 1], true, null);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Flo_Material);
    }

    public void OnCompoundTargetButtonClick()
    {
        if (currentChooseFlowerArrangingID != 0) ItemTips.Show(currentChooseFlowerArrangingID, true, null);
    }

    public void OnCompoundButtonClick() => Compound(false, UISoundEnum.Flo_Compound);

    public void OnCompoundOneKeyButtonClick() => Compound(true, UISoundEnum.Flo_CompoundOneKey);

    private void Compound(bool all, UISoundEnum sound)
    {
        // Plays on every press, before the checks, so a refused compose is heard too.
        PWAudioPlayer.Instance.PlayUIAudio(sound);
        if (currentChooseFlowerArrangingID == 0) return;
        // a recipe whose lists differ in length, or with more materials than slots, is refused: its slots cannot show every need
        if (needMaterialList.Count != needMaterialCountList.Count || (needMaterialCountList.Count > 0 && currentMaterialCountList.Count != needMaterialCountList.Count))
        {
            GameDebugLog.LogError(LogicError);
            return;
        }
        // Checks the needs of a single flower for both buttons; the flag for composing all is only
        // handed to the request. The first short material ends the attempt with one tip, and equal
        // counts pass.
        for (int i = 0; i < needMaterialCountList.Count; i++)
        {
            if (currentMaterialCountList[i] < needMaterialCountList[i])
            {
                TipManager.Instance.ShowTip(NotEnoughTip);
                return;
            }
        }
        ClientContext.Send(ComposeItemWriter.Instance.Writer(all, currentChooseFlowerArrangingID));
        CurrentComposeFlowerInfo.flowerID = currentChooseFlowerArrangingID;
        CurrentComposeFlowerInfo.flowerCount = dialogItemData.GetItemCount(currentChooseFlowerArrangingID);
    }

    /// <summary>The tip of a successful compose: "合成成功，获得", the recipe's name, "鲜花", the number made and "朵".</summary>
    public static string SuccessTip(string name, uint number) => "合成成功，获得" + name + "鲜花" + number.ToString(CultureInfo.InvariantCulture) + "朵";

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Changes that arrive while the screen is hidden are dropped; ShowDlg catches up on counts
        // and materials, but a compose tip missed this way is not shown later.
        if (eventData.dataType != ZRDataType.ITEM || !ZRUIHelper.Instance.DialogVisible<DialogFlowerArranging>()) return;
        if (type == (int)DialogBagDataType.COMPOSE)
        {
            // The pattern also rejects a null or differently typed payload, and a made item
            // without a recipe gives no tip.
            if (obj is ComposeItemData { Back: true } made && ComposeItemTableManager.Instance.TryGetValue(made.ItemId, out var recipe))
                TipManager.Instance.ShowTip(SuccessTip(recipe.Name, made.Number));
        }
        else if (type == (int)DialogBagDataType.BAGLIST)
        {
            // Only the numbers are updated here; the rows themselves stay.
            RefreshCounts();
            // Selecting the same row again measures its materials anew. The clamp keeps the index
            // inside the list: 7 with five rows becomes 4.
            if (ListViewFlowerArrangementItemList.Count > 0)
                SelectRow(ListViewFlowerArrangementItemList[Math.Clamp(flowerArrangementItemOrderID, 0, ListViewFlowerArrangementItemList.Count - 1)]);
        }
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogFlowerArranging>();
        // Without this the subject manager would keep calling a screen whose GameObject is
        // destroyed.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ITEM, this);
        GameObject.Destroy(GameObject);
    }
}
