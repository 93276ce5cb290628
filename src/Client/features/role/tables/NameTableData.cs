namespace Client;

/// <summary>One row of "name_data": a first part, a last part and the sex they belong to.</summary>
public sealed class NameTableData : ConfigTableDataBase
{
    public string First = string.Empty;
    public string Last = string.Empty;

    /// <summary>1 male, 2 female; other values are kept but never drawn.</summary>
    public uint Sex;
}
