namespace Client;

/// <summary>A drop: item id to count.</summary>
public class DropItemList
{
    public Dictionary<uint, int> dicDropItemList = new();
}
