/*
 * Pulses a paw on the headless host, places it again at the same spot and then at another, and
 * checks its position, its scale and the bytes that the repeated placing allocates.
 */
using System.Numerics;
using Client;

namespace Client.Tests.Guide;

public class GuideAnimationTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    [Fact]
    public void A_paw_put_again_where_it_pulses_starts_its_pulse_over_without_allocating_and_moved_bobs_at_its_new_place() => LeastBytes.AtMost(0, this, static t => t.PulseAgainBytes());

    private long PulseAgainBytes()
    {
        var paw = new GameObject("paw").AddComponent<GuideAnimation>();
        _host.Step();
        // a blink: shown, hidden, shown again at the same place
        paw.SetPosition(new Vector2(10, 20));
        _host.StepFrames(20);
        paw.SetPosition(new Vector2(10, 20));
        _host.StepFrames(20);
        // the city's other tweens hold what the pool had free
        var other = new GameObject("other").Transform;
        // Eight tweens of ten seconds outlive the test and use up free pooled ones, so the
        // measured call cannot get by on spares.
        for (int i = 0; i < 4; i++) other.TweenScale(2f, 10f);
        for (int i = 0; i < 4; i++) other.TweenLocalMove(Vector3.One, 10f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        paw.SetPosition(new Vector2(10, 20));
        // Read straight after the call, since the asserts below allocate too.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((new Vector3(10, 20, 0), Vector3.One), (paw.Transform.LocalPosition, paw.Transform.LocalScale));
        // Fifteen frames on, the paw is 15 to 25 above its y of 10 and about a tenth larger.
        _host.StepFrames(15);
        Assert.InRange(paw.Transform.LocalPosition.Y, 25f, 35f);
        Assert.InRange(paw.Transform.LocalScale.X, 1.05f, 1.15f);

        paw.SetPosition(new Vector2(-40, 0));
        _host.StepFrames(30);
        Assert.Equal(-40f, paw.Transform.LocalPosition.X, 3);
        Assert.Equal(15f, paw.Transform.LocalPosition.Y, 1);
        return bytes;
    }
}
