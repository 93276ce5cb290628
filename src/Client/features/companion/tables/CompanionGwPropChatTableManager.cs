/*
 * Loads the conversion rows by ID and finds them by scanning, since callers ask by sex and rough
 * type or by name instead of by key. The sex is not a column of its own but is worked out from the
 * ID. The radar ceilings come from the current user's level, not from the loaded rows.
 */
namespace Client;

/// <summary>"accompany_gwprop_data": the rough attributes' conversions, and the radar ceilings.</summary>
[FeatureFace]
public sealed class CompanionGwPropChatTableManager : GameConfigurationManager<CompanionGwPropChatTableManager, CompanionGwPropChatTableData>
{
    /// <summary>
    /// Integer division by this drops the last four digits of a row ID: 20003 / 10000 = 2, which is
    /// compared with the numeric value of emSexType.
    /// </summary>
    public const uint SexDivisor = 10000;

    private static readonly TableColumns<CompanionGwPropChatTableData> s_columns = Columns();

    private static TableColumns<CompanionGwPropChatTableData> Columns()
    {
        var c = new TableColumns<CompanionGwPropChatTableData>();
        c.AddUint("编号", (r, v) => r.ID = v);
        c.Add("类型名", (r, v) => r.RoughlyPropName = v);
        c.AddUint("类型", (r, v) => r.RoughlyType = v);
        c.AddUint("转换属性编号", (r, v) => r.NPCPropID = v);
        c.AddFloat("转换的属性比", (r, v) => r.NPCSwitchValue = v);
        // Kept as raw text. GetPlayerMaxValue does not read it, so editing this column leaves that
        // ceiling unchanged.
        c.Add("玩家最大属性值", (r, v) => r.PlayerMaxValue = v);
        c.Add("NPC最大属性值", (r, v) => r.NPCMaxValue = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new CompanionGwPropChatTableData(), static r => r.ID);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The first row of the sex with that rough type.</summary>
    public CompanionGwPropChatTableData? GetGwPropTableDataWithRoughlyTypeAndGender(uint roughlyType, emSexType userSexType)
    {
        foreach (var (_, row) in ObjectsSet)
            if (row.ID / SexDivisor == (uint)userSexType && row.RoughlyType == roughlyType) return row;
        return null;
    }

    /// <summary>The first row, of either sex, with that name.</summary>
    public CompanionGwPropChatTableData? GetGwPropTableDataWithRoughlyPropName(string propName)
    {
        // The comparison is exact and case-sensitive. When both sexes share a name, the row
        // enumerated first wins.
        foreach (var (_, row) in ObjectsSet)
            if (row.RoughlyPropName == propName) return row;
        return null;
    }

    /// <summary>The player's rough-attribute ceiling: level × 50 + 1000.</summary>
    public uint GetPlayerMaxValue() => UserInfo.Instance.dwUserLevel * 50 + 1000;

    /// <summary>One companion's rough-attribute ceiling: level × 25 + 500.</summary>
    public uint GetNPCMaxValue() => UserInfo.Instance.dwUserLevel * 25 + 500;
}
