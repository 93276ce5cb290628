/*
 * Checks the private chat, bubble and barrage messages against exact bytes. The table's delegates
 * build a message and hand it to Golden.Check with its expected hex, and the theory runs them by
 * label. One contact is shared by the single and the list answers, so both must write it
 * identically. A final theory feeds the offline push counts that its body cannot hold.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages;

/// <summary>The private chat and bubble messages (module 23) against their field lists.</summary>
public sealed class PrivateChatMessageTests
{
    // s id, s name, u32 head, frame, VIP, level, u8 online, u32 region, u8 read
    private const string HeadFields = "01000000 61 01000000 6E 01000000 02000000 03000000 04000000 01 05000000 00";
    /// <summary>
    /// Must describe the same contact as HeadFields above, since the contact and list cases compare
    /// one with the other.
    /// </summary>
    private static readonly PrivateHeadBlock Head = new("a", "n", 1, 2, 3, 4, true, 5, false);

    /// <summary>
    /// The voice id and its seconds come before the emoji here, while the channel messages of
    /// module 79 put the emoji first, so the two layouts cannot share one reader. State 2 of the
    /// contact list ends after its byte, but state 3 is followed by a count and its contacts. The
    /// offline push nests its counts: the number of peers, then within each peer the number of
    /// lines. Using a bubble sends a bare id, 1010001 as 51690F00, and the answer is a counted
    /// list.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        // s target, u8 voice, u8 emoji, s text, s voice id, u32 seconds, u32 emoji, u8 clamp
        { "23/21 text", () => Golden.Check(new PrivateChatSendMessage.Request("a", false, false, "hi", "0", 0, 0, 0),
            "01000000 61 00 00 02000000 6869 01000000 30 00000000 00000000 00") },
        { "23/22 line", () => Golden.Check(new PrivateChatFromOtherMessage.Push(new PrivateLineBlock("a", "b", "n", "m", false, 1, 2, 10000, 3, 4, false, true, "", "0", 0, 2001,
            0x0102030405060708, true, 1)),
            "01000000 61 01000000 62 01000000 6E 01000000 6D 00 01000000 02000000 10270000 03000000 04000000 00 01 00000000 01000000 30 00000000 D1070000 0807060504030201 01 01") },
        { "23/25 asked read", () => Golden.Check(new PrivateChatOneHeadMessage.Request("a", true), "01000000 61 01") },
        { "23/26 contact", () => Golden.Check(new PrivateChatOneHeadMessage.Response(Head), HeadFields) },
        { "23/29 timed out with one", () => Golden.Check(new PrivateChatAllHeadsMessage.Response(3, new ValueList<PrivateHeadBlock>([Head])), "03 01000000 " + HeadFields) },
        { "23/29 empty: the state alone", () => Golden.Check(new PrivateChatAllHeadsMessage.Response(2, ValueList<PrivateHeadBlock>.Empty), "02") },
        { "23/30 delete", () => Golden.Check(new PrivateChatDeleteHeadMessage.Request("a"), "01000000 61") },
        { "23/2 one peer, one line", () => Golden.Check(new PrivateChatOfflineMessage.Push(new ValueList<OfflinePeer>([new OfflinePeer("a", "n", 1, 2, 3, 4, 5, 6, true,
            new ValueList<OfflineLine>([new OfflineLine("m", true, false, false, "x", "0", 0, 0, 9, 0)]))])),
            "01000000 01000000 61 01000000 6E 01000000 02000000 03000000 04000000 05000000 06000000 01 01000000 01000000 6D 01 00 00 01000000 78 01000000 30 00000000 00000000 0900000000000000 00") },
        { "23/7 emoji", () => Golden.Check(new EmojiListMessage.Push(new ValueList<uint>([2001])), "01000000 D1070000") },
        { "23/8 use", () => Golden.Check(new OwnedBubblesMessage.Request(1010001), "51690F00") },
        { "23/8 owned list", () => Golden.Check(new OwnedBubblesMessage.Response(new ValueList<BubbleEntry>([new BubbleEntry(1010001, true)])), "01000000 51690F00 01") },
        // u8 broadcast, s text, u8 colour
        { "1/512 comment", () => Golden.Check(new BarrageMessage.Request(false, "hi", 2), "00 02000000 6869 02") },
        // s sender, s text, u8 colour
        { "1/512 echo", () => Golden.Check(new BarrageMessage.Push("a", "hi", 3), "01000000 61 02000000 6869 03") },
        { "23/50 short of silver", () => Golden.Check(new BubbleBuyResultMessage.Response(3, new ValueList<BubbleEntry>([new BubbleEntry(1010004, false)])), "03 01000000 54690F00 00") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Body_matches_its_field_list(string name, Action check)
    {
        Assert.NotEmpty(name);
        check();
    }

    /// <summary>
    /// Both levels of the nested list are covered. The first body claims 2147483647 peers. The
    /// second has one peer, with id "a", an empty name, six zero numbers and an offline flag, and
    /// then claims that many lines.
    /// </summary>
    [Theory]
    [InlineData("FFFFFF7F")]
    [InlineData("01000000 01000000 61 00000000 000000000000000000000000000000000000000000000000 00 FFFFFF7F")]
    public void Offline_counts_beyond_the_body_fail_before_reading_on(string hex) =>
        Assert.Throws<MsgReadException>(() => PrivateChatOfflineMessage.Push.Read(Golden.Body(PrivateChatOfflineMessage.Id, hex)));
}
