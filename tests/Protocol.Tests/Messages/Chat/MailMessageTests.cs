/*
 * Checks the mail messages byte by byte, with one sample mail shared by the box and the single
 * push. The table covers the written forms, above all the handle message, whose fields depend on
 * the action and its kind. The tests after the theory read hand-written bodies: a refusal of two
 * lengths, counts too large for the body, and a negative count. Together they fix which odd input
 * is tolerated and which must fail.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages;

/// <summary>The mail messages (module 8) against their field lists.</summary>
public sealed class MailMessageTests
{
    /// <summary>
    /// The same mail as MailFields below, field for field, so a change to one needs the same change
    /// in the other.
    /// </summary>
    private static readonly MailBlock Mail = new("m1", "u", 0x0102030405060708, true, false, 1008, 2, 1, 0, "hi",
        new ValueList<MailAttachment>([new MailAttachment(500001, 7)]));

    // s id, s sender, i64 deadline, u8 read, u8 taken, u32 type, u8 small type, u8 state, u8 sender type, s body, i32 n, (u32 item, u32 count)
    private const string MailFields = "02000000 6D31 01000000 75 0807060504030201 01 00 F0030000 02 01 00 02000000 6869 01000000 21A10700 07000000";

    /// <summary>
    /// In the reply the code follows the handle, then the kind. An id is added only for handle 2
    /// with kind 1: a delete reply of kind 1 has none, and a reply to handle 4 stops after the
    /// code.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "8/1 asked with nothing", () => Golden.Check(new MailListMessage.Request(), "") },
        { "8/1 box", () => Golden.Check(new MailListMessage.Response(new ValueList<MailBlock>([Mail])), "01000000 " + MailFields) },
        { "8/3 one mail", () => Golden.Check(new MailPushMessage.Push(Mail), MailFields) },
        // u8 handle; delete, read, take: u8 kind, s id only for kind 1; decide: s id, u8 style
        { "8/2 delete one", () => Golden.Check(new MailHandleMessage.Request(1, 1, "m1", 0), "01 01 02000000 6D31") },
        { "8/2 delete all: no id", () => Golden.Check(new MailHandleMessage.Request(1, 3, "", 0), "01 03") },
        { "8/2 read the first", () => Golden.Check(new MailHandleMessage.Request(2, 3, "", 0), "02 03") },
        { "8/2 take the opened", () => Golden.Check(new MailHandleMessage.Request(3, 1, "m1", 0), "03 01 02000000 6D31") },
        { "8/2 take all", () => Golden.Check(new MailHandleMessage.Request(3, 2, "", 0), "03 02") },
        { "8/2 refuse", () => Golden.Check(new MailHandleMessage.Request(4, 0, "m1", 2), "04 02000000 6D31 02") },
        { "8/2 reply: read one with its id", () => Golden.Check(new MailHandleMessage.Response(2, 1, 1, "m1"), "02 01 01 02000000 6D31") },
        { "8/2 reply: read the first", () => Golden.Check(new MailHandleMessage.Response(2, 1, 3, ""), "02 01 03") },
        { "8/2 reply: delete", () => Golden.Check(new MailHandleMessage.Response(1, 3, 1, ""), "01 03 01") },
        { "8/2 reply: take", () => Golden.Check(new MailHandleMessage.Response(3, 1, 2, ""), "03 01 02") },
        { "8/2 reply: decided", () => Golden.Check(new MailHandleMessage.Response(4, 1, 0, ""), "04 01") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Body_matches_its_field_list(string name, Action check)
    {
        Assert.NotEmpty(name);
        check();
    }

    /// <summary>
    /// The kind may be missing from a refused take. "03 05" must then read as kind 0, while "03 04
    /// 01" keeps its 1.
    /// </summary>
    [Theory]
    [InlineData("03 05", 5, 0)]
    [InlineData("03 04 01", 4, 1)]
    public void A_refused_take_reads_with_or_without_its_kind(string hex, byte code, byte kind) =>
        Assert.Equal(new MailHandleMessage.Response(3, code, kind, ""), MailHandleMessage.Response.Read(Golden.Body(MailHandleMessage.Id, hex)));

    /// <summary>
    /// FFFFFF7F is 2147483647, the largest signed 32-bit count. It must be refused both as the
    /// number of mails and, inside one otherwise complete mail, as the number of attachments.
    /// </summary>
    [Theory]
    [InlineData("FFFFFF7F")]              // a count far beyond the body
    [InlineData("01000000 " + "00000000 00000000 0000000000000000 00 00 00000000 00 00 00 00000000 FFFFFF7F")] // attachments beyond it
    public void Counts_beyond_the_body_fail_before_reading_on(string hex) =>
        Assert.Throws<MsgReadException>(() => MailListMessage.Response.Read(Golden.Body(MailListMessage.Id, hex)));

    /// <summary>
    /// The count is signed: FFFFFFFF is -1 and gives an empty list, whereas the large positive
    /// counts above throw.
    /// </summary>
    [Fact]
    public void A_count_of_zero_or_below_is_an_empty_box() =>
        Assert.Empty(MailListMessage.Response.Read(Golden.Body(MailListMessage.Id, "FFFFFFFF")).Mails);
}
