namespace Client;

/// <summary>The material chapters ("cailiaofb_type_data") by chapter id; a later row of an id replaces the earlier one.</summary>
public sealed class MaterialChapterTableManager : GameConfigurationManager<MaterialChapterTableManager, MaterialChapterTableData>
{
    private static readonly TableColumns<MaterialChapterTableData> s_columns = new()
    {
        { "编号", (r, v) => r.id = CommonFunc.ToSafeUint32(v) },
        { "副本名", (r, v) => r.tribute = v },
        { "副本每日次数", (r, v) => r.everyDayCounts = CommonFunc.ToSafeUint32(v) },
        { "排序", (r, v) => r.sortId = CommonFunc.ToSafeUint32(v) },
        { "副本类型", (r, v) => r.chapterType = CommonFunc.ToSafeUint32(v) },
        { "开启等级", (r, v) => r.openLv = CommonFunc.ToSafeUint32(v) },
        { "开启时间", (r, v) => r.openWeekDay = CommonFunc.ToListUint(v) },
        { "开启中文说明", (r, v) => r.openDiscription = v },
        { "开启类型", (r, v) => r.openType = (OpenTimetype)CommonFunc.ToSafeInt32(v) },
        { "章节编号", (r, v) => r.chapterId = CommonFunc.ToSafeUint32(v) },
        { "副本图片", (r, v) => r.chapterImage = v },
    };

    static MaterialChapterTableManager() => s_columns.IdTitle = "章节编号";

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new MaterialChapterTableData(), static r => r.chapterId); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The first chapter, in table order, of a material type; false and none when no chapter has it.</summary>
    public bool MaterialRype(uint chapterType, out MaterialChapterTableData? row)
    {
        foreach (var (_, r) in ObjectsSet)
            if (r.chapterType == chapterType)
            {
                row = r;
                return true;
            }
        row = null;
        return false;
    }
}
