/*
 * Loads the fishing constants into a table looked up by id, using a map from column heading to
 * field setter.
 */
namespace Client;

/// <summary>The fishing constants ("fish_const_data"), keyed by their id; 10003 and 10002 fill the purchase question.</summary>
public sealed class FishingConstTableManager : GameConfigurationManager<FishingConstTableManager, FishingConstTable>
{
    public const uint PurchasePrice = 10003, PurchaseCount = 10002;

    /// <summary>
    /// The keys must match the file's column headings; each setter converts the cell's text into
    /// its field.
    /// </summary>
    private static readonly TableColumns<FishingConstTable> s_columns = new()
    {
        { "编号", (r, v) => r.sortId = CommonFunc.ToSafeUint32(v) },
        { "描述", (r, v) => r.describition = CommonFunc.ToSafeString(v) },
        { "类型", (r, v) => r.type = CommonFunc.ToSafeString(v) },
        { "常量值", (r, v) => r.constValue = CommonFunc.ToSafeInt32(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        // The finally block reports the file as done even when reading throws, and the exception
        // still reaches the caller.
        try { ReadRows(strFileName, bytes, s_columns, static () => new FishingConstTable(), r => Put(r.sortId, r)); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
