/*
 * Loads the liveness boxes by mapping each column header to a setter on the row, which Load hands
 * to LoadRows with a row factory and the id as key.
 */
namespace Client;

/// <summary>The liveness box table ("richeng_reward_data"), rows by box id; list items that are not numbers are skipped.</summary>
public sealed class AwardBoxTableManager : GameConfigurationManager<AwardBoxTableManager, AwardBoxTableData>
{
    /// <summary>
    /// The keys are the header texts of the table, so renaming a column there needs the same change
    /// here.
    /// </summary>
    private static readonly TableColumns<AwardBoxTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "宝箱图标编号", (r, v) => r.BoxIconId = CommonFunc.ToSafeString(v) },
        { "序列", (r, v) => r.Order = CommonFunc.ToSafeUint32(v) },
        { "需要活跃值", (r, v) => r.NeedActivity = CommonFunc.ToSafeUint32(v) },
        { "奖励道具", (r, v) => r.AwardItemDic = CommonFunc.ToListUint(v) },
        { "奖励数量", (r, v) => r.AwardItemNumDic = CommonFunc.ToListUint(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        LoadRows(strFileName, bytes, s_columns, static () => new AwardBoxTableData(), static r => r.Id);
        GameDBConfig.Instance.OnOneCsvLoadOK();
    }
}
