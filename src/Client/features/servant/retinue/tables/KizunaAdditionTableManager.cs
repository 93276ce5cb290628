/*
 * Turns the factor table's bytes into rows keyed by activation count: a shared static column map
 * pairs headers with setters, and Load passes it to the inherited reader.
 */
namespace Client;

/// <summary>"yuanyuan_exeffect_data": the bond factor by activation count.</summary>
public sealed class KizunaAdditionTableManager : GameConfigurationManager<KizunaAdditionTableManager, KizunaAdditionTableData>
{
    private static readonly TableColumns<KizunaAdditionTableData> s_columns = Columns();

    private static TableColumns<KizunaAdditionTableData> Columns()
    {
        var c = new TableColumns<KizunaAdditionTableData>();
        c.AddByte("激活次数", (r, v) => r.ActivationLevel = v);
        c.AddFloat("效果加成", (r, v) => r.Addition = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new KizunaAdditionTableData(), static r => r.ActivationLevel);
        }
        finally
        {
            // Reports this table as done even when reading throws; the exception still reaches the
            // caller afterwards.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
