namespace Client;

/// <summary>"name_data": every name row by id, and the male and female rows in their own maps.</summary>
public sealed class NameTableManager : GameConfigurationManager<NameTableManager, NameTableData>
{
    private static readonly TableColumns<NameTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "前", (r, v) => r.First = v },
        { "后", (r, v) => r.Last = v },
        { "性别", (r, v) => r.Sex = CommonFunc.ToSafeUint32(v) },
    };

    public readonly Dictionary<uint, NameTableData> m_MaleNameDic = new();
    public readonly Dictionary<uint, NameTableData> m_FemaleNameDic = new();

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new NameTableData(), Store);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    public override void ClearTable()
    {
        base.ClearTable();
        m_MaleNameDic.Clear();
        m_FemaleNameDic.Clear();
    }

    /// <summary>The name map of a sex (none for other sexes).</summary>
    public Dictionary<uint, NameTableData>? NameDicOf(emSexType sex) => sex switch
    {
        emSexType.Male => m_MaleNameDic,
        emSexType.Female => m_FemaleNameDic,
        _ => null,
    };

    private uint Store(NameTableData row)
    {
        // A later row of the same id replaces the earlier one in whichever map held it.
        m_MaleNameDic.Remove(row.Id);
        m_FemaleNameDic.Remove(row.Id);
        if (row.Sex == (uint)emSexType.Male) m_MaleNameDic[row.Id] = row;
        else if (row.Sex == (uint)emSexType.Female) m_FemaleNameDic[row.Id] = row;
        return row.Id;
    }
}
