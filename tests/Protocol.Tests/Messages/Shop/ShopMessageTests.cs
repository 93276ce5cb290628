using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The mall's messages (module 17) against their field lists.</summary>
public sealed class ShopMessageTests
{
    public static TheoryData<string, Action> Bodies => new()
    {
        // i32 n, then n × (u32 goods id, u32 remaining)
        { "17/1 two goods", () => Golden.Check(new NewsAndStrengMessage.Response(ValueList.Of(new ShopGoods(1001, 99), new ShopGoods(0x01020304, 0))),
            "02000000 E9030000 63000000 04030201 00000000") },
        { "17/1 empty list", () => Golden.Check(new NewsAndStrengMessage.Response(ValueList<ShopGoods>.Empty), "00000000") },
        { "17/2 one goods", () => Golden.Check(new WeeklyMessage.Response(ValueList.Of(new ShopGoods(3001, 5))), "01000000 B90B0000 05000000") },
        // u32 goods id, u32 count (units)
        { "17/3 request", () => Golden.Check(new PriceMessage.Request(110001, 3), "B1AD0100 03000000") },
        // u32 Id, u32 CanBuyNum, u8 num
        { "17/3 reply", () => Golden.Check(new PriceMessage.Response(1001, 98, 1), "E9030000 62000000 01") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Body_matches_its_field_list(string name, Action check)
    {
        Assert.NotEmpty(name);
        check();
    }
}
