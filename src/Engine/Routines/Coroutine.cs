using System.Collections;

namespace Engine;

/// <summary>
/// Handle of a running routine started with <see cref="Routines.Start"/>. Yielding a handle from
/// another routine waits until this one has finished.
/// </summary>
public sealed class Coroutine
{
    internal enum WaitKind : byte { None, NextFrame, Seconds, Realtime, EndOfFrame, Until, Async, Routine }

    private readonly List<IEnumerator> _stack = new(2);

    internal Coroutine(IEnumerator root, Component? owner)
    {
        Root = root;
        Owner = owner;
        _stack.Add(root);
    }

    // a delayed call (Routines.After): no routine, the call runs once its wait has passed
    private Coroutine()
    {
        Root = NoRoutine.Instance;
        IsDelayedCall = true;
        IsRunning = false;
    }

    private Action<object?>? _call;
    private object? _callState;
    private float _callSeconds;
    private bool _callWaited;

    /// <summary>A delayed call's handle: never handed out, so it is reused once the call has ended.</summary>
    internal readonly bool IsDelayedCall;

    internal static Coroutine DelayedCall() => new();

    internal void SetUpCall(float seconds, Action<object?> call, object? state, Component? owner)
    {
        Owner = owner;
        IsRunning = true;
        Kind = WaitKind.None;
        _call = call;
        _callState = state;
        _callSeconds = seconds;
        _callWaited = false;
    }

    /// <summary>The component whose disabling or destruction stops this routine, if any.</summary>
    public Component? Owner { get; private set; }
    internal IEnumerator Root { get; }
    public bool IsRunning { get; private set; } = true;
    public bool IsDone => !IsRunning;

    internal WaitKind Kind;
    internal int WaitFrame;
    internal float Remaining;
    internal Func<bool>? Until;
    internal AsyncOperation? Operation;
    internal Coroutine? Other;

    /// <summary>Stops the routine; it never resumes. Pending finally blocks of its iterators run.</summary>
    public void Stop() => Routines.Stop(this);

    /// <summary>Runs the routine until its next wait, or to its end.</summary>
    internal void Step()
    {
        Kind = WaitKind.None;
        if (_call != null)
        {
            StepCall();
            return;
        }
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack[^1];
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Debug.LogError($"routine {Describe()} failed: {e}");
                Routines.Finish(this);
                return;
            }
            if (!IsRunning) return; // stopped from inside its own step
            if (!moved)
            {
                _stack.RemoveAt(_stack.Count - 1);
                continue;
            }
            if (SetWait(top.Current)) return;
        }
        if (IsRunning) Routines.Finish(this);
    }

    // as a routine that yields one WaitForSeconds and then makes the call
    private void StepCall()
    {
        if (!_callWaited)
        {
            _callWaited = true;
            WaitFrame = FrameClock.Frame;
            Kind = WaitKind.Seconds;
            Remaining = _callSeconds;
            return;
        }
        var call = _call!;
        try { call(_callState); }
        catch (Exception e) { Debug.LogError($"routine {Describe()} failed: {e}"); }
        if (IsRunning) Routines.Finish(this);
    }

    /// <summary>Sets up the wait for a yielded value; false when the routine goes on at once.</summary>
    private bool SetWait(object? yielded)
    {
        WaitFrame = FrameClock.Frame;
        switch (yielded)
        {
            case null:
                Kind = WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                Kind = WaitKind.Seconds;
                Remaining = w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                Kind = WaitKind.Realtime;
                Remaining = w.Seconds;
                return true;
            case WaitForEndOfFrame:
                Kind = WaitKind.EndOfFrame;
                // Between frames or during the end-of-frame pass itself: the next frame's end.
                if (Routines.InEndOfFrame || !FrameClock.InFrame) WaitFrame = FrameClock.Frame + 1;
                return true;
            case WaitUntil u:
                Kind = WaitKind.Until;
                Until = u.Condition;
                return true;
            case AsyncOperation op:
                Kind = WaitKind.Async;
                Operation = op;
                return true;
            case Coroutine other:
                if (other.IsDone || other == this) return false;
                Kind = WaitKind.Routine;
                Other = other;
                return true;
            case IEnumerator nested:
                _stack.Add(nested);
                return false;
            default:
                Kind = WaitKind.NextFrame;
                return true;
        }
    }

    internal void MarkStopped()
    {
        IsRunning = false;
        Until = null;
        Operation = null;
        Other = null;
        _call = null;
        _callState = null;
        for (int i = _stack.Count - 1; i >= 0; i--)
        {
            if (_stack[i] is IDisposable d)
            {
                try { d.Dispose(); }
                catch (Exception e) { Debug.LogError($"routine {Describe()} cleanup failed: {e}"); }
            }
        }
        _stack.Clear();
    }

    private string Describe()
    {
        string name = _call != null ? _call.Method.Name : Root.GetType().Name;
        return Owner != null ? $"{name} on {Owner}" : name;
    }

    /// <summary>The root of a delayed call, which runs no routine.</summary>
    private sealed class NoRoutine : IEnumerator
    {
        public static readonly NoRoutine Instance = new();
        public object? Current => null;
        public bool MoveNext() => false;
        public void Reset() { }
    }
}
