/*
 * Lists the interaction recipes, shows what the chosen one needs and asks the server to compose
 * it. Choose sets the current recipe and fills the material slots; the compose buttons send a
 * request for that recipe and change no counts themselves. Answers come back through OnDataChange:
 * a bag change rebuilds the rows and slots, and a compose result shows a tip. Changes that arrive
 * while the dialog is hidden are ignored, and ShowDlg(true) makes up for this by refreshing. Init
 * subscribes to item data and OnDestory must undo that.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Client;

/// <summary>
/// Makes interaction items from materials: every interaction recipe with the product's held count;
/// the chosen recipe's product and up to five materials, each with held and needed counts; compose
/// one or as many as the materials allow. The list and the chosen recipe's slots are rebuilt on every
/// show and on every bag change while shown; counts change only with the server's pushes.
/// </summary>
public sealed class DialogComposeItem : ZRUIDialogBase, ZRUIObserver
{
    public const int SlotCount = 5;
    /// <summary>
    /// Parts of the control names, in slot order: slot 0 gives ComposeOneNeedItemBtn,
    /// NeedOneIconImg and NeedOneItemNumber. It needs at least SlotCount entries, since Init
    /// indexes it up to that bound.
    /// </summary>
    public static readonly ImmutableArray<string> SlotNames = ["One", "Two", "Three", "Four", "Five"];

    private ZRUIListView composeItemListView = null!;
    private GameObject composeItem = null!;
    private Button composeBtn = null!, composeAllBtn = null!;
    /// <summary>
    /// This list and the two after it run in parallel: index i in each belongs to the same material
    /// slot.
    /// </summary>
    private readonly List<Button> needItemBtnList = new();
    private readonly List<Image> needItemIconList = new();
    private readonly List<Text> needItemNumberList = new();
    private Image composeItemIconImg = null!;
    private RectTransform bgImg = null!;
    private readonly List<ListViewComposeItem> listViewComposeItemList = new();
    /// <summary>
    /// Null until a row is chosen; until then the compose buttons send nothing and the item buttons
    /// open no tip.
    /// </summary>
    private ComposeItemTableData? currentRecipe;
    /// <summary>
    /// The material ids behind the slots, used to answer slot clicks. Treat it as read-only:
    /// UpdateNeedComposeItem assigns the recipe's list here without making a copy.
    /// </summary>
    private List<uint> needItemIdList = new();
    private DialogUISkeletonAnim? skeletonAnim;
    private string composeOkWords = "", notComposeOkWords = "";
    private readonly ReplyShield shield = new();

    public IReadOnlyList<ListViewComposeItem> Rows => listViewComposeItemList;

    /// <summary>The chosen recipe; it stays chosen across rebuilds until another row is chosen.</summary>
    public ComposeItemTableData? Current => currentRecipe;

    /// <summary>The count text of material slot <paramref name="slot"/> (0-based) and whether the slot shows.</summary>
    public (bool Shown, string Text) Slot(int slot) => (needItemIconList[slot].GameObject.ActiveSelf, needItemNumberList[slot].Content);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        composeItemListView = Ctrl<ZRUIListView>("ComposeItemList");
        // The template from which UpdateComposeItem makes every row.
        composeItem = Child(composeItemListView, "ComposeItem").GameObject;
        Clicks("CloseBtn", OnClickClose);
        composeBtn = Clicks("ComposeBtn", OnClickCompose);
        composeAllBtn = Clicks("ComposeAllBtn", OnClickAllCompose);
        for (int i = 0; i < SlotCount; i++)
        {
            needItemBtnList.Add(Ctrl<ZRUIButton>("Compose" + SlotNames[i] + "NeedItemBtn").button);
            needItemIconList.Add(Ctrl<ZRUIImage>("Need" + SlotNames[i] + "IconImg").image);
            needItemNumberList.Add(Ctrl<ZRUIText>("Need" + SlotNames[i] + "ItemNumber").text);
        }
        composeItemIconImg = Ctrl<ZRUIImage>("ComposeItemIconImg").image;
        Clicks("ComposeItemBtn", OnClickComposeItem);
        bgImg = Ctrl<ZRUIImage>("BgImg").image.Transform;
        var t = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("ComposeTxt").text.Content = t.GetContent(10182);
        Ctrl<ZRUIText>("ComposeAllTxt").text.Content = t.GetContent(10386);
        Ctrl<ZRUIText>("TitleTxt").text.Content = t.GetContent(10740);
        composeOkWords = t.GetContent(10387);
        notComposeOkWords = t.GetContent(10388);

        for (int i = 0; i < SlotCount; i++)
        {
            // Each listener needs its own copy. A for loop has one variable shared by all its
            // lambdas, so capturing i would make every button pass 5, its value after the loop.
            int slot = i;
            needItemBtnList[i].OnClick.AddListener(() => OnClickNeedItem(slot));
        }
        // Paired with RemoveOnChangedCallback in OnDestory.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ITEM, this);
        UpdateComposeItem();
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            Transform.SetAsLastSibling();
            ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.AccompanyPropSynthesis, 0, false, TaskTargrType.KILLMONSTER);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_COMPOSEITEM, true);
            skeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
            skeletonAnim.AddSecondaryWindowCurtains(bgImg, GameObject);
            // Brings the counts up to date, because OnDataChange skips bag changes while the
            // dialog is hidden.
            Refresh();
            return;
        }
        // Null when the dialog is hidden before it was ever shown.
        skeletonAnim?.Clear(GameObject);
    }

    /// <summary>Rebuilds the recipe list (interaction recipes only, in table order).</summary>
    public void UpdateComposeItem()
    {
        composeItemListView.RemoveAll();
        // Cleared together with the list view, so that Rows and Choose do not work on rows that
        // have been removed.
        listViewComposeItemList.Clear();
        foreach (var (id, recipe) in ComposeItemTableManager.Instance.ObjectsSet)
        {
            if (recipe.ComposeType != ComposeItemType.INTERACTION) continue;
            var row = composeItemListView.AddItemForUnReUse<ListViewComposeItem>(composeItem);
            // Set before UpdateInfo, so the row already knows its dialog while it is being filled.
            row.Owner = this;
            row.UpdateInfo(id);
            listViewComposeItemList.Add(row);
        }
        // Done once after the loop, when all rows exist.
        composeItemListView.RePostionForUnReUse();
    }

    /// <summary>Shows the product and the materials of a recipe, each as held/needed.</summary>
    public void UpdateNeedComposeItem(ComposeItemTableData recipe)
    {
        composeItemIconImg.GameObject.SetActive(true);
        if (ItemTableManager.Instance.TryGetValue(recipe.Id, out var product)) CommonVariable.SetItemIcon(composeItemIconImg, product, true, 1.8f);
        needItemIdList = recipe.NeedItemIdList;
        // Hides every slot first, so going from a recipe with four materials to one with two does
        // not leave the third and fourth showing.
        for (int i = 0; i < SlotCount; i++)
        {
            needItemIconList[i].GameObject.SetActive(false);
            needItemNumberList[i].GameObject.SetActive(false);
        }
        var items = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        // Bounded by both the slots and the recipe: two materials fill two slots, and seven would
        // show only the first five.
        for (int i = 0; i < Math.Min(SlotCount, recipe.NeedItemIdList.Count); i++)
        {
            uint id = recipe.NeedItemIdList[i];
            needItemIconList[i].GameObject.SetActive(true);
            needItemNumberList[i].GameObject.SetActive(true);
            CommonVariable.SetItemIcon(needItemIconList[i], id, true, 1.8f);
            // The numbers are matched to the ids by index, and a missing number counts as 0.
            // Holding 3 of a material that needs 5 reads "3/5"; with no number listed it reads
            // "3/0".
            uint need = i < recipe.NeedNumberList.Count ? recipe.NeedNumberList[i] : 0;
            needItemNumberList[i].Content = items.GetItemCount(id).ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);
        }
    }

    internal void Choose(ListViewComposeItem row)
    {
        // A row without a recipe is ignored, and the earlier choice stays.
        if (row.ComposeItem == null) return;
        UpdateNeedComposeItem(row.ComposeItem);
        currentRecipe = row.ComposeItem;
        // Unmarks every row, the chosen one included, so the mark must be set afterwards.
        foreach (var r in listViewComposeItemList) r.OnSlecte(false);
        row.OnSlecte(true);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Comp_Listview);
    }

    private void Refresh()
    {
        UpdateComposeItem();
        if (currentRecipe != null) UpdateNeedComposeItem(currentRecipe);
    }

    public void OnClickCompose() => Compose(false, UISoundEnum.Comp_Compose);

    public void OnClickAllCompose() => Compose(true, UISoundEnum.Comp_ComposeAll);

    /// <summary>
    /// Shared by both compose buttons. The request carries only the all flag and the recipe id,
    /// with no amount, so how many are made is not worked out here. The outcome arrives later
    /// through OnDataChange.
    /// </summary>
    private void Compose(bool all, UISoundEnum sound)
    {
        if (currentRecipe is not { } recipe) return;
        shield.Hold(all ? composeAllBtn : composeBtn);
        ClientContext.Send(ComposeItemWriter.Instance.Writer(all, recipe.Id));
        PWAudioPlayer.Instance.PlayUIAudio(sound);
    }

    public void OnClickNeedItem(int slot)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Comp_NeedItem);
        // A slot beyond the recipe's materials has no id to show. The sound has already played by
        // then.
        if (currentRecipe == null || slot >= needItemIdList.Count) return;
        // True allows the where-to-get button for a material; the product's tip passes false.
        ZRUIHelper.Instance.GetInstance<DialogItemTip>().Show(needItemIdList[slot], true, null);
    }

    public void OnClickComposeItem()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Comp_ComposeItem);
        if (currentRecipe is not { } recipe) return;
        ZRUIHelper.Instance.GetInstance<DialogItemTip>().Show(recipe.Id, false, null);
    }

    public void OnClickClose()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Comp_Close);
        ZRNavigationSystem.Instance.Back(this);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // With the dialog hidden, a compose result is dropped as well, so no tip appears for it.
        if (eventData is not DialogItemData || !ZRUIHelper.Instance.DialogVisible<DialogComposeItem>()) return;
        if (type == (int)DialogBagDataType.BAGLIST)
        {
            Refresh();
            CompanionScreens.RefreshGifts();
        }
        else if (type == (int)DialogBagDataType.COMPOSE && obj is ComposeItemData result)
        {
            ComposeItemBack(result);
        }
    }

    public void ComposeItemBack(ComposeItemData result)
    {
        // Both outcomes show a tip, but only success plays a sound.
        if (result.Back)
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Com_ComposeItemSucess);
            TipManager.Instance.ShowTip(composeOkWords);
        }
        else
        {
            TipManager.Instance.ShowTip(notComposeOkWords);
        }
    }

    public override void OnDestory()
    {
        shield.Release();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ITEM, this);
        ZRUIHelper.Instance.RemoveInstance<DialogComposeItem>();
        // The slot listeners are lambdas that nobody kept a reference to, so they cannot be
        // removed one by one and the whole set is cleared.
        foreach (var b in needItemBtnList)
            if (!b.IsDestroyed) b.OnClick.RemoveAllListeners();
        GameObject.Destroy(GameObject);
    }
}
