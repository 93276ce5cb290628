namespace Client;

/// <summary>A row of "boss_base_data": the boss of one boss level and the battle it is fought in.</summary>
public sealed class WorldBossTableData
{
    public uint Level;

    /// <summary>The boss's role-table id.</summary>
    public uint MonsterId;

    /// <summary>The chapter and level of the boss battle's start.</summary>
    public uint ChapterId;
    public uint LevelId;
}

/// <summary>"boss_base_data": the world boss by its level.</summary>
public sealed class WorldBossTableManager : GameConfigurationManager<WorldBossTableManager, WorldBossTableData>
{
    private static readonly TableColumns<WorldBossTableData> s_columns = Columns();

    private static TableColumns<WorldBossTableData> Columns()
    {
        var c = new TableColumns<WorldBossTableData>();
        c.AddUint("等级", (r, v) => r.Level = v);
        c.AddUint("怪物", (r, v) => r.MonsterId = v);
        c.AddUint("场景", (r, v) => r.ChapterId = v);
        c.AddUint("关卡", (r, v) => r.LevelId = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new WorldBossTableData(), static r => r.Level);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
