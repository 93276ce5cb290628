using System.Diagnostics.Tracing;

namespace Desktop.Tests;

/// <summary>
/// Counts the garbage collections someone asked for (a <c>GC.Collect</c> and its kin) while it
/// listens, from the runtime's own collection events; the ones the runtime decides on are not counted.
/// </summary>
public sealed class ForcedCollections : EventListener
{
    private const int GcStartEvent = 1;
    private const long GcKeyword = 0x1;
    // the start event's reasons that come from a call: induced, induced not forced, induced low memory, induced compacting
    private static readonly uint[] s_induced = [1, 7, 9, 10];
    private int _count;
    private int _all;

    public int Count => Volatile.Read(ref _count);

    /// <summary>Every collection seen, forced or not (shows that the listener hears the runtime).</summary>
    public int All => Volatile.Read(ref _all);

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Informational, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != GcStartEvent || e.Payload == null || e.PayloadNames == null) return;
        Interlocked.Increment(ref _all);
        int i = e.PayloadNames.IndexOf("Reason");
        if (i >= 0 && s_induced.Contains(Convert.ToUInt32(e.Payload[i], System.Globalization.CultureInfo.InvariantCulture))) Interlocked.Increment(ref _count);
    }

    /// <summary>Waits for the events of collections made so far to arrive (they are delivered on another thread).</summary>
    public void Settle()
    {
        int target = GC.CollectionCount(0);
        for (int i = 0; i < 200 && All < target - Baseline; i++) Thread.Sleep(10);
    }

    /// <summary>The gen-0 count (which every collection raises) when listening began.</summary>
    public int Baseline { get; } = GC.CollectionCount(0);
}
