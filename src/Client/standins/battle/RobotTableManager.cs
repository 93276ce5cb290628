namespace Client;

/// <summary>Stand-in of a robot row until the battle feature's robot tables land: the robot id, its level and its suit.</summary>
public sealed class RobotTableData
{
    /// <summary>The robot id; also the robot's player id.</summary>
    public uint Id;
    /// <summary>The level of the robot and of its servants.</summary>
    public uint LV;
    /// <summary>The clothes-store suit the robot wears.</summary>
    public uint SkinId;
}

/// <summary>Stand-in of the robot table "robot_data" until the battle feature lands: robot id, level and suit only.</summary>
public sealed class RobotTableManager : GameConfigurationManager<RobotTableManager, RobotTableData>
{
    private static readonly TableColumns<RobotTableData> s_columns = new()
    {
        { "机器人编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "机器人等级", (r, v) => r.LV = CommonFunc.ToSafeUint32(v) },
        { "套装编号", (r, v) => r.SkinId = CommonFunc.ToSafeUint32(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new RobotTableData(), static r => r.Id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
