/*
 * Covers the companion exchange, where one message id carries many layouts told apart by a leading
 * sub-type byte. Bodies supplies named checks, and Body_matches_its_field_list runs them one at a
 * time through Golden.Check. The two remaining tests build raw bodies and expect the readers to
 * reject a sub-type that does not belong. A new sub-type or reply layout needs its own row in
 * Bodies.
 */
using Protocol.Messages;
using Wq.Engine.Net;
using C = Protocol.Messages.CompanionNpcMessage;

namespace Protocol.Tests.Messages;

/// <summary>The companions' message pair (33, 1) in both directions, and the online-date push, against their field lists.</summary>
public sealed class CompanionMessageTests
{
    /// <summary>
    /// Wraps loose ids in the ValueList the reply records take, so a row can write Ids(1, 2). On
    /// the wire such a list is a u32 count and then the ids: 02000000 01000000 02000000.
    /// </summary>
    private static ValueList<uint> Ids(params uint[] ids) => new(ids);

    /// <summary>
    /// Each row is a label and a delegate, so a message is built and checked when the theory calls
    /// it, not when the table is made. Some reply records serve several sub-types and take the
    /// number as an argument, as Bare does for 18, 45 and 46; others, such as ChatLine with 0E,
    /// supply it themselves. Refused replies keep their full body: R8 has result 00 and still sends
    /// the companion, the flag and the number 20. In R7 the value -1 fills eight FF bytes, which
    /// shows a signed 64-bit field.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        // requests: the sub-type byte, then its u32 fields
        { "1 alone", () => Golden.Check(new C.Request(1), "01") },
        { "5 award", () => Golden.Check(new C.Request(5, 7), "05 07000000") },
        { "11 gift record", () => Golden.Check(new C.Request(11, 10000, 500, 3, 0), "0B 10270000 F4010000 03000000 00000000") },
        { "14 chat line", () => Golden.Check(new C.Request(14, 10000, 200001), "0E 10270000 410D0300") },
        { "23 alone", () => Golden.Check(new C.Request(23), "17") },
        { "24 music", () => Golden.Check(new C.Request(24, 7), "18 07000000") },
        { "30 companion and gift", () => Golden.Check(new C.Request(30, 10000, 400001), "1E 10270000 811A0600") },
        { "32 red packet", () => Golden.Check(new C.Request(32, 10000, 3000000), "20 10270000 C0C62D00") },
        { "36 item id and grade", () => Golden.Check(new C.Request(36, 300000, 2), "24 E0930400 02000000") },
        { "42 item id", () => Golden.Check(new C.Request(42, 300000), "2A E0930400") },
        // replies: sub-type, result, body (read whatever the result)
        { "R1", () => Golden.Check(new C.NpcInfo(true, ValueList.Of(new C.Companion(10000, 10000, 5, 100, 150)), ValueList.Of(new C.Rough(2, 9))),
            "01 01 01000000 10270000 10270000 05000000 64000000 96000000 01000000 02000000 09000000") },
        { "R1 empty refused", () => Golden.Check(new C.NpcInfo(false, ValueList<C.Companion>.Empty, ValueList<C.Rough>.Empty), "01 00 00000000 00000000") },
        { "R2", () => Golden.Check(new C.AwardList(4, false, Ids(1, 2)), "04 00 02000000 01000000 02000000") },
        { "R3", () => Golden.Check(new C.AddAward(5, true, Ids(1, 2), Ids(2)), "05 01 02000000 01000000 02000000 01000000 02000000") },
        { "R4", () => Golden.Check(new C.GiftInfo(11, true, 1, 500, 4), "0B 01 01000000 F4010000 04000000") },
        { "R5", () => Golden.Check(new C.AllChats(true, ValueList.Of(new C.Chat(10000, 10000, 1, Ids(200001)))),
            "0D 01 01000000 10270000 10270000 01 01000000 410D0300") },
        { "R6", () => Golden.Check(new C.ChatLine(true, 10000, 999998), "0E 01 10270000 3E420F00") },
        { "R7", () => Golden.Check(new C.OneChat(true, 10000, 0, Ids(200001, 100001), 0x0102030405060708, 1, -1, 1, 3, 2),
            "0F 01 10270000 00 02000000 410D0300 A1860100 0807060504030201 01000000 FFFFFFFFFFFFFFFF 01000000 03000000 02000000") },
        { "R8 refused", () => Golden.Check(new C.ChatEnd(false, 10000, true, 20), "10 00 10270000 01 14000000") },
        { "R9", () => Golden.Check(new C.TodayChats(true, 3, 2), "11 01 03000000 02000000") },
        { "R10", () => Golden.Check(new C.Bare(18, true), "12 01") },
        { "R11", () => Golden.Check(new C.Music(23, true, 2), "17 01 02000000") },
        { "R12", () => Golden.Check(new C.DatingGift(false, 300000, 4, 400001, 9), "1E 00 E0930400 04000000 811A0600 09000000") },
        { "R13", () => Golden.Check(new C.RedPacket(true, 10000), "20 01 10270000") },
        { "R14", () => Golden.Check(new C.Keepsake(34, true, 300000, 19, 6), "22 01 E0930400 13000000 06000000") },
        { "R15", () => Golden.Check(new C.GradeAwards(true, 300000, Ids(1)), "23 01 E0930400 01000000 01000000") },
        { "R16", () => Golden.Check(new C.AddGradeAward(true, 300000, Ids(1, 2), Ids(2)), "24 01 E0930400 02000000 01000000 02000000 01000000 02000000") },
        { "R17", () => Golden.Check(new C.GiftsLeft(40, true, 300000, 5), "28 01 E0930400 05000000") },
        { "R18", () => Golden.Check(new C.GiftsLeft(42, false, 300000, 5), "2A 00 E0930400 05000000") },
        { "R19", () => Golden.Check(new C.Bare(45, true), "2D 01") },
        { "R20", () => Golden.Check(new C.Bare(46, false), "2E 00") },
        { "1/301", () => Golden.Check(new OnlineDateMessage.Push(0x0102030405060708), "0807060504030201") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Body_matches_its_field_list(string name, Action check)
    {
        // The label plays no part in the check itself; it tells the rows apart in the test output.
        Assert.NotEmpty(name);
        check();
    }

    /// <summary>
    /// The hex bytes stand for sub-types 0, 41 and 47. The middle row adds a complete u32, so a
    /// sub-type in the middle of the range is refused even when a field follows it.
    /// </summary>
    [Theory]
    [InlineData("00")]        // never sent
    [InlineData("29 01000000")] // 41 is never sent
    [InlineData("2F")]        // above the last
    public void A_request_of_a_sub_type_the_client_never_sends_is_a_read_error(string hex)
    {
        byte[] body = Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));
        Assert.Throws<MsgReadException>(() => C.Request.Read(new BinaryMsgReader(33, 1, MsgType.Logic, body, 0, body.Length)));
    }

    [Fact]
    public void A_reply_read_as_another_family_is_a_read_error()
    {
        // Sub-type 4, result 1 and an empty list form a complete AwardList. AddAward has sub-type
        // 5 and a second list in row R3, so reading these bytes as one must throw instead of
        // returning a half-filled reply.
        byte[] body = Convert.FromHexString("0401" + "00000000");
        Assert.Throws<MsgReadException>(() => C.AddAward.Read(new BinaryMsgReader(33, 1, MsgType.Logic, body, 0, body.Length)));
    }
}
