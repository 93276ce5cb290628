namespace Client;

/// <summary>What the buy button leads to.</summary>
public enum MallBuyVerdict
{
    /// <summary>Nothing to do (no goods, no count, or a currency the mall does not sell in).</summary>
    Nothing,
    Confirm,
    NeedCard,
    NoneLeft,
    OfferRecharge,
    SilverShort,
    LevelShort,
    VipShort,
}

/// <summary>
/// The purchase panel's rules that do not depend on its screen: the count field, the plus button's
/// long-press steps, the checks before the confirmation, and the tip of each purchase reply.
/// </summary>
public static class MallPurchase
{
    public const uint NeedCardTip = 11705, NoneLeftTip = 10533, SilverShortTip = 10334, LevelTip = 10464, VipTip = 10465;

    /// <summary>The unit price the mall charges: the discount when there is one.</summary>
    public static uint UnitPrice(ShopTableData row) => row.DiscountedPrice != 0 ? row.DiscountedPrice : row.OriginalPrice;

    /// <summary>The count field after a change: "1" for none left, a sign, or 0; capped at what is left; null keeps the text.</summary>
    public static string? Count(string text, uint left)
    {
        if (left == 0 || text.StartsWith('-')) return text == "1" ? null : "1";
        if (!int.TryParse(text, out int v)) return null;
        if (v == 0) return "1";
        return (uint)v <= left ? null : left.ToString();
    }

    /// <summary>The step of the <paramref name="x"/>-th callback of one hold of the plus button (1 the first).</summary>
    public static uint PlusStep(int x) => x switch { <= 10 => 1, <= 20 => 10, _ => 100 };

    /// <summary>The total of a count, in 64 bits.</summary>
    public static ulong Total(ShopTableData row, uint count) => (ulong)UnitPrice(row) * count;

    /// <summary>
    /// The checks of the buy button, from the selected row, the newest remaining count and the player's
    /// state: card, balance of the row's currency, what is left, then level and VIP.
    /// </summary>
    public static MallBuyVerdict Check(ShopTableData? row, uint count, uint left, ulong gold, ulong silver, uint level, uint vip, bool hasCard)
    {
        if (row == null || count == 0) return MallBuyVerdict.Nothing;
        if (row.privilegeType == ShopPrivilegeType.Month && !hasCard) return MallBuyVerdict.NeedCard;
        ulong total = Total(row, count);
        switch (row.MoneyType)
        {
            case CurrencyType.Gold:
                if (left == 0) return MallBuyVerdict.NoneLeft;
                if (gold < total) return MallBuyVerdict.OfferRecharge;
                break;
            case CurrencyType.Silver:
                if (left == 0) return MallBuyVerdict.NoneLeft;
                if (silver < total) return MallBuyVerdict.SilverShort;
                break;
            default:
                return MallBuyVerdict.Nothing;
        }
        if (level < row.BuyLevelNeed) return MallBuyVerdict.LevelShort;
        if (vip < row.BuyVIPLevel) return MallBuyVerdict.VipShort;
        return MallBuyVerdict.Confirm;
    }

    /// <summary>The tip of a purchase reply; null for a result that shows nothing.</summary>
    public static uint? ReplyTip(byte num) => num switch
    {
        DialogShoppingData.Bought => 10309,
        DialogShoppingData.GoldShort => 10302,
        DialogShoppingData.SilverShort => 10334,
        DialogShoppingData.Refused => 10669,
        DialogShoppingData.NoneLeft or DialogShoppingData.Exhausted => 10533,
        _ => null,
    };
}
