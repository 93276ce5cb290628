/*
 * Parses one row per coordinate set through a map from column title to setter, stores it under
 * catActiveType, and then reports the file to GameDBConfig.
 */
namespace Client;

/// <summary>The courtyard positions' coordinates ("cat_zuobiao_data") by set; the screen uses set 1.</summary>
public sealed class CatPosTableManager : GameConfigurationManager<CatPosTableManager, CatPosTableData>
{
    /// <summary>
    /// The ten position cells become separate float lists, and their lengths are not checked here.
    /// The column with the empty title feeds catActiveNum, which is not the key.
    /// </summary>
    private static readonly TableColumns<CatPosTableData> s_columns = new()
    {
        { "类型", (r, v) => r.catActiveType = CommonFunc.ToSafeUint32(v) },
        { "", (r, v) => r.catActiveNum = CommonFunc.ToSafeUint32(v) },
        { "位置1", (r, v) => r.posOne = CommonFunc.ToListFloat(v) },
        { "位置2", (r, v) => r.posTwo = CommonFunc.ToListFloat(v) },
        { "位置3", (r, v) => r.posThree = CommonFunc.ToListFloat(v) },
        { "位置4", (r, v) => r.posFour = CommonFunc.ToListFloat(v) },
        { "位置5", (r, v) => r.posFive = CommonFunc.ToListFloat(v) },
        { "位置6", (r, v) => r.posSix = CommonFunc.ToListFloat(v) },
        { "位置7", (r, v) => r.posSeven = CommonFunc.ToListFloat(v) },
        { "位置8", (r, v) => r.posEight = CommonFunc.ToListFloat(v) },
        { "位置9", (r, v) => r.posNine = CommonFunc.ToListFloat(v) },
        { "位置10", (r, v) => r.posTen = CommonFunc.ToListFloat(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        // The finally block reports the file even when LoadRows throws, and the exception still
        // reaches the caller.
        try { LoadRows(strFileName, bytes, s_columns, static () => new CatPosTableData(), static r => r.catActiveType); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
