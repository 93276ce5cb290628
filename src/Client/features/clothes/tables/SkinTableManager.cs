/*
 * Loads the skeletal-part table: BuildColumns ties each column heading to a row setter once, and
 * Load passes that map to LoadRows with a row factory and Id as the key.
 */
namespace Client;

/// <summary>The skeletal-part table "clothes_table_data": slot and layer of each skeletal part id.</summary>
public sealed class SkinTableManager : GameConfigurationManager<SkinTableManager, SkinTableData>
{
    private static readonly TableColumns<SkinTableData> s_columns = BuildColumns();

    private static TableColumns<SkinTableData> BuildColumns()
    {
        var c = new TableColumns<SkinTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.AddUint("类型", (r, v) => r.Type = (SkinType)v);
        c.AddInt("层级类型", (r, v) => r.Layer = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new SkinTableData(), static r => r.Id);
        }
        finally
        {
            // Runs whether LoadRows returns or throws; an exception still goes on to the caller
            // afterwards.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
