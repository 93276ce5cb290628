using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>
/// The faction shop's answer (26, 39): the own contribution goes into the player record for either kind; a
/// list answer refills the goods, a purchase leaves them as the last list gave them (change 8).
/// </summary>
public sealed class FactionShopBuyReader : ResponseReader<FactionShopMessage.Response>
{
    public FacShopMesageType messageType;
    public uint helpGong;
    public FacBuyResult facBuyResult;
    public int m_Count;
    public readonly List<FacShopData> f_shopList = new();

    protected override void Handle(FactionShopMessage.Response body)
    {
        (messageType, helpGong) = ((FacShopMesageType)body.MessageType, body.HelpGong);
        if (body.MessageType == FactionShopMessage.BuyGoods) facBuyResult = (FacBuyResult)body.BuyResult;
        else if (body.MessageType == FactionShopMessage.GetShopData)
        {
            f_shopList.Clear();
            foreach (var g in body.ShopList) f_shopList.Add(new FacShopData { goodsId = g.GoodsId, goodsNum = g.GoodsNum });
            m_Count = body.ShopList.Count;
        }
        UserInfo.Instance.dwUserHelpGong = helpGong;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateFactionShop(this);
    }
}
