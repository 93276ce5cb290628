namespace Client;

/// <summary>"guanpin_data": the official posts by post id, with the lookup by grade the attribute totals and the palace screens use.</summary>
[FeatureFace]
public sealed class OfficialIntroduceTableManager : GameConfigurationManager<OfficialIntroduceTableManager, OfficialIntroduceTableData>
{
    /// <summary>The one attribute name a grade's bonus takes (its hit points).</summary>
    public const string HpAttributeName = "gpHp";

    private static readonly TableColumns<OfficialIntroduceTableData> s_columns = Columns();

    private static TableColumns<OfficialIntroduceTableData> Columns()
    {
        var c = new TableColumns<OfficialIntroduceTableData>();
        c.AddUint("官品编号", (r, v) => r.officialId = v);
        c.AddUint("品级", (r, v) => r.officialGrade = v);
        c.Add("官品", (r, v) => r.officialGradeText = v);
        c.Add("男官品", (r, v) => r.manOfficialName = v);
        c.AddUint("男官品图片", (r, v) => r.manOfficialImage = v);
        c.Add("女官品", (r, v) => r.womanOfficialName = v);
        c.AddUint("女官品图片", (r, v) => r.womanOfficialImage = v);
        c.AddUint("官职个数", (r, v) => r.officialNum = v);
        c.AddUint("俸禄银两", (r, v) => r.salary = v);
        c.AddUint("官品积分", (r, v) => r.integral = v);
        c.AddUint("任职点", (r, v) => r.ForSome = v);
        c.AddUint("上线通知", (r, v) => r.onlineInform = v);
        c.AddListUint("官品属性", (r, v) => r.officialData = v);
        c.AddListUint("属性值", (r, v) => r.dataValue = v);
        c.AddListUint("官品权限", (r, v) => r.officialPrivilege = v);
        c.AddListUint("新加权限", (r, v) => r.newPowerAdded = v);
        c.AddListUint("权限图片", (r, v) => r.newPowerAddedImgId = v);
        c.AddListUint("官阶奖励", (r, v) => r.officialRewardIds = v);
        c.AddListUint("奖励数量", (r, v) => r.officialRewardNums = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new OfficialIntroduceTableData(), static r =>
            {
                TryGetTitleAttribute(r.officialData, r.dataValue, out r.officialAttributeData);
                return r.officialId;
            });
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The first row, in table order, of a grade; false when no row has it.</summary>
    public bool GetOfficialDataByGrade(uint officialGrade, out OfficialIntroduceTableData tableData)
    {
        tableData = ObjectsSet.Values.FirstOrDefault(r => r.officialGrade == officialGrade)!;
        return tableData != null;
    }

    /// <summary>
    /// A grade's bonus: only "gpHp" counts (its hit points; the last such entry wins), a missing
    /// value is 0; an attribute id the attribute table lacks stops the record there (false).
    /// </summary>
    public static bool TryGetTitleAttribute(List<uint> listId, List<uint> listAdd, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        for (int i = 0; i < listId.Count; i++)
        {
            if (!AttributeTableManager.Instance.TryGetValue(listId[i], out var row)) return false;
            if (row.AttributeName == HpAttributeName) attributeData.Hp = OfficialIntroduceTableData.At(listAdd, i);
        }
        return true;
    }
}
