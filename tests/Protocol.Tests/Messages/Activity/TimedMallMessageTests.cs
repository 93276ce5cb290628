/*
 * Covers two shops that look alike but encode differently: the limited-time mall and the flash
 * sale. Labelled delegates in Bodies build a message and give it with its expected hex to
 * Golden.Check, and the theory runs them row by row.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The limited-time mall's and the flash sale's states, purchases and upload, each against its field list.</summary>
public sealed class TimedMallMessageTests
{
    /// <summary>
    /// The mall's state marks a goods entry with one bought byte, five bytes in all, whereas a
    /// flash-sale entry is three four-byte numbers, so 48 left is 30000000. The upload writes its
    /// dates as eight bytes apiece before the goods count. A mall purchase is answered by a code
    /// alone, but a flash-sale refusal keeps its length of nine bytes: code 05, then item and count
    /// as zeros.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "state: id, n × (goods id, u8 bought)", () => Golden.Check(new TimedMallListMessage.Reply(9002, ValueList.Of(new TimedMallListMessage.Bought(1, 1), new TimedMallListMessage.Bought(2, 0))), "2A230000 02000000 01000000 01 02000000 00") },
        { "state with no goods: the count 0", () => Golden.Check(new TimedMallListMessage.Reply(9002, ValueList<TimedMallListMessage.Bought>.Empty), "2A230000 00000000") },
        { "upload without goods: the four dates and a count of 0", () => Golden.Check(new TimedMallListMessage.Upload(9002, new ActivityTimes(1, 2, 3, 4), ValueList<TimedMallListMessage.Goods>.Empty), "2A230000 0100000000000000 0200000000000000 0300000000000000 0400000000000000 00000000") },
        { "purchase: id, goods id", () => Golden.Check(new TimedMallBuyItemMessage.Request(9002, 3), "2A230000 03000000") },
        { "purchase answer: u8 code", () => Golden.Check(new TimedMallBuyItemMessage.Response(TimedMallBuyItemMessage.AlreadyBought), "02") },
        { "flash-sale state: id, n × (goods id, purchases, left)", () => Golden.Check(new SecKillMallListMessage.Reply(9012, ValueList.Of(new SecKillMallListMessage.GoodsState(1, 2, 48))), "34230000 01000000 01000000 02000000 30000000") },
        { "flash-sale purchase: id, goods id", () => Golden.Check(new SecKillMallBuyItemMessage.Request(9012, 2), "34230000 02000000") },
        { "flash-sale bought: u8 0, item, count", () => Golden.Check(new SecKillMallBuyItemMessage.Response(0, 101001, 2), "00 898A0100 02000000") },
        { "flash-sale refused: the code, the item and count still there", () => Golden.Check(new SecKillMallBuyItemMessage.Response(SecKillMallBuyItemMessage.OutOfWindow, 0, 0), "05 00000000 00000000") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        // Reads the label so that the parameter is not left unused; it also names the row in the
        // test output.
        Assert.NotEmpty(what);
        check();
    }
}
