namespace Client;

/// <summary>
/// The player's item stacks as the server pushes them, keyed by their unique id, in the order the
/// bag shows them. It answers every feature's question of how many of an item the player holds and
/// announces each change under <see cref="ZRDataType.ITEM"/> with a <see cref="DialogBagDataType"/>
/// code. It sends nothing: the dialogs send the requests, the replies end here.
/// A pushed stack is never changed in place: its slot gets a new <see cref="ItemData"/>, so a record
/// a dialog keeps keeps the values it had.
/// </summary>
[FeatureFace]
public sealed class DialogItemData : ZRBaseData
{
    private readonly List<ItemData> itemList = new();
    private readonly Dictionary<string, ItemData> itemDict = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ItemBaseData> itemBaseDict = new(StringComparer.Ordinal);

    public override ZRDataType dataType => ZRDataType.ITEM;

    /// <summary>Every held stack once, in bag order (new stacks at the end until the next sort).</summary>
    public IReadOnlyList<ItemData> ItemList => itemList;

    /// <summary>Grids owned; 0 until the first grid push.</summary>
    public uint BagGrid { get; private set; }

    /// <summary>Grid purchases made; 0 until the first grid push.</summary>
    public uint BuyCount { get; private set; }

    /// <summary>A new stack or a deletion came, or the grids changed: the list must be sorted before the bag shows it.</summary>
    public bool needSort { get; private set; }

    /// <summary>A known stack was replaced since the bag last refreshed.</summary>
    public bool needUpdatre { get; private set; }

    /// <summary>
    /// Applies an item-list push in message order: a known stack gets a new record in its slot, a new
    /// one is appended; each gift stack is announced (code 8), then the replaced stacks (code 6, when
    /// any), then the push itself (code 1). A stack whose count reached 0 stays until a deletion names it.
    /// </summary>
    public void UpdateItemList(IReadOnlyList<ItemBaseData> cmdBagItemDataList)
    {
        var changed = new List<ItemData>();
        foreach (var record in cmdBagItemDataList)
        {
            var data = UpdateItemInfo(record);
            string key = record.OnlyId ?? string.Empty;
            int index = itemBaseDict.ContainsKey(key) ? IndexOf(key) : -1;
            itemBaseDict[key] = record;
            itemDict[key] = data;
            if (index >= 0)
            {
                needUpdatre = true;
                itemList[index] = data;
                changed.Add(data);
            }
            else
            {
                needSort = true;
                itemList.Add(data);
            }
            if (data.Type == ItemType.GIFT) Notify(DialogBagDataType.GET_GIFT, data);
        }
        if (changed.Count > 0) Notify(DialogBagDataType.UPDATE_ITEM_LIST, changed);
        Notify(DialogBagDataType.BAGLIST, cmdBagItemDataList);
    }

    /// <summary>
    /// A stack record from a wire record and its item-table row. Without a row the record still
    /// carries the wire's unique id, item id, count and mark (so the stack can be found and replaced)
    /// and every table field at its default.
    /// </summary>
    public static ItemData UpdateItemInfo(ItemBaseData cmdData)
    {
        if (ItemTableManager.Instance.TryGetValue(cmdData.Id, out var row)) return new ItemData(cmdData, row);
        return new ItemData { OnlyId = cmdData.OnlyId ?? string.Empty, Id = cmdData.Id, Count = cmdData.Count, New = cmdData.New };
    }

    /// <summary>Removes the named stacks (unknown ids are skipped), then announces code 1 with the model's own list.</summary>
    public void UpdateDeleteItemList(IReadOnlyList<string> itemOnlyIdList)
    {
        needSort = true;
        foreach (string onlyId in itemOnlyIdList)
        {
            if (onlyId == null || !itemBaseDict.Remove(onlyId)) continue;
            int index = IndexOf(onlyId);
            if (index >= 0) itemList.RemoveAt(index);
            itemDict.Remove(onlyId);
        }
        Notify(DialogBagDataType.BAGLIST, ItemList);
    }

    /// <summary>Stores the grid count and purchase count and announces the grid count (code 2).</summary>
    public void UpdateBagGrid(BagGridData data)
    {
        needSort = true;
        BagGrid = data.Count;
        BuyCount = data.BuyCount;
        Notify(DialogBagDataType.BAGGRID, BagGrid);
    }

    public void UpdateComposeItem(ComposeItemData back) => Notify(DialogBagDataType.COMPOSE, back);

    public void BackUseItem(UseItemData back) => Notify(DialogBagDataType.USE_ITEM, back);

    public void BackSellPieces(UseItemData back) => Notify(DialogBagDataType.SELL_PIECES, back);

    public void BackBuyGrid(byte back) => Notify(DialogBagDataType.BUY_GRID, back);

    /// <summary>
    /// Sorts by the item table's order column when a stack came or went (code 5), or only announces
    /// code 5 when stacks were replaced. With both flags set only the sort runs and the replaced flag
    /// stays, so the next call announces once more.
    /// </summary>
    public void UpdateBagListSort()
    {
        if (needSort)
        {
            needSort = false;
            var sorted = itemList.OrderBy(SortKey).ToList();
            itemList.Clear();
            itemList.AddRange(sorted);
            Notify(DialogBagDataType.SORT, null);
        }
        else if (needUpdatre)
        {
            needUpdatre = false;
            Notify(DialogBagDataType.SORT, null);
        }
    }

    /// <summary>
    /// How many of an item the player holds: 0 for an id the item table does not know, the money
    /// record's amount for a money item (0 when none came), else the sum over every stack of that id.
    /// </summary>
    public uint GetItemCount(uint id)
    {
        if (!ItemTableManager.Instance.TryGetValue(id, out var row)) return 0;
        if (row.Type == ItemType.MONEY) return ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().GetMoney((MoneyType)id);
        ulong sum = 0;
        foreach (var stack in itemDict.Values)
            if (stack.Id == id) sum += stack.Count;
        return (uint)Math.Min(sum, uint.MaxValue);
    }

    /// <summary>The stack of that unique id; false with null when there is none.</summary>
    public bool GetItem(string? onlyId, out ItemData? item)
    {
        item = null;
        return onlyId != null && itemDict.TryGetValue(onlyId, out item);
    }

    /// <summary>The same answer as <see cref="GetItem"/>, found in the bag list.</summary>
    public bool GetCmdItemData(string? onlyId, out ItemData? itemData)
    {
        itemData = onlyId == null ? null : itemList.FirstOrDefault(s => s.OnlyId == onlyId);
        return itemData != null;
    }

    /// <summary>A new list of every stack of that item id.</summary>
    public List<ItemData> GetPills(uint id) => itemList.Where(s => s.Id == id).ToList();

    /// <summary>Whether a stack carries the new mark and its item-table row is of that type.</summary>
    public bool GetItemNew(ItemType itemType) =>
        itemList.Any(s => s.New && ItemTableManager.Instance.TryGetValue(s.Id, out var row) && row.Type == itemType);

    /// <summary>Whether a material, money, piece or gift stack carries the new mark.</summary>
    public bool GetBagNew() =>
        GetItemNew(ItemType.MATERIAL) || GetItemNew(ItemType.MONEY) || GetItemNew(ItemType.PIECE) || GetItemNew(ItemType.GIFT);

    /// <summary>A new map from item id to held count of every held item of that type.</summary>
    public Dictionary<uint, uint> GetSpecialMaterialItem(ItemType itemType) => CollectHeld(s => s.Type == itemType);

    /// <summary>A new map from item id to held count of every held item of that type and child type.</summary>
    public Dictionary<uint, uint> GetSpecialMaterialItem(ItemType itemType, ItemMaterialType itemMaterialType) =>
        CollectHeld(s => s.Type == itemType && s.ChildType == (byte)itemMaterialType);

    /// <summary>The same as the typed form, with the type and child type as plain numbers (the child type compared as a byte).</summary>
    public Dictionary<uint, uint> GetSpecialMaterialItem(uint type, uint childType) =>
        CollectHeld(s => (uint)s.Type == type && s.ChildType == (byte)childType);

    /// <summary>Forgets every stack; the grid counts and the two flags stay.</summary>
    public void Clear()
    {
        itemList.Clear();
        itemDict.Clear();
        itemBaseDict.Clear();
    }

    private Dictionary<uint, uint> CollectHeld(Func<ItemData, bool> match)
    {
        var map = new Dictionary<uint, uint>();
        foreach (var stack in itemDict.Values)
            if (match(stack) && !map.ContainsKey(stack.Id)) map[stack.Id] = GetItemCount(stack.Id);
        return map;
    }

    private int IndexOf(string onlyId) => itemList.FindIndex(s => s.OnlyId == onlyId);

    // Stacks without a table row go last.
    private static uint SortKey(ItemData stack) => ItemTableManager.Instance.TryGetValue(stack.Id, out var row) ? row.Sort : uint.MaxValue;

    private void Notify(DialogBagDataType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);
}
