namespace Client;

/// <summary>"stone_data": per job, each gem's limits, costs and bonus formula; the gem bonus of a socket at a level.</summary>
public sealed class UpgradeJewelTableManager : GameConfigurationManager<UpgradeJewelTableManager, UpgradeJewelTableData>
{
    /// <summary>Key prefix of the attribute rows the gems name ("bsAtk" …).</summary>
    public const string KeyPrefix = "bs";

    public const uint FirstFormula = 30000;

    private static readonly TableColumns<JewelTableData> s_columns = Columns();

    private static TableColumns<JewelTableData> Columns()
    {
        var c = new TableColumns<JewelTableData>();
        c.AddUint("职业", (r, v) => r.Job = (JobType)v);
        c.AddUint("宝石最大等级", (r, v) => r.LevelMax = v);
        c.AddUint("宝石类型编号", (r, v) => r.ConstId = v);
        c.AddUint("宝石属性编号", (r, v) => r.AttributeId = v);
        c.AddUint("宝石属性公式编号", (r, v) => r.AttributeFormulaId = v);
        c.AddUint("消耗玉石编号", (r, v) => r.NeedJewelType = (MoneyType)v);
        c.AddUint("消耗玉石数量", (r, v) => r.NeedJewelNumber = v);
        c.AddUint("货币类型", (r, v) => r.NeedMoneyType = v switch { 1 => MoneyType.SILVER, 2 => MoneyType.GOLD, 3 => MoneyType.LAMP, _ => default });
        c.AddUint("对应宝石编号", (r, v) => r.JewelType = (MoneyType)v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            ReadRows(strFileName, bytes, s_columns, static () => new JewelTableData(), r =>
            {
                if (!TryGetValue((uint)r.Job, out var record)) Put((uint)r.Job, record = new UpgradeJewelTableData { Job = r.Job });
                record.DicJewel[r.ConstId] = r;
            });
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>A new record with the bonus of the gem in that socket of that piece at gem level <paramref name="level"/>; empty when a row is missing. True when the gem was found.</summary>
    public bool GetJewelAttribute(JobType jobType, EquipmentType equipmentType, JewelPositionType jewelPositionType, uint level, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        if (!TryGetJewelData(jobType, equipmentType, jewelPositionType, out var gem)) return false;
        GetAddAttribute(level, gem.AttributeId, gem.AttributeFormulaId, out attributeData);
        return true;
    }

    /// <summary>
    /// The bonus of a gem stat at a level by formula (30000 to 30019): whole-number formulas in
    /// unsigned arithmetic, the others in single precision taken to 7 significant digits; 30000 to
    /// 30014 round up to whole numbers. An unknown formula or attribute row gives an empty record.
    /// </summary>
    public void GetAddAttribute(uint level, uint attributeId, uint formulaId, out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        if (!FormulaTableManager.Instance.TryGetValue(formulaId, out var formula)) return;
        uint k = formula.Id - FirstFormula;
        if (formula.Id < FirstFormula || k > 19) return;
        uint L = level;
        decimal v = k switch
        {
            0 => unchecked(144 * L),
            1 => (decimal)Doubled(21.6f, L),
            2 => unchecked(24 * L / 3 * 2),
            3 or 7 => (decimal)Doubled(10.4f, L),
            5 => unchecked(120 * L),
            6 => unchecked(48 * L / 3 * 2),
            8 => (decimal)Doubled(13.6f, L),
            10 => unchecked(132 * L),
            11 => unchecked(40 * L / 3 * 2),
            12 or 13 => unchecked(26 * L / 3 * 2),
            _ => unchecked(20 * L),
        };
        if (k <= 14) v = RoundUp(v, 0);
        if (!AttributeTableManager.Instance.TryGetValue(attributeId, out var row)) return;
        var type = AttributeTableManager.KeyType(row.AttributeName, KeyPrefix);
        if (type != AttributeType.NONE) attributeData.Set(type, (float)v);
    }

    /// <summary>L × factor, doubled, ÷ 3, doubled, each step in single precision.</summary>
    private static float Doubled(float factor, uint level)
    {
        float v = level * factor;
        v += v;
        v /= 3f;
        return v + v;
    }

    /// <summary>The stat a gem attribute id raises; NONE when the row is missing or its key is no gem key.</summary>
    public void GetAttributeType(uint attributeId, out AttributeType oneAttributeType) =>
        oneAttributeType = AttributeTableManager.Instance.TryGetValue(attributeId, out var row)
            ? AttributeTableManager.KeyType(row.AttributeName, KeyPrefix) : AttributeType.NONE;

    /// <summary>Rounds away from zero to <paramref name="decPoint"/> places: 2.4 and 2.5 give 3, −2.4 gives −3.</summary>
    public decimal RoundUp(decimal val, int decPoint)
    {
        bool negative = val < 0;
        if (negative) val = -val;
        decimal r = Math.Round(val, decPoint, MidpointRounding.ToEven);
        if (val - r > 0) r += 1m / Pow10(decPoint);
        return negative ? -r : r;
    }

    private static decimal Pow10(int n)
    {
        decimal p = 1m;
        for (int i = 0; i < n; i++) p *= 10m;
        return p;
    }

    /// <summary>The gem row of a socket; false (a new empty row) when the job, socket, piece or gem is missing.</summary>
    public bool TryGetJewelData(JobType jobType, EquipmentType equipmentType, JewelPositionType jewelPositionType, out JewelTableData jewelTableData)
    {
        if (EquipmentInlaidJewelTypeTableManager.Instance.TryGetValue((uint)jobType, out var sockets)
            && jewelPositionType is >= JewelPositionType.One and <= JewelPositionType.Three
            && sockets.DicEquipmentInlaid.TryGetValue(equipmentType, out var socket)
            && TryGetValue((uint)jobType, out var gems) && gems.DicJewel.TryGetValue(socket.JewelId(jewelPositionType), out var gem))
        {
            jewelTableData = gem;
            return true;
        }
        jewelTableData = new JewelTableData();
        return false;
    }

    /// <summary>The highest level of a socket's gem; 0 when it cannot be found.</summary>
    public int GetJewelMax(JobType jobType, EquipmentType equipmentType, JewelPositionType jewelPositionType) =>
        TryGetJewelData(jobType, equipmentType, jewelPositionType, out var gem) ? (int)gem.LevelMax : 0;

    /// <summary>The gem upgrade money for gem level <paramref name="level"/>: 500 × level + 500.</summary>
    public uint GetNeedMoney(uint level) => unchecked(500 * level + 500);
}
