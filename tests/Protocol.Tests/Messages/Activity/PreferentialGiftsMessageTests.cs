using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The preferential-gift messages (module 77, commands 21 to 27) against their field lists.</summary>
public sealed class PreferentialGiftsMessageTests
{
    public static TheoryData<string, Action> Bodies => new()
    {
        // u8 show, u8 toggle, i32 day, u8 × 3, i32 n × (u8 bought, u32 limit), i64 date only from day 1
        { "77/21 day 1", () => Golden.Check(new PreferentialGiftsMessage.Response(1, 0, 1, 1, 0, 1, ValueList.Of(new PreferentialGiftsMessage.Level(0, 2), new PreferentialGiftsMessage.Level(1, 0)), 0x0102030405060708),
            "01 00 01000000 01 00 01 02000000 00 02000000 01 00000000 0807060504030201") },
        { "77/21 day 0 without a date", () => Golden.Check(new PreferentialGiftsMessage.Response(0, 1, 0, 0, 0, 0, ValueList.Of<PreferentialGiftsMessage.Level>(), 0),
            "00 01 00000000 00 00 00 00000000") },
        { "77/25 request", () => Golden.Check(new GetPreferentialGiftsMessage.Request(1, 3), "01000000 03000000") },
        // u8 back, i32 n × u32 item, i32 m × u32 count
        { "77/25 reply", () => Golden.Check(new GetPreferentialGiftsMessage.Response(1, ValueList.Of(100103u), ValueList.Of(5u)), "01 01000000 07870100 01000000 05000000") },
        { "77/25 reply empty", () => Golden.Check(new GetPreferentialGiftsMessage.Response(3, ValueList.Of<uint>(), ValueList.Of<uint>()), "03 00000000 00000000") },
        // u8 back, u32 pay goods
        { "77/27 push", () => Golden.Check(new CanGetPreferentialGiftsMessage.Push(2, 1008), "02 F0030000") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Body_matches_its_field_list(string name, Action check)
    {
        Assert.NotEmpty(name);
        check();
    }
}
