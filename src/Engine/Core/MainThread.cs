using System.Collections.Concurrent;

namespace Engine;

/// <summary>Hands work from background threads to the main thread; drained once per frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> s_queue = new();

    static MainThread() => EngineStatics.Register(() => s_queue.Clear());

    /// <summary>Queues work to run on the main thread during the next frame's update phase.</summary>
    public static void Post(Action work) => s_queue.Enqueue(work);

    internal static void Drain()
    {
        int n = s_queue.Count;
        while (n-- > 0 && s_queue.TryDequeue(out var a))
        {
            try { a(); }
            catch (Exception e) { Debug.LogError("main-thread work failed: " + e); }
        }
    }
}
