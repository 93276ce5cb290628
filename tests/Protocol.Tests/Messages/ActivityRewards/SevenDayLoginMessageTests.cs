/*
 * Pins the seven-day login messages and the three-day target messages that sit beside them. Bodies
 * holds the cases as delegates calling Golden.Check, and the theory at the end runs them. The two
 * features encode a day differently, so their expected bytes are not interchangeable.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The seven-day login messages (58, 1–2), each against its field list.</summary>
public sealed class SevenDayLoginMessageTests
{
    /// <summary>
    /// The target's end is a DateTime.ToBinary value, whose top two bits hold the kind: 0x48 at the
    /// top marks UTC and 0x88 local, over the same ticks. The local case is given as a raw number,
    /// so it does not depend on the machine's time zone, and needs unchecked because the constant
    /// exceeds long.MaxValue. A target day is two bytes, a seven-day entry three: day 2 logged in
    /// but not taken is 020100.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "list request: u32 id", () => Golden.Check(new UpdateSevenDayLoginMessage.Request(105), "69000000") },
        { "three-day target request: u32 id", () => Golden.Check(new ThreeDayTargetLoginMessage.Request(134), "86000000") },
        { "three-day target: u32 id, i64 end marked UTC, n × (u8 day, u8 logged in)", () => Golden.Check(
            new ThreeDayTargetLoginMessage.Response(134, new DateTime(2026, 3, 13, 9, 0, 0, DateTimeKind.Utc).ToBinary(), ValueList.Of(new ThreeDayTargetLoginMessage.LoginDay(1, 1), new ThreeDayTargetLoginMessage.LoginDay(2, 0))),
            "86000000 00E833E8DE80DE48 02000000 01 01 02 00") },
        { "three-day target with an end marked local and no days", () => Golden.Check(
            new ThreeDayTargetLoginMessage.Response(134, unchecked((long)0x88DE80DEE833E800UL), ValueList<ThreeDayTargetLoginMessage.LoginDay>.Empty), "86000000 00E833E8DE80DE88 00000000") },
        { "list: u32 id, u8 first week, n × (u8 day, u8 logged in, u8 taken)", () => Golden.Check(
            new UpdateSevenDayLoginMessage.Response(105, false, new ValueList<SevenDayMark>([new SevenDayMark(1, true, true), new SevenDayMark(2, true, false), new SevenDayMark(3, false, false)])),
            "69000000 00 03000000 010101 020100 030000") },
        { "claim for day 4 of 105: the id, then the day", () => Golden.Check(new SevenDayLoginRewardMessage.Request(105, 4), "69000000 04") },
        { "claim granted: u8 1, n × (u32 item, u32 count)", () => Golden.Check(new SevenDayLoginRewardMessage.Response(true, new ValueList<ActivityItem>([new ActivityItem(500001, 10000)])), "01 01000000 21A10700 10270000") },
        { "claim refused: the flag alone", () => Golden.Check(SevenDayLoginRewardMessage.Response.Refused, "00") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        Assert.NotEmpty(what);
        check();
    }
}
