/*
 * Loads the growth goals so that a level finds its task ids: two columns fill a row, the row is
 * stored under its level, and GameDBConfig is then told this table is done.
 */
namespace Client;

/// <summary>The growth goals by level ("czmission_data").</summary>
[FeatureFace]
public sealed class GrowingTableManager : GameConfigurationManager<GrowingTableManager, GrowingTableData>
{
    private static readonly TableColumns<GrowingTableData> s_columns = new()
    {
        { "等级", (r, v) => r.lv = CommonFunc.ToSafeUint32(v) },
        { "任务编号", (r, v) => r.lvTasks = CommonFunc.ToListUint(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        LoadRows(strFileName, bytes, s_columns, static () => new GrowingTableData(), static r => r.lv);
        GameDBConfig.Instance.OnOneCsvLoadOK();
    }
}
