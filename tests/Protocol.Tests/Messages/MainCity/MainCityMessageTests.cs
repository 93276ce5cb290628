/*
 * Checks the main city messages against hand-written bytes through Golden.Check, one fact for each
 * layout. The lists have four-byte counts but entries of different widths: five bytes for a red
 * dot, two for a tip and twelve for a buff. A wrong field width would therefore shift the bytes
 * after it and fail the comparison.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The main city's messages, each direction against its field list.</summary>
public sealed class MainCityMessageTests
{
    [Fact]
    public void The_requests_of_the_red_dots_tips_and_almanac_have_no_fields()
    {
        // With empty bodies, the id pair in the frame is what tells these requests apart.
        Golden.Check(new AllMainRedDotMessage.Request(), "");
        Golden.Check(new MainTipMessage.Request(), "");
        Golden.Check(new HuangLiMessage.Request(), "");
        Golden.Check(new KechienInvitationMessage.Request(), "");
        Golden.Check(new ShowHonorMessage.Request(), "");
        Golden.Check(new PreferentialGiftsLoginOpenMessage.Request(), "");
    }

    [Fact]
    public void All_red_dots_are_an_i32_count_then_u32_id_and_u8_state() =>
        Golden.Check(new AllMainRedDotMessage.Response(ValueList.Of(new AllMainRedDotMessage.Dot(10017, true), new AllMainRedDotMessage.Dot(10022, false))),
            "02000000 21270000 01 26270000 00");

    [Fact]
    public void A_single_red_dot_is_a_u32_id_then_a_u8_state_both_ways()
    {
        // The request takes its state as a number and the answer as a bool, yet both send one
        // byte; 10013 is 0x271D.
        Golden.Check(new SingleMainRedDotMessage.Request(10013, 1), "1D270000 01");
        Golden.Check(new SingleMainRedDotMessage.Response(10081, false), "61270000 00");
    }

    [Fact]
    public void Tip_flags_are_an_i32_count_then_u8_type_and_u8_flag() =>
        Golden.Check(new MainTipMessage.Response(ValueList.Of(new MainTipMessage.Tip(0, true), new MainTipMessage.Tip(5, false))),
            "02000000 00 01 05 00");

    /// <summary>
    /// An end of -2 becomes FE and seven FF bytes, which shows that the time is signed and eight
    /// bytes wide.
    /// </summary>
    [Fact]
    public void Almanac_buffs_are_a_u32_count_then_u32_id_and_i64_end() =>
        Golden.Check(new HuangLiMessage.Response(ValueList.Of(new HuangLiMessage.Buff(7, -2))),
            "01000000 07000000 FEFFFFFFFFFFFFFF");
}
