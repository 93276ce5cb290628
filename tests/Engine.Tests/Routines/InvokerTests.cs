/*
 * Checks Invoke, IsInvoking and CancelInvoke, which call a component's method by name after a
 * delay. A Target writes down each call with its frame, and the tests step the host by whole
 * frames and compare. A frame is a thirtieth of a second, so a delay of 0.5 s falls due in frame
 * 15.
 */
using Engine;

namespace Engine.Tests.Coroutines;

public class InvokerTests
{
    private sealed class Target : Component
    {
        /// <summary>
        /// Calls carry FrameCount + 1, which numbers the first stepped frame 1.
        /// </summary>
        public readonly List<string> Calls = new();
        [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0051", Justification = "invoked by its name, to show private methods are found")]
        private void Ring() => Calls.Add($"ring {Time.FrameCount + 1}");
        public void Knock() => Calls.Add($"knock {Time.FrameCount + 1}");
        /// <summary>
        /// Schedules itself with no delay from inside its own call, the case that could loop
        /// without end within one frame.
        /// </summary>
        public void Again() { Calls.Add("again"); Invoke(nameof(Again), 0); }
    }

    [Fact]
    public void DelayedCallsFireAfterTheirDelayAndCancelOneOrAll()
    {
        var host = EngineHost.CreateHeadless();
        var t = new GameObject("t").AddComponent<Target>();
        t.Invoke("Ring", 1f);                    // private methods are found too
        t.Invoke("Knock", 0.5f);
        Assert.True(t.IsInvoking());
        Assert.True(t.IsInvoking("Ring"));
        host.StepFrames(15);
        Assert.Equal(new[] { "knock 15" }, t.Calls);
        Assert.False(t.IsInvoking("Knock"));
        // Together with the 15 frames before, this makes 30, the full second Ring was given.
        host.StepFrames(15);
        Assert.Equal("ring 30", t.Calls[^1]);
        Assert.False(t.IsInvoking());

        t.Calls.Clear();
        t.Invoke("Ring", 0.1f);
        t.Invoke("Knock", 0.1f);
        t.CancelInvoke("Ring");
        Assert.False(t.IsInvoking("Ring"));
        Assert.True(t.IsInvoking("Knock"));
        // 30 frames have passed and 0.1 s is three more, hence frame 33; the two extra frames
        // would show a cancelled Ring if it still fired.
        host.StepFrames(5);
        Assert.Equal(new[] { "knock 33" }, t.Calls);

        t.Calls.Clear();
        t.Invoke("Ring", 0.1f);
        t.Invoke("Knock", 0.2f);
        t.CancelInvoke();
        Assert.False(t.IsInvoking());
        host.StepFrames(10);
        Assert.Empty(t.Calls);
    }

    [Fact]
    public void UnknownMethodsAreLoggedAndDestroyedTargetsDropTheirCalls()
    {
        var host = EngineHost.CreateHeadless();
        var errors = new List<string>();
        void Sink(string m, string _, LogKind kind) { if (kind == LogKind.Error) errors.Add(m); }
        Debug.LogMessageReceived += Sink;
        var t = new GameObject("t").AddComponent<Target>();
        // The name is looked up during the call: the error is there before any frame runs, and
        // nothing stays pending.
        t.Invoke("Missing", 0);
        Debug.LogMessageReceived -= Sink;
        Assert.False(t.IsInvoking());
        Assert.Contains(errors, e => e.Contains("Missing"));

        t.Invoke("Knock", 0.1f);
        GameObject.Destroy(t.GameObject);
        // Knock would be due after three frames; five leave room for it to show if the destroyed
        // target were still called.
        host.StepFrames(5);
        Assert.Empty(t.Calls);

        // A call that schedules itself again fires once per frame, not in a loop within one frame.
        var again = new GameObject("a").AddComponent<Target>();
        again.Invoke("Again", 0);
        host.StepFrames(3);
        Assert.Equal(3, again.Calls.Count);
    }
}
