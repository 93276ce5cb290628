/*
 * Loads the item categories and finds a category's display name by its type and child type. Rows
 * are keyed by their own ID, not by that pair, so the name lookup scans the table.
 */
namespace Client;

/// <summary>The item-category table "item_type_data".</summary>
public sealed class ItemTypeTableManager : GameConfigurationManager<ItemTypeTableManager, ItemTypeTableData>
{
    private static readonly TableColumns<ItemTypeTableData> s_columns = new()
    {
        { "编号", (r, v) => r.ID = CommonFunc.ToSafeUint32(v) },
        { "类别", (r, v) => r.Type = CommonFunc.ToSafeUint32(v) },
        { "子类别", (r, v) => r.ChildType = CommonFunc.ToSafeUint32(v) },
        { "类型名称", (r, v) => r.TypeName = CommonFunc.ToSafeString(v) },
        { "图集路径", (r, v) => r.IconPath = CommonFunc.ToSafeString(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new ItemTypeTableData(), static r => r.ID);
        }
        finally
        {
            // Signals completion even if LoadRows throws.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The name of the first matching category (table order); logged and one space when none matches.</summary>
    public string GetTypeNameWithTypeAndChildType(uint type, uint childType)
    {
        // With duplicate pairs the first row wins; a matching row with an empty name returns that
        // empty name unlogged.
        foreach (var (_, row) in ObjectsSet)
            if (row.Type == type && row.ChildType == childType) return row.TypeName;
        // Logged at each failed call, since misses are not remembered.
        GameDebugLog.LogError("Error,can't find wiht type：" + type + "  childType:" + childType);
        // Not empty, so an IsNullOrEmpty test will not detect the miss.
        return " ";
    }
}
