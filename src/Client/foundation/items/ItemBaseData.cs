namespace Client;

/// <summary>One item instance as the server reports it (the type is not sent).</summary>
public class ItemBaseData
{
    public string OnlyId = string.Empty;
    public uint Id;
    public uint Count;
    public bool New;
    public ItemType Type;
}
