namespace Client;

/// <summary>A row of "paixi_mall_data": one goods offer of the faction shop, priced in the player's faction contribution.</summary>
public sealed class FactionShopTableData
{
    public uint m_Id;
    public uint m_GoodsId;
    public string m_GoodsName = "";
    public uint m_GoodsNum;
    public uint m_Sort;
    public uint m_FactionGader;
    public byte m_BuyPeriod;
    public uint m_PeriodBuyMaxNum;
    public uint m_OnceBuyMaxNum;
    public int m_MoneyType;
    public uint m_NeedHelpGong;
    public bool m_IsShowBuy;
}
