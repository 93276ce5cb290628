/*
 * Loads the treasure table: each row gives a treasure's slot, its suit and its attribute bonus.
 * Load fills the row through the column map, then its key function builds Attribute from the id
 * and number lists and returns the row's id.
 */
namespace Client;

/// <summary>Stand-in of a treasure kind until the treasure tables land: its suit and its bonus per level.</summary>
public sealed class TreasureTableData : ConfigTableDataBase
{
    public TreasurePositionType PositionType;
    /// <summary>
    /// Read from the heading that is also the id heading of the suit table, so it refers to a
    /// TreasureSuitTableData row.
    /// </summary>
    public uint SuitId;
    public List<uint> AttributeIdList = new();
    public List<float> AttributeNumberList = new();
    public AttributeData Attribute;
}

/// <summary>Stand-in of "zhenbao_data" until the treasure tables land.</summary>
public sealed class TreasureTableManager : GameConfigurationManager<TreasureTableManager, TreasureTableData>
{
    /// <summary>
    /// TreasureSuitTableManager builds its bonuses with this prefix too, so a change affects both
    /// tables.
    /// </summary>
    public const string KeyPrefix = "zhengbao";

    private static readonly TableColumns<TreasureTableData> s_columns = Columns();

    private static TableColumns<TreasureTableData> Columns()
    {
        var c = new TableColumns<TreasureTableData> { { "珍宝名", (r, v) => r.Name = v } };
        c.AddUint("编号", (r, v) => r.Id = v);
        c.AddByte("部位", (r, v) => r.PositionType = (TreasurePositionType)v);
        c.AddUint("套装编号", (r, v) => r.SuitId = v);
        c.AddListUint("属性编号", (r, v) => r.AttributeIdList = v);
        c.AddListFloat("属性", (r, v) => r.AttributeNumberList = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new TreasureTableData(), static r =>
            {
                r.Attribute = AttributeTableManager.Instance.BuildKeyedRecord(r.AttributeIdList, r.AttributeNumberList, KeyPrefix);
                return r.Id;
            });
        }
        finally
        {
            // Reported even when a row fails to load; the exception still reaches the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
