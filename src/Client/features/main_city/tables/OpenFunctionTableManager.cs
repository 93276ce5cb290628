/*
 * Maps five columns of the system table onto rows keyed by id; the row fields with no column here
 * keep their defaults. The column map is built once and reused by each load.
 */
namespace Client;

/// <summary>The system table "xtlv_data": names and icons (atlas "Main") of systems by id.</summary>
[FeatureFace]
public sealed class OpenFunctionTableManager : GameConfigurationManager<OpenFunctionTableManager, OpenFunctionTableData>
{
    private static readonly TableColumns<OpenFunctionTableData> s_columns = BuildColumns();

    private static TableColumns<OpenFunctionTableData> BuildColumns()
    {
        var c = new TableColumns<OpenFunctionTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.Add("系统名称", (r, v) => r.Name = v);
        c.Add("系统图标名字", (r, v) => r.SystemIconName = v);
        c.Add("系统UI", (r, v) => r.SystemUI = v);
        c.AddUint("界面类型", (r, v) => r.DialogViewType = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new OpenFunctionTableData(), static r => r.Id);
        }
        finally
        {
            // Runs even when reading the rows throws, so this table is still reported as done; the
            // exception then goes on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
