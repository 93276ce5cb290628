namespace Client;

/// <summary>Kind of a faction shop request and answer.</summary>
public enum FacShopMesageType : byte
{
    GetShopData = 0,
    BuyGoods = 1,
}
