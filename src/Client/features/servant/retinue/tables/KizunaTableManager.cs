namespace Client;

/// <summary>
/// "servant_yuanyuan_data": each line is one level of one bond slot of one servant. The first line
/// of a slot fixes its partner and its two attribute types; later lines add or replace levels.
/// </summary>
public sealed class KizunaTableManager : GameConfigurationManager<KizunaTableManager, KizunaTableData>
{
    /// <summary>Key prefix of the attribute rows bonds name ("yyAtk" …).</summary>
    public const string KeyPrefix = "yy";

    private sealed class Line
    {
        public uint Id;
        public readonly KizunaServantTableData Slot = new();
        public readonly KizunaLevelTableData Level = new();
        public List<uint> Ids = new();
        public List<float> Values = new();
    }

    private static readonly TableColumns<Line> s_columns = Columns();

    private static TableColumns<Line> Columns()
    {
        var c = new TableColumns<Line>();
        c.AddUint("随从编号", (l, v) => l.Id = v);
        c.AddByte("渊源序列", (l, v) => l.Slot.Index = (KizunaType)v);
        c.AddUint("渊源随从", (l, v) => l.Slot.ServantId = v);
        c.AddByte("渊源等级", (l, v) => l.Level.Level = v);
        c.AddListUint("渊源属性", (l, v) => l.Ids = v);
        c.AddListFloat("渊源加成", (l, v) => l.Values = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            ReadRows(strFileName, bytes, s_columns, static () => new Line(), File);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    private void File(Line line)
    {
        GetAddAttribute(line.Ids, line.Values, out line.Level.Attribute);
        if (line.Ids.Count < 2)
            GameDebugLog.LogWarning($"servant_yuanyuan_data: servant {line.Id} slot {(int)line.Slot.Index} level {line.Level.Level} lists {line.Ids.Count} attribute ids; the missing types are NONE");
        line.Slot.OneAttributeType = line.Ids.Count > 0 && GetAddAttributeType(line.Ids[0], out var one) ? one : AttributeType.NONE;
        line.Slot.TwoAttributeType = line.Ids.Count > 1 && GetAddAttributeType(line.Ids[1], out var two) ? two : AttributeType.NONE;

        if (!TryGetValue(line.Id, out var row)) Put(line.Id, row = new KizunaTableData { Id = line.Id });
        if (!row.DicKizuna.TryGetValue(line.Slot.Index, out var slot)) row.DicKizuna[line.Slot.Index] = slot = line.Slot;
        slot.DicKizuna[line.Level.Level] = line.Level;
    }

    /// <summary>A new record from parallel ids and values: set, not added; the walk stops at the first id without an attribute row.</summary>
    public void GetAddAttribute(List<uint> listId, List<float> listAttribute, out AttributeData attributeData) =>
        attributeData = AttributeTableManager.Instance.BuildKeyedRecord(listId, listAttribute, KeyPrefix);

    /// <summary>The type a bond attribute id names (NONE for another key); false when the attribute table lacks the id.</summary>
    public bool GetAddAttributeType(uint id, out AttributeType attributeType)
    {
        attributeType = AttributeType.NONE;
        if (!AttributeTableManager.Instance.TryGetValue(id, out var row)) return false;
        attributeType = AttributeTableManager.KeyType(row.AttributeName, KeyPrefix);
        return true;
    }

    /// <summary>The level row of a bond slot at a level; beyond its rows, the highest row (numbered by the row count).</summary>
    public static bool TryGetLevelRow(KizunaServantTableData slot, byte level, out KizunaLevelTableData row) =>
        slot.DicKizuna.TryGetValue(level, out row!) || (level > slot.DicKizuna.Count && slot.DicKizuna.TryGetValue((byte)slot.DicKizuna.Count, out row!));

    /// <summary>The level a bond takes effect at: the lower break level of the two servants, plus 1.</summary>
    public static byte LevelOf(ServantData servant, ServantData partner) => unchecked((byte)(Math.Min(partner.BreakLevel, servant.BreakLevel) + 1));
}
