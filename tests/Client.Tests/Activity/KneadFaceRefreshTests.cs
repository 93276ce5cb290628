/*
 * Feeds framed knead-face messages to their response handlers and reads the records they leave in
 * the shared activity data. The refresh carries counts for several activities at once, while the
 * start and purchase replies carry one activity and a state that decides whether a record is made.
 * Notices are recorded from the constructor until Dispose.
 */
using Protocol.Messages;
using Wq.Engine.Net;
using Wq.ClientLib;

namespace Client.Tests.Activity;

/// <summary>The server's refresh of the knead-face counts (55, 23) into the activity data.</summary>
public sealed class KneadFaceRefreshTests : IDisposable
{
    private readonly DataNotices _notices;

    public KneadFaceRefreshTests()
    {
        EngineHost.CreateHeadless();
        _notices = new DataNotices(ZRDataType.ACTIVITY);
    }

    public void Dispose() => _notices.Dispose();

    [Fact]
    public void A_refresh_replaces_a_held_record_adds_a_new_one_both_without_dot_and_tells_once()
    {
        var data = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        // The held record starts with its dot lit and other counts, so the expected 128:1/2/False
        // proves that the refresh overwrote all three values.
        data.KneadFace[128] = new KneadFaceData { ActivityId = 128, OperationCount = 3, buyedCount = 0, redDot = true };
        var frame = MessageBody.Frame(new KneadFaceCountRefreshMessage.Push(ValueList.Of(new KneadFaceCounts(128, 1, 2), new KneadFaceCounts(129, 5, 0))));
        new ReceiveKneadFaceCountRefreshResponse().DoLogic(null!, BinaryMsgReader.FromFrame(frame.Data));

        Assert.Equal("128:1/2/False 129:5/0/False", string.Join(" ", data.KneadFace.Values.OrderBy(static r => r.ActivityId)
            .Select(static r => r.ActivityId + ":" + r.OperationCount + "/" + r.buyedCount + "/" + r.redDot)));
        Assert.Equal([73], _notices.Codes);
    }

    [Theory]
    // the reply, its state: the record made for an activity never seen (attempts left, bought, dot), and whether the dot shows
    [InlineData("start", (byte)1, "130:4/1/True", true)]
    [InlineData("purchase", (byte)1, "130:4/1/False", false)]
    [InlineData("start", (byte)2, "", false)]
    [InlineData("purchase", (byte)3, "", false)]
    public void A_reply_for_a_new_activity_makes_its_record_and_only_a_start_lights_the_dot(string reply, byte state, string record, bool dot)
    {
        // The comparison below covers each held record, so KneadFace must be empty when a case
        // starts.
        var data = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        var frame = reply == "start"
            ? MessageBody.Frame(new KneadFaceStartTeachMessage.Response(state, 130, 4, 1))
            : MessageBody.Frame(new KneadFaceAddCountMessage.Response(state, 130, 4, 1));
        ResponseToLs response = reply == "start" ? new ReceiveKneadFaceStartTeachingResponse() : new ReceiveKneadFaceAddCountResponse();
        response.DoLogic(null!, BinaryMsgReader.FromFrame(frame.Data));

        Assert.Equal(record, string.Join(" ", data.KneadFace.Values.Select(static r => r.ActivityId + ":" + r.OperationCount + "/" + r.buyedCount + "/" + r.redDot)));
        // For states 2 and 3 no record exists for 130, and the question must still answer false
        // and not fail on the missing key.
        Assert.Equal(dot, data.KneadFaceUpgrade(130));
    }
}
