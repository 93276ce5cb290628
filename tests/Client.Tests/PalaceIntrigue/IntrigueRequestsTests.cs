/*
 * Compares the bytes that friend and co-tourism commands write with the frame of a protocol
 * message built by hand from the same values. The rows come from a static member, and the theory
 * calls the row's delegate and compares the whole result. The constructor creates the headless
 * engine host before a delegate runs, so the writers are made inside a running engine.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.PalaceIntrigue;

/// <summary>Each friend and co-tourism request carries the players and the choice the server reads.</summary>
public sealed class IntrigueRequestsTests
{
    public IntrigueRequestsTests() => EngineHost.CreateHeadless();

    private static byte[] Bytes<T>(T body) where T : IMessageBody<T> => MessageBody.Frame(body).Data.ToArray();

    /// <summary>
    /// The expected bytes are built when this property is read, but the writers only when the test
    /// calls the delegate. Enum arguments are checked against plain numbers: RefreshFriendType.All
    /// must be written as 2 and WATER_FRIEND_FLOWER as 1.
    /// </summary>
    public static TheoryData<string, Func<AbstractBinaryMsgWriter>, byte[]> Requests => new()
    {
        { "leaving a tour", () => CmdCoTourismExitRoom.Instance.Writer("h1", "c2"), Bytes(new CoTourismExitMessage.Request("h1", "c2")) },
        { "looking at a tour", () => CmdCoTourismReviewRoom.Instance.Writer("h1", "c2"), Bytes(new CoTourismReviewMessage.Request("h1", "c2")) },
        { "accepting every applicant", () => CmdAgreeAllApplyFriendCommand.Instance.Writer(["p1", "p2"]), Bytes(new AgreeAllApplyFriendMessage.Request(ValueList.Of("p1", "p2"))) },
        { "accepting one applicant", () => CmdAgreeApplyFriendCommand.Instance.Writer("p1", "白芷"), Bytes(new AgreeApplyFriendMessage.Request("p1", "白芷")) },
        { "one friend again", () => CmdRefreshSingleFriendCommand.Instance.Writer("p1", RefreshFriendType.All), Bytes(new RefreshSingleFriendMessage.Request("p1", 2)) },
        { "a friend's intimacy", () => CmdGetFriendIntimacyResponseDataRequest.Instance.Writer("p1"), Bytes(new FriendIntimacyAskMessage.Request("p1")) },
        { "watering a friend's flower", () => CmdAddFriendIntimacyResponseDataRequest.Instance.Writer(77, AddIntimacyType.WATER_FRIEND_FLOWER), Bytes(new AddFriendIntimacyMessage.Request(77, 1)) },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_carries_its_fields(string what, Func<AbstractBinaryMsgWriter> sent, byte[] expected) =>
        Assert.True(expected.AsSpan().SequenceEqual(sent().Data), what);
}
