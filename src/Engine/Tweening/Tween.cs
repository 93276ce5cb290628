namespace Engine;

/// <summary>
/// Handle on one tween (or sequence). Setters return the handle so calls chain. The handle goes
/// stale when its tween is killed (also by completing, unless auto-kill is off): from then on it
/// reports inactive and every call on it does nothing, even after the engine has reused the tween's
/// object. The default handle is "no tween". Members of a sequence are driven by the sequence:
/// their control calls (kill, pause, play, restart, complete, goto) do nothing.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? _core;
    private readonly int _generation;

    internal Tween(TweenCore core)
    {
        _core = core;
        _generation = core.Generation;
    }

    internal TweenCore? Live => _core != null && _core.Generation == _generation && !_core.Killed ? _core : null;
    private TweenCore? Controllable => Live is { Parent: null } c ? c : null;

    // ---- state ----

    /// <summary>Not killed yet.</summary>
    public bool IsActive => Live != null;
    /// <summary>Active, not paused and not complete (a tween waiting out its delay counts as playing).</summary>
    public bool IsPlaying => Live is { Paused: false, IsComplete: false };
    /// <summary>Reached its end (kept only while the tween is alive: see <see cref="SetAutoKill"/>).</summary>
    public bool IsComplete => Live is { IsComplete: true };
    public bool IsPaused => Live is { Paused: true };
    public int CompletedLoops => Live?.CompletedLoops ?? 0;
    public object? Target => Live?.Target;
    public object? Id => Live?.Id;

    /// <summary>Length in seconds without the delay; with loops (infinite for endless ones) or of one loop.</summary>
    public float Duration(bool includeLoops = true)
    {
        var c = Live;
        if (c == null) return 0f;
        return includeLoops ? (float)c.FullDuration : c.Duration;
    }

    /// <summary>Seconds played after the delay; over all loops or within the current one.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        var c = Live;
        if (c == null) return 0f;
        if (includeLoops || c.Duration <= 0f) return (float)c.Position;
        return (float)(c.Position - (double)c.Duration * Math.Min(c.CompletedLoops, c.Loops < 0 ? int.MaxValue : c.Loops - 1));
    }

    // ---- settings ----

    /// <summary>The curve, with the default overshoot/amplitude and period.</summary>
    public Tween SetEase(Ease ease) => SetEase(ease, EaseCurves.DefaultOvershoot, 0f);

    /// <summary>The curve with the overshoot of back curves, the amplitude of elastic ones or the flash count.</summary>
    public Tween SetEase(Ease ease, float overshootOrAmplitude) => SetEase(ease, overshootOrAmplitude, 0f);

    /// <summary>The curve with amplitude and period (elastic and flash curves; see <see cref="EaseCurves.Evaluate"/>).</summary>
    public Tween SetEase(Ease ease, float amplitude, float period)
    {
        if (Live is { } c)
        {
            // a range test: Enum.IsDefined reads a reflection cache that a full collection may drop, and makes it anew then
            c.Ease = ease is >= Ease.Unset and <= Ease.InternalCustom ? ease : Ease.Unset;
            c.Overshoot = float.IsFinite(amplitude) ? amplitude : EaseCurves.DefaultOvershoot;
            c.Period = float.IsFinite(period) ? period : 0f;
            c.CustomEase = null;
        }
        return this;
    }

    /// <summary>A custom curve on normalised time (ease <see cref="Ease.InternalCustom"/>).</summary>
    public Tween SetEase(Func<float, float> curve)
    {
        if (Live is { } c)
        {
            c.Ease = Ease.InternalCustom;
            c.CustomEase = curve;
        }
        return this;
    }

    /// <summary>Seconds to wait before starting (ignored once started).</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { Started: false } c)
        {
            c.Delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
            c.DelayElapsed = 0f;
            c.DelayDone = c.Delay <= 0f;
        }
        return this;
    }

    /// <summary>Number of loops (−1: endless; 0 counts as 1) and how each repeats.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (Live is { } c && (c.Parent == null || !c.Started))
        {
            c.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.LoopType = loopType is >= LoopType.Restart and <= LoopType.Incremental ? loopType : LoopType.Restart;
        }
        return this;
    }

    /// <summary>Runs on unscaled time (ignores <see cref="Time.TimeScale"/>) when true.</summary>
    public Tween SetUpdate(bool unscaledTime)
    {
        if (Live is { } c) c.Unscaled = unscaledTime;
        return this;
    }

    /// <summary>The end value counts from the start value (set before the tween starts).</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Live is { Started: false } c) c.Relative = relative;
        return this;
    }

    /// <summary>When false the tween stays alive after completing (to restart it or read its state) until killed.</summary>
    public Tween SetAutoKill(bool autoKill)
    {
        if (Live is { } c) c.AutoKill = autoKill;
        return this;
    }

    /// <summary>Rounds the values it sets to whole units.</summary>
    public Tween SetSnapping(bool snapping)
    {
        if (Live is { } c) c.Snapping = snapping;
        return this;
    }

    /// <summary>The object that <see cref="Tweens.Kill"/> and <see cref="Tweens.Pause"/> find it by.</summary>
    public Tween SetTarget(object? target)
    {
        if (Live is { } c) c.Target = target;
        return this;
    }

    /// <summary>An id that <see cref="Tweens.Kill"/> and <see cref="Tweens.Pause"/> also find it by.</summary>
    public Tween SetId(object? id)
    {
        if (Live is { } c) c.Id = id;
        return this;
    }

    /// <summary>
    /// Plays from the given end value to the value the target has now, and sets the target to the
    /// start at once. With <paramref name="relative"/> the start is the current value plus the end value.
    /// </summary>
    public Tween From(bool relative = false)
    {
        switch (Live)
        {
            case ValueTween<float, FloatMath> f: f.SwapFrom(relative); break;
            case ValueTween<System.Numerics.Vector2, Vector2Math> v2: v2.SwapFrom(relative); break;
            case ValueTween<System.Numerics.Vector3, Vector3Math> v3: v3.SwapFrom(relative); break;
            case ValueTween<Color, ColorMath> col: col.SwapFrom(relative); break;
        }
        return this;
    }

    /// <summary>Starts from <paramref name="from"/> (or the current value plus it) instead of the current value, and sets it at once.</summary>
    public Tween From<T>(T from, bool relative = false) where T : struct
    {
        if (Live is IValueTween<T> v) v.SetFrom(from, relative);
        return this;
    }

    public Tween OnStart(Action? callback) { if (Live is { } c) c.OnStart = callback; return this; }
    public Tween OnUpdate(Action? callback) { if (Live is { } c) c.OnUpdate = callback; return this; }
    /// <summary>Runs at the end of every loop.</summary>
    public Tween OnStepComplete(Action? callback) { if (Live is { } c) c.OnStepComplete = callback; return this; }
    public Tween OnComplete(Action? callback) { if (Live is { } c) c.OnComplete = callback; return this; }
    /// <summary>Runs when the tween is killed, by a call or by completing.</summary>
    public Tween OnKill(Action? callback) { if (Live is { } c) c.OnKill = callback; return this; }

    // ---- control ----

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false) => Controllable?.Kill(complete);

    public Tween Pause() { if (Controllable is { } c) c.Paused = true; return this; }
    public Tween Play() { if (Controllable is { } c) c.Paused = false; return this; }

    /// <summary>Back to the start (and its delay) and playing.</summary>
    public Tween Restart(bool includeDelay = true) { Controllable?.Restart(includeDelay); return this; }

    /// <summary>Jumps to the end (for endless loops: the end of the current loop) and runs the completion.</summary>
    public void Complete() => Controllable?.Complete();

    /// <summary>Jumps to <paramref name="seconds"/> after the delay (over all loops); paused unless <paramref name="andPlay"/>.</summary>
    public Tween Goto(float seconds, bool andPlay = false)
    {
        Controllable?.Goto(float.IsFinite(seconds) ? seconds : 0f, andPlay);
        return this;
    }

    public bool Equals(Tween other) => ReferenceEquals(_core, other._core) && _generation == other._generation;
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);
    public override int GetHashCode() => HashCode.Combine(_core, _generation);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
