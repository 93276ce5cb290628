/*
 * Checks the flower gift messages by passing built requests, answers and a push with their
 * expected hex to Golden.Check.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages.Flower;

/// <summary>The flower gifts (module 24, 50–52) against their field lists: a u32 record count, u8 present types, ids as text.</summary>
public sealed class FlowerPresentMessageTests
{
    /// <summary>
    /// The record's id is text even when it looks like a number: "12" goes out as a length of 2 and
    /// the bytes 31 32. An answer without records still names its kind and a zero count.
    /// </summary>
    [Fact]
    public void Records_are_asked_by_kind_and_answered_with_a_u32_count()
    {
        Golden.Check(new FlowerPresentRecordsMessage.Request(FlowerPresentRecordsMessage.Received), "02");
        Golden.Check(new FlowerPresentRecordsMessage.Response(1, ValueList.Of(new FlowerPresentRecord("12", 2, 120001, 3, "D"))),
            "01 01000000 02000000 3132 02 C1D40100 03000000 01000000 44");
        Golden.Check(new FlowerPresentRecordsMessage.Response(2, ValueList<FlowerPresentRecord>.Empty), "02 00000000");
    }

    /// <summary>
    /// The failed answer keeps the full layout, with a zero length for the empty id and a zero for
    /// the charm, so its result byte does not shorten the body.
    /// </summary>
    [Fact]
    public void A_gift_carries_its_fields_in_order_and_its_answer_the_charm_added()
    {
        Golden.Check(new FlowerGiveMessage.Request("7", FlowerGiveMessage.ToFriend, 120001, "桃", 2, "A"),
            "01000000 37 02 C1D40100 03000000 E6A183 02000000 01000000 41");
        Golden.Check(new FlowerGiveMessage.Response(true, FlowerGiveMessage.ToStranger, 120001, "7", 20), "01 01 C1D40100 01000000 37 14000000");
        Golden.Check(new FlowerGiveMessage.Response(false, 0, 5, "", 0), "00 00 05000000 00000000 00000000");
        Golden.Check(new FlowerReceivedMessage.Push(true, 120101), "01 25D50100");
    }
}
