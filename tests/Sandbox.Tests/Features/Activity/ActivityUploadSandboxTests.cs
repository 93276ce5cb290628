using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The activity uploads on the game server: one naming an activity the server does not run is refused; an unreadable body is refused and the session lives on.</summary>
public sealed class ActivityUploadSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new();
    private readonly HandledRequests _handled;

    public ActivityUploadSandboxTests() => _handled = new HandledRequests(_road.Server);

    public void Dispose()
    {
        _handled.Dispose();
        _road.Dispose();
    }

    public static TheoryData<ushort, ushort> Uploads() => new()
    {
        { 66, 1 },   // single pay
        { 67, 1 },   // cumulative pay
        { 155, 7 },  // cumulative consume
        { 155, 50 }, // the id list
    };

    [Theory]
    [MemberData(nameof(Uploads))]
    public void An_unreadable_upload_is_refused_and_the_session_stays_open(ushort module, ushort command)
    {
        int before = _road.IgnoredCount;
        // a list count with no list behind it
        _road.Send(() => _road.IgnoredCount == before + 1, FeatureRoad.Raw(module, command, w => w.WriteUint32(9)));
        Assert.Equal(0, _handled.Of(new MessageId(module, command)));
        _road.AssertStillOpen();
    }

    [Fact]
    public void A_readable_upload_is_taken_and_one_naming_an_activity_the_server_does_not_run_is_refused()
    {
        int before = _road.IgnoredCount;
        var mall = new MessageId(155, 5);
        _road.Send(() => _handled.Of(mall) == 1, TimedMallListWriter.Writer(9002, new DialogActivityTimedMall.TimedMallInfo()));
        Assert.Equal(before, _road.IgnoredCount);
        _road.Send(() => _road.IgnoredCount == before + 1, TimedMallListWriter.Writer(9999, new DialogActivityTimedMall.TimedMallInfo()));
        Assert.Equal([("feature-uid", mall)], _handled.All.Where(h => h.Id == mall));
        Assert.Contains(_road.Log, static l => l.Contains("unknown activity 9999", StringComparison.Ordinal));
    }

    [Fact]
    public void A_flood_of_long_id_lists_is_read_whole_and_the_session_stays_open()
    {
        var ids = new ValueList<uint>(Enumerable.Range(1, 16_000).Select(static i => (uint)i).ToArray());
        // a hundred frames at a time (the client holds up to 16 MiB unsent), each batch read by the server before the next
        for (int batch = 0; batch < 6; batch++)
        {
            long received = _road.ServerSide.FramesReceived + 100;
            _road.Send(() => _road.ServerSide.FramesReceived >= received,
                [.. Enumerable.Range(0, 100).Select(_ => MessageBody.Frame(new OperationActivityListMessage.Upload(ids)))]);
        }
        _road.Send(() => _handled.Of(OperationActivityListMessage.Id) == 601, MessageBody.Frame(new OperationActivityListMessage.Upload(new ValueList<uint>([7u]))));
        Assert.Equal(0, _road.IgnoredCount);
        _road.AssertStillOpen();
    }
}
