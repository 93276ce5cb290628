/*
 * Checks client requests by a round trip: a writer builds the frame, Sent turns its bytes into a
 * reader, and the matching message type parses them back. The parsed value is then compared with
 * one built by hand, so a change in field order or width on either side shows up. One theory walks
 * a table of plain requests, and the other covers the pay and consume uploads that carry a reset
 * flag.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.ActivityRewards;

/// <summary>The login, level, online and pay activities' requests as the server reads them.</summary>
public sealed class RewardRequestsTests
{
    public RewardRequestsTests() => EngineHost.CreateHeadless();

    /// <summary>
    /// ToArray gives the reader its own copy of the bytes, so it does not depend on the writer's
    /// buffer.
    /// </summary>
    private static BinaryMsgReader Sent(AbstractBinaryMsgWriter writer) => BinaryMsgReader.FromFrame(writer.Data.ToArray());

    /// <summary>
    /// Each read is a delegate, so no writer runs while the table is built; the test calls it after
    /// the constructor has created the host. The online rewards have two forms: an id sends 0 and
    /// then the id, no argument sends 1.
    /// </summary>
    public static TheoryData<string, Func<object>, object> Requests => new()
    {
        { "seven-day login state", () => UpdateSevenDayLoginMessage.Request.Read(Sent(UpdateSevenDayLoginWriter.Instance.Writer(105))), new UpdateSevenDayLoginMessage.Request(105) },
        { "sign-in state", () => UpdateSignInListMessage.Request.Read(Sent(UpdateSignInListWriter.Instance.Writer(1001))), new UpdateSignInListMessage.Request(1001) },
        { "level-reward state", () => LevelRewardListMessage.Request.Read(Sent(LevelRewardListWriter.Instance.Writer(1102))), new LevelRewardListMessage.Request(1102) },
        { "one online reward", () => OnlineRewardListMessage.Request.Read(Sent(OnlineRewardListWriter.Instance.Writer(1101))), new OnlineRewardListMessage.Request(0, 1101) },
        { "every online reward", () => OnlineRewardListMessage.Request.Read(Sent(OnlineRewardListWriter.Instance.Writer())), new OnlineRewardListMessage.Request(1) },
        { "online claim", () => OnlineRewardGetRewardMessage.Request.Read(Sent(OnlineRewardGetRewardWriter.Instance.Writer(1101, 30))), new OnlineRewardGetRewardMessage.Request(1101, 30) },
        { "vip daily state", () => VipDayRewardListMessage.Request.Read(Sent(InitVipDayRewardRequest.Instance.Writer(132))), new VipDayRewardListMessage.Request(132) },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_carries_its_activity_and_tier(string _, Func<object> read, object expected) => Assert.Equal(expected, read());

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_cumulative_or_single_pay_upload_carries_its_reset_flag(bool reset, byte sent)
    {
        // Three different activity ids keep the uploads apart in the assertions below; the flag
        // must arrive as the byte 1 or 0.
        var pay = CumulativePayListMessage.Upload.Read(Sent(CumulativePayListWriter.Writer(9001, new DialogActivityCumulativePay.CumulativePayInfo { Reset = reset })));
        var consume = CumulativeConsumeListMessage.Upload.Read(Sent(CumulativeConsumeListWriter.Writer(9007, new DialogActivityCumulativeConsume.CumulativeConsumeInfo { Reset = reset })));
        var single = SinglePayListMessage.Upload.Read(Sent(SinglePayListWriter.Writer(9010, new DialogActivitySinglePay.SinglePayInfo { Reset = reset })));
        Assert.Equal((9001u, sent, 9007u, sent), (pay.Fields.ActivityId, pay.Fields.Reset, consume.Fields.ActivityId, consume.Fields.Reset));
        Assert.Equal((9010u, sent), (single.ActivityId, single.Reset));
    }
}
