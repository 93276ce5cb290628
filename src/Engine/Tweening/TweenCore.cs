namespace Engine;

/// <summary>
/// The pooled object behind a <see cref="Tween"/> handle: timing, loops, ease and callbacks.
/// Subclasses capture their start values in <see cref="Begin"/> and apply a value in <see cref="Render"/>.
/// A kill bumps <see cref="Generation"/>, so every handle to the killed tween goes stale before the
/// object is reused.
/// </summary>
internal abstract class TweenCore
{
    internal const float Epsilon = 1e-5f;

    internal int Generation = 1;
    internal bool Killed;
    internal bool InList;
    internal bool Pooled;
    internal SequenceCore? Parent;

    internal float Duration;
    internal float Delay;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease;
    internal float Overshoot = EaseCurves.DefaultOvershoot;
    internal float Period;
    internal Func<float, float>? CustomEase;
    internal bool Unscaled;
    internal bool AutoKill = true;
    internal bool Relative;
    internal bool Snapping;
    internal bool Paused;
    internal object? Target;
    internal object? Id;
    internal Action? OnStart, OnUpdate, OnStepComplete, OnComplete, OnKill;

    internal bool Started;
    internal bool DelayDone;
    internal bool IsComplete;
    internal float DelayElapsed;
    internal double Position;
    internal int CompletedLoops;

    /// <summary>Captures the start values; runs once, when the tween first starts.</summary>
    protected abstract void Begin();

    /// <summary>Applies the value at eased progress <paramref name="eased"/> of loop <paramref name="loop"/>.</summary>
    protected abstract void Render(float eased, int loop);

    /// <summary>Clears the subclass's state and returns the object to its pool.</summary>
    internal abstract void Recycle();

    /// <summary>Full length in seconds without the delay; infinite for endless loops.</summary>
    internal double FullDuration => Loops < 0 ? double.PositiveInfinity : (double)Duration * Math.Max(1, Loops);

    internal void Tick(float dt)
    {
        if (!DelayDone)
        {
            DelayElapsed += dt;
            if (DelayElapsed < Delay - Epsilon) return;
            dt = Math.Max(0f, DelayElapsed - Delay);
            DelayDone = true;
        }
        if (!EnsureStarted()) return;
        GotoPosition(Position + dt, true);
    }

    /// <summary>Starts the tween if it has not started; false when its start callback killed it.</summary>
    internal bool EnsureStarted()
    {
        if (Started) return !Killed;
        Started = true;
        int gen = Generation;
        Begin();
        Fire(OnStart);
        return gen == Generation && !Killed;
    }

    /// <summary>Moves to <paramref name="p"/> seconds after the delay (all loops) and applies the value.</summary>
    internal void GotoPosition(double p, bool callbacks, bool forceComplete = false)
    {
        int gen = Generation;
        int prevLoops = CompletedLoops;
        bool wasComplete = IsComplete;
        bool completes;
        int loop;
        float raw;
        if (!(p > 0)) p = 0;
        if (Duration <= 0f)
        {
            completes = true;
            loop = Math.Max(1, Loops) - 1;
            raw = 1f;
            CompletedLoops = Math.Max(1, Loops);
            Position = 0;
        }
        else if (forceComplete && Loops < 0)
        {
            // Completing an endless tween ends its current loop.
            completes = true;
            loop = CompletedLoops;
            raw = 1f;
            CompletedLoops = loop + 1;
            Position = (double)Duration * CompletedLoops;
        }
        else
        {
            double full = FullDuration;
            if (forceComplete || p >= full - Epsilon)
            {
                completes = true;
                loop = Loops - 1;
                raw = 1f;
                CompletedLoops = Loops;
                Position = full;
            }
            else
            {
                completes = false;
                Position = p;
                loop = (int)Math.Floor((p + Epsilon) / Duration);
                raw = Math.Clamp((float)((p - loop * (double)Duration) / Duration), 0f, 1f);
                CompletedLoops = loop;
            }
        }
        IsComplete = completes;
        bool back = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        Render(EaseCurves.Evaluate(Ease, back ? 1f - raw : raw, Overshoot, Period, CustomEase), loop);
        if (!callbacks) return;
        Fire(OnUpdate);
        if (gen != Generation) return;
        for (int k = prevLoops; k < CompletedLoops; k++)
        {
            Fire(OnStepComplete);
            if (gen != Generation) return;
        }
        if (completes && !wasComplete)
        {
            Fire(OnComplete);
            if (gen != Generation) return;
            if (AutoKill && Parent == null) Kill(false);
        }
    }

    /// <summary>Jumps to the end (the end of the current loop for endless tweens) and runs the completion.</summary>
    internal void Complete()
    {
        if (Killed || IsComplete) return;
        DelayDone = true;
        if (!EnsureStarted()) return;
        GotoPosition(Position, true, forceComplete: true);
    }

    /// <summary>Stops for good. With <paramref name="complete"/> it first jumps to the end and runs the completion.</summary>
    internal void Kill(bool complete)
    {
        if (Killed) return;
        if (complete && !IsComplete)
        {
            Complete();
            if (Killed) return;
        }
        Killed = true;
        Generation++;
        Tweens.MarkDirty();
        Fire(OnKill);
        OnKilled();
    }

    /// <summary>After a kill: sequences kill their members.</summary>
    protected virtual void OnKilled() { }

    internal void Restart(bool includeDelay)
    {
        if (Killed) return;
        Paused = false;
        IsComplete = false;
        DelayElapsed = 0;
        DelayDone = !includeDelay || Delay <= 0f;
        CompletedLoops = 0;
        Position = 0;
        OnRestart();
        if (Started) GotoPosition(0, false);
    }

    protected virtual void OnRestart() { }

    internal void Goto(float seconds, bool andPlay)
    {
        if (Killed) return;
        DelayDone = true;
        if (!EnsureStarted()) return;
        Paused = !andPlay;
        GotoPosition(seconds, true);
    }

    /// <summary>A sequence drives a member: <paramref name="local"/> seconds after the member's place.</summary>
    internal void PlayInSequence(double local)
    {
        double p = local - Delay;
        if (p < 0)
        {
            if (!Started) return;
            p = 0;
        }
        DelayDone = true;
        if (!EnsureStarted()) return;
        GotoPosition(p, true);
    }

    /// <summary>Runs a callback; a failing callback is logged and does not stop the tween engine.</summary>
    internal static void Fire(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Debug.LogError("tween callback failed: " + e); }
    }

    /// <summary>Clears the shared state before the object goes back to its pool.</summary>
    protected void ResetCore()
    {
        Killed = false;
        Parent = null;
        Duration = Delay = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.Unset;
        Overshoot = EaseCurves.DefaultOvershoot;
        Period = 0;
        CustomEase = null;
        Unscaled = false;
        AutoKill = true;
        Relative = Snapping = Paused = false;
        Target = Id = null;
        OnStart = OnUpdate = OnStepComplete = OnComplete = OnKill = null;
        Started = DelayDone = IsComplete = false;
        DelayElapsed = 0;
        Position = 0;
        CompletedLoops = 0;
    }

    /// <summary>Sets the timing every factory sets.</summary>
    internal void Setup(float duration, object? target)
    {
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        Target = target;
        DelayDone = true;
    }
}
