namespace Client;

/// <summary>One row of "item_type_data": the display name of an item category.</summary>
public sealed class ItemTypeTableData
{
    public uint ID;
    public uint Type;
    public uint ChildType;
    public string TypeName = string.Empty;
    public string IconPath = string.Empty;
}
