namespace Client;

/// <summary>"chenghao_data": the titles by id, with their bonuses built as the rows load.</summary>
[FeatureFace]
public sealed class TitleTableManager : GameConfigurationManager<TitleTableManager, TitleTableData>
{
    private static readonly TableColumns<TitleTableData> s_columns = Columns();

    private static TableColumns<TitleTableData> Columns()
    {
        var c = new TableColumns<TitleTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.Add("称号名", (r, v) => r.Name = v);
        c.Add("获取渠道", (r, v) => r.ObtainChannel = v);
        c.AddListUint("获得属性id", (r, v) => r.ObtainIdGroup = v);
        c.AddListUint("获得增加属性", (r, v) => r.ObtainAddGroup = v);
        c.AddListUint("激活属性id", (r, v) => r.ActivateIdGroup = v);
        c.AddListUint("激活增加属性", (r, v) => r.ActivateAddGroup = v);
        c.AddByte("类型", (r, v) => r.TitleType = (TitleType)v);
        c.AddByte("重置", (r, v) => r.TitleResetType = (TitleResetType)v);
        c.Add("图标", (r, v) => r.IconId = v);
        c.AddUint("任务编号", (r, v) => r.TaskId = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new TitleTableData(), Finish);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    private uint Finish(TitleTableData row)
    {
        if (TryGetTitleAttribute(row.ObtainIdGroup, row.ObtainAddGroup, out var obtain)) row.ObtainAttributeData = obtain;
        if (TryGetTitleAttribute(row.ActivateIdGroup, row.ActivateAddGroup, out var activate)) row.ActivateAttributeData = activate;
        return row.Id;
    }

    /// <summary>
    /// A bonus from parallel attribute ids and amounts: a later amount of the same stat replaces the
    /// earlier one; a row without a title key is passed over; an id without an amount is skipped and
    /// logged; an id the attribute table lacks stops with false.
    /// </summary>
    public bool TryGetTitleAttribute(IReadOnlyList<uint> listId, IReadOnlyList<uint> listAdd, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        for (int i = 0; i < listId.Count; i++)
        {
            if (!AttributeTableManager.Instance.TryGetValue(listId[i], out var row)) return false;
            var type = TitleKeyType(row.AttributeName);
            if (type == AttributeType.NONE) continue;
            if (i >= listAdd.Count)
            {
                GameDebugLog.LogWarning("称号属性缺少数值 " + listId[i]);
                continue;
            }
            attributeData.Set(type, listAdd[i]);
        }
        return true;
    }

    /// <summary>The first row in table order granted by <paramref name="taskId"/>.</summary>
    public bool TryGetValueByTaskId(uint taskId, out TitleTableData titleTableData)
    {
        foreach (var (_, row) in this)
        {
            if (row.TaskId != taskId) continue;
            titleTableData = row;
            return true;
        }
        titleTableData = null!;
        return false;
    }

    /// <summary>Every obtain and then activation attribute id of every row, in table order, each once.</summary>
    public List<uint> TryGetAllTitleAttributeId()
    {
        var ids = new List<uint>();
        foreach (var (_, row) in this)
        {
            AddOnce(ids, row.ObtainIdGroup);
            AddOnce(ids, row.ActivateIdGroup);
        }
        return ids;
    }

    internal static void AddOnce(List<uint> into, List<uint> ids)
    {
        foreach (var id in ids)
            if (!into.Contains(id)) into.Add(id);
    }

    // the activation set spells its critical key "chhjdCri"
    private static AttributeType TitleKeyType(string? name)
    {
        if (name == "chhjdCri") return AttributeType.CRITCAL_STRIKE;
        var type = AttributeTableManager.KeyType(name, "chhhd");
        if (type != AttributeType.NONE) return type;
        type = AttributeTableManager.KeyType(name, "chhjh");
        return type == AttributeType.CRITCAL_STRIKE ? AttributeType.NONE : type;
    }
}
