/*
 * Pins the card draw's messages in both directions. Cases feeds the theory with messages and their
 * expected hex, and the two facts read hand-made bodies to fix what happens when a list count is
 * negative or larger than the data. The draw result is the delicate one, because its three counts
 * stand together ahead of the ids.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages;

/// <summary>The card draw's messages (11, 1 to 11, 3), each against its field list.</summary>
public sealed class DrawCardMessageTests
{
    /// <summary>
    /// In the full result the counts 2, 0 and 1 are followed by ids 5, 7 and 12 and then the reward
    /// number 10, so a wrong count shifts what comes after. Code 5 ends the body after two bytes.
    /// </summary>
    public static TheoryData<string, Action> Cases => new()
    {
        { "before-draw request", () => Golden.Check(new BeforeDrawCardMessage.Request(3, true, false), "03 01 00") },
        { "before-draw reply", () => Golden.Check(new BeforeDrawCardMessage.Response(4, 2, false, true, 7), "04 02 00 01 07000000") },
        { "draw request", () => Golden.Check(new DrawCardMessage.Request(true, 1), "01 01") },
        // the counts come before the three lists, which carry none of their own
        { "draw result: two new, one piece", () => Golden.Check(new DrawCardMessage.Response(1, 1)
            {
                IsBuyMoney = true, DrawCardType = 2, DrawCount = 9, ItemNum = 3,
                NewTableId = ValueList.Of(5u, 7u), PieceTableId = ValueList.Of(12u), RewardNum = 10,
            }, "01 01 01 02 09000000 03000000 02000000 00000000 01000000 05000000 07000000 0C000000 0A000000") },
        { "a refused draw is the mark and the code", () => Golden.Check(new DrawCardMessage.Response(0, 5), "00 05") },
        { "free-draw state", () => Golden.Check(new DeliverDrawMessage.Push(2, 1, 0x0102030405060708, 0, -1),
            "02 01000000 0807060504030201 00000000 FFFFFFFFFFFFFFFF") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Body_matches_its_field_list(string name, Action check)
    {
        Assert.NotEmpty(name);
        check();
    }

    [Fact]
    public void A_negative_list_count_reads_no_ids_and_the_next_fields_follow()
    {
        // The first byte is 0 as in the refused case, but the code is 1 and the remaining fields
        // are read. The counts are -1, 1 and 0, so the sole id, 2A000000, belongs to the second
        // list.
        var r = DrawCardMessage.Response.Read(Golden.Body(DrawCardMessage.Id, "00 01 00 01 01000000 01000000 FFFFFFFF 01000000 00000000 2A000000 03000000"));
        Assert.Equal((0, 1, 0), (r.NewTableId.Count, r.OldTableId.Count, r.PieceTableId.Count));
        Assert.Equal(42u, r.OldTableId[0]);
        // Getting 3 shows that the negative count consumed no bytes.
        Assert.Equal(3u, r.RewardNum);
    }

    /// <summary>
    /// The first count, 40420F00, is 1,000,000, but the body ends right after the counts.
    /// Assert.Throws accepts only MsgReadException itself, so another exception type would fail the
    /// test.
    /// </summary>
    [Fact]
    public void A_result_that_announces_more_ids_than_it_holds_fails_the_read() =>
        Assert.Throws<MsgReadException>(() => DrawCardMessage.Response.Read(Golden.Body(DrawCardMessage.Id, "00 01 00 01 01000000 01000000 40420F00 00000000 00000000")));
}
