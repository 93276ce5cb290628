namespace Client;

/// <summary>One goods of a mall list and how many the player may still buy this period.</summary>
[FeatureFace]
public sealed class ShoppingGoodsData
{
    public uint goodsId;
    public uint canBuyGoodsCount;
}

/// <summary>The reply to one purchase.</summary>
[FeatureFace]
public sealed class GoodsPriceData
{
    public uint Id;
    public uint CanBuyNum;

    /// <summary>The result (<see cref="DialogShoppingData.Bought"/> … <see cref="DialogShoppingData.Exhausted"/>).</summary>
    public byte num;
}

/// <summary>What the mall's model tells its observers.</summary>
public enum DialogShoppingDataType
{
    NormalList = 0,
    WeeklyList = 1,
    BuyReply = 2,
}

/// <summary>
/// The mall's model: the normal and weekly goods lists the server sends, the reply to the last
/// purchase, and the entry the mall opens through next.
/// </summary>
[FeatureFace]
public sealed class DialogShoppingData : ZRBaseData
{
    /// <summary>Purchase results.</summary>
    public const byte Bought = 1, GoldShort = 2, SilverShort = 3, Refused = 4, NoneLeft = 5, Exhausted = 6;

    public override ZRDataType dataType => ZRDataType.SHOP;

    /// <summary>The normal list; the one map for the whole run, refilled in place by each list.</summary>
    public Dictionary<uint, ShoppingGoodsData> normalGoodsDict = new();
    public Dictionary<uint, ShoppingGoodsData> weeklyGoodsDict = new();
    public GoodsPriceData? goodspriceData;

    /// <summary>The dialog that sent the outstanding purchase; the reply moves it to <see cref="replySender"/>.</summary>
    public object? buySender;

    /// <summary>The sender of the purchase the last reply answers; only it tips, the others just refresh.</summary>
    public object? replySender;

    /// <summary>The mall entry index (0–7) for the next opening; 0 the mall itself.</summary>
    public int ShopIndex;

    /// <summary>How long a purchase without reply blocks the next one, in seconds.</summary>
    public const double ReplyWaitSeconds = 5;

    private double buySentAt = double.NegativeInfinity;

    /// <summary>
    /// Claims the one outstanding purchase for <paramref name="sender"/>: false while another purchase waits
    /// for its reply (up to <see cref="ReplyWaitSeconds"/>), so nothing is sent.
    /// </summary>
    public bool TryBeginBuy(object sender, double now)
    {
        if (buySender != null && now - buySentAt < ReplyWaitSeconds) return false;
        buySender = sender;
        buySentAt = now;
        return true;
    }

    public void InitNormalShopList(Dictionary<uint, ShoppingGoodsData> list)
    {
        normalGoodsDict = list;
        Notify(DialogShoppingDataType.NormalList, null);
    }

    public void InitWeeklyPurchaseList(Dictionary<uint, ShoppingGoodsData> list)
    {
        weeklyGoodsDict = list;
        Notify(DialogShoppingDataType.WeeklyList, null);
    }

    /// <summary>Stores the reply; a bought goods' remaining count changes in whichever list holds it, and nothing left zeroes it.</summary>
    public void UpdateGoodsCount(GoodsPriceData reply)
    {
        goodspriceData = reply;
        replySender = buySender;
        buySender = null;
        if (reply.num == Bought)
        {
            if (normalGoodsDict.TryGetValue(reply.Id, out var normal)) normal.canBuyGoodsCount = reply.CanBuyNum;
            if (weeklyGoodsDict.TryGetValue(reply.Id, out var weekly)) weekly.canBuyGoodsCount = reply.CanBuyNum;
        }
        else if (reply.num == NoneLeft)
        {
            if (normalGoodsDict.TryGetValue(reply.Id, out var normal)) normal.canBuyGoodsCount = 0;
            if (weeklyGoodsDict.TryGetValue(reply.Id, out var weekly)) weekly.canBuyGoodsCount = 0;
        }
        Notify(DialogShoppingDataType.BuyReply, reply);
    }

    /// <summary>The remaining count of a goods in either list, or null when neither holds it.</summary>
    public uint? Remaining(uint goodsId) =>
        normalGoodsDict.TryGetValue(goodsId, out var g) || weeklyGoodsDict.TryGetValue(goodsId, out g) ? g.canBuyGoodsCount : null;

    private void Notify(DialogShoppingDataType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);
}
