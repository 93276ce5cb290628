using System.Collections.Immutable;

namespace Client;

/// <summary>"servant_qh_data": per job and equipment level, each piece's silver and bonus.</summary>
public sealed class UpgradeEquipmentTableManager : GameConfigurationManager<UpgradeEquipmentTableManager, UpgradeEquipmentTableData>
{
    /// <summary>Key prefix of the attribute rows the equipment names ("qhAtk" …).</summary>
    public const string KeyPrefix = "qh";

    private static readonly ImmutableArray<(EquipmentType Type, string Values, string Silver)> s_pieces =
    [
        (EquipmentType.Weapon, "武器", "武器银两"), (EquipmentType.Clothe, "衣服", "衣服银两"), (EquipmentType.Sash, "腰带", "腰带银两"),
        (EquipmentType.Cap, "帽子", "帽子银两"), (EquipmentType.Shoe, "鞋子", "鞋子银两"), (EquipmentType.Necklace, "项链", "项链银两"),
    ];

    /// <summary>One line as read: the row plus the shared ids, the six value lists and six silver values.</summary>
    private sealed class Line
    {
        public readonly EquipmentTableData Row = new();
        public List<uint> Ids = new();
        public readonly List<float>[] Values = { new(), new(), new(), new(), new(), new() };
        public readonly uint[] Silver = new uint[6];
    }

    private static readonly TableColumns<Line> s_columns = Columns();

    private static TableColumns<Line> Columns()
    {
        var c = new TableColumns<Line>();
        c.AddUint("id", static (_, _) => { });
        c.AddUint("职业", (l, v) => l.Row.Job = (JobType)v);
        c.AddUint("等级", (l, v) => l.Row.Level = v);
        c.AddListUint("属性", (l, v) => l.Ids = v);
        for (int i = 0; i < s_pieces.Length; i++)
        {
            int p = i;
            c.AddUint(s_pieces[i].Silver, (l, v) => l.Silver[p] = v);
            c.AddListFloat(s_pieces[i].Values, (l, v) => l.Values[p] = v);
        }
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
        var row = line.Row;
        for (int i = 0; i < s_pieces.Length; i++)
        {
            GetAddAttribute(line.Ids, line.Values[i], out var attribute);
            row.DicAttribute[s_pieces[i].Type] = attribute;
            row.DicNeedSilver[s_pieces[i].Type] = line.Silver[i];
        }
        uint key = (uint)row.Job;
        if (!TryGetValue(key, out var record)) Put(key, record = new UpgradeEquipmentTableData());
        record.DicEquipment[row.Level] = row;
    }

    /// <summary>The bonus of a piece at a level for a job; false and an empty record when the job, level or piece is missing.</summary>
    public bool GetAddAttribute(JobType jobType, uint level, EquipmentType equipmentType, out AttributeData attributeData)
    {
        if (TryGetValue((uint)jobType, out var record) && record.DicEquipment.TryGetValue(level, out var row)
            && row.DicAttribute.TryGetValue(equipmentType, out attributeData))
            return true;
        attributeData = new AttributeData();
        return false;
    }

    private static readonly ImmutableArray<AttributeType> s_typeOrder =
    [
        AttributeType.ATTACK, AttributeType.MAGIC_ATTACK, AttributeType.DEFENSE, AttributeType.MAGIC_DEFENSE, AttributeType.HP,
        AttributeType.SPEED, AttributeType.HIT, AttributeType.MP, AttributeType.DODGE, AttributeType.CRITCAL_STRIKE,
        AttributeType.CRITCAL_STRIKE_HURT, AttributeType.FORTITUDE,
    ];

    /// <summary>The first two stats the piece's bonus raises, in the screens' order (Hp before Speed, Hit before Mp, critical damage before Fortitude); true only when two were found.</summary>
    public bool GetAddAttributeType(JobType jobType, uint level, EquipmentType equipmentType, out AttributeType oneAttributeType, out AttributeType twoAttributeType)
    {
        oneAttributeType = AttributeType.NONE;
        twoAttributeType = AttributeType.NONE;
        if (!GetAddAttribute(jobType, level, equipmentType, out var data)) return false;
        foreach (var type in s_typeOrder)
            if (SetAddAttributeType(data.Get(type), type, ref oneAttributeType, ref twoAttributeType)) return true;
        return false;
    }

    /// <summary>One step of that search: a non-zero value fills the first empty slot; true when both are filled.</summary>
    public bool SetAddAttributeType(float value, AttributeType attributeType, ref AttributeType oneAttributeType, ref AttributeType twoAttribute)
    {
        if (value != 0f)
        {
            if (oneAttributeType == AttributeType.NONE) oneAttributeType = attributeType;
            else if (twoAttribute == AttributeType.NONE) twoAttribute = attributeType;
        }
        return oneAttributeType != AttributeType.NONE && twoAttribute != AttributeType.NONE;
    }

    /// <summary>A bonus record from attribute ids and values: set, not added; the walk stops at the first id without an attribute row.</summary>
    public void GetAddAttribute(List<uint> listId, List<float> listAttribute, out AttributeData attributeData) =>
        attributeData = AttributeTableManager.Instance.BuildKeyedRecord(listId, listAttribute, KeyPrefix);
}
