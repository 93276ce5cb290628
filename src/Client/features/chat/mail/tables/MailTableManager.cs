/*
 * Loads the "youjian_data" rows into MailTableData records keyed by Id, which mail rows look up
 * through TypeRow for their title and icon.
 */
namespace Client;

/// <summary>"youjian_data": the mail types by id (编号, 邮件名, 图标).</summary>
public sealed class MailTableManager : GameConfigurationManager<MailTableManager, MailTableData>
{
    private static readonly TableColumns<MailTableData> s_columns = Columns();

    private static TableColumns<MailTableData> Columns()
    {
        var c = new TableColumns<MailTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.Add("邮件名", (r, v) => r.Name = v);
        c.Add("图标", (r, v) => r.Icon = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new MailTableData(), static r => r.Id);
        }
        finally
        {
            // Reported even when LoadRows throws; the exception still goes on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
