using System.Collections.Concurrent;

namespace Engine;

/// <summary>Hands work from background threads to the main thread; drained once per frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<(Action Work, int Run)> s_queue = new();
    private static int s_run;

    static MainThread() => EngineStatics.Register(() =>
    {
        Interlocked.Increment(ref s_run);
        s_queue.Clear();
    });

    /// <summary>
    /// The engine's run, counted up by each new host: work begun in one run (a web request) and
    /// posted after the next began is dropped, never run into another run's world.
    /// </summary>
    public static int Run => Volatile.Read(ref s_run);

    /// <summary>Queues work to run on the main thread during the next frame's update phase.</summary>
    public static void Post(Action work) => s_queue.Enqueue((work, Run));

    /// <summary>Queues work begun in <paramref name="run"/>; it is dropped when another run has begun since.</summary>
    public static void Post(Action work, int run) => s_queue.Enqueue((work, run));

    internal static void Drain()
    {
        int n = s_queue.Count, run = Run;
        while (n-- > 0 && s_queue.TryDequeue(out var item))
        {
            if (item.Run != run) continue;
            try { item.Work(); }
            catch (Exception e) { Debug.LogError("main-thread work failed: " + e); }
        }
    }
}
