namespace Client;

/// <summary>The table "photo_size_data" by id, in the file's order; a later row of one id replaces the earlier.</summary>
public sealed class PhotoSizeTableManager : GameConfigurationManager<PhotoSizeTableManager, PhotoSizeTableData>
{
    private static readonly TableColumns<PhotoSizeTableData> s_columns = BuildColumns();

    private static TableColumns<PhotoSizeTableData> BuildColumns()
    {
        var c = new TableColumns<PhotoSizeTableData>();
        c.AddUint("编号", (r, v) => r.id = v);
        c.AddByte("性别", (r, v) => r.sex = (emSexType)v);
        c.AddUint("随从编号", (r, v) => r.attendantId = v);
        c.Add("名称", (r, v) => r.attendantName = CommonFunc.ToSafeString(v));
        c.AddVector3("初始坐标", (r, v) => r.position = v);
        c.AddUint("初始缩放", (r, v) => r.size = v);
        c.AddListFloat("缩放区间", (r, v) => r.scaleRange = v);
        c.AddByte("默认显示", (r, v) => r.showType = (DefaultShowType)v);
        c.AddByte("添加删除", (r, v) => r.addAndDelete = (AddAndDeleteType)v);
        c.AddByte("转向", (r, v) => r.rotationType = (RotationType)v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new PhotoSizeTableData(), static r => r.id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The id of the last row (table order) for the attendant; false when none names it.</summary>
    public bool TryGetAttendantRow(uint attendantId, out uint id)
    {
        id = 0;
        bool found = false;
        foreach (var (key, row) in ObjectsSet)
            if (row.attendantId == attendantId) (id, found) = (key, true);
        return found;
    }
}
