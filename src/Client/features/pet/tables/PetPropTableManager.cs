/*
 * Loads the travel items through a map of column titles to setters, keyed by id, and offers them
 * one at a time or as a whole list.
 */
namespace Client;

/// <summary>The pet travel items ("mengchonglvxing_item_data") by item id, in table order.</summary>
public sealed class PetPropTableManager : GameConfigurationManager<PetPropTableManager, PetPropTableData>
{
    /// <summary>
    /// The two enum casts do not check the number, so a type cell of 3 is stored as a PropType
    /// without a named member.
    /// </summary>
    private static readonly TableColumns<PetPropTableData> s_columns = new()
    {
        { "编号", (r, v) => r.id = CommonFunc.ToSafeUint32(v) },
        { "类型", (r, v) => r.propType = (PropType)CommonFunc.ToSafeUint32(v) },
        { "名称", (r, v) => r.propName = CommonFunc.ToSafeString(v) },
        { "价格类型", (r, v) => r.priceType = (CurrencyType)CommonFunc.ToSafeUint32(v) },
        { "价格", (r, v) => r.price = CommonFunc.ToSafeUint32(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new PetPropTableData(), static r => r.id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    public bool TryGetProp(uint id, out PetPropTableData prop) => TryGetValue(id, out prop);

    /// <summary>Every travel item in table order; true when there is one.</summary>
    public bool TryGetPropInfo(out List<PetPropTableData> props)
    {
        // ToList builds a new list on each call, so a caller may sort or trim it freely. Its
        // elements are still the table's own row objects, and a change to one shows everywhere.
        props = ObjectsSet.Values.ToList();
        return props.Count > 0;
    }
}
