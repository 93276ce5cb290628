namespace Client;

/// <summary>"cardsTp_act_data": the extra effects of break-through levels by prototype id (not servant id).</summary>
public sealed class UpgradeBreakAdditionalTableManager : GameConfigurationManager<UpgradeBreakAdditionalTableManager, UpgradeBreakAdditionalTableData>
{
    /// <summary>Key prefix of the attribute rows the extras name ("tpjhAtk" …); only the six primary stats.</summary>
    public const string KeyPrefix = "tpjh";

    private static readonly TableColumns<BreakAdditionalTableData> s_columns = Columns();

    private static TableColumns<BreakAdditionalTableData> Columns()
    {
        var c = new TableColumns<BreakAdditionalTableData> { { "技能描述", (r, v) => r.SKillDescribe = v } };
        c.AddUint("怪物编号", (r, v) => r.Id = v);
        c.AddUint("突破等级", (r, v) => r.Level = v);
        c.AddListUint("增加属性编号", (r, v) => r.AttributeIdList = v);
        c.AddListFloat("属性数值", (r, v) => r.AttributeList = v);
        c.AddByte("类型", (r, v) => r.Type = (SkillOrAttributeType)v);
        c.AddFloat("技能系数", (r, v) => r.Skill = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            ReadRows(strFileName, bytes, s_columns, static () => new BreakAdditionalTableData(),
                r => GrowthLookups.File(ObjectsSet, r.Id, static id => new UpgradeBreakAdditionalTableData { Id = id }, static t => t.DicBreakAdditional, r.Level, r));
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>A new record of the level's attributes (whatever its type); false when the prototype or level is missing.</summary>
    public bool TryGetBreakAttribute(uint id, uint breakLevel, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        if (!TryGetRow(id, breakLevel, out var row)) return false;
        GetAddAttribute(row.AttributeIdList, row.AttributeList, out attributeData);
        return true;
    }

    /// <summary>The same, with the stats the level raises.</summary>
    public bool TryGetBreakAttribute(uint id, uint breakLevel, out AttributeData attributeData, out List<AttributeType> attributeTypeList)
    {
        attributeData = new AttributeData();
        attributeTypeList = new List<AttributeType>();
        if (!TryGetRow(id, breakLevel, out var row)) return false;
        GetAddAttribute(row.AttributeIdList, row.AttributeList, out attributeData);
        GetAddAttribute(row.AttributeIdList, row.AttributeList, out attributeTypeList);
        return true;
    }

    private bool TryGetRow(uint id, uint breakLevel, out BreakAdditionalTableData row)
    {
        row = null!;
        return TryGetValue(id, out var record) && record.DicBreakAdditional.TryGetValue(breakLevel, out row!);
    }

    /// <summary>A bonus record from attribute ids and values: set, not added; the walk stops at the first id without an attribute row.</summary>
    public void GetAddAttribute(List<uint> idList, List<float> attributeList, out AttributeData attributeData) =>
        attributeData = AttributeTableManager.Instance.BuildKeyedRecord(idList, attributeList, KeyPrefix, primaryOnly: true);

    /// <summary>The stats that the ids name, in id order, with the same stop; the values are not read.</summary>
    public void GetAddAttribute(List<uint> idList, List<float> attributeList, out List<AttributeType> attributeTypeList)
    {
        attributeTypeList = new List<AttributeType>();
        AttributeTableManager.Instance.BuildKeyedRecord(idList, null, KeyPrefix, primaryOnly: true, attributeTypeList);
    }
}
