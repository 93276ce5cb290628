namespace Client;

/// <summary>The dish table ("pengren_data"), keyed by the dish's item id; a later row of the same id replaces the earlier in its place.</summary>
[FeatureFace]
public sealed class CookingFoodItemTableManager : GameConfigurationManager<CookingFoodItemTableManager, CookingFoodItemTableData>
{
    /// <summary>The marker of a dish the kitchen does not list.</summary>
    public const byte NotListed = 2;

    private static readonly TableColumns<CookingFoodItemTableData> s_columns = new()
    {
        { "编号", (r, v) => r.foodItemId = CommonFunc.ToSafeUint32(v) },
        { "菜名", (r, v) => r.foodName = CommonFunc.ToSafeString(v) },
        { "解锁官品等级", (r, v) => r.unlockOfficialGrade = CommonFunc.ToSafeUint32(v) },
        { "解锁需要菜品", (r, v) => r.unlockNeedFood = CommonFunc.ToSafeUint32(v) },
        { "解锁烹饪等级", (r, v) => r.unlockCookingLv = CommonFunc.ToSafeUint32(v) },
        { "是否初始解锁", (r, v) => r.yOrNInitUnlock = CommonFunc.ToSafeByte(v) },
        { "菜品编号", (r, v) => r.needMaterial = CommonFunc.ToListUint(v) },
        { "菜品数量", (r, v) => r.needMaterialNum = CommonFunc.ToListUint(v) },
        { "调料", (r, v) => r.needFlavour = CommonFunc.ToListUint(v) },
        { "增加属性类型", (r, v) => r.attributeType = CommonFunc.ToListUint(v) },
        { "增加随机属性数量", (r, v) => r.attributeNum = CommonFunc.ToListUint(v) },
        { "增加经验", (r, v) => r.expGetFromCooking = CommonFunc.ToSafeUint32(v) },
        { "描述", (r, v) => r.cookFoodDescribe = CommonFunc.ToSafeString(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try { ReadRows(strFileName, bytes, s_columns, static () => new CookingFoodItemTableData(), r => Put(r.foodItemId, r)); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The listed dishes in file order (a repeated id keeps its first place).</summary>
    public List<uint> GetAllFoodIds()
    {
        var ids = new List<uint>();
        foreach (var (id, row) in ObjectsSet)
            if (row.yOrNInitUnlock != NotListed) ids.Add(id);
        return ids;
    }
}
