using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The exchange messages (module 27) against their field lists.</summary>
public sealed class ConversionMessageTests
{
    public static TheoryData<string, Action> Bodies => new()
    {
        // i32 n, then n × (u32 id, u32 left)
        { "27/1 reply", () => Golden.Check(new InitConversionMessage.Response(ValueList.Of(new InitConversionMessage.Entry(7, 3), new InitConversionMessage.Entry(8, 5))),
            "02000000 07000000 03000000 08000000 05000000") },
        // u32 id, u32 buyTimes, u8 type: nine bytes
        { "27/3 request", () => Golden.Check(new ConversionMessage.Request(12, 3, 3), "0C000000 03000000 03") },
        { "27/3 reply", () => Golden.Check(new ConversionMessage.Response(1), "01000000") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Body_matches_its_field_list(string name, Action check)
    {
        Assert.NotEmpty(name);
        check();
    }
}
