using System.Collections.Frozen;
using System.Collections.Immutable;

namespace Client;

/// <summary>
/// "prop_data": the attribute rows by id, with the two conversions between a row and an
/// attribute record (<see cref="AddAttributes"/> by display name, <see cref="GetTitleAttribute"/>
/// by title key) and the bonus-key lookup the growth, equipment, gem and bond tables share.
/// </summary>
[FeatureFace]
public sealed class AttributeTableManager : GameConfigurationManager<AttributeTableManager, AttributeTableData>
{
    private static readonly TableColumns<AttributeTableData> s_columns = new()
    {
        { "属性编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "属性命名", (r, v) => r.Name = v },
        { "属性描述", (r, v) => r.Describe = v },
        { "属性名称", (r, v) => r.AttributeName = v },
        { "引用属性", (r, v) => r.Formula = v },
        { "类型", (r, v) => r.Type = (ServanAttributeType)CommonFunc.ToSafeByte(v) },
    };

    private static readonly FrozenDictionary<string, AttributeType> s_statNames = new Dictionary<string, AttributeType>(StringComparer.Ordinal)
    {
        { "生命", AttributeType.HP }, { "物攻", AttributeType.ATTACK }, { "法攻", AttributeType.MAGIC_ATTACK },
        { "物防", AttributeType.DEFENSE }, { "法防", AttributeType.MAGIC_DEFENSE }, { "速度", AttributeType.SPEED },
        { "命中", AttributeType.HIT }, { "闪避", AttributeType.DODGE }, { "暴击", AttributeType.CRITCAL_STRIKE },
        { "抗暴", AttributeType.FORTITUDE }, { "暴伤", AttributeType.CRITCAL_STRIKE_HURT }, { "爆伤", AttributeType.CRITCAL_STRIKE_HURT },
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Stat suffixes of the bonus keys ("qhAtk", "bsHp", "yyFocus", …), in the order the tables list them.</summary>
    private static readonly ImmutableArray<(string Suffix, AttributeType Type)> s_keySuffixes =
    [
        ("Hp", AttributeType.HP), ("Atk", AttributeType.ATTACK), ("Power", AttributeType.MAGIC_ATTACK),
        ("Def", AttributeType.DEFENSE), ("Dpower", AttributeType.MAGIC_DEFENSE), ("Spd", AttributeType.SPEED),
        ("Hit", AttributeType.HIT), ("Dge", AttributeType.DODGE), ("Cri", AttributeType.CRITCAL_STRIKE),
        ("Dcri", AttributeType.FORTITUDE), ("Focus", AttributeType.CRITCAL_STRIKE_HURT),
    ];

    private static readonly FrozenDictionary<string, AttributeType> s_titleKeys = BuildTitleKeys();

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new AttributeTableData(), static r => r.Id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>A new record whose stat named by row <paramref name="id"/>'s display name holds <paramref name="numValue"/>; empty when the row or name is unknown.</summary>
    public AttributeData AddAttributes(uint id, float numValue)
    {
        var data = new AttributeData();
        if (!TryGetValue(id, out var row) || string.IsNullOrEmpty(row.Name)) return data;
        if (!s_statNames.TryGetValue(row.Name, out var type)) return data;
        data.Set(type, data.Get(type) + numValue);
        return data;
    }

    /// <summary>The stat of <paramref name="attributeData"/> that the row's title key names (obtain or activate key), or 0.</summary>
    public float GetTitleAttribute(AttributeTableData attributeTableData, in AttributeData attributeData)
    {
        if (string.IsNullOrEmpty(attributeTableData?.AttributeName)) return 0f;
        return s_titleKeys.TryGetValue(attributeTableData.AttributeName, out var type) ? attributeData.Get(type) : 0f;
    }

    private static FrozenDictionary<string, AttributeType> BuildTitleKeys()
    {
        var keys = new Dictionary<string, AttributeType>(StringComparer.Ordinal);
        foreach (var (suffix, type) in s_keySuffixes)
        {
            keys["chhhd" + suffix] = type;
            keys[(type == AttributeType.CRITCAL_STRIKE ? "chhjd" : "chhjh") + suffix] = type;
        }
        return keys.ToFrozenDictionary(StringComparer.Ordinal);
    }

    /// <summary>
    /// The stat that a bonus key of the given prefix names ("qh" + "Atk" → <see cref="AttributeType.ATTACK"/>);
    /// <see cref="AttributeType.NONE"/> for any other text. <paramref name="primaryOnly"/> admits only the six primary stats.
    /// </summary>
    public static AttributeType KeyType(string? attributeName, string prefix, bool primaryOnly = false, string trailer = "")
    {
        if (attributeName == null || !attributeName.StartsWith(prefix, StringComparison.Ordinal)
            || !attributeName.EndsWith(trailer, StringComparison.Ordinal) || attributeName.Length < prefix.Length + trailer.Length)
            return AttributeType.NONE;
        var suffix = attributeName.AsSpan(prefix.Length, attributeName.Length - prefix.Length - trailer.Length);
        foreach (var (s, type) in s_keySuffixes)
        {
            if (primaryOnly && type > AttributeType.HP) break;
            if (suffix.SequenceEqual(s)) return type;
        }
        return AttributeType.NONE;
    }

    /// <summary>
    /// A bonus record from parallel attribute ids and values, as the equipment, extras and bond
    /// tables build them: the walk stops at the first id without a row; a row whose key (with
    /// <paramref name="prefix"/> and <paramref name="trailer"/>) names a stat sets that stat to the value at its position (a
    /// later id of the same stat wins); other keys change nothing. The types found go to
    /// <paramref name="types"/> in id order when it is given.
    /// </summary>
    public AttributeData BuildKeyedRecord(IReadOnlyList<uint> ids, IReadOnlyList<float>? values, string prefix, bool primaryOnly = false,
        List<AttributeType>? types = null, string trailer = "")
    {
        var data = new AttributeData();
        for (int i = 0; i < ids.Count; i++)
        {
            if (!TryGetValue(ids[i], out var row)) break;
            var type = KeyType(row.AttributeName, prefix, primaryOnly, trailer);
            if (type == AttributeType.NONE) continue;
            types?.Add(type);
            if (values != null && i < values.Count) data.Set(type, values[i]);
        }
        return data;
    }
}
