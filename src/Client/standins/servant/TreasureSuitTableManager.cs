/*
 * Loads the treasure suit table: each row gives, for two tiers, the number of pieces needed and
 * the attribute bonus. Load parses rows through the shared column map, and the key function turns
 * the raw id and number lists into AttributeOne and AttributeTwo before returning the row's id.
 * The attribute key prefix comes from TreasureTableManager, so suits and single treasures use the
 * same one.
 */
namespace Client;

/// <summary>Stand-in of a treasure suit until the treasure tables land: the two tiers' piece counts and bonuses.</summary>
public sealed class TreasureSuitTableData : ConfigTableDataBase
{
    public byte NeedSuitOne;
    public List<uint> AttributeIdListOne = new();
    public List<float> AttributeNumberListOne = new();
    public byte NeedSuitTwo;
    public List<uint> AttributeIdListTwo = new();
    public List<float> AttributeNumberListTwo = new();

    /// <summary>First tier: flat bonus per level.</summary>
    public AttributeData AttributeOne;

    /// <summary>Second tier: fractions.</summary>
    public AttributeData AttributeTwo;
}

/// <summary>Stand-in of "zhenbao_tz_data" until the treasure tables land.</summary>
public sealed class TreasureSuitTableManager : GameConfigurationManager<TreasureSuitTableManager, TreasureSuitTableData>
{
    private static readonly TableColumns<TreasureSuitTableData> s_columns = Columns();

    private static TableColumns<TreasureSuitTableData> Columns()
    {
        var c = new TableColumns<TreasureSuitTableData> { { "珍宝名", (r, v) => r.Name = v } };
        c.AddUint("套装编号", (r, v) => r.Id = v);
        // Repeats the heading of the column that fills Id, so the two strings have to change
        // together.
        c.IdTitle = "套装编号";
        c.AddByte("套数1", (r, v) => r.NeedSuitOne = v);
        c.AddListUint("属性编号1", (r, v) => r.AttributeIdListOne = v);
        c.AddListFloat("属性", (r, v) => r.AttributeNumberListOne = v);
        c.AddByte("套数2", (r, v) => r.NeedSuitTwo = v);
        c.AddListUint("属性编号2", (r, v) => r.AttributeIdListTwo = v);
        c.AddListFloat("属性百分百", (r, v) => r.AttributeNumberListTwo = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new TreasureSuitTableData(), static r =>
            {
                var attributes = AttributeTableManager.Instance;
                r.AttributeOne = attributes.BuildKeyedRecord(r.AttributeIdListOne, r.AttributeNumberListOne, TreasureTableManager.KeyPrefix);
                // The second tier, which holds fractions, is built with trailer "1"; the first
                // keeps the default.
                r.AttributeTwo = attributes.BuildKeyedRecord(r.AttributeIdListTwo, r.AttributeNumberListTwo, TreasureTableManager.KeyPrefix, trailer: "1");
                return r.Id;
            });
        }
        finally
        {
            // Runs on failure too: an exception from LoadRows still reports this table as
            // finished, then goes on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
