/*
 * Loads the fish table so that the fishing rows can look up a catch's name and quality frame by
 * item id. Load passes the column map to ReadRows, which fills a new row object for each record
 * and hands it to Put.
 */
namespace Client;

/// <summary>The fish table ("fish_data"), keyed by the item id of the catch; a later row of the same id replaces the earlier.</summary>
public sealed class FishingTableManager : GameConfigurationManager<FishingTableManager, FishingTableData>
{
    /// <summary>
    /// Maps column headings to setters, so a heading renamed in the file must be renamed here too.
    /// </summary>
    private static readonly TableColumns<FishingTableData> s_columns = new()
    {
        { "鱼编号", (r, v) => r.fishId = CommonFunc.ToSafeUint32(v) },
        { "品种", (r, v) => r.fishName = CommonFunc.ToSafeString(v) },
        { "稀有度", (r, v) => r.fishQuality = CommonFunc.ToSafeUint32(v) },
        { "品质框编号", (r, v) => r.fishQualityFrame = CommonFunc.ToSafeString(v) },
        { "货币类型", (r, v) => r.extraMoneyAward = CommonFunc.ToSafeUint32(v) },
        { "获得货币", (r, v) => r.moneyAwardNum = CommonFunc.ToSafeUint32(v) },
        { "鱼头区域概率", (r, v) => r.fishHeadProbability = CommonFunc.ToSafeFloat(v) },
        { "鱼身区域概率", (r, v) => r.fishBodyProbability = CommonFunc.ToSafeFloat(v) },
        { "鱼尾区域概率", (r, v) => r.fishTailProbability = CommonFunc.ToSafeFloat(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        // The key is read from the finished row, after its setters have run. Completion is
        // reported in finally, so a failed read is counted as well.
        try { ReadRows(strFileName, bytes, s_columns, static () => new FishingTableData(), r => Put(r.fishId, r)); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
