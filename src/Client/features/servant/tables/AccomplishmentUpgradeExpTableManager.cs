namespace Client;

/// <summary>A row of "caiyi_exp_data": the experience a talent needs to leave a level.</summary>
public sealed class AccomplishmentUpgradeExpTableData
{
    public uint level;
    public uint upgradeNeededExp;
}

/// <summary>"caiyi_exp_data": talent levels by level.</summary>
public sealed class AccomplishmentUpgradeExpTableManager : GameConfigurationManager<AccomplishmentUpgradeExpTableManager, AccomplishmentUpgradeExpTableData>
{
    private static readonly TableColumns<AccomplishmentUpgradeExpTableData> s_columns = Columns();

    private static TableColumns<AccomplishmentUpgradeExpTableData> Columns()
    {
        var c = new TableColumns<AccomplishmentUpgradeExpTableData>();
        c.AddUint("等级", (r, v) => r.level = v);
        c.AddUint("升级需要经验", (r, v) => r.upgradeNeededExp = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new AccomplishmentUpgradeExpTableData(), static r => r.level);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The experience needed to leave the level; 0 for a level without a row.</summary>
    public uint TryGetLevelExp(uint level) => TryGetValue(level, out var row) ? row.upgradeNeededExp : 0;
}
