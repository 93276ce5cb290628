/*
 * Covers the court message, whose shape depends on its sub type and success flag, together with
 * one guide and one salary message. Valid forms go through Golden.Check as round trips. Invalid
 * requests have no record to compare with, so they go straight to the reader, which must throw
 * MsgReadException.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages;

/// <summary>The court red-dot pair (39, 1), each form against its field list.</summary>
public sealed class CourtMessageTests
{
    [Fact]
    public void A_refresh_is_the_sub_type_alone_and_a_change_adds_type_and_value()
    {
        // Refresh is 1 and leaves out the type and value; Change is 2 and sends both, as three
        // bytes in all.
        Golden.Check(new CourtMessage.Request(CourtMessage.Refresh), "01");
        Golden.Check(new CourtMessage.Request(CourtMessage.Change, 2, true), "02 02 01");
        Golden.Check(new CourtMessage.Request(CourtMessage.Change, 1, false), "02 01 00");
    }

    [Fact]
    public void Only_a_successful_refresh_answer_carries_a_u32_count_and_its_pairs()
    {
        Golden.Check(new CourtMessage.Response(1, true, ValueList.Of(new CourtMessage.Flag(1, true), new CourtMessage.Flag(2, false))),
            "01 01 02000000 01 01 02 00");
        // A successful refresh with no flags still sends its zero count. The refused refresh and
        // the change below stop after two bytes.
        Golden.Check(new CourtMessage.Response(1, true, ValueList<CourtMessage.Flag>.Empty), "01 01 00000000");
        Golden.Check(new CourtMessage.Response(1, false, ValueList<CourtMessage.Flag>.Empty), "01 00");
        Golden.Check(new CourtMessage.Response(2, true, ValueList<CourtMessage.Flag>.Empty), "02 01");
    }

    [Fact]
    public void A_guide_key_step_is_a_u32_and_a_u8_flag() => Golden.Check(new GuideProgressMessage.Request(20050, true), "524E0000 01");

    [Fact]
    public void The_salary_state_is_one_byte() => Golden.Check(new CheckCanGetSalaryMessage.Response(true), "01");

    /// <summary>
    /// The third body is as long as a valid change, so it fails on its value: 02 is neither 0 nor
    /// 1, and this flag is read strictly.
    /// </summary>
    [Theory]
    [InlineData("00")]
    [InlineData("03")]
    [InlineData("02 01 02")]
    public void Sub_types_and_values_never_sent_do_not_read(string hex)
    {
        byte[] body = Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));
        Assert.Throws<MsgReadException>(() => CourtMessage.Request.Read(new BinaryMsgReader(39, 1, MsgType.Logic, body, 0, body.Length)));
    }
}
