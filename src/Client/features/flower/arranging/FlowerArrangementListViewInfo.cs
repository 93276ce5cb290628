namespace Client;

/// <summary>One compose target of the arranging list: the flower's item id, the number held, its icon sprite and its name.</summary>
public sealed class FlowerArrangementListViewInfo
{
    public uint FlowerArrangementID;
    public uint count;
    public string FlowerArrangementIconNumber = string.Empty;
    public string FlowerArrangementIconName = string.Empty;
}
