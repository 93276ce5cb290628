namespace Client;

/// <summary>The bag grids the player owns and how many grid purchases were made.</summary>
public sealed class BagGridData
{
    public uint Count;
    public uint BuyCount;
}
