/*
 * Reads the reward rows through a map of column titles to setters, keyed by id, and reports the
 * file to GameDBConfig at the end even if parsing throws.
 */
namespace Client;

/// <summary>The pet travel rewards ("mengchonglvxing_award_data"), kept for look-up by id.</summary>
public sealed class PetTravelAwardTableManager : GameConfigurationManager<PetTravelAwardTableManager, PetTravelAwardTableData>
{
    /// <summary>
    /// Items, chances and counts come from three separate cells into three lists. Their lengths are
    /// not compared during the load, so code that pairs them by index has to allow for that.
    /// </summary>
    private static readonly TableColumns<PetTravelAwardTableData> s_columns = new()
    {
        { "编号", (r, v) => r.id = CommonFunc.ToSafeUint32(v) },
        { "道具", (r, v) => r.propertyId = CommonFunc.ToSafeUint32(v) },
        { "护符", (r, v) => r.amuletId = CommonFunc.ToSafeUint32(v) },
        { "奖励道具", (r, v) => r.awards = CommonFunc.ToListUint(v) },
        { "奖励概率", (r, v) => r.awardsProbability = CommonFunc.ToListUint(v) },
        { "奖励数量", (r, v) => r.awardsNumber = CommonFunc.ToListUint(v) },
        { "随机次数", (r, v) => r.randomNumber = CommonFunc.ToSafeUint32(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new PetTravelAwardTableData(), static r => r.id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
