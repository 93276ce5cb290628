namespace Client;

/// <summary>The pot-open table ("flower_lv_data") by row id; the look-ups by garden and pot take the first matching row.</summary>
public sealed class FlowerPotOpenLevelManager : GameConfigurationManager<FlowerPotOpenLevelManager, FlowerPotOpenLevelData>
{
    /// <summary>The open types: by level, by paying a currency, by VIP level.</summary>
    public const uint ByLevel = 0, ByMoney = 1, ByVip = 2;

    private static readonly TableColumns<FlowerPotOpenLevelData> s_columns = new()
    {
        { "编号", (r, v) => r.ID = CommonFunc.ToSafeUint32(v) },
        { "类型", (r, v) => r.GardenFarmType = CommonFunc.ToSafeUint32(v) },
        { "花盆编号", (r, v) => r.FlowerPotID = CommonFunc.ToSafeUint32(v) },
        { "开启类型", (r, v) => r.FlowerPotOpenType = CommonFunc.ToSafeUint32(v) },
        { "开放等级", (r, v) => r.FlowerPotOpenLevel = CommonFunc.ToSafeUint32(v) },
        { "显示信息", (r, v) => r.FlowerPotOpenMessage = CommonFunc.ToSafeString(v) },
        { "货币编号", (r, v) => r.MoneyID = CommonFunc.ToSafeUint32(v) },
        { "货币数量", (r, v) => r.MoneyCount = CommonFunc.ToSafeUint32(v) },
        { "VIP等级", (r, v) => r.VIPLevel = CommonFunc.ToSafeUint32(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new FlowerPotOpenLevelData(), static r => r.ID); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    public FlowerPotOpenLevelData? GetFlowerPotOpenLevelDataWithGardenFarmTypeAndFlowerPotID(uint gardenFaremType, uint flowerpotId)
    {
        foreach (var (_, row) in ObjectsSet)
            if (row.GardenFarmType == gardenFaremType && row.FlowerPotID == flowerpotId) return row;
        return null;
    }

    public string GetUnLockDisplayMessage(uint gardenFarmType, uint flowerPotID) =>
        GetFlowerPotOpenLevelDataWithGardenFarmTypeAndFlowerPotID(gardenFarmType, flowerPotID)?.FlowerPotOpenMessage ?? string.Empty;

    public uint GetUnLockLevel(uint gardenFarmType, uint flowerPotID)
    {
        if (GetFlowerPotOpenLevelDataWithGardenFarmTypeAndFlowerPotID(gardenFarmType, flowerPotID) is { } row) return row.FlowerPotOpenLevel;
        GameDebugLog.LogError("Error,pleaes check FlowerPotOpenLevelTable");
        return 99;
    }

    /// <summary>Whether a pot may now open by the player's level (type 0) or VIP level (type 2); a bought pot (type 1), another type or no row never.</summary>
    public bool CheckOneLockFlowerPotIsGetLock(uint gardenFarmType, uint flowerPotID, uint level, uint vipLevel) =>
        GetFlowerPotOpenLevelDataWithGardenFarmTypeAndFlowerPotID(gardenFarmType, flowerPotID) switch
        {
            { FlowerPotOpenType: ByLevel } row => level >= row.FlowerPotOpenLevel,
            { FlowerPotOpenType: ByVip } row => vipLevel >= row.VIPLevel,
            _ => false,
        };
}
