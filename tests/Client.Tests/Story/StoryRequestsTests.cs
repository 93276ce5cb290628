/*
 * Compares what each story request puts on the wire with a frame built directly from the matching
 * protocol message. A row of Requests pairs an action that sends with the bytes expected from it,
 * and the theory runs the action against a freshly installed recorder.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Story;

/// <summary>Each story request carries the chapter or level the server reads.</summary>
public sealed class StoryRequestsTests
{
    public StoryRequestsTests() => EngineHost.CreateHeadless();

    private static byte[] Bytes<T>(T body) where T : IMessageBody<T> => MessageBody.Frame(body).Data.ToArray();

    /// <summary>
    /// The expected bytes are built with the table, but the sends are wrapped in lambdas, so they
    /// run inside the test, when the recorder is there to catch them.
    /// </summary>
    public static TheoryData<string, Action, byte[]> Requests => new()
    {
        { "a level's challenges cleared", () => ClientContext.Send(AskClearChallengeFrequencyStats.Instance.Input(100102)), Bytes(new ClearChallengeFrequencyMessage.Request(100102)) },
        { "a plot level passed", () => AskGoThroughStroyRoundStats.Instance.Transmit(100103), Bytes(new GoThroughStoryRoundMessage.Request(100103)) },
        { "one chapter again", () => RequestUpdateSingleStoryData.Instance.SendMsg(1001), Bytes(new SingleStoryChapterMessage.Request(1001)) },
        { "one level again", () => RequestUpdateSingleStoryRoundData.Instance.SendMsg(100104), Bytes(new SingleStoryRoundMessage.Request(100104)) },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_carries_its_fields(string what, Action send, byte[] expected)
    {
        // Must come before send(), or the frame would miss this recorder. Single then fails both
        // when nothing was sent and when a request went out twice.
        var sent = RecordingSender.Install();
        send();
        Assert.True(expected.AsSpan().SequenceEqual(Assert.Single(sent.Frames)), what);
    }
}
