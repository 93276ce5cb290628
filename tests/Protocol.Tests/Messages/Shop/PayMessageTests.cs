using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The pay messages (module 21) against their field lists.</summary>
public sealed class PayMessageTests
{
    public static TheoryData<string, Action> Bodies => new()
    {
        { "21/1 request", () => Golden.Check(new PayListMessage.Request(), "") },
        // i32 n, then n × (u32 id, u8 Back)
        { "21/1 two goods", () => Golden.Check(new PayListMessage.Response(ValueList.Of(new PayListMessage.Goods(1001, 1), new PayListMessage.Goods(1006, 0))),
            "02000000 E9030000 01 EE030000 00") },
        { "21/6 request", () => Golden.Check(new PayMoneyMessage.Request(0x0A0B0C0D), "0D0C0B0A") },
        // u32 PayId, u32 Price, u8 Back
        { "21/6 reply", () => Golden.Check(new PayMoneyMessage.Response(1006, 30, 1), "EE030000 1E000000 01") },
        { "21/11 request", () => Golden.Check(new FirstPayMessage.Request(), "") },
        // u8 FirstPay first, then u8 GetReward
        { "21/11 reply", () => Golden.Check(new FirstPayMessage.Response(1, 0), "01 00") },
        { "21/10 request", () => Golden.Check(new FirstPayRewardMessage.Request(), "") },
        // i32 n, then n × (u32 id, u32 count)
        { "21/10 reply", () => Golden.Check(new FirstPayRewardMessage.Response(ValueList.Of(new FirstPayRewardMessage.Item(500000, 100), new FirstPayRewardMessage.Item(500001, 10000))),
            "02000000 20A10700 64000000 21A10700 10270000") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Body_matches_its_field_list(string name, Action check)
    {
        Assert.NotEmpty(name);
        check();
    }
}
