/*
 * Fills the gift-pack records from their table by handing LoadRows the column setters, a row
 * factory and the key selector.
 */
namespace Client;

/// <summary>The gift-pack table "gift_data", keyed by the gift's item id.</summary>
public sealed class GiftTableManager : GameConfigurationManager<GiftTableManager, GiftTableData>
{
    /// <summary>
    /// Id and Name are inherited from ConfigTableDataBase. OpenKind keeps the cell's plain number,
    /// so a 3 under 抽取方式 equals GiftTableData.OpenKindChoose.
    /// </summary>
    private static readonly TableColumns<GiftTableData> s_columns = new()
    {
        { "物品编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "物品名", (r, v) => r.Name = v },
        { "抽取方式", (r, v) => r.OpenKind = CommonFunc.ToSafeUint32(v) },
        { "抽取次数", (r, v) => r.ExtractNum = CommonFunc.ToSafeUint32(v) },
        { "物品组表ID", (r, v) => r.ItemGroupId = CommonFunc.ToSafeUint32(v) },
        { "物品组概率", (r, v) => r.ItemGroupProb = CommonFunc.ToSafeUint32(v) },
        { "必得银两", (r, v) => r.CertainMoney = CommonFunc.ToSafeUint32(v) },
        { "必得元宝", (r, v) => r.CertainGold = CommonFunc.ToSafeUint32(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new GiftTableData(), static r => r.Id);
        }
        finally
        {
            // Runs on success and on failure alike, so a table whose rows throw is still reported
            // as done, while the exception travels on.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
