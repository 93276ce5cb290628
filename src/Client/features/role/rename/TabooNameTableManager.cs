/*
 * Fills the taboo keyword table from a configuration file, matching two column headings to row
 * fields.
 */
namespace Client;

/// <summary>"taboo_name_data": the keywords a role name may not hold, by id.</summary>
[FeatureFace]
public sealed class TabooNameTableManager : GameConfigurationManager<TabooNameTableManager, TabooNameTableData>
{
    private static readonly TableColumns<TabooNameTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "关键字", (r, v) => r.Name = v },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        // OnOneCsvLoadOK runs even when LoadRows throws, so this table is still counted; the
        // exception then goes on to the caller.
        try { LoadRows(strFileName, bytes, s_columns, static () => new TabooNameTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
