/*
 * Keeps the break-through rows by prototype and level, and serves their bonuses and item needs for
 * a servant. Load fills the records, and TryGetRow is the one way to a row: servant id to
 * prototype id, then to the prototype's record, then to the level. The bonus is handed out as the
 * row's own data, while the item needs are copied into new lists.
 */
namespace Client;

/// <summary>"cardsTp_data": break-through levels by prototype, each with its needs and bonus.</summary>
public sealed class UpgradeBreakTableManager : GameConfigurationManager<UpgradeBreakTableManager, UpgradeBreakTableData>
{
    private static readonly TableColumns<BreakTableData> s_columns = Columns();

    private static TableColumns<BreakTableData> Columns()
    {
        var c = new TableColumns<BreakTableData>();
        c.AddUint("怪物编号", (r, v) => r.Id = v);
        c.AddUint("突破等级", (r, v) => r.BreakLevel = v);
        // This awakening requirement and the silver below are stored on the row only;
        // TryGetBreakNeed returns neither.
        c.AddUint("觉醒等级", (r, v) => r.NeedAwakenLevel = v);
        c.AddUint("需要玩家等级", (r, v) => r.NeedLevel = v);
        c.AddUint("升级需要银两", (r, v) => r.NeedSilver = v);
        c.AddListUint("升级需要道具", (r, v) => r.NeedItemIdList = v);
        c.AddListUint("升级需要道具数量", (r, v) => r.NeedItemNumberList = v);
        c.AddTwelveStats(static r => ref r.AttributeData, "突破", "暴伤");
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            // Rows with the same prototype id differ by BreakLevel, which is the key inside the
            // prototype's dictionary.
            ReadRows(strFileName, bytes, s_columns, static () => new BreakTableData(),
                r => GrowthLookups.File(ObjectsSet, r.Id, static id => new UpgradeBreakTableData { Id = id }, static t => t.DicBreakTableData, r.BreakLevel, r));
        }
        finally
        {
            // Runs on failure too, so a table that cannot be read is still counted as done.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    private bool TryGetRow(uint id, uint breakLevel, out BreakTableData row)
    {
        row = null!;
        // An unknown servant, a prototype without rows and an absent level all give the same false
        // result.
        return GrowthLookups.TryGetPrototype(id, out uint proto) && TryGetValue(proto, out var record)
            && record.DicBreakTableData.TryGetValue(breakLevel, out row!);
    }

    /// <summary>The bonus of a servant's break-through level (the row's own record).</summary>
    public bool TryGetBreakAttribute(uint id, uint breakLevel, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        if (!TryGetRow(id, breakLevel, out var row)) return false;
        attributeData = row.AttributeData;
        return true;
    }

    /// <summary>The items (zero counts left out) and the player level a servant's break-through level needs.</summary>
    public bool TryGetBreakNeed(uint id, uint breakLevel, out List<uint> itemId, out List<uint> number, out uint level)
    {
        itemId = new List<uint>();
        number = new List<uint>();
        level = 0;
        if (!TryGetRow(id, breakLevel, out var row)) return false;
        // Fills the two lists made above, so the caller may change them without touching the
        // table. Counts 2 and 0 for items 5 and 6 leave only item 5 with count 2.
        GrowthLookups.NonZero(row.NeedItemIdList, row.NeedItemNumberList, itemId, number);
        level = row.NeedLevel;
        return true;
    }
}
