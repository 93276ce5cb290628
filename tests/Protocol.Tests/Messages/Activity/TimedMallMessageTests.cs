using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The limited-time mall's state, purchase and upload, each against its field list.</summary>
public sealed class TimedMallMessageTests
{
    public static TheoryData<string, Action> Bodies => new()
    {
        { "state: id, n × (goods id, u8 bought)", () => Golden.Check(new TimedMallListMessage.Reply(9002, ValueList.Of(new TimedMallListMessage.Bought(1, 1), new TimedMallListMessage.Bought(2, 0))), "2A230000 02000000 01000000 01 02000000 00") },
        { "state with no goods: the count 0", () => Golden.Check(new TimedMallListMessage.Reply(9002, ValueList<TimedMallListMessage.Bought>.Empty), "2A230000 00000000") },
        { "upload without goods: the four dates and a count of 0", () => Golden.Check(new TimedMallListMessage.Upload(9002, new ActivityTimes(1, 2, 3, 4), ValueList<TimedMallListMessage.Goods>.Empty), "2A230000 0100000000000000 0200000000000000 0300000000000000 0400000000000000 00000000") },
        { "purchase: id, goods id", () => Golden.Check(new TimedMallBuyItemMessage.Request(9002, 3), "2A230000 03000000") },
        { "purchase answer: u8 code", () => Golden.Check(new TimedMallBuyItemMessage.Response(TimedMallBuyItemMessage.AlreadyBought), "02") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        Assert.NotEmpty(what);
        check();
    }
}
