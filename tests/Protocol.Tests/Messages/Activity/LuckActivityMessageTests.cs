/*
 * Pins the bodies of the paid and normal treasure hunts, the fortune cat and the wishing fountain.
 * Each row of Bodies builds a message and compares it with expected hex, and the theory runs the
 * rows separately. The two hunts order their answers differently: paid ones start with the state
 * and normal ones with the id, so a refusal is 03 in one and 83000000 07 in the other. The wish
 * answer reuses UseFukubukuroMessage.Won for its items, so changing that type also changes the
 * fountain's bytes.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The treasure hunts', fortune cat's and wishing fountain's messages, each against its field list.</summary>
public sealed class LuckActivityMessageTests
{
    /// <summary>
    /// Draw answers take their granted part as one record, and null leaves it off the wire. Flags
    /// are a four-byte count and a byte each; an empty list writes 00000000, so the restart byte
    /// follows directly. The fortune cat's second field decides whether its date is sent: with 1
    /// the two-byte index is followed by the last field, with 0 eight date bytes come between them.
    /// Its use answer depends on the plural flag in the same way: false gives 00 00 02, while true
    /// inserts the count 0A and the silver 20500 (14500000) before the multiplier.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "paid state: id, total, n × u8 flags", () => Golden.Check(new TreasureHuntingMessage.Reply(9004, 11, ValueList.Of(true, false, false, false)), "2C230000 0B000000 04000000 01000000") },
        { "paid one draw asked: id", () => Golden.Check(new StartOneTreasureHuntingMessage.Request(9004), "2C230000") },
        { "paid one draw granted: state first, then id, f32 energy, item, count, total", () => Golden.Check(new StartOneTreasureHuntingMessage.Response(1, new(9004, 1.5f, 100101, 2, 12)), "01 2C230000 0000C03F 05870100 02000000 0C000000") },
        { "paid one draw refused: the state byte alone", () => Golden.Check(new StartOneTreasureHuntingMessage.Response(3, null), "03") },
        { "paid ten draws granted: state, id, total, slot indexes", () => Golden.Check(new StartTenTreasureHuntingMessage.Response(1, new(9004, 21, ValueList.Of(4, 4))), "01 2C230000 15000000 02000000 04000000 04000000") },
        { "paid ten draws refused: the state byte alone", () => Golden.Check(new StartTenTreasureHuntingMessage.Response(5, null), "05") },
        { "paid claim asked: id, tier", () => Golden.Check(new GetTotalTreasureRewardMessage.Request(9004, 2), "2C230000 02000000") },
        { "paid claim answered: state, id, total, tier, flags", () => Golden.Check(new GetTotalTreasureRewardMessage.Response(1, 9004, 30, 2, ValueList.Of(true, true, true, false)), "01 2C230000 1E000000 02000000 04000000 01010100") },
        { "normal state asked: id", () => Golden.Check(new TreasureHuntingNormalDataMessage.Request(131), "83000000") },
        { "normal state: id, total, current, today, i64 last draw, flags", () => Golden.Check(new TreasureHuntingNormalDataMessage.Response(131, 3, 0, 2, 1000, ValueList.Of(false, false, false, false)), "83000000 03000000 00000000 02000000 E803000000000000 04000000 00000000") },
        { "normal draw refused: id first, then the state alone", () => Golden.Check(new StartTreasureHuntingNormalMessage.Response(131, 7, null), "83000000 07") },
        { "normal draw granted: id, state, energy, item, count, total, today, last draw", () => Golden.Check(new StartTreasureHuntingNormalMessage.Response(131, 1, new(2.5f, 100102, 1, 4, 3, 5000)), "83000000 01 00002040 06870100 01000000 04000000 03000000 8813000000000000") },
        { "normal claim asked: id, tier", () => Golden.Check(new GetTotalTreasureNormalRewardMessage.Request(131, 3), "83000000 03000000") },
        { "normal claim with no flags: the restart byte right after the count", () => Golden.Check(new GetTotalTreasureNormalRewardMessage.Response(131, 1, 3, ValueList<bool>.Empty, true), "83000000 01 03000000 00000000 01") },
        { "normal claim with flags, then the restart byte", () => Golden.Check(new GetTotalTreasureNormalRewardMessage.Response(131, 2, 0, ValueList.Of(true, false), false), "83000000 02 00000000 02000000 0100 00") },
        { "normal day counts: n × (id, today)", () => Golden.Check(new TreasureHuntingNormalRefreshMessage.Push(ValueList.Of(new TreasureHuntingNormalRefreshMessage.Entry(131, 0))), "01000000 83000000 00000000") },
        { "fortune cat asked: id", () => Golden.Check(new UpdateFortuneCatMessage.Request(104), "68000000") },
        { "fortune cat with a free use: no date, i16 index", () => Golden.Check(new UpdateFortuneCatMessage.Response(104, 1, 20, 0, 0, 0), "68000000 01000000 14000000 0000 00000000") },
        { "fortune cat without a free use: the i64 date after the index", () => Golden.Check(new UpdateFortuneCatMessage.Response(104, 0, 19, 3, 0x0102030405060708, 4), "68000000 00000000 13000000 0300 0807060504030201 04000000") },
        { "fortune cat used: id, u8 plural", () => Golden.Check(new UseFortuneCatMessage.Request(104, true), "68000000 01") },
        { "fortune cat once: back, plural 0, multiplier", () => Golden.Check(new UseFortuneCatMessage.Response(0, false, 0, 0, 2), "00 00 02") },
        { "fortune cat ten times: back, plural, count, u32 silver, multiplier", () => Golden.Check(new UseFortuneCatMessage.Response(0, true, 10, 20500, 1), "00 01 0A 14500000 01") },
        { "fountain state: id, use, count, use count", () => Golden.Check(new FontanaDiTreviMessage.Reply(9040, 1, 0, 1), "50230000 01000000 00000000 01000000") },
        { "wish asked: id", () => Golden.Check(new UseFontanaDiTreviMessage.Request(9040), "50230000") },
        { "wish answered: back, u32 money, n × (item, count)", () => Golden.Check(new UseFontanaDiTreviMessage.Response(0, 100, ValueList.Of(new UseFukubukuroMessage.Won(101000, 2))), "00 64000000 01000000 888A0100 02000000") },
    };

    /// <summary>
    /// Rows are independent and share no state, so a new message or answer variant needs just
    /// another entry in Bodies. Cover the granted and the refused form separately, because their
    /// lengths differ.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        // Guards against a row without a label, which would be hard to find among the failures.
        Assert.NotEmpty(what);
        // Builds the message and compares it; an exception from either step fails this row alone.
        check();
    }
}
