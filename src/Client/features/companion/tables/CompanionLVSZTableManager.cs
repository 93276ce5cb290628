namespace Client;

/// <summary>"accompany_lvSz_data": the rough attributes, in table order.</summary>
[FeatureFace]
public sealed class CompanionLVSZTableManager : GameConfigurationManager<CompanionLVSZTableManager, CompanionLVSZTableData>
{
    private static readonly TableColumns<CompanionLVSZTableData> s_columns = new()
    {
        { "编号", (r, v) => r.ID = CommonFunc.ToSafeUint32(v) },
        { "属性类型男", (r, v) => r.MalePropType = v },
        { "属性类型女", (r, v) => r.FemalePropType = v },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new CompanionLVSZTableData(), static r => r.ID);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>Every id of the table, in table order.</summary>
    public List<uint> GetAllIdList() => ObjectsSet.Keys.ToList();

    /// <summary>The attribute's name for a male (1) or female (2) player; none for another sex or an unknown id.</summary>
    public string? GetPropTypeNameWithIDAndGender(uint id, emSexType userSexType)
    {
        if (!TryGetValue(id, out var row)) return null;
        return userSexType switch
        {
            emSexType.Male => row.MalePropType,
            emSexType.Female => row.FemalePropType,
            _ => null,
        };
    }
}
