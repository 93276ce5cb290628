/*
 * Keeps what each seed grows into and answers three questions about it: which picture a pot shows,
 * how long growth takes and what a harvest gives. Load fills the rows under their seed id, and
 * each look-up starts from that id, not from FlowerID. The two harvest methods share AddHarvest,
 * which adds one row's items to a running total.
 */
namespace Client;

/// <summary>The flower table ("flower_data") by seed item id; a later row of a seed replaces the earlier one.</summary>
public sealed class FlowerTableManager : GameConfigurationManager<FlowerTableManager, FlowerTableData>
{
    private static readonly TableColumns<FlowerTableData> s_columns = new()
    {
        { "种子编号", (r, v) => r.FlowerSeedID = CommonFunc.ToSafeUint32(v) },
        { "花编号", (r, v) => r.FlowerID = CommonFunc.ToSafeUint32(v) },
        { "花名", (r, v) => r.FlowerName = v },
        { "生产类型", (r, v) => r.FlowerCreateType = CommonFunc.ToSafeBool(v) },
        { "未成熟状态", (r, v) => r.FloweNotMatureImageNumber = CommonFunc.ToSafeUint32(v) },
        { "成熟状态", (r, v) => r.FlowerMatureImageNumber = CommonFunc.ToSafeUint32(v) },
        { "生产时间", (r, v) => r.FlowerGrowTime = CommonFunc.ToSafeUint32(v) },
        { "收获道具", (r, v) => r.FlowerHarvestItemIDList = CommonFunc.ToListUint(v) },
        { "道具数量", (r, v) => r.FlowerHarvestItemCountList = CommonFunc.ToListUint(v) },
        { "道具概率", (r, v) => r.FlowerHarvestItemProbabilityList = CommonFunc.ToListUint(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        // The finally counts the table as loaded even if a row fails to parse, while the exception
        // still reaches the caller.
        try { LoadRows(strFileName, bytes, s_columns, static () => new FlowerTableData(), static r => r.FlowerSeedID); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The picture number of a pot growing (not mature) or ripe (mature) with this seed; 0 and false for other states or an unknown seed.</summary>
    public bool TryGetFlowerShowImageByFlowerSeedID(uint flowerSeedID, FlowerPotStateType flowerPotStateType, out uint flowerShowImageNumber)
    {
        // Set before the look-up so that each path returning false leaves 0 in the out value.
        flowerShowImageNumber = 0;
        if (!TryGetValue(flowerSeedID, out var row)) return false;
        switch (flowerPotStateType)
        {
            case FlowerPotStateType.MATURE:
                flowerShowImageNumber = row.FlowerMatureImageNumber;
                return true;
            case FlowerPotStateType.SEEDIING:
                flowerShowImageNumber = row.FloweNotMatureImageNumber;
                return true;
            default:
                return false;
        }
    }

    public bool GetFlowerShowImageByFlowerSeedID(uint flowerSeedID, FlowerPotStateType flowerPotStateType, out uint flowerShowImageNumber) =>
        TryGetFlowerShowImageByFlowerSeedID(flowerSeedID, flowerPotStateType, out flowerShowImageNumber);

    /// <summary>
    /// The return value tells an unknown seed (false, 0) from a known one whose table time is 0
    /// (true, 0).
    /// </summary>
    public bool TryGetFlowerGrowTimeByFlowerSeedID(uint flowerSeedID, out uint flowerGrownTime)
    {
        bool found = TryGetValue(flowerSeedID, out var row);
        flowerGrownTime = found ? row.FlowerGrowTime : 0;
        return found;
    }

    /// <summary>Item id to total count over the seeds' harvests; seeds without a row are skipped.</summary>
    public Dictionary<uint, uint> GetHarvestAwardDic(List<uint> flowerSeedID)
    {
        // A seed listed twice adds its harvest twice, so the list can hold one entry per pot.
        var map = new Dictionary<uint, uint>();
        foreach (uint seed in flowerSeedID)
            if (TryGetValue(seed, out var row)) AddHarvest(map, row);
        return map;
    }

    /// <summary>
    /// Unlike the list version, an unknown seed is logged as an error here; the caller still gets
    /// an empty map, not null.
    /// </summary>
    public Dictionary<uint, uint> GetHarvestAwardDic(uint flowerSeedID)
    {
        var map = new Dictionary<uint, uint>();
        if (TryGetValue(flowerSeedID, out var row)) AddHarvest(map, row);
        else GameDebugLog.LogError("ObjectsSet can't containKey:" + flowerSeedID);
        return map;
    }

    // a position without its count adds nothing
    private static void AddHarvest(Dictionary<uint, uint> map, FlowerTableData row)
    {
        for (int i = 0; i < row.FlowerHarvestItemIDList.Count && i < row.FlowerHarvestItemCountList.Count; i++)
        {
            uint item = row.FlowerHarvestItemIDList[i];
            // Adds to the count already there, so an item repeated in a row or shared by seeds is
            // summed: items [5, 6, 5] with counts [2, 1, 3] give 5 → 5 and 6 → 1. The probability
            // list plays no part.
            map[item] = map.GetValueOrDefault(item) + row.FlowerHarvestItemCountList[i];
        }
    }
}
