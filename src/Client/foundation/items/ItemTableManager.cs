/*
 * Loads the static item descriptions and answers questions about them. Load fills the rows keyed
 * by item id; the two yes-or-no checks look up one id, while GetSpecialItemTableDataList walks the
 * whole table. Until Load has filled the table, the checks give false and the list comes back
 * empty.
 */
namespace Client;

/// <summary>The item table "item_data".</summary>
public sealed class ItemTableManager : GameConfigurationManager<ItemTableManager, ItemTableData>
{
    /// <summary>
    /// The casts to ItemType and TaskTargrType do not check that a member exists: a type cell of 7
    /// is kept as the unnamed value 7.
    /// </summary>
    private static readonly TableColumns<ItemTableData> s_columns = new()
    {
        { "物品编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "名称", (r, v) => r.Name = v },
        { "等级", (r, v) => r.Level = CommonFunc.ToSafeUint32(v) },
        { "类别", (r, v) => r.Type = (ItemType)CommonFunc.ToSafeByte(v) },
        { "子类别", (r, v) => r.ChildType = CommonFunc.ToSafeByte(v) },
        { "排序", (r, v) => r.Sort = CommonFunc.ToSafeUint32(v) },
        { "品质", (r, v) => r.Quality = CommonFunc.ToSafeUint32(v) },
        { "图标", (r, v) => r.Icon = CommonFunc.ToSafeString(v) },
        { "可否叠加", (r, v) => r.Stack = CommonFunc.ToSafeBool(v, false) },
        { "可叠加数量", (r, v) => r.StackNumber = CommonFunc.ToSafeUint32(v) },
        { "使用方式大类型", (r, v) => r.UseType = (TaskTargrType)CommonFunc.ToSafeByte(v) },
        { "使用方式小类型", (r, v) => r.ChildUseType = CommonFunc.ToSafeUint32(v) },
        { "大类型", (r, v) => r.PathwayTypeList = CommonFunc.ToListEnum<TaskTargrType>(v) },
        { "小类型", (r, v) => r.ChildPathwayTypeList = CommonFunc.ToListEnum<ResearchType>(v) },
        { "是否显示渠道", (r, v) => r.ShowPathway = CommonFunc.ToSafeBool(v, false) },
        { "物品描述", (r, v) => r.Describe = CommonFunc.ToSafeString(v) },
        { "功能描述", (r, v) => r.FunctionDescribe = CommonFunc.ToSafeString(v) },
        { "是否可回收", (r, v) => r.Garbage = CommonFunc.ToSafeBool(v, false) },
        { "收回银币", (r, v) => r.GarbageMoney = CommonFunc.ToSafeUint32(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new ItemTableData(), static r => r.Id);
        }
        finally
        {
            // Reached on success and on failure alike, so a broken table still reports itself as
            // done; the exception is not swallowed.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The item is a skin (false for an id without row).</summary>
    public bool IsClothes(uint id) => TryGetValue(id, out var row) && row.Type == ItemType.SKIN;

    /// <summary>A new list of every row of that type and child type, in table order.</summary>
    public List<ItemTableData> GetSpecialItemTableDataList(ItemType type, byte childType)
    {
        // The list belongs to the caller, but its elements are the table's own rows, so writing to
        // one changes it for everybody.
        var list = new List<ItemTableData>();
        // Both values must match exactly. ItemType.ALL is no wildcard: it finds only rows whose
        // type is 0.
        foreach (var (_, row) in ObjectsSet)
            if (row.Type == type && row.ChildType == childType) list.Add(row);
        // Empty, not null, when nothing matches.
        return list;
    }

    /// <summary>Whether the icon is drawn in a round frame: shards of child type 1. False for an id without row.</summary>
    public bool IsOutFrameACircle(uint id) =>
        TryGetValue(id, out var row) && row.Type == ItemType.PIECE && row.ChildType == 1;
}
