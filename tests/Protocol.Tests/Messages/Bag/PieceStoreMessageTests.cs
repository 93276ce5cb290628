/*
 * Checks the bodies of the piece store's messages as exact bytes. The Cases table pairs a label
 * with a delegate, and the theory runs that delegate, so a message is built and checked only when
 * its own case runs. The two tests below the theory feed hand-written bodies straight to the offer
 * reader, covering input that the table's messages do not produce.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages;

/// <summary>The piece store's messages (13, 1 to 13, 4), each against its field list.</summary>
public sealed class PieceStoreMessageTests
{
    public static TheoryData<string, Action> Cases => new()
    {
        { "offer request", () => Golden.Check(new PieceStoreListMessage.Request(), "") },
        // a goods: string id, u32 row, u8 cycle, u32 count, u32 price, u8 bought
        { "offer of one goods after a paid refresh", () => Golden.Check(new PieceStoreListMessage.Response(1)
            {
                RefreshType = 2,
                Pieces = ValueList.Of(new PieceStoreListMessage.Goods("a1", 7, 4, 5, 20, true)),
            }, "01 02 01000000 02000000 6131 07000000 04 05000000 14000000 01") },
        { "a failed offer is its code alone", () => Golden.Check(new PieceStoreListMessage.Response(2), "02") },
        { "refresh request", () => Golden.Check(new BeforeUpdatePieceStoreMessage.Request(2), "02") },
        { "refresh reply", () => Golden.Check(new BeforeUpdatePieceStoreMessage.Response(2, 4, 3), "02 04 03000000") },
        { "deadline request", () => Golden.Check(new PieceStoreDeadlineMessage.Request(), "") },
        { "deadline reply", () => Golden.Check(new PieceStoreDeadlineMessage.Response(0x0102030405060708), "0807060504030201") },
        { "purchase request", () => Golden.Check(new BuyPieceMessage.Request("sp9"), "03000000 737039") },
        { "purchase reply", () => Golden.Check(new BuyPieceMessage.Response("sp9", 6), "03000000 737039 06") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Body_matches_its_field_list(string name, Action check)
    {
        Assert.NotEmpty(name);
        check();
    }

    /// <summary>
    /// The final byte is 02, yet HadExchange must read true, so the flag is tested against zero and
    /// not against 1.
    /// </summary>
    [Fact]
    public void Any_non_zero_bought_byte_is_bought()
    {
        var r = PieceStoreListMessage.Response.Read(Golden.Body(PieceStoreListMessage.Id, "01 00 01000000 00000000 01000000 01 01000000 01000000 02"));
        Assert.True(r.Pieces[0].HadExchange);
    }

    /// <summary>
    /// The first body's count has all its bits set with nothing after it. The second declares two
    /// goods but holds a single 18-byte record (4 for the empty id, then 4, 1, 4, 4 and 1), so the
    /// read must throw instead of returning a short list.
    /// </summary>
    [Theory]
    [InlineData("01 00 FFFFFFFF")]
    [InlineData("01 00 02000000 00000000 01000000 01 01000000 01000000 00")]
    public void An_offer_whose_count_does_not_fit_its_body_fails_the_read(string body) =>
        Assert.Throws<MsgReadException>(() => PieceStoreListMessage.Response.Read(Golden.Body(PieceStoreListMessage.Id, body)));
}
