namespace Client;

/// <summary>A row of "mall_type_data": the sub-tabs of one mall page.</summary>
public sealed class MallTypeTableData
{
    public uint DataId;
    public ShoppingItemType shopType;
    public string ShopTypeName = "";
    public int ChildTypeCount;
    public bool IsShowAll;
    public string[] ChildNameArr = [];
}

/// <summary>"mall_type_data": per mall page, its sub-tab count, their names and the all-goods switch.</summary>
public sealed class MallTypeTableManager : GameConfigurationManager<MallTypeTableManager, MallTypeTableData>
{
    private static readonly TableColumns<MallTypeTableData> s_columns = Columns();

    private static TableColumns<MallTypeTableData> Columns()
    {
        var c = new TableColumns<MallTypeTableData>();
        c.AddUint("编号", (r, v) => r.DataId = v);
        c.AddByte("商城类型", (r, v) => r.shopType = (ShoppingItemType)v);
        c.Add("大类型名称", (MallTypeTableData r, string v) => r.ShopTypeName = CommonFunc.ToSafeString(v));
        c.AddInt("小类型个数", (r, v) => r.ChildTypeCount = v);
        c.AddBool("是否显示全部", (r, v) => r.IsShowAll = v);
        c.Add("小类型名称", (MallTypeTableData r, string v) => r.ChildNameArr = CommonFunc.ToStrArrayAddress(v));
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new MallTypeTableData(), static r => r.DataId);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    private MallTypeTableData? First(ShoppingItemType shopType)
    {
        foreach (var (_, r) in this)
            if (r.shopType == shopType) return r;
        return null;
    }

    public int GetChildTypeCount(ShoppingItemType shopType) => First(shopType)?.ChildTypeCount ?? 0;

    /// <summary>The sub-tab names of the page; an empty array when the page has no row.</summary>
    public string[] GetChildTogNameArr(ShoppingItemType shopType) => First(shopType)?.ChildNameArr ?? new string[GetChildTypeCount(shopType)];

    public bool IsShowAll(ShoppingItemType shopType) => First(shopType)?.IsShowAll ?? false;

    /// <summary>The name of a 0-based sub-tab; empty when the page has no row or no such name.</summary>
    public bool TryGetChildTogName(ShoppingItemType shopType, int index, out string name)
    {
        name = "";
        if (First(shopType) is not { } row) return false;
        if (index >= 0 && index < row.ChildNameArr.Length) name = row.ChildNameArr[index];
        return true;
    }
}
