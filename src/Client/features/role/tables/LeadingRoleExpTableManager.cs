namespace Client;

/// <summary>"exp_lv_data": the role levels by level.</summary>
[FeatureFace]
public sealed class LeadingRoleExpTableManager : GameConfigurationManager<LeadingRoleExpTableManager, LeadingRoleExpTableData>
{
    private static readonly TableColumns<LeadingRoleExpTableData> s_columns = Columns();

    private static TableColumns<LeadingRoleExpTableData> Columns()
    {
        var c = new TableColumns<LeadingRoleExpTableData>();
        c.AddUint("等级", (r, v) => r.Level = v);
        c.AddUint("升级所需经验", (r, v) => r.NeedExp = v);
        c.AddUint("对应上阵人数", (r, v) => r.BattlePeopleNumber = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new LeadingRoleExpTableData(), static r => r.Level);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>
    /// The first row in file order that allows more servants than the level's row: its level and
    /// number. None (or no row for the level): false and (0, 0).
    /// </summary>
    public bool NextRestriction(uint level, out uint nextLevel, out uint nextRestriction)
    {
        nextLevel = nextRestriction = 0;
        if (!TryGetValue(level, out var own)) return false;
        foreach (var (_, row) in this)
        {
            if (row.BattlePeopleNumber <= own.BattlePeopleNumber) continue;
            (nextLevel, nextRestriction) = (row.Level, row.BattlePeopleNumber);
            return true;
        }
        return false;
    }
}
