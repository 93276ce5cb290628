/*
 * Pins the byte layout of the fishing messages by handing records and hand-written hex to
 * Golden.Check, which frames the record, compares the bytes, reads them back and expects each
 * shorter body to fail. The tests share no state and can run in any order. An empty hex string
 * leaves just the id pair and a zero-length body to check, as there is no shorter body to cut.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages.Garden;

/// <summary>The fishing messages (module 64), each direction against its field list: i32 list counts, a u32 one-click result, an i64 catch time.</summary>
public sealed class FishingMessageTests
{
    [Fact]
    public void Requests_are_empty_but_the_hit_report_with_its_result_and_part()
    {
        Golden.Check(new FishingTimesMessage.Request(), "");
        Golden.Check(new StartFishingMessage.Request(), "");
        Golden.Check(new FishingLogMessage.Request(), "");
        Golden.Check(new FishingCreelMessage.Request(), "");
        Golden.Check(new BuyFishingCountMessage.Request(), "");
        Golden.Check(new OneClickFishingMessage.Request(), "");
        Golden.Check(new AutomationFishingMessage.Request(), "");
        // Both values take one byte, the result before the part, so Tail is 2 on the wire.
        Golden.Check(new FishingResultMessage.Request(0, FishingResultMessage.Tail), "00 02");
    }

    [Fact]
    public void Single_value_replies_carry_their_widths()
    {
        Golden.Check(new FishingTimesMessage.Response(7), "07000000");
        Golden.Check(new StartFishingMessage.Response(1), "01");
        Golden.Check(new FishingResultMessage.Response(130301), "FDFC0100");
        Golden.Check(new BuyFishingCountMessage.Response(BuyFishingCountMessage.GoldNotEnough), "02");
        Golden.Check(new AutomationFishingMessage.Response(1, 806001), "01000000 714C0C00");
    }

    [Fact]
    public void List_replies_carry_an_i32_count_then_their_lines()
    {
        // The line fills 20 bytes after the count: three values of four bytes, then the time in
        // eight, low byte first.
        Golden.Check(new FishingLogMessage.Response(ValueList.Of(new FishingLogLine(2, 130301, 1, 1_767_225_600_000))),
            "01000000 02000000 FDFC0100 01000000 00A8DA769B010000");
        Golden.Check(new FishingCreelMessage.Response(ValueList.Of(new CreelLine(130301, 3), new CreelLine(806001, 1))), "02000000 FDFC0100 03000000 714C0C00 01000000");
        Golden.Check(new FishingCreelMessage.Response(ValueList<CreelLine>.Empty), "00000000");
        Golden.Check(new OneClickFishingMessage.Response(OneClickFishingMessage.Caught, ValueList.Of(new FishingReward(130302, 2))), "01000000 01000000 FEFC0100 02000000");
        // GoldShort is 0 and still sends a zero count, so the list does not hang on the result.
        Golden.Check(new OneClickFishingMessage.Response(OneClickFishingMessage.GoldShort, ValueList<FishingReward>.Empty), "00000000 00000000");
    }
}
