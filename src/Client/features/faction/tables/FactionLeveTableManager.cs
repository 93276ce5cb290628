/*
 * Loads the faction levels, keyed by level, and answers how many members a level allows. Load
 * fills the rows through the shared column map and tryGetFactionNumber reads them, so it finds
 * nothing until a load has run.
 */
namespace Client;

/// <summary>"paixi_base_data": the faction levels by level.</summary>
public sealed class FactionLeveTableManager : GameConfigurationManager<FactionLeveTableManager, FactionLeveData>
{
    private static readonly TableColumns<FactionLeveData> s_columns = Columns();

    private static TableColumns<FactionLeveData> Columns()
    {
        var c = new TableColumns<FactionLeveData>();
        c.AddUint("派系等级", (r, v) => r.p_FactionGrade = v);
        c.AddUint("联盟人员数量", (r, v) => r.p_FactionSumNum = v);
        c.AddUint("聚义厅升级所需贡献", (r, v) => r.p_MeetingUpGradeNeedExe = v);
        c.AddUint("派系副本升级所需贡献", (r, v) => r.p_PhotocopyUpGradeNeedExe = v);
        c.AddUint("派系任务升级所需贡献", (r, v) => r.p_TaskUpGradeNeedExe = v);
        c.AddUint("派系商店升级所需贡献", (r, v) => r.p_ShopUpGradeNeedExe = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new FactionLeveData(), static r => r.p_FactionGrade);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The member limit of a level: false with 0 when the level has no row.</summary>
    public bool tryGetFactionNumber(uint factionGrade, out uint number)
    {
        bool found = TryGetValue(factionGrade, out var row);
        // The row is read only when found, and the result tells a missing level from a limit of 0:
        // a level 3 row with limit 50 gives true and 50, no such row gives false and 0.
        number = found ? row.p_FactionSumNum : 0;
        return found;
    }
}
