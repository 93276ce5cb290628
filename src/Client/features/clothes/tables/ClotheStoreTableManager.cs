namespace Client;

/// <summary>The clothes-store table "dress_mall_data": pieces and suits by clothes-store id.</summary>
[FeatureFace]
public sealed class ClotheStoreTableManager : GameConfigurationManager<ClotheStoreTableManager, ClotheStoreTableData>
{
    private static readonly TableColumns<ClotheStoreTableData> s_columns = BuildColumns();

    private static TableColumns<ClotheStoreTableData> BuildColumns()
    {
        var c = new TableColumns<ClotheStoreTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.AddListUint("物品编号", (r, v) => r.SkinIdList = v);
        c.Add("衣服名", (r, v) => r.Name = CommonFunc.ToSafeString(v));
        c.AddByte("类别", (r, v) => r.Type = (SkinType)v);
        c.AddByte("性别", (r, v) => r.GenderType = (emSexType)v);
        c.Add("图标", (r, v) => r.Icon = CommonFunc.ToSafeString(v));
        c.AddUint("永久元宝", (r, v) => r.NeedForeverGold = v);
        c.AddUint("永久积分", (r, v) => r.NeedForeverPoint = v);
        c.AddUint("七日元宝", (r, v) => r.NeedSevenGold = v);
        c.AddUint("积分七日", (r, v) => r.NeedSevenPoint = v);
        c.AddByte("不可购买", (r, v) => r.NotBuy = v);
        c.Add("获得渠道", (r, v) => r.GetSource = CommonFunc.ToSafeString(v));
        c.AddUint("品质", (r, v) => r.Quality = v);
        return c;
    }

    private bool _joinsUnchecked;

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            _joinsUnchecked = true;
            LoadRows(strFileName, bytes, s_columns, static () => new ClotheStoreTableData(), static r => r.Id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>After a reading, logs every suit piece without a row and every piece whose skin the skin table lacks.</summary>
    public override void OnConfigReadOk()
    {
        if (!_joinsUnchecked) return;
        _joinsUnchecked = false;
        foreach (var (id, row) in ObjectsSet)
        {
            foreach (uint item in row.SkinIdList)
            {
                bool found = row.Type == SkinType.SUIT ? ContainsKey(item) : ChangeSkinTableManager.Instance.ContainsKey(item);
                if (!found)
                    GameDebugLog.LogError("clothes-store table: row " + id + " names " + (row.Type == SkinType.SUIT ? "piece " : "skin ") + item + ", which is missing");
            }
        }
    }

    /// <summary>The first row (table order) that sells exactly the one skin <paramref name="skinId"/>; null when none.</summary>
    public ClotheStoreTableData? GetStoreTable(uint skinId)
    {
        foreach (var (_, row) in ObjectsSet)
            if (row.SkinIdList.Count == 1 && row.SkinIdList[0] == skinId) return row;
        return null;
    }

    /// <summary>The first suit (table order) that lists the clothes-store id <paramref name="id"/>; null when none.</summary>
    public ClotheStoreTableData? GetStoreSuitTable(uint id)
    {
        foreach (var (_, row) in ObjectsSet)
            if (row.Type == SkinType.SUIT && row.SkinIdList.Contains(id)) return row;
        return null;
    }

    /// <summary>
    /// The skin rows a suit dresses: for each piece, in order, the skin of its first skin id; pieces
    /// or skins without a row are left out, and a missing suit dresses nothing.
    /// </summary>
    public List<ChangeSkinTableData> GetSuitSkins(uint suitId)
    {
        var rows = new List<ChangeSkinTableData>();
        if (!TryGetValue(suitId, out var suit)) return rows;
        foreach (uint pieceId in suit.SkinIdList)
        {
            if (!TryGetValue(pieceId, out var piece) || piece.SkinIdList.Count == 0) continue;
            if (ChangeSkinTableManager.Instance.TryGetValue(piece.SkinIdList[0], out var skin)) rows.Add(skin);
        }
        return rows;
    }
}
