using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The tween engine. Tweens advance in the frame loop's update phase, in scaled time unless set to
/// unscaled: one made between frames or in a component's update advances by that frame's delta,
/// one made inside a tween callback from the next frame on. A tween captures its start value when
/// it starts (after its delay) and by default kills itself when complete. Tween objects are pooled. Callbacks run on
/// the main thread; they may start or kill any tween. A tween whose target (a transform or a
/// component) is destroyed is killed.
/// </summary>
public static class Tweens
{
    private static readonly List<TweenCore> s_active = new(256);
    private static bool s_dirty;
    private static bool s_ticking;

    static Tweens()
    {
        RuntimeHelpers.RunClassConstructor(typeof(FrameLoop).TypeHandle);
        EngineStatics.Register(Reset);
        Hook();
    }

    private static void Hook() => FrameLoop.HookUpdate(Tick);

    private static void Reset()
    {
        // Handles from before the reset go stale; the objects are dropped, not reused.
        foreach (var c in s_active)
        {
            c.Killed = true;
            c.Generation++;
        }
        s_active.Clear();
        s_dirty = false;
        s_ticking = false;
        Random = new Random(1);
        Hook();
    }

    /// <summary>Source of the shakes' randomness; seeded so that runs repeat.</summary>
    internal static Random Random { get; private set; } = new(1);

    internal static void MarkDirty() => s_dirty = true;

    /// <summary>
    /// Makes pooled tweens now (while a screen loads, say) until at least <paramref name="count"/> of each
    /// kind of value tween wait (numbers, positions and scales, colours, rotations), so that as many
    /// started at once later make none.
    /// </summary>
    public static void KeepFree(int count)
    {
        TweenPool<ValueTween<float, FloatMath>>.KeepFree(count);
        TweenPool<ValueTween<Vector3, Vector3Math>>.KeepFree(count);
        TweenPool<ValueTween<Color, ColorMath>>.KeepFree(count);
        TweenPool<RotationTween>.KeepFree(count);
        if (s_active.Capacity < s_active.Count + 4 * count) s_active.Capacity = s_active.Count + 4 * count;
    }

    /// <summary>Tweens alive (not killed), sequence members not counted.</summary>
    public static int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var c in s_active) if (!c.Killed && c.Parent == null) n++;
            return n;
        }
    }

    private static Tween Register(TweenCore core)
    {
        core.InList = true;
        s_active.Add(core);
        return new Tween(core);
    }

    // ---- generic tweens ----

    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration, object? target = null) =>
        To(new TweenAccess<float>(Check(getter), Check(setter)), endValue, duration, target);

    internal static Tween To(TweenAccess<float> access, float endValue, float duration, object? target) =>
        Register(ValueTween<float, FloatMath>.Create(access, endValue, duration, target));

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration, object? target = null) =>
        To(new TweenAccess<Vector2>(Check(getter), Check(setter)), endValue, duration, target);

    internal static Tween To(TweenAccess<Vector2> access, Vector2 endValue, float duration, object? target) =>
        Register(ValueTween<Vector2, Vector2Math>.Create(access, endValue, duration, target));

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration, object? target = null) =>
        To(new TweenAccess<Vector3>(Check(getter), Check(setter)), endValue, duration, target);

    internal static Tween To(TweenAccess<Vector3> access, Vector3 endValue, float duration, object? target) =>
        Register(ValueTween<Vector3, Vector3Math>.Create(access, endValue, duration, target));

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration, object? target = null) =>
        To(new TweenAccess<Color>(Check(getter), Check(setter)), endValue, duration, target);

    internal static Tween To(TweenAccess<Color> access, Color endValue, float duration, object? target) =>
        Register(ValueTween<Color, ColorMath>.Create(access, endValue, duration, target));

    /// <summary>A plain number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onStep"/> every frame.</summary>
    public static Tween Float(float from, float to, float duration, Action<float> onStep, object? target = null)
    {
        var t = ValueTween<float, FloatMath>.Create(new TweenAccess<float>(null, Check(onStep)), to, duration, target);
        t.Start = from;
        t.HasStart = true;
        return Register(t);
    }

    /// <summary>Euler angles to <paramref name="endValue"/>, read by <paramref name="mode"/>.</summary>
    public static Tween Rotate(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast, object? target = null) =>
        Rotate(new TweenAccess<Vector3>(Check(getter), Check(setter)), endValue, duration, mode, target);

    internal static Tween Rotate(TweenAccess<Vector3> access, Vector3 endValue, float duration, RotateMode mode, object? target) =>
        Register(RotationTween.Create(access, endValue, duration, mode, target));

    /// <summary>Pushes the value by <paramref name="direction"/> and springs back to where it was.</summary>
    public static Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 direction, float duration, int vibrato = 10, float elasticity = 1f, object? target = null) =>
        Punch(new TweenAccess<Vector3>(Check(getter), Check(setter)), direction, duration, vibrato, elasticity, target);

    internal static Tween Punch(TweenAccess<Vector3> access, Vector3 direction, float duration, int vibrato, float elasticity, object? target) =>
        Register(PunchTween.Create(access, direction, duration, vibrato, elasticity, target));

    /// <summary>Shakes the value around where it was and ends there.</summary>
    public static Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true, object? target = null) =>
        Shake(new TweenAccess<Vector3>(Check(getter), Check(setter)), duration, strength, vibrato, randomness, snapping, fadeOut, target);

    internal static Tween Shake(TweenAccess<Vector3> access, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut, object? target) =>
        Register(ShakeTween.Create(access, duration, strength, vibrato, randomness, snapping, fadeOut, target));

    /// <summary>Moves to <paramref name="endValue"/> in <paramref name="numJumps"/> hops of height <paramref name="jumpPower"/>.</summary>
    public static Tween Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float jumpPower, int numJumps, float duration, bool snapping = false, object? target = null) =>
        Jump(new TweenAccess<Vector3>(Check(getter), Check(setter)), endValue, jumpPower, numJumps, duration, snapping, target);

    internal static Tween Jump(TweenAccess<Vector3> access, Vector3 endValue, float jumpPower, int numJumps, float duration, bool snapping, object? target) =>
        Register(JumpTween.Create(access, endValue, jumpPower, numJumps, duration, snapping, target));

    /// <summary>Moves from where the value is through <paramref name="waypoints"/>.</summary>
    public static Tween Path(Func<Vector3> getter, Action<Vector3> setter, IReadOnlyList<Vector3> waypoints, float duration, PathType pathType = PathType.CatmullRom, object? target = null) =>
        Path(new TweenAccess<Vector3>(Check(getter), Check(setter)), waypoints, duration, pathType, target);

    internal static Tween Path(TweenAccess<Vector3> access, IReadOnlyList<Vector3> waypoints, float duration, PathType pathType, object? target)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        return Register(PathTween.Create(access, waypoints, duration, pathType, target));
    }

    /// <summary>An empty sequence to fill with Append/Join/Insert.</summary>
    public static Sequence Sequence()
    {
        var s = SequenceCore.Create();
        Register(s);
        return new Sequence(s);
    }

    private static T Check<T>(T value, [CallerArgumentExpression(nameof(value))] string? name = null) where T : class =>
        value ?? throw new ArgumentNullException(name);

    // ---- by target or id ----

    /// <summary>Kills every tween whose target or id is <paramref name="targetOrId"/>; with <paramref name="complete"/> each first completes. Returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        if (targetOrId == null) return 0;
        int killed = 0;
        int n = s_active.Count;
        for (int i = 0; i < n; i++)
        {
            var c = s_active[i];
            if (c.Killed || c.Parent != null || !Matches(c, targetOrId)) continue;
            c.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Pauses every tween whose target or id is <paramref name="targetOrId"/>.</summary>
    public static int Pause(object targetOrId) => SetPaused(targetOrId, true);

    /// <summary>Resumes every paused tween whose target or id is <paramref name="targetOrId"/>.</summary>
    public static int Play(object targetOrId) => SetPaused(targetOrId, false);

    /// <summary>True when a live tween has <paramref name="targetOrId"/> as its target or id.</summary>
    public static bool IsTweening(object targetOrId)
    {
        if (targetOrId == null) return false;
        foreach (var c in s_active)
            if (!c.Killed && c.Parent == null && Matches(c, targetOrId)) return true;
        return false;
    }

    /// <summary>Kills every tween.</summary>
    public static int KillAll(bool complete = false)
    {
        int killed = 0;
        int n = s_active.Count;
        for (int i = 0; i < n; i++)
        {
            var c = s_active[i];
            if (c.Killed || c.Parent != null) continue;
            c.Kill(complete);
            killed++;
        }
        return killed;
    }

    private static int SetPaused(object targetOrId, bool paused)
    {
        if (targetOrId == null) return 0;
        int count = 0;
        foreach (var c in s_active)
        {
            if (c.Killed || c.Parent != null || !Matches(c, targetOrId)) continue;
            c.Paused = paused;
            count++;
        }
        return count;
    }

    private static bool Matches(TweenCore c, object key) => ReferenceEquals(c.Target, key) || (c.Id != null && c.Id.Equals(key));

    private static bool TargetGone(object? target) => target switch
    {
        RectTransform rt => rt.GameObject.IsDestroyed,
        Component comp => comp.IsDestroyed,
        GameObject go => go.IsDestroyed,
        _ => false,
    };

    // ---- frame ----

    private static void Tick()
    {
        if (s_ticking) return;
        s_ticking = true;
        try
        {
            float dt = Time.DeltaTime, udt = Time.UnscaledDeltaTime;
            int n = s_active.Count; // tweens made during this pass start next frame
            for (int i = 0; i < n; i++)
            {
                var c = s_active[i];
                if (c.Killed || c.Parent != null || c.Paused) continue;
                if (TargetGone(c.Target)) { c.Kill(false); continue; }
                try { c.Tick(c.Unscaled ? udt : dt); }
                catch (Exception e)
                {
                    Debug.LogError($"tween on {c.Target?.ToString() ?? "<no target>"} failed and was killed: {e}");
                    c.Kill(false);
                }
            }
        }
        finally { s_ticking = false; }
        if (s_dirty) Compact();
    }

    private static void Compact()
    {
        s_dirty = false;
        int w = 0;
        for (int r = 0; r < s_active.Count; r++)
        {
            var c = s_active[r];
            if (c.Killed || c.Parent != null)
            {
                c.InList = false;
                if (c.Killed && c.Parent == null) c.Recycle();
                continue;
            }
            s_active[w++] = c;
        }
        s_active.RemoveRange(w, s_active.Count - w);
    }
}
