/*
 * Loads the robots' servant groups from table bytes, using one static column map that ties each
 * header text to a field of the row. LoadRows creates the rows and keys them by Id.
 */
namespace Client;

/// <summary>"robot_servan_data": the robots' servant groups by id.</summary>
public sealed class RobotServentGroupTableManager : GameConfigurationManager<RobotServentGroupTableManager, RobotServantGroupTableData>
{
    private static readonly TableColumns<RobotServantGroupTableData> s_columns = Columns();

    private static TableColumns<RobotServantGroupTableData> Columns()
    {
        var c = new TableColumns<RobotServantGroupTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.AddInt("上阵随从数量", (r, v) => r.Num = v);
        c.AddListUint("随从选择范围", (r, v) => r.ListServantId = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new RobotServantGroupTableData(), static r => r.Id);
        }
        finally
        {
            // Runs even when LoadRows throws, so this table is still reported to GameDBConfig; the
            // exception then goes on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
