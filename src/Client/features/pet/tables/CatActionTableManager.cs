/*
 * Loads the cat table into rows looked up by cat id. Load passes the file's bytes to the inherited
 * LoadRows with a map from column heading to setter, which turns each cell's text into a field of
 * CatActionTableData. GameDBConfig is told when the attempt is over.
 */
namespace Client;

/// <summary>The cats ("cat_action_data") by cat id; row 10000 is the reward preview.</summary>
[FeatureFace]
public sealed class CatActionTableManager : GameConfigurationManager<CatActionTableManager, CatActionTableData>
{
    /// <summary>
    /// This row sits in the same table as the cats, so code that walks the rows meets it too.
    /// </summary>
    public const uint PreviewId = 10000;

    /// <summary>
    /// The keys are the file's own headings and must match them exactly. Headings ending in 1 fill
    /// sleepAction, palyAction and staticAction; those ending in 2 fill the fields with a trailing
    /// t.
    /// </summary>
    private static readonly TableColumns<CatActionTableData> s_columns = new()
    {
        { "猫编号", (r, v) => r.id = CommonFunc.ToSafeUint32(v) },
        { "品种", (r, v) => r.catName = CommonFunc.ToSafeString(v) },
        { "稀有度", (r, v) => r.rare = CommonFunc.ToSafeUint32(v) },
        { "品质框编号", (r, v) => r.rareImage = CommonFunc.ToSafeString(v) },
        { "货币类型", (r, v) => r.moneyType = CommonFunc.ToSafeUint32(v) },
        { "获得货币", (r, v) => r.moneyNum = CommonFunc.ToSafeUint32(v) },
        { "碎片道具编号", (r, v) => r.PieceItemId = CommonFunc.ToSafeUint32(v) },
        { "碎片道具概率", (r, v) => r.PieceItemProb = CommonFunc.ToSafeFloat(v) },
        { "碎片道具数量", (r, v) => r.PieceItemNum = CommonFunc.ToSafeUint32(v) },
        { "奖励道具", (r, v) => r.getObjId = CommonFunc.ToListUint(v) },
        { "奖励数量", (r, v) => r.getObjIdNum = CommonFunc.ToListUint(v) },
        { "奖励概率", (r, v) => r.statistics = CommonFunc.ToListUint(v) },
        { "睡觉动作1", (r, v) => r.sleepAction = CommonFunc.ToSafeUint32(v) },
        { "玩球动作1", (r, v) => r.palyAction = CommonFunc.ToSafeUint32(v) },
        { "发呆动作1", (r, v) => r.staticAction = CommonFunc.ToSafeUint32(v) },
        { "睡觉动作2", (r, v) => r.sleepActiont = CommonFunc.ToSafeUint32(v) },
        { "玩球动作2", (r, v) => r.palyActiont = CommonFunc.ToSafeUint32(v) },
        { "发呆动作2", (r, v) => r.staticActiont = CommonFunc.ToSafeUint32(v) },
        { "磨爪子", (r, v) => r.playHand = CommonFunc.ToSafeUint32(v) },
        { "钻箱子", (r, v) => r.onBox = CommonFunc.ToSafeUint32(v) },
        { "喜欢的食物", (r, v) => r.LikeFoodId = CommonFunc.ToSafeUint32(v) },
        { "喜欢的玩具", (r, v) => r.LikeToyId = CommonFunc.ToSafeUint32(v) },
        { "碎片概率", (r, v) => r.PieceDropPropDecription = CommonFunc.ToSafeString(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        // The finally reports this table even if LoadRows throws, and the exception still reaches
        // the caller.
        try { LoadRows(strFileName, bytes, s_columns, static () => new CatActionTableData(), static r => r.id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
