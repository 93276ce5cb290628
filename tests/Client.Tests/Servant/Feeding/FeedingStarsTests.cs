/*
 * Measures the bytes allocated while the nine stars of a feeding fly and land, and allows none.
 * The launches run before the count starts, so only the flight itself is measured.
 */
using System.Numerics;

namespace Client.Tests.Servant.Feeding;

/// <summary>The star flight of a successful feeding on the feeding screen.</summary>
public sealed class FeedingStarsTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void A_first_flight_s_nine_stars_land_and_hide_without_allocating() => LeastBytes.AtMost(0, this, static t => t.FirstFlightBytes());

    private long FirstFlightBytes()
    {
        var screen = ZRUIHelper.Instance.GetInstance<DialogServantEatFood>();
        _host.Step();
        screen.UpdateThreePathOfStar(new Vector3(-300, 0, 0), new Vector3(300, 200, 0));
        // the launches: three paths, three stars each, 100 ms apart
        _host.StepSeconds(0.35f);
        // All nine must be up, or a late launch would fall into the measured second.
        Assert.Equal(9, screen.StarsLaunched);
        // Counts this thread only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.StepSeconds(1f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Checked after the count is taken, because Concat and the assertion allocate themselves.
        Assert.DoesNotContain(screen.starEffectImgs.Concat(screen.starEffectLeftImgs).Concat(screen.starEffectRightImgs), s => s.GameObject.ActiveSelf);
        return bytes;
    }
}
