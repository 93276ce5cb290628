/*
 * Maps two text columns onto region rows and keys each row by its own Id, leaving lookups to the
 * base class.
 */
namespace Client;

/// <summary>The region table "map_quyu_data"; a repeated id replaces the earlier row.</summary>
public sealed class RegionTableManager : GameConfigurationManager<RegionTableManager, RegionTableData>
{
    private static readonly TableColumns<RegionTableData> s_columns = new()
    {
        { "物品编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "名称", (r, v) => r.Name = CommonFunc.ToSafeString(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new RegionTableData(), static r => r.Id);
        }
        finally
        {
            // In the finally block so that the config loader is told about this table even if
            // reading it throws.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
