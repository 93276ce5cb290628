/*
 * Turns the companion settings table into row objects stored under the single key 0. A static map
 * ties each column title to a field setter; Load hands that map and a row factory to ReadRows,
 * whose callback files each finished row. Lookups by key 0 find something only after Load has
 * filed a row.
 */
namespace Client;

/// <summary>"accompany_base_data": every line is filed under key 0, so the last one is in force.</summary>
public sealed class AccompanyBaseDateTableManager : GameConfigurationManager<AccompanyBaseDateTableManager, AccompanyBaseDataTableData>
{
    private static readonly TableColumns<AccompanyBaseDataTableData> s_columns = Columns();

    private static TableColumns<AccompanyBaseDataTableData> Columns()
    {
        var c = new TableColumns<AccompanyBaseDataTableData>();
        c.Add("功能名称", (r, v) => r.FunctionName = v);
        c.AddUint("同时约会人数", (r, v) => r.DatePersonCountTheSameTime = v);
        c.AddUint("每个约会场景人数上限", (r, v) => r.MaxPersonCountOneScene = v);
        c.AddUint("每日约会次数", (r, v) => r.MaxDateCountOneDay = v);
        c.AddUint("每日送礼次数", (r, v) => r.MaxPresentGiftCountOneDay = v);
        c.AddUint("陪伴加速消耗货币", (r, v) => r.CompanionSpeedSpendMoney = v);
        c.AddUint("陪伴加速每分钟消耗", (r, v) => r.CompanionSpeedSpendOneMinutes = v);
        c.AddUint("NPC回复时间", (r, v) => r.CompanionNPCReplyTime = v);
        c.AddUint("聊天每行显示字节数", (r, v) => r.CompanionNPCChatRowTextCount = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            ReadRows(strFileName, bytes, s_columns, static () => new AccompanyBaseDataTableData(), row => Put(0, row));
        }
        finally
        {
            // Runs even when reading throws, so this table is reported exactly once per Load call;
            // the exception still reaches the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
