namespace Client;

/// <summary>The cooking-level table ("pengren_lv_data"), keyed by level; a level without a row is the highest.</summary>
public sealed class CookingFoodLevelTableManager : GameConfigurationManager<CookingFoodLevelTableManager, CookingFoodLevelTableData>
{
    private static readonly TableColumns<CookingFoodLevelTableData> s_columns = new()
    {
        { "等级", (r, v) => r.cookingLv = CommonFunc.ToSafeUint32(v) },
        { "经验", (r, v) => r.cookingExpNeedNextLv = CommonFunc.ToSafeUint32(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try { ReadRows(strFileName, bytes, s_columns, static () => new CookingFoodLevelTableData(), r => Put(r.cookingLv, r)); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
