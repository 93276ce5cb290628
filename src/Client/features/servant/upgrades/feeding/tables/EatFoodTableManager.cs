namespace Client;

/// <summary>The feeding-stage table ("shanling_lv_data"), keyed by stage; a later row of the same stage replaces the earlier.</summary>
public sealed class EatFoodTableManager : GameConfigurationManager<EatFoodTableManager, EatFoodTableData>
{
    private static readonly TableColumns<EatFoodTableData> s_columns = new()
    {
        { "阶数", (r, v) => r.stageNum = CommonFunc.ToSafeInt32(v) },
        { "属性升级数组", (r, v) => r.attributeTypeList = CommonFunc.ToListUint(v) },
        { "升级需要经验", (r, v) => r.attributeStageNeedExp = CommonFunc.ToListUint(v) },
        { "增加属性", (r, v) => r.attributeAdded = CommonFunc.ToListUint(v) },
        { "增加属性数量", (r, v) => r.attributeAddedNum = CommonFunc.ToListUint(v) },
        { "阶数中文", (r, v) => r.stageChinese = CommonFunc.ToSafeString(v) },
        { "等级", (r, v) => r.levelLimited = CommonFunc.ToSafeInt32(v) },
        { "系数", (r, v) => r.qualityLinkedCoefficient = CommonFunc.ToListFloat(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try { ReadRows(strFileName, bytes, s_columns, static () => new EatFoodTableData(), r => Put((uint)r.stageNum, r)); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The stage of the last row in load order; 0 for an empty table.</summary>
    public int BackTheMaxStageNum()
    {
        int last = 0;
        foreach (var (_, row) in ObjectsSet) last = row.stageNum;
        return last;
    }
}
