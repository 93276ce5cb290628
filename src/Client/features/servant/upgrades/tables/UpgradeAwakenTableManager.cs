/*
 * Reads the awakening rows and answers what a level needs and what bonus it gives. Load passes
 * each parsed row to GrowthLookups.File, which gets the row's prototype id and its awakening level
 * as keys. Both public lookups go through TryGetRow, which first turns the caller's servant id
 * into a prototype id, so a raw prototype id must not be passed in.
 */
namespace Client;

/// <summary>"cardsJx_data": awakening levels by prototype, each with its needs and bonus.</summary>
public sealed class UpgradeAwakenTableManager : GameConfigurationManager<UpgradeAwakenTableManager, UpgradeAwakenTableData>
{
    private static readonly TableColumns<AwakeningTableData> s_columns = Columns();

    private static TableColumns<AwakeningTableData> Columns()
    {
        var c = new TableColumns<AwakeningTableData>();
        c.AddUint("怪物编号", (r, v) => r.Id = v);
        c.AddUint("觉醒等级", (r, v) => r.AwakeningLevel = v);
        c.AddUint("需要玩家等级", (r, v) => r.NeedLevel = v);
        c.AddUint("升级需要银两", (r, v) => r.NeedSilver = v);
        c.AddListUint("升级需要道具", (r, v) => r.NeedItemIdList = v);
        // Counts are signed here, while the break-through and star tables read theirs as unsigned
        // lists.
        c.AddListInt("升级需要道具数量", (r, v) => r.NeedItemNumber = v);
        // The ref return gives the helper the row's own field to write to, not a copy of its
        // value.
        c.AddTwelveStats(static r => ref r.AttributeData, "觉醒", "暴伤");
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            ReadRows(strFileName, bytes, s_columns, static () => new AwakeningTableData(),
                r => GrowthLookups.File(ObjectsSet, r.Id, static id => new UpgradeAwakenTableData { Id = id }, static t => t.DicAwakeningTableData, r.AwakeningLevel, r));
        }
        finally
        {
            // In finally, so the load is reported even when ReadRows throws; the exception still
            // reaches the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    private bool TryGetRow(uint id, uint awakenLevel, out AwakeningTableData row)
    {
        row = null!;
        // The steps stop at the first failure and leave row null, so callers must test the result
        // before using it.
        return GrowthLookups.TryGetPrototype(id, out uint proto) && TryGetValue(proto, out var record)
            && record.DicAwakeningTableData.TryGetValue(awakenLevel, out row!);
    }

    /// <summary>The row's own item and signed count lists (unfiltered) and its player level; callers must not change the lists.</summary>
    public bool TryGetAwakenNeed(uint id, uint awakenLevel, out List<uint> itemIdList, out List<int> itemNumberList, out uint level)
    {
        // Empty lists stand in for a missing row, so a false result never leaves null lists.
        itemIdList = new List<uint>();
        itemNumberList = new List<int>();
        level = 0;
        if (!TryGetRow(id, awakenLevel, out var row)) return false;
        itemIdList = row.NeedItemIdList;
        itemNumberList = row.NeedItemNumber;
        level = row.NeedLevel;
        return true;
    }

    /// <summary>The bonus of a servant's awakening level (the row's own record).</summary>
    public bool TryGetAwakenAttribute(uint id, uint awakenLevel, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        if (!TryGetRow(id, awakenLevel, out var row)) return false;
        attributeData = row.AttributeData;
        return true;
    }
}
