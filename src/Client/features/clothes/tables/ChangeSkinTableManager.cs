namespace Client;

/// <summary>The skin table "dress_data": skins by id, each with its bonus record built from its attribute columns.</summary>
[FeatureFace]
public sealed class ChangeSkinTableManager : GameConfigurationManager<ChangeSkinTableManager, ChangeSkinTableData>
{
    private static readonly TableColumns<ChangeSkinTableData> s_columns = BuildColumns();

    private static TableColumns<ChangeSkinTableData> BuildColumns()
    {
        var c = new TableColumns<ChangeSkinTableData>();
        c.AddUint("物品编号", (r, v) => r.Id = v);
        c.AddByte("类别", (r, v) => r.Type = (SkinType)v);
        c.Add("衣服名", (r, v) => r.Name = CommonFunc.ToSafeString(v));
        c.AddByte("性别", (r, v) => r.Sex = v);
        c.AddUint("序列", (r, v) => r.Order = v);
        c.Add("图标", (r, v) => r.Icon = CommonFunc.ToSafeString(v));
        c.AddUint("模型编号", (r, v) => r.ModelId = v);
        c.AddListUint("龙骨编号", (r, v) => r.SkeletonAnimIdList = v);
        c.AddUint("售价", (r, v) => r.Gold = v);
        c.AddUint("积分", (r, v) => r.Credits = v);
        c.AddListUint("属性编号", (r, v) => r.AttributeIdList = v);
        c.AddListFloat("属性数值", (r, v) => r.AttributeNumberList = v);
        c.AddListUint("时装属性类型", (r, v) => r.SkinAttributeIdList = v);
        c.AddListFloat("时装属性数值", (r, v) => r.SkinAttributeNumberList = v);
        // The id list of the upgrade bonus sits under the "values" title and the values under the other one.
        c.AddListUint("每次升级增加属性数值", (r, v) => r.UpgradeSkinAttributeIdList = v);
        c.AddListFloat("升级增加属性", (r, v) => r.UpgradeSkinAttributeNumberList = v);
        return c;
    }

    private bool _joinsUnchecked;

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            _joinsUnchecked = true;
            LoadRows(strFileName, bytes, s_columns, static () => new ChangeSkinTableData(), static r => r.Id);
            foreach (var (_, row) in ObjectsSet) row.AttributeData = GetAttribute(row.AttributeIdList, row.AttributeNumberList);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>After a reading, logs every skeletal part that the skeletal-part table lacks.</summary>
    public override void OnConfigReadOk()
    {
        if (!_joinsUnchecked) return;
        _joinsUnchecked = false;
        foreach (var (id, row) in ObjectsSet)
            foreach (uint part in row.SkeletonAnimIdList)
                if (!SkinTableManager.Instance.ContainsKey(part))
                    GameDebugLog.LogError("skin table: skin " + id + " names skeletal part " + part + ", which the skeletal-part table lacks");
    }

    /// <summary>
    /// The bonus record of an attribute-id list and its value list, position by position: a known id
    /// sets its stat (a later occurrence wins), an unknown id is passed over, an id without a value leaves 0.
    /// </summary>
    public static AttributeData GetAttribute(List<uint>? idList, List<float>? numberList)
    {
        var data = new AttributeData();
        if (idList == null) return data;
        for (int i = 0; i < idList.Count; i++)
        {
            float value = numberList != null && i < numberList.Count ? numberList[i] : 0f;
            switch (idList[i])
            {
                case 20013: data.Hp = value; break;
                case 21013: data.Attack = value; break;
                case 22013: data.MagicAttack = value; break;
                case 23013: data.Defense = value; break;
                case 24013: data.MagicDefense = value; break;
                case 25013: data.Speed = value; break;
                case 26009: data.Hit = value; break;
                case 27008: data.Dodge = value; break;
                case 28008: data.CrticalStrike = value; break;
                case 29008: data.Fortitude = value; break;
                case 30008: data.CrticalStrikeHurt = value; break;
            }
        }
        return data;
    }

    /// <summary>The id of the first row (table order) whose model number is <paramref name="modelId"/>; 0 when none.</summary>
    public uint GetSkinId(uint modelId)
    {
        foreach (var (_, row) in ObjectsSet)
            if (row.ModelId == modelId) return row.Id;
        return 0;
    }
}
