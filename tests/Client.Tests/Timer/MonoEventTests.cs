/*
 * Steps a headless engine frame by frame and records handler calls in _calls, to check how the
 * shared MonoEvent hub orders, deduplicates and removes handlers.
 */
using Client;
using Engine;

namespace Client.Tests.Timer;

public class MonoEventTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly List<string> _calls = new();

    private void OnUpdate() => _calls.Add("update");
    private void OnLate() => _calls.Add("late");

    [Fact]
    public void Handlers_run_every_frame_in_phase_order_once_each_until_removed()
    {
        var hub = MonoEvent.Instance;
        // Late is added first and update twice, so neither the order nor the number of additions
        // can produce the expected log.
        hub.AddLateUpdateEvent(OnLate);
        hub.AddUpdateEvent(OnUpdate);
        hub.AddUpdateEvent(OnUpdate);
        _host.StepFrames(2);
        Assert.Equal(new[] { "update", "late", "update", "late" }, _calls);
        hub.RemoveUpdateEvent(OnUpdate);
        _calls.Clear();
        _host.Step();
        Assert.Equal(new[] { "late" }, _calls);
    }
}
