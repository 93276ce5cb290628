/*
 * Checks the friend garden messages in both directions, mostly as round trips through
 * Golden.Check. The pot list has a fixed length of nine, so one test covers a full list and
 * another calls the reader directly with a count of eight. That second case cannot be a round
 * trip, because the reader leaves the pot bytes unread.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages.Garden;

/// <summary>The friend side of the garden (module 24): a friend's pots, watering them, and the log of friends' actions.</summary>
public sealed class FriendGardenMessageTests
{
    /// <summary>
    /// Builds one pot of 14 bytes. The slot is printed as a single byte padded with zeros, so it
    /// must stay below 256; 100001 is A1860100.
    /// </summary>
    private static string Pot(uint slot, byte state, bool thirsty) => $"07000000 {slot:X2}000000 {state:X2} A1860100 {(thirsty ? "01" : "00")}";

    [Fact]
    public void Requests_carry_the_friend_id_as_text_then_their_bytes()
    {
        // UpdateFarm is 0B and comes before the 2; the next case has 1 in both places and could
        // not show that order.
        Golden.Check(new FriendGardenMessage.Request("12", FriendGardenMessage.UpdateFarm, 2), "02000000 3132 0B 02");
        Golden.Check(new FriendGardenMessage.Request("12", FriendGardenMessage.UpdateGarden, 1), "02000000 3132 01 01");
        Golden.Check(new WaterFriendGardenMessage.Request("7", 1), "01000000 37 01");
        // Here the friend id is an eight-byte number, not length-prefixed text as in the request
        // above.
        Golden.Check(new WaterFriendGardenMessage.MultiplePotRequest(7, ValueList.Of(3u, 9u)), "0700000000000000 02000000 03000000 09000000");
        Golden.Check(new GardenFriendEventMessage.Request(2), "02");
    }

    [Fact]
    public void A_pot_reply_reads_nine_pots_after_its_count_and_drops_their_leading_u32()
    {
        // Slots run down from 9 to 1, so a reader that numbered pots by position would fail; only
        // the first pot has state 2 and is thirsty.
        var pots = Enumerable.Range(1, 9).Select(i => new FriendGardenPot(7, (uint)(10 - i), i == 1 ? (byte)2 : (byte)1, 100001, i == 1)).ToList();
        string hex = "01 09000000 " + string.Join(" ", Enumerable.Range(1, 9).Select(i => Pot((uint)(10 - i), i == 1 ? (byte)2 : (byte)1, i == 1)));
        Golden.Check(new FriendGardenMessage.Response(1, 9, new ValueList<FriendGardenPot>(pots)), hex);
    }

    [Fact]
    public void A_pot_reply_with_another_count_than_nine_reads_nothing_after_it()
    {
        // The body holds eight complete pots, so the empty result comes from the count and not
        // from missing bytes.
        string eight = "02 08000000 " + string.Join(" ", Enumerable.Range(1, 8).Select(i => Pot((uint)i, 1, false)));
        byte[] body = Convert.FromHexString(eight.Replace(" ", "", StringComparison.Ordinal));
        var reply = FriendGardenMessage.Response.Read(new BinaryMsgReader(24, 111, MsgType.Logic, body, 0, body.Length));
        Assert.Equal((2, 8u, 0), (reply.Type, reply.Count, reply.Pots.Count));
    }

    [Fact]
    public void Water_and_event_replies_carry_their_counts()
    {
        Golden.Check(new WaterFriendGardenMessage.Response(2, 3, 5), "02 03000000 05000000");
        // 258 is 0x0102 and goes out as 02 01 and six zero bytes; the text follows its length of
        // 4.
        Golden.Check(new GardenFriendEventMessage.Response(1, ValueList.Of(new GardenFriendEvent(258, 4, "9:05"))), "01 01000000 0201000000000000 04 04000000 393A3035");
        Golden.Check(new GardenFriendEventMessage.Response(2, ValueList<GardenFriendEvent>.Empty), "02 00000000");
    }
}
