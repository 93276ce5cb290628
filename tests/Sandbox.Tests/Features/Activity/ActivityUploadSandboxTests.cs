using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The activity uploads on the game server: each recorded with whether the server runs its activity; an unreadable body is refused and the session lives on.</summary>
public sealed class ActivityUploadSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new();

    public void Dispose() => _road.Dispose();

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
        Assert.Empty(_road.Features.Get<SandboxActivities>().Uploads);
        _road.AssertStillOpen();
    }

    [Fact]
    public void A_readable_upload_is_recorded_and_one_naming_an_activity_the_server_does_not_run_is_refused()
    {
        int before = _road.IgnoredCount;
        var activities = _road.Features.Get<SandboxActivities>();
        _road.Send(() => activities.Uploads.Count == 1, TimedMallListWriter.Writer(9002, new DialogActivityTimedMall.TimedMallInfo()));
        Assert.Equal(before, _road.IgnoredCount);
        _road.Send(() => activities.Uploads.Count == 2, TimedMallListWriter.Writer(9999, new DialogActivityTimedMall.TimedMallInfo()));
        Assert.Equal([("feature-uid", (ushort)155, (ushort)5, 9002u, true), ("feature-uid", (ushort)155, (ushort)5, 9999u, false)],
            activities.Uploads.Select(static u => (u.Uid, u.Module, u.Command, u.ActivityIds.Single(), u.Known)));
        Assert.Equal(before + 1, _road.IgnoredCount);
    }

    [Fact]
    public void A_flood_of_long_id_lists_is_kept_as_the_last_256_of_at_most_256_ids_each()
    {
        var activities = _road.Features.Get<SandboxActivities>();
        var ids = new ValueList<uint>(Enumerable.Range(1, 16_000).Select(static i => (uint)i).ToArray());
        // a hundred frames at a time (the client holds up to 16 MiB unsent), each batch read by the server before the next
        for (int batch = 0; batch < 6; batch++)
        {
            long received = _road.ServerSide.FramesReceived + 100;
            _road.Send(() => _road.ServerSide.FramesReceived >= received,
                [.. Enumerable.Range(0, 100).Select(_ => MessageBody.Frame(new OperationActivityListMessage.Upload(ids)))]);
        }
        // frames of one session are handled in order: the last one kept last means every one was handled
        _road.Send(() => activities.Uploads is [.., { ActivityIds: [7u] }], MessageBody.Frame(new OperationActivityListMessage.Upload(new ValueList<uint>([7u]))));

        var kept = activities.Uploads;
        Assert.Equal(256, kept.Count);
        Assert.All(kept.SkipLast(1), static u => Assert.Equal(Enumerable.Range(1, 256).Select(static i => (uint)i), u.ActivityIds));
        Assert.All(kept, static u => Assert.False(u.Known));
        Assert.True(kept.Sum(static u => u.ActivityIds.Count) <= 256 * 256);
        _road.AssertStillOpen();
    }
}
