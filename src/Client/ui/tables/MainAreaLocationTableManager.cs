/*
 * Loads the anchor rows that FunctionEntranceTableManager looks up by id while its own rows load;
 * an id not present at that moment becomes a zero position there, and loading this table later
 * does not correct it.
 */
namespace Client;

/// <summary>The anchor table "button_location_data", read while "xt_open_data" loads to turn position ids into positions.</summary>
public sealed class MainAreaLocationTableManager : GameConfigurationManager<MainAreaLocationTableManager, MainAreaLocationTableData>
{
    private static readonly TableColumns<MainAreaLocationTableData> s_columns = BuildColumns();

    private static TableColumns<MainAreaLocationTableData> BuildColumns()
    {
        var c = new TableColumns<MainAreaLocationTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.AddVector3("锚点位置", (r, v) => r.AnchorPosition = v);
        c.Add("备注", (r, v) => r.Remark = CommonFunc.ToSafeString(v));
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new MainAreaLocationTableData(), static r => r.Id);
        }
        finally
        {
            // Runs even when LoadRows throws, so a failed table is still reported as done while
            // the exception travels on.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
