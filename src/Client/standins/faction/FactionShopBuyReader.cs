namespace Client;

/// <summary>Stand-in of the faction shop reply until its screen lands: what the faction data keeps of it.</summary>
public sealed class FactionShopBuyReader
{
}
