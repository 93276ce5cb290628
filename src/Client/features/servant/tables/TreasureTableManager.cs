namespace Client;

/// <summary>
/// "zhenbao_data": the treasure kinds by item id, with their values at level 1 and of owned
/// treasures at their level, the experience formulas and the description text.
/// </summary>
[FeatureFace]
public sealed class TreasureTableManager : GameConfigurationManager<TreasureTableManager, TreasureTableData>
{
    public const string KeyPrefix = TreasureSuitTableManager.KeyPrefix;

    /// <summary>Levels beyond this are not walked by the experience sums (a bad level cannot stall the client).</summary>
    public const uint MaxSummedLevel = 100000;

    private static readonly TableColumns<TreasureTableData> s_columns = Columns();

    private static TableColumns<TreasureTableData> Columns()
    {
        var c = new TableColumns<TreasureTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.Add("珍宝名", (r, v) => r.Name = v);
        c.AddByte("部位", (r, v) => r.PositionType = (TreasurePositionType)v);
        c.AddUint("套装编号", (r, v) => r.SuitId = v);
        c.AddUint("吞噬经验", (r, v) => r.AddExp = v);
        c.AddListUint("属性编号", (r, v) => r.AttributeIdList = v);
        c.AddListFloat("属性", (r, v) => r.AttributeNumberList = v);
        c.AddUint("初始等级", (r, v) => r.InitLevel = v);
        c.AddUint("最大等级", (r, v) => r.MaxLevel = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new TreasureTableData(), r =>
            {
                GetAddAttribute(r.AttributeIdList, r.AttributeNumberList, out r.Attribute);
                return r.Id;
            });
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>A bonus record from "zhengbao…" ids and values, stopping at the first id the attribute table lacks; the flag is always false.</summary>
    public bool GetAddAttribute(List<uint> ids, List<float> values, out AttributeData attribute)
    {
        attribute = AttributeTableManager.Instance.BuildKeyedRecord(ids, values, KeyPrefix);
        return false;
    }

    private static uint Quality(uint itemId) => ItemTableManager.Instance.TryGetValue(itemId, out var row) ? row.Quality : uint.MaxValue;

    /// <summary>The experience needed to reach <paramref name="level"/>: quality 5 (820L² + 1000) ÷ 10, qualities 3 and 4 (250L² + 200) ÷ 10, else (and without an item row) 0.</summary>
    public uint GetNeedExp(uint itemId, uint level) => unchecked(Quality(itemId) switch
    {
        5 => (820 * level * level + 1000) / 10,
        3 or 4 => (250 * level * level + 200) / 10,
        _ => 0u,
    });

    /// <summary>The experience accumulated through the levels below <paramref name="level"/>: quality 3 the 250 form, quality 4 the 820 form, any other 0.</summary>
    public uint GetAddExp(uint itemId, uint level)
    {
        uint quality = Quality(itemId);
        if (quality is not (3 or 4)) return 0;
        uint sum = 0;
        for (uint i = 1; i < Math.Min(level, MaxSummedLevel); i++)
            sum = unchecked(sum + (quality == 3 ? (250 * i * i + 200) / 10 : (820 * i * i + 1000) / 10));
        return sum;
    }

    /// <summary>What a treasure of the kind at <paramref name="level"/> gave to reach it: the need of every level below it.</summary>
    public uint GetConsumedExp(uint itemId, uint level)
    {
        uint sum = 0;
        for (uint i = 1; i < Math.Min(level, MaxSummedLevel); i++) sum = unchecked(sum + GetNeedExp(itemId, i));
        return sum;
    }

    // ---- values at level 1, by kind ----

    public bool GetAttribute(uint itemId, out float[] values) => Values(itemId, 1, Kind.Own, out values);

    public bool GetSuitOneAttribute(uint itemId, out float[] values) => Values(itemId, 1, Kind.SuitOne, out values);

    public bool GetSuitTwoAttribute(uint itemId, out float[] values) => Values(itemId, 1, Kind.SuitTwo, out values);

    // ---- values of one owned treasure at its level ----

    public bool GetAttribute(string onlyId, out float[] values) => Owned(onlyId, Kind.Own, out values);

    public bool GetSuitOneAttribute(string onlyId, out float[] values) => Owned(onlyId, Kind.SuitOne, out values);

    public bool GetSuitTwoAttribute(string onlyId, out float[] values) => Owned(onlyId, Kind.SuitTwo, out values);

    private enum Kind { Own, SuitOne, SuitTwo }

    private bool Owned(string onlyId, Kind kind, out float[] values)
    {
        values = null!;
        return ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetTreasure(onlyId, out var treasure)
            && Values(treasure.ItemId, treasure.Level, kind, out values);
    }

    /// <summary>
    /// The kind's own values (whole), its first suit bonus (whole) or its second (×100, as shown),
    /// times the level; false without the treasure row, or without the suit row for a suit bonus.
    /// </summary>
    private bool Values(uint itemId, uint level, Kind kind, out float[] values)
    {
        values = null!;
        if (!TryGetValue(itemId, out var row)) return false;
        TreasureSuitTableData? suit = null;
        if (kind != Kind.Own && !TreasureSuitTableManager.Instance.TryGetValue(row.SuitId, out suit!)) return false;
        var source = kind switch { Kind.Own => row.AttributeNumberList, Kind.SuitOne => suit!.AttributeNumberListOne, _ => suit!.AttributeNumberListTwo };
        int count = kind == Kind.Own ? row.AttributeIdList.Count : source.Count;
        values = new float[count];
        for (int i = 0; i < count; i++)
        {
            double v = (i < source.Count ? source[i] : 0f) * (double)level;
            values[i] = kind == Kind.SuitTwo ? (float)(v * 100) : (float)Math.Truncate(v);
        }
        return true;
    }

    // ---- description ----

    /// <summary>The description of a kind: its item text with the values at level 1, then the experience it gives.</summary>
    public string GetAttributeText(uint itemId)
    {
        if (!ItemTableManager.Instance.TryGetValue(itemId, out var item)) return string.Empty;
        if (!TryGetValue(itemId, out var row)) return item.Describe.Replace("\\n", "\n", StringComparison.Ordinal);
        var values = new List<float>();
        if (GetAttribute(itemId, out var own) && GetSuitOneAttribute(itemId, out var one) && GetSuitTwoAttribute(itemId, out var two))
        {
            values.AddRange(own);
            values.AddRange(one);
            values.AddRange(two);
        }
        values.Add(unchecked(row.AddExp + GetConsumedExp(itemId, 1)));
        return Fill(item.Describe, values);
    }

    /// <summary>The description of one owned treasure: the values at its level, then what it gives when consumed; empty when it is not found.</summary>
    public string GetAttributeText(string onlyId)
    {
        if (!ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetTreasure(onlyId, out var treasure)) return string.Empty;
        if (!ItemTableManager.Instance.TryGetValue(treasure.ItemId, out var item)) return string.Empty;
        if (!TryGetValue(treasure.ItemId, out var row)) return item.Describe.Replace("\\n", "\n", StringComparison.Ordinal);
        var values = new List<float>();
        if (GetAttribute(onlyId, out var own) && GetSuitOneAttribute(onlyId, out var one) && GetSuitTwoAttribute(onlyId, out var two))
        {
            values.AddRange(own);
            values.AddRange(one);
            values.AddRange(two);
        }
        values.Add(unchecked(row.AddExp + GetConsumedExp(treasure.ItemId, treasure.Level)));
        return Fill(item.Describe, values);
    }

    private static string Fill(string template, List<float> values) =>
        LanguageTableManager.Instance.ReplaceWords(template, values).Replace("\\n", "\n", StringComparison.Ordinal);
}
