/*
 * Checks the bond messages and the intimacy push. Most are rows in a table of labelled actions,
 * each calling Golden.Check, which one theory runs. Many answers begin with a code or type that
 * decides which fields follow, so these appear once for each shape. Two facts stand apart: one
 * fixes the field order of the hall list, and the other compares two messages that send the same
 * partner values in different orders. New rows need only a label and an action.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The bond messages of module 65 (and the friend-intimacy push), each direction against its field list; the conditional tails by their leading code or type.</summary>
public sealed class MarriageMessageTests
{
    /// <summary>
    /// A tail belongs to certain leading values: code 1 brings the invitee in 65/2 and the partner
    /// in 65/8, while handle 3 brings the name in 65/5. In 65/30, type 1 sends a task list, type 0
    /// two counts and a flag, and another type, here 9, stops after five bytes. Where the tail is
    /// missing the record leaves it at its default, since the read-back must be equal. An empty
    /// text is still sent as a zero length, as in 65/4. Rows with two checks run the request first,
    /// so its failure hides the answer's.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "65/2 request: uid, declaration", () => Golden.Check(new InitiateKechienMessage.Request("U", "D"), "01000000 55 01000000 44") },
        { "65/2 code 1: code, state, invitee uid, name, level, avatar, frame, deadline",
            () => Golden.Check(new InitiateKechienMessage.Response(1, 1, new InitiateKechienMessage.Invitee("U", "N", 3, 4, 5, 6)),
                "01 01 01000000 55 01000000 4E 03000000 04000000 05000000 0600000000000000") },
        { "65/2 code 0: two bytes", () => Golden.Check(new InitiateKechienMessage.Response(0, 0), "00 00") },
        { "65/3 request: no fields", () => Golden.Check(new CancelInitiateKechienMessage.Request(), "") },
        { "65/3 answer: no fields", () => Golden.Check(new CancelInitiateKechienMessage.Response(), "") },
        { "65/4 request: uid, handle", () => Golden.Check(new HandleKechienInitiatorMessage.Request("", 5), "00000000 05") },
        { "65/4 answer: code, handle", () => Golden.Check(new HandleKechienInitiatorMessage.Response(1, 2), "01 02") },
        { "65/5 refuse (3): handle, state, name", () => Golden.Check(new ReceiveInitiateResultMessage.Push(3, 0, "N"), "03 00 01000000 4E") },
        { "65/5 accept (2): no name", () => Golden.Check(new ReceiveInitiateResultMessage.Push(2, 2), "02 02") },
        { "65/8 request: uid", () => Golden.Check(new UpdatePartnerDetailsMessage.Request("U"), "01000000 55") },
        { "65/8 code 1: self first, then code, uid, name, sex, level, avatar, frame",
            () => Golden.Check(new UpdatePartnerDetailsMessage.Response(true, 1, new UpdatePartnerDetailsMessage.Partner("U", "N", 2, 3, 4, 5)),
                "01 01 01000000 55 01000000 4E 02 03000000 04000000 05000000") },
        { "65/8 failed: no partner", () => Golden.Check(new UpdatePartnerDetailsMessage.Response(false, 3), "00 03") },
        { "65/9 request: uid", () => Golden.Check(new DeliverKechienDataMessage.Request("U"), "01000000 55") },
        { "65/9 answer: thirteen fields", () => Golden.Check(new DeliverKechienDataMessage.Response("U", "N", 1, 2, 3, 4, "D", 5, 6, true, 7, 8, 9),
            "01000000 55 01000000 4E 01000000 02 03000000 0400000000000000 01000000 44 05000000 06000000 01 0700000000000000 08000000 09000000") },
        { "65/10 answer: uid, name, level, avatar, frame", () => Golden.Check(new ReceiveInviteeDataMessage.Response("U", "N", 1, 2, 3),
            "01000000 55 01000000 4E 01000000 02000000 03000000") },
        { "65/20 answer: order, level", () => Golden.Check(new KechienTrainDataMessage.Response(1, 2), "01000000 02000000") },
        { "65/21: type; answer type, code", () => { Golden.Check(new KechienTrainPromoteAdvanceMessage.Request(2), "02"); Golden.Check(new KechienTrainPromoteAdvanceMessage.Response(1, 4), "01 04"); } },
        { "65/30 request: subsystem", () => Golden.Check(new UpdateLoveValueMessage.Request(1), "01") },
        { "65/30 tasks (1): type, level, i32 count of id and flag",
            () => Golden.Check(new UpdateLoveValueMessage.Response(1, 3, ValueList.Of(new UpdateLoveValueMessage.TaskFlag(7, true))), "01 03000000 01000000 07000000 01") },
        { "65/30 chest (0): type, level, exchanges, purchases, taken",
            () => Golden.Check(new UpdateLoveValueMessage.Response(0, 3, null, 1, 2, true), "00 03000000 01000000 02000000 01") },
        { "65/30 another type: type and level alone", () => Golden.Check(new UpdateLoveValueMessage.Response(9, 3), "09 03000000") },
        { "65/31: type; answer type, code", () => { Golden.Check(new ObtainLoveValueMessage.Request(1), "01"); Golden.Check(new ObtainLoveValueMessage.Response(2, 6), "02 06"); } },
        { "65/32 chest request (1): one byte", () => Golden.Check(new ReceiveLoveValueRewardMessage.Request(1), "01") },
        { "65/32 task request (2): type, id, state", () => Golden.Check(new ReceiveLoveValueRewardMessage.Request(2, 7, 2), "02 07000000 02") },
        { "65/32 task answer: type, code, id, state, taken", () => Golden.Check(new ReceiveLoveValueRewardMessage.Response(2, 1, 7, 3, true), "02 01 07000000 03 01") },
        { "65/32 chest answer: type, code, taken", () => Golden.Check(new ReceiveLoveValueRewardMessage.Response(1, 3, IsReceive: true), "01 03 01") },
        { "65/33 by task id (1): type, id, state", () => Golden.Check(new RefreshKechienTaskStateMessage.Request(1, 10101, 2), "01 75270000 02") },
        { "65/33 another type: the byte alone", () => Golden.Check(new RefreshKechienTaskStateMessage.Request(2), "02") },
        { "65/61 answer: has", () => Golden.Check(new CheckAnnounceSeekPredestinyMessage.Response(true), "01") },
        { "65/62: declaration; answer code", () => { Golden.Check(new AnnounceSeekPredestinyMessage.Request("D"), "01000000 44"); Golden.Check(new AnnounceSeekPredestinyMessage.Response(3), "03"); } },
        { "65/63 answer: code, uid", () => Golden.Check(new FollowPredestinyMessage.Response(1, "U"), "01 01000000 55") },
        { "65/64 answer: code, uid", () => Golden.Check(new CancelFollowPredestinyMessage.Response(2, "U"), "02 01000000 55") },
        { "65/65 answer: code", () => Golden.Check(new ChangeBatchSeekPredestinyHallMessage.Response(2), "02") },
        { "65/66: in; answer in, deadline", () => { Golden.Check(new RefreshSeekPredestinyHallDeadlineMessage.Request(true), "01"); Golden.Check(new RefreshSeekPredestinyHallDeadlineMessage.Response(false, 1), "00 0100000000000000"); } },
        { "65/90: type; answer type, code", () => { Golden.Check(new KechienDivorceMessage.Request(3), "03"); Golden.Check(new KechienDivorceMessage.Response(3, 4), "03 04"); } },
        { "65/91 push: code", () => Golden.Check(new KechienDivorceAgreementMessage.Push(7), "07") },
        { "78/18 push: friend, intimacy", () => Golden.Check(new FriendIntimacyMessage.Push("F", 120), "01000000 46 78000000") },
    };

    /// <summary>
    /// Runs one row at a time. The action throws when a byte, a read-back or a cut body is wrong,
    /// so returning normally means the row passed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        // The label plays no part in the check; this line only gives the parameter a use.
        Assert.NotNull(what);
        check();
    }

    /// <summary>Uid, name, level, avatar, frame, power, job, declaration, state, follow, then the notice's deadline before the follow date, then new fan.</summary>
    [Fact]
    public void A_hall_list_sends_the_notice_deadline_before_the_follow_date() =>
        Golden.Check(new SeekPredestinyDataMessage.Response(1, ValueList.Of(new SeekPredestinyDataMessage.Seeker("U", "N", 1, 2, 3, 4, 5, "D", 2, true, 6, 7, false))),
            "01 01000000" + " 01000000 55 01000000 4E 01000000 02000000 03000000 04000000 05" + " 01000000 44 02 01" + " 0600000000000000 0700000000000000 00");

    /// <summary>65/7 sends avatar, frame, sex, level; 65/8 sends sex, level, avatar, frame: the same partner values make other bytes.</summary>
    [Fact]
    public void The_proposal_list_and_the_partner_order_the_same_fields_apart()
    {
        // Frames the message and drops the header, so the offsets below count from the first byte
        // of the body.
        static byte[] Body<T>(T body) where T : IMessageBody<T> => MessageBody.Frame(body).Data.ToArray()[Wq.Engine.Net.FrameFormat.HeaderSize..];
        // Avatar 4, frame 5, sex 2 and level 3 are the same values the partner gets below, though
        // this constructor takes them in another order. The deadline, answer, declaration and time
        // lie after the compared bytes, so zeros and an empty text will do.
        var list = Body(new KechienInitiatorMessage.Response(ValueList.Of(new KechienInitiatorMessage.Initiator("U", "N", 4, 5, 2, 3, 0, 0, "", 0))));
        // The code must be 1 here, since other codes may send no partner and leave nothing to
        // compare.
        var partner = Body(new UpdatePartnerDetailsMessage.Response(true, 1, new UpdatePartnerDetailsMessage.Partner("U", "N", 2, 3, 4, 5)));
        // The slice skips the four-byte count and two texts of five bytes each, a length and one
        // letter, so it starts at byte 14. It spans 13 bytes: 4 for the avatar, 4 for the frame, 1
        // for the sex and 4 for the level.
        Assert.Equal("04000000050000000203000000", Convert.ToHexString(list.AsSpan(4 + 5 + 5, 13)));
        // Two single bytes, the self flag and the code, replace the count, so the slice starts at
        // byte 12. The same 13 bytes now open with the sex, 02, and the level. A shared reader for
        // both layouts would mix up these fields.
        Assert.Equal("02030000000400000005000000", Convert.ToHexString(partner.AsSpan(2 + 5 + 5, 13)));
    }
}
