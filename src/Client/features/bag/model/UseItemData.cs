namespace Client;

/// <summary>What an item use, a gift opening or a piece sale gave: item ids and counts, position by position.</summary>
public sealed class UseItemData
{
    public string OnlyId = string.Empty;
    public List<uint> ItemIdList = new();
    public List<uint> ItemNumberList = new();
}
