/*
 * Loads the tag rows and stores each under its own id, using one shared set of column setters.
 */
namespace Client;

/// <summary>The hubs' tags ("activity_kind_data") by id.</summary>
[FeatureFace]
public sealed class ActivityTagTableManager : GameConfigurationManager<ActivityTagTableManager, ActivityTagTableData>
{
    private static readonly TableColumns<ActivityTagTableData> s_columns = Columns();

    private static TableColumns<ActivityTagTableData> Columns()
    {
        var c = new TableColumns<ActivityTagTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.Add("名称", (r, v) => r.Name = v);
        // The cell is read as a byte and cast without a check that ActivityShowArea defines the
        // value.
        c.AddByte("所属界面", (r, v) => r.ShowArea = (ActivityShowArea)v);
        c.AddBool("是否显示", (r, v) => r.Show = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        // The finally signals completion on failure too, while the exception goes on to the
        // caller.
        try { LoadRows(strFileName, bytes, s_columns, static () => new ActivityTagTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
