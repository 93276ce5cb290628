/*
 * Checks the decoration purchase, save and state messages, whose length depends on a result code
 * or a flag. The first two tests compare messages with their exact bytes; the last reads bodies
 * whose counts do not match their contents.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages;

public sealed class DecorationPurchaseAndSaveMessageTests
{
    /// <summary>
    /// The code decides what follows: 1 brings the counted worn ids, 5 brings one number (500002 as
    /// 22A10700), and the refusals 2, 3, 4 and 6 bring nothing.
    /// </summary>
    [Fact]
    public void A_purchase_sends_the_counted_ids_and_its_answer_carries_fields_by_code()
    {
        Golden.Check(new DecorationBuyMessage.Request(ValueList.Of(3u, 0x0102u)), "02000000 03000000 02010000");
        Golden.Check(new DecorationBuyMessage.Request(ValueList<uint>.Empty), "00000000");

        Golden.Check(new DecorationBuyMessage.Response(1, 0, ValueList.Of(7u, 9u)), "01 02000000 07000000 09000000");
        Golden.Check(new DecorationBuyMessage.Response(5, 500002, ValueList<uint>.Empty), "05 22A10700");
        foreach (byte code in new byte[] { 2, 3, 4, 6 }) Golden.Check(DecorationBuyMessage.Response.Refused(code), code.ToString("X2"));
    }

    /// <summary>
    /// Three entries make 20 bytes: the flag, a four-byte count, and three times an id with its own
    /// flag.
    /// </summary>
    [Fact]
    public void A_save_is_one_byte_when_nothing_is_chosen_and_five_bytes_per_entry_otherwise()
    {
        Golden.Check(new DecorationSaveMessage.Request(true, ValueList<DecorationChoice>.Empty), "01");
        var three = ValueList.Of(new DecorationChoice(1, true), new DecorationChoice(2, true), new DecorationChoice(0x0105, false));
        Golden.Check(new DecorationSaveMessage.Request(false, three), "00 03000000 01000000 01 02000000 01 05010000 00");
        // a cleared flag with no entries still writes its count
        Golden.Check(new DecorationSaveMessage.Request(false, ValueList<DecorationChoice>.Empty), "00 00000000");
        Golden.Check(new DecorationSaveMessage.Response(3), "03");
        Golden.Check(new DecorationStateMessage.Request(0x01020304), "04030201");
    }

    /// <summary>
    /// The same count, FFFFFFFF, throws in a save request but gives an empty list in a purchase
    /// answer.
    /// </summary>
    [Fact]
    public void Counts_past_the_body_are_refused()
    {
        Assert.Throws<MsgReadException>(() => DecorationBuyMessage.Request.Read(Golden.Body(DecorationBuyMessage.Id, "02000000 03000000")));
        Assert.Throws<MsgReadException>(() => DecorationSaveMessage.Request.Read(Golden.Body(DecorationSaveMessage.Id, "00 FFFFFFFF")));
        // a negative count of worn ids is an empty list
        Assert.Empty(DecorationBuyMessage.Response.Read(Golden.Body(DecorationBuyMessage.Id, "01 FFFFFFFF")).Worn);
    }
}
