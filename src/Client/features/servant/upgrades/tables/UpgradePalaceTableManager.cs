/*
 * Loads the palace levels as a flat table in which each row is itself the record, keyed by its
 * level, with the experience needed and the twelve-stat bonus.
 */
namespace Client;

/// <summary>"cards_gl_data": the palace power levels by level, from 0 without gaps.</summary>
public sealed class UpgradePalaceTableManager : GameConfigurationManager<UpgradePalaceTableManager, UpgradePalaceTableData>
{
    private static readonly TableColumns<UpgradePalaceTableData> s_columns = Columns();

    private static TableColumns<UpgradePalaceTableData> Columns()
    {
        var c = new TableColumns<UpgradePalaceTableData>();
        c.AddUint("等级差间距", (r, v) => r.Level = v);
        c.AddUint("升级需要宫力", (r, v) => r.NeedExp = v);
        c.AddTwelveStats(static r => ref r.AttributeData, "宫力", "宫力暴伤");
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            // No grouping by prototype is needed here, so the level selector alone supplies the
            // key.
            LoadRows(strFileName, bytes, s_columns, static () => new UpgradePalaceTableData(), static r => r.Level);
        }
        finally
        {
            // Reported from finally, so a failed read also counts as finished.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
