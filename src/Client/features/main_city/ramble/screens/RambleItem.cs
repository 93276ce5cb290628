namespace Client;

/// <summary>One item of a stroll reward: its id and count.</summary>
public sealed class RambleItem
{
    public uint itemId;
    public uint itemNum;
}
