/*
 * Checks the rules of MallPurchase by passing plain values to its static methods and comparing
 * what comes back, with no engine host, table or server set up. Count judges typed text, PlusStep
 * the number of a long-press repeat, Check a mall row against the player's means, and ReplyTip the
 * byte of a buy reply. The tests keep no state between them, so they can run in any order.
 */
namespace Client.Tests.Shop;

/// <summary>The purchase panel's count field, long-press steps, buy checks and reply tips.</summary>
public sealed class MallPurchaseTests
{
    /// <summary>
    /// A null result means the typed text may stay: 3 of 5 does, while 9 comes back as 5 and -2 as
    /// 1. Text that is no number, or too large for 32 bits, is left alone too. With 0 left the
    /// floor of 1 still wins, so 4 becomes 1.
    /// </summary>
    [Theory]
    [InlineData("3", 5u, null)]
    [InlineData("5", 5u, null)]
    [InlineData("9", 5u, "5")]
    [InlineData("0", 5u, "1")]
    [InlineData("-2", 5u, "1")]
    [InlineData("4", 0u, "1")]
    [InlineData("1", 0u, null)]
    [InlineData("abc", 5u, null)]
    [InlineData("99999999999", 5u, null)]
    public void The_count_field_stays_between_one_and_what_is_left(string typed, uint left, string? after) =>
        Assert.Equal(after, MallPurchase.Count(typed, left));

    [Fact]
    public void A_held_plus_steps_by_one_then_ten_then_a_hundred()
    {
        // Repeats are counted from 1; a range starting at 0 would move both borders by one.
        var steps = Enumerable.Range(1, 22).Select(MallPurchase.PlusStep).ToList();
        Assert.All(steps.Take(10), s => Assert.Equal(1u, s));
        Assert.All(steps.Skip(10).Take(10), s => Assert.Equal(10u, s));
        Assert.Equal(new uint[] { 100, 100 }, steps.Skip(20));
    }

    /// <summary>
    /// The defaults leave money as the one thing that can refuse a row. A discount of 0 means the
    /// original price is charged, so 2 at 100 need 200 gold.
    /// </summary>
    private static ShopTableData Row(CurrencyType money, uint price, uint discount = 0, uint level = 0, uint vip = 0, ShopPrivilegeType card = ShopPrivilegeType.None) =>
        new() { Id = 1, MoneyType = money, OriginalPrice = price, DiscountedPrice = discount, BuyLevelNeed = level, BuyVIPLevel = vip, privilegeType = card };

    /// <summary>
    /// Amounts sit right at a border, such as 299 gold against 300. In the 32-bit case 3 x
    /// 2,000,000,000 is 6,000,000,000; cut to 32 bits it would be 1,705,032,704 and wrongly look
    /// affordable.
    /// </summary>
    public static TheoryData<string, ShopTableData?, uint, uint, ulong, ulong, MallBuyVerdict> Checks => new()
    {
        // why, row, count, left, gold, silver -> verdict (level 10, VIP 2, no card)
        { "gold enough", Row(CurrencyType.Gold, 100), 2, 5, 200, 0, MallBuyVerdict.Confirm },
        { "the discount is what is charged", Row(CurrencyType.Gold, 100, 60), 3, 5, 180, 0, MallBuyVerdict.Confirm },
        { "gold short offers recharge", Row(CurrencyType.Gold, 100), 3, 5, 299, 0, MallBuyVerdict.OfferRecharge },
        { "a total past 32 bits is short", Row(CurrencyType.Gold, 2_000_000_000), 3, 5, uint.MaxValue, 0, MallBuyVerdict.OfferRecharge },
        { "silver short", Row(CurrencyType.Silver, 100), 1, 5, 1000, 99, MallBuyVerdict.SilverShort },
        { "silver just enough", Row(CurrencyType.Silver, 100), 2, 5, 0, 200, MallBuyVerdict.Confirm },
        { "none left", Row(CurrencyType.Silver, 100), 1, 0, 0, 1000, MallBuyVerdict.NoneLeft },
        { "never a count of 0", Row(CurrencyType.Gold, 100), 0, 5, 1000, 0, MallBuyVerdict.Nothing },
        { "no row", null, 1, 5, 1000, 1000, MallBuyVerdict.Nothing },
        { "level short", Row(CurrencyType.Gold, 1, level: 11), 1, 5, 10, 0, MallBuyVerdict.LevelShort },
        { "a level at the need buys", Row(CurrencyType.Gold, 1, level: 10), 1, 5, 10, 0, MallBuyVerdict.Confirm },
        { "VIP short", Row(CurrencyType.Gold, 1, vip: 3), 1, 5, 10, 0, MallBuyVerdict.VipShort },
        { "a VIP at the need buys", Row(CurrencyType.Gold, 1, vip: 2), 1, 5, 10, 0, MallBuyVerdict.Confirm },
        { "a month privilege without a card", Row(CurrencyType.Gold, 1, card: ShopPrivilegeType.Month), 1, 5, 10, 0, MallBuyVerdict.NeedCard },
        { "a week privilege needs nothing", Row(CurrencyType.Gold, 1, card: ShopPrivilegeType.Week), 1, 5, 10, 0, MallBuyVerdict.Confirm },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void The_buy_checks_decide_in_order(string why, ShopTableData? row, uint count, uint left, ulong gold, ulong silver, MallBuyVerdict verdict) =>
        Assert.True(verdict == MallPurchase.Check(row, count, left, gold, silver, 10, 2, hasCard: false), why);

    /// <summary>
    /// Replies 5 and 6 share one tip, and a number without a tip gives null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(1, 10309u)]
    [InlineData(2, 10302u)]
    [InlineData(3, 10334u)]
    [InlineData(4, 10669u)]
    [InlineData(5, 10533u)]
    [InlineData(6, 10533u)]
    [InlineData(0, null)]
    [InlineData(9, null)]
    public void Each_reply_has_its_tip(byte num, uint? tip) => Assert.Equal(tip, MallPurchase.ReplyTip(num));
}
