/*
 * Compares the bytes written by each official request sender with the framed bytes of the matching
 * message body. Every row pairs a sender's writer with its expected frame, and a single theory
 * runs them all.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Official;

/// <summary>Each official request carries the post or the holdings the server reads.</summary>
public sealed class OfficialRequestsTests
{
    public OfficialRequestsTests() => EngineHost.CreateHeadless();

    private static byte[] Bytes<T>(T body) where T : IMessageBody<T> => MessageBody.Frame(body).Data.ToArray();

    /// <summary>
    /// The writers are wrapped in functions because xUnit reads this table before it constructs the
    /// test class; they are then built in the test body, after the headless engine exists. The
    /// expected bytes are framed while the table is built.
    /// </summary>
    public static TheoryData<string, Func<AbstractBinaryMsgWriter>, byte[]> Requests => new()
    {
        { "a challenge", () => ChallengeOfficialDataToLsSend.Instance.Writer(5000, 320), Bytes(new ChallengeOfficialDataMessage.Request(5000, 320)) },
        { "a post's battle result", () => CmdSendCallBattleResultUIToLs.Instance.Writer(1013), Bytes(new BattleResultInfoMessage.Request(1013)) },
        { "entering a post", () => CmdSendEntryForThisOfficialPromote.Instance.Writer(1014), Bytes(new EntryForOfficialMessage.Request(1014)) },
        { "a road reward", () => CmdSendGetRewardReceiveToLs.Instance.Writer(1003), Bytes(new RoadRewardMessage.Request(1003)) },
        { "a post's result button", () => CmdSendUpdateCurrentOfficialBattleResultToLs.Instance.Writer(1015), Bytes(new BattleResultBtnMessage.Request(1015)) },
        { "a post's list", () => CmdSendUpdateKingOfListToLs.Instance.Writer(1016), Bytes(new KingOfListMessage.Request(1016)) },
        { "the actual post", () => CmdSendVertifyPlayerActualOfficialToLs.Instance.Writer(1017), Bytes(new VerifyActualOfficialMessage.Request(1017)) },
        { "a post's entrants", () => FactionEntryJoinListSend.Instance.Writer(1018), Bytes(new OfficialEntryJoinListMessage.Request(1018)) },
    };

    /// <summary>
    /// The whole frames are compared, length included, so a wrong id, a missing field or an extra
    /// one fails, and the row's label names the request that differs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_carries_its_fields(string what, Func<AbstractBinaryMsgWriter> sent, byte[] expected) =>
        Assert.True(expected.AsSpan().SequenceEqual(sent().Data), what);
}
