/*
 * Fills the bag's grid with cells and mirrors the chosen cell's stack in the detail panel.
 * UpdateBagGridList rebuilds the cells and ends in UpdateBagType, which filters the stacks by tab,
 * hands each one to a cell's UpdateInfo and finishes in ShowItemInfo or ShowEmptyDetail. A click
 * on a cell comes back to ShowItemInfo through the cell's Bag reference. Grid and panel share
 * listViewBagItemList, currentListViewBagItem and currentOnlyId. A cell must run UpdateInfo before
 * the panel shows it, because that call stores the record and the piece's use target that
 * ShowItemInfo reads.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogBag
{
    public const string EmptyHeldText = "持有数量 ：", EmptyQualityText = "物品品质 ：", NameLabel = "名称：";

    /// <summary>A treasure's description: the owned treasure's at its level when the servants know it, else its kind's.</summary>
    private static string TreasureText(ItemData data)
    {
        // The unique id is asked first; an empty text is the signal to ask again by the kind's id.
        var text = TreasureTableManager.Instance.GetAttributeText(data.OnlyId);
        return text.Length > 0 ? text : TreasureTableManager.Instance.GetAttributeText(data.Id);
    }


    // ---- the grid ----

    /// <summary>Builds <paramref name="count"/> empty cells (more when the tab lists more stacks), then fills them.</summary>
    public void UpdateBagGridList(uint count)
    {
        GameDebugLog.Log("更新背包格子");
        gridCount = count;
        // The list control and listViewBagItemList hold the same cells, so they are emptied
        // together, and the current cell goes because it is one of those removed. currentOnlyId
        // stays, so UpdateBagType can find the same stack in a new cell when isUpdateItem is set.
        m_BagList.RemoveAll();
        listViewBagItemList.Clear();
        currentListViewBagItem = null;
        for (uint i = 0; i < count; i++) AddCell();
        m_GridCountTxt.Content = itemCount + "/" + gridCount;
        UpdateBagList(m_ItemData.ItemList);
    }

    /// <summary>
    /// Appends one empty cell to both lists. Clear uses controls that the cell's Init looks up, so
    /// the cell has to be initialised by the time AddItemForUnReUse returns.
    /// </summary>
    private ListViewItem AddCell()
    {
        var cell = m_BagList.AddItemForUnReUse<ListViewItem>(m_ItemTemplate);
        cell.Bag = this;
        cell.Clear();
        listViewBagItemList.Add(cell);
        return cell;
    }

    public void UpdateBagList(IReadOnlyList<ItemData> list) => UpdateBagType(list, currentBagItemType);

    /// <summary>Fills the cells with the stacks of the tab's types in list order, empties the rest, and shows a stack in the detail panel.</summary>
    public void UpdateBagType(IReadOnlyList<ItemData> list, ItemType type)
    {
        // Counts the stacks of all tabs, not the listed ones: with 12 stacks, 3 of them pieces,
        // and 50 grids, the piece tab still reads 12/50.
        itemCount = (uint)m_ItemData.ItemList.Count;
        m_GridCountTxt.Content = itemCount + "/" + gridCount;
        GameDebugLog.Log("更新物品列表");
        // A type that is no key of Tabs lists nothing, so every cell is emptied and the panel goes
        // blank.
        var listed = Tabs.TryGetValue(type, out var tab) ? tab.Listed : [];
        int next = 0;
        foreach (var stack in list)
        {
            if (!listed.Contains(stack.Type)) continue;
            // Cells are reused from the front. With 2 cells and 3 listed stacks, the third stack
            // meets next = 2, equal to the cell count, and gets a new cell; next then ends at 3,
            // above a gridCount of 2, and the list is repositioned.
            var cell = next < listViewBagItemList.Count ? listViewBagItemList[next] : AddCell();
            cell.UpdateInfo(stack);
            next++;
        }
        for (int i = next; i < listViewBagItemList.Count; i++) listViewBagItemList[i].Clear();
        if (next > (int)gridCount) m_BagList.RePostionForUnReUse();

        if (next == 0)
        {
            ShowEmptyDetail();
            return;
        }
        // isUpdateItem asks once to keep the chosen stack across a refresh. If that stack is gone
        // or sits under another tab, the lookup fails and the first cell is shown instead; both
        // ways reset the flag.
        if (isUpdateItem && GetListViewBagItem(currentOnlyId, out var kept))
        {
            ShowItemInfo(kept!);
            isUpdateItem = false;
            return;
        }
        isUpdateItem = false;
        // next is above 0 here, so cell 0 exists and holds a stack.
        ShowItemInfo(listViewBagItemList[0]);
    }

    private void ShowEmptyDetail()
    {
        // Both selection fields are cleared with the panel, so no later refresh looks for a stack
        // that is no longer listed.
        currentListViewBagItem = null;
        currentOnlyId = null;
        foreach (var c in listViewBagItemList) c.OnSlecte(false);
        foreach (var go in new Component[] { m_SellBtn, m_ItemTypeTxt, m_ItemNumber, m_ItemPriceTxt, m_ItemFrame, m_ItemIcon, m_UseBtn, m_SourceBtn, m_ItemTypeImg, m_ItemNameImg, m_ItemNameTxt })
            go.GameObject.SetActive(false);
        m_ItemPieceImg.GameObject.SetActive(false);
        m_ItemTypeTxt.Content = string.Empty;
        m_DescriptionTxt.Content = string.Empty;
        m_ItemNumber.Content = EmptyHeldText;
        m_ItemPriceTxt.Content = EmptyQualityText;
    }

    /// <summary>The cell showing the stack of that unique id; false when none or when the id is null.</summary>
    public bool GetListViewBagItem(string? onlyId, out ListViewItem? row)
    {
        // Empty cells have a null OnlyId, so without the null check a null id would match the
        // first empty cell.
        row = onlyId == null ? null : listViewBagItemList.FirstOrDefault(c => c.OnlyId == onlyId);
        return row != null;
    }

    // ---- the detail panel ----

    /// <summary>Shows a cell's stack in the detail panel and marks the cell.</summary>
    public void ShowItemInfo(ListViewItem row)
    {
        var data = row.Data;
        // An empty cell leaves the panel and the selection as they were.
        if (data == null) return;
        currentListViewBagItem = row;
        currentOnlyId = row.OnlyId;
        foreach (var go in new Component[] { m_ItemTypeImg, m_ItemNameImg, m_ItemTypeTxt, m_ItemNumber, m_ItemNameTxt, m_ItemIcon, m_ItemFrame })
            go.GameObject.SetActive(true);
        m_ItemNameTxt.Content = NameLabel + data.Name;
        string? word = TypeWord(data);
        if (word != null) m_ItemTypeTxt.Content = itemTypeWords + colonWords + word;
        m_ItemNumber.Content = row.Count.ToString(CultureInfo.InvariantCulture);
        m_ItemPriceTxt.Content = itemPriceWords + colonWords + "    " + data.GarbageMoney.ToString(CultureInfo.InvariantCulture);
        m_DescriptionTxt.Content = data.Type == ItemType.TREASURE && data.ChildType == 1
            ? TreasureText(data)
            : data.Describe;
        // Unmarking all cells before marking this one keeps at most one cell selected.
        foreach (var c in listViewBagItemList) c.OnSlecte(false);
        row.OnSlecte(true);
        // For a piece, ChildUseType is the value the cell's UpdateInfo wrote into the record,
        // which is why the cell is filled first.
        m_UseBtn.GameObject.SetActive(data.ChildUseType != 0);
        ItemTableManager.Instance.TryGetValue(data.Id, out var table);
        m_SourceBtn.GameObject.SetActive(table?.ShowPathway ?? false);
        m_SellBtn.GameObject.SetActive(currentBagItemType == ItemType.PIECE);
        // The picture calls need the table row; without one, only the texts and buttons above are
        // set.
        if (table == null) return;
        CommonVariable.SetItemNumBg(m_ItemNumberImg, m_ItemNumber, table, true);
        CommonVariable.SetItemIconBg(m_ItemFrame, table, true, false, 1.0f);
        CommonVariable.SetItemIcon(m_ItemIcon, table, true, 1.8f, nameShown: true);
        CommonVariable.SetItemPieceFlag(m_ItemPieceImg, table, true);
    }

    /// <summary>The word of the type caption, or null when the caption keeps what it showed.</summary>
    private string? TypeWord(ItemData data) => data.Type switch
    {
        ItemType.MATERIAL => materialWords,
        ItemType.PIECE => debrisWords,
        ItemType.TREASURE => treasureWords,
        ItemType.MONEY => data.ChildType switch { 1 => moneyWords, 3 => jewelWords, _ => null },
        ItemType.GIFT => giftWords,
        ItemType.INTERACTION => interactionWords,
        ItemType.FOODTYPE => foodWords,
        _ => null,
    };

    /// <summary>The use target of a piece: the servant break when the player owns its servant (and always for one piece), else the fragment compose.</summary>
    public static uint PieceUseTarget(uint pieceId)
    {
        // The servant data is asked only when the merge table knows a role for the piece; a piece
        // without one counts as not owned and goes to the fragment compose, unless it is
        // PieceOwnedServantItem.
        bool owned = MergeCardTableManager.Instance.TryGetRoleId(pieceId, out uint servant)
            && ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetContainsServant(servant);
        return (uint)(owned || pieceId == PieceOwnedServantItem ? ResearchType.ServantBreak : ResearchType.FragmentSynthesis);
    }

    /// <summary>One cell of the grid: the stack it shows (none while empty) with its frame, icon, name, count and piece marker.</summary>
    public sealed class ListViewItem : ZRUIListViewItem
    {
        public static readonly Vector3 BadgeNudge = new(-4, 4, 0);

        private Button itemBtn = null!;
        private Image frameImg = null!, selecteImg = null!, iconImg = null!, numberImg = null!, pieceImg = null!;
        private Text nameTxt = null!, numberTxt = null!;

        internal DialogBag? Bag;

        public uint Count { get; private set; }

        public string? OnlyId { get; private set; }

        public ItemData? Data { get; private set; }

        /// <summary>
        /// Read from the marker image itself, so there is no separate flag to keep in step with
        /// OnSlecte and Clear.
        /// </summary>
        public bool Selected => selecteImg.GameObject.ActiveSelf;

        public override void Init()
        {
            base.Init();
            itemBtn = Child<Button>("ItemBtn");
            frameImg = Child<Image>(itemBtn, "FrameImg");
            selecteImg = Child<Image>(itemBtn, "SelecteImg");
            nameTxt = Child<Text>(frameImg, "NameTxt");
            iconImg = Child<Image>(frameImg, "IconImg");
            numberImg = Child<Image>(frameImg, "NumberImg");
            numberTxt = Child<Text>(numberImg, "NumberTxt");
            pieceImg = Child<Image>(frameImg, "PieceImg");
            selecteImg.GameObject.SetActive(false);
            itemBtn.OnClick.AddListener(OnClick);
        }

        /// <summary>Empties the cell.</summary>
        public void Clear()
        {
            // The button is the parent of the frame, icon, name and number, so hiding it hides
            // them all and stops clicks, while the cell itself stays in the grid.
            itemBtn.GameObject.SetActive(false);
            selecteImg.GameObject.SetActive(false);
            Count = 0;
            OnlyId = null;
            Data = null;
        }

        /// <summary>Shows a stack. A piece's use target is worked out here and written into the stack's own record.</summary>
        public void UpdateInfo(ItemData data)
        {
            itemBtn.GameObject.SetActive(true);
            Count = data.Count;
            OnlyId = data.OnlyId;
            Data = data;
            nameTxt.Content = data.Name;
            numberTxt.Content = data.Count.ToString(CultureInfo.InvariantCulture);
            if (data.Icon.Length > 0) iconImg.GameObject.Name = data.Icon;
            // Without a table row the name and count are still shown, but frame, icon, piece
            // marker and number background are not set.
            if (ItemTableManager.Instance.TryGetValue(data.Id, out var row))
            {
                CommonVariable.SetItemIconBg(frameImg, row, true, false, 1.0f);
                CommonVariable.SetItemIcon(iconImg, row, true, 1.8f, nameShown: true);
                CommonVariable.SetItemPieceFlag(pieceImg, row, true);
                CommonVariable.SetItemNumBg(numberImg, numberTxt, data.Type);
                numberImg.Transform.LocalPosition += BadgeNudge;
            }
            // Worked out again at each fill, so a servant gained since the last fill changes the
            // piece's target.
            if (data.Type == ItemType.PIECE) data.ChildUseType = PieceUseTarget(data.Id);
        }

        public void OnSlecte(bool value) => selecteImg.GameObject.SetActive(value);

        public void OnClick()
        {
            Bag?.ShowItemInfo(this);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ListView);
        }
    }
}
