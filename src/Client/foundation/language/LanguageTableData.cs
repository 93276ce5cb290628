namespace Client;

/// <summary>A row of the client text table.</summary>
public class LanguageTableData
{
    public uint Id;
    public uint Type;
    public string Content = string.Empty;
    public bool Show;
}
