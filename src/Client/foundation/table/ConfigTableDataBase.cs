namespace Client;

/// <summary>Base of a table row.</summary>
public class ConfigTableDataBase
{
    public uint Id;
    public string Name = string.Empty;
    public string Description = string.Empty;
}
