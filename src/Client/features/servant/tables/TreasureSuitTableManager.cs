namespace Client;

/// <summary>"zhenbao_tz_data": the treasure suits by id, with their bonus records and the attribute types they name.</summary>
public sealed class TreasureSuitTableManager : GameConfigurationManager<TreasureSuitTableManager, TreasureSuitTableData>
{
    /// <summary>The key prefix of the attribute rows treasures name ("zhengbaoHp" …; the second bonus's carry a trailing "1").</summary>
    public const string KeyPrefix = "zhengbao";
    public const string SecondTrailer = "1";

    private static readonly TableColumns<TreasureSuitTableData> s_columns = Columns();

    private static TableColumns<TreasureSuitTableData> Columns()
    {
        var c = new TableColumns<TreasureSuitTableData>();
        c.AddUint("套装编号", (r, v) => r.Id = v);
        c.Add("珍宝名", (r, v) => r.Name = CommonFunc.ToSafeString(v));
        c.AddByte("套数1", (r, v) => r.NeedSuitOne = v);
        c.AddListUint("属性编号1", (r, v) => r.AttributeIdListOne = v);
        c.AddListFloat("属性", (r, v) => r.AttributeNumberListOne = v);
        c.AddByte("套数2", (r, v) => r.NeedSuitTwo = v);
        c.AddListUint("属性编号2", (r, v) => r.AttributeIdListTwo = v);
        c.AddListFloat("属性百分百", (r, v) => r.AttributeNumberListTwo = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new TreasureSuitTableData(), r =>
            {
                GetAddAttribute(r.AttributeIdListOne, r.AttributeNumberListOne, out r.AttributeOne);
                GetAddSuitAttribute(r.AttributeIdListTwo, r.AttributeNumberListTwo, out r.AttributeTwo);
                return r.Id;
            });
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>A flat bonus from ids ("zhengbao…") and values; the walk stops at the first id the attribute table lacks (false).</summary>
    public bool GetAddAttribute(List<uint> ids, List<float> values, out AttributeData attribute)
    {
        attribute = AttributeTableManager.Instance.BuildKeyedRecord(ids, values, KeyPrefix);
        return AllKnown(ids);
    }

    /// <summary>The second bonus's fractions from ids ("zhengbao…1") and values; the flag is always false.</summary>
    public bool GetAddSuitAttribute(List<uint> ids, List<float> values, out AttributeData attribute)
    {
        attribute = AttributeTableManager.Instance.BuildKeyedRecord(ids, values, KeyPrefix, trailer: SecondTrailer);
        return false;
    }

    /// <summary>The attribute types the ids name (names without the trailing "1"); false at the first id the attribute table lacks, with the types found before it.</summary>
    public bool GetAddAttribute(List<uint> ids, List<float> values, out List<AttributeType> types)
    {
        types = new List<AttributeType>();
        var names = AttributeTableManager.Instance;
        foreach (uint id in ids)
        {
            if (!names.TryGetValue(id, out var row)) return false;
            var type = AttributeTableManager.KeyType(row.AttributeName, KeyPrefix);
            if (type != AttributeType.NONE) types.Add(type);
        }
        return true;
    }

    public bool GetSuitOneAttributeType(uint suitId, out List<AttributeType> types)
    {
        types = new List<AttributeType>();
        if (!TryGetValue(suitId, out var suit)) return false;
        GetAddAttribute(suit.AttributeIdListOne, suit.AttributeNumberListOne, out types);
        return true;
    }

    /// <summary>The types of the second bonus, whose names carry the trailing "1"; a suit without a row gives false and none.</summary>
    public bool GetSuitTwoAttributeType(uint suitId, out List<AttributeType> types)
    {
        types = new List<AttributeType>();
        if (!TryGetValue(suitId, out var suit)) return false;
        AttributeTableManager.Instance.BuildKeyedRecord(suit.AttributeIdListTwo, null, KeyPrefix, types: types, trailer: SecondTrailer);
        return true;
    }

    /// <summary>The suit's first bonus, built again from its first lists.</summary>
    public bool GetSuitOneAttribute(uint suitId, out AttributeData attribute)
    {
        attribute = new AttributeData();
        if (!TryGetValue(suitId, out var suit)) return false;
        GetAddAttribute(suit.AttributeIdListOne, suit.AttributeNumberListOne, out attribute);
        return true;
    }

    private static bool AllKnown(List<uint> ids)
    {
        foreach (uint id in ids)
            if (!AttributeTableManager.Instance.ContainsKey(id)) return false;
        return true;
    }
}
