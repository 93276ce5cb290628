/*
 * Holds the star levels of each prototype and looks up their bonus and item cost by servant id.
 * Load files each row under its prototype id and level; both public lookups then share TryGetRow,
 * which needs the servant's prototype to be found first. A false result comes with an empty bonus
 * or empty lists, not null.
 */
namespace Client;

/// <summary>"cards_srar_data": star levels by prototype, each with its cost and bonus.</summary>
public sealed class UpgradeStarTableManager : GameConfigurationManager<UpgradeStarTableManager, UpgradeStarTableData>
{
    private static readonly TableColumns<StarTableData> s_columns = Columns();

    private static TableColumns<StarTableData> Columns()
    {
        var c = new TableColumns<StarTableData>();
        c.AddUint("怪物编号", (r, v) => r.Id = v);
        // This is the star level: column and field bear the break-through name, but TryGetRow
        // matches the value against starLevel.
        c.AddUint("突破等级", (r, v) => r.BreakLevel = v);
        c.AddUint("升级奖励银两", (r, v) => r.RewardSilver = v);
        c.AddListUint("升级需要道具", (r, v) => r.NeedItemIdList = v);
        c.AddListUint("升级需要道具数量", (r, v) => r.NeedItemNumberList = v);
        c.AddTwelveStats(static r => ref r.AttributeData, "升星", "暴伤");
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            // BreakLevel is passed as the inner key, so it must stay the star level for lookups to
            // work.
            ReadRows(strFileName, bytes, s_columns, static () => new StarTableData(),
                r => GrowthLookups.File(ObjectsSet, r.Id, static id => new UpgradeStarTableData { Id = id }, static t => t.DicStarTableData, r.BreakLevel, r));
        }
        finally
        {
            // Also reached when reading throws, so the load is still reported.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    private bool TryGetRow(uint id, uint starLevel, out StarTableData row)
    {
        row = null!;
        return GrowthLookups.TryGetPrototype(id, out uint proto) && TryGetValue(proto, out var record)
            && record.DicStarTableData.TryGetValue(starLevel, out row!);
    }

    /// <summary>The bonus of a servant's star level (the row's own record).</summary>
    public bool TryGetStarAttribute(uint id, uint starLevel, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        if (!TryGetRow(id, starLevel, out var row)) return false;
        // Shares the stored bonus; a caller that changed it could alter the table for later
        // lookups.
        attributeData = row.AttributeData;
        return true;
    }

    /// <summary>The items a servant's star level needs, with their counts; zero counts are left out.</summary>
    public bool TryGetStarNeedItems(uint id, uint starLevel, out List<uint> itemIdList, out List<uint> numberList)
    {
        itemIdList = new List<uint>();
        numberList = new List<uint>();
        if (!TryGetRow(id, starLevel, out var row)) return false;
        // Items with a zero count are dropped from both lists together, so equal indexes still
        // belong together.
        GrowthLookups.NonZero(row.NeedItemIdList, row.NeedItemNumberList, itemIdList, numberList);
        return true;
    }
}
