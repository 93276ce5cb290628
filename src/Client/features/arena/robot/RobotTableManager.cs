/*
 * Loads the arena's robots, using a static column map that ties each header text to a field of
 * RobotTableData. LoadRows creates the rows and keys them by Id, which is what a lookup by player
 * id relies on.
 */
namespace Client;

/// <summary>"robot_data": the arena's robots by id; a player id that is a row here is a robot.</summary>
[FeatureFace]
public sealed class RobotTableManager : GameConfigurationManager<RobotTableManager, RobotTableData>
{
    private static readonly TableColumns<RobotTableData> s_columns = Columns();

    private static TableColumns<RobotTableData> Columns()
    {
        var c = new TableColumns<RobotTableData>();
        c.AddUint("机器人编号", (r, v) => r.Id = v);
        c.Add("机器人名称", (r, v) => r.Name = CommonFunc.ToSafeString(v));
        c.AddByte("机器人性别", (r, v) => r.Gender = (emSexType)v);
        c.AddUint("机器人等级", (r, v) => r.LV = v);
        // The cast accepts any byte: 1 becomes ARENA, and a number without a member is kept as
        // that number.
        c.AddByte("适用范围", (r, v) => r.ApplyType = (RobotApplyType)v);
        c.AddListUint("主角", (r, v) => r.ListLeadingRoleId = v);
        c.AddListUint("随从选择", (r, v) => r.ListServantId = v);
        c.AddUint("套装编号", (r, v) => r.SkinId = v);
        c.AddInt("版本号", (r, v) => r.Version = v);
        c.AddUint("头像编号", (r, v) => r.AvatarId = v);
        c.AddUint("头像框编号", (r, v) => r.AvatarFrameId = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new RobotTableData(), static r => r.Id);
        }
        finally
        {
            // Reports the table to GameDBConfig whether or not LoadRows succeeded; an exception
            // still reaches the caller afterwards.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
