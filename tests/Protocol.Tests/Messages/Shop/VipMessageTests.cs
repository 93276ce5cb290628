using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The VIP messages (module 18) against their field lists.</summary>
public sealed class VipMessageTests
{
    public static TheoryData<string, Action> Bodies => new()
    {
        // i32 n, then n × (u32 row id, u32 BuyTime)
        { "18/1 two records", () => Golden.Check(new VipGiftsMessage.Push(ValueList.Of(new VipGiftsMessage.Gift(1, 0), new VipGiftsMessage.Gift(16, 1))),
            "02000000 01000000 00000000 10000000 01000000") },
        { "18/2 request", () => Golden.Check(new VipGiftBuyMessage.Request(0x0A0B0C0D), "0D0C0B0A") },
        // u32 id, u8 num
        { "18/2 reply", () => Golden.Check(new VipGiftBuyMessage.Response(4, 3), "04000000 03") },
        // u32 level, i64 experience, i64 needed
        { "18/3 push", () => Golden.Check(new VipUpgradeMessage.Push(2, 250, 0x0102030405060708), "02000000 FA00000000000000 0807060504030201") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Body_matches_its_field_list(string name, Action check)
    {
        Assert.NotEmpty(name);
        check();
    }
}
