/*
 * Pins the activity list, the daily-point notice, the VIP day-reward messages and the welfare
 * initialisation reply. Bodies supplies labelled delegates that compare a message with its
 * expected hex through Golden.Check, and the theory runs one delegate per row.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The activity list (51, 10), the daily-point notice (7, 2) and the VIP day-reward list (59, 4) against their field lists.</summary>
public sealed class ActivityNoticeMessageTests
{
    /// <summary>
    /// Strings carry a four-byte length, so "ab" is 02000000 6162 and the sample activity entry
    /// takes 4 + 6 + 8 + 8 + 1 = 27 bytes. A VIP tier is a four-byte level with its claimed byte
    /// written against it: level 3 claimed is 0300000001. The claim result echoes id and level
    /// before its two single-byte flags.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "activity list: i32 n × (i32 type, string time, i64 current, i64 target, u8 show)", () => Golden.Check(
            new ActivityListMessage.Push(new ValueList<ActivityListMessage.Entry>([new ActivityListMessage.Entry(100, "ab", 0, 1, 2)])),
            "01000000 64000000 02000000 6162 0000000000000000 0100000000000000 02") },
        { "activity list, empty", () => Golden.Check(new ActivityListMessage.Push(ValueList<ActivityListMessage.Entry>.Empty), "00000000") },
        { "daily points: u32 money type", () => Golden.Check(new PointDailyMessage.Push(500062), "5EA10700") },
        { "VIP day rewards asked: u32 id", () => Golden.Check(new VipDayRewardListMessage.Request(132), "84000000") },
        { "VIP day rewards: u32 id, i32 n × (u32 level, u8 claimed)", () => Golden.Check(
            new VipDayRewardListMessage.Response(132, new ValueList<TierMark>([new TierMark(0, false), new TierMark(3, true)])),
            "84000000 02000000 0000000000 0300000001") },
        { "VIP day reward claim: u32 id, u32 level", () => Golden.Check(new VipDayRewardGetRewardMessage.Request(132, 2), "84000000 02000000") },
        { "VIP day reward result: u32 id, u32 level, u8 state, u8 claimed", () => Golden.Check(
            new VipDayRewardGetRewardMessage.Response(132, 2, 1, true), "84000000 02000000 01 01") },
        { "welfare initialised: u32 id, u8 flag", () => Golden.Check(new WelfareAchievedInitMessage.Response(9003, false), "2B230000 00") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        Assert.NotEmpty(what);
        check();
    }
}
