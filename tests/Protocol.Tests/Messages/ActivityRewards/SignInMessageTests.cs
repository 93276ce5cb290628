/*
 * Pins the sign-in list, the daily sign-in, the make-up sign-in and the treasure box. Bodies
 * drives the theory with delegates that hand messages and expected hex to Golden.Check, using
 * Items to build reward lists. A separate fact feeds raw bytes to a reader, for a malformed count
 * that no message built here would express.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The four sign-in messages (57, 1–4), each against its field list.</summary>
public sealed class SignInMessageTests
{
    /// <summary>
    /// Keeps the pairs in the order given, so the expected hex must list the items in that order
    /// too.
    /// </summary>
    private static ValueList<ActivityItem> Items(params (uint Id, int Count)[] items) => new(items.Select(i => new ActivityItem(i.Id, i.Count)).ToArray());

    /// <summary>
    /// The outcome bytes do not agree across messages: sign-in and box grant with 1, make-up with
    /// 0. A refused sign-in stops after its flag, but a refused box still names the box, so box 3
    /// gives 00 03 with no item count. In the list, the four boxes are one byte each, hence
    /// 01000001 for the first and last.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "list request: u32 id", () => Golden.Check(new UpdateSignInListMessage.Request(100), "64000000") },
        { "list: id, type, u8 days, n × (u8, u8), u8 box days, 4 × u8 boxes, u32 left, u32 allowed, u8 today", () => Golden.Check(
            new UpdateSignInListMessage.Response(100, 1, 31, new ValueList<SignInMark>([new SignInMark(1, 1), new SignInMark(2, 3)]), 2, true, false, false, true, 2, 3, true),
            "64000000 01000000 1F 02000000 0101 0203 02 01000001 02000000 03000000 01") },
        { "list with no sign-in yet", () => Golden.Check(
            new UpdateSignInListMessage.Response(100, 1, 28, ValueList<SignInMark>.Empty, 0, false, false, false, false, 3, 3, false),
            "64000000 01000000 1C 00000000 00 00000000 03000000 03000000 00") },
        { "sign-in request and a granted answer: u8 1, n × (u32 item, u32 count)", () => { Golden.Check(new SignInMessage.Request(100), "64000000"); Golden.Check(new SignInMessage.Response(true, Items((100103, 2))), "01 01000000 07870100 02000000"); } },
        { "sign-in refused: the flag alone", () => Golden.Check(SignInMessage.Response.Refused, "00") },
        { "make-up done: code 0 and its items", () => { Golden.Check(new RemedySignInMessage.Request(100), "64000000"); Golden.Check(new RemedySignInMessage.Response(0, Items((100103, 20))), "00 01000000 07870100 14000000"); } },
        { "make-up short of gold: code 2 alone", () => Golden.Check(new RemedySignInMessage.Response(RemedySignInMessage.GoldShort, ValueList<ActivityItem>.Empty), "02") },
        { "box request: u32 id, u8 box", () => Golden.Check(new SignInTreasureBoxMessage.Request(100, 2), "64000000 02") },
        { "box opened: u8 1, u8 box, items", () => Golden.Check(new SignInTreasureBoxMessage.Response(true, 1, Items((100103, 1))), "01 01 01000000 07870100 01000000") },
        { "box refused still names its box", () => Golden.Check(new SignInTreasureBoxMessage.Response(false, 3, ValueList<ActivityItem>.Empty), "00 03") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        Assert.NotEmpty(what);
        check();
    }

    [Fact]
    public void A_negative_count_reads_as_no_items()
    {
        // A granted flag of 1 followed by the count FFFFFFFF, which is -1 as a signed number.
        var body = Convert.FromHexString("01FFFFFFFF");
        var reader = new Wq.Engine.Net.BinaryMsgReader(57, 2, Wq.Engine.Net.MsgType.Logic, body, 0, body.Length);
        // The reply must stay granted with an empty list; equality here relies on the reply and
        // its list comparing by value.
        Assert.Equal(new SignInMessage.Response(true, ValueList<ActivityItem>.Empty), SignInMessage.Response.Read(reader));
    }
}
