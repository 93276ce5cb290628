using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The activity uploads on the game server: an unreadable body is refused and the session lives on.</summary>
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
}
