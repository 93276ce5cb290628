using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Activity;

/// <summary>The server's refresh of the knead-face counts (55, 23) into the activity data.</summary>
public sealed class KneadFaceRefreshTests : IDisposable, ZRUIObserver
{
    private readonly List<int> _codes = new();

    public KneadFaceRefreshTests()
    {
        EngineHost.CreateHeadless();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, this);
    }

    public void Dispose() => ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, this);

    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj) => _codes.Add(type);

    [Fact]
    public void A_refresh_replaces_a_held_record_adds_a_new_one_both_without_dot_and_tells_once()
    {
        var data = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        data.KneadFace[128] = new KneadFaceData { ActivityId = 128, OperationCount = 3, buyedCount = 0, redDot = true };
        var frame = MessageBody.Frame(new KneadFaceCountRefreshMessage.Push(ValueList.Of(new KneadFaceCounts(128, 1, 2), new KneadFaceCounts(129, 5, 0))));
        new ReceiveKneadFaceCountRefreshResponse().DoLogic(null!, BinaryMsgReader.FromFrame(frame.Data));

        Assert.Equal("128:1/2/False 129:5/0/False", string.Join(" ", data.KneadFace.Values.OrderBy(static r => r.ActivityId)
            .Select(static r => r.ActivityId + ":" + r.OperationCount + "/" + r.buyedCount + "/" + r.redDot)));
        Assert.Equal([73], _codes);
    }
}
