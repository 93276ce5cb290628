namespace Client;

/// <summary>"caiyi_data": the ten talents by id, with the look-ups of the talents screen and the servant data.</summary>
public sealed class AccomplishmentTableManager : GameConfigurationManager<AccomplishmentTableManager, AccomplishmentData>
{
    /// <summary>The id of the first talent; the others follow by slot position.</summary>
    public const uint FirstId = 10000;

    /// <summary>The job a servant without a prototype row is taken to have.</summary>
    public const uint DefaultJob = 2;

    private static readonly TableColumns<AccomplishmentData> s_columns = Columns();

    private static TableColumns<AccomplishmentData> Columns()
    {
        var c = new TableColumns<AccomplishmentData>();
        c.AddUint("编号", (r, v) => r.id = v);
        c.Add("名称", (r, v) => r.accomplishmentName = CommonFunc.ToSafeString(v));
        c.Add("每级增加属性", (r, v) => r.eachLevelAddsAttributes = CommonFunc.ToSafeString(v));
        c.AddListUint("属性编号", (r, v) => r.attributeId = v);
        c.AddUint("开启等级", (r, v) => r.openLevel = v);
        c.AddUint("初始等级", (r, v) => r.resetLevel = v);
        c.AddUint("最高等级", (r, v) => r.endLevel = v);
        c.AddUint("推荐", (r, v) => r.reccomnd = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new AccomplishmentData(), static r => r.id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    public bool TryGetAccomplishmentName(uint id, out string value)
    {
        value = TryGetValue(id, out var row) ? row.accomplishmentName : string.Empty;
        return row != null;
    }

    public bool TryGetOpenLevel(uint id, out uint value)
    {
        value = TryGetValue(id, out var row) ? row.openLevel : 0;
        return row != null;
    }

    public bool TryGetAttribute(uint id, out List<uint> value)
    {
        value = TryGetValue(id, out var row) ? row.attributeId : new List<uint>();
        return row != null;
    }

    public bool TryGetIsReccomnd(uint id, out bool value)
    {
        value = TryGetValue(id, out var row) && row.reccomnd == 1;
        return row != null;
    }

    public bool TryGetEndLevel(uint id, out uint value)
    {
        value = TryGetValue(id, out var row) ? row.endLevel : 0;
        return row != null;
    }

    /// <summary>
    /// The amount per level: the text without the full-width "（" and the ")", cut at the commas,
    /// the first piece without "lv*", read as a whole number (text that is no number gives 0).
    /// </summary>
    public bool TryGetAttributeUpNumber(uint id, out uint value)
    {
        value = 0;
        if (!TryGetValue(id, out var row)) return false;
        value = ParseUp(row.eachLevelAddsAttributes);
        return true;
    }

    public static uint ParseUp(string text)
    {
        var cleaned = text.Replace("（", string.Empty, StringComparison.Ordinal).Replace(")", string.Empty, StringComparison.Ordinal);
        int comma = cleaned.IndexOf(',');
        var first = comma < 0 ? cleaned : cleaned[..comma];
        return CommonFunc.ToSafeUint32(first.Replace("lv*", string.Empty, StringComparison.Ordinal));
    }

    /// <summary>
    /// What every talent adds per level to a servant, keyed by attribute in talent order, each with
    /// its talent id: the talent's one attribute, or among several the one of the servant's job
    /// (physical attack for job 1, magic attack for jobs 2 and 3); a talent without a fitting
    /// attribute adds nothing. True when the map is not empty.
    /// </summary>
    public bool TryGetDicAttributes(uint servantId, out OrderedDictionary<uint, AccomplishmentAttributeUp> DicAttributes)
    {
        DicAttributes = new OrderedDictionary<uint, AccomplishmentAttributeUp>();
        uint job = DefaultJob;
        if (RoleTableManager.Instance.TryGetValue(servantId, out var role) && RoleProtoTableManager.Instance.TryGetValue(role.PrototypeId, out var proto))
            job = proto.Job;
        uint fitting = job == 1 ? (uint)AccomplishmentAttribute.物攻 : (uint)AccomplishmentAttribute.法攻;
        for (uint i = 0; i < Count; i++)
        {
            uint id = FirstId + i;
            if (!TryGetValue(id, out var row)) continue;
            uint attribute;
            if (row.attributeId.Count == 1) attribute = row.attributeId[0];
            else if (row.attributeId.Contains(fitting) && job is 1 or 2 or 3) attribute = fitting;
            else continue;
            DicAttributes[attribute] = new AccomplishmentAttributeUp(id, ParseUp(row.eachLevelAddsAttributes));
        }
        return DicAttributes.Count > 0;
    }
}
