namespace Client;

/// <summary>A row of "dress_make_data": the clothes made from materials.</summary>
public sealed class SkinMakeTableData
{
    public uint Id;
    public string Name = string.Empty;
    public string Icon = string.Empty;
    public bool Show;
    public List<uint> NeedItemIdList = new();
    public List<uint> NeedItemNumberList = new();
}
