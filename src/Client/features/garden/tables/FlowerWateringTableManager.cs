namespace Client;

/// <summary>The watering table ("flower_water_data"): every row goes in under key 0, so the last row of the file is the one kept.</summary>
public sealed class FlowerWateringTableManager : GameConfigurationManager<FlowerWateringTableManager, FlowerWateringTableData>
{
    private static readonly TableColumns<FlowerWateringTableData> s_columns = new()
    {
        { "浇水获得化肥概率", (r, v) => r.WateringGetFertilizeProbability = CommonFunc.ToSafeUint32(v) },
        { "帮助浇水每个增加亲密度", (r, v) => r.WateringGetIntimacyValue = CommonFunc.ToSafeUint32(v) },
        { "浇水状态间隔秒数", (r, v) => r.WateringIntervalTime = CommonFunc.ToSafeUint32(v) },
        { "缺水状态持续时间", (r, v) => r.NeedWateringIntervalTime = CommonFunc.ToSafeUint32(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try { ReadRows(strFileName, bytes, s_columns, static () => new FlowerWateringTableData(), r => Put(0, r)); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    public bool TryGetWateringGetFertilizeProbability(out uint getFertilizeProbability)
    {
        getFertilizeProbability = TryGetValue(0, out var row) ? row.WateringGetFertilizeProbability : 0;
        return row != null;
    }

    public bool TryGetWateringIncreaseIntimacyValue(out uint intimacyValue)
    {
        intimacyValue = TryGetValue(0, out var row) ? row.WateringGetIntimacyValue : 0;
        return row != null;
    }

    // these look for the row under the garden type, which the loader never fills: they give their fallbacks
    public uint GetWateringIntervalTime(GardenFarmType gardenFarmType) => TryGetValue((uint)gardenFarmType, out var row) ? row.WateringIntervalTime : 1800;

    public uint GetNeedWateringIntervalTime(GardenFarmType gardenFarmType) => TryGetValue((uint)gardenFarmType, out var row) ? row.NeedWateringIntervalTime : 300;

    public uint GetWaterPeriod(GardenFarmType gardenFarmType) =>
        TryGetValue((uint)gardenFarmType, out var row) ? row.NeedWateringIntervalTime + row.WateringIntervalTime : 2100;
}
