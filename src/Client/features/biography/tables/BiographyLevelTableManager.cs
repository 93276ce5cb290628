/*
 * Loads the level table and regroups its flat rows into one entry per biography, each holding its
 * levels by level id. Load reads each row into a temporary Line and files its level under the
 * biography the row names. The lookups go the other way, from a level id alone, so they share
 * Find, which walks the biographies held in ObjectsSet. They find nothing until Load has run.
 */
namespace Client;

/// <summary>The biography levels ("zhuanji_guanka_data"): each line is one level, gathered under its biography wherever it stands in the file.</summary>
public sealed class BiographyLevelTableManager : GameConfigurationManager<BiographyLevelTableManager, BiographyLevelTableData>
{
    /// <summary>
    /// Holds a row while it is read, because the biography id is a column of the row but not a
    /// field of the level.
    /// </summary>
    private sealed class Line
    {
        public uint BiographyId;
        public readonly BiographyLevelInfoTableData Level = new();
    }

    private static readonly TableColumns<Line> s_columns = new()
    {
        { "关卡编号", (r, v) => r.Level.LevelId = CommonFunc.ToSafeUint32(v) },
        { "传记编号", (r, v) => r.BiographyId = CommonFunc.ToSafeUint32(v) },
        { "排序", (r, v) => r.Level.Sort = CommonFunc.ToSafeUint32(v) },
        { "章节编号", (r, v) => r.Level.ChapterId = CommonFunc.ToSafeUint32(v) },
        { "章节名", (r, v) => r.Level.FemaleChapterName = v },
        { "章节名男", (r, v) => r.Level.MaleChapterName = v },
        { "关卡", (r, v) => r.Level.LevelName = v },
        { "最大次数", (r, v) => r.Level.Count = CommonFunc.ToSafeUint32(v) },
        { "奖励道具", (r, v) => r.Level.FemaleItemList = CommonFunc.ToListUint(v) },
        { "奖励道具男", (r, v) => r.Level.MaleItemList = CommonFunc.ToListUint(v) },
        { "道具数量", (r, v) => r.Level.ItemNumberList = CommonFunc.ToListInt(v) },
        { "奖励概率", (r, v) => r.Level.RandomList = CommonFunc.ToListUint(v) },
        { "通关奖励", (r, v) => r.Level.FinishItemList = CommonFunc.ToListUint(v) },
        { "通关奖励数量", (r, v) => r.Level.FinishItemNumberList = CommonFunc.ToListInt(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        // The finally block reports the table as done even when reading throws; the exception
        // still goes on to the caller.
        try
        {
            ReadRows(strFileName, bytes, s_columns, static () => new Line(), line =>
            {
                // The first row of a biography creates its entry and later rows join it: rows (1,
                // 101), (2, 201), (1, 102) give biography 1 levels 101 and 102, and biography 2
                // level 201.
                if (!ObjectsSet.TryGetValue(line.BiographyId, out var biography))
                    Put(line.BiographyId, biography = new BiographyLevelTableData { BiographyId = line.BiographyId });
                // Assigning through the indexer lets a repeated level id replace the earlier level
                // of that biography instead of throwing.
                biography.DicBiographyLevel[line.Level.LevelId] = line.Level;
            });
        }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The biography that holds the level; false and 0 when none does.</summary>
    public bool GetBiographyId(uint levelId, out uint biographyId)
    {
        var level = Find(levelId, out biographyId);
        return level != null;
    }

    /// <summary>The level's reward items for the player's sex and their amounts (the table's own lists); false and two new empty lists when none.</summary>
    public bool GetItem(uint levelId, out List<uint> itemId, out List<int> number)
    {
        var level = Find(levelId, out _);
        if (level == null)
        {
            (itemId, number) = (new List<uint>(), new List<int>());
            return false;
        }
        // Items differ by sex but the amounts do not: both item lists share ItemNumberList.
        itemId = ItemsOf(level);
        number = level.ItemNumberList;
        return true;
    }

    /// <summary>The level's reward items for the player's sex.</summary>
    public static List<uint> ItemsOf(BiographyLevelInfoTableData level) =>
        UserInfo.Instance.Gender == emSexType.Female ? level.FemaleItemList : level.MaleItemList;

    /// <summary>
    /// A linear search, since levels are keyed inside their biography. If two biographies hold the
    /// same level id, the first one met wins.
    /// </summary>
    private BiographyLevelInfoTableData? Find(uint levelId, out uint biographyId)
    {
        foreach (var (id, biography) in ObjectsSet)
            foreach (var (_, level) in biography.DicBiographyLevel)
                if (level.LevelId == levelId)
                {
                    biographyId = id;
                    return level;
                }
        biographyId = 0;
        return null;
    }
}
