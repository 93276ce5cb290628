namespace Client;

/// <summary>A row of "merge_cards_data": the servant card its pieces compose into.</summary>
[FeatureFace]
public sealed class MergeCardTableData
{
    public uint id;
    public string name = string.Empty;
    public uint needPieceId;
    public uint needPieceNum;
    public uint quality;
}

/// <summary>"merge_cards_data": the servant cards by servant id, and the servant a piece composes into.</summary>
[FeatureFace]
public sealed class MergeCardTableManager : GameConfigurationManager<MergeCardTableManager, MergeCardTableData>
{
    private static readonly TableColumns<MergeCardTableData> s_columns = Columns();

    private static TableColumns<MergeCardTableData> Columns()
    {
        var c = new TableColumns<MergeCardTableData>();
        c.AddUint("编号", (r, v) => r.id = v);
        c.Add("名字", (r, v) => r.name = v);
        c.AddUint("需要的碎片编号", (r, v) => r.needPieceId = v);
        c.AddUint("需要的碎片数量", (r, v) => r.needPieceNum = v);
        c.AddUint("卡牌品质", (r, v) => r.quality = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new MergeCardTableData(), static r => r.id);
            // the role table loads after the sex is known: before that there is nothing to compare
            int shown = RoleTableManager.Instance.GetManualList().Count;
            if (RoleTableManager.Instance.Count > 0 && shown != Count) GameDebugLog.LogError("图鉴显示数量" + shown + " 与卡牌合成数量" + Count + " 不同,请通知策划检查!");
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The servant of the first row, in load order, that needs the piece; false with 0 when none does.</summary>
    public bool TryGetRoleId(uint pieceId, out uint roleId)
    {
        bool found = TryGetValueByPieceId(pieceId, out var row);
        roleId = found ? row!.id : 0;
        return found;
    }

    /// <summary>The first row, in load order, that needs the piece.</summary>
    public bool TryGetValueByPieceId(uint pieceId, out MergeCardTableData? row)
    {
        foreach (var (_, r) in this)
            if (r.needPieceId == pieceId) { row = r; return true; }
        row = null;
        return false;
    }
}
