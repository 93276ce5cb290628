namespace Client;

/// <summary>A keyword of the taboo-content table.</summary>
public sealed class TabooContentTableData
{
    public uint Id;
    public string? Name;
}

/// <summary>"taboo_content_data": the keywords that player texts shown to others may not hold, by id.</summary>
public sealed class TabooContentTableManager : GameConfigurationManager<TabooContentTableManager, TabooContentTableData>
{
    private static readonly TableColumns<TabooContentTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "关键字", (r, v) => r.Name = v },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new TabooContentTableData(), static r => r.Id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The keywords in table order, trimmed; keywords that are empty after trimming are left out.</summary>
    public IEnumerable<string> Keywords()
    {
        foreach (var (_, row) in this)
        {
            string word = (row.Name ?? string.Empty).Trim();
            if (word.Length > 0) yield return word;
        }
    }
}
