namespace Client;

/// <summary>One goods entry of the faction shop: the item and how many units may still be bought (0 sold out).</summary>
public sealed class FacShopData
{
    public uint goodsId;
    public uint goodsNum;
}
