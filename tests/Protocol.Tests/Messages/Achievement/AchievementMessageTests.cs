/*
 * Pins the body bytes of module 25's achievement messages in both directions. Each row of Bodies
 * pairs a label with an action that builds one message and hands it to Golden.Check with the
 * expected body in hex; the theory then runs the actions one row at a time. Numbers are
 * little-endian, so 1001 (0x3E9) is written E9030000.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The achievements' messages (module 25) against their field lists, with their optional fields.</summary>
public sealed class AchievementMessageTests
{
    /// <summary>
    /// The leading value decides which later arguments reach the wire. A 25/5 request of type 0 or
    /// 2 is one byte, type 1 adds the second argument (1001) and type 3 adds the third (2). In 25/2
    /// the answer (1001, 1, 3) takes six bytes, while (1001, 3, 0) stops after the 03 and its last
    /// argument is not written. Lists begin with a four-byte count, which an empty list still sends
    /// as 00000000.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        // u32 id, u8 state, u8 reward taken, u8 points taken, i32 progress, u32 target, i64 finish, u8 notice shown
        { "25/1 one record", () => Golden.Check(new AchievementListMessage.Response(new([new AchievementRecord(1001, 2, false, true, -1, 3, 0x0102030405060708, true)])),
            "01000000 E9030000 02 00 01 FFFFFFFF 03000000 0807060504030201 01") },
        { "25/1 empty", () => Golden.Check(new AchievementListMessage.Response(ValueList<AchievementRecord>.Empty), "00000000") },
        { "25/2 report", () => Golden.Check(new SingleAchievementMessage.Request(1001, 3, -2), "E9030000 03 FEFFFFFF") },
        { "25/2 valid answer: the state follows", () => Golden.Check(new SingleAchievementMessage.Response(1001, 1, 3), "E9030000 01 03") },
        { "25/2 same-state answer: five bytes", () => Golden.Check(new SingleAchievementMessage.Response(1001, 3, 0), "E9030000 03") },
        { "25/3 points", () => Golden.Check(new AchievementPointMessage.Request(300), "2C010000") },
        { "25/4 code, title", () => Golden.Check(new AchievementTitleMessage.Response(3, 7), "03 07000000") },
        { "25/5 none: the type alone", () => Golden.Check(new AchievementRewardMessage.Request(0, 0, 0), "00") },
        { "25/5 all: the type alone", () => Golden.Check(new AchievementRewardMessage.Request(2, 0, 0), "02") },
        { "25/5 single: the achievement", () => Golden.Check(new AchievementRewardMessage.Request(1, 1001, 0), "01 E9030000") },
        { "25/5 point reward: the title row", () => Golden.Check(new AchievementRewardMessage.Request(3, 0, 2), "03 02000000") },
        { "25/5 answer with items", () => Golden.Check(new AchievementRewardMessage.Response(3, 1, new([new AchievementRewardItem(500001, 2000)])),
            "03 01 01000000 21A10700 D0070000") },
        { "25/6 single", () => Golden.Check(new ReceiveAchievementPointMessage.Request(1, 1001), "01 E9030000") },
        { "25/6 all", () => Golden.Check(new ReceiveAchievementPointMessage.Request(2, 0), "02") },
        { "25/6 single answer", () => Golden.Check(new ReceiveAchievementPointMessage.Response(1, 1001, 1), "01 E9030000 01") },
        { "25/6 all answer: two bytes", () => Golden.Check(new ReceiveAchievementPointMessage.Response(2, 0, 5), "02 05") },
        { "25/8 records", () => Golden.Check(new PointRewardRecordMessage.Response(new([new PointRewardRecord(1, true), new PointRewardRecord(2, false)])),
            "02000000 01000000 01 02000000 00") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Body_matches_its_field_list(string name, Action check)
    {
        // The label tells the rows apart in test output; using it here also keeps xUnit's
        // analyzers from flagging an unused theory parameter.
        Assert.NotEmpty(name);
        check();
    }
}
