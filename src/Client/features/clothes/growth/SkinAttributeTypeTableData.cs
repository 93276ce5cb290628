namespace Client;

/// <summary>A row of "dress_type_data": the fashion attributes' names and pictures.</summary>
public sealed class SkinAttributeTypeTableData
{
    public uint Id;
    public string Name = string.Empty;
    public string IconName = string.Empty;
}
