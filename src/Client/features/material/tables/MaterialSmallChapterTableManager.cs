/*
 * Fills the material level rows from the table's bytes, with each column title paired with a
 * setter that converts the cell text. The rows are keyed by chapterId, and the chapter screen
 * walks them and keeps those of the selected chapterType.
 */
namespace Client;

/// <summary>The material levels ("cailiaofb_lv_data") by their own id; a later row of an id replaces the earlier one.</summary>
public sealed class MaterialSmallChapterTableManager : GameConfigurationManager<MaterialSmallChapterTableManager, MaterialSmallChapterData>
{
    private static readonly TableColumns<MaterialSmallChapterData> s_columns = new()
    {
        { "编号", (r, v) => r.id = CommonFunc.ToSafeUint32(v) },
        { "副本类型", (r, v) => r.chapterType = CommonFunc.ToSafeUint32(v) },
        { "关卡品质", (r, v) => r.chapterQuality = v },
        { "小关卡等级", (r, v) => r.openLv = CommonFunc.ToSafeUint32(v) },
        { "关卡中文说明", (r, v) => r.levelDiscription = v },
        { "奖励道具", (r, v) => r.awardsList = CommonFunc.ToListUint(v) },
        { "奖励数量", (r, v) => r.awardsCountsList = CommonFunc.ToListUint(v) },
        { "扫荡需要VIP等级", (r, v) => r.vipNeedLevel = CommonFunc.ToSafeUint32(v) },
        { "凤权中文说明", (r, v) => r.vipNeedLevelText = v },
        { "扫荡额外奖励道具", (r, v) => r.sweepAwardsList = CommonFunc.ToListUint(v) },
        { "扫荡额外奖励数量", (r, v) => r.sweepAwardsCountsList = CommonFunc.ToListUint(v) },
        { "额外扫荡说明", (r, v) => r.sweepAwardsText = v },
        { "对应副本", (r, v) => r.chapterId = CommonFunc.ToSafeUint32(v) },
    };

    /// <summary>
    /// This title has to name the column that fills chapterId, because Load takes that field as the
    /// row key; 编号 only fills id.
    /// </summary>
    static MaterialSmallChapterTableManager() => s_columns.IdTitle = "对应副本";

    public override void Load(string strFileName, byte[] bytes)
    {
        // The finally counts the table as loaded even when reading throws; the exception still
        // reaches the caller.
        try { LoadRows(strFileName, bytes, s_columns, static () => new MaterialSmallChapterData(), static r => r.chapterId); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
