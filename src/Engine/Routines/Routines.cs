using System.Collections;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Runs resumable routines on the main thread. A routine runs at once up to its first yield, then
/// resumes in the frame loop's update phase (or at the end of the frame for
/// <see cref="WaitForEndOfFrame"/>). Yields: null (next frame), <see cref="WaitForSeconds"/>,
/// <see cref="WaitForSecondsRealtime"/>, <see cref="WaitForEndOfFrame"/>, <see cref="WaitUntil"/>,
/// any <see cref="AsyncOperation"/> (until done), another <see cref="Coroutine"/> (until it ends),
/// or a nested <see cref="IEnumerator"/> (run in place). A routine with an owner stops when the owner
/// is disabled, deactivated or destroyed; one without an owner runs until it ends or is stopped.
/// </summary>
public static class Routines
{
    private const float TimeEpsilon = 1e-5f;
    private static readonly List<Coroutine> s_running = new();
    // handles of delayed calls that have ended, reused by the next
    private static readonly Stack<Coroutine> s_freeCalls = new();
    private static bool s_dirty;

    static Routines()
    {
        // FrameLoop clears its handlers on reset; it must reset before this class hooks in again.
        RuntimeHelpers.RunClassConstructor(typeof(FrameLoop).TypeHandle);
        FrameClock.Ensure();
        EngineStatics.Register(Reset);
        Hook();
    }

    private static void Hook()
    {
        FrameLoop.HookUpdate(Tick);
        FrameLoop.HookEndOfFrame(TickEndOfFrame);
    }

    private static void Reset()
    {
        foreach (var c in s_running)
        {
            if (c.Owner != null) c.Owner.RoutineCount = 0;
            c.MarkStopped();
        }
        s_running.Clear();
        s_freeCalls.Clear();
        s_dirty = false;
        InEndOfFrame = false;
        Hook();
    }

    internal static bool InEndOfFrame { get; private set; }

    /// <summary>A routine waits for the end of the frame now running (a screen capture, say).</summary>
    public static bool WaitingForEndOfFrame
    {
        get
        {
            int frame = FrameClock.Frame;
            foreach (var c in s_running)
                if (c.IsRunning && c.Kind == Coroutine.WaitKind.EndOfFrame && c.WaitFrame <= frame) return true;
            return false;
        }
    }

    /// <summary>Number of routines still running.</summary>
    public static int RunningCount
    {
        get
        {
            int n = 0;
            foreach (var c in s_running) if (c.IsRunning) n++;
            return n;
        }
    }

    /// <summary>
    /// Starts a routine, running it at once up to its first yield. With an owner that is not active
    /// and enabled the routine is refused (logged) and the returned handle is already done.
    /// </summary>
    public static Coroutine Start(IEnumerator routine, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var c = new Coroutine(routine, owner);
        if (owner != null && !owner.IsActiveAndEnabled)
        {
            Debug.LogError($"routine {routine.GetType().Name} not started: {owner} is not active and enabled");
            c.MarkStopped();
            return c;
        }
        s_running.Add(c);
        if (owner != null) owner.RoutineCount++;
        c.Step();
        return c;
    }

    /// <summary>
    /// Calls <paramref name="call"/> with <paramref name="state"/> after <paramref name="seconds"/> of scaled
    /// time, as a routine that yields one <see cref="WaitForSeconds"/> and then makes the call would: it
    /// resumes in the update phase, stops with its owner, and an owner that is not active and enabled
    /// refuses it (logged). No handle comes back, so the call's bookkeeping is reused once it has ended:
    /// with a delegate the caller keeps, a call allocates nothing.
    /// </summary>
    public static void After(float seconds, Action<object?> call, object? state = null, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(call);
        if (owner != null && !owner.IsActiveAndEnabled)
        {
            Debug.LogError($"delayed call {call.Method.Name} not started: {owner} is not active and enabled");
            return;
        }
        var c = s_freeCalls.Count > 0 ? s_freeCalls.Pop() : Coroutine.DelayedCall();
        c.SetUpCall(seconds, call, state, owner);
        s_running.Add(c);
        if (owner != null) owner.RoutineCount++;
        c.Step();
    }

    /// <summary>
    /// Makes handles for delayed calls now until at least <paramref name="count"/> wait unused (while a
    /// screen loads, say), so that as many calls running at once later make none.
    /// </summary>
    public static void KeepDelayedCalls(int count)
    {
        while (s_freeCalls.Count < count) s_freeCalls.Push(Coroutine.DelayedCall());
        if (s_running.Capacity < s_running.Count + count) s_running.Capacity = s_running.Count + count;
    }

    /// <summary>Stops one routine (nothing when it already ended).</summary>
    public static void Stop(Coroutine? routine)
    {
        if (routine == null || !routine.IsRunning) return;
        Finish(routine);
    }

    /// <summary>Stops every routine that <paramref name="owner"/> owns.</summary>
    public static void StopAll(Component owner)
    {
        if (owner.RoutineCount == 0) return;
        for (int i = 0; i < s_running.Count; i++)
        {
            var c = s_running[i];
            if (c.IsRunning && c.Owner == owner) Finish(c);
        }
    }

    /// <summary>Stops the routine of <paramref name="owner"/> that was started with <paramref name="routine"/>.</summary>
    public static void Stop(Component owner, IEnumerator routine)
    {
        for (int i = 0; i < s_running.Count; i++)
        {
            var c = s_running[i];
            if (c.IsRunning && c.Owner == owner && ReferenceEquals(c.Root, routine)) { Finish(c); return; }
        }
    }

    internal static void Finish(Coroutine c)
    {
        if (!c.IsRunning) return;
        if (c.Owner != null && c.Owner.RoutineCount > 0) c.Owner.RoutineCount--;
        c.MarkStopped();
        s_dirty = true;
    }

    /// <summary>The owner was disabled or destroyed.</summary>
    internal static void OwnerDisabled(Component owner) => StopAll(owner);

    private static void Tick()
    {
        int frame = FrameClock.Frame;
        float dt = Time.DeltaTime, udt = Time.UnscaledDeltaTime;
        int n = s_running.Count; // routines started during this pass wait for the next frame
        for (int i = 0; i < n; i++)
        {
            var c = s_running[i];
            if (!c.IsRunning || c.WaitFrame >= frame) continue;
            bool resume;
            switch (c.Kind)
            {
                case Coroutine.WaitKind.NextFrame: resume = true; break;
                case Coroutine.WaitKind.Seconds: c.Remaining -= dt; resume = c.Remaining <= TimeEpsilon; break;
                case Coroutine.WaitKind.Realtime: c.Remaining -= udt; resume = c.Remaining <= TimeEpsilon; break;
                case Coroutine.WaitKind.Async: resume = c.Operation!.IsDone; break;
                case Coroutine.WaitKind.Routine: resume = c.Other!.IsDone; break;
                case Coroutine.WaitKind.Until:
                    try { resume = c.Until!(); }
                    catch (Exception e)
                    {
                        Debug.LogError($"routine wait condition failed: {e}");
                        Finish(c);
                        continue;
                    }
                    break;
                default: resume = false; break;
            }
            if (resume) c.Step();
        }
        Compact();
    }

    private static void TickEndOfFrame()
    {
        InEndOfFrame = true;
        try
        {
            int frame = FrameClock.Frame;
            int n = s_running.Count;
            for (int i = 0; i < n; i++)
            {
                var c = s_running[i];
                if (c.IsRunning && c.Kind == Coroutine.WaitKind.EndOfFrame && c.WaitFrame <= frame) c.Step();
            }
        }
        finally
        {
            InEndOfFrame = false;
            FrameClock.EndFrame();
        }
        Compact();
    }

    private static void Compact()
    {
        if (!s_dirty) return;
        s_dirty = false;
        int kept = 0;
        for (int i = 0; i < s_running.Count; i++)
        {
            var c = s_running[i];
            if (c.IsRunning) s_running[kept++] = c;
            else if (c.IsDelayedCall) s_freeCalls.Push(c);
        }
        s_running.RemoveRange(kept, s_running.Count - kept);
    }
}
