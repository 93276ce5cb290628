/*
 * Maps the titled columns of the wishing table onto row fields through a column list built once
 * for the class. Load hands the bytes to the inherited LoadRows, which gets the wish number, not
 * the id, as the row key, and then reports to GameDBConfig.
 */
namespace Client;

/// <summary>A row of "wishing_well_data": the gold one wish puts in, by wish number.</summary>
public sealed class FontanaDiTreviTableData
{
    public uint Id;
    public uint Index;
    public uint UseGold;
    public List<uint> BackGoldList = new();
}

/// <summary>"wishing_well_data", rows by their wish number ("顺序"), not their id.</summary>
public sealed class FontanaDiTreviTableManager : GameConfigurationManager<FontanaDiTreviTableManager, FontanaDiTreviTableData>
{
    private static readonly TableColumns<FontanaDiTreviTableData> s_columns = Columns();

    private static TableColumns<FontanaDiTreviTableData> Columns()
    {
        var c = new TableColumns<FontanaDiTreviTableData> { IdTitle = "顺序" };
        c.AddUint("编号", (r, v) => r.Id = v);
        c.AddUint("顺序", (r, v) => r.Index = v);
        c.AddUint("投入元宝", (r, v) => r.UseGold = v);
        c.AddListUint("返还元宝", (r, v) => r.BackGoldList = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new FontanaDiTreviTableData(), static r => r.Index);
        }
        finally
        {
            // Runs after a failed load as well, so the configuration loader hears from this table
            // either way; an exception still goes on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
