namespace Client;

/// <summary>An item id with its name and a count, as a plain record.</summary>
public sealed class GetItemDataInfo
{
    public uint ItemID;
    public string ItemName = string.Empty;
    public uint ItemCount;
}
